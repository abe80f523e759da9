namespace Pinebrake.Game;

/// <summary>A recharge tier and its award.</summary>
public sealed class RechargeConfig
{
    /// <summary>The rows by <see cref="ID"/>, in loading order; filled once by <see cref="Deserializer"/>.</summary>
    internal static readonly OrderedDictionary<uint, RechargeConfig> dictionary = new();

    public uint ID;
    public int Recharge;
    public string Award1Type = "";

    /// <summary>The row filed under <paramref name="key"/>.</summary>
    /// <exception cref="KeyNotFoundException">The table has no such row.</exception>
    public static RechargeConfig Get(uint key) => ConfigTables.Find(dictionary, key);

    /// <summary>The whole table, in loading order.</summary>
    public static IReadOnlyDictionary<uint, RechargeConfig> GetDictionary() => dictionary;
}
