/*
 * Checks number display, distance and sector tests, list parsing, shuffling, word masking, clock
 * texts and bit access, each through direct calls to static helpers or a new Trie. Tables and
 * inline data feed the theories, with the expected result beside each input. Display and parsing
 * also run under GermanCulture, since their results must not depend on the current culture.
 */
using System.Numerics;
using Pinebrake.Game;
using Xunit;

namespace Pinebrake.Tests.Game.Shell.Core;

/// <summary>Number display and the small shared helpers: range tests, parsing, shuffles, the word filter, clock texts.</summary>
public sealed class NumericConversionTests
{
    /// <summary>
    /// The unit is chosen before rounding, so 999,999 becomes 999.999K and shows as 1000K, not 1M.
    /// FF is the last unit: 2.5e33 divided by 1e30 shows as 2500FF. Negative numbers get no unit,
    /// and -0.4 shows as 0 without a sign.
    /// </summary>
    public static TheoryData<double, string> Displays => new()
    {
        { 0, "0" },
        { 999, "999" },
        { 999.4, "999" },
        { 999.5, "1000" },
        { -0.4, "0" },
        { -5000, "-5000" },
        { 1000, "1K" },
        { 1499, "1K" },
        { 1500, "2K" },
        { 999_999, "1000K" },
        { 1e6, "1M" },
        { 1e9, "1B" },
        { 1e12, "1T" },
        { 1e15, "1AA" },
        { 1e18, "1BB" },
        { 1e21, "1CC" },
        { 1e24, "1DD" },
        { 1e27, "1EE" },
        { 1e30, "1FF" },
        { 2.5e33, "2500FF" },
        { 1e36, "1000000FF" },
        { 12_345_678, "12M" },
        { 1.5e21, "2CC" },
    };

    [Theory]
    [MemberData(nameof(Displays))]
    public void NumbersShowWithTheirUnit(double value, string shown)
    {
        Assert.Equal(shown, NumericConversion.Convert(value));
        using var german = new GermanCulture();
        Assert.Equal(shown, NumericConversion.Convert(value));
    }

    [Fact]
    public void GroundRangeIgnoresHeightAndIsStrict()
    {
        var self = Vector3.Zero;
        var target = new Vector3(3, 100, 4);
        // The ground distance is the square root of 9 + 16, exactly 5, so a range of 5 misses.
        // With height counted the distance is about 100.1, which is why Range fails below.
        Assert.False(HitTestUtil.RangePlane(self, target, 5f));
        Assert.True(HitTestUtil.RangePlane(self, target, 5.01f));
        Assert.False(HitTestUtil.Range(self, target, 5.01f));
    }

    /// <summary>
    /// The angle is the whole opening, half to each side of the facing along +z. The point (2, 0,
    /// 0) lies 90 degrees off: 180 just reaches it, 170 reaches 85 and misses. The last row lies
    /// straight ahead but beyond the radius of 3.
    /// </summary>
    public static TheoryData<Vector3, float, bool> Sectors => new()
    {
        { new Vector3(0, 0, 2), 10f, true },
        { new Vector3(0, 0, -2), 180f, false },
        { new Vector3(2, 0, 0), 180f, true },
        { new Vector3(2, 0, 0), 170f, false },
        { new Vector3(0, 0, 4), 10f, false },
    };

    [Theory]
    [MemberData(nameof(Sectors))]
    public void SectorsOpenAroundTheFacing(Vector3 target, float angle, bool hit) =>
        Assert.Equal(hit, HitTestUtils2.SectorHit(3f, angle, Vector3.Zero, target, new Vector3(0, 0, 5)));

    /// <summary>
    /// One trailing comma is accepted, but a gap, a non-number or an empty text gives null for the
    /// whole list, not the part that parsed.
    /// </summary>
    [Theory]
    [InlineData("1,2,3,", new[] { 1, 2, 3 })]
    [InlineData("-4", new[] { -4 })]
    [InlineData("1,,2", null)]
    [InlineData("1,x", null)]
    [InlineData("", null)]
    public void IntegerListsParseOrGiveNothing(string text, int[]? numbers)
    {
        using var german = new GermanCulture();
        Assert.Equal(numbers, Util.StringToInts(text));
    }

    [Fact]
    public void ShuffledIndexesHoldEachIndexOnce()
    {
        // Sorting first makes the check independent of the random order.
        Assert.Equal([0, 1, 2, 3, 4], Util.GetRandomizedIndexes(5).Order());
        Assert.Equal([0], Util.GetRandomizedIndexes(1));
        Assert.Empty(Util.GetRandomizedIndexes(0));
        Assert.Empty(Util.GetRandomizedIndexes(-3));
    }

    [Fact]
    public void TheWordFilterMasksListedWords()
    {
        var filter = new Trie();
        filter.AddWord("ab");
        filter.AddWord("cd");
        Assert.Equal("x**y**", filter.Search(0, "xabycd"));
        // A broken match may begin a new one at the same character.
        Assert.Equal("a**", filter.Search(0, "aab"));
        // True means that no listed word was found.
        Assert.True(filter.SearchSent(0, "xyz"));
        Assert.False(filter.SearchSent(0, "zzcd"));
    }

    /// <summary>
    /// Fractions of a second are cut off, not rounded, and hours may grow past two digits: 360,000
    /// / 3600 = 100.
    /// </summary>
    [Theory]
    [InlineData(3725.9f, "01:02:05")]
    [InlineData(59.99f, "00:00:59")]
    [InlineData(360_000f, "100:00:00")]
    public void ClockTextsPadToTwoDigits(float seconds, string shown) => Assert.Equal(shown, TimerConvert.GetTimer(seconds));

    [Fact]
    public void BitsOutsideAWordAreRefused()
    {
        Assert.Equal(0x8000_0001u, BitUtil.Set(1, 31));
        Assert.Equal(1u, BitUtil.Clear(0x8000_0001u, 31));
        Assert.True(BitUtil.Get(4, 2));
        // Valid bits are 0 to 31. A C# shift of a 32-bit value by 32 wraps round to bit 0, so
        // without a check this call would set the wrong bit silently.
        Assert.Throws<IndexOutOfRangeException>(() => BitUtil.Set(0, 32));
    }
}
