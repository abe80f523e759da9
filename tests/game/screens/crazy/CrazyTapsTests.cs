/*
 * Calls the pad's arithmetic directly, with no game world; the tap count, timer and give-back are
 * the test's own locals, passed by ref, so each call carries on from the last.
 */
using Pinebrake.Game;
using Xunit;

namespace Pinebrake.Tests.Game.Screens.Crazy;

/// <summary>The pad's two rules: the 61st charging tap opens the show time, and show-time taps give back ever less, never
/// more than has gone by.</summary>
public sealed class CrazyTapsTests
{
    [Fact]
    public void SixtyTapsFillTheBarAndTheSixtyFirstOpensTheShowTimeWithAnEmptyBar()
    {
        int current = 0;
        // ToList runs the sixty charges once, here; left lazy, each later read of fills would
        // charge the counter again.
        var fills = Enumerable.Range(0, CrazyTaps.Full).Select(_ => CrazyTaps.Charge(ref current, CrazyTaps.Full)).ToList();
        Assert.All(fills, f => Assert.False(f.Opens));
        Assert.Equal(1f / 60, fills[0].Fill, 6);
        Assert.Equal(1f, fills[^1].Fill);
        Assert.Equal((0f, true), CrazyTaps.Charge(ref current, CrazyTaps.Full));
    }

    [Theory]
    [InlineData(2f, new[] { 1f, 0.15f })]
    [InlineData(0.5f, new[] { 0f })]
    [InlineData(3f, new[] { 2f, 1.15f, 0.4275f, 0f })]
    public void AShowTimeTapTakesItsGiveBackOffTheTimeGoneByAndTheNextGivesBackLess(float elapsed, float[] after)
    {
        float timer = elapsed, giveBack = CrazyTaps.FirstGiveBack;
        foreach (var expected in after)
        {
            // From 3 s: 1 off leaves 2, 0.85 off leaves 1.15, 0.7225 off leaves 0.4275, and the
            // next, about 0.614, stops at 0.
            CrazyTaps.Extend(ref timer, ref giveBack, CrazyTaps.GiveBackFactor);
            Assert.Equal(expected, timer, 4);
        }
    }

    [Fact]
    public void TheBarDrainsOverFiveSecondsAndGoesBelowZeroOnlyAfterThem()
    {
        Assert.Equal(0.5f, CrazyTaps.TimeLeft(2.5f, CrazyTaps.ShowDuration));
        // The limit itself is not yet below zero; 0.01 s more is.
        Assert.False(CrazyTaps.TimeLeft(CrazyTaps.ShowDuration, CrazyTaps.ShowDuration) < 0f);
        Assert.True(CrazyTaps.TimeLeft(5.01f, CrazyTaps.ShowDuration) < 0f);
    }
}
