using System.Globalization;

namespace Pinebrake.Game;

/// <summary>Reads the parameter text of buff rows: stat pairs of stat buffs, and their sum over a list of entries.</summary>
public static class BuffPara
{
    /// <summary>Whether a row of this type is a stat buff, whose parameter holds stat pairs.</summary>
    public static bool IsStatBuff(int type) => type is -1 or 0;

    /// <summary>The items of a stat buff's parameter, each split into its parts: quotes dropped, items at ',', parts at ';'.</summary>
    public static IEnumerable<string[]> Items(string para)
    {
        foreach (var item in para.Replace("\"", "", StringComparison.Ordinal).Split(','))
            yield return item.Split(';');
    }

    /// <summary>The (stat id, value) pairs of a stat buff's parameter; an item without two parts gives none.</summary>
    public static IEnumerable<(uint Id, float Value)> Pairs(string para)
    {
        foreach (var parts in Items(para))
        {
            if (parts.Length < 2)
                continue;
            yield return (uint.Parse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture), Number(parts[1]));
        }
    }

    /// <summary>The summed stat bonuses of the stat buffs among <paramref name="buffs"/>: each entry adds its row's whole parameter.</summary>
    public static Dictionary<uint, float> Sums(IEnumerable<TimedBuff> buffs)
    {
        var sums = new Dictionary<uint, float>();
        foreach (var buff in buffs)
        {
            var row = BuffConfig.Get(int.Parse(buff.buffName, NumberStyles.Integer, CultureInfo.InvariantCulture));
            if (!IsStatBuff(row.Type))
                continue;
            foreach (var (id, value) in Pairs(row.para))
                sums[id] = sums.TryGetValue(id, out var sum) ? sum + value : value;
        }
        return sums;
    }

    /// <summary>A number of a row's parameter, in the invariant culture.</summary>
    /// <exception cref="FormatException">The text is not a number: the row is misconfigured.</exception>
    public static float Number(string text) => float.Parse(text.Replace("\"", "", StringComparison.Ordinal), NumberStyles.Float, CultureInfo.InvariantCulture);
}
