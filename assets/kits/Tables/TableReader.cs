/*
 * Loads CSV files into objects by reflection and reports faults with the file and, where known,
 * the line and column. Read matches the header to members of the row type, then ReadRow converts
 * the cells, stores the row under its id and notes the ids that point at other tables. Those notes
 * are not checked while reading. CheckReferences does that in a second step, once the tables are
 * together, so tables may refer to each other in any order.
 */
using System.Globalization;
using System.Reflection;
using CsvHelper;

namespace Pinebrake.Assets;

/// <summary>Reads a CSV table into typed rows: the header names the row's public fields, the first column is the unique id.</summary>
public static class TableReader
{
    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    public static Table Read(string file, Type rowType)
    {
        var table = new Table(Path.GetFileNameWithoutExtension(file), file, rowType);
        // The header is read as an ordinary row, and rows of the wrong length are let through, so
        // that the checks here can report both with their place in the file.
        var options = CsvReaderOptions.Default with
        {
            HasHeader = false,
            TrackLineNumbers = true,
            FieldCountMismatch = CsvFieldCountHandling.Allow,
            MissingField = CsvMissingFieldHandling.ReturnEmpty,
        };
        try
        {
            using var csv = CsvReader.FromFile(file, options);
            if (!csv.Read())
                throw BakeException.At(file, 1, 1, "the table has no header");
            var header = Cells(csv);
            // A repeated column would set the same member twice, and the later cell would silently
            // win.
            var seen = new HashSet<string>(StringComparer.Ordinal);
            for (int i = 0; i < header.Length; i++)
                if (!seen.Add(header[i].Trim()))
                    throw BakeException.At(file, 1, i + 1, $"column '{header[i].Trim()}' appears twice");
            // Resolved before any data row, so an unknown column is reported even in a table
            // without rows.
            var columns = header.Select((h, i) => Column(file, rowType, h.Trim(), i + 1)).ToArray();
            while (csv.Read())
                ReadRow(table, columns, (int)csv.LineNumber, Cells(csv));
        }
        catch (CsvFormatException e)
        {
            throw BakeException.At(file, $"not a readable CSV table ({e.Message})");
        }
        return table;
    }

    private static void ReadRow(Table table, ColumnInfo[] columns, int line, string[] cells)
    {
        string file = table.File;
        // Comes before the length check, because a blank line need not have as many cells as the
        // header.
        if (cells.All(string.IsNullOrWhiteSpace))
            return;
        // Points at the first missing or surplus cell: with 5 columns, a row of 3 cells is
        // reported at column 4 and a row of 7 at column 6.
        if (cells.Length != columns.Length)
            throw BakeException.At(file, line, Math.Min(cells.Length, columns.Length) + 1, $"the row has {cells.Length} cells, the header {columns.Length}");
        // Held as object, so a struct row type stays in one box and the setters change that box,
        // not a copy. The type needs a public parameterless constructor.
        var row = Activator.CreateInstance(table.RowType)!;
        for (int c = 0; c < columns.Length; c++)
        {
            columns[c].Set(row, Convert(file, line, c + 1, cells[c], columns[c].Type, columns[c].Name));
            if (columns[c].RefersTo is { } other && !IsNone(cells[c]))
                table.References.Add((line, c + 1, other, cells[c].Trim()));
        }
        string id = cells[0].Trim();
        // The count before the row is added is the index the row is about to get, so the id must
        // be entered first. Ids are compared as trimmed text, which makes 1 and 01 different.
        if (!table.RowById.TryAdd(id, table.Rows.Count))
            throw BakeException.At(file, line, 1, $"id {id} is used twice");
        table.Rows.Add(row);
    }

    private static string[] Cells(CsvReader csv)
    {
        var cells = new string[csv.FieldCount];
        for (int i = 0; i < cells.Length; i++)
            cells[i] = csv.GetString(i);
        return cells;
    }

    /// <summary>Checks that every id a table names exists in the table it names.</summary>
    public static void CheckReferences(IReadOnlyDictionary<string, Table> tables)
    {
        // Stops at the first fault. The table name must match a key of the dictionary exactly as
        // that dictionary compares keys.
        foreach (var table in tables.Values)
            foreach (var (line, column, other, id) in table.References)
            {
                if (!tables.TryGetValue(other, out var target))
                    throw BakeException.At(table.File, line, column, $"refers to table {other}, which does not exist");
                if (!target.RowById.ContainsKey(id))
                    throw BakeException.At(table.File, line, column, $"unknown {other} id {id}");
            }
    }

    /// <summary>
    /// The test is on text, so 0 means none, while 00 or 0.0 is looked up as an id.
    /// </summary>
    private static bool IsNone(string cell) => string.IsNullOrWhiteSpace(cell) || cell.Trim() == "0";

    private sealed record ColumnInfo(string Name, Type Type, Action<object, object?> Set, string? RefersTo);

    private static ColumnInfo Column(string file, Type rowType, string name, int column)
    {
        const BindingFlags flags = BindingFlags.Public | BindingFlags.Instance;
        // Names match by exact case, and a field is preferred to a property. A property without a
        // setter falls through and is reported as unknown.
        if (rowType.GetField(name, flags) is { } field)
            return new ColumnInfo(name, field.FieldType, field.SetValue, field.GetCustomAttribute<RefersToAttribute>()?.Table);
        if (rowType.GetProperty(name, flags) is { CanWrite: true } property)
            return new ColumnInfo(name, property.PropertyType, property.SetValue, property.GetCustomAttribute<RefersToAttribute>()?.Table);
        throw BakeException.At(file, 1, column, $"unknown column '{name}' for {rowType.Name}");
    }

    /// <summary>
    /// Returns a value boxed as the column's own type, ready for the setter. Text columns keep
    /// their surrounding spaces, an empty cell gives the type's default (0, false or null), and a
    /// null from the switch marks text that did not parse.
    /// </summary>
    private static object? Convert(string file, int line, int column, string raw, Type type, string columnName)
    {
        string cell = raw.Trim();
        if (type == typeof(string))
            return raw;
        if (cell.Length == 0)
            return type.IsValueType ? Activator.CreateInstance(type) : null;
        // Parsing ignores the machine's culture, so 1.5 reads the same everywhere. Out-of-range
        // numbers fail like bad text, as 300 does for a byte, and NaN and infinities are refused.
        // An unsupported type is reported at the header line, but not until a cell with text is
        // met.
        object? value = Type.GetTypeCode(type) switch
        {
            TypeCode.Boolean => cell switch { "1" or "true" or "TRUE" or "True" => true, "0" or "false" or "FALSE" or "False" => false, _ => null },
            TypeCode.SByte => sbyte.TryParse(cell, NumberStyles.Integer, Invariant, out var v) ? v : null,
            TypeCode.Byte => byte.TryParse(cell, NumberStyles.Integer, Invariant, out var v) ? v : null,
            TypeCode.Int16 => short.TryParse(cell, NumberStyles.Integer, Invariant, out var v) ? v : null,
            TypeCode.UInt16 => ushort.TryParse(cell, NumberStyles.Integer, Invariant, out var v) ? v : null,
            TypeCode.Int32 => int.TryParse(cell, NumberStyles.Integer, Invariant, out var v) ? v : null,
            TypeCode.UInt32 => uint.TryParse(cell, NumberStyles.Integer, Invariant, out var v) ? v : null,
            TypeCode.Int64 => long.TryParse(cell, NumberStyles.Integer, Invariant, out var v) ? v : null,
            TypeCode.UInt64 => ulong.TryParse(cell, NumberStyles.Integer, Invariant, out var v) ? v : null,
            TypeCode.Single => float.TryParse(cell, NumberStyles.Float, Invariant, out var v) && float.IsFinite(v) ? v : null,
            TypeCode.Double => double.TryParse(cell, NumberStyles.Float, Invariant, out var v) && double.IsFinite(v) ? v : null,
            _ => throw BakeException.At(file, 1, column, $"column '{columnName}' has a type the tables cannot hold ({type.Name})"),
        };
        return value ?? throw BakeException.At(file, line, column, $"'{raw}' is not a {TypeName(type)} ({columnName})");
    }

    /// <summary>
    /// Words the error by what the parser accepts: 300 in a byte column is "not a whole number of
    /// at least 0 that fits Byte".
    /// </summary>
    private static string TypeName(Type type) => Type.GetTypeCode(type) switch
    {
        TypeCode.Boolean => "bool",
        TypeCode.Single or TypeCode.Double => "number",
        TypeCode.UInt32 or TypeCode.UInt16 or TypeCode.Byte or TypeCode.UInt64 => "whole number of at least 0 that fits " + type.Name,
        _ => "whole number that fits " + type.Name,
    };
}
