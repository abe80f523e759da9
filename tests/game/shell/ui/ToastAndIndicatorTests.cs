/*
 * Runs the toast and the busy indicator against stepped time and checks their state at chosen
 * moments. Each fact passes a scenario's name to FreshStatics, since TipsMessage and
 * ActivityIndicator hold their live view in static members. A scenario gets its world from
 * WithScreens, which registers a factory for each catalogue screen, then alternates Show or Hide
 * calls with Run, which steps whole frames, and looks at the view's labels, lists and transforms.
 */
using System.Numerics;
using Pinebrake.Assets;
using Pinebrake.Engine;
using Pinebrake.Game;
using Xunit;

namespace Pinebrake.Tests.Game.Shell.Ui;

/// <summary>Toasts stacking, moving on and fading through their pool, and the busy indicator, on the screens as the bake builds them.</summary>
public sealed class ToastAndIndicatorTests
{
    private const double Step = 1.0 / 60;

    [Fact]
    public void FourToastsStackInTheirSlotsAndTheOldestFadesAtOnce() => Fresh(nameof(Stacking));

    [Fact]
    public void ALoneToastFadesAfterThreeSecondsAndItsLabelIsReusedAtFullOpacity() => Fresh(nameof(LoneToast));

    [Fact]
    public void TheIndicatorShowsItsTextSpinsWhileActiveAndFollowsTheLayerAsked() => Fresh(nameof(Indicator));

    private static void Fresh(string scenario) => FreshStatics.Run(typeof(ToastAndIndicatorTests), scenario);

    /// <summary>A world whose view assets are copies of the baked recipes (without their sprites).</summary>
    private static UiWorld WithScreens()
    {
        var world = new UiWorld();
        foreach (var recipe in Catalogue.Screens)
        {
            world.Assets[recipe.Name] = () =>
            {
                var built = recipe.Build(new UiKit(recipe.Source, new Dictionary<string, Sprite>()));
                // The object is switched off before it is copied and the copy is switched on last,
                // so it already has its final name when it becomes active.
                built.SetActive(false);
                var copy = SceneObject.Instantiate(built);
                copy.Name = recipe.Name + "(Clone)";
                built.Destroy();
                copy.SetActive(true);
                return copy;
            };
        }
        return world;
    }

    private static void Run(UiWorld world, double seconds)
    {
        // The small tolerance absorbs rounding in the summed steps: without it, a sum just short
        // of the limit would add a frame, 31 for 0.5 s instead of 30.
        for (double t = 0; t < seconds - 1e-9; t += Step)
            world.Frame(Step);
    }

    internal static void Stacking()
    {
        using var world = WithScreens();
        TipsMessage.Show("金币不足!");
        var tips = TipsMessage.msg!;
        Assert.Same(UIMgr.layers[7], tips.Transform.Parent);
        var slots = tips.positions;
        Run(world, 0.5);
        TipsMessage.Show("第二条");
        Run(world, 0.5);
        // A null message still takes a slot and shows as an empty text.
        TipsMessage.Show(null);
        Run(world, 0.5);

        var shown = tips.showLabels.ToList();
        Assert.Equal(["", "第二条", "金币不足!"], shown.Select(l => l.Value));
        Assert.Equal(slots.Take(3), shown.Select(l => l.RectTransform.AnchoredPosition));
        Assert.All(shown, l => Assert.Equal(1f, l.Colour.A));
        Assert.Equal(["Tips"], world.Fetched);

        // A fourth toast pushes the oldest into slots[3], where it fades. That toast is about 1.5
        // s old here, well short of the three seconds a lone one lasts, so the count and not its
        // age ends it.
        TipsMessage.Show("第四条");
        Run(world, 0.15);
        Assert.Equal(slots[3], shown[2].RectTransform.AnchoredPosition);
        Assert.InRange(shown[2].Colour.A, 0.01f, 0.9f);
        Run(world, 0.15);
        Assert.False(shown[2].SceneObject.ActiveSelf);
        Assert.Equal([shown[2]], tips.pool);
        Assert.Equal(["第四条", "", "第二条"], tips.showLabels.Select(l => l.Value));
        Assert.All(tips.showLabels, l => Assert.Equal(1f, l.Colour.A));
        Assert.Equal(slots.Take(3), tips.showLabels.Select(l => l.RectTransform.AnchoredPosition));
    }

    internal static void LoneToast()
    {
        using var world = WithScreens();
        TipsMessage.Show("一条");
        var tips = TipsMessage.msg!;
        var label = tips.showLabels[0];
        // Three different channels let the later comparison show that reuse restores the opacity
        // and leaves the tint alone.
        label.Colour = new Colour(1f, 0.5f, 0.25f);
        // The checks straddle the fade: opaque at 2.95 s, partly clear at 3.15 s, back in the pool
        // at 3.3 s.
        Run(world, 2.95);
        Assert.Equal(1f, label.Colour.A);
        Run(world, 0.2);
        Assert.InRange(label.Colour.A, 0.01f, 0.99f);
        Assert.True(label.SceneObject.ActiveSelf);
        Run(world, 0.15);
        Assert.False(label.SceneObject.ActiveSelf);
        Assert.Empty(tips.showLabels);
        Assert.Equal([label], tips.pool);

        TipsMessage.Show("再来");
        Assert.Same(label, tips.showLabels[0]);
        Assert.Empty(tips.pool);
        Assert.Equal(new Colour(1f, 0.5f, 0.25f, 1f), label.Colour);
        Assert.Equal(tips.positions[0], label.RectTransform.AnchoredPosition);
        // Labels are made only as far as the most on screen at once: the template and this one.
        Assert.Equal(2, tips.SceneObject.GetComponentsInChildren<Pinebrake.Engine.Text>(includeInactive: true).Count);
    }

    internal static void Indicator()
    {
        using var world = WithScreens();
        // Hiding before a view has been shown must pass quietly and load nothing, as the single
        // fetch at the end confirms.
        ActivityIndicator.HideActivityIndicatorView();
        ActivityIndicator.ShowActivityIndicatorView(2, "登录中......", UILayerType.Layer3);
        var view = ActivityIndicator.activityIndicatorView!;
        Assert.Same(UIMgr.layers[3], view.Transform.Parent);
        Assert.Equal("登录中......", view.txtInfo!.Value);
        Assert.True(view.blRotateIsStart);

        var circle = view.imgCircle!.Transform;
        Run(world, 0.5);
        float turned = Angle(circle);
        // Half a second turns the circle by about -50 degrees, a rate of about 100 degrees a
        // second in the negative direction.
        Assert.InRange(turned, -51f, -49f);

        ActivityIndicator.HideActivityIndicatorView();
        Assert.False(view.SceneObject.ActiveSelf);
        Assert.False(view.blRotateIsStart);
        Run(world, 0.5);
        Assert.Equal(turned, Angle(circle), 3);

        // The arguments left out fall back to an empty text and layer 7, and the same view is
        // moved there without a second load.
        ActivityIndicator.ShowActivityIndicatorView(0);
        Assert.Same(view, ActivityIndicator.activityIndicatorView);
        Assert.Same(UIMgr.layers[7], view.Transform.Parent);
        Assert.Equal("", view.txtInfo.Value);
        Assert.True(view.blRotateIsStart);
        Assert.Equal(["ActivityIndicatorView"], world.Fetched);
    }

    private static float Angle(Transform t)
    {
        // Angles above 180 are folded to negative ones so that a small backward turn reads as one:
        // 310 becomes -50.
        float z = t.LocalEulerAngles.Z;
        return z > 180f ? z - 360f : z;
    }
}
