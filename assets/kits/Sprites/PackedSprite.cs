namespace Pinebrake.Assets;

/// <summary>One sprite of an atlas page: its rectangle (origin at the page's lower left) and nine-slice borders (left, bottom, right, top).</summary>
public sealed record PackedSprite(string Name, int X, int Y, int Width, int Height, int[] Border);
