using System.Numerics;

namespace Pinebrake.Engine;

/// <summary>Base of the layout groups: gathers the laid-out children and places them inside the padding.</summary>
public abstract class LayoutGroup : Component, ILayoutElement, ILayoutGroup
{
    [Stored] private Padding padding;
    [Stored] private TextAnchor childAlignment;

    private readonly List<RectTransform> rectChildren = new();
    private Vector2 totalMin;
    private Vector2 totalPreferred;
    private Vector2 totalFlexible;

    public Padding Padding { get => padding; set { padding = value; SetDirty(); } }

    public TextAnchor ChildAlignment { get => childAlignment; set { childAlignment = value; SetDirty(); } }

    public RectTransform Rect => SceneObject.RectTransform;

    /// <summary>The active children that take part, in sibling order (as of the last layout pass).</summary>
    protected List<RectTransform> RectChildren => rectChildren;

    public float MinWidth => totalMin.X;
    public float PreferredWidth => totalPreferred.X;
    public float FlexibleWidth => totalFlexible.X;
    public float MinHeight => totalMin.Y;
    public float PreferredHeight => totalPreferred.Y;
    public float FlexibleHeight => totalFlexible.Y;
    public virtual int LayoutPriority => 0;

    public virtual void CalculateLayoutInputHorizontal()
    {
        rectChildren.Clear();
        foreach (var child in Transform.Children)
        {
            if (child is not RectTransform rect || !child.SceneObject.ActiveInHierarchy)
                continue;
            bool ignored = false;
            foreach (var c in child.SceneObject.Components)
            {
                if (c is ILayoutIgnorer ignorer && c.IsActiveAndEnabled && ignorer.IgnoreLayout)
                    ignored = true;
            }
            if (!ignored)
                rectChildren.Add(rect);
        }
    }

    public abstract void CalculateLayoutInputVertical();

    public abstract void SetLayoutHorizontal();

    public abstract void SetLayoutVertical();

    protected float TotalMin(int axis) => axis == 0 ? totalMin.X : totalMin.Y;

    protected float TotalPreferred(int axis) => axis == 0 ? totalPreferred.X : totalPreferred.Y;

    protected float TotalFlexible(int axis) => axis == 0 ? totalFlexible.X : totalFlexible.Y;

    protected void SetLayoutInputForAxis(float min, float preferred, float flexible, int axis)
    {
        if (axis == 0)
        {
            totalMin.X = min;
            totalPreferred.X = preferred;
            totalFlexible.X = flexible;
        }
        else
        {
            totalMin.Y = min;
            totalPreferred.Y = preferred;
            totalFlexible.Y = flexible;
        }
    }

    /// <summary>0 for left or top, 0.5 for centre, 1 for right or bottom.</summary>
    protected float AlignmentOnAxis(int axis) =>
        axis == 0 ? (int)childAlignment % 3 * 0.5f : (int)childAlignment / 3 * 0.5f;

    /// <summary>Where a block of <paramref name="requiredSpace"/> starts, measured from the left or top edge.</summary>
    protected float GetStartOffset(int axis, float requiredSpace)
    {
        float required = requiredSpace + (axis == 0 ? padding.Horizontal : padding.Vertical);
        float available = Axis(Rect.Size, axis);
        float surplus = available - required;
        return (axis == 0 ? padding.Left : padding.Top) + surplus * AlignmentOnAxis(axis);
    }

    /// <summary>Places a child at <paramref name="pos"/> from the left (x) or top (y) edge, keeping its size.</summary>
    protected static void SetChildAlongAxis(RectTransform child, int axis, float pos) =>
        SetChildAlongAxis(child, axis, pos, Axis(child.Size, axis));

    /// <summary>Places and sizes a child, anchored to the group's upper-left corner along that axis.</summary>
    protected static void SetChildAlongAxis(RectTransform child, int axis, float pos, float size)
    {
        var anchorMin = child.AnchorMin;
        var anchorMax = child.AnchorMax;
        var sizeDelta = child.SizeDelta;
        var position = child.AnchoredPosition;
        if (axis == 0)
        {
            anchorMin.X = anchorMax.X = 0f;
            sizeDelta.X = size;
            position.X = pos + size * child.Pivot.X;
        }
        else
        {
            anchorMin.Y = anchorMax.Y = 1f;
            sizeDelta.Y = size;
            position.Y = -pos - size * (1f - child.Pivot.Y);
        }
        child.SetLayout(anchorMin, anchorMax, position, sizeDelta);
    }

    protected static float Axis(Vector2 v, int axis) => axis == 0 ? v.X : v.Y;

    protected void SetDirty()
    {
        if (Exists && Transform is RectTransform rect)
            LayoutSystem.MarkDirty(rect);
    }

    protected internal override void OnActivated() => SetDirty();

    protected internal override void OnDeactivated()
    {
        // The parent's layout, if any, no longer sees this group's sizes.
        if (Transform.Parent is RectTransform parent)
            LayoutSystem.MarkDirty(parent);
    }
}
