namespace Pinebrake.Game;

/// <summary>A gift pack: its items and price.</summary>
public sealed class GiftConfig
{
    /// <summary>The rows by <see cref="GiftID"/>, in loading order; filled once by <see cref="Deserializer"/>.</summary>
    internal static readonly OrderedDictionary<uint, GiftConfig> dictionary = new();

    public uint GiftID;
    public string GiftImage = "";
    public uint[] GiftItems = [];
    public uint GiftPrice;
    public string GiftName = "";

    /// <summary>The row filed under <paramref name="key"/>.</summary>
    /// <exception cref="KeyNotFoundException">The table has no such row.</exception>
    public static GiftConfig Get(uint key) => ConfigTables.Find(dictionary, key);

    /// <summary>The whole table, in loading order.</summary>
    public static IReadOnlyDictionary<uint, GiftConfig> GetDictionary() => dictionary;
}
