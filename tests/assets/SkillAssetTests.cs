using Pinebrake.Assets;
using Pinebrake.Engine;
using Pinebrake.Game;
using Pinebrake.Tests.Assets.Tables;
using Pinebrake.Tests.Engine;
using Xunit;

namespace Pinebrake.Tests.Assets;

/// <summary>The skills find every effect and sound they name, each hero kind has its own, and the boss effects left lying end themselves.</summary>
public sealed class SkillAssetTests
{
    private static readonly string Tables = Path.Combine(Program.SourceRoot(), "tables");

    private static Content Baked()
    {
        var content = new Content();
        content.Effects.AddRange([.. SwordEffects.All, .. BattleEffects.All, .. BuffEffects.All, .. SkillEffects.All]);
        foreach (var sound in Sounds.All.Concat(BattleSounds.All()).Concat(SkillSounds.All()))
            content.Sounds[sound.Name] = "sounds";
        return content;
    }

    [Fact]
    public void EveryEffectAndSoundOfTheShippedSkillRowsIsBakedAndEachHeroKindHasItsOwn()
    {
        var content = Baked();
        var named = SkillAssets.References(Tables).ToList();
        content.References.AddRange(named);
        Assert.Empty(new MissingReferenceCheck().Run(content));

        var skills = CsvTableReader.Read<SkillConfig>(Path.Combine(Tables, "SkillConfig.csv")).Rows.Cast<SkillConfig>().ToList();
        Assert.Equal(24, skills.Count);
        var kinds = skills.GroupBy(s => s.type).ToList();
        Assert.Equal([1, 2, 3, 4, 5, 6], kinds.Select(k => k.Key).Order());
        // One effect and one sound for each kind, not shared with another kind.
        Assert.All(kinds, k => Assert.Single(k.Select(s => s.effect).Distinct()));
        Assert.Equal(6, kinds.Select(k => k.First().effect).Distinct().Count());
        Assert.Equal(6, kinds.Select(k => k.First().sound).Distinct().Count());
        // The held area boss skill names its effect in its parameters, and that name is checked too.
        Assert.Contains(named, n => n.Source.StartsWith("tables/BossSkillConfig.csv", StringComparison.Ordinal) && n.Name == "bossskill04");
    }

    [Fact]
    public void AMissingEffectOrSoundIsNamedByRowAndOnlyTheHeldAreaBossSkillNamesAnEffect()
    {
        using var folder = new TempFolder();
        var skillHeader = File.ReadLines(Path.Combine(Tables, "SkillConfig.csv")).First();
        var bossHeader = File.ReadLines(Path.Combine(Tables, "BossSkillConfig.csv")).First();
        folder.Write("SkillConfig.csv", skillHeader,
            "501001,1,SkillName_501001,0,8,0,,2,0,0,4,0,0,0,Skill501001,,1.4,1,1,,1.4,SkillDesc_501001,,0,Sfx_Skill501,1",
            "502001,2,SkillName_502001,0,8,0,,2,0,0,4,0,0,0,Fx_Nowhere,,1,1,3,,1,SkillDesc_502001,,0,Sfx_Silence,1");
        folder.Write("BossSkillConfig.csv", bossHeader, "9001,1,火雨,1.5,[Fx_Ignored]", "9008,8,毒沼,1.5,[Fx_Swamp]");
        var content = Baked();
        content.References.AddRange(SkillAssets.References(folder.Path));
        Assert.Equal(
        [
            "tables/SkillConfig.csv(3,15): missing effect 'Fx_Nowhere'",
            "tables/SkillConfig.csv(3,25): missing sound 'Sfx_Silence'",
            "tables/BossSkillConfig.csv(3,5): missing effect 'Fx_Swamp'",
        ], new MissingReferenceCheck().Run(content).ToList());
    }

    [Theory]
    [InlineData("huoyu", 2.0)]
    [InlineData("591260", 0.0)]
    [InlineData("591120Z", 0.0)]
    public void TheBossEffectsLeftLyingOutliveTheSkillAndThenEndThemselves(string name, double skillTime)
    {
        using var f = new EngineFixture();
        var recipe = SkillEffects.All.Single(e => e.Name == name);
        Assert.False(recipe.Held);
        var effect = recipe.Build();
        // Still there when the skill that made it ends, so its own end can take it back to the pool.
        f.Frames((int)Math.Ceiling(skillTime * 30) + 1);
        Assert.True(effect.Exists);
        f.Frames(5 * 30);
        Assert.False(effect.Exists);
        Assert.Empty(f.Errors);
    }
}
