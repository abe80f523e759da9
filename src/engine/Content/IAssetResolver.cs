namespace Pinebrake.Engine;

/// <summary>Finds the asset a stored reference names, loading its bundle when needed.</summary>
public interface IAssetResolver
{
    /// <summary>The asset at <paramref name="place"/> as <paramref name="type"/>; null when there is none.</summary>
    object? Resolve(AssetRef place, Type type);
}
