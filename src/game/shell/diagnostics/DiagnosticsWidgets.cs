/*
 * Builds the diagnostics widgets in code, under a holder object that the caller supplies. Both
 * public methods first ask for the canvas under that holder, which is made with its own camera on
 * the first request and found again on the next, so either widget may be made first or alone. The
 * caller wires the returned component to its data or events.
 */
using System.Numerics;
using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>The on-screen log and the command field, on a canvas of their own above every other.</summary>
internal static class DiagnosticsWidgets
{
    private const float CameraDepth = 100f;
    private const float CameraDistance = -10000f;
    private const int SortingOrder = 1000;
    private const int LogFontSize = 22;
    private const int FieldFontSize = 32;
    /// <summary>
    /// Both layouts use this height: the field fills the strip and the log starts below it.
    /// </summary>
    private const float FieldHeight = 72f;
    private static readonly Colour LogColour = new(1f, 1f, 1f, 0.85f);
    private static readonly Colour FieldBackground = new(0f, 0f, 0f, 0.6f);

    /// <summary>A text across the upper half of the screen, below the command field, that shows the log.</summary>
    public static Text LogText(SceneObject holder)
    {
        var area = new SceneObject("LogText", Canvas(holder).Transform, rect: true) { Layer = Layers.UI };
        // The anchors span the upper half. Taking 72 off the height and moving the centre down 36
        // lowers the top edge by 72 and leaves the bottom at mid-screen.
        area.RectTransform.SetLayout(new Vector2(0f, 0.5f), Vector2.One, new Vector2(0f, -FieldHeight / 2), new Vector2(0f, -FieldHeight));
        var text = area.AddComponent<Text>();
        text.FontSize = LogFontSize;
        text.Colour = LogColour;
        text.Alignment = TextAnchor.LowerLeft;
        text.VerticalOverflow = VerticalWrapMode.Truncate;
        // Pointer hits pass through the log to what lies beneath.
        text.RaycastTarget = false;
        return text;
    }

    /// <summary>A one-line text field along the top edge, clear of the frame-rate window at the lower left.</summary>
    public static InputField CommandField(SceneObject holder)
    {
        var row = new SceneObject("CommandField", Canvas(holder).Transform, rect: true) { Layer = Layers.UI };
        row.RectTransform.SetLayout(new Vector2(0f, 1f), Vector2.One, new Vector2(0f, -FieldHeight / 2), new Vector2(0f, FieldHeight));
        row.AddComponent<Image>().Colour = FieldBackground;
        var field = row.AddComponent<InputField>();
        var label = new SceneObject("Text", row.Transform, rect: true) { Layer = Layers.UI };
        label.RectTransform.Stretch();
        var text = label.AddComponent<Text>();
        text.FontSize = FieldFontSize;
        text.Alignment = TextAnchor.MiddleLeft;
        text.RaycastTarget = false;
        field.TextComponent = text;
        return field;
    }

    /// <summary>
    /// The canvas is parented to the holder, which is how the search finds it next time.
    /// </summary>
    private static Canvas Canvas(SceneObject holder)
    {
        var existing = holder.GetComponentInChildren<Canvas>();
        if (existing != null)
            return existing;
        var eye = new SceneObject("DiagnosticsCamera", holder.Transform) { Layer = Layers.UI };
        var camera = eye.AddComponent<Camera>();
        camera.Orthographic = true;
        camera.Depth = CameraDepth;
        // Clearing depth alone keeps the picture already drawn by cameras of lower depth.
        camera.Clear = ClearMode.DepthOnly;
        // The camera draws this one layer, so an object added here without it would not show.
        camera.CullingMask = 1 << Layers.UI;
        eye.Transform.Position = new Vector3(0, 0, CameraDistance);
        var root = new SceneObject("DiagnosticsCanvas", holder.Transform, rect: true) { Layer = Layers.UI };
        var canvas = root.AddComponent<Canvas>();
        canvas.Camera = camera;
        canvas.SortingOrder = SortingOrder;
        root.AddComponent<CanvasScaler>();
        root.AddComponent<HitTester>();
        Runtime.Current.System<EventSystem>();
        return canvas;
    }
}
