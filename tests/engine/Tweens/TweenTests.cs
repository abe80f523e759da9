/*
 * Checks easing curves, single tweens, sequences and the ways tweens end. A test starts tweens on
 * scene objects or plain variables, moves the engine on in tenths of a second with Run, and reads
 * the values at known moments. Tweens are advanced by the engine's frames, so nothing moves
 * between calls to Run. Where a test needs a tween finished, it usually runs a frame or more
 * beyond the duration, so that rounding in the summed steps cannot leave it just short.
 */
using System.Numerics;
using Pinebrake.Engine;
using Xunit;

namespace Pinebrake.Tests.Engine.Tweens;

public sealed class TweenTests : IDisposable
{
    /// <summary>
    /// Ten frames make one second, so Run(5) is half of a one-second tween.
    /// </summary>
    private const double Step = 0.1;
    private readonly EngineFixture f = new();

    public void Dispose() => f.Dispose();

    private static void Near(float expected, float actual, float tolerance = 1e-3f) =>
        Assert.True(MathF.Abs(expected - actual) <= tolerance, $"expected {expected}, got {actual}");

    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    private void Run(int frames) => f.Frames(frames, Step);

    /// <summary>
    /// Lists the values from the enum itself, so an ease added later is tested without a change
    /// here.
    /// </summary>
    public static TheoryData<Ease> AllEases()
    {
        var data = new TheoryData<Ease>();
        foreach (var e in Enum.GetValues<Ease>())
            data.Add(e);
        return data;
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void EveryEaseStartsAtZeroAndEndsAtOne(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
        // A point just before the end must already be close to 1. This catches a curve that is
        // right at exactly 1 only through a special case and jumps there.
        Near(1f, Easing.Evaluate(ease, 0.9999f), 0.02f);
        Assert.True(float.IsFinite(Easing.Evaluate(ease, 0.5f)));
    }

    /// <summary>
    /// The expected values follow from the formulas: InOutQuad at 0.25 is 2 * 0.25² = 0.125, InSine
    /// at 0.5 is 1 - cos(pi / 4) = 0.29289, and InCirc is 1 - sqrt(0.75) = 0.13397.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5f, 0.5f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InOutQuint, 0.5f, 0.5f)]
    [InlineData(Ease.InSine, 0.5f, 0.29289f)]
    [InlineData(Ease.InCirc, 0.5f, 0.13397f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    public void EasesHaveTheirShape(Ease ease, float t, float expected) => Near(expected, Easing.Evaluate(ease, t));

    [Fact]
    public void BackAndElasticOvershootButLand()
    {
        // Eased values may leave the range 0 to 1, so code that uses them must not count on it or
        // clamp them.
        Assert.True(Easing.Evaluate(Ease.InBack, 0.2f) < 0f);
        Assert.True(Easing.Evaluate(Ease.OutBack, 0.8f) > 1f);
        Assert.True(Easing.Evaluate(Ease.OutElastic, 0.1f) > 1f);
    }

    [Fact]
    public void MoveUsesOutQuadByDefaultAndLandsExactly()
    {
        var o = new SceneObject("Coin");
        int completes = 0;
        o.Transform.MoveTo(new Vector3(10, 0, 0), 1f).OnComplete(() => completes++);
        Run(5);
        // OutQuad at half time is 1 - 0.5² = 0.75, so 7.5 of 10; a linear tween would be at 5.
        Near(7.5f, o.Transform.Position.X);
        Run(6);
        // Compared exactly: the last step must set the end value itself, not a rounded blend.
        Assert.Equal(new Vector3(10, 0, 0), o.Transform.Position);
        Assert.Equal(1, completes);
        // A finished tween must also leave the system, or the count would grow for as long as the
        // game runs.
        Assert.Equal(0, f.Runtime.System<Pinebrake.Engine.Tweens>().Count);
    }

    [Fact]
    public void DelayWaitsAndUnscaledTweensIgnoreThePause()
    {
        var scaled = new SceneObject("Scaled");
        var real = new SceneObject("Real");
        scaled.Transform.LocalMoveTo(Vector3.One, 1f).SetEase(Ease.Linear).SetDelay(0.5f);
        // SetUpdate(true) puts this tween on unscaled time, so it goes on while TimeScale is 0.
        real.Transform.LocalMoveTo(Vector3.One, 1f).SetEase(Ease.Linear).SetUpdate(true);
        Run(5);
        Near(Vector3.Zero, scaled.Transform.LocalPosition);
        Near(new Vector3(0.5f), real.Transform.LocalPosition);
        Time.TimeScale = 0f;
        Run(5);
        Near(Vector3.Zero, scaled.Transform.LocalPosition);
        Near(Vector3.One, real.Transform.LocalPosition);
        Time.TimeScale = 1f;
        Run(5);
        // Scaled time has now reached 1.0 s, as the five paused frames do not count: 0.5 s of
        // delay, then half of the move.
        Near(new Vector3(0.5f), scaled.Transform.LocalPosition);
    }

    [Fact]
    public void YoyoLoopsGoThereAndBackWithOneStepCallbackPerPass()
    {
        var o = new SceneObject("Icon");
        int steps = 0, completes = 0;
        // Three passes run there, back and there again, so the tween ends at -15 and not where it
        // began.
        o.Transform.LocalMoveYTo(-15f, 1f).SetLoops(3, LoopType.Yoyo).SetEase(Ease.Linear)
            .OnStepComplete(() => steps++).OnComplete(() => completes++);
        Run(10);
        Near(-15f, o.Transform.LocalPosition.Y);
        Run(5);
        Near(-7.5f, o.Transform.LocalPosition.Y);
        Run(5);
        Near(0f, o.Transform.LocalPosition.Y);
        // Two passes are over after 2 s. OnComplete waits for the last pass, while OnStepComplete
        // runs after each one.
        Assert.Equal(2, steps);
        Run(15);
        Assert.Equal(-15f, o.Transform.LocalPosition.Y);
        Assert.Equal(3, steps);
        Assert.Equal(1, completes);
    }

    [Fact]
    public void EndlessYoyoNeverCompletesAndIncrementalLoopsAddUp()
    {
        var bob = new SceneObject("Bob");
        var stairs = new SceneObject("Stairs");
        var endless = bob.Transform.LocalMoveYTo(1f, 1f).SetLoops(Tween.Forever, LoopType.Yoyo);
        stairs.Transform.LocalMoveTo(new Vector3(2, 0, 0), 1f).SetLoops(3, LoopType.Incremental);
        // At 9.5 s the three one-second loops of the stairs are long over, while the endless tween
        // is still under way.
        Run(95);
        Assert.True(endless.IsPlaying);
        Assert.InRange(bob.Transform.LocalPosition.Y, 0f, 1f);
        // Each incremental loop starts where the last one ended: 3 * 2 = 6.
        Assert.Equal(new Vector3(6, 0, 0), stairs.Transform.LocalPosition);
        // Kill returns how many tweens it stopped.
        Assert.Equal(1, Pinebrake.Engine.Tweens.Kill(bob));
        Assert.False(endless.IsPlaying);
    }

    [Fact]
    public void SequencePlacesAppendJoinInsertIntervalsAndCallbacksOnOneTimeline()
    {
        var o = new SceneObject("Piece");
        var log = new List<string>();
        // Notes the engine clock to a tenth of a second, so the log shows both the order and the
        // moment of each callback.
        void Mark(string what) => log.Add($"{what}@{f.Runtime.Clock.Elapsed:0.0}");
        var s = Tween.Sequence();
        // Before the last call the scale runs 0 to 0.5, the move 0 to 1, the gap 1 to 1.5, the
        // callback is at 1.5 and the shrink runs 1.5 to 2. Join starts with the tween appended
        // before it, and Insert takes an absolute time, 0.2 to 0.3. PrependInterval then shifts
        // all of it by 0.5, for a total of 2.5.
        s.Append(o.Transform.ScaleTo(2f, 0.5f).SetEase(Ease.Linear).OnComplete(() => Mark("scaled")))
            .Join(o.Transform.LocalMoveTo(new Vector3(0, 4, 0), 1f).SetEase(Ease.Linear).OnComplete(() => Mark("moved")))
            .AppendInterval(0.5f)
            .AppendCallback(() => Mark("callback"))
            .Append(o.Transform.ScaleTo(1f, 0.5f).OnComplete(() => Mark("shrunk")))
            .Insert(0.2f, Tween.To(() => 0f, _ => { }, 1f, 0.1f).OnComplete(() => Mark("inserted")))
            .PrependInterval(0.5f);
        s.OnComplete(() => Mark("done"));
        Assert.Equal(2.5f, s.Duration, 3);
        Run(10);
        // After 1 s the move, which now starts at 0.5, is half done: 2 of 4.
        Near(new Vector3(0, 2, 0), o.Transform.LocalPosition);
        Run(20);
        // Shrunk and done fall at the same time; the child's callback must come before that of the
        // sequence.
        Assert.Equal(["inserted@0.8", "scaled@1.0", "moved@1.5", "callback@2.0", "shrunk@2.5", "done@2.5"], log);
        Assert.Equal(Vector3.One, o.Transform.LocalScale);
    }

    [Fact]
    public void SequenceWithRestartLoopsReplaysItsCallbacks()
    {
        int calls = 0, steps = 0;
        // The callback sits at time 0 of the sequence, so a restart must pass over it again. The
        // passes begin at 0, 0.5 and 1.0 s.
        var s = Tween.Sequence().AppendCallback(() => calls++).AppendInterval(0.5f);
        s.SetLoops(3).OnStepComplete(() => steps++);
        Run(20);
        Assert.Equal(3, calls);
        Assert.Equal(3, steps);
        Assert.True(s.IsComplete);
    }

    [Fact]
    public void TweensGoOnWhileTheTargetIsInactive()
    {
        var layer = new SceneObject("HiddenLayer");
        var coin = new SceneObject("Coin", layer.Transform);
        bool arrived = false;
        coin.Transform.MoveTo(new Vector3(3, 0, 0), 0.5f).OnComplete(() => arrived = true);
        // Hiding the parent makes the coin inactive too, but the tween must still run and call
        // back.
        layer.SetActive(false);
        Run(6);
        Assert.True(arrived);
        Assert.Equal(new Vector3(3, 0, 0), coin.Transform.Position);
    }

    [Fact]
    public void DestroyedTargetEndsTheTweenSilently()
    {
        var o = new SceneObject("Doomed");
        var seqChild = new SceneObject("Child");
        bool completed = false;
        // The three cases share one flag, so a completion from any of them fails the test.
        var alone = o.Transform.MoveTo(Vector3.One, 1f).OnComplete(() => completed = true);
        var s = Tween.Sequence().Append(seqChild.Transform.ScaleTo(3f, 1f)).AppendCallback(() => completed = true);
        s.SetTarget(seqChild);
        // A floating number: its sequence has no target of its own, and sends the element back to a pool at the end.
        var number = new SceneObject("Number");
        var untargeted = Tween.Sequence().Append(number.Transform.LocalMoveTo(Vector3.One, 0.5f))
            .Join(Tween.To(() => 0f, _ => { }, 1f, 0.5f));
        untargeted.OnComplete(() => completed = true);
        // At 0.3 s the tweens are all in mid-flight, so the objects are destroyed while in use.
        Run(3);
        o.Destroy();
        seqChild.Destroy();
        number.Destroy();
        // This takes the clock to 1.8 s, past the end of the longest, so a callback that was
        // merely late would show.
        Run(15);
        Assert.False(completed);
        Assert.False(alone.IsPlaying);
        Assert.False(s.IsPlaying);
        // The joined value tween has no object behind it, yet the sequence ends as a whole once
        // the object of its other child is gone.
        Assert.False(untargeted.IsPlaying);
        Assert.Empty(f.Errors);
    }

    [Fact]
    public void KillCanCompleteFirstAndKillByTargetStopsOnlyThatTarget()
    {
        var a = new SceneObject("A");
        var b = new SceneObject("B");
        int aDone = 0;
        var ta = a.Transform.MoveTo(new Vector3(5, 0, 0), 1f).OnComplete(() => aDone++);
        var tb = b.Transform.ScaleTo(2f, 1f);
        Run(2);
        // Completing on a kill jumps to the end value and runs OnComplete, here after only 0.2 s.
        ta.Kill(complete: true);
        Assert.Equal(new Vector3(5, 0, 0), a.Transform.Position);
        Assert.Equal(1, aDone);
        // The tween on a is already gone, so there is nothing left to count, while b is untouched.
        Assert.Equal(0, a.Transform.KillTweens());
        Assert.True(tb.IsPlaying);
        Assert.Equal(1, b.Transform.KillTweens());
        // A plain kill leaves the value where it stood, neither at the start nor at the end.
        var scale = b.Transform.LocalScale;
        Run(5);
        Assert.Equal(scale, b.Transform.LocalScale);
        Assert.Equal(1, aDone);
    }

    [Fact]
    public void PathTweensFollowSegmentsAtEvenSpeed()
    {
        var o = new SceneObject("Note");
        // From the origin: 3 along x, then 1 along z: a length of 4.
        o.Transform.MoveAlong([new Vector3(3, 0, 0), new Vector3(3, 0, 1)], 1f).SetEase(Ease.Linear);
        Run(5);
        // Half of the length of 4 is 2, still on the first segment. Giving both segments equal
        // time would put the object at the corner, x = 3.
        Near(new Vector3(2, 0, 0), o.Transform.Position);
        Run(6);
        Near(new Vector3(3, 0, 1), o.Transform.Position);

        var curve = new SceneObject("Curve");
        var points = new[] { new Vector3(1, 1, 0), new Vector3(2, 0, 0) };
        var path = curve.Transform.MoveAlong(points, 1f, PathKind.CatmullRom).SetEase(Ease.Linear);
        Run(11);
        Near(new Vector3(2, 0, 0), curve.Transform.Position);
        Assert.True(path.IsComplete);
    }

    [Fact]
    public void PunchSwingsOutAndSettlesWhereItStarted()
    {
        var badge = new SceneObject("Badge");
        // Starts from 10 degrees rather than 0, to show that the punch is added to the existing
        // rotation.
        var rest = Rotations.Euler(0, 0, 10);
        badge.Transform.LocalRotation = rest;
        // No extra swings and no elasticity: one swing out and back, never past the start.
        badge.Transform.PunchRotation(new Vector3(0, 0, 90), 1f, vibrato: 0, elasticity: 0f);
        float widest = 0f;
        for (int i = 0; i < 10; i++)
        {
            f.Frame(Step);
            float z = Rotations.ToEuler(badge.Transform.LocalRotation).Z;
            // The lower bound also catches a swing past zero, since ToEuler would report it as an
            // angle near 360.
            Assert.InRange(z, 9.9f, 100f);
            widest = MathF.Max(widest, z - 10f);
        }
        // That is about 52 of 90 degrees; the range leaves room for sampling only once every tenth
        // of a second.
        Assert.InRange(widest, 45f, 58f); // sin(pi t)(1 - t) peaks at 0.58 of the punch
        f.Frame(Step);
        Assert.True(Rotations.Angle(rest, badge.Transform.LocalRotation) < 0.01f);
    }

    [Fact]
    public void RectanglesTweenTheirPlaceAndSize()
    {
        var curtain = new SceneObject("Curtain", rect: true);
        var rect = curtain.RectTransform;
        rect.AnchoredPosition = new Vector2(500, 0);
        // Moves x alone, so y must still be 0 at the end.
        rect.AnchorPosXTo(127.27f, 0.5f);
        rect.SizeTo(new Vector2(0, 1833), 1f);
        // The two tweens last 0.5 and 1 s; 1.1 s covers both, and both must land exactly.
        Run(11);
        Assert.Equal(new Vector2(127.27f, 0), rect.AnchoredPosition);
        Assert.Equal(new Vector2(0, 1833), rect.SizeDelta);
    }

    [Fact]
    public void ValueTweensCoverFloatsVectorsColoursAndFades()
    {
        float x = 0;
        var colour = Colour.Black;
        var graphic = new Fader();
        // The getter supplies the start value and the setter receives each new one, so a tween can
        // drive a local variable without a scene object.
        Tween.To(() => x, v => x = v, 4f, 0.5f);
        Tween.To(() => colour, v => colour = v, Colour.White, 0.5f).SetEase(Ease.Linear);
        graphic.FadeTo(0f, 1f).SetEase(Ease.Linear);
        Run(5);
        Assert.Equal(4f, x);
        Assert.Equal(Colour.White, colour);
        // The fade lasts twice as long as the other two, so it is only halfway when they have
        // landed.
        Near(0.5f, graphic.Alpha);
    }

    /// <summary>
    /// The least that a fade needs: an object with an Alpha, starting at 1, and no scene object.
    /// </summary>
    private sealed class Fader : IFadable
    {
        public float Alpha { get; set; } = 1f;
    }
}
