using System.Numerics;
using Pinebrake.Engine;
using Pinebrake.Game;
using Pinebrake.Tests.Game.Skills.Pipeline;
using Xunit;

namespace Pinebrake.Tests.Game.Skills.HeroKinds;

/// <summary>The effect timers of the heroine's skill kinds, tick by tick on the small battle: when each effect goes, when the
/// camera shakes, the dash's late cooldown and the shield that does not stack.</summary>
public sealed class HeroKindTimerTests
{
    [Theory]
    // The heavy blow: its shake comes with the effect's fifth tick, if the effect still lives then.
    [InlineData(SkillTypeEnum.HIT, 0.3f, 5, new int[0])]
    [InlineData(SkillTypeEnum.HIT, 0.4f, 6, new[] { 5 })]
    [InlineData(SkillTypeEnum.HIT, 1f, 11, new[] { 5 })]
    // The cat rain shakes while more than 1.6 s of it are left.
    [InlineData(SkillTypeEnum.CATRAIN, 2f, 21, new[] { 1, 2, 3 })]
    [InlineData(SkillTypeEnum.THREEBATTER, 0.3f, 5, new int[0])]
    [InlineData(SkillTypeEnum.SHIELD, 0.3f, 5, new int[0])]
    public void AnEffectGoesOnItsTickAndShakesTheCameraOnItsOwn(int type, float destroyTime, int goneOnTick, int[] shakeTicks) =>
        Fresh(nameof(EffectTicks), type, destroyTime, goneOnTick, shakeTicks);

    [Theory]
    [InlineData(SkillTypeEnum.THREEBATTER)]
    [InlineData(SkillTypeEnum.HIT)]
    [InlineData(SkillTypeEnum.SHIELD)]
    public void HerDeathEndsTheEffectOnItsNextTick(int type) => Fresh(nameof(DeathEndsEffect), type);

    [Fact]
    public void TheDashCallsBackWhenItEndsAndItsEffectGoesOnTheFifthTickAfter() => Fresh(nameof(Dash));

    [Fact]
    public void ASecondShieldWhileTheFirstStandsAddsNeitherShieldNorBuffAndStillEnds() => Fresh(nameof(ShieldOnce));

    private const int SkillId = 509100;
    private const int ShieldBuff = 5101;
    private const int MaxTicks = 40;

    private static void Fresh(string scenario, params object[] args) => FreshStatics.Run(typeof(HeroKindTimerTests), scenario, args);

    internal static void EffectTicks(int type, float destroyTime, int goneOnTick, int[] shakeTicks)
    {
        using var world = new SkillWorld();
        var hero = world.Hero();
        var (cast, calls) = Cast(world, hero, type, destroyTime);
        var effect = Assert.Single(hero.skillObj);
        Assert.Single(calls);

        var shakes = new List<int>();
        int gone = Ticks(effect, tick =>
        {
            if (CameraController.shakeTime > 0f)
                shakes.Add(tick);
            CameraController.shakeTime = 0f;
        });
        Assert.Equal(goneOnTick, gone);
        Assert.Equal(shakeTicks, shakes);
        Assert.Empty(hero.skillObj);
        Assert.False(cast.cutShort);
    }

    internal static void DeathEndsEffect(int type)
    {
        using var world = new SkillWorld();
        var hero = world.Hero();
        Cast(world, hero, type, destroyTime: 5f);
        var effect = Assert.Single(hero.skillObj);
        Tick(effect);
        Assert.True(effect.Exists && !effect.IsDestroying);
        hero.isDead = true;
        Tick(effect);
        world.Frame();
        Assert.False(effect.Exists);
        Assert.Empty(hero.skillObj);
    }

    internal static void Dash()
    {
        using var world = new SkillWorld();
        var hero = world.Hero();
        var (cast, calls) = Cast(world, hero, SkillTypeEnum.FLAAHHIT, destroyTime: 3f, waitForCallback: false);
        var effect = Assert.Single(hero.skillObj);
        // The effect rides on her, and its timer waits for the dash to end.
        Assert.Same(hero.Transform, effect.Transform.Parent);
        Assert.False(TimerManager.timerList.ContainsKey(effect));
        Assert.Empty(calls);
        double waited = 0;
        while (calls.Count == 0 && waited < 3)
        {
            world.Frame();
            waited += SkillWorld.Step;
        }
        Assert.Single(calls);
        Assert.False(cast.cutShort);
        Assert.True(hero.navMeshAgent?.Enabled ?? true);
        Assert.Equal(5, Ticks(effect, _ => { }));
    }

    internal static void ShieldOnce()
    {
        using var world = new SkillWorld();
        var hero = world.Hero();
        BuffWorld.Row(ShieldBuff, 0, "1032;0.2", time: 6f);
        var buffs = hero.GetComponent<BuffableEntity>()!.CurrentBuffs;
        var (_, first) = Cast(world, hero, SkillTypeEnum.SHIELD, destroyTime: 6f, buff: ShieldBuff);
        var shield = Assert.Single(hero.skillObj);
        Assert.Same(hero.Transform, shield.Transform.Parent);
        Assert.Single(first);
        Assert.Single(buffs);

        var (second, calls) = Cast(world, hero, SkillTypeEnum.SHIELD, destroyTime: 6f, buff: ShieldBuff);
        Assert.Same(shield, Assert.Single(hero.skillObj));
        Assert.Null(Assert.IsType<ShieldSkillItem>(second).magicObj);
        Assert.Single(buffs);
        var called = Assert.Single(calls);
        Assert.Equal(SkillStageTypeEnum.END, called.stageType);
    }

    // Casts a row of the kind as her button does and runs frames until the effect's timer is live.
    private static (HeroBaseSkillItem cast, List<HeroBaseSkillItem> calls) Cast(SkillWorld world, Pinebrake.Game.Hero hero, int type,
        float destroyTime, int buff = 0, bool waitForCallback = true)
    {
        var row = SkillWorld.HeroRow(SkillId, type, destroyTime);
        row.effect = "Skill" + type;
        row.skillBuff = buff;
        foreach (string asset in new[] { row.effect, CatRainSkillItem.RainEffect, TurnedSkillItem.SecondEffect, HeroFightItem.CatRainCastEffect })
            ObjectPool.global.Push(new SceneObject(asset));
        var vo = new SkillVO(SkillId);
        hero.currentSkillVO = vo;
        var fight = hero.GetComponent<HeroFightItem>()!;
        var calls = new List<HeroBaseSkillItem>();
        var cast = HeroSkillManager.Execute(vo, fight, fight, null, hero.enemies, calls.Add);
        Assert.NotNull(cast);
        double waited = 0;
        while (waitForCallback && calls.Count == 0 && waited < 2)
        {
            world.Frame();
            waited += SkillWorld.Step;
        }
        // Files a timer started outside a frame, with no time passed: it has not ticked yet.
        TimerManager.Run(TimerManager.time);
        return (cast, calls);
    }

    private static void Tick(SceneObject effect) => TimerManager.timerList[effect].callback();

    // Ticks the effect's timer one by one, as its period passes, until the timer stops; the tick that stopped it.
    private static int Ticks(SceneObject effect, Action<int> afterTick)
    {
        for (int tick = 1; tick <= MaxTicks; tick++)
        {
            Tick(effect);
            afterTick(tick);
            TimerManager.Run(TimerManager.time);
            if (!TimerManager.timerList.ContainsKey(effect))
                return tick;
        }
        return 0;
    }
}
