namespace Pinebrake.Game;

/// <summary>A quest: its stars, unlock level, pets, reward and times.</summary>
public sealed class QuestConfig
{
    /// <summary>The rows by <see cref="id"/>, in loading order; filled once by <see cref="Deserializer"/>.</summary>
    internal static readonly OrderedDictionary<int, QuestConfig> dictionary = new();

    public int id;
    public string questName = "";
    public string questDetail = "";
    public uint questStars;
    public uint unlockLevel;
    public int weight;
    public string questPets = "";
    public string reward = "";
    public float timeCost;
    public float petTime;
    public float friendTime;
    public string icon = "";

    /// <summary>The row filed under <paramref name="key"/>.</summary>
    /// <exception cref="KeyNotFoundException">The table has no such row.</exception>
    public static QuestConfig Get(int key) => ConfigTables.Find(dictionary, key);

    /// <summary>The whole table, in loading order.</summary>
    public static IReadOnlyDictionary<int, QuestConfig> GetDictionary() => dictionary;
}
