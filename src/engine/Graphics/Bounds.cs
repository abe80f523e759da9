using System.Numerics;

namespace Pinebrake.Engine;

/// <summary>Box helpers for renderers' culling bounds (centre and half extents).</summary>
public static class Bounds
{
    /// <summary>The world box around a local box carried by <paramref name="matrix"/>.</summary>
    public static (Vector3 Centre, Vector3 Extents) Transform((Vector3 Centre, Vector3 Extents) local, Matrix4x4 matrix)
    {
        var centre = Vector3.Transform(local.Centre, matrix);
        var e = local.Extents;
        // Each world half extent is the sum of the absolute matrix rows weighted by the local half extents.
        var extents = new Vector3(
            MathF.Abs(matrix.M11) * e.X + MathF.Abs(matrix.M21) * e.Y + MathF.Abs(matrix.M31) * e.Z,
            MathF.Abs(matrix.M12) * e.X + MathF.Abs(matrix.M22) * e.Y + MathF.Abs(matrix.M32) * e.Z,
            MathF.Abs(matrix.M13) * e.X + MathF.Abs(matrix.M23) * e.Y + MathF.Abs(matrix.M33) * e.Z);
        return (centre, extents);
    }

    /// <summary>The smallest box holding both.</summary>
    public static (Vector3 Centre, Vector3 Extents) Union((Vector3 Centre, Vector3 Extents) a, (Vector3 Centre, Vector3 Extents) b)
    {
        var min = Vector3.Min(a.Centre - a.Extents, b.Centre - b.Extents);
        var max = Vector3.Max(a.Centre + a.Extents, b.Centre + b.Extents);
        return ((min + max) * 0.5f, (max - min) * 0.5f);
    }
}
