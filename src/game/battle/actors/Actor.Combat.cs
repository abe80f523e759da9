using Pinebrake.Engine;

namespace Pinebrake.Game;

public abstract partial class Actor
{
    /// <summary>Hit points. Every change goes through the setter: capped at the maximum, <see cref="OnHurt"/> when they fall, death at or below 0.</summary>
    /// <remarks>There is no lower bound. An actor that is already dead is not killed again, so it dies, and pays, once.</remarks>
    public float HP
    {
        get => hp;
        set
        {
            float max = HealthPoint;
            if (value > max)
                value = max;
            float old = hp;
            hp = value;
            if (value < old)
                OnHurt?.Invoke(this, EventArgs.Empty);
            // The hurt handlers may have healed the actor again.
            if (hp <= 0f && !isDead)
            {
                Die(true);
                StopAction();
            }
        }
    }

    /// <summary>Deals normal damage: <see cref="onSetAttackDamage"/> first, then the target receives it.</summary>
    public virtual void SetAttackDamage(Actor target, float damage)
    {
        onSetAttackDamage?.Invoke(damage);
        target.GetAttackDamage(damage, this);
    }

    /// <summary>Deals ability damage: <see cref="onSetAbilityPower"/> first, then the target receives it.</summary>
    public virtual void SetAbilityPower(Actor target, float damage)
    {
        onSetAbilityPower?.Invoke(damage);
        target.GetAbilityPower(damage, this);
    }

    /// <summary>Receives normal damage, unless either side is dead or the next hit is to be ignored.</summary>
    public virtual void GetAttackDamage(float damage, Actor attacker)
    {
        if (isDead || attacker.isDead)
            return;
        if (defendNextAttackDamge)
        {
            defendNextAttackDamge = false;
            return;
        }
        HP = hp - damage;
        onGetAttackDamage?.Invoke(damage, attacker);
    }

    /// <summary>Receives ability damage, unless either side is dead; nothing shields from it.</summary>
    public virtual void GetAbilityPower(float damage, Actor attacker)
    {
        if (isDead || attacker.isDead)
            return;
        HP = hp - damage;
        onGetAbilityPower?.Invoke(damage, attacker);
    }

    public void SetAttackTarget(Actor? target) => attackTarget = target;

    /// <summary>Whether the target stands strictly within <see cref="attackRange"/> on the ground plane.</summary>
    public bool CheckTargetInAttackRange() =>
        attackTarget != null && HitTestUtil.RangePlane(Transform.Position, attackTarget.Transform.Position, attackRange);

    public void DecideAttackOrMoveTo()
    {
        if (CheckTargetInAttackRange())
            Attack();
        else
            DoMoveAttackTarget();
    }

    /// <summary>Chases the target's position of this moment.</summary>
    public void DoMoveAttackTarget()
    {
        SwitchStatus(ActorStatus.MoveToAtkTarget);
        SwitchAnimation(AnimationName.Move01, true);
        if (attackTarget != null)
            MoveTo(attackTarget.Transform.Position);
    }

    /// <summary>Walks on to the stage's destination waypoint; nothing while no stage runs.</summary>
    public void DoMoveDestination()
    {
        if (stage != null)
            DoMoveDestination(stage.destinationPosition);
    }

    public virtual void DoMoveDestination(System.Numerics.Vector3 position)
    {
        if (isDead)
            return;
        SwitchStatus(ActorStatus.MoveToDestination);
        SwitchAnimation(AnimationName.Move01, true);
        MoveTo(position);
    }

    public void OnSkillAnimationOver() => DoMoveDestination();

    public virtual void Idle()
    {
        SwitchStatus(ActorStatus.Idle);
        SwitchAnimation(AnimationName.Idle01, true);
    }

    /// <summary>Every kind of actor strikes in its own way; reaching this one is a fault.</summary>
    public virtual void Attack() => Log.Error(SceneObject.Name + "未重写Attack()方法！");

    /// <summary>The hit of a swing; the base only reports a dead actor that still swings.</summary>
    public virtual void KeyAttack() => ReportDeadStrike();

    /// <summary>A box-shaped skill hit; the base only reports a dead actor that still swings.</summary>
    public virtual void SkillAttackBox() => ReportDeadStrike();

    /// <summary>A circular skill hit; the base only reports a dead actor that still swings.</summary>
    public virtual void SkillAttackRound() => ReportDeadStrike();

    public virtual void OnAttackOver() { }

    /// <summary>Ends the current action by status; the status itself stays.</summary>
    public virtual void StopAction()
    {
        switch (status)
        {
            case ActorStatus.MoveToDestination:
            case ActorStatus.MoveToAtkTarget:
                StopMove();
                break;
            case ActorStatus.SingSkill:
                StopSingSkill();
                break;
            case ActorStatus.HoldSkill:
                StopHoldSkill();
                break;
        }
    }

    public virtual void SingSkill() { }

    public virtual void StopSingSkill() { }

    /// <summary>Holds still for a boss skill that runs over time.</summary>
    public virtual void HoldSkill()
    {
        SwitchStatus(ActorStatus.HoldSkill);
        SwitchAnimation(AnimationName.Boss01, true);
    }

    public virtual void StopHoldSkill() => onStopHoldSkill?.Invoke();

    public virtual void SwitchStatus(ActorStatus status) => this.status = status;

    /// <summary>Whether a skill may be cast now: while walking, chasing or attacking.</summary>
    public bool canReleaseSkill => status is ActorStatus.MoveToDestination or ActorStatus.MoveToAtkTarget or ActorStatus.Attack;

    /// <summary>Whether enemies may engage this actor.</summary>
    public bool attackFocusEnabled => status is not (ActorStatus.Transfer or ActorStatus.Dead);

    /// <summary>Whether pets should stand still about this actor.</summary>
    public bool petStopAnim => status is ActorStatus.Dead or ActorStatus.PassLevel or ActorStatus.Revive;

    public AttackMode attackMode => attackRange > GameConstant.MELEE_RANGE ? AttackMode.Remote : AttackMode.Melee;

    private void ReportDeadStrike()
    {
        if (isDead)
            Log.Error(SceneObject.Name + "死亡还继续攻击~");
    }
}
