using Pinebrake.Game;
using Xunit;

namespace Pinebrake.Tests.Game.Skills;

/// <summary>The one reader of buff parameters: "," between items, ";" inside one, quotes dropped, and items without a value skipped.</summary>
public sealed class BuffParaTests
{
    [Theory]
    [InlineData("1001;0.5,1002;3", "1001=0.5|1002=3")]
    [InlineData("\"1001;0.1\",\"1002;0.2\"", "1001=0.1|1002=0.2")]
    [InlineData("0.2", "")]
    [InlineData("", "")]
    [InlineData("1001;0.5,", "1001=0.5")]
    public void StatPairsReadOnlyItemsWithAValue(string para, string expected) =>
        Assert.Equal(expected, string.Join("|", BuffPara.Pairs(para).Select(p => FormattableString.Invariant($"{p.Id}={p.Value}"))));
}
