namespace Pinebrake.Engine;

/// <summary>The edge a half-turn radial fill turns around.</summary>
public enum Origin180 { Bottom, Left, Top, Right }
