namespace Pinebrake.Engine;

/// <summary>The shape in which a filled image grows with its fill amount.</summary>
public enum FillMethod { Horizontal, Vertical, Radial90, Radial180, Radial360 }
