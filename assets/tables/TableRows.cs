namespace Pinebrake.Assets;

/// <summary>The typed rows of one table file, with the row of the file each id stands on.</summary>
public sealed class TableRows(string file, Type rowType)
{
    public string File { get; } = file;

    public Type RowType { get; } = rowType;

    /// <summary>The rows in file order.</summary>
    public List<object> Rows { get; } = [];

    /// <summary>The file row that each of <see cref="Rows"/> was read from.</summary>
    public List<int> Lines { get; } = [];

    /// <summary>The 1-based column of each field in the file.</summary>
    public Dictionary<string, int> ColumnOf { get; } = new(StringComparer.Ordinal);

    /// <summary>The file row of each id, written as the invariant text of the key.</summary>
    public Dictionary<string, int> RowOfId { get; } = new(StringComparer.Ordinal);

    /// <summary>The rows as an array of the row type, as the packed set holds them.</summary>
    public Array ToArray()
    {
        var array = Array.CreateInstance(RowType, Rows.Count);
        for (int i = 0; i < Rows.Count; i++)
            array.SetValue(Rows[i], i);
        return array;
    }
}
