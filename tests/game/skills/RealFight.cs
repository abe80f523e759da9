using Pinebrake.Game;
using Pinebrake.Playtest;

namespace Pinebrake.Tests.Game.Skills;

/// <summary>The real game on the baked bundles, started up to the fight, with the knobs a scenario turns so that the hit points,
/// stats and statuses it watches move only for the reason it checks.</summary>
/// <remarks>Use it only inside fresh statics: the game keeps its state in statics.</remarks>
internal sealed class RealFight : IDisposable
{
    /// <summary>Game seconds she has to come to blows with a monster.</summary>
    public const double FightTimeout = 120;

    /// <summary>How much sturdier the fighters are made, so that nobody falls while a scenario watches.</summary>
    public const float Sturdier = 1000f;

    public readonly GameDriver Driver;
    public readonly Map Map;
    public readonly Hero Hero;

    public RealFight(string app)
    {
        Driver = new GameDriver(packagedFolder: app);
        Map = Driver.StartFight();
        Hero = Map.hero!;
        SetStat(Hero, Property.HealthPoint, Hero.GetProperty(Property.HealthPoint) * Sturdier);
        Hero.HP = Hero.HealthPoint;
        // No chance critical swings, no life steal, no regeneration: each comes only from what a scenario applies.
        SetStat(Hero, Property.CritOdds, 0f);
        SetStat(Hero, Property.ADSuckBloodRatio, 0f);
        SetStat(Hero, Property.APSuckBloodRatio, 0f);
        SetStat(Hero, Property.RecoveryRatio, 0f);
        SetStat(Hero, Property.ReboundRatio, 0f);
        Hero.ExitFightRecovery = false;
    }

    /// <summary>Fights on until she swings at a living monster of the stage; that monster. It and the others there now are made
    /// sturdy, so that no kill (and no level gained by one) changes the fight while a scenario watches.</summary>
    public Monster Engaged()
    {
        Driver.RunUntil(() => Hero.status == ActorStatus.Attack && Hero.attackTarget is Monster { isDead: false } m && Map.monsters.Contains(m),
            FightTimeout, "her swinging at a monster");
        foreach (var other in Map.monsters.OfType<Monster>().Where(m => !m.isDead))
        {
            SetStat(other, Property.HealthPoint, other.GetProperty(Property.HealthPoint) * Sturdier);
            other.HP = other.HealthPoint;
        }
        return (Monster)Hero.attackTarget!;
    }

    /// <summary>Fights on until <paramref name="monster"/> swings at her.</summary>
    public void Swinging(Monster monster) =>
        Driver.RunUntil(() => monster.status == ActorStatus.Attack && monster.attackTarget == Hero, FightTimeout, "the monster swinging at her");

    /// <summary>Her blows deal nothing: what moves a monster's hit points is the effect watched.</summary>
    public void HerBlowsHarmless() => SetStat(Hero, Property.AttackDamage, 0f);

    /// <summary>The monsters' blows deal nothing, those of the monsters there now: what moves her hit points is the effect watched.</summary>
    public void TheirBlowsHarmless()
    {
        foreach (var monster in Map.monsters.OfType<Monster>())
            SetStat(monster, Property.AttackDamage, 0f);
    }

    /// <summary>Brings the current value of a stat of <paramref name="actor"/> to <paramref name="value"/>, whatever its gear, buffs
    /// and passives add: its base is shifted by the difference, and its stats are rebuilt.</summary>
    public static void SetStat(Actor actor, uint id, float value)
    {
        actor.CalcProperties();
        float shift = value - actor.GetProperty(id);
        if (actor.baseProperties.TryGetValue(id, out var p))
            p.value += shift;
        else
            actor.Join2BaseProperties(id, shift);
        actor.CalcProperties();
    }

    /// <summary>Runs frame by frame for <paramref name="seconds"/>, calling <paramref name="watch"/> after each frame with the game seconds passed.</summary>
    public void Watch(double seconds, Action<double> watch)
    {
        double from = Driver.SimulatedSeconds;
        while (Driver.SimulatedSeconds - from < seconds)
        {
            Driver.Step();
            watch(Driver.SimulatedSeconds - from);
        }
    }

    public void Dispose() => Driver.Dispose();
}
