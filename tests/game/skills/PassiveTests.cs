/*
 * Runs each passive scenario in a small simulated world and checks the hit points, stats, events
 * and logged errors it leaves. A fact only passes the name of a static scenario method to Fresh,
 * which runs it through FreshStatics, so that no scenario meets the static game state of another.
 * The scenario then builds its own BuffWorld, places actors, attaches passives by id and drives
 * them by direct blows or by running frames. All but the unknown-id scenario end by requiring an
 * empty error log, so a passive that gives the right numbers but logs an error still fails.
 */
using System.Numerics;
using Pinebrake.Game;
using Xunit;

namespace Pinebrake.Tests.Game.Skills;

/// <summary>Passives: the kinds by name, attaching, asking again and removing with their events and stat rebuilds, and the kinds that keep state.</summary>
public sealed class PassiveTests
{
    [Fact]
    public void EveryKindIsFoundByItsNameWithItsOwnId() => Fresh(nameof(KindsByName));

    [Fact]
    public void AttachingTwiceAsksAgainAndStatPassivesRebuildOnTheirWayInAndOut() => Fresh(nameof(Registry));

    [Fact]
    public void AnUnknownIdIsReportedAndAttachesNothing() => Fresh(nameof(UnknownId));

    [Fact]
    public void EveryFourthHitTakenRaisesAShieldAndTheSwallowedHitDoesNotCount() => Fresh(nameof(Shield));

    [Fact]
    public void TheAuraBurnsAndMarksWhatStaysNearAndTheMarkFadesASecondAfterItLeaves() => Fresh(nameof(AuraAndMark));

    [Fact]
    public void RageFlaresOnceBelowAQuarterAndItsBonusGoesWithThePassive() => Fresh(nameof(Rage));

    [Fact]
    public void TheOutrightKillNeedsLessThanHalfHp() => Fresh(nameof(OutrightKill));

    [Fact]
    public void CriticalSwingsStunTheMonsterFoughtWhichHoldsItsOwnStun() => Fresh(nameof(StunOnCrit));

    [Fact]
    public void ABossTakesItsPassivesAsItStartsAndLosesThemAtItsDeath() => Fresh(nameof(BossPassives));

    /// <summary>
    /// The name is looked up on this class, so a scenario has to stay a static method without
    /// parameters; nameof keeps the two together through a rename.
    /// </summary>
    private static void Fresh(string scenario) => FreshStatics.Run(typeof(PassiveTests), scenario);

    internal static void KindsByName()
    {
        using var world = new BuffWorld();
        var m = world.Monster(Vector3.Zero);
        for (uint id = 1; id <= 17; id++)
        {
            var elf = ElfKinds.Create(ElfKinds.KindName(id), m, null);
            Assert.NotNull(elf);
            Assert.Equal(id, elf.id);
            Assert.Equal("Elf_" + id, elf.GetType().Name);
            // Each kind is taken down before the next is made, so that the seventeen never act on
            // the one monster together.
            elf.Destory();
        }
        // Names match exactly: a zero-padded number finds nothing, nor does 18, the first past the
        // last kind.
        Assert.Null(ElfKinds.Create("Elf_01", m, null));
        Assert.Null(ElfKinds.Create("Elf_18", m, null));
        Assert.Empty(world.Engine.Errors);
    }

    internal static void Registry()
    {
        using var world = new BuffWorld();
        var hero = world.Hero();
        var events = new List<string>();
        hero.onAddElf += id => events.Add("add " + id);
        hero.onReactivateElf += id => events.Add("again " + id);
        hero.onRemoveElf += id => events.Add("remove " + id);

        hero.AddElf(5);
        // The second request makes no second entry and raises only the "again" event.
        hero.AddElf(5);
        Assert.Single(hero.elfs);
        hero.AddElf(14);
        Assert.Equal(1f, hero.GetProperty(Property.AttackDamageAddRatio));
        Assert.Equal(0.1f, hero.GetProperty(Property.RecoveryRatio));
        hero.AddElf(15);
        // Stat passives add up: 14 and 15 give 1 each, so the ratio is 2, and taking 14 away
        // leaves the 1 of 15 and no recovery.
        Assert.Equal(2f, hero.GetProperty(Property.AttackDamageAddRatio));
        hero.RemoveElf(14);
        Assert.Equal(1f, hero.GetProperty(Property.AttackDamageAddRatio));
        Assert.Equal(0f, hero.GetProperty(Property.RecoveryRatio));
        // Removing what is no longer attached does nothing: the list below holds a single "remove
        // 14".
        hero.RemoveElf(14);
        hero.RemoveElf(5);
        Assert.Equal(["add 5", "again 5", "add 14", "add 15", "remove 14", "remove 5"], events);
        Assert.Equal([15u], hero.elfs.Select(e => e.id));

        // A removed passive hears its owner no more.
        var owner = world.Bare(Vector3.Zero);
        var foe = world.Bare(Vector3.UnitX);
        var shield = new Elf_5(owner, null);
        shield.Destory();
        for (int i = 0; i < Elf_5.GET_ATTACK_COUNT; i++)
            owner.GetAttackDamage(1f, foe);
        // The count alone would prove little, since it is also back at 0 once a shield has been
        // raised; the flag on the next line shows that these hits raised none.
        Assert.Equal(0, shield.count);
        Assert.False(owner.defendNextAttackDamge);
        Assert.Empty(world.Engine.Errors);
    }

    internal static void UnknownId()
    {
        using var world = new BuffWorld();
        var m = world.Monster(Vector3.Zero);
        // The ids end at 17, so 18 is the first without a kind.
        m.AddElf(18);
        Assert.Empty(m.elfs);
        Assert.Single(world.Engine.Errors);
    }

    internal static void Shield()
    {
        using var world = new BuffWorld();
        var m = world.Bare(Vector3.Zero, hp: 1000f);
        var foe = world.Bare(Vector3.UnitX);
        m.AddElf(5);
        var shield = Assert.IsType<Elf_5>(Assert.Single(m.elfs));
        var hpAfter = new List<float>();
        // Nine hits are needed to tell the two ways of counting apart: if the swallowed fifth hit
        // counted, the shield would be up again after the eighth, the ninth would be swallowed and
        // the last value would be 930, not 920.
        for (int i = 0; i < 9; i++)
        {
            m.GetAttackDamage(10f, foe);
            hpAfter.Add(m.hp);
        }
        // Hits 1-4 land and raise the shield, hit 5 is swallowed, hits 6-9 land and raise it again.
        Assert.Equal([990f, 980f, 970f, 960f, 960f, 950f, 940f, 930f, 920f], hpAfter);
        Assert.True(m.defendNextAttackDamge);
        Assert.Equal(0, shield.count);
        // Ability damage neither counts nor meets the shield.
        m.GetAbilityPower(10f, foe);
        Assert.Equal(910f, m.hp);
        Assert.True(m.defendNextAttackDamge);
        Assert.Empty(world.Engine.Errors);
    }

    internal static void AuraAndMark()
    {
        using var world = new BuffWorld();
        var owner = world.Bare(Vector3.Zero, hp: 1000f);
        // Its straight distance is the root of 9 + 15.21, about 4.92, just inside the 5 at which
        // the other actor stays untouched.
        var near = world.Bare(new Vector3(0f, 3f, 3.9f), hp: 1000f);
        var far = world.Bare(new Vector3(5f, 0f, 0f), hp: 1000f);
        owner.AddElf(12);

        // Frames of 0.125 s: the burn comes at the fifth, once more than half a second has gathered.
        world.Run(0.5);
        // Four frames gather exactly 0.5 s, which is not yet enough.
        Assert.Equal(1000f, near.hp);
        world.Run(0.125);
        // 0.3 of the burnt one's own attack of 10; the owner stands in the stage's list and burns too.
        Assert.Equal(997f, near.hp);
        Assert.Equal(997f, owner.hp);
        Assert.Equal(1000f, far.hp);
        Assert.Equal([13u], near.elfs.Select(e => e.id));
        Assert.Empty(far.elfs);

        // Twenty frames hold four more burns, one in every five: 997 - 4 * 3 = 985. Each burn
        // renews the mark instead of adding another.
        world.Run(2.5);
        Assert.Equal(985f, near.hp);
        Assert.Single(near.elfs);

        // Moved out of reach just after a burn (which, made first, ran first in that frame, and the mark after it):
        // the mark goes once more than a second of frames has gathered since.
        near.Transform.Position = new Vector3(0f, 0f, 6f);
        // The mark already counted the frame of the burn, so seven more bring it to exactly 1 s
        // and it stays; the eighth brings 1.125 s and ends it.
        world.Run(0.875);
        Assert.Single(near.elfs);
        world.Run(0.125);
        Assert.Empty(near.elfs);
        Assert.Equal(985f, near.hp);

        // A dead owner burns no more, and marks fade.
        near.Transform.Position = Vector3.UnitX;
        // Five frames span a whole burn interval, so one burn falls among them wherever the timer
        // stands.
        world.Run(0.625);
        Assert.Single(near.elfs);
        owner.isDead = true;
        // Ten frames outlast any mark left by the last burn, while a living owner would have
        // renewed it on the way.
        world.Run(1.25);
        Assert.Empty(near.elfs);
        Assert.Empty(world.Engine.Errors);
    }

    internal static void Rage()
    {
        using var world = new BuffWorld();
        var m = world.Bare(Vector3.Zero, hp: 100f);
        var foe = world.Bare(Vector3.UnitX);
        m.AddElf(16);
        var rage = Assert.IsType<Elf_16>(Assert.Single(m.elfs));
        // 30 of 100 HP is still above the quarter; the next blow of 10 leaves 20, below 25, and
        // sets it off.
        m.GetAttackDamage(70f, foe);
        Assert.False(rage.trigger);
        Assert.Equal(0f, m.GetProperty(Property.AttackDamageAddRatio));
        m.GetAttackDamage(10f, foe);
        Assert.True(rage.trigger);
        Assert.Equal(1f, m.GetProperty(Property.AttackDamageAddRatio));
        // The rebuild kept its HP.
        Assert.Equal(20f, m.hp, 3);
        m.GetAttackDamage(10f, foe);
        // A further blow while below the quarter leaves the bonus at 1; a second flare would have
        // made it 2.
        Assert.Equal(1f, m.GetProperty(Property.AttackDamageAddRatio));
        m.RemoveElf(16);
        Assert.Equal(0f, m.GetProperty(Property.AttackDamageAddRatio));
        Assert.Empty(world.Engine.Errors);
    }

    internal static void OutrightKill()
    {
        using var world = new BuffWorld();
        var owner = world.Bare(Vector3.Zero);
        var half = world.Bare(Vector3.UnitX, hp: 100f);
        owner.AddElf(4);
        owner.attackTarget = half;
        half.hp = 50f;
        // Blows of 0 leave its HP where it is: exactly half never dies, however often it is struck.
        for (int i = 0; i < 400; i++)
            owner.SetAttackDamage(half, 0f);
        Assert.False(half.isDead);

        half.hp = 49f;
        // One blow need not kill, so up to 400 are allowed. They deal 0, so only the passive can
        // bring the HP from 49 to 0.
        for (int i = 0; i < 400 && !half.isDead; i++)
            owner.SetAttackDamage(half, 0f);
        Assert.True(half.isDead);
        Assert.Equal(0f, half.hp);
        Assert.Empty(world.Engine.Errors);
    }

    internal static void StunOnCrit()
    {
        using var world = new BuffWorld();
        // The row must exist before the passive applies it; its 1 s lifetime is what the 1.25 s
        // run below outlasts.
        BuffWorld.Row(Elf_2.StunBuff, 2, time: 1f);
        var hero = world.Hero();
        var m = world.Monster(Vector3.Zero);
        hero.AddElf(2);
        // Without an attack target the critical swing has nobody to stun.
        hero.DispatchOnCrit();
        Assert.Empty(m.GetComponent<BuffableEntity>()!.CurrentBuffs);

        hero.attackTarget = m;
        // Starting from Attack makes the stun's end visible, as the status then turns to
        // MoveToAtkTarget.
        m.status = ActorStatus.Attack;
        hero.DispatchOnCrit();
        // The buff is listed on the stunned monster itself, not on the heroine whose swing caused
        // it.
        var stun = Assert.Single(m.GetComponent<BuffableEntity>()!.CurrentBuffs);
        Assert.Equal("5004", stun.buffName);
        Assert.Same(m.SceneObject, stun.obj);
        Assert.Empty(hero.GetComponent<BuffableEntity>()!.CurrentBuffs);
        world.Run(1.25);
        Assert.Equal(ActorStatus.MoveToAtkTarget, m.status);
        Assert.Empty(world.Engine.Errors);
    }

    internal static void BossPassives()
    {
        using var world = new BuffWorld();
        var boss = world.Monster(Vector3.Zero);
        boss.cfg!.elfs = [15, 5];
        boss.isBoss = true;
        var common = world.Monster(Vector3.UnitX);
        // An ordinary monster with passives in its config shows that the list is taken up only for
        // a boss.
        common.cfg!.elfs = [15];
        // Config and boss flag are set before this first frame, in which the monsters start and
        // the list is read.
        world.Run(0.125);
        Assert.Equal([15u, 5u], boss.elfs.Select(e => e.id));
        Assert.Equal(1f, boss.GetProperty(Property.AttackDamageAddRatio));
        Assert.Empty(common.elfs);

        var removed = new List<uint>();
        boss.onRemoveElf += removed.Add;
        boss.HP = 0f;
        world.Run(0.25);
        // The passives leave in the order they came, each with its own event.
        Assert.Equal([15u, 5u], removed);
        Assert.Empty(boss.elfs);
        Assert.Empty(world.Engine.Errors);
    }
}
