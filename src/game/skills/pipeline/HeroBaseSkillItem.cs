using System.Collections;
using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>One cast of a hero skill: the record, the fight items and targets, and the stage chain that ends in the caster's callback.</summary>
/// <remarks>
/// A kind overrides <see cref="ExecuteEffect"/> only. Its timers and routines go through <see cref="StartTimer"/> and
/// <see cref="StartRoutine"/>, its effect objects through <see cref="OwnEffect"/> (or the heroine's effect list), so that a cast
/// cut short by her fight item stops them all; a cut ends the chain at once and calls the caster back with <see cref="cutShort"/> set.
/// </remarks>
public class HeroBaseSkillItem
{
    public SkillVO? roleSkillData;
    public BaseFightItem? sourceItem;
    public BaseFightItem? targetItem;
    public List<BaseFightItem>? sourceList;
    public List<Actor>? targetList;
    public Action<HeroBaseSkillItem>? callback;
    public int stageType;

    /// <summary>The cast was cut short before its effect was done; the callback has run for it.</summary>
    public bool cutShort;

    /// <summary>The cast's pending work.</summary>
    public readonly CastScope scope = new();

    private bool finished;

    public HeroBaseSkillItem()
    {
        scope.onCutShort = CutShort;
        scope.keepsUntilChainEnds = true;
    }

    public virtual bool AutoEffect => true;

    public virtual bool AutoCalculate => true;

    /// <summary>Keeps the record and plays the skill's sound.</summary>
    public void Init(SkillVO roleSkillData)
    {
        this.roleSkillData = roleSkillData;
        AudioController.Instance?.SkillAudioPlay(roleSkillData.id);
    }

    /// <summary>Stores the arguments and runs the stage chain: the kind's effect, then the calculation, then the callback.</summary>
    public virtual void Execute(BaseFightItem sourceItem, BaseFightItem targetItem, List<BaseFightItem>? sourceList, List<Actor>? targetList,
        Action<HeroBaseSkillItem>? callback)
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

    /// <summary>The kind's part; the base only enters stage 1.</summary>
    public virtual void ExecuteEffect(Action callback) => stageType = SkillStageTypeEnum.PROGRESS_BEGIN;

    /// <summary>The hero side has nothing to count: it goes on at once.</summary>
    public virtual void ExecuteCalculate(Action callback) => callback();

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

    // A cut short cast still calls its caster back once, so that the button that started it does not wait for good.
    private void CutShort()
    {
        if (finished)
            return;
        finished = true;
        cutShort = true;
        stageType = SkillStageTypeEnum.END;
        callback?.Invoke(this);
    }
}
