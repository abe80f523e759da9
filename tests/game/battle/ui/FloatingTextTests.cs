/*
 * Checks the floating numbers of the battle HUD in two ways. The rounding cases call
 * HUDText.AmountText directly, while the life of a text on screen is played in Floating, which
 * FreshStatics starts by type and name because UIMgr keeps its layers in statics. Floating sends
 * two texts through UIMgr.HUD, and the second can show reuse only because the first has played to
 * its end.
 */
using System.Numerics;
using Pinebrake.Engine;
using Pinebrake.Game;
using Pinebrake.Tests.Game.Content.Assets;
using Xunit;

namespace Pinebrake.Tests.Game.Battle.Ui;

/// <summary>Floating numbers: what they read, where they start, how they leave and that they come back from the pool.</summary>
public sealed class FloatingTextTests : IClassFixture<StockroomBakedTests.Baked>
{
    private readonly StockroomBakedTests.Baked baked;

    public FloatingTextTests(StockroomBakedTests.Baked baked) => this.baked = baked;

    /// <summary>
    /// Rounding goes up, so 0.01 reads 1 and a tiny hit does not look like none; whole amounts and
    /// zero stay as they are.
    /// </summary>
    [Theory]
    [InlineData(56.2f, "57")]
    [InlineData(57f, "57")]
    [InlineData(0.01f, "1")]
    [InlineData(0f, "0")]
    [InlineData(1234567.5f, "1234568")]
    public void AnAmountReadsAsTheWholeNumberAtOrAboveIt(float amount, string text) => Assert.Equal(text, HUDText.AmountText(amount));

    [Fact]
    public void ATextStartsAboveItsTargetOnTheNumbersLayerDriftsAwayAndIsReusedFromThePool() =>
        FreshStatics.Run(typeof(FloatingTextTests), nameof(Floating), baked.App);

    private static void Floating(string app)
    {
        using var world = new HudWorld(app);
        var proxy = new MainProxy();
        proxy.SetupHUD();
        Assert.NotNull(proxy.HUDNormal.font);
        Assert.Equal(1.35f, proxy.HUDNormal.enterScale);
        Assert.Equal(3f, proxy.HUDCrit.enterScale);
        Assert.Equal(new Vector2(0, 300), proxy.HUDCrit.exitOffset);

        var target = new Vector3(1, 0, 2);
        var expected = UIMgr.MainCamera2Canvas(target) + new Vector2(0, 100);
        UIMgr.HUD(HUDText.AmountText(56.2f), 44, Colour.White, target, proxy.HUDNormal);
        var layer = UIMgr.layers[(int)UILayerType.Layer6]!;
        var first = Assert.Single(layer.Children).SceneObject;
        Assert.Equal(HUDText.NAME, first.Name);
        Assert.Equal("57", first.GetComponent<Text>()!.Value);
        Assert.Equal(expected, first.RectTransform.AnchoredPosition);

        // Half the enter time grows it, half shrinks it back, then it drifts up 300 while it fades.
        world.Run(proxy.HUDNormal.enterDuration * 0.5);
        // The peak is enterScale, 1.35; the lower bound leaves room for frames that do not land
        // exactly on it.
        Assert.True(first.Transform.LocalScale.X > 1.2f);
        world.Run(proxy.HUDNormal.enterDuration * 0.5 + proxy.HUDNormal.exitDuration + 0.1);
        Assert.False(first.ActiveSelf);
        Assert.Equal(expected + new Vector2(0, 300), first.RectTransform.AnchoredPosition);
        Assert.Equal(0f, first.GetComponent<Text>()!.Alpha);

        // The first text ended transparent and 300 up, so reuse has to reset both alpha and
        // position. Sending it in the other style shows that the two styles share pooled objects.
        UIMgr.HUD("12", 44, Colour.White, target, proxy.HUDCrit);
        var second = Assert.Single(layer.Children).SceneObject;
        Assert.Same(first, second);
        Assert.True(second.ActiveSelf);
        Assert.Equal(expected, second.RectTransform.AnchoredPosition);
        Assert.Equal(1f, second.GetComponent<Text>()!.Alpha);
    }
}
