/*
 * Checks how GameDriver steps a scene, taps widgets by path and turns errors into a
 * PlaytestFailure. xUnit makes a new instance for each test case, so the constructor starts a
 * fresh driver and scene, and Dispose ends the driver afterwards. A test acts through the driver,
 * then reads the click counters on the scene, the simulated clock or the failure's message.
 */
using Pinebrake.Engine;
using Pinebrake.Playtest;
using Xunit;

namespace Pinebrake.Tests.Playtest;

public sealed class GameDriverTests : IDisposable
{
    private readonly GameDriver driver = new();
    /// <summary>
    /// Set by the callback given to Start, so it is null until the driver calls back.
    /// </summary>
    private TapScene scene = null!;

    public GameDriverTests()
    {
        driver.Start(_ => scene = TapScene.Build());
        driver.Run(0.1);
    }

    public void Dispose() => driver.Dispose();

    [Fact]
    public void ATapOnAVisibleButtonClicksItOnce()
    {
        driver.Tap("Canvas/Open");
        // No frame is stepped between the tap and this check, so Tap itself must deliver the
        // click. The half second that follows would expose a second one.
        Assert.Equal(1, scene.OpenClicks);
        driver.Run(0.5);
        Assert.Equal(1, scene.OpenClicks);
        Assert.Equal("Open", driver.Text("Canvas/Open/Label"));
    }

    [Theory]
    [InlineData("Canvas/Covered", "cannot tap Canvas/Covered: it is covered at (270, 562) by Canvas/Cover")]
    [InlineData("Canvas/Menu/Hidden", "cannot tap Canvas/Menu/Hidden: it is hidden (Canvas/Menu is inactive)")]
    [InlineData("Canvas/Caption", "cannot tap Canvas/Caption: nothing at its centre (270, 262) takes hits")]
    [InlineData("Canvas/Nowhere", "Canvas/Nowhere is missing: Canvas has no \"Nowhere\" (it has children Open, Covered, Cover, Menu, Caption, Away)")]
    [InlineData("Canvas/Away", "cannot tap Canvas/Away: its centre (270, 2062) is off the 540×1124 screen")]
    [InlineData("Desk/Open", "Desk/Open is missing: there is no root object named \"Desk\"")]
    public void ATapThatWouldNotReachItsWidgetIsRefusedSayingWhy(string path, string message)
    {
        // Messages are compared whole, so moving or renaming a widget in TapScene changes them.
        // The 540×1124 screen has its middle at (270, 562); Away lies 1500 further along y, at
        // 2062, beyond the edge.
        var failure = Assert.Throws<PlaytestFailure>(() => driver.Tap(path));
        Assert.Equal(message, failure.Message);
        driver.Run(0.2);
        // Checked after more frames, so a click that arrived late would be counted too.
        Assert.Equal((0, 0, 0), (scene.OpenClicks, scene.CoveredClicks, scene.HiddenClicks));
    }

    [Fact]
    public void ACanvasWithoutAHitTesterIsNamedWhenNothingTakesTheTap()
    {
        driver.FindAny("Canvas")!.GetComponent<HitTester>()!.Enabled = false;
        driver.Run(0.1);
        var failure = Assert.Throws<PlaytestFailure>(() => driver.Tap("Canvas/Open"));
        Assert.Equal("cannot tap Canvas/Open: nothing at its centre (270, 712) takes hits (Canvas has no enabled hit tester)", failure.Message);
    }

    [Fact]
    public void ATapOnAWidgetLandsWhenItsChildTakesTheHit()
    {
        // The menu panel takes no hits itself; its button, in the middle of it, does.
        var menu = driver.FindAny("Canvas/Menu")!;
        menu.SetActive(true);
        var middle = new System.Numerics.Vector2(0.5f, 0.5f);
        menu.RectTransform.SetLayout(middle, middle, new(0, -300), new(500, 200));
        // At offset (0, 0), the 400 by 150 button covers the centre of the 500 by 200 panel, which
        // is the point Tap aims at.
        driver.FindAny("Canvas/Menu/Hidden")!.RectTransform.SetLayout(middle, middle, new(0, 0), new(400, 150));
        driver.Run(0.1);
        driver.Tap("Canvas/Menu");
        Assert.Equal(1, scene.HiddenClicks);
    }

    [Fact]
    public void AnUnexpectedErrorFailsTheRunAndAnExpectedOneDoesNot()
    {
        // Registered before the error is logged; the pattern matches the start of the longer
        // message.
        driver.Expect("^coins ran out");
        Log.Error("coins ran out at the shop");
        driver.Run(0.1);
        Assert.Single(driver.ExpectedErrors);

        Log.Error("the shop burned down");
        // Logging does not throw here: the failure surfaces at the next step. Errors then holds
        // one entry, as the expected error is kept apart.
        var failure = Assert.Throws<PlaytestFailure>(() => driver.Step());
        Assert.Contains("Error: the shop burned down", failure.Message);
        Assert.Single(driver.Errors);
    }

    [Fact]
    public void AnExceptionInAHookFailsTheRunAtThatFrame()
    {
        var thrower = new SceneObject("Thrower").AddComponent<ThrowsOnFrame>();
        var failure = Assert.Throws<PlaytestFailure>(() => driver.Run(1));
        Assert.Contains("Exception: InvalidOperationException: the hook broke", failure.Message);
        // A full second would be many frames; a count of 1 shows that the run stopped at the first
        // throw.
        Assert.Equal(1, thrower.Frames);
    }

    [Fact]
    public void RunUntilStepsToTheConditionAndFailsPastTheTimeout()
    {
        double began = driver.SimulatedSeconds;
        double took = driver.RunUntil(() => driver.SimulatedSeconds - began >= 0.5, timeout: 2);
        Assert.InRange(took, 0.5, 0.5 + GameDriver.FrameSeconds);
        var failure = Assert.Throws<PlaytestFailure>(() => driver.RunUntil(() => false, timeout: 1, "the door opening"));
        Assert.Equal("the door opening did not come true within 1 simulated seconds", failure.Message);
        // The waits add up to 0.5 + 1 = 1.5 seconds, and each may overrun by up to one frame.
        Assert.InRange(driver.SimulatedSeconds - began, 1.5, 1.5 + 2 * GameDriver.FrameSeconds);
    }

    /// <summary>Throws from its first frame on.</summary>
    private sealed class ThrowsOnFrame : Component
    {
        /// <summary>
        /// Raised before the throw, so the failing frame is counted.
        /// </summary>
        public int Frames;

        protected internal override void OnFrame()
        {
            Frames++;
            throw new InvalidOperationException("the hook broke");
        }
    }
}
