/*
 * Checks base conversion in RadixUtils, bit-text arithmetic in Mathr and the life of a
 * RoutineItem. The conversion theories write a number and then read it back, so both directions
 * must agree. The routine scenario runs through FreshStatics, with an EngineFixture stepping the
 * frames that advance the routine.
 */
using System.Collections;
using Pinebrake.Game;
using Pinebrake.Tests.Engine;
using Xunit;

namespace Pinebrake.Tests.Game.Shell.Core;

/// <summary>Numbers in other bases, bit-text arithmetic and routines that can be paused.</summary>
public sealed class RadixUtilsTests
{
    /// <summary>
    /// Digits are grouped outward from the point, and a short fraction is filled on the right: in
    /// 0011.1 the fraction becomes 100 in octal (4) and 1000 in hex (8).
    /// </summary>
    [Theory]
    [InlineData("1000", "10", "8")]
    [InlineData("0011.1", "3.4", "3.8")]
    [InlineData("101011", "53", "2B")]
    [InlineData("0", "0", "0")]
    public void BinaryRegroupsIntoOctalAndHexWithoutLosingInnerZeros(string bits, string octal, string hex)
    {
        Assert.Equal(octal, RadixUtils.Binary2Octal(bits));
        Assert.Equal(hex, RadixUtils.Binary2Hex(bits));
        // Reading back gives the shortest form, so leading zeros go and an all-zero text becomes
        // "0". Trailing zeros go only behind a point, since 1000 would otherwise lose its value.
        var value = bits.Trim('0').Trim('.').Length == 0 ? "0" : bits.TrimStart('0');
        Assert.Equal(value.Contains('.') ? value.TrimEnd('0') : value, RadixUtils.Hex2Binary(hex));
        Assert.Equal(value.Contains('.') ? value.TrimEnd('0') : value, RadixUtils.Octal2Binary(octal));
    }

    [Theory]
    [InlineData(255, 16, "FF")]
    [InlineData(10, 2, "1010")]
    [InlineData(0, 8, "0")]
    [InlineData(-10, 2, "-1010")]
    public void IntegersWriteInAnyBaseAndReadBack(int value, int radix, string digits)
    {
        Assert.Equal(digits, RadixUtils.Integer2Radix(value, radix));
        if (value >= 0)
            Assert.Equal(value, RadixUtils.Radix2Decimal(digits, radix));
    }

    [Fact]
    public void DecimalsWriteTheirFractionDigitByDigit()
    {
        using var german = new GermanCulture();
        Assert.Equal("A.8", RadixUtils.Decimal2Radix(10.5, 16));
        // Each fraction digit is the whole part after multiplying by the base: 0.25 × 2 = 0.5
        // gives 0, then 0.5 × 2 = 1 gives 1.
        Assert.Equal("101.01", RadixUtils.Decimal2Radix(5.25, 2));
        Assert.Equal(0, RadixUtils.Radix2Decimal("", 10));
    }

    [Fact]
    public void BitTextsAddCompareAndPad()
    {
        Assert.Equal("10000", Mathr.AddBinaryString("1111", "1"));
        Assert.Equal("110", Mathr.AddBinaryString(["1", "10", "11"]));
        Assert.Equal("", Mathr.AddBinaryString(["1"]));
        Assert.Equal(("0011", "1010"), Mathr.BinaryPadLeft("11", "1010"));
        Assert.Equal(0, Mathr.BinaryCompare("011", "11"));
        // The sign runs opposite to CompareTo: -1 means the first text is the larger number, here
        // 6 against 5.
        Assert.Equal(-1, Mathr.BinaryCompare("110", "101"));
        Assert.Equal(1, Mathr.BinaryCompare("101", "110"));
        Assert.Equal((-2, true), (Mathr.Decimal2Integer(-2.5), Mathr.DecimalHasFraction(-2.5)));
        // Zeros go from both ends, so the result does not keep the number's value.
        Assert.Equal("1", Mathr.TrimZero("00100"));
    }

    [Fact]
    public void APausedRoutineWaitsAndAStoppedOneSaysSo() => FreshStatics.Run(typeof(RadixUtilsTests), nameof(PausableRoutines));

    internal static void PausableRoutines()
    {
        var f = new EngineFixture();
        try
        {
            int steps = 0;
            IEnumerator Count()
            {
                // A hundred steps outlast the frames run before Stop, so the first item can end
                // only by being stopped.
                for (int i = 0; i < 100; i++)
                {
                    steps++;
                    yield return null;
                }
            }
            var ends = new List<bool>();
            var item = new RoutineItem(Count());
            item.FinishedEvent += ends.Add;
            f.Frames(5);
            int before = steps;
            // The first step need not fall on the first frame, so a range is accepted and later
            // checks compare with this count.
            Assert.InRange(before, 3, 5);
            item.Pause();
            f.Frames(5);
            Assert.Equal(before, steps);
            Assert.True(item.Running && item.Paused);
            item.Continue();
            f.Frames(3);
            Assert.True(steps > before);
            item.Stop();
            f.Frames(2);
            // FinishedEvent passes true after Stop and false when the routine runs out by itself,
            // as the second item does.
            Assert.Equal([true], ends);
            Assert.False(item.Running);

            var shortOne = new RoutineItem(Count(), autoStart: false);
            var shortEnds = new List<bool>();
            shortOne.FinishedEvent += shortEnds.Add;
            f.Frames(3);
            Assert.False(shortOne.Running);
            shortOne.Start();
            // More frames than the routine's 100 yields, so it reaches its end.
            f.Frames(110);
            Assert.Equal([false], shortEnds);
            Assert.Empty(f.Errors);
        }
        finally
        {
            f.Dispose();
        }
    }
}
