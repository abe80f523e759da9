using System.Numerics;

namespace Pinebrake.Engine;

/// <summary>A solid that overlap tests find and triggers watch; its layer is its object's.</summary>
public abstract class Collider : Component
{
    /// <summary>The centre in the object's local space.</summary>
    public Vector3 Center;

    /// <summary>A trigger reports who enters and leaves it; box and sphere queries may leave triggers out.</summary>
    public bool IsTrigger;

    internal int Order;

    /// <summary>The object's layer.</summary>
    public int Layer => SceneObject.Layer;

    /// <summary>The world box around the collider.</summary>
    public (Vector3 Min, Vector3 Max) Bounds => WorldShape().Bounds();

    internal abstract WorldShape WorldShape();

    protected internal override void OnActivated() => Runtime.Current.System<PhysicsWorld>().Register(this);

    protected internal override void OnDeactivated() => Runtime.Current.FindSystem<PhysicsWorld>()?.Unregister(this);

    protected internal override void OnDestroyed() => Runtime.Current.FindSystem<PhysicsWorld>()?.Unregister(this);

    /// <summary>The largest absolute scale axis, for round shapes under uneven scale.</summary>
    private protected float MaxScale()
    {
        var s = Vector3.Abs(Transform.LossyScale);
        return MathF.Max(s.X, MathF.Max(s.Y, s.Z));
    }
}
