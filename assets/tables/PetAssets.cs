using Pinebrake.Game;

namespace Pinebrake.Assets;

/// <summary>The model and the effect each pet row names: its battle model must be baked, and so must its effect when it names one.</summary>
public static class PetAssets
{
    /// <summary>Every model and effect named, with its place as "tables/file(row,column)"; empty cells and "0" name nothing.</summary>
    /// <remarks>A missing table file is left to the table packer, which stops the bake on it.</remarks>
    public static IEnumerable<(string Source, string Kind, string Name)> References(string folder)
    {
        var file = Path.Combine(folder, TableSetPacker.FileOf(typeof(PetConfig)));
        if (!File.Exists(file))
            yield break;
        var rows = CsvTableReader.Read(file, typeof(PetConfig));
        foreach (var (column, kind) in new[] { (nameof(PetConfig.modelID), "model"), (nameof(PetConfig.effectName), "effect") })
        {
            var field = typeof(PetConfig).GetField(column)!;
            int at = rows.ColumnOf[column];
            for (int r = 0; r < rows.Rows.Count; r++)
            {
                var name = field.GetValue(rows.Rows[r]) as string ?? "";
                if (name.Length > 0 && name != "0")
                    yield return ($"tables/{Path.GetFileName(file)}({rows.Lines[r]},{at})", kind, name);
            }
        }
    }
}
