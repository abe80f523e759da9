namespace Pinebrake.Engine;

/// <summary>The corner a quarter-turn radial fill turns around.</summary>
public enum Origin90 { BottomLeft, TopLeft, TopRight, BottomRight }
