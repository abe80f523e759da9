using System.Numerics;
using Pinebrake.Engine;
using Pinebrake.Game;

namespace Pinebrake.Assets;

/// <summary>The dialog that offers a newer version: a cream panel with a title, the scrolling notes, and the download and
/// skip buttons, over a veil that holds back taps.</summary>
public static class NewVersionDialog
{
    public const string Name = "NewVersionUpdateView";
    public const string ContentPath = "Content/Scroll View/Viewport/Content/Value";
    public const string DownloadPath = "Content/downBtn";
    public const string SkipPath = "Content/noUpdateBtn";

    private static readonly Colour VeilColour = UiStyle.Ink.WithAlpha(0.6f);
    private static readonly Vector2 PanelSize = new(900, 1000);
    private const float TitleDrop = 60;
    private static readonly Vector2 TitleSize = new(800, 100);
    private const float NotesTop = 170, NotesBottom = 250, NotesSide = 60;
    private const float NotesPadding = 20;
    private static readonly Vector2 ButtonSize = new(360, 140);
    private const float ButtonSpread = 200, ButtonLift = 60;

    public static SceneObject Build(UiKit ui)
    {
        var root = ui.Screen(Name);
        root.AddComponent<NewVersionUpdateView>();
        ui.Veil(root.Transform, "Mask", VeilColour);
        var panel = ui.Panel(root.Transform, "Content").At(Anchor.Centre, Vector2.Zero, PanelSize);
        ui.Label(panel.Transform, "Title", "发现新版本", UiStyle.TitleSize).At(Anchor.Top, new Vector2(0, -TitleDrop), TitleSize);

        // The notes scroll up and down inside a sunken cell; their text grows with what the server sends.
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
        scroll.Viewport = viewport.RectTransform;
        scroll.Content = rect;

        ui.PlainButton(panel.Transform, "downBtn", "立即更新", ButtonColour.Green).At(Anchor.Bottom, new Vector2(ButtonSpread, ButtonLift), ButtonSize);
        ui.PlainButton(panel.Transform, "noUpdateBtn", "暂不更新", ButtonColour.Orange).At(Anchor.Bottom, new Vector2(-ButtonSpread, ButtonLift), ButtonSize);
        return root;
    }
}
