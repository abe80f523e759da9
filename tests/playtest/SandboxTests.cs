using Pinebrake.Engine;
using Pinebrake.Playtest;
using Xunit;

namespace Pinebrake.Tests.Playtest;

public sealed class SandboxTests
{
    [Fact]
    public void EverySandboxedRunStartsWithFreshStatics()
    {
        var first = Sandbox.Run(PlayThenQuit);
        var second = Sandbox.Run(PlayThenQuit);
        Assert.Equal((false, 1, 1), first);
        Assert.Equal((false, 1, 1), second);

        // Run twice without a sandbox, the statics carry over: what the check above tells apart.
        PlayThenQuit();
        var carried = PlayThenQuit();
        Assert.True(carried.WasRunning);
        Assert.True(carried.Starts > 1);
    }

    [Fact]
    public void AFailureInsideTheSandboxReachesTheCaller()
    {
        var failure = Assert.ThrowsAny<Exception>(() => Sandbox.Run(TapNothing));
        Assert.Equal("PlaytestFailure", failure.GetType().Name);
        Assert.Equal("Canvas is missing: there is no root object named \"Canvas\"", failure.Message);
        Assert.Throws<ArgumentException>(() => Sandbox.Run(() => new object().GetHashCode()));
    }

    /// <summary>Starts the game, plays a second and quits, as a player who closes the window.</summary>
    private static (bool WasRunning, int Starts, int Quits) PlayThenQuit()
    {
        bool wasRunning = Runtime.IsRunning;
        using var driver = new GameDriver();
        driver.Start(_ => new SceneObject("Counter").AddComponent<StartCounter>());
        driver.Run(1);
        driver.Quit();
        return (wasRunning, StartCounter.Starts, StartCounter.Quits);
    }

    private static int TapNothing()
    {
        using var driver = new GameDriver();
        driver.Tap("Canvas");
        return 0;
    }

    /// <summary>Counts, in statics as the game keeps its state, how often it started and quit.</summary>
    private sealed class StartCounter : Component
    {
        public static int Starts;
        public static int Quits;

        protected internal override void OnStarted() => Starts++;

        protected internal override void OnAppQuit() => Quits++;
    }
}
