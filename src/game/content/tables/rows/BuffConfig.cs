namespace Pinebrake.Game;

/// <summary>A buff or status an actor can carry: kind, parameters, duration and look.</summary>
public sealed class BuffConfig
{
    /// <summary>The rows by <see cref="StatusID"/>, in loading order; filled once by <see cref="Deserializer"/>.</summary>
    internal static readonly OrderedDictionary<int, BuffConfig> dictionary = new();

    public int StatusID;
    public int Type;
    public string para = "";
    public string name = "";
    public float buffTime;
    public uint target;
    public string effect = "";
    public string icon = "";
    public int shader;
    public int ShowType;

    /// <summary>The row filed under <paramref name="key"/>.</summary>
    /// <exception cref="KeyNotFoundException">The table has no such row.</exception>
    public static BuffConfig Get(int key) => ConfigTables.Find(dictionary, key);

    /// <summary>The whole table, in loading order.</summary>
    public static IReadOnlyDictionary<int, BuffConfig> GetDictionary() => dictionary;
}
