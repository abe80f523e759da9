namespace Pinebrake.Engine;

/// <summary>What text does at the right edge of its rectangle: wraps onto the next line, or runs on past it.</summary>
public enum HorizontalWrapMode { Wrap, Overflow }
