using System.Numerics;
using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>Points between the world and a screen-space canvas.</summary>
public static class CoordinateUtil
{
    /// <summary>The canvas point over <paramref name="position"/>: its viewport point less the pivot, doubled, times half the canvas size.</summary>
    public static Vector3 World2Canvas(Vector3 position, Camera camera, RectTransform canvas)
    {
        var (w, h) = camera.TargetSize;
        var screen = camera.WorldToScreenPoint(position);
        var size = canvas.Rect.Size;
        float x = (screen.X / w - canvas.Pivot.X) * 2f * size.X * 0.5f;
        float y = (screen.Y / h - canvas.Pivot.Y) * 2f * size.Y * 0.5f;
        return new Vector3(x, y, 0f);
    }

    /// <summary>The inverse for a canvas whose pivot is its centre, on the camera's near plane.</summary>
    public static Vector3 Canvas2World(Vector3 position, Camera camera, RectTransform canvas)
    {
        var (w, h) = camera.TargetSize;
        var size = canvas.Rect.Size;
        float vx = (position.X / (size.X / 2f) + 1f) / 2f;
        float vy = (position.Y / (size.Y / 2f) + 1f) / 2f;
        return camera.ScreenToWorldPoint(new Vector3(vx * w, vy * h, 0f));
    }
}
