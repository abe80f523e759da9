using System.Numerics;
using Pinebrake.Engine;

namespace Pinebrake.Game;

public sealed partial class UIMgr
{
    private static RectTransform Root => root ?? throw new InvalidOperationException("the screen manager is not awake");

    private static Camera MainCamera => Camera.Main ?? throw new InvalidOperationException("there is no main camera");

    /// <summary>A world point seen by the main camera, relative to the centre of the UI root.</summary>
    public static Vector2 MainCamera2Canvas(Vector3 worldPosition)
    {
        var camera = MainCamera;
        var (width, height) = camera.TargetSize;
        var screen = camera.WorldToScreenPoint(worldPosition);
        var viewport = new Vector2(screen.X / width, screen.Y / height);
        var size = Root.Size;
        var pivot = Root.Pivot;
        return new Vector2((viewport.X - pivot.X) * size.X, (viewport.Y - pivot.Y) * size.Y);
    }

    /// <summary>The world point at depth 0 that the main camera shows at a point of the UI root.</summary>
    public static Vector3 Canvas2MainCamera(Vector2 canvasPosition)
    {
        var camera = MainCamera;
        var (width, height) = camera.TargetSize;
        var size = Root.Size;
        float vx = (canvasPosition.X / (size.X * 0.5f) + 1f) * 0.5f;
        float vy = (canvasPosition.Y / (size.Y * 0.5f) + 1f) * 0.5f;
        return camera.ScreenToWorldPoint(new Vector3(vx * width, vy * height, 0f));
    }

    /// <summary>A screen point in the UI root's local space.</summary>
    public static Vector2 Screen2Canvas(Vector2 position)
    {
        var camera = uiCamera ?? throw new InvalidOperationException("the screen manager is not awake");
        var world = camera.ScreenToWorldPoint(new Vector3(position.X, position.Y, 0f));
        return World2Canvas(new Vector2(world.X, world.Y));
    }

    /// <summary>Always (0, 0).</summary>
    public static Vector2 Canvas2Screen(Vector2 position) => Vector2.Zero;

    /// <summary>A world point in the UI root's local space.</summary>
    public static Vector2 World2Canvas(Vector2 position)
    {
        var local = Root.InverseTransformPoint(new Vector3(position.X, position.Y, 0f));
        return new Vector2(local.X, local.Y);
    }

    /// <summary>A point of the UI root's local space in the world.</summary>
    public static Vector2 Canvas2World(Vector2 localPosition)
    {
        var world = Root.TransformPoint(new Vector3(localPosition.X, localPosition.Y, 0f));
        return new Vector2(world.X, world.Y);
    }
}
