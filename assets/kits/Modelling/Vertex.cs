using System.Numerics;

namespace Pinebrake.Assets;

/// <summary>One mesh vertex in our space: position, normal, colour (sRGB as authored) and up to four bone weights.</summary>
public record struct Vertex(Vector3 Position, Vector3 Normal, Vector4 Colour)
{
    public BoneWeights Skin { get; set; }
}
