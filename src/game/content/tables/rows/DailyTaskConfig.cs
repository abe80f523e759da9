namespace Pinebrake.Game;

/// <summary>A daily task: goal, reward and weight.</summary>
public sealed class DailyTaskConfig
{
    /// <summary>The rows by <see cref="ID"/>, in loading order; filled once by <see cref="Deserializer"/>.</summary>
    internal static readonly OrderedDictionary<int, DailyTaskConfig> dictionary = new();

    public int ID;
    public string Name = "";
    public string Describe = "";
    public int Goal;
    public int Sum;
    public int Box;
    public int Score;
    public int Weight;
    public string ICON = "";
    public string ICON2 = "";

    /// <summary>The row filed under <paramref name="key"/>.</summary>
    /// <exception cref="KeyNotFoundException">The table has no such row.</exception>
    public static DailyTaskConfig Get(int key) => ConfigTables.Find(dictionary, key);

    /// <summary>The whole table, in loading order.</summary>
    public static IReadOnlyDictionary<int, DailyTaskConfig> GetDictionary() => dictionary;
}
