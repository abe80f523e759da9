using System.Numerics;
using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>One straight move of a scene object at a speed, stepped once a frame, with a callback per step and one on arrival.</summary>
/// <remarks>There is no final snap: the last step may carry the object up to one frame's travel past the end point.</remarks>
public class MoveItem
{
    public SceneObject gameObject = null!;

    /// <summary>The object a tracing move follows; a plain move only stores it.</summary>
    public SceneObject? targetObject;

    /// <summary>End point, in the moving object's local coordinates.</summary>
    public Vector3 targetPosition;

    /// <summary>Units per second.</summary>
    public float speed;

    /// <summary>Seconds left until arrival.</summary>
    public float time;

    public Action<SceneObject>? endCallback;
    public Action<SceneObject>? frameCallback;

    /// <summary>Velocity: unit direction times speed.</summary>
    public Vector3 direction;

    public bool finishStatus;

    public virtual void Run(SceneObject gameObject, SceneObject? targetObject, Vector3 targetPosition, float speed,
        Action<SceneObject>? endCallback, Action<SceneObject>? frameCallback)
    {
        finishStatus = false;
        this.gameObject = gameObject;
        this.targetObject = targetObject;
        this.targetPosition = targetPosition;
        this.speed = speed;
        this.endCallback = endCallback;
        this.frameCallback = frameCallback;
        time = Vector3.Distance(gameObject.Transform.Position, targetPosition) / speed;
        direction = Normalized(targetPosition - gameObject.Transform.LocalPosition) * speed;
        FrameManager.Register(this, FrameUpdateCallback);
    }

    /// <summary>Withdraws the per-frame step.</summary>
    public virtual void Stop() => FrameManager.UnRegister(this);

    public virtual void FrameUpdateCallback()
    {
        if (IsArrivePosition())
        {
            Arrive();
            return;
        }
        Step();
    }

    public virtual bool IsArrivePosition() => time <= 0f;

    /// <summary>The signs of x and y, and 0 for z.</summary>
    public virtual Vector3 CalculateNormalized(Vector3 data) => new(MathF.Sign(data.X), MathF.Sign(data.Y), 0f);

    /// <summary>The end of the move, once: without an end callback the move stays registered, doing nothing, until it is unregistered.</summary>
    protected void Arrive()
    {
        if (finishStatus)
            return;
        if (endCallback != null)
        {
            FrameManager.UnRegister(this);
            endCallback(gameObject);
        }
        finishStatus = true;
    }

    protected void Step()
    {
        gameObject.Transform.LocalPosition += direction * Time.DeltaTime;
        time -= Time.DeltaTime;
        frameCallback?.Invoke(gameObject);
    }

    protected static Vector3 Normalized(Vector3 v) => v.LengthSquared() > 0f ? Vector3.Normalize(v) : Vector3.Zero;
}
