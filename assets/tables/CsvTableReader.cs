using System.Reflection;
using CsvHelper;

namespace Pinebrake.Assets;

/// <summary>Reads a table's CSV file into typed rows: the header names the row's public fields, the first field is the id.</summary>
/// <remarks>
/// Every field has its column and no column is unknown. Cells are read in the invariant culture whatever the machine's;
/// a cell that does not fit its field, an empty or repeated id stops the read with the file, row and column.
/// </remarks>
public static partial class CsvTableReader
{
    private const char Separator = ',';

    public static TableRows Read<TRow>(string file) where TRow : class, new() => Read(file, typeof(TRow));

    public static TableRows Read(string file, Type rowType)
    {
        var fields = rowType.GetFields(BindingFlags.Public | BindingFlags.Instance).OrderBy(f => f.MetadataToken).ToArray();
        var table = new TableRows(file, rowType);
        var options = CsvReaderOptions.Default with
        {
            Separator = Separator,
            HasHeader = false,
            TrackLineNumbers = true,
            SkipEmptyLines = true,
            MalformedData = CsvMalformedDataHandling.Throw,
        };
        try
        {
            using var csv = CsvReader.FromFile(file, options);
            if (!csv.Read())
                throw new TableException(file, "the file has no header row");
            var columns = ReadHeader(file, fields, CellsOf(csv), table);
            while (csv.Read())
                ReadRow(table, columns, (int)csv.LineNumber, CellsOf(csv));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new TableException(file, $"cannot be read ({e.Message})");
        }
        catch (CsvFormatException e)
        {
            throw new TableException(file, $"is not readable CSV ({e.Message})");
        }
        return table;
    }

    /// <summary>The field of each column; every field must have exactly one column.</summary>
    private static FieldInfo[] ReadHeader(string file, FieldInfo[] fields, string[] header, TableRows table)
    {
        var columns = new FieldInfo[header.Length];
        for (int c = 0; c < header.Length; c++)
        {
            string name = header[c].Trim();
            var field = Array.Find(fields, f => f.Name == name)
                ?? throw new TableException(file, 1, c + 1, $"{table.RowType.Name} has no field \"{name}\"");
            if (!table.ColumnOf.TryAdd(name, c + 1))
                throw new TableException(file, 1, c + 1, $"the column \"{name}\" is there twice");
            columns[c] = field;
        }
        foreach (var f in fields)
        {
            if (!table.ColumnOf.ContainsKey(f.Name))
                throw new TableException(file, 1, header.Length + 1, $"the column \"{f.Name}\" is missing");
        }
        if (columns[0] != fields[0])
            throw new TableException(file, 1, 1, $"the first column must be the id \"{fields[0].Name}\"");
        return columns;
    }

    private static void ReadRow(TableRows table, FieldInfo[] columns, int line, string[] cells)
    {
        if (cells.Length != columns.Length)
            throw new TableException(table.File, line, Math.Min(cells.Length, columns.Length) + 1,
                $"the row has {cells.Length} cells and the header {columns.Length}");
        var row = Activator.CreateInstance(table.RowType)!;
        for (int c = 0; c < columns.Length; c++)
        {
            try
            {
                columns[c].SetValue(row, Cell(cells[c], columns[c].FieldType));
            }
            catch (FormatException e)
            {
                throw new TableException(table.File, line, c + 1, $"{columns[c].Name}: {e.Message}");
            }
        }
        if (cells[0].Trim().Length == 0)
            throw new TableException(table.File, line, 1, "the row has no id");
        // Ids compare by value: "07" and "7" are the same row.
        string id = IdText(columns[0].GetValue(row));
        if (!table.RowOfId.TryAdd(id, line))
            throw new TableException(table.File, line, 1, $"the id {id} is used twice (first on row {table.RowOfId[id]})");
        table.Rows.Add(row);
        table.Lines.Add(line);
    }

    private static string[] CellsOf(CsvReader csv)
    {
        var cells = new string[csv.FieldCount];
        for (int i = 0; i < cells.Length; i++)
            cells[i] = csv.GetString(i);
        return cells;
    }
}
