namespace Pinebrake.Engine;

/// <summary>What a clip does at its end: stop there, or start again.</summary>
public enum ClipWrap { Once, Loop }
