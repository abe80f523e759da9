using System.Text;

namespace Pinebrake.Game;

/// <summary>Arithmetic on bit texts and the parts of decimal numbers.</summary>
public static class Mathr
{
    /// <summary><paramref name="s"/> without the "0" characters at both ends.</summary>
    public static string TrimZero(string s) => s.Trim('0');

    /// <summary>The integer part, truncated toward zero.</summary>
    public static int Decimal2Integer(double n) => (int)n;

    public static double Decimal2Fraction(double n) => n - Math.Truncate(n);

    public static bool DecimalHasFraction(double n) => Decimal2Fraction(n) != 0;

    /// <summary>Both bit texts, the shorter padded on the left with "0" to the length of the other.</summary>
    public static (string First, string Second) BinaryPadLeft(string b1, string b2)
    {
        int width = Math.Max(b1.Length, b2.Length);
        return (b1.PadLeft(width, '0'), b2.PadLeft(width, '0'));
    }

    /// <summary>0 when equal; at the first differing bit −1 when <paramref name="b1"/> has the 1 there, else 1.</summary>
    public static int BinaryCompare(string b1, string b2)
    {
        var (a, b) = BinaryPadLeft(b1, b2);
        for (int i = 0; i < a.Length; i++)
        {
            if (a[i] != b[i])
                return a[i] == '1' ? -1 : 1;
        }
        return 0;
    }

    /// <summary>The binary sum of two bit texts, one digit longer when the top carry is set.</summary>
    public static string AddBinaryString(string b1, string b2)
    {
        var (a, b) = BinaryPadLeft(b1, b2);
        var sum = new StringBuilder(a.Length + 1);
        int carry = 0;
        for (int i = a.Length - 1; i >= 0; i--)
        {
            int bits = (a[i] == '1' ? 1 : 0) + (b[i] == '1' ? 1 : 0) + carry;
            sum.Insert(0, (bits & 1) == 1 ? '1' : '0');
            carry = bits >> 1;
        }
        if (carry == 1)
            sum.Insert(0, '1');
        return sum.ToString();
    }

    /// <summary>The sum of all the texts, from "0"; the empty text for fewer than two.</summary>
    public static string AddBinaryString(IReadOnlyList<string> bits)
    {
        if (bits.Count < 2)
            return "";
        var total = "0";
        foreach (var b in bits)
            total = AddBinaryString(total, b);
        return total;
    }

    /// <summary>Not carried out: gives the empty text.</summary>
    public static string MinusBinaryString(string b1, string b2) => "";
}
