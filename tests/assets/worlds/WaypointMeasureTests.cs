using System.Numerics;
using Pinebrake.Assets;
using Pinebrake.Engine;
using Pinebrake.Game;
using Xunit;

namespace Pinebrake.Tests.Assets.Worlds;

/// <summary>The path table of a world's waypoints is measured over its mesh when it is baked, and a waypoint that cannot be reached stops the bake.</summary>
public sealed class WaypointMeasureTests
{
    [Fact]
    public void EveryPairIsMeasuredOnceAndLooksUpEitherWay()
    {
        // An L of three 10 × 10 cells, with the waypoints lifted off the ground and set back onto it.
        var world = World(("A", new Vector3(18, 3, 8)), ("B", new Vector3(8, 0, 18)), ("C", new Vector3(5, 0, 5)));
        Square(world.NavMesh, 0, 0);
        Square(world.NavMesh, 10, 0);
        Square(world.NavMesh, 0, 10);
        var (at, datas) = WaypointMeasure.Measure(world, Data(world), "test");
        Assert.Equal(new Vector3(18, 0, 8), at[0]);
        Assert.Equal(3, datas.Count);
        var measurer = new NavMeshMeasurer { datas = datas };
        Assert.Equal(Vector3.Distance(at[0], at[2]), measurer.GetResult(at[0], at[2]), 3);
        Assert.Equal(measurer.GetResult(at[0], at[1]), measurer.GetResult(at[1], at[0]));
        Assert.True(measurer.GetResult(at[0], at[1]) >= Vector3.Distance(at[0], at[1]) - 0.001f);
        Assert.Equal(0f, measurer.GetResult(at[0], at[0]));
    }

    [Theory]
    [InlineData(25f, 5f, "cannot be reached")]
    [InlineData(60f, 5f, "has no navigation mesh near it")]
    public void AWaypointOffTheConnectedMeshStopsTheBake(float x, float z, string problem)
    {
        var world = World(("A", new Vector3(5, 0, 5)), ("Far", new Vector3(x, 0, z)));
        Square(world.NavMesh, 0, 0);
        Square(world.NavMesh, 20, 0);
        var e = Assert.Throws<BakeException>(() => WaypointMeasure.Measure(world, Data(world), "worlds/Test.cs"));
        Assert.Contains("worlds/Test.cs", e.Message);
        Assert.Contains(problem, e.Message);
    }

    private static WorldRecipe World(params (string Name, Vector3 At)[] points)
    {
        var world = new WorldRecipe("WorldTest", "Points1");
        foreach (var (name, at) in points)
            world.Waypoints.Add(new Waypoint(name, at));
        return world;
    }

    private static NavMeshData Data(WorldRecipe world) =>
        new() { Name = "nav", Vertices = world.NavMesh.Vertices.ToArray(), Triangles = world.NavMesh.Triangles.ToArray() };

    /// <summary>A 10 × 10 cell of ground; cells that touch share their corners, as a baked mesh does.</summary>
    private static void Square(NavTriangles nav, float x, float z)
    {
        int Corner(float cx, float cz)
        {
            var p = new Vector3(cx, 0, cz);
            int at = nav.Vertices.IndexOf(p);
            if (at >= 0)
                return at;
            nav.Vertices.Add(p);
            return nav.Vertices.Count - 1;
        }
        int a = Corner(x, z), b = Corner(x + 10, z), c = Corner(x + 10, z + 10), d = Corner(x, z + 10);
        nav.Triangles.AddRange([a, c, b, a, d, c]);
    }
}
