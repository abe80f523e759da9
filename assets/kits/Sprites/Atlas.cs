namespace Pinebrake.Assets;

/// <summary>A packed atlas: its page as PNG bytes and the rectangles of its sprites.</summary>
public sealed record Atlas(string Name, byte[] Png, int Width, int Height, IReadOnlyList<PackedSprite> Sprites);
