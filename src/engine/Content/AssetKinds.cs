namespace Pinebrake.Engine;

/// <summary>The kinds of asset a bundle holds, as written in its manifest.</summary>
public static class AssetKinds
{
    /// <summary>A stored tree of objects, handed out as an inactive prototype to copy.</summary>
    public const string Template = "template";
    /// <summary>A stored scene, built when the scene is loaded.</summary>
    public const string Scene = "scene";
    /// <summary>A record of public fields as JSON (tables, data assets).</summary>
    public const string Data = "data";
    public const string Text = "text";
    /// <summary>A PNG image.</summary>
    public const string Texture = "texture";
    /// <summary>Sprite rectangles as JSON over PNG pages.</summary>
    public const string Atlas = "atlas";
    /// <summary>A WAV sound.</summary>
    public const string Sound = "sound";
    /// <summary>A material's settings as JSON, its textures by place.</summary>
    public const string Material = "material";
    /// <summary>A model file, decoded by the decoder registered for its extension.</summary>
    public const string Model = "model";
    /// <summary>The dependency manifest of all bundles.</summary>
    public const string Dependencies = "dependencies";
}
