/*
 * Plays one real game from the login tap to the floor after the first boss and checks the road it
 * took. The single test hands FightUp to FreshStatics.Run with the baked program folder, and
 * FightUp returns a label for each stage it got through. A GameDriver steps the game until a
 * condition holds or the time limit runs out, so the stages must come in the order written here.
 * Between the waits, the state is read straight from the map, the player data and the HUD.
 */
using Pinebrake.Engine;
using Pinebrake.Game;
using Pinebrake.Playtest;
using Pinebrake.Server;
using Pinebrake.Tests.Game.Content.Assets;
using Xunit;

namespace Pinebrake.Tests.Game.Battle.World;

/// <summary>The real start on the baked bundles, through the login tap into the meadow, and the heroine fighting her way up.</summary>
public sealed class StageWorldTests : IClassFixture<StockroomBakedTests.Baked>
{
    private const string Backdrop = "Canvas(UIManager)/Layer3/LoginUI/BG";
    private const string LaunchNoticeClose = "Canvas(UIManager)/Layer3/" + PublicityView.ViewName + "/" + PublicityView.CloseButtonPath;
    private const string RewardTake = "Canvas(UIManager)/Layer3/RewardPanel/boxBtn";
    private const string CallBoss = "Canvas(UIManager)/Layer2/MainView/" + MainView.CallBossPath;
    private const double StartTimeout = 10;

    /// <summary>Game seconds she has to clear the first floor and reach the boss floor's call.</summary>
    private const double FightTimeout = 600;

    private readonly StockroomBakedTests.Baked baked;

    public StageWorldTests(StockroomBakedTests.Baked baked) => this.baked = baked;

    [Fact]
    public void TheLoginTapLoadsTheMeadowAndSheFightsUpThroughTheFirstBoss()
    {
        // The result comes back untyped, so the cast gives null for anything but a string array,
        // and the next line catches that before the labels are compared.
        var run = FreshStatics.Run(typeof(StageWorldTests), nameof(FightUp), baked.App) as string[];
        Assert.NotNull(run);
        Assert.Equal(["meadow", "fighting", "floor 2", "boss call offered", "floor 4"], run);
    }

    /// <summary>
    /// Walks up to the root and joins the names with slashes, giving the same form of path as the
    /// constants above, which is what Tap takes.
    /// </summary>
    private static string PathOf(Transform t) => t.Parent == null ? t.SceneObject.Name : PathOf(t.Parent) + "/" + t.SceneObject.Name;

    private static string[] FightUp(string app)
    {
        var steps = new List<string>();
        using var driver = new GameDriver(packagedFolder: app);
        // The login tap loads the meadow; the launch notice holds the game still until it is closed.
        var map = driver.StartFight();
        int points = map.monsterPoints.Count;
        Assert.True(points >= 10);
        Assert.Single(map.monsterPoints, p => p.SceneObject.Name == Map.BornPointName && p.name == Map.BornPointName);
        // One distance is kept for each unordered pair of points: 10 points make 10 * 9 / 2 = 45
        // entries.
        Assert.Equal(points * (points - 1) / 2, map.measurer!.datas.Count);
        Assert.All(map.monsterPoints, p => Assert.True(map.GetNextMonsterPoint(p, Map.BossPointDistance) != p));
        Assert.Equal(Map.GetSceneName(1), map.currentSceneName);
        steps.Add("meadow");

        // Read before any waiting, so that the later check sees a rise over this amount and not
        // just a purse that isn't empty.
        float coins = Global.PlayerVO.Coin;
        driver.RunUntil(() => map.killCount > 0, FightTimeout, "her first kill");
        driver.RunUntil(() => Global.PlayerVO.Coin > coins, FightTimeout, "the first coins at the top bar");
        Assert.True(map.hero!.exp > 0);
        steps.Add("fighting");

        // The level alone is not enough: the pass to the new floor must also have ended before the
        // next checks.
        driver.RunUntil(() => map.level == 2 && !map.passRunning, FightTimeout, "floor 2");
        Assert.Equal(2u, Global.PlayerVO.mapLevel);
        steps.Add("floor 2");

        // The pattern is false for a null state too, so the wait simply goes on while the HUD has
        // none.
        driver.RunUntil(() => map.level == 3 && HudStageLinks.State() is { Offered: true }, FightTimeout, "the boss call of floor 3");
        steps.Add("boss call offered");

        driver.Tap(CallBoss);
        Assert.True(map.bossCalled);
        Assert.NotNull(map.currentBoss);
        var notice = UIMgr.getUI(BossNoticeView.ViewName) as BossNoticeView;
        Assert.NotNull(notice?.closeBtn);
        driver.Tap(PathOf(notice!.closeBtn!.Transform));
        // The boss's box comes on the reward screen; each item waits for its tap, and the pass goes on after the last.
        var reward = (RewardMediator)GameFacade.Instance.RetrieveMediator(RewardMediator.NAME)!;
        driver.RunUntil(() => reward.Presenting, FightTimeout, "the boss's box on the reward screen");
        // Presenting is checked again after the wait because the wait also ends when the last item
        // is gone, and then there is nothing left to tap.
        while (reward.Presenting)
        {
            driver.RunUntil(() => !reward.Presenting || reward.currentStage == 2, FightTimeout, "a reward item waiting for its tap");
            if (reward.Presenting)
                driver.Tap(RewardTake);
        }
        driver.RunUntil(() => map.level == 4 && !map.passRunning, FightTimeout, "the boss of floor 3 beaten and floor 4");
        Assert.Contains(Global.PlayerVO.hero.packEquips, e => e.level == Map.FirstBoxPieceLevel);
        steps.Add("floor 4");
        return steps.ToArray();
    }
}
