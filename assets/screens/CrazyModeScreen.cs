using System.Numerics;
using Pinebrake.Engine;
using Pinebrake.Game;

namespace Pinebrake.Assets;

/// <summary>The crazy-mode tap pad over the battle: the whole screen takes taps, a round note button and a ribbon say what to
/// do, the charge bar fills along the bottom; and the stage lamp whose beam lights the heroine, with party beams for show time.</summary>
public static class CrazyModeScreen
{
    public const string Name = CrazyModeView.ViewName;
    public const string LampName = CrazyModeMediator.LampAsset;
    public const string Bundle = "ui/crazymodeui.ab";
    public const string VignetteSprite = "Vignette_Spot";
    public const string LampSprite = "Lamp_Stage";
    public const string BeamSprite = "Light_Cone";

    private static readonly Colour Clear = Colour.White.WithAlpha(0);
    private static readonly Colour DarkVeil = UiStyle.Ink.WithAlpha(0.55f);

    private static readonly Vector2 DockSize = new(1160, 560);
    private const float DockOverhang = 40;
    private const float HintSize = 200;
    private const float HintLift = 290;
    private const float IconShare = 0.55f;
    private static readonly Vector2 HintLabel = new(560, 80);
    private const float HintLabelDrop = -76;
    private static readonly Vector2 RibbonSize = new(820, 170);
    private const float RibbonLift = 560;
    private const int RibbonTextSize = 64;

    private static readonly Vector2 BarSize = new(860, 84);
    private const float BarLift = 60;
    private const float BarInset = 10;
    private const float BoltSize = 120;
    private static readonly Vector2 BarTitle = new(600, 60);

    private static readonly Vector2 LampSize = new(220, 220);
    private const float LampDrop = 370;
    private static readonly Vector2 BeamSize = new(760, 1200);
    private const float BeamDrop = 530;
    private static readonly Vector2 PartyBeamSize = new(520, 1500);
    private const float PartyTilt = 24;
    private static readonly Colour[] PartyColours = [Colour.Hex("#FF7AD0").WithAlpha(0.75f), Colour.Hex("#7AE8FF").WithAlpha(0.75f)];
    private const float StarSize = 90;
    private static readonly Vector2[] Stars = [new(-330, -620), new(340, -680), new(-220, -900), new(250, -960)];

    public static SceneObject Build(UiKit ui)
    {
        var root = ui.Screen(Name);
        root.AddComponent<CrazyModeView>();

        var lit = ui.Backdrop(root.Transform, CrazyModeView.Mask01Path, VignetteSprite);
        lit.RaycastTarget = false;
        var dark = ui.Veil(root.Transform, CrazyModeView.Mask02Path, DarkVeil);
        dark.RaycastTarget = false;
        dark.SceneObject.SetActive(false);

        // The pad's dock along the bottom: the bar and the hints sit on it, over whatever the battle screen shows there after a
        // floor is passed in crazy mode; every tap goes through it to the pad.
        var dock = ui.Panel(root.Transform, "Dock").At(Anchor.Bottom, new Vector2(0, -DockOverhang), DockSize);
        dock.RaycastTarget = false;

        var charge = TapPad(ui, root.Transform, CrazyModeView.NormalButtonPath);
        Hint(ui, charge, ButtonColour.Orange, "Note_Music", "点击屏幕发射音符");

        var big = TapPad(ui, root.Transform, CrazyModeView.ShowTimeButtonPath);
        Hint(ui, big, ButtonColour.Purple, "Icon_Lightning", "狂点延长狂欢时刻");
        var ribbon = ui.Panel(big, "Ribbon", "Banner_Gold").At(Anchor.Bottom, new Vector2(0, RibbonLift), RibbonSize);
        ribbon.RaycastTarget = false;
        ui.Label(ribbon.Transform, "Text", "狂欢时刻！", RibbonTextSize).Fill(0, 16, 0, 0);
        big.SceneObject.SetActive(false);

        var bar = ui.Panel(root.Transform, "proBg", HudWidgets.BarBack).At(Anchor.Bottom, new Vector2(0, BarLift), BarSize);
        bar.RaycastTarget = false;
        var fill = ui.Panel(bar.Transform, "SkillProgress", "Progress_Fill").Fill(BarInset);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        fill.RaycastTarget = false;
        var bolt = ui.Icon(fill.Transform, "shandian01", "Icon_Lightning", BoltSize).At(Anchor.Right, new Vector2(BoltSize / 2, 0), new Vector2(BoltSize, BoltSize));
        bolt.SceneObject.SetActive(false);
        ui.Label(bar.Transform, "Title", "狂暴能量", UiStyle.LabelSize).At(Anchor.Top, new Vector2(0, BarTitle.Y), BarTitle);
        return root;
    }

    /// <summary>The lamp: its beam, its body and the party lights of show time, in that child order (the pad shows the third
    /// child during show time). It lets every tap through.</summary>
    public static SceneObject BuildLamp(UiKit ui)
    {
        var root = ui.Screen(LampName);
        var beam = ui.Picture(root.Transform, "Beam", BeamSprite).At(Anchor.Top, new Vector2(0, -BeamDrop), BeamSize);
        beam.PreserveAspect = false;
        ui.Picture(root.Transform, "Body", LampSprite).At(Anchor.Top, new Vector2(0, -LampDrop), LampSize);

        var party = ui.Node(root.Transform, "Party");
        for (int i = 0; i < PartyColours.Length; i++)
        {
            float side = i == 0 ? -1 : 1;
            var light = ui.Picture(party.Transform, $"Beam{i + 1}", BeamSprite).At(side < 0 ? Anchor.TopLeft : Anchor.TopRight, Vector2.Zero, PartyBeamSize);
            light.PreserveAspect = false;
            light.Colour = PartyColours[i];
            light.RectTransform.Pivot = new Vector2(0.5f, 1);
            light.Transform.LocalRotation = Rotations.Euler(0, 0, -side * PartyTilt);
        }
        for (int i = 0; i < Stars.Length; i++)
            ui.Picture(party.Transform, $"Star{i + 1}", "Spark_Star").At(Anchor.Top, Stars[i], new Vector2(StarSize, StarSize));
        party.SetActive(false);
        return root;
    }

    /// <summary>A button over the whole screen that draws nothing itself, so that a tap anywhere fires from where it lands.</summary>
    private static Transform TapPad(UiKit ui, Transform parent, string name)
    {
        var pad = ui.Veil(parent, name, Clear);
        var button = pad.SceneObject.AddComponent<Button>();
        button.TargetGraphic = pad;
        button.Transition = SelectableTransition.None;
        pad.SceneObject.AddComponent<ClickSound>();
        return pad.Transform;
    }

    private static void Hint(UiKit ui, Transform pad, ButtonColour colour, string icon, string text)
    {
        var round = ui.Picture(pad, "Hint", HudWidgets.Round(colour)).At(Anchor.Bottom, new Vector2(0, HintLift), new Vector2(HintSize, HintSize));
        ui.Icon(round.Transform, "icon", icon, HintSize * IconShare).At(Anchor.Centre, Vector2.Zero, new Vector2(HintSize * IconShare, HintSize * IconShare));
        ui.Label(round.Transform, "Label", text, UiStyle.LabelSize).At(Anchor.Bottom, new Vector2(0, HintLabelDrop), HintLabel);
    }
}
