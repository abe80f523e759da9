using Pinebrake.Engine;
using Pinebrake.Game;
using Pinebrake.Tests.Game.Content.Tables;

namespace Pinebrake.Tests.Game.Shell.Player;

/// <summary>A small world for the player record: a runtime on a data folder, a few table rows and the tuning values.</summary>
/// <remarks>Call only inside a fresh load context: it fills the tables and <see cref="Global"/>, which are statics.</remarks>
internal static class PlayerWorld
{
    public const uint Weapon = 601110;
    public const uint Armour = 601210;
    public const uint Ornament = 601310;

    /// <summary>A runtime over <paramref name="folder"/>, the tables and the tuning values; the record is not made.</summary>
    /// <param name="more">Adds further rows to the table set before it is loaded.</param>
    public static Runtime Start(string folder, int seed = 1, Action<SerializableSet>? more = null)
    {
        var runtime = new Runtime(new SteppedHost(folder, seed));
        Fill(more);
        return runtime;
    }

    /// <summary>Fills the tables and the tuning values, for a runtime made elsewhere.</summary>
    /// <param name="more">Adds further rows to the table set before it is loaded.</param>
    public static void Fill(Action<SerializableSet>? more = null)
    {
        var set = TableLoaderTests.EmptySet();
        set.Equips =
        [
            new EquipConfig { EquipId = Weapon, EquipType = 1, EquipStar = 0, MainStat = Property.AttackDamage, boxBonus = 1, EquipStat = "1001,10,20;1052,0.01,0.05" },
            new EquipConfig { EquipId = Armour, EquipType = 2, EquipStar = 1, MainStat = Property.HealthPoint, boxBonus = 1, EquipStat = "1011,100,200" },
            new EquipConfig { EquipId = Ornament, EquipType = 3, EquipStar = 2, MainStat = Property.AbilityPower, boxBonus = 1.5f, EquipStat = "" },
        ];
        set.Pets = [new PetConfig { id = 1010 }, new PetConfig { id = 1011 }, new PetConfig { id = 1020 }];
        set.PetModels = [new PetModelConfig { PetIds = 1010 }, new PetModelConfig { PetIds = 1020 }];
        set.Achieves = [new AchieveConfig { AchieveID = 101, AchieveStar = 1, TitleText = "初出茅庐" }, new AchieveConfig { AchieveID = 102, AchieveStar = 2 }, new AchieveConfig { AchieveID = 201, AchieveStar = 1 }];
        set.Skills = [new SkillConfig { id = 501001 }, new SkillConfig { id = 501002 }, new SkillConfig { id = 503001 }];
        set.Ranks = [new RankConfig { RobotID = 9001, RobotLevel = "12" }, new RankConfig { RobotID = 9002, RobotLevel = "40" }];
        set.Statuss = [new StatusConfig { StatusID = 1001, name = "attack_name" }, new StatusConfig { StatusID = 1052, name = "crit_name" }];
        set.Reborns = [new RebornConfig { ID = 3, Attribute = Property.CritOdds, Value = 0.05f }];
        set.Parameter2s = [new Parameter2Sheet { key = 0, layerFix = 0.1f, layerFixInterval = 30, layerFixAdd = 0.05f, stageFix = 0.2f, stageFixInterval = 30, stageFixAdd = 0 }];
        set.Parameters = [new ParameterConfig { key = "equipmentBaseValue", value = "20" }];
        more?.Invoke(set);
        Deserializer.Deserialize(set);

        Global.equipmentBaseValue = 10;
        Global.armourRatio = 2;
        Global.ornamentsRatio = 0.5f;
        Global.startRatio = [1, 1.5f, 2, 2.5f, 3];
        Global.RecastDiamond = 20;
        Global.RecastStrategy = new RandomPool<float>();
        Global.RecastStrategy.Add(0.2f, 50);
        Global.RecastStrategy.Add(0.5f, 30);
        Global.RecastStrategy.Add(1f, 20);
    }

    /// <summary>The start-up's road to a live record: load the save, else build a new player; then repair it.</summary>
    public static PlayerVO Boot()
    {
        if (Main.LoadCacheVO(out var loaded))
            Global.PlayerVO = loaded!;
        else
            Main.InitializePlayerVO(ref Global.PlayerVO);
        Main.TryFixDataBug();
        return Global.PlayerVO;
    }

    public static void Remove(string folder)
    {
        if (Directory.Exists(folder))
            Directory.Delete(folder, true);
    }

    public static string NewFolder() => Path.Combine(Path.GetTempPath(), "pinebrake-tests", Guid.NewGuid().ToString("N"));
}
