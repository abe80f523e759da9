/*
 * Reads the buff table from the source tree and holds its rows against the effect recipes and
 * BuffPara's own parsing, so a bad row fails here before play.
 */
using Pinebrake.Assets;
using Pinebrake.Game;
using Xunit;

namespace Pinebrake.Tests.Assets;

/// <summary>The shipped buff rows keep clear of the buff rules' sharp edges and have their effects baked.</summary>
public sealed class BuffRowsTests
{
    [Fact]
    public void EachShippedBuffRowHasItsEffectAndAStatBuffHoldsOneStatOnItsCaster()
    {
        var table = CsvTableReader.Read<BuffConfig>(Path.Combine(Program.SourceRoot(), "tables", "BuffConfig.csv"));
        var effects = BattleEffects.All.Concat(BuffEffects.All).Select(e => e.Name).ToHashSet(StringComparer.Ordinal);
        // Without this an empty table would pass, since the loop would check nothing.
        Assert.NotEmpty(table.Rows);
        foreach (BuffConfig row in table.Rows)
        {
            if (row.shader == 0 && row.effect.Length > 0)
            {
                // The row holds only a stem; one recipe under either suffix is enough.
                Assert.True(effects.Contains(row.effect + CommonAddBuff.MonsterEffectSuffix) || effects.Contains(row.effect + CommonAddBuff.HeroEffectSuffix),
                    $"buff {row.StatusID}: no effect {row.effect} for the heroine or a monster");
            }
            if (BuffPara.IsStatBuff(row.Type))
            {
                // Both parsings of the same text must agree on a single entry.
                Assert.Single(BuffPara.Items(row.para));
                Assert.Single(BuffPara.Pairs(row.para));
                Assert.Equal(1u, row.target);
            }
        }
    }
}
