using System.Numerics;
using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>The turns that are running, at most one per object; a new turn of an object replaces its running one.</summary>
public static class RotationManager
{
    public static readonly Dictionary<SceneObject, RotationItem> rotationList = new(ReferenceEqualityComparer.Instance);

    /// <summary>Turns <paramref name="gameObject"/> toward <paramref name="targetPosition"/> in <paramref name="speed"/> seconds per half turn.</summary>
    /// <remarks>A turn of 0 degrees calls back at once, inside this call, and stays recorded until the object's next turn.</remarks>
    public static void Register(SceneObject gameObject, SceneObject? targetObject, Vector3 targetPosition, float speed, Action<SceneObject>? callback)
    {
        UnRegister(gameObject);
        var item = new RotationItem();
        item.Run(gameObject, targetObject, targetPosition, speed, callback);
        rotationList[gameObject] = item;
    }

    public static void UnRegister(SceneObject gameObject)
    {
        if (!rotationList.Remove(gameObject, out var item))
            return;
        item.Stop();
    }
}
