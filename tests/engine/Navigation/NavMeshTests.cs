/*
 * Checks path finding and point sampling on small flat grid meshes whose shortest ways can be
 * worked out by hand or by trying the few possible routes. A test loads its mesh through GridMesh
 * before it asks anything, because the static NavMesh calls answer from the meshes loaded at that
 * moment. Status, corners and length are then read from a NavMeshPath, which several tests hand to
 * one CalculatePath call after another. OnMesh judges whether a leg keeps to walkable ground and
 * itself relies on NavMesh.SamplePosition, so a change in sampling can also fail the path tests.
 */
using System.Numerics;
using Pinebrake.Engine;
using Xunit;

namespace Pinebrake.Tests.Engine.Navigation;

public sealed class NavMeshTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so the fixture lives for one
    /// case and Dispose ends it.
    /// </summary>
    private readonly EngineFixture f = new();

    public void Dispose() => f.Dispose();

    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    [Fact]
    public void PathAroundAWallTurnsAtItsCornersAndIsTheShortest()
    {
        GridMesh.Load(GridMesh.Walled());
        var path = new NavMeshPath();
        Assert.True(NavMesh.CalculatePath(new Vector3(1, 0, 1), new Vector3(9, 0, 1), path));
        Assert.Equal(NavMeshPathStatus.Complete, path.Status);
        Assert.Equal(4, path.Corners.Count);
        Near(new Vector3(1, 0, 1), path.Corners[0]);
        Near(new Vector3(4, 0, 7), path.Corners[1]);
        Near(new Vector3(6, 0, 7), path.Corners[2]);
        Near(new Vector3(9, 0, 1), path.Corners[3]);
        // The two slanted legs mirror each other: 3 across and 6 along give 6.708 each, and 2 over
        // the top of the wall makes 15.416.
        float shortest = 2f * MathF.Sqrt(3 * 3 + 6 * 6) + 2f;
        Assert.Equal(shortest, path.Length, 3);
    }

    [Fact]
    public void RandomPathsAroundTheWallStayOnTheMeshAndMatchTheShortestWay()
    {
        GridMesh.Load(GridMesh.Walled());
        // The fixed seed repeats the same pairs on each run, so the trial number in a failure
        // message leads back to its points.
        var rng = new Random(3);
        var wallCorners = new[] { new Vector3(4, 0, 7), new Vector3(6, 0, 7) };
        var path = new NavMeshPath();
        for (int trial = 0; trial < 60; trial++)
        {
            var a = RandomFreePoint(rng);
            var b = RandomFreePoint(rng);
            Assert.True(NavMesh.CalculatePath(a, b, path));
            Assert.Equal(NavMeshPathStatus.Complete, path.Status);
            for (int i = 1; i < path.Corners.Count; i++)
                Assert.True(OnMesh(path.Corners[i - 1], path.Corners[i]), $"trial {trial}: leg {i} leaves the mesh");
            // The true shortest way bends, if at all, at the wall's two top corners.
            float best = float.PositiveInfinity;
            // Five candidate routes: straight, over either corner alone, and over both in each
            // direction, since a trial may start on either side of the wall.
            foreach (var via in new[] { Array.Empty<Vector3>(), [wallCorners[0]], [wallCorners[1]], wallCorners, [wallCorners[1], wallCorners[0]] })
            {
                var points = new[] { a }.Concat(via).Append(b).ToArray();
                bool clear = true;
                float length = 0f;
                for (int i = 1; i < points.Length && clear; i++)
                {
                    // A blocked leg still adds to the length, but the loop then stops and the
                    // route is dropped, so the sum doesn't matter.
                    clear = OnMesh(points[i - 1], points[i]);
                    length += Vector3.Distance(points[i - 1], points[i]);
                }
                if (clear)
                    best = MathF.Min(best, length);
            }
            // The slack of 1 % and 1 mm allows a slightly longer path; a detour round the wrong
            // side of a corner would exceed it on most scales of this mesh.
            Assert.True(path.Length <= best * 1.01f + 1e-3f, $"trial {trial}: {path.Length} against the shortest {best}");
        }
    }

    [Theory]
    [InlineData(2, 1)]
    [InlineData(3, 1)]
    [InlineData(6, 2)]
    public void AnLShapedMeshBendsAtItsInnerCornerFromArmToArm(int size, int arm)
    {
        // The square less its far quarter: one arm along X, one along Z, the inner corner at (arm, arm).
        GridMesh.Load(GridMesh.Make(size, size, (x, z) => x >= arm && z >= arm));
        var corner = new Vector3(arm, 0, arm);
        var path = new NavMeshPath();
        var rng = new Random(size);
        // The first pair starts beside the missing cell, where the straight way leaves the start's triangle over the mesh's edge.
        var pairs = new List<(Vector3, Vector3)> { (new(arm + 0.32f, 0, arm - 0.01f), new(arm - 0.32f, 0, arm + 0.65f)) };
        // Each random pair runs from the X arm past the inner corner to the Z arm past it, so the
        // straight way is either clear or cut by the missing quarter.
        for (int trial = 0; trial < 80; trial++)
            pairs.Add((new(arm + rng.NextSingle() * (size - arm), 0, rng.NextSingle() * arm), new(rng.NextSingle() * arm, 0, arm + rng.NextSingle() * (size - arm))));
        foreach (var (a, b) in pairs)
        {
            Assert.True(NavMesh.CalculatePath(a, b, path));
            Assert.Equal(NavMeshPathStatus.Complete, path.Status);
            for (int i = 1; i < path.Corners.Count; i++)
                Assert.True(OnMesh(path.Corners[i - 1], path.Corners[i]), $"{a} to {b}: leg {i} crosses the missing quarter");
            // With a single inner corner there are two possible answers: the straight line, or the
            // two legs that meet at the corner.
            float shortest = OnMesh(a, b) ? Vector3.Distance(a, b) : Vector3.Distance(a, corner) + Vector3.Distance(corner, b);
            Assert.Equal(shortest, path.Length, 3);
        }
        // This pair must bend. For size 2 and arm 1 it runs from (1.5, 0.25) to (0.75, 1.5) and
        // would cross x = 1 at z = 1.08, inside the missing quarter.
        Assert.True(NavMesh.CalculatePath(new Vector3(size - 0.5f, 0, arm * 0.25f), new Vector3(arm * 0.75f, 0, size - 0.5f), path));
        Assert.Equal(3, path.Corners.Count);
        Near(corner, path.Corners[1]);
    }

    /// <summary>
    /// Draws again until the point lies outside the wall widened by 0.1, which keeps ends off the
    /// wall's edges, where rounding could decide the result.
    /// </summary>
    private static Vector3 RandomFreePoint(Random rng)
    {
        while (true)
        {
            var p = new Vector3(rng.NextSingle() * 10f, 0, rng.NextSingle() * 10f);
            if (!(p.X > 3.9f && p.X < 6.1f && p.Z < 7.1f))
                return p;
        }
    }

    /// <summary>
    /// Tests 201 evenly spaced points, ends included. The 2 mm allowance matters because shortest
    /// paths touch corners and run along edges, where rounding may put a point just outside.
    /// </summary>
    private static bool OnMesh(Vector3 a, Vector3 b)
    {
        const int samples = 200;
        for (int i = 0; i <= samples; i++)
        {
            if (!NavMesh.SamplePosition(Vector3.Lerp(a, b, i / (float)samples), 1f, out var hit) || hit.Distance > 2e-3f)
                return false;
        }
        return true;
    }

    /// <summary>
    /// Two corners mean that the start and end alone remain, however many triangles the line
    /// crosses.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f, 9.5f, 9.5f)]
    [InlineData(0.2f, 9.7f, 9.9f, 0.1f)]
    [InlineData(3.3f, 0.5f, 3.7f, 9.5f)]
    public void OpenGroundGivesAStraightLine(float x0, float z0, float x1, float z1)
    {
        GridMesh.Load(GridMesh.Make(10, 10));
        var path = new NavMeshPath();
        Assert.True(NavMesh.CalculatePath(new Vector3(x0, 0, z0), new Vector3(x1, 0, z1), path));
        Assert.Equal(2, path.Corners.Count);
        Assert.Equal(Vector2.Distance(new(x0, z0), new(x1, z1)), path.Length, 3);
    }

    [Fact]
    public void AZigzagCorridorPullsTightAroundEachInnerCorner()
    {
        // An S-shaped corridor: up the left column, across the middle row, up the right column.
        GridMesh.Load(GridMesh.Make(5, 5, (x, z) => !(x == 0 && z <= 2 || z == 2 || x == 4 && z >= 2)));
        var path = new NavMeshPath();
        Assert.True(NavMesh.CalculatePath(new Vector3(0.5f, 0, 0.5f), new Vector3(4.5f, 0, 4.5f), path));
        Assert.Equal([new(0.5f, 0, 0.5f), new(1, 0, 2), new(4, 0, 3), new(4.5f, 0, 4.5f)], path.Corners.Select(Round));
    }

    /// <summary>
    /// Rounding to three decimals lets the corner lists be compared for exact equality despite
    /// float error.
    /// </summary>
    private static Vector3 Round(Vector3 v) => new(MathF.Round(v.X, 3), MathF.Round(v.Y, 3), MathF.Round(v.Z, 3));

    /// <summary>
    /// The first three numbers are the query point and the fourth its reach. From x = 12 the edge
    /// at x = 10 is 2 away, so a reach of 1 misses and 3 hits.
    /// </summary>
    [Theory]
    [InlineData(3.5f, 0.5f, 2.5f, 1f, true, 3.5f, 2.5f, 0.5f)]   // above the ground
    [InlineData(12f, 0f, 5f, 1f, false, 0, 0, 0)]               // off the edge, out of reach
    [InlineData(12f, 0f, 5f, 3f, true, 10f, 5f, 2f)]            // ... in reach: the edge
    [InlineData(4.2f, 0f, 3f, 1f, true, 4f, 3f, 0.2f)]          // inside the wall: its nearer side
    public void SamplingFindsTheNearestPointWithinReach(float x, float y, float z, float reach, bool hits, float hx, float hz, float distance)
    {
        GridMesh.Load(GridMesh.Walled());
        Assert.Equal(hits, NavMesh.SamplePosition(new Vector3(x, y, z), reach, out var hit));
        Assert.Equal(hits, hit.Hit);
        if (!hits)
            return;
        Near(new Vector3(hx, 0, hz), hit.Position);
        Assert.Equal(distance, hit.Distance, 3);
    }

    [Fact]
    public void SeveralMeshesLoadAndUnloadWithTheirSurfaces()
    {
        GridMesh.Load(GridMesh.Make(4, 4));
        var island = GridMesh.Load(GridMesh.Make(4, 4), new Vector3(100, 2, 0));
        // The query is 3 above the island's ground at y = 2, within the reach of 4.
        Assert.True(NavMesh.SamplePosition(new Vector3(101, 5, 1), 4f, out var hit));
        Near(new Vector3(101, 2, 1), hit.Position);
        var path = new NavMeshPath();
        // No way joins the two meshes, yet the call succeeds: the path is partial and ends at x =
        // 4, the ground's edge towards the island.
        Assert.True(NavMesh.CalculatePath(new Vector3(1, 0, 1), new Vector3(101, 2, 1), path));
        Assert.Equal(NavMeshPathStatus.Partial, path.Status);
        Assert.Equal(4f, path.Corners[^1].X, 3);
        // Switching the surface's object off takes its mesh out of the queries, and switching it
        // on brings it back without another Load.
        island.SceneObject.SetActive(false);
        Assert.False(NavMesh.SamplePosition(new Vector3(101, 5, 1), 4f, out _));
        island.SceneObject.SetActive(true);
        Assert.True(NavMesh.SamplePosition(new Vector3(101, 5, 1), 4f, out _));
        // The start lies far from both meshes, so the call fails and the path's earlier Partial
        // status must give way to Invalid.
        Assert.False(NavMesh.CalculatePath(new Vector3(50, 0, 0), new Vector3(1, 0, 1), path));
        Assert.Equal(NavMeshPathStatus.Invalid, path.Status);
    }
}
