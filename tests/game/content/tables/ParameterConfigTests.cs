/*
 * Checks that parameters stay text in their table and are parsed at each read. The facts run their
 * bodies through FreshStatics, because the tables are static and a second load would meet keys
 * already in use. Each body fills a set, loads it with Deserializer and reads values by key.
 */
using Pinebrake.Game;
using Xunit;

namespace Pinebrake.Tests.Game.Content.Tables;

public sealed class ParameterConfigTests
{
    [Fact]
    public void ValuesAreParsedOnReadInTheInvariantCulture() =>
        Assert.Equal("1.25|12|-3|1.5", FreshStatics.Run(typeof(ParameterConfigTests), nameof(ReadUnderGermanNumbers)));

    public static string ReadUnderGermanNumbers()
    {
        var set = TableLoaderTests.EmptySet();
        set.Parameters =
        [
            new ParameterConfig { key = "heroSize", value = "1.25" },
            new ParameterConfig { key = "goldRatio", value = "12" },
            new ParameterConfig { key = "petSeatUnlock0", value = "-3" },
        ];
        Deserializer.Deserialize(set);
        // Set after the load, so it is the reads that face German numbers, where "1.25" would
        // otherwise become 125.
        using var german = new GermanCulture();
        var hero = ParameterConfig.GetFloat("heroSize");
        var gold = ParameterConfig.GetUInt("goldRatio");
        var seat = ParameterConfig.GetInt("petSeatUnlock0");
        // A reader sees a later change of the text: the table keeps no parsed form.
        ParameterConfig.Get("heroSize").value = "1.5";
        return FormattableString.Invariant($"{hero}|{gold}|{seat}|{ParameterConfig.GetFloat("heroSize")}");
    }

    [Fact]
    public void AMissingOrMalformedParameterFails() => FreshStatics.Run(typeof(ParameterConfigTests), nameof(Faults));

    internal static void Faults()
    {
        var set = TableLoaderTests.EmptySet();
        // "much" is no number at all, while "-1" is a number outside the range of uint, hence two
        // different exceptions. The lookup of "tokenRatio" fails on its first letter alone.
        set.Parameters = [new ParameterConfig { key = "TokenRatio", value = "much" }, new ParameterConfig { key = "recastCost", value = "-1" }];
        Deserializer.Deserialize(set);
        Assert.Throws<KeyNotFoundException>(() => ParameterConfig.GetFloat("tokenRatio"));
        Assert.Throws<FormatException>(() => ParameterConfig.GetFloat("TokenRatio"));
        Assert.Throws<OverflowException>(() => ParameterConfig.GetUInt("recastCost"));
    }
}
