using System.Reflection;
using Pinebrake.Engine;
using Pinebrake.Game;
using Pinebrake.Tests.Game.Content.Assets;
using Xunit;

namespace Pinebrake.Tests.Game.Battle.World;

/// <summary>The stage's roads over time: a kill and its settlement, the pass and its commit one at a time, a boss win, death and
/// both revives, a death that meets a pass, and rebirth with its milestones.</summary>
public sealed class StageRoadTests : IClassFixture<StockroomBakedTests.Baked>
{
    /// <summary>Longest pass road: win camera, reward, pose, clouds and commit, with room to spare.</summary>
    private const double PassSeconds = 9;

    private readonly StockroomBakedTests.Baked baked;

    public StageRoadTests(StockroomBakedTests.Baked baked) => this.baked = baked;

    [Fact]
    public void AKillPaysCoinsAndExperienceAndKillsCloseTogetherAreSettledOnce() =>
        FreshStatics.Run(typeof(StageRoadTests), nameof(KillRoad), baked.App);

    private static void KillRoad(string app)
    {
        using var rig = new StageRig(app);
        var map = rig.Map;
        rig.TransferTo(rig.Points[0]);
        var a = Foe(map, "a");
        var b = Foe(map, "b");
        float drop = Formula.CoinDrop(Global.GoldRatio, 1);
        rig.Hero.exp = 0;
        float exp0 = rig.Hero.exp;

        map.OnMonsterDeath(a);
        rig.Run(0.05);
        map.OnMonsterDeath(b);
        Assert.Equal(2u, map.killCount);
        Assert.Equal(2u, Global.PlayerVO.mapKillCount);
        Assert.Equal(2 * drop, Global.PlayerVO.Coin, 3);
        Assert.Equal(2 * Map.KillExp(1), rig.Hero.exp - exp0);
        Assert.Equal(2, rig.Sent.Count(NotificationConstant.REFRESH_MAIN_VIEW_DATA));
        Assert.Empty(map.monsters);

        // The second kill postponed the settlement: at 0.1 s after the first nothing has moved yet.
        rig.Run(0.06);
        Assert.Equal("B", map.destinationPoint!.name);
        rig.Run(0.1);
        // One settlement: with the waypoint clear she moved on once, from B to A.
        Assert.Equal("B", map.sourcePoint!.name);
        Assert.Equal("A", map.destinationPoint!.name);
        Assert.Equal(1, rig.Points[1].passCount);
        Assert.Equal(1u, map.level);
        rig.NoErrors();
    }

    [Fact]
    public void AFullCountPassesTheLevelOnceAndNothingElseStartsUntilTheCommitEnds() =>
        FreshStatics.Run(typeof(StageRoadTests), nameof(OnePass), baked.App);

    private static void OnePass(string app)
    {
        using var rig = new StageRig(app);
        var map = rig.Map;
        rig.TransferTo(rig.Points[0]);
        map.killCount = Map.KILL_FULL_COUNT - 1;
        map.OnMonsterDeath(Foe(map, "last"));
        rig.Run(0.2);
        Assert.True(map.passRunning);
        Assert.Equal(2u, map.passTo);

        // During the pass: no second pass, no boss, no crazy mode, no rebirth.
        map.killCount = 50;
        map.PassLevel();
        map.Account();
        Assert.Equal(2u, map.passTo);
        Assert.False(map.OpenCrazyMode());
        map.RebornStart();
        Assert.False(map.callReborn);
        Assert.False(HudStageLinks.State()!.Value.Offered);
        Assert.False(HudStageLinks.State()!.Value.Callable);

        rig.Run(PassSeconds);
        rig.NoErrors();
        Assert.False(map.passRunning);
        Assert.Equal(2u, map.level);
        Assert.Equal(0u, map.killCount);
        Assert.Equal(2u, Global.PlayerVO.mapLevel);
        Assert.Equal(2u, Global.PlayerVO.maxMapLevel);
        Assert.Equal(2u, Global.PlayerVO.scoreLayer);
        Assert.Equal("A", Global.PlayerVO.lastSourcePoint);
        Assert.Equal(1, rig.Sent.Count(NotificationConstant.PASS_LEVEL));
        Assert.Equal(ActorStatus.MoveToDestination, rig.Hero.status);
        rig.NoErrors();
    }

    [Fact]
    public void ABossWinPaysTheBossAndItsBoxAndWaitsForTheRewardScreen() =>
        FreshStatics.Run(typeof(StageRoadTests), nameof(BossWin), baked.App);

    private static void BossWin(string app)
    {
        using var rig = new StageRig(app);
        var map = rig.Map;
        Action<object?>? rewardDone = null;
        // The stage waits for a reward screen only while one is registered.
        GameFacade.Instance.RegisterMediator(new Pinebrake.Game.Mvc.Mediator(RewardMediator.NAME));
        rig.Sent.OnNotice = n =>
        {
            if (n.Name == NotificationConstant.SHOW_REWARD_VIEW)
                rewardDone = n.CallBack;
        };
        GoTo(rig, 3);
        var bar = rig.GiveHpBar();
        var boss = CalledBoss(map);
        float before = Global.PlayerVO.Coin;
        rig.Hero.exp = 0;
        boss.SceneObject.Destroy();
        map.OnMonsterDeath(boss);
        Assert.Equal(Formula.CoinDrop(Global.GoldRatio, 3) * ParameterConfig.GetFloat(Map.BossRatioParameter), Global.PlayerVO.Coin - before, 2);
        Assert.Equal(300f, rig.Hero.exp);

        // Her bar is away while the win camera looks at her, and back with the reward.
        rig.Run(0.5);
        Assert.False(bar.SceneObject.ActiveSelf);
        rig.Run(Map.WinHoldSeconds);
        Assert.True(bar.SceneObject.ActiveSelf);
        Assert.NotNull(rewardDone);
        var reward = Assert.IsType<RewardData>(rig.Sent.LastBody);
        Assert.Equal("胜利", reward.title);
        Assert.Equal(690u, Assert.Single(reward.boxes).id);
        Assert.Contains(Global.PlayerVO.hero.packEquips, e => e.id == 601110 && e.level == Map.FirstBoxPieceLevel);
        Assert.True(Global.PlayerVO.rebornRewardCoin > 0);
        Assert.True(Global.PlayerVO.CurrentFeed >= 1);

        // The road waits for the screen, then commits.
        rig.Run(PassSeconds);
        Assert.Equal(3u, map.level);
        rewardDone!(null);
        rig.Run(PassSeconds);
        Assert.Equal(4u, map.level);
        Assert.False(map.bossCalled);
        Assert.Null(map.currentBoss);
        rig.NoErrors();
    }

    [Fact]
    public void TheBigBossOfFloor30LeadsToTheSecondWorldsFloorUnderItsCloudInTheShippedMeadow() =>
        FreshStatics.Run(typeof(StageRoadTests), nameof(WorldSwitch), baked.App);

    private static void WorldSwitch(string app)
    {
        using var rig = new StageRig(app);
        var map = rig.Map;
        Action<object?>? rewardDone = null;
        GameFacade.Instance.RegisterMediator(new Pinebrake.Game.Mvc.Mediator(RewardMediator.NAME));
        rig.Sent.OnNotice = n =>
        {
            if (n.Name == NotificationConstant.SHOW_REWARD_VIEW)
                rewardDone = n.CallBack;
        };
        GoTo(rig, 30);
        var boss = CalledBoss(map);
        boss.SceneObject.Destroy();
        map.OnMonsterDeath(boss);
        rig.Run(Map.WinHoldSeconds + 0.5);
        Assert.NotNull(rewardDone);
        rewardDone!(null);

        // Floor 31 is the second world's first; only the meadow ships, so she moves under that world's cloud and fights on here.
        SceneObject? cloud = null;
        for (int frame = 0; frame < PassSeconds * 30 && cloud == null; frame++)
        {
            rig.Run(1.0 / 30);
            cloud = map.cloudLayer;
        }
        Assert.NotNull(cloud);
        Assert.Equal("CloudLayerAnimUI02", cloud!.Name.Replace("(Clone)", ""));
        rig.Run(PassSeconds);
        Assert.Equal((31u, (byte)2, 0u), (map.level, map.scene, map.killCount));
        Assert.False(cloud.Exists);
        Assert.False(map.passRunning);
        Assert.Equal(Map.GetSceneName(1), map.currentSceneName);
        Assert.Equal(ActorStatus.MoveToDestination, rig.Hero.status);
        rig.NoErrors();
    }

    [Fact]
    public void InCrazyModeTheCommitDoesNotCallTheBeatenBossAgain() =>
        FreshStatics.Run(typeof(StageRoadTests), nameof(CrazyBossPass), baked.App);

    private static void CrazyBossPass(string app)
    {
        using var rig = new StageRig(app);
        var map = rig.Map;
        GoTo(rig, 3);
        map.killCount = Map.KILL_FULL_COUNT;
        typeof(Map).GetField("_crazyMode", BindingFlags.NonPublic | BindingFlags.Instance)!.SetValue(map, true);
        var boss = CalledBoss(map);
        var calls = new List<bool>();
        rig.Sent.OnNotice = n =>
        {
            // What the main screen does on SHOW_MAIN_VIEW in crazy mode: it presses the call at once.
            if (n.Name == NotificationConstant.SHOW_MAIN_VIEW)
                calls.Add(HudStageLinks.State() is { Offered: true, Callable: true } && map.CallBoss());
        };
        boss.SceneObject.Destroy();
        map.OnMonsterDeath(boss);
        rig.Run(PassSeconds);
        Assert.Equal(4u, map.level);
        Assert.Equal([false], calls);
        Assert.False(map.bossCalled);
        Assert.Single(Global.PlayerVO.hero.boxes);
        Assert.Equal(0, rig.Sent.Count(NotificationConstant.SHOW_REWARD_VIEW));
        rig.NoErrors();
    }

    [Fact]
    public void ADeathThatMeetsAPassEndsWithHerAliveAndWalking() =>
        FreshStatics.Run(typeof(StageRoadTests), nameof(DeathDuringPass), baked.App);

    private static void DeathDuringPass(string app)
    {
        using var rig = new StageRig(app);
        var map = rig.Map;
        // Seconds from her death to the kill that passes the level (none: she dies after the pass has begun). The third case
        // meets the death panel, which the pass closes; the last reaches the revive that follows the panel, whose steps would
        // stand her up and walk her off in mid-pass.
        double panelUp = Map.DeadCameraDelay + Map.DeadCameraSeconds + 0.1;
        double reviving = Map.DeadCameraDelay + Map.DeadCameraSeconds + Map.DeadPanelSeconds + 0.05;
        foreach (double? diesBefore in new double?[] { 0, null, panelUp, reviving })
        {
            GoTo(rig, 1);
            map.killCount = Map.KILL_FULL_COUNT - 1;
            uint from = map.level;
            int panels = rig.Sent.Count(NotificationConstant.SHOW_DEAD_PANEL_VIEW);
            int closed = rig.Sent.Count(NotificationConstant.HIDE_DEAD_PANEL_VIEW);
            if (diesBefore is { } lead)
            {
                rig.Hero.Die(true);
                rig.Run(lead);
            }
            map.OnMonsterDeath(Foe(map, "last"));
            rig.Run(0.5);
            Assert.True(map.passRunning);
            if (diesBefore == null)
                rig.Hero.Die(true);
            // Until the commit nothing sends her walking.
            rig.Run(Map.PassPoseSeconds - 0.5);
            Assert.NotEqual(ActorStatus.MoveToDestination, rig.Hero.status);
            rig.Run(PassSeconds);
            Assert.Equal(from + 1, map.level);
            Assert.False(rig.Hero.isDead);
            Assert.Equal(rig.Hero.HealthPoint, rig.Hero.HP);
            Assert.Equal(ActorStatus.MoveToDestination, rig.Hero.status);
            rig.Run(5);
            Assert.False(rig.Hero.isDead);
            Assert.Equal(diesBefore >= panelUp ? panels + 1 : panels, rig.Sent.Count(NotificationConstant.SHOW_DEAD_PANEL_VIEW));
            if (diesBefore == panelUp)
                Assert.Equal(closed + 1, rig.Sent.Count(NotificationConstant.HIDE_DEAD_PANEL_VIEW));
        }
        rig.NoErrors();
    }

    [Fact]
    public void DeathGivesThePanelAndARandomReviveOrTheReviveScreenWhenABossIsCalledAndAnItemIsHeld() =>
        FreshStatics.Run(typeof(StageRoadTests), nameof(Revives), baked.App);

    private static void Revives(string app)
    {
        using var rig = new StageRig(app);
        var map = rig.Map;
        GoTo(rig, 3);
        map.killCount = 7;
        var bar = rig.GiveHpBar();

        // Before the call: the death panel, then 3 s later a revive elsewhere; level and count stay, her bar goes and comes back.
        rig.Hero.Die(true);
        Assert.False(bar.SceneObject.ActiveSelf);
        rig.Run(Map.DeadCameraDelay + Map.DeadCameraSeconds + 0.1);
        Assert.Equal(1, rig.Sent.Count(NotificationConstant.SHOW_DEAD_PANEL_VIEW));
        rig.Run(Map.DeadPanelSeconds + Pinebrake.Game.Hero.REVIVE_EFFECT_DURATION + Pinebrake.Game.Hero.REVIVE_ANIMATION_DURATION + 0.2);
        Assert.Equal(1, rig.Sent.Count(NotificationConstant.SHOW_DEAD_BLACK));
        Assert.True(bar.SceneObject.ActiveSelf);
        Assert.False(rig.Hero.isDead);
        Assert.Equal(ActorStatus.MoveToDestination, rig.Hero.status);
        Assert.Equal((3u, 7u), (map.level, map.killCount));

        // In a boss fight with a revive item: the revive screen; on the spot the boss stays, elsewhere it must be called again.
        Global.PlayerVO.hero.items.Add(new ItemVO { id = Map.ReviveItem, count = 1 });
        // Kept off the monster list: a cleared monster shows its death effect, which is not shipped yet.
        var boss = CalledBoss(map, tracked: false);
        rig.Hero.Die(true);
        rig.Run(Map.DeadCameraDelay + Map.DeadCameraSeconds + 0.1);
        Assert.Equal(1, rig.Sent.Count(NotificationConstant.SHOW_REVIVE_VIEW));
        map.OriginRevive();
        rig.Run(Pinebrake.Game.Hero.REVIVE_EFFECT_DURATION + Pinebrake.Game.Hero.REVIVE_ANIMATION_DURATION + 0.2);
        Assert.False(rig.Hero.isDead);
        Assert.True(map.bossCalled);
        Assert.Same(boss, map.currentBoss);

        rig.Hero.Die(true);
        rig.Run(Map.DeadCameraDelay + Map.DeadCameraSeconds + 0.1);
        map.RandomRevive();
        rig.Run(Pinebrake.Game.Hero.REVIVE_EFFECT_DURATION + Pinebrake.Game.Hero.REVIVE_ANIMATION_DURATION + 0.2);
        Assert.False(rig.Hero.isDead);
        Assert.False(map.bossCalled);
        Assert.Null(map.currentBoss);
        Assert.True(map.IsCanCallBoss);

        // A revive screen answered after she is up again moves nothing: no second revive, the fight stays.
        var black = rig.Sent.Count(NotificationConstant.SHOW_DEAD_BLACK);
        var destination = map.destinationPoint;
        map.RandomRevive();
        map.OriginRevive();
        Assert.Equal(black, rig.Sent.Count(NotificationConstant.SHOW_DEAD_BLACK));
        Assert.Same(destination, map.destinationPoint);
        rig.NoErrors();
    }

    [Fact]
    public void MilestonesGatherUntilTheLastAndARebirthPaysThemAndStartsOverAtLevel1() =>
        FreshStatics.Run(typeof(StageRoadTests), nameof(Rebirth), baked.App);

    private static void Rebirth(string app)
    {
        using var rig = new StageRig(app);
        var map = rig.Map;
        var record = Global.PlayerVO;
        var rows = RebornRewardConfig.GetDictionary().Values.ToList();
        foreach (var row in rows)
        {
            map.level = row.Floor - 1;
            map.CalcRebornTag();
            Assert.Equal(row.tag, record.rebornNextTag);
            map.level = row.Floor;
            map.CalcRebornTag();
            map.CalcRebornTag();
            Assert.Equal(row.tag + 1, record.rebornNextTag);
            Assert.Equal(row.TonesRatio, record.rebornRewardCoinRatio);
        }
        map.level = 100_000;
        map.CalcRebornTag();
        Assert.Equal(rows.Count, record.rebornNextTag);
        Assert.Equal(rows.Count(r => r.RewardID2 != 0), record.rebornRewardBoxes.Count);

        GoTo(rig, 40);
        record.rebornRewardCoin = 250;
        record.Coin = 1234;
        rig.TransferTo(rig.Points[0]);
        map.RebornStart();
        Assert.True(map.callReborn);
        rig.Run(10);
        Assert.False(map.callReborn);
        Assert.Equal(1u, map.level);
        Assert.Equal(0u, map.killCount);
        Assert.Equal(0f, record.Coin);
        Assert.Equal(250f, record.RebornCoin);
        Assert.Equal(rows.Count(r => r.RewardID2 != 0), record.hero.boxes.Count);
        Assert.Equal((0, 0f, 1f), (record.rebornNextTag, record.rebornRewardCoin, record.rebornRewardCoinRatio));
        Assert.Empty(record.rebornRewardBoxes);
        Assert.Equal([601110u, 601210u, 601310u], record.hero.packEquips.Select(e => e.id));
        Assert.Equal(40u, record.rebornMaxLevel);
        Assert.Equal(ActorStatus.MoveToDestination, rig.Hero.status);
        rig.NoErrors();
    }

    [Fact]
    public void AFloorAndKillCountWrittenToTheRecordByOfflineEarningsReachTheStageAndTheNextKillCountsOn() =>
        FreshStatics.Run(typeof(StageRoadTests), nameof(OfflineProgress), baked.App);

    private static void OfflineProgress(string app)
    {
        using var rig = new StageRig(app);
        var map = rig.Map;
        GoTo(rig, 1);
        map.killCount = 3;
        // What the offline earnings write: a later floor, stopped on a boss floor with its count full.
        Global.PlayerVO.mapLevel = 6;
        Global.PlayerVO.mapKillCount = 12;
        rig.Run(0.1);
        Assert.Equal((6u, 12u), (map.level, map.killCount));
        Assert.Equal(6u, Global.PlayerVO.maxMapLevel);
        Assert.Equal(1, rig.Sent.Count(NotificationConstant.PASS_LEVEL));
        Assert.True(HudStageLinks.State() is { Offered: true, level: 6 });
        Assert.NotEqual(0u, map.currentBossId);

        // Written just before a kill, a count is taken by that kill and not overwritten.
        Global.PlayerVO.mapKillCount = 20;
        map.OnMonsterDeath(Foe(map, "next"));
        Assert.Equal(21u, map.killCount);
        Assert.Equal(21u, Global.PlayerVO.mapKillCount);
        rig.NoErrors();
    }

    [Theory]
    [InlineData(5u, 7u, 5u, 7u)]
    [InlineData(3u, 4u, 3u, 4u)]
    [InlineData(2u, 9u, 3u, 0u)]
    public void EarningsWrittenDuringAPassAreTakenAtItsCommitWhenTheyLeadPastIt(uint writtenLevel, uint writtenKills, uint level, uint kills) =>
        FreshStatics.Run(typeof(StageRoadTests), nameof(EarningsDuringPass), baked.App, writtenLevel, writtenKills, level, kills);

    private static void EarningsDuringPass(string app, uint writtenLevel, uint writtenKills, uint level, uint kills)
    {
        using var rig = new StageRig(app);
        var map = rig.Map;
        GoTo(rig, 2);
        map.killCount = Map.KILL_FULL_COUNT - 1;
        map.OnMonsterDeath(Foe(map, "last"));
        rig.Run(0.2);
        Assert.True(map.passRunning);
        Assert.Equal(3u, map.passTo);

        // The earnings land while the pass runs: the stage cannot take them yet.
        Global.PlayerVO.mapLevel = writtenLevel;
        Global.PlayerVO.mapKillCount = writtenKills;
        rig.Run(PassSeconds);
        Assert.False(map.passRunning);
        Assert.Equal((level, kills), (map.level, map.killCount));
        Assert.Equal((level, kills), (Global.PlayerVO.mapLevel, Global.PlayerVO.mapKillCount));
        rig.NoErrors();
    }

    [Fact]
    public void CrazyModeOpensAfterItsCountDownMultipliesKillsAndEndsAfter60SecondsOrAtDeath() =>
        FreshStatics.Run(typeof(StageRoadTests), nameof(CrazyMode), baked.App);

    private static void CrazyMode(string app)
    {
        using var rig = new StageRig(app);
        var map = rig.Map;
        GoTo(rig, 1);
        map.bossCalled = true;
        Assert.False(map.OpenCrazyMode());
        map.bossCalled = false;

        Assert.True(map.OpenCrazyMode());
        Assert.False(map.OpenCrazyMode());
        Assert.Equal(ActorStatus.Transfer, rig.Hero.status);
        Assert.Equal("B", map.sourcePoint!.name);
        rig.Run(Map.CountDownSeconds + 0.1);
        Assert.True(map.crazyMode);
        Assert.Equal(1, rig.Sent.Count(NotificationConstant.SHOW_CRAZY_MODE_VIEW));
        map.OpenCrazyShowTime();
        Assert.Contains(rig.Hero.elfs, e => e.id == Map.ShowTimeElf);

        rig.Hero.exp = 0;
        float coins = Global.PlayerVO.Coin;
        map.OnMonsterDeath(Foe(map, "a"));
        map.OnMonsterDeath(Foe(map, "b"));
        Assert.Equal(2 * (uint)Map._crazyAddition, map.killCount);
        Assert.Equal(2 * Map._crazyAddition * Formula.CoinDrop(Global.GoldRatio, 1), Global.PlayerVO.Coin - coins, 2);
        Assert.Equal(2 * Map._crazyAddition * Map.KillExp(1), rig.Hero.exp);
        // Two crazy kills fill the count of 10: the level passes.
        rig.Run(0.2);
        Assert.True(map.passRunning);
        rig.Run(Map._crazyDuration);
        Assert.False(map.crazyMode);
        Assert.False(map.crazyShowTime);
        Assert.DoesNotContain(rig.Hero.elfs, e => e.id == Map.ShowTimeElf);
        Assert.Equal(1, rig.Sent.Count(NotificationConstant.HIDE_CRAZY_MODE_VIEW));

        rig.Run(1);
        Assert.True(map.OpenCrazyMode());
        rig.Run(Map.CountDownSeconds + 0.1);
        Assert.True(map.crazyMode);
        rig.Hero.Die(true);
        Assert.False(map.crazyMode);
        Assert.False(map.OpenCrazyMode());
        Assert.Equal(2, rig.Sent.Count(NotificationConstant.HIDE_CRAZY_MODE_VIEW));
        rig.NoErrors();
    }

    [Fact]
    public void CrazyModeAndRebirthStartedWhileAKillIsSettlingDoNotRunIntoThePassAndADeathEndsTheCountDown() =>
        FreshStatics.Run(typeof(StageRoadTests), nameof(StartsWhileSettling), baked.App);

    private static void StartsWhileSettling(string app)
    {
        using var rig = new StageRig(app);
        var map = rig.Map;

        // The crazy item used while the last kill's settlement is pending: the pass comes first, crazy mode opens after its commit.
        GoTo(rig, 1);
        map.killCount = Map.KILL_FULL_COUNT - 1;
        map.OnMonsterDeath(Foe(map, "last"));
        Assert.True(map.OpenCrazyMode());
        rig.Run(0.2);
        Assert.True(map.passRunning);
        rig.Run(Map.CountDownSeconds);
        Assert.True(map.passRunning);
        Assert.False(map.crazyMode);
        Assert.False(map.OpenCrazyMode());
        rig.Run(PassSeconds);
        Assert.Equal(2u, map.level);
        Assert.True(map.crazyMode);
        Assert.Equal(1, rig.Sent.Count(NotificationConstant.SHOW_CRAZY_MODE_VIEW));
        map.RebornStart();
        Assert.False(map.callReborn);

        // Its time running out during a pass: it closes, and she walks, only once the commit is over.
        typeof(Map).GetField("_crazyTimer", BindingFlags.NonPublic | BindingFlags.Instance)!.SetValue(map, Map._crazyDuration - 0.5f);
        map.OnMonsterDeath(Foe(map, "a"));
        map.OnMonsterDeath(Foe(map, "b"));
        rig.Run(Map.PassPoseSeconds);
        Assert.True(map.passRunning);
        Assert.True(map.crazyMode);
        Assert.NotEqual(ActorStatus.MoveToDestination, rig.Hero.status);
        rig.Run(PassSeconds);
        Assert.Equal(3u, map.level);
        Assert.False(map.crazyMode);
        Assert.Equal(ActorStatus.MoveToDestination, rig.Hero.status);

        // A death during the count-down ends it: crazy mode does not open on her body.
        rig.Run(1);
        Assert.True(map.OpenCrazyMode());
        rig.Hero.Die(true);
        rig.Run(Map.CountDownSeconds + 0.1);
        Assert.False(map.crazyMode);
        Assert.Equal(1, rig.Sent.Count(NotificationConstant.SHOW_CRAZY_MODE_VIEW));
        rig.Run(Map.DeadCameraDelay + Map.DeadCameraSeconds + Map.DeadPanelSeconds + Pinebrake.Game.Hero.REVIVE_EFFECT_DURATION
            + Pinebrake.Game.Hero.REVIVE_ANIMATION_DURATION);
        Assert.False(rig.Hero.isDead);

        // A rebirth started while the settlement is pending: no pass, the rebirth alone commits, at level 1.
        GoTo(rig, 5);
        map.killCount = Map.KILL_FULL_COUNT - 1;
        int passes = rig.Sent.Count(NotificationConstant.PASS_LEVEL);
        map.OnMonsterDeath(Foe(map, "last"));
        map.RebornStart();
        Assert.True(map.callReborn);
        rig.Run(0.2);
        Assert.False(map.passRunning);
        rig.Run(10);
        Assert.Equal(1u, map.level);
        Assert.Equal(passes + 1, rig.Sent.Count(NotificationConstant.PASS_LEVEL));
        rig.NoErrors();
    }

    [Fact]
    public void CrazyModeEndingWhileSheIsCarriedLeavesHerWalking() =>
        FreshStatics.Run(typeof(StageRoadTests), nameof(EndDuringCarry), baked.App);

    private static void EndDuringCarry(string app)
    {
        using var rig = new StageRig(app);
        var map = rig.Map;
        GoTo(rig, 1);
        rig.Hero.Transform.Position = new System.Numerics.Vector3(0f, 0f, -50f);
        Assert.True(map.OpenCrazyMode());
        rig.Run(Map.CountDownSeconds + 0.1);
        // Far from her destination, she is being carried there when crazy mode ends.
        Assert.True(map.crazyMode);
        Assert.Equal(ActorStatus.Transfer, rig.Hero.status);
        map.CloseCrazyMode();
        rig.Run(2);
        Assert.Equal(ActorStatus.MoveToDestination, rig.Hero.status);
        rig.NoErrors();
    }

    /// <summary>Starts the stage at <paramref name="level"/>, with its lists and boss drawn.</summary>
    private static void GoTo(StageRig rig, uint level)
    {
        rig.Map.level = level;
        rig.Map.passTo = level;
        rig.Map.SetMonsterSpawnList();
        rig.TransferTo(rig.Points[0]);
    }

    /// <summary>A called boss as the stage keeps it; its model is not made, so it stays inactive.</summary>
    private static Monster CalledBoss(Map map, bool tracked = true)
    {
        var go = new SceneObject("Boss");
        go.SetActive(false);
        var boss = go.AddComponent<Monster>();
        map.bossCalled = true;
        map.currentBoss = boss;
        boss.isBoss = true;
        if (tracked)
            map.AddMonster(boss);
        return boss;
    }

    private static Foe Foe(Map map, string name)
    {
        var foe = new SceneObject(name).AddComponent<Foe>();
        map.AddMonster(foe);
        return foe;
    }
}
