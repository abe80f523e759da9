/*
 * Writes a temporary pet table under the shipped header, gathers its references and runs
 * MissingReferenceCheck against a Content filled with the real pet models and effects. Two of the
 * four rows name something that is not baked, and the result must list just those two, in table
 * order.
 */
using Pinebrake.Assets;
using Pinebrake.Tests.Assets.Tables;
using Xunit;

namespace Pinebrake.Tests.Assets;

/// <summary>A pet row's model and effect must be baked, or the bake names the cell.</summary>
public sealed class PetAssetTests
{
    [Fact]
    public void APetRowNamingAModelOrEffectThatIsNotBakedIsNamedByRowAndColumn()
    {
        using var folder = new TempFolder();
        var header = File.ReadLines(Path.Combine(Program.SourceRoot(), "tables", "PetConfig.csv")).First();
        var columns = header.Split(',');
        // Cells are chosen by column name in the shipped header's order, so moved columns do no
        // harm. A new column for which "0" is a wrong value needs its own case here.
        string Row(uint id, string model, string effect) => string.Join(',', columns.Select(c => c switch
        {
            "id" => id.ToString(System.Globalization.CultureInfo.InvariantCulture),
            "modelID" => model,
            "effectName" => effect,
            "name" or "icon" or "detailAnime" or "skillDetails" or "property" or "skill" or "unlockDetail" or "petHead" or "weapon" => "",
            _ => "0",
        }));
        folder.Write("PetConfig.csv", header, Row(310030, SproutFrog.Name, PetEffects.NameOf(SproutFrog.Name)), Row(310010, AcornSquirrel.Name, ""),
            Row(310100, "31010", "0"), Row(310040, EmberFox.Name, PetEffects.NameOf(EmberFox.Name)));
        var content = new Content();
        foreach (var (name, source, build, _, _) in PetCatalogue.Families)
            content.Models[name] = (build(), source);
        content.Effects.AddRange(PetEffects.All);
        content.References.AddRange(PetAssets.References(folder.Path));
        // Columns count from 1, as a spreadsheet shows them.
        int model = Array.IndexOf(columns, "modelID") + 1, effect = Array.IndexOf(columns, "effectName") + 1;
        Assert.Equal(
            [$"tables/PetConfig.csv(4,{model}): missing model '31010'", $"tables/PetConfig.csv(5,{effect}): missing effect '{PetEffects.NameOf(EmberFox.Name)}'"],
            new MissingReferenceCheck().Run(content));
    }
}
