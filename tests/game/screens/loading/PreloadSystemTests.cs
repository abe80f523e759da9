/*
 * Runs PreloadSystem's load routine on a driver component and steps the engine until the callback
 * fires or a frame limit is reached. The map is a registered scene holding one object, so the test
 * needs no game content. Progress is observed through the Info log, where each message must be a
 * bare number from 0 to 1.
 */
using System.Globalization;
using Pinebrake.Engine;
using Pinebrake.Game;
using Pinebrake.Tests.Engine;
using Pinebrake.Tests.Game.Content.Assets;
using Xunit;

namespace Pinebrake.Tests.Game.Screens.Loading;

/// <summary>The first map loading in the background beside the open scene.</summary>
public sealed class PreloadSystemTests
{
    /// <summary>
    /// Ends the wait if the callback never comes, so the call count assertion fails instead of the
    /// test hanging.
    /// </summary>
    private const int MaxFrames = 2000;

    [Fact]
    public void TheMapLoadsBesideTheOpenSceneLoggingProgressAndCallsBackOnce()
    {
        using var engine = new EngineFixture();
        var infos = new List<string>();
        // Every Info message is kept, so an unrelated one logged meanwhile would fail the number
        // check below.
        Action<LogKind, string, string> onLog = (kind, text, _) =>
        {
            if (kind == LogKind.Info)
                infos.Add(text);
        };
        Log.Logged += onLog;
        try
        {
            engine.Runtime.Scenes.Register(PreloadSystem.FirstMap, static () => new SceneObject("MapGround"));
            var kept = new SceneObject("AlreadyOpen");
            int calls = 0;
            var routine = new SceneObject("Driver").AddComponent<StockroomTests.Driver>()
                .StartRoutine(PreloadSystem.GetInstance().StartLoad(() => calls++));
            int frames = 0;
            while (calls == 0 && frames++ < MaxFrames)
            {
                // Gives background loading some real time between frames.
                Thread.Sleep(1);
                engine.Frame();
            }
            // Extra frames after the first callback, so that a second call would be counted.
            engine.Frames(3);

            Assert.Equal(1, calls);
            Assert.False(routine.KeepWaiting);
            Assert.NotNull(engine.Runtime.Scenes.GetByName(PreloadSystem.FirstMap));
            Assert.True(kept.Exists);
            // Needed because the check on each message would pass on an empty list.
            Assert.NotEmpty(infos);
            Assert.All(infos, i => Assert.InRange(float.Parse(i, CultureInfo.InvariantCulture), 0f, 1f));
            Assert.Same(PreloadSystem.GetInstance(), PreloadSystem.GetInstance());
            Assert.Empty(engine.Errors);
        }
        finally
        {
            // The log event is static, so the handler must come off even when an assertion fails.
            Log.Logged -= onLog;
        }
    }
}
