using System.Numerics;

namespace Pinebrake.Engine;

/// <summary>Triangles with per-vertex position, normal, texture coordinate, colour and bone weights.</summary>
public sealed class Mesh : Asset
{
    public Vector3[] Positions { get; set; } = [];
    public Vector3[] Normals { get; set; } = [];
    public Vector2[] Uvs { get; set; } = [];

    /// <summary>Vertex colours packed as RGBA bytes; white when empty.</summary>
    public uint[] Colours { get; set; } = [];

    /// <summary>Three indices per triangle; cross(b − a, c − a) points out of the front face.</summary>
    public int[] Indices { get; set; } = [];

    /// <summary>Four bone indices per vertex (skinned meshes only).</summary>
    public byte[] BoneIndices { get; set; } = [];

    /// <summary>Four bone weights per vertex, summing to 1 (skinned meshes only).</summary>
    public Vector4[] BoneWeights { get; set; } = [];

    /// <summary>Inverse bind matrices, one per bone.</summary>
    public Matrix4x4[] BindPoses { get; set; } = [];

    /// <summary>Grows when the data changes, so the renderer uploads it again.</summary>
    public int Version { get; private set; } = 1;

    public bool IsSkinned => BoneWeights.Length == Positions.Length && BindPoses.Length > 0;

    /// <summary>Local bounds: centre and half extents.</summary>
    public (Vector3 Centre, Vector3 Extents) Bounds { get; private set; }

    /// <summary>Call after changing the arrays; recomputes the bounds.</summary>
    public void MarkChanged()
    {
        Version++;
        if (Positions.Length == 0)
        {
            Bounds = (Vector3.Zero, Vector3.Zero);
            return;
        }
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var p in Positions)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        Bounds = ((min + max) * 0.5f, (max - min) * 0.5f);
    }
}
