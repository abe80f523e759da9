using System.Collections;
using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>The pending work of one cast: its interval timers, routines, continuations and effect objects, cut short as one.</summary>
/// <remarks>
/// A cast outlives the press that started it: its effects tick on timers, its fight item waits in routines and its continuations
/// run frames later. When the caster dies, the level passes or the stage takes her elsewhere, <see cref="Cancel"/> ends all of it
/// at once, so no step of the cast runs afterwards and no effect stays behind.
/// </remarks>
public sealed class CastScope
{
    private readonly List<(object key, Action tick)> timers = new();
    private readonly List<Routine> routines = new();
    private readonly List<SceneObject> effects = new();
    private readonly List<Action> undo = new();

    /// <summary>Called once by <see cref="Cancel"/>, after the cast's work is gone: the cast ends its stage chain there.</summary>
    public Action? onCutShort;

    /// <summary>The cast was cut short; its guarded steps no longer run.</summary>
    public bool IsCancelled { get; private set; }

    /// <summary>The cast's stage chain has reached its end.</summary>
    public bool ChainEnded { get; private set; }

    /// <summary>The cast counts as pending until its chain ends, whatever it waits on (a turn, a move); set for hero casts.
    /// Pet and monster casts end their chains in the frame they start, or never (a kind that does not go on), so they count
    /// only their timers and routines.</summary>
    public bool keepsUntilChainEnds;

    /// <summary>Whether the cast waits for its chain to end, or a timer or routine of it still runs or waits.</summary>
    public bool HasPendingWork
    {
        get
        {
            if (keepsUntilChainEnds && !ChainEnded)
                return true;
            foreach (var (key, tick) in timers)
            {
                if (TimerManager.IsPending(key, tick))
                    return true;
            }
            return routines.Exists(r => !r.IsDone);
        }
    }

    /// <summary>Marks the end of the cast's stage chain; its timers and routines may go on.</summary>
    public void EndChain() => ChainEnded = true;

    /// <summary>A step that does nothing once the cast is cut short.</summary>
    public Action Guard(Action step) => () =>
    {
        if (!IsCancelled)
            step();
    };

    /// <inheritdoc cref="Guard(Action)"/>
    public Action<T> Guard<T>(Action<T> step) => value =>
    {
        if (!IsCancelled)
            step(value);
    };

    /// <summary>Registers an interval timer of the cast under <paramref name="key"/>; a cut removes it, and a tick already
    /// due in the same run does nothing.</summary>
    /// <remarks>As with any timer, a key that already has a live timer keeps it and this registration is dropped.</remarks>
    public void StartTimer(object key, float period, Action tick)
    {
        if (IsCancelled)
            return;
        var guarded = Guard(tick);
        timers.Add((key, guarded));
        TimerManager.Register(key, period, guarded);
    }

    /// <summary>Stops the cast's timer under <paramref name="key"/>; another caster's timer under the same key is left alone.</summary>
    public void StopTimer(object key)
    {
        for (int i = timers.Count - 1; i >= 0; i--)
        {
            if (!OwnerKeyComparer.Instance.Equals(timers[i].key, key))
                continue;
            TimerManager.UnRegister(key, timers[i].tick);
            timers.RemoveAt(i);
        }
    }

    /// <summary>Runs <paramref name="body"/> on <paramref name="host"/> as part of the cast; a cut stops it.</summary>
    public Routine? StartRoutine(Component host, IEnumerator body)
    {
        if (IsCancelled)
            return null;
        var routine = host.StartRoutine(body);
        routines.Add(routine);
        return routine;
    }

    /// <summary>An effect object of the cast: a cut destroys it when it still exists.</summary>
    public void Own(SceneObject effect)
    {
        if (IsCancelled)
        {
            effect.Destroy();
            return;
        }
        effects.Add(effect);
    }

    /// <summary>A step that puts the caster right again should the cast be cut short (a look, a disabled agent).</summary>
    public void OnCancel(Action step)
    {
        if (!IsCancelled)
            undo.Add(step);
    }

    /// <summary>Cuts the cast short, once: its timers and routines stop, its effects go, its undo steps run (latest first) and
    /// <see cref="onCutShort"/> is called.</summary>
    public void Cancel()
    {
        if (IsCancelled)
            return;
        IsCancelled = true;
        foreach (var (key, tick) in timers)
            TimerManager.UnRegister(key, tick);
        timers.Clear();
        foreach (var routine in routines)
            routine.Stop();
        routines.Clear();
        foreach (var effect in effects)
        {
            if (effect.Exists)
                effect.Destroy();
        }
        effects.Clear();
        for (int i = undo.Count - 1; i >= 0; i--)
        {
            try
            {
                undo[i]();
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }
        undo.Clear();
        onCutShort?.Invoke();
    }
}
