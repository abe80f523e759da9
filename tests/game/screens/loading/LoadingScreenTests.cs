/*
 * Checks the loading screen in two forms: LoadingUI instantiated straight from its bundled
 * template, and LoadingView opened through UIMgr. Each theory passes the name of a private static
 * method, the baked app folder and its row to FreshStatics.Run, so a row's values must line up
 * with that method's parameters. Tips and Percentage share Made, which starts the Stockroom and
 * returns a screen that has had one frame; ViewForm does the same setup itself because it also
 * needs a UIMgr. After every change a frame is run before anything is read, and all but Made end
 * by checking that no errors were logged.
 */
using Pinebrake.Assets;
using Pinebrake.Engine;
using Pinebrake.Game;
using Pinebrake.Tests.Game.Content.Assets;
using Xunit;

namespace Pinebrake.Tests.Game.Screens.Loading;

/// <summary>The loading screen made from the baked bundles as the stage makes it: its tip, its bar and the world's picture.</summary>
public sealed class LoadingScreenTests : IClassFixture<StockroomBakedTests.Baked>
{
    /// <summary>
    /// Number of shows per run. It has to be large enough for every drawable tip to turn up, since
    /// the set seen must equal the expected one, not just lie within it.
    /// </summary>
    private const int Draws = 40;
    private readonly StockroomBakedTests.Baked baked;

    public LoadingScreenTests(StockroomBakedTests.Baked baked) => this.baked = baked;

    /// <summary>
    /// The highest id is left out of the draw: with ids 1 to 5 only tip1 to tip4 may appear. A
    /// single row is the exception and is still drawn.
    /// </summary>
    [Theory]
    [InlineData(0, new string[0])]
    [InlineData(1, new[] { "tip1" })]
    [InlineData(5, new[] { "tip1", "tip2", "tip3", "tip4" })]
    public void EachShowDrawsATipBelowTheLastId(int tips, string[] drawn) =>
        FreshStatics.Run(typeof(LoadingScreenTests), nameof(Tips), baked.App, tips, drawn);

    /// <summary>
    /// A null picture means the sprite must stay as it was, which happens for World004 and for a
    /// first load, even on World002, which otherwise has a picture.
    /// </summary>
    [Theory]
    [InlineData(37, false, "World002", "LoadingPic02", true)]
    [InlineData(0, false, "World001", "LoadingPic01", true)]
    [InlineData(100, false, "World003", "LoadingPic03", true)]
    [InlineData(64, false, "World004", null, true)]
    [InlineData(12, true, "World002", null, false)]
    public void ThePercentageMovesTheBarAndTheWorldPicksThePicture(int percent, bool firstLoad, string level, string? picture, bool group) =>
        FreshStatics.Run(typeof(LoadingScreenTests), nameof(Percentage), baked.App, percent, firstLoad, level, picture, group);

    /// <summary>
    /// A first load also swaps the background to LOGO1 and drops the bar from y 20 to y -659.
    /// </summary>
    [Theory]
    [InlineData(37, false, "World002", "LoadingPic02", "LoadingBG", 20f)]
    [InlineData(55, false, "World004", null, "LoadingBG", 20f)]
    [InlineData(9, true, "World001", null, "LOGO1", -659f)]
    public void TheViewFormOpensThroughTheScreenManagerAndMovesItsBarAndBackground(
        int percent, bool firstLoad, string level, string? picture, string background, float barY) =>
        FreshStatics.Run(typeof(LoadingScreenTests), nameof(ViewForm), baked.App, percent, firstLoad, level, picture, background, barY);

    /// <summary>
    /// The component types are registered and the Stockroom started before the template is
    /// instantiated, so that GetComponent can find LoadingUI on the result. A template without it
    /// stops the test here with a clear message.
    /// </summary>
    private static LoadingUI Made(StockroomStage stage)
    {
        ComponentTypes.RegisterAssembly(typeof(Stockroom).Assembly);
        Stockroom.Start();
        var screen = Stockroom.Instantiate(LoadingPaths.ViewName).GetComponent<LoadingUI>()
            ?? throw new InvalidOperationException("the loading template carries no LoadingUI");
        stage.Frame();
        return screen;
    }

    private static void Tips(string app, int tips, string[] drawn)
    {
        using var stage = new StockroomStage(app);
        for (int id = 1; id <= tips; id++)
            LoadingNoticeConfig.dictionary[id] = new LoadingNoticeConfig { id = id, languageID = $"tip{id}" };
        // A fixed seed makes the draws repeatable, so a row cannot pass on one run and miss a tip
        // on the next.
        Rng.Seed(tips);
        var screen = Made(stage);
        var label = screen.descTxt!.GetComponent<Text>()!;
        var seen = new SortedSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < Draws; i++)
        {
            // Only a change from inactive to active counts as a new show, so the screen is
            // switched off first on each pass.
            screen.SceneObject.SetActive(false);
            screen.SceneObject.SetActive(true);
            stage.Frame();
            seen.Add(label.Value);
        }
        // The set drops repeats and sorts ordinally, which matches the order of the expected tips.
        // With no rows it still holds one entry, because the label is read on every pass.
        Assert.Equal(tips == 0 ? [""] : drawn, seen);
        Assert.Empty(stage.Errors);
    }

    private static void Percentage(string app, int percent, bool firstLoad, string level, string? picture, bool group)
    {
        using var stage = new StockroomStage(app);
        var screen = Made(stage);
        // Taken before the percentage is set, as this is the picture that must survive when the
        // row expects none.
        var before = screen.loadingPic!.Sprite;
        Assert.NotNull(before);

        screen.SetLoadingPercentage(percent, firstLoad, level);
        stage.Frame();

        Assert.Equal(picture == null ? before : Stockroom.GetSprite(picture), screen.loadingPic.Sprite);
        Assert.Equal(picture ?? before.Name, screen.loadingPic.Sprite!.Name);
        Assert.Equal(group, screen.initObj!.ActiveSelf);
        Assert.Equal(!group, screen.FistTxtObj!.ActiveSelf);
        Assert.Equal(!firstLoad, screen.loadTitleTxt!.SceneObject.ActiveSelf);
        Assert.Equal(percent, screen.slider!.Value);
        Assert.Equal($"{percent}%", screen.loadTxt!.Value);
        Assert.Empty(stage.Errors);
    }

    private static void ViewForm(string app, int percent, bool firstLoad, string level, string? picture, string background, float barY)
    {
        using var stage = new StockroomStage(app);
        ComponentTypes.RegisterAssembly(typeof(Stockroom).Assembly);
        Stockroom.Start();
        // With one row, id 1, the tip is certain, so its text can be compared directly without
        // seeding.
        LoadingNoticeConfig.dictionary[1] = new LoadingNoticeConfig { id = 1, languageID = "tip1" };
        new SceneObject("Canvas(UIManager)", rect: true).AddComponent<UIMgr>();
        var view = Assert.IsType<LoadingView>(UIMgr.showUI(LoadingScreen.ViewName));
        stage.Frame();
        Assert.Equal("tip1", view.descTxt!.GetComponent<Text>()!.Value);
        var before = view.loadingPic!.Sprite!;

        view.SetLoadingPercentage(percent, firstLoad, level);
        stage.Frame();

        Assert.Equal(picture ?? before.Name, view.loadingPic.Sprite!.Name);
        Assert.Equal(background, view.backImage!.Sprite!.Name);
        // The whole local position is compared, so x and z must stay 0 while y follows the load
        // kind.
        Assert.Equal(new System.Numerics.Vector3(0, barY, 0), view.slider!.Transform.LocalPosition);
        Assert.Equal(!firstLoad, view.initObj!.ActiveSelf);
        Assert.Equal(firstLoad, view.FistTxtObj!.ActiveSelf);
        Assert.Equal(!firstLoad, view.loadTitleTxt!.SceneObject.ActiveSelf);
        Assert.Equal(percent, view.slider.Value);
        Assert.Equal($"{percent}%", view.loadTxt!.Value);
        Assert.Empty(stage.Errors);
    }
}
