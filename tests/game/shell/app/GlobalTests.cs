using Pinebrake.Game;
using Xunit;

namespace Pinebrake.Tests.Game.Shell.App;

/// <summary>How stats, their icons and equipment types read on screen, whatever the machine's culture.</summary>
public sealed class GlobalTests
{
    [Fact]
    public void StatsReadAsPlusOneDecimalAndShareStatsAsAPercentage() =>
        Assert.Equal("+12.5%|+35.0|+0.0%|+1234.6|武器|盔甲|饰品|饰品|Icon-attack|Icon-Armor|Icon-accessories|",
            FreshStatics.Run(typeof(GlobalTests), nameof(Shown)));

    [Fact]
    public void TheActorsLayersAreNamedOnceAndTheHeroinesSkillsTestTheMonsters() =>
        Assert.Equal("Hero|Monster|Pet|True", FreshStatics.Run(typeof(GlobalTests), nameof(ActorLayers)));

    private static string ActorLayers()
    {
        int[] layers = [GameConstant.HeroLayer, GameConstant.MonsterLayer, GameConstant.PetLayer];
        bool apart = layers.Distinct().Count() == layers.Length && layers.All(l => l >= 8);
        return string.Join("|", layers.Select(Pinebrake.Engine.Layers.LayerToName)) + "|"
            + (apart && GameConstant.HeroSkillCheckLayer == Pinebrake.Engine.Layers.Mask(GameConstant.MonsterLayerName));
    }

    private static string Shown()
    {
        using var german = new GermanCulture();
        StatusConfig.dictionary[1052] = new StatusConfig { StatusID = 1052, Type = Global.PercentStatType };
        StatusConfig.dictionary[1001] = new StatusConfig { StatusID = 1001, Type = 1 };
        return string.Join("|",
            Global.PropValue2String(1052, 0.125f), Global.PropValue2String(1001, 35f), Global.PropValue2String(1052, 0f),
            Global.PropValue2String(1001, 1234.56f),
            Global.EqType2Name(1), Global.EqType2Name(2), Global.EqType2Name(3), Global.EqType2Name(0),
            Global.PropID2ImageName(1092), Global.PropID2ImageName(1102), Global.PropID2ImageName(1204), Global.PropID2ImageName(2000));
    }
}
