using System.Text;

namespace Pinebrake.Game;

/// <summary>One section of a multipart form: a field's name and bytes, with a file name and content type when it is a file.</summary>
public sealed record FormSection(string Name, byte[] Data, string? FileName = null, string? ContentType = null)
{
    /// <summary>A plain field holding <paramref name="value"/> as UTF-8.</summary>
    public static FormSection Text(string name, string value) => new(name, Encoding.UTF8.GetBytes(value));
}
