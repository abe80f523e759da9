using System.Numerics;

namespace Pinebrake.Engine;

/// <summary>A box collider of <see cref="Size"/> around <see cref="Collider.Center"/>, in the object's local space.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Size = Vector3.One;

    internal override WorldShape WorldShape() =>
        Engine.WorldShape.Box(Transform.TransformPoint(Center), Size * 0.5f * Transform.LossyScale, Transform.Rotation);
}
