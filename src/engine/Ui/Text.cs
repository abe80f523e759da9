using System.Numerics;

namespace Pinebrake.Engine;

/// <summary>A label: glyphs from the shared atlas, wrapped and aligned in its rectangle; markup is shown as typed.</summary>
public class Text : Graphic, ILayoutElement
{
    [Stored] private string text = "";
    [Stored] private Font? font;
    [Stored] private int fontSize = 14;
    [Stored] private float lineSpacing = 1f;
    [Stored] private TextAnchor alignment = TextAnchor.UpperLeft;
    [Stored] private HorizontalWrapMode horizontalOverflow = HorizontalWrapMode.Wrap;
    [Stored] private VerticalWrapMode verticalOverflow = VerticalWrapMode.Truncate;

    private readonly TextLayout layout = new();
    private readonly TextLayout measuring = new();
    private Texture page = Texture.White;
    private float builtScale;

    /// <summary>The characters shown; null shows nothing.</summary>
    public string Value { get => text; set { var v = value ?? ""; if (v != text) { text = v; Relayout(); } } }

    /// <summary>The font; null uses the installed CJK font.</summary>
    public Font? Font { get => font; set { if (font != value) { font = value; Relayout(); } } }

    /// <summary>The size of the font in canvas units.</summary>
    public int FontSize { get => fontSize; set { if (fontSize != value) { fontSize = value; Relayout(); } } }

    /// <summary>Line height as a multiple of the font's.</summary>
    public float LineSpacing { get => lineSpacing; set { if (lineSpacing != value) { lineSpacing = value; Relayout(); } } }

    public TextAnchor Alignment { get => alignment; set { if (alignment != value) { alignment = value; SetDirty(); } } }

    public HorizontalWrapMode HorizontalOverflow
    {
        get => horizontalOverflow;
        set { if (horizontalOverflow != value) { horizontalOverflow = value; Relayout(); } }
    }

    public VerticalWrapMode VerticalOverflow
    {
        get => verticalOverflow;
        set { if (verticalOverflow != value) { verticalOverflow = value; SetDirty(); } }
    }

    /// <summary>The glyph page this text draws from.</summary>
    public override Texture MainTexture
    {
        get
        {
            _ = LocalMesh;
            return page;
        }
    }

    /// <summary>The width of the text on one line per paragraph, in canvas units (for layout).</summary>
    public float PreferredWidth
    {
        get
        {
            measuring.Measure(text, StyleFor(HorizontalWrapMode.Overflow, VerticalWrapMode.Overflow), 0, 0);
            return measuring.Size.X;
        }
    }

    /// <summary>The height of every line wrapped at the current width, in canvas units (for layout).</summary>
    public float PreferredHeight
    {
        get
        {
            measuring.Measure(text, StyleFor(horizontalOverflow, VerticalWrapMode.Overflow), RectTransform.Rect.Width, 0);
            return measuring.Size.Y;
        }
    }

    float ILayoutElement.MinWidth => 0f;
    float ILayoutElement.FlexibleWidth => -1f;
    float ILayoutElement.MinHeight => 0f;
    float ILayoutElement.FlexibleHeight => -1f;
    int ILayoutElement.LayoutPriority => 0;

    void ILayoutElement.CalculateLayoutInputHorizontal() { }

    void ILayoutElement.CalculateLayoutInputVertical() { }

    /// <summary>The width of <paramref name="value"/> set on one line in this text's style (an input field places its caret by it).</summary>
    internal float WidthOf(string value)
    {
        measuring.Measure(value, StyleFor(HorizontalWrapMode.Overflow, VerticalWrapMode.Overflow), 0, 0);
        return measuring.Size.X;
    }

    /// <summary>The lines shown as of the last build, as ranges of characters.</summary>
    public IReadOnlyList<(int Start, int End, float Width)> Lines
    {
        get
        {
            _ = LocalMesh;
            return layout.Lines;
        }
    }

    /// <summary>A change that alters the preferred size: the mesh and the layout around the text are out of date.</summary>
    private void Relayout()
    {
        SetDirty();
        if (Exists)
            LayoutSystem.Notify(RectTransform);
    }

    protected override bool MeshStale() => builtScale != PixelScale;

    protected override void OnPopulateMesh(List<UiVertex> stream)
    {
        builtScale = PixelScale;
        var rect = RectTransform.Rect;
        layout.Measure(text, StyleFor(horizontalOverflow, verticalOverflow), rect.Width, rect.Height);
        page = layout.Emit(stream, rect, alignment, Colour) ?? Texture.White;
    }

    /// <summary>Glyphs are rasterised at the pixel size they cover on screen.</summary>
    private float PixelScale => Canvas?.ScaleFactor ?? 1f;

    private TextLayout.Style StyleFor(HorizontalWrapMode horizontal, VerticalWrapMode vertical) =>
        new(font, fontSize, lineSpacing, alignment, horizontal, vertical, PixelScale);
}
