namespace Pinebrake.Engine;

/// <summary>Decodes the ".glb" entries of bundles into <see cref="Model"/>s.</summary>
public sealed class ModelDecoder : IAssetDecoder
{
    public object Decode(byte[] bytes, string name) => ModelLoader.Load(bytes, name);
}
