using System.Numerics;
using Pinebrake.Engine;
using Pinebrake.Game;
using Xunit;

namespace Pinebrake.Tests.Game.Skills;

/// <summary>Buffs: stacking entries with their own lifetimes on scaled time, stat sums in the source's rebuild, the statuses and their ticks, looks, and the holder at a death.</summary>
public sealed class BuffTests
{
    [Fact]
    public void StatBuffsStackAndCountInTheSourcesRebuildUntilTheyRunOutOnScaledTime() => Fresh(nameof(Stacking));

    [Fact]
    public void TheHeroinesEntriesOnAMonsterCountForHerAndOnlyHerOwnTargetRebuildsHerAtTheEnd() => Fresh(nameof(HeroSource));

    [Fact]
    public void DamageOverTimeTicksOncePerSecondOfRealTimeAndStopsWhenTheTargetDies() => Fresh(nameof(DamageOverTime));

    [Fact]
    public void HealingOverTimeNeverLiftsHpPastTheMaximum() => Fresh(nameof(HealOverTime));

    [Fact]
    public void StatusesSetTheirFlagsAndStunStopsUntilItsEnd() => Fresh(nameof(Statuses));

    [Fact]
    public void ALookBuffKeepsALookAlreadyWornAndRevertsItAtTheEndWithoutStunning() => Fresh(nameof(Looks));

    [Fact]
    public void ASourceWithoutAListOrATargetWithoutAnActorGetsNoEntry() => Fresh(nameof(NoEntry));

    [Fact]
    public void AMonstersDeathEndsTheEntriesItHoldsAndRemovesItsList() => Fresh(nameof(DeathEndsOwnEntries));

    private static void Fresh(string scenario) => FreshStatics.Run(typeof(BuffTests), scenario);

    private static List<TimedBuff> Entries(Actor actor) => actor.GetComponent<BuffableEntity>()!.CurrentBuffs;

    internal static void Stacking()
    {
        using var world = new BuffWorld();
        var row = BuffWorld.Row(7001, 0, "\"1001;0.1,1002;0.2\"", time: 2f);
        var m = world.Monster(Vector3.Zero);
        float attack = m.GetProperty(Property.AttackDamage);

        HandleBuff.Show(row, m, m.SceneObject);
        Assert.Equal(2, Entries(m).Count);
        Assert.All(Entries(m), e => Assert.Equal("7001", e.buffName));
        Assert.Equal([0.1f, 0.2f], Entries(m).Select(e => e.Increase));
        // Two entries of a two-pair row: each pair counts twice.
        Assert.Equal(attack + 0.2f, m.GetProperty(Property.AttackDamage), 4);
        Assert.Equal(0.4f, m.GetProperty(Property.AttackDamageAddRatio), 4);

        // Half speed: one second of frames later the second application starts; the first ends 4 s of frames in, the second 1 s after.
        Time.TimeScale = 0.5f;
        world.Run(1.0);
        HandleBuff.Show(row, m, m.SceneObject);
        Assert.Equal(4, Entries(m).Count);
        Assert.Equal(0.8f, m.GetProperty(Property.AttackDamageAddRatio), 4);
        world.Run(2.75);
        Assert.Equal(4, Entries(m).Count);
        world.Run(0.5);
        Assert.Equal(2, Entries(m).Count);
        // An ending entry of a monster's target does not rebuild its source: the stats change at the next rebuild.
        m.CalcProperties();
        Assert.Equal(0.4f, m.GetProperty(Property.AttackDamageAddRatio), 4);
        world.Run(1.0);
        Assert.Empty(Entries(m));
        m.CalcProperties();
        Assert.Equal(attack, m.GetProperty(Property.AttackDamage));
        Assert.Equal(0f, m.GetProperty(Property.AttackDamageAddRatio));
        // Nothing else keeps a stat buff's entries alive: the rebuild kept its share of HP throughout.
        Assert.Equal(100f, m.hp);
        Assert.Empty(world.Engine.Errors);
    }

    internal static void HeroSource()
    {
        using var world = new BuffWorld();
        var row = BuffWorld.Row(7002, 0, "1002;0.5", time: 1f);
        var hero = world.Hero();
        var m = world.Monster(Vector3.Zero);

        HandleBuff.Show(row, hero, m.SceneObject);
        Assert.Single(Entries(hero));
        Assert.Empty(Entries(m));
        Assert.Equal(0.5f, hero.GetProperty(Property.AttackDamageAddRatio));
        Assert.Equal(0f, m.GetProperty(Property.AttackDamageAddRatio));
        world.Run(1.25);
        Assert.Empty(Entries(hero));
        // Her entry on a monster ended without rebuilding her.
        Assert.Equal(0.5f, hero.GetProperty(Property.AttackDamageAddRatio));

        // On herself the end rebuilds her at once; the rebuild at the start counted live entries only.
        HandleBuff.Show(row, hero, hero.SceneObject);
        Assert.Equal(0.5f, hero.GetProperty(Property.AttackDamageAddRatio));
        world.Run(1.25);
        Assert.Equal(0f, hero.GetProperty(Property.AttackDamageAddRatio));
        Assert.Empty(world.Engine.Errors);
    }

    internal static void DamageOverTime()
    {
        using var world = new BuffWorld();
        var row = BuffWorld.Row(5003, 1, "0.1", time: 2.5f);
        var source = world.Monster(Vector3.Zero);
        var m = world.Monster(Vector3.UnitX, hp: 205f);

        HandleBuff.Show(row, source, m.SceneObject);
        var entry = Assert.IsType<CommonAddBuff>(Assert.Single(Entries(source)));
        world.Run(0.875);
        Assert.Equal(205f, m.hp);
        // Each tick takes the ceiling of a tenth of the maximum: 21.
        world.Run(0.25);
        Assert.Equal(184f, m.hp);
        // Real time: the ticks keep their pace with the game slowed, and outlive the entry's lifetime on scaled time.
        Time.TimeScale = 3f;
        world.Run(1.0);
        Assert.Empty(Entries(source));
        Assert.Equal(163f, m.hp);
        world.Run(5.0);
        Assert.Equal(142f, m.hp);
        Assert.Equal(-0.5f, entry.time);

        // On a target that dies the ticks stop: 20 % of 100 is 20, and the first tick kills it.
        Time.TimeScale = 1f;
        var frail = world.Monster(Vector3.UnitZ, hp: 100f);
        var deep = BuffWorld.Row(5003, 1, "0.2", time: 9f);
        HandleBuff.Show(deep, source, frail.SceneObject);
        world.Run(1.0);
        frail.hp = 10f;
        world.Run(1.0);
        Assert.True(frail.isDead);
        float after = frail.hp;
        world.Run(3.0);
        Assert.Equal(after, frail.hp);
        Assert.Empty(world.Engine.Errors);
    }

    internal static void HealOverTime()
    {
        using var world = new BuffWorld();
        var row = BuffWorld.Row(5010, 1, "0.05", time: 3f);
        var hero = world.Hero(hp: 400f);
        HandleBuff.Show(row, hero, hero.SceneObject);
        world.Run(3.5);
        Assert.Equal(400f, hero.hp);

        // The timer joins at the next frame's run, so its ticks come 1 s after that.
        hero.hp = 300f;
        HandleBuff.Show(row, hero, hero.SceneObject);
        world.Run(2.25);
        Assert.Equal(340f, hero.hp);
        world.Run(5.0);
        Assert.Equal(360f, hero.hp);
        Assert.Empty(world.Engine.Errors);
    }

    internal static void Statuses()
    {
        using var world = new BuffWorld();
        var hero = world.Hero();
        foreach (var (id, read) in new (int, Func<Actor, bool>)[]
        {
            (5901, a => a.nextAttackCrit),
            (5902, a => a.nextADSuck),
            (5903, a => a.nextAPSuck),
        })
        {
            HandleBuff.Show(BuffWorld.Row(id, 2, time: 1f), hero, hero.SceneObject);
            Assert.True(read(hero), id.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
        Assert.All(Entries(hero), e => Assert.Equal(0f, e.Increase));

        var source = world.Monster(Vector3.Zero);
        var m = world.Monster(Vector3.UnitX);
        m.status = ActorStatus.Attack;
        HandleBuff.Show(BuffWorld.Row(5004, 2, time: 1f), source, m.SceneObject);
        world.Run(0.75);
        Assert.Equal(ActorStatus.Attack, m.status);
        world.Run(0.5);
        // At its end the stunned monster chases its target again.
        Assert.Equal(ActorStatus.MoveToAtkTarget, m.status);
        Assert.Empty(world.Engine.Errors);
    }

    internal static void Looks()
    {
        using var world = new BuffWorld();
        var source = world.Monster(Vector3.Zero);
        var m = world.Monster(Vector3.UnitX);
        m.material = ActorMaterial.Ice;
        HandleBuff.Show(BuffWorld.Row(7003, 2, time: 1f, shader: 2), source, m.SceneObject);
        Assert.Equal(ActorMaterial.Ice, m.material);
        world.Run(1.25);
        Assert.Equal(ActorMaterial.None, m.material);

        // A stun that is a look only wears the look: no effect object, and the target is not stopped.
        var chaser = world.Monster(Vector3.UnitZ);
        chaser.material = ActorMaterial.fenshen;
        chaser.status = ActorStatus.Attack;
        HandleBuff.Show(BuffWorld.Row(5004, 2, time: 1f, shader: 1), source, chaser.SceneObject);
        var entry = Assert.IsType<CommonAddBuff>(Entries(source).Last());
        Assert.Null(entry.go);
        Assert.Equal(ActorMaterial.fenshen, chaser.material);
        Assert.Equal(ActorStatus.Attack, chaser.status);
        Assert.Empty(world.Engine.Errors);
    }

    internal static void NoEntry()
    {
        using var world = new BuffWorld();
        var row = BuffWorld.Row(7004, 0, "1001;5");
        var bare = world.Monster(Vector3.Zero, buffs: false);
        var m = world.Monster(Vector3.UnitX);
        HandleBuff.Show(row, bare, m.SceneObject);
        Assert.Empty(Entries(m));
        HandleBuff.Show(row, m, new SceneObject("Prop"));
        Assert.Empty(Entries(m));
        // An item of one part makes nothing; types past 2 make nothing.
        HandleBuff.Show(BuffWorld.Row(7005, 0, "1001"), m, m.SceneObject);
        HandleBuff.Show(BuffWorld.Row(7006, 3, "1001;5"), m, m.SceneObject);
        Assert.Empty(Entries(m));
        Assert.Equal(10f, m.GetProperty(Property.AttackDamage));
        Assert.Empty(world.Engine.Errors);
    }

    internal static void DeathEndsOwnEntries()
    {
        using var world = new BuffWorld();
        var caster = world.Monster(Vector3.Zero);
        var other = world.Monster(Vector3.UnitX);
        other.material = ActorMaterial.Ice;
        HandleBuff.Show(BuffWorld.Row(7007, 2, time: 30f, shader: 1), caster, other.SceneObject);
        // An entry that the dying monster is only the target of stays with its source.
        HandleBuff.Show(BuffWorld.Row(7008, 2, time: 30f), other, caster.SceneObject);
        var list = caster.GetComponent<BuffableEntity>()!;

        caster.HP = 0f;
        world.Run(0.25);
        Assert.False(list.Exists);
        Assert.Empty(list.CurrentBuffs);
        Assert.Equal(ActorMaterial.None, other.material);
        Assert.Single(Entries(other));
        Assert.Empty(world.Engine.Errors);
    }
}
