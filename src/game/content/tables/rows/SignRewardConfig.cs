namespace Pinebrake.Game;

/// <summary>A day of the weekly sign-in and its reward.</summary>
public sealed class SignRewardConfig
{
    /// <summary>The rows by <see cref="id"/>, in loading order; filled once by <see cref="Deserializer"/>.</summary>
    internal static readonly OrderedDictionary<int, SignRewardConfig> dictionary = new();

    public int id;
    public int Week;
    public int Tag;
    public string Des = "";
    public string Icon = "";
    public int RewardID1;

    /// <summary>The row filed under <paramref name="key"/>.</summary>
    /// <exception cref="KeyNotFoundException">The table has no such row.</exception>
    public static SignRewardConfig Get(int key) => ConfigTables.Find(dictionary, key);

    /// <summary>The whole table, in loading order.</summary>
    public static IReadOnlyDictionary<int, SignRewardConfig> GetDictionary() => dictionary;
}
