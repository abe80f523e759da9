namespace Pinebrake.Game;

/// <summary>A sound by id: its clip, looping and volume.</summary>
public sealed class SoundConfig
{
    /// <summary>The rows by <see cref="id"/>, in loading order; filled once by <see cref="Deserializer"/>.</summary>
    internal static readonly OrderedDictionary<string, SoundConfig> dictionary = new(StringComparer.Ordinal);

    public string id = "";
    public string name = "";
    public bool isLoop;
    public float volume;

    /// <summary>The row filed under <paramref name="key"/>.</summary>
    /// <exception cref="KeyNotFoundException">The table has no such row.</exception>
    public static SoundConfig Get(string key) => ConfigTables.Find(dictionary, key);

    /// <summary>The whole table, in loading order.</summary>
    public static IReadOnlyDictionary<string, SoundConfig> GetDictionary() => dictionary;
}
