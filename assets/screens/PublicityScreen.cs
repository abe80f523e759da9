using System.Numerics;
using Pinebrake.Engine;
using Pinebrake.Game;

namespace Pinebrake.Assets;

/// <summary>The launch notice: a cream panel under a gold ribbon, the notice's lines scrolling in a sunken cell, and the button
/// that closes it, over a veil that holds back taps while the game stands still behind it.</summary>
public static class PublicityScreen
{
    public const string Name = PublicityView.ViewName;
    public const string Ribbon = "Banner_Gold";

    private static readonly Colour VeilColour = UiStyle.Ink.WithAlpha(0.6f);
    private static readonly Vector2 PanelSize = new(880, 1160);
    private static readonly Vector2 RibbonSize = new(720, 170);
    private const float RibbonRise = 60;
    private const int RibbonTextSize = 60;
    private const float NotesTop = 170, NotesBottom = 230, NotesSide = 50;
    private const float NotesPadding = 24;
    private const float LineSpacing = 1.25f;
    private static readonly Vector2 ButtonSize = new(420, 140);
    private const float ButtonLift = 50;

    public static SceneObject Build(UiKit ui)
    {
        var root = ui.Screen(Name);
        root.AddComponent<PublicityView>();
        ui.Veil(root.Transform, "Mask", VeilColour);
        var panel = ui.Panel(root.Transform, "Content").At(Anchor.Centre, Vector2.Zero, PanelSize);
        var ribbon = ui.Panel(panel.Transform, "Title", Ribbon).At(Anchor.Top, new Vector2(0, RibbonRise), RibbonSize);
        ribbon.RaycastTarget = false;
        ui.Label(ribbon.Transform, "Label", "公告", RibbonTextSize).Fill(0, 16, 0, 0);

        // The notice scrolls inside a sunken cell; its text grows with what the server sends.
        var well = ui.Panel(panel.Transform, "Scroll View", UiStyle.CellSprite).Fill(NotesSide, NotesBottom, NotesSide, NotesTop);
        var scroll = well.SceneObject.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        var viewport = ui.Node(well.Transform, "Viewport");
        viewport.AddComponent<RectMask>();
        viewport.RectTransform.SetLayout(Vector2.Zero, Vector2.One, Vector2.Zero, new Vector2(-2 * NotesPadding, -2 * NotesPadding));
        var column = ui.Column(viewport.Transform, "Content", 0);
        column.ChildAlignment = TextAnchor.UpperLeft;
        column.ChildControlWidth = true;
        column.ChildControlHeight = true;
        column.ChildForceExpandWidth = true;
        var rect = column.SceneObject.RectTransform;
        rect.Pivot = new Vector2(0.5f, 1);
        rect.SetLayout(new Vector2(0, 1), Vector2.One, Vector2.Zero, new Vector2(0, UiStyle.LabelSize));
        column.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var notes = ui.Label(column.Transform, "Value", "", UiStyle.LabelSize, UiStyle.Ink, outline: false);
        notes.Alignment = TextAnchor.UpperLeft;
        notes.LineSpacing = LineSpacing;
        scroll.Viewport = viewport.RectTransform;
        scroll.Content = rect;

        ui.PlainButton(panel.Transform, "downBtn", "知道了", ButtonColour.Green).At(Anchor.Bottom, new Vector2(0, ButtonLift), ButtonSize);
        return root;
    }
}
