using Pinebrake.Engine;
using Pinebrake.Game;
using Pinebrake.Playtest;
using Pinebrake.Tests.Game.Content.Assets;
using Xunit;

namespace Pinebrake.Tests.Game.Skills.Ghosts;

/// <summary>The real game on the baked bundles and the shipped rows: floor 3's boss, called and hurt, casts its boss skills in
/// the order of its row, and the floor goes on once it falls.</summary>
public sealed class BossSkillsInBattleTests : IClassFixture<StockroomBakedTests.Baked>
{
    private const string RewardTake = "Canvas(UIManager)/Layer3/RewardPanel/boxBtn";
    private const string CallBoss = "Canvas(UIManager)/Layer2/MainView/" + MainView.CallBossPath;
    private const double FightTimeout = 600;
    private const double Step = 0.1;

    /// <summary>The boss is made this many times sturdier, so that it lives through three casts; she too, so that she lives through them.</summary>
    private const float Sturdier = 400f;

    /// <summary>Game seconds of the boss fight watched at most: its three kinds, ten seconds apart, in whatever order they come.</summary>
    private const double Watch = 120;

    /// <summary>Game seconds watched after the third kind shows.</summary>
    private const double Linger = 5;

    private readonly StockroomBakedTests.Baked baked;

    public BossSkillsInBattleTests(StockroomBakedTests.Baked baked) => this.baked = baked;

    [Fact]
    public void FloorThreesBossCastsRainStrikeAndHealAndTheFloorGoesOnWhenItFalls()
    {
        var seen = FreshStatics.Run(typeof(BossSkillsInBattleTests), nameof(Fight), baked.App) as string[];
        Assert.NotNull(seen);
        Assert.Equal(["Ghost_0001", "Ghost_0006", "Ghost_0007", "rain hits", "strike", "healed", "floor 4"], seen);
    }

    private static string PathOf(Transform t) => t.Parent == null ? t.SceneObject.Name : PathOf(t.Parent) + "/" + t.SceneObject.Name;

    private static string[] Fight(string app)
    {
        using var driver = new GameDriver(packagedFolder: app);
        var map = driver.StartFight();
        var hero = map.hero!;
        driver.RunUntil(() => map.level == 3 && HudStageLinks.State() is { Offered: true }, FightTimeout, "the boss call of floor 3");

        driver.Tap(CallBoss);
        var boss = map.currentBoss!;
        Assert.Equal(212001u, boss.id);
        var notice = (BossNoticeView)UIMgr.getUI(BossNoticeView.ViewName)!;
        driver.Tap(PathOf(notice.closeBtn!.Transform));
        boss.baseProperties[Property.HealthPoint].value *= Sturdier;
        boss.CalcProperties();
        // Wounded from the start, so that a heal shows whenever it comes.
        boss.hp = 0.5f * boss.HealthPoint;
        // She lives through the fight: the test watches the boss, not her death.
        hero.baseProperties[Property.HealthPoint].value *= Sturdier;
        hero.CalcProperties();
        hero.HP = hero.HealthPoint;

        var hits = new List<float>();
        hero.onGetAbilityPower += (amount, from) =>
        {
            if (from == boss)
                hits.Add(amount);
        };
        var kinds = new List<string>();
        bool healed = false;
        float lastHp = boss.hp;
        double until = driver.SimulatedSeconds + Watch;
        while (driver.SimulatedSeconds < until && !boss.isDead)
        {
            driver.Run(Step);
            if (boss.lastGhostKind is { } kind && !kinds.Contains(kind))
            {
                kinds.Add(kind);
                // A few seconds more once the third kind shows, for its blows or its heal to land.
                if (kinds.Count == 3)
                    until = driver.SimulatedSeconds + Linger;
            }
            healed |= boss.hp > lastHp + 0.1f * boss.HealthPoint;
            lastHp = boss.hp;
        }
        Assert.False(boss.isDead, "the boss fell before its third kind");
        var seen = kinds.Order(StringComparer.Ordinal).ToList();
        float atk = boss.AttackDamage;
        if (hits.Count(h => MathF.Abs(h - 0.33f * atk) < 0.01f) >= 2)
            seen.Add("rain hits");
        if (hits.Any(h => MathF.Abs(h - 5f * atk) < 0.01f))
            seen.Add("strike");
        if (healed)
            seen.Add("healed");

        // Then it falls, and the floor goes on through its box.
        hero.SetAbilityPower(boss, boss.hp + 1);
        var reward = (RewardMediator)GameFacade.Instance.RetrieveMediator(RewardMediator.NAME)!;
        driver.RunUntil(() => reward.Presenting, FightTimeout, "the boss's box on the reward screen");
        while (reward.Presenting)
        {
            driver.RunUntil(() => !reward.Presenting || reward.currentStage == 2, FightTimeout, "a reward item waiting for its tap");
            if (reward.Presenting)
                driver.Tap(RewardTake);
        }
        driver.RunUntil(() => map.level == 4 && !map.passRunning, FightTimeout, "floor 4");
        Assert.Empty(boss.SceneObject.GetComponents<Ghost>());
        seen.Add("floor 4");
        return [.. seen];
    }
}
