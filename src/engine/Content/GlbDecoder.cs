namespace Pinebrake.Engine;

/// <summary>Decodes binary glTF entries into models.</summary>
internal sealed class GlbDecoder : IAssetDecoder
{
    public object Decode(byte[] bytes, string name) => ModelLoader.Load(bytes, name);
}
