using System.Numerics;

namespace Pinebrake.Engine;

/// <summary>Overlap queries against the active 3D colliders.</summary>
public static class Physics
{
    /// <summary>A mask of every layer.</summary>
    public const int AllLayers = ~0;

    /// <summary>Every collider on <paramref name="layerMask"/> overlapping the oriented box, in the order they became active.</summary>
    public static Collider[] OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion rotation, int layerMask = AllLayers,
        bool includeTriggers = true) =>
        Query(WorldShape.Box(center, halfExtents, rotation), layerMask, includeTriggers);

    public static Collider[] OverlapSphere(Vector3 center, float radius, int layerMask = AllLayers, bool includeTriggers = true) =>
        Query(WorldShape.Sphere(center, radius), layerMask, includeTriggers);

    private static Collider[] Query(WorldShape shape, int layerMask, bool includeTriggers) =>
        Runtime.Current.FindSystem<PhysicsWorld>()?.Query(shape, layerMask, includeTriggers) ?? [];
}
