namespace Pinebrake.Engine;

/// <summary>The shader names a <see cref="Material"/> can carry, the values each one reads, and new materials with their defaults.</summary>
/// <remarks>
/// The renderer follows this table. Unless a row says otherwise a shader draws vertex colour × <see cref="Material.Colour"/>
/// × <see cref="Material.MainTexture"/> (white when unset), with distance fog on the 3D shaders. A material's
/// <see cref="Material.Floats"/> and <see cref="Material.Colours"/> reach the shader as uniforms named "u" + key.
/// <code>
/// Shader      Values read              Draws
/// Toon        Colour, MainTexture      two bands: lit = colour, shadow = colour × (0.74, 0.70, 0.88), a faint highlight;
///                                      Outline > 0 adds an inverted hull (front faces culled, pushed out along the
///                                      normals by Outline world units) in colour × shadow tint × 0.45.
/// Ice         Colour, MainTexture      the toon bands tinted frosty blue, a white rim at grazing angles.
/// Clone       Colour, MainTexture      dimmed toon bands with a blue rim glow, see-through in the middle (Transparent).
/// Transform   Glow (colour)            the toon bands mixed towards Glow.rgb by Glow.a, most at the rim: the flash.
/// Unlit       Colour, MainTexture      no lighting.
/// Particle    MainTexture, vertex      Blend Additive or Transparent, no depth write.
/// Shadow      Colour, vertex           a round blob from the uv centre, fading to nothing at the rim.
/// UI          MainTexture, vertex      widgets and text.
/// UI/Grey     MainTexture, vertex      as UI, in grey (luminance).
/// </code>
/// The temporary looks (ice, clone, transform) are copies of a look material with the figure's own texture in the slot
/// <see cref="ModTex"/> (or <see cref="Bianshen"/>); figures are coloured by their vertices, so the looks keep them.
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

    /// <summary>The colour (and strength, in alpha) of the transform look's flash.</summary>
    public const string Glow = "Glow";

    /// <summary>Texture slot of the ice and clone looks for the texture underneath.</summary>
    public const string ModTex = "_ModTex";

    /// <summary>Texture slot of the transform look for the texture underneath.</summary>
    public const string Bianshen = "_Bianshen";

    /// <summary>Width of the toon outline in world units.</summary>
    public const float DefaultOutline = 0.03f;

    private static readonly Colour DefaultGlow = new(1f, 0.95f, 0.8f, 0.6f);

    /// <summary>A new material of <paramref name="shader"/> with its usual blend, depth writes and outline.</summary>
    public static Material Create(string shader, string name = "")
    {
        var m = new Material(shader) { Name = name };
        switch (shader)
        {
            case Toon:
                m.Outline = DefaultOutline;
                break;
            case Clone:
                m.Blend = BlendMode.Transparent;
                m.DepthWrite = false;
                break;
            case Transform:
                m.SetColour(Glow, DefaultGlow);
                break;
            case Particle:
                m.Blend = BlendMode.Additive;
                m.DepthWrite = false;
                break;
            case Shadow:
                m.Blend = BlendMode.Transparent;
                m.DepthWrite = false;
                break;
            case UI or UIGrey:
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
