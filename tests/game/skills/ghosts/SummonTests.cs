using System.Numerics;
using Pinebrake.Engine;
using Pinebrake.Game;
using Pinebrake.Tests.Game.Content.Assets;
using Xunit;

namespace Pinebrake.Tests.Game.Skills.Ghosts;

/// <summary>Clones and imps on the stage: what a clone shows when hit and what it leaves in the pool, and imps that come up
/// around their caster and pay as kills.</summary>
public sealed class SummonTests : IClassFixture<StockroomBakedTests.Baked>
{
    private const int SummonRow = 690201;
    private const string CastEffect = "skboss_summon";

    private readonly StockroomBakedTests.Baked baked;

    public SummonTests(StockroomBakedTests.Baked baked) => this.baked = baked;

    [Fact]
    public void ACloneShowsSkillHitsWithoutTheHitEffectAndNormalHitsWithIt() =>
        FreshStatics.Run(typeof(SummonTests), nameof(CloneHits), baked.App);

    [Fact]
    public void TheClonesOfARangedMonsterShootAtHerFromOutOfMeleeReach() =>
        FreshStatics.Run(typeof(SummonTests), nameof(RangedClones), baked.App);

    [Fact]
    public void ASummonSkillBringsUpItsImpsAroundTheCasterAndEachPaysAsAKill() =>
        FreshStatics.Run(typeof(SummonTests), nameof(Imps), baked.App);

    private static void CloneHits(string app)
    {
        using var f = new GhostFight(app);
        // Out of the clones' sight, so that only the test's blows land.
        f.Hero.Transform.Position = new Vector3(0, 0, 30);
        f.Cast(2);
        f.Frames(2);
        var clone = f.Rig.Map.monsters.OfType<Summon>().First();
        Assert.Equal(ActorStatus.Idle, clone.status);
        Assert.NotNull(clone.hpBar);
        int hits = GhostFight.Pooled(Monster.HitEffect);
        int before = GhostFight.Numbers().Count;
        f.Hero.SetAbilityPower(clone, 2.2f);
        Assert.Equal(("3", GameConstant.skillDmgColor), GhostFight.Numbers()[before]);
        Assert.Equal(hits, GhostFight.Pooled(Monster.HitEffect));
        clone.GetAttackDamage(4f, f.Hero);
        Assert.Equal(("4", GameConstant.attackColor), GhostFight.Numbers()[^1]);
        Assert.Equal(hits - 1, GhostFight.Pooled(Monster.HitEffect));
        Assert.Equal(clone.HealthPoint - 6.2f, clone.hp, 2);

        // Chasing a target that goes from the stage (its component gone with its death's end), it stands and looks again.
        var gone = f.Rig.Map.GenerateMonster(211001, 1, new Vector3(0, 0, 40))!;
        f.Frames(1);
        clone.SetAttackTarget(gone);
        clone.DoMoveAttackTarget();
        gone.DestroySelf();
        f.Frames(2);
        Assert.Null(clone.attackTarget);
        Assert.Equal(ActorStatus.Idle, clone.status);

        // Its death hands model and bar back, its look reverted, and pays the kill of a summon.
        var bar = clone.hpBar!.SceneObject;
        var model = clone.SceneObject;
        float coins = Global.PlayerVO.Coin;
        clone.GetAbilityPower(clone.hp + 1, f.Hero);
        f.Seconds(3);
        Assert.Equal(ActorMaterial.None, clone.material);
        Assert.False(bar.ActiveSelf);
        Assert.False(model.ActiveSelf);
        Assert.Null(model.GetComponent<Summon>());
        Assert.DoesNotContain(clone, f.Rig.Map.monsters);
        Assert.True(Global.PlayerVO.Coin > coins, "the clone's kill paid nothing");
        f.Rig.NoErrors();
    }

    private static void RangedClones(string app)
    {
        using var f = new GhostFight(app);
        // The boss out of the way; a ranged monster 4 from her makes the clones.
        f.Boss.Transform.Position = new Vector3(40, 0, 40);
        var shooter = f.Rig.Map.GenerateMonster(211003, 1, new Vector3(0, 0, 6))!;
        f.Frames(1);
        Assert.Equal(AttackMode.Remote, shooter.attackMode);
        var blows = new List<Actor>();
        f.Hero.onGetAttackDamage += (_, from) => blows.Add(from);
        GhostManager.AddGhost(2, shooter);
        f.Frames(2);
        var clones = f.Rig.Map.monsters.OfType<Summon>().ToList();
        Assert.Equal(2, clones.Count);
        Assert.All(clones, c => Assert.Equal(shooter.attackRange, c.attackRange));
        f.Seconds(6);
        Assert.All(clones, c => Assert.True(Vector3.Distance(c.Transform.Position, f.Hero.Transform.Position) > GameConstant.MELEE_RANGE));
        Assert.All(clones, c => Assert.Contains(c, blows));
        Assert.Contains(clones[0].animationName, new[] { AnimationName.Magic01L, AnimationName.Magic01R });
        f.Rig.NoErrors();
    }

    private static void Imps(string app)
    {
        using var f = new GhostFight(app, ground: true);
        ObjectPool.global.Push(new SceneObject(CastEffect));
        MonsterSkillConfig.dictionary[SummonRow] = new MonsterSkillConfig
        {
            id = SummonRow,
            type = CommonSkillTypeEnum.SUMMON,
            cd = 5f,
            effect = CastEffect,
            destroyTime = 2f,
            para1 = "3",
            skillBuff = 211001,
        };
        var fight = f.Boss.SceneObject.AddComponent<CommonFightItem>();
        fight.source = f.Boss;
        var data = new CommonSkillData(MonsterSkillConfig.Get(SummonRow), fight);
        int before = f.Rig.Map.monsters.Count;
        int calls = 0;
        var cast = CommonSkillManager.Execute(data, fight, null, null, null, _ => calls++);
        var summon = Assert.IsType<SummonSkillItem>(cast);
        Assert.Equal(1, calls);
        var imps = f.Rig.Map.monsters.Skip(before).Cast<Monster>().ToList();
        Assert.Equal(3, imps.Count);
        Assert.Same(imps[^1], summon.monster);
        var casterAt = f.Boss.Transform.Position;
        foreach (var imp in imps)
        {
            Assert.Equal(SummonSkillItem.ImpName, imp.SceneObject.Name);
            Assert.Equal(211001u, imp.id);
            Assert.Same(f.Rig.Map.Transform, imp.Transform.Parent);
            Assert.InRange(Vector3.Distance(imp.bornPosition, casterAt), 0f, SummonSkillItem.Spread + 0.01f);
            Assert.Equal(GameConstant.MonsterLayer, imp.SceneObject.Layer);
        }
        var effect = f.Boss.Transform.Children.Select(c => c.SceneObject).Single(o => o.Name == CastEffect);
        f.Frames(1);
        // Each imp starts at its spot (and may have taken its first step since).
        Assert.All(imps, imp => Assert.InRange(Vector3.Distance(imp.bornPosition, imp.Transform.Position), 0f, 0.25f));

        // The cast effect counts its two seconds down on the 1-s ticks and goes at the third.
        f.Seconds(2.5);
        Assert.True(effect.Exists);
        f.Seconds(1);
        Assert.False(effect.Exists);

        uint kills = f.Rig.Map.killCount;
        foreach (var imp in imps)
            f.Hero.SetAbilityPower(imp, imp.hp + 1);
        f.Seconds(3);
        Assert.Equal(kills + 3, f.Rig.Map.killCount);
        Assert.All(imps, imp => Assert.DoesNotContain(imp, f.Rig.Map.monsters));

        // None to make: only the effect, and the chain completes.
        MonsterSkillConfig.dictionary[SummonRow].para1 = "0";
        before = f.Rig.Map.monsters.Count;
        CommonSkillManager.Execute(new CommonSkillData(MonsterSkillConfig.Get(SummonRow), fight), fight, null, null, null, _ => calls++);
        Assert.Equal(2, calls);
        Assert.Equal(before, f.Rig.Map.monsters.Count);
        f.Rig.NoErrors();
    }
}
