using System.Numerics;
using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>A fighter that walks the navigation mesh with the agent on its own object.</summary>
public abstract class NavigationObject : AnimationObject
{
    /// <summary>Turn rate factor of <see cref="LineMove"/> once the object is created.</summary>
    private const float CreatedSlerpRotationSpeed = 5f;

    /// <summary>The navigation agent on the actor's own object.</summary>
    public NavAgent? navMeshAgent;

    /// <summary>Units per second of <see cref="LineMove"/>.</summary>
    public float m_Speed = 2.5f;

    /// <summary>Turn rate factor of <see cref="LineMove"/>.</summary>
    public float m_SlerpRotationSpeed = 0.1f;

    protected override void OnCreated()
    {
        navMeshAgent = GetComponent<NavAgent>();
        m_SlerpRotationSpeed = CreatedSlerpRotationSpeed;
    }

    protected override void OnFrame() { }

    protected override void OnLateFrame() { }

    /// <summary>Resumes a stopped agent and heads it for <paramref name="target"/>.</summary>
    public void MoveTo(Vector3 target)
    {
        if (navMeshAgent == null)
            return;
        navMeshAgent.IsStopped = false;
        navMeshAgent.SetDestination(target);
    }

    public void StopMove()
    {
        if (navMeshAgent != null && navMeshAgent.Enabled)
            navMeshAgent.IsStopped = true;
    }

    /// <summary>Whether an active, enabled agent is not stopped.</summary>
    public bool IsMoving => navMeshAgent != null && navMeshAgent.IsActiveAndEnabled && !navMeshAgent.IsStopped;

    public void Warp(Vector3 pos) => navMeshAgent?.Warp(pos);

    public void SetMoveSpeed(float speed)
    {
        if (navMeshAgent != null)
            navMeshAgent.Speed = speed;
    }

    /// <summary>One straight step of this frame toward <paramref name="targetPos"/>, turning smoothly to face it.</summary>
    public virtual void LineMove(Vector3 targetPos)
    {
        var d = targetPos - Transform.Position;
        if (d.LengthSquared() > 0f)
            Transform.Translate(Vector3.Normalize(d) * Time.DeltaTime * m_Speed, worldSpace: true);
        var ahead = targetPos - Transform.Position;
        if (ahead.LengthSquared() > 0f)
        {
            float factor = Math.Clamp(Time.DeltaTime * m_SlerpRotationSpeed, 0f, 1f);
            Transform.Rotation = Quaternion.Slerp(Transform.Rotation, Rotations.Look(ahead), factor);
        }
    }

    public virtual void StartWayMove() => SwitchAnimation(AnimationName.Move01, true);

    public virtual void StopWayMove() => SwitchAnimation(AnimationName.Idle01, true);

    /// <summary>Turns at once to look at <paramref name="worldPos"/>, about the vertical axis only.</summary>
    public virtual void RotationTo(Vector3 worldPos)
    {
        var flat = worldPos - Transform.Position;
        flat.Y = 0f;
        if (flat.LengthSquared() > 0f)
            Transform.Rotation = Rotations.Look(flat);
    }
}
