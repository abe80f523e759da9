using System.Numerics;
using Pinebrake.Engine;
using Pinebrake.Game;
using Pinebrake.Tests.Game.Content.Assets;
using Xunit;

namespace Pinebrake.Tests.Game.Skills.Kinds;

/// <summary>Pet and monster skills around actors that go: effects and countdowns on a model the pool hands on, a delayed blow whose
/// caster is gone, one delayed blow for casts that share its key, and blows that change the monster list as they land.</summary>
public sealed class PetSkillFaultTests : IClassFixture<StockroomBakedTests.Baked>
{
    private const int Immunity = 710401;
    private const int Single = 720701;
    private const int Sector = 720801;
    private const int Area = 720901;
    private const int Delayed = 721001;
    private const int PetLevel = 2;

    private readonly StockroomBakedTests.Baked baked;

    public PetSkillFaultTests(StockroomBakedTests.Baked baked) => this.baked = baked;

    [Fact]
    public void AModelBackFromThePoolCarriesNoEffectNorFlagOfItsLastLife() =>
        FreshStatics.Run(typeof(PetSkillFaultTests), nameof(PooledModel), baked.App);

    [Fact]
    public void ACasterThatGoesTakesItsPendingBlowAndItsAreaWithIt() =>
        FreshStatics.Run(typeof(PetSkillFaultTests), nameof(CasterGone), baked.App);

    [Fact]
    public void ADelayedBlowAtAMonsterThatDiesFirstLandsNowhere() =>
        FreshStatics.Run(typeof(PetSkillFaultTests), nameof(TargetGone), baked.App);

    [Fact]
    public void TwoDelayedBlowsArmedTogetherLandOnce() =>
        FreshStatics.Run(typeof(PetSkillFaultTests), nameof(SharedDelay), baked.App);

    [Fact]
    public void SectorBlowsThatKillAndSpawnStrikeEachMonsterOnce() =>
        FreshStatics.Run(typeof(PetSkillFaultTests), nameof(ListChanges), baked.App);

    private static void PooledModel(string app)
    {
        using var f = new PetSkillFight(app);
        // A monster immune with its effect, and another wearing a pet's single effect.
        var immune = f.Monster(Vector3.Zero);
        f.Cast(Immunity, PetSkillFight.Caster(immune), f.Hero);
        var worn = f.Monster(new Vector3(0, 0, 4));
        f.Cast(LongSingle(), f.PetCaster(new Vector3(0, 0, 2), PetLevel), worn);
        Assert.Equal(1, immune.damageState);
        var immuneModel = immune.SceneObject;
        var wornModel = worn.SceneObject;
        string effect = MonsterSkillConfig.Get(Immunity).effect, single = MonsterSkillConfig.Get(Single).effect;
        Assert.Single(PetSkillFight.Named(immuneModel.Transform, effect));
        Assert.Single(PetSkillFight.Named(wornModel.Transform, single));

        // A passed floor clears them without events; the models go back to the pool.
        f.Rig.Map.ClearMonsters();
        f.Frames(1);
        Assert.Equal(0, immune.damageState);
        Assert.Empty(PetSkillFight.Named(immuneModel.Transform, effect));
        f.Seconds(3);
        Assert.False(immuneModel.ActiveSelf);
        Assert.False(wornModel.ActiveSelf);
        Assert.Empty(PetSkillFight.Named(wornModel.Transform, single));

        // The next monsters on those models wear nothing of the last life, and no countdown of it acts on them.
        var next = new[] { f.Monster(new Vector3(5, 0, 5)), f.Monster(new Vector3(-5, 0, 5)) };
        Assert.Contains(next, m => m.SceneObject == immuneModel);
        Assert.Contains(next, m => m.SceneObject == wornModel);
        var heir = next.Single(m => m.SceneObject == immuneModel);
        heir.damageState = 2;
        f.Seconds(6);
        Assert.Equal(2, heir.damageState);
        Assert.Empty(PetSkillFight.Named(immuneModel.Transform, effect));
        Assert.Empty(PetSkillFight.Named(wornModel.Transform, single));
        Assert.All(next, m => Assert.Equal(m.HealthPoint, m.hp));
        f.Rig.NoErrors();
    }

    // The shipped single effect, kept long enough to outlast the death of the monster that wears it.
    private static int LongSingle()
    {
        const int Id = 799701;
        const float Long = 20f;
        var row = MonsterSkillConfig.Get(Single);
        MonsterSkillConfig.dictionary[Id] = new MonsterSkillConfig
        {
            id = Id,
            type = row.type,
            targetType = row.targetType,
            effect = row.effect,
            destroyTime = Long,
            cd = row.cd,
            maxAttackRange = row.maxAttackRange,
        };
        return Id;
    }

    private static void CasterGone(string app)
    {
        using var f = new PetSkillFight(app);
        var target = f.Monster(new Vector3(0, 0, 4));
        var pet = f.PetCaster(Vector3.Zero, PetLevel);
        var blows = new List<float>();
        target.onGetAbilityPower += (amount, _) => blows.Add(amount);
        var area = (SpellGroupDotDamageSkillItem)f.Cast(Area, pet, target);
        f.Cast(Delayed, pet, target);
        f.Seconds(0.2);
        // The pet leaves before its delayed blow lands and while its area burns: the area goes at once, and the blow never
        // lands (a series the area had begun runs its course).
        pet.SceneObject.Destroy();
        f.Frames(1);
        Assert.False(area.magicObj!.Exists);
        f.Seconds(3);
        Assert.DoesNotContain(blows, b => Math.Abs(b - PetSkillFight.PetDamage(Delayed, PetLevel)) < 1e-3f);
        Assert.All(blows, b => Assert.Equal(PetSkillFight.PetDamage(Area, PetLevel), b, 3));
        Assert.Empty(target.GetComponent<BuffableEntity>()!.CurrentBuffs);
        f.Rig.NoErrors();
    }

    private static void TargetGone(string app)
    {
        using var f = new PetSkillFight(app);
        var target = f.Monster(new Vector3(0, 0, 4));
        var near = f.Monster(new Vector3(1, 0, 4));
        f.Cast(Delayed, f.PetCaster(Vector3.Zero, PetLevel), target);
        f.Seconds(0.2);
        target.Die(false);
        f.Seconds(1);
        Assert.Equal(near.HealthPoint, near.hp);
        Assert.Empty(target.GetComponent<BuffableEntity>()?.CurrentBuffs ?? []);
        f.Rig.NoErrors();
    }

    private static void SharedDelay(string app)
    {
        using var f = new PetSkillFight(app);
        var target = f.Monster(new Vector3(0, 0, 4));
        var first = f.PetCaster(Vector3.Zero, PetLevel);
        var second = f.PetCaster(new Vector3(1, 0, 0), null);
        f.Cast(Delayed, first, target);
        f.Seconds(0.3);
        f.Cast(Delayed, second, target);
        f.Seconds(0.2);
        Assert.Equal(target.HealthPoint, target.hp);
        f.Seconds(0.2);
        float blow = PetSkillFight.PetDamage(Delayed, PetLevel);
        Assert.Equal(target.HealthPoint - blow, target.hp, 2);
        f.Seconds(2);
        Assert.Equal(target.HealthPoint - blow, target.hp, 2);
        f.Rig.NoErrors();
    }

    private static void ListChanges(string app)
    {
        using var f = new PetSkillFight(app);
        var pet = f.PetCaster(Vector3.Zero, PetLevel);
        var doomed = f.Monster(new Vector3(0, 0, 1));
        var others = new[] { f.Monster(new Vector3(1, 0, 1)), f.Monster(new Vector3(-1, 0, 1)) };
        doomed.HP = 1f;
        // The first death brings another monster into the list, as a floor's next group would.
        Monster? spawned = null;
        doomed.OnHurt += (_, _) => spawned ??= f.Rig.Map.GenerateMonster(PetSkillFight.MonsterId, 1, new Vector3(0, 0, 1.5f));
        var taken = new Dictionary<Actor, int>();
        foreach (var m in others)
            m.onGetAbilityPower += (_, _) => taken[m] = taken.GetValueOrDefault(m) + 1;
        f.Cast(Sector, pet, doomed);
        Assert.True(doomed.isDead);
        Assert.NotNull(spawned);
        Assert.All(others, m => Assert.Equal(1, taken.GetValueOrDefault(m)));
        f.Frames(2);
        f.Rig.NoErrors();
    }
}
