namespace Pinebrake.Game;

/// <summary>One star of an achievement: its goal, the next star and the diamond reward.</summary>
public sealed class AchieveConfig
{
    /// <summary>The rows by <see cref="AchieveID"/>, in loading order; filled once by <see cref="Deserializer"/>.</summary>
    internal static readonly OrderedDictionary<uint, AchieveConfig> dictionary = new();

    public uint AchieveID;
    public uint AchieveStar;
    public uint NextStar;
    public uint AchieveType;
    public float AchieveNum;
    public uint UnlockPara;
    public string TitleText = "";
    public string DesText = "";
    public string AchieveIcon = "";
    public int AchieveReward;
    public bool GuideAchieve;

    /// <summary>The row filed under <paramref name="key"/>.</summary>
    /// <exception cref="KeyNotFoundException">The table has no such row.</exception>
    public static AchieveConfig Get(uint key) => ConfigTables.Find(dictionary, key);

    /// <summary>The whole table, in loading order.</summary>
    public static IReadOnlyDictionary<uint, AchieveConfig> GetDictionary() => dictionary;
}
