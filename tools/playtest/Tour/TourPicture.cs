namespace Pinebrake.Playtest;

/// <summary>One picture of the tour: its name, its file and what was found wrong in it.</summary>
public sealed record TourPicture(string Name, string File, IReadOnlyList<string> Problems);
