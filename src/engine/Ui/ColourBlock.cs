/*
 * Keeps one tint per state in a mutable value type, so a copy changes independently and a zeroed
 * block differs from Default.
 */
namespace Pinebrake.Engine;

/// <summary>The tints of a widget's states.</summary>
public struct ColourBlock
{
    public Colour Normal;
    public Colour Highlighted;
    public Colour Pressed;
    public Colour Disabled;

    public static ColourBlock Default => new()
    {
        Normal = Colour.White,
        Highlighted = new Colour(0.96f, 0.96f, 0.96f),
        Pressed = new Colour(0.78f, 0.78f, 0.78f),
        Disabled = new Colour(0.78f, 0.78f, 0.78f, 0.5f),
    };
}
