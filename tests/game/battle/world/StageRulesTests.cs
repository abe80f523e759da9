/*
 * Checks the stage's rules with exact numbers from the shipped tables. The level theory calls the
 * static rules of Map directly and needs no stage. The other tests each hand a private static
 * method, by name, and the baked fixture's app to FreshStatics.Run; that method builds its own
 * StageRig and works on its map. Several rules read Map.level or Global.PlayerVO, so the bodies
 * set these before the call under test and the order of their steps matters.
 */
using Pinebrake.Game;
using Pinebrake.Tests.Game.Content.Assets;
using Xunit;

namespace Pinebrake.Tests.Game.Battle.World;

/// <summary>The stage's rules on the shipped tables: level arithmetic, the waypoint choice, the spawn rows, the boss preview and the boxes.</summary>
public sealed class StageRulesTests : IClassFixture<StockroomBakedTests.Baked>
{
    private readonly StockroomBakedTests.Baked baked;

    public StageRulesTests(StockroomBakedTests.Baked baked) => this.baked = baked;

    /// <summary>
    /// The rows sit on the edges of the rules. The world changes after every 30 levels and wraps
    /// after the fourth (30 gives 1, 31 gives 2, 121 gives 1 again), while experience already steps
    /// up on the multiple of 30 itself: 29 pays 3, 30 pays 6. The full kill count goes from 10 to
    /// 20 at level 20.
    /// </summary>
    [Theory]
    [InlineData(1u, 1, "World001", 10u, 3f, 1)]
    [InlineData(19u, 1, "World001", 10u, 3f, 1)]
    [InlineData(20u, 1, "World001", 20u, 3f, 1)]
    [InlineData(29u, 1, "World001", 20u, 3f, 1)]
    [InlineData(30u, 1, "World001", 20u, 6f, 3)]
    [InlineData(31u, 2, "World002", 20u, 6f, 1)]
    [InlineData(60u, 2, "World002", 20u, 9f, 3)]
    [InlineData(63u, 3, "World003", 20u, 9f, 2)]
    [InlineData(120u, 4, "World004", 20u, 15f, 3)]
    [InlineData(121u, 1, "World001", 20u, 15f, 1)]
    public void LevelsGiveTheirWorldKillsExperienceAndKind(uint level, byte world, string scene, uint kills, float exp, byte kind)
    {
        Assert.Equal(world, Map.GetScene(level));
        Assert.Equal(scene, Map.GetSceneName(level));
        Assert.Equal("Points" + world, Map.GetPointSetName(level));
        Assert.Equal(kills, Map.KillFullCountOf(level));
        Assert.Equal(exp, Map.KillExp(level));
        // The big boss check goes first, so a level for which both checks hold counts as a big
        // boss level.
        byte type = Map.IsBigBossLevel(level) ? Map.BigBossLevel : Map.IsBossLevel(level) ? Map.BossLevel : Map.OrdinaryLevel;
        Assert.Equal(kind, type);
    }

    [Fact]
    public void DestinationsRunBACABCWithEveryPairMeasuredTen() => FreshStatics.Run(typeof(StageRulesTests), nameof(WaypointOrder), baked.App);

    private static void WaypointOrder(string app)
    {
        using var rig = new StageRig(app);
        rig.TransferTo(rig.Points[0]);
        // The transfer has already chosen a destination, so it is recorded before the loop; five
        // moves then make six names.
        var order = new List<string> { rig.Map.destinationPoint!.name };
        for (int i = 0; i < 5; i++)
        {
            rig.Map.PassPoint();
            order.Add(rig.Map.destinationPoint!.name);
        }
        Assert.Equal(["B", "A", "C", "A", "B", "C"], order);
        rig.NoErrors();
    }

    [Fact]
    public void TheBossWaitsAtLeast25AwayOrAtTheFirstWaypoint() => FreshStatics.Run(typeof(StageRulesTests), nameof(BossPoint), baked.App);

    private static void BossPoint(string app)
    {
        using var rig = new StageRig(app, points: 4, pairDistance: 10f);
        var p = rig.Points;
        // Only C–A is long enough; from B nothing is, and the set's first waypoint stands in.
        rig.Map.measurer!.datas.Clear();
        // With the rig's own measurements cleared, just these three pairs have a distance. From C
        // only A reaches the limit (30, against 12 for B). A to C is stored once and must be found
        // from either end. From B the best is 24.9, just too short, so the first waypoint is
        // returned.
        rig.Map.measurer.datas.AddRange([new(p[0].Transform.Position, p[2].Transform.Position, 30f),
            new(p[1].Transform.Position, p[2].Transform.Position, 12f), new(p[1].Transform.Position, p[3].Transform.Position, 24.9f)]);
        Assert.Same(p[0], rig.Map.GetNextMonsterPoint(p[2], Map.BossPointDistance));
        Assert.Same(p[2], rig.Map.GetNextMonsterPoint(p[0], Map.BossPointDistance));
        Assert.Same(p[0], rig.Map.GetNextMonsterPoint(p[1], Map.BossPointDistance));
        // An unmeasured pair counts 0: it wins an ordinary move.
        Assert.Same(p[1], rig.Map.GetNextMonsterPoint(p[0], 0f));
    }

    [Fact]
    public void SpawnRowsGiveTheLevelsGroupsAndBossesAndLevelsPastTheTableTakeTheLastRows() =>
        FreshStatics.Run(typeof(StageRulesTests), nameof(SpawnRows), baked.App);

    private static void SpawnRows(string app)
    {
        using var rig = new StageRig(app, shippedGroups: true);
        foreach (uint level in Enumerable.Range(1, 30).Select(l => (uint)l))
        {
            Assert.NotEmpty(Map.RowsFor(level, Map.GroupRow));
            if (Map.IsBossLevel(level))
                Assert.NotEmpty(Map.RowsFor(level, Map.IsBigBossLevel(level) ? Map.BigBossRow : Map.BossRow));
        }
        Assert.All(Map.RowsFor(30, Map.BigBossRow), r => Assert.Equal(213001u, r.monster1));
        // Past the table the fallback goes by kind of row: groups and big bosses repeat those of
        // level 30, ordinary bosses those of level 29.
        Assert.Equal(Map.RowsFor(30, Map.GroupRow).Select(r => r.id), Map.RowsFor(31, Map.GroupRow).Select(r => r.id));
        Assert.Equal(Map.RowsFor(29, Map.BossRow).Select(r => r.id), Map.RowsFor(151, Map.BossRow).Select(r => r.id));
        Assert.Equal(Map.RowsFor(30, Map.BigBossRow).Select(r => r.id), Map.RowsFor(240, Map.BigBossRow).Select(r => r.id));

        // SetMonsterSpawnList works from Map.level, so the level is set first. Going on to 31,
        // which has no boss, shows that the id drawn for 30 is reset to 0 and not carried over.
        rig.Map.level = 30;
        rig.Map.SetMonsterSpawnList();
        Assert.Equal(213001u, rig.Map.currentBossId);
        rig.Map.level = 31;
        rig.Map.SetMonsterSpawnList();
        Assert.Equal(0u, rig.Map.currentBossId);
        rig.NoErrors();
    }

    [Fact]
    public void TheBossPreviewIsLaidOutAnewAt30() => FreshStatics.Run(typeof(StageRulesTests), nameof(BossPreview), baked.App);

    private static void BossPreview(string app)
    {
        using var rig = new StageRig(app);
        // The list is fetched once and read after each call, so the asserts also require
        // SetMapBoss to change it in place.
        var infos = Global.PlayerVO.mapBossInfo;
        rig.Map.SetMapBoss(3, 212001);
        Assert.Equal(212001u, infos[0].id);
        rig.Map.SetMapBoss(30, 213001);
        // The new layout runs 30, 33, up to 57 with only the first id filled. Level 33 then lands
        // in slot (33 - 30) / 3 = 1 and leaves the first slot's level at 30.
        Assert.Equal(Enumerable.Range(0, 10).Select(i => 30 + 3 * i), infos.Select(i => i.level));
        Assert.Equal(213001u, infos[0].id);
        Assert.All(infos.Skip(1), i => Assert.Equal(0u, i.id));
        rig.Map.SetMapBoss(33, 212002);
        Assert.Equal(212002u, infos[1].id);
        Assert.Equal(30, infos[0].level);
    }

    [Fact]
    public void TheFirstThreeBossesDrop690To692AtLevel10AndLaterBoxesMatchTheBestPiece() =>
        FreshStatics.Run(typeof(StageRulesTests), nameof(Boxes), baked.App);

    private static void Boxes(string app)
    {
        using var rig = new StageRig(app);
        foreach (var (level, box, type) in new (uint, uint, uint)[] { (3, 690, 1), (6, 691, 2), (9, 692, 3) })
        {
            rig.Map.level = level;
            var got = rig.Map.GetBox();
            Assert.Equal(box, got.id);
            Assert.Equal(10u, got.equip.level);
            Assert.Equal(type, got.equip.cfg.EquipType);
            Assert.Equal(0u, got.equip.cfg.EquipStar);
        }

        rig.Map.level = 12;
        // No piece has been added to the pack yet, so the box's equipment comes at level 0.
        var first = rig.Map.GetBox();
        Assert.Contains(first.id, new uint[] { 693, 694, 695 });
        Assert.Equal(0u, first.equip.level);
        var best = new EquipmentVO(601330, 7);
        Global.PlayerVO.hero.packEquips.Add(new EquipmentVO(601110, 4));
        Global.PlayerVO.hero.packEquips.Add(new EquipmentVO(601212, 9));
        Global.PlayerVO.hero.packEquips.Add(best);
        // The box can be any of three, so many draws are checked, each against the level held for
        // its own type. The three levels differ, so taking the best piece overall (9) would fail
        // for types 1 and 3.
        for (int i = 0; i < 40; i++)
        {
            var b = rig.Map.GetBox();
            uint expected = b.equip.cfg.EquipType switch { 1 => 4u, 2 => 9u, _ => 7u };
            Assert.Equal(expected, b.equip.level);
        }
        // Past the box rows' floors the last rows go on.
        rig.Map.level = 300;
        Assert.Contains(rig.Map.GetBox().id, new uint[] { 693, 694, 695 });
        rig.NoErrors();
    }
}
