namespace Pinebrake.Game;

/// <summary>The correction factors of the rebirth formulas.</summary>
public sealed class Parameter2Sheet
{
    /// <summary>The rows by <see cref="key"/>, in loading order; filled once by <see cref="Deserializer"/>.</summary>
    internal static readonly OrderedDictionary<byte, Parameter2Sheet> dictionary = new();

    public byte key;
    public float layerFix;
    public float layerFixInterval;
    public float layerFixAdd;
    public float stageFix;
    public float stageFixInterval;
    public float stageFixAdd;

    /// <summary>The row filed under <paramref name="key"/>.</summary>
    /// <exception cref="KeyNotFoundException">The table has no such row.</exception>
    public static Parameter2Sheet Get(byte key) => ConfigTables.Find(dictionary, key);

    /// <summary>The whole table, in loading order.</summary>
    public static IReadOnlyDictionary<byte, Parameter2Sheet> GetDictionary() => dictionary;
}
