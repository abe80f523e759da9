/*
 * Converts a live Material to a record of public fields and back. BundleWriter.AddMaterial calls
 * From and stores the result as JSON; ToMaterial rebuilds a material from such a record. Textures
 * are held by place only, as a StoredPlace that becomes an AssetRef again on reading, so the
 * material's data carries no image bytes.
 */
namespace Pinebrake.Engine;

/// <summary>The stored form of a material: its shader, settings, named values and textures by place.</summary>
public sealed class MaterialFile
{
    public string shader = "";
    public float[] colour = [1, 1, 1, 1];
    public StoredPlace? mainTexture;
    /// <summary>
    /// Kept as the enum member's name, so reordering BlendMode leaves stored materials valid, while
    /// renaming a member makes Enum.Parse refuse them.
    /// </summary>
    public string blend = nameof(BlendMode.Opaque);
    public bool depthWrite = true;
    public bool depthTest = true;
    public bool twoSided;
    public float outline;
    public List<NamedValue> floats = new();
    public List<NamedColour> colours = new();
    public List<NamedTexture> textures = new();

    /// <summary>
    /// Sorts the named values, colours and textures by ordinal key, so equal materials give the
    /// same text whatever order their entries were set in; BundleWriter relies on this for
    /// identical bytes.
    /// </summary>
    internal static MaterialFile From(Material m, Func<object, AssetRef?> place)
    {
        // A texture without a place stops the bake here, since the stored material would have
        // nothing to point to.
        StoredPlace? Where(Texture t) => StoredPlace.From(place(t) ?? throw new InvalidDataException($"material {m.Name}: texture {t.Name} belongs to no bundle"));
        return new MaterialFile
        {
            shader = m.Shader,
            colour = [m.Colour.R, m.Colour.G, m.Colour.B, m.Colour.A],
            mainTexture = m.MainTexture == null ? null : Where(m.MainTexture),
            blend = m.Blend.ToString(),
            depthWrite = m.DepthWrite,
            depthTest = m.DepthTest,
            twoSided = m.TwoSided,
            outline = m.Outline,
            floats = m.Floats.OrderBy(p => p.Key, StringComparer.Ordinal).Select(p => new NamedValue { name = p.Key, value = p.Value }).ToList(),
            colours = m.Colours.OrderBy(p => p.Key, StringComparer.Ordinal)
                .Select(p => new NamedColour { name = p.Key, value = [p.Value.R, p.Value.G, p.Value.B, p.Value.A] }).ToList(),
            textures = m.Textures.OrderBy(p => p.Key, StringComparer.Ordinal).Select(p => new NamedTexture { name = p.Key, texture = Where(p.Value)! }).ToList(),
        };
    }

    /// <summary>
    /// Throws rather than returning a half-filled material: an unknown blend name, a colour of the
    /// wrong length or an unresolved texture ends the call.
    /// </summary>
    internal Material ToMaterial(string name, IAssetResolver assets)
    {
        // A place that resolves to something other than a Texture counts as not found, because the
        // cast then gives null.
        Texture Load(StoredPlace p) => assets.Resolve(p.ToRef(), typeof(Texture)) as Texture
            ?? throw new InvalidDataException($"texture {p.ToRef()} not found");
        var m = new Material(shader)
        {
            Name = name,
            Colour = ToColour(colour),
            MainTexture = mainTexture == null ? null : Load(mainTexture),
            Blend = Enum.Parse<BlendMode>(blend),
            DepthWrite = depthWrite,
            DepthTest = depthTest,
            TwoSided = twoSided,
            Outline = outline,
        };
        foreach (var f in floats)
            m.Floats[f.name] = f.value;
        foreach (var c in colours)
            m.Colours[c.name] = ToColour(c.value);
        foreach (var t in textures)
            m.Textures[t.name] = Load(t.texture);
        return m;
    }

    /// <summary>
    /// The order is red, green, blue, alpha, as From writes it; three numbers without alpha are
    /// refused, not padded.
    /// </summary>
    private static Colour ToColour(float[] v) =>
        v.Length == 4 ? new Colour(v[0], v[1], v[2], v[3]) : throw new InvalidDataException("a colour has four numbers");
}

/// <summary>An asset's place as stored in a data file.</summary>
public sealed class StoredPlace
{
    public string bundle = "";
    public string asset = "";
    public string part = "";

    internal static StoredPlace From(AssetRef r) => new() { bundle = r.Bundle, asset = r.Asset, part = r.Part };

    internal AssetRef ToRef() => new(bundle, asset, part);
}

/// <summary>A named number of a material.</summary>
public sealed class NamedValue
{
    public string name = "";
    public float value;
}

/// <summary>A named colour of a material.</summary>
public sealed class NamedColour
{
    public string name = "";
    public float[] value = [1, 1, 1, 1];
}

/// <summary>A named texture slot of a material.</summary>
public sealed class NamedTexture
{
    public string name = "";
    public StoredPlace texture = new();
}
