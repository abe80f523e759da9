using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>The rate-the-app prompt: it may send the player to the store page, or be declined; either way it does not ask again.</summary>
/// <remarks>Nothing shows it yet.</remarks>
[BundleType]
public sealed class ScoreUI : Component
{
    private static ScoreUI? instance;

    /// <summary>The prompt that woke last, or null.</summary>
    public static ScoreUI? Instance => instance;

    protected override void OnCreated() => instance = this;

    protected override void OnDestroyed()
    {
        if (instance == this)
            instance = null;
    }

    public void Show() => Log.Info("显示ScoerUi");

    /// <summary>The player declines: the prompt is not offered again.</summary>
    public void NotPrompt() => Answered();

    /// <summary>Opens the store page through the platform side, then as <see cref="NotPrompt"/>.</summary>
    public void GoToAppStore()
    {
        AndroidSide.GoToAppStore();
        Answered();
    }

    private void Answered()
    {
        Global.PlayerVO.isScore = true;
        SceneObject.SetActive(false);
    }
}
