using System.Collections;
using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>The stage chain that every cast runs, the kind's effect, then its calculation, then the caster's callback, with the
/// cast's pending work, which a cut stops.</summary>
/// <remarks>
/// A kind overrides <see cref="ExecuteEffect"/> only. Its timers and routines go through <see cref="StartTimer"/> and
/// <see cref="StartRoutine"/>, its effect objects through <see cref="OwnEffect"/>, so that a cast cut short by its fight item stops
/// them all.
/// </remarks>
public abstract class SkillStageChain
{
    public int stageType;

    /// <summary>The cast's pending work.</summary>
    public readonly CastScope scope = new();

    /// <summary>The chain has ended, by its last stage or by a cut; no later stage runs.</summary>
    protected bool finished;

    public virtual bool AutoEffect => true;

    public virtual bool AutoCalculate => true;

    /// <summary>The kind's part; the base only enters stage 1.</summary>
    public virtual void ExecuteEffect(Action callback) => stageType = SkillStageTypeEnum.PROGRESS_BEGIN;

    /// <summary>The calculation after the effect; it calls <paramref name="callback"/> to go on.</summary>
    public abstract void ExecuteCalculate(Action callback);

    /// <summary>Enters stage 0, ties the cast's pending work to <paramref name="source"/>, and starts the kind's effect.</summary>
    protected void BeginChain(BaseFightItem source)
    {
        stageType = SkillStageTypeEnum.BEGIN;
        source.Track(scope);
        if (AutoEffect)
            ExecuteEffect(scope.Guard(OnEffectShown));
    }

    /// <summary>Calls the caster back with this cast.</summary>
    protected abstract void CallBack();

    /// <summary>An interval timer of this cast; see <see cref="CastScope.StartTimer"/>.</summary>
    protected void StartTimer(object key, float period, Action tick) => scope.StartTimer(key, period, tick);

    /// <summary>Stops this cast's timer under <paramref name="key"/>.</summary>
    protected void StopTimer(object key) => scope.StopTimer(key);

    /// <summary>A routine of this cast on <paramref name="host"/>.</summary>
    protected Routine? StartRoutine(Component host, IEnumerator body) => scope.StartRoutine(host, body);

    /// <summary>An effect object that a cut destroys.</summary>
    protected void OwnEffect(SceneObject effect) => scope.Own(effect);

    private void OnEffectShown()
    {
        if (finished)
            return;
        stageType = SkillStageTypeEnum.PROGRESS_END;
        if (AutoCalculate)
            ExecuteCalculate(scope.Guard(OnCalculated));
    }

    private void OnCalculated()
    {
        if (finished)
            return;
        finished = true;
        stageType = SkillStageTypeEnum.END;
        scope.EndChain();
        CallBack();
    }
}
