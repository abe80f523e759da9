using System.Collections;
using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>One cast of a hero skill: the record, the fight items and targets, and the stage chain that ends in the caster's callback.</summary>
/// <remarks>
/// A kind overrides <see cref="ExecuteEffect"/> only. Its timers and routines go through <see cref="StartTimer"/> and
/// <see cref="StartRoutine"/>, its effect objects through <see cref="OwnEffect"/> (or the heroine's effect list), so that a cast
/// cut short by her fight item stops them all; a cut ends the chain at once and calls the caster back with <see cref="cutShort"/> set.
/// </remarks>
public class HeroBaseSkillItem : SkillStageChain
{
    public SkillVO? roleSkillData;
    public BaseFightItem? sourceItem;
    public BaseFightItem? targetItem;
    public List<BaseFightItem>? sourceList;
    public List<Actor>? targetList;
    public Action<HeroBaseSkillItem>? callback;

    /// <summary>The cast was cut short before its effect was done; the callback has run for it.</summary>
    public bool cutShort;

    public HeroBaseSkillItem()
    {
        scope.onCutShort = CutShort;
        scope.keepsUntilChainEnds = true;
    }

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
        BeginChain(sourceItem);
    }

    /// <summary>The hero side has nothing to count: it goes on at once.</summary>
    public override void ExecuteCalculate(Action callback) => callback();

    protected override void CallBack() => callback?.Invoke(this);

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
