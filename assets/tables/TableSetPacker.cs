using System.Collections;
using System.Reflection;
using Pinebrake.Game;

namespace Pinebrake.Assets;

/// <summary>Reads the folder of table files into the packed set, checks the ids that tables name, and stores the set in its bundle.</summary>
/// <remarks>Each array of the set comes from the file named after its row type ("ItemConfig.csv"); every table has its file.</remarks>
public static class TableSetPacker
{
    private const string Extension = ".csv";

    /// <summary>The set's arrays, in the set's order.</summary>
    public static IEnumerable<FieldInfo> Arrays { get; } =
        typeof(SerializableSet).GetFields(BindingFlags.Public | BindingFlags.Instance).OrderBy(f => f.MetadataToken).ToArray();

    public static string FileOf(Type rowType) => rowType.Name + Extension;

    /// <summary>The set of every table in <paramref name="folder"/>.</summary>
    /// <exception cref="TableException">A file is missing, unknown or faulty, or a table names an id that its target lacks.</exception>
    public static SerializableSet Pack(string folder)
    {
        var set = new SerializableSet();
        var tables = new Dictionary<Type, TableRows>();
        foreach (var array in Arrays)
        {
            var rowType = array.FieldType.GetElementType()!;
            var file = Path.Combine(folder, FileOf(rowType));
            if (!File.Exists(file))
                throw new TableException(file, "is missing: every table has a file, if only its header");
            var rows = CsvTableReader.Read(file, rowType);
            tables[rowType] = rows;
            array.SetValue(set, rows.ToArray());
        }
        var known = Arrays.Select(a => FileOf(a.FieldType.GetElementType()!)).ToHashSet(StringComparer.Ordinal);
        foreach (var file in Directory.EnumerateFiles(folder, "*" + Extension).Order(StringComparer.Ordinal))
        {
            if (!known.Contains(Path.GetFileName(file)))
                throw new TableException(file, "is not one of the tables");
        }
        FillUntranslated(tables[typeof(LanguageConfig)]);
        CheckReferences(tables);
        TableFormats.Check(tables);
        return set;
    }

    /// <summary>The bundle that holds <paramref name="set"/> under its asset name.</summary>
    public static Pinebrake.Engine.BundleWriter Bundle(SerializableSet set)
    {
        var writer = new Pinebrake.Engine.BundleWriter(SerializableSet.BundleName);
        writer.AddData(SerializableSet.AssetName, set);
        return writer;
    }

    /// <summary>Gives every text that is not yet translated its Simplified Chinese, so that no screen shows an empty text.</summary>
    /// <remarks>The game is in Simplified Chinese, while texts built in code read the English column.</remarks>
    private static void FillUntranslated(TableRows texts)
    {
        foreach (LanguageConfig text in texts.Rows)
        {
            if (text.cn_t.Length == 0)
                text.cn_t = text.cn_s;
            if (text.en.Length == 0)
                text.en = text.cn_s;
            if (text.jp.Length == 0)
                text.jp = text.cn_s;
        }
    }

    private static void CheckReferences(Dictionary<Type, TableRows> tables)
    {
        foreach (var reference in TableReferences.All)
        {
            var from = tables[reference.Table];
            var to = tables[reference.Target];
            var field = reference.Table.GetField(reference.Column)!;
            int column = from.ColumnOf[reference.Column];
            for (int r = 0; r < from.Rows.Count; r++)
            {
                if (reference.Applies != null && !reference.Applies(from.Rows[r]))
                    continue;
                foreach (var id in Ids(field.GetValue(from.Rows[r])))
                {
                    if (!to.RowOfId.ContainsKey(id))
                        throw new TableException(from.File, from.Lines[r], column, $"{reference.Column}: {reference.Target.Name} has no id {id}");
                }
            }
        }
    }

    /// <summary>The ids that a cell names: each item of a list, none for an empty cell or 0.</summary>
    private static IEnumerable<string> Ids(object? value)
    {
        var items = value is IList list ? list.Cast<object?>() : [value];
        foreach (var item in items)
        {
            string id = CsvTableReader.IdText(item);
            if (id.Length > 0 && id != "0")
                yield return id;
        }
    }
}
