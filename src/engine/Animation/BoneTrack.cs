using System.Numerics;

namespace Pinebrake.Engine;

/// <summary>Keyframes of one bone, found by name: translations, rotations and scales, each with its own times.</summary>
public sealed class BoneTrack
{
    public BoneTrack(string bone) => Bone = bone;

    /// <summary>The name of the bone's object.</summary>
    public string Bone { get; }

    public float[] TranslationTimes { get; set; } = [];
    public Vector3[] Translations { get; set; } = [];
    public float[] RotationTimes { get; set; } = [];
    public Quaternion[] Rotations { get; set; } = [];
    public float[] ScaleTimes { get; set; } = [];
    public Vector3[] Scales { get; set; } = [];

    public bool HasTranslation => Translations.Length > 0;
    public bool HasRotation => Rotations.Length > 0;
    public bool HasScale => Scales.Length > 0;

    /// <summary>The last key time of any channel.</summary>
    public float End => MathF.Max(Last(TranslationTimes), MathF.Max(Last(RotationTimes), Last(ScaleTimes)));

    public Vector3 TranslationAt(float time) => Sample(TranslationTimes, Translations, time, Vector3.Lerp);

    public Quaternion RotationAt(float time) => Sample(RotationTimes, Rotations, time, Quaternion.Slerp);

    public Vector3 ScaleAt(float time) => Sample(ScaleTimes, Scales, time, Vector3.Lerp);

    private static float Last(float[] times) => times.Length == 0 ? 0f : times[^1];

    /// <summary>Linear between the two keys around <paramref name="time"/>; held before the first and after the last.</summary>
    private static T Sample<T>(float[] times, T[] values, float time, Func<T, T, float, T> lerp)
    {
        int n = Math.Min(times.Length, values.Length);
        if (n == 0)
            throw new InvalidOperationException("the track has no keys");
        if (n == 1 || time <= times[0])
            return values[0];
        if (time >= times[n - 1])
            return values[n - 1];
        int hi = Array.BinarySearch(times, 0, n, time);
        if (hi >= 0)
            return values[hi];
        hi = ~hi;
        int lo = hi - 1;
        float span = times[hi] - times[lo];
        float t = span <= 0f ? 1f : (time - times[lo]) / span;
        return lerp(values[lo], values[hi], t);
    }
}
