/*
 * Converts between the content's place and a position over the whole list, although the content
 * bounds cover only the cells counted by CellCount. Both directions take the average cell size,
 * scale it by totalCount, and step back _beginItemIndex cells from the content's edge to find
 * where the list starts. Bounds must be refreshed before they are read, so getters and setter call
 * UpdateBounds first.
 */
using System.Numerics;
using Pinebrake.Engine;

namespace Pinebrake.Game;

public sealed partial class UIGridEx
{
    private const float PositionSlack = 0.01f;

    /// <summary>0 at the left of the whole list, 1 at its right, estimated from the average cell.</summary>
    public override float HorizontalNormalizedPosition
    {
        get
        {
            UpdateBounds();
            if (totalCount <= 0 || CellCount <= 0)
                return 0f;
            var (content, view) = (ContentBounds, ViewBounds);
            float each = content.Width / CellCount, total = each * totalCount;
            // With content 500 wide, 5 cells and a begin index of 10, each is 100 and the list
            // starts 1000 left of the content.
            float left = content.X - each * _beginItemIndex;
            // A list that fits the view leaves no scroll range to divide by, so the result is one
            // end or the other.
            if (total > view.Width)
                return (view.X - left) / (total - view.Width);
            return view.X > left ? 1f : 0f;
        }
        set => SetNormalizedPosition(value, 0);
    }

    /// <summary>1 at the top of the whole list, 0 at its bottom, estimated from the average cell.</summary>
    public override float VerticalNormalizedPosition
    {
        get
        {
            UpdateBounds();
            if (totalCount <= 0 || CellCount <= 0)
                return 1f;
            var (content, view) = (ContentBounds, ViewBounds);
            float each = content.Height / CellCount, total = each * totalCount;
            float top = content.YMax + each * _beginItemIndex;
            if (total > view.Height)
                return 1f - (top - view.YMax) / (total - view.Height);
            return view.Y > top ? 1f : 0f;
        }
        set => SetNormalizedPosition(value, 1);
    }

    protected override void SetNormalizedPosition(float value, int axis)
    {
        if (totalCount <= 0 || CellCount <= 0 || Content == null)
            return;
        EnsureLayoutHasRebuilt();
        UpdateBounds();
        // Checked again because the rebuild may have changed the count, which the code below
        // divides by.
        if (CellCount <= 0)
            return;
        var (content, view) = (ContentBounds, ViewBounds);
        var position = Content.AnchoredPosition;
        float old = Get(position, axis), next;
        if (axis == 1)
        {
            float each = content.Height / CellCount, total = each * totalCount;
            float top = content.YMax + each * _beginItemIndex;
            // With total 1000, view 200 and value 0.25, the list's top belongs 600 above the
            // view's; if it is 100 above now, the content moves up 500.
            next = old - (top - (1f - value) * (total - view.Height) - view.YMax);
        }
        else
        {
            float each = content.Width / CellCount, total = each * totalCount;
            float left = content.X - each * _beginItemIndex;
            // With the same sizes and value 0.5, the list's left edge lands 400 left of the
            // view's.
            next = old + view.X - value * (total - view.Width) - left;
        }
        if (MathF.Abs(next - old) <= PositionSlack)
            return;
        Set(ref position, axis, next);
        Content.AnchoredPosition = position;
        // Stops motion on this axis only, so leftover speed can't carry the content off the new
        // position.
        var velocity = Velocity;
        Set(ref velocity, axis, 0f);
        Velocity = velocity;
        UpdateBounds();
    }

    /// <summary>Bars sized by the share of the whole list on show, and set to the position over the whole list.</summary>
    protected override void UpdateScrollbars(Vector2 offset)
    {
        if (HorizontalScrollbar is { } horizontal)
        {
            horizontal.Size = HandleSize(0, offset);
            // Set without notifying, so that showing the position isn't taken for a user moving
            // the bar.
            horizontal.SetValueWithoutNotify(HorizontalNormalizedPosition);
        }
        if (VerticalScrollbar is { } vertical)
        {
            vertical.Size = HandleSize(1, offset);
            vertical.SetValueWithoutNotify(VerticalNormalizedPosition);
        }
    }

    private float HandleSize(int axis, Vector2 offset)
    {
        float contentSize = Get(ContentBounds.Size, axis);
        if (contentSize <= 0f || totalCount <= 0)
            return 1f;
        // A view of 200 over content of 500 with 5 of 100 cells gives 200 / 500 * 5 / 100 = 0.02;
        // a nonzero offset shrinks the handle.
        float share = (Get(ViewBounds.Size, axis) - MathF.Abs(Get(offset, axis))) / contentSize * CellCount / totalCount;
        return Math.Clamp(share, 0f, 1f);
    }
}
