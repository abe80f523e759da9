namespace Pinebrake.Game;

public sealed partial class ParameterConfig
{
    // The table keeps only the text: each reader parses it when it reads, in the invariant culture.

    /// <summary>The value of parameter <paramref name="key"/> as a number.</summary>
    /// <exception cref="KeyNotFoundException">There is no such parameter.</exception>
    /// <exception cref="FormatException">The value is not a number.</exception>
    public static float GetFloat(string key) => ConfigItems.ParseFloat(Get(key).value);

    /// <summary>The value of parameter <paramref name="key"/> as a signed whole number.</summary>
    public static int GetInt(string key) => ConfigItems.ParseInt(Get(key).value);

    /// <summary>The value of parameter <paramref name="key"/> as an unsigned whole number.</summary>
    public static uint GetUInt(string key) => ConfigItems.ParseUInt(Get(key).value);
}
