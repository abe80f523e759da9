/*
 * Describes a box or a capsule in world space, built only through the factory methods, so that
 * overlap tests need no transforms. A box uses Center and three half axes and leaves Radius at 0.
 * A capsule uses A, B and Radius and leaves the half axes zero, and a sphere is a capsule with A
 * equal to B.
 */
using System.Numerics;

namespace Pinebrake.Engine;

/// <summary>A collider or query volume in world space.</summary>
internal readonly struct WorldShape
{
    public readonly ShapeKind Kind;
    public readonly Vector3 Center;
    /// <summary>Box: unit axes scaled by the half extents.</summary>
    public readonly Vector3 X, Y, Z;
    /// <summary>Capsule: the ends of the inner segment.</summary>
    public readonly Vector3 A, B;
    public readonly float Radius;

    private WorldShape(ShapeKind kind, Vector3 center, Vector3 x, Vector3 y, Vector3 z, Vector3 a, Vector3 b, float radius)
    {
        Kind = kind;
        Center = center;
        X = x;
        Y = y;
        Z = z;
        A = a;
        B = b;
        Radius = radius;
    }

    public static WorldShape Box(Vector3 center, Vector3 halfExtents, Quaternion rotation)
    {
        var q = Rotations.Safe(rotation);
        // Mirrored scale can make half extents negative; lengths must not be.
        var h = Vector3.Abs(halfExtents);
        return new WorldShape(ShapeKind.Box, center, Vector3.Transform(Vector3.UnitX, q) * h.X,
            Vector3.Transform(Vector3.UnitY, q) * h.Y, Vector3.Transform(Vector3.UnitZ, q) * h.Z, center, center, 0f);
    }

    public static WorldShape Capsule(Vector3 a, Vector3 b, float radius) =>
        new(ShapeKind.Capsule, (a + b) * 0.5f, default, default, default, a, b, MathF.Abs(radius));

    public static WorldShape Sphere(Vector3 center, float radius) => Capsule(center, center, radius);

    /// <summary>The world box around the shape.</summary>
    public (Vector3 Min, Vector3 Max) Bounds()
    {
        if (Kind == ShapeKind.Box)
        {
            // Summing absolute half axes gives the rotated box's reach: a 2 by 2 square turned 45
            // degrees reaches 0.707 + 0.707 = 1.414 along X.
            var e = Vector3.Abs(X) + Vector3.Abs(Y) + Vector3.Abs(Z);
            return (Center - e, Center + e);
        }
        var r = new Vector3(Radius);
        return (Vector3.Min(A, B) - r, Vector3.Max(A, B) + r);
    }
}
