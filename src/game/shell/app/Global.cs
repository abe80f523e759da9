namespace Pinebrake.Game;

/// <summary>Process-wide game state: the live player record and the tuning values copied from the parameter table at start-up.</summary>
public static partial class Global
{
    /// <summary>The live player record.</summary>
    public static PlayerVO PlayerVO = null!;

    /// <summary>Equipment stars that have a main-stat factor.</summary>
    public const int StarCount = 5;

    /// <summary>Base coin drop of a kill ("goldRatio").</summary>
    public static uint GoldRatio;

    /// <summary>Share of maximum HP regained per second out of fight ("baseHpRecovr").</summary>
    public static float ExitFightRecovery;

    /// <summary>Model scale of the heroine ("heroSize").</summary>
    public static float HeroSize;

    /// <summary>Attack ratio of normal monsters ("normolEnemyRatio").</summary>
    public static float normalEnemyRatio;

    /// <summary>Attack ratio of mini bosses ("miniEnemyRatio").</summary>
    public static float miniBossRatio;

    /// <summary>Attack ratio of bosses ("bossEnemyRatio").</summary>
    public static float bossRatio;

    /// <summary>Diamonds for one equipment recast ("recastCost").</summary>
    public static uint RecastDiamond;

    /// <summary>Weighted sub-stat factors for equipment rolls and recasts ("recastStrategy").</summary>
    public static RandomPool<float> RecastStrategy = new();

    /// <summary>Base value of equipment main stats ("equipmentBaseValue").</summary>
    public static float equipmentBaseValue;

    /// <summary>Armour main-stat factor ("armourRatio").</summary>
    public static float armourRatio;

    /// <summary>Ornament main-stat factor ("ornamentsRatio").</summary>
    public static float ornamentsRatio;

    /// <summary>Main-stat factor by equipment star ("EquipmentRatio1" to "EquipmentRatio5").</summary>
    public static float[] startRatio = new float[StarCount];

    /// <summary>The heroine's part of the live player record.</summary>
    public static HeroVO HeroVO => PlayerVO.hero;

    /// <summary>The text id of a stat's name.</summary>
    public static string PropID2LangID(uint propertyId) => StatusConfig.Get(propertyId).name;
}
