/*
 * Builds the meadow HUD's objects and returns the root, which carries MeadowHudView. The swing
 * button is bound to that view's Swing method, so the view must be added before the button is
 * made. The button's name and the counter's first text come from the view, which keeps the two in
 * step.
 */
using System.Numerics;
using Pinebrake.Engine;
using Pinebrake.Game;

namespace Pinebrake.Assets;

/// <summary>The meadow walk's HUD: the meadow's name on a banner, the swing counter, and the swing button.</summary>
public static class MeadowHud
{
    public const string Name = "MeadowHud";
    private const string SwordIcon = "Icon_Sword";

    private static readonly Vector2 BannerSize = new(560, 130);
    private const float BannerDrop = 80;
    private static readonly Vector2 CounterSize = new(380, 84);
    /// <summary>
    /// The button's top is at 345 units (175 + 170), so the counter floats 55 above it.
    /// </summary>
    private const float CounterLift = 400;
    private static readonly Vector2 ButtonSize = new(420, 170);
    private const float ButtonLift = 175;
    private const float SwordSize = 104;

    public static SceneObject Build(UiKit ui)
    {
        var root = ui.Screen(Name);
        var view = root.AddComponent<MeadowHudView>();

        var banner = ui.Panel(root.Transform, "Banner").At(Anchor.Top, new Vector2(0, -BannerDrop), BannerSize);
        ui.Label(banner.Transform, "Title", "松果草地", UiStyle.TitleSize, UiStyle.Ink, outline: false);

        var counter = ui.Panel(root.Transform, "Counter", UiStyle.PillSprite).At(Anchor.Bottom, new Vector2(0, CounterLift), CounterSize);
        counter.RaycastTarget = false;
        ui.Label(counter.Transform, "Text", MeadowHudView.CounterText(0));

        ui.Button(root.Transform, MeadowHudView.SwingButtonPath, "挥剑", view, nameof(MeadowHudView.Swing), ButtonColour.Orange, SwordIcon, SwordSize)
            .At(Anchor.Bottom, new Vector2(0, ButtonLift), ButtonSize);
        return root;
    }
}
