namespace Pinebrake.Game;

/// <summary>A garden plot quality with its three awards.</summary>
public sealed class GardenConfig
{
    /// <summary>The rows by <see cref="ID"/>, in loading order; filled once by <see cref="Deserializer"/>.</summary>
    internal static readonly OrderedDictionary<uint, GardenConfig> dictionary = new();

    public uint ID;
    public byte quality;
    public int Award1;
    public int Award2;
    public int Award3;

    /// <summary>The row filed under <paramref name="key"/>.</summary>
    /// <exception cref="KeyNotFoundException">The table has no such row.</exception>
    public static GardenConfig Get(uint key) => ConfigTables.Find(dictionary, key);

    /// <summary>The whole table, in loading order.</summary>
    public static IReadOnlyDictionary<uint, GardenConfig> GetDictionary() => dictionary;
}
