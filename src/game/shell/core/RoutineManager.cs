using System.Collections;
using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>Steps the routines that can be paused, from one surviving object made on first use.</summary>
public sealed class RoutineManager : Component
{
    public static RoutineManager? singleton;

    /// <summary>A new, not yet started, state for <paramref name="routine"/>.</summary>
    public static RoutineState CreateRoutine(IEnumerator routine)
    {
        if (singleton == null || !singleton.Exists)
        {
            var holder = new SceneObject(nameof(RoutineManager));
            holder.KeepAcrossScenes();
            singleton = holder.AddComponent<RoutineManager>();
        }
        return new RoutineState(routine, singleton);
    }
}
