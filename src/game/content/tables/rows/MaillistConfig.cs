namespace Pinebrake.Game;

/// <summary>A kind of mail with its icon and name.</summary>
public sealed class MaillistConfig
{
    /// <summary>The rows by <see cref="Type"/>, in loading order; filled once by <see cref="Deserializer"/>.</summary>
    internal static readonly OrderedDictionary<int, MaillistConfig> dictionary = new();

    public int Type;
    public string Icon = "";
    public string Name = "";

    /// <summary>The row filed under <paramref name="key"/>.</summary>
    /// <exception cref="KeyNotFoundException">The table has no such row.</exception>
    public static MaillistConfig Get(int key) => ConfigTables.Find(dictionary, key);

    /// <summary>The whole table, in loading order.</summary>
    public static IReadOnlyDictionary<int, MaillistConfig> GetDictionary() => dictionary;
}
