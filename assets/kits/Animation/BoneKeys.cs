/*
 * Holds one bone's keyframes in three time-sorted tracks and samples each at any time. Each public
 * sampler returns the neutral value when its track is empty and otherwise hands the keys to
 * Sample.
 */
using System.Numerics;

namespace Pinebrake.Assets;

/// <summary>Keys of one bone: rotations in Euler degrees, offsets from the bind position and scales, by time.</summary>
public sealed class BoneKeys
{
    public SortedDictionary<float, Vector3> Rotations { get; } = [];
    public SortedDictionary<float, Vector3> Offsets { get; } = [];
    public SortedDictionary<float, Vector3> Scales { get; } = [];

    public Quaternion RotationAt(float time) =>
        Rotations.Count == 0 ? Quaternion.Identity : Sample(Rotations, time, (a, b, t) => Quaternion.Slerp(Euler(a), Euler(b), t));

    public Vector3 OffsetAt(float time) =>
        Offsets.Count == 0 ? Vector3.Zero : Sample(Offsets, time, Vector3.Lerp);

    public Vector3 ScaleAt(float time) =>
        Scales.Count == 0 ? Vector3.One : Sample(Scales, time, Vector3.Lerp);

    private static Quaternion Euler(Vector3 degrees) => Pinebrake.Engine.Rotations.Euler(degrees);

    /// <summary>
    /// Times before the first key hold its value and times after the last hold that one; between
    /// two keys the result is blended, so keys at 0 and 0.4 sampled at 0.1 blend by 0.25. The keys
    /// must not be empty, because the last line reads prev without a check.
    /// </summary>
    private static T Sample<T>(SortedDictionary<float, Vector3> keys, float time, Func<Vector3, Vector3, float, T> lerp)
    {
        float prevT = 0;
        Vector3? prev = null;
        foreach (var (t, v) in keys)
        {
            if (t >= time)
            {
                if (prev is not { } p)
                    return lerp(v, v, 0);
                float span = t - prevT;
                return lerp(p, v, span > 0 ? (time - prevT) / span : 1);
            }
            prevT = t;
            prev = v;
        }
        return lerp(prev!.Value, prev.Value, 0);
    }
}
