using System.Numerics;

namespace Pinebrake.Engine;

/// <summary>Shows a whole texture, or a part of it, such as the render target of a 3D preview camera.</summary>
public sealed class RawImage : Graphic
{
    [Stored] private Texture? texture;
    [Stored] private Rect uvRect = new(0, 0, 1, 1);

    public Texture? Texture { get => texture; set { if (texture != value) { texture = value; SetDirty(); } } }

    /// <summary>The part of the texture shown, in texture coordinates.</summary>
    public Rect UvRect { get => uvRect; set { uvRect = value; SetDirty(); } }

    public override Texture MainTexture => texture ?? Texture.White;

    protected override void OnPopulateMesh(List<UiVertex> stream)
    {
        var r = RectTransform.Rect;
        AddQuad(stream, r.Min, r.Max, uvRect.Min, uvRect.Max, Colour);
    }
}
