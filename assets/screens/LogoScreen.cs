using System.Numerics;
using Pinebrake.Engine;
using Pinebrake.Game;

namespace Pinebrake.Assets;

/// <summary>The first thing shown: the studio's badge on a cream ground, before the content check starts.</summary>
public static class LogoScreen
{
    public const string Name = "LogoUI";
    public const string Badge = "Studio_Logo";

    private static readonly Vector2 BadgeSize = new(720, 720);
    private const float BadgeLift = 80;

    public static SceneObject Build(UiKit ui)
    {
        var root = ui.Screen(Name);
        root.AddComponent<LogoView>();
        ui.Veil(root.Transform, "BG", UiStyle.Cream);
        ui.Picture(root.Transform, "Logo", Badge).At(Anchor.Centre, new Vector2(0, BadgeLift), BadgeSize);
        return root;
    }
}
