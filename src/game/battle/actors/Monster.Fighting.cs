using System.Globalization;
using System.Numerics;
using Pinebrake.Engine;

namespace Pinebrake.Game;

public sealed partial class Monster
{
    /// <summary>A chase counts as arrived this near its agent's destination, on the ground.</summary>
    private const float ArrivalReach = 0.1f;

    private const int NumberFontSize = 50;

    /// <summary>Text id of the word shown over a dodged hit.</summary>
    public const string DodgeText = "name_1108";

    /// <summary>Notices the heroine within sight, chases her, and strikes once she is within reach.</summary>
    public override void AliveUpdate()
    {
        if (isBoss && _skillCdTimer > 0f)
            _skillCdTimer -= Time.DeltaTime;
        switch (status)
        {
            case ActorStatus.MoveToAtkTarget:
                if (CheckTargetInAttackRange())
                {
                    StopMove();
                    Attack();
                }
                else if (navMeshAgent == null || HitTestUtil.RangePlane(Transform.Position, navMeshAgent.Destination, ArrivalReach))
                {
                    // Arrived where she was: look for her again.
                    attackTarget = hero;
                    DecideAttackOrMoveTo();
                }
                break;
            case ActorStatus.Idle:
                if (hero is { attackFocusEnabled: true } h && HitTestUtil.RangePlane(Transform.Position, h.Transform.Position, visionRange))
                {
                    attackTarget = h;
                    DecideAttackOrMoveTo();
                }
                break;
        }
    }

    /// <summary>Turns to the target and swings, or casts, with the hand that holds the weapon.</summary>
    public override void Attack()
    {
        if (attackTarget == null)
            return;
        RotationTo(attackTarget.Transform.Position);
        SwitchStatus(ActorStatus.Attack);
        string clip = attackMode == AttackMode.Melee
            ? holdsLeft ? AnimationName.Attack01L : AnimationName.Attack01R
            : holdsLeft ? AnimationName.Magic01L : AnimationName.Magic01R;
        SwitchAnimation(clip, true);
    }

    /// <summary>The melee hit: the target dodges or takes the damage; a target gone, dead or out of reach is dropped.</summary>
    public override void KeyAttack()
    {
        base.KeyAttack();
        if (isDead)
            return;
        var target = attackTarget;
        if (target == null || target.isDead || !CheckTargetInAttackRange())
        {
            attackTarget = null;
            return;
        }
        if (!Formula.Dodge(target.DodgeOdds))
            SetAttackDamage(target, Formula.Damage(AttackDamage));
        else
            ShowFloatingText(Language.LanguageStr(DodgeText), GameConstant.dodgeColor, target.Transform.Position);
    }

    /// <summary>The end of a swing: stand, and decide again next frame.</summary>
    public override void OnAttackOver() => Idle();

    /// <summary>The base routing, then the ranged attack's own events.</summary>
    public override void AnimationEventHandler(object? source, AnimationEventArgs args)
    {
        base.AnimationEventHandler(source, args);
        if (!TryParseEvent(args.EventType, out var evt))
            return;
        switch (evt)
        {
            case AnimationEvent.PetMagic01L:
                EmitBullet(modelRef?.m_HandL?.Position ?? Transform.Position);
                break;
            case AnimationEvent.PetMagic01R:
                EmitBullet(modelRef?.m_HandR?.Position ?? Transform.Position);
                break;
            case AnimationEvent.PetMagicOver:
                if (attackTarget is { isDead: false } target)
                    KeepCasting(target);
                else
                    Idle();
                break;
        }
    }

    /// <summary>Faces the target for the next pass of the cast; a cast clip that does not loop is started again.</summary>
    /// <remarks>Without that, a one-shot cast clip would leave the monster attacking with no clip running, never to shoot again.</remarks>
    private void KeepCasting(Actor target)
    {
        RotationTo(target.Transform.Position);
        if (animation != null && !animation.IsPlaying(animationName))
            SwitchAnimation(animationName, true);
    }

    /// <summary>Fires one projectile at the target; it deals the monster's attack on arrival.</summary>
    public void EmitBullet(Vector3 emitPosition)
    {
        if (attackTarget == null)
            return;
        float damage = Formula.Damage(AttackDamage);
        var shot = Stockroom.GetInstance(BulletMover.AssetName);
        // The template may be the bare effect: the mover then joins it, and stays with it in the pool.
        var mover = shot.GetComponent<BulletMover>() ?? shot.AddComponent<BulletMover>();
        mover.Emit(this, attackTarget, emitPosition, damage);
    }

    /// <summary>Takes normal damage, then shows the hit and its number, also when the hit was ignored.</summary>
    public override void GetAttackDamage(float damage, Actor attacker)
    {
        base.GetAttackDamage(damage, attacker);
        ShowHitEffect();
        ShowFloatingText(Number(damage), GameConstant.attackColor, Transform.Position);
    }

    /// <summary>Takes ability damage, then shows its number.</summary>
    public override void GetAbilityPower(float damage, Actor attacker)
    {
        base.GetAbilityPower(damage, attacker);
        ShowFloatingText(Number(damage), GameConstant.skillDmgColor, Transform.Position);
    }

    private static string Number(float damage) => MathF.Ceiling(damage).ToString("0", CultureInfo.InvariantCulture);

    private static void ShowFloatingText(string content, Colour colour, Vector3 at)
    {
        if (GameFacade.Instance.RetrieveProxy(MainProxy.NAME) is MainProxy proxy)
            UIMgr.HUD(content, NumberFontSize, colour, at, proxy.HUDNormal);
    }
}
