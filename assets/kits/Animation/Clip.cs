using System.Numerics;

namespace Pinebrake.Assets;

/// <summary>A keyframed clip: bone rotations (Euler degrees, Z then X then Y), offsets and scales by bone name, and timed events.</summary>
public sealed class Clip(string name, float duration, bool loop)
{
    public string Name { get; } = name;
    public float Duration { get; } = duration;
    public bool Loop { get; } = loop;
    public SortedDictionary<string, BoneKeys> Tracks { get; } = new(StringComparer.Ordinal);
    public List<ClipMark> Events { get; } = [];

    /// <summary>Keys a bone's rotation; a looping clip gets its first key again at the end, so it closes without a jump.</summary>
    public Clip Rotate(string bone, params (float Time, Vector3 Degrees)[] keys)
    {
        var track = Track(bone);
        foreach (var (t, d) in keys)
            track.Rotations[t] = d;
        if (Loop && keys.Length > 0)
            track.Rotations[Duration] = keys[0].Degrees;
        return this;
    }

    /// <summary>Keys a bone's offset from its bind position.</summary>
    public Clip Move(string bone, params (float Time, Vector3 Offset)[] keys)
    {
        var track = Track(bone);
        foreach (var (t, o) in keys)
            track.Offsets[t] = o;
        if (Loop && keys.Length > 0)
            track.Offsets[Duration] = keys[0].Offset;
        return this;
    }

    /// <summary>Keys a bone's scale, the same on all three axes.</summary>
    public Clip Scale(string bone, params (float Time, float Scale)[] keys)
    {
        var track = Track(bone);
        foreach (var (t, k) in keys)
            track.Scales[t] = new Vector3(k);
        if (Loop && keys.Length > 0)
            track.Scales[Duration] = new Vector3(keys[0].Scale);
        return this;
    }

    public Clip Event(float time, string eventName, string arg = "")
    {
        Events.Add(new ClipMark(time, eventName, arg));
        return this;
    }

    private BoneKeys Track(string bone)
    {
        if (!Tracks.TryGetValue(bone, out var track))
            Tracks[bone] = track = new BoneKeys();
        return track;
    }
}
