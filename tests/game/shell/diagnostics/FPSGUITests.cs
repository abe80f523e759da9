/*
 * Checks the frame-rate window by stepping an engine fixture through frames of chosen length and
 * reading the component's sample, its colour and the commands it drew. The fixture must exist
 * before the scene object is made, and a time scale is set before the component is added, so one
 * scale holds for the whole run.
 */
using Pinebrake.Engine;
using Pinebrake.Game;
using Pinebrake.Tests.Engine;
using Xunit;

namespace Pinebrake.Tests.Game.Shell.Diagnostics;

/// <summary>The frame-rate window: sampling rate, the colour against the target rate, and where it is drawn.</summary>
public sealed class FPSGUITests
{
    private static readonly Colour Green = new(0, 1, 0);
    private static readonly Colour Red = new(1, 0, 0);

    [Theory]
    [InlineData(30, "30.0", 0)]
    [InlineData(20, "20.0", 1)]
    [InlineData(15, "15.0", 1)]
    [InlineData(10, "10.0", 2)]
    public void TheSampleIsColouredAgainstTheTargetRate(int rate, string shown, int band)
    {
        using var f = new EngineFixture();
        var fps = new SceneObject("Fps").AddComponent<FPSGUI>();
        // Runs one second in all, for example 20 frames of 0.05 s, so a sample has been taken when
        // it is read.
        f.Frames(rate, 1.0 / rate);
        Assert.Equal(shown, fps.Sample);
        var colour = fps.SampleColour;
        // Band 1 compares the colour with itself here and so passes; the yellow check below
        // decides it.
        Assert.Equal(band switch { 0 => Green, 2 => Red, _ => colour }, colour);
        if (band == 1)
            Assert.True(colour.R == 1 && colour.G > 0.5f && colour.B < 0.1f, $"yellow expected, found {colour}");
        var label = f.Runtime.Gui.Commands.Single(c => c.Text != null);
        Assert.Equal(shown + " fps", label.Text);
        Assert.Equal(colour, label.Colour);
    }

    [Fact]
    public void ItSamplesTwiceASecondOfScaledTime()
    {
        using var f = new EngineFixture();
        f.Runtime.Clock.TimeScale = 2f;
        var fps = new SceneObject("Fps").AddComponent<FPSGUI>();
        var changes = new List<double>();
        var last = fps.Sample;
        // Four samples half a second apart fit into 2.2 s of game time. At scale 2 that is only
        // 1.1 s of real time, which would hold two.
        for (int frame = 0; f.Runtime.Clock.Elapsed < 2.2; frame++)
        {
            // The rate keeps rising, so each new sample shows a new text.
            f.Frame(1.0 / (60 + frame));
            if (fps.Sample != last)
                changes.Add(f.Runtime.Clock.Elapsed);
            last = fps.Sample;
        }
        Assert.Equal(4, changes.Count);
        foreach (var (a, b) in changes.Zip(changes.Skip(1)))
            Assert.InRange(b - a, 0.45, 0.55);
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(2f)]
    public void TheRateCountsRealFramesWhateverTheTimeScale(float scale)
    {
        using var f = new EngineFixture();
        f.Runtime.Clock.TimeScale = scale;
        var fps = new SceneObject("Fps").AddComponent<FPSGUI>();
        // These 90 frames are 3 s of real time but 1.5 s or 6 s of game time, so a rate divided by
        // scaled time would not read 30.
        f.Frames(90, 1.0 / 30);
        Assert.Equal("30.0", fps.Sample);
    }

    [Fact]
    public void TheWindowStartsAtTheLowerLeft()
    {
        using var f = new EngineFixture();
        new SceneObject("Fps").AddComponent<FPSGUI>();
        f.Frame();
        var box = f.Runtime.Gui.Commands.First(c => c.Filled).Area;
        var height = f.Host.ScreenSize.Height;
        // The top edge is at height - 40, so the 50 high box reaches 10 past the screen's height.
        Assert.Equal(new Rect(0, height - 50 + 10, 75, 50), box);
    }
}
