/*
 * Checks the Bezier curve against values worked out by hand, then the coin path that CoinMover
 * samples. The curve tests cover straight easing, handles given as offsets, and coefficients that
 * follow a moved end. The path tests cover the case of equal ends and the exact arrival at the
 * target.
 */
using System.Numerics;
using Pinebrake.Game;
using Xunit;

namespace Pinebrake.Tests.Game.Battle.Ui;

/// <summary>The cubic curve with offset handles, and the ten-point path of the currency flights.</summary>
public sealed class BezierTests
{
    private static readonly Vector3 Start = new(1, 2, 3);
    private static readonly Vector3 End = new(11, -4, 7);

    [Theory]
    [InlineData(0f)]
    [InlineData(0.25f)]
    [InlineData(0.5f)]
    [InlineData(0.9f)]
    [InlineData(1f)]
    public void WithoutHandlesTheCurveRunsStraightEasingInAndOut(float t)
    {
        // Zero handles put the inner control points on the ends, so the end's weight is 3t² - 2t³.
        // At t = 0.25 that is 0.15625, which puts X at 1 + 10 × 0.15625 = 2.5625.
        var curve = new Bezier(Start, Vector3.Zero, Vector3.Zero, End);
        var expected = Start + (End - Start) * (3 * t * t - 2 * t * t * t);
        AssertNear(expected, curve.GetPointAtTime(t));
    }

    [Fact]
    public void TheHandlesAreOffsetsFromTheirEndsAndTheCurveKeepsItsEnds()
    {
        // Far from the origin, handles given as offsets still bend the curve over its own midpoint.
        var far = new Vector3(500, 0, 500);
        // At the midpoint each inner control point weighs 3/8, so two handles of height 3 lift the
        // curve by 0.75 × 3 = 2.25.
        var curve = new Bezier(far, new Vector3(0, 3, 0), new Vector3(0, 3, 0), far + new Vector3(10, 0, 0));
        AssertNear(curve.p0, curve.GetPointAtTime(0));
        AssertNear(curve.p3, curve.GetPointAtTime(1));
        var middle = curve.GetPointAtTime(0.5f);
        AssertNear(far + new Vector3(5, 2.25f, 0), middle);
    }

    [Fact]
    public void MovingTheEndBetweenSamplesRecomputesTheCurve()
    {
        var curve = new Bezier(Start, Vector3.Zero, Vector3.Zero, End);
        AssertNear(End, curve.GetPointAtTime(1));
        // The curve has already been sampled with the old end, so coefficients kept from that call
        // would give a wrong point here.
        curve.p3 = new Vector3(-5, 0, 0);
        AssertNear(curve.p3, curve.GetPointAtTime(1));
        Assert.Equal(curve.p3.X - curve.p0.X, curve.Ax + curve.Bx + curve.Cx, 3);
    }

    [Fact]
    public void APathBetweenOnePointAndItselfIsTenCopiesOfIt()
    {
        var point = new Vector3(40, -70, 0);
        var path = CoinMover.CalcBezierPath(point, point);
        Assert.Equal(CoinMover.PathCount, path.Length);
        Assert.All(path, p => AssertNear(point, p));
    }

    [Fact]
    public void APathEndsExactlyAtItsTargetAndStartsATenthOfTheWayAlong()
    {
        // The ends lie about 1656 apart, so the first point must fall within about 331 of the
        // start.
        var from = new Vector3(-300, -500, 0);
        var to = new Vector3(380, 1010, 0);
        for (int i = 0; i < 20; i++)
        {
            var path = CoinMover.CalcBezierPath(from, to);
            // Compared exactly, without the rounding of AssertNear: a piece must stop on its
            // target.
            Assert.Equal(to, path[^1]);
            Assert.All(path, p => Assert.Equal(0f, p.Z));
            // The bend lies within half the distance of the middle, so the first point stays near the start.
            Assert.True(Vector3.Distance(path[0], from) < Vector3.Distance(from, to) * 0.2f);
        }
    }

    private static void AssertNear(Vector3 expected, Vector3 actual)
    {
        Assert.Equal(expected.X, actual.X, 3);
        Assert.Equal(expected.Y, actual.Y, 3);
        Assert.Equal(expected.Z, actual.Z, 3);
    }
}
