/*
 * Checks which status, clip and effects follow from each pose call, and how crazy mode times its
 * blows and its carry. Both tests run in a HeroWorld and move time on by hand, frame by frame, so
 * the delays can be pinned between two frames. Poses calls the hero's methods in sequence, and
 * each check builds on the pose before it. Crazy puts a plain object in the crazy model field
 * instead of opening the mode, then follows the blows, the carry and the return to walking.
 */
using System.Numerics;
using Pinebrake.Engine;
using Pinebrake.Game;
using Xunit;

namespace Pinebrake.Tests.Game.Battle.Hero;

/// <summary>The poses the stage asks for, and crazy mode's blows and carry.</summary>
public sealed class HeroPoseTests
{
    [Fact]
    public void LevelPassingAndOtherPosesSetStatusClipAndEffectsInTurn() => FreshStatics.Run(typeof(HeroPoseTests), nameof(Poses));

    internal static void Poses()
    {
        using var world = new HeroWorld();
        var hero = world.Hero;
        (ActorStatus, string) Pose() => (hero.status, hero.animationName);

        hero.PassLevelUp();
        Assert.Equal((ActorStatus.PassLevel, AnimationName.Attack_idle01), Pose());
        Assert.True(hero.passLevelEffect01!.ActiveSelf);
        // The rise starts in the idle clip and turns to Pass01 later: not yet after 3 frames, but
        // by the 7th.
        world.Frames(3);
        Assert.Equal(AnimationName.Attack_idle01, hero.animationName);
        world.Frames(4);
        Assert.Equal(AnimationName.Pass01, hero.animationName);
        hero.PassLevelDown();
        Assert.Equal((ActorStatus.PassLevel, AnimationName.Pass02), Pose());
        Assert.Equal((false, true), (hero.passLevelEffect01.ActiveSelf, hero.passLevelEffect02!.ActiveSelf));
        hero.PassLevelOver();
        Assert.False(hero.passLevelEffect02.ActiveSelf);
        Assert.Equal((ActorStatus.MoveToDestination, AnimationName.Move01), Pose());

        hero.Win();
        Assert.Equal((ActorStatus.PassLevel, AnimationName.Win01), Pose());
        hero.Guide();
        Assert.Equal((ActorStatus.Guide, AnimationName.Guide01), Pose());
        // The dot product of two unit rotations is the cosine of half the angle between them, so
        // 0.9999 allows a difference of about 1.6 degrees.
        Assert.True(Quaternion.Dot(Pinebrake.Game.Hero.WIN_ROTATION, hero.Transform.Rotation) > 0.9999f);
        // Reborn changes the clip but leaves the status at Guide; it takes Idle to change that.
        hero.Reborn();
        Assert.Equal((ActorStatus.Guide, AnimationName.Attack_idle01), Pose());
        hero.Idle();
        Assert.Equal((ActorStatus.Idle, AnimationName.Attack_idle01), Pose());

        hero.hp = -3f;
        hero.isDead = true;
        hero.ShowReviveEffect();
        hero.Revive();
        Assert.Equal((ActorStatus.Revive, AnimationName.Revive01), Pose());
        Assert.True(hero.reviveEffect!.ActiveSelf);
        hero.ResetHP();
        Assert.False(hero.isDead);
        Assert.True(hero.IsFullHP);
        world.Frames(22);
        Assert.False(hero.reviveEffect.ActiveSelf);
    }

    [Fact]
    public void InCrazyModeEveryMonsterTakesHerAttackEachHalfSecondExceptWhileSheIsCarried() => FreshStatics.Run(typeof(HeroPoseTests), nameof(Crazy));

    internal static void Crazy()
    {
        const double Step = 0.2;
        using var world = new HeroWorld();
        var hero = world.Hero;
        // Her attack is fixed at 100 with no added ratio, so a blow must be exactly 100.
        hero.SetProperty(Property.AttackDamage, 100f);
        hero.SetProperty(Property.AttackDamageAddRatio, 0f);
        hero.ExitFightRecovery = false;
        // They stand 10, about 11.2 and 40 units from the origin, to show that distance does not
        // spare a monster from the blows.
        var monsters = new[] { world.Monster(new Vector3(10f, 0f, 0f)), world.Monster(new Vector3(-10f, 0f, 5f)), world.Monster(new Vector3(0f, 0f, 40f)) };
        world.Frame();
        hero.SwitchStatus(ActorStatus.Idle);
        // The dancing figure stands in for her while crazy mode is on.
        hero._crazyModel = new SceneObject("CrazyModel", hero.Transform);

        // Two steps make 0.4 s, short of the half second; the third reaches 0.6 s and brings the
        // first blow.
        world.Frame(Step);
        world.Frame(Step);
        Assert.All(monsters, m => Assert.Empty(m.Taken));
        world.Frame(Step);
        Assert.All(monsters, m => Assert.Equal([("attack", 100f)], m.Taken));
        Assert.Equal(ActorStatus.Idle, hero.status);

        // A new destination carries her there; no blows while she is carried, and she stands again after 1.1 s.
        hero.DoMoveDestination(world.Stage.destinationPosition);
        Assert.Equal(ActorStatus.Transfer, hero.status);
        Assert.False(hero._crazyModel.ActiveSelf);
        Assert.False(hero.hpBar!.SceneObject.ActiveSelf);
        // Five steps make 1.0 s, still within the carry of 1.1 s; the sixth reaches 1.2 s and ends
        // it.
        for (int i = 0; i < 5; i++)
        {
            world.Frame(Step);
            Assert.Equal(ActorStatus.Transfer, hero.status);
        }
        world.Frame(Step);
        Assert.Equal(ActorStatus.Idle, hero.status);
        Assert.True(hero._crazyModel.ActiveSelf);
        Assert.True(hero.hpBar.SceneObject.ActiveSelf);
        // In 1.2 s two more blows would have been due, so a single entry shows that the carry held
        // them back.
        Assert.All(monsters, m => Assert.Single(m.Taken));
        Assert.Single(UIMgr.layers[(int)UILayerType.Layer1]!.Children, c => c.SceneObject.Name == "yaoshuichuansong01");
        Assert.Single(UIMgr.layers[(int)UILayerType.Layer1]!.Children, c => c.SceneObject.Name == "yaoshuichuansong02");

        // Leaving crazy mode brings her body back and sends her walking.
        var figure = hero._crazyModel;
        hero.CloseCrazy();
        world.Frame();
        Assert.False(figure.Exists);
        Assert.True(hero.bodyGO!.ActiveSelf);
        Assert.Equal(ActorStatus.MoveToDestination, hero.status);
        Assert.Empty(world.Errors);
    }
}
