namespace Pinebrake.Engine;

/// <summary>A small state machine of clips: one state plays at a time, and a state may hand over to the next at its end.</summary>
/// <remarks>Its pose is written every frame it runs, since what it moves (a logo, a widget) may have no renderer to ask for it.</remarks>
public sealed class Animator : Component
{
    public List<AnimatorState> States = new();

    /// <summary>The state entered on first activation.</summary>
    public string DefaultState = "";

    public float Speed = 1f;

    private AnimatorState? current;
    private float time;
    private Dictionary<string, Transform>? bones;

    /// <summary>The state playing now, with a normalised time that keeps growing past 1 while the state stays.</summary>
    public AnimatorStateInfo GetCurrentStateInfo()
    {
        if (current == null)
            return new AnimatorStateInfo("", 0f, 0f);
        float length = current.Clip?.Length ?? 0f;
        return new AnimatorStateInfo(current.Name, length > 0f ? time / length : 1f, length);
    }

    /// <summary>Enters <paramref name="state"/> at <paramref name="normalizedTime"/>; false when there is no such state.</summary>
    public bool Play(string state, float normalizedTime = 0f)
    {
        var found = States.Find(s => s.Name == state);
        if (found == null)
            return false;
        current = found;
        time = (float.IsFinite(normalizedTime) ? Math.Max(0f, normalizedTime) : 0f) * (found.Clip?.Length ?? 0f);
        WritePose();
        return true;
    }

    protected internal override void OnActivated()
    {
        Runtime.Current.System<AnimationSystem>().Add(this);
        if (current == null && DefaultState.Length > 0)
            Play(DefaultState);
    }

    protected internal override void OnDeactivated() => Runtime.Current.System<AnimationSystem>().Remove(this);

    internal void Advance(float seconds)
    {
        if (current == null || !(seconds >= 0f))
            return;
        time += seconds * Speed * current.Speed;
        float length = current.Clip?.Length ?? 0f;
        if (current.Next.Length > 0 && time >= length && States.Find(s => s.Name == current.Next) is { } next)
        {
            // Carry the overshoot into the next state so the hand-over keeps time.
            time -= length;
            current = next;
        }
        WritePose();
    }

    private void WritePose()
    {
        var clip = current?.Clip;
        if (clip == null)
            return;
        float t = clip.Wrap == ClipWrap.Loop && clip.Length > 0f ? time % clip.Length : Math.Clamp(time, 0f, clip.Length);
        bones ??= BoneNames.Map(Transform);
        foreach (var track in clip.Tracks)
        {
            if (!bones.TryGetValue(track.Bone, out var bone) || !bone.Exists)
                continue;
            if (track.HasTranslation)
                bone.LocalPosition = track.TranslationAt(t);
            if (track.HasRotation)
                bone.LocalRotation = track.RotationAt(t);
            if (track.HasScale)
                bone.LocalScale = track.ScaleAt(t);
        }
    }
}
