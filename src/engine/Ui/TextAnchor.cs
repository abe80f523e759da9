namespace Pinebrake.Engine;

/// <summary>Where text sits in its rectangle: vertically upper, middle or lower; horizontally left, centre or right.</summary>
public enum TextAnchor { UpperLeft, UpperCenter, UpperRight, MiddleLeft, MiddleCenter, MiddleRight, LowerLeft, LowerCenter, LowerRight }
