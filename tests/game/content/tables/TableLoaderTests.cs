/*
 * Exercises Deserializer, which puts the rows of a SerializableSet into static tables under their
 * keys. The facts pass a method name to FreshStatics and compare the string it returns; the named
 * method builds a set, loads it and describes the resulting tables or the exception. Apart from
 * the case that covers all tables, these methods start from EmptySet and fill the arrays they
 * need, since a missing array would stop the load.
 */
using System.Collections;
using System.Reflection;
using Pinebrake.Engine;
using Pinebrake.Game;
using Xunit;

namespace Pinebrake.Tests.Game.Content.Tables;

/// <summary>Filling the tables from the packed set; each case runs on fresh, empty tables.</summary>
public sealed class TableLoaderTests
{
    /// <summary>
    /// Reflection promises no field order, so the fields are sorted by metadata token, which in
    /// practice follows their declaration.
    /// </summary>
    private static readonly FieldInfo[] Arrays =
        typeof(SerializableSet).GetFields(BindingFlags.Public | BindingFlags.Instance).OrderBy(f => f.MetadataToken).ToArray();

    [Fact]
    public void EveryTableLoadsAndHandsOutItsStoredRows()
    {
        // Adding or removing a table means changing this number. It also keeps the next assertion
        // from passing because no arrays were found.
        Assert.Equal(56, Arrays.Length);
        Assert.Equal("", FreshStatics.Run(typeof(TableLoaderTests), nameof(LoadOneRowPerTable)));
    }

    /// <summary>Loads two rows into every table and names each table whose Get or GetDictionary does not give them back.</summary>
    public static string LoadOneRowPerTable()
    {
        var set = new SerializableSet();
        foreach (var array in Arrays)
        {
            var rowType = array.FieldType.GetElementType()!;
            // Two rows let the check ask for the second one, which a table that hands out its
            // first row for any key would fail.
            var rows = Array.CreateInstance(rowType, 2);
            for (int i = 0; i < rows.Length; i++)
            {
                var row = Activator.CreateInstance(rowType)!;
                var key = RowKey(rowType);
                // Keys must differ or the load stops: they become "k0" and "k1", or 1 and 2. The
                // conversion is needed because SetValue refuses a boxed int for a field of type
                // uint, for example.
                key.SetValue(row, Convert.ChangeType(key.FieldType == typeof(string) ? $"k{i}" : i + 1, key.FieldType));
                rows.SetValue(row, i);
            }
            array.SetValue(set, rows);
        }
        Deserializer.Deserialize(set);
        var wrong = new List<string>();
        foreach (var array in Arrays)
        {
            var rowType = array.FieldType.GetElementType()!;
            var rows = (Array)array.GetValue(set)!;
            // The cast to ICollection gives the row count without knowing the table's key and row
            // types.
            var table = (ICollection)rowType.GetMethod("GetDictionary")!.Invoke(null, null)!;
            var get = rowType.GetMethod("Get")!;
            var second = rows.GetValue(1)!;
            // Compares by reference, so an equal copy of the row counts as wrong. The key is read
            // back from the row and thus already has the type that Get takes.
            if (table.Count != 2 || !ReferenceEquals(get.Invoke(null, [RowKey(rowType).GetValue(second)]), second))
                wrong.Add(rowType.Name);
        }
        return string.Join(", ", wrong);
    }

    /// <summary>
    /// Relies on each row class declaring its key as the first public field; a field placed above
    /// it would be filled instead, leaving the real keys unset.
    /// </summary>
    private static FieldInfo RowKey(Type rowType) =>
        rowType.GetFields(BindingFlags.Public | BindingFlags.Instance).OrderBy(f => f.MetadataToken).First();

    [Fact]
    public void RowsKeepTheSetsOrderAndAreShared() =>
        Assert.Equal("5,1,3|same|written", FreshStatics.Run(typeof(TableLoaderTests), nameof(OrderAndSharing)));

    public static string OrderAndSharing()
    {
        // The keys are out of order on purpose: a sorting table would give 1,3,5.
        var items = new[] { new ItemConfig { itemID = 5 }, new ItemConfig { itemID = 1 }, new ItemConfig { itemID = 3 } };
        var set = EmptySet();
        set.Items = items;
        Deserializer.Deserialize(set);
        var order = string.Join(",", ItemConfig.GetDictionary().Keys);
        var same = ReferenceEquals(ItemConfig.Get(1), items[1]) ? "same" : "copied";
        // Written through one lookup and read through another, so the text survives only if both
        // return the same object.
        ItemConfig.Get(3).itemName = "written";
        return $"{order}|{same}|{ItemConfig.Get(3).itemName}";
    }

    [Fact]
    public void AnEmptyTableHasNoRowsAndGetFails() =>
        Assert.Equal("0|ItemConfig has no row 1", FreshStatics.Run(typeof(TableLoaderTests), nameof(EmptyTable)));

    public static string EmptyTable()
    {
        Deserializer.Deserialize(EmptySet());
        var e = Assert.Throws<KeyNotFoundException>(() => ItemConfig.Get(1));
        return $"{ItemConfig.GetDictionary().Count}|{e.Message}";
    }

    [Fact]
    public void TextKeysCompareExactly() =>
        Assert.Equal("lower|upper|missing", FreshStatics.Run(typeof(TableLoaderTests), nameof(TextKeys)));

    public static string TextKeys()
    {
        var set = EmptySet();
        // If case were ignored, these two rows would collide and the load would throw; the later
        // "ok " shows that blanks are not trimmed.
        set.Languages = [new LanguageConfig { ID = "ok", en = "lower" }, new LanguageConfig { ID = "OK", en = "upper" }];
        Deserializer.Deserialize(set);
        var missing = LanguageConfig.GetDictionary().ContainsKey("ok ") ? "found" : "missing";
        return $"{LanguageConfig.Get("ok").en}|{LanguageConfig.Get("OK").en}|{missing}";
    }

    [Fact]
    public void ARepeatedKeyStopsTheLoadAtThatRow() =>
        Assert.Equal("Items[2]: the key 1 is used twice|1|1,2|0",
            FreshStatics.Run(typeof(TableLoaderTests), nameof(RepeatedKey)));

    public static string RepeatedKey()
    {
        var set = EmptySet();
        set.Achieves = [new AchieveConfig { AchieveID = 9 }];
        // The third row, index 2, repeats key 1. Nothing is rolled back: the Achieves row and the
        // items 1 and 2 stay loaded, while item 4 and the Languages row are not reached.
        set.Items = [new ItemConfig { itemID = 1 }, new ItemConfig { itemID = 2 }, new ItemConfig { itemID = 1 }, new ItemConfig { itemID = 4 }];
        set.Languages = [new LanguageConfig { ID = "a" }];
        var e = Assert.Throws<InvalidDataException>(() => Deserializer.Deserialize(set));
        return $"{e.Message}|{AchieveConfig.GetDictionary().Count}|{string.Join(",", ItemConfig.GetDictionary().Keys)}|{LanguageConfig.GetDictionary().Count}";
    }

    [Fact]
    public void AMissingArrayStopsTheLoadThere() =>
        Assert.Equal("the table set has no Items|1|0", FreshStatics.Run(typeof(TableLoaderTests), nameof(MissingArray)));

    /// <summary>The stored set lacks the items: the head pictures before them load, the texts after them do not.</summary>
    public static string MissingArray()
    {
        var set = EmptySet();
        set.Heads = [new HeadConfig { HeadID = 2, Image = "head2" }];
        set.Languages = [new LanguageConfig { ID = "a" }];
        // Cuts the array out of the JSON text, which works while the writer puts no blanks there
        // and another field follows Items. If nothing matched, the load would succeed and the
        // Throws below would fail.
        var json = JsonRecord.Write(set).Replace("\"Items\":[],", "", StringComparison.Ordinal);
        var stored = SerializableSet.FromJson(json);
        var e = Assert.Throws<InvalidDataException>(() => Deserializer.Deserialize(stored));
        return $"{e.Message}|{HeadConfig.GetDictionary().Count}|{LanguageConfig.GetDictionary().Count}";
    }

    [Fact]
    public void LoadingTwiceFailsAtTheFirstRow() =>
        Assert.Equal("Achieves[0]: the key 9 is used twice", FreshStatics.Run(typeof(TableLoaderTests), nameof(LoadTwice)));

    public static string LoadTwice()
    {
        var set = EmptySet();
        set.Achieves = [new AchieveConfig { AchieveID = 9 }];
        Deserializer.Deserialize(set);
        // Loading does not clear the tables, so key 9 from the first load collides with row 0 of
        // the second.
        return Assert.Throws<InvalidDataException>(() => Deserializer.Deserialize(set)).Message;
    }

    /// <summary>A set whose every array is present and empty.</summary>
    internal static SerializableSet EmptySet()
    {
        // The arrays of a new set are filled here with zero-length ones, because the load treats
        // an absent array as an error but accepts an empty one.
        var set = new SerializableSet();
        foreach (var array in Arrays)
            array.SetValue(set, Array.CreateInstance(array.FieldType.GetElementType()!, 0));
        return set;
    }
}
