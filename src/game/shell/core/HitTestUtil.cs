using System.Numerics;

namespace Pinebrake.Game;

/// <summary>Range tests between two points: on the ground plane, or in space.</summary>
public static class HitTestUtil
{
    /// <summary>Whether the x–z distance is less than <paramref name="radius"/>; height is ignored.</summary>
    public static bool RangePlane(Vector3 self, Vector3 target, float radius)
    {
        float dx = target.X - self.X;
        float dz = target.Z - self.Z;
        return dx * dx + dz * dz < radius * radius;
    }

    public static bool Range(Vector3 self, Vector3 target, float radius) => Vector3.DistanceSquared(self, target) < radius * radius;
}
