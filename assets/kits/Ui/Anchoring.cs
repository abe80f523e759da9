using System.Numerics;
using Pinebrake.Engine;

namespace Pinebrake.Assets;

/// <summary>Places widgets in their parent: hung from an anchor at an offset, or stretched over it with an inset.</summary>
public static class Anchoring
{
    /// <summary>Hangs the widget from <paramref name="anchor"/>; <paramref name="offset"/> moves it from there (y up), in canvas units.</summary>
    public static T At<T>(this T widget, Anchor anchor, Vector2 offset, Vector2 size) where T : Component
    {
        var rect = Rect(widget);
        rect.Pivot = anchor.Point;
        rect.SetLayout(anchor.Point, anchor.Point, offset, size);
        return widget;
    }

    /// <summary>Stretches the widget over its parent, <paramref name="inset"/> in from every edge.</summary>
    public static T Fill<T>(this T widget, float inset = 0) where T : Component => Fill(widget, inset, inset, inset, inset);

    /// <summary>Stretches the widget over its parent, in from each edge by its own amount.</summary>
    public static T Fill<T>(this T widget, float left, float bottom, float right, float top) where T : Component
    {
        var rect = Rect(widget);
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.SetLayout(Vector2.Zero, Vector2.One, new Vector2((left - right) / 2, (bottom - top) / 2), new Vector2(-(left + right), -(bottom + top)));
        return widget;
    }

    private static RectTransform Rect(Component widget) => widget.SceneObject.RectTransform;
}
