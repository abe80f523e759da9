namespace Pinebrake.Game;

/// <summary>A pet reward kind of the server event.</summary>
public sealed class ServerDDSRWConfig
{
    /// <summary>The rows by <see cref="petID"/>, in loading order; filled once by <see cref="Deserializer"/>.</summary>
    internal static readonly OrderedDictionary<int, ServerDDSRWConfig> dictionary = new();

    public int petID;
    public int type;

    /// <summary>The row filed under <paramref name="key"/>.</summary>
    /// <exception cref="KeyNotFoundException">The table has no such row.</exception>
    public static ServerDDSRWConfig Get(int key) => ConfigTables.Find(dictionary, key);

    /// <summary>The whole table, in loading order.</summary>
    public static IReadOnlyDictionary<int, ServerDDSRWConfig> GetDictionary() => dictionary;
}
