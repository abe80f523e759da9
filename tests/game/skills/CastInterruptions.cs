using Pinebrake.Game;
using Pinebrake.Playtest;
using Xunit;

namespace Pinebrake.Tests.Game.Skills;

/// <summary>The stage events that cut a cast short, each brought about as the real game brings it.</summary>
internal static class CastInterruptions
{
    private const string CallBossButton = "Canvas(UIManager)/Layer2/MainView/" + MainView.CallBossPath;

    /// <summary>Brings about <paramref name="interruption"/>: "death", "pass", "boss call", "crazy mode" or "rebirth".</summary>
    public static void Cut(GameDriver driver, Map map, Hero hero, string interruption)
    {
        switch (interruption)
        {
            case "death":
                hero.HP = 0f;
                break;
            case "pass":
                map.PassLevel();
                break;
            case "boss call":
                driver.Tap(CallBossButton);
                Assert.True(map.bossCalled);
                break;
            case "crazy mode":
                Assert.True(map.OpenCrazyMode());
                break;
            case "rebirth":
                map.RebornStart();
                break;
            default:
                throw new ArgumentException($"no interruption called '{interruption}'", nameof(interruption));
        }
    }
}
