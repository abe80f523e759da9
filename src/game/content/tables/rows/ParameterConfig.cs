namespace Pinebrake.Game;

/// <summary>A tuning value by name, kept as text and parsed by whoever reads it.</summary>
public sealed partial class ParameterConfig
{
    /// <summary>The rows by <see cref="key"/>, in loading order; filled once by <see cref="Deserializer"/>.</summary>
    internal static readonly OrderedDictionary<string, ParameterConfig> dictionary = new(StringComparer.Ordinal);

    public string key = "";
    public string value = "";

    /// <summary>The row filed under <paramref name="key"/>.</summary>
    /// <exception cref="KeyNotFoundException">The table has no such row.</exception>
    public static ParameterConfig Get(string key) => ConfigTables.Find(dictionary, key);

    /// <summary>The whole table, in loading order.</summary>
    public static IReadOnlyDictionary<string, ParameterConfig> GetDictionary() => dictionary;
}
