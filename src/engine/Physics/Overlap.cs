/*
 * Decides whether two world-space shapes touch or overlap. Test rejects pairs whose axis-aligned
 * bounds are apart, then picks an exact method by kind. Two boxes go through separating axes, a
 * box and a capsule compare the distance from the capsule's inner segment to the box with the
 * radius, and two capsules compare the distance between their segments with the summed radii.
 * Spheres take the capsule paths as segments of zero length. No state is kept between calls.
 */
using System.Numerics;

namespace Pinebrake.Engine;

/// <summary>Exact overlap tests between boxes, spheres and capsules in any orientation.</summary>
internal static class Overlap
{
    /// <summary>
    /// Added to a reach or radius this is a length, so shapes that just touch count as overlapping;
    /// compared with LengthSquared, 1e-6 stands for a length of 0.001.
    /// </summary>
    private const float Epsilon = 1e-6f;
    /// <summary>
    /// Each step keeps two thirds of the range, so 48 steps leave about 3.5e-9 of it, finer than a
    /// float resolves near 1.
    /// </summary>
    private const int SearchSteps = 48;

    public static bool Test(in WorldShape a, in WorldShape b)
    {
        var (minA, maxA) = a.Bounds();
        var (minB, maxB) = b.Bounds();
        if (minA.X > maxB.X || minB.X > maxA.X || minA.Y > maxB.Y || minB.Y > maxA.Y || minA.Z > maxB.Z || minB.Z > maxA.Z)
            return false;
        return (a.Kind, b.Kind) switch
        {
            (ShapeKind.Box, ShapeKind.Box) => Boxes(a, b),
            (ShapeKind.Box, _) => SegmentBoxDistance(b.A, b.B, a) <= b.Radius + Epsilon,
            (_, ShapeKind.Box) => SegmentBoxDistance(a.A, a.B, b) <= a.Radius + Epsilon,
            _ => SegmentSegmentDistance(a.A, a.B, b.A, b.B) <= a.Radius + b.Radius + Epsilon,
        };
    }

    /// <summary>Separating axes: the six face normals and the nine edge cross products.</summary>
    private static bool Boxes(in WorldShape a, in WorldShape b)
    {
        Span<Vector3> axesA = [Unit(a.X, Vector3.UnitX), Unit(a.Y, Vector3.UnitY), Unit(a.Z, Vector3.UnitZ)];
        Span<Vector3> axesB = [Unit(b.X, Vector3.UnitX), Unit(b.Y, Vector3.UnitY), Unit(b.Z, Vector3.UnitZ)];
        var d = b.Center - a.Center;
        for (int i = 0; i < 3; i++)
        {
            if (Separated(axesA[i], d, a, b) || Separated(axesB[i], d, a, b))
                return false;
        }
        for (int i = 0; i < 3; i++)
        {
            for (int j = 0; j < 3; j++)
            {
                var axis = Vector3.Cross(axesA[i], axesB[j]);
                // Parallel edges give a cross product near zero with no usable direction, and the
                // face normals already cover that case. The rest are normalized because Separated
                // compares lengths.
                if (axis.LengthSquared() > Epsilon && Separated(Vector3.Normalize(axis), d, a, b))
                    return false;
            }
        }
        return true;
    }

    private static bool Separated(Vector3 axis, Vector3 d, in WorldShape a, in WorldShape b) =>
        MathF.Abs(Vector3.Dot(d, axis)) > Reach(a, axis) + Reach(b, axis) + Epsilon;

    /// <summary>
    /// Half the box's width along a unit axis. X, Y and Z carry the half extents, so (1,0,0),
    /// (0,2,0) and (0,0,0) reach 0.6 + 1.6 = 2.2 along (0.6, 0.8, 0).
    /// </summary>
    private static float Reach(in WorldShape box, Vector3 axis) =>
        MathF.Abs(Vector3.Dot(box.X, axis)) + MathF.Abs(Vector3.Dot(box.Y, axis)) + MathF.Abs(Vector3.Dot(box.Z, axis));

    // A zero extent leaves its direction undefined; any direction at right angles does, so the reference axis serves.
    private static Vector3 Unit(Vector3 v, Vector3 fallback) => v.LengthSquared() > Epsilon * Epsilon ? Vector3.Normalize(v) : fallback;

    public static float PointBoxDistance(Vector3 p, in WorldShape box)
    {
        var d = p - box.Center;
        float sum = 0f;
        sum += AxisExcess(d, box.X);
        sum += AxisExcess(d, box.Y);
        sum += AxisExcess(d, box.Z);
        return MathF.Sqrt(sum);
    }

    /// <summary>
    /// Squared distance past a face, or 0 between the faces: 5 along a half axis of length 2 gives
    /// 3 squared, 9. PointBoxDistance can add the three because the axes are at right angles.
    /// </summary>
    private static float AxisExcess(Vector3 d, Vector3 halfAxis)
    {
        float len = halfAxis.Length();
        float along = len > Epsilon ? Vector3.Dot(d, halfAxis) / len : 0f;
        float excess = MathF.Abs(along) - len;
        return excess > 0f ? excess * excess : 0f;
    }

    /// <summary>The distance from a box to a point is convex along a segment, so a ternary search finds its minimum.</summary>
    public static float SegmentBoxDistance(Vector3 a, Vector3 b, in WorldShape box)
    {
        if ((b - a).LengthSquared() < Epsilon)
            return PointBoxDistance(a, box);
        float lo = 0f, hi = 1f;
        for (int i = 0; i < SearchSteps; i++)
        {
            float m1 = lo + (hi - lo) / 3f;
            float m2 = hi - (hi - lo) / 3f;
            if (PointBoxDistance(Vector3.Lerp(a, b, m1), box) <= PointBoxDistance(Vector3.Lerp(a, b, m2), box))
                hi = m2;
            else
                lo = m1;
        }
        return PointBoxDistance(Vector3.Lerp(a, b, (lo + hi) * 0.5f), box);
    }

    public static float SegmentSegmentDistance(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2)
    {
        var d1 = q1 - p1;
        var d2 = q2 - p2;
        var r = p1 - p2;
        float a = d1.LengthSquared(), e = d2.LengthSquared(), f = Vector3.Dot(d2, r);
        float s, t;
        if (a <= Epsilon && e <= Epsilon)
            return r.Length();
        if (a <= Epsilon)
        {
            s = 0f;
            t = Math.Clamp(f / e, 0f, 1f);
        }
        else
        {
            float c = Vector3.Dot(d1, r);
            if (e <= Epsilon)
            {
                t = 0f;
                s = Math.Clamp(-c / a, 0f, 1f);
            }
            else
            {
                float b = Vector3.Dot(d1, d2);
                float denom = a * e - b * b;
                // Parallel segments make denom 0, so s starts at 0 and the clamping of t below
                // corrects it. For (0,0,0)-(1,0,0) and (3,1,0)-(4,1,0), t comes out as -3 and
                // becomes 0, then s becomes 1.
                s = denom > Epsilon ? Math.Clamp((b * f - c * e) / denom, 0f, 1f) : 0f;
                t = (b * s + f) / e;
                if (t < 0f)
                {
                    t = 0f;
                    s = Math.Clamp(-c / a, 0f, 1f);
                }
                else if (t > 1f)
                {
                    t = 1f;
                    s = Math.Clamp((b - c) / a, 0f, 1f);
                }
            }
        }
        return Vector3.Distance(p1 + d1 * s, p2 + d2 * t);
    }
}
