using System.Collections.Concurrent;

namespace Pinebrake.Engine;

/// <summary>The decoders of bundle entries by file extension; an entry with none stays raw bytes (<see cref="TextAsset"/>).</summary>
public static class AssetDecoders
{
    private static readonly ConcurrentDictionary<string, IAssetDecoder> ByExtension = new(StringComparer.OrdinalIgnoreCase)
    {
        [".glb"] = new GlbDecoder(),
    };

    // The engine's own formats; others may be registered beside them.
    static AssetDecoders() => Register(".glb", new ModelDecoder());

    /// <summary>Decodes entries ending in <paramref name="extension"/> (".glb") with <paramref name="decoder"/>.</summary>
    public static void Register(string extension, IAssetDecoder decoder) => ByExtension[extension] = decoder;

    public static IAssetDecoder? For(string entry) => ByExtension.GetValueOrDefault(Path.GetExtension(entry));
}
