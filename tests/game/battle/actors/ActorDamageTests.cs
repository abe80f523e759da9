/*
 * Drives Actor's damage and death path through the recording Fighter. Assigning HP runs the full
 * path of clamping, hurt event and death, while assigning hp only stores a number, which the tests
 * use to arrange a state. Where a death has to finish, the engine fixture steps frames so that the
 * death clip or the wait can run out. The order of steps is read from Calls, where StopAction and
 * StopSingSkill also record the status they saw.
 */
using Pinebrake.Game;
using Pinebrake.Tests.Engine;
using Xunit;

namespace Pinebrake.Tests.Game.Battle.Actors;

/// <summary>Hit points, the two damage channels with their events, and a death that happens and pays once.</summary>
public sealed class ActorDamageTests : IDisposable
{
    private readonly EngineFixture f = new();

    public void Dispose() => f.Dispose();

    private static Fighter Fresh(string name = "A", float maxHp = 100) => Models.OnOwnModel(name, Models.Standard()).WithHp(maxHp);

    [Fact]
    public void HealingAboveTheMaximumStopsThereWithoutAHurt()
    {
        // Hit points start full at 100, so this first rise is cut back to 100 and must raise no
        // hurt.
        var a = Fresh();
        int hurts = 0;
        a.OnHurt += (_, _) => hurts++;
        a.HP = 250;
        Assert.Equal(100f, a.hp);
        Assert.Equal(0, hurts);

        a.hp = 40;
        a.HP = 250;
        Assert.Equal(100f, a.hp);
        // One point below the maximum is a real loss, so it raises the single hurt and shows that
        // the handler was listening all along.
        a.HP = 99;
        Assert.Equal(1, hurts);
    }

    [Fact]
    public void FallingBelowZeroHurtsThenDiesThenStopsTheAction()
    {
        var a = Fresh();
        a.hp = 10;
        a.status = ActorStatus.MoveToAtkTarget;
        a.OnHurt += (sender, _) => a.Calls.Add("OnHurt:" + (sender == a));
        a.HP = -5;
        Assert.Equal(-5f, a.hp);
        Assert.True(a.isDead);
        Assert.Equal(ActorStatus.Dead, a.status);
        // StopAction appears twice: first with the old status, so the running move can still be
        // recognised, then once more after the status has turned Dead.
        Assert.Equal(["OnHurt:True", "Die:True", "StopAction:MoveToAtkTarget", "StopAction:Dead"], a.Calls);
    }

    [Fact]
    public void AHurtHandlerThatHealsPreventsTheDeath()
    {
        var a = Fresh();
        // The handler writes hp directly, so no second hurt is raised. Death is decided from the
        // value left after the event, here 1 instead of -20.
        a.OnHurt += (_, _) => a.hp = 1;
        a.HP = -20;
        Assert.False(a.isDead);
        Assert.Equal(1f, a.hp);
        Assert.DoesNotContain(a.Calls, c => c.StartsWith("Die", StringComparison.Ordinal));
    }

    [Fact]
    public void AShieldSwallowsOneNormalHitButNoAbilityDamage()
    {
        var a = Fresh();
        var b = Fresh("B");
        var got = new List<string>();
        a.onGetAttackDamage += (d, by) => got.Add($"attack {d} {by.Name}");
        a.onGetAbilityPower += (d, by) => got.Add($"ability {d} {by.Name}");
        // Reading the target's hp inside the handler shows that the attacker's event comes before
        // the loss is applied.
        b.onSetAttackDamage += d => got.Add($"deals {d} (target still at {a.hp})");
        a.defendNextAttackDamge = true;

        b.SetAbilityPower(a, 10);
        Assert.Equal(90f, a.hp);
        Assert.True(a.defendNextAttackDamge);

        // The shield takes this hit and is used up: a stays at 90 and gets no attack event, yet b
        // still reports dealing 30. The next hit lands and leaves 60.
        b.SetAttackDamage(a, 30);
        Assert.Equal(90f, a.hp);
        Assert.False(a.defendNextAttackDamge);

        b.SetAttackDamage(a, 30);
        Assert.Equal(60f, a.hp);
        Assert.Equal(["ability 10 B", "deals 30 (target still at 90)", "deals 30 (target still at 90)", "attack 30 B"], got);
    }

    [Fact]
    public void DamageFromOrToTheDeadChangesNothing()
    {
        var a = Fresh();
        var dead = Fresh("Dead");
        // Only the flag is set, so the hit points stay at 100 and any damage that got through
        // would show.
        dead.isDead = true;
        dead.SetAttackDamage(a, 50);
        dead.SetAbilityPower(a, 50);
        a.SetAttackDamage(dead, 50);
        Assert.Equal(100f, a.hp);
        Assert.Equal(100f, dead.hp);
    }

    [Fact]
    public void ADeathThatDispatchesRaisesEachEventOnceWhateverHitsItAfterwards()
    {
        var a = Fresh();
        var starts = 0;
        var ends = 0;
        // A wrong sender adds 100, so one counter checks both how often the event came and who
        // raised it.
        a.onDieStart += who => starts += who == a ? 1 : 100;
        a.onDieEnd += who => ends += who == a ? 1 : 100;

        a.HP = -1;
        // Damage over time and a second kill while the death clip plays must not start the death again.
        a.HP = -30;
        // Both forms of Die are tried, since neither a loud nor a quiet repeat may raise the start
        // event again.
        a.Die(true);
        a.Die(false);
        Assert.Equal(1, starts);
        f.Frames(30);
        Assert.Equal(1, ends);

        // Another pass of the death clip, or its event sent again, does not end the death a second time.
        a.SwitchAnimation(AnimationName.Death01, true);
        f.Frames(30);
        a.animDispatcher!.Dispatch(nameof(AnimationEvent.DeathFrame));
        Assert.Equal(1, ends);
        Assert.Equal(1, a.Calls.Count(c => c.StartsWith("Death:", StringComparison.Ordinal)));
    }

    [Fact]
    public void AQuietDeathOnTheClipRaisesNothingAndALoudOneWithoutTheClipEndsAfterAShortWait()
    {
        // The standard model has a death clip, so its DeathFrame event ends this death. The false
        // passed to Die travels on to Death and keeps both events silent.
        var quiet = Fresh("Quiet");
        var events = new List<string>();
        quiet.onDieStart += _ => events.Add("quiet start");
        quiet.onDieEnd += _ => events.Add("quiet end");
        quiet.Die(false);
        Assert.Equal(AnimationName.Death01, quiet.animationName);
        f.Frames(20);
        Assert.Contains("Death:False", quiet.Calls);
        Assert.Empty(events);

        // With only an idle clip on the model no DeathFrame can arrive, so the end has to come
        // from the timed wait.
        var loud = Models.OnOwnModel("Loud", Models.Clip(AnimationName.Idle01, 1f)).WithHp(100);
        loud.onDieStart += _ => events.Add("loud start");
        loud.onDieEnd += _ => events.Add("loud end");
        loud.Die(true);
        Assert.Equal(["loud start"], events);
        // The wait is 0.025 s of game time: not yet after 0.02 s, done after the next frame.
        f.Frame(0.02);
        Assert.Equal(["loud start"], events);
        f.Frame(0.01);
        Assert.Equal(["loud start", "loud end"], events);
        f.Frames(10);
        Assert.Equal(["loud start", "loud end"], events);
    }

    [Fact]
    public void DyingWhileCastingStopsTheCastBeforeTheStatusTurnsDead()
    {
        var a = Fresh();
        a.status = ActorStatus.SingSkill;
        a.Die(true);
        // StopSingSkill still sees SingSkill as the status. If Dead were set first, the cast could
        // no longer be told from other actions.
        Assert.Equal(["Die:True", "StopAction:SingSkill", "StopSingSkill:SingSkill"], a.Calls);
        Assert.Equal(ActorStatus.Dead, a.status);
    }

    [Fact]
    public void AnActorAliveAgainCanDieAgain()
    {
        var a = Fresh();
        int ends = 0;
        a.onDieEnd += _ => ends++;
        // Reaching exactly 0 already kills. The flag, status and hit points are then put back by
        // hand, and the second death must run to its own end event.
        a.HP = 0;
        f.Frames(20);
        a.isDead = false;
        a.status = ActorStatus.Idle;
        a.hp = 100;
        a.HP = -1;
        f.Frames(20);
        Assert.Equal(2, ends);
    }
}
