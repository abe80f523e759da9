namespace Pinebrake.Engine;

/// <summary>The shader names a <see cref="Material"/> can carry, the values each one reads, and their defaults.</summary>
/// <remarks>
/// The renderer follows this table. Every shader multiplies vertex colour × <see cref="Material.Colour"/> ×
/// <see cref="Material.MainTexture"/> (white when unset) unless the row says otherwise; fog applies to the 3D shaders.
/// A value named "_Rim" is read by the shader as "u_Rim"; a value the material lacks takes the default below, and an
/// empty texture slot (_ModTex, _Bianshen) shows the main texture.
/// <code>
/// Shader      Reads                                   Draws
/// Toon        Colour, MainTexture                     two bands: lit = colour, shadow = colour × _ShadowTint, split at
///             _ShadowTint (colour, 0.74 0.70 0.88)    N·L = _Threshold; plus _Highlight × white where N·H is near 1.
///             _Threshold (float, 0.1)                 Outline > 0 adds an inverted hull: front faces culled, vertices
///             _Highlight (float, 0.08)                pushed out along normals by Outline world units, drawn in
///             _OutlineShade (float, 0.55)             colour × _ShadowTint × _OutlineShade.
/// Ice         _ModTex (texture: the look underneath)  _ModTex tinted towards _IceColour, banded like Toon, with a
///             _IceColour (colour, 0.55 0.85 1.0)      rim of _RimColour × _Rim at grazing angles.
///             _Rim (float, 0.6), _RimColour (white)
/// Clone       _ModTex, Colour (translucent tint)      _ModTex × Colour, alpha from Colour.A, plus a rim like Ice;
///             _Rim (float, 0.8), _RimColour           drawn blended (Transparent), no depth write.
/// Transform   _Bianshen (texture), _Flash (0..1)      _Bianshen lerped towards _FlashColour by _Flash; fragments whose
///             _FlashColour (white), _Dissolve (0..1)  noise (from the uv) is below _Dissolve are dropped.
/// Unlit       Colour, MainTexture                     no lighting.
/// Particle    MainTexture, vertex colour              texture × vertex colour, Blend Additive or Transparent; no depth write.
/// Shadow      MainTexture (alpha), Colour             texture alpha × Colour.A in Colour: the soft round blob.
/// UI          MainTexture, vertex colour              widgets and text.
/// UI/Grey     MainTexture, vertex colour              as UI, in the luminance of the colour.
/// Custom/DefaultGray                                  the same grey, under the name that greyed icons ask for.
/// </code>
/// </remarks>
public static class Shaders
{
    public const string Toon = "Toon";
    public const string Ice = "Ice";
    public const string Clone = "Clone";
    public const string Transform = "Transform";
    public const string Unlit = "Unlit";
    public const string Particle = "Particle";
    public const string Shadow = "Shadow";
    public const string UI = "UI";
    public const string UIGrey = "UI/Grey";
    public const string DefaultGray = "Custom/DefaultGray";

    // Value names read by the shaders above.
    public const string ShadowTint = "_ShadowTint";
    public const string Threshold = "_Threshold";
    public const string Highlight = "_Highlight";
    public const string OutlineShade = "_OutlineShade";
    public const string ModTex = "_ModTex";
    public const string IceColour = "_IceColour";
    public const string Rim = "_Rim";
    public const string RimColour = "_RimColour";
    public const string Bianshen = "_Bianshen";
    public const string Flash = "_Flash";
    public const string FlashColour = "_FlashColour";
    public const string Dissolve = "_Dissolve";

    /// <summary>The shadow band's tint.</summary>
    public static readonly Colour DefaultShadowTint = new(0.74f, 0.70f, 0.88f);

    /// <summary>Width of the toon outline in world units.</summary>
    public const float DefaultOutline = 0.03f;

    private const float DefaultThreshold = 0.1f;
    private const float DefaultHighlight = 0.08f;
    private const float DefaultOutlineShade = 0.55f;
    private const float IceRim = 0.6f;
    private const float CloneRim = 0.8f;
    private static readonly Colour DefaultIceColour = new(0.55f, 0.85f, 1f);

    /// <summary>A new material of <paramref name="shader"/> with the table's defaults filled in.</summary>
    public static Material Create(string shader, string name = "")
    {
        var m = new Material(shader) { Name = name };
        switch (shader)
        {
            case Toon:
                m.Outline = DefaultOutline;
                m.SetColour(ShadowTint, DefaultShadowTint);
                m.SetFloat(Threshold, DefaultThreshold);
                m.SetFloat(Highlight, DefaultHighlight);
                m.SetFloat(OutlineShade, DefaultOutlineShade);
                break;
            case Ice:
                m.SetColour(IceColour, DefaultIceColour);
                m.SetFloat(Rim, IceRim);
                m.SetColour(RimColour, Colour.White);
                break;
            case Clone:
                m.Blend = BlendMode.Transparent;
                m.DepthWrite = false;
                m.SetFloat(Rim, CloneRim);
                m.SetColour(RimColour, Colour.White);
                break;
            case Transform:
                m.SetFloat(Flash, 0f);
                m.SetFloat(Dissolve, 0f);
                m.SetColour(FlashColour, Colour.White);
                break;
            case Particle:
                m.Blend = BlendMode.Additive;
                m.DepthWrite = false;
                break;
            case Shadow:
                m.Blend = BlendMode.Transparent;
                m.DepthWrite = false;
                break;
            case UI or UIGrey or DefaultGray:
                // Widgets blend over what is behind them in drawing order, whatever their facing.
                m.Blend = BlendMode.Transparent;
                m.DepthWrite = false;
                m.DepthTest = false;
                m.TwoSided = true;
                break;
        }
        return m;
    }
}
