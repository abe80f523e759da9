using System.Text;

namespace Pinebrake.Engine;

/// <summary>Text or raw bytes from a bundle or a built-in resource.</summary>
public sealed class TextAsset : Asset
{
    public TextAsset(byte[] bytes, string name = "")
    {
        Bytes = bytes;
        Name = name;
    }

    public byte[] Bytes { get; }

    /// <summary>The bytes as UTF-8 text.</summary>
    public string Text => Encoding.UTF8.GetString(Bytes);

    /// <summary>The JSON of the text read as a record of public fields.</summary>
    public T As<T>() => JsonRecord.Read<T>(Text);
}
