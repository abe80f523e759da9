using System.Numerics;
using Pinebrake.Game;
using Xunit;

namespace Pinebrake.Tests.Game.Skills.Pipeline;

/// <summary>The fight items: which skill a pet chooses, when its per-frame check casts, the cooldown's end casting again, a
/// monster that never casts, and a kind that never completes.</summary>
public sealed class FightItemTests
{
    [Fact]
    public void APetChoosesTheLastOfItsLeadingReadySkills() => Fresh(nameof(Choice));

    [Fact]
    public void APetCastsInRangeOnceItsWaitIsOverAndItsCooldownsEndCastsAgain() => Fresh(nameof(Casting));

    [Fact]
    public void AMonsterAimingAtTheHeroineNeverCastsAndAKindThatNeverCompletesCastsEveryFrame() => Fresh(nameof(NoCastAndEveryFrame));

    [Fact]
    public void TheHeroinesDashTurnsThenMovesCallingBackEachFrameAndOnceAtTheEnd() => Fresh(nameof(Dash));

    [Fact]
    public void TwoPetsShareOneCountdownOfTheirWaitsAndItCountsTheFirstOnly() => Fresh(nameof(SharedCountdown));

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ACasterThatDiesOrGoesEndsItsCastsEffectsAndAll(bool monster) => Fresh(nameof(CasterGoes), monster);

    private static void Fresh(string scenario, params object?[] args) => FreshStatics.Run(typeof(FightItemTests), scenario, args);

    internal static void Choice()
    {
        using var world = new SkillWorld();
        world.Hero();
        for (int id = 600001; id <= 600003; id++)
            SkillWorld.PetRow(id, ProbeCommonSkill.Type, cd: 5f);
        var pet = world.Pet(Vector3.Zero, "600001", "600002", "600003");
        var fight = pet.GetComponent<CommonFightItem>()!;
        var skills = fight.skillList;
        // Cooldowns left of the three skills, and the choice that follows (an index, the previous choice kept when the first waits).
        (float[] cds, int chosen)[] table =
        [
            ([0f, 0f, 0f], 2),
            ([0f, 0f, 4f], 1),
            ([3f, 0f, 0f], 1),
            ([0f, 2f, 0f], 0),
            ([1f, 1f, 1f], 0),
            ([0f, 0f, 0f], 2),
        ];
        Assert.Same(skills[2], pet.monsterSkillData);
        foreach (var (cds, chosen) in table)
        {
            for (int i = 0; i < cds.Length; i++)
                skills[i].currentCd = cds[i];
            fight.SkillAi();
            Assert.Same(skills[chosen], pet.monsterSkillData);
        }
    }

    internal static void Casting()
    {
        using var world = new SkillWorld();
        world.Hero();
        CommonSkillManager.Kinds[ProbeCommonSkill.Type] = () => new ProbeCommonSkill();
        SkillWorld.PetRow(600001, ProbeCommonSkill.Type, cd: 2f, minRange: 1f, maxRange: 3f);
        var pet = world.Pet(Vector3.Zero, "600001");
        var fight = pet.GetComponent<CommonFightItem>()!;
        var monster = world.World.Monster(new Vector3(5f, 0f, 0f));
        pet.attackTarget = monster;

        // Out of range nothing happens; at exactly the far bound it casts at once.
        world.Run(1);
        Assert.Equal(0, ProbeCommonSkill.casts);
        monster.Transform.Position = new Vector3(3f, 0f, 0f);
        world.Frame();
        Assert.Equal(1, ProbeCommonSkill.casts);
        Assert.Equal(2f, fight.cdTime);
        Assert.Equal(2f, fight.skillList[0].currentCd);

        // The kind stops the per-frame check, but the check starts again right after the cast; it casts once the shared
        // countdown has taken the wait to 0, a little over 2 s on.
        world.Run(2);
        Assert.Equal(1, ProbeCommonSkill.casts);
        world.Run(0.5);
        Assert.Equal(2, ProbeCommonSkill.casts);

        // With the check idle (no target), the end of the skill's countdown, about 3 s on, casts again and its countdown runs on.
        pet.attackTarget = null;
        world.Run(2.5);
        Assert.Equal(2, ProbeCommonSkill.casts);
        world.Run(1);
        Assert.Equal(3, ProbeCommonSkill.casts);
        Assert.True(TimerManager.timerList.ContainsKey(fight.skillList[0]));

        // A wait left keeps the per-frame check from casting; the first frame after it is over casts.
        int before = ProbeCommonSkill.casts;
        FrameManager.UnRegister(fight);
        TimerManager.UnRegister(fight.skillList[0]);
        TimerManager.UnRegister(CommonFightItem.SharedCountdownKey);
        world.Frame();
        fight.skillList[0].currentCd = 0f;
        fight.cdTime = 0.5f;
        pet.attackTarget = monster;
        fight.FrameStart();
        world.Run(1);
        Assert.Equal(before, ProbeCommonSkill.casts);
        fight.cdTime = 0f;
        world.Frame();
        world.Frame();
        Assert.Equal(before + 1, ProbeCommonSkill.casts);
    }

    internal static void NoCastAndEveryFrame()
    {
        using var world = new SkillWorld();
        var hero = world.Hero();
        CommonSkillManager.Kinds[ProbeCommonSkill.Type] = () => new ProbeCommonSkill();
        SkillWorld.PetRow(600001, ProbeCommonSkill.Type, cd: 2f);
        SkillWorld.PetRow(600012, CommonSkillTypeEnum.SPELL_GROUP_DAMAGE_ME, cd: 2f);

        // A monster that carries the skill component fights the heroine, who is no monster.
        var caster = world.World.Monster(Vector3.Zero);
        caster.cfg!.skill = ["600001"];
        caster.SceneObject.AddComponent<CommonSKillInit>();
        Assert.NotNull(caster.GetComponent<CommonFightItem>());
        caster.attackTarget = hero;
        hero.Transform.Position = Vector3.One;
        world.Run(2);
        Assert.Equal(0, ProbeCommonSkill.casts);

        // A pet whose chosen skill never completes casts it on every frame its target stays in range.
        var pet = world.Pet(Vector3.Zero, "600012");
        pet.attackTarget = world.World.Monster(Vector3.UnitX);
        int lines = world.Logged.Count(l => l.Contains("释放了技能 -> 12", StringComparison.Ordinal));
        world.Run(1);
        Assert.Equal(lines + (int)(1 / SkillWorld.Step), world.Logged.Count(l => l.Contains("释放了技能 -> 12", StringComparison.Ordinal)));
    }

    internal static void Dash()
    {
        using var world = new SkillWorld();
        var hero = world.Hero();
        var fight = hero.GetComponent<HeroFightItem>()!;
        var start = hero.Transform.Position;
        var target = start + new Vector3(0f, 0f, 5f);
        int frames = 0, ends = 0;
        Actor? ended = null;

        // Facing the point already, she needs no turn: the dash clip and the move start at once.
        fight.MoveToAi(target, 15f, a => { ends++; ended = a; }, _ => frames++);
        Assert.Equal(HeroFightItem.DashClip, hero.animationName);
        world.Run(1);
        Assert.Equal(1, ends);
        Assert.Same(hero, ended);
        // Five units at fifteen a second: a third of a second, some three frames of an eighth.
        Assert.InRange(frames, 2, 4);
        // The move steps a frame's way at a time, so it may end up to one step past the point.
        Assert.True(Vector3.Distance(target, hero.Transform.Position) <= 15f * SkillWorld.Step);
        Assert.False(MoveManager.moveList.ContainsKey(hero.SceneObject));
    }

    internal static void CasterGoes(bool monster)
    {
        using var world = new SkillWorld();
        world.Hero();
        CommonSkillManager.Kinds[ProbeCommonSkill.Type] = () => new ProbeCommonSkill();
        SkillWorld.PetRow(600001, ProbeCommonSkill.Type, cd: 5f);
        Actor caster;
        if (monster)
        {
            var m = world.World.Monster(Vector3.Zero);
            m.cfg!.skill = ["600001"];
            m.SceneObject.AddComponent<CommonSKillInit>();
            caster = m;
        }
        else
        {
            caster = world.Pet(Vector3.Zero, "600001");
        }
        var fight = caster.GetComponent<CommonFightItem>()!;
        var cast = Assert.IsType<ProbeCommonSkill>(CommonSkillManager.Execute(fight.skillList[0], fight, null, null, null, null));
        world.Run(0.5);
        Assert.True(ProbeCommonSkill.ticks > 0);

        if (caster is Monster dying)
            dying.Die(false);
        else
            caster.SceneObject.Destroy();
        world.Run(0.5);
        int ticks = ProbeCommonSkill.ticks;
        world.Run(1);
        Assert.Equal(ticks, ProbeCommonSkill.ticks);
        Assert.False(cast.effect!.Exists);
        Assert.False(fight.Exists);
        Assert.False(FrameManager.frameList.ContainsKey(fight));
    }

    internal static void SharedCountdown()
    {
        using var world = new SkillWorld();
        world.Hero();
        CommonSkillManager.Kinds[ProbeCommonSkill.Type] = () => new ProbeCommonSkill();
        SkillWorld.PetRow(600001, ProbeCommonSkill.Type, cd: 2f);
        var first = world.Pet(Vector3.Zero, "600001");
        var second = world.Pet(new Vector3(0f, 0f, 2f), "600001");
        var target = world.World.Monster(Vector3.UnitX);
        first.attackTarget = target;
        world.Frame();
        second.attackTarget = target;
        world.Frame();
        var a = first.GetComponent<CommonFightItem>()!;
        var b = second.GetComponent<CommonFightItem>()!;
        Assert.Equal(2, ProbeCommonSkill.casts);

        // The first pet's countdown holds the shared key: its wait runs out and it casts again, while the second's stays.
        world.Run(2.25);
        Assert.Equal(3, ProbeCommonSkill.casts);
        Assert.Equal(2f, b.cdTime);
        Assert.Equal(2f, a.cdTime);
    }
}
