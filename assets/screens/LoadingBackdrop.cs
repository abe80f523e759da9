using System.Numerics;
using Pinebrake.Engine;
using Pinebrake.Game;

namespace Pinebrake.Assets;

/// <summary>What the loading and update screens lay alike: the meadow backdrop over the whole screen, and the bar from 0 to 100
/// across the lower part of it.</summary>
public static class LoadingBackdrop
{
    public const string Sprite = "LoadingBG";

    private const float Percent = 100f;
    private static readonly Vector2 BarSize = new(860, 64);

    /// <summary>The backdrop, first under the screen's root.</summary>
    public static Image Lay(UiKit ui, SceneObject root) => ui.Backdrop(root.Transform, LoadingPaths.Background, Sprite);

    /// <summary>The bar, <paramref name="lift"/> above the screen's bottom edge.</summary>
    public static Slider Bar(UiKit ui, SceneObject root, string name, float lift) =>
        ui.ProgressBar(root.Transform, name, 0, Percent).At(Anchor.Bottom, new Vector2(0, lift), BarSize);
}
