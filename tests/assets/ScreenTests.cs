/*
 * Builds screens into a Content and runs the content checks on it, and calls UiKit directly for
 * what it refuses and how it lays widgets out. For the binding tests, Build turns recipes into
 * templates and references, and Faulty supplies a TestLogin screen with one fault chosen by name.
 * The tests that use UiKit directly open an engine fixture first and build their own root to hang
 * widgets on.
 */
using System.Numerics;
using Pinebrake.Assets;
using Pinebrake.Engine;
using Pinebrake.Game;
using Xunit;
using Anchor = Pinebrake.Assets.Anchor;

namespace Pinebrake.Tests.Assets;

/// <summary>The UI kit and the check that a screen's template holds every widget path its view binds.</summary>
public sealed class ScreenTests
{
    private const string FaultySource = "screens/Faulty.cs";

    /// <summary>
    /// Each row pairs a fault name that Faulty knows with the paths it makes unreachable. A name
    /// Faulty does not know would build a sound screen, and the expected exception would not come.
    /// </summary>
    public static TheoryData<string, string[]> BindingFaults => new()
    {
        { "gm-button-renamed", [TestLogin.GMPath] },
        { "local-button-renamed", [TestLogin.LocalPath] },
        // Paths run from the view's own object, not from the template's root.
        { "view-on-a-child", [TestLogin.LocalPath, TestLogin.GMPath] },
    };

    [Theory]
    [MemberData(nameof(BindingFaults))]
    public void APathAViewBindsAndItsTemplateLacksFailsTheBakeNamingFileAndPath(string fault, string[] missing)
    {
        var content = Build(new ScreenRecipe("Faulty", FaultySource, "ui/faulty.ab", ui => Faulty(ui, fault)));
        var e = Assert.Throws<BakeException>(() => ContentCheck.RunAll(content));
        foreach (var path in missing)
            Assert.Contains($"[ViewBindingCheck] {FaultySource}: TestLogin binds '{path}', which template Faulty lacks", e.Message);
        // The message has one line for each problem, so the count shows that nothing but the
        // expected paths failed, in this check or another.
        Assert.Equal(missing.Length, e.Message.Split(Environment.NewLine).Length);
    }

    [Fact]
    public void EveryRealScreenHoldsThePathsItsViewsBind()
    {
        var content = Build([.. Catalogue.Screens]);
        Assert.Empty(new ViewBindingCheck().Run(content));
        // The check would also find nothing in an empty list, so this makes sure that real screens
        // went through it.
        Assert.Contains(content.Screens, s => s.Name == MainView.ViewName);
    }

    [Fact]
    public void SmallTextAndBindingsToMissingMethodsStopTheRecipe()
    {
        using var engine = new Pinebrake.Tests.Engine.EngineFixture();
        var ui = new UiKit(FaultySource, new Dictionary<string, Sprite>());
        var root = ui.Screen("Probe");
        var view = root.AddComponent<TestLogin>();
        // One unit below the limit of 32, the largest whole height that is refused.
        var small = Assert.Throws<BakeException>(() => ui.Label(root.Transform, "Fine", "小字", UiStyle.SmallestText - 1));
        Assert.Equal($"{FaultySource}: label Fine is 31 units high; text is at least 32", small.Message);
        // The method name is looked up while the button is being built, so a misspelt handler
        // stops the bake instead of failing at the first tap.
        var unbound = Assert.Throws<BakeException>(() => ui.Button(root.Transform, "Go", "走", view, "Leap"));
        Assert.Equal($"{FaultySource}: button Go calls Leap, which TestLogin lacks", unbound.Message);
    }

    [Fact]
    public void WidgetsHangFromTheirAnchorOrFillTheirParentWithinInsets()
    {
        using var engine = new Pinebrake.Tests.Engine.EngineFixture();
        var ui = new UiKit(FaultySource, new Dictionary<string, Sprite>());
        var root = ui.Screen("Probe");
        root.RectTransform.SetLayout(new(0.5f, 0.5f), new(0.5f, 0.5f), new(0, 0), new(1000, 2000));
        var banner = ui.Panel(root.Transform, "Banner").At(Anchor.Top, new(30, -80), new(560, 130));
        var inner = ui.Node(banner.Transform, "Inner").RectTransform.Fill(10, 20, 30, 40);

        // Rect is in the widget's own space, relative to its pivot; the root's centre is its origin.
        Assert.Equal(new Rect(-280, -130, 560, 130), banner.RectTransform.Rect);
        // The top edge of the 2000 high parent lies 1000 above its centre, and the offset of -80
        // brings the banner down to 920.
        Assert.Equal(new Vector3(30, 1000 - 80, 0), banner.Transform.LocalPosition);
        // The insets run left, bottom, right, top: 560 - 10 - 30 = 520 wide and 130 - 20 - 40 = 70
        // high. The right and top ones become negative offsets from the far corner.
        Assert.Equal(new Vector2(520, 70), inner.Size);
        Assert.Equal((new Vector2(10, 20), new Vector2(-30, -40)), (inner.OffsetMin, inner.OffsetMax));
    }

    private static Content Build(params ScreenRecipe[] screens)
    {
        var content = new Content();
        var writers = new Dictionary<string, BundleWriter>();
        // The callback makes a writer the first time a bundle is named and returns the same one
        // afterwards, so screens that share a bundle share its writer.
        ScreenTemplates.Add(content, name => writers.TryGetValue(name, out var w) ? w : writers[name] = new BundleWriter(name),
            new Dictionary<string, Sprite>(), screens);
        // Only the bindings are under test here: the sprites they name are not baked.
        content.References.RemoveAll(r => r.Kind == "sprite");
        return content;
    }

    /// <summary>The test start's widgets, with one fault.</summary>
    private static SceneObject Faulty(UiKit ui, string fault)
    {
        var root = ui.Screen("Faulty");
        // The panel stays under the root in both cases. With the view on the child "Login", a path
        // that starts at the view cannot reach the panel, so both buttons are missing at once.
        var holder = fault == "view-on-a-child" ? ui.Node(root.Transform, "Login") : root;
        var view = holder.AddComponent<TestLogin>();
        var panel = ui.Panel(root.Transform, "Panel");
        ui.Button(panel.Transform, fault == "local-button-renamed" ? "Saved" : "Local", "本地存档", view, nameof(TestLogin.OnClickLocal));
        ui.Button(panel.Transform, fault == "gm-button-renamed" ? "Test" : "GM", "测试账号", view, nameof(TestLogin.OnClickGM));
        return root;
    }
}
