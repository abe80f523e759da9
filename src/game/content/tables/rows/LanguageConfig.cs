namespace Pinebrake.Game;

/// <summary>One text in each language, by text id.</summary>
public sealed class LanguageConfig
{
    /// <summary>The rows by <see cref="ID"/>, in loading order; filled once by <see cref="Deserializer"/>.</summary>
    internal static readonly OrderedDictionary<string, LanguageConfig> dictionary = new(StringComparer.Ordinal);

    public string ID = "";
    public string cn_s = "";
    public string cn_t = "";
    public string en = "";
    public string jp = "";

    /// <summary>The row filed under <paramref name="key"/>.</summary>
    /// <exception cref="KeyNotFoundException">The table has no such row.</exception>
    public static LanguageConfig Get(string key) => ConfigTables.Find(dictionary, key);

    /// <summary>The whole table, in loading order.</summary>
    public static IReadOnlyDictionary<string, LanguageConfig> GetDictionary() => dictionary;
}
