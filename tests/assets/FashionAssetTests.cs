using System.Globalization;
using Pinebrake.Assets;
using Pinebrake.Game;
using Pinebrake.Tests.Assets.Tables;
using Xunit;

namespace Pinebrake.Tests.Assets;

/// <summary>Every fashion row names a baked model, icon and the effects she takes for it; the six sets are laid out by their ids.</summary>
public sealed class FashionAssetTests
{
    private static readonly string Tables = Path.Combine(Program.SourceRoot(), "tables");

    private static Content Baked()
    {
        var content = new Content();
        foreach (var recipe in Outfits.All.SelectMany(o => o.Recipes()))
            content.Models[recipe.Name] = (recipe.Build!(), recipe.Source);
        content.Effects.AddRange([.. BattleEffects.All, .. OutfitEffects.All]);
        return content;
    }

    [Fact]
    public void EveryShippedRowNamesABakedModelIconAndEffectsAndTheSetsRiseInOrder()
    {
        var content = Baked();
        var named = FashionAssets.References(Tables).ToList();
        content.References.AddRange(named);
        Assert.Empty(new MissingReferenceCheck().Run(content));
        Assert.Empty(new ModelRoleCheck().Run(content));

        var rows = CsvTableReader.Read<FashionConfig>(Path.Combine(Tables, "FashionConfig.csv")).Rows.Cast<FashionConfig>().ToList();
        string[] pieces = ["Weapon", "Body", "Hair"];
        Assert.Equal(
            [.. Enumerable.Range(1, 6).SelectMany(s => Enumerable.Range(1, 3).Select(t => (650000u + (uint)(s * 100 + t * 10), (uint)t, (uint)s, $"Role0{s}_{pieces[t - 1]}")))],
            rows.Select(r => (r.FashionId, r.FashionType, r.EffectNum, r.Model)).ToList());
        // Four effects for each weapon and two for each body and hair; a set's body and hair share theirs, no two sets do.
        Assert.Equal(6 * 4 + 12 * 2, named.Count(n => n.Kind == "effect"));
        Assert.Equal(6 * 4 + 6 * 2, named.Where(n => n.Kind == "effect").Select(n => n.Name).Distinct().Count());

        // Each type's one stat grows from set to set, and so do the stars; icons are all their own and live with the other icons.
        foreach (var type in rows.GroupBy(r => r.FashionType))
        {
            var stats = type.OrderBy(r => r.EffectNum).Select(r => Pinebrake.Game.Hero.FashionStats(r.FashionStat).Single()).ToList();
            Assert.Single(stats.Select(s => s.Id).Distinct());
            Assert.Equal(stats.Select(s => s.Value).Order(), stats.Select(s => s.Value));
            Assert.Equal(stats.Count, stats.Select(s => s.Value).Distinct().Count());
            Assert.Equal(type.OrderBy(r => r.EffectNum).Select(r => r.FashionStar).Order(), type.OrderBy(r => r.EffectNum).Select(r => r.FashionStar));
        }
        Assert.Equal(rows.Count, rows.Select(r => r.FashionIcon).Distinct().Count());
        var icons = Path.Combine(Program.SourceRoot(), Catalogue.Atlases.Single(a => a.Name == Catalogue.IconsAtlas).Folder);
        Assert.All(rows, r => Assert.True(File.Exists(Path.Combine(icons, r.FashionIcon + ".svg")), r.FashionIcon));

        // Names and descriptions are Chinese texts of their own.
        var texts = CsvTableReader.Read<LanguageConfig>(Path.Combine(Tables, "LanguageConfig.csv")).Rows.Cast<LanguageConfig>().ToDictionary(l => l.ID, l => l.cn_s);
        foreach (var row in rows)
        {
            foreach (var id in new[] { row.FashionName, row.DesText })
                Assert.Contains(texts[id], c => char.GetUnicodeCategory(c) == UnicodeCategory.OtherLetter);
        }
        Assert.Equal(rows.Count, rows.Select(r => texts[r.FashionName]).Distinct().Count());
    }

    [Fact]
    public void HerFirstSetsTwinTailsHangOnItsHairSoThatAnotherSetsHairOnItsBodyShowsNone()
    {
        // Hair-coloured vertices below this height, in the model's space, are the tails; her shoulders are above it.
        const float BelowShoulders = 0.8f;
        var pink = new[] { Palette.HairPink, Palette.HairPinkLight };
        var body = Heroine.Body().Parts.Single(p => p.Name == "body").Mesh;
        Assert.DoesNotContain(body.Vertices, v => pink.Contains(v.Colour));
        var hair = Heroine.Hair().Parts.Single().Mesh;
        Assert.Contains(hair.Vertices, v => pink.Contains(v.Colour) && v.Position.Y + Heroine.HeadBonePosition.Y < BelowShoulders);
        // The crazy-mode figure, whose hair is part of its body, keeps them, once.
        var dancer = CrazyDancer.Build().Parts.Single().Mesh;
        int tails = dancer.Vertices.Count(v => v.Position.Y < BelowShoulders && v.Position.Y > 0.5f && MathF.Abs(v.Position.X) > 0.45f);
        Assert.Equal(hair.Vertices.Count(v => v.Position.Y + Heroine.HeadBonePosition.Y < BelowShoulders && MathF.Abs(v.Position.X) > 0.45f), tails);
    }

    [Fact]
    public void AMissingModelOrEffectIsNamedByRowAndColumn()
    {
        using var folder = new TempFolder();
        var header = File.ReadLines(Path.Combine(Tables, "FashionConfig.csv")).First();
        folder.Write("FashionConfig.csv", header,
            "650110,Icon_LeafBlade,FashionName_650110,Icon_LeafBlade,1,1,\"1001,6\",FashionDes_650110,1,10,0,,,Role01_Weapon,0,1",
            "650120,Icon_RangerTunic,FashionName_650120,Icon_RangerTunic,2,1,\"1011,40\",FashionDes_650120,1,10,0,,,Role09_Body,0,9",
            "650170,Icon_LeafBlade,FashionName_650110,Icon_LeafBlade,7,1,\"1001,6\",FashionDes_650110,1,10,0,,,Role01_Hair,0,8");
        var content = Baked();
        content.References.AddRange(FashionAssets.References(folder.Path));
        // A body of an unknown set lacks its model and both set effects; a row of no known type needs no effect.
        Assert.Equal(
        [
            "tables/FashionConfig.csv(3,14): missing model 'Role09_Body'",
            "tables/FashionConfig.csv(3,16): missing effect 'model0009b'",
            "tables/FashionConfig.csv(3,16): missing effect 'model0009c'",
        ], new MissingReferenceCheck().Run(content).ToList());
    }
}
