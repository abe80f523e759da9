/*
 * Runs iterator-based routines, each with its own stack of nested iterators. Start runs a routine
 * up to its first yield at once; after that Step resumes it, or StepEndOfFrame if it yielded the
 * end-of-frame marker. Both go through Advance, which runs the body until it yields a reason to
 * pause. Stopping only sets IsDone, and finished routines leave the list at the end of either
 * pass.
 */
using System.Collections;

namespace Pinebrake.Engine;

/// <summary>Steps every routine once per frame, after delayed calls.</summary>
internal sealed class RoutineRunner
{
    private readonly Runtime runtime;
    private readonly List<Routine> running = new();

    public RoutineRunner(Runtime runtime) => this.runtime = runtime;

    public int Count => running.Count;

    public Routine Start(Component owner, IEnumerator body)
    {
        var routine = new Routine(owner, body);
        if (!owner.IsActiveAndEnabled)
        {
            Log.Warning($"routine not started: {owner} is inactive");
            // The caller still gets a routine, already done, so waiting on it does not hang.
            routine.IsDone = true;
            return routine;
        }
        running.Add(routine);
        // Marks this frame as used: without it, a routine started before or during Step would be
        // advanced a second time in the same frame.
        routine.SteppedFrame = runtime.Clock.FrameCount;
        Advance(routine);
        return routine;
    }

    public void StopAll(Component owner)
    {
        foreach (var r in running)
        {
            if (r.Owner == owner)
                r.IsDone = true;
        }
    }

    public void Step()
    {
        long frame = runtime.Clock.FrameCount;
        for (int i = 0; i < running.Count; i++)
        {
            var r = running[i];
            if (r.IsDone || r.WaitingEndOfFrame || r.SteppedFrame == frame)
                continue;
            if (r.Waiting is { KeepWaiting: true })
                continue;
            r.SteppedFrame = frame;
            Advance(r);
        }
        running.RemoveAll(static r => r.IsDone);
    }

    public void StepEndOfFrame()
    {
        for (int i = 0; i < running.Count; i++)
        {
            var r = running[i];
            if (!r.IsDone && r.WaitingEndOfFrame)
            {
                // Cleared before advancing, because the body may yield the marker again; it then
                // waits for the next end-of-frame pass, as this loop has moved beyond it.
                r.WaitingEndOfFrame = false;
                Advance(r);
            }
        }
        running.RemoveAll(static r => r.IsDone);
    }

    private void Advance(Routine r)
    {
        r.Waiting = null;
        while (!r.IsDone)
        {
            // Checked on each turn of the loop, since the code just run may have switched the
            // owner off.
            if (!r.Owner.IsActiveAndEnabled)
            {
                r.IsDone = true;
                return;
            }
            // Only the innermost iterator runs. If A yields B, B is pushed and starts in the same
            // frame; when B ends it is popped and A continues.
            var top = r.Frames.Peek();
            bool more;
            try
            {
                more = top.MoveNext();
            }
            catch (Exception e)
            {
                Log.Exception(e);
                r.IsDone = true;
                return;
            }
            if (!more)
            {
                r.Frames.Pop();
                if (r.Frames.Count == 0)
                {
                    r.IsDone = true;
                    return;
                }
                continue; // the outer routine goes on at once
            }
            switch (top.Current)
            {
                case null:
                    return;
                case Wait.EndOfFrameMarker:
                    r.WaitingEndOfFrame = true;
                    return;
                // Tested before IWait, so an object that is both runs as a nested body. A yielded
                // Routine is an IWait: it is polled through KeepWaiting and keeps its own place in
                // the list.
                case IEnumerator nested:
                    r.Frames.Push(nested);
                    continue;
                case IWait wait:
                    if (!wait.KeepWaiting)
                        return; // a wait that is already over still takes a frame
                    r.Waiting = wait;
                    return;
                default:
                    return;
            }
        }
    }
}
