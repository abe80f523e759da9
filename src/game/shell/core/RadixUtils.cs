using System.Globalization;
using System.Text;

namespace Pinebrake.Game;

/// <summary>Numbers written in other bases, and conversions between binary, octal and hexadecimal texts.</summary>
public static class RadixUtils
{
    private const int FractionDigits = 64;
    private const string Signs = "0123456789ABCDEF";

    /// <summary>The integer part of <paramref name="d"/> in base <paramref name="b"/>, ".", and up to 64 digits of its fraction.</summary>
    public static string Decimal2Radix(double d, int b) =>
        Integer2Radix(Mathr.Decimal2Integer(d), b) + "." + Fraction2Radix(Math.Abs(Mathr.Decimal2Fraction(d)), b, FractionDigits);

    /// <summary>The digits of <paramref name="i"/> in base <paramref name="b"/>, most significant first; 10 to 15 as "A" to "F".</summary>
    public static string Integer2Radix(int i, int b)
    {
        if (i == 0)
            return "0";
        long rest = Math.Abs((long)i);
        var digits = new StringBuilder();
        while (rest > 0)
        {
            digits.Insert(0, Decimal2Sign((int)(rest % b)));
            rest /= b;
        }
        return i < 0 ? "-" + digits : digits.ToString();
    }

    /// <summary>Digits of a fraction: multiplied by the base, the integer part written, until it is 0 or <paramref name="p"/> digits are out.</summary>
    public static string Fraction2Radix(double f, int b, int p)
    {
        var digits = new StringBuilder();
        while (f != 0 && digits.Length < p)
        {
            f *= b;
            int whole = (int)f;
            digits.Append(whole.ToString(CultureInfo.InvariantCulture));
            f -= whole;
        }
        return digits.ToString();
    }

    /// <summary>The value of a digit text in base <paramref name="b"/>; the empty text is 0.</summary>
    public static long Radix2Decimal(string digits, int b)
    {
        long value = 0;
        foreach (var c in digits)
            value = value * b + Sign2Decimal(c);
        return value;
    }

    public static string Decimal2Sign(int digit) => digit is >= 0 and < 16 ? Signs[digit].ToString() : digit.ToString(CultureInfo.InvariantCulture);

    /// <summary>"A" to "F" are 10 to 15; any other character is its distance from "0".</summary>
    public static int Sign2Decimal(char c) => c is >= 'A' and <= 'F' ? c - 'A' + 10 : c - '0';

    public static string Binary2Octal(string bits) => Regroup(bits, 3, SignBinary2Octal);

    public static string Binary2Hex(string bits) => Regroup(bits, 4, SignBinary2Hex);

    public static string Octal2Binary(string octal) => Spread(octal, 3, 8);

    public static string Hex2Binary(string hex) => Spread(hex, 4, 16);

    /// <summary>One group of three bits as an octal digit; a group not made of bits is copied.</summary>
    public static string SignBinary2Octal(string group) => GroupValue(group, out int v) ? Signs[v].ToString() : group;

    public static string SignBinary2Hex(string group) => GroupValue(group, out int v) ? Signs[v].ToString() : group;

    // Leading zeros of the whole part and trailing zeros of the fraction carry no value; zeros inside the number do,
    // so they are kept ("1000" is eight, not one).
    private static (string Whole, string? Fraction) Split(string text)
    {
        int dot = text.IndexOf('.');
        return dot < 0 ? (text.TrimStart('0'), null) : (text[..dot].TrimStart('0'), text[(dot + 1)..].TrimEnd('0'));
    }

    private static string Regroup(string bits, int size, Func<string, string> sign)
    {
        var (whole, fraction) = Split(bits);
        var result = new StringBuilder();
        whole = whole.PadLeft((whole.Length + size - 1) / size * size, '0');
        for (int i = 0; i < whole.Length; i += size)
            result.Append(sign(whole.Substring(i, size)));
        if (!string.IsNullOrEmpty(fraction))
        {
            fraction = fraction.PadRight((fraction.Length + size - 1) / size * size, '0');
            result.Append('.');
            for (int i = 0; i < fraction.Length; i += size)
                result.Append(sign(fraction.Substring(i, size)));
        }
        return result.Length == 0 ? "0" : result.ToString();
    }

    private static string Spread(string digits, int size, int radix)
    {
        var (whole, fraction) = Split(digits);
        var bits = new StringBuilder();
        foreach (var c in whole)
            bits.Append(Bits(c, size, radix));
        string wholeBits = bits.ToString().TrimStart('0');
        if (string.IsNullOrEmpty(fraction))
            return wholeBits.Length == 0 ? "0" : wholeBits;
        bits.Clear();
        foreach (var c in fraction)
            bits.Append(Bits(c, size, radix));
        return (wholeBits.Length == 0 ? "0" : wholeBits) + "." + bits.ToString().TrimEnd('0');
    }

    private static string Bits(char c, int size, int radix)
    {
        int v = Sign2Decimal(c);
        return v >= 0 && v < radix ? Convert.ToString(v, 2).PadLeft(size, '0') : c.ToString();
    }

    private static bool GroupValue(string group, out int value)
    {
        value = 0;
        foreach (var c in group)
        {
            if (c is not ('0' or '1'))
                return false;
            value = value * 2 + (c - '0');
        }
        return true;
    }
}
