using System.Numerics;

namespace Pinebrake.Engine;

public sealed partial class NavAgent
{
    /// <summary>A corner counts as passed this close.</summary>
    private const float CornerReach = 0.05f;
    /// <summary>The destination counts as reached this close, when the stopping distance is smaller.</summary>
    private const float ArriveReach = 0.01f;
    /// <summary>Stuck detection: over this window an agent that wants to walk must cover this share of its speed.</summary>
    private const float StuckWindow = 0.5f;
    private const float StuckShare = 0.2f;
    /// <summary>A stuck agent steps to its right for this long, by this share of its speed.</summary>
    private const float SidestepTime = 0.6f;
    private const float SidestepShare = 0.8f;
    private const float TurnMinSpeed = 0.05f;

    private float stuckClock;
    private Vector3 stuckFrom;
    private float sidestepLeft;

    private void ResetStuck()
    {
        stuckClock = 0f;
        stuckFrom = position;
        sidestepLeft = 0f;
    }

    /// <summary>One frame of walking, with the separation <paramref name="push"/> from nearby agents.</summary>
    internal void Step(float dt, Vector3 push)
    {
        if (UpdatePosition && Vector3.DistanceSquared(Transform.Position, position) > 1e-8f)
        {
            // Moved by hand (a teleport or a scripted move): continue from there, on the mesh.
            position = Transform.Position;
            if (mesh == null || !mesh.Closest(position, PlacementReach, out position, out _, out _))
                mesh = null;
        }
        if (!EnsureOnMesh() || mesh == null || dt <= 0f)
            return;
        var desired = Vector3.Zero;
        var facing = Vector3.Zero;
        float remaining = RemainingDistance;
        bool walking = HasPath && !IsStopped;
        if (walking)
        {
            // A corner within this frame's stride, or already behind, is done with: aiming at it would circle it.
            float stride = MathF.Max(CornerReach, MathF.Max(Flat(velocity).Length(), Speed) * dt);
            while (cornerIndex < corners.Length - 1 &&
                (Flat(corners[cornerIndex] - position).Length() <= stride || Passed(cornerIndex)))
                cornerIndex++;
            remaining = RemainingDistance;
            var toCorner = Flat(corners[cornerIndex] - position);
            float stopAt = MathF.Max(StoppingDistance, ArriveReach);
            if (remaining > stopAt && toCorner.LengthSquared() > 1e-10f)
            {
                var dir = Vector3.Normalize(toCorner);
                float speed = Speed;
                if (AutoBraking && Acceleration > 0f)
                    speed = MathF.Min(speed, MathF.Sqrt(2f * Acceleration * (remaining - stopAt)) + Acceleration * dt);
                desired = dir * speed;
                facing = dir;
                if (sidestepLeft > 0f)
                {
                    sidestepLeft -= dt;
                    desired += new Vector3(dir.Z, 0f, -dir.X) * (Speed * SidestepShare);
                }
            }
        }
        velocity = MoveTowards(velocity, desired, Acceleration > 0f ? Acceleration * dt : float.PositiveInfinity);
        var move = velocity * dt;
        if (walking && cornerIndex == corners.Length - 1)
        {
            // Never walk past the end of the path.
            float left = MathF.Max(0f, remaining - MathF.Max(StoppingDistance, 0f));
            if (move.Length() > left)
                move = move.Length() > 0f ? Vector3.Normalize(move) * left : move;
        }
        var before = position;
        if (mesh.Closest(position + move + push, float.PositiveInfinity, out var landed, out _, out _))
            position = landed;
        if (dt > 0f)
            velocity = Flat(position - before - push) / dt;
        WatchForStuck(dt, desired);
        WriteTransform();
        Turn(dt, facing);
    }

    private bool Passed(int index)
    {
        if (index == 0)
            return false;
        var along = Flat(corners[index] - corners[index - 1]);
        return Vector3.Dot(along, Flat(position - corners[index])) > 0f;
    }

    private void WatchForStuck(float dt, Vector3 desired)
    {
        if (desired.LengthSquared() < 1e-6f)
        {
            stuckClock = 0f;
            stuckFrom = position;
            return;
        }
        stuckClock += dt;
        if (stuckClock < StuckWindow)
            return;
        if (Flat(position - stuckFrom).Length() < Speed * StuckWindow * StuckShare)
            sidestepLeft = SidestepTime;
        stuckClock = 0f;
        stuckFrom = position;
    }

    private void Turn(float dt, Vector3 facing)
    {
        if (!UpdateRotation)
            return;
        var flatVelocity = Flat(velocity);
        var look = flatVelocity.Length() > TurnMinSpeed ? flatVelocity : facing;
        if (look.LengthSquared() < 1e-8f)
            return;
        var want = Rotations.Look(look);
        Transform.Rotation = AngularSpeed > 0f ? Rotations.RotateTowards(Transform.Rotation, want, AngularSpeed * dt) : want;
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);

    private static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxDelta)
    {
        var d = to - from;
        float len = d.Length();
        return len <= maxDelta || len < 1e-9f ? to : from + d / len * maxDelta;
    }
}
