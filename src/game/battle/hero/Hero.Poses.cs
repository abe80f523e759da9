/*
 * Drives the heroine's status, her clips and the effect objects tied to them. Most poses take one
 * path: halt any movement, switch status, then start a clip. Level passing is spread over several
 * calls: PassLevelUp shows the first effect and schedules PlayPass01, PassLevelDown swaps that
 * effect for the second, and PassLevelOver hides the second and sends her on. Swing effects
 * instead follow the clip changes reported to OnAnimationChanged, which Initialize subscribes.
 */
using Pinebrake.Engine;

namespace Pinebrake.Game;

public sealed partial class Hero
{
    private const float PlayPassDelay = 0.2f;
    private const string WinSound = "1005";

    /// <summary>Changes her status; the move effect shows exactly while she walks, and a swing ends out-of-fight regeneration.</summary>
    public override void SwitchStatus(ActorStatus s)
    {
        if (s == status)
            return;
        if (moveEffect != null)
        {
            // Here status is still the one she is leaving, so this comparison has to stay ahead of
            // the base call.
            if (IsWalking(status))
                moveEffect.SetActive(false);
            else if (IsWalking(s))
                moveEffect.SetActive(true);
        }
        base.SwitchStatus(s);
        // Reads the field after the base call, not s, so regeneration ends only if she really is
        // in Attack by then.
        if (status == ActorStatus.Attack)
            ExitFightRecovery = false;
    }

    private static bool IsWalking(ActorStatus s) => s is ActorStatus.MoveToDestination or ActorStatus.MoveToAtkTarget;

    /// <summary>Hides the swing effect of the clip that ended and shows the one of the clip that starts.</summary>
    private void OnAnimationChanged(string lastName, string animationName)
    {
        // Hiding comes first: were both names Attack01, the reverse order would leave its effect
        // hidden.
        SwingEffectOf(lastName)?.SetActive(false);
        SwingEffectOf(animationName)?.SetActive(true);
    }

    private SceneObject? SwingEffectOf(string clip) => clip switch
    {
        AnimationName.Attack01 => attackEffect01,
        AnimationName.Attack02 => attackEffect02,
        AnimationName.Attack03 => attackEffect03,
        _ => null,
    };

    private void Stop()
    {
        if (IsMoving)
            StopMove();
    }

    /// <summary>Stands still, status Idle, clip "Attack_idle01".</summary>
    public new void Idle()
    {
        // Idle hides any base member of that name rather than overriding it, so a call through an
        // Actor reference does not run these steps.
        Stop();
        SwitchStatus(ActorStatus.Idle);
        SwitchAnimation(AnimationName.Attack_idle01, true);
    }

    /// <summary>The first level-passing pose; the passing clip follows shortly.</summary>
    public void PassLevelUp()
    {
        Stop();
        SwitchStatus(ActorStatus.PassLevel);
        SwitchAnimation(AnimationName.Attack_idle01, true);
        passLevelEffect01?.SetActive(true);
        Invoke(nameof(PlayPass01), PlayPassDelay);
    }

    public void PlayPass01()
    {
        // With a _crazyAnimation set, the clip plays there and SwitchAnimation is skipped.
        if (_crazyAnimation != null)
            _crazyAnimation.Play(AnimationName.Pass01);
        else
            SwitchAnimation(AnimationName.Pass01, true);
    }

    public void PassLevelDown()
    {
        Stop();
        SwitchStatus(ActorStatus.PassLevel);
        if (_crazyAnimation != null)
            _crazyAnimation.Play(AnimationName.Pass02);
        else
            SwitchAnimation(AnimationName.Pass02, true);
        passLevelEffect01?.SetActive(false);
        passLevelEffect02?.SetActive(true);
    }

    public void PassLevelOver()
    {
        passLevelEffect02?.SetActive(false);
        DoMoveDestination();
    }

    public void Win()
    {
        Stop();
        SwitchStatus(ActorStatus.PassLevel);
        SwitchAnimation(AnimationName.Win01, true);
        AudioController.Instance?.AudioPlay(WinSound);
    }

    public void Guide()
    {
        Stop();
        // Despite the constant's name, Win leaves her rotation alone; this pose turns her to -135
        // degrees about Y.
        Transform.Rotation = WIN_ROTATION;
        SwitchStatus(ActorStatus.Guide);
        SwitchAnimation(AnimationName.Guide01, true);
    }

    /// <summary>The rebirth pose: standing, status Guide.</summary>
    public void Reborn()
    {
        Stop();
        SwitchStatus(ActorStatus.Guide);
        SwitchAnimation(AnimationName.Attack_idle01, true);
    }

    public void Revive()
    {
        Stop();
        SwitchStatus(ActorStatus.Revive);
        SwitchAnimation(AnimationName.Revive01, true);
    }

    public void ShowReviveEffect()
    {
        reviveEffect?.SetActive(true);
        // Hides itself after 0.7 s; Revive does not start this effect, so the caller asks for
        // both.
        Invoke(nameof(HideReviveEffect), REVIVE_EFFECT_DURATION);
    }

    public void HideReviveEffect() => reviveEffect?.SetActive(false);

    /// <summary>Alive again at full HP.</summary>
    public void ResetHP()
    {
        // While isDead is set, CalcProperties counts her HP share as 0 and leaves HP alone; once
        // cleared, later rebuilds keep her share.
        isDead = false;
        HP = HealthPoint;
    }
}
