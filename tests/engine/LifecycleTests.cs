/*
 * Checks when component hooks run, when a destroyed object goes, how routines and delayed calls
 * advance, and what a copy shares with its template. Each test builds a small object tree, steps
 * the engine through the fixture, and mostly compares the exact sequence of entries that Probe
 * components leave in the static Probe.Journal. Where the setup itself leaves entries, the test
 * clears the journal again before the part it checks. A plain f.Frame() lasts a thirtieth of a
 * second, so the frame counts stand for times.
 */
using System.Collections;
using System.Numerics;
using Pinebrake.Engine;
using Xunit;

namespace Pinebrake.Tests.Engine;

public sealed class LifecycleTests : IDisposable
{
    private readonly EngineFixture f = new();

    /// <summary>
    /// The journal is static and outlives the test instance, so entries left by an earlier test
    /// would break the exact comparisons.
    /// </summary>
    public LifecycleTests() => Probe.Journal.Clear();

    public void Dispose() => f.Dispose();

    [Fact]
    public void HooksRunInsideTheAddAndStartComesBeforeTheFirstFrame()
    {
        var o = new SceneObject("a");
        o.AddComponent<Probe>();
        Assert.Equal(["a.created", "a.activated"], Probe.Journal);
        f.Frame();
        Assert.Equal(["a.created", "a.activated", "a.started", "a.frame"], Probe.Journal);
    }

    [Fact]
    public void AnInactiveObjectWakesAtItsFirstActivation()
    {
        var parent = new SceneObject("p");
        parent.SetActive(false);
        var child = new SceneObject("c", parent.Transform);
        // The child is active itself but its parent is not, so even the created hook has to wait.
        child.AddComponent<Probe>();
        f.Frame();
        Assert.Empty(Probe.Journal);
        parent.SetActive(true);
        Assert.Equal(["c.created", "c.activated"], Probe.Journal);
        // A second round shows that created is not repeated, while activated is.
        parent.SetActive(false);
        parent.SetActive(true);
        Assert.Equal(["c.created", "c.activated", "c.deactivated", "c.activated"], Probe.Journal);
    }

    [Fact]
    public void DestructionTakesEffectAtTheEndOfTheFrame()
    {
        var o = new SceneObject("a");
        var child = new SceneObject("b", o.Transform);
        var probe = o.AddComponent<Probe>();
        child.AddComponent<Probe>();
        f.Frame();
        Probe.Journal.Clear();
        o.Destroy();
        Assert.True(o.Exists);
        Assert.True(probe.Exists);
        f.Frame(); // the frame still runs for it, then it goes
        Assert.False(o.Exists);
        Assert.False(child.Exists);
        Assert.False(probe.Exists);
        // The whole tree is deactivated, parent first, before the first destroyed hook runs.
        Assert.Equal(["a.frame", "b.frame", "a.deactivated", "b.deactivated", "a.destroyed", "b.destroyed"], Probe.Journal);
        Assert.Null(SceneObject.Find("a"));
    }

    [Fact]
    public void AnExceptionInAHookIsLoggedAndTheFrameGoesOn()
    {
        new SceneObject("bad").AddComponent<Thrower>();
        new SceneObject("good").AddComponent<Probe>();
        f.Frame();
        Assert.Contains("good.frame", Probe.Journal);
        Assert.Single(f.Errors);
    }

    [Fact]
    public void RoutinesRunAtOnceUpToTheirFirstWaitAndStopWhenTheirObjectIsDeactivated()
    {
        var o = new SceneObject("r");
        var p = o.AddComponent<Probe>();
        var steps = new List<string>();
        IEnumerator Body()
        {
            steps.Add("begin");
            yield return null;
            steps.Add("next frame");
            yield return Wait.Seconds(1f);
            steps.Add("after a second");
            yield return Inner();
            steps.Add("end");
        }
        IEnumerator Inner()
        {
            steps.Add("inner");
            yield return null;
        }
        var r = p.StartRoutine(Body());
        Assert.Equal(["begin"], steps);
        f.Frame();
        Assert.Equal(["begin", "next frame"], steps);
        // 29 frames are about 0.97 s, just short of the one-second wait.
        f.Frames(29);
        Assert.Equal(2, steps.Count);
        // The 30th frame brings the sum to about 1 s, and rounding may put it on either side. The
        // loop allows a few frames and stops at "inner", so that the frame after it is still
        // unspent.
        for (int i = 0; i < 3 && !steps.Contains("inner"); i++)
            f.Frame();
        // The last two entries come in one frame: a yielded routine runs to its own first wait at
        // once.
        Assert.Equal(["begin", "next frame", "after a second", "inner"], steps);
        Assert.False(r.IsDone);
        f.Frame();
        // Inner ends and Body resumes within the same frame, so one step finishes both.
        Assert.True(r.IsDone);
        Assert.Equal("end", steps[^1]);

        steps.Clear();
        var stopped = p.StartRoutine(Body());
        // Switching the object back on does not resume the routine; it counts as done after
        // "begin".
        o.SetActive(false);
        o.SetActive(true);
        f.Frames(3);
        Assert.True(stopped.IsDone);
        Assert.Equal(["begin"], steps);
    }

    [Fact]
    public void DelayedCallsUseScaledTimeFireOnInactiveObjectsAndDieWithTheirComponent()
    {
        var o = new SceneObject("d");
        var p = o.AddComponent<Probe>();
        f.Frame();
        Probe.Journal.Clear();
        Time.TimeScale = 0.5f;
        p.Invoke(nameof(Probe.Ping), 1f);
        o.SetActive(false);
        f.Frames(45); // 1.5 s real = 0.75 s scaled
        Assert.DoesNotContain("d.ping", Probe.Journal);
        // Now 61 frames have run: 2.03 s real, 1.02 s scaled, just past the delay.
        f.Frames(16);
        Assert.Contains("d.ping", Probe.Journal);

        Probe.Journal.Clear();
        Time.TimeScale = 1f;
        p.InvokeRepeating(nameof(Probe.Ping), 0f, 0.1f);
        Assert.True(p.IsInvoking(nameof(Probe.Ping)));
        f.Frames(30);
        int pings = Probe.Journal.Count(x => x == "d.ping");
        Assert.InRange(pings, 10, 11); // at 0, then every 0.1 s for a second
        o.Destroy();
        // Destruction lands at the end of a frame, so this one may still ping; the journal is
        // cleared after it. The ten frames that follow span three periods.
        f.Frame();
        Probe.Journal.Clear();
        f.Frames(10);
        Assert.Empty(Probe.Journal);
    }

    [Fact]
    public void ScaledFrameTimeIsCapped()
    {
        f.Frame(5.0);
        Assert.Equal(Time.MaxDeltaTime, Time.DeltaTime, 5);
        Assert.Equal(5.0f, Time.UnscaledDeltaTime, 3);
    }

    [Fact]
    public void ACopyPointsItsInnerReferencesAtItselfAndSharesOuterOnes()
    {
        var outside = new SceneObject("outside");
        var template = new SceneObject("t");
        var child = new SceneObject("child", template.Transform);
        child.Transform.LocalPosition = new Vector3(1, 2, 3);
        var a = template.AddComponent<Probe>();
        var b = child.AddComponent<Probe>();
        a.Partner = b;
        a.Other = outside;
        a.Count = 7;
        a.Friends = [child, outside];
        // Switched off before copying, so that the copy's hooks hold back until its references can
        // be checked.
        template.SetActive(false);
        Probe.Journal.Clear();

        var copy = SceneObject.Instantiate(template);
        Assert.Empty(Probe.Journal); // the template was inactive, so is the copy
        copy.SetActive(true);
        var ca = copy.GetComponent<Probe>()!;
        var cchild = copy.Transform.Find("child")!;
        Assert.Same(cchild.SceneObject.GetComponent<Probe>(), ca.Partner);
        Assert.Same(outside, ca.Other);
        Assert.Equal(7, ca.Count);
        Assert.Same(cchild.SceneObject, ca.Friends[0]);
        Assert.Same(outside, ca.Friends[1]);
        // The list itself is copied too, or a change to the copy's friends would show in the
        // template.
        Assert.NotSame(a.Friends, ca.Friends);
        Assert.Equal(new Vector3(1, 2, 3), cchild.Position);
        // Each object is created and activated before its child is, unlike destruction, which goes
        // through the tree once per hook.
        Assert.Equal(["t.created", "t.activated", "child.created", "child.activated"], Probe.Journal);
    }

    private sealed class Thrower : Component
    {
        protected internal override void OnFrame() => throw new InvalidOperationException("boom");
    }
}
