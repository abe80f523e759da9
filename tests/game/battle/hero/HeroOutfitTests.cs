using Pinebrake.Engine;
using Pinebrake.Game;
using Xunit;

namespace Pinebrake.Tests.Game.Battle.Hero;

/// <summary>Fashion swaps: the new body takes her hair and weapon along, set effects stay single, another set drops them, a weapon brings its swing effects.</summary>
public sealed class HeroOutfitTests
{
    [Fact]
    public void ABodySwapKeepsHairWeaponAndSetEffectsOnceAndAnotherSetDropsThem() => FreshStatics.Run(typeof(HeroOutfitTests), nameof(Swap));

    internal static void Swap()
    {
        using var world = new HeroWorld(record =>
        {
            record.hero.packFashions.Add(new FashionVO { id = HeroWorld.Body4b });
            record.hero.packFashions.Add(new FashionVO { id = HeroWorld.Body5 });
            record.hero.packFashions.Add(new FashionVO { id = HeroWorld.Weapon5 });
        });
        var hero = world.Hero;
        var container = hero._fashionEffectBox!.Transform;
        string[] SetEffects() => [.. container.Children.Where(c => c.SceneObject.Exists && !c.SceneObject.IsDestroying)
            .Select(c => c.SceneObject.Name).Where(n => n.EndsWith('b') || n.EndsWith('c')).Order()];
        Assert.Equal(["model0004b", "model0004c"], SetEffects());
        var modelEffect = hero.modelEffect;
        var moveEffect = hero.moveEffect;
        var (hair, weapon, oldBody) = (hero.hairGO!, hero.weaponGO!, hero.bodyGO!);
        var fashionChanges = new List<uint>();
        hero.OnFashionChanged += fashionChanges.Add;

        // Another body of set 4: the old one goes at the end of the frame, hair and weapon move to the new one and stay.
        hero.EquipFashion(HeroWorld.Body4b);
        world.Frame();
        var body = hero.bodyGO!;
        Assert.Equal("Role04_Body_b", body.Name);
        Assert.False(oldBody.Exists);
        Assert.True(hair.Exists && weapon.Exists);
        Assert.Same(hair, hero.hairGO);
        Assert.Same(weapon, hero.weaponGO);
        Assert.Equal(body.Transform, hair.Transform.Parent!.Parent);
        Assert.Equal(body.Transform, weapon.Transform.Parent!.Parent);
        Assert.Same(hero.modelRef, body.GetComponent<HeroModelReference>());
        Assert.Same(modelEffect, hero.modelEffect);
        Assert.Same(moveEffect, hero.moveEffect);
        Assert.Equal(["model0004b", "model0004c"], SetEffects());
        Assert.Equal([false, true], new[] { HeroWorld.Body4, HeroWorld.Body4b }.Select(id => hero.GetFashionFromPack(id)!.isOn));
        Assert.Equal([HeroWorld.Body4b], fashionChanges);

        // Her body's clip carries over to the new model.
        hero.SwitchAnimation(AnimationName.Move01, true);
        hero.EquipFashion(HeroWorld.Body4);
        Assert.True(hero.animation!.IsPlaying(AnimationName.Move01));
        Assert.Same(hero.bodyGO!.GetComponent<Pinebrake.Engine.Animation>(), hero.animation);

        // A body of set 5 with the hair of set 4: no set effects.
        hero.EquipFashion(HeroWorld.Body5);
        world.Frame();
        Assert.Empty(SetEffects());
        Assert.Null(hero.modelEffect);
        Assert.Null(hero.moveEffect);
        Assert.False(modelEffect!.Exists);

        // A weapon of set 5 brings its swing effects, hidden, and names its critical effect; the old weapon and its effects go.
        var oldSwing = hero.attackEffect01!;
        hero.EquipFashion(HeroWorld.Weapon5);
        world.Frame();
        Assert.False(weapon.Exists || oldSwing.Exists);
        Assert.Equal(["model0005a1", "model0005a2", "model0005a3"], new[] { hero.attackEffect01, hero.attackEffect02, hero.attackEffect03 }.Select(e => e!.Name));
        Assert.All(new[] { hero.attackEffect01, hero.attackEffect02, hero.attackEffect03 }, e => Assert.False(e!.ActiveSelf));
        Assert.Equal("model0005a302", hero.attackEffectName04);

        // A fashion that the pack lacks changes nothing.
        hero.EquipFashion(999999u);
        Assert.Equal(HeroWorld.Weapon5, hero.fashionWeapon!.id);
        Assert.Empty(world.Errors);
    }

    [Fact]
    public void TheSwingClipShowsItsEffectAndWalkingShowsTheMoveEffect() => FreshStatics.Run(typeof(HeroOutfitTests), nameof(Effects));

    internal static void Effects()
    {
        using var world = new HeroWorld();
        var hero = world.Hero;
        hero.SwitchAnimation(AnimationName.Attack02, true);
        Assert.Equal([false, true, false], new[] { hero.attackEffect01, hero.attackEffect02, hero.attackEffect03 }.Select(e => e!.ActiveSelf));
        hero.SwitchAnimation(AnimationName.Attack03, true);
        Assert.Equal([false, false, true], new[] { hero.attackEffect01, hero.attackEffect02, hero.attackEffect03 }.Select(e => e!.ActiveSelf));
        hero.SwitchAnimation(AnimationName.Attack_idle01, true);
        Assert.All(new[] { hero.attackEffect01, hero.attackEffect02, hero.attackEffect03 }, e => Assert.False(e!.ActiveSelf));

        var move = hero.moveEffect!;
        Assert.False(move.ActiveSelf);
        hero.SwitchStatus(ActorStatus.MoveToDestination);
        Assert.True(move.ActiveSelf);
        // From one walking status to the other the effect is hidden.
        hero.SwitchStatus(ActorStatus.MoveToAtkTarget);
        Assert.False(move.ActiveSelf);
        hero.SwitchStatus(ActorStatus.Attack);
        Assert.False(move.ActiveSelf);
        Assert.False(hero.ExitFightRecovery);
    }
}
