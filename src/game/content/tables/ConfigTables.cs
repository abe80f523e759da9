namespace Pinebrake.Game;

/// <summary>What every configuration table shares: filing the loaded rows and looking one up.</summary>
internal static class ConfigTables
{
    /// <summary>Adds <paramref name="rows"/> in order; stops at the first null row or repeated key, keeping the rows before it.</summary>
    public static void Fill<TKey, TRow>(OrderedDictionary<TKey, TRow> table, TRow[]? rows, Func<TRow, TKey> keyOf, string array)
        where TKey : notnull
        where TRow : class
    {
        if (rows == null)
            throw new InvalidDataException($"the table set has no {array}");
        for (int i = 0; i < rows.Length; i++)
        {
            var row = rows[i] ?? throw new InvalidDataException($"{array}[{i}] is null");
            var key = keyOf(row);
            if (!table.TryAdd(key, row))
                throw new InvalidDataException($"{array}[{i}]: the key {key} is used twice");
        }
    }

    public static TRow Find<TKey, TRow>(OrderedDictionary<TKey, TRow> table, TKey key)
        where TKey : notnull
        => table.TryGetValue(key, out var row) ? row : throw new KeyNotFoundException($"{typeof(TRow).Name} has no row {key}");
}
