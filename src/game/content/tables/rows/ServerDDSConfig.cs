namespace Pinebrake.Game;

/// <summary>A score band of the server event and its reward.</summary>
public sealed class ServerDDSConfig
{
    /// <summary>The rows by <see cref="scrore1"/>, in loading order; filled once by <see cref="Deserializer"/>.</summary>
    internal static readonly OrderedDictionary<int, ServerDDSConfig> dictionary = new();

    public int scrore1;
    public int scrore2;
    public int reward;

    /// <summary>The row filed under <paramref name="key"/>.</summary>
    /// <exception cref="KeyNotFoundException">The table has no such row.</exception>
    public static ServerDDSConfig Get(int key) => ConfigTables.Find(dictionary, key);

    /// <summary>The whole table, in loading order.</summary>
    public static IReadOnlyDictionary<int, ServerDDSConfig> GetDictionary() => dictionary;
}
