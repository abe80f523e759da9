namespace Pinebrake.Engine;

/// <summary>A component told of the clip events of the <see cref="Animation"/> on its own object.</summary>
public interface IAnimationEventReceiver
{
    /// <summary>Called as the clip of <paramref name="state"/> passes <paramref name="clipEvent"/>.</summary>
    void OnClipEvent(ClipEvent clipEvent, AnimationState state);
}
