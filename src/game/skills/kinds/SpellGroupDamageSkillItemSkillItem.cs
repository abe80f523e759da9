using System.Numerics;
using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>Kind 8: an effect and a blow on everything in a half disc in front of the caster.</summary>
/// <remarks>A monster caster strikes the heroine's own target when she stands in the sector; a pet caster strikes every monster
/// of the stage inside it. Both deal ability damage in her name. Without the effect nothing is struck.</remarks>
public sealed class SpellGroupDamageSkillItemSkillItem : CommonBaseSkillItem
{
    public const float LifetimeStep = 0.1f;
    public const float RadiansToDegrees = 57.29578f;

    // Two unit directions closer than this (squared) count as the same.
    private const float SameDirection = 1e-10f;

    /// <summary>The effect object of the cast.</summary>
    public SceneObject? magicObj;

    /// <summary>Seconds left of the effect object.</summary>
    public float time;

    public float sectorRadius = 2.5f;

    /// <summary>The sector's full opening, in degrees.</summary>
    public float sectorAngle = 180f;

    public override void ExecuteEffect(Action callback)
    {
        stageType = SkillStageTypeEnum.PROGRESS_BEGIN;
        var caster = sourceItem!;
        caster.FrameStop();
        caster.SpellGroupDamage(scope.Guard(() =>
        {
            stageType = SkillStageTypeEnum.PROGRESS_END;
            Strike();
            callback();
        }));
    }

    /// <summary>Whether <paramref name="point"/> lies within <see cref="sectorRadius"/> of the caster (strictly) and at most half of
    /// <see cref="sectorAngle"/> off its forward; height counts toward the distance.</summary>
    public bool SectorHitTest(Vector3 point)
    {
        var caster = sourceItem!.Transform;
        var c = caster.Position;
        var toPoint = point - c;
        float distance = toPoint.Length();
        if (distance >= sectorRadius)
            return false;
        var f = Vector3.Normalize(caster.Forward);
        var d = distance > 0f ? toPoint / distance : Vector3.Zero;
        if (Vector3.DistanceSquared(f, d) < SameDirection)
            return true;
        float angle = MathF.Acos(Math.Clamp(Vector3.Dot(f, d), -1f, 1f)) * RadiansToDegrees;
        return angle <= sectorAngle / 2f;
    }

    /// <summary>The level of the caster pet among her saved pets; 0 when she has none such.</summary>
    public int GetLevel(PetConfig petCfg) => SkillKindParts.PetLevel(petCfg);

    private void Strike()
    {
        var row = SkillKindParts.Row(this);
        if (SkillKindParts.Effect(row.effect) is not { } effect)
            return;
        magicObj = effect;
        if (PlacePoint(row.targetType) is { } at)
        {
            effect.Transform.LocalPosition = at;
            effect.Transform.LocalRotation = SkillKindParts.ZeroRotation;
        }
        if (SkillKindParts.MonsterCaster(this) != null)
        {
            if (Hero.ins is { } hero && SectorHitTest(hero.Transform.Position))
                hero.MagicDamage(SkillKindParts.MonsterDamage(this));
        }
        else
        {
            // A blow may kill, and a death changes the list: the blows go over the monsters as they stood.
            foreach (var actor in (Actor.stage?.monsters ?? []).ToArray())
            {
                if (actor is Monster { isDead: false, Exists: true } monster && SectorHitTest(monster.Transform.Position))
                    SkillKindParts.HeroDamage(monster, SkillKindParts.PetDamage(this));
            }
        }
        SkillKindParts.Lifetime(this, effect, row.destroyTime, LifetimeStep, effect, track: left => time = left);
    }

    // Where the effect goes: the heroine, the first monster of the stage (the caster when there is none), or the caster.
    private Vector3? PlacePoint(int targetType)
    {
        var caster = sourceItem!.Transform.Position;
        return targetType switch
        {
            SkillKindParts.OnHeroine => Hero.ins?.Transform.Position ?? caster,
            SkillKindParts.OnTarget => Actor.stage?.monsters is [{ } first, ..] ? first.Transform.LocalPosition : caster,
            SkillKindParts.OnCaster => caster,
            _ => null,
        };
    }
}
