using System.Numerics;

namespace Pinebrake.Engine;

/// <summary>Linear blend skinning on the CPU: what the renderer's vertex shader does with a bone palette.</summary>
public static class Skinning
{
    /// <summary>The skinned positions of <paramref name="mesh"/>, in the space the palette leads to (the renderer's own space, for a renderer's palette).</summary>
    public static Vector3[] Positions(Mesh mesh, Matrix4x4[] palette)
    {
        var result = new Vector3[mesh.Positions.Length];
        for (int v = 0; v < result.Length; v++)
            result[v] = Point(mesh, v, palette);
        return result;
    }

    /// <summary>Σ weight × (position × palette[bone]) over the vertex's four bones.</summary>
    public static Vector3 Point(Mesh mesh, int vertex, Matrix4x4[] palette)
    {
        var p = mesh.Positions[vertex];
        if (!mesh.IsSkinned)
            return p;
        var w = mesh.BoneWeights[vertex];
        var sum = Vector3.Zero;
        float total = 0f;
        for (int k = 0; k < 4; k++)
        {
            float weight = k switch { 0 => w.X, 1 => w.Y, 2 => w.Z, _ => w.W };
            int bone = mesh.BoneIndices[vertex * 4 + k];
            if (weight <= 0f || bone >= palette.Length)
                continue;
            sum += Vector3.Transform(p, palette[bone]) * weight;
            total += weight;
        }
        return total > 0f ? sum / total : p;
    }
}
