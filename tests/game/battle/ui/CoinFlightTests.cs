/*
 * Runs the top bar's CoinAnimator in a full HUD world and measures what reaches the player record.
 * Tests that touch statics go through FreshStatics.Run, which is given a static method's name and
 * its arguments, starting with the baked application from the class fixture. Those methods open
 * the bar with TopBar, call Play, and let the driver run until InFlight falls to zero or a quit
 * cuts the flight short. The share arithmetic needs no world and is tested directly.
 */
using System.Numerics;
using Pinebrake.Engine;
using Pinebrake.Game;
using Pinebrake.Tests.Game.Content.Assets;
using Xunit;

namespace Pinebrake.Tests.Game.Battle.Ui;

/// <summary>Currency pieces flown by the top bar's animator on the baked pieces: what each credits, when, and what a quit does
/// with the pieces still on their way.</summary>
public sealed class CoinFlightTests : IClassFixture<StockroomBakedTests.Baked>
{
    /// <summary>
    /// One thirtieth of a second, the unit of tolerance for the timing checks.
    /// </summary>
    private const double Frame = 1.0 / 30;
    private readonly StockroomBakedTests.Baked baked;

    public CoinFlightTests(StockroomBakedTests.Baked baked) => this.baked = baked;

    [Fact]
    public void TenBattleCoinsEachAddTheirShareAsTheyArriveAndGoBackToThePoolWithoutTheirMover() =>
        FreshStatics.Run(typeof(CoinFlightTests), nameof(TenCoins), baked.App);

    /// <summary>
    /// Each row gives the type, the piece it flies and the expected gain in coins, reborn coins and
    /// diamonds out of an amount of 60. Types 4 and 7 credit none of the three, although 7 flies
    /// the same piece as 3. The order must match the parameters of Types after the application.
    /// </summary>
    [Theory]
    [InlineData(1, "RebornCoinTemplate", 0f, 60f, 0f)]
    [InlineData(2, "CoinTemplate", 60f, 0f, 0f)]
    [InlineData(3, "DiamondTemplate", 0f, 0f, 60f)]
    [InlineData(4, "shaguaiUI", 0f, 0f, 0f)]
    [InlineData(7, "DiamondTemplate", 0f, 0f, 0f)]
    public void EachTypeFliesItsPieceAndCreditsItsCurrency(int type, string template, float coins, float rebornCoins, float diamonds) =>
        FreshStatics.Run(typeof(CoinFlightTests), nameof(Types), baked.App, type, template, coins, rebornCoins, diamonds);

    /// <summary>
    /// Whole amounts give each piece the rounded-down share and hand the remainder out one by one
    /// from the front: 142 over 10 is 14 each with 2 left, so the first two get 15. With 3 over 10
    /// the later pieces carry nothing. A fraction such as 2.5 over 4 is split evenly into 0.625.
    /// </summary>
    [Theory]
    [InlineData(142f, 10, new[] { 15f, 15f, 14f, 14f, 14f, 14f, 14f, 14f, 14f, 14f })]
    [InlineData(3f, 10, new[] { 1f, 1f, 1f, 0f, 0f, 0f, 0f, 0f, 0f, 0f })]
    [InlineData(100f, 10, new[] { 10f, 10f, 10f, 10f, 10f, 10f, 10f, 10f, 10f, 10f })]
    [InlineData(2.5f, 4, new[] { 0.625f, 0.625f, 0.625f, 0.625f })]
    public void AWholeAmountIsCutIntoWholeSharesAndAFractionIntoEvenOnes(float coin, int count, float[] shares)
    {
        Assert.Equal(shares, Enumerable.Range(0, count).Select(i => CoinAnimator.Share(coin, count, i)));
        // Added one by one, the whole shares land on the whole amount exactly.
        float total = 100;
        foreach (var share in shares)
            total += share;
        if (coin == MathF.Floor(coin))
            Assert.Equal(100 + coin, total);
    }

    [Fact]
    public void AQuitCreditsThePiecesStillOnTheirWayAndSavesThem() => FreshStatics.Run(typeof(CoinFlightTests), nameof(Quit), baked.App);

    [Fact]
    public void APieceThrownInTheWorldFallsBackPastItsStartThenFliesToItsIcon() =>
        FreshStatics.Run(typeof(CoinFlightTests), nameof(Thrown), baked.App);

    /// <summary>
    /// The animator is reached through its static ins, so the view has to be opened and given a
    /// moment to run before anything can be played.
    /// </summary>
    private static CoinAnimator TopBar(HudWorld world)
    {
        world.Send(NotificationConstant.SHOW_TOP_HEAD_VIEW);
        world.Run(0.1);
        return Assert.IsType<CoinAnimator>(CoinAnimator.ins);
    }

    private static void TenCoins(string app)
    {
        using var world = new HudWorld(app);
        var animator = TopBar(world);
        var record = Global.PlayerVO;
        animator.Play(CoinAnimator.BattleCoin, 100, 10, Vector3.Zero, false, UILayerType.Layer4);
        var layer = UIMgr.layers[(int)UILayerType.Layer4]!;
        // Taken right after Play, before time moves, and kept as a list so that the same objects
        // can be checked once they have left for the pool.
        var pieces = layer.Children.Select(c => c.SceneObject).ToList();
        Assert.Equal(10, pieces.Count);
        Assert.All(pieces, p => Assert.Equal(CoinAnimator.CoinTemplate, p.Name));
        Assert.All(pieces, p => Assert.Equal(Layers.UI, p.Layer));
        Assert.All(pieces, p => Assert.Equal(CoinMover.UI_SCALE, p.Transform.LocalScale));

        var gains = new List<(double At, float Coins)>();
        double start = world.Driver.SimulatedSeconds;
        float last = record.Coin;
        // The condition doubles as a probe: at each check it notes a change in the coins and its
        // time. Arrivals 0.05 s apart are further apart than one Frame, so ten pieces show up as
        // ten separate gains of 10.
        world.Driver.RunUntil(() =>
        {
            if (record.Coin != last)
            {
                gains.Add((world.Driver.SimulatedSeconds - start, record.Coin - last));
                last = record.Coin;
            }
            return animator.InFlight == 0;
        }, 3, "the ten coins' arrival");

        Assert.Equal(100f, record.Coin, 3);
        Assert.All(gains, g => Assert.Equal(10f, g.Coins, 3));
        Assert.Equal(10, gains.Count);
        // 0.2 s of burst and 0.3 s of path for the first, 0.05 s more for each later one.
        Assert.InRange(gains[0].At, 0.5 - Frame, 0.5 + 2 * Frame);
        // Nine gaps of 0.05 s lie between the first and the tenth arrival, 0.45 s in all.
        Assert.InRange(gains[^1].At - gains[0].At, 0.45 - Frame, 0.45 + Frame);
        world.Run(0.1);
        Assert.All(pieces, p => Assert.False(p.ActiveSelf));
        Assert.All(pieces, p => Assert.Null(p.GetComponent<CoinMover>()));
        Assert.Equal("100", world.Driver.Text("Canvas(UIManager)/Layer7/TopHeadView/Grid/Gold/countTxt"));

        // The pooled pieces are reused, as 3D pieces this time.
        animator.Play(CoinAnimator.BattleCoin, 10, 10, Vector3.Zero, true, UILayerType.Layer4);
        // Counted over the first flight's list, so ten matches show that the same objects came
        // back, now with the other mover.
        Assert.Equal(10, pieces.Count(p => p.ActiveSelf && p.GetComponent<Coin3DMover>() != null));
    }

    private static void Types(string app, int type, string template, float coins, float rebornCoins, float diamonds)
    {
        using var world = new HudWorld(app);
        var animator = TopBar(world);
        var record = Global.PlayerVO;
        // Type 4 starts from the zero vector; the other types tested here start at the X position
        // of the UI root.
        var from = type is 0 or 4 ? Vector3.Zero : new Vector3(UIMgr.root!.Position.X, 0, 0);
        // Six pieces of 10 each, so the expected totals in the data rows are the full 60.
        animator.Play((byte)type, 60, 6, from, false, UILayerType.Layer6);
        var pieces = UIMgr.layers[(int)UILayerType.Layer6]!.Children.Select(c => c.SceneObject).ToList();
        Assert.Equal(6, pieces.Count);
        Assert.All(pieces, p => Assert.Equal(template, p.Name));
        // A kill marker stays at the canvas's own scale and flies to the canvas point of the zero vector.
        var scale = type == CoinAnimator.KillMarker ? Vector3.One : CoinMover.UI_SCALE;
        Assert.All(pieces, p => Assert.Equal(scale, p.Transform.LocalScale));
        world.Driver.RunUntil(() => animator.InFlight == 0, 3, "the pieces' arrival");
        Assert.Equal(coins, record.Coin, 3);
        Assert.Equal(rebornCoins, record.RebornCoin, 3);
        Assert.Equal(diamonds, record.Diamond, 3);
        if (type == CoinAnimator.KillMarker)
        {
            var zero = UIMgr.World2Canvas(Vector2.Zero);
            Assert.All(pieces, p => Assert.Equal(zero.X, p.Transform.LocalPosition.X, 2));
        }
    }

    private static void Quit(string app)
    {
        using var world = new HudWorld(app);
        var animator = TopBar(world);
        animator.Play(CoinAnimator.BattleCoin, 100, 10, Vector3.Zero, false, UILayerType.Layer4);
        // Stops at the first credit, so that the quit meets a flight in progress; the two checks
        // below confirm that some coins are in and others still on their way.
        world.Driver.RunUntil(() => Global.PlayerVO.Coin > 0, 2, "the first coin");
        Assert.True(Global.PlayerVO.Coin < 100);
        Assert.True(animator.InFlight > 0);

        world.Driver.Quit();
        // Checked straight after the quit with no more time run, so the remaining shares must have
        // been credited by the quit itself, not by arrival.
        Assert.Equal(100f, Global.PlayerVO.Coin, 3);
        Assert.Equal(0, animator.InFlight);
        // Reads the cached record back, which shows that the coins were credited before the save
        // and not only in memory.
        Assert.True(Main.LoadCacheVO(out var saved));
        Assert.Equal(100f, saved!.coin, 3);
    }

    private static void Thrown(string app)
    {
        using var world = new HudWorld(app);
        var animator = TopBar(world);
        animator.Play(CoinAnimator.BattleCoin, 5, 1, Vector3.Zero, true, UILayerType.Layer4);
        // During the throw the piece is a root object of the active scene, not a child of the UI
        // layer, so it is looked for there; Single also demands that there is just one.
        var mover = Assert.Single(Runtime.Current.Scenes.ActiveScene.RootObjects.Select(o => o.GetComponent<Coin3DMover>()).OfType<Coin3DMover>());
        // Replaces the launch speed with a known one, so that the length of the throw can be
        // calculated.
        mover.speed = new Vector3(0, 5, 0);
        double start = world.Driver.SimulatedSeconds;
        world.Driver.RunUntil(() => !mover.isEmitting, 2, "the throw's end");
        // Up at 5 × 3.5 units a second against 17.5 a second of fall: back below the start after 2 × 5 / 17.5 s.
        Assert.InRange(world.Driver.SimulatedSeconds - start, 0.57 - Frame, 0.57 + 2 * Frame);
        // The end of the throw moves the piece onto the layer named in Play, but the record still
        // holds 0: the credit comes on arrival at the icon.
        Assert.Same(UIMgr.layers[(int)UILayerType.Layer4], mover.Transform.Parent);
        Assert.Equal(Vector3.One, mover.Transform.LocalScale);
        Assert.Equal(0f, Global.PlayerVO.Coin);
        world.Driver.RunUntil(() => animator.InFlight == 0, 2, "the thrown coin's arrival");
        Assert.Equal(5f, Global.PlayerVO.Coin, 3);
    }
}
