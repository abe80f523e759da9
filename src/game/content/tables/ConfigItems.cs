using System.Globalization;

namespace Pinebrake.Game;

/// <summary>Splits cells that hold a list of small groups ("1001,5;1002,7"), such as stat lists, and parses their numbers.</summary>
/// <remarks>
/// Most cells join the items with ";" and the parts of an item with ","; buff parameters use the reverse, a ";" inside
/// an item and "," between items, and are read by <see cref="BuffPara"/>. Numbers are always read in the invariant culture.
/// </remarks>
public static class ConfigItems
{
    public const char ItemSeparator = ';';
    public const char PartSeparator = ',';

    /// <summary>The items of <paramref name="text"/>, each split into its parts; an empty text has no items.</summary>
    /// <exception cref="FormatException">An item is empty (two separators in a row, or one at an end).</exception>
    public static string[][] Split(string? text, char itemSeparator = ItemSeparator, char partSeparator = PartSeparator)
    {
        if (string.IsNullOrEmpty(text))
            return [];
        var items = text.Split(itemSeparator);
        var result = new string[items.Length][];
        for (int i = 0; i < items.Length; i++)
        {
            if (items[i].Trim().Length == 0)
                throw new FormatException($"item {i + 1} of \"{text}\" is empty");
            result[i] = items[i].Split(partSeparator);
        }
        return result;
    }

    /// <summary>The items of <paramref name="text"/> as pairs of numbers.</summary>
    /// <exception cref="FormatException">An item has not exactly two parts, or a part is not a number.</exception>
    public static (float First, float Second)[] FloatPairs(string? text, char itemSeparator = ItemSeparator, char partSeparator = PartSeparator)
    {
        var items = Split(text, itemSeparator, partSeparator);
        var pairs = new (float, float)[items.Length];
        for (int i = 0; i < items.Length; i++)
        {
            if (items[i].Length != 2)
                throw new FormatException($"\"{string.Join(partSeparator, items[i])}\" in \"{text}\" is not a pair");
            pairs[i] = (ParseFloat(items[i][0]), ParseFloat(items[i][1]));
        }
        return pairs;
    }

    /// <summary>A number in the invariant culture, whatever the machine's.</summary>
    public static float ParseFloat(string text) => float.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture);

    public static int ParseInt(string text) => int.Parse(text, NumberStyles.Integer, CultureInfo.InvariantCulture);

    public static uint ParseUInt(string text) => uint.Parse(text, NumberStyles.Integer, CultureInfo.InvariantCulture);
}
