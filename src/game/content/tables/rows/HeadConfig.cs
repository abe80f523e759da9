namespace Pinebrake.Game;

/// <summary>A head picture and how it unlocks.</summary>
public sealed class HeadConfig
{
    /// <summary>The rows by <see cref="HeadID"/>, in loading order; filled once by <see cref="Deserializer"/>.</summary>
    internal static readonly OrderedDictionary<uint, HeadConfig> dictionary = new();

    public uint HeadID;
    public string Image = "";
    public uint UnlockType;
    public uint UnlockPara;

    /// <summary>The row filed under <paramref name="key"/>.</summary>
    /// <exception cref="KeyNotFoundException">The table has no such row.</exception>
    public static HeadConfig Get(uint key) => ConfigTables.Find(dictionary, key);

    /// <summary>The whole table, in loading order.</summary>
    public static IReadOnlyDictionary<uint, HeadConfig> GetDictionary() => dictionary;
}
