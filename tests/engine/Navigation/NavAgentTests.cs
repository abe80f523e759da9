/*
 * Checks how NavAgent walks, turns, stops, warps and gives way on meshes of unit squares from
 * GridMesh. Each test lays a mesh, places agents with the Agent helper, gives them goals and steps
 * frames, then compares positions on the ground plane or exactly. The mesh normally comes first,
 * because an agent snaps to it on being added; one test reverses the order on purpose. Limits in
 * frames rest on the fixture's default step of a thirtieth of a second.
 */
using System.Numerics;
using Pinebrake.Engine;
using Xunit;

namespace Pinebrake.Tests.Engine.Navigation;

public sealed class NavAgentTests : IDisposable
{
    private const int FramesPerSecond = 30;
    private readonly EngineFixture f = new();

    public void Dispose() => f.Dispose();

    /// <summary>
    /// The position is set before the component is added, so the agent joins the mesh at that
    /// place. An acceleration of 60 brings it from rest to 3.5 in about 0.06 s, so speeding up
    /// hardly counts in the timings.
    /// </summary>
    private static NavAgent Agent(string name, Vector3 at, float speed = 3.5f)
    {
        var o = new SceneObject(name);
        o.Transform.Position = at;
        var agent = o.AddComponent<NavAgent>();
        agent.Speed = speed;
        agent.Acceleration = 60f;
        agent.AngularSpeed = 360f;
        return agent;
    }

    private static float Flat(Vector3 a, Vector3 b) => Vector2.Distance(new(a.X, a.Z), new(b.X, b.Z));

    /// <summary>
    /// The hole spans x 4 to 6 up to z 7. The margin of 0.01 lets an agent touch the wall's edges
    /// and corners.
    /// </summary>
    private static bool InWall(Vector3 p) => p.X > 4.01f && p.X < 5.99f && p.Z < 6.99f;

    [Fact]
    public void AnAgentWalksAroundTheWallToItsDestinationFacingTheWay()
    {
        GridMesh.Load(GridMesh.Walled());
        var agent = Agent("Hero", new Vector3(1, 0, 1));
        var goal = new Vector3(9, 0, 1);
        Assert.True(agent.SetDestination(goal));
        Assert.False(agent.PathPending);
        // The way leads by the corners (4, 7) and (6, 7): 6.71 + 2 + 6.71 = 15.4, against 8
        // straight through the wall.
        Assert.True(agent.RemainingDistance > 15f);
        float lastRemaining = agent.RemainingDistance;
        int facingChecks = 0;
        // Eight seconds at 3.5 would cover 28 units, so there is time left to come to rest at the
        // goal.
        for (int i = 0; i < 8 * FramesPerSecond; i++)
        {
            f.Frame();
            var p = agent.Transform.Position;
            Assert.False(InWall(p), $"frame {i}: inside the wall at {p}");
            Assert.True(agent.RemainingDistance <= lastRemaining + 1e-3f, "the remaining distance only shrinks");
            lastRemaining = agent.RemainingDistance;
            var v = agent.Velocity with { Y = 0 };
            Assert.True(v.Length() <= agent.Speed + 0.05f, $"frame {i}: {v.Length()} is over the top speed");
            // Leaves out the first frames, in which the agent is still turning, and the slow end,
            // where the direction means little. A dot product of 0.7 allows about 45 degrees.
            if (v.Length() > 1f && i > 5)
            {
                facingChecks++;
                Assert.True(Vector3.Dot(Vector3.Normalize(v), agent.Transform.Forward) > 0.7f, $"frame {i}: facing away from the walk");
            }
        }
        // Makes sure that the facing check above really ran and was not skipped throughout.
        Assert.True(facingChecks > 60);
        Assert.True(Flat(goal, agent.Transform.Position) < 0.05f, $"ended at {agent.Transform.Position}");
        Assert.True(agent.RemainingDistance < 0.05f);
        // Arriving does not drop the path.
        Assert.True(agent.HasPath);
        Assert.True(agent.Velocity.Length() < 0.1f);
    }

    [Theory]
    [InlineData(2f)]
    [InlineData(8f)]
    [InlineData(20f)]
    public void FastAgentsRoundCornersWithoutCirclingThem(float speed)
    {
        GridMesh.Load(GridMesh.Walled());
        var agent = Agent("Runner", new Vector3(1, 0, 1), speed);
        var goal = new Vector3(9, 0, 1);
        agent.SetDestination(goal);
        float length = agent.RemainingDistance;
        int frames = 0;
        // An agent that circles a corner runs into the cap of 600 frames, which is above the upper
        // limit for each speed tested.
        while (Flat(goal, agent.Transform.Position) > 0.05f && frames < 600)
        {
            f.Frame();
            frames++;
        }
        // The walk takes its length at top speed, plus the time to speed up, brake and slow for the turns;
        // a little less, as a stride may round a corner.
        float ideal = length / speed * FramesPerSecond;
        // At speed 20 the 15.4 units take 23 frames, so 22.4 to 53 pass; at speed 2 they take 231,
        // and 224 to 243 pass.
        Assert.InRange(frames, ideal * 0.97f, ideal + 2f * speed / agent.Acceleration * FramesPerSecond + 10);
    }

    [Fact]
    public void AgentsTurnAtTheirAngularSpeed()
    {
        GridMesh.Load(GridMesh.Make(10, 10));
        var agent = Agent("Turner", new Vector3(5, 0, 5));
        agent.AngularSpeed = 90f;
        agent.SetDestination(new Vector3(5, 0, 1)); // straight behind
        var before = agent.Transform.Rotation;
        f.Frame(0.1);
        // 90 degrees a second for 0.1 s is 9 degrees.
        Assert.InRange(Rotations.Angle(before, agent.Transform.Rotation), 8.5f, 9.5f);
    }

    [Theory]
    [InlineData(12, 4, 1.5f)]  // open ground, exactly head-on
    [InlineData(12, 1, 0.5f)]  // a corridor one agent wide
    public void TwoAgentsWalkingAtEachOtherBothGetThrough(int length, int width, float lane)
    {
        GridMesh.Load(GridMesh.Make(length, width));
        var east = Agent("East", new Vector3(0.5f, 0, lane));
        var west = Agent("West", new Vector3(length - 0.5f, 0, lane));
        var eastGoal = new Vector3(length - 0.5f, 0, lane);
        var westGoal = new Vector3(0.5f, 0, lane);
        east.SetDestination(eastGoal);
        west.SetDestination(westGoal);
        int frames = 0;
        // The loop runs for twice the time allowed below, so a pair that is stuck fails with its
        // position and a pair that is slow fails with its frame count.
        while (frames < 20 * FramesPerSecond && (Flat(east.Transform.Position, eastGoal) > 0.1f || Flat(west.Transform.Position, westGoal) > 0.1f))
        {
            f.Frame();
            frames++;
        }
        Assert.True(Flat(east.Transform.Position, eastGoal) <= 0.1f, $"east stuck at {east.Transform.Position}");
        Assert.True(Flat(west.Transform.Position, westGoal) <= 0.1f, $"west stuck at {west.Transform.Position}");
        Assert.True(frames < 10 * FramesPerSecond, $"took {frames} frames");
    }

    [Fact]
    public void AgentsSnapToTheMeshWhenPlacedWarpedOrWhenTheMeshArrivesLater()
    {
        var early = Agent("Early", new Vector3(2, 3, 2));
        Assert.False(early.IsOnNavMesh);
        GridMesh.Load(GridMesh.Make(10, 10));
        // An agent placed before there was a mesh needs a frame to find it.
        f.Frame();
        Assert.True(early.IsOnNavMesh);
        Assert.Equal(new Vector3(2, 0, 2), early.Transform.Position);
        var placed = Agent("Placed", new Vector3(3, 1.5f, 12f));
        // No frame is needed here: adding the agent pulls it 2 units back to the mesh's edge and
        // 1.5 down.
        Assert.Equal(new Vector3(3, 0, 10), placed.Transform.Position);
        placed.SetDestination(new Vector3(9, 0, 9));
        Assert.True(placed.Warp(new Vector3(7, 2, 4)));
        Assert.Equal(new Vector3(7, 0, 4), placed.Transform.Position);
        Assert.False(placed.HasPath);
        // With no mesh near the target the agent ends up off the mesh and refuses goals until a
        // warp brings it back.
        Assert.False(placed.Warp(new Vector3(50, 0, 50)));
        Assert.False(placed.IsOnNavMesh);
        Assert.False(placed.SetDestination(new Vector3(1, 0, 1)));
        Assert.True(placed.Warp(new Vector3(1, 0, 1)));
        // Now the agent is on the mesh, but the goal is too far from it.
        Assert.False(placed.SetDestination(new Vector3(40, 0, 40)));
    }

    [Fact]
    public void AStoppedAgentKeepsItsPathAndADisabledOneResumesFromWhereItWasPut()
    {
        GridMesh.Load(GridMesh.Make(10, 10));
        var agent = Agent("Monster", new Vector3(1, 0, 5));
        agent.SetDestination(new Vector3(9, 0, 5));
        f.Frames(10);
        agent.IsStopped = true;
        f.Frames(3); // decelerates within a frame at this acceleration
        var held = agent.Transform.Position;
        f.Frames(15);
        Assert.Equal(held, agent.Transform.Position);
        Assert.True(agent.HasPath);
        agent.IsStopped = false;
        f.Frames(10);
        // Ten frames at full speed make 1.17 units, so the agent must pick up its old path almost
        // at once.
        Assert.True(agent.Transform.Position.X > held.X + 1f);

        agent.Enabled = false;
        Assert.False(agent.SetDestination(new Vector3(1, 0, 1)));
        agent.Transform.Position = new Vector3(5, 0, 8); // a scripted dash while the agent is off
        f.Frames(5);
        Assert.Equal(new Vector3(5, 0, 8), agent.Transform.Position);
        agent.Enabled = true;
        Assert.True(agent.SetDestination(new Vector3(5, 0, 2)));
        // From z 8 to z 2 is 6: the path starts where the dash ended, not where the agent was
        // switched off.
        Assert.Equal(6f, agent.RemainingDistance, 3);
    }

    [Fact]
    public void OnlyAgentsThatAvoidGiveWay()
    {
        GridMesh.Load(GridMesh.Make(10, 10));
        // None of the four has a goal, so whatever moves does so to give way.
        var pet = Agent("Pet", new Vector3(5, 0, 5));
        pet.ObstacleAvoidance = AvoidanceQuality.None;
        var monster = Agent("Monster", new Vector3(5.2f, 0, 5));
        var boss = Agent("Boss", new Vector3(2, 0, 2));
        // The lower number wins: the boss holds its ground and the minion, left at the default,
        // moves off.
        boss.AvoidancePriority = 10;
        var minion = Agent("Minion", new Vector3(2, 0, 2.1f));
        f.Frames(FramesPerSecond);
        Assert.Equal(new Vector3(5, 0, 5), pet.Transform.Position);
        // The pair started 0.2 apart; as the pet stays put, the monster has made the whole gap.
        Assert.True(Flat(pet.Transform.Position, monster.Transform.Position) > 0.95f);
        Assert.True(Flat(new Vector3(2, 0, 2), boss.Transform.Position) < 0.01f);
        Assert.True(Flat(boss.Transform.Position, minion.Transform.Position) > 0.95f);
    }
}
