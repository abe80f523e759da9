namespace Pinebrake.Assets;

/// <summary>A content fault that stops the bake; the message names the file at fault.</summary>
public sealed class BakeException(string message) : Exception(message)
{
    public static BakeException At(string file, string problem) => new($"{file}: {problem}");
}
