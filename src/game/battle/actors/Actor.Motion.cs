using System.Numerics;
using Pinebrake.Engine;

namespace Pinebrake.Game;

public abstract partial class Actor
{
    /// <summary>Places the agent at <paramref name="pos"/>.</summary>
    public void SetPosition(Vector3 pos) => Warp(pos);

    public void SetScale(float scale) => Transform.LocalScale = new Vector3(scale, scale, scale);

    /// <summary>The mesh point nearest to the point <paramref name="distance"/> ahead, within that distance of it.</summary>
    /// <remarks>When no mesh point is that near, the actor's own position: a dash then stays where it is.</remarks>
    public Vector3 GetForwardPosition(float distance)
    {
        var ahead = Transform.Position + Transform.Forward * distance;
        return NavMesh.SamplePosition(ahead, distance, out var hit) ? hit.Position : Transform.Position;
    }

    /// <summary>Sets the playback speed of every clip of the model.</summary>
    public void SetAnimationSpeed(float speed)
    {
        if (animation == null)
            return;
        foreach (var state in animation.States)
            state.Speed = speed;
    }

    /// <summary>Ends the current action and plays a skill clip at once.</summary>
    public void PlaySkillAnimation(string name)
    {
        StopAction();
        SwitchAnimation(name, true);
    }

    /// <summary>The kind of the clip last asked for.</summary>
    public AnimationType AnimType => animationName switch
    {
        AnimationName.Move01 => AnimationType.Move,
        AnimationName.Attack01 => AnimationType.Attack,
        AnimationName.Skill01 or AnimationName.Skill02 or AnimationName.Skill03 or AnimationName.Skill04 => AnimationType.Skill,
        _ => AnimationType.Idle,
    };

    /// <summary>Whether <paramref name="target"/> lies in the sector in front, within melee range; power 1 on the axis, 0.75 at the edge.</summary>
    public bool SectorHitTest(Vector3 target, out float power)
    {
        const float DegreesPerRadian = 57.29578f;
        const float EdgeFalloff = 0.5f;
        power = 0f;
        var position = Transform.Position;
        if (!(Vector3.Distance(position, target) < GameConstant.MELEE_RANGE))
            return false;
        var f = SafeNormalize(Transform.Forward);
        var d = SafeNormalize(target - position);
        if (f == d)
        {
            power = 1f;
            return true;
        }
        float angle = MathF.Acos(Math.Clamp(Vector3.Dot(f, d), -1f, 1f)) * DegreesPerRadian;
        if (angle > sectorAngle / 2f)
            return false;
        power = 1f - EdgeFalloff * angle / sectorAngle;
        return true;
    }

    private static Vector3 SafeNormalize(Vector3 v) => v.LengthSquared() > 0f ? Vector3.Normalize(v) : Vector3.Zero;
}
