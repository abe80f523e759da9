using Pinebrake.Engine;
using Xunit;

namespace Pinebrake.Tests.Engine;

public sealed class ClipRuleTests : IDisposable
{
    private readonly EngineFixture f = new();

    public void Dispose() => f.Dispose();

    private static AnimationClip Swing() => Clips.Turning("Swing", 0.5f, ClipWrap.Once, 0, 90, (0.25f, "Hit"), (0.5f, "Over"));

    private static AnimationClip Idle() => Clips.Turning("Idle", 1f, ClipWrap.Loop, 0, 0, (0.25f, "Step"));

    [Fact]
    public void PlayingTheRunningClipGoesOnButPlayingAnEndedOneStartsAgain()
    {
        var (player, log, _) = Clips.Figure(Swing());
        player.Play("Swing");
        f.Frames(6); // 0.2 s
        float before = player["Swing"]!.Time;
        Assert.True(player.Play("Swing"));
        Assert.Equal(before, player["Swing"]!.Time);
        f.Frames(12);
        Assert.False(player.IsPlaying("Swing"));
        Assert.Equal(1, log.Count("Over"));
        player.Play("Swing");
        Assert.True(player.IsPlaying("Swing"));
        Assert.Equal(0f, player["Swing"]!.Time);
        f.Frames(20);
        Assert.Equal(2, log.Count("Hit"));
        Assert.False(player.Play("Nowhere"));
    }

    [Fact]
    public void TheEventOnTheLastFrameFindsTheClipEndedSoASwingCanFollowTheSameSwing()
    {
        var (player, log, _) = Clips.Figure(Swing());
        int swings = 0;
        log.React = (e, _) =>
        {
            if (e.Name == "Over" && ++swings < 3)
                player.Play("Swing");
        };
        player.Play("Swing");
        f.Frames(60);
        Assert.All(log.Heard.Where(h => h.Name == "Over"), h => Assert.False(h.StillPlaying));
        Assert.All(log.Heard.Where(h => h.Name == "Hit"), h => Assert.True(h.StillPlaying));
        Assert.Equal(3, log.Count("Hit"));
        Assert.Equal(3, log.Count("Over"));
    }

    [Theory]
    // Frame length far past the clip: each event is heard exactly once per pass.
    [InlineData(ClipWrap.Once, 0.2, 10.0, 1)]
    [InlineData(ClipWrap.Once, 0.2, 0.01, 1)]
    [InlineData(ClipWrap.Loop, 0.1, 1.0 / 3, 3)]
    [InlineData(ClipWrap.Loop, 0.1, 1.0 / 30, 3)]
    public void EachEventFiresOncePerPassHoweverLongTheFrame(ClipWrap wrap, float length, double frame, int expected)
    {
        var clip = Clips.Turning("C", length, wrap, 0, 10, (0f, "Start"), (length * 0.5f, "Middle"), (length, "End"), (length + 1e-4f, "Late"));
        var (player, log, _) = Clips.Figure(clip);
        player.Play("C");
        double total = wrap == ClipWrap.Once ? Math.Max(frame, 0.5) : 1.0 / 3;
        int frames = (int)Math.Round(total / frame);
        f.Frames(frames, frame);
        // A loop of 0.1 s run for 1/3 s makes three whole passes and starts a fourth.
        int starts = wrap == ClipWrap.Loop ? expected + 1 : expected;
        Assert.Equal(starts, log.Count("Start"));
        Assert.Equal(expected, log.Count("Middle"));
        Assert.Equal(expected, log.Count("End"));
        // A one-shot clip hears an event placed just past its end as it ends.
        Assert.Equal(wrap == ClipWrap.Once ? 1 : 0, log.Count("Late"));
    }

    [Fact]
    public void ALoopThatHasRunForDaysKeepsItsTimeWithinAPassAndItsEventsOncePerPass()
    {
        var clip = Clips.Turning("Loop", 1f, ClipWrap.Loop, 0, 90, (0.5f, "Mid"));
        var (player, log, arm) = Clips.Figure(clip);
        player.Play("Loop");
        var state = player["Loop"]!;
        // About eleven and a half days in: a float there has steps of 1/16 s, longer than a frame.
        state.Time = 1e6f + 0.25f;
        f.Frames(60); // 2 s
        Assert.Equal(2, log.Count("Mid"));
        Assert.InRange(state.Time, 0.25f - 1e-3f, 0.25f + 1e-3f);
        f.Frames(9); // 0.3 s more: the pose follows the time within the pass
        player.Sample();
        Assert.InRange(Clips.ZDegrees(arm), 0.55f * 90 - 1f, 0.55f * 90 + 1f);
        Assert.Equal(3, log.Count("Mid"));
    }

    [Fact]
    public void ACrossFadeMovesTheWeightsOverItsLengthAndBlendsThePose()
    {
        var idle = Clips.Turning("Idle", 1f, ClipWrap.Loop, 0, 0, (0.1f, "Step"));
        var raise = Clips.Turning("Raise", 10f, ClipWrap.Once, 90, 90);
        var (player, log, arm) = Clips.Figure(idle, raise);
        player.Play("Idle");
        f.Frame();
        player.CrossFade("Raise", 0.5f);
        f.Frames(15, 1.0 / 60); // 0.25 s
        Assert.Equal(0.5f, player["Raise"]!.Weight, 2);
        Assert.Equal(0.5f, player["Idle"]!.Weight, 2);
        player.Sample();
        Assert.Equal(45f, Clips.ZDegrees(arm), 1);
        f.Frames(16, 1.0 / 60);
        Assert.Equal(1f, player["Raise"]!.Weight);
        Assert.False(player.IsPlaying("Idle"));
        Assert.True(player.IsPlaying("Raise"));
        player.Sample();
        Assert.Equal(90f, Clips.ZDegrees(arm), 1);
        // The fading clip was heard while it faded, and not once it had gone.
        f.Frames(40);
        Assert.Equal(1, log.Count("Step"));
    }

    [Fact]
    public void HeadlessClipsMoveAndFireButThePoseIsWrittenOnlyWhenAskedFor()
    {
        var (player, log, arm) = Clips.Figure(Swing());
        player.Play("Swing");
        f.Frames(30);
        Assert.Equal(1, log.Count("Hit"));
        Assert.Equal(0, player.PosesSampled);
        Assert.Equal(0f, Clips.ZDegrees(arm), 3);
        player.Sample();
        Assert.Equal(1, player.PosesSampled);
        Assert.Equal(90f, Clips.ZDegrees(arm), 1);
    }

    [Fact]
    public void TheAnimatorReportsItsStateAndHandsOverAtTheEnd()
    {
        var root = new SceneObject("Logo");
        new SceneObject("Arm", root.Transform);
        var animator = root.AddComponent<Animator>();
        animator.States.Add(new AnimatorState { Name = "logo", Clip = Clips.Turning("logoClip", 1f, ClipWrap.Once, 0, 90) });
        animator.States.Add(new AnimatorState { Name = "intro", Clip = Clips.Turning("introClip", 0.5f, ClipWrap.Once, 0, 10), Next = "logo" });
        Assert.True(animator.Play("intro"));
        f.Frames(12); // 0.4 s
        Assert.True(animator.GetCurrentStateInfo().IsName("intro"));
        Assert.Equal(0.8f, animator.GetCurrentStateInfo().NormalizedTime, 2);
        f.Frames(6); // 0.6 s: 0.1 s into the logo
        var info = animator.GetCurrentStateInfo();
        Assert.Equal("logo", info.Name);
        Assert.Equal(0.1f, info.NormalizedTime, 2);
        f.Frames(30);
        Assert.True(animator.GetCurrentStateInfo().NormalizedTime > 1f);
        Assert.Equal(90f, Clips.ZDegrees(root.Transform.Find("Arm")!), 1);
        Assert.False(animator.Play("missing"));
    }
}
