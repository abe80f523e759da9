/*
 * Casts skill rows in a staged fight and checks hit points, stats, buffs and effect objects at
 * chosen moments. The theory sends each row id through FreshStatics.Run to Kind, which builds a
 * PetSkillFight and picks a scenario by the row's type; Bounds does the same for two altered rows
 * made by Variant. Time moves only when the fight runs frames or seconds, and placing a monster
 * also runs a frame. The waits in a scenario add up, so inserting one shifts every later check in
 * it.
 */
using System.Numerics;
using Pinebrake.Engine;
using Pinebrake.Game;
using Pinebrake.Tests.Game.Content.Assets;
using Xunit;

namespace Pinebrake.Tests.Game.Skills.Kinds;

/// <summary>Each pet and monster skill kind cast from the shipped rows in a fight on the stage: what it does to hit points, stats
/// and status, where its effect goes and when the effect ends.</summary>
public sealed class PetSkillKindTests : IClassFixture<StockroomBakedTests.Baked>
{
    /// <summary>
    /// Enters pet damage as a plain factor in PetDamage, so a pet's blow here is three times that
    /// of a level 1 pet.
    /// </summary>
    private const int PetLevel = 3;
    private readonly StockroomBakedTests.Baked baked;

    /// <summary>
    /// xUnit builds the fixture once for the class and hands it to the new instance made for each
    /// test; the tests take only its App value from it.
    /// </summary>
    public PetSkillKindTests(StockroomBakedTests.Baked baked) => this.baked = baked;

    [Theory]
    [InlineData(710101)]
    [InlineData(710301)]
    [InlineData(710401)]
    [InlineData(710501)]
    [InlineData(720601)]
    [InlineData(720701)]
    [InlineData(720801)]
    [InlineData(720901)]
    [InlineData(721001)]
    [InlineData(721101)]
    public void EachKindActsOnTheFight(int row) => FreshStatics.Run(typeof(PetSkillKindTests), nameof(Kind), baked.App, row);

    [Fact]
    public void NoAvatarsForACountOfNoneAndAnEffectOfNoTimeEndsAtTheFirstTick() =>
        FreshStatics.Run(typeof(PetSkillKindTests), nameof(Bounds), baked.App);

    /// <summary>
    /// Tries the two lower limits in one fight: a count of none must still show the caster's
    /// effect, and a lifetime of zero must still let the effect exist until a tick removes it.
    /// </summary>
    private static void Bounds(string app)
    {
        using var f = new PetSkillFight(app);
        var avatars = Variant(710101, 799101, para1: "0", destroyTime: 1f);
        var instant = Variant(720701, 799701, para1: "", destroyTime: 0f);
        var caster = f.Monster(Vector3.Zero);
        f.Cast(avatars, PetSkillFight.Caster(caster), f.Hero);
        Assert.Empty(PetSkillFight.Named(f.Rig.Map.Transform, AvatarShieldSkillItem.AvatarName));
        Assert.Single(PetSkillFight.Named(caster.Transform, MonsterSkillConfig.Get(avatars).effect));

        var target = f.Monster(new Vector3(0, 0, 3));
        var cast = (SpellDamageSkillItem)f.Cast(instant, f.PetCaster(new Vector3(0, 0, 1), PetLevel), target);
        // Checked before any time passes: a zero lifetime does not stop the effect from being
        // created. The wait that follows is one step plus 0.05 s, enough for the first tick to end
        // it.
        Assert.True(cast.magicObj!.Exists);
        f.Seconds(SpellDamageSkillItem.LifetimeStep + 0.05);
        Assert.False(cast.magicObj.Exists);
        f.Rig.NoErrors();
    }

    // A shipped row with another count and lifetime, under a fixture id.
    private static int Variant(int shipped, int id, string para1, float destroyTime)
    {
        var row = MonsterSkillConfig.Get(shipped);
        // A new object is stored, so the shipped row keeps its own values. Fields not listed here,
        // such as skillBuff and damageBonus, stay at their defaults, which matters if a variant is
        // ever made of a kind that reads them. An id already in the dictionary would be replaced
        // silently.
        MonsterSkillConfig.dictionary[id] = new MonsterSkillConfig
        {
            id = id,
            type = row.type,
            targetType = row.targetType,
            effect = row.effect,
            para1 = para1,
            destroyTime = destroyTime,
            cd = row.cd,
            maxAttackRange = row.maxAttackRange,
        };
        return id;
    }

    /// <summary>
    /// Runs one scenario per skill type, each on its own fight. Actors are placed before the cast
    /// that concerns them, because the instant kinds are judged straight after Cast returns.
    /// </summary>
    private static void Kind(string app, int rowId)
    {
        using var f = new PetSkillFight(app);
        var row = MonsterSkillConfig.Get(rowId);
        switch (row.type)
        {
            case CommonSkillTypeEnum.AVATAR_SHIELD:
                {
                    var caster = f.Monster(Vector3.Zero);
                    var cast = (AvatarShieldSkillItem)f.Cast(rowId, PetSkillFight.Caster(caster), f.Hero);
                    // The cast is already complete when the launcher returns; only the effect on
                    // the caster has a lifetime left to follow.
                    Assert.Equal(SkillStageTypeEnum.END, cast.stageType);
                    var avatars = PetSkillFight.Named(f.Rig.Map.Transform, AvatarShieldSkillItem.AvatarName);
                    Assert.Equal(2, avatars.Count);
                    foreach (var obj in avatars)
                    {
                        var avatar = obj.GetComponent<Monster>()!;
                        Assert.NotNull(obj.GetComponent<AvatarDestroy>());
                        Assert.Equal(ActorMaterial.fenshen, avatar.material);
                        Assert.Equal(GameConstant.MonsterLayer, obj.Layer);
                        Assert.Same(caster.Transform.Parent, obj.Transform.Parent);
                        Assert.Equal(caster.cfg!.id, avatar.cfg!.id);
                        Assert.True(avatar.hp > 0f);
                        // The distance is taken from the birth position, not the current one, with
                        // a small allowance for float rounding.
                        Assert.True(Vector3.Distance(avatar.bornPosition, caster.Transform.Position) <= AvatarShieldSkillItem.AvatarRadius + 1e-3f);
                        Assert.DoesNotContain(avatar, f.Rig.Map.monsters);
                    }
                    // The cast keeps a single monster reference, and it is the last of the two
                    // avatars in the order of the map's children.
                    Assert.Same(avatars[1].GetComponent<Monster>(), cast.monster);
                    EffectLivesOn(f, row.effect, caster.Transform, row.destroyTime + AvatarShieldSkillItem.LifetimeStep);
                    break;
                }
            case CommonSkillTypeEnum.MAGIC_SHIEL:
                {
                    var caster = f.Monster(Vector3.Zero);
                    var fight = PetSkillFight.Caster(caster);
                    f.Cast(rowId, fight, f.Hero);
                    f.Seconds(1);
                    // A second cast while the shield shows adds none, and still completes.
                    Assert.Equal(SkillStageTypeEnum.END, f.Cast(rowId, fight, f.Hero).stageType);
                    Assert.Single(PetSkillFight.Named(caster.Transform, MagicShieldSkillItem.ShieldAsset));
                    Assert.Equal(CommonFightItem.MagicShieldClip, caster.animationName);
                    // This brings the clock to 3.2 s after the first cast but only 2.2 s after the
                    // second, by which time no shield may remain.
                    f.Seconds(2.2);
                    Assert.Empty(PetSkillFight.Named(caster.Transform, MagicShieldSkillItem.ShieldAsset));
                    Assert.Equal(caster.HealthPoint, caster.hp);
                    break;
                }
            case CommonSkillTypeEnum.MAGIC_IMMUNE or CommonSkillTypeEnum.PHYSICS_IMMUNE:
                {
                    // Both immunities share this scenario and differ in their numbers: magic sets
                    // damageState 1 and raises RecoveryRatio by 0.02, physical sets 2 and raises
                    // DodgeOdds by 0.3.
                    bool magic = row.type == CommonSkillTypeEnum.MAGIC_IMMUNE;
                    var caster = f.Monster(Vector3.Zero);
                    uint stat = magic ? Property.RecoveryRatio : Property.DodgeOdds;
                    float before = caster.GetProperty(stat);
                    f.Cast(rowId, PetSkillFight.Caster(caster), f.Hero);
                    Assert.Equal(magic ? 1 : 2, caster.damageState);
                    Assert.Equal(row.skillBuff, caster.buffID);
                    float raise = magic ? 0.02f : 0.3f;
                    Assert.Equal(before + raise, caster.GetProperty(stat), 4);
                    Assert.Single(PetSkillFight.Named(caster.Transform, row.effect));
                    // The flag ends one step after the row's time: 0.1 s steps for magic, 1 s for physical.
                    double end = row.destroyTime + (magic ? MagicImmuneSkillItem.CountdownStep : PhysicsImmuneSkillItem.CountdownStep);
                    // The flag is checked a quarter second either side of its end. For a magic row
                    // of 5 s the end is 5.1 s, so the checks fall at 4.85 s and 5.35 s. The last
                    // wait subtracts the time already spent, 6.25 - 5.35 = 0.9 s, to look for the
                    // effect at 6.25 s.
                    f.Seconds(end - 0.25);
                    Assert.Equal(magic ? 1 : 2, caster.damageState);
                    f.Seconds(0.5);
                    Assert.Equal(0, caster.damageState);
                    // The effect counts in 1 s steps for both.
                    f.Seconds(row.destroyTime + ImmunityParts.LifetimeStep + 0.25 - (end + 0.25));
                    Assert.Empty(PetSkillFight.Named(caster.Transform, row.effect));
                    break;
                }
            case CommonSkillTypeEnum.LIFE_IMMUNE:
                {
                    // Whoever casts it, the buff goes on the heroine: a monster's cast, then a pet's.
                    var caster = f.Monster(Vector3.Zero);
                    // Both dodge values are read before the cast, so the raise can be seen on the
                    // heroine and its absence on the caster.
                    float before = f.Hero.DodgeOdds, casterBefore = caster.DodgeOdds;
                    f.Cast(rowId, PetSkillFight.Caster(caster), f.Hero);
                    Assert.Equal(before + 0.25f, f.Hero.DodgeOdds, 4);
                    Assert.Equal(casterBefore, caster.DodgeOdds);
                    // The wait covers the row's time and the buff's own time, bringing her dodge
                    // back to its starting value. Without that, the pet's cast below could not be
                    // measured against the same baseline.
                    f.Seconds(row.destroyTime + BuffConfig.Get(row.skillBuff).buffTime + 0.5);
                    Assert.Equal(before, f.Hero.DodgeOdds, 4);
                    f.Cast(rowId, f.PetCaster(new Vector3(2, 0, 0), PetLevel), caster);
                    Assert.Equal(before + 0.25f, f.Hero.DodgeOdds, 4);
                    break;
                }
            case CommonSkillTypeEnum.SPELL_DAMAGE:
                {
                    var target = f.Monster(new Vector3(0, 0, 3));
                    var cast = (SpellDamageSkillItem)f.Cast(rowId, f.PetCaster(Vector3.Zero, PetLevel), target);
                    var effect = cast.magicObj!;
                    Assert.Same(target.Transform, effect.Transform.Parent);
                    Assert.Equal(new Vector3(0, 1, 0), effect.Transform.LocalPosition);
                    // The cast's time left follows the counter, step by step.
                    Assert.Equal(row.destroyTime, cast.time);
                    // The extra 0.05 s carries the clock just past the third tick, so exactly
                    // three steps should be missing from the cast's time.
                    f.Seconds(3 * SpellDamageSkillItem.LifetimeStep + 0.05);
                    Assert.Equal(row.destroyTime - 3 * SpellDamageSkillItem.LifetimeStep, cast.time, 3);
                    f.Seconds(row.destroyTime + SpellDamageSkillItem.LifetimeStep + 0.1);
                    Assert.False(effect.Exists);
                    // This kind only shows its effect: the target keeps full health and no buff is
                    // left in its list.
                    Assert.Equal(target.HealthPoint, target.hp);
                    Assert.Empty(target.GetComponent<BuffableEntity>()!.CurrentBuffs);
                    break;
                }
            case CommonSkillTypeEnum.SPELL_GROUP_DAMAGE:
                {
                    // A pet at the origin facing +z: in front, at 90 degrees and inside 2.5 are struck; at 2.5 and behind are not.
                    var pet = f.PetCaster(Vector3.Zero, PetLevel);
                    // The second monster stands square to the side at 2.4 and the third at 45
                    // degrees, about 1.41 away. Among the spared, the first tests the range edge
                    // alone and the second the rear alone; the third, at about 2.83, fails on
                    // both.
                    var struck = new[] { f.Monster(new Vector3(0, 0, 1)), f.Monster(new Vector3(2.4f, 0, 0)), f.Monster(new Vector3(-1, 0, 1)) };
                    var spared = new[] { f.Monster(new Vector3(0, 0, 2.5f)), f.Monster(new Vector3(0, 0, -1)), f.Monster(new Vector3(2, 0, -2)) };
                    float heal = f.Hero.hp;
                    var cast = (SpellGroupDamageSkillItemSkillItem)f.Cast(rowId, pet, struck[0]);
                    float blow = PetSkillFight.PetDamage(rowId, PetLevel);
                    Assert.True(blow > 0f);
                    Assert.All(struck, m => Assert.Equal(m.HealthPoint - blow, m.hp, 2));
                    Assert.All(spared, m => Assert.Equal(m.HealthPoint, m.hp));
                    Assert.True(cast.SectorHitTest(new Vector3(2.4f, 0, 0)));
                    // The flat distance is only 0.1, but with the height the point is about 2.502
                    // away, so height counts towards the reach.
                    Assert.False(cast.SectorHitTest(new Vector3(0, 2.5f, 0.1f)));
                    Assert.Equal(Vector3.Zero, cast.magicObj!.Transform.Position);
                    f.Seconds(row.destroyTime + 0.3);
                    Assert.False(cast.magicObj.Exists);

                    // A pet she has not among her saved pets strikes for nothing.
                    Global.HeroVO.pets.Clear();
                    // Taken after the first blow, so the check is against the reduced value, not
                    // full health. The pet object is the same as before; clearing the saved list
                    // alone removes its damage, so the level is looked up at the cast.
                    float hp = struck[0].hp;
                    f.Cast(rowId, pet, struck[0]);
                    Assert.Equal(hp, struck[0].hp);

                    // A monster caster strikes her own target when she stands in its sector, with the boss's attack.
                    var boss = f.Monster(new Vector3(8, 0, 8), PetSkillFight.BossId);
                    f.Rig.Map.currentBoss = boss;
                    var caster = f.Monster(new Vector3(0, 0, 10));
                    f.Hero.Transform.Position = new Vector3(0, 0, 11);
                    // Her target stands at z 2.5, behind the caster at z 10 and 7.5 away from it.
                    // It can only be hit through her, since the caster's own sector does not reach
                    // it.
                    f.Hero.SetAttackTarget(spared[0]);
                    f.Cast(rowId, PetSkillFight.Caster(caster), f.Hero);
                    Assert.Equal(spared[0].HealthPoint - PetSkillFight.MonsterDamage(boss.AttackDamage, f.Rig.Map.level), spared[0].hp, 1);
                    Assert.Equal(caster.HealthPoint, caster.hp);
                    break;
                }
            case CommonSkillTypeEnum.SPELL_GROUP_DOT_DAMAGE:
                {
                    var target = f.Monster(new Vector3(0, 0, 4));
                    var far = f.Monster(new Vector3(10, 0, 4));
                    var cast = (SpellGroupDotDamageSkillItem)f.Cast(rowId, f.PetCaster(Vector3.Zero, PetLevel), target);
                    var area = cast.magicObj!.GetComponent<RangSkillItem>()!;
                    float blow = PetSkillFight.PetDamage(rowId, PetLevel);
                    Assert.Equal(blow, area.damage, 3);
                    var caster = f.Monster(new Vector3(-8, 0, 0));
                    var own = (SpellGroupDotDamageSkillItem)f.Cast(rowId, PetSkillFight.Caster(caster), target);
                    Assert.Equal(PetSkillFight.MonsterDamage(caster.AttackDamage, f.Rig.Map.level),
                        own.magicObj!.GetComponent<RangSkillItem>()!.damage, 2);
                    // Removed before any frame runs, so that only the pet's area strikes the
                    // target. Blows of a second size would spoil the whole-number check on the
                    // health lost.
                    own.magicObj.Destroy();
                    Assert.Equal(target.Transform.Position, cast.magicObj.Transform.Position);
                    f.Seconds(2.6);
                    float lost = target.HealthPoint - target.hp;
                    // Sets a minimum of two blows without fixing the exact count. The 0.01 allows
                    // for float rounding: near 100000 hit points, neighbouring float values are
                    // about 0.008 apart.
                    Assert.True(lost >= 2 * blow - 0.01f, "lost " + lost);
                    // The loss must be a whole number of blows: with a blow of 30, a loss of 90
                    // leaves remainder 0, while 100 would leave 10.
                    Assert.Equal(0f, lost % blow, 1);
                    Assert.Equal(far.HealthPoint, far.hp);
                    f.Seconds(row.destroyTime);
                    Assert.False(cast.magicObj.Exists);
                    break;
                }
            case CommonSkillTypeEnum.SPELL_GROUP_DOT_DAMAGE_DIZZY:
                {
                    var target = f.Monster(new Vector3(0, 0, 4));
                    var near = f.Monster(new Vector3(1.5f, 0, 4));
                    var far = f.Monster(new Vector3(8, 0, 4));
                    f.Cast(rowId, f.PetCaster(Vector3.Zero, PetLevel), target);
                    float blow = PetSkillFight.PetDamage(rowId, PetLevel);
                    // The two waits bracket the delay: nothing may have landed at 0.5 s, and
                    // exactly one blow must have landed by 0.8 s.
                    f.Seconds(0.5);
                    Assert.Equal(target.HealthPoint, target.hp);
                    f.Seconds(0.3);
                    Assert.Equal(target.HealthPoint - blow, target.hp, 2);
                    Assert.Equal(near.HealthPoint - blow, near.hp, 2);
                    Assert.Equal(far.HealthPoint, far.hp);
                    // The stun comes from the target's list onto each monster struck.
                    var stuns = target.GetComponent<BuffableEntity>()!.CurrentBuffs.Where(b => b.cfg.StatusID == row.skillBuff).ToList();
                    // One entry for the target and one for its neighbour 1.5 away, both held in
                    // the target's own list; the obj of an entry tells which monster is stunned.
                    Assert.Equal(2, stuns.Count);
                    Assert.Contains(stuns, b => b.obj == near.SceneObject);

                    // A monster aims at the heroine: the box is at her, the stun comes from her, and the blow is a monster's,
                    // on the caster's own attack while no boss is called.
                    var caster = f.Monster(new Vector3(-6, 0, -10));
                    // The fight places the heroine at (0, 0, -10), so this monster is 1 away from
                    // her and the caster 6 away. The caster's untouched health below depends on
                    // that gap.
                    var byHer = f.Monster(new Vector3(1, 0, -10));
                    f.Cast(rowId, PetSkillFight.Caster(caster), f.Hero);
                    f.Seconds(0.8);
                    float monsterBlow = PetSkillFight.MonsterDamage(caster.AttackDamage, f.Rig.Map.level);
                    Assert.Equal(byHer.HealthPoint - monsterBlow, byHer.hp, 1);
                    Assert.Equal(caster.HealthPoint, caster.hp);
                    Assert.Contains(f.Hero.GetComponent<BuffableEntity>()!.CurrentBuffs, b => b.obj == byHer.SceneObject);
                    break;
                }
            case CommonSkillTypeEnum.LIFE_RECOVER:
                {
                    // Half health leaves room to recover; at full health a rise could not be seen.
                    f.Hero.HP = 0.5f * f.Hero.HealthPoint;
                    var caster = f.Monster(Vector3.Zero);
                    var cast = (LifeRecoverSkillItem)f.Cast(rowId, PetSkillFight.Caster(caster), f.Hero);
                    Assert.Same(f.Hero.Transform, cast.magicObj!.Transform.Parent);
                    Assert.Equal(Vector3.Zero, cast.magicObj.Transform.LocalPosition);
                    // The check after this wait asks only for a rise, so the amount recovered and
                    // the number of ticks stay open.
                    f.Seconds(2.1);
                    Assert.True(f.Hero.hp > 0.5f * f.Hero.HealthPoint, "she did not recover");
                    Assert.Equal(caster.HealthPoint, caster.hp);
                    f.Seconds(row.destroyTime);
                    Assert.False(cast.magicObj.Exists);
                    break;
                }
            default:
                // A row whose type has no scenario fails here, so an id added to the theory cannot
                // pass without being checked.
                throw new InvalidOperationException("no scenario for kind " + row.type);
        }
        f.Rig.NoErrors();
    }

    // The effect sits on the anchor, then is gone once its counter and one more step have passed.
    private static void EffectLivesOn(PetSkillFight f, string name, Transform anchor, double life)
    {
        // Must be called straight after the cast, as the life is counted from now. The object is
        // held by reference, so both later checks concern this same effect. For a life of 6 s they
        // fall at 5.8 s, still there, and 6.2 s, gone.
        var effect = Assert.Single(PetSkillFight.Named(anchor, name));
        f.Seconds(life - 0.2);
        Assert.True(effect.Exists);
        f.Seconds(0.4);
        Assert.False(effect.Exists);
    }
}
