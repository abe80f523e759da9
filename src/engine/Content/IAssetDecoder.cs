namespace Pinebrake.Engine;

/// <summary>Turns the bytes of a bundle entry into an asset (models, by file extension).</summary>
public interface IAssetDecoder
{
    object Decode(byte[] bytes, string name);
}
