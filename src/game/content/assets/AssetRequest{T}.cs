using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>An asynchronous load of one asset of type <typeparamref name="T"/>.</summary>
public sealed class AssetRequest<T> : AssetRequest
    where T : class
{
    internal AssetRequest(Bundle bundle, string assetName)
        : base(bundle, assetName, typeof(T))
    {
    }

    internal AssetRequest(string bundleName, string[] dependencies, string assetName)
        : base(bundleName, dependencies, assetName, typeof(T))
    {
    }

    /// <summary>The loaded asset, or null until done (and when the bundle has none of that name).</summary>
    /// <exception cref="InvalidCastException">The asset is of another type.</exception>
    public T? asset => (T?)LoadedAsset;
}
