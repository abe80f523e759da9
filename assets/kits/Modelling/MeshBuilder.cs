using System.Numerics;

namespace Pinebrake.Assets;

/// <summary>Collects triangles with vertex colours; each triangle is turned so that its winding agrees with its normals.</summary>
public sealed class MeshBuilder
{
    private const float WeldTolerance = 1e-6f;

    public List<Vertex> Vertices { get; } = [];
    public List<int> Indices { get; } = [];

    public int TriangleCount => Indices.Count / 3;

    public int Add(Vertex v)
    {
        Vertices.Add(v);
        return Vertices.Count - 1;
    }

    /// <summary>Adds a triangle; the face is turned so that cross(b - a, c - a) points the way its vertex normals do.</summary>
    public void Triangle(int a, int b, int c)
    {
        var pa = Vertices[a].Position;
        var face = Vector3.Cross(Vertices[b].Position - pa, Vertices[c].Position - pa);
        if (face.LengthSquared() < WeldTolerance * WeldTolerance)
            return; // degenerate, e.g. at a pole of a lathe
        var normals = Vertices[a].Normal + Vertices[b].Normal + Vertices[c].Normal;
        if (Vector3.Dot(face, normals) < 0)
            (b, c) = (c, b);
        Indices.Add(a);
        Indices.Add(b);
        Indices.Add(c);
    }

    public void Quad(int a, int b, int c, int d)
    {
        Triangle(a, b, c);
        Triangle(a, c, d);
    }

    /// <summary>Appends another mesh moved by <paramref name="transform"/> (normals follow the rotation and scale).</summary>
    public MeshBuilder Append(MeshBuilder other, Matrix4x4 transform)
    {
        Matrix4x4.Invert(transform, out var inverse);
        var normalMatrix = Matrix4x4.Transpose(inverse);
        int start = Vertices.Count;
        foreach (var v in other.Vertices)
        {
            var n = Vector3.TransformNormal(v.Normal, normalMatrix);
            n = n.LengthSquared() > 0 ? Vector3.Normalize(n) : Vector3.UnitY;
            Vertices.Add(v with { Position = Vector3.Transform(v.Position, transform), Normal = n });
        }
        for (int i = 0; i < other.Indices.Count; i += 3)
            Triangle(start + other.Indices[i], start + other.Indices[i + 1], start + other.Indices[i + 2]);
        return this;
    }

    public MeshBuilder Append(MeshBuilder other) => Append(other, Matrix4x4.Identity);

    /// <summary>A copy reflected through the plane X = 0 (left side made from the right).</summary>
    public MeshBuilder MirroredX() => new MeshBuilder().Append(this, Matrix4x4.CreateScale(-1, 1, 1));

    /// <summary>A copy with one vertex per triangle corner and face normals, for faceted rocks and crystals.</summary>
    public MeshBuilder Flat()
    {
        var flat = new MeshBuilder();
        for (int i = 0; i < Indices.Count; i += 3)
        {
            var a = Vertices[Indices[i]];
            var b = Vertices[Indices[i + 1]];
            var c = Vertices[Indices[i + 2]];
            var n = Vector3.Normalize(Vector3.Cross(b.Position - a.Position, c.Position - a.Position));
            int ia = flat.Add(a with { Normal = n });
            int ib = flat.Add(b with { Normal = n });
            int ic = flat.Add(c with { Normal = n });
            flat.Triangle(ia, ib, ic);
        }
        return flat;
    }

    /// <summary>Paints every vertex with a colour chosen from its position.</summary>
    public MeshBuilder Paint(Func<Vector3, Vector4> colour)
    {
        for (int i = 0; i < Vertices.Count; i++)
            Vertices[i] = Vertices[i] with { Colour = colour(Vertices[i].Position) };
        return this;
    }

    /// <summary>Binds every vertex to one bone.</summary>
    public MeshBuilder Bind(int bone)
    {
        for (int i = 0; i < Vertices.Count; i++)
            Vertices[i] = Vertices[i] with { Skin = BoneWeights.Rigid(bone) };
        return this;
    }

    /// <summary>Binds vertices by regions: each region gives a weight for its bone from the vertex position.</summary>
    public MeshBuilder Bind(int fallback, params (int Bone, Func<Vector3, float> Weight)[] regions)
    {
        for (int i = 0; i < Vertices.Count; i++)
        {
            var p = Vertices[i].Position;
            Vertices[i] = Vertices[i] with { Skin = BoneWeights.From(regions.Select(r => (r.Bone, r.Weight(p))), fallback) };
        }
        return this;
    }

    public (Vector3 Min, Vector3 Max) Bounds()
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var v in Vertices)
        {
            min = Vector3.Min(min, v.Position);
            max = Vector3.Max(max, v.Position);
        }
        return (min, max);
    }
}
