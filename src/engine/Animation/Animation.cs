namespace Pinebrake.Engine;

/// <summary>Plays named clips on the bones under its object, with cross-fades and clip events.</summary>
/// <remarks>
/// Playing the clip that runs does not restart it; playing one that has ended does. A clip fading out still runs and
/// still delivers its events until its weight reaches 0; <see cref="Play"/> stops the others at once. Time moves and events fire
/// in the frame's clip step whether or not anything is drawn; the pose is written to the bones only when a renderer
/// under this object is drawn or <see cref="Sample"/> is called.
/// </remarks>
public sealed partial class Animation : Component
{
    /// <summary>Cross-fade length in seconds when none is given.</summary>
    public const float DefaultFadeSeconds = 0.3f;

    public List<AnimationClip> Clips = new();

    /// <summary>The clip played when the object first becomes active, if any.</summary>
    public string DefaultClip = "";

    public bool PlayAutomatically = true;

    private readonly Dictionary<string, AnimationState> states = new(StringComparer.Ordinal);
    private readonly List<AnimationState> order = new();
    private bool autoPlayed;

    /// <summary>One state per clip, in the order of <see cref="Clips"/>.</summary>
    public IReadOnlyList<AnimationState> States
    {
        get
        {
            SyncStates();
            return order;
        }
    }

    /// <summary>The state of the clip named <paramref name="name"/>, or null.</summary>
    public AnimationState? this[string name]
    {
        get
        {
            SyncStates();
            return states.GetValueOrDefault(name);
        }
    }

    public AnimationClip? GetClip(string name) => this[name]?.Clip;

    public bool HasClip(string name) => this[name] != null;

    public void AddClip(AnimationClip clip)
    {
        if (!Clips.Contains(clip))
            Clips.Add(clip);
        SyncStates();
    }

    /// <summary>True while the clip named <paramref name="name"/> runs.</summary>
    public bool IsPlaying(string name) => this[name]?.Playing ?? false;

    /// <summary>True while any clip runs.</summary>
    public bool IsPlaying() => States.Any(s => s.Playing);

    /// <summary>Plays the clip alone at full weight; false when there is no such clip.</summary>
    public bool Play(string name)
    {
        var state = this[name];
        if (state == null)
            return false;
        foreach (var other in order)
        {
            if (other != state)
                other.Halt();
        }
        if (!state.Playing)
            state.Restart();
        state.Weight = 1f;
        state.FadeRate = 0f;
        poseDirty = true;
        return true;
    }

    /// <summary>Fades the clip in over <paramref name="seconds"/> while every other clip fades out.</summary>
    public bool CrossFade(string name, float seconds = DefaultFadeSeconds)
    {
        if (!(seconds > 0f) || !float.IsFinite(seconds))
            return Play(name);
        var state = this[name];
        if (state == null)
            return false;
        if (!state.Playing)
        {
            state.Restart();
            state.Weight = 0f;
        }
        float rate = 1f / seconds;
        foreach (var other in order)
        {
            if (other == state || other.Weight <= 0f)
                continue;
            other.FadeTarget = 0f;
            other.FadeRate = rate;
        }
        if (state.Weight < 1f)
        {
            state.FadeTarget = 1f;
            state.FadeRate = rate;
        }
        poseDirty = true;
        return true;
    }

    /// <summary>Stops every clip and rewinds it; the bones keep the pose they have.</summary>
    public void Stop()
    {
        foreach (var s in States)
            s.Halt();
    }

    public void Stop(string name) => this[name]?.Halt();

    protected internal override void OnActivated()
    {
        Runtime.Current.System<AnimationSystem>().Add(this);
        if (PlayAutomatically && !autoPlayed && DefaultClip.Length > 0)
        {
            autoPlayed = true;
            Play(DefaultClip);
        }
    }

    protected internal override void OnDeactivated() => Runtime.Current.System<AnimationSystem>().Remove(this);

    private void SyncStates()
    {
        if (order.Count == Clips.Count && order.Select(s => s.Clip).SequenceEqual(Clips))
            return;
        var old = new Dictionary<AnimationClip, AnimationState>(ReferenceEqualityComparer.Instance);
        foreach (var s in order)
            old[s.Clip] = s;
        order.Clear();
        states.Clear();
        foreach (var clip in Clips)
        {
            if (clip == null || states.ContainsKey(clip.Name))
                continue;
            var s = old.GetValueOrDefault(clip) ?? new AnimationState(clip, clip.Name);
            states[clip.Name] = s;
            order.Add(s);
        }
    }
}
