using System.Collections;

namespace Pinebrake.Engine;

/// <summary>A running routine; other routines can wait on it.</summary>
public sealed class Routine : IWait
{
    internal readonly Stack<IEnumerator> Frames = new();
    internal IWait? Waiting;
    internal bool WaitingEndOfFrame;
    internal long SteppedFrame = -1;

    internal Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        Frames.Push(body);
    }

    public Component Owner { get; }

    /// <summary>True once the routine has run to its end or been stopped.</summary>
    public bool IsDone { get; internal set; }

    public bool KeepWaiting => !IsDone;

    public void Stop() => IsDone = true;
}
