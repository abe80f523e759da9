using System.Numerics;
using Pinebrake.Engine;
using Pinebrake.Game;
using Xunit;

namespace Pinebrake.Tests.Game.Battle.Hero;

/// <summary>Her fight: target choice, the normal swing with dodge and splash, the critical circle, life steal, damage taken and regeneration.</summary>
public sealed class HeroCombatTests
{
    /// <summary>Gives her plain numbers to fight with: attack 100, no bonus ratio, the given splash and life steal.</summary>
    private static Pinebrake.Game.Hero Armed(HeroWorld world, float splash = 0.2f, float steal = 0f, float crit = 0f)
    {
        var hero = world.Hero;
        hero.SetProperty(Property.AttackDamage, 100f);
        hero.SetProperty(Property.AttackDamageAddRatio, 0f);
        hero.SetProperty(Property.SplashDamageRatio, splash);
        hero.SetProperty(Property.ADSuckBloodRatio, steal);
        hero.SetProperty(Property.CritOdds, crit);
        hero.SetProperty(Property.CritDamage, 2f);
        hero.ExitFightRecovery = false;
        return hero;
    }

    [Fact]
    public void ANormalSwingHitsItsTargetAndSplashesTheOthersWithinReach() => FreshStatics.Run(typeof(HeroCombatTests), nameof(NormalSwing));

    internal static void NormalSwing()
    {
        using var world = new HeroWorld();
        var hero = Armed(world, splash: 0.2f, steal: 0.1f);
        var target = world.Monster(new Vector3(1f, 0f, 0f));
        var near = world.Monster(new Vector3(0f, 5f, -2.2f));
        var far = world.Monster(new Vector3(2.4f, 0f, 0f));
        hero.hp = 500f;
        hero.attackTarget = target;
        hero.animDispatcher!.Dispatch(nameof(AnimationEvent.AttackFrame_01));
        Assert.Equal([("attack", 100f)], target.Taken);
        Assert.Equal([("attack", 20f)], near.Taken);
        Assert.Empty(far.Taken);
        // Only the target's blow heals her: 10 % of 100.
        Assert.Equal(510f, hero.hp);
        Assert.Equal([("+10", 55, GameConstant.addHP)], world.Floating());

        // A target that always dodges: nobody is hurt, not even within splash reach.
        var dodger = world.Monster(new Vector3(-1f, 0f, 0f), dodge: 1f);
        hero.attackTarget = dodger;
        hero.KeyAttack();
        Assert.Empty(dodger.Taken);
        Assert.Single(target.Taken);
        Assert.Equal(("name_1108", 50, GameConstant.dodgeColor), world.Floating()[^1]);

        // A target out of reach is dropped and nothing is hit.
        hero.attackTarget = far;
        hero.KeyAttack();
        Assert.Null(hero.attackTarget);
        Assert.Single(target.Taken);
        Assert.Empty(far.Taken);
    }

    [Fact]
    public void ACriticalSwingHitsTheCircleAheadAndShakesTheCameraAfterAMoment() => FreshStatics.Run(typeof(HeroCombatTests), nameof(CriticalSwing));

    internal static void CriticalSwing()
    {
        using var world = new HeroWorld();
        var hero = Armed(world, splash: 0.2f);
        // She faces +Z: the circle of radius 2.8 is centred 1.7 ahead of her.
        var target = world.Monster(new Vector3(0f, 0f, 1f));
        var behindTarget = world.Monster(new Vector3(0f, 0f, 4.3f));
        var aside = world.Monster(new Vector3(2.6f, 0f, 1.7f));
        var outside = world.Monster(new Vector3(0f, 0f, 4.6f));
        int crits = 0;
        hero.onCrit += () => crits++;
        CameraController.shakeTime = 0f;
        hero.attackTarget = target;
        hero.animDispatcher!.Dispatch(nameof(AnimationEvent.AttackFrame_02));
        Assert.Equal([("attack", 200f)], target.Taken);
        Assert.Equal([("attack", 40f)], behindTarget.Taken);
        Assert.Equal([("attack", 40f)], aside.Taken);
        Assert.Empty(outside.Taken);
        Assert.Equal(1, crits);
        Assert.Equal([("name_1107200", 50, GameConstant.attackHitColor)], world.Floating());
        var effect = world.StageObject.Transform.Children.Single(c => c.SceneObject.Name == "model0004a302");
        Assert.True(Vector3.Distance(new Vector3(0f, 0f, 1.7f), effect.Position) < 0.0001f);

        world.Frames(2);
        Assert.Equal(0f, CameraController.shakeTime);
        world.Frames(3);
        Assert.Equal(0.1f, CameraController.shakeTime);

        // With nothing in the circle the crit is still announced.
        world.Stage.monsters.Clear();
        hero.attackTarget = null;
        hero.AnimationEventHandler(null, new AnimationEventArgs(nameof(AnimationEvent.AttackFrame_02)));
        Assert.Equal(2, crits);
    }

    [Fact]
    public void SheTakesTheFirstMonsterInReachAndAPendingCritChoosesTheCriticalSwing() => FreshStatics.Run(typeof(HeroCombatTests), nameof(Targets));

    internal static void Targets()
    {
        using var world = new HeroWorld();
        var hero = Armed(world);
        world.Monster(new Vector3(0f, 0f, 2.5f));
        var first = world.Monster(new Vector3(0f, 0f, 2f));
        world.Monster(new Vector3(1f, 0f, 0f));
        hero.nextAttackCrit = true;
        hero.SwitchStatus(ActorStatus.MoveToAtkTarget);
        world.Frame();
        Assert.Same(first, hero.attackTarget);
        Assert.Equal((ActorStatus.Attack, AnimationName.Attack03, false), (hero.status, hero.animationName, hero.nextAttackCrit));

        // Without the flag and with no crit odds she swings one of the two normal swings.
        for (int i = 0; i < 20; i++)
        {
            hero.Attack();
            Assert.Contains(hero.animationName, new[] { AnimationName.Attack01, AnimationName.Attack02 });
        }

        // On the way to the destination, the first monster within sight becomes her target.
        world.Stage.monsters.Reverse();
        hero.attackTarget = null;
        hero.SwitchStatus(ActorStatus.MoveToDestination);
        world.Frame();
        Assert.Same(world.Stage.monsters[0], hero.attackTarget);
    }

    [Fact]
    public void LifeStealHealsOnTheDamagePassedInAndDamageTakenFollowsHerState() => FreshStatics.Run(typeof(HeroCombatTests), nameof(Damage));

    internal static void Damage()
    {
        using var world = new HeroWorld();
        var hero = Armed(world, steal: 0.1f);
        var monster = world.Monster(new Vector3(1f, 0f, 0f));
        hero.hp = 100f;
        hero.nextADSuck = true;
        hero.SetAttackDamage(monster, 200f, true);
        Assert.Equal(320f, hero.hp);
        Assert.False(hero.nextADSuck);
        Assert.Equal(2, world.StageObject.Transform.Children.Count(c => c.SceneObject.Name == "xixue"));
        hero.SetAttackDamage(monster, 200f, false);
        Assert.Equal(320f, hero.hp);

        // Ability damage steals by its own ratio and flag.
        hero.SetProperty(Property.APSuckBloodRatio, 0.5f);
        hero.nextAPSuck = true;
        hero.SetAbilityPower(monster, 10f, true);
        Assert.Equal(335f, hero.hp);
        Assert.Equal(("ability", 10f), monster.Taken[^1]);

        // Hurt by a monster, by a monster's skill, and not at all while she passes a level.
        monster.SetAttackDamage(hero, 20f);
        hero.TakeSkillDamage(15);
        Assert.Equal(300f, hero.hp);
        Assert.Equal([("20", 55, GameConstant.attackDmgColor), ("15", 55, GameConstant.skillDmgColor)], world.Floating()[^2..]);
        int shown = world.Floating().Count;
        hero.SwitchStatus(ActorStatus.PassLevel);
        monster.SetAttackDamage(hero, 20f);
        monster.SetAbilityPower(hero, 20f);
        hero.TakeSkillDamage(15);
        Assert.Equal(300f, hero.hp);
        Assert.Equal(shown, world.Floating().Count);

        // Part of a normal hit (0.3) goes back to a living attacker as ability damage, with its mark; none to a dead one.
        hero.SwitchStatus(ActorStatus.Idle);
        hero.SetProperty(Property.ReboundRatio, 0.3f);
        monster.SetAttackDamage(hero, 100f);
        Assert.Equal("ability", monster.Taken[^1].Kind);
        Assert.Equal(30f, monster.Taken[^1].Damage, 0.001f);
        var marks = UIMgr.layers[(int)UILayerType.Layer1]!.Children;
        Assert.Single(marks, m => m.SceneObject.Name == "fanshang");
        int taken = monster.Taken.Count;
        monster.isDead = true;
        monster.SetAttackDamage(hero, 100f);
        Assert.Equal(taken, monster.Taken.Count);
        Assert.Single(marks, m => m.SceneObject.Name == "fanshang");
        Assert.Equal(200f, hero.hp);
        monster.isDead = false;

        // A skill's blow can kill her.
        hero.TakeSkillDamage(201);
        Assert.True(hero.isDead);
        Assert.Equal(ActorStatus.Dead, hero.status);
    }

    [Fact]
    public void SkillEventsHitTheMonstersInHerBoxOrAroundHerWithTheSkillsBonus() => FreshStatics.Run(typeof(HeroCombatTests), nameof(SkillHits));

    internal static void SkillHits()
    {
        using var world = new HeroWorld();
        var hero = Armed(world);
        hero.SetProperty(Property.AbilityPower, 100f);
        hero.SetProperty(Property.AbilityPowerAddRatio, 0f);
        SkillConfig.Get(503001).damageBonus = 2f;
        SkillConfig.Get(501001).damageBonus = 0.5f;
        var box = hero.baseModelRef!.m_HitSkillCheckBox!;
        box.LocalPosition = new Vector3(0f, 0f, 2f);
        box.LocalScale = new Vector3(1f, 1f, 1f);

        Monster Struck(Vector3 at)
        {
            var obj = new SceneObject("Struck", world.StageObject.Transform);
            obj.Transform.Position = at;
            obj.AddComponent<BoxCollider>().Size = new Vector3(0.5f);
            var monster = obj.AddComponent<Monster>();
            monster.Join2BaseProperties(Property.HealthPoint, 1000f);
            monster.hp = 1000f;
            world.Stage.monsters.Add(monster);
            return monster;
        }
        var inBox = Struck(new Vector3(0.5f, 0f, 2.5f));
        var aside = Struck(new Vector3(3f, 0f, 0f));
        var behind = Struck(new Vector3(0f, 0f, -3.5f));
        var bystander = new SceneObject("Bystander", world.StageObject.Transform);
        bystander.Transform.Position = new Vector3(0f, 0f, 2f);
        bystander.AddComponent<BoxCollider>();
        var dummy = bystander.AddComponent<Dummy>();

        // A box skill (503001, bonus 2): only the monster in the box.
        hero.currentSkillVO = new SkillVO(503001);
        hero.animDispatcher!.Dispatch(nameof(AnimationEvent.Skill01));
        Assert.Equal([800f, 1000f, 1000f], new[] { inBox, aside, behind }.Select(m => m.hp));
        Assert.Empty(dummy.Taken);
        hero.animDispatcher.Dispatch(nameof(AnimationEvent.Skill03));
        Assert.Equal(600f, inBox.hp);

        // A round skill (an id with "501", bonus 0.5): every monster of the stage within 3.6 of her.
        hero.currentSkillVO = new SkillVO(501001);
        hero.animDispatcher.Dispatch(nameof(AnimationEvent.Skill02));
        Assert.Equal([550f, 950f, 950f], new[] { inBox, aside, behind }.Select(m => m.hp));
    }

    [Fact]
    public void OutOfFightRegenerationStopsInTheFrameSheIsFull() => FreshStatics.Run(typeof(HeroCombatTests), nameof(Regeneration));

    internal static void Regeneration()
    {
        using var world = new HeroWorld();
        var hero = world.Hero;
        hero.ExitFightRecovery = true;
        Assert.True(hero.exitFightRecoveryEffect!.ActiveSelf);
        // 10 % of her maximum a second: three frames of 1/30 s bring back 1 % of it.
        hero.hp = hero.HealthPoint * 0.99f;
        world.Frames(2);
        Assert.True(hero.ExitFightRecovery);
        Assert.True(hero.hp < hero.HealthPoint);
        world.Frames(2);
        Assert.True(hero.IsFullHP);
        Assert.False(hero.ExitFightRecovery);
        Assert.False(hero.exitFightRecoveryEffect.ActiveSelf);
        Assert.False(hero.recoveryEffect!.ActiveSelf);
    }
}
