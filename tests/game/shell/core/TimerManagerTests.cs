using Pinebrake.Engine;
using Pinebrake.Game;
using Pinebrake.Tests.Engine;
using Xunit;

namespace Pinebrake.Tests.Game.Shell.Core;

/// <summary>Interval timers and frame callbacks: one live entry per owner key, changes applied at the next run, real time.</summary>
/// <remarks>The registries are process-wide, so each case runs in fresh statics.</remarks>
public sealed class TimerManagerTests
{
    // (periods after the timer began, calls in that run, real time of the next call)
    public static TheoryData<float, int, float> Bursts => new()
    {
        { 1f, 1, 2f },
        { 3f, 3, 4f },
        { 3.5f, 3, 4f },
        { 0.5f, 0, 1f },
    };

    [Theory]
    [MemberData(nameof(Bursts))]
    public void ATimerCatchesUpWholePeriodsAndKeepsItsPhase(float after, int calls, float next) =>
        FreshStatics.Run(typeof(TimerManagerTests), nameof(Burst), after, calls, next);

    [Fact]
    public void ALateRunDoesNotShiftTheNextPeriod() => Fresh(nameof(Phase));

    [Fact]
    public void AShortTimerAtThirtyFramesASecondFiresOncePerPeriodWithoutAnExtraCall() => Fresh(nameof(ShortPeriodAtThirtyFps));

    [Fact]
    public void RegisteringALiveKeyKeepsTheOldTimer() => Fresh(nameof(LiveKeyKept));

    [Fact]
    public void UnregisterThenRegisterInOneGoReplacesTheTimer() => Fresh(nameof(Replacement));

    [Fact]
    public void RegisterThenUnregisterInOneGoNeverCreatesAnEntry() => Fresh(nameof(RegisterThenRemove));

    [Fact]
    public void ACallbackThatRemovesItsOwnKeyStillGetsTheWholeBurst() => Fresh(nameof(SelfRemovalDuringBurst));

    [Fact]
    public void AFailingCallbackEndsTheRunButLosesNoRegistration() => Fresh(nameof(FailureKeepsQueue));

    [Fact]
    public void TextKeysCompareByCharactersAndObjectsByIdentity() => Fresh(nameof(Keys));

    [Fact]
    public void FrameCallbacksApplyChangesAtTheNextRun() => Fresh(nameof(FrameCallbacks));

    [Fact]
    public void TimersRunOnRealTimeWhileTheGameIsPaused() => Fresh(nameof(RealTimeWhilePaused));

    [Fact]
    public void TheFrameStepSmoothsTheFrameTime() => Fresh(nameof(Smoothing));

    private static void Fresh(string scenario) => FreshStatics.Run(typeof(TimerManagerTests), scenario);

    internal static void Burst(float after, int calls, float next)
    {
        int count = 0;
        TimerManager.Register("cd", 1f, () => count++);
        TimerManager.Run(0f);
        TimerManager.Run(after);
        Assert.Equal(calls, count);
        TimerManager.Run(next - 0.01f);
        Assert.Equal(calls, count);
        TimerManager.Run(next);
        Assert.Equal(calls + 1, count);
    }

    internal static void Phase()
    {
        var at = new List<float>();
        TimerManager.Register("banner", 1f, () => at.Add(TimerManager.time));
        TimerManager.Run(10f);
        TimerManager.Run(10.5f);
        TimerManager.Run(11.25f);
        TimerManager.Run(11.9f);
        TimerManager.Run(12f);
        Assert.Equal([11.25f, 12f], at);
    }

    internal static void ShortPeriodAtThirtyFps()
    {
        int count = 0;
        TimerManager.Register("effect", 0.1f, () => count++);
        TimerManager.Run(10f);
        // A stall of half a second: five whole periods, nothing carried over.
        TimerManager.Run(10.5f);
        Assert.Equal(5, count);
        TimerManager.Run(10.5f + 1f / 30);
        Assert.Equal(5, count);
        // Then three seconds at 30 frames a second: one call per tenth of a second, no more.
        for (int frame = 2; frame <= 90; frame++)
            TimerManager.Run(10.5f + frame / 30f);
        Assert.InRange(count, 34, 35);
        Assert.InRange(TimerManager.timerList["effect"].currentTime, 13.4f - 1e-4f, 13.5f + 1e-4f);
    }

    internal static void LiveKeyKept()
    {
        var heard = new List<string>();
        var owner = new object();
        TimerManager.Register(owner, 1f, () => heard.Add("old"));
        TimerManager.Run(0f);
        TimerManager.Register(owner, 0.1f, () => heard.Add("new"));
        TimerManager.Run(0.5f);
        TimerManager.Run(1f);
        Assert.Equal(["old"], heard);
        Assert.Equal(1f, TimerManager.timerList[owner].delayTime);
    }

    internal static void Replacement()
    {
        var heard = new List<string>();
        var owner = new object();
        TimerManager.Register(owner, 1f, () => heard.Add("old"));
        TimerManager.Run(0f);
        TimerManager.Run(0.9f);
        TimerManager.UnRegister(owner);
        TimerManager.Register(owner, 2f, () => heard.Add("new"));
        // The new timer's first period starts at this run, not at the old one's start.
        TimerManager.Run(1f);
        TimerManager.Run(2.9f);
        Assert.Empty(heard);
        TimerManager.Run(3f);
        Assert.Equal(["new"], heard);
    }

    internal static void RegisterThenRemove()
    {
        int timer = 0, frame = 0;
        TimerManager.Register("t", 0.1f, () => timer++);
        TimerManager.UnRegister("t");
        FrameManager.Register("f", () => frame++);
        FrameManager.UnRegister("f");
        // Removing what is not there, twice, does nothing either.
        TimerManager.UnRegister("absent");
        TimerManager.UnRegister("absent");
        for (int i = 0; i < 5; i++)
        {
            TimerManager.Run(i);
            FrameManager.Run();
        }
        Assert.Equal((0, 0), (timer, frame));
        Assert.Empty(TimerManager.timerList);
        Assert.Empty(FrameManager.frameList);
    }

    internal static void SelfRemovalDuringBurst()
    {
        int calls = 0;
        const string Key = "countdown";
        TimerManager.Register(Key, 1f, () =>
        {
            calls++;
            TimerManager.UnRegister(Key);
        });
        TimerManager.Run(0f);
        TimerManager.Run(3f);
        Assert.Equal(3, calls);
        TimerManager.Run(10f);
        Assert.Equal(3, calls);
    }

    internal static void FailureKeepsQueue()
    {
        int later = 0;
        TimerManager.Register("bad", 1f, () => throw new InvalidOperationException("broken"));
        TimerManager.Run(0f);
        TimerManager.Register("late", 1f, () => later++);
        Assert.Throws<InvalidOperationException>(() => TimerManager.Run(1f));
        Assert.True(TimerManager.timerList.ContainsKey("late"));
        TimerManager.UnRegister("bad");
        TimerManager.Run(2.5f);
        Assert.Equal(1, later);

        // A period of zero never fires, however long it waits.
        int zero = 0;
        TimerManager.Register("zero", 0f, () => zero++);
        TimerManager.Run(3f);
        TimerManager.Run(100f);
        Assert.Equal(0, zero);
    }

    internal static void Keys()
    {
        int calls = 0;
        // Two texts with the same characters are one key.
        TimerManager.Register(new string(['s', 'k']), 1f, () => calls += 1);
        TimerManager.Register(new string(['s', 'k']), 1f, () => calls += 100);
        // Two objects that compare equal by value are still two owners.
        TimerManager.Register(new Owner(1), 1f, () => calls += 10);
        TimerManager.Register(new Owner(1), 1f, () => calls += 10);
        TimerManager.Run(0f);
        TimerManager.Run(1f);
        Assert.Equal(21, calls);
    }

    internal static void FrameCallbacks()
    {
        var heard = new List<string>();
        FrameManager.Register("a", () =>
        {
            heard.Add("a");
            FrameManager.Register("late", () => heard.Add("late"));
            FrameManager.UnRegister("b");
        });
        FrameManager.Register("b", () => heard.Add("b"));
        FrameManager.Run();
        // b was removed during the run but still runs in it; the late one starts next frame.
        Assert.Equal(["a", "b"], heard.Order());
        heard.Clear();
        FrameManager.Run();
        Assert.Equal(["a", "late"], heard.Order());
    }

    internal static void RealTimeWhilePaused()
    {
        var f = new EngineFixture();
        try
        {
            var driver = new SceneObject("Driver");
            driver.AddComponent<UpdateItem>();
            driver.AddComponent<FrameTimer>();
            f.Frame();
            Time.TimeScale = 0f;
            int ticks = 0;
            bool scaledDone = false, realDone = false;
            TimerManager.Register("tick", 1f, () => ticks++);
            FrameTimer.Invoke(() => scaledDone = true, 0.5f, ignoreTimeScale: false);
            FrameTimer.Invoke(() => realDone = true, 0.5f, ignoreTimeScale: true);
            f.Frames(90);
            // Three real seconds: the timer and the real-time delay ran, the scaled delay waits for the game.
            Assert.InRange(ticks, 2, 3);
            Assert.True(realDone);
            Assert.False(scaledDone);
            Time.TimeScale = 1f;
            f.Frames(20);
            Assert.True(scaledDone);
            Assert.Empty(f.Errors);
        }
        finally
        {
            f.Dispose();
        }
    }

    internal static void Smoothing()
    {
        var f = new EngineFixture();
        try
        {
            new SceneObject("Driver").AddComponent<UpdateItem>();
            f.Frames(10);
            // From 0, ten steps of a tenth each reach 1 − 0.9^10 ≈ 65 % of the frame time.
            float expected = (1f / 30f) * (1f - MathF.Pow(0.9f, 10));
            Assert.Equal(1f / expected, FrameManager.frameRate, 0.5f);
            f.Frames(200);
            Assert.Equal(30f, FrameManager.frameRate, 0.01f);
        }
        finally
        {
            f.Dispose();
        }
    }

    private sealed record Owner(int Id);
}
