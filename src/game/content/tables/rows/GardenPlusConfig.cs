namespace Pinebrake.Game;

/// <summary>A garden boost: bonus, time, awards and price.</summary>
public sealed class GardenPlusConfig
{
    /// <summary>The rows by <see cref="ID"/>, in loading order; filled once by <see cref="Deserializer"/>.</summary>
    internal static readonly OrderedDictionary<uint, GardenPlusConfig> dictionary = new();

    public uint ID;
    public float Add;
    public int Time;
    public int Award1;
    public int Award2;
    public int Award3;
    public uint Diamond;
    public string Icon = "";

    /// <summary>The row filed under <paramref name="key"/>.</summary>
    /// <exception cref="KeyNotFoundException">The table has no such row.</exception>
    public static GardenPlusConfig Get(uint key) => ConfigTables.Find(dictionary, key);

    /// <summary>The whole table, in loading order.</summary>
    public static IReadOnlyDictionary<uint, GardenPlusConfig> GetDictionary() => dictionary;
}
