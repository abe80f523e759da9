using System.Globalization;

namespace Pinebrake.Assets;

public static partial class CsvTableReader
{
    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    /// <summary>The id of a row as text, for finding it from other tables.</summary>
    public static string IdText(object? id) => Convert.ToString(id, Invariant) ?? "";

    /// <summary>The value of a cell for a field of <paramref name="type"/>.</summary>
    /// <remarks>
    /// Texts stay as written. An empty cell is 0, false or an empty list. A list is written "[a,b,c]" and stored as
    /// an array; its items are trimmed. Floats must be finite.
    /// </remarks>
    /// <exception cref="FormatException">The cell does not fit the type.</exception>
    public static object Cell(string raw, Type type)
    {
        if (type == typeof(string))
            return raw;
        string cell = raw.Trim();
        if (type.IsArray)
            return List(cell, type.GetElementType()!);
        if (cell.Length == 0)
            return Activator.CreateInstance(type)!;
        return Scalar(cell, type);
    }

    private static Array List(string cell, Type itemType)
    {
        if (cell.Length == 0 || cell == "[]")
            return Array.CreateInstance(itemType, 0);
        if (cell.Length < 2 || cell[0] != '[' || cell[^1] != ']')
            throw new FormatException($"\"{cell}\" is not a list (write [a,b,c])");
        var items = cell[1..^1].Split(',');
        var list = Array.CreateInstance(itemType, items.Length);
        for (int i = 0; i < items.Length; i++)
        {
            string item = items[i].Trim();
            if (item.Length == 0)
                throw new FormatException($"item {i + 1} of \"{cell}\" is empty");
            list.SetValue(itemType == typeof(string) ? item : Scalar(item, itemType), i);
        }
        return list;
    }

    private static object Scalar(string cell, Type type)
    {
        const NumberStyles whole = NumberStyles.AllowLeadingSign;
        object? value = Type.GetTypeCode(type) switch
        {
            TypeCode.Boolean => cell.ToLowerInvariant() switch { "1" or "true" => true, "0" or "false" => false, _ => null },
            TypeCode.SByte => sbyte.TryParse(cell, whole, Invariant, out var v) ? v : null,
            TypeCode.Byte => byte.TryParse(cell, whole, Invariant, out var v) ? v : null,
            TypeCode.Int16 => short.TryParse(cell, whole, Invariant, out var v) ? v : null,
            TypeCode.UInt16 => ushort.TryParse(cell, whole, Invariant, out var v) ? v : null,
            TypeCode.Int32 => int.TryParse(cell, whole, Invariant, out var v) ? v : null,
            TypeCode.UInt32 => uint.TryParse(cell, whole, Invariant, out var v) ? v : null,
            TypeCode.Single => float.TryParse(cell, NumberStyles.Float, Invariant, out var v) && float.IsFinite(v) ? v : null,
            _ => throw new FormatException($"a table cannot hold a {type.Name}"),
        };
        return value ?? throw new FormatException($"\"{cell}\" is not {Describe(type)}");
    }

    private static string Describe(Type type) => Type.GetTypeCode(type) switch
    {
        TypeCode.Boolean => "true, false, 1 or 0",
        TypeCode.Single => "a number",
        _ => $"a whole number from {Limit(type, "MinValue")} to {Limit(type, "MaxValue")}",
    };

    private static string Limit(Type type, string name) => IdText(type.GetField(name)!.GetValue(null));
}
