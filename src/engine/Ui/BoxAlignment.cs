namespace Pinebrake.Engine;

/// <summary>Where children sit inside a layout group's free space: upper, middle or lower row, left, centre or right.</summary>
public enum BoxAlignment
{
    UpperLeft,
    UpperCenter,
    UpperRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    LowerLeft,
    LowerCenter,
    LowerRight,
}
