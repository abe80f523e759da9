namespace Pinebrake.Engine;

/// <summary>How a material mixes with what is behind it.</summary>
public enum BlendMode { Opaque, Transparent, Additive }

/// <summary>A shader by name with its colour, texture and named values.</summary>
/// <remarks>The shader names and the values each reads are listed on <see cref="Shaders"/>.</remarks>
public sealed class Material : Asset
{
    public Material(string shader) => Shader = shader;

    /// <summary>A copy that can be changed without touching the original.</summary>
    public Material(Material source)
    {
        Name = source.Name;
        Shader = source.Shader;
        Colour = source.Colour;
        MainTexture = source.MainTexture;
        Blend = source.Blend;
        DepthWrite = source.DepthWrite;
        DepthTest = source.DepthTest;
        TwoSided = source.TwoSided;
        Outline = source.Outline;
        foreach (var (k, v) in source.Floats)
            Floats[k] = v;
        foreach (var (k, v) in source.Colours)
            Colours[k] = v;
        foreach (var (k, v) in source.Textures)
            Textures[k] = v;
    }

    /// <summary>The shader's name.</summary>
    public string Shader { get; set; }

    public Colour Colour { get; set; } = Colour.White;

    public Texture? MainTexture { get; set; }

    public BlendMode Blend { get; set; } = BlendMode.Opaque;

    public bool DepthWrite { get; set; } = true;

    public bool DepthTest { get; set; } = true;

    public bool TwoSided { get; set; }

    /// <summary>Width of the inverted-hull outline in world units; 0 draws none.</summary>
    public float Outline { get; set; }

    public Dictionary<string, float> Floats { get; } = new();

    public Dictionary<string, Colour> Colours { get; } = new();

    /// <summary>Extra textures by slot name, beside <see cref="MainTexture"/>.</summary>
    public Dictionary<string, Texture> Textures { get; } = new();

    public float GetFloat(string key, float fallback = 0f) => Floats.GetValueOrDefault(key, fallback);

    public void SetFloat(string key, float value) => Floats[key] = value;

    public Colour GetColour(string key, Colour fallback) => Colours.TryGetValue(key, out var c) ? c : fallback;

    public void SetColour(string key, Colour value) => Colours[key] = value;

    public Texture? GetTexture(string key) => Textures.GetValueOrDefault(key);

    /// <summary>Puts a texture in a slot; null empties the slot.</summary>
    public void SetTexture(string key, Texture? value)
    {
        if (value == null)
            Textures.Remove(key);
        else
            Textures[key] = value;
    }
}
