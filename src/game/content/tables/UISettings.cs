using System.Numerics;

namespace Pinebrake.Game;

/// <summary>How screens are scaled: the reference resolution and how far the scaler follows the height (0 width, 1 height).</summary>
public readonly record struct UISettings(Vector2 referenceResolution, float matchWidthOrHeight);
