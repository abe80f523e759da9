namespace Pinebrake.Assets;

/// <summary>A content fault that stops the bake; the message names the file (and row and column for tables).</summary>
public sealed class BakeException(string message) : Exception(message)
{
    public static BakeException At(string file, string problem) => new($"{file}: {problem}");

    public static BakeException At(string file, int row, int column, string problem) =>
        new($"{file}({row},{column}): {problem}");
}
