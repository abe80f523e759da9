using System.Numerics;

namespace Pinebrake.Engine;

/// <summary>A capsule collider: <see cref="Height"/> end to end along a local axis, <see cref="Radius"/> thick.</summary>
public sealed class CapsuleCollider : Collider
{
    public float Radius = 0.5f;

    public float Height = 2f;

    /// <summary>The local axis the capsule runs along: 0 = X, 1 = Y, 2 = Z.</summary>
    public int Direction = 1;

    internal override WorldShape WorldShape()
    {
        var axis = Direction switch { 0 => Vector3.UnitX, 2 => Vector3.UnitZ, _ => Vector3.UnitY };
        var scale = Vector3.Abs(Transform.LossyScale);
        float along = Vector3.Dot(scale, axis);
        float across = Direction switch { 0 => MathF.Max(scale.Y, scale.Z), 2 => MathF.Max(scale.X, scale.Y), _ => MathF.Max(scale.X, scale.Z) };
        float radius = Radius * across;
        float half = MathF.Max(0f, Height * along * 0.5f - radius);
        var centre = Transform.TransformPoint(Center);
        var dir = Transform.TransformDirection(axis);
        return Engine.WorldShape.Capsule(centre - dir * half, centre + dir * half, radius);
    }
}
