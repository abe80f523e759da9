using System.Numerics;
using Pinebrake.Engine;

namespace Pinebrake.Tests.Engine;

/// <summary>Records the clip events it hears, with whether the clip was still running at that moment.</summary>
internal sealed class EventLog : Component, IAnimationEventReceiver
{
    public readonly List<(string Name, string Clip, bool StillPlaying, float Time)> Heard = new();
    public Action<ClipEvent, AnimationState>? React;

    public void OnClipEvent(ClipEvent clipEvent, AnimationState state)
    {
        Heard.Add((clipEvent.Name, state.Name, state.Playing, state.Time));
        React?.Invoke(clipEvent, state);
    }

    public int Count(string name) => Heard.Count(h => h.Name == name);
}

/// <summary>Small clips on one bone, "Arm", turned about Z.</summary>
internal static class Clips
{
    public static AnimationClip Turning(string name, float length, ClipWrap wrap, float fromDegrees, float toDegrees, params (float Time, string Name)[] events)
    {
        var clip = new AnimationClip { Name = name, Length = length, Wrap = wrap };
        var track = new BoneTrack("Arm")
        {
            RotationTimes = [0f, length],
            Rotations = [Rotations.Euler(0, 0, fromDegrees), Rotations.Euler(0, 0, toDegrees)],
        };
        clip.Tracks.Add(track);
        foreach (var (time, n) in events)
            clip.AddEvent(new ClipEvent(time, n));
        return clip;
    }

    /// <summary>A figure: root with an Animation and an event log, and an "Arm" child.</summary>
    public static (Pinebrake.Engine.Animation Player, EventLog Log, Transform Arm) Figure(params AnimationClip[] clips)
    {
        var root = new SceneObject("Figure");
        var arm = new SceneObject("Arm", root.Transform);
        var animation = root.AddComponent<Pinebrake.Engine.Animation>();
        foreach (var c in clips)
            animation.AddClip(c);
        var log = root.AddComponent<EventLog>();
        return (animation, log, arm.Transform);
    }

    public static float ZDegrees(Transform t) => 2f * MathF.Atan2(t.LocalRotation.Z, t.LocalRotation.W) * 180f / MathF.PI;

    public static Vector3 V(float x, float y, float z) => new(x, y, z);
}
