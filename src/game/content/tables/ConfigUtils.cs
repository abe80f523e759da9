using System.Globalization;

namespace Pinebrake.Game;

/// <summary>Parsers of list-valued table cells: one item, or items joined by ",", between a first and a last character.</summary>
/// <remarks>The brackets are never checked: whatever the first and last characters are, they are cut.</remarks>
public static class ConfigUtils
{
    /// <summary>Integers of a cell such as "[1,2,3]"; null for an empty cell or "0".</summary>
    /// <exception cref="FormatException">An item is not a 32-bit integer ("[]" has one empty item).</exception>
    public static int[]? parseIntArray(string? cell) => ParseArray(cell, ParseInt);

    /// <summary>Texts of a cell such as "[a,b]", as they stand; null for an empty cell or "0"; "[]" gives one empty text.</summary>
    public static string[]? parseStrArray(string? cell) => IsNone(cell) ? null : FormatString(cell!).Split(',');

    /// <summary>Items of a cell, each through <paramref name="parse"/>; null for an empty cell or "0".</summary>
    public static T[]? ParseArray<T>(string? cell, Func<string, T> parse)
    {
        if (IsNone(cell))
            return null;
        var inner = FormatString(cell!);
        return inner.Contains(',') ? Array.ConvertAll(inner.Split(','), p => parse(p)) : [parse(inner)];
    }

    /// <summary>The cell without its first and last character.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The cell is shorter than two characters.</exception>
    public static string FormatString(string cell)
    {
        if (cell.Length < 2)
            throw new ArgumentOutOfRangeException(nameof(cell), $"\"{cell}\" is too short to have a first and a last character");
        return cell[1..^1];
    }

    /// <summary>Rows of tab-separated cells; every line ends with "\r\n", so a last line without one is dropped.</summary>
    public static string[][] parseConfig(string text)
    {
        var lines = text.Split("\r\n");
        var rows = new string[lines.Length - 1][];
        for (int i = 0; i < rows.Length; i++)
            rows[i] = lines[i].Split('\t');
        return rows;
    }

    private static bool IsNone(string? cell) => string.IsNullOrEmpty(cell) || cell == "0";

    private static int ParseInt(string piece) => int.Parse(piece, NumberStyles.Integer, CultureInfo.InvariantCulture);
}
