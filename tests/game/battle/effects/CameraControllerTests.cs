/*
 * Checks the static camera rig frame by frame in a small simulated runtime. The public tests only
 * hand the name of an internal scenario, with its arguments, to FreshStatics.Run. A scenario first
 * builds a RigWorld, which creates the rig and its camera, then calls CameraController, advances
 * frames and compares positions. Two transforms matter: follow and timed move shift the
 * controller, while shakes and local tweens shift the camera beneath it, measured against
 * cameraOffset.
 */
using System.Globalization;
using System.Numerics;
using Pinebrake.Assets;
using Pinebrake.Engine;
using Pinebrake.Game;
using Xunit;
using Xunit.Abstractions;

namespace Pinebrake.Tests.Game.Battle.Effects;

/// <summary>The camera rig: the camera it builds, and follow, timed move and shake, each ending where it should.</summary>
/// <remarks>The rig is static, so each case runs in fresh statics.</remarks>
public sealed class CameraControllerTests(ITestOutputHelper output)
{
    // The stage's win and death poses of the camera's local position.
    private static readonly Vector3 WinLocal = new(-4.175f, 7.907f, -2.421f);
    private static readonly Vector3 DeadLocal = new(-2.91f, 5.82f, -1.69f);

    /// <summary>
    /// Absorbs float rounding along the way; where a motion must land exactly, the scenarios use
    /// Assert.Equal instead.
    /// </summary>
    private const float Tolerance = 1e-4f;

    [Fact]
    public void TheRigBuildsTheMainCameraFromTheBakedSettings() => Fresh(nameof(Built));

    [Fact]
    public void TheHeroineStaysInViewAtRestAndInTheWinAndDeathPoses() =>
        output.WriteLine((string)FreshStatics.Run(typeof(CameraControllerTests), nameof(HeroineInView))!);

    /// <summary>
    /// RigWorld writes the given text in place of the baked settings, so the rows cover no file at
    /// all and a file whose camera entry has only two numbers.
    /// </summary>
    [Theory]
    [InlineData(false, null)]
    [InlineData(true, "{ \"camera\": [1, 2] }")]
    public void MissingOrBrokenSettingsAreLoggedAndTheCameraIsStillMade(bool withSettings, string? text) =>
        FreshStatics.Run(typeof(CameraControllerTests), nameof(NoSettings), withSettings, text);

    // (follow speed, start distance, distance after one frame of 1/30 s)
    public static TheoryData<float, float, float> FollowSteps => new()
    {
        { 0f, 500f, 0f },
        { 2f, 0.05f, 0f },
        { 2f, 3f, 3f - 2f / 30f },
        { 30f, 0.5f, 0f },
        { -3f, 4f, 0f },
    };

    /// <summary>
    /// At speed 2 a frame covers 2/30, about 0.067: from 3 away the rig is left 2.933 away, but
    /// from 0.05 it would overshoot, so it lands on the target. Speed 30 covers 1 and lands from
    /// 0.5. Zero and negative speeds land from any listed distance.
    /// </summary>
    [Theory]
    [MemberData(nameof(FollowSteps))]
    public void TheFollowStepsStraightTowardTheTargetOrSnapsOntoIt(float speed, float start, float after) =>
        FreshStatics.Run(typeof(CameraControllerTests), nameof(FollowStep), speed, start, after);

    [Fact]
    public void AFollowAtSpeedZeroSitsOnAMovingTargetUntilStoppedOrTheTargetIsGone() => Fresh(nameof(FollowAndStop));

    [Fact]
    public void ATimedMoveIsLinearArrivesAndEnds() => Fresh(nameof(TimedMove));

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    public void AMoveOfNoLengthArrivesAtOnceWithoutNaN(float time) =>
        FreshStatics.Run(typeof(CameraControllerTests), nameof(InstantMove), time);

    [Fact]
    public void AFollowOverridesATimedMove() => Fresh(nameof(FollowOverridesMove));

    [Theory]
    [InlineData(0.1f, 0.2f)]
    [InlineData(0.1f, 0.1f)]
    public void AShakeStaysWithinItsRadiusAndEndsOnTheOffsetAfterTenFixedSteps(float time, float amount) =>
        FreshStatics.Run(typeof(CameraControllerTests), nameof(ShakeRuns), time, amount);

    [Fact]
    public void StopShakeLeavesTheCameraWhereItIsForTheNextTween() => Fresh(nameof(StopShakeThenTween));

    [Fact]
    public void ANewShakeReplacesTheRunningOne() => Fresh(nameof(ShakeReplaced));

    private static void Fresh(string scenario) => FreshStatics.Run(typeof(CameraControllerTests), scenario);

    /// <summary>
    /// The limit applies to the whole distance, not to each axis. A NaN in either vector makes the
    /// comparison false, so it fails too.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual, float tolerance = Tolerance) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    private static void Finite(Vector3 v) =>
        Assert.True(float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z), $"{v} is not finite");

    internal static void Built()
    {
        using var w = new RigWorld();
        var camera = CameraController.camera!;
        var eye = camera.SceneObject;
        Assert.Equal(CameraController.CameraName, eye.Name);
        Assert.Same(w.Rig.Transform, CameraController.controller);
        Assert.Same(w.Rig.Transform, eye.Transform.Parent);
        Assert.Same(camera, Camera.Main);
        Assert.Same(CameraController.audioListener, eye.GetComponent<AudioListener>());

        Near(new Vector3(-9.5f, 12.8f, -5.5f), eye.Transform.LocalPosition);
        Near(new Vector3(-9.5f, 12.8f, -5.5f), CameraController.cameraOffset);
        // The offset rises 12.8 over a horizontal 10.98, a slope of about 49.4 degrees with a
        // heading of 59.9. Pitch 48 and yaw 60 therefore look almost straight back at the rig's
        // origin.
        Near(new Vector3(48f, 60f, 0f), eye.Transform.LocalEulerAngles, 1e-3f);
        Assert.Equal(50f, camera.FieldOfView);
        Assert.False(camera.Orthographic);
        Assert.Equal(ClearMode.Colour, camera.Clear);
        Assert.Equal(FrameworkSettings.Sky, camera.Background);
        // The mask holds one bit per layer: the UI bit must be clear and the Default bit set.
        Assert.Equal(0, camera.CullingMask & (1 << Layers.UI));
        Assert.NotEqual(0, camera.CullingMask & (1 << Layers.Default));

        Assert.Same(w.Runtime.Scenes.PersistentScene, w.Rig.SceneObject.Scene);
        Assert.Empty(w.Errors);
    }

    internal static string HeroineInView()
    {
        using var w = new RigWorld();
        var heroine = new SceneObject("heroine").Transform;
        heroine.Position = new Vector3(30f, 0.8f, -12f);
        CameraController.Follow(heroine);
        // The rig reaches the heroine only when a frame runs, so projecting before this would
        // measure from the wrong place.
        w.Frame();
        var camera = CameraController.camera!;
        var eye = camera.Transform;
        var (width, height) = camera.TargetSize;
        var turn = eye.Rotation;
        var report = new List<string>();

        Vector2 OnScreen(string pose)
        {
            // Depth is checked first, because a point behind the camera can still project to
            // coordinates that look on screen.
            var p = camera.WorldToScreenPoint(heroine.Position);
            Assert.True(p.Z > 0f, $"{pose}: the heroine is behind the camera");
            var share = new Vector2(p.X / width, p.Y / height);
            Assert.InRange(share.X, 0.1f, 0.9f);
            Assert.InRange(share.Y, 0.1f, 0.9f);
            // The invariant culture keeps the decimal point the same whatever the machine's
            // locale.
            report.Add(string.Create(CultureInfo.InvariantCulture, $"{pose}: heroine at ({share.X:0.000}, {share.Y:0.000}) of the screen"));
            return share;
        }

        // At rest the camera looks back along its offset: the heroine is in the middle.
        var rest = OnScreen("rest");
        Assert.InRange(rest.X, 0.45f, 0.55f);
        Assert.InRange(rest.Y, 0.45f, 0.55f);

        // The stage tweens the local position to each pose; the camera must not turn.
        foreach (var (pose, local, seconds) in new[] { ("win", WinLocal, 2f), ("death", DeadLocal, 1.5f) })
        {
            // A shake and a tween both write the camera's local position, so any shake is stopped
            // before the tween begins.
            CameraController.StopShake();
            eye.LocalMoveTo(local, seconds);
            // Fifteen frames are 0.5 s, part of the way through either tween. The next wait, 62
            // frames for the win and 47 for the death, then runs well past the end.
            w.Frames(15);
            OnScreen(pose + " (under way)");
            w.Frames((int)(seconds * 30) + 2);
            Near(local, eye.LocalPosition);
            Assert.True(Rotations.Angle(turn, eye.Rotation) < 1e-2f, $"{pose}: the camera turned");
            OnScreen(pose);
            // Returning to the offset takes 30 frames, and 32 are run, so the next pose also
            // starts from rest.
            eye.LocalMoveTo(CameraController.cameraOffset, 1f);
            w.Frames(32);
            Near(CameraController.cameraOffset, eye.LocalPosition);
        }
        Assert.Empty(w.Errors);
        return string.Join("\n", report);
    }

    internal static void NoSettings(bool withSettings, string? text)
    {
        using var w = new RigWorld(withSettings, text);
        Assert.Single(w.Errors);
        Assert.Contains(OstraFrameworkSettings.ResourceName, w.Errors[0]);
        var camera = CameraController.camera!;
        Assert.Same(camera, Camera.Main);
        Assert.Equal(Vector3.Zero, camera.Transform.LocalPosition);
        // Shaking without settings must still end where it began, here at zero; 20 frames give
        // this short shake time to run out.
        CameraController.Shake(0.1f, 0.2f, 0.5f);
        w.Frames(20);
        Assert.Equal(Vector3.Zero, camera.Transform.LocalPosition);
    }

    internal static void FollowStep(float speed, float start, float after)
    {
        using var w = new RigWorld();
        var target = new SceneObject("target").Transform;
        // Normalised to (0.6, 0, 0.8), so start and after are true distances. With start 3 the rig
        // begins at (5.2, 1, -4.4).
        var direction = Vector3.Normalize(new Vector3(3f, 0f, 4f));
        target.Position = new Vector3(7f, 1f, -2f);
        CameraController.SetPosition(target.Position - direction * start);
        CameraController.Follow(target, speed);
        w.Frame();
        var rig = CameraController.controller!.Position;
        Finite(rig);
        // Comparing positions rather than distances also catches a step that leaves the straight
        // line.
        Near(target.Position - direction * after, rig);
    }

    internal static void FollowAndStop()
    {
        using var w = new RigWorld();
        var target = new SceneObject("target").Transform;
        CameraController.Follow(target);
        // The target jumps about 108 units each frame, so a rig lagging by even one frame would
        // fail the exact comparison.
        for (int i = 1; i <= 5; i++)
        {
            // Moved in its own frame step, before the rig's late step.
            target.Position = new Vector3(100f * i, 0f, -40f * i);
            w.Frame();
            Assert.Equal(target.Position, CameraController.controller!.Position);
        }
        CameraController.StopFollow();
        var held = CameraController.controller!.Position;
        // The rig is held at (500, 0, -200); a follow still running would pull it to the origin.
        target.Position = Vector3.Zero;
        w.Frames(3);
        Assert.Equal(held, CameraController.controller.Position);

        CameraController.Follow(target);
        // No frame runs between Follow and Destroy, yet the rig is expected to leave (500, 0,
        // -200) for the target's position, and without logging an error.
        target.SceneObject.Destroy();
        w.Frames(3);
        Assert.Equal(Vector3.Zero, CameraController.controller.Position);
        Assert.Empty(w.Errors);
    }

    internal static void TimedMove()
    {
        using var w = new RigWorld();
        var from = new Vector3(2f, 0f, 2f);
        var to = new Vector3(12f, 0f, -8f);
        CameraController.SetPosition(from);
        CameraController.MoveTo(to, 0.5f);
        // Five frames of 0.05 s are half of the 0.5 s move, so the rig should be at the midpoint
        // (7, 0, -3).
        w.Frames(5, 0.05);
        Near((from + to) / 2f, CameraController.controller!.Position, 1e-3f);
        Assert.NotNull(CameraController.moveTarget);
        w.Frames(5, 0.05);
        Assert.Equal(to, CameraController.controller.Position);
        Assert.Null(CameraController.moveTarget);

        // A new move starts from where the rig is, not where the last one began.
        var next = new Vector3(12f, 0f, 2f);
        CameraController.MoveTo(next, 1f);
        // A quarter of the one-second move takes Z from -8 to -5.5.
        w.Frames(5, 0.05);
        Near(to + (next - to) * 0.25f, CameraController.controller.Position, 1e-3f);
        CameraController.StopMove();
        var held = CameraController.controller.Position;
        w.Frames(5, 0.05);
        Assert.Equal(held, CameraController.controller.Position);
    }

    internal static void InstantMove(float time)
    {
        using var w = new RigWorld();
        var to = new Vector3(-4f, 0f, 9f);
        CameraController.MoveTo(to, time);
        // With game time stopped the frame's delta is zero, so dividing elapsed time by a zero
        // duration would give 0/0, which is NaN. Arrival must not depend on time passing.
        Time.TimeScale = 0f;
        w.Frame();
        Assert.Equal(to, CameraController.controller!.Position);
        Assert.Null(CameraController.moveTarget);
    }

    internal static void FollowOverridesMove()
    {
        using var w = new RigWorld();
        var target = new SceneObject("target").Transform;
        target.Position = new Vector3(5f, 0f, 5f);
        CameraController.Follow(target);
        // Called after Follow, yet the follow must win. Three frames are a fifth of this move,
        // enough to draw the rig visibly off the target.
        CameraController.MoveTo(new Vector3(-20f, 0f, -20f), 0.5f);
        w.Frames(3);
        Assert.Equal(target.Position, CameraController.controller!.Position);
    }

    internal static void ShakeRuns(float time, float amount)
    {
        using var w = new RigWorld();
        w.Frame(0.02);
        var offset = CameraController.cameraOffset;
        // Drops what was logged before the shake, so that entry 0 is the shake's first fixed step.
        w.Steps.Entries.Clear();
        CameraController.Shake(time, amount, 0.5f);
        w.Frames(30, 0.02);
        var entries = w.Steps.Entries;
        // Counts the steps up to and including the first with no budget left. If none is found, -1
        // + 1 gives 0 and the next check fails.
        int steps = entries.FindIndex(e => e.Budget == 0f) + 1;
        // Ten steps fit a loss of 0.02 times the third argument each step: 0.1 / (0.02 * 0.5). The
        // amount plays no part.
        Assert.Equal(10, steps);
        for (int i = 0; i < steps - 1; i++)
        {
            Assert.True(Vector3.Distance(offset, entries[i].Local) <= amount + Tolerance, $"step {i} left the radius");
            Assert.NotEqual(offset, entries[i].Local);
        }
        // Of the nine moving steps, at least six must have different positions.
        Assert.True(entries.Take(steps - 1).Select(e => e.Local).Distinct().Count() > steps / 2, "the shake does not move about");
        Assert.All(entries.Skip(steps - 1), e => Assert.Equal(offset, e.Local));
    }

    internal static void StopShakeThenTween()
    {
        using var w = new RigWorld();
        var offset = CameraController.cameraOffset;
        CameraController.Shake(1f, 0.3f, 0.5f);
        w.Frames(4, 0.02);
        var shaken = RigWorld.CameraLocal;
        Assert.NotEqual(offset, shaken);
        CameraController.StopShake();
        // The shake had time left when stopped, so four still frames show that it neither goes on
        // nor returns the camera to the offset.
        w.Frames(4, 0.02);
        Assert.Equal(shaken, RigWorld.CameraLocal);

        CameraController.camera!.Transform.LocalMoveTo(WinLocal, 0.4f);
        w.Frames(25, 0.02);
        Assert.Equal(WinLocal, RigWorld.CameraLocal);
    }

    internal static void ShakeReplaced()
    {
        using var w = new RigWorld();
        var offset = CameraController.cameraOffset;
        // Long and wide enough to be still running when the second call comes; were it to survive,
        // the camera would stay off the offset and shakeTime above zero.
        CameraController.Shake(5f, 3f, 0.5f);
        w.Frames(3, 0.02);
        // This budget is spent in a single fixed step, so one frame is enough to finish.
        CameraController.Shake(0.02f, 0.01f, 1f);
        w.Steps.Entries.Clear();
        w.Frame(0.02);
        Assert.Equal(offset, RigWorld.CameraLocal);
        Assert.Equal(0f, CameraController.shakeTime);
        Assert.All(w.Steps.Entries, e => Assert.Equal(offset, e.Local));
    }
}
