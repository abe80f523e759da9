using System.Globalization;

namespace Pinebrake.Game;

/// <summary>Short display texts of large numbers, with one unit per factor of 1,000 from K to FF.</summary>
public static class NumericConversion
{
    public const string K = "K";
    public const string M = "M";
    public const string B = "B";
    public const string T = "T";
    public const string AA = "AA";
    public const string BB = "BB";
    public const string CC = "CC";
    public const string DD = "DD";
    public const string EE = "EE";
    public const string FF = "FF";

    private static readonly string[] Units = [K, M, B, T, AA, BB, CC, DD, EE, FF];

    // Written out rather than multiplied up, so that each bound is the nearest double to its power of ten.
    private static readonly double[] Divisors = [1e3, 1e6, 1e9, 1e12, 1e15, 1e18, 1e21, 1e24, 1e27, 1e30];

    /// <summary>The number divided by its unit, rounded half away from zero, then the unit: 1499 gives 1K, 999,999 gives 1000K.</summary>
    /// <remarks>Rounding never moves a value into the next unit; values below 1,000, negatives included, have none.</remarks>
    public static string Convert(double n)
    {
        int unit = -1;
        while (unit < Divisors.Length - 1 && n >= Divisors[unit + 1])
            unit++;
        double divisor = unit < 0 ? 1 : Divisors[unit];
        // Adding 0 turns a rounded -0 into 0, which would otherwise print as "-0".
        double whole = Math.Round(n / divisor, MidpointRounding.AwayFromZero) + 0.0;
        var text = whole.ToString("0", CultureInfo.InvariantCulture);
        return unit < 0 ? text : text + Units[unit];
    }
}
