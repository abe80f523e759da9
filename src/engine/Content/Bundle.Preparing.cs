using System.Text.Json;

namespace Pinebrake.Engine;

public sealed partial class Bundle
{
    /// <summary>Decodes ahead the assets that the named scene refers to, and those that its templates and materials
    /// refer to, so building it later finds them in the caches.</summary>
    /// <remarks>Safe on a worker thread: templates, materials and scenes, which make objects or look further through
    /// the catalog, are only read for their references and left for the main thread to build.</remarks>
    /// <param name="others">The other loaded bundles by name; references into bundles not loaded are left for the build.</param>
    /// <param name="progress">From 0 to 1: reading the references, then one step per asset decoded.</param>
    /// <exception cref="BundleException">The scene or one of its assets is damaged.</exception>
    internal void PrepareScene(string scene, IReadOnlyDictionary<string, Bundle> others, IProgress<float>? progress)
    {
        if (!assets.TryGetValue(scene, out var entry) || entry.kind != AssetKinds.Scene)
            throw new BundleException(FilePath, $"no scene {scene}");
        var wanted = new List<(Bundle Holder, string Asset)>();
        var seen = new HashSet<(string, string)>();
        var toRead = new Stack<(Bundle Holder, BundleEntry Entry)>();
        toRead.Push((this, entry));
        while (toRead.Count > 0)
        {
            var (from, stored) = toRead.Pop();
            foreach (var place in from.ReferencesIn(stored))
            {
                var holder = place.Bundle == from.Name ? from : place.Bundle == Name ? this : others.GetValueOrDefault(place.Bundle);
                if (holder == null || holder.IsUnloaded || !seen.Add((holder.Name, place.Asset)))
                    continue;
                if (holder.assets.GetValueOrDefault(place.Asset) is not { } target)
                    continue;
                switch (target.kind)
                {
                    case AssetKinds.Template or AssetKinds.Material:
                        toRead.Push((holder, target));
                        break;
                    case AssetKinds.Scene:
                        break;
                    default:
                        wanted.Add((holder, place.Asset));
                        break;
                }
            }
        }
        float steps = wanted.Count + 1;
        progress?.Report(1f / steps);
        for (int i = 0; i < wanted.Count; i++)
        {
            var (holder, asset) = wanted[i];
            holder.LoadAsset(asset, typeof(object));
            progress?.Report((i + 2) / steps);
        }
    }

    /// <summary>True once the named asset has been decoded and cached.</summary>
    internal bool IsDecoded(string asset)
    {
        lock (cacheGate)
            return decoded.ContainsKey(asset);
    }

    /// <summary>The asset references stored in a JSON entry: every object with a "bundle" and an "asset".</summary>
    private List<AssetRef> ReferencesIn(BundleEntry stored)
    {
        var found = new List<AssetRef>();
        try
        {
            using var doc = JsonDocument.Parse(entries[stored.entry], new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
            Collect(doc.RootElement, found);
        }
        catch (JsonException e)
        {
            throw new BundleException(FilePath, $"{stored.kind} {stored.name}: {e.Message}", e);
        }
        return found;
    }

    private static void Collect(JsonElement e, List<AssetRef> found)
    {
        switch (e.ValueKind)
        {
            case JsonValueKind.Object:
                if (e.TryGetProperty("bundle", out var bundle) && bundle.ValueKind == JsonValueKind.String
                    && e.TryGetProperty("asset", out var asset) && asset.ValueKind == JsonValueKind.String)
                    found.Add(new AssetRef(bundle.GetString()!, asset.GetString()!));
                foreach (var p in e.EnumerateObject())
                    Collect(p.Value, found);
                break;
            case JsonValueKind.Array:
                foreach (var item in e.EnumerateArray())
                    Collect(item, found);
                break;
        }
    }
}
