/*
 * Drives CameraFollow and ScreenShake frame by frame and checks that their motion stays within
 * bounds, ends and returns to rest. CameraFollow is tested through an instance in an
 * EngineFixture. ScreenShake keeps its settings in statics, so its scenario runs through
 * FreshStatics and reads their initial values before it starts a shake.
 */
using System.Numerics;
using Pinebrake.Engine;
using Pinebrake.Game;
using Pinebrake.Tests.Engine;
using Xunit;

namespace Pinebrake.Tests.Game.Battle.Effects;

/// <summary>The two camera helpers that the game never starts: each still does what it says and ends.</summary>
public sealed class UnusedShakersTests
{
    [Fact]
    public void CameraFollowSitsOnItsTargetAndJittersForHalfASecond()
    {
        using var f = new EngineFixture();
        var target = new SceneObject("target").Transform;
        target.Position = new Vector3(3f, 1f, -7f);
        var follow = new SceneObject("follow").AddComponent<CameraFollow>();
        follow.SetTarget(target);
        f.Frame();
        Assert.Equal(target.Position, follow.Transform.Position);

        follow.Shake();
        var seen = new List<Vector3>();
        // The cap of 20 lets a shake that never ends fail the check below instead of looping for
        // ever.
        for (int i = 0; i < 20 && follow.isShanking; i++)
        {
            f.Frame();
            seen.Add(follow.Transform.Position);
        }
        Assert.False(follow.isShanking);
        // 0.5 s of frames of 1/30 s, and the one that takes the count below 0.
        Assert.InRange(seen.Count, 15, 17);
        Assert.All(seen, p => Assert.True(Vector3.Distance(target.Position, p) <= CameraFollow.amplitude + 1e-4f));
        Assert.True(seen.Distinct().Count() > 1);
        // The last recorded position may still be jittered; the frame after the flag drops must
        // put it exactly on the target.
        f.Frame();
        Assert.Equal(target.Position, follow.Transform.Position);
    }

    [Fact]
    public void ScreenShakeJoltsTheViewportAndRestoresItWithTheRestingValues() =>
        FreshStatics.Run(typeof(UnusedShakersTests), nameof(ViewportShake));

    internal static void ViewportShake()
    {
        using var f = new EngineFixture();
        Assert.Equal((0f, 20f, 0f, 0.005f, false),
            (ScreenShake.shakeTime, ScreenShake.fps, ScreenShake.frameTime, ScreenShake.shakeDelta, ScreenShake.isshakeCamera));
        var camera = new SceneObject("eye").AddComponent<Camera>();
        var shaker = camera.SceneObject.AddComponent<ScreenShake>();
        shaker.cam = camera;
        f.Frames(3);
        Assert.Equal(new Rect(0, 0, 1, 1), camera.Viewport);

        ScreenShake.shakeCamera(0.3f, 20f, 0f, 0.01f);
        var viewports = new List<Rect>();
        // Eight frames are about 0.27 s, inside the 0.3 s shake; the three run later bring it to
        // 0.37 s, past the end.
        for (int i = 0; i < 8; i++)
        {
            f.Frame();
            viewports.Add(camera.Viewport);
        }
        Assert.All(viewports, v =>
        {
            Assert.InRange(v.X, -0.01f, 0.01f);
            Assert.InRange(v.Y, -0.01f, 0.01f);
            Assert.Equal((1f, 1f), (v.Width, v.Height));
        });
        // More than two different viewports are needed, so a single jolt away from rest is not
        // enough.
        Assert.True(viewports.Distinct().Count() > 2, "the viewport never moved");
        Assert.True(ScreenShake.isshakeCamera);

        f.Frames(3);
        Assert.Equal(new Rect(0, 0, 1, 1), camera.Viewport);
        // The resting values are not all the initial ones: shakeTime ends at 1 instead of 0 and
        // frameTime at 0.03 instead of 0.
        Assert.Equal((1f, 20f, 0.03f, 0.005f, false),
            (ScreenShake.shakeTime, ScreenShake.fps, ScreenShake.frameTime, ScreenShake.shakeDelta, ScreenShake.isshakeCamera));
    }
}
