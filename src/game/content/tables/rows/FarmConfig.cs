namespace Pinebrake.Game;

/// <summary>A farm stage with its unlock, time and reward.</summary>
public sealed class FarmConfig
{
    /// <summary>The rows by <see cref="ID"/>, in loading order; filled once by <see cref="Deserializer"/>.</summary>
    internal static readonly OrderedDictionary<int, FarmConfig> dictionary = new();

    public int ID;
    public string Stage = "";
    public int Level;
    public int Unlock;
    public int Place;
    public int Time;
    public int Reward;
    public uint Pet;
    public string StageIcon = "";

    /// <summary>The row filed under <paramref name="key"/>.</summary>
    /// <exception cref="KeyNotFoundException">The table has no such row.</exception>
    public static FarmConfig Get(int key) => ConfigTables.Find(dictionary, key);

    /// <summary>The whole table, in loading order.</summary>
    public static IReadOnlyDictionary<int, FarmConfig> GetDictionary() => dictionary;
}
