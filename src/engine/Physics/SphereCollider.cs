namespace Pinebrake.Engine;

/// <summary>A sphere collider around <see cref="Collider.Center"/>; uneven scale takes the largest axis.</summary>
public sealed class SphereCollider : Collider
{
    public float Radius = 0.5f;

    internal override WorldShape WorldShape() =>
        Engine.WorldShape.Sphere(Transform.TransformPoint(Center), Radius * MaxScale());
}
