using System.Numerics;
using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>The straight moves that are running, at most one per object.</summary>
public static class MoveManager
{
    public static readonly Dictionary<SceneObject, MoveItem> moveList = new(ReferenceEqualityComparer.Instance);

    /// <summary>Starts a move of <paramref name="gameObject"/>; ignored while the object has a move recorded, even one that has arrived.</summary>
    public static void Register(SceneObject gameObject, SceneObject? targetObject, Vector3 targetPosition, float speed,
        Action<SceneObject>? endCallback, Action<SceneObject>? frameCallback, bool trace)
    {
        if (moveList.ContainsKey(gameObject))
            return;
        MoveItem item = trace ? new TraceItem() : new MoveItem();
        item.Run(gameObject, targetObject, targetPosition, speed, endCallback, frameCallback);
        moveList[gameObject] = item;
    }

    public static void UnRegister(SceneObject gameObject)
    {
        if (!moveList.Remove(gameObject, out var item))
            return;
        item.Stop();
    }
}
