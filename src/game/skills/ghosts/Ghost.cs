using System.Numerics;
using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>A boss skill: a component on an actor's object, its puppet, for the time the skill runs.</summary>
/// <remarks>
/// It ends when the puppet starts dying, and also when the puppet is found dead or gone some other way (a death without
/// events) or its object goes back to the pool, so that no skill acts for an actor that is gone or rides a pooled model
/// into its next life.
/// </remarks>
public abstract class Ghost : Component, IPooled
{
    /// <summary>How far a puppet steps back after a skill that summons.</summary>
    public const float StepBack = 1.5f;

    /// <summary>The share of the puppet's attack that an area tick deals.</summary>
    public const float TickShare = 0.33f;

    /// <summary>The actor on the same object, taken at creation.</summary>
    public Actor? puppet;

    /// <summary>The parameters of the skill's table row.</summary>
    public string[] _parameters = [];

    /// <summary>The actor whose death start this skill listens to.</summary>
    private Actor? listened;

    /// <summary>The actor whose held skill this one is, while it holds.</summary>
    private Actor? holder;

    protected override void OnCreated()
    {
        puppet = GetComponent<Actor>();
        if (puppet != null)
        {
            puppet.onDieStart += OnPuppetDie;
            listened = puppet;
        }
    }

    protected override void OnDestroyed()
    {
        if (listened != null)
            listened.onDieStart -= OnPuppetDie;
        listened = null;
        if (holder != null)
            holder.onStopHoldSkill -= End;
        holder = null;
    }

    /// <summary>The puppet holds its skill pose, and the skill ends when the hold is stopped.</summary>
    protected void Hold(Actor p)
    {
        p.HoldSkill();
        p.onStopHoldSkill += End;
        holder = p;
    }

    /// <summary>The timed end of a held skill: a puppet still alive goes idle.</summary>
    public virtual void Resume()
    {
        if (puppet is { isDead: false, Exists: true })
            puppet.Idle();
    }

    /// <summary>The puppet starts dying: the skill ends, leaving what it put in the world where it is.</summary>
    public void OnPuppetDie(Actor actor) => End();

    /// <summary>Ends the skill.</summary>
    public virtual void Kill() => End();

    public void SetParameters(string[] parameters) => _parameters = parameters;

    void IPooled.OnPooled() => End();

    /// <summary>The base end: only this component goes.</summary>
    protected void End() => DestroySelf();

    /// <summary>Whether the puppet is dead or gone; such a skill ends itself by the base path and acts no more.</summary>
    protected bool PuppetLost()
    {
        if (puppet is { isDead: false, Exists: true })
            return false;
        End();
        return true;
    }

    /// <summary>The stage object, under which world-side effects go; none while no stage runs.</summary>
    protected static Transform? StageTransform => Actor.stage?.Transform;

    /// <summary>A ready instance of the effect, pooled or new; none when the bundles lack it.</summary>
    protected static SceneObject? PooledEffect(string name) => CommonAddBuff.Effect(name, "");

    /// <summary>Always a new copy of the effect; none when the bundles lack it.</summary>
    protected static SceneObject? NewEffect(string name)
    {
        if (string.IsNullOrEmpty(name))
            return null;
        try
        {
            return Stockroom.Instantiate(name);
        }
        catch (Exception e) when (e is KeyNotFoundException or InvalidOperationException)
        {
            return null;
        }
    }

    /// <summary>Puts an effect under the stage object at a world point, keeping its world placement.</summary>
    protected static void PlaceOnStage(SceneObject? effect, Vector3 point)
    {
        if (effect == null)
            return;
        if (StageTransform is { } stage)
            effect.Transform.SetParent(stage, true);
        effect.Transform.Position = point;
    }

    /// <summary>The world position of the puppet's attack target, or its own when it has none.</summary>
    protected Vector3 TargetPoint(Actor p) => p.attackTarget is { } t && t.Exists ? t.Transform.Position : p.Transform.Position;

    /// <summary>The point <paramref name="distance"/> ahead of the puppet.</summary>
    protected static Vector3 Ahead(Actor p, float distance) => p.Transform.Position + distance * p.Transform.Forward;

    /// <summary>Every live enemy of the puppet within <paramref name="radius"/> of <paramref name="point"/> on the ground plane, in list
    /// order, taken from a copy of the list, so that deaths and new monsters during the hits change nothing.</summary>
    protected static List<Actor> EnemiesAround(Actor p, Vector3 point, float radius)
    {
        var hit = new List<Actor>();
        foreach (var enemy in p.enemies.ToArray())
        {
            if (!enemy.isDead && enemy.Exists && HitTestUtil.RangePlane(enemy.Transform.Position, point, radius))
                hit.Add(enemy);
        }
        return hit;
    }

    /// <summary>Ability damage of <paramref name="share"/> x the puppet's attack on each actor of <paramref name="targets"/>, the puppet
    /// being the attacker; it stops when the puppet itself falls.</summary>
    protected static void Strike(Actor p, IEnumerable<Actor> targets, float share)
    {
        foreach (var target in targets)
        {
            if (p.isDead)
                return;
            if (!target.isDead && target.Exists)
                target.GetAbilityPower(share * p.AttackDamage, p);
        }
    }

    /// <summary>The puppet warps back from where it faces.</summary>
    protected static void StepBackFrom(Actor p) => p.SetPosition(p.Transform.Position - StepBack * p.Transform.Forward);
}
