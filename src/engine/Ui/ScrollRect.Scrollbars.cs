/*
 * Keeps a scroll view's bars in step with its content, in two passes that the late-frame update
 * runs in order. UpdateScrollbars pushes handle sizes and positions from the cached bounds, and
 * runs when those or the content's position changed, or a layout completed.
 * UpdateScrollbarVisibility then measures the content afresh, shows or hides the bars that may
 * hide, and resizes an expanding viewport to match.
 */
using System.Numerics;

namespace Pinebrake.Engine;

public partial class ScrollRect
{
    /// <summary>Sets the bars' handle sizes and values from the bounds; <paramref name="offset"/> is this frame's over-scroll.</summary>
    protected virtual void UpdateScrollbars(Vector2 offset)
    {
        if (HorizontalScrollbar != null)
        {
            // Over-scroll shortens the handle: with a view of 200, content of 800 and 40 past the
            // edge it is 160 / 800 = 0.2, not 0.25.
            HorizontalScrollbar.Size = contentBounds.Width > 0f
                ? Math.Clamp((viewBounds.Width - MathF.Abs(offset.X)) / contentBounds.Width, 0f, 1f)
                : 1f;
            // Set silently, because the bar's listener would feed the value back into
            // SetNormalizedPosition.
            HorizontalScrollbar.SetValueWithoutNotify(HorizontalNormalizedPosition);
        }
        if (VerticalScrollbar != null)
        {
            VerticalScrollbar.Size = contentBounds.Height > 0f
                ? Math.Clamp((viewBounds.Height - MathF.Abs(offset.Y)) / contentBounds.Height, 0f, 1f)
                : 1f;
            VerticalScrollbar.SetValueWithoutNotify(VerticalNormalizedPosition);
        }
    }

    private void UpdateScrollbarVisibility()
    {
        if (Content == null)
            return;
        const float FitSlack = 0.01f;
        var content = MeasureContent();
        var view = ViewRect.Rect;
        ShowBar(HorizontalScrollbar, HorizontalScrollbarVisibility, content.Width > view.Width + FitSlack);
        ShowBar(VerticalScrollbar, VerticalScrollbarVisibility, content.Height > view.Height + FitSlack);
        if (Viewport == null)
            return;
        // An expanding viewport gives up the bar's width (right) or height (bottom) only while that bar shows.
        if (VerticalScrollbar != null && VerticalScrollbarVisibility == ScrollbarVisibility.AutoHideAndExpandViewport)
        {
            // ActiveSelf is read after ShowBar has settled it: a shown bar 20 wide with spacing 4
            // gives -24, a hidden one 0.
            float right = VerticalScrollbar.SceneObject.ActiveSelf
                ? -(VerticalScrollbar.SceneObject.RectTransform.Size.X + VerticalScrollbarSpacing)
                : 0f;
            // Written only on a difference, so a settled viewport is not reassigned each frame.
            if (Viewport.OffsetMax.X != right)
                Viewport.OffsetMax = new Vector2(right, Viewport.OffsetMax.Y);
        }
        if (HorizontalScrollbar != null && HorizontalScrollbarVisibility == ScrollbarVisibility.AutoHideAndExpandViewport)
        {
            float bottom = HorizontalScrollbar.SceneObject.ActiveSelf
                ? HorizontalScrollbar.SceneObject.RectTransform.Size.Y + HorizontalScrollbarSpacing
                : 0f;
            if (Viewport.OffsetMin.Y != bottom)
                Viewport.OffsetMin = new Vector2(Viewport.OffsetMin.X, bottom);
        }
    }

    private static void ShowBar(Scrollbar? bar, ScrollbarVisibility visibility, bool needed)
    {
        if (bar == null || visibility == ScrollbarVisibility.Permanent)
            return;
        if (bar.SceneObject.ActiveSelf != needed)
            bar.SceneObject.SetActive(needed);
    }
}
