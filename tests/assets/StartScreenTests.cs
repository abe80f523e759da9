/*
 * Bakes the content once into a temporary folder and checks the start-up screens as they come out
 * of its bundles. OneBake does the bake and is shared by the tests, while each test opens its own
 * engine fixture. Show is the common path: it loads a screen's template from the bake, copies it
 * onto a canvas and runs two frames, so the callers get a screen that is already laid out. The
 * tests then look up widgets by path, change them, run more frames where the change affects the
 * layout, and read the result.
 */
using Pinebrake.Assets;
using Pinebrake.Engine;
using Pinebrake.Game;
using Xunit;
using Bundle = Pinebrake.Engine.Bundle;
using Image = Pinebrake.Engine.Image;

namespace Pinebrake.Tests.Assets;

/// <summary>The start-up screens as the game loads them from a bake: the widgets their views look up, text that shows, pictures that resolve.</summary>
public sealed class StartScreenTests : IClassFixture<StartScreenTests.OneBake>
{
    private const string SampleLine = "正在解包文件(不耗流量):>files.txt 100%";
    private const string LongNotes = "1. 新的世界\n2. 新的宠物\n3. 新的时装\n4. 修复问题\n5. 更快的加载\n6. 更多的活动\n7. 更多的奖励\n8. 更好的手感\n9. 更多的首领\n10. 谢谢游玩";

    private readonly OneBake _bake;

    /// <summary>
    /// xUnit constructs this class anew for each test case but passes the same OneBake each time,
    /// so the costly bake is not repeated.
    /// </summary>
    public StartScreenTests(OneBake bake) => _bake = bake;

    /// <summary>One bake into a fresh folder, shared by the tests here.</summary>
    public sealed class OneBake : IDisposable
    {
        /// <summary>
        /// Set before the constructor body runs, which bakes into it. The system makes the name
        /// unique, so runs side by side do not write into each other's output.
        /// </summary>
        public readonly string Folder = Directory.CreateTempSubdirectory("pinebrake-start-").FullName;

        /// <summary>
        /// A bake that throws here fails the tests of this class together, before one of them
        /// starts.
        /// </summary>
        public OneBake() => new Baker(Program.SourceRoot()).Bake(Path.Combine(Folder, "bundles"), Path.Combine(Folder, "resources"));

        public void Dispose() => Directory.Delete(Folder, true);
    }

    /// <summary>
    /// Each row gives a screen, a path below its root and the component expected there. Where a
    /// path is a constant of the view or screen, a rename reaches this table by itself; the literal
    /// ones must be changed by hand. The empty path stands for the screen's root object.
    /// </summary>
    public static TheoryData<string, string, Type> Widgets => new()
    {
        { LoginScreen.Name, LoginView.LoginButtonPath, typeof(Button) },
        { LoginScreen.Name, LoginView.AccountInputPath, typeof(InputField) },
        { UpdateScreen.Name, UpdateScreen.SliderPath, typeof(Slider) },
        { UpdateScreen.Name, UpdateScreen.SliderTextPath, typeof(Text) },
        { UpdateScreen.Name, UpdateScreen.StatusPath, typeof(Text) },
        { NewVersionDialog.Name, NewVersionDialog.ContentPath, typeof(Text) },
        { NewVersionDialog.Name, NewVersionDialog.DownloadPath, typeof(Button) },
        { NewVersionDialog.Name, NewVersionDialog.SkipPath, typeof(Button) },
        { LoadingScreen.Name, LoadingPaths.Title, typeof(Text) },
        { LoadingScreen.Name, LoadingPaths.Picture, typeof(Image) },
        { LoadingScreen.Name, LoadingPaths.FirstLoad, typeof(Text) },
        { LoadingScreen.Name, LoadingPaths.Tip, typeof(Text) },
        { LoadingScreen.Name, LoadingPaths.Bar, typeof(Slider) },
        { LoadingScreen.Name, LoadingPaths.BarFill, typeof(Image) },
        { LoadingScreen.Name, LoadingPaths.Percent, typeof(Text) },
        { Tips.Name, "LabelPref", typeof(Text) },
        { ActivityIndicatorScreen.Name, "Circle", typeof(Image) },
        { ActivityIndicatorScreen.Name, "TxtInfo", typeof(Text) },
        { ActivityIndicatorScreen.Name, "", typeof(Image) },
        { LogoScreen.Name, "Logo", typeof(Image) },
    };

    [Theory]
    [MemberData(nameof(Widgets))]
    public void EachScreenLoadsFromItsBundleWithTheWidgetsItsViewLooksUp(string screen, string path, Type component)
    {
        using var engine = new Pinebrake.Tests.Engine.EngineFixture();
        var root = Show(engine, screen);
        // The root is taken directly for the empty path. A path that is not found gives null here,
        // so the assertion below reports it.
        var widget = path == "" ? root : root.Transform.Find(path)?.SceneObject;
        Assert.NotNull(widget);
        // The component type is data from the table, so the lookup takes a Type and not a type
        // argument.
        Assert.NotNull(widget.GetComponent(component));
        Assert.Empty(engine.Errors);
    }

    [Fact]
    public void BarsRunFromNothingToAHundredAndStartEmpty()
    {
        using var engine = new Pinebrake.Tests.Engine.EngineFixture();
        foreach (var (screen, path) in new[] { (UpdateScreen.Name, UpdateScreen.SliderPath), (LoadingScreen.Name, LoadingPaths.Bar) })
        {
            var slider = Show(engine, screen).Transform.Find(path)!.SceneObject.GetComponent<Slider>()!;
            Assert.Equal((0f, 100f, 0f), (slider.MinValue, slider.MaxValue, slider.Value));
            // The fill follows the value only once a frame has run. With a range of 0 to 100, a
            // value of 40 must put its right anchor at 40 / 100 = 0.4.
            slider.Value = 40;
            engine.Frame();
            // The fill is stretched to the share of the bar, so the bar shows what the screen is told.
            Assert.Equal(0.4f, slider.FillRect!.AnchorMax.X, 3);
            Assert.False(slider.Interactable, $"{screen}'s bar can be dragged");
        }
    }

    [Fact]
    public void EveryTextBoxIsTallEnoughToShowALineAndEveryPictureComesFromABakedAtlas()
    {
        using var engine = new Pinebrake.Tests.Engine.EngineFixture();
        // Holds the bundle names of the catalogue's atlases, against which the origin of each
        // sprite is checked below.
        var baked = Catalogue.Atlases.Select(a => a.Bundle).ToHashSet();
        foreach (var recipe in StartScreens)
        {
            var root = Show(engine, recipe.Name);
            // Widgets that start hidden are switched on, so that their texts are laid out and
            // measured like the rest.
            foreach (var o in root.GetComponentsInChildren<Transform>(includeInactive: true))
                o.SceneObject.SetActive(true);
            var texts = root.GetComponentsInChildren<Text>(includeInactive: true);
            // An empty text has no mesh, whatever its box. It gets eight characters of the sample,
            // so that a mesh count of zero below speaks of the box and not of missing words.
            foreach (var text in texts.Where(t => t.Value == ""))
                text.Value = SampleLine[..Math.Min(SampleLine.Length, 8)];
            // The widgets just switched on and the texts just filled need these frames before
            // their meshes can be read.
            engine.Frames(2);
            foreach (var text in texts)
            {
                Assert.True(text.FontSize >= UiStyle.SmallestText, $"{recipe.Name}/{text.Name} is {text.FontSize} units");
                // A line taller than its box is cut away whole: nothing of it shows.
                Assert.True(text.WorldMesh.Count > 0, $"{recipe.Name}/{text.Name} shows none of \"{text.Value}\" in {text.RectTransform.Rect}");
            }
            foreach (var image in root.GetComponentsInChildren<Image>(includeInactive: true).Where(i => i.Sprite != null))
            {
                // Gives the bundle and asset a sprite was loaded from. Null means that it came
                // from no bundle, which fails just as an unknown bundle does.
                var place = AssetRef.Of(image.Sprite!);
                Assert.True(place != null && baked.Contains(place.Value.Bundle), $"{recipe.Name}/{image.Name} shows a sprite from nowhere baked");
                Assert.NotNull(image.Sprite!.Texture.Pixels);
            }
        }
        Assert.Empty(engine.Errors);
    }

    [Fact]
    public void LongReleaseNotesGrowPastTheDialogsWindowSoTheyScroll()
    {
        using var engine = new Pinebrake.Tests.Engine.EngineFixture();
        var root = Show(engine, NewVersionDialog.Name);
        // The template's own text is replaced by ten lines, and the frames after it let the
        // content take its new height.
        root.Transform.Find(NewVersionDialog.ContentPath)!.SceneObject.GetComponent<Text>()!.Value = LongNotes;
        engine.Frames(2);
        var scroll = root.GetComponentsInChildren<ScrollRect>().Single();
        // There is something to scroll only when the content is higher than the viewport that
        // shows it.
        Assert.True(scroll.Content!.Size.Y > scroll.Viewport!.Size.Y, $"notes {scroll.Content.Size.Y} high in a window {scroll.Viewport.Size.Y} high");
        Assert.False(scroll.Horizontal);
    }

    [Fact]
    public void TheLoginPictureTakesTapsOverTheWholeScreenAndTheAccountFieldStaysFolded()
    {
        using var engine = new Pinebrake.Tests.Engine.EngineFixture();
        var root = Show(engine, LoginScreen.Name);
        var background = root.Transform.Find(LoginView.LoginButtonPath)!.SceneObject;
        Assert.True(background.GetComponent<Image>()!.RaycastTarget);
        // The picture is also the login button, so it must be as large as the root for a tap
        // anywhere on the screen to count.
        Assert.Equal(root.RectTransform.Size, background.RectTransform.Size);
        Assert.Same(background.GetComponent<Image>(), background.GetComponent<Button>()!.TargetGraphic);
        Assert.False(root.Transform.Find("Panel")!.SceneObject.ActiveSelf);
        // Nothing above the picture may swallow the tap.
        var above = root.GetComponentsInChildren<Graphic>().Where(g => g.SceneObject != background && g.RaycastTarget);
        // Other active graphics are held to this wherever they lie in the tree, so a decoration
        // added to the login screen must have RaycastTarget off.
        Assert.Empty(above);
    }

    /// <summary>
    /// These are constant patterns, so the names must be compile-time constants. A new start-up
    /// screen joins the text and picture test only when it is named here.
    /// </summary>
    private static IEnumerable<ScreenRecipe> StartScreens =>
        Catalogue.Screens.Where(s => s.Name is LogoScreen.Name or UpdateScreen.Name or NewVersionDialog.Name or LoadingScreen.Name
            or LoginScreen.Name or Tips.Name or ActivityIndicatorScreen.Name);

    /// <summary>The screen copied from its baked bundle onto a full-screen canvas and laid out.</summary>
    private SceneObject Show(Pinebrake.Tests.Engine.EngineFixture engine, string screen)
    {
        // Comes before the load, so that the types it registers are known when the bundle is read.
        Init.RegisterBundleTypes();
        // The recipe tells which bundle holds the screen. Single throws unless the catalogue has
        // the name exactly once.
        var recipe = Catalogue.Screens.Single(s => s.Name == screen);
        // These tests put no bundles into the fixture's data folder, so the templates come from
        // the second folder, the shared bake.
        var catalog = new BundleCatalog(Path.Combine(engine.Host.DataFolder, "bundles"), Path.Combine(_bake.Folder, "bundles"));
        var template = catalog.Load(recipe.Bundle).LoadAsset<SceneObject>(screen)!;
        var canvas = new SceneObject("Canvas", rect: true) { Layer = Layers.UI };
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<CanvasScaler>();
        // The tests fill texts and switch objects on, and they do so on this copy, not on the
        // loaded template.
        var root = SceneObject.Instantiate(template, canvas.Transform);
        // Callers read sizes and meshes straight away, and these are set only after frames have
        // run.
        engine.Frames(2);
        return root;
    }
}
