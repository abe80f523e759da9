/*
 * Parses table cells that stay text until they are used and throws the results away, so that only
 * a failure matters. TableSetPacker.Pack calls Check last, once all tables are read and their
 * references hold. Check goes through the stat lists, then the whole numbers, then the tuning
 * values, taking what to parse from three static tables. Every parse runs inside At, which turns a
 * failure into a TableException that names the cell. The first bad cell ends the check.
 */
using Pinebrake.Game;

namespace Pinebrake.Assets;

/// <summary>Checks the text cells that the game parses when it reads them: stat lists and tuning values.</summary>
/// <remarks>Each check parses the cell as its reader will, so a bad cell stops the bake rather than the game.</remarks>
public static class TableFormats
{
    /// <summary>Stat lists: items of a stat id and numbers; pets' lists may carry double quotes, which their reader drops.</summary>
    private static readonly (Type Table, string Column, int Parts)[] StatLists =
    [
        (typeof(EquipConfig), nameof(EquipConfig.EquipStat), 3),
        (typeof(FashionConfig), nameof(FashionConfig.FashionStat), 2),
        (typeof(PetConfig), nameof(PetConfig.property), 2),
    ];

    /// <summary>Text cells that hold a whole number: a robot's map level and hero level.</summary>
    private static readonly (Type Table, string Column)[] WholeNumbers =
    [
        (typeof(RankConfig), nameof(RankConfig.RobotLevel)),
        (typeof(RankConfig), nameof(RankConfig.RobotPet)),
    ];

    /// <summary>The form of each tuning value that the game reads, by key; keys not listed are not checked.</summary>
    private static readonly Dictionary<string, Action<string>> Parameters = Forms(
        (v => ConfigItems.ParseUInt(v), ["goldRatio", "recastCost"]),
        (Float, ["baseHpRecovr", "heroSize", "equipmentBaseValue", "armourRatio", "ornamentsRatio", "normolEnemyRatio",
            "miniEnemyRatio", "bossEnemyRatio", "EquipmentRatio1", "EquipmentRatio2", "EquipmentRatio3", "EquipmentRatio4",
            "EquipmentRatio5", "TokenRatio", "bossRatio", "MonsterHpRatio", "petAttackRatio", "PetBaseAtk1", "PetBaseAtk2",
            "PetBaseAtk3", "Share", "LVUpDiamond", "offlineKill", "offlineGoldRatio", "ReSignCost", "RecordGoldRatio"]),
        (Int, ["petSeatUnlock0", "petSeatUnlock1", "petSeatUnlock2", "petSeatUnlock3", "petSeatUnlock4", "PlayForFree",
            "FreePrizeSum", "VIPPoolPrizeSum", "RefreshPrice", "RefreshPrice2", "FreePlayPrice", "FreePlayPrice2", "TimForFree2",
            "PoolRefresh", "MessageUnlock"]),
        (v => ConfigUtils.parseIntArray(v), ["FreeRare", "VIPRare"]),
        (v => ConfigItems.FloatPairs(ConfigUtils.FormatString(v)), ["recastStrategy"]),
        (AutoCasting, ["AutoCasting"]));

    /// <summary>
    /// The dictionary must hold every table named in the lists above, and StatusConfig and
    /// ParameterConfig too, since the indexer throws on a missing key. The rows are only read here,
    /// not changed.
    /// </summary>
    public static void Check(IReadOnlyDictionary<Type, TableRows> tables)
    {
        var stats = tables[typeof(StatusConfig)];
        foreach (var (table, column, parts) in StatLists)
        {
            var rows = tables[table];
            var field = table.GetField(column)!;
            for (int r = 0; r < rows.Rows.Count; r++)
            {
                var text = ((string)field.GetValue(rows.Rows[r])!).Replace("\"", "", StringComparison.Ordinal);
                // One call of At covers one cell, so a fault in any item of the list is reported
                // at that cell's row and column. The lambda runs before At returns, while r and
                // text still belong to this row.
                At(rows, r, column, () =>
                {
                    foreach (var item in ConfigItems.Split(text))
                    {
                        // The count includes the id: with parts at 3, an item of two pieces fails
                        // as "not a stat id and 2 number(s)".
                        if (item.Length != parts)
                            throw new FormatException($"\"{string.Join(",", item)}\" is not a stat id and {parts - 1} number(s)");
                        // RowOfId is keyed by the id's invariant text, so the id is parsed and
                        // written back through IdText rather than looked up as the cell spells it.
                        var stat = ConfigItems.ParseUInt(item[0]);
                        for (int p = 1; p < parts; p++)
                            ConfigItems.ParseFloat(item[p]);
                        if (!stats.RowOfId.ContainsKey(CsvTableReader.IdText(stat)))
                            throw new FormatException($"StatusConfig has no id {stat}");
                    }
                });
            }
        }
        foreach (var (table, column) in WholeNumbers)
        {
            var rows = tables[table];
            var field = table.GetField(column)!;
            for (int r = 0; r < rows.Rows.Count; r++)
            {
                var text = (string)field.GetValue(rows.Rows[r])!;
                At(rows, r, column, () => Int(text));
            }
        }
        var parameters = tables[typeof(ParameterConfig)];
        for (int r = 0; r < parameters.Rows.Count; r++)
        {
            var row = (ParameterConfig)parameters.Rows[r];
            // The form is picked by the row's key but applied to its value, so the fault is placed
            // in the value column.
            if (Parameters.TryGetValue(row.key, out var form))
                At(parameters, r, nameof(ParameterConfig.value), () => form(row.value));
        }
    }

    /// <summary>
    /// Only the three exception types that mean bad text become a table fault; any other passes
    /// through unchanged. The index r counts data rows, and Lines[r] turns it into the row of the
    /// file.
    /// </summary>
    private static void At(TableRows rows, int r, string column, Action check)
    {
        try
        {
            check();
        }
        catch (Exception e) when (e is FormatException or OverflowException or ArgumentOutOfRangeException)
        {
            throw new TableException(rows.File, rows.Lines[r], rows.ColumnOf[column], $"{column}: {e.Message}");
        }
    }

    private static void Float(string value) => ConfigItems.ParseFloat(value);

    private static void Int(string value) => ConfigItems.ParseInt(value);

    /// <summary>Offers of bought auto-cast time: seconds and a price per pair, quotes dropped first.</summary>
    private static void AutoCasting(string value)
    {
        foreach (var item in ConfigItems.Split(value.Replace("\"", "", StringComparison.Ordinal)))
        {
            // An odd piece, such as seconds with no price, is caught here before item[1] is read.
            if (item.Length != 2)
                throw new FormatException($"\"{string.Join(",", item)}\" is not seconds and a price");
            ConfigItems.ParseFloat(item[0]);
            ConfigItems.ParseUInt(item[1]);
        }
    }

    /// <summary>
    /// Spreads each group into one entry per key, all sharing the group's delegate. Add throws on a
    /// key listed twice, which would make the type's static initialisation fail, so a key may stand
    /// in one group only.
    /// </summary>
    private static Dictionary<string, Action<string>> Forms(params (Action<string> Form, string[] Keys)[] forms)
    {
        var byKey = new Dictionary<string, Action<string>>(StringComparer.Ordinal);
        foreach (var (form, keys) in forms)
        {
            foreach (var key in keys)
                byKey.Add(key, form);
        }
        return byKey;
    }
}
