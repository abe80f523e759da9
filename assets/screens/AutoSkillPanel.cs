using System.Numerics;
using Pinebrake.Engine;
using Pinebrake.Game;

namespace Pinebrake.Assets;

/// <summary>The auto-cast panel of the main HUD, opened by its auto-cast button: a cream dialog over a veil with the switch, the
/// line that says what the switch and the bought time really do, and one row per offer of time for diamonds.</summary>
public static class AutoSkillPanel
{
    public const string Name = "AutoSkillPanel";
    public const string MotionModel = "AutoSkillMotion";
    public const string BoughtClip = "bought";
    public const string GlowBone = "Glow";

    /// <summary>What the switch does not do, said before anyone pays.</summary>
    public const string Caveat = "技能不会自动施放：开关只会被记下，买到的时间只在离线收益中用掉。";

    private static readonly Colour VeilColour = UiStyle.Ink.WithAlpha(0.6f);

    /// <summary>Above the layer of floating numbers (48) and below the top layer (56).</summary>
    private const int SortingOrder = 52;
    private static readonly Vector2 FrameSize = new(900, 1060);
    private static readonly Vector2 TitleSize = new(620, 150);
    private const float TitleRise = 50;
    private const int TitleTextSize = 56;

    private const float SwitchDrop = 170;
    private static readonly Vector2 SwitchRowSize = new(780, 120);
    private const float SwitchSize = 110;

    private const float CaveatDrop = 310;
    private static readonly Vector2 CaveatSize = new(780, 130);

    private const float OffersDrop = 470;
    private static readonly Vector2 OffersSize = new(780, 430);
    private const float OfferSpacing = 16;
    private static readonly Vector2 OfferSize = new(780, 128);
    private const float DiamondSize = 64;
    private static readonly Vector2 BuySize = new(210, 100);
    private const float GlowSize = 260;

    private static readonly Vector2 CloseSize = new(300, 120);
    private const float CloseLift = 40;

    private const float BoughtLength = AutoUseSkillItem.BoughtSeconds;

    /// <summary>Builds the panel, hidden, as the last child of the HUD's root so it covers the rest.</summary>
    public static AutoUseSkillUI Build(UiKit ui, Transform hudRoot, Toggle hudToggle)
    {
        var root = ui.Node(hudRoot, Name);
        // Drawn and hit on its own, over the floating numbers of the fight going on behind it.
        var canvas = root.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingOrder = SortingOrder;
        root.AddComponent<HitTester>();
        var panel = root.AddComponent<AutoUseSkillUI>();
        panel.autoUseSkill = hudToggle;

        // A tap beside the dialog closes it.
        var veil = ui.Veil(root.Transform, "Mask", VeilColour);
        var veilButton = veil.SceneObject.AddComponent<Button>();
        veilButton.Transition = SelectableTransition.None;
        ui.Bind(veilButton, panel, nameof(AutoUseSkillUI.Close));

        var frame = ui.Panel(root.Transform, "Content").At(Anchor.Centre, Vector2.Zero, FrameSize);
        var title = ui.Panel(frame.Transform, "Title", "Banner_Gold").At(Anchor.Top, new Vector2(0, TitleRise), TitleSize);
        title.RaycastTarget = false;
        ui.Label(title.Transform, "Text", "自动施放", TitleTextSize).Fill(0, 10, 0, 0);

        var row = ui.Panel(frame.Transform, "Switch", UiStyle.CellSprite).At(Anchor.Top, new Vector2(0, -SwitchDrop), SwitchRowSize);
        var label = ui.Label(row.Transform, "Label", "自动施放开关", UiStyle.LabelSize, UiStyle.Ink, outline: false).Fill(36, 0, SwitchSize + 40, 0);
        label.Alignment = TextAnchor.MiddleLeft;
        panel.stateTg = Switch(ui, row.Transform);

        var caveat = ui.Label(frame.Transform, "Caveat", Caveat, UiStyle.SmallestText, UiStyle.Ink, outline: false)
            .At(Anchor.Top, new Vector2(0, -CaveatDrop), CaveatSize);
        caveat.HorizontalOverflow = HorizontalWrapMode.Wrap;

        var offers = ui.Column(frame.Transform, "Offers", OfferSpacing).At(Anchor.Top, new Vector2(0, -OffersDrop), OffersSize);
        offers.ChildAlignment = TextAnchor.UpperCenter;
        panel.item = Offer(ui, offers.Transform, root);

        var close = ui.Button(frame.Transform, "closeBtn", "关闭", panel, nameof(AutoUseSkillUI.Close), ButtonColour.Blue);
        close.SceneObject.GetComponent<Image>()!.At(Anchor.Bottom, new Vector2(0, CloseLift), CloseSize);
        root.SetActive(false);
        return panel;
    }

    // The switch: the HUD's auto-cast look, with a gold ring while it is on.
    private static Toggle Switch(UiKit ui, Transform parent)
    {
        var face = ui.Panel(parent, "stateTg", HudWidgets.Round(ButtonColour.Green)).At(Anchor.Right, new Vector2(-24, 0), new Vector2(SwitchSize, SwitchSize));
        face.Type = ImageType.Simple;
        var toggle = face.SceneObject.AddComponent<Toggle>();
        toggle.TargetGraphic = face;
        ui.Icon(face.Transform, "icon", "Icon_Auto", SwitchSize * 0.6f).At(Anchor.Centre, Vector2.Zero, new Vector2(SwitchSize * 0.6f));
        var ring = ui.Panel(face.Transform, "Checkmark", "Ring_Exp").Fill(-6);
        ring.Type = ImageType.Simple;
        ring.RaycastTarget = false;
        toggle.Graphic = ring;
        face.SceneObject.AddComponent<ClickSound>();
        return toggle;
    }

    // The row template: hours on the left, the price with its diamond, and the buy button with the glow of a purchase.
    private static SceneObject Offer(UiKit ui, Transform parent, SceneObject panel)
    {
        var cell = ui.Panel(parent, "item", UiStyle.CellSprite);
        var element = cell.SceneObject.AddComponent<LayoutElement>();
        element.PreferredWidth = OfferSize.X;
        element.PreferredHeight = OfferSize.Y;
        cell.SceneObject.RectTransform.SizeDelta = OfferSize;
        var offer = cell.SceneObject.AddComponent<AutoUseSkillItem>();
        offer.autoSkillPanel = panel;

        offer.timeTxt = ui.Label(cell.Transform, "timeTxt", "1小时", UiStyle.LabelSize, UiStyle.Ink, outline: false).Fill(36, 0, 480, 0);
        offer.timeTxt.Alignment = TextAnchor.MiddleLeft;
        ui.Icon(cell.Transform, "diamond", "Icon_Diamond", DiamondSize).At(Anchor.Left, new Vector2(290, 0), new Vector2(DiamondSize));
        offer.priceTxt = ui.Label(cell.Transform, "priceTxt", "10", UiStyle.LabelSize, UiStyle.Ink, outline: false).Fill(370, 0, 250, 0);
        offer.priceTxt.Alignment = TextAnchor.MiddleLeft;

        var face = ui.Panel(cell.Transform, "buyBtn", UiStyle.ButtonSprite(ButtonColour.Green)).At(Anchor.Right, new Vector2(-24, 0), BuySize);
        var buy = face.SceneObject.AddComponent<Button>();
        buy.TargetGraphic = face;
        buy.Transition = SelectableTransition.ColourTint;
        face.SceneObject.AddComponent<ClickSound>();
        ui.Bind(buy, offer, nameof(AutoUseSkillItem.OnBuyTime));
        ui.Label(face.Transform, "Label", "购买", UiStyle.LabelSize).Fill(0, 6, 0, 0);
        var glow = ui.Picture(face.Transform, GlowBone, "Ring_Exp").At(Anchor.Centre, Vector2.Zero, new Vector2(GlowSize));
        glow.Transform.LocalScale = Vector3.Zero;

        offer.ani = WidgetMotion.Play(cell.SceneObject, MainScreen.Bundle, MotionModel, BoughtClip, BoughtLength);
        offer.ani.Enabled = false;
        cell.SceneObject.SetActive(false);
        return cell.SceneObject;
    }

    /// <summary>The purchase's glow: a gold ring that swells over the buy button and fades back to nothing.</summary>
    public static ToyModel Motion()
    {
        var motion = new WidgetMotion(MotionModel, MainScreen.Bundle).Bone(GlowBone, Vector2.Zero);
        motion.Clip(BoughtClip, BoughtLength)
            .Scale(GlowBone, (0f, 0.2f), (0.15f, 1.15f), (0.4f, 0.9f), (BoughtLength, 0f));
        return motion.Model;
    }
}
