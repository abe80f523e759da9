using System.Numerics;
using Pinebrake.Engine;

namespace Pinebrake.Assets;

/// <summary>The busy indicator: a ring of dots that turns over a veil which holds back taps, with a line of text under it.</summary>
public static class BusyIndicator
{
    public const string Name = "ActivityIndicatorView";
    public const string CirclePath = "Circle";
    public const string TextPath = "TxtInfo";
    public const string Ring = "Busy_Circle";

    private static readonly Colour VeilColour = UiStyle.Ink.WithAlpha(0.45f);
    private static readonly Vector2 RingSize = new(260, 260);
    private const float RingLift = 60;
    private static readonly Vector2 TextSize = new(900, 70);
    private const float TextDrop = -110;

    public static SceneObject Build(UiKit ui)
    {
        var root = ui.Screen(Name);
        var mask = root.AddComponent<Image>();
        mask.Colour = VeilColour;
        ui.Picture(root.Transform, CirclePath, Ring).At(Anchor.Centre, new Vector2(0, RingLift), RingSize);
        ui.Label(root.Transform, TextPath, "").At(Anchor.Centre, new Vector2(0, TextDrop), TextSize);
        return root;
    }
}
