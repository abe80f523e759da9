using System.Numerics;

namespace Pinebrake.Engine;

/// <summary>Settings and point queries of the 2D physics world.</summary>
public static class Physics2D
{
    /// <summary>A mask of every layer.</summary>
    public const int AllLayers = ~0;

    /// <summary>The acceleration of dynamic bodies, units per second per second.</summary>
    public static Vector2 Gravity
    {
        get => Runtime.Current.System<Physics2DWorld>().Gravity;
        set => Runtime.Current.System<Physics2DWorld>().Gravity = value;
    }

    /// <summary>The first collider (in the order they became active) on <paramref name="layerMask"/> that contains the world point.</summary>
    public static Collider2D? OverlapPoint(Vector2 point, int layerMask = AllLayers) =>
        Runtime.Current.System<Physics2DWorld>().At(point, layerMask).FirstOrDefault();

    /// <summary>Every collider on <paramref name="layerMask"/> that contains the world point.</summary>
    public static Collider2D[] OverlapPointAll(Vector2 point, int layerMask = AllLayers) =>
        Runtime.Current.System<Physics2DWorld>().At(point, layerMask).ToArray();
}
