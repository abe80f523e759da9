using System.Collections;

namespace Pinebrake.Game;

/// <summary>A routine that can be paused, resumed and stopped by hand, and says how it ended.</summary>
public sealed class RoutineState
{
    private readonly IEnumerator routine;
    private readonly RoutineManager manager;

    internal RoutineState(IEnumerator routine, RoutineManager manager)
    {
        this.routine = routine;
        this.manager = manager;
    }

    /// <summary>Raised once the routine is over: true when it was stopped by hand.</summary>
    public event Action<bool>? FinishedEvent;

    public bool running { get; private set; }

    public bool paused { get; private set; }

    public bool stopped { get; private set; }

    public bool Running => running;

    public bool Paused => paused;

    public void Start()
    {
        running = true;
        manager.StartRoutine(Drive());
    }

    public void Stop()
    {
        stopped = true;
        running = false;
    }

    public void Pause() => paused = true;

    public void Continue() => paused = false;

    private IEnumerator Drive()
    {
        yield return null;
        while (running)
        {
            if (paused)
            {
                yield return null;
                continue;
            }
            if (routine.MoveNext())
            {
                yield return routine.Current;
            }
            else
            {
                running = false;
            }
        }
        FinishedEvent?.Invoke(stopped);
    }
}
