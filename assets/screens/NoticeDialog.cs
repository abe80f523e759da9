using System.Numerics;
using Pinebrake.Engine;

namespace Pinebrake.Assets;

/// <summary>The framed dialog of the start-up notices: a cream panel over a veil that holds back taps, its text scrolling up and
/// down inside a sunken cell; each dialog adds its own heading and buttons.</summary>
public static class NoticeDialog
{
    public const string PanelPath = "Content";
    public const string NotesPath = "Scroll View/Viewport/Content/Value";

    private static readonly Colour VeilColour = UiStyle.Ink.WithAlpha(0.6f);

    /// <summary>The panel's size, the cell's distances from the panel's edges, and the text's distance from the cell's.</summary>
    public readonly record struct Frame(Vector2 PanelSize, float NotesTop, float NotesBottom, float NotesSide, float NotesPadding);

    /// <summary>The dialog's root carrying <typeparamref name="TView"/>, with the veil, the panel, its heading (laid by
    /// <paramref name="heading"/> on the panel) and the empty notes.</summary>
    public static (SceneObject Root, Image Panel, Text Notes) Build<TView>(UiKit ui, string name, Frame frame, Action<Transform> heading)
        where TView : Component, new()
    {
        var root = ui.Screen(name);
        root.AddComponent<TView>();
        ui.Veil(root.Transform, "Mask", VeilColour);
        var panel = ui.Panel(root.Transform, PanelPath).At(Anchor.Centre, Vector2.Zero, frame.PanelSize);
        heading(panel.Transform);

        // The text grows with what the server sends.
        var well = ui.Panel(panel.Transform, "Scroll View", UiStyle.CellSprite).Fill(frame.NotesSide, frame.NotesBottom, frame.NotesSide, frame.NotesTop);
        var scroll = well.SceneObject.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        var viewport = ui.Node(well.Transform, "Viewport");
        viewport.AddComponent<RectMask>();
        var inset = new Vector2(-2 * frame.NotesPadding, -2 * frame.NotesPadding);
        viewport.RectTransform.SetLayout(Vector2.Zero, Vector2.One, Vector2.Zero, inset);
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
        return (root, panel, notes);
    }
}
