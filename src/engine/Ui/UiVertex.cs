using System.Numerics;

namespace Pinebrake.Engine;

/// <summary>One corner of a widget's triangle stream, in the widget's local space (canvas units).</summary>
public struct UiVertex
{
    public Vector3 Position;
    public Vector2 Uv;
    public Colour Colour;

    public UiVertex(Vector3 position, Vector2 uv, Colour colour)
    {
        Position = position;
        Uv = uv;
        Colour = colour;
    }
}
