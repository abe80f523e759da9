using System.Numerics;

namespace Pinebrake.Game;

/// <summary>Sector tests: in range on the ground plane and within half an angle of the facing.</summary>
public static class HitTestUtils2
{
    private const float SameDirection = 1e-5f;
    private const float DegreesPerRadian = 57.29578f;

    public static bool SectorHit(float radius, float angle, Vector3 self, Vector3 target, Vector3 forward)
    {
        if (!HitTestUtil.RangePlane(self, target, radius))
            return false;
        var f = Normalised(forward);
        var d = Normalised(target - self);
        if (Vector3.DistanceSquared(f, d) < SameDirection * SameDirection)
            return true;
        return MathF.Acos(Math.Clamp(Vector3.Dot(f, d), -1f, 1f)) * DegreesPerRadian <= angle * 0.5f;
    }

    // A zero vector stays zero rather than turning into NaN.
    private static Vector3 Normalised(Vector3 v)
    {
        float length = v.Length();
        return length > 1e-5f ? v / length : Vector3.Zero;
    }
}
