using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>What kinds 4 and 5 share: the effect on the chosen actor and the caster's immunity for the row's time.</summary>
internal static class ImmunityParts
{
    public const int NoImmunity = 0;
    public const float LifetimeStep = 1f;

    /// <summary>The effect (attached, 1 s steps keyed by the cast), then the immunity: a monster caster gets the flag and the row's
    /// buff by its target code, and a countdown of <paramref name="step"/> ends the flag; a pet caster gets the buff only.</summary>
    /// <param name="clearOnlyWhenCasterExists">The countdown's end clears the flag only on a caster still there.</param>
    public static void Run(CommonBaseSkillItem item, int flag, float step, bool clearOnlyWhenCasterExists)
    {
        var row = SkillKindParts.Row(item);
        if (SkillKindParts.Effect(row.effect) is { } effect)
        {
            var anchor = SkillKindParts.Attach(item, effect, row.targetType);
            SkillKindParts.Lifetime(item, effect, row.destroyTime, LifetimeStep, item, anchor);
        }
        if (SkillKindParts.MonsterCaster(item) is { } monster)
        {
            monster.buffID = row.skillBuff;
            monster.damageState = flag;
            // A caster cut short leaves no flag behind on the model the pool hands to the next monster.
            item.scope.OnCancel(() => monster.damageState = NoImmunity);
            monster.BuffLoad(monster);
            float left = row.destroyTime;
            var key = new object();
            item.scope.StartTimer(key, step, () =>
            {
                if (left > 0f)
                {
                    left -= step;
                    return;
                }
                if (!clearOnlyWhenCasterExists || monster.Exists)
                    monster.damageState = NoImmunity;
                item.scope.StopTimer(key);
            });
        }
        else if (SkillKindParts.PetCaster(item) is { } pet)
        {
            pet.BuffLoad(pet, row.skillBuff);
        }
    }
}
