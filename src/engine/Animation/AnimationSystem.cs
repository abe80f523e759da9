namespace Pinebrake.Engine;

/// <summary>The frame's clip step: moves every active <see cref="Animation"/> and <see cref="Animator"/> on, drawn or not.</summary>
public sealed class AnimationSystem : EngineSystem
{
    private readonly List<Animation> animations = new();
    private readonly List<Animator> animators = new();

    public override FramePhase Phase => FramePhase.Animation;

    internal void Add(Animation a)
    {
        if (!animations.Contains(a))
            animations.Add(a);
    }

    internal void Remove(Animation a) => animations.Remove(a);

    internal void Add(Animator a)
    {
        if (!animators.Contains(a))
            animators.Add(a);
    }

    internal void Remove(Animator a) => animators.Remove(a);

    public override void Step()
    {
        float dt = Time.DeltaTime;
        // Handlers may start or stop animations: walk a copy.
        foreach (var a in animations.ToArray())
        {
            if (a.IsActiveAndEnabled)
                Runtime.Guard(a, _ => a.Advance(dt));
        }
        foreach (var a in animators.ToArray())
        {
            if (a.IsActiveAndEnabled)
                Runtime.Guard(a, _ => a.Advance(dt));
        }
    }
}
