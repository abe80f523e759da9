namespace Pinebrake.Engine;

/// <summary>Where a horizontal fill starts.</summary>
public enum OriginHorizontal { Left, Right }
