using System.Numerics;

namespace Pinebrake.Engine;

/// <summary>A 2D shape in its object's local XY plane; it joins the nearest <see cref="Rigidbody2D"/> above it, or stands still alone.</summary>
public abstract class Collider2D : Component
{
    /// <summary>The shape's offset in the object's local space.</summary>
    public Vector2 Offset;
    /// <summary>A trigger is found by point tests but does not collide.</summary>
    public bool IsTrigger;
    public float Friction = 0.4f;
    public float Bounciness;

    internal int Order;

    public int Layer => SceneObject.Layer;

    public string Tag => SceneObject.Tag;

    /// <summary>The body this collider moves with, if any.</summary>
    public Rigidbody2D? AttachedRigidbody
    {
        get
        {
            for (var t = Transform; t != null; t = t.Parent)
            {
                var body = t.SceneObject.GetComponent<Rigidbody2D>();
                if (body != null && body.IsActiveAndEnabled)
                    return body;
            }
            return null;
        }
    }

    /// <summary>The world rectangle around the shape, from the transform as it is now.</summary>
    public Rect Bounds
    {
        get
        {
            var min = new Vector2(float.MaxValue);
            var max = new Vector2(float.MinValue);
            foreach (var p in Outline())
            {
                var w = Transform.TransformPoint(new Vector3(p, 0f));
                min = Vector2.Min(min, new Vector2(w.X, w.Y));
                max = Vector2.Max(max, new Vector2(w.X, w.Y));
            }
            float grow = RoundRadius() * WorldScale();
            if (min.X > max.X)
                return new Rect(Transform.Position.X, Transform.Position.Y, 0f, 0f);
            return Rect.FromMinMax(min - new Vector2(grow), max + new Vector2(grow));
        }
    }

    /// <summary>True when the world point lies inside the shape.</summary>
    public bool OverlapPoint(Vector2 point) => Runtime.Current.System<Physics2DWorld>().Contains(this, point);

    /// <summary>The outline's points in local space (a circle gives its centre).</summary>
    internal abstract IReadOnlyList<Vector2> Outline();

    /// <summary>The radius around the outline (circles); 0 for the others.</summary>
    internal virtual float RoundRadius() => 0f;

    /// <summary>Closed outlines make solids; open ones (edges) make lines.</summary>
    internal virtual bool Closed => true;

    /// <summary>Changes whenever the shape's own values change, so the world can rebuild it.</summary>
    internal abstract int GeometryKey();

    internal float WorldScale()
    {
        var s = Transform.LossyScale;
        return MathF.Max(MathF.Abs(s.X), MathF.Abs(s.Y));
    }

    protected internal override void OnActivated() => Runtime.Current.System<Physics2DWorld>().Register(this);

    protected internal override void OnDeactivated() => Runtime.Current.FindSystem<Physics2DWorld>()?.Unregister(this);

    protected internal override void OnDestroyed() => Runtime.Current.FindSystem<Physics2DWorld>()?.Unregister(this);
}
