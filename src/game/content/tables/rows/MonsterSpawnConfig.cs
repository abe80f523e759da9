namespace Pinebrake.Game;

/// <summary>A wave of up to four monster kinds, the worlds it may appear in and its floor range.</summary>
public sealed class MonsterSpawnConfig
{
    /// <summary>The rows by <see cref="id"/>, in loading order; filled once by <see cref="Deserializer"/>.</summary>
    internal static readonly OrderedDictionary<ushort, MonsterSpawnConfig> dictionary = new();

    public ushort id;
    public sbyte type;
    public uint monster1;
    public sbyte monsterNum1;
    public uint monster2;
    public sbyte monsterNum2;
    public uint monster3;
    public sbyte monsterNum3;
    public uint monster4;
    public sbyte monsterNum4;
    public bool sence1;
    public bool sence2;
    public bool sence3;
    public bool sence4;
    public short minFloor;
    public short maxFloor;

    /// <summary>The row filed under <paramref name="key"/>.</summary>
    /// <exception cref="KeyNotFoundException">The table has no such row.</exception>
    public static MonsterSpawnConfig Get(ushort key) => ConfigTables.Find(dictionary, key);

    /// <summary>The whole table, in loading order.</summary>
    public static IReadOnlyDictionary<ushort, MonsterSpawnConfig> GetDictionary() => dictionary;
}
