/*
 * Checks the splitting of cell text into items at semicolons and parts at commas, and the reading
 * of two-part items as pairs of floats.
 */
using Pinebrake.Game;
using Xunit;

namespace Pinebrake.Tests.Game.Content.Tables;

public sealed class ConfigItemsTests
{
    private static string Show(string[][] items) => string.Join("|", items.Select(i => string.Join(",", i)));

    [Theory]
    [InlineData("1001,5;1002,7", "1001,5|1002,7")]
    [InlineData("1001,0.1,0.5;1003,2,4", "1001,0.1,0.5|1003,2,4")]
    [InlineData("1001,5", "1001,5")]
    [InlineData("", "")]
    [InlineData(null, "")]
    public void StatListsSplitIntoItemsAndParts(string? text, string expected) =>
        Assert.Equal(expected, Show(ConfigItems.Split(text)));

    /// <summary>
    /// A leading, trailing or doubled semicolon leaves an empty item, which throws instead of being
    /// skipped.
    /// </summary>
    [Theory]
    [InlineData("1,2;")]
    [InlineData(";1,2")]
    [InlineData("1,2;;3,4")]
    public void AnEmptyItemIsAFormatError(string text) =>
        Assert.Throws<FormatException>(() => ConfigItems.Split(text));

    [Fact]
    public void PairsOfNumbersReadTheInvariantCulture()
    {
        // German numbers use the dot for grouping, so a culture-bound parse would read "1.2" as
        // 12.
        using var german = new GermanCulture();
        var pairs = ConfigItems.FloatPairs(ConfigUtils.FormatString("[1,50;1.2,30]"));
        Assert.Equal([(1f, 50f), (1.2f, 30f)], pairs);
        Assert.Equal([(30f, 10f)], ConfigItems.FloatPairs("30,10"));
        Assert.Empty(ConfigItems.FloatPairs(""));
    }

    /// <summary>
    /// One bad item fails the whole list: "1,2;3" starts with a good pair and still throws.
    /// </summary>
    [Theory]
    [InlineData("1,2,3")]
    [InlineData("1;2")]
    [InlineData("1,x")]
    [InlineData("1,2;3")]
    public void FloatPairsRejectWhatIsNotAPairOfNumbers(string text) =>
        Assert.Throws<FormatException>(() => ConfigItems.FloatPairs(text));
}
