/*
 * Checks that the toast and busy indicator views work when loaded from baked bundles instead of
 * being built by the test. The fact hands the private method Baked, by name and with the fixture's
 * App string, to FreshStatics. That method registers the component types, starts Stockroom and
 * adds a UIMgr, in that order, and only then shows the views, which land on the manager's layer 7.
 */
using Pinebrake.Assets;
using Pinebrake.Engine;
using Pinebrake.Game;
using Pinebrake.Tests.Game.Content.Assets;
using Xunit;

namespace Pinebrake.Tests.Game.Shell.Ui;

/// <summary>The toast and the busy indicator loaded by name from the baked bundles, as the program ships them.</summary>
public sealed class BakedFeedbackViewsTests : IClassFixture<StockroomBakedTests.Baked>
{
    private readonly StockroomBakedTests.Baked baked;

    public BakedFeedbackViewsTests(StockroomBakedTests.Baked baked) => this.baked = baked;

    [Fact]
    public void TheBakedToastAndIndicatorOpenOnTheTopLayerAndWork() =>
        FreshStatics.Run(typeof(BakedFeedbackViewsTests), nameof(Baked), baked.App);

    private static void Baked(string app)
    {
        using var stage = new StockroomStage(app);
        ComponentTypes.RegisterAssembly(typeof(Stockroom).Assembly);
        Stockroom.Start();
        new SceneObject("Canvas(UIManager)", rect: true).AddComponent<UIMgr>();

        TipsMessage.Show("金币不足!");
        TipsMessage.Show("第二条");
        var tips = TipsMessage.msg!;
        Assert.Equal("Tips", tips.Name);
        Assert.Same(UIMgr.layers[7], tips.Transform.Parent);
        Assert.Equal(4, tips.positions.Length);
        Assert.NotNull(tips.labelPref);
        // The newest toast comes first, so the list reads in the reverse of the order of the two
        // Show calls.
        Assert.Equal(["第二条", "金币不足!"], tips.showLabels.Select(l => l.Value));
        Assert.All(tips.showLabels, l => Assert.Same(tips.Transform, l.Transform.Parent));

        ActivityIndicator.ShowActivityIndicatorView(1, "登录中......");
        var busy = ActivityIndicator.activityIndicatorView!;
        Assert.Equal("ActivityIndicatorView", busy.Name);
        Assert.Same(UIMgr.layers[7], busy.Transform.Parent);
        Assert.NotNull(busy.imgCircle?.Sprite);
        Assert.NotNull(busy.imgMask);
        Assert.Equal("登录中......", busy.txtInfo!.Value);
        // The circle's angle is only compared with zero, so any turn within thirty frames passes;
        // the speed is not checked here.
        for (int i = 0; i < 30; i++)
            stage.Frame();
        Assert.NotEqual(0f, busy.imgCircle.Transform.LocalEulerAngles.Z);
        ActivityIndicator.HideActivityIndicatorView();
        Assert.False(busy.SceneObject.ActiveSelf);
        Assert.Empty(stage.Errors);
    }
}
