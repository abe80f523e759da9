using System.Numerics;
using Pinebrake.Engine;

namespace Pinebrake.Game;

public sealed partial class Hero
{
    /// <summary>Radius around her that a round skill hits.</summary>
    public const float RoundSkillRadius = 3.6f;

    /// <summary>The share of the hit box's scale that counts as its half extents.</summary>
    public const float SkillBoxShare = 0.9f;

    /// <summary>Status <see cref="ActorStatus.Skill"/>; the fight items call it when a skill starts.</summary>
    public void Skill() => SwitchStatus(ActorStatus.Skill);

    /// <summary>A box-shaped skill hit: every monster overlapping her hit box takes her ability damage times the skill's bonus.</summary>
    /// <remarks>Every layer is tested and only colliders that carry a monster, or another fighter of the stage's monster list (a
    /// boss's clone), count: they are the only bodies that can be struck.</remarks>
    public override void SkillAttackBox()
    {
        base.SkillAttackBox();
        var box = baseModelRef?.m_HitSkillCheckBox;
        if (box == null)
            return;
        float bonus = currentSkillVO?.cfg?.damageBonus ?? 0f;
        bool buffs = currentSkillVO?.cfg is { skillBuff: not 0 };
        var hits = Physics.OverlapBox(box.Position, box.LocalScale * SkillBoxShare, box.Rotation, Physics.AllLayers, includeTriggers: false);
        if (buffs)
            SkillBuffOnSelf();
        foreach (var collider in hits)
        {
            if (collider.SceneObject.GetComponent<Actor>() is not { } monster || !(monster is Monster || enemies.Contains(monster)))
                continue;
            if (buffs)
                BuffLoad(monster);
            SetAbilityPower(monster, AbilityPower * bonus, true);
        }
    }

    /// <summary>A round skill hit: every monster of the stage within reach of her takes her ability damage times the skill's bonus.</summary>
    public override void SkillAttackRound()
    {
        base.SkillAttackRound();
        float bonus = currentSkillVO?.cfg?.damageBonus ?? 0f;
        bool buffs = currentSkillVO?.cfg is { skillBuff: not 0 };
        if (buffs)
            SkillBuffOnSelf();
        foreach (var monster in enemies.ToArray())
        {
            if (!HitTestUtil.RangePlane(Transform.Position, monster.Transform.Position, RoundSkillRadius))
                continue;
            if (buffs)
                BuffLoad(monster);
            SetAbilityPower(monster, AbilityPower * bonus, true);
        }
    }

    /// <summary>Turns her toward <paramref name="targetPosition"/> (her target's position when zero) over <paramref name="time"/> seconds, then calls <paramref name="callback"/>.</summary>
    public void RotationAi(Vector3 targetPosition, float time, Action? callback)
    {
        if (targetPosition == Vector3.Zero && attackTarget != null)
            targetPosition = attackTarget.Transform.LocalPosition;
        var target = attackTarget != null ? attackTarget.SceneObject : SceneObject;
        RotationManager.Register(SceneObject, target, targetPosition, time, _ => callback?.Invoke());
    }

    /// <summary>Ends her running skills: her look returns, each skill's effect object stops and goes, and the casts that are
    /// still under way are cut short, so none of their steps runs afterwards.</summary>
    /// <remarks>Her agent and her move are put right whether or not an effect was shown: a dash can be cut before its effect.</remarks>
    public void StopSkill()
    {
        RevertMaterial();
        foreach (var obj in skillObj)
        {
            TimerManager.UnRegister(obj);
            obj.Destroy();
        }
        skillObj.Clear();
        var fight = GetComponent<HeroFightItem>();
        fight?.FrameStop();
        if (navMeshAgent != null)
            navMeshAgent.Enabled = true;
        MoveManager.UnRegister(SceneObject);
        fight?.CancelCasts();
    }

    public override void Die(bool dispatch)
    {
        StopSkill();
        base.Die(dispatch);
    }

    public override void Death(bool dispatch) => base.Death(dispatch);

    /// <summary>Her renderers that wear a look, in slot order (weapon, body, hair).</summary>
    public override Renderer[] GetRenderers() => [.. LookSlotsWorn().Select(i => renderers[i]!)];

    /// <summary>The default materials of <see cref="GetRenderers"/>, index by index.</summary>
    public override Material?[] GetDefaultMaterials() => [.. LookSlotsWorn().Select(i => defMaterials[i])];

    private IEnumerable<int> LookSlotsWorn() => Enumerable.Range(0, LookSlots).Where(i => renderers[i] != null);
}
