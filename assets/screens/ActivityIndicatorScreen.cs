/*
 * Builds the busy screen as a dimmed root image with a ring and a label above it, named by the
 * paths ActivityIndicatorView declares so that builder and view agree.
 */
using System.Numerics;
using Pinebrake.Engine;
using Pinebrake.Game;

namespace Pinebrake.Assets;

/// <summary>The busy indicator: a dimmed backdrop over the whole screen, a spinning ring and a line of text under it.</summary>
public static class ActivityIndicatorScreen
{
    public const string Name = ActivityIndicator.ViewName;
    private const string RingSprite = "Ring_Busy";
    private const float RingSize = 150;
    /// <summary>
    /// Offsets run upwards from the centre: the ring spans -15 to 135 and the text box -130 to -50,
    /// which leaves 35 between them.
    /// </summary>
    private const float RingLift = 60;
    private static readonly Vector2 TextBox = new(900, 80);
    private const float TextDrop = -90;
    private static readonly Colour Dim = UiStyle.Ink with { A = 0.45f };

    public static SceneObject Build(UiKit ui)
    {
        var root = ui.Screen(Name);
        var backdrop = root.AddComponent<Image>();
        backdrop.Colour = Dim;
        root.AddComponent<ActivityIndicatorView>();
        ui.Icon(root.Transform, ActivityIndicatorView.CirclePath, RingSprite, RingSize)
            .At(Anchor.Centre, new Vector2(0, RingLift), new Vector2(RingSize, RingSize));
        ui.Label(root.Transform, ActivityIndicatorView.TextPath, "").At(Anchor.Centre, new Vector2(0, TextDrop), TextBox);
        return root;
    }
}
