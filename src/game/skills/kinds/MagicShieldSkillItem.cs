using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>Kind 3: a shield effect on the chosen actor, one at a time across all casters; nothing else.</summary>
public sealed class MagicShieldSkillItem : CommonBaseSkillItem
{
    /// <summary>The shield's asset, whatever the row names.</summary>
    public const string ShieldAsset = "Skill503001";

    /// <summary>Seconds the shield stays, counted in steps of <see cref="LifetimeStep"/>.</summary>
    public const float ShieldTime = 2f;

    public const float LifetimeStep = 1f;

    // The shields made so far; one that is still shown keeps another from being made.
    private static readonly List<SceneObject> shields = new();

    public override void ExecuteEffect(Action callback)
    {
        stageType = SkillStageTypeEnum.PROGRESS_BEGIN;
        var caster = sourceItem!;
        Log.Info(caster.Name + "释放魔法护盾");
        caster.MagicShield(scope.Guard(() =>
        {
            stageType = SkillStageTypeEnum.PROGRESS_END;
            Monster.ins?.StopMove();
            shields.RemoveAll(s => !s.Exists);
            if (!shields.Exists(s => s.ActiveInHierarchy) && SkillKindParts.Effect(ShieldAsset) is { } shield)
            {
                shields.Add(shield);
                var anchor = SkillKindParts.Attach(this, shield, SkillKindParts.Row(this).targetType);
                SkillKindParts.Lifetime(this, shield, ShieldTime, LifetimeStep, this, anchor);
            }
            callback();
        }));
    }
}
