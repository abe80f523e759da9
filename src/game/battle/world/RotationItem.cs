using System.Numerics;
using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>One turn of a scene object about the vertical axis toward a point, stepped once a frame, with a callback at the end.</summary>
/// <remarks>The last step is not clamped: the turn may end up to one step past the target yaw.</remarks>
public class RotationItem
{
    private const float HalfTurn = 180f;
    private const float FullTurn = 360f;
    private const float DegreesPerRadian = 180f / MathF.PI;

    public SceneObject sourceObject = null!;

    /// <summary>Stored only.</summary>
    public SceneObject? targetObject;

    public Vector3 targetPosition;

    /// <summary>Seconds per half turn; a smaller turn takes proportionally less.</summary>
    public float speed;

    public Action<SceneObject>? callback;
    public Vector3 direction;

    /// <summary>Degrees to turn, signed, within ±180.</summary>
    public float angle;

    /// <summary>Degrees per frame, signed.</summary>
    public float angleStep;

    /// <summary>Degrees turned so far.</summary>
    public float currentStep;

    public virtual void Run(SceneObject sourceObject, SceneObject? targetObject, Vector3 targetPosition, float speed, Action<SceneObject>? callback)
    {
        currentStep = 0f;
        this.sourceObject = sourceObject;
        this.targetObject = targetObject;
        this.targetPosition = targetPosition;
        this.speed = speed;
        this.callback = callback;
        direction = targetPosition - sourceObject.Transform.LocalPosition;
        angle = Yaw(direction) - WorldYaw(sourceObject);
        if (angle > HalfTurn)
            angle -= FullTurn;
        else if (angle < -HalfTurn)
            angle += FullTurn;
        if (angle != 0f)
        {
            angleStep = angle / FrameManager.frameRate * (1f / (speed * MathF.Abs(angle) / HalfTurn));
            FrameManager.Register(this, FrameUpdateCallback);
            return;
        }
        RotationManager.UnRegister(sourceObject);
        callback?.Invoke(sourceObject);
    }

    public virtual void FrameUpdateCallback()
    {
        currentStep += angleStep;
        sourceObject.Transform.Rotation = Rotations.Euler(0f, WorldYaw(sourceObject) + angleStep, 0f);
        if (MathF.Abs(currentStep) < MathF.Abs(angle))
            return;
        RotationManager.UnRegister(sourceObject);
        callback?.Invoke(sourceObject);
    }

    /// <summary>Withdraws the per-frame step.</summary>
    public virtual void Stop() => FrameManager.UnRegister(this);

    /// <summary>The yaw, 0 to 360 degrees, of a rotation that looks along the flat part of <paramref name="direction"/>; 0 for none.</summary>
    private static float Yaw(Vector3 direction)
    {
        if (direction.X == 0f && direction.Z == 0f)
            return 0f;
        float yaw = MathF.Atan2(direction.X, direction.Z) * DegreesPerRadian;
        return yaw < 0f ? yaw + FullTurn : yaw;
    }

    private static float WorldYaw(SceneObject o) => Rotations.ToEuler(o.Transform.Rotation).Y;
}
