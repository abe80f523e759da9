using System.Collections;
using System.Globalization;
using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>The layout routine of the screens whose grids are filled with copies: it lays a grid out until the grid has a width.</summary>
public static class LayoutRefresh
{
    /// <summary>Starts <see cref="UntilWide"/> on the screen manager, so that it runs on while the screen is closed.</summary>
    public static void Start(SceneObject? grid, string widthMessage)
    {
        if (grid?.Transform is RectTransform rect && UIMgr.instance is { } manager)
            manager.StartRoutine(UntilWide(rect, widthMessage));
    }

    /// <summary>Lays the rectangle out now and again after each frame until it has a width, logging the width each time it
    /// has none; ends early when the rectangle is gone or hidden.</summary>
    public static IEnumerator UntilWide(RectTransform rect, string widthMessage)
    {
        if (!Shown(rect))
            yield break;
        Rebuild(rect);
        yield return Wait.EndOfFrame;
        // A grid that was closed or destroyed meanwhile would never gain a width.
        while (Shown(rect) && rect.Size.X == 0)
        {
            Log.Info(widthMessage + rect.Size.X.ToString(CultureInfo.InvariantCulture));
            Rebuild(rect);
            yield return Wait.EndOfFrame;
        }
    }

    private static bool Shown(RectTransform rect) => rect.Exists && !rect.SceneObject.IsDestroying && rect.SceneObject.ActiveInHierarchy;

    private static void Rebuild(RectTransform rect) => Runtime.Current.System<LayoutSystem>().RebuildImmediate(rect);
}
