using System.Collections;
using System.Numerics;
using Pinebrake.Engine;

namespace Pinebrake.Game;

public sealed partial class Hero
{
    /// <summary>How near the destination counts as arrived.</summary>
    public const float ArriveDistance = 0.25f;

    /// <summary>How far ahead of her a critical swing lands.</summary>
    public const float CritReach = 1.7f;

    /// <summary>Radius of the circle that a critical swing hits.</summary>
    public const float CritRadius = 2.8f;

    /// <summary>The wait between a critical hit and the camera's shake.</summary>
    public const float CritShakeDelay = 0.12f;

    private const float CritShakeTime = 0.1f;
    private const float CritShakeAmount = 0.1f;
    private const float CritShakeDecrease = 0.5f;
    private const string SwingSound = "1011";
    private const string LifeStealAsset = "xixue";
    private const string ReboundAsset = "fanshang";
    private const float ReboundMarkLift = 120f;
    private const float ReboundMarkScale = 100f;
    private const int NormalSwings = 2;

    /// <summary>Her behaviour while alive: regeneration, then by status the hunt for a target, then crazy mode's blows.</summary>
    public override void AliveUpdate()
    {
        base.AliveUpdate();
        float dt = Time.DeltaTime;
        if (exitFightRecovery)
        {
            HP = hp + HealthPoint * Global.ExitFightRecovery * dt;
            if (IsFullHP)
                ExitFightRecovery = false;
        }
        bool regenerating = RecoveryRatio > 0f;
        if (regenerating)
            HP = hp + HealthPoint * RecoveryRatio * dt;
        recoveryEffect?.SetActive(regenerating);

        switch (status)
        {
            case ActorStatus.MoveToAtkTarget:
                foreach (var monster in enemies)
                {
                    if (HitTestUtil.RangePlane(Transform.Position, monster.Transform.Position, attackRange))
                    {
                        attackTarget = monster;
                        StopMove();
                        Attack();
                        break;
                    }
                }
                break;
            case ActorStatus.MoveToDestination:
                foreach (var monster in enemies)
                {
                    if (HitTestUtil.RangePlane(Transform.Position, monster.Transform.Position, visionRange))
                    {
                        attackTarget = monster;
                        StopMove();
                        DecideAttackOrMoveTo();
                        return;
                    }
                }
                if (Actor.stage != null && HitTestUtil.RangePlane(Transform.Position, Actor.stage.destinationPosition, ArriveDistance))
                    ArriveDestinationHandler();
                break;
        }

        if (crazyMode && status != ActorStatus.Transfer)
        {
            _crazyAttackTimer += dt;
            if (_crazyAttackTimer > _crazyAttackInterval)
            {
                _crazyAttackTimer = 0f;
                foreach (var monster in enemies.ToArray())
                    SetAttackDamage(monster, AttackDamage, true);
            }
        }
    }

    /// <summary>At the destination: walk on while no monster is left, else fight the stage's first monster wherever it stands.</summary>
    private void ArriveDestinationHandler()
    {
        var monsters = enemies;
        if (monsters.Count == 0)
        {
            DoMoveDestination();
            return;
        }
        attackTarget = monsters[0];
        DecideAttackOrMoveTo();
    }

    /// <summary>Turns to her target and swings: critical when the one-shot flag is set or the roll is under her crit odds, else one of the two normal swings.</summary>
    public override void Attack()
    {
        if (attackTarget != null)
            RotationTo(attackTarget.Transform.Position);
        SwitchStatus(ActorStatus.Attack);
        if (nextAttackCrit || Rng.Value < CritOdds)
        {
            nextAttackCrit = false;
            SwitchAnimation(AnimationName.Attack03, true);
            return;
        }
        SwitchAnimation(Rng.Range(1, NormalSwings + 1) == 1 ? AnimationName.Attack01 : AnimationName.Attack02, true);
    }

    /// <summary>The hit of a normal swing: the target takes the blow (unless it dodges) and every other monster within reach a splash share.</summary>
    public override void KeyAttack()
    {
        base.KeyAttack();
        AudioController.Instance?.AudioPlay(SwingSound);
        var target = attackTarget;
        if (target == null || target.isDead || !target.Exists || !CheckTargetInAttackRange())
        {
            attackTarget = null;
            return;
        }
        if (Rng.Value < target.DodgeOdds)
        {
            ShowDodge(target);
            return;
        }
        float d = AttackDamage;
        foreach (var monster in enemies.ToArray())
        {
            if (!HitTestUtil.RangePlane(Transform.Position, monster.Transform.Position, attackRange))
                continue;
            if (monster == target)
                SetAttackDamage(monster, d, true);
            else
                SetAttackDamage(monster, d * SplashDamageRatio);
        }
    }

    public override void AnimationEventHandler(object? source, AnimationEventArgs args)
    {
        base.AnimationEventHandler(source, args);
        if (args.EventType == nameof(AnimationEvent.AttackFrame_02))
            CritAttack();
    }

    /// <summary>The hit of a critical swing: every monster within the circle ahead of her takes the multiplied blow, and the camera shakes.</summary>
    private void CritAttack()
    {
        var p = Transform.Position + Transform.Forward * CritReach;
        AudioController.Instance?.AudioPlay(SwingSound);
        float d = AttackDamage * CritDamage;
        foreach (var monster in enemies.ToArray())
        {
            if (!HitTestUtil.RangePlane(p, monster.Transform.Position, CritRadius))
                continue;
            if (monster == attackTarget)
                SetAttackDamage(monster, d, true);
            else
                SetAttackDamage(monster, d * SplashDamageRatio);
        }
        DispatchOnCrit();
        StartRoutine(ShakeAfterCrit());
        if (attackTarget != null)
            ShowCrit(attackTarget, d);
        if (attackEffectName04.Length > 0)
            PlaceOnStage(Stockroom.GetInstance(attackEffectName04), p);
    }

    private static IEnumerator ShakeAfterCrit()
    {
        yield return Wait.Seconds(CritShakeDelay);
        CameraController.Shake(CritShakeTime, CritShakeAmount, CritShakeDecrease);
    }

    /// <summary>At a swing's end: on to the destination when the target is gone, else swing again or chase.</summary>
    public override void OnAttackOver()
    {
        if (attackTarget == null || attackTarget.isDead)
        {
            DoMoveDestination();
            return;
        }
        DecideAttackOrMoveTo();
    }

    /// <summary>Normal damage to <paramref name="target"/>; with <paramref name="calcSuckBlood"/> she heals by her one-shot flag and her life steal, counted on the damage passed in.</summary>
    public void SetAttackDamage(Actor target, float damage, bool calcSuckBlood)
    {
        SetAttackDamage(target, damage);
        if (!calcSuckBlood)
            return;
        if (nextADSuck)
        {
            nextADSuck = false;
            Heal(damage);
        }
        if (ADSuckBloodRatio > 0f)
            Heal(ADSuckBloodRatio * damage);
    }

    /// <summary>Ability damage to <paramref name="target"/>, with life steal as for normal damage.</summary>
    public void SetAbilityPower(Actor target, float damage, bool calcSuckBlood)
    {
        SetAbilityPower(target, damage);
        if (!calcSuckBlood)
            return;
        if (nextAPSuck)
        {
            nextAPSuck = false;
            Heal(damage);
        }
        if (APSuckBloodRatio > 0f)
            Heal(APSuckBloodRatio * damage);
    }

    /// <summary>Ability damage to her target, unless her damage state bars it.</summary>
    public void MagicDamage(float dmg)
    {
        if (damageState != 1 && attackTarget != null)
            SetAbilityPower(attackTarget, dmg, true);
    }

    /// <summary>A normal hit on her: ignored while she passes a level; the number shows, and part of it goes back to a living attacker.</summary>
    public override void GetAttackDamage(float damage, Actor attacker)
    {
        if (status == ActorStatus.PassLevel)
            return;
        base.GetAttackDamage(damage, attacker);
        ShowDamageTaken(damage);
        if (attacker.isDead || ReboundRatio <= 0f)
            return;
        attacker.GetAbilityPower(ReboundRatio * damage, this);
        var mark = Stockroom.GetInstance(ReboundAsset);
        UIManager.AddChild(mark, UILayer.BelowMainUI);
        var at = UIMgr.MainCamera2Canvas(attacker.Transform.Position);
        mark.Transform.LocalPosition = new Vector3(at.X, at.Y + ReboundMarkLift, 0f);
        mark.Transform.LocalScale = new Vector3(ReboundMarkScale);
    }

    /// <summary>Ability damage on her: ignored while she passes a level; the number shows; nothing goes back.</summary>
    public override void GetAbilityPower(float damage, Actor attacker)
    {
        if (status == ActorStatus.PassLevel)
            return;
        base.GetAbilityPower(damage, attacker);
        ShowSkillDamageTaken(damage);
    }

    /// <summary>The blow of a monster's skill, which names no attacker: taken as skill damage, without rebound; ignored while she passes a level or is dead.</summary>
    public void TakeSkillDamage(int attack)
    {
        if (status == ActorStatus.PassLevel || isDead)
            return;
        HP = hp - attack;
        ShowSkillDamageTaken(attack);
    }

    private void Heal(float blood)
    {
        HP = hp + blood;
        PlaceOnStage(Stockroom.GetInstance(LifeStealAsset), Transform.Position);
        ShowHeal(blood);
    }

    /// <summary>Places an effect among the fighters, under the stage object that holds her.</summary>
    private void PlaceOnStage(SceneObject effect, Vector3 position)
    {
        effect.Transform.SetParent(Actor.stage?.Transform ?? Transform.Parent, false);
        effect.Transform.Position = position;
    }
}
