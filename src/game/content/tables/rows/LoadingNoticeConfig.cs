namespace Pinebrake.Game;

/// <summary>A tip shown on the loading screen, as a text id.</summary>
public sealed class LoadingNoticeConfig
{
    /// <summary>The rows by <see cref="id"/>, in loading order; filled once by <see cref="Deserializer"/>.</summary>
    internal static readonly OrderedDictionary<int, LoadingNoticeConfig> dictionary = new();

    public int id;
    public string languageID = "";

    /// <summary>The row filed under <paramref name="key"/>.</summary>
    /// <exception cref="KeyNotFoundException">The table has no such row.</exception>
    public static LoadingNoticeConfig Get(int key) => ConfigTables.Find(dictionary, key);

    /// <summary>The whole table, in loading order.</summary>
    public static IReadOnlyDictionary<int, LoadingNoticeConfig> GetDictionary() => dictionary;
}
