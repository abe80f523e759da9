using System.Numerics;
using Pinebrake.Engine;
using Pinebrake.Game;
using Xunit;

namespace Pinebrake.Tests.Game.Skills.Pipeline;

/// <summary>The skill AI's geometry: the range check's bounds, the point beyond a target and the random walk point.</summary>
public sealed class ToolUtilsTests
{
    [Theory]
    [InlineData(0f, 0f, 0f, 0f, 0f, true)] // one place, both bounds 0
    [InlineData(3f, 0f, 4f, 5f, 9f, true)] // at the lower bound
    [InlineData(3f, 0f, 4f, 1f, 5f, true)] // at the upper bound
    [InlineData(3f, 0f, 4f, 5.01f, 9f, false)]
    [InlineData(3f, 0f, 4f, 1f, 4.99f, false)]
    [InlineData(0f, 3f, 4f, 4.5f, 6f, true)] // the height counts: 5 away, not 4
    public void TheRangeCheckMeasuresInSpaceAndIncludesBothBounds(float x, float y, float z, float min, float max, bool inRange) =>
        Assert.Equal(inRange, ToolUtils.RangeCheck(Vector3.Zero, new Vector3(x, y, z), min, max));

    [Fact]
    public void TheAttackPointLiesBeyondTheTargetAtItsHeight()
    {
        AssertNear(new Vector3(6f, 0f, 8f), ToolUtils.GetAttackAiPosition(Vector3.Zero, new Vector3(3f, 0f, 4f), 5f));
        // The direction is taken in space, so a target above shortens the ground step; the answer keeps the target's height.
        AssertNear(new Vector3(0f, 3f, 8f), ToolUtils.GetAttackAiPosition(Vector3.Zero, new Vector3(0f, 3f, 4f), 5f));
        // Source and target in one place: the target itself.
        AssertNear(new Vector3(1f, 2f, 3f), ToolUtils.GetAttackAiPosition(new Vector3(1f, 2f, 3f), new Vector3(1f, 2f, 3f), 5f));
    }

    [Fact]
    public void TheWalkPointIsOnTheGroundWithinTheBoundsOnEitherSideOfEachAxis()
    {
        Rng.Seed(7);
        var sides = new HashSet<(bool, bool)>();
        for (int i = 0; i < 200; i++)
        {
            var p = ToolUtils.GetWalkAiPosition(10f, -4f, 2f, 3f);
            Assert.Equal(0f, p.Y);
            float dx = p.X - 10f, dz = p.Z + 4f;
            Assert.InRange(MathF.Abs(dx), 2f, 3f);
            Assert.InRange(MathF.Abs(dz), 2f, 3f);
            sides.Add((dx > 0f, dz > 0f));
        }
        Assert.Equal(4, sides.Count);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
