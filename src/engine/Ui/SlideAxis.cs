using System.Numerics;

namespace Pinebrake.Engine;

/// <summary>What sliders and scrollbars share: their axis, and placing a rectangle along it by anchors.</summary>
internal static class SlideAxis
{
    public static int Axis(SlideDirection d) => d is SlideDirection.LeftToRight or SlideDirection.RightToLeft ? 0 : 1;

    public static bool Reversed(SlideDirection d) => d is SlideDirection.RightToLeft or SlideDirection.TopToBottom;

    /// <summary>Spans <paramref name="rect"/> from <paramref name="from"/> to <paramref name="to"/> (0 to 1 of its parent) along the axis, and all of the other axis.</summary>
    public static void Span(RectTransform? rect, int axis, float from, float to)
    {
        if (rect == null)
            return;
        var min = Vector2.Zero;
        var max = Vector2.One;
        if (axis == 0)
        {
            min.X = from;
            max.X = to;
        }
        else
        {
            min.Y = from;
            max.Y = to;
        }
        rect.SetLayout(min, max, rect.AnchoredPosition, rect.SizeDelta);
    }

    /// <summary>The share (0 to 1) of <paramref name="container"/> along the axis under the pointer, less a grab offset.</summary>
    public static float? ShareUnderPointer(RectTransform container, PointerEventData data, int axis, float grabOffset, float length)
    {
        if (!RectTransformUtility.ScreenPointToLocalPoint(container, data.Position, data.PressEventCamera, out var local))
            return null;
        var r = container.Rect;
        float size = axis == 0 ? r.Width : r.Height;
        float free = size * (1f - length);
        if (free <= 0f)
            return null;
        float p = (axis == 0 ? local.X - r.X : local.Y - r.Y) - grabOffset - size * length * 0.5f;
        return Math.Clamp(p / free, 0f, 1f);
    }
}
