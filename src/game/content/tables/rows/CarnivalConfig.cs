namespace Pinebrake.Game;

/// <summary>A day of the carnival event: two targets and their awards.</summary>
public sealed class CarnivalConfig
{
    /// <summary>The rows by <see cref="Day"/>, in loading order; filled once by <see cref="Deserializer"/>.</summary>
    internal static readonly OrderedDictionary<int, CarnivalConfig> dictionary = new();

    public int Day;
    public int Traget1;
    public int Value1;
    public int Traget2;
    public int Value2;
    public uint Award1;
    public int Sum1;
    public uint AwardPet;
    public int Sum2;
    public string Traget1Text = "";
    public string Traget2Text = "";

    /// <summary>The row filed under <paramref name="key"/>.</summary>
    /// <exception cref="KeyNotFoundException">The table has no such row.</exception>
    public static CarnivalConfig Get(int key) => ConfigTables.Find(dictionary, key);

    /// <summary>The whole table, in loading order.</summary>
    public static IReadOnlyDictionary<int, CarnivalConfig> GetDictionary() => dictionary;
}
