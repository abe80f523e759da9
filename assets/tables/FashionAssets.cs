using Pinebrake.Game;

namespace Pinebrake.Assets;

/// <summary>What the fashion rows name beside their icons: each row's model, and the effects the heroine takes by the row's
/// set number when she wears it. Each must be baked.</summary>
public static class FashionAssets
{
    /// <summary>Every model and effect named, with its place as "tables/file(row,column)".</summary>
    /// <remarks>A missing table file is left to the table packer, which stops the bake on it.</remarks>
    public static IEnumerable<(string Source, string Kind, string Name)> References(string folder)
    {
        var file = Path.Combine(folder, TableSetPacker.FileOf(typeof(FashionConfig)));
        if (!File.Exists(file))
            yield break;
        var rows = CsvTableReader.Read(file, typeof(FashionConfig));
        int modelAt = rows.ColumnOf[nameof(FashionConfig.Model)], setAt = rows.ColumnOf[nameof(FashionConfig.EffectNum)];
        string place = $"tables/{Path.GetFileName(file)}";
        for (int r = 0; r < rows.Rows.Count; r++)
        {
            var row = (FashionConfig)rows.Rows[r];
            yield return ($"{place}({rows.Lines[r]},{modelAt})", "model", row.Model);
            foreach (var effect in Hero.EffectsOf(row))
                yield return ($"{place}({rows.Lines[r]},{setAt})", "effect", effect);
        }
    }
}
