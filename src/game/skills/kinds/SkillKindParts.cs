using System.Numerics;
using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>What the pet and monster kinds share: their effect objects, where those go and how long they stay, and the damage
/// the kinds deal in the heroine's name.</summary>
/// <remarks>
/// Every timer goes through the cast's scope, so a caster that dies or goes takes its effects and countdowns with it. An effect on
/// a monster other than the caster ends early when that monster dies or leaves: the model goes back to the pool, and the next
/// monster to use it must not wear someone else's effect.
/// </remarks>
internal static class SkillKindParts
{
    public const int OnCaster = 1;
    public const int OnTarget = 2;
    public const int OnHeroine = 3;

    /// <summary>Where an attached effect sits on its anchor.</summary>
    public static readonly Vector3 AttachedOffset = new(0f, 1f, 0f);

    /// <summary>The rotation whose four components are all zero; the transform makes a valid rotation of it.</summary>
    public static readonly Quaternion ZeroRotation = new(0f, 0f, 0f, 0f);

    public const string BossEnemyRatioKey = "bossEnemyRatio";
    public const string PetAttackRatioKey = "petAttackRatio";

    /// <summary>A pooled or new object of the asset; none when the name is empty or the bundles lack it.</summary>
    public static SceneObject? Effect(string? name) => CommonAddBuff.Effect(name ?? "", "");

    /// <summary>The caster counts as a monster when its object carries a monster.</summary>
    public static Monster? MonsterCaster(CommonBaseSkillItem item) => item.sourceItem?.GetComponent<Monster>();

    /// <summary>The caster as a pet, when it is no monster.</summary>
    public static Pet? PetCaster(CommonBaseSkillItem item) =>
        MonsterCaster(item) == null ? item.sourceItem?.GetComponent<Pet>() : null;

    public static MonsterSkillConfig Row(CommonBaseSkillItem item) =>
        item.monsterSkillData?.skillConfig ?? throw new InvalidOperationException("a cast without its skill");

    /// <summary>The anchor of <paramref name="targetType"/>: the caster, the target object or the heroine; none for other values.</summary>
    public static SceneObject? Anchor(CommonBaseSkillItem item, int targetType) => targetType switch
    {
        OnHeroine => Hero.ins?.SceneObject,
        OnTarget => item.targetItem is { Exists: true } target ? target : null,
        OnCaster => item.sourceItem?.SceneObject,
        _ => null,
    };

    /// <summary>Attached placement: on the heroine or the target a child at (0, 1, 0) with the zero rotation; on the caster a child
    /// taking the caster's world position and rotation. Another value leaves the effect where it is.</summary>
    /// <returns>The anchor the effect went on, if any.</returns>
    public static SceneObject? Attach(CommonBaseSkillItem item, SceneObject effect, int targetType)
    {
        var anchor = Anchor(item, targetType);
        if (anchor == null)
            return null;
        effect.Transform.SetParent(anchor.Transform, false);
        if (targetType == OnCaster)
        {
            effect.Transform.Position = anchor.Transform.Position;
            effect.Transform.Rotation = anchor.Transform.Rotation;
        }
        else
        {
            effect.Transform.LocalPosition = AttachedOffset;
            effect.Transform.LocalRotation = ZeroRotation;
        }
        return anchor;
    }

    /// <summary>Placed style: the effect keeps its parent and takes the anchor's world position and rotation.</summary>
    public static void Place(CommonBaseSkillItem item, SceneObject effect, int targetType)
    {
        var anchor = Anchor(item, targetType);
        if (anchor == null)
            return;
        effect.Transform.Position = anchor.Transform.Position;
        effect.Transform.Rotation = anchor.Transform.Rotation;
    }

    /// <summary>The effect's lifetime: a counter from <paramref name="counter"/>, lowered by <paramref name="period"/> at each tick
    /// while above 0; the tick that finds it spent destroys the effect. The effect belongs to the cast, so a cut destroys it too.</summary>
    /// <param name="anchor">The object the effect sits on; when it carries a monster that dies or leaves, the effect ends then.</param>
    /// <param name="track">Told the counter at its start and after each step, for a kind that shows the time left.</param>
    public static void Lifetime(CommonBaseSkillItem item, SceneObject effect, float counter, float period, object key,
        SceneObject? anchor = null, Action<float>? track = null)
    {
        item.scope.Own(effect);
        var wearer = anchor?.GetComponent<Monster>();
        float left = counter;
        track?.Invoke(left);
        item.scope.StartTimer(key, period, () =>
        {
            bool wearerGone = wearer != null && (wearer.isDead || !wearer.Exists || !wearer.SceneObject.ActiveInHierarchy);
            if (left > 0f && effect.Exists && !wearerGone)
            {
                left -= period;
                track?.Invoke(left);
                return;
            }
            if (effect.Exists)
                effect.Destroy();
            item.scope.StopTimer(key);
        });
    }

    /// <summary>A monster caster's damage: "bossEnemyRatio" x (A x L + L x L + L), with A the attack of the stage's current boss
    /// (the caster's own when there is none) and L the stage level; L x L is taken in unsigned 32-bit arithmetic.</summary>
    public static float MonsterDamage(CommonBaseSkillItem item)
    {
        float ratio = ParameterConfig.GetFloat(BossEnemyRatioKey);
        var stage = Actor.stage;
        uint level = stage?.level ?? 0;
        float attack = stage?.currentBoss is { } boss ? boss.AttackDamage : MonsterCaster(item)?.AttackDamage ?? 0f;
        uint square = unchecked(level * level);
        return ratio * (attack * level + square + level);
    }

    /// <summary>A pet caster's damage: "petAttackRatio" x the heroine's attack x the pet's level x the row's damage bonus.</summary>
    public static float PetDamage(CommonBaseSkillItem item)
    {
        float ratio = ParameterConfig.GetFloat(PetAttackRatioKey);
        float attack = Hero.ins?.AttackDamage ?? 0f;
        var pet = PetCaster(item);
        int level = pet?.petCfg is { } cfg ? PetLevel(cfg) : 0;
        return ratio * attack * level * Row(item).damageBonus;
    }

    /// <summary>The caster's damage by what it is.</summary>
    public static float CasterDamage(CommonBaseSkillItem item) => MonsterCaster(item) != null ? MonsterDamage(item) : PetDamage(item);

    /// <summary>The level of the first saved pet with the row's id; 0 when she has none such.</summary>
    public static int PetLevel(PetConfig petCfg)
    {
        var pets = Hero.ins?.VO?.pets;
        if (pets == null)
            return 0;
        foreach (var pet in pets)
        {
            if (pet.id == petCfg.id)
                return pet.level;
        }
        return 0;
    }

    /// <summary>Ability damage in the heroine's name with her life steal, to a monster still in the fight.</summary>
    public static void HeroDamage(Actor target, float damage)
    {
        if (Hero.ins is not { } hero || target.isDead || !target.Exists)
            return;
        hero.SetAbilityPower(target, damage, true);
    }
}
