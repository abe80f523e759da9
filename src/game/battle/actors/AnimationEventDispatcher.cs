using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>Sits on every actor model and hands the model's clip events on to whoever listens, usually the owning actor.</summary>
[BundleType]
public sealed class AnimationEventDispatcher : Component, IAnimationEventReceiver
{
    /// <summary>Raised for each clip event, with this dispatcher as the sender.</summary>
    public event EventHandler<AnimationEventArgs>? OnEventDispatch;

    /// <summary>Raises <see cref="OnEventDispatch"/> with the event's name; nothing happens while nobody listens.</summary>
    public void Dispatch(string evt)
    {
        var handlers = OnEventDispatch;
        if (handlers == null)
            return;
        handlers(this, new AnimationEventArgs(evt));
    }

    void IAnimationEventReceiver.OnClipEvent(ClipEvent clipEvent, AnimationState state) => Dispatch(clipEvent.Name);
}
