using Pinebrake.Engine;
using Pinebrake.Game;
using Pinebrake.Tests.Engine;
using Xunit;

namespace Pinebrake.Tests.Game.Shell.App;

/// <summary>The main component's frame step (smoothed frame time, frame callbacks then timers) and the tuning-parameter parse.</summary>
public sealed class MainStepTests
{
    [Theory]
    [InlineData(1f / 30, 1)]
    [InlineData(1f / 30, 10)]
    [InlineData(0.05f, 40)]
    public void TheFrameTimeIsAnExponentialAverageThatStartsAtZero(float frameTime, int frames)
    {
        using var fixture = new EngineFixture();
        var main = new Main();
        int calls = 0;
        var key = new object();
        FrameManager.Register(key, () => calls++);
        for (int i = 0; i < frames; i++)
            main.Step(frameTime);
        FrameManager.UnRegister(key);
        FrameManager.Run();

        float expected = frameTime * (1f - MathF.Pow(1f - Main.SmoothingWeight, frames));
        Assert.Equal(expected, main.deltaTime, 1e-6f);
        Assert.Equal(1f / main.deltaTime, FrameManager.frameRate, 1e-2f);
        Assert.Equal(frames, calls);
        Assert.Equal((float)Time.RealtimeSinceStartup, TimerManager.time);
    }

    [Fact]
    public void AStepAfterAStallMovesOnlyATenthOfTheWay()
    {
        using var fixture = new EngineFixture();
        var main = new Main { deltaTime = 1f / 30 };
        main.Step(1f);
        Assert.Equal(1f / 30 + (1f - 1f / 30) * Main.SmoothingWeight, main.deltaTime, 1e-6f);
    }

    [Theory]
    [InlineData("[0.2,50;0.5,30;1,20]", new[] { 0.2f, 0.5f, 1f }, new[] { 50f, 30f, 20f })]
    [InlineData("[1,5]", new[] { 1f }, new[] { 5f })]
    public void TheRecastStrategyKeepsItsPairsInOrder(string text, float[] ratios, float[] weights)
    {
        var pool = Main.ParseRecastStrategy(text);
        Assert.Equal(ratios, pool.items.Select(i => i.data));
        Assert.Equal(weights, pool.items.Select(i => i.weight));
    }

    [Theory]
    [InlineData("[0.2;0.5,30]")]
    [InlineData("[0.2,50,1]")]
    [InlineData("[a,50]")]
    public void AMalformedRecastStrategyIsRefused(string text) =>
        Assert.Throws<FormatException>(() => Main.ParseRecastStrategy(text));
}
