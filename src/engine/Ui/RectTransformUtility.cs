using System.Numerics;

namespace Pinebrake.Engine;

/// <summary>Converts between screen pixels and a widget's local space, through the camera that draws its canvas.</summary>
public static class RectTransformUtility
{
    /// <summary>The point of <paramref name="rect"/>'s plane under <paramref name="screen"/>, in its local space.</summary>
    /// <remarks>Without a camera, screen pixels are taken as world units (a canvas drawn straight onto the screen).</remarks>
    public static bool ScreenPointToLocalPoint(RectTransform rect, Vector2 screen, Camera? camera, out Vector2 local)
    {
        local = default;
        Vector3 world;
        if (camera == null)
        {
            world = new Vector3(screen, rect.Position.Z);
        }
        else
        {
            var (origin, direction) = camera.ScreenPointToRay(screen);
            var normal = Vector3.Normalize(Vector3.TransformNormal(Vector3.UnitZ, rect.LocalToWorld));
            float along = Vector3.Dot(direction, normal);
            if (MathF.Abs(along) < 1e-6f)
                return false;
            float distance = Vector3.Dot(rect.Position - origin, normal) / along;
            if (distance < 0f)
                return false;
            world = origin + direction * distance;
        }
        var p = rect.InverseTransformPoint(world);
        local = new Vector2(p.X, p.Y);
        return true;
    }

    /// <summary>True when <paramref name="screen"/> falls inside <paramref name="rect"/>.</summary>
    public static bool ContainsScreenPoint(RectTransform rect, Vector2 screen, Camera? camera) =>
        ScreenPointToLocalPoint(rect, screen, camera, out var local) && rect.Rect.Contains(local);

    /// <summary>Where <paramref name="rect"/> lies on screen, in pixels, as the camera of its canvas sees it (a driver taps its centre).</summary>
    public static Rect ScreenRect(RectTransform rect) =>
        UiGeometry.ScreenBounds(rect.WorldCorners(), Canvas.Nearest(rect)?.Camera);

    /// <summary>A world point in screen pixels.</summary>
    public static Vector2 WorldToScreenPoint(Camera? camera, Vector3 world)
    {
        if (camera == null)
            return new Vector2(world.X, world.Y);
        var s = camera.WorldToScreenPoint(world);
        return new Vector2(s.X, s.Y);
    }
}
