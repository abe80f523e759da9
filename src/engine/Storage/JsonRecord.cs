/*
 * Maps object graphs to JSON and back by reflection, with Fields deciding for both directions
 * which members take part and in what order. Writing recurses through WriteValue, which tries
 * scalars, then dictionaries, then lists, and treats whatever is left as a record. Reading
 * recurses through ReadValue, which is driven by the declared type rather than the JSON, and
 * alternates with ReadFields for nested records. A path such as $.Items[2] is passed down the
 * reading side so that errors can name the place. There is no shared state beyond the constant
 * option sets.
 */
using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Pinebrake.Engine;

/// <summary>Writes and reads a record's public instance fields as JSON, in declaration order.</summary>
/// <remarks>
/// Nested records become objects, lists and arrays become arrays, enums their integer values. A null text is
/// written as "" and a null list as []. Reading starts from the type's constructor and sets only the members the
/// text holds: missing members keep their defaults, unknown ones are ignored.
/// </remarks>
public static class JsonRecord
{
    private static readonly JsonWriterOptions Compact = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };
    private static readonly JsonWriterOptions Indented = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping, Indented = true };
    /// <summary>
    /// Reading is more lenient than writing: comments and trailing commas, which JsonDocument
    /// rejects by default, are accepted here, which suits text edited by hand.
    /// </summary>
    private static readonly JsonDocumentOptions ReadOptions = new() { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip };

    /// <summary>The JSON text of <paramref name="record"/>.</summary>
    public static string Write(object record, bool indented = false)
    {
        using var stream = new MemoryStream();
        // The inner using has to end before the stream is read, because the writer buffers and
        // passes its last bytes on only when flushed or disposed.
        using (var writer = new Utf8JsonWriter(stream, indented ? Indented : Compact))
            WriteValue(writer, record, record.GetType());
        return Encoding.UTF8.GetString(stream.ToArray());
    }

    public static T Read<T>(string json) => (T)Read(json, typeof(T));

    /// <summary>A new <paramref name="type"/> with the members present in <paramref name="json"/> set.</summary>
    /// <exception cref="JsonException">The text is not JSON, or a member has the wrong kind of value.</exception>
    public static object Read(string json, Type type)
    {
        // ReadValue copies everything into strings, numbers and new objects, so nothing returned
        // depends on the document after it is disposed.
        using var doc = JsonDocument.Parse(json, ReadOptions);
        return ReadValue(doc.RootElement, type, "$")
            ?? throw new JsonException($"the text holds null, not a {type.Name}");
    }

    /// <summary>Sets the members present in <paramref name="json"/> on an existing record.</summary>
    public static void ReadInto(string json, object record)
    {
        using var doc = JsonDocument.Parse(json, ReadOptions);
        // Fields are assigned one at a time, so an exception part-way leaves the earlier ones
        // already changed. A root that is not an object, null included, throws before anything is
        // set.
        ReadFields(doc.RootElement, record, "$");
    }

    /// <summary>Public instance fields, base classes first, each class in declaration order.</summary>
    internal static IEnumerable<FieldInfo> Fields(Type type)
    {
        // The loop walks from the derived class up to its base, and a stack enumerates last in,
        // first out, so base fields come out first.
        var chain = new Stack<Type>();
        for (var t = type; t != null && t != typeof(object) && t != typeof(ValueType); t = t.BaseType)
            chain.Push(t);
        foreach (var t in chain)
        {
            // DeclaredOnly keeps inherited fields from appearing twice along the chain. Reflection
            // promises no order, so the metadata token supplies the declaration order.
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.DeclaredOnly).OrderBy(f => f.MetadataToken))
            {
                // Readonly fields, delegates and fields marked NotStored are left out of both
                // writing and reading; a matching name in the text is then ignored like any
                // unknown member.
                if (!f.IsInitOnly && !f.IsDefined(typeof(NotStoredAttribute)) && !typeof(Delegate).IsAssignableFrom(f.FieldType))
                    yield return f;
            }
        }
    }

    /// <summary>
    /// The declared type matters when the value is null, since only it can tell whether to write
    /// "", [] or null, and it supplies the element types of collections.
    /// </summary>
    private static void WriteValue(Utf8JsonWriter w, object? value, Type declared)
    {
        var type = Nullable.GetUnderlyingType(declared) ?? declared;
        if (value == null)
        {
            if (type == typeof(string))
                w.WriteStringValue("");
            else if (IsList(type))
            {
                w.WriteStartArray();
                w.WriteEndArray();
            }
            else
                w.WriteNullValue();
            return;
        }
        switch (value)
        {
            case string s: w.WriteStringValue(s); return;
            case bool b: w.WriteBooleanValue(b); return;
            case float f: WriteFloat(w, f, f.ToString("R", CultureInfo.InvariantCulture)); return;
            case double d: WriteFloat(w, d, d.ToString("R", CultureInfo.InvariantCulture)); return;
            case decimal m: w.WriteNumberValue(m); return;
            case char c: w.WriteStringValue(c.ToString()); return;
            case Enum e: w.WriteNumberValue(Convert.ToInt64(e, CultureInfo.InvariantCulture)); return;
            // Values above long.MaxValue would overflow the Convert.ToInt64 used for the other
            // integers, so ulong is written directly.
            case ulong u: w.WriteNumberValue(u); return;
            case sbyte or byte or short or ushort or int or uint or long:
                w.WriteNumberValue(Convert.ToInt64(value, CultureInfo.InvariantCulture));
                return;
        }
        if (value is IDictionary dict)
        {
            var valueType = type.IsGenericType ? type.GetGenericArguments()[1] : typeof(object);
            w.WriteStartObject();
            foreach (DictionaryEntry e in dict)
            {
                // Property names must be text, so keys are formatted with the invariant culture,
                // which ReadValue also uses to convert them back: the int key 7 becomes "7".
                w.WritePropertyName(Convert.ToString(e.Key, CultureInfo.InvariantCulture) ?? "");
                WriteValue(w, e.Value, valueType);
            }
            w.WriteEndObject();
            return;
        }
        if (value is IList list)
        {
            var itemType = ItemType(type);
            w.WriteStartArray();
            foreach (var item in list)
                WriteValue(w, item, itemType);
            w.WriteEndArray();
            return;
        }
        w.WriteStartObject();
        // The runtime type picks the fields, so a derived record held in a base-typed field also
        // writes its own fields. ReadValue creates the declared type, where those extra names are
        // unknown.
        foreach (var f in Fields(value.GetType()))
        {
            w.WritePropertyName(f.Name);
            WriteValue(w, f.GetValue(value), f.FieldType);
        }
        w.WriteEndObject();
    }

    /// <summary>
    /// The text is formatted by the caller at the value's own precision: 0.1f arrives as 0.1,
    /// whereas formatting the widened double would give 0.10000000149011612.
    /// </summary>
    private static void WriteFloat(Utf8JsonWriter w, double value, string text)
    {
        // JSON has no NaN or infinities; they travel as strings and are read back as such.
        if (double.IsFinite(value))
            w.WriteRawValue(text, skipInputValidation: true);
        else
            w.WriteStringValue(text);
    }

    /// <summary>
    /// Tests run from specific to general: bool and char are primitives too, so they must be
    /// handled before the IsPrimitive test sends the rest to ReadNumber.
    /// </summary>
    private static object? ReadValue(JsonElement e, Type declared, string path)
    {
        var type = Nullable.GetUnderlyingType(declared) ?? declared;
        if (e.ValueKind == JsonValueKind.Null)
            return type == typeof(string) ? "" : null;
        // A text field accepts other kinds of value by keeping their raw JSON, so 12 becomes "12"
        // and true becomes "true".
        if (type == typeof(string))
            return e.ValueKind == JsonValueKind.String ? e.GetString() : e.GetRawText();
        if (type == typeof(bool))
        {
            return e.ValueKind switch
            {
                JsonValueKind.True => true,
                JsonValueKind.False => false,
                JsonValueKind.Number => e.GetDouble() != 0,
                _ => throw Wrong(path, type, e),
            };
        }
        if (type == typeof(char))
            return e.ValueKind == JsonValueKind.String && e.GetString() is { Length: > 0 } cs ? cs[0] : throw Wrong(path, type, e);
        // Enums are read as whole numbers, so 2 or "2" works but a member's name throws.
        // Enum.ToObject also accepts numbers that no member has.
        if (type.IsEnum)
            return Enum.ToObject(type, ReadNumber(e, typeof(long), path));
        if (type.IsPrimitive || type == typeof(decimal))
            return ReadNumber(e, type, path);
        if (typeof(IDictionary).IsAssignableFrom(type) && type.IsGenericType)
        {
            if (e.ValueKind != JsonValueKind.Object)
                throw Wrong(path, type, e);
            var args = type.GetGenericArguments();
            var dict = (IDictionary)Activator.CreateInstance(type)!;
            foreach (var p in e.EnumerateObject())
            {
                // Assigning through the indexer means a repeated key keeps its last value, where
                // Add would throw.
                var key = args[0] == typeof(string) ? p.Name : Convert.ChangeType(p.Name, args[0], CultureInfo.InvariantCulture);
                dict[key] = ReadValue(p.Value, args[1], path + "." + p.Name);
            }
            return dict;
        }
        if (IsList(type))
        {
            if (e.ValueKind != JsonValueKind.Array)
                throw Wrong(path, type, e);
            var itemType = ItemType(type);
            // Items are gathered first because an array needs its length when it is created; lists
            // are filled from the same buffer.
            var items = new List<object?>();
            int i = 0;
            foreach (var item in e.EnumerateArray())
                items.Add(ReadValue(item, itemType, $"{path}[{i++}]"));
            if (type.IsArray)
            {
                var array = Array.CreateInstance(itemType, items.Count);
                for (int k = 0; k < items.Count; k++)
                    array.SetValue(items[k], k);
                return array;
            }
            var list = (IList)Activator.CreateInstance(type)!;
            foreach (var item in items)
                list.Add(item);
            return list;
        }
        if (e.ValueKind != JsonValueKind.Object)
            throw Wrong(path, type, e);
        // The parameterless constructor sets the defaults that absent members keep. A struct is
        // boxed here, and ReadFields changes that same box.
        var record = Activator.CreateInstance(type)
            ?? throw new JsonException($"{path}: cannot make a {type.Name}");
        ReadFields(e, record, path);
        return record;
    }

    private static void ReadFields(JsonElement e, object record, string path)
    {
        if (e.ValueKind != JsonValueKind.Object)
            throw Wrong(path, record.GetType(), e);
        foreach (var f in Fields(record.GetType()))
        {
            // Names match case-sensitively. A nested record is built anew and replaces the field's
            // current value, so even ReadInto does not merge below the top level.
            if (e.TryGetProperty(f.Name, out var member))
                f.SetValue(record, ReadValue(member, f.FieldType, path + "." + f.Name));
        }
    }

    /// <summary>
    /// Strings are accepted because WriteFloat sends NaN and infinities that way; true and false
    /// count as 1 and 0.
    /// </summary>
    private static object ReadNumber(JsonElement e, Type type, string path)
    {
        string text = e.ValueKind switch
        {
            JsonValueKind.Number => e.GetRawText(),
            JsonValueKind.String => e.GetString() ?? "",
            JsonValueKind.True => "1",
            JsonValueKind.False => "0",
            _ => throw Wrong(path, type, e),
        };
        try
        {
            if (type == typeof(float))
                return float.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture);
            if (type == typeof(double))
                return double.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture);
            if (type == typeof(decimal))
                return decimal.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture);
            // Integers written as 3.0 or 1e3 are still whole numbers; 3.5 is not.
            var number = decimal.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture);
            if (number != decimal.Truncate(number))
                throw new FormatException();
            // A whole number outside the target's range, such as 300 for a byte, overflows here
            // and is rethrown below as a JsonException carrying the path.
            return Convert.ChangeType(number, type, CultureInfo.InvariantCulture);
        }
        catch (Exception ex) when (ex is FormatException or OverflowException or InvalidCastException)
        {
            throw new JsonException($"{path}: {text} is not a {type.Name}", ex);
        }
    }

    /// <summary>
    /// Dictionaries do not implement IList, so they fall outside this test, and a null one is
    /// written as null rather than [].
    /// </summary>
    private static bool IsList(Type type) =>
        type.IsArray || (type.IsGenericType && typeof(IList).IsAssignableFrom(type));

    private static Type ItemType(Type type) =>
        type.IsArray ? type.GetElementType()! : type.IsGenericType ? type.GetGenericArguments()[0] : typeof(object);

    /// <summary>
    /// Builds messages such as "$.Items[2]: expected Boolean, found String".
    /// </summary>
    private static JsonException Wrong(string path, Type type, JsonElement e) =>
        new($"{path}: expected {type.Name}, found {e.ValueKind}");
}
