/*
 * Compares the one row of the shipped RoleConfig.csv with a newly constructed RoleInfoVO, so a
 * base value changed in only one of the two places fails.
 */
using Pinebrake.Assets;
using Pinebrake.Game;
using Xunit;

namespace Pinebrake.Tests.Assets;

/// <summary>The heroine's shipped role row says what the game gives her, though the game sets her base in code.</summary>
public sealed class RoleRowTests
{
    [Fact]
    public void TheHeroinesRowHoldsHerBaseStatsAndStartingGear()
    {
        var table = CsvTableReader.Read<RoleConfig>(Path.Combine(Program.SourceRoot(), "tables", "RoleConfig.csv"));
        // A second row in the table, or none, fails here before a value is compared.
        var row = Assert.IsType<RoleConfig>(Assert.Single(table.Rows));
        var code = new RoleInfoVO();
        // The row holds this value as text, so the code's number is formatted with the invariant
        // culture, which keeps the machine's locale out of the comparison.
        Assert.Equal(code.sex.ToString(System.Globalization.CultureInfo.InvariantCulture), row.Sex);
        Assert.Equal((code.attack, code.healthPpint, code.skillAttack), ((int)row.Attack, (int)row.HealthPpint, (int)row.SkillAttack));
        Assert.Equal(
            [code.healthRegen, code.attackSpead, code.attackRange, code.critChance, code.criticalDamage, code.splashDamage, code.dodge, code.moveSpeed],
            [row.HealthRegen, row.AttackSpead, row.AttackRange, row.CritChance, row.CriticalDamage, row.SplashDamage, row.Dodge, row.MoveSpeed]);
        Assert.Equal((code.firstWeapon, code.firstArmour, code.firstOrnament), (row.FirstWeapon, row.FirstArmour, row.FirstOrnament));
    }
}
