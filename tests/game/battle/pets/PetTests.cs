using System.Numerics;
using Pinebrake.Engine;
using Pinebrake.Game;
using Pinebrake.Tests.Game.Battle.Hero;
using Xunit;

namespace Pinebrake.Tests.Game.Battle.Pets;

/// <summary>Pets in battle: made once beside the heroine with their bonuses on her, hunting and striking, standing still while she cannot fight, and leaving the stage's events when removed.</summary>
public sealed class PetTests
{
    /// <summary>A world whose record owns both pets at level 1.</summary>
    private static HeroWorld World() => new(record =>
    {
        foreach (var pet in record.hero.pets)
        {
            pet.unlock = true;
            pet.level = 1;
        }
    });

    private static Pet Bring(HeroWorld world, uint id)
    {
        _ = world.Hero;
        var manager = new PetManager();
        manager.InitPet(PetConfig.Get(id));
        return manager.petObj!.GetComponent<Pet>()!;
    }

    [Fact]
    public void APetIsMadeOnceBesideTheHeroineAndAddsItsBonusesToHer() => FreshStatics.Run(typeof(PetTests), nameof(Making));

    internal static void Making()
    {
        using var world = World();
        var hero = world.Hero;
        float attack = hero.AttackDamage;
        var pet = Bring(world, HeroWorld.Pet);
        Assert.Equal("Pet_10101", pet.SceneObject.Name);
        Assert.Equal(("Pet", world.StageObject.Transform), (pet.SceneObject.Tag, pet.Transform.Parent));
        // On the pets' own layer, whatever layer its model was made on: a box skill of hers finds monsters, not pets.
        Assert.Equal(GameConstant.PetLayer, pet.SceneObject.Layer);
        float fromOrigin = new Vector2(pet.Transform.Position.X, pet.Transform.Position.Z).Length();
        Assert.InRange(fromOrigin, 1f, 2f);
        Assert.Equal(0f, pet.Transform.Position.Y);
        Assert.NotNull(pet.GetComponent<BoxCollider>());
        Assert.Same(pet, Pet.ins);
        Assert.Equal(2f, pet.AttackRange);

        // "1201,0.1;1002,0.05", and star 1 at level 1: 0.01 + 0.1 more on 1002.
        Assert.Equal(0.1f, hero.AllPetAdd[Property.GetCoinAddRatio], 0.0001f);
        Assert.Equal(0.16f, hero.AllPetAdd[Property.AttackDamageAddRatio], 0.0001f);
        Assert.Equal(attack * 1.16f, hero.AttackDamage, 0.01f);

        // Its object exists: a second call makes nothing and adds nothing.
        new PetManager().InitPet(PetConfig.Get(HeroWorld.Pet));
        Assert.Single(world.StageObject.Transform.Children, c => c.SceneObject.Name == "Pet_10101");
        Assert.Equal(0.16f, hero.AllPetAdd[Property.AttackDamageAddRatio], 0.0001f);
        Assert.Empty(world.Errors);
    }

    [Fact]
    public void GrantedPetsAreUnlockedOnceAndOwnedOnesTurnIntoPieces() => FreshStatics.Run(typeof(PetTests), nameof(Granting));

    internal static void Granting()
    {
        using var world = new HeroWorld();
        var pets = world.Record.hero.pets;
        int owned = world.Record.PetNumber;
        Assert.False(PetManager.HasPet(HeroWorld.Pet));
        PetManager.AddOnePet(HeroWorld.CheapPet);
        var cheap = pets.Single(p => p.id == HeroWorld.CheapPet);
        Assert.Equal((true, 1), (cheap.unlock, cheap.level));
        Assert.True(PetManager.HasPet(HeroWorld.CheapPet));
        Assert.Equal(owned + 1, world.Record.PetNumber);

        // The older grant: unlocked first, then two pieces of its group for a pet of quality 2.
        PetManager.AddPet(HeroWorld.Pet);
        PetManager.AddPet(HeroWorld.Pet);
        Assert.Equal(owned + 2, world.Record.PetNumber);
        Assert.Equal(2, PetManager.GetPetPice(1010));
        PetManager.UsePetPice(1010, 1);
        Assert.Equal((1, 0), (PetManager.GetPetPice(1010), PetManager.GetPetPice(4242)));
        Assert.Equal(("BG-pet4-1", "piece3", ""), (PetManager.GetPetQuality(2), PetManager.GetPetIconQuality(3), PetManager.GetPetQuality(0)));
    }

    [Fact]
    public void APetHuntsTheMonsterInItsReachAndAMeleeSwingStrikesOnEveryEvent() => FreshStatics.Run(typeof(PetTests), nameof(Hunting));

    internal static void Hunting()
    {
        using var world = World();
        var hero = world.Hero;
        var pet = Bring(world, HeroWorld.Pet);
        pet.Transform.Position = Vector3.Zero;
        var far = world.Monster(new Vector3(0f, 0f, 2.5f));
        var near = world.Monster(new Vector3(1.5f, 0f, 0f));
        world.Frame();
        Assert.Equal((ActorStatus.Attack, AnimationName.Attack01L), (pet.status, pet.animationName));
        Assert.Same(near, pet.attackTarget);

        // Level 1, quality 2: "petAttackRatio" (0.5) of her attack; a frame event strikes twice and the swing's end once more.
        float hit = 0.5f * hero.AttackDamage;
        Assert.Equal(hit, pet.HitDamage(), 0.001f);
        pet.animDispatcher!.Dispatch(nameof(AnimationEvent.PetAttackFrame_01));
        pet.animDispatcher.Dispatch(nameof(AnimationEvent.PetAttackOver));
        Assert.Equal(3, near.Taken.Count);
        Assert.All(near.Taken, t => Assert.Equal(("attack", hit), (t.Kind, t.Damage), new NearlyEqual()));
        Assert.Empty(far.Taken);
        Assert.Equal(ActorStatus.MoveToDestination, pet.status);

        // A pet of a quality outside 1 to 3 deals nothing.
        Assert.Equal(0f, Bring(world, HeroWorld.CheapPet).HitDamage());
    }

    [Fact]
    public void ARangedPetsShotFromTheBareProjectileFliesToItsTargetAndHitsIt() => FreshStatics.Run(typeof(PetTests), nameof(Shooting));

    internal static void Shooting()
    {
        using var world = World();
        var hero = world.Hero;
        // Beyond a reach of 3 the pet shoots; the baked projectile is the bare effect, without its mover.
        PetConfig.Get(HeroWorld.Pet).atkRange = 6;
        var pet = Bring(world, HeroWorld.Pet);
        pet.Transform.Position = Vector3.Zero;
        var target = world.Monster(new Vector3(0f, 0f, 4f));
        world.Frame();
        Assert.Same(target, pet.attackTarget);
        pet.animDispatcher!.Dispatch(nameof(AnimationEvent.PetMagic01L));
        Assert.Empty(target.Taken);
        world.Frames(15);
        Assert.Equal([("attack", 0.5f * hero.AttackDamage)], target.Taken, new NearlyEqual());
        Assert.Empty(world.Errors);
    }

    [Fact]
    public void WhileTheHeroineCannotFightEveryPetStandsIdleAndIgnoresItsClips() => FreshStatics.Run(typeof(PetTests), nameof(Stopped));

    internal static void Stopped()
    {
        using var world = World();
        var hero = world.Hero;
        var pet = Bring(world, HeroWorld.Pet);
        pet.Transform.Position = Vector3.Zero;
        var monster = world.Monster(new Vector3(1f, 0f, 0f));
        foreach (var status in new[] { ActorStatus.PassLevel, ActorStatus.Revive, ActorStatus.Dead })
        {
            hero.status = status;
            world.Frame();
            Assert.Equal((ActorStatus.Idle, AnimationName.Idle01), (pet.status, pet.animationName));
            pet.animDispatcher!.Dispatch(nameof(AnimationEvent.PetAttackFrame_01));
            Assert.Empty(monster.Taken);
            world.Stage.ChangeDestination();
            Assert.Equal(ActorStatus.Idle, pet.status);
        }
        // Once she can fight again the pet walks on, then attacks.
        hero.status = ActorStatus.Idle;
        world.Frames(2);
        Assert.Equal(ActorStatus.Attack, pet.status);
    }

    [Fact]
    public void PetsTakeTheFreeSlotsOfTheHeroinesRingNearestToThemEveryHalfSecond() => FreshStatics.Run(typeof(PetTests), nameof(Following));

    internal static void Following()
    {
        using var world = World();
        var hero = world.Hero;
        var ring = hero.SceneObject.AddComponent<SlotManager>();
        var pet = Bring(world, HeroWorld.Pet);
        var other = Bring(world, HeroWorld.CheapPet);
        Assert.Equal((-1, -1), (pet.slot, other.slot));
        world.Frames(10);
        Assert.Equal((-1, -1), (pet.slot, other.slot));
        world.Frames(8);
        Assert.NotEqual(-1, pet.slot);
        Assert.NotEqual(-1, other.slot);
        Assert.NotEqual(pet.slot, other.slot);
        Assert.Same(pet.SceneObject, ring.slots[pet.slot]);
        Assert.Same(other.SceneObject, ring.slots[other.slot]);

        // The slot is kept from then on; a pet whose model brings a ring of its own drops it.
        int kept = pet.slot;
        world.Frames(20);
        Assert.Equal(kept, pet.slot);
        Assert.Null(pet.GetComponent<SlotManager>());

        // With her target near her, the pet walks on to the destination instead of to its slot.
        var monster = world.Monster(new Vector3(0f, 0f, 2f));
        hero.attackTarget = monster;
        pet.Transform.Position = new Vector3(30f, 0f, 30f);
        world.Frame();
        Assert.Equal((ActorStatus.MoveToDestination, AnimationName.Move01), (pet.status, pet.animationName));
    }

    [Fact]
    public void ARemovedPetLeavesTheStagesEvents() => FreshStatics.Run(typeof(PetTests), nameof(Removal));

    internal static void Removal()
    {
        using var world = World();
        var pet = Bring(world, HeroWorld.Pet);
        var other = Bring(world, HeroWorld.CheapPet);
        world.Frame();
        Assert.Equal(4, world.Stage.Listeners);

        // While it fights, the stage's new destination sends it on.
        pet.status = ActorStatus.Idle;
        world.Stage.ChangeDestination();
        Assert.Equal((ActorStatus.MoveToDestination, AnimationName.Move01), (pet.status, pet.animationName));

        pet.SceneObject.Destroy();
        world.Frame();
        Assert.Equal(2, world.Stage.Listeners);
        other.status = ActorStatus.Idle;
        world.Stage.TransferHero();
        world.Stage.ChangeDestination();
        Assert.Equal(ActorStatus.MoveToDestination, other.status);
        other.SceneObject.Destroy();
        world.Frame();
        Assert.Equal(0, world.Stage.Listeners);
        Assert.Empty(world.Errors);
    }

    /// <summary>Compares a kind and a damage, the damage to a thousandth.</summary>
    private sealed class NearlyEqual : IEqualityComparer<(string, float)>
    {
        public bool Equals((string, float) x, (string, float) y) => x.Item1 == y.Item1 && MathF.Abs(x.Item2 - y.Item2) < 0.001f;

        public int GetHashCode((string, float) obj) => obj.Item1.GetHashCode(StringComparison.Ordinal);
    }
}
