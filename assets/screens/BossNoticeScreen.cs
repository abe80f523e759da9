using System.Numerics;
using Pinebrake.Engine;
using Pinebrake.Game;

namespace Pinebrake.Assets;

/// <summary>The boss notice: a red ribbon over a clear window in which the boss's own camera shows it, its name, and the
/// button that sends the heroine on. The veils above and below the window hold back taps on the battle.</summary>
public static class BossNoticeScreen
{
    public const string Name = BossNoticeView.ViewName;

    // The boss's camera frames it around the screen's middle; the window leaves that part clear.
    private const float WindowHalfHeight = 430;

    /// <summary>Half the canvas's height, which the scaler keeps at 2248 whatever the window.</summary>
    private const float ScreenHalfHeight = 1124;
    private static readonly Colour VeilColour = UiStyle.Ink.WithAlpha(0.55f);
    private static readonly Vector2 RibbonSize = new(840, 176);
    private const float RibbonLift = 560;
    private const int RibbonTextSize = 68;
    private const float NameDrop = -520;
    private static readonly Vector2 NameSize = new(960, 90);
    private const float ButtonDrop = -700;
    private static readonly Vector2 ButtonSize = new(440, 150);

    public static SceneObject Build(UiKit ui)
    {
        var root = ui.Screen(Name);
        var view = root.AddComponent<BossNoticeView>();
        view.redering = root.AddComponent<EggRendering>();

        // Clear over the window, but it takes the taps there, so that nothing under the notice answers while it is up.
        var blocker = ui.Node(root.Transform, "Blocker").AddComponent<Image>();
        blocker.Colour = Colour.White.WithAlpha(0f);
        Veil(ui, root.Transform, "VeilTop", 1);
        Veil(ui, root.Transform, "VeilBottom", 0);

        var ribbon = ui.Panel(root.Transform, "Title", "Banner_Red").At(Anchor.Centre, new Vector2(0, RibbonLift), RibbonSize);
        ribbon.RaycastTarget = false;
        ui.Label(ribbon.Transform, "Text", "首领来袭", RibbonTextSize).Fill(0, 8, 0, 0);

        var name = ui.Label(root.Transform, "BossName", "", UiStyle.TitleSize).At(Anchor.Centre, new Vector2(0, NameDrop), NameSize);
        view.BossNameTxt = name.SceneObject.AddComponent<LanguageText>();

        var close = ui.Panel(root.Transform, "closeBtn", UiStyle.ButtonSprite(ButtonColour.Orange)).At(Anchor.Centre, new Vector2(0, ButtonDrop), ButtonSize);
        var button = close.SceneObject.AddComponent<Button>();
        button.TargetGraphic = close;
        button.Transition = SelectableTransition.ColourTint;
        close.SceneObject.AddComponent<ClickSound>();
        ui.Label(close.Transform, "Label", "迎战", UiStyle.ButtonTextSize).Fill(0, 8, 0, 0);
        view.closeBtn = button;
        return root;
    }

    // A veil from the window's edge to the screen's top (1) or bottom (0) edge.
    private static void Veil(UiKit ui, Transform parent, string name, float edge)
    {
        var veil = ui.Node(parent, name).AddComponent<Image>();
        veil.Colour = VeilColour;
        var rect = veil.SceneObject.RectTransform;
        rect.Pivot = new Vector2(0.5f, edge);
        rect.SetLayout(new Vector2(0, edge), new Vector2(1, edge), Vector2.Zero, new Vector2(0, ScreenHalfHeight - WindowHalfHeight));
    }
}
