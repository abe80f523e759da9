using Pinebrake.Game;

namespace Pinebrake.Assets;

/// <summary>The columns whose cells name sprites, which must lie in a baked atlas; an empty cell or "0" names none.</summary>
public static class TableIcons
{
    public static IReadOnlyList<(Type Table, string Column)> Columns { get; } =
    [
        (typeof(AchieveConfig), nameof(AchieveConfig.AchieveIcon)),
        (typeof(BoxConfig), nameof(BoxConfig.boxIcon)),
        (typeof(BuffConfig), nameof(BuffConfig.icon)),
        (typeof(DollCraneConfig), nameof(DollCraneConfig.DollImage)),
        (typeof(EggConfig), nameof(EggConfig.icon)),
        (typeof(EquipConfig), nameof(EquipConfig.EquipIcon)),
        (typeof(FashionConfig), nameof(FashionConfig.FashionIcon)),
        (typeof(HeadConfig), nameof(HeadConfig.Image)),
        (typeof(ItemConfig), nameof(ItemConfig.itemIcon)),
        (typeof(MaillistConfig), nameof(MaillistConfig.Icon)),
        (typeof(PetConfig), nameof(PetConfig.icon)),
        (typeof(PetConfig), nameof(PetConfig.petHead)),
        (typeof(SignRewardConfig), nameof(SignRewardConfig.Icon)),
        (typeof(SkillConfig), nameof(SkillConfig.icon)),
        (typeof(SkillConfig), nameof(SkillConfig.runeIcon)),
        (typeof(WareslistConfig), nameof(WareslistConfig.Icon)),
    ];

    /// <summary>Every sprite that a row in <paramref name="folder"/> names, with its place as "tables/file(row,column)".</summary>
    /// <remarks>A missing table file is left to the table packer, which stops the bake on it.</remarks>
    public static IEnumerable<(string Source, string Kind, string Name)> References(string folder)
    {
        foreach (var (table, column) in Columns)
        {
            var file = Path.Combine(folder, TableSetPacker.FileOf(table));
            if (!File.Exists(file))
                continue;
            var rows = CsvTableReader.Read(file, table);
            var field = table.GetField(column)!;
            int at = rows.ColumnOf[column];
            for (int r = 0; r < rows.Rows.Count; r++)
            {
                var name = field.GetValue(rows.Rows[r]) as string ?? "";
                if (name.Length > 0 && name != "0")
                    yield return ($"tables/{Path.GetFileName(file)}({rows.Lines[r]},{at})", "sprite", name);
            }
        }
    }
}
