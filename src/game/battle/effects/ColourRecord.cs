using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>A colour as four stored floats, for settings kept as JSON records.</summary>
public sealed class ColourRecord
{
    public float r;
    public float g;
    public float b;
    public float a = 1f;

    public ColourRecord() { }

    public ColourRecord(Colour colour) => (r, g, b, a) = (colour.R, colour.G, colour.B, colour.A);

    public Colour ToColour() => new(r, g, b, a);
}
