namespace Pinebrake.Engine;

/// <summary>A named state of an <see cref="Animator"/>: the clip it plays and the state that follows its end.</summary>
public sealed class AnimatorState
{
    public string Name = "";
    public AnimationClip? Clip;
    public float Speed = 1f;

    /// <summary>The state entered when this one's clip has played once; empty stays (a looping clip loops).</summary>
    public string Next = "";
}
