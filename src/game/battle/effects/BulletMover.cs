using System.Numerics;
using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>A projectile: flies on a short arc from the shooter's hand to the target's head and deals its damage on arrival.</summary>
/// <remarks>The hit rolls no dodge and raises nothing on the shooter; a dead shooter or target makes it land without effect.</remarks>
[BundleType]
public sealed class BulletMover : Component
{
    /// <summary>The pooled template that carries this component.</summary>
    public const string AssetName = "AttackY";

    public const float MIN_DURATION = 0.2f;
    public const float MAX_DURATION = 0.3f;

    /// <summary>World height of the point the arc bends toward.</summary>
    public const float CTRL_HEIGHT = 2f;

    public readonly Bezier bezier = new();
    public Actor? attacker;
    public Actor? attackTarget;
    public float damage;
    public float duration;
    public float timer;

    /// <summary>Starts a shot from <paramref name="emitPoint"/> at the target's head.</summary>
    public void Emit(Actor attacker, Actor attackTarget, Vector3 emitPoint, float damage)
    {
        this.attacker = attacker;
        this.attackTarget = attackTarget;
        this.damage = damage;
        Transform.Position = emitPoint;
        var head = attackTarget.headPosition;
        var c = GetCtrlPosition(emitPoint, head);
        // The curve keeps its handles as offsets from their end points: both bend toward the one point above the middle.
        bezier.p0 = emitPoint;
        bezier.p1 = c - emitPoint;
        bezier.p2 = c - head;
        bezier.p3 = head;
        duration = Rng.Range(MIN_DURATION, MAX_DURATION);
        timer = 0f;
    }

    /// <summary>The point above the middle of the flight, at <see cref="CTRL_HEIGHT"/>.</summary>
    public static Vector3 GetCtrlPosition(Vector3 from, Vector3 to) => new((from.X + to.X) / 2f, CTRL_HEIGHT, (from.Z + to.Z) / 2f);

    protected override void OnStarted() { }

    protected override void OnFrame()
    {
        if (attackTarget == null || !attackTarget.Exists)
        {
            Land();
            return;
        }
        timer += Time.DeltaTime;
        // The end follows the target's head, so a walking target is still reached.
        bezier.p3 = attackTarget.headPosition;
        Transform.Position = bezier.GetPointAtTime(timer / duration);
        if (timer < duration)
            return;
        if (attacker != null)
            attackTarget.GetAttackDamage(damage, attacker);
        Land();
    }

    private void Land()
    {
        attacker = null;
        attackTarget = null;
        ObjectPool.global.Push(SceneObject);
    }
}
