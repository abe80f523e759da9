namespace Pinebrake.Assets;

/// <summary>The typed rows of one CSV table, keyed by the first column, with where each cell came from for error messages.</summary>
public sealed class Table(string name, string file, Type rowType)
{
    public string Name { get; } = name;
    public string File { get; } = file;
    public Type RowType { get; } = rowType;
    public List<object> Rows { get; } = [];
    public Dictionary<string, int> RowById { get; } = new(StringComparer.Ordinal);

    /// <summary>Cells that name another table's id: (line, column, table, id).</summary>
    public List<(int Line, int Column, string Table, string Id)> References { get; } = [];

    public IEnumerable<T> RowsAs<T>() => Rows.Cast<T>();
}
