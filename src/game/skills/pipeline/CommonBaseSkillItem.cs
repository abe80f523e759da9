using System.Collections;
using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>One cast of a pet or monster skill, and itself the kind that never completes: the stage chain, ending in the cooldown and the caster's callback.</summary>
/// <remarks>
/// A kind overrides <see cref="ExecuteEffect"/> only, and runs its timers, routines and effect objects through the helpers below so
/// that a cast cut short by its fight item (the caster died or went away) stops them all. A cut does not call the caster back.
/// </remarks>
public class CommonBaseSkillItem
{
    public CommonSkillData? monsterSkillData;
    public CommonFightItem? sourceItem;
    public SceneObject? targetItem;
    public List<Monster>? sourceList;
    public List<Actor>? targetList;
    public Action<CommonBaseSkillItem>? callback;
    public int stageType;

    /// <summary>The cast's pending work.</summary>
    public readonly CastScope scope = new();

    private bool finished;

    /// <summary>Nothing pauses in any kind.</summary>
    public virtual void Pause(Action? callback)
    {
    }

    public virtual bool AutoEffect => true;

    public virtual bool AutoCalculate => true;

    /// <summary>Keeps the skill data and plays the skill's sound.</summary>
    public void Init(CommonSkillData monsterSkillData)
    {
        this.monsterSkillData = monsterSkillData;
        AudioController.Instance?.MonsterAudioPlay(monsterSkillData.skillConfig.id);
    }

    /// <summary>Stores the arguments and runs the stage chain: the kind's effect, then the cooldown, then the callback.</summary>
    public virtual void Execute(CommonFightItem sourceItem, SceneObject? targetItem, List<Monster>? sourceList, List<Actor>? targetList,
        Action<CommonBaseSkillItem>? callback)
    {
        this.sourceItem = sourceItem;
        this.targetItem = targetItem;
        this.sourceList = sourceList;
        this.targetList = targetList;
        this.callback = callback;
        stageType = SkillStageTypeEnum.BEGIN;
        sourceItem.Track(scope);
        if (AutoEffect)
            ExecuteEffect(scope.Guard(OnEffectShown));
    }

    /// <summary>The kind's part; the base only enters stage 1 and never goes on.</summary>
    public virtual void ExecuteEffect(Action callback) => stageType = SkillStageTypeEnum.PROGRESS_BEGIN;

    /// <summary>Starts the skill's cooldown, then goes on.</summary>
    public virtual void ExecuteCalculate(Action callback)
    {
        monsterSkillData?.SetCd();
        callback();
    }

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
        callback?.Invoke(this);
    }
}
