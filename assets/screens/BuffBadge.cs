using System.Numerics;
using Pinebrake.Engine;
using Pinebrake.Game;

namespace Pinebrake.Assets;

/// <summary>The buff badge: a round badge whose ring fills as the buff runs out, and on a tap a pill with the stats it raises.</summary>
public static class BuffBadge
{
    public const string Name = "BuffDesc";
    public const string Bundle = "ui/buffdesc.ab";

    private const float BadgeSize = 120;
    private const float IconShare = 0.6f;
    private static readonly Colour RunShade = UiStyle.Ink.WithAlpha(0.55f);
    private static readonly Vector2 DescSize = new(520, 96);
    private const float DescGap = 12;

    public static SceneObject Build(UiKit ui)
    {
        var root = ui.Screen(Name);
        root.RectTransform.Pivot = new Vector2(0.5f, 0.5f);
        root.RectTransform.SetLayout(Anchor.Centre.Point, Anchor.Centre.Point, Vector2.Zero, new Vector2(BadgeSize));
        var badge = root.AddComponent<BuffDesc>();

        var face = ui.HudButton(root.Transform, "Badge", HudWidgets.Round(ButtonColour.Purple), "Icon_Star", null,
            Anchor.Centre, Vector2.Zero, BadgeSize);
        ui.Bind(face, badge, nameof(BuffDesc.OnBuffPanel));
        face.Transform.Find("icon")!.SceneObject.RectTransform.SizeDelta = new Vector2(BadgeSize * IconShare);

        // The share of the buff's time that has run darkens the badge, sweeping round.
        var run = ui.Node(face.Transform, "TimeBg").AddComponent<Image>();
        run.Colour = RunShade;
        run.Type = ImageType.Filled;
        run.FillMethod = FillMethod.Radial360;
        run.FillAmount = 0f;
        run.RaycastTarget = false;
        badge.TimeBg = run;

        var desc = ui.Panel(root.Transform, "buffDescObj", HudWidgets.DarkPill)
            .At(Anchor.Bottom, new Vector2(0, -(DescSize.Y + DescGap)), DescSize);
        desc.RaycastTarget = false;
        var text = ui.Label(desc.Transform, "buffDescTxt", "", UiStyle.SmallestText).Fill(20, 4, 20, 0);
        badge.buffDescTxt = text.SceneObject.AddComponent<LanguageText>();
        badge.buffDescObj = desc.SceneObject;
        desc.SceneObject.SetActive(false);
        return root;
    }
}
