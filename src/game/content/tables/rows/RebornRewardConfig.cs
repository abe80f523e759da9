namespace Pinebrake.Game;

/// <summary>A rebirth milestone: its floor, two rewards and the rebirth-coin ratio.</summary>
public sealed class RebornRewardConfig
{
    /// <summary>The rows by <see cref="tag"/>, in loading order; filled once by <see cref="Deserializer"/>.</summary>
    internal static readonly OrderedDictionary<byte, RebornRewardConfig> dictionary = new();

    public byte tag;
    public uint Floor;
    public uint RewardID1;
    public uint value1;
    public uint RewardID2;
    public uint value2;
    public float TonesRatio;

    /// <summary>The row filed under <paramref name="key"/>.</summary>
    /// <exception cref="KeyNotFoundException">The table has no such row.</exception>
    public static RebornRewardConfig Get(byte key) => ConfigTables.Find(dictionary, key);

    /// <summary>The whole table, in loading order.</summary>
    public static IReadOnlyDictionary<byte, RebornRewardConfig> GetDictionary() => dictionary;
}
