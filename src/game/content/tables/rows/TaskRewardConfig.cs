namespace Pinebrake.Game;

/// <summary>A task reward band with its score and icon.</summary>
public sealed class TaskRewardConfig
{
    /// <summary>The rows by <see cref="ID"/>, in loading order; filled once by <see cref="Deserializer"/>.</summary>
    internal static readonly OrderedDictionary<int, TaskRewardConfig> dictionary = new();

    public int ID;
    public string score = "";
    public string Reward = "";
    public string ICON = "";

    /// <summary>The row filed under <paramref name="key"/>.</summary>
    /// <exception cref="KeyNotFoundException">The table has no such row.</exception>
    public static TaskRewardConfig Get(int key) => ConfigTables.Find(dictionary, key);

    /// <summary>The whole table, in loading order.</summary>
    public static IReadOnlyDictionary<int, TaskRewardConfig> GetDictionary() => dictionary;
}
