using System.Collections;

namespace Pinebrake.Game;

/// <summary>A routine that can be paused, started at once unless asked not to.</summary>
public sealed class RoutineItem
{
    private readonly RoutineState state;

    public RoutineItem(IEnumerator routine, bool autoStart = true)
    {
        state = RoutineManager.CreateRoutine(routine);
        state.FinishedEvent += manual => FinishedEvent?.Invoke(manual);
        if (autoStart)
            Start();
    }

    /// <summary>Raised once the routine is over: true when it was stopped by hand.</summary>
    public event Action<bool>? FinishedEvent;

    public bool Running => state.Running;

    public bool Paused => state.Paused;

    public void Start() => state.Start();

    public void Stop() => state.Stop();

    public void Pause() => state.Pause();

    public void Continue() => state.Continue();
}
