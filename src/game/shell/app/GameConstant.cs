namespace Pinebrake.Game;

/// <summary>Fixed names and values of the game.</summary>
public static partial class GameConstant
{
    public const string GameName = "Pinebrake";
    public const string Platform = Platform_ChinaCode;
    public const string Platform_ChinaCode = "ChinaCode";
    public const string Platform_BT = "BT";
    public const string Platform_Test = "Test";

    /// <summary>The stored-preferences key of the player record.</summary>
    public const string CacheKey = GameName + Platform + "LocalCache_2018_3_2";

    public const string CacheSegment = "_";

    /// <summary>Skill slots of the heroine.</summary>
    public const int SkillCount = 3;
}
