namespace Pinebrake.Game;

/// <summary>A guide dialogue: its text and picture.</summary>
public sealed class DialogConfig
{
    /// <summary>The rows by <see cref="DialogID"/>, in loading order; filled once by <see cref="Deserializer"/>.</summary>
    internal static readonly OrderedDictionary<uint, DialogConfig> dictionary = new();

    public uint DialogID;
    public string Language = "";
    public string GuideImg = "";

    /// <summary>The row filed under <paramref name="key"/>.</summary>
    /// <exception cref="KeyNotFoundException">The table has no such row.</exception>
    public static DialogConfig Get(uint key) => ConfigTables.Find(dictionary, key);

    /// <summary>The whole table, in loading order.</summary>
    public static IReadOnlyDictionary<uint, DialogConfig> GetDictionary() => dictionary;
}
