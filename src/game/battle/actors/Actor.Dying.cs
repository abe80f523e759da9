using System.Collections;
using Pinebrake.Engine;

namespace Pinebrake.Game;

public abstract partial class Actor
{
    /// <summary>How long a model without a death clip takes to die, in seconds of game time.</summary>
    public const float DeathWithoutClipSeconds = 0.025f;

    /// <summary>A death has started and not yet ended.</summary>
    private bool deathPending;

    /// <summary>Whether the death in progress raises the death events.</summary>
    private bool deathDispatch;

    /// <summary>Starts the death: the death clip, or a short wait, ends it through <see cref="Death"/>.</summary>
    /// <remarks>
    /// With <paramref name="dispatch"/> false neither death event is raised, which clears an actor without reward.
    /// An actor that is already dead is left alone; overrides test <see cref="isDead"/> before they run this.
    /// </remarks>
    public virtual void Die(bool dispatch)
    {
        if (isDead)
            return;
        isDead = true;
        deathPending = true;
        deathDispatch = dispatch;
        if (dispatch)
            onDieStart?.Invoke(this);
        StopAction();
        SwitchStatus(ActorStatus.Dead);
        StopAnimation();
        if (HasAnimation(AnimationName.Death01))
            SwitchAnimation(AnimationName.Death01, true);
        else
            StartRoutine(EndDeathShortly());
    }

    /// <summary>Ends the death; the base raises <see cref="onDieEnd"/> when the death dispatches.</summary>
    /// <remarks>Overrides run this first, then release what the actor holds.</remarks>
    public virtual void Death(bool dispatch)
    {
        if (dispatch)
            onDieEnd?.Invoke(this);
    }

    /// <summary>Ends the death in progress, once: a second death frame, or one without a death, changes nothing.</summary>
    private void EndDeath()
    {
        if (!deathPending)
            return;
        deathPending = false;
        Death(deathDispatch);
    }

    private IEnumerator EndDeathShortly()
    {
        yield return Wait.Seconds(DeathWithoutClipSeconds);
        EndDeath();
    }
}
