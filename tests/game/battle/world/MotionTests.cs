/*
 * Checks MoveManager and RotationManager by counting frames. Each fact passes the name of a static
 * scenario to Fresh, and the scenario builds its world with World, whose Drive component runs
 * FrameManager at a fixed rate on each engine frame. A scenario registers a move or turn, steps
 * the fixture and reads the object's transform, the callbacks and the manager's own list. The two
 * lists behave differently: a finished move stays until it is unregistered, while a turn played
 * out over frames removes itself.
 */
using System.Numerics;
using Pinebrake.Engine;
using Pinebrake.Game;
using Pinebrake.Tests.Engine;
using Xunit;

namespace Pinebrake.Tests.Game.Battle.World;

/// <summary>Straight moves and turns driven by the frame callbacks; each case runs on fresh statics, as both registries are static.</summary>
public sealed class MotionTests
{
    /// <summary>
    /// The expected steps below rest on this rate: a move covers speed / 30 a frame, and a turn 180
    /// / (speed × 30) degrees.
    /// </summary>
    private const float FrameRate = 30f;

    [Fact]
    public void AMoveStepsAtItsSpeedCallsBackOnceOnArrivalAndOvershootsByLessThanAStep() => Fresh(nameof(Move));

    [Fact]
    public void AMoveOfNoDistanceArrivesOnItsFirstFrame() => Fresh(nameof(ZeroMove));

    [Fact]
    public void ASecondMoveOfAMovingObjectIsIgnoredEvenAfterTheFirstArrived() => Fresh(nameof(SecondMove));

    [Fact]
    public void ATracingMoveSteersAtItsTargetAndEndsWhereTheTargetStoodAtTheStart() => Fresh(nameof(Trace));

    [Fact]
    public void TurnsTakeTheShortWayAtHalfATurnPerSpeedSeconds() => Fresh(nameof(Turns));

    [Fact]
    public void ATurnOfNothingCallsBackInsideRegister() => Fresh(nameof(ZeroTurn));

    [Fact]
    public void ANewTurnReplacesTheRunningOne() => Fresh(nameof(Replace));

    private static void Fresh(string method) => FreshStatics.Run(typeof(MotionTests), method);

    /// <summary>Drives the frame callbacks from the engine frame, as the game's frame step does, at a steady frame rate.</summary>
    private sealed class Drive : Component
    {
        protected internal override void OnFrame()
        {
            FrameManager.frameRate = FrameRate;
            FrameManager.Run();
        }
    }

    /// <summary>
    /// The frame run here lets Drive set frameRate before a scenario registers anything; a turn's
    /// step can already be read when Register returns.
    /// </summary>
    private static EngineFixture World()
    {
        var f = new EngineFixture();
        new SceneObject("Drive").AddComponent<Drive>();
        f.Frame();
        return f;
    }

    private static void Move()
    {
        using var f = World();
        var o = new SceneObject("Dash");
        var ends = 0;
        var steps = 0;
        MoveManager.Register(o, null, new Vector3(3, 0, 0), 6, _ => ends++, _ => steps++, false);
        // Distance 3 at speed 6 takes 0.5 s, with 0.2 covered each frame.
        Assert.Equal(0.5f, MoveManager.moveList[o].time, 4);
        f.Frames(10);
        // Ten frames may hold nine or ten steps, depending on whether the first frame already
        // moves it, hence 1.8 to 2.0.
        Assert.InRange(o.Transform.Position.X, 0.2f * 9, 0.2f * 10 + 1e-3f);
        f.Frames(20);
        Assert.Equal(1, ends);
        // 0.5 s in frames of 1/30 s: the count left may fall to 0 or just short of it on the 15th step.
        Assert.InRange(steps, 15, 16);
        Assert.InRange(o.Transform.Position.X, 3f, 3f + 0.2f + 1e-3f);
        // Arrival only marks the entry as finished; UnRegister is what takes it out of the list.
        Assert.True(MoveManager.moveList[o].finishStatus);
        MoveManager.UnRegister(o);
        Assert.Empty(MoveManager.moveList);
    }

    private static void ZeroMove()
    {
        using var f = World();
        var o = new SceneObject("Still");
        // Start and goal are the same, so there is no direction to normalise; a NaN from that
        // would fail the position check below.
        o.Transform.Position = new Vector3(1, 2, 3);
        var ends = 0;
        MoveManager.Register(o, null, new Vector3(1, 2, 3), 5, _ => ends++, null, false);
        f.Frames(5);
        Assert.Equal(1, ends);
        Assert.Equal(new Vector3(1, 2, 3), o.Transform.Position);
    }

    private static void SecondMove()
    {
        using var f = World();
        var o = new SceneObject("Dash");
        // At speed 30 one frame covers the whole distance of 1, so five frames are ample for
        // arrival.
        MoveManager.Register(o, null, new Vector3(1, 0, 0), 30, null, null, false);
        f.Frames(5);
        var first = MoveManager.moveList[o];
        Assert.True(first.finishStatus);
        MoveManager.Register(o, null, new Vector3(-5, 0, 0), 30, null, null, false);
        f.Frames(5);
        // The finished entry still holds the object's place, so the second Register changes
        // nothing and the object stays near 1.
        Assert.Same(first, MoveManager.moveList[o]);
        Assert.True(o.Transform.Position.X > 0.9f);

        MoveManager.UnRegister(o);
        // With the old entry gone the same call takes effect: about 6 units at 1 a frame, well
        // within ten frames.
        MoveManager.Register(o, null, new Vector3(-5, 0, 0), 30, null, null, false);
        f.Frames(10);
        Assert.True(o.Transform.Position.X < -4.9f);
    }

    private static void Trace()
    {
        using var f = World();
        var o = new SceneObject("Chaser");
        var target = new SceneObject("Target");
        target.Transform.Position = new Vector3(0, 0, 3);
        var arrived = Vector3.Zero;
        MoveManager.Register(o, target, target.Transform.Position, 3, moved => arrived = moved.Transform.Position, null, true);
        f.Frame();
        // A step is 3 / 30 = 0.1, so half of that is enough to prove movement.
        Assert.True(o.Transform.Position.Z > 0.05f);
        target.Transform.Position = new Vector3(3, 0, 3);
        f.Frame();
        // From (0, 0, 0.1) toward (3, 0, 3) a step adds about 0.07 to X; a chaser still heading
        // for the old place would stay at 0.
        Assert.True(o.Transform.Position.X > 0.05f, "the chaser turns toward where the target is now");
        f.Frames(40);
        // The callback sees the exact end point given to Register, although steering had bent the
        // path away from it.
        Assert.Equal(new Vector3(0, 0, 3), arrived);
    }

    private static void Turns()
    {
        using var f = World();
        // speed 0.5 s a half turn at 30 frames a second: 12 degrees a frame; 90 degrees end on the 8th frame, at 96.
        var o = new SceneObject("Turner");
        int done = 0;
        // The third argument is a direction, not a place: +X lies 90 degrees from the initial
        // facing along +Z.
        RotationManager.Register(o, null, new Vector3(1, 0, 0), 0.5f, _ => done++);
        var item = RotationManager.rotationList[o];
        Assert.Equal(90f, item.angle, 3);
        Assert.Equal(12f, item.angleStep, 3);
        f.Frames(7);
        // Seven steps make 84 degrees, still short of 90.
        Assert.Equal(0, done);
        f.Frame();
        Assert.Equal(1, done);
        Assert.Equal(96f, Rotations.ToEuler(o.Transform.Rotation).Y, 2);
        Assert.Empty(RotationManager.rotationList);
        f.Frames(5);
        Assert.Equal(96f, Rotations.ToEuler(o.Transform.Rotation).Y, 2);

        var half = new SceneObject("Half");
        RotationManager.Register(half, null, new Vector3(0, 0, -1), 0.5f, null);
        // Straight behind, both ways are equally long; the turn goes the positive way.
        Assert.Equal(180f, RotationManager.rotationList[half].angle, 3);
        Assert.True(RotationManager.rotationList[half].angleStep > 0f);

        var wide = new SceneObject("Wide");
        var toward190 = Vector3.Transform(Vector3.UnitZ, Rotations.Euler(0, 190, 0));
        RotationManager.Register(wide, null, toward190, 0.5f, null);
        // 190 degrees is longer than a half turn, so it becomes 190 − 360 = −170, and the step
        // takes the same sign.
        Assert.Equal(-170f, RotationManager.rotationList[wide].angle, 2);
        Assert.True(RotationManager.rotationList[wide].angleStep < 0f);
    }

    private static void ZeroTurn()
    {
        using var f = World();
        var o = new SceneObject("Facing");
        int done = 0;
        // Height is left out of the angle: (0, 5, 4) seen from above is straight ahead, so nothing
        // remains to turn.
        RotationManager.Register(o, null, new Vector3(0, 5, 4), 1f, _ => done++);
        Assert.Equal(1, done);
        // Unlike a turn that ends in a frame, this one is still listed after its callback, yet
        // later frames must not call it again.
        Assert.True(RotationManager.rotationList.ContainsKey(o));
        f.Frames(5);
        Assert.Equal(1, done);
    }

    private static void Replace()
    {
        using var f = World();
        var o = new SceneObject("Turner");
        var calls = new List<string>();
        // Speed 1 gives 6 degrees a frame, so three frames reach 18.
        RotationManager.Register(o, null, new Vector3(1, 0, 0), 1f, _ => calls.Add("right"));
        f.Frames(3);
        RotationManager.Register(o, null, new Vector3(-1, 0, 0), 0.1f, _ => calls.Add("left"));
        // Far more frames than the first turn would have needed, so its callback would show up
        // here had it survived.
        f.Frames(60);
        Assert.Equal(["left"], calls);
        // From 18 degrees the short way to 270 is −108, in steps of −60: it ends one step past, at 258.
        Assert.Equal(258f, Rotations.ToEuler(o.Transform.Rotation).Y, 1);
    }
}
