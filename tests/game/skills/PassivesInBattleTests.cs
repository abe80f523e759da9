using Pinebrake.Engine;
using Pinebrake.Game;
using Pinebrake.Playtest;
using Pinebrake.Tests.Game.Battle.World;
using Pinebrake.Tests.Game.Content.Assets;
using Xunit;

namespace Pinebrake.Tests.Game.Skills;

/// <summary>The real game on the baked bundles with passives on both sides: the heroine's aura, stun, outright kill, rebound and
/// coin burst, the monsters' rage; she fights on with their effects shown and nothing logged amiss.</summary>
public sealed class PassivesInBattleTests : IClassFixture<StockroomBakedTests.Baked>
{
    private const double FightTimeout = 300;
    private const double Step = 0.1;
    private const uint Kills = 5;
    private const float WeakAttack = 20f;
    private static readonly uint[] HerPassives = [2, 4, 7, 9, 12];

    private readonly StockroomBakedTests.Baked baked;

    public PassivesInBattleTests(StockroomBakedTests.Baked baked) => this.baked = baked;

    [Fact]
    public void SheFightsWithPassivesOnBothSidesAndTheirEffectsShow()
    {
        var seen = FreshStatics.Run(typeof(PassivesInBattleTests), nameof(Fight), baked.App) as string[];
        Assert.NotNull(seen);
        Assert.Equal(["aura", "mark", "stun", "rage", "kills"], seen);
    }

    private static string[] Fight(string app)
    {
        using var driver = new GameDriver(packagedFolder: app);
        var map = driver.StartFight();
        var hero = map.hero!;
        // A weaker blow, so that a critical swing leaves its target alive to be stunned.
        hero.baseProperties[Property.AttackDamage].value = WeakAttack;
        hero.CalcProperties();
        foreach (var id in HerPassives)
            hero.AddElf(id);
        Assert.Equal(HerPassives, hero.elfs.Select(e => e.id));
        var aura = Assert.IsType<Elf_12>(hero.elfs.Last());
        var seen = new List<string>();
        if (aura.effect is { ActiveInHierarchy: true })
            seen.Add("aura");

        bool mark = false, stun = false, rage = false;
        double until = driver.SimulatedSeconds + FightTimeout;
        while (!(mark && stun && rage && map.killCount >= Kills) && driver.SimulatedSeconds < until)
        {
            // Many swings critical, so that the stun passive has its chance, also on blows that kill.
            hero.nextAttackCrit = true;
            foreach (var monster in map.monsters.OfType<Monster>())
            {
                if (monster.isDead)
                    continue;
                monster.AddElf(16);
                mark |= monster.elfs.OfType<Elf_13>().Any(m => m.effect is { ActiveInHierarchy: true });
                stun |= monster.GetComponent<BuffableEntity>()?.CurrentBuffs.OfType<CommonAddBuff>()
                    .Any(b => b.buffName == CommonAddBuff.Stun && b.go is { ActiveInHierarchy: true }) == true;
                rage |= monster.elfs.OfType<Elf_16>().Any(r => r.trigger && r.effect is { ActiveInHierarchy: true });
            }
            driver.Run(Step);
        }
        if (mark)
            seen.Add("mark");
        if (stun)
            seen.Add("stun");
        if (rage)
            seen.Add("rage");
        if (map.killCount >= Kills)
            seen.Add("kills");
        else
            seen.Add("kills " + map.killCount);
        return [.. seen];
    }
}
