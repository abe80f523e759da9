/*
 * Checks TableSetPacker, which reads a folder of CSV tables into one set, refuses ids and texts
 * that do not hold up, and bundles the set. Most tests call CopyTables first, then replace single
 * tables with their own rows, then call Pack on the temporary folder. The helpers build headers,
 * lines and column numbers by reflection from the row types, so the expected positions follow the
 * field order. One test goes further and loads the bundle back into the game's tables.
 */
using System.Reflection;
using Pinebrake.Assets;
using Pinebrake.Engine;
using Pinebrake.Game;
using Xunit;

namespace Pinebrake.Tests.Assets.Tables;

public sealed class TableSetPackerTests : IDisposable
{
    /// <summary>
    /// Only read from; the tests that change tables do so in their own copy.
    /// </summary>
    private static readonly string TableFolder = Path.Combine(RepositoryRoot(), "assets", "tables");
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void TheTableFolderHoldsEveryTableWithItsFieldsInOrder()
    {
        // Each entry is an array field of the set, and its element type is the row type that gives
        // the file name and the expected header.
        foreach (var array in TableSetPacker.Arrays)
        {
            var rowType = array.FieldType.GetElementType()!;
            var header = File.ReadLines(Path.Combine(TableFolder, TableSetPacker.FileOf(rowType))).First();
            Assert.Equal(string.Join(",", Fields(rowType).Select(f => f.Name)), header);
        }
        // Packing the shipped folder also runs the packer's checks over the real rows, so a broken
        // reference in them fails here.
        var set = TableSetPacker.Pack(TableFolder);
        Assert.All(TableSetPacker.Arrays, a => Assert.NotNull(a.GetValue(set)));
    }

    [Fact]
    public void APackedSetLoadsFromItsBundle()
    {
        CopyTables();
        // Item 2 is written before item 1, and the keys must come back as 2,1, so file order has
        // to survive packing and loading.
        WriteRows<ItemConfig>(R(("itemID", "2"), ("itemName", "item_revive")), R(("itemID", "1"), ("useType", "true")));
        // item_revive has no English text and its jp cell is left empty; both must read back as
        // the cn_s text.
        AppendRows<LanguageConfig>(R(("ID", "item_revive"), ("cn_s", "复活石"), ("en", "")), R(("ID", "hello"), ("cn_s", "你好"), ("en", "Hello")));
        // The rows depend on each other: monster 3 needs skills 11 and 12 and ghost 5, skill 12 of
        // type 2 needs monster 3, and so does the spawn row. A 0, as in skillBuff or monster2,
        // refers to nothing.
        WriteRows<MonsterConfig>(R(("id", "3"), ("skill", "\"[11, 12]\""), ("ghosts", "[5]"), ("MoveSpeed", "2.5")));
        WriteRows<MonsterSkillConfig>(R(("id", "11"), ("skillBuff", "0")), R(("id", "12"), ("type", "2"), ("skillBuff", "3")));
        WriteRows<BossSkillConfig>(R(("ID", "5"), ("parameters", "\"[1.5,a]\"")));
        WriteRows<MonsterSpawnConfig>(R(("id", "1"), ("monster1", "3"), ("monster2", "0"), ("minFloor", "-1")));
        WriteRows<ParameterConfig>(R(("key", "heroSize"), ("value", "1.25")), R(("key", "recastStrategy"), ("value", "\"[1,50;1.2,30]\"")));

        var bytes = TableSetPacker.Bundle(TableSetPacker.Pack(folder.Path)).ToBytes();
        // Packing the same folder twice must give the same bytes.
        Assert.Equal(bytes, TableSetPacker.Bundle(TableSetPacker.Pack(folder.Path)).ToBytes());
        // The parts stand in the order in which LoadBundle joins them, so the two must change
        // together.
        Assert.Equal("2,1|复活石|复活石|Hello|True|11,12|5|2.5|1.5,a|1.25|1,50;1.2,30",
            FreshStatics.Run(typeof(TableSetPackerTests), nameof(LoadBundle), bytes));
    }

    /// <summary>Reads the set out of the bundle's bytes as the game does, fills the tables and reads a few values back.</summary>
    public static string LoadBundle(byte[] bytes)
    {
        var bundle = Bundle.FromBytes(bytes, SerializableSet.BundleName);
        // This fills the static tables that the Get calls below read, so it must come first.
        Deserializer.Deserialize(bundle.LoadAsset<SerializableSet>(SerializableSet.AssetName)!);
        // The lookups run under a German culture, where heroSize's text 1.25 would be misread if
        // parsed by the current culture. The numbers are printed invariantly, or MoveSpeed would
        // show as 2,5.
        using var german = new GermanCulture();
        var monster = MonsterConfig.Get(3);
        return string.Join("|",
            string.Join(",", ItemConfig.GetDictionary().Keys), LanguageConfig.Get(ItemConfig.Get(2).itemName).en, LanguageConfig.Get("item_revive").jp,
            LanguageConfig.Get("hello").en, ItemConfig.Get(1).useType,
            string.Join(",", monster.skill), string.Join(",", monster.ghosts), monster.MoveSpeed.ToString(System.Globalization.CultureInfo.InvariantCulture),
            string.Join(",", BossSkillConfig.Get(5).parameters), ParameterConfig.GetFloat("heroSize").ToString(System.Globalization.CultureInfo.InvariantCulture),
            ConfigUtils.FormatString(ParameterConfig.Get("recastStrategy").value));
    }

    /// <summary>
    /// The row with key 1 leaves the other cells empty and must pass, so the fault belongs to row
    /// 3. In the list [5,6] the 5 exists and the 6 does not, and the whole cell is named. Names
    /// such as stat_hp fail because the copied language table has only its header.
    /// </summary>
    [Theory]
    [InlineData(typeof(MonsterSpawnConfig), "id", "monster1", "99")]
    [InlineData(typeof(MonsterConfig), "id", "ghosts", "\"[5,6]\"")]
    [InlineData(typeof(MonsterConfig), "id", "skill", "[12]")]
    [InlineData(typeof(RebornRewardConfig), "tag", "RewardID2", "4")]
    [InlineData(typeof(StatusConfig), "StatusID", "name", "stat_hp")]
    [InlineData(typeof(WareslistConfig), "ID", "Info", "ware_info")]
    public void AnIdThatItsTableLacksNamesFileRowAndColumn(Type table, string key, string column, string cell)
    {
        CopyTables();
        // These rows give the ghosts case its valid 5 and leave skill 12 unknown beside skill 11.
        WriteRows<BossSkillConfig>(R(("ID", "5")));
        WriteRows<MonsterSkillConfig>(R(("id", "11")));
        File.WriteAllLines(Path.Combine(folder.Path, TableSetPacker.FileOf(table)),
            [Header(table), Line(table, R((key, "1"))), Line(table, R((key, "2"), (column, cell)))]);
        var e = Assert.Throws<TableException>(() => TableSetPacker.Pack(folder.Path));
        Assert.Equal((TableSetPacker.FileOf(table), 3, Column(table, column)), (Path.GetFileName(e.File), e.Row, e.Column));
    }

    /// <summary>
    /// The accepted form depends on table and key: an EquipStat entry has three parts and a
    /// FashionStat entry two, split by semicolons, and a closing semicolon is refused. Stat 1009
    /// fails because only 1001 and 1002 exist. A value of -1 is refused for goldRatio but allowed
    /// for petSeatUnlock3, and a key such as somethingElse takes any text.
    /// </summary>
    [Theory]
    [InlineData(typeof(EquipConfig), "1", "EquipStat", "1001,0.1,0.5;1002,1,2", true)]
    [InlineData(typeof(EquipConfig), "1", "EquipStat", "", true)]
    [InlineData(typeof(EquipConfig), "1", "EquipStat", "1001,0.1", false)]
    [InlineData(typeof(EquipConfig), "1", "EquipStat", "1001,0.1,x", false)]
    [InlineData(typeof(EquipConfig), "1", "EquipStat", "1001,1,2;", false)]
    [InlineData(typeof(EquipConfig), "1", "EquipStat", "1009,1,2", false)]
    [InlineData(typeof(FashionConfig), "1", "FashionStat", "1002,0.5", true)]
    [InlineData(typeof(FashionConfig), "1", "FashionStat", "1002,0,5;1001", false)]
    [InlineData(typeof(PetConfig), "1", "property", "\"1001,5;1002,1.5\"", true)]
    [InlineData(typeof(PetConfig), "1", "property", "1001;5", false)]
    [InlineData(typeof(ParameterConfig), "heroSize", "value", "1.5", true)]
    [InlineData(typeof(ParameterConfig), "heroSize", "value", "1,5", false)]
    [InlineData(typeof(ParameterConfig), "goldRatio", "value", "-1", false)]
    [InlineData(typeof(ParameterConfig), "petSeatUnlock3", "value", "-1", true)]
    [InlineData(typeof(ParameterConfig), "FreeRare", "value", "[1,a]", false)]
    [InlineData(typeof(ParameterConfig), "recastStrategy", "value", "[1,50;1.2]", false)]
    [InlineData(typeof(ParameterConfig), "AutoCasting", "value", "\"30,10;60,20\"", true)]
    [InlineData(typeof(ParameterConfig), "AutoCasting", "value", "30,10;60,2.5", false)]
    [InlineData(typeof(ParameterConfig), "somethingElse", "value", "anything", true)]
    [InlineData(typeof(RankConfig), "1", "RobotLevel", "12.5", false)]
    public void TextsThatTheGameParsesAreCheckedAsItWillParseThem(Type table, string key, string column, string cell, bool accepted)
    {
        CopyTables();
        WriteRows<StatusConfig>(R(("StatusID", "1001")), R(("StatusID", "1002")));
        // The key column is named differently from table to table, but it is the first field in
        // each one used here.
        var keyColumn = Fields(table)[0].Name;
        File.WriteAllLines(Path.Combine(folder.Path, TableSetPacker.FileOf(table)),
            [Header(table), Line(table, R((keyColumn, key), (column, Quoted(cell))))]);
        if (accepted)
        {
            // Returning without an exception is the whole check for an accepted text.
            TableSetPacker.Pack(folder.Path);
            return;
        }
        var e = Assert.Throws<TableException>(() => TableSetPacker.Pack(folder.Path));
        Assert.Equal((TableSetPacker.FileOf(table), 2, Column(table, column)), (Path.GetFileName(e.File), e.Row, e.Column));
    }

    /// <summary>
    /// Quotes inside the cell are doubled so that they survive the CSV reading. The PetConfig text
    /// that has quotes of its own thus reaches the check with them still in it.
    /// </summary>
    private static string Quoted(string cell) => "\"" + cell.Replace("\"", "\"\"", StringComparison.Ordinal) + "\"";

    [Fact]
    public void OnlyASummoningSkillNamesAMonsterForItsBuff()
    {
        CopyTables();
        WriteRows<MonsterConfig>(R(("id", "3")));
        // Both skills name 3, which exists as a monster but not as a buff. Type 2 passes on row 2,
        // while type 4 looks in BuffConfig and fails on row 3.
        WriteRows<MonsterSkillConfig>(R(("id", "11"), ("type", "2"), ("skillBuff", "3")), R(("id", "12"), ("type", "4"), ("skillBuff", "3")));
        var e = Assert.Throws<TableException>(() => TableSetPacker.Pack(folder.Path));
        Assert.Equal((3, Column(typeof(MonsterSkillConfig), "skillBuff")), (e.Row, e.Column));
        Assert.Contains("BuffConfig has no id 3", e.Problem);
    }

    [Fact]
    public void EveryTableNeedsItsFileAndNoOtherFileIsATable()
    {
        CopyTables();
        File.Delete(Path.Combine(folder.Path, "ItemConfig.csv"));
        Assert.EndsWith("ItemConfig.csv", Assert.Throws<TableException>(() => TableSetPacker.Pack(folder.Path)).File);
        // Brings ItemConfig.csv back, so that the extra file is the only fault left.
        CopyTables();
        folder.Write("ItemConfigs.csv", "itemID");
        Assert.EndsWith("ItemConfigs.csv", Assert.Throws<TableException>(() => TableSetPacker.Pack(folder.Path)).File);
    }

    /// <summary>Every table with its header; of the shipped rows only the tuning values, so that each case's rows are all that
    /// its references can meet.</summary>
    private void CopyTables()
    {
        var parameters = TableSetPacker.FileOf(typeof(ParameterConfig));
        foreach (var file in Directory.EnumerateFiles(TableFolder, "*.csv"))
        {
            var copy = Path.Combine(folder.Path, Path.GetFileName(file));
            // Overwriting lets a test call this twice and start again from the same tables.
            if (Path.GetFileName(file) == parameters)
                File.Copy(file, copy, overwrite: true);
            else
                File.WriteAllLines(copy, [File.ReadLines(file).First()]);
        }
    }

    /// <summary>
    /// Replaces the whole file, so rows that CopyTables left there are gone.
    /// </summary>
    private void WriteRows<T>(params Dictionary<string, string>[] rows) =>
        File.WriteAllLines(Path.Combine(folder.Path, TableSetPacker.FileOf(typeof(T))), [Header(typeof(T)), .. rows.Select(r => Line(typeof(T), r))]);

    /// <summary>Adds rows after the shipped ones, so that the shipped tables' references still resolve.</summary>
    private void AppendRows<T>(params Dictionary<string, string>[] rows) =>
        File.AppendAllLines(Path.Combine(folder.Path, TableSetPacker.FileOf(typeof(T))), rows.Select(r => Line(typeof(T), r)));

    /// <summary>
    /// Cells are named by column, so a test gives only those it cares about. A name must match a
    /// field exactly, because Line looks up field names only; naming a column twice throws.
    /// </summary>
    private static Dictionary<string, string> R(params (string Column, string Cell)[] cells) => cells.ToDictionary(c => c.Column, c => c.Cell);

    private static string Header(Type rowType) => string.Join(",", Fields(rowType).Select(f => f.Name));

    /// <summary>A CSV line with the given cells (already quoted where they need it) and every other cell empty.</summary>
    private static string Line(Type rowType, Dictionary<string, string> cells) =>
        string.Join(",", Fields(rowType).Select(f => cells.GetValueOrDefault(f.Name, "")));

    /// <summary>
    /// Counts from 1 as the faults do; a name that is no field gives 0.
    /// </summary>
    private static int Column(Type rowType, string name) => Array.FindIndex(Fields(rowType), f => f.Name == name) + 1;

    /// <summary>
    /// Reflection promises no order for fields, so they are sorted by metadata token, which follows
    /// their declaration. Header, Line and Column rely on this one order to agree with each other.
    /// </summary>
    private static FieldInfo[] Fields(Type rowType) =>
        rowType.GetFields(BindingFlags.Public | BindingFlags.Instance).OrderBy(f => f.MetadataToken).ToArray();

    /// <summary>
    /// Climbs from the folder of the test binaries to the first one that holds the solution file,
    /// so the tests do not depend on the working directory.
    /// </summary>
    private static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Pinebrake.slnx")))
                return dir.FullName;
        }
        // The static TableFolder calls this method, so a failure here stops every test of the
        // class.
        throw new DirectoryNotFoundException("the tests run outside the repository");
    }
}
