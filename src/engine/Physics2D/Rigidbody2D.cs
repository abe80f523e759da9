using System.Numerics;

namespace Pinebrake.Engine;

/// <summary>A 2D body in the XY plane: its colliders (on its object and below) move together under 2D physics.</summary>
public sealed class Rigidbody2D : Component
{
    /// <summary>Dynamic bodies fall and collide; kinematic and static ones follow their transform.</summary>
    public RigidbodyType2D BodyType = RigidbodyType2D.Dynamic;
    public float Mass = 1f;
    /// <summary>Multiplies the world's gravity for this body.</summary>
    public float GravityScale = 1f;
    public float LinearDamping;
    public float AngularDamping = 0.05f;
    /// <summary>Keeps the body upright.</summary>
    public bool FreezeRotation;

    internal Physics2DWorld.BodyRecord? Record;

    /// <summary>Units per second; zero unless the body is dynamic and active.</summary>
    public Vector2 Velocity
    {
        get => Record?.Body is { } b ? new Vector2(b.LinearVelocity.X, b.LinearVelocity.Y) : Vector2.Zero;
        set
        {
            if (Record?.Body is { } b)
            {
                b.LinearVelocity = new nkast.Aether.Physics2D.Common.Vector2(value.X, value.Y);
                b.Awake = true;
            }
        }
    }

    /// <summary>Degrees per second, counter-clockwise seen from the front.</summary>
    public float AngularVelocity
    {
        get => Record?.Body is { } b ? b.AngularVelocity * 180f / MathF.PI : 0f;
        set
        {
            if (Record?.Body is { } b)
            {
                b.AngularVelocity = value * MathF.PI / 180f;
                b.Awake = true;
            }
        }
    }

    /// <summary>False once the body has come to rest.</summary>
    public bool IsAwake => Record?.Body.Awake ?? false;

    // The world matches colliders to bodies at every step and query, so a body that comes or goes needs no call.
}
