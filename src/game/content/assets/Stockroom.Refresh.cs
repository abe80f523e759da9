using Pinebrake.Engine;

namespace Pinebrake.Game;

public static partial class Stockroom
{
    /// <summary>Resolves references into the bundles that the asset manager finds, for a bundle read from elsewhere.</summary>
    internal static IAssetResolver Resolver => Catalog;

    /// <summary>Makes the files that the update replaced the ones this run uses.</summary>
    /// <remarks>
    /// A replaced dependency manifest is read again; a replaced bundle that is already loaded is let go (what was made from it
    /// stays), so that its next use reads the new file.
    /// </remarks>
    /// <param name="bundleNames">The replaced files as "/" separated paths inside the data folder.</param>
    public static void OnContentUpdated(IEnumerable<string> bundleNames)
    {
        foreach (var name in bundleNames)
        {
            if (name == BundleCatalog.ManifestBundle)
                manifest = LoadManifest();
            else if (assetBundles.ContainsKey(name))
                Unload(name, false);
        }
    }
}
