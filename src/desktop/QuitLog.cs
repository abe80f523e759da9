using Pinebrake.Engine;

namespace Pinebrake.Desktop;

/// <summary>Writes to the log when the app quits, so that a clean end (and how long the game ran) shows there.</summary>
internal sealed class QuitLog : Component
{
    public const string Line = "OnAppQuit ran after";

    /// <summary>Puts the log on an object that lives across scenes.</summary>
    public static void Attach()
    {
        var o = new SceneObject("QuitLog");
        o.KeepAcrossScenes();
        o.AddComponent<QuitLog>();
    }

    protected override void OnAppQuit() => Log.Info($"{Line} {Time.FrameCount} frames");
}
