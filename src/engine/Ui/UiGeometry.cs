using System.Numerics;

namespace Pinebrake.Engine;

/// <summary>Small helpers shared by widgets: world corners to target pixels, and quads.</summary>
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

    /// <summary>Two triangles covering <paramref name="min"/> to <paramref name="max"/>: lower left, upper left, upper right, then upper right, lower right, lower left.</summary>
    public static void AddQuad(List<UiVertex> stream, Vector2 min, Vector2 max, Vector2 uvMin, Vector2 uvMax, Colour colour)
    {
        var ll = new UiVertex(new Vector3(min.X, min.Y, 0), uvMin, colour);
        var ul = new UiVertex(new Vector3(min.X, max.Y, 0), new Vector2(uvMin.X, uvMax.Y), colour);
        var ur = new UiVertex(new Vector3(max.X, max.Y, 0), uvMax, colour);
        var lr = new UiVertex(new Vector3(max.X, min.Y, 0), new Vector2(uvMax.X, uvMin.Y), colour);
        stream.Add(ll);
        stream.Add(ul);
        stream.Add(ur);
        stream.Add(ur);
        stream.Add(lr);
        stream.Add(ll);
    }
}
