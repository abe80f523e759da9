using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>Kind 9: an area at the chosen actor that keeps striking the monsters that stay in it.</summary>
public sealed class SpellGroupDotDamageSkillItem : CommonBaseSkillItem
{
    public const float LifetimeStep = 0.1f;

    /// <summary>The effect object of the cast.</summary>
    public SceneObject? magicObj;

    /// <summary>Seconds left of the effect object.</summary>
    public float time;

    public override void ExecuteEffect(Action callback)
    {
        stageType = SkillStageTypeEnum.PROGRESS_BEGIN;
        var caster = sourceItem!;
        caster.FrameStop();
        Log.Info("法术群体伤害dot伤害");
        caster.SpellGroupDotDamage(scope.Guard(() =>
        {
            stageType = SkillStageTypeEnum.PROGRESS_END;
            var row = SkillKindParts.Row(this);
            if (SkillKindParts.Effect(row.effect) is { } effect)
            {
                magicObj = effect;
                var area = effect.GetComponent<RangSkillItem>() ?? effect.AddComponent<RangSkillItem>();
                area.damage = SkillKindParts.CasterDamage(this);
                SkillKindParts.Place(this, effect, row.targetType);
                SkillKindParts.Lifetime(this, effect, row.destroyTime, LifetimeStep, effect, track: left => time = left);
            }
            callback();
        }));
    }

    /// <summary>The level of the caster pet among her saved pets; 0 when she has none such.</summary>
    public int GetLevel(PetConfig petCfg) => SkillKindParts.PetLevel(petCfg);
}
