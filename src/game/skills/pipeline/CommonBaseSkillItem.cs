using System.Collections;
using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>One cast of a pet or monster skill, and itself the kind that never completes: the stage chain, ending in the cooldown and the caster's callback.</summary>
/// <remarks>
/// A kind overrides <see cref="ExecuteEffect"/> only, and runs its timers, routines and effect objects through the helpers below so
/// that a cast cut short by its fight item (the caster died or went away) stops them all. A cut does not call the caster back.
/// </remarks>
public class CommonBaseSkillItem : SkillStageChain
{
    public CommonSkillData? monsterSkillData;
    public CommonFightItem? sourceItem;
    public SceneObject? targetItem;
    public List<Monster>? sourceList;
    public List<Actor>? targetList;
    public Action<CommonBaseSkillItem>? callback;

    /// <summary>Nothing pauses in any kind.</summary>
    public virtual void Pause(Action? callback)
    {
    }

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
        BeginChain(sourceItem);
    }

    /// <summary>Starts the skill's cooldown, then goes on.</summary>
    public override void ExecuteCalculate(Action callback)
    {
        monsterSkillData?.SetCd();
        callback();
    }

    protected override void CallBack() => callback?.Invoke(this);
}
