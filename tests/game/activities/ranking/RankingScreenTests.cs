/*
 * Checks the ranking with small hand-made tables in place of the shipped ones. Each test passes a
 * static method to FreshStatics.Run by name; that method fills the tables, sets the player's
 * record and either opens the view or calls RankingMediator.Rows directly. The tables must be
 * filled before the record is made, because making a record reads the robots' map levels. Ordered
 * checks its cells itself, while Bad and Alone return a string for the test to compare.
 */
using Pinebrake.Engine;
using Pinebrake.Game;
using Pinebrake.Tests.Game.Battle.Ui;
using Pinebrake.Tests.Game.Content.Assets;
using Pinebrake.Tests.Game.Shell.Player;
using Xunit;

namespace Pinebrake.Tests.Game.Activities.Ranking;

/// <summary>The ranking: the order of the player among the robots, its places and colours, the rows that stand out, a robot whose
/// levels are not whole numbers, and a table without robots.</summary>
public sealed class RankingScreenTests : IClassFixture<StockroomBakedTests.Baked>
{
    /// <summary>
    /// Robot 4 in Ordered bears this name as well, to show what the highlight goes by.
    /// </summary>
    private const string Player = "星小铃";
    private readonly StockroomBakedTests.Baked baked;

    public RankingScreenTests(StockroomBakedTests.Baked baked) => this.baked = baked;

    [Fact]
    public void RowsGoByHeroLevelThenMapLevelAndTheCellsShowPlacesInTheirColoursAndHighlightThePlayersName() =>
        FreshStatics.Run(typeof(RankingScreenTests), nameof(Ordered), baked.App);

    [Theory]
    [InlineData("1.5", "3")]
    [InlineData("12", "")]
    [InlineData("十", "3")]
    public void ARobotWhoseLevelsAreNotWholeNumbersStopsTheList(string mapLevel, string heroLevel) =>
        Assert.Contains("not a whole number", (string)FreshStatics.Run(typeof(RankingScreenTests), nameof(Bad), mapLevel, heroLevel)!);

    [Fact]
    public void WithoutRobotsThePlayerStandsAloneFirst() =>
        Assert.Equal("1:" + Player, (string)FreshStatics.Run(typeof(RankingScreenTests), nameof(Alone))!);

    // Levels 1 to 60, a hundred experience apart.
    private static ExperienceConfig[] Levels() => Enumerable.Range(1, 60).Select(l => new ExperienceConfig { level = l, experience = (uint)((l - 1) * 100) }).ToArray();

    private static RankConfig Robot(uint id, string name, string mapLevel, string heroLevel) =>
        new() { RobotID = id, RobotName = name, RobotLevel = mapLevel, RobotPet = heroLevel, RobotHead = 1 };

    /// <summary>
    /// Sets the experience to the exact start of heroLevel in the table made by Levels: 50 gives
    /// 4900.
    /// </summary>
    private static void Record(int heroLevel, uint mapLevel)
    {
        Pinebrake.Game.Main.InitializePlayerVO(ref Global.PlayerVO);
        Global.PlayerVO.name = Player;
        Global.PlayerVO.uid = "u1";
        Global.HeroVO.exp = (heroLevel - 1) * 100;
        Global.PlayerVO.mapLevel = mapLevel;
    }

    private static void Ordered(string app)
    {
        using var world = new HudWorld(app);
        PlayerWorld.Fill(set =>
        {
            set.Experiences = Levels();
            // The robots are listed out of order, and each level tests the rule: robot 3 leads by
            // hero level 51 in spite of map level 1, and robot 5 stays behind at 49 in spite of
            // map level 500.
            set.Ranks =
            [
                Robot(1, "低层", "100", "50"),
                Robot(2, "高层", "130", "50"),
                Robot(3, "高级", "1", "51"),
                Robot(4, Player, "10", "10"),
                Robot(5, "中等", "500", "49"),
            ];
        });
        Record(50, 120);
        object? placed = null;
        GameFacade.Instance.SendNotification(NotificationConstant.SHOW_RANGKING_VIEW, null, null, t => placed = t);
        world.Run(0.1);
        var view = UIMgr.getUI(RankingView.ViewName) as RankingView;
        // The notification's callback receives the transform of the view that was opened.
        Assert.Same(view!.Transform, placed);

        // At the same hero level the higher map level goes first: the player between the two robots of level 50.
        var cells = view.m_rankItemGrid!.Content!.Children.Select(c => c.SceneObject.GetComponent<RankingItem>()!).ToList();
        // Each text is place, name, hero level and map level, as the cell shows them.
        Assert.Equal(["1 高级 51 1", "2 高层 50 130", "3 星小铃 50 120", "4 低层 50 100", "5 中等 49 500", "6 星小铃 10 10"],
            cells.Select(c => $"{c.rank!.Value} {c.name!.Value} {c.level!.Value} {c.layer!.Value}"));
        // The two rows named alike differ in uid: the player keeps her own, and a robot's is its
        // RobotID as text.
        Assert.Equal("u1", ((RankingItemVO)cells[2].data!).uid);
        Assert.Equal("2", ((RankingItemVO)cells[1].data!).uid);
        Assert.Equal([RankingItem.First, RankingItem.Second, RankingItem.Third, Colour.White, Colour.White, Colour.White],
            cells.Select(c => c.rank!.Colour));
        // The player's row, and the robot that bears her name, stand out.
        Assert.Equal([false, false, true, false, false, true], cells.Select(c => c.bg!.Sprite?.Name == RankingItem.PlayerBackground));
        Assert.All(cells.Where(c => c.name!.Value != Player), c => Assert.Equal(RankingItem.OtherBackground, c.bg!.Sprite?.Name));

        // Reopened after she levels up: built anew from the live levels, one set of rows.
        Global.HeroVO.exp = 51 * 100;
        GameFacade.Instance.SendNotification(NotificationConstant.SHOW_RANGKING_VIEW, null, null, _ => { });
        world.Run(0.1);
        cells = view.m_rankItemGrid.Content.Children.Select(c => c.SceneObject.GetComponent<RankingItem>()!).ToList();
        Assert.Equal(["1 星小铃 52", "2 高级 51", "3 高层 50"], cells.Take(3).Select(c => $"{c.rank!.Value} {c.name!.Value} {c.level!.Value}"));
        // Five robots and the player. Rows left over from the first opening would raise the count.
        Assert.Equal(6, cells.Count);
        world.Driver.CheckErrors();
    }

    private static string Bad(string mapLevel, string heroLevel)
    {
        // The first robot is valid, so the exception comes from the second one's levels.
        PlayerWorld.Fill(set => set.Ranks = [Robot(1, "好", "3", "3"), Robot(2, "坏", mapLevel, heroLevel)]);
        // Not a new record, which reads the robots' map levels too.
        Global.PlayerVO = new PlayerVO { name = Player, hero = new HeroVO() };
        // Assert.Throws accepts exactly FormatException, and only its message is passed back to
        // the test.
        return Assert.Throws<FormatException>(() => RankingMediator.Rows()).Message;
    }

    private static string Alone()
    {
        PlayerWorld.Fill(set => set.Ranks = []);
        Record(1, 1);
        var rows = RankingMediator.Rows();
        // A second row would add a comma and another entry, so the comparison also proves that she
        // is alone.
        return string.Join(",", rows.Select(r => $"{r.rank}:{r.name}"));
    }
}
