/*
 * Sizes and places children in a single row or column; isVertical names the direction of the line,
 * and axis is 0 for widths and 1 for heights. CalcAlongAxis first gathers the children's sizes
 * into the group's minimum, preferred and flexible totals. SetChildrenAlongAxis then divides the
 * actual rectangle using those totals, so it must follow the calculation for the same axis. Both
 * read children through GetChildSizes with the same control and expand flags, which keeps the
 * totals and the shares in agreement.
 */
namespace Pinebrake.Engine;

/// <summary>Lines its children up along one axis with spacing; they may be sized and stretched by the group.</summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    [Stored] private float spacing;
    [Stored] private bool childForceExpandWidth = true;
    [Stored] private bool childForceExpandHeight = true;
    [Stored] private bool childControlWidth = true;
    [Stored] private bool childControlHeight = true;

    public float Spacing { get => spacing; set { spacing = value; SetDirty(); } }

    public bool ChildForceExpandWidth { get => childForceExpandWidth; set { childForceExpandWidth = value; SetDirty(); } }

    public bool ChildForceExpandHeight { get => childForceExpandHeight; set { childForceExpandHeight = value; SetDirty(); } }

    /// <summary>The group sets its children's widths from their layout sizes (otherwise it only places them).</summary>
    public bool ChildControlWidth { get => childControlWidth; set { childControlWidth = value; SetDirty(); } }

    public bool ChildControlHeight { get => childControlHeight; set { childControlHeight = value; SetDirty(); } }

    /// <summary>
    /// Across the line the largest child decides the size; along it the sizes add up.
    /// </summary>
    protected void CalcAlongAxis(int axis, bool isVertical)
    {
        var p = Padding;
        float combinedPadding = axis == 0 ? p.Horizontal : p.Vertical;
        bool control = axis == 0 ? childControlWidth : childControlHeight;
        bool expand = axis == 0 ? childForceExpandWidth : childForceExpandHeight;
        float totalMin = combinedPadding, totalPreferred = combinedPadding, totalFlexible = 0f;
        // True when the axis crosses the line: widths in a column, or heights in a row.
        bool alongOtherAxis = isVertical ^ (axis == 1);
        foreach (var child in RectChildren)
        {
            GetChildSizes(child, axis, control, expand, out float min, out float preferred, out float flexible);
            if (alongOtherAxis)
            {
                totalMin = MathF.Max(min + combinedPadding, totalMin);
                totalPreferred = MathF.Max(preferred + combinedPadding, totalPreferred);
                totalFlexible = MathF.Max(flexible, totalFlexible);
            }
            else
            {
                totalMin += min + spacing;
                totalPreferred += preferred + spacing;
                totalFlexible += flexible;
            }
        }
        // The loop added a spacing after each child, the last included. Padding 10, spacing 5 and
        // children of 40 and 60 give 10 + 45 + 65 - 5 = 115.
        if (!alongOtherAxis && RectChildren.Count > 0)
        {
            totalMin -= spacing;
            totalPreferred -= spacing;
        }
        // Keeps preferred from falling below minimum, so the range that SetChildrenAlongAxis
        // interpolates over is not negative.
        totalPreferred = MathF.Max(totalMin, totalPreferred);
        SetLayoutInputForAxis(totalMin, totalPreferred, totalFlexible, axis);
    }

    protected void SetChildrenAlongAxis(int axis, bool isVertical)
    {
        var p = Padding;
        float size = Axis(Rect.Size, axis);
        bool control = axis == 0 ? childControlWidth : childControlHeight;
        bool expand = axis == 0 ? childForceExpandWidth : childForceExpandHeight;
        float alignment = AlignmentOnAxis(axis);
        bool alongOtherAxis = isVertical ^ (axis == 1);
        if (alongOtherAxis)
        {
            float inner = size - (axis == 0 ? p.Horizontal : p.Vertical);
            foreach (var child in RectChildren)
            {
                GetChildSizes(child, axis, control, expand, out float min, out float preferred, out float flexible);
                // A child with flexible size may fill the inner space, others stop at their
                // preferred size: with 180 inside and 100 preferred, the slot is 180 or 100.
                float required = Math.Clamp(inner, min, flexible > 0f ? size : preferred);
                float start = GetStartOffset(axis, required);
                // A child whose size is not controlled keeps it and is only shifted within its
                // slot: a child of 100 in a slot of 180 moves by 40 at alignment 0.5.
                if (control)
                    SetChildAlongAxis(child, axis, start, required);
                else
                    SetChildAlongAxis(child, axis, start + (required - Axis(child.Size, axis)) * alignment);
            }
            return;
        }

        float pos = axis == 0 ? p.Left : p.Top;
        float flexibleMultiplier = 0f;
        float surplus = size - TotalPreferred(axis);
        // Space beyond the preferred total goes to flexible children in proportion; a surplus of
        // 100 over a flexible total of 4 gives 25 per unit. If nothing is flexible, the whole
        // block is aligned instead, measured without its padding.
        if (surplus > 0f)
        {
            if (TotalFlexible(axis) == 0f)
                pos = GetStartOffset(axis, TotalPreferred(axis) - (axis == 0 ? p.Horizontal : p.Vertical));
            else
                flexibleMultiplier = surplus / TotalFlexible(axis);
        }
        // Below the preferred total, children shrink together towards their minimums. Minimum 100,
        // preferred 200 and size 150 give 0.5, so each child gets half of its own range. Under the
        // minimum total the factor stays 0 and the children run past the rectangle. The inequality
        // test avoids dividing by zero.
        float minToPreferred = 0f;
        if (TotalMin(axis) != TotalPreferred(axis))
            minToPreferred = Math.Clamp((size - TotalMin(axis)) / (TotalPreferred(axis) - TotalMin(axis)), 0f, 1f);
        foreach (var child in RectChildren)
        {
            GetChildSizes(child, axis, control, expand, out float min, out float preferred, out float flexible);
            float childSize = min + (preferred - min) * minToPreferred + flexible * flexibleMultiplier;
            if (control)
                SetChildAlongAxis(child, axis, pos, childSize);
            else
                SetChildAlongAxis(child, axis, pos + (childSize - Axis(child.Size, axis)) * alignment);
            // Advances by the slot, not the child's own size, so uncontrolled children are still
            // spread out evenly when expanding.
            pos += childSize + spacing;
        }
    }

    /// <summary>
    /// An uncontrolled child reports its current size as both minimum and preferred, so its slot
    /// cannot shrink below it.
    /// </summary>
    private static void GetChildSizes(RectTransform child, int axis, bool control, bool expand,
        out float min, out float preferred, out float flexible)
    {
        if (control)
        {
            min = LayoutUtility.GetMinSize(child, axis);
            preferred = LayoutUtility.GetPreferredSize(child, axis);
            flexible = LayoutUtility.GetFlexibleSize(child, axis);
        }
        else
        {
            min = preferred = Axis(child.Size, axis);
            flexible = 0f;
        }
        // Expanding raises the flexible size to at least 1, while a child that asks for more keeps
        // its larger share.
        if (expand)
            flexible = MathF.Max(flexible, 1f);
    }
}
