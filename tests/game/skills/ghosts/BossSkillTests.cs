/*
 * Casts boss skills 1 to 12, one test case per kind, and checks their effect on a staged fight.
 * The theory hands its number to the static method Kind by name through FreshStatics.Run, and Kind
 * builds a GhostFight and branches on the number. Each branch casts, steps game time with Frames,
 * Seconds or Trace, and then reads the hits on the hero, the actors' statuses and the effect pool.
 * Hits pile up in HerHits over a branch, so a second cast is judged either after a Clear or
 * against the earlier count. The closing error check covers all the kinds.
 */
using System.Numerics;
using Pinebrake.Engine;
using Pinebrake.Game;
using Pinebrake.Tests.Game.Content.Assets;
using Xunit;

namespace Pinebrake.Tests.Game.Skills.Ghosts;

/// <summary>Each boss skill in a fight on the stage: what it does to hit points, stats and status, and how it ends.</summary>
public sealed class BossSkillTests : IClassFixture<StockroomBakedTests.Baked>
{
    /// <summary>
    /// xUnit creates the class fixture once and gives it to the new test instance made for each
    /// row, so the twelve kinds share one bake.
    /// </summary>
    private readonly StockroomBakedTests.Baked baked;

    public BossSkillTests(StockroomBakedTests.Baked baked) => this.baked = baked;

    /// <summary>
    /// Each row needs its own case in Kind: a number without one would pass on the attack check and
    /// the error check alone.
    /// </summary>
    [Theory]
    [InlineData(1u)]
    [InlineData(2u)]
    [InlineData(3u)]
    [InlineData(4u)]
    [InlineData(5u)]
    [InlineData(6u)]
    [InlineData(7u)]
    [InlineData(8u)]
    [InlineData(9u)]
    [InlineData(10u)]
    [InlineData(11u)]
    [InlineData(12u)]
    public void EachBossSkillActsOnTheFight(uint kind) => FreshStatics.Run(typeof(BossSkillTests), nameof(Kind), baked.App, kind);

    /// <summary>
    /// Called by name with the arguments (app, kind), so its parameters must stay in step with the
    /// FreshStatics.Run call.
    /// </summary>
    private static void Kind(string app, uint kind)
    {
        // Only kind 3 asks for the shipped groups; it is the one case that expects a wave of
        // monsters.
        using var f = new GhostFight(app, shippedGroups: kind == 3);
        float atk = f.Boss.AttackDamage;
        // At zero attack every expected amount below would be 0, and 0.33 times could not be told
        // from 100 times.
        Assert.True(atk > 0f);
        switch (kind)
        {
            case 1:
                {
                    // Counted before the cast: one fewer during the skill shows the effect came
                    // out of the pool, and the same count afterwards shows it went back.
                    int stock = GhostFight.Pooled(Ghost_0001.EffectName);
                    var rain = (Ghost_0001)f.Cast(1);
                    f.Frames(1);
                    Assert.Equal(stock - 1, GhostFight.Pooled(Ghost_0001.EffectName));
                    Assert.Equal(f.Hero.Transform.Position, rain.effect!.Transform.Position);
                    // Hung on the map and not on an actor, the rain does not follow her or the
                    // boss.
                    Assert.Same(f.Rig.Map.Transform, rain.effect.Transform.Parent);
                    Assert.Equal(0.33f * atk, Assert.Single(f.HerHits).Amount, 3);
                    // Runs past the end of the skill. An eighth hit would be due near 2.1 s,
                    // inside this time, so a count of seven also shows that the skill stopped
                    // before it.
                    f.Seconds(2.2);
                    // A hit at once, then one at the first frame past each 0.3 s: at 0.3, 0.6 ... 1.8.
                    Assert.Equal(7, f.HerHits.Count);
                    Assert.All(f.HerHits, h => Assert.Same(f.Boss, h.From));
                    Assert.False(GhostFight.Has<Ghost_0001>(f.Boss));
                    Assert.Equal(stock, GhostFight.Pooled(Ghost_0001.EffectName));
                    break;
                }
            case 2:
                {
                    f.Cast(2);
                    f.Frames(2);
                    // Copied to a list because the map's own list changes when a clone dies, while
                    // clones[0] is still needed then.
                    var clones = f.Rig.Map.monsters.OfType<Summon>().ToList();
                    Assert.Equal(2, clones.Count);
                    foreach (var clone in clones)
                    {
                        Assert.Same(f.Boss, clone.owner);
                        Assert.Equal(ActorMaterial.fenshen, clone.material);
                        Assert.Equal(0.33f * atk, clone.AttackDamage, 3);
                        // A third of the boss's maximum, not of its current hp; the next check has
                        // the clone start at its own full health.
                        Assert.Equal(0.33f * f.Boss.HealthPoint, clone.HealthPoint, 2);
                        Assert.Equal(clone.HealthPoint, clone.hp, 2);
                        Assert.Equal(f.Boss.DodgeOdds, clone.DodgeOdds);
                        Assert.Equal(f.Boss.MoveSpeed, clone.MoveSpeed);
                        Assert.Equal(f.Boss.modelName, clone.modelName);
                        // The very same object, not an equal copy, so a change to the boss's
                        // enemies reaches the clones too.
                        Assert.Same(f.Boss.enemies, clone.enemies);
                    }
                    Assert.Equal(-1f, clones[0].Transform.Position.X, 3);
                    Assert.Equal(1f, clones[1].Transform.Position.X, 3);
                    // The skill leaves the boss after calling the clones, which live on without
                    // it.
                    Assert.False(GhostFight.Has<Ghost_0002>(f.Boss));
                    // The clones fight her: her health falls to their blows.
                    f.Seconds(6);
                    Assert.True(f.Hero.hp < f.Hero.HealthPoint, "the clones never hit her");
                    // A clone killed pays and goes back to the pool as a plain model.
                    var first = clones[0];
                    // Taken before the kill, because the checks below follow the model into the
                    // pool after the clone is gone.
                    var model = first.SceneObject;
                    // One point more than it has left, so a single blow is enough.
                    f.Hero.SetAbilityPower(first, first.hp + 1);
                    f.Seconds(3);
                    Assert.DoesNotContain(first, f.Rig.Map.monsters);
                    // A Summon left on the pooled model would come back with its next user.
                    Assert.Null(model.GetComponent<Summon>());
                    Assert.False(model.ActiveSelf);
                    // A clone shares the boss's model name, and that name is the pool's key.
                    Assert.Contains(model, ObjectPool.global[f.Boss.modelName]);
                    break;
                }
            case 3:
                {
                    int before = f.Rig.Map.monsters.Count;
                    var bossAt = f.Boss.Transform.Position;
                    f.Cast(3);
                    f.Frames(2);
                    Assert.True(f.Rig.Map.monsters.Count > before, "no wave came");
                    // Counts on new monsters being added at the end of the list. IsType wants
                    // exactly Monster, so a derived type fails; Assert.All passes on an empty
                    // list, which is why the count is checked first.
                    Assert.All(f.Rig.Map.monsters.Skip(before), m => Assert.IsType<Monster>(m));
                    Assert.False(GhostFight.Has<Ghost_0003>(f.Boss));
                    break;
                }
            case 4:
            case 5:
                {
                    // These two kinds must change nothing in three quiet seconds: the boss's hp
                    // stays exactly equal and she takes no hit.
                    float hp = f.Boss.hp;
                    f.Cast(kind);
                    f.Seconds(3);
                    Assert.Equal(hp, f.Boss.hp);
                    Assert.Empty(f.HerHits);
                    Assert.True(kind == 4 ? GhostFight.Has<Ghost_0004>(f.Boss) : GhostFight.Has<Ghost_0005>(f.Boss));
                    // Kept from before the death, so that the same model can be checked one frame
                    // later and again once it is inactive.
                    var model = f.Boss.SceneObject;
                    f.Boss.Die(true);
                    f.Frames(1);
                    // Kind 4 ends with its puppet's death; kind 5 has no puppet and stays until the model goes to the pool.
                    Assert.Equal(kind == 5, model.GetComponent<Ghost_0005>() != null);
                    Assert.Null(model.GetComponent<Ghost_0004>());
                    f.Seconds(5);
                    Assert.False(model.ActiveSelf);
                    Assert.Empty(model.GetComponents<Ghost>());
                    break;
                }
            case 6:
                {
                    float max = f.Boss.HealthPoint;
                    // Low enough to watch five heals of 0.2 of the maximum, the first at once and
                    // then one each half second: 0.1, 0.3, 0.5, 0.7, 0.9, then full.
                    f.Boss.hp = 0.1f * max;
                    int stock = GhostFight.Pooled(Ghost_0006.EffectName);
                    f.Cast(6);
                    f.Frames(1);
                    Assert.Equal(0.3f * max, f.Boss.hp, 2);
                    f.Seconds(0.4);
                    Assert.Equal(0.3f * max, f.Boss.hp, 2);
                    f.Seconds(0.15);
                    Assert.Equal(0.5f * max, f.Boss.hp, 2);
                    // Two more heals make 0.9; the next one is capped at the maximum.
                    f.Seconds(1);
                    Assert.Equal(0.9f * max, f.Boss.hp, 2);
                    f.Seconds(0.5);
                    Assert.Equal(max, f.Boss.hp, 2);
                    f.Boss.hp = 0.1f * max;
                    f.Seconds(4);
                    Assert.False(GhostFight.Has<Ghost_0006>(f.Boss));
                    // Lowered again once the skill is gone: at full health the cap would hide a
                    // late heal, while at 0.1 any heal shows.
                    f.Boss.hp = 0.1f * max;
                    f.Seconds(1);
                    Assert.Equal(0.1f * max, f.Boss.hp, 2);
                    // Its effect is a copy of its own, filed in the pool when it ends.
                    if (Stockroom.HasAsset(Ghost_0006.EffectName))
                        Assert.Equal(stock + 1, GhostFight.Pooled(Ghost_0006.EffectName));
                    break;
                }
            case 7:
                {
                    f.Cast(7);
                    // No frame is run here between the cast and the check, so the blow must have
                    // landed by the time Cast returns.
                    Assert.Equal(5f * atk, Assert.Single(f.HerHits).Amount, 3);
                    var layer = UIMgr.layers[(int)UILayerType.Layer1]!;
                    // The mark is looked for under the UI layer, not on the map, and Single fails
                    // if there is none or more than one.
                    var mark = layer.Children.Select(c => c.SceneObject).Single(o => o.Name == Ghost_0007.EffectName);
                    Assert.Equal(new Vector3(100f), mark.Transform.LocalScale);
                    f.Frames(1);
                    Assert.False(GhostFight.Has<Ghost_0007>(f.Boss));
                    f.Seconds(2.5);
                    Assert.Single(f.HerHits);
                    Assert.False(mark.ActiveSelf);
                    // Without a target: nothing.
                    f.Boss.SetAttackTarget(null);
                    f.Cast(7);
                    // HerHits was not cleared, so the one entry is still the first blow and the
                    // second cast added none.
                    Assert.Single(f.HerHits);
                    break;
                }
            case 8:
                {
                    int stock = GhostFight.Pooled(GhostFight.FixtureEffect);
                    // Unlike the rain, this kind is given its effect by name in the cast; the last
                    // part of this case leaves the name out.
                    var area = (Ghost_0008)f.Cast(8, GhostFight.FixtureEffect);
                    f.Frames(1);
                    Assert.Equal(ActorStatus.HoldSkill, f.Boss.status);
                    Assert.Equal(AnimationName.Boss01, f.Boss.animationName);
                    Assert.Equal(f.Hero.Transform.Position, area.effect!.Transform.Position);
                    Assert.Equal(stock - 1, GhostFight.Pooled(GhostFight.FixtureEffect));
                    var held = f.Trace(f.Boss, 2.2);
                    // The same rhythm as the rain: one hit at once and six more, 0.3 s apart.
                    Assert.Equal(7, f.HerHits.Count);
                    Assert.All(f.HerHits, h => Assert.Equal(0.33f * atk, h.Amount, 3));
                    GhostFight.HeldUntil(held, 2.0);
                    Assert.Equal(stock, GhostFight.Pooled(GhostFight.FixtureEffect));

                    // A hold stopped after a second ends it at once, without making the boss idle.
                    f.HerHits.Clear();
                    f.Cast(8, GhostFight.FixtureEffect);
                    f.Seconds(1);
                    // Counted just before the stop, so that a single hit after it would break the
                    // comparison two seconds later.
                    int hits = f.HerHits.Count;
                    f.Boss.StopAction();
                    f.Frames(1);
                    Assert.False(GhostFight.Has<Ghost_0008>(f.Boss));
                    Assert.Equal(stock, GhostFight.Pooled(GhostFight.FixtureEffect));
                    var after = f.Trace(f.Boss, 2);
                    Assert.Equal(hits, f.HerHits.Count);
                    // Not made idle by the skill: the boss holds until something else moves it.
                    Assert.All(after, t => Assert.Equal(ActorStatus.HoldSkill, t.Status));

                    // No effect named: the damage still comes.
                    f.HerHits.Clear();
                    f.Cast(8);
                    f.Frames(1);
                    Assert.Single(f.HerHits);
                    break;
                }
            case 9:
                {
                    f.Cast(9);
                    f.Frames(1);
                    Assert.Equal(10f * atk, Assert.Single(f.HerHits).Amount, 3);
                    // The blow puts kind 10, the stop, on her, while kind 9 itself is gone from
                    // the boss after the same frame.
                    Assert.True(GhostFight.Has<Ghost_0010>(f.Hero));
                    Assert.False(GhostFight.Has<Ghost_0009>(f.Boss));
                    var blow = f.Rig.Map.Transform.Children.Select(c => c.SceneObject).Single(o => o.Name == Ghost_0009.EffectName);
                    Assert.Equal(2.5f, blow.Transform.Position.Z, 3);
                    var trace = f.Trace(f.Hero, 2.5);
                    Assert.False(GhostFight.Has<Ghost_0010>(f.Hero));
                    // Stopped, she stands until the stop ends and then walks on.
                    Assert.All(trace.Where(t => t.At < 1.9), t => Assert.Equal(ActorStatus.Idle, t.Status));
                    Assert.Equal(ActorStatus.MoveToDestination, GhostFight.FirstAfter(trace, 1.9, s => s != ActorStatus.Idle));
                    // The blow's effect, left on the ground, has gone back by itself.
                    Assert.False(blow.ActiveSelf);
                    // She out of reach (2 around the point 2.5 ahead): nothing.
                    f.HerHits.Clear();
                    // She stands 5 - 2.5 = 2.5 from the centre of the blow, just outside its reach
                    // of 2.
                    f.Hero.Transform.Position = new Vector3(0, 0, 5);
                    f.Cast(9);
                    f.Frames(1);
                    Assert.Empty(f.HerHits);
                    break;
                }
            case 10:
                {
                    // The boss far from her, out of sight: nothing else moves her.
                    f.Boss.SetPosition(new Vector3(30, 0, 0));
                    f.Boss.Transform.Position = new Vector3(30, 0, 0);
                    // Put on her directly, without the blow of kind 9, so her hits must stay empty
                    // to the end of this part.
                    var stop = GhostManager.AddGhost(10, f.Hero)!;
                    f.Frames(1);
                    // Kept now, because the effect is checked after the stop has ended and let go
                    // of it.
                    var shown = ((Ghost_0010)stop)._effect!;
                    Assert.Same(f.Hero.Transform, shown.Transform.Parent);
                    Assert.Equal(Vector3.Zero, shown.Transform.LocalPosition);
                    Assert.False(f.Hero.IsMoving);
                    var trace = f.Trace(f.Hero, 2.2);
                    Assert.All(trace.Where(t => t.At < 1.9), t => Assert.Equal(ActorStatus.Idle, t.Status));
                    Assert.Equal(ActorStatus.MoveToDestination, f.Hero.status);
                    Assert.False(shown.ActiveSelf);
                    Assert.NotSame(f.Hero.Transform, shown.Transform.Parent);
                    Assert.Empty(f.HerHits);
                    // A floor passed meanwhile keeps her in its hands: the end of the stop does not send her walking.
                    GhostManager.AddGhost(10, f.Hero);
                    // One frame lets the stop take hold before the floor is passed; otherwise the
                    // order under test would not occur.
                    f.Frames(1);
                    f.Hero.SwitchStatus(ActorStatus.PassLevel);
                    f.Seconds(2.2);
                    Assert.Equal(ActorStatus.PassLevel, f.Hero.status);
                    Assert.False(GhostFight.Has<Ghost_0010>(f.Hero));
                    // On a monster it stands again.
                    f.Boss.SwitchStatus(ActorStatus.MoveToAtkTarget);
                    GhostManager.AddGhost(10, f.Boss);
                    f.Seconds(2.2);
                    Assert.Equal(ActorStatus.Idle, f.Boss.status);
                    break;
                }
            case 11:
                {
                    var sweep = (Ghost_0011)f.Cast(11);
                    f.Frames(1);
                    Assert.Equal(ActorStatus.HoldSkill, f.Boss.status);
                    // Without the asset in the bundles only the effect check is skipped; the hold
                    // and the damage are still tested.
                    if (Stockroom.HasAsset(Ghost_0011.EffectName))
                        Assert.Same(f.Boss.Transform, sweep.effect!.Transform.Parent);
                    var trace = f.Trace(f.Boss, 2.2);
                    // At once, then at the first frame past each 0.1 s of the two seconds.
                    Assert.InRange(f.HerHits.Count, 15, 21);
                    Assert.All(f.HerHits, h => Assert.Equal(0.33f * atk, h.Amount, 3));
                    GhostFight.HeldUntil(trace, 2.0);
                    Assert.Null(sweep.effect);
                    // Behind the boss she is out of the half circle.
                    f.HerHits.Clear();
                    // The boss faces positive Z, so this puts her straight behind it.
                    f.Hero.Transform.Position = new Vector3(0, 0, -2);
                    f.Cast(11);
                    f.Seconds(2.2);
                    Assert.Empty(f.HerHits);
                    break;
                }
            case 12:
                {
                    f.Cast(12);
                    f.Frames(1);
                    // One start for the three traces below, so that their times run on and can be
                    // joined into one for HeldUntil.
                    double start = Time.Elapsed;
                    var trace = f.Trace(f.Boss, 0.45, start);
                    // With the next 0.1 s this brackets the blow: none by 0.45 s, exactly one by
                    // 0.55 s.
                    Assert.Empty(f.HerHits);
                    trace.AddRange(f.Trace(f.Boss, 0.1, start));
                    Assert.Equal(100f * atk, Assert.Single(f.HerHits).Amount, 3);
                    // Brings the watched time to 2.75 s, past the end of the hold at 2.5, and
                    // shows that no second blow follows.
                    trace.AddRange(f.Trace(f.Boss, 2.2, start));
                    Assert.Single(f.HerHits);
                    GhostFight.HeldUntil(trace, 2.5);
                    Assert.False(GhostFight.Has<Ghost_0012>(f.Boss));
                    break;
                }
        }
        // Reached only when the kind's own checks have passed; it catches errors logged along the
        // way that no check above looks at.
        f.Rig.NoErrors();
    }
}
