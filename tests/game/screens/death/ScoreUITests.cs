using Pinebrake.Engine;
using Pinebrake.Game;
using Pinebrake.Tests.Game.Shell.Player;
using Xunit;

namespace Pinebrake.Tests.Game.Screens.Death;

/// <summary>The rate-the-app prompt: either answer hides it and is kept with the saved record; the store answer goes through the
/// platform side, which on the desktop only says that there is no store.</summary>
public sealed class ScoreUITests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void EitherAnswerHidesThePromptAndIsSavedWithTheRecord(bool toStore) =>
        FreshStatics.Run(typeof(ScoreUITests), nameof(Answer), toStore);

    private static void Answer(bool toStore)
    {
        var folder = PlayerWorld.NewFolder();
        var logged = new List<string>();
        Action<LogKind, string, string> onLog = (_, text, _) => logged.Add(text);
        Log.Logged += onLog;
        try
        {
            PlayerWorld.Start(folder);
            var record = PlayerWorld.Boot();
            Assert.False(record.isScore);
            var prompt = new SceneObject("ScoreUI").AddComponent<ScoreUI>();
            Assert.Same(prompt, ScoreUI.Instance);

            if (toStore)
                prompt.GoToAppStore();
            else
                prompt.NotPrompt();

            Assert.False(prompt.SceneObject.ActiveSelf);
            Assert.True(record.isScore);
            Assert.Equal(toStore, logged.Contains(AndroidSide.NoStoreMessage));
            Pinebrake.Game.Main.SaveCacheVO();
            Assert.True(Pinebrake.Game.Main.LoadCacheVO(out var saved));
            Assert.True(saved!.isScore);
        }
        finally
        {
            Log.Logged -= onLog;
            PlayerWorld.Remove(folder);
        }
    }
}
