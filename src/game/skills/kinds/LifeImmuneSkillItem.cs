using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>Kind 6: the row's buff on the heroine, in her own list, whoever casts it.</summary>
public sealed class LifeImmuneSkillItem : CommonBaseSkillItem
{
    /// <summary>Nothing reads or writes it.</summary>
    public float time;

    public override void ExecuteEffect(Action callback)
    {
        stageType = SkillStageTypeEnum.PROGRESS_BEGIN;
        var caster = sourceItem!;
        caster.FrameStop();
        Log.Info("生命护盾");
        caster.LifeImmune(scope.Guard(() =>
        {
            stageType = SkillStageTypeEnum.PROGRESS_END;
            BuffHeroine(this);
            callback();
        }));
    }

    /// <summary>The row's buff with the heroine as source and target.</summary>
    /// <exception cref="KeyNotFoundException">The buff table has no such row.</exception>
    internal static void BuffHeroine(CommonBaseSkillItem item)
    {
        var cfg = BuffConfig.Get(SkillKindParts.Row(item).skillBuff);
        if (Hero.ins is { } hero)
            HandleBuff.Show(cfg, hero, hero.SceneObject);
    }
}
