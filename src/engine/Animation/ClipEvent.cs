namespace Pinebrake.Engine;

/// <summary>A named moment of a clip, with an optional text and number for whoever receives it.</summary>
public sealed record ClipEvent(float Time, string Name, string Text = "", float Number = 0f);
