using Pinebrake.Assets;
using Pinebrake.Tests.Assets.Tables;
using Xunit;

namespace Pinebrake.Tests.Assets;

/// <summary>Every icon that a table row names is a sprite of some baked atlas, or the bake names the cell.</summary>
public sealed class TableIconTests
{
    private static Content WithBakedSpriteNames()
    {
        // A sprite is named after its picture's file, as the atlas builder names it.
        var content = new Content();
        foreach (var (_, folder, _) in Catalogue.Atlases)
        {
            foreach (var file in Directory.GetFiles(Path.Combine(Program.SourceRoot(), folder), "*.svg"))
                content.Sprites[Path.GetFileNameWithoutExtension(file)] = folder;
        }
        return content;
    }

    [Fact]
    public void EveryIconOfTheShippedRowsIsBaked()
    {
        var content = WithBakedSpriteNames();
        var icons = TableIcons.References(Path.Combine(Program.SourceRoot(), "tables")).ToList();
        content.References.AddRange(icons);
        Assert.Empty(new MissingReferenceCheck().Run(content));
        // Each equipment line has its own icon, shared by its stars; the revive item and the stun buff have theirs.
        var equipment = icons.Where(i => i.Source.StartsWith("tables/EquipConfig.csv", StringComparison.Ordinal)).ToList();
        Assert.Equal(60, equipment.Count);
        Assert.Equal(12, equipment.Select(i => i.Name).Distinct().Count());
        Assert.Contains(icons, i => i.Source.StartsWith("tables/ItemConfig.csv", StringComparison.Ordinal) && i.Name == "Icon-huifu1");
        Assert.Contains(icons, i => i.Source.StartsWith("tables/BuffConfig.csv", StringComparison.Ordinal) && i.Name == "Buff_Stun");
    }

    [Fact]
    public void AnIconThatNoAtlasHoldsIsNamedByFileRowAndColumn()
    {
        using var folder = new TempFolder();
        var shipped = File.ReadAllLines(Path.Combine(Program.SourceRoot(), "tables", "ItemConfig.csv"));
        // The second row names no icon: "0" and an empty cell are not sprite names.
        folder.Write("ItemConfig.csv", shipped[0], "1,1,ItemName_1,ItemDes_1,30,Icon-huifu1,1", "2,1,ItemName_1,ItemDes_1,30,0,1", "3,1,ItemName_1,ItemDes_1,30,,1",
            "4,1,ItemName_1,ItemDes_1,30,Icon-nowhere,1");
        var content = WithBakedSpriteNames();
        content.References.AddRange(TableIcons.References(folder.Path));
        var problem = Assert.Single(new MissingReferenceCheck().Run(content));
        Assert.Equal("tables/ItemConfig.csv(5,6): missing sprite 'Icon-nowhere'", problem);
    }
}
