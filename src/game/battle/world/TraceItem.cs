/*
 * Re-aims at the live target each frame, then tests arrival and either ends the move or steps on;
 * without a target object the aim is left to the base class.
 */
using System.Numerics;
using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>A move that steers toward its target object every frame and ends where the target stood when it began.</summary>
public sealed class TraceItem : MoveItem
{
    public override void Run(SceneObject gameObject, SceneObject? targetObject, Vector3 targetPosition, float speed,
        Action<SceneObject>? endCallback, Action<SceneObject>? frameCallback)
    {
        base.Run(gameObject, targetObject, targetPosition, speed, endCallback, frameCallback);
        // Comes after base.Run so that the target's position at this moment overrides the
        // targetPosition argument.
        if (targetObject != null)
            this.targetPosition = targetObject.Transform.LocalPosition;
    }

    public override void FrameUpdateCallback()
    {
        if (targetObject != null)
            direction = Normalized(targetObject.Transform.LocalPosition - gameObject.Transform.LocalPosition) * speed;
        if (IsArrivePosition())
        {
            // With finishStatus set, the snap onto the end point is skipped.
            if (!finishStatus)
                gameObject.Transform.LocalPosition = targetPosition;
            Arrive();
            return;
        }
        Step();
    }
}
