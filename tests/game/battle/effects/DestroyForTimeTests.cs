using Pinebrake.Engine;
using Pinebrake.Game;
using Pinebrake.Tests.Engine;
using Xunit;

namespace Pinebrake.Tests.Game.Battle.Effects;

/// <summary>Short-lived effects go after their time of game time, counted from their start.</summary>
public sealed class DestroyForTimeTests : IDisposable
{
    private readonly EngineFixture f = new();

    public void Dispose() => f.Dispose();

    [Fact]
    public void AnEffectGoesItsDurationAfterItStartsInGameTime()
    {
        var effect = new SceneObject("Skill505001shifa");
        effect.AddComponent<DestroyForTime>().duration = 0.5f;
        Time.TimeScale = 0.5f;
        try
        {
            // Half speed: 0.5 s of game time take a second.
            f.Frames(28);
            Assert.True(effect.Exists);
            f.Frames(4);
            Assert.False(effect.Exists);
        }
        finally
        {
            Time.TimeScale = 1f;
        }
    }
}
