/*
 * Pins the rules that turn a table cell into a list of ints, texts or caller-parsed values, and
 * tab-separated text into rows. The list parsers cut the first and last character, then split at
 * commas, while a null, empty or "0" cell gives null.
 */
using System.Globalization;
using Pinebrake.Game;
using Xunit;

namespace Pinebrake.Tests.Game.Content.Tables;

public sealed class ConfigUtilsTests
{
    [Theory]
    [InlineData(null, null)]
    [InlineData("", null)]
    [InlineData("0", null)]
    [InlineData("[5]", "5")]
    [InlineData("[1,2,3]", "1 2 3")]
    [InlineData("[-4, 7]", "-4 7")]
    [InlineData("(8)", "8")]
    public void IntListsCutTheEndsAndSplitOnCommas(string? cell, string? expected)
    {
        var parsed = ConfigUtils.parseIntArray(cell);
        Assert.Equal(expected, parsed == null ? null : string.Join(" ", parsed));
    }

    /// <summary>
    /// "[]" leaves one empty item, which is no integer, so it throws here although the text parser
    /// accepts it.
    /// </summary>
    [Theory]
    [InlineData("[]")]
    [InlineData("[1,x]")]
    [InlineData("[1,,2]")]
    public void IntListsRejectItemsThatAreNotIntegers(string cell) =>
        Assert.Throws<FormatException>(() => ConfigUtils.parseIntArray(cell));

    [Theory]
    [InlineData("[a,b]", "a|b")]
    [InlineData("[ a,b ]", " a|b ")]
    [InlineData("[]", "")]
    [InlineData("[one]", "one")]
    public void TextListsKeepTheirItemsAsWritten(string cell, string expected)
    {
        var parsed = ConfigUtils.parseStrArray(cell);
        Assert.NotNull(parsed);
        Assert.Equal(expected, string.Join("|", parsed));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("0")]
    public void EmptyTextListsAreNone(string? cell) => Assert.Null(ConfigUtils.parseStrArray(cell));

    [Fact]
    public void FormatStringLeavesAListOfPairsWhole()
    {
        Assert.Equal("1,50;1.2,30", ConfigUtils.FormatString("[1,50;1.2,30]"));
        Assert.Equal("", ConfigUtils.FormatString("[]"));
        // Cutting both ends takes two characters, so shorter text throws; callers must deal with
        // empty cells first.
        Assert.Throws<ArgumentOutOfRangeException>(() => ConfigUtils.FormatString("["));
        Assert.Throws<ArgumentOutOfRangeException>(() => ConfigUtils.FormatString(""));
    }

    [Fact]
    public void GenericListsUseTheCallersParserAndTheInvariantCulture()
    {
        using var german = new GermanCulture();
        // Proves that the current culture misreads "1.5"; without that, the next assertions would
        // pass for a culture-bound parser too.
        Assert.NotEqual(1.5f, float.Parse("1.5", CultureInfo.CurrentCulture));
        Assert.Equal([1.5f, 2f], ConfigUtils.ParseArray("[1.5,2]", ConfigItems.ParseFloat)!);
        Assert.Equal([0.25f], ConfigUtils.ParseArray("[0.25]", ConfigItems.ParseFloat)!);
        Assert.Null(ConfigUtils.ParseArray("0", ConfigItems.ParseFloat));
    }

    /// <summary>
    /// A row counts once "\r\n" ends it, so the second sample loses "c\td"; two tabs in a row keep
    /// an empty cell.
    /// </summary>
    [Theory]
    [InlineData("a\tb\r\nc\td\r\n", "a,b|c,d")]
    [InlineData("a\tb\r\nc\td", "a,b")]
    [InlineData("a\t\tb\r\n", "a,,b")]
    [InlineData("", "")]
    public void TabSeparatedTextNeedsALineBreakAfterEachRow(string text, string expected)
    {
        var rows = ConfigUtils.parseConfig(text);
        Assert.Equal(expected, string.Join("|", rows.Select(r => string.Join(",", r))));
    }
}
