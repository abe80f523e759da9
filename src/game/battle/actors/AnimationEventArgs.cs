namespace Pinebrake.Game;

/// <summary>One clip event: the name exactly as the clip passed it.</summary>
public sealed class AnimationEventArgs(string eventType) : EventArgs
{
    private readonly string eventType = eventType;

    public string EventType => eventType;
}
