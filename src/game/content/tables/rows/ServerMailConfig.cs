namespace Pinebrake.Game;

/// <summary>A mail with up to four enclosures.</summary>
public sealed class ServerMailConfig
{
    /// <summary>The rows by <see cref="ID"/>, in loading order; filled once by <see cref="Deserializer"/>.</summary>
    internal static readonly OrderedDictionary<int, ServerMailConfig> dictionary = new();

    public int ID;
    public string Title = "";
    public string Message = "";
    public string Sign = "";
    public int Timing;
    public int Type1;
    public int EnclosureID1;
    public int Sum1;
    public int Type2;
    public int EnclosureID2;
    public int Sum2;
    public int Type3;
    public int EnclosureID3;
    public int Sum3;
    public int Type4;
    public int EnclosureID4;
    public int Sum4;

    /// <summary>The row filed under <paramref name="key"/>.</summary>
    /// <exception cref="KeyNotFoundException">The table has no such row.</exception>
    public static ServerMailConfig Get(int key) => ConfigTables.Find(dictionary, key);

    /// <summary>The whole table, in loading order.</summary>
    public static IReadOnlyDictionary<int, ServerMailConfig> GetDictionary() => dictionary;
}
