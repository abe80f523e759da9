namespace Pinebrake.Assets;

/// <summary>A named event at a time of a clip, with an optional text argument.</summary>
public sealed record ClipMark(float Time, string Name, string Arg);
