using System.Numerics;
using Pinebrake.Game;
using Xunit;

namespace Pinebrake.Tests.Game.Skills.Pipeline;

/// <summary>The launchers and the stage chain: order of the stages, one callback, unknown and unfinished kinds, and the
/// cooldown countdown of pet and monster skills.</summary>
public sealed class SkillPipelineTests
{
    [Fact]
    public void AHeroCastPassesItsStagesInOrderAndCallsTheCasterBackOnceAtTheEnd() => Fresh(nameof(HeroChain));

    [Fact]
    public void UnknownTypesCastNothingAndTheBaseKindEndsAtStageOneWithoutCooldown() => Fresh(nameof(UnknownAndUnfinished));

    [Fact]
    public void ACooldownCountsDownOncePerSecondAndARestartLeavesOneCountdown() => Fresh(nameof(Cooldown));

    [Fact]
    public void ACastersSkillRowsFollowTableOrderWithDuplicatesAndWithoutUnknownIds() => Fresh(nameof(SkillRows));

    private static void Fresh(string scenario) => FreshStatics.Run(typeof(SkillPipelineTests), scenario);

    internal static void HeroChain()
    {
        using var world = new SkillWorld();
        var hero = world.Hero();
        var fight = hero.GetComponent<HeroFightItem>()!;
        Assert.Same(fight, HeroFightItem.ins);
        SkillWorld.HeroRow(509001, ProbeHeroSkill.Type);
        HeroSkillManager.Kinds[ProbeHeroSkill.Type] = () => new ProbeHeroSkill();
        var calls = new List<(HeroBaseSkillItem item, int stage)>();

        var cast = Assert.IsType<ProbeHeroSkill>(HeroSkillManager.Execute(new SkillVO(509001), fight, fight, null, hero.enemies,
            item => calls.Add((item, item.stageType))));

        // The fight item starts her skill at once and calls the kind back a frame later.
        Assert.Same(cast, HeroSkillManager.currentSkillItem);
        Assert.Equal(["effect 1"], cast.Steps);
        Assert.Equal(SkillStageTypeEnum.PROGRESS_BEGIN, cast.stageType);
        Assert.Equal(ActorStatus.Skill, hero.status);
        Assert.Equal(HeroFightItem.ThreeBatterClip, hero.animationName);
        Assert.Empty(calls);

        world.Frame();
        Assert.Equal(["effect 1", "shown"], cast.Steps);
        var (called, stage) = Assert.Single(calls);
        Assert.Same(cast, called);
        Assert.Equal(SkillStageTypeEnum.END, stage);
        Assert.False(cast.cutShort);

        // The effect lives on after the end; nothing calls back again.
        world.Run(1.5);
        Assert.Single(calls);
        Assert.True(cast.ticks > 0);
        Assert.Contains("late", cast.Steps);
    }

    internal static void UnknownAndUnfinished()
    {
        using var world = new SkillWorld();
        var hero = world.Hero();
        var fight = hero.GetComponent<HeroFightItem>()!;
        int calls = 0;

        // A hero row of a type without a kind.
        SkillWorld.HeroRow(509002, 9);
        Assert.Null(HeroSkillManager.Execute(new SkillVO(509002), fight, fight, null, null, _ => calls++));
        Assert.Null(HeroSkillManager.currentSkillItem);

        var pet = world.Pet(Vector3.Zero);
        var petFight = pet.SceneObject.AddComponent<CommonFightItem>();
        // A pet row of a type without a kind: the log line, nothing more.
        var unknown = new CommonSkillData(SkillWorld.PetRow(600099, 99, cd: 3f), petFight);
        Assert.Null(CommonSkillManager.Execute(unknown, petFight, null, null, null, _ => calls++));
        Assert.Contains(world.Logged, l => l == "Pet_1释放了技能 -> 99    技能ID:->600099   技能类别：->99");

        // The base kind never goes on: stage 1, no cooldown, no callback.
        var baseKind = new CommonSkillData(SkillWorld.PetRow(600012, CommonSkillTypeEnum.SPELL_GROUP_DAMAGE_ME, cd: 3f), petFight);
        var cast = CommonSkillManager.Execute(baseKind, petFight, null, null, null, _ => calls++);
        Assert.NotNull(cast);
        Assert.Equal(typeof(CommonBaseSkillItem), cast.GetType());
        Assert.Same(cast, CommonSkillManager.currentSkillItem);
        Assert.Equal(SkillStageTypeEnum.PROGRESS_BEGIN, cast.stageType);
        world.Run(2);
        Assert.Equal(0f, baseKind.currentCd);
        Assert.Equal(0, calls);
        Assert.False(TimerManager.timerList.ContainsKey(baseKind));
    }

    internal static void Cooldown()
    {
        using var world = new SkillWorld();
        var data = new CommonSkillData(SkillWorld.PetRow(600001, ProbeCommonSkill.Type, cd: 3f), null);
        TimerManager.Register(CommonFightItem.SharedCountdownKey, 1f, () => { });
        world.Frame();

        data.SetCd();
        Assert.Equal(3f, data.currentCd);
        // A timer starts at the next run of the timers, a frame on.
        world.Frame();
        var seen = new List<float>();
        for (int second = 1; second <= 3; second++)
        {
            world.Run(1);
            seen.Add(data.currentCd);
        }
        Assert.Equal([2f, 1f, 0f], seen);
        Assert.True(TimerManager.timerList.ContainsKey(data));
        // The tick at 4 s ends it, and the shared countdown with it (removals apply at the next run).
        world.Run(1);
        world.Frame();
        Assert.False(TimerManager.timerList.ContainsKey(data));
        Assert.False(TimerManager.timerList.ContainsKey(CommonFightItem.SharedCountdownKey));

        // A restart halfway replaces the countdown: it counts from the new start, and ends once.
        data.SetCd();
        world.Run(1.5);
        Assert.Equal(2f, data.currentCd);
        data.SetCd();
        data.SetCd();
        world.Run(0.5);
        Assert.Equal(3f, data.currentCd);
        world.Run(1);
        Assert.Equal(2f, data.currentCd);
        world.Run(3);
        Assert.Equal(0f, data.currentCd);
        Assert.False(TimerManager.timerList.ContainsKey(data));

        // Without a cooldown no countdown starts.
        var free = new CommonSkillData(SkillWorld.PetRow(600002, ProbeCommonSkill.Type, cd: 0f), null);
        free.SetCd();
        world.Frame();
        Assert.False(TimerManager.timerList.ContainsKey(free));
    }

    internal static void SkillRows()
    {
        using var world = new SkillWorld();
        SkillWorld.PetRow(600001, 7, cd: 1f);
        SkillWorld.PetRow(600002, 8, cd: 1f);
        SkillWorld.PetRow(600003, 9, cd: 1f);
        var info = CommonSKillInit.Collect(["600003", "600001", "123", "600003"]);
        Assert.Equal([600001, 600003, 600003], info.skillList.Select(r => r.id));

        // A pet without skills gets no fight item; one with skills gets it, a buff list and its skills.
        world.Hero();
        Assert.Null(world.Pet(Vector3.Zero).GetComponent<CommonFightItem>());
        var pet = world.Pet(Vector3.One, "600002", "600001");
        var fight = pet.GetComponent<CommonFightItem>();
        Assert.NotNull(fight);
        Assert.Same(fight, CommonSKillInit.mosterFight);
        Assert.NotNull(pet.GetComponent<BuffableEntity>());
        Assert.Equal([600001, 600002], fight.skillList.Select(s => s.skillConfig.id));
        Assert.Equal(CommonSKillInit.PetType, pet.GetComponent<CommonSKillInit>()!.type);
    }
}
