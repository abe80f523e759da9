using System.Collections;
using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>Loads the first map scene in the background, beside the open scenes, and says when it is in place.</summary>
public sealed class PreloadSystem : Singleton<PreloadSystem>
{
    public const string FirstMap = "Map001";

    /// <summary>A routine that starts the load, logs its progress each frame and calls <paramref name="onLoadComplete"/> once it is done.</summary>
    public IEnumerator StartLoad(Action? onLoadComplete)
    {
        var load = Runtime.Current.Scenes.LoadInBackground(FirstMap, additive: true);
        while (true)
        {
            if (load.IsDone)
            {
                onLoadComplete?.Invoke();
                yield break;
            }
            Log.Info(load.Progress.ToString(System.Globalization.CultureInfo.InvariantCulture));
            yield return null;
        }
    }
}
