namespace Pinebrake.Game;

/// <summary>A reward box: the equipment it may hold and the weights of its stars.</summary>
public sealed class BoxConfig
{
    /// <summary>The rows by <see cref="boxId"/>, in loading order; filled once by <see cref="Deserializer"/>.</summary>
    internal static readonly OrderedDictionary<uint, BoxConfig> dictionary = new();

    public uint boxId;
    public string boxIcon = "";
    public string boxName = "";
    public string boxEquip = "";
    public uint equipType;
    public uint equipStar;
    public uint randomValue;
    public uint[] equipStarStrategy = [];

    /// <summary>The row filed under <paramref name="key"/>.</summary>
    /// <exception cref="KeyNotFoundException">The table has no such row.</exception>
    public static BoxConfig Get(uint key) => ConfigTables.Find(dictionary, key);

    /// <summary>The whole table, in loading order.</summary>
    public static IReadOnlyDictionary<uint, BoxConfig> GetDictionary() => dictionary;
}
