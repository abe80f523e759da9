/*
 * Plays the packaged game through GameDriver and checks the collection and the ranking as a player
 * reaches them. The single test passes Play to FreshStatics.Run by name, with the baked content's
 * folder as its argument. Play taps from the fight to the character screen, opens the collection
 * in the shared frame, closes it, then opens the ranking in the same frame, so each screen must be
 * closed before the next tap on the character screen. Expected values come from the content tables
 * and RankingMediator, not from fixed numbers.
 */
using System.Numerics;
using Pinebrake.Engine;
using Pinebrake.Game;
using Pinebrake.Playtest;
using Pinebrake.Tests.Game.Content.Assets;
using Xunit;

namespace Pinebrake.Tests.Game.Activities.Ranking;

/// <summary>The real game on the shipped content: from the character screen by taps, the collection shows the outfit she starts
/// with and the whole catalogue, a cell opens its panel; the ranking lists her among every robot, and a drag scrolls it down
/// to her own highlighted row.</summary>
public sealed class AlbumAndRankingInTheGameTests : IClassFixture<StockroomBakedTests.Baked>
{
    /// <summary>
    /// These prefixes end in a slash so that a view's own path constants can be appended. The
    /// collection sits inside the content of the UIBackground frame, so it is closed by the frame's
    /// button.
    /// </summary>
    private const string Layer3 = "Canvas(UIManager)/Layer3/";
    private const string Hud = "Canvas(UIManager)/Layer2/" + MainView.ViewName + "/";
    private const string Character = Layer3 + PlayerView.ViewName + "/";
    private const string Frame = Layer3 + UIBackground.ViewName + "/";
    private const string Album = Frame + UIBackground.ContentPath + "/" + CollectionView.ViewName + "/";
    /// <summary>
    /// Ends the scrolling loop if her row never appears, so the test fails with a message and does
    /// not hang.
    /// </summary>
    private const int MaxDrags = 30;
    private const int DragSteps = 30;
    /// <summary>
    /// Spread over 30 steps, 400 points move the pointer about 13 points at a time.
    /// </summary>
    private const float DragLength = 400;

    private readonly StockroomBakedTests.Baked baked;

    public AlbumAndRankingInTheGameTests(StockroomBakedTests.Baked baked) => this.baked = baked;

    [Fact]
    public void BothScreensOpenFromTheCharacterScreenAndTheRankingScrollsToHerRow() =>
        FreshStatics.Run(typeof(AlbumAndRankingInTheGameTests), nameof(Play), baked.App);

    private static void Play(string app)
    {
        using var driver = new GameDriver(packagedFolder: app);
        driver.StartFight();
        driver.Tap(Hud + MainView.BagPath);
        driver.Tap(Character + PlayerView.StoragePath);
        var album = (CollectionMediator)GameFacade.Instance.RetrieveMediator(CollectionMediator.NAME)!;
        Assert.True(album.View!.SceneObject.ActiveInHierarchy);
        var everyone = FashionConfig.GetDictionary().Values.Where(f => f.Unlock == FashionProxy.UnlockAlways).Select(f => f.FashionId);
        // Sequences are compared, so the cells must also stand in the order of the table.
        Assert.Equal(everyone.Select(Cell), album.AlreadyOwnedItems.Select(i => i.Name));
        // Despite its name, this list holds the whole catalogue, including the outfits she already
        // owns.
        Assert.Equal(FashionConfig.GetDictionary().Keys.Select(Cell), album.NotOwnedItems.Select(i => i.Name));
        var last = FashionConfig.GetDictionary().Values.Last();
        driver.Tap(Album + CollectionView.NotOwnedGridPath + "/Grid/" + Cell(last.FashionId) + "/" + CollectionView.ItemButtonPath);
        Assert.Equal(Language.GetLocal(last.DesText), driver.Text(Album + CollectionView.TipsDetailsTextPath));
        // A text id missing from the language table is returned as it is, which would satisfy the
        // line above. This check makes sure a real text was found.
        Assert.NotEqual(last.DesText, driver.Text(Album + CollectionView.TipsDetailsTextPath));
        driver.Tap(Album + CollectionView.TipsClosePath);
        driver.Tap(Frame + UIBackground.CloseBtnPath);

        driver.Tap(Character + PlayerView.FriendPath);
        var view = (RankingView)UIMgr.getUI(RankingView.ViewName)!;
        Assert.True(view.SceneObject.ActiveInHierarchy && view.Transform.IsChildOf(UIMgr.getUI(UIBackground.ViewName)!.Transform));
        var grid = view.m_rankItemGrid!;
        // One row for each robot and one for the player.
        Assert.Equal(RankConfig.GetDictionary().Count + 1, grid.totalCount);
        Assert.True(grid.Content!.ChildCount < grid.totalCount, "the list makes only the rows it shows");
        var first = Rows(grid)[0];
        Assert.Equal(("1", RankingItem.First), (first.rank!.Value, first.rank.Colour));

        // Dragged up (screen points run upward) until her row shows: it stands out, at the place her levels give her.
        var start = driver.TapPoint(view.Transform.Path + "/" + RankingView.GridPath);
        // The rows are read again after each drag, because the grid holds only part of the list at
        // a time.
        for (int i = 0; i < MaxDrags && !Rows(grid).Any(Hers); i++)
            Drag(driver, start, new Vector2(start.X, start.Y + DragLength));
        Assert.True(Rows(grid).Any(Hers), $"begin {grid.beginIndex} at {grid.Content.AnchoredPosition} from {start} of {driver.Host.ScreenSize}");
        var hers = Assert.Single(Rows(grid), Hers);
        Assert.Equal(RankingItem.PlayerBackground, hers.bg!.Sprite?.Name);
        // The row was found by its shown name, while the expected place is looked up by uid, so
        // the two must agree on who she is.
        Assert.Equal(RankingMediator.Rows().Single(r => r.uid == Global.PlayerVO.uid).rank.ToString(System.Globalization.CultureInfo.InvariantCulture), hers.rank!.Value);
        Assert.True(grid.beginIndex > 0, "the list scrolled");
        driver.Tap(Frame + UIBackground.CloseBtnPath);
        // Closing the frame must leave the character screen open beneath it, or the next tap would
        // have no target.
        Assert.True(UIMgr.getUI(PlayerView.ViewName) is { SceneObject.ActiveInHierarchy: true });
        driver.Tap(Character + PlayerView.FightPath);
        driver.CheckErrors();
    }

    private static string Cell(uint id) => "Item_" + id.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// Compares the shown name only, so a robot with her name would match too and make
    /// Assert.Single fail.
    /// </summary>
    private static bool Hers(RankingItem row) => row.name!.Value == Global.PlayerVO.name;

    /// <summary>
    /// Gives the rows that exist now, in child order, so at the top of the list the first one is
    /// the first place.
    /// </summary>
    private static List<RankingItem> Rows(UIGridEx grid) => grid.Content!.Children.Select(c => c.SceneObject.GetComponent<RankingItem>()!).ToList();

    private static void Drag(GameDriver driver, Vector2 from, Vector2 to)
    {
        driver.Runtime.Input.PointerDown(GameDriver.TapPointer, from);
        driver.Step();
        for (int s = 1; s <= DragSteps; s++)
        {
            // s starts at 1 and ends at DragSteps, so the last move lands exactly on the target;
            // at s = 15 the pointer is 200 points along. Without the cast, integer division would
            // give 0 until the last step.
            driver.Runtime.Input.PointerMoved(GameDriver.TapPointer, Vector2.Lerp(from, to, s / (float)DragSteps));
            driver.Step();
        }
        driver.Runtime.Input.PointerUp(GameDriver.TapPointer, to);
        // The game runs on after the release before the caller reads the rows again.
        driver.Run(1);
    }
}
