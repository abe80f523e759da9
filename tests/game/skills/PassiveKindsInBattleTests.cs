using Pinebrake.Engine;
using Pinebrake.Game;
using Pinebrake.Game.Mvc;
using Pinebrake.Tests.Game.Content.Assets;
using Xunit;

namespace Pinebrake.Tests.Game.Skills;

/// <summary>The real game on the baked bundles: each of the seventeen passive kinds, attached in a fight to the side that carries
/// it (the heroine through her gear and crazy mode, a monster through its row or an aura), changes hit points, a stat or a
/// status as its kind says, and leaves the fight as it was once removed.</summary>
public sealed class PassiveKindsInBattleTests : IClassFixture<StockroomBakedTests.Baked>
{
    /// <summary>Game seconds a chance-driven kind has to show itself: scores of blows.</summary>
    private const double ChanceTimeout = 120;

    /// <summary>Her blow, tiny beside a sturdy monster's hit points, so that only the passive kills.</summary>
    private const float TinyBlow = 1f;

    /// <summary>The monsters' blow while a kind watches what comes back of it.</summary>
    private const float MonsterBlow = 10f;

    private readonly StockroomBakedTests.Baked baked;

    public PassiveKindsInBattleTests(StockroomBakedTests.Baked baked) => this.baked = baked;

    public static TheoryData<uint> Kinds()
    {
        var data = new TheoryData<uint>();
        for (uint id = 1; id <= 17; id++)
            data.Add(id);
        return data;
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void AKindActsInAFightAsItsIdSays(uint id) => FreshStatics.Run(typeof(PassiveKindsInBattleTests), nameof(Fight), baked.App, id);

    private static void Fight(string app, uint id)
    {
        using var fight = new RealFight(app);
        switch (id)
        {
            case 1:
                Splash(fight);
                break;
            case 2:
                StunOnCrit(fight);
                break;
            case 3:
                FireRain(fight);
                break;
            case 4:
                OutrightKill(fight);
                break;
            case 5:
                ShieldEveryFourthHit(fight);
                break;
            case 6:
            case 8:
            case 11:
                NoBehaviour(fight, id);
                break;
            case 7:
                Rebound(fight);
                break;
            case 9:
                CoinBurst(fight);
                break;
            case 10:
                ClearCooldowns(fight);
                break;
            case 12:
                Aura(fight);
                break;
            case 13:
                Mark(fight);
                break;
            case 14:
            case 15:
                CrazyModeBonus(fight, id);
                break;
            case 16:
            case 17:
                Rage(fight, id);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(id));
        }
        fight.Driver.CheckErrors();
    }

    private static T Attach<T>(Actor owner, uint id)
        where T : Elf
    {
        owner.AddElf(id);
        return Assert.IsAssignableFrom<T>(owner.elfs.Single(e => e.id == id));
    }

    /// <summary>Her blows on <paramref name="monster"/> from now on.</summary>
    private static List<float> HerBlowsOn(Hero hero, Monster monster)
    {
        var blows = new List<float>();
        monster.onGetAttackDamage += (d, from) =>
        {
            if (from == hero)
                blows.Add(d);
        };
        return blows;
    }

    /// <summary>The blows of <paramref name="monster"/> on her from now on.</summary>
    private static List<float> BlowsOnHer(Hero hero, Monster monster)
    {
        var blows = new List<float>();
        hero.onGetAttackDamage += (d, from) =>
        {
            if (from == monster)
                blows.Add(d);
        };
        return blows;
    }

    // 1: her splash share rises by half while it is attached.
    private static void Splash(RealFight fight)
    {
        var hero = fight.Hero;
        fight.Engaged();
        float share = hero.SplashDamageRatio;
        Attach<Elf_1>(hero, 1);
        Assert.Equal(share + Elf_1.addValue, hero.SplashDamageRatio, 1e-5f);
        fight.Driver.Run(2);
        Assert.Equal(share + Elf_1.addValue, hero.SplashDamageRatio, 1e-5f);
        hero.RemoveElf(1);
        Assert.Equal(share, hero.SplashDamageRatio, 1e-5f);
    }

    // 2: her critical swing stuns the monster she fights, which holds its own stun and stops its clip.
    private static void StunOnCrit(RealFight fight)
    {
        var hero = fight.Hero;
        var monster = fight.Engaged();
        Attach<Elf_2>(hero, 2);
        int crits = 0;
        hero.onCrit += () => crits++;
        hero.nextAttackCrit = true;
        fight.Driver.RunUntil(() => crits > 0, RealFight.FightTimeout, "her critical swing");
        var stun = Assert.Single(monster.GetComponent<BuffableEntity>()!.CurrentBuffs);
        Assert.Equal(CommonAddBuff.Stun, stun.buffName);
        Assert.Same(monster.SceneObject, stun.obj);
        Assert.False(monster.animation!.IsPlaying());
        fight.Driver.Run(BuffConfig.Get(Elf_2.StunBuff).buffTime + 0.2);
        Assert.Empty(monster.GetComponent<BuffableEntity>()!.CurrentBuffs);
    }

    // 3: now and then a blow of hers brings the fire rain down on her target, which burns it by a third of her attack.
    private static void FireRain(RealFight fight)
    {
        var hero = fight.Hero;
        var monster = fight.Engaged();
        var burns = new List<float>();
        monster.onGetAbilityPower += (d, from) =>
        {
            if (from == hero)
                burns.Add(d);
        };
        Attach<Elf_3>(hero, 3);
        fight.Driver.RunUntil(() => hero.SceneObject.GetComponent<Ghost_0001>() != null, ChanceTimeout, "the fire rain on her");
        fight.Driver.RunUntil(() => burns.Count > 0, RealFight.FightTimeout, "the rain burning her target");
        Assert.All(burns, b => Assert.Equal(Ghost.TickShare * hero.AttackDamage, b, 1e-3f * b));
        Assert.True(hero.HP > 0 && !hero.isDead);
    }

    // 4: the monster she fights, wounded below half, falls at once to the passive although her blows are tiny.
    private static void OutrightKill(RealFight fight)
    {
        var hero = fight.Hero;
        var monster = fight.Engaged();
        RealFight.SetStat(hero, Property.AttackDamage, TinyBlow);
        monster.HP = 0.4f * monster.HealthPoint;
        var blows = HerBlowsOn(hero, monster);
        float lastHp = monster.HP;
        float fall = 0f;
        monster.OnHurt += (_, _) =>
        {
            fall = lastHp - monster.HP;
            lastHp = monster.HP;
        };
        Attach<Elf_4>(hero, 4);
        fight.Driver.RunUntil(() => monster.isDead, ChanceTimeout, "the outright kill");
        Assert.True(fall > 0.3f * monster.HealthPoint, $"the last fall was {fall} of {monster.HealthPoint}");
        Assert.True(blows.Count * TinyBlow < 0.1f * monster.HealthPoint);
    }

    // 5: every fourth blow she takes raises a shield that swallows the next one, which costs her nothing and counts for nothing.
    private static void ShieldEveryFourthHit(RealFight fight)
    {
        var hero = fight.Hero;
        fight.Engaged();
        foreach (var m in fight.Map.monsters.OfType<Monster>())
            RealFight.SetStat(m, Property.AttackDamage, MonsterBlow);
        Attach<Elf_5>(hero, 5);
        // Seen after the passive's own handler: whether the shield is up after each blow that lands.
        var shieldAfter = new List<bool>();
        hero.onGetAttackDamage += (_, _) => shieldAfter.Add(hero.defendNextAttackDamge);
        float hp = hero.HP;
        fight.Driver.RunUntil(() => shieldAfter.Count >= 9, RealFight.FightTimeout, "nine blows landing on her");
        // Only a swallowed blow lowers a raised shield: one blow went by without cost after the 4th and after the 8th.
        Assert.Equal([false, false, false, true, false, false, false, true, false], shieldAfter.Take(9));
        Assert.Equal(hp - shieldAfter.Count * MonsterBlow, hero.HP, 1e-2f);
    }

    // 6, 8, 11: no behaviour: her stats and her blows are as they were, with the passive on and after it.
    private static void NoBehaviour(RealFight fight, uint id)
    {
        var hero = fight.Hero;
        var monster = fight.Engaged();
        var stats = hero.properties.ToDictionary(p => p.Key, p => p.Value.value);
        hero.AddElf(id);
        Assert.Single(hero.elfs, e => e.id == id);
        var blows = HerBlowsOn(hero, monster);
        fight.Driver.Run(5);
        Assert.NotEmpty(blows);
        Assert.All(blows, b => Assert.Equal(hero.AttackDamage, b, 1e-3f * b));
        Assert.Equal(stats, hero.properties.ToDictionary(p => p.Key, p => p.Value.value));
        hero.RemoveElf(id);
        Assert.Empty(hero.elfs);
        Assert.Equal(stats, hero.properties.ToDictionary(p => p.Key, p => p.Value.value));
    }

    // 7: half of each blow she takes goes back to its living attacker as ability damage, with its mark over the attacker.
    private static void Rebound(RealFight fight)
    {
        var hero = fight.Hero;
        var monster = fight.Engaged();
        fight.HerBlowsHarmless();
        RealFight.SetStat(monster, Property.AttackDamage, MonsterBlow);
        var back = new List<float>();
        monster.onGetAbilityPower += (d, from) =>
        {
            if (from == hero)
                back.Add(d);
        };
        var blows = BlowsOnHer(hero, monster);
        Attach<Elf_7>(hero, 7);
        fight.Driver.RunUntil(() => blows.Count >= 3, RealFight.FightTimeout, "three blows of the monster");
        Assert.Equal(blows.Select(b => Elf_7.ReturnRatio * b), back);
        Assert.Contains(UIMgr.layers[(int)UILayer.BelowMainUI]!.Children, c => c.SceneObject.Name.StartsWith(Elf_7.ReturnEffect, StringComparison.Ordinal));
    }

    // 9: now and then a blow of hers bursts coins from her target, worth ten kills of the floor, which fly to the top bar.
    private static void CoinBurst(RealFight fight)
    {
        var hero = fight.Hero;
        fight.Engaged();
        RealFight.SetStat(hero, Property.AttackDamage, TinyBlow);
        uint kills = fight.Map.killCount;
        float coins = Global.PlayerVO.Coin;
        float burst = Formula.CoinDrop(Global.GoldRatio, fight.Map.level) * Elf_9.KillsWorth;
        Assert.True(burst > 0f);
        Attach<Elf_9>(hero, 9);
        fight.Driver.RunUntil(() => Global.PlayerVO.Coin >= coins + burst * 0.999f, ChanceTimeout, "a coin burst at the top bar");
        fight.Driver.Run(3);
        Assert.Equal(kills, fight.Map.killCount);
        float bursts = (Global.PlayerVO.Coin - coins) / burst;
        Assert.True(bursts >= 1 && MathF.Abs(bursts - MathF.Round(bursts)) < 0.01f, $"coins rose by {bursts} bursts");
    }

    // 10: about three in ten of her normal hits (splash shares too) send the cooldown clearing notice; nothing else of the fight changes.
    private static void ClearCooldowns(RealFight fight)
    {
        const int Hits = 60;
        var hero = fight.Hero;
        fight.Engaged();
        var heard = new List<string>();
        GameFacade.Instance.RegisterMediator(new Listener(heard));
        var stats = hero.properties.ToDictionary(p => p.Key, p => p.Value.value);
        int hits = 0;
        hero.onSetAttackDamage += _ => hits++;
        Attach<Elf_10>(hero, 10);
        fight.Driver.RunUntil(() => hits >= Hits, ChanceTimeout, "sixty hits of hers");
        Assert.InRange(heard.Count, 0.15 * hits, 0.45 * hits);
        Assert.Equal(stats, hero.properties.ToDictionary(p => p.Key, p => p.Value.value));
    }

    // 12: her aura burns each monster near her by 0.3 of its own attack, a little over every half second, and marks it.
    private static void Aura(RealFight fight)
    {
        var hero = fight.Hero;
        var monster = fight.Engaged();
        var burns = new List<(double at, float d)>();
        double now = 0;
        monster.onGetAbilityPower += (d, from) =>
        {
            if (from == hero)
                burns.Add((now, d));
        };
        var aura = Attach<Elf_12>(hero, 12);
        Assert.True(aura.effect is { ActiveInHierarchy: true });
        Assert.Same(hero.Transform, aura.effect!.Transform.Parent);
        fight.Watch(3, at => now = at);
        Assert.InRange(burns.Count, 4, 6);
        Assert.All(burns, b => Assert.Equal(Elf_12.ATTACK_RATIO * monster.AttackDamage, b.d, 1e-3f * b.d));
        for (int i = 1; i < burns.Count; i++)
            Assert.True(burns[i].at - burns[i - 1].at > Elf_12.INTERVAL, "two burns less than half a second apart");
        Assert.Single(monster.elfs, e => e is Elf_13);
        hero.RemoveElf(12);
        fight.Driver.Run(Elf_13.DURATION + 0.2);
        Assert.DoesNotContain(monster.elfs, e => e is Elf_13);
    }

    // 13: a mark stays a second after its last refresh, shown at the monster's head, and then goes.
    private static void Mark(RealFight fight)
    {
        var monster = fight.Engaged();
        var mark = Attach<Elf_13>(monster, 13);
        Assert.True(mark.effect is { ActiveInHierarchy: true });
        var effect = mark.effect!;
        Assert.Same(monster.Transform, effect.Transform.Parent);
        fight.Driver.Run(0.8);
        monster.AddElf(13);
        Assert.Same(mark, Assert.Single(monster.elfs));
        fight.Driver.Run(0.8);
        Assert.Same(mark, Assert.Single(monster.elfs));
        fight.Driver.Run(0.4);
        Assert.Empty(monster.elfs);
        Assert.Null(mark.effect);
        Assert.False(effect.ActiveInHierarchy);
    }

    // 14, 15: crazy mode's bonuses: her attack ratio +1, so her blows grow by the ratio; 14 also regenerates a tenth of her HP a second.
    private static void CrazyModeBonus(RealFight fight, uint id)
    {
        var hero = fight.Hero;
        var monster = fight.Engaged();
        fight.TheirBlowsHarmless();
        float ratio = hero.GetProperty(Property.AttackDamageAddRatio);
        float plain = hero.AttackDamage;
        hero.HP = 0.5f * hero.HealthPoint;
        var blows = HerBlowsOn(hero, monster);
        hero.AddElf(id);
        Assert.Equal(plain / (1 + ratio) * (2 + ratio), hero.AttackDamage, 1e-3f * plain);
        float hp = hero.HP;
        fight.Driver.Run(2);
        Assert.NotEmpty(blows);
        Assert.All(blows, b => Assert.Equal(hero.AttackDamage, b, 1e-3f * b));
        if (id == 14)
            Assert.Equal(hp + 2 * Elf_14.RecoveryBonus * hero.HealthPoint, hero.HP, 0.02f * hero.HealthPoint);
        else
            Assert.Equal(hp, hero.HP);
        hero.RemoveElf(id);
        Assert.Equal(plain, hero.AttackDamage, 1e-3f * plain);
    }

    // 16, 17: a monster's rage, once its HP falls below a quarter under her blows: faster clips (2 or 3), and for 16 harder blows.
    private static void Rage(RealFight fight, uint id)
    {
        var hero = fight.Hero;
        var monster = fight.Engaged();
        var rage = Attach<RageElf>(monster, id);
        float speed = id == 16 ? Elf_16.Speed : Elf_17.Speed;
        float ratio = monster.GetProperty(Property.AttackDamageAddRatio);
        float plain = monster.AttackDamage;
        RealFight.SetStat(hero, Property.AttackDamage, 0.02f * monster.HealthPoint);
        monster.HP = 0.3f * monster.HealthPoint;
        fight.Driver.RunUntil(() => monster.HP < 0.25f * monster.HealthPoint, RealFight.FightTimeout, "her blows taking the monster below a quarter");
        Assert.True(rage.trigger);
        Assert.All(monster.animation!.States, s => Assert.Equal(speed, s.Speed));
        float raged = id == 16 ? plain / (1 + ratio) * (2 + ratio) : plain;
        Assert.Equal(raged, monster.AttackDamage, 1e-3f * plain);
        var blows = BlowsOnHer(hero, monster);
        RealFight.SetStat(hero, Property.AttackDamage, 0f);
        fight.Driver.RunUntil(() => blows.Count > 0, RealFight.FightTimeout, "a blow of the raging monster");
        Assert.Equal(raged, blows[0], 1e-3f * raged);
        var effect = rage.effect;
        Assert.True(effect is { ActiveInHierarchy: true });
        monster.RemoveElf(id);
        Assert.All(monster.animation.States, s => Assert.Equal(1f, s.Speed));
        // Destruction takes effect at the end of the frame.
        fight.Driver.Step();
        Assert.False(effect!.Exists);
        monster.CalcProperties();
        Assert.Equal(plain, monster.AttackDamage, 1e-3f * plain);
    }

    /// <summary>Hears the cooldown clearing notice, which no screen listens to.</summary>
    private sealed class Listener(List<string> heard) : Mediator("ClearCooldownListener")
    {
        public override IList<string> ListNotificationInterests() => [NotificationConstant.CLEAR_CD];

        public override void HandleNotification(INotification notification) => heard.Add(notification.Name);
    }
}
