using Pinebrake.Engine;
using Pinebrake.Game;
using Pinebrake.Tests.Engine;
using Xunit;

namespace Pinebrake.Tests.Game.Screens.Update;

/// <summary>The badge's gate: it opens once the clip has played through, and at once when the badge cannot play its clip.</summary>
public sealed class LogoGateTests
{
    private const float ClipLength = 0.5f;

    public enum Badge { Playing, NoAnimator, NoLogoState, ClipWithoutLength, NoClip }

    [Theory]
    [InlineData(Badge.Playing, false)]
    [InlineData(Badge.NoAnimator, true)]
    [InlineData(Badge.NoLogoState, true)]
    [InlineData(Badge.ClipWithoutLength, true)]
    [InlineData(Badge.NoClip, true)]
    public void TheGateOpensAfterTheClipOrAtOnceWhenTheBadgeCannotPlayIt(Badge badge, bool opensAtOnce)
    {
        using var f = new EngineFixture();
        var check = new SceneObject("check");
        check.SetActive(false);
        var logo = new SceneObject("badge");
        // Set up switched off, as a template is, so that the animator enters its default state when the badge shows.
        logo.SetActive(false);
        var gate = logo.AddComponent<PlayerVideo>();
        gate.gameManage = check;
        if (badge != Badge.NoAnimator)
        {
            var animator = logo.AddComponent<Animator>();
            var state = new AnimatorState { Name = badge == Badge.NoLogoState ? "other" : PlayerVideo.LogoState };
            if (badge != Badge.NoClip)
                state.Clip = new AnimationClip { Name = state.Name, Length = badge == Badge.ClipWithoutLength ? 0f : ClipLength };
            animator.States.Add(state);
            animator.DefaultState = state.Name;
            gate.anim = animator;
        }
        logo.SetActive(true);

        f.Frames(2);
        Assert.Equal(opensAtOnce, check.ActiveSelf);
        // Well past the clip's end (at 1/30 s a frame): a playing badge has let the check go by now.
        f.Frames(30);
        Assert.True(check.ActiveSelf);
    }
}
