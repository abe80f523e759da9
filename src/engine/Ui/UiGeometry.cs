using System.Numerics;

namespace Pinebrake.Engine;

/// <summary>Small helpers shared by widgets: world corners to target pixels.</summary>
internal static class UiGeometry
{
    /// <summary>The pixel bounds of world-space corners seen by <paramref name="camera"/>; without a camera, world units are pixels.</summary>
    public static Rect ScreenBounds(Vector3[] corners, Camera? camera)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var corner in corners)
        {
            var p = camera != null ? camera.WorldToScreenPoint(corner) : corner;
            var flat = new Vector2(p.X, p.Y);
            min = Vector2.Min(min, flat);
            max = Vector2.Max(max, flat);
        }
        return Rect.FromMinMax(min, max);
    }
}
