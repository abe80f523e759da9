/*
 * Drives the pets screen in a small world with hand-made pet, status and seat rows, and checks
 * what its mediator puts on the view. The facts pass a method name to FreshStatics.Run, which runs
 * that static method with one string argument; the stat line theory calls the mediator directly.
 * Details and Layout both start from Open, which fills the rows, makes the player record, unlocks
 * one pet and shows the view by notification; they dispose the world it returns. Seats needs the
 * rows but no world. The rows live in static tables, so they have to be filled before anything
 * reads them.
 */
using Pinebrake.Engine;
using Pinebrake.Game;
using Pinebrake.Tests.Game.Battle.Ui;
using Pinebrake.Tests.Game.Content.Assets;
using Pinebrake.Tests.Game.Shell.Player;
using Xunit;

namespace Pinebrake.Tests.Game.Screens.Pets;

/// <summary>The pets screen on the baked template with a few pet rows: the stat lines of the detail panel, the greyed catalogue
/// that only shows, the seats her level opens, and the layout routine that ends once its grid is gone or hidden.</summary>
public sealed class PetScreenTests : IClassFixture<StockroomBakedTests.Baked>
{
    private const string View = "Canvas(UIManager)/Layer3/" + PetView.ViewName;
    private const string Panel = View + "/" + PetView.FightPanelPath;
    /// <summary>
    /// In Details the ids ending in 0 are the ones listed in the not-owned grid, while this
    /// family's 310011 is the unlocked pet of the owned grid.
    /// </summary>
    private const uint Catalogue1 = 310010;
    private const uint Owned1 = 310011;
    private const uint Catalogue2 = 310020;
    /// <summary>
    /// Neither unlocked nor listed in the catalogue grid, so its details are reached by calling
    /// ShowDetail directly, not by a tap.
    /// </summary>
    private const uint Odd = 310032;

    private readonly StockroomBakedTests.Baked baked;

    public PetScreenTests(StockroomBakedTests.Baked baked) => this.baked = baked;

    /// <summary>
    /// Type 1 prints the bare number, type 2 adds a percent sign and type 3 gives null. The flag
    /// multiplies by 100 first: 0.015 becomes 1.5%, while 0.5 without it stays 0.5%. A third shows
    /// the rounding: 33.33334 has seven significant digits.
    /// </summary>
    [Theory]
    [InlineData(1u, 0.05f, true, "5")]
    [InlineData(2u, 0.05f, true, "5%")]
    [InlineData(2u, 0.015f, true, "1.5%")]
    [InlineData(1u, 0.3f, false, "0.3")]
    [InlineData(2u, 0.5f, false, "0.5%")]
    [InlineData(1u, 1f / 3, true, "33.33334")]
    [InlineData(3u, 0.5f, true, null)]
    public void AStatLineShowsAPlainValueOrARatioInSevenDigitsAHundredfoldOnTheFirstThreeLines(uint type, float value, bool scaled, string? shown) =>
        Assert.Equal(shown, PetMediator.StatLine(type, value, scaled));

    [Fact]
    public void TheDetailPanelFillsFourLinesFromTheBonusTextAndTheCatalogueIsGreyAndOnlyShows() =>
        FreshStatics.Run(typeof(PetScreenTests), nameof(Details), baked.App);

    /// <summary>
    /// Seats ignores its argument and takes it because the runner passes one.
    /// </summary>
    [Fact]
    public void ALevelOpensOneSeatMoreForEachSeatValueItReachesFromOneToFive() =>
        FreshStatics.Run(typeof(PetScreenTests), nameof(Seats), "");

    [Fact]
    public void TheLayoutRoutineWaitsForAWidthAndEndsWhenItsGridIsHiddenOrGone() =>
        FreshStatics.Run(typeof(PetScreenTests), nameof(Layout), baked.App);

    private static void AddRows(SerializableSet set)
    {
        // One status for each branch of StatLine: 1012 is plain, 1001 and 1092 are ratios, and
        // 1201 has a type without a value text.
        set.Statuss =
        [
            new StatusConfig { StatusID = 1001, Type = 2, name = "Status_1001" },
            new StatusConfig { StatusID = 1012, Type = 1, name = "Status_1012" },
            new StatusConfig { StatusID = 1092, Type = 2, name = "Status_1092" },
            new StatusConfig { StatusID = 1201, Type = 3, name = "Status_1201" },
        ];
        // The first bonus text carries literal quotes around it and five parts: the third has stat
        // 0, and the fifth repeats a valid stat beyond the four that are used. The last row's text
        // has a stat but no value.
        set.Pets =
        [
            new PetConfig { id = Catalogue1, petHead = "PetHead_31001", star = 1, property = "\"1001,0.05;1012,0.1;0,1;1092,0.5;1001,9\"" },
            new PetConfig { id = Owned1, petHead = "PetHead_31001", star = 1, property = "1001,0.05" },
            new PetConfig { id = Catalogue2, petHead = "PetHead_31002", star = 2, property = "1201,0.2" },
            new PetConfig { id = Odd, petHead = "PetHead_31003", star = 2, property = "1012" },
        ];
        // Levels at which the seats open; Seats reads these, so its expected numbers change with
        // them.
        set.Parameters =
        [
            new ParameterConfig { key = "petSeatUnlock0", value = "1" },
            new ParameterConfig { key = "petSeatUnlock1", value = "10" },
            new ParameterConfig { key = "petSeatUnlock2", value = "25" },
            new ParameterConfig { key = "petSeatUnlock3", value = "45" },
            new ParameterConfig { key = "petSeatUnlock4", value = "70" },
        ];
    }

    /// <summary>
    /// The caller owns the returned world and must dispose it.
    /// </summary>
    private static (HudWorld World, PetMediator Screen) Open(string app)
    {
        var world = new HudWorld(app);
        // The rows go in before the player record is made, since the Single below throws unless
        // the record holds exactly one pet with that id.
        PlayerWorld.Fill(AddRows);
        Pinebrake.Game.Main.InitializePlayerVO(ref Global.PlayerVO);
        // Unlocked before the view is shown, so the first fill of the grids already lists it as
        // owned.
        Global.HeroVO.pets.Single(p => p.id == Owned1).unlock = true;
        object? placed = null;
        // The last argument is a callback that receives the placed transform; it is compared with
        // the mediator's own view below.
        GameFacade.Instance.SendNotification(NotificationConstant.SHOW_PET_VIEW, null, null, t => placed = t);
        world.Run(0.1);
        var screen = Assert.IsType<PetMediator>(GameFacade.Instance.RetrieveMediator(PetMediator.NAME));
        Assert.Same(screen.View!.Transform, placed);
        return (world, screen);
    }

    private static string Named(uint stat) => Language.GetLocal(StatusConfig.Get(stat).name);

    /// <summary>
    /// Lines count from 1. Without the flag this finds the stat's name text, with it the value text
    /// beneath that name.
    /// </summary>
    private static Text Line(PetView view, int line, bool value = false) =>
        view.m_FightPanelDetails!.Transform.Find(PetView.LinePrefix + line + (value ? "/" + PetView.LineValuePath : ""))!.SceneObject.GetComponent<Text>()!;

    private static void Details(string app)
    {
        var (world, screen) = Open(app);
        using var _ = world;
        var view = screen.View!;

        // Every family's catalogue row, owned or not, greyed; a pet not owned is in no other grid.
        Assert.Equal(["Item_310010", "Item_310020"], screen.NotOwnedItems.Select(i => i.Name));
        Assert.All(screen.NotOwnedItems, i =>
            Assert.Equal(Shaders.DefaultGray, i.Transform.Find(PetView.ItemIconPath)!.SceneObject.GetComponent<Image>()!.Material?.Shader));
        Assert.Equal(["Item_310011"], screen.AlreadyOwnedItems.Select(i => i.Name));
        Assert.Null(screen.AlreadyOwnedItems[0].Transform.Find(PetView.ItemIconPath)!.SceneObject.GetComponent<Image>()!.Material);
        Assert.Empty(screen.BattleItems);
        Assert.True(view.m_BattleGrid!.RectTransform.Size.X > 0, "an empty grid still has its width");
        // A refill leaves only the new copies in the grid's layout, though the old ones go only at the frame's end.
        screen.Refsh();
        Assert.Equal(["Item_310011"], view.m_AlreadyOwnedGrid!.Transform.Find("Grid")!.Children
            .Where(c => c.SceneObject.ActiveSelf).Select(c => c.SceneObject.Name));
        // Lets the frame end so the replaced copies are gone before the tap looks a cell up by its
        // path.
        world.Run(0.1);

        // A catalogue cell shows the hint and neither button; the parts fill lines 1, 2 and 4, a hundredfold on 1 and 2.
        world.Driver.Tap(View + "/" + PetView.NotOwnedGridPath + "/Grid/Item_310010/bg");
        Assert.True(view.m_FightPanel!.ActiveSelf);
        Assert.False(view.m_FightPanelFight!.SceneObject.ActiveSelf);
        Assert.False(view.m_FightPanelRest!.SceneObject.ActiveSelf);
        Assert.True(world.Driver.FindAny(Panel + "/" + PetView.TipsPath)!.ActiveSelf);
        // Tapping a catalogue cell must not send a pet to fight.
        Assert.Equal(0, Global.PlayerVO.PetFightNumber);
        world.Run(0.1);
        Assert.Equal(
            [true, true, false, true, false],
            Enumerable.Range(1, PetView.LineCount).Select(i => Line(view, i).SceneObject.ActiveSelf));
        Assert.Equal((Named(1001), "5%"), (Line(view, 1).Value, Line(view, 1, value: true).Value));
        Assert.Equal((Named(1012), "10"), (Line(view, 2).Value, Line(view, 2, value: true).Value));
        // From the fourth line the value is not multiplied: 0.5 reads 0.5%, where the first line
        // turned 0.05 into 5%.
        Assert.Equal((Named(1092), "0.5%"), (Line(view, 4).Value, Line(view, 4, value: true).Value));

        // A stat of another type names its line and leaves its value as it was; a part without a value fills nothing.
        screen.ShowDetail(PetConfig.Get(Catalogue2));
        world.Run(0.1);
        // The 5% is left over from the first catalogue pet, as StatLine gives null for type 3.
        // This check therefore depends on that pet having been shown just before.
        Assert.Equal((Named(1201), "5%"), (Line(view, 1).Value, Line(view, 1, value: true).Value));
        screen.ShowDetail(PetConfig.Get(Odd));
        // Also shows that the line filled by the previous pet is hidden again, without waiting for
        // a frame.
        Assert.All(Enumerable.Range(1, PetView.LineCount), i => Assert.False(Line(view, i).SceneObject.ActiveSelf));

        // The open panel covers the grids; closed, the owned pet offers the fight button.
        world.Driver.Tap(Panel + "/" + PetView.ClosePath);
        world.Driver.Tap(View + "/" + PetView.AlreadyOwnedGridPath + "/Grid/Item_310011/bg");
        Assert.True(view.m_FightPanelFight.SceneObject.ActiveSelf);
        Assert.False(view.m_FightPanelRest.SceneObject.ActiveSelf);
        Assert.False(world.Driver.FindAny(Panel + "/" + PetView.TipsPath)!.ActiveSelf);
        world.Driver.Tap(Panel + "/" + PetView.ClosePath);
        Assert.False(view.m_FightPanel.ActiveSelf);
        world.Driver.CheckErrors();
    }

    private static void Seats(string app)
    {
        _ = app;
        PlayerWorld.Fill(AddRows);
        // Counts the seat values reached, but never below one: level 0 reaches none and still
        // gives 1, 24 reaches 1 and 10 and gives 2, and 200 stops at 5.
        Assert.Equal(
            [1, 1, 1, 2, 2, 3, 4, 4, 5, 5],
            new uint[] { 0, 1, 9, 10, 24, 25, 45, 69, 70, 200 }.Select(PetMediator.Seats));
    }

    private static void Layout(string app)
    {
        var (world, screen) = Open(app);
        using var _ = world;
        // A bare grid outside the view, so nothing but this test sizes, hides or destroys it.
        var grid = new SceneObject("Grid", UIMgr.layers[(int)UILayerType.Layer3]!, rect: true).RectTransform;
        grid.SetLayout(new System.Numerics.Vector2(0.5f), new System.Numerics.Vector2(0.5f), default, default);

        // No width yet: it lays the grid out again after every frame.
        var routine = screen.UpdateLayout(grid);
        Assert.True(routine.MoveNext());
        Assert.True(routine.MoveNext());
        Assert.True(routine.MoveNext());
        grid.SceneObject.SetActive(false);
        Assert.False(routine.MoveNext());

        grid.SceneObject.SetActive(true);
        // A routine that has ended stays ended, so the destroyed case needs a new one.
        routine = screen.UpdateLayout(grid);
        Assert.True(routine.MoveNext());
        grid.SceneObject.Destroy();
        // Destruction takes effect at the frame's end, so a frame must pass before the next step.
        world.Run(0.1);
        Assert.False(routine.MoveNext());

        // A grid that has its width ends after one frame; a hidden one does not start.
        var view = screen.View!;
        routine = screen.UpdateLayout(view.m_NotOwnedGrid!.RectTransform);
        Assert.True(routine.MoveNext());
        Assert.False(routine.MoveNext());
        // Hides the view and leaves the grid's own active flag alone, so the routine has to notice
        // a hidden parent too.
        view.SceneObject.SetActive(false);
        Assert.False(screen.UpdateLayout(view.m_NotOwnedGrid.RectTransform).MoveNext());
        world.Driver.CheckErrors();
    }
}
