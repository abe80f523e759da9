namespace Pinebrake.Engine;

/// <summary>What text does below its rectangle: drops the lines that do not fit whole, or runs on past it.</summary>
public enum VerticalWrapMode { Truncate, Overflow }
