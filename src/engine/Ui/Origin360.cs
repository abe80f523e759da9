namespace Pinebrake.Engine;

/// <summary>The side from which a full-turn radial fill starts.</summary>
public enum Origin360 { Bottom, Right, Top, Left }
