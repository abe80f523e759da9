using Pinebrake.Engine;
using Pinebrake.Game;
using Pinebrake.Tests.Game.Content.Assets;
using Xunit;

namespace Pinebrake.Tests.Game.Skills;

/// <summary>The real game on the baked bundles: each status and kind of buff, applied in a fight by the source its flow names,
/// changes the hit points, a stat or the behaviour of its target as its row says, for its lifetime and no longer.</summary>
public sealed class StatusesInBattleTests : IClassFixture<StockroomBakedTests.Baked>
{
    /// <summary>Rows the shipped table lacks, filed for the fight: the damage over time, the ability life steal and a frozen look.</summary>
    private const int Poison = 5003;
    private const int NextAbilitySuck = 5903;
    private const int Freeze = 5301;

    private const int Stun = 5004;
    private const int Heal = 5010;
    private const int NextCrit = 5901;
    private const int NextAttackSuck = 5902;
    private const int LifeShield = 5211;
    private const int Power = 5161;

    private const float PoisonShare = 0.05f;
    private const float PoisonTime = 2.5f;
    private const float FreezeTime = 2f;
    private const float Wounded = 0.5f;

    /// <summary>The fighters' hit points run to hundreds of thousands: a float holds them to a sixteenth.</summary>
    private const float HpPrecision = 0.1f;

    /// <summary>How far a tick may come from its second: one frame.</summary>
    private const double OneFrame = 1.5 / 30;

    private readonly StockroomBakedTests.Baked baked;

    public StatusesInBattleTests(StockroomBakedTests.Baked baked) => this.baked = baked;

    public static TheoryData<string> Statuses() => new(
        "damage over time", "stun", "healing over time", "next swing critical", "next blow heals", "next ability hit heals",
        "stat buff with its effect", "a monster's own stat buff", "frozen look");

    [Theory]
    [MemberData(nameof(Statuses))]
    public void AStatusActsOnItsTargetInAFightForItsLifetime(string status) =>
        FreshStatics.Run(typeof(StatusesInBattleTests), nameof(Fight), baked.App, status);

    private static void Fight(string app, string status)
    {
        using var fight = new RealFight(app);
        switch (status)
        {
            case "damage over time":
                DamageOverTime(fight);
                break;
            case "stun":
                Stunned(fight);
                break;
            case "healing over time":
                HealingOverTime(fight);
                break;
            case "next swing critical":
                NextSwingCritical(fight);
                break;
            case "next blow heals":
                NextBlowHeals(fight);
                break;
            case "next ability hit heals":
                NextAbilityHitHeals(fight);
                break;
            case "stat buff with its effect":
                StatBuffWithEffect(fight);
                break;
            case "a monster's own stat buff":
                MonstersOwnStatBuff(fight);
                break;
            case "frozen look":
                FrozenLook(fight);
                break;
            default:
                throw new ArgumentException(status);
        }
        fight.Driver.CheckErrors();
    }

    private static float MaxHp(Actor a) => a.GetProperty(Property.HealthPoint) * (1 + a.GetProperty(Property.HealthPointAddRatio));

    private static List<TimedBuff> Buffs(Actor holder) => holder.GetComponent<BuffableEntity>()!.CurrentBuffs;

    // The heroine's skill buff on the monster she fights: a share of its maximum HP each second, ceil(2.5) = 3 times, from 1 s on.
    private static void DamageOverTime(RealFight fight)
    {
        var row = Row(Poison, 1, PoisonShare.ToString(System.Globalization.CultureInfo.InvariantCulture), PoisonTime);
        var monster = fight.Engaged();
        fight.HerBlowsHarmless();
        float tick = MathF.Ceiling(MaxHp(monster) * PoisonShare);
        var drops = new List<(double at, float hp)>();
        float last = monster.HP;
        HandleBuff.Show(row, fight.Hero, monster.SceneObject);
        Assert.Single(Buffs(fight.Hero), b => b.buffName == "5003");
        fight.Watch(5, at =>
        {
            if (monster.HP != last)
                drops.Add((at, last - monster.HP));
            last = monster.HP;
        });
        Assert.Equal(3, drops.Count);
        Assert.All(drops, d => Assert.Equal(tick, d.hp, HpPrecision));
        for (int i = 0; i < drops.Count; i++)
            Assert.InRange(drops[i].at, i + 1, i + 1 + OneFrame);
        Assert.DoesNotContain(Buffs(fight.Hero), b => b.buffName == "5003");
        Assert.False(monster.isDead);
    }

    // The stun a critical swing puts on the monster fought (the monster both source and target): it strikes no blow for the
    // row's 1.5 s, with its clip stopped and the stun's mark on it; then it chases her again and strikes.
    private static void Stunned(RealFight fight)
    {
        var row = BuffConfig.Get(Stun);
        var monster = fight.Engaged();
        fight.TheirBlowsHarmless();
        fight.Swinging(monster);
        var blows = new List<double>();
        double now = 0;
        fight.Hero.onGetAttackDamage += (_, from) =>
        {
            if (from == monster)
                blows.Add(now);
        };
        HandleBuff.Show(row, monster, monster.SceneObject);
        var stun = Assert.IsType<CommonAddBuff>(Assert.Single(Buffs(monster)));
        var mark = stun.go;
        Assert.NotNull(mark);
        Assert.Same(monster.Transform, mark!.Transform.Parent);
        Assert.False(monster.animation!.IsPlaying());
        bool chasedAgain = false;
        fight.Watch(row.buffTime + 4, at =>
        {
            now = at;
            if (at < row.buffTime - OneFrame)
            {
                Assert.Equal(ActorStatus.Attack, monster.status);
                Assert.False(monster.animation.IsPlaying(), "a stunned monster's clip runs");
            }
            chasedAgain |= at <= row.buffTime + OneFrame && monster.status is ActorStatus.MoveToAtkTarget or ActorStatus.Attack && monster.animation.IsPlaying();
        });
        Assert.True(chasedAgain, "the monster did not go back to her at the stun's end");
        Assert.DoesNotContain(blows, t => t < row.buffTime);
        Assert.Contains(blows, t => t > row.buffTime);
        Assert.False(mark.Exists);
        Assert.Empty(Buffs(monster));
    }

    // A pet's or her own healing skill on her, wounded: a share of her maximum HP each second, 4 times for the row's 4 s.
    private static void HealingOverTime(RealFight fight)
    {
        var row = BuffConfig.Get(Heal);
        var hero = fight.Hero;
        fight.Engaged();
        fight.TheirBlowsHarmless();
        hero.HP = Wounded * hero.HealthPoint;
        float tick = MathF.Ceiling(MaxHp(hero) * BuffPara.Number(row.para));
        var rises = new List<(double at, float hp)>();
        float last = hero.HP;
        HandleBuff.Show(row, hero, hero.SceneObject);
        fight.Watch(row.buffTime + 2, at =>
        {
            if (hero.HP != last)
                rises.Add((at, hero.HP - last));
            last = hero.HP;
        });
        Assert.Equal((int)MathF.Ceiling(row.buffTime), rises.Count);
        Assert.All(rises, r => Assert.Equal(tick, r.hp, HpPrecision));
        for (int i = 0; i < rises.Count; i++)
            Assert.InRange(rises[i].at, i + 1, i + 1 + OneFrame);
        Assert.Equal(Wounded * hero.HealthPoint + 4 * tick, hero.HP, 1f);
    }

    // Her next swing is critical: with no chance of her own, exactly one critical blow follows, of her attack times her crit damage.
    private static void NextSwingCritical(RealFight fight)
    {
        var hero = fight.Hero;
        var monster = fight.Engaged();
        int crits = 0;
        hero.onCrit += () => crits++;
        var taken = new List<float>();
        monster.onGetAttackDamage += (d, from) =>
        {
            if (from == hero)
                taken.Add(d);
        };
        fight.Driver.Run(3);
        Assert.Equal(0, crits);
        Assert.NotEmpty(taken);
        taken.Clear();
        HandleBuff.Show(BuffConfig.Get(NextCrit), hero, hero.SceneObject);
        Assert.True(hero.nextAttackCrit);
        fight.Driver.Run(5);
        Assert.Equal(1, crits);
        Assert.False(hero.nextAttackCrit);
        Assert.Single(taken, d => MathF.Abs(d - hero.AttackDamage * hero.CritDamage) < 1e-3f * d);
        Assert.True(taken.Count > 1, "she stopped swinging after the critical blow");
    }

    // Her next normal blow heals her by the full damage it deals, once.
    private static void NextBlowHeals(RealFight fight)
    {
        var hero = fight.Hero;
        var monster = fight.Engaged();
        fight.TheirBlowsHarmless();
        hero.HP = Wounded * hero.HealthPoint;
        var dealt = new List<float>();
        monster.onGetAttackDamage += (d, from) =>
        {
            if (from == hero)
                dealt.Add(d);
        };
        var rises = new List<float>();
        float last = hero.HP;
        HandleBuff.Show(BuffConfig.Get(NextAttackSuck), hero, hero.SceneObject);
        Assert.True(hero.nextADSuck);
        fight.Watch(5, _ =>
        {
            if (hero.HP > last)
                rises.Add(hero.HP - last);
            last = hero.HP;
        });
        Assert.True(dealt.Count > 1, "she struck fewer than two blows");
        Assert.Equal(dealt[0], Assert.Single(rises), HpPrecision);
        Assert.False(hero.nextADSuck);
    }

    // Her next ability hit heals her by its full damage, once.
    private static void NextAbilityHitHeals(RealFight fight)
    {
        const int Hit = 100;
        var hero = fight.Hero;
        var row = Row(NextAbilitySuck, 2, "", 6f);
        var monster = fight.Engaged();
        fight.TheirBlowsHarmless();
        fight.HerBlowsHarmless();
        hero.HP = Wounded * hero.HealthPoint;
        HandleBuff.Show(row, hero, hero.SceneObject);
        Assert.True(hero.nextAPSuck);
        float monsterHp = monster.HP;
        float before = hero.HP;
        // Her kinds' ability hit on the monster she fights, with life steal.
        hero.MagicDamage(Hit);
        Assert.Equal(before + Hit, hero.HP, HpPrecision);
        hero.MagicDamage(Hit);
        Assert.Equal(before + Hit, hero.HP, HpPrecision);
        Assert.Equal(monsterHp - 2 * Hit, monster.HP, HpPrecision);
        Assert.False(hero.nextAPSuck);
    }

    // A shield skill's buff on her: the row's dodge odds and its effect on her while it lives; both gone at its end.
    private static void StatBuffWithEffect(RealFight fight)
    {
        var hero = fight.Hero;
        var row = BuffConfig.Get(LifeShield);
        var pair = BuffPara.Items(row.para).Single();
        Assert.Equal(Property.DodgeOdds, uint.Parse(pair[0], System.Globalization.CultureInfo.InvariantCulture));
        fight.Engaged();
        float dodge = hero.DodgeOdds;
        HandleBuff.Show(row, hero, hero.SceneObject);
        var entry = Assert.IsType<CommonAddBuff>(Assert.Single(Buffs(hero)));
        Assert.Equal(dodge + BuffPara.Number(pair[1]), hero.DodgeOdds, 1e-5f);
        var effect = entry.go;
        Assert.NotNull(effect);
        Assert.True(effect!.ActiveInHierarchy);
        Assert.Same(hero.Transform, effect.Transform.Parent);
        fight.Driver.Run(row.buffTime - 1);
        Assert.Equal(dodge + BuffPara.Number(pair[1]), hero.DodgeOdds, 1e-5f);
        fight.Driver.Run(1.5);
        Assert.Equal(dodge, hero.DodgeOdds, 1e-5f);
        Assert.False(effect.Exists);
        Assert.Empty(Buffs(hero));
    }

    // A monster's skill buff on itself, by its own buff loading: its blows on her grow by the row's attack ratio while it lives.
    // Its end rebuilds no monster (only a heroine target rebuilds, and only her), so the bonus goes at the monster's next rebuild.
    private static void MonstersOwnStatBuff(RealFight fight)
    {
        var hero = fight.Hero;
        var row = BuffConfig.Get(Power);
        Assert.Equal(1u, row.target);
        var monster = fight.Engaged();
        var blows = new List<float>();
        hero.onGetAttackDamage += (d, from) =>
        {
            if (from == monster)
                blows.Add(d);
        };
        fight.Swinging(monster);
        fight.Driver.RunUntil(() => blows.Count > 0, RealFight.FightTimeout, "a blow of the monster");
        float plain = blows[^1];
        float ratio = monster.GetProperty(Property.AttackDamageAddRatio);
        monster.buffID = Power;
        monster.BuffLoad(hero);
        Assert.Single(Buffs(monster));
        blows.Clear();
        fight.Driver.Run(row.buffTime - 1);
        Assert.NotEmpty(blows);
        float raised = plain / (1 + ratio) * (1 + ratio + BuffPara.Number(BuffPara.Items(row.para).Single()[1]));
        Assert.All(blows, b => Assert.Equal(raised, b, 1e-3f * raised));
        fight.Driver.Run(1.5);
        Assert.Empty(Buffs(monster));
        monster.CalcProperties();
        blows.Clear();
        fight.Driver.RunUntil(() => blows.Count > 0, RealFight.FightTimeout, "a blow of the monster after the buff");
        Assert.Equal(plain, blows[0], 1e-3f * plain);
    }

    // A look buff from her on the monster she fights: the monster wears the frozen look for the row's lifetime, is not stopped
    // by it, and has its own look back at the end.
    private static void FrozenLook(RealFight fight)
    {
        var hero = fight.Hero;
        var row = Row(Freeze, 2, "", FreezeTime, (int)ActorMaterial.Ice);
        var monster = fight.Engaged();
        fight.TheirBlowsHarmless();
        fight.Swinging(monster);
        int blows = 0;
        hero.onGetAttackDamage += (_, from) =>
        {
            if (from == monster)
                blows++;
        };
        HandleBuff.Show(row, hero, monster.SceneObject);
        Assert.Equal(ActorMaterial.Ice, monster.material);
        fight.Driver.Run(FreezeTime - 0.2);
        Assert.Equal(ActorMaterial.Ice, monster.material);
        Assert.True(blows > 0, "the frozen look stopped the monster");
        fight.Driver.Run(0.5);
        Assert.Equal(ActorMaterial.None, monster.material);
        Assert.DoesNotContain(Buffs(hero), b => b.cfg == row);
    }

    /// <summary>Files a row the shipped table lacks, for this fight only.</summary>
    private static BuffConfig Row(int id, int type, string para, float time, int shader = 0)
    {
        Assert.False(BuffConfig.GetDictionary().ContainsKey(id), $"the shipped table has row {id} now: use it");
        var row = new BuffConfig { StatusID = id, Type = type, para = para, name = "buff" + id, buffTime = time, shader = shader, target = 2 };
        BuffConfig.dictionary[id] = row;
        return row;
    }
}
