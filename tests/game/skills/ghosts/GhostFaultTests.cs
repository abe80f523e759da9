using System.Numerics;
using Pinebrake.Engine;
using Pinebrake.Game;
using Pinebrake.Tests.Game.Content.Assets;
using Xunit;

namespace Pinebrake.Tests.Game.Skills.Ghosts;

/// <summary>Boss skills against actors that go: a death without events, a model in the pool and its next user, effects left
/// behind, the monster list changing during a hit, and blows sent back.</summary>
public sealed class GhostFaultTests : IClassFixture<StockroomBakedTests.Baked>
{
    private readonly StockroomBakedTests.Baked baked;

    public GhostFaultTests(StockroomBakedTests.Baked baked) => this.baked = baked;

    [Fact]
    public void SkillsOnABossClearedWithoutEventsEndAndItsPooledModelComesBackBare() =>
        FreshStatics.Run(typeof(GhostFaultTests), nameof(ClearedBoss), baked.App);

    [Fact]
    public void TheRainOfABossThatDiesStaysWhereItFellAndGoesBackWhenItWouldHaveEnded() =>
        FreshStatics.Run(typeof(GhostFaultTests), nameof(RainLeftBehind), baked.App);

    [Fact]
    public void HerRainHitsEveryMonsterAroundItsTargetWhileTheListChangesUnderIt() =>
        FreshStatics.Run(typeof(GhostFaultTests), nameof(HerRain), baked.App);

    [Fact]
    public void ABlowSentBackToACloneIsTakenOnceAndNotSentOnAgain() =>
        FreshStatics.Run(typeof(GhostFaultTests), nameof(Rebound), baked.App);

    private static void ClearedBoss(string app)
    {
        using var f = new GhostFight(app);
        float max = f.Boss.HealthPoint;
        f.Boss.hp = 0.1f * max;
        foreach (uint kind in new uint[] { 10, 4, 5, 6, 8, 11, 12, 2 })
            f.Cast(kind, GhostFight.FixtureEffect);
        f.Frames(1);
        var model = f.Boss.SceneObject;
        Assert.Equal(7, model.GetComponents<Ghost>().Count);
        var clones = f.Rig.Map.monsters.OfType<Summon>().Select(c => c.SceneObject).ToList();
        Assert.Equal(2, clones.Count);
        int hits = f.HerHits.Count;
        var stop = model.GetComponent<Ghost_0010>()!._effect!;

        // A passed floor clears the stage: deaths without events, so no skill hears the start of the death.
        f.Rig.Map.ClearMonsters();
        float hp = f.Boss.hp;
        f.Seconds(3);
        Assert.False(model.ActiveSelf);
        Assert.Empty(model.GetComponents<Ghost>());
        Assert.Equal(hp, f.Boss.hp);
        Assert.Equal(hits, f.HerHits.Count);
        // The clones went with the stage's other monsters, and their models are plain again.
        Assert.Empty(f.Rig.Map.monsters);
        Assert.All(clones, c => Assert.False(c.ActiveSelf));
        Assert.All(clones, c => Assert.Null(c.GetComponent<Summon>()));
        // What the skills hung on the model has left it.
        Assert.NotSame(model.Transform, stop.Transform.Parent);
        Assert.DoesNotContain(model.Transform.Children, c => c.SceneObject.Name is Ghost_0010.EffectName or Ghost_0011.EffectName);

        // The next monster of that model is a plain one: no skill from the last life acts on it.
        var next = f.Rig.Map.GenerateMonster(GhostFight.BossId, 1, new Vector3(0, 0, 20))!;
        Assert.Same(model, next.SceneObject);
        f.Frames(1);
        next.hp = 0.1f * next.HealthPoint;
        f.Seconds(2);
        Assert.Equal(0.1f * next.HealthPoint, next.hp, 2);
        Assert.Empty(model.GetComponents<Ghost>());
        f.Rig.NoErrors();
    }

    private static void RainLeftBehind(string app)
    {
        using var f = new GhostFight(app);
        int stock = GhostFight.Pooled(Ghost_0001.EffectName);
        var rain = (Ghost_0001)f.Cast(1);
        f.Seconds(0.5);
        var effect = rain.effect!;
        int hits = f.HerHits.Count;
        f.Boss.Die(true);
        f.Frames(1);
        Assert.False(GhostFight.Has<Ghost_0001>(f.Boss));
        Assert.True(effect.ActiveSelf);
        Assert.Equal(f.Hero.Transform.Position, effect.Transform.Position);
        f.Seconds(1.6);
        Assert.Equal(hits, f.HerHits.Count);
        Assert.False(effect.ActiveSelf);
        Assert.Equal(stock, GhostFight.Pooled(Ghost_0001.EffectName));
        f.Rig.NoErrors();
    }

    private static void HerRain(string app)
    {
        using var f = new GhostFight(app);
        // The boss out of the way; three monsters near her target and one 3 away from it.
        f.Boss.Transform.Position = new Vector3(40, 0, 40);
        var target = f.Rig.Map.GenerateMonster(211001, 1, new Vector3(10, 0, 0))!;
        var near = f.Rig.Map.GenerateMonster(211001, 1, new Vector3(11, 0, 0))!;
        var far = f.Rig.Map.GenerateMonster(211001, 1, new Vector3(13, 0, 0))!;
        f.Frames(1);
        f.Hero.baseProperties[Property.AttackDamage] = new Property(Property.AttackDamage, 30f);
        f.Hero.RebaseProperties();
        f.Hero.SetAttackTarget(target);
        var taken = new Dictionary<Actor, float>();
        foreach (var m in new[] { target, near, far })
            m.onGetAbilityPower += (amount, _) => taken[m] = taken.GetValueOrDefault(m) + amount;
        // The first monster hit brings another into the list, as a hurt that casts a wave would.
        bool spawned = false;
        target.OnHurt += (_, _) =>
        {
            if (!spawned)
                f.Rig.Map.GenerateMonster(211001, 1, new Vector3(30, 0, 30));
            spawned = true;
        };
        var rain = GhostManager.AddGhost(1, f.Hero)!;
        f.Frames(1);
        Assert.True(spawned);
        Assert.Equal(target.Transform.Position, ((Ghost_0001)rain).effectPos);
        Assert.Equal(0.33f * 30f, taken[target], 3);
        Assert.Equal(0.33f * 30f, taken[near], 3);
        Assert.False(taken.ContainsKey(far));
        Assert.Empty(f.HerHits);
        f.Rig.NoErrors();
    }

    private static void Rebound(string app)
    {
        using var f = new GhostFight(app);
        f.Hero.Transform.Position = new Vector3(0, 0, 30);
        f.Cast(2);
        f.Frames(2);
        var clone = f.Rig.Map.monsters.OfType<Summon>().First();
        f.Hero.baseProperties[Property.ReboundRatio] = new Property(Property.ReboundRatio, 1f);
        f.Hero.RebaseProperties();
        var back = new List<float>();
        clone.onGetAbilityPower += (amount, _) => back.Add(amount);
        float before = f.Hero.hp;
        clone.SetAttackDamage(f.Hero, 5f);
        Assert.Equal(before - 5f, f.Hero.hp, 2);
        Assert.Equal([5f], back);
        Assert.Equal(before - 5f, f.Hero.hp, 2);
        f.Rig.NoErrors();
    }
}
