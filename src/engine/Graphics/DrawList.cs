using System.Numerics;

namespace Pinebrake.Engine;

/// <summary>A vertex of widget, text and particle geometry, already in world space.</summary>
public struct BatchVertex
{
    public Vector3 Position;
    public Vector2 Uv;
    /// <summary>RGBA bytes.</summary>
    public uint Colour;

    public BatchVertex(Vector3 position, Vector2 uv, uint colour)
    {
        Position = position;
        Uv = uv;
        Colour = colour;
    }
}

/// <summary>Geometry built fresh for a frame (widgets, text, particles), drawn with one texture and material.</summary>
public sealed class VertexBatch
{
    public readonly List<BatchVertex> Vertices = new();
    public readonly List<int> Indices = new();
    public Texture Texture = Texture.White;
    public required Material Material;

    /// <summary>Adds a quad from its four corners (lower left, upper left, upper right, lower right).</summary>
    public void AddQuad(BatchVertex a, BatchVertex b, BatchVertex c, BatchVertex d)
    {
        int i = Vertices.Count;
        Vertices.Add(a);
        Vertices.Add(b);
        Vertices.Add(c);
        Vertices.Add(d);
        Indices.Add(i);
        Indices.Add(i + 1);
        Indices.Add(i + 2);
        Indices.Add(i);
        Indices.Add(i + 2);
        Indices.Add(i + 3);
    }
}

/// <summary>One thing a camera draws: a mesh with a world matrix, or a batch of world-space vertices.</summary>
public struct DrawItem
{
    public Mesh? Mesh;
    public VertexBatch? Batch;
    public Material Material;
    public Matrix4x4 World;

    /// <summary>Bone matrices of a skinned mesh, from the bind pose into the space of <see cref="World"/>:
    /// a vertex is Σ weight × (position × Bones[index]), then × World, as for any mesh.</summary>
    public Matrix4x4[]? Bones;

    /// <summary>Scissor rectangle in target pixels (origin bottom left), if clipped.</summary>
    public Rect? Clip;
}

/// <summary>How a camera clears its target before drawing.</summary>
public enum ClearMode { Colour, DepthOnly, Nothing }

/// <summary>Distance fog in the sky's colour.</summary>
public readonly record struct Fog(bool Enabled, Colour Colour, float Start, float End);

/// <summary>What one camera draws this frame, in drawing order.</summary>
public sealed class CameraPass
{
    public Matrix4x4 View;
    public Matrix4x4 Projection;
    public Vector3 Eye;

    /// <summary>The area of the target drawn into, in pixels, origin bottom left.</summary>
    public Rect Viewport;

    public ClearMode Clear;
    public Colour ClearColour;

    /// <summary>The texture drawn into, or null for the screen.</summary>
    public Texture? Target;

    public Fog Fog;

    /// <summary>Direction the light travels, for the two-band shading.</summary>
    public Vector3 LightDirection = Vector3.Normalize(new Vector3(-0.4f, -1f, 0.6f));

    public readonly List<DrawItem> Items = new();
}

/// <summary>Everything to draw in one frame: camera passes in order of depth.</summary>
public sealed class DrawList
{
    public readonly List<CameraPass> Passes = new();

    /// <summary>The screen's size in pixels that the passes were built for.</summary>
    public int Width;
    public int Height;
}
