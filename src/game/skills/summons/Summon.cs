using System.Numerics;
using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>A fighting clone: copies its owner's stats, takes its enemies, sight and reach, and fights on its own until it dies.</summary>
/// <remarks>Only the stats its creator sets exist. At the end of its death its model and health bar go back to the pool and the
/// component removes itself, so a later user of the pooled model carries no clone.</remarks>
public sealed class Summon : Actor
{
    public const string BulletAsset = "AttackY";
    private const int NumberFontSize = 50;

    /// <summary>The actor whose side the clone fights on.</summary>
    public Actor? owner;

    public MonsterModelReference? modelRef;

    /// <summary>The body renderer, the one that takes looks.</summary>
    public Renderer[] renderers = [];

    public Material?[] defMats = [];

    public override List<Actor> enemies => owner?.enemies ?? [];

    public override string modelName => SceneObject.Name;

    public override Vector3 headPosition => modelRef?.m_Head?.Position ?? Transform.Position;

    public override float visionRange => owner?.visionRange ?? 0f;

    public override float attackRange => owner?.attackRange ?? GameConstant.MELEE_RANGE;

    protected override void OnCreated()
    {
        base.OnCreated();
        modelRef = GetComponent<MonsterModelReference>();
        if (modelRef?.m_BodyRenderer is { } body)
        {
            renderers = [body];
            defMats = [modelRef.m_BodyDefaultMaterial];
        }
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        SetDisplayObject(SceneObject);
        Idle();
        HP = HealthPoint;
        try
        {
            var bar = Stockroom.GetInstance(Monster.HealthBarAsset);
            if (bar.GetComponent<HPBar>() is { } hb)
            {
                hpBar = hb;
                hb.SetData(HPBar.FollowingType, this);
            }
            UIMgr.setViewLayer(bar, UILayerType.Layer1);
            bar.Transform.LocalScale = Vector3.One;
        }
        catch (Exception e) when (e is KeyNotFoundException or InvalidOperationException)
        {
            Log.Warning(Name + " 分身没有血条: " + e.Message);
        }
    }

    /// <summary>Idle: picks the nearest enemy in sight; chasing: strikes once it is within reach.</summary>
    public override void AliveUpdate()
    {
        switch (status)
        {
            case ActorStatus.Idle:
                if (Nearest() is { } found)
                {
                    SetAttackTarget(found);
                    DoMoveAttackTarget();
                }
                break;
            case ActorStatus.MoveToAtkTarget:
                // A target that went (its model back in the pool, perhaps as someone else) is not chased: look again.
                if (attackTarget is not { Exists: true } t)
                {
                    attackTarget = null;
                    StopMove();
                    Idle();
                }
                else if (Vector3.Distance(t.Transform.Position, Transform.Position) < attackRange)
                {
                    StopMove();
                    Attack();
                }
                break;
        }
    }

    /// <summary>The nearest enemy in sight that may be engaged; on equal distance the earlier in the list.</summary>
    private Actor? Nearest()
    {
        Actor? best = null;
        float bestDistance = float.MaxValue;
        var at = Transform.Position;
        foreach (var enemy in enemies.ToArray())
        {
            if (!enemy.attackFocusEnabled || !enemy.Exists)
                continue;
            float d = Vector3.Distance(enemy.Transform.Position, at);
            if (d < visionRange && d < bestDistance)
            {
                best = enemy;
                bestDistance = d;
            }
        }
        return best;
    }

    public override void Attack()
    {
        if (attackTarget == null)
            return;
        RotationTo(attackTarget.Transform.Position);
        SwitchStatus(ActorStatus.Attack);
        bool left = Rng.Value < 0.5f;
        string clip = attackMode == AttackMode.Remote
            ? left ? AnimationName.Magic01L : AnimationName.Magic01R
            : left ? AnimationName.Attack01L : AnimationName.Attack01R;
        SwitchAnimation(clip, true);
    }

    public override void AnimationEventHandler(object? source, AnimationEventArgs args)
    {
        base.AnimationEventHandler(source, args);
        if (!TryParseEvent(args.EventType, out var evt))
            return;
        switch (evt)
        {
            case AnimationEvent.PetMagicOver:
                if (attackTarget is { isDead: false } target && target.Exists)
                    RotationTo(target.Transform.Position);
                else
                    Idle();
                break;
            case AnimationEvent.PetMagic01L:
                EmitBullet(modelRef?.m_HandL?.Position ?? Transform.Position);
                break;
            case AnimationEvent.PetMagic01R:
                EmitBullet(modelRef?.m_HandR?.Position ?? Transform.Position);
                break;
        }
    }

    /// <summary>The melee hit: a target gone, dead or out of reach is dropped; else it dodges or takes the damage.</summary>
    public override void KeyAttack()
    {
        base.KeyAttack();
        var target = attackTarget;
        if (target == null || target.isDead || !target.Exists || !CheckTargetInAttackRange())
        {
            attackTarget = null;
            return;
        }
        if (!Formula.Dodge(target.DodgeOdds))
            SetAttackDamage(target, Formula.Damage(AttackDamage));
        else
            ShowNumber(Language.LanguageStr(Monster.DodgeText), GameConstant.dodgeColor, target.Transform.Position);
    }

    /// <summary>Fires one projectile at the target; it deals the clone's attack on arrival.</summary>
    public void EmitBullet(Vector3 position)
    {
        if (attackTarget == null)
            return;
        float damage = Formula.Damage(AttackDamage);
        try
        {
            var shot = Stockroom.GetInstance(BulletAsset);
            var mover = shot.GetComponent<BulletMover>() ?? shot.AddComponent<BulletMover>();
            mover.Emit(this, attackTarget, position, damage);
        }
        catch (Exception e) when (e is KeyNotFoundException or InvalidOperationException)
        {
            Log.Warning(Name + " 分身没有子弹 " + BulletAsset + ": " + e.Message);
        }
    }

    public override void OnAttackOver()
    {
        base.OnAttackOver();
        Idle();
    }

    /// <summary>Normal damage: the hit effect and its number in the attack colour.</summary>
    public override void GetAttackDamage(float damage, Actor attacker)
    {
        base.GetAttackDamage(damage, attacker);
        if (CommonAddBuff.Effect(Monster.HitEffect, "") is { } hit)
            hit.Transform.Position = Transform.Position;
        ShowNumber(HUDText.AmountText(damage), GameConstant.attackColor, Transform.Position);
    }

    /// <summary>Skill damage: its number in the skill colour, no hit effect.</summary>
    public override void GetAbilityPower(float damage, Actor attacker)
    {
        base.GetAbilityPower(damage, attacker);
        ShowNumber(HUDText.AmountText(damage), GameConstant.skillDmgColor, Transform.Position);
    }

    /// <summary>The end of the death: model and health bar go back to the pool and the clone component goes.</summary>
    public override void Death(bool dispatch)
    {
        base.Death(dispatch);
        if (animDispatcher != null)
            animDispatcher.OnEventDispatch -= AnimationEventHandler;
        RevertMaterial();
        if (hpBar != null)
            ObjectPool.global.Push(hpBar.SceneObject);
        hpBar = null;
        ObjectPool.global.Push(SceneObject);
        DestroySelf();
    }

    public override Renderer[] GetRenderers() => renderers;

    public override Material?[] GetDefaultMaterials() => defMats;

    private static void ShowNumber(string content, Colour colour, Vector3 at) =>
        MainProxy.ShowHUD(content, NumberFontSize, colour, at, crit: false);
}
