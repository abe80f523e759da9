namespace Pinebrake.Game;

/// <summary>A scenery object that may spawn, with its worlds, floors and weight.</summary>
public sealed class ObjSpawnConfig
{
    /// <summary>The rows by <see cref="id"/>, in loading order; filled once by <see cref="Deserializer"/>.</summary>
    internal static readonly OrderedDictionary<uint, ObjSpawnConfig> dictionary = new();

    public uint id;
    public string name = "";
    public bool sence1;
    public bool sence2;
    public bool sence3;
    public bool sence4;
    public ushort minFloor;
    public ushort maxFloor;
    public byte weight;
    public byte maxSpawn;
    public byte drop;

    /// <summary>The row filed under <paramref name="key"/>.</summary>
    /// <exception cref="KeyNotFoundException">The table has no such row.</exception>
    public static ObjSpawnConfig Get(uint key) => ConfigTables.Find(dictionary, key);

    /// <summary>The whole table, in loading order.</summary>
    public static IReadOnlyDictionary<uint, ObjSpawnConfig> GetDictionary() => dictionary;
}
