using System.Numerics;
using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>Geometry of the skill AI: range checks and points to walk or stand at.</summary>
public static class ToolUtils
{
    /// <summary>A point within <paramref name="minWalkRange"/> to <paramref name="maxWalkRange"/> of (x, z) on each ground axis, on a random side of each.</summary>
    public static Vector3 GetWalkAiPosition(float xPosition, float yPosition, float minWalkRange, float maxWalkRange)
    {
        float s1 = Rng.Range(-1f, 1f);
        float s2 = Rng.Range(-1f, 1f);
        float a = Rng.Range(minWalkRange, maxWalkRange);
        float b = Rng.Range(minWalkRange, maxWalkRange);
        return new Vector3(xPosition + a * Sign(s1), 0f, yPosition + b * Sign(s2));
    }

    /// <summary>The point <paramref name="range"/> beyond <paramref name="targetPosition"/>, on the far side from <paramref name="sourcePosition"/>, at the target's height.</summary>
    public static Vector3 GetAttackAiPosition(Vector3 sourcePosition, Vector3 targetPosition, float range)
    {
        var d = targetPosition - sourcePosition;
        d = d.LengthSquared() > 0f ? Vector3.Normalize(d) : Vector3.Zero;
        return new Vector3(targetPosition.X + d.X * range, targetPosition.Y, targetPosition.Z + d.Z * range);
    }

    /// <summary>Whether the distance between the points lies within the bounds, both included.</summary>
    public static bool RangeCheck(Vector3 sourcePosition, Vector3 targetPosition, float minRange, float maxRange)
    {
        float d = Vector3.Distance(sourcePosition, targetPosition);
        return d >= minRange && d <= maxRange;
    }

    private static float Sign(float draw) => draw > 0f ? 1f : -1f;
}
