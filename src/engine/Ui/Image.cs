using System.Numerics;

namespace Pinebrake.Engine;

/// <summary>Shows a sprite: simple, nine-sliced by the sprite's border, or filled in a line or radially.</summary>
public partial class Image : Graphic
{
    [Stored] private Sprite? sprite;
    [Stored] private ImageType type;
    [Stored] private bool preserveAspect;
    [Stored] private bool fillCenter = true;
    [Stored] private FillMethod fillMethod = FillMethod.Radial360;
    [Stored] private int fillOrigin;
    [Stored] private bool fillClockwise = true;
    [Stored] private float fillAmount = 1f;

    /// <summary>The material of grey images (shader "UI/Grey").</summary>
    public static Material GreyMaterial { get; } = Shaders.Create(Shaders.UIGrey, "UI/Grey");

    public Sprite? Sprite { get => sprite; set { if (sprite != value) { sprite = value; SetDirty(); } } }

    public ImageType Type { get => type; set { type = value; SetDirty(); } }

    /// <summary>Simple and filled images keep the sprite's aspect inside the rectangle, placed by the pivot.</summary>
    public bool PreserveAspect { get => preserveAspect; set { preserveAspect = value; SetDirty(); } }

    /// <summary>Sliced images draw their centre piece.</summary>
    public bool FillCenter { get => fillCenter; set { fillCenter = value; SetDirty(); } }

    public FillMethod FillMethod { get => fillMethod; set { fillMethod = value; SetDirty(); } }

    /// <summary>The start of the fill: an <see cref="OriginHorizontal"/>, <see cref="OriginVertical"/>, <see cref="Origin90"/>,
    /// <see cref="Origin180"/> or <see cref="Origin360"/> value, by <see cref="FillMethod"/>.</summary>
    public int FillOrigin { get => fillOrigin; set { fillOrigin = value; SetDirty(); } }

    /// <summary>Radial fills turn clockwise (else counter-clockwise).</summary>
    public bool FillClockwise { get => fillClockwise; set { fillClockwise = value; SetDirty(); } }

    /// <summary>How much of a filled image shows, from 0 to 1.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set
        {
            float v = Math.Clamp(float.IsFinite(value) ? value : 0f, 0f, 1f);
            if (v != fillAmount)
            {
                fillAmount = v;
                SetDirty();
            }
        }
    }

    /// <summary>Draws with the grey shader, or with the default material again.</summary>
    public bool Grey
    {
        get => Material == GreyMaterial;
        set => Material = value ? GreyMaterial : null;
    }

    public override Texture MainTexture => sprite?.Texture ?? Texture.White;

    /// <summary>Sizes the rectangle to the sprite's pixels (one pixel to one canvas unit).</summary>
    public void SetNativeSize()
    {
        if (sprite == null)
            return;
        RectTransform.SetSize(0, sprite.Width);
        RectTransform.SetSize(1, sprite.Height);
    }

    protected override void OnPopulateMesh(List<UiVertex> stream)
    {
        var rect = RectTransform.Rect;
        var (uvMin, uvMax) = sprite?.Uv ?? (Vector2.Zero, Vector2.One);
        switch (type)
        {
            case ImageType.Sliced when sprite != null && sprite.Border != Vector4.Zero:
                AddSliced(stream, rect, uvMin, uvMax);
                break;
            case ImageType.Filled:
                AddFilled(stream, DrawingRect(rect), uvMin, uvMax);
                break;
            default:
                var r = DrawingRect(rect);
                AddQuad(stream, r.Min, r.Max, uvMin, uvMax, Colour);
                break;
        }
    }

    /// <summary>The rectangle, narrowed to the sprite's aspect when that is kept.</summary>
    private Rect DrawingRect(Rect rect)
    {
        if (!preserveAspect || sprite == null || sprite.Width <= 0 || sprite.Height <= 0 || rect.Width <= 0 || rect.Height <= 0)
            return rect;
        float spriteAspect = sprite.Width / sprite.Height;
        float rectAspect = rect.Width / rect.Height;
        var pivot = RectTransform.Pivot;
        if (rectAspect > spriteAspect)
        {
            float w = rect.Height * spriteAspect;
            return new Rect(rect.X + (rect.Width - w) * pivot.X, rect.Y, w, rect.Height);
        }
        float h = rect.Width / spriteAspect;
        return new Rect(rect.X, rect.Y + (rect.Height - h) * pivot.Y, rect.Width, h);
    }
}
