/*
 * Runs the top bar in a HudWorld and reads its labels back after changes to the player record. The
 * fill theory calls the mediator's calculation directly. The currency case goes through
 * FreshStatics by method name, because it uses the process-wide Global and GameFacade.
 */
using Pinebrake.Game;
using Pinebrake.Tests.Game.Battle.Ui;
using Pinebrake.Tests.Game.Content.Assets;
using Xunit;

namespace Pinebrake.Tests.Game.Screens.Topbar;

/// <summary>The top bar on its baked screen: currencies redrawn in short form as they change, and the experience fill.</summary>
public sealed class TopBarTests : IClassFixture<StockroomBakedTests.Baked>
{
    private const string Grid = "Canvas(UIManager)/Layer7/TopHeadView/Grid/";
    private readonly StockroomBakedTests.Baked baked;

    public TopBarTests(StockroomBakedTests.Baked baked) => this.baked = baked;

    /// <summary>
    /// The fill is the way from the lower to the upper bound: 35 between 30 and 40 gives 5 / 10 =
    /// 0.5. Equal bounds, as in 500 to 500, leave no span to divide by and must give 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 10f, 0f)]
    [InlineData(10f, 0f, 10f, 1f)]
    [InlineData(35f, 30f, 40f, 0.5f)]
    [InlineData(500f, 500f, 500f, 1f)]
    public void TheFillIsTheShareOfTheLevelsExperienceAndFullPastTheLastRow(float exp, float lower, float upper, float fill) =>
        Assert.Equal(fill, TopHeadMediator.ExperienceFill(exp, lower, upper), 4);

    [Fact]
    public void EachCurrencyChangeRedrawsItsCountInShortForm() => FreshStatics.Run(typeof(TopBarTests), nameof(Redraw), baked.App);

    private static void Redraw(string app)
    {
        using var world = new HudWorld(app);
        var record = Global.PlayerVO;
        // Before the bar is open, a change redraws nothing and fails nothing.
        record.Coin = 5;
        world.Send(NotificationConstant.SHOW_TOP_HEAD_VIEW);
        world.Run(0.1);
        Assert.Equal("5", world.Driver.Text(Grid + "Gold/countTxt"));

        // The short form rounds to whole units: 12345 becomes 12K, and 2,500,000, exactly halfway,
        // goes up to 3M. 999 is below the first unit and stays as it is.
        record.Coin = 12345;
        record.Diamond = 999;
        record.RebornCoin = 2_500_000;
        Assert.Equal("12K", world.Driver.Text(Grid + "Gold/countTxt"));
        Assert.Equal("999", world.Driver.Text(Grid + "Diamond/countTxt"));
        Assert.Equal("3M", world.Driver.Text(Grid + "Reincarnation/countTxt"));

        // Hidden, it stays cached and is still redrawn.
        world.Send(NotificationConstant.HIDE_TOP_HEAD_VIEW);
        var view = Assert.IsType<TopHeadMediator>(GameFacade.Instance.RetrieveMediator(TopHeadMediator.NAME)).View!;
        Assert.False(view.SceneObject.ActiveSelf);
        record.Coin = 7;
        Assert.Equal("7", view.m_GoldTxt!.Value);
    }
}
