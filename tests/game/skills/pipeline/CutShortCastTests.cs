/*
 * Starts a fight in the driven game, casts a probe dash, interrupts it mid-move and reports what
 * is left of it. The theory runs CutShort by name through FreshStatics and compares the strings it
 * returns with a fixed list. CutShort adds most strings only when their condition holds, so a
 * broken condition shows up as a missing entry, and the checks must keep the list's order. Some
 * are judged right after the interruption, the rest after more game time.
 */
using Pinebrake.Engine;
using Pinebrake.Game;
using Pinebrake.Playtest;
using Pinebrake.Tests.Game.Content.Assets;
using Xunit;

namespace Pinebrake.Tests.Game.Skills.Pipeline;

/// <summary>The real game on the baked bundles: a dash-like cast of the heroine cut short by each of the stage's interruptions
/// leaves her with her agent, her own look and a sane status, calls its caster back once, and none of its steps runs afterwards.</summary>
public sealed class CutShortCastTests : IClassFixture<StockroomBakedTests.Baked>
{
    private const double FightTimeout = 300;
    /// <summary>
    /// The probe dashes 5 units at 15 a second, about 0.33 s, so at 0.2 s the move is still under
    /// way and the late step, due after 1 s, still waits.
    /// </summary>
    private const double IntoTheCast = 0.2;
    /// <summary>
    /// Outlasts both the rest of the move and the 1 s late step, so a survivor of either would have
    /// acted by then.
    /// </summary>
    private const double Afterwards = 2;
    private const int ProbeSkillId = 592001;
    private const int BossLevel = 3;
    private const string CallBossSound = "1002";

    private readonly StockroomBakedTests.Baked baked;

    public CutShortCastTests(StockroomBakedTests.Baked baked) => this.baked = baked;

    [Theory]
    [InlineData("death", ActorStatus.Dead)]
    [InlineData("pass", ActorStatus.PassLevel)]
    [InlineData("boss call", ActorStatus.Idle)]
    [InlineData("crazy mode", ActorStatus.Transfer)]
    [InlineData("rebirth", ActorStatus.Guide)]
    public void ACastCutShortLeavesHerSaneAndRunsNoFurtherStep(string interruption, ActorStatus expected)
    {
        var seen = FreshStatics.Run(typeof(CutShortCastTests), nameof(CutShort), baked.App, interruption) as string[];
        Assert.NotNull(seen);
        Assert.Equal(["called back once, cut short", "agent on", "no move", "own look", "status " + expected, "effect gone",
            "no later step", "not held by a skill"], seen);
    }

    private static string[] CutShort(string app, string interruption)
    {
        using var driver = new GameDriver(packagedFolder: app);
        var map = driver.StartFight();
        var hero = map.hero!;
        if (interruption == "boss call")
        {
            map.PassLevel(BossLevel);
            driver.RunUntil(() => map.level == BossLevel && !map.passRunning && HudStageLinks.State() is { Offered: true },
                FightTimeout, "the boss call of floor 3");
        }

        // The probe's row sounds like a shipped sound.
        SkillWorld.HeroRow(ProbeSkillId, ProbeDashSkill.Type).sound = SoundConfig.Get(CallBossSound).name;
        // Must precede Execute, which returns null for a type without a registered kind.
        HeroSkillManager.Kinds[ProbeDashSkill.Type] = () => new ProbeDashSkill();
        driver.RunUntil(() => hero.canReleaseSkill && !map.passRunning, FightTimeout, "a moment she may cast");
        var vo = new SkillVO(ProbeSkillId);
        hero.currentSkillVO = vo;
        var calls = new List<HeroBaseSkillItem>();
        var fight = HeroFightItem.ins!;
        var cast = Assert.IsType<ProbeDashSkill>(HeroSkillManager.Execute(vo, fight, fight, null, map.monsters, calls.Add));
        driver.Run(IntoTheCast);
        // Proves the cast has taken hold; otherwise "agent on" below could pass without the
        // interruption restoring anything.
        Assert.Equal(ActorStatus.Skill, hero.status);
        Assert.False(hero.navMeshAgent!.Enabled);
        Assert.Empty(calls);

        CastInterruptions.Cut(driver, map, hero, interruption);
        var seen = new List<string>();
        // A copy, because cast.Steps is live and would always equal itself in the later
        // comparison.
        var cut = new List<string>(cast.Steps);
        int ticks = cast.ticks;
        // END alone is not enough, since a cast that finishes normally reaches it too, with
        // cutShort false.
        if (calls.Count == 1 && calls[0] == cast && cast.cutShort && cast.stageType == SkillStageTypeEnum.END)
            seen.Add("called back once, cut short");
        if (hero.navMeshAgent.Enabled)
            seen.Add("agent on");
        if (!MoveManager.moveList.ContainsKey(hero.SceneObject) && !RotationManager.rotationList.ContainsKey(hero.SceneObject))
            seen.Add("no move");
        if (hero.material == ActorMaterial.None)
            seen.Add("own look");
        seen.Add("status " + hero.status);

        driver.Run(Afterwards);
        // The pattern also fails on null, so the effect must have been created and then destroyed.
        if (cast.effect is { Exists: false })
            seen.Add("effect gone");
        if (cast.Steps.SequenceEqual(cut) && !cut.Contains("end") && !cut.Contains("late") && cast.ticks == ticks && calls.Count == 1)
            seen.Add("no later step");
        if (hero.status != ActorStatus.Skill && hero.navMeshAgent.Enabled)
            seen.Add("not held by a skill");
        return seen.ToArray();
    }
}
