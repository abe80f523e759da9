using System.Numerics;

namespace Pinebrake.Engine;

/// <summary>A widget's transform: a rectangle placed by anchors in its parent's rectangle.</summary>
public class RectTransform : Transform
{
    [Stored] private Vector2 anchorMin = new(0.5f, 0.5f);
    [Stored] private Vector2 anchorMax = new(0.5f, 0.5f);
    [Stored] private Vector2 pivot = new(0.5f, 0.5f);
    [Stored] private Vector2 anchoredPosition;
    [Stored] private Vector2 sizeDelta = new(100f, 100f);

    private Vector2 lastSize = new(float.NaN, float.NaN);

    /// <summary>Called when this rectangle's size or place changes (layout, clipping and batching listen).</summary>
    public event Action<RectTransform>? Changed;

    public Vector2 AnchorMin { get => anchorMin; set { anchorMin = value; Reflow(); } }

    public Vector2 AnchorMax { get => anchorMax; set { anchorMax = value; Reflow(); } }

    public Vector2 Pivot { get => pivot; set { pivot = value; Reflow(); } }

    /// <summary>The pivot's offset from the anchors' reference point.</summary>
    public Vector2 AnchoredPosition { get => anchoredPosition; set { anchoredPosition = value; Reflow(); } }

    /// <summary>The size beyond the anchors' span.</summary>
    public Vector2 SizeDelta { get => sizeDelta; set { sizeDelta = value; Reflow(); } }

    /// <summary>The lower-left corner's offset from the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => anchoredPosition - sizeDelta * pivot;
        set
        {
            var delta = value - OffsetMin;
            sizeDelta -= delta;
            anchoredPosition += delta * (Vector2.One - pivot);
            Reflow();
        }
    }

    /// <summary>The upper-right corner's offset from the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => anchoredPosition + sizeDelta * (Vector2.One - pivot);
        set
        {
            var delta = value - OffsetMax;
            sizeDelta += delta;
            anchoredPosition += delta * pivot;
            Reflow();
        }
    }

    /// <summary>The rectangle in local space, around the pivot.</summary>
    public Rect Rect
    {
        get
        {
            var size = Size;
            return new Rect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
        }
    }

    /// <summary>The rectangle's size in local units.</summary>
    public Vector2 Size => (anchorMax - anchorMin) * ParentSize + sizeDelta;

    /// <summary>Sets the width (axis 0) or height (axis 1), keeping the anchors.</summary>
    public void SetSize(int axis, float size)
    {
        var span = (anchorMax - anchorMin) * ParentSize;
        if (axis == 0)
            sizeDelta.X = size - span.X;
        else
            sizeDelta.Y = size - span.Y;
        Reflow();
    }

    /// <summary>Sets anchors, place and size at once, with one reflow (layout groups drive children this way).</summary>
    public void SetLayout(Vector2 newAnchorMin, Vector2 newAnchorMax, Vector2 newAnchoredPosition, Vector2 newSizeDelta)
    {
        if (anchorMin == newAnchorMin && anchorMax == newAnchorMax && anchoredPosition == newAnchoredPosition && sizeDelta == newSizeDelta)
            return;
        anchorMin = newAnchorMin;
        anchorMax = newAnchorMax;
        anchoredPosition = newAnchoredPosition;
        sizeDelta = newSizeDelta;
        Reflow();
    }

    /// <summary>Fills the parent: anchors at the corners, no offsets.</summary>
    public void Stretch()
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        anchoredPosition = Vector2.Zero;
        sizeDelta = Vector2.Zero;
        Reflow();
    }

    /// <summary>The four corners in world space: lower left, upper left, upper right, lower right.</summary>
    public Vector3[] WorldCorners()
    {
        var r = Rect;
        var m = LocalToWorld;
        return
        [
            Vector3.Transform(new Vector3(r.X, r.Y, 0), m),
            Vector3.Transform(new Vector3(r.X, r.YMax, 0), m),
            Vector3.Transform(new Vector3(r.XMax, r.YMax, 0), m),
            Vector3.Transform(new Vector3(r.XMax, r.Y, 0), m),
        ];
    }

    /// <summary>Where the pivot sits under <paramref name="p"/> with a zero anchored position.</summary>
    private Vector2 AnchorReference(RectTransform p)
    {
        var parentRect = p.Rect;
        return parentRect.Min + parentRect.Size * (anchorMin + (anchorMax - anchorMin) * pivot);
    }

    private Vector2 ParentSize => Parent is RectTransform p ? p.Size : Vector2.Zero;

    /// <summary>Places the pivot from the anchors; children follow.</summary>
    internal void Reflow()
    {
        if (Parent is RectTransform p)
        {
            var pos = AnchorReference(p) + anchoredPosition;
            var old = LocalPosition;
            if (old.X != pos.X || old.Y != pos.Y)
                LocalPosition = new Vector3(pos.X, pos.Y, old.Z);
        }
        var size = Size;
        if (size != lastSize)
        {
            lastSize = size;
            LayoutSystem.Notify(this);
        }
        Changed?.Invoke(this);
        foreach (var child in Children)
        {
            if (child is RectTransform r)
                r.Reflow();
        }
    }

    protected override void OnParentChanged(bool worldPositionStays)
    {
        // Kept where it was in the world: the anchored position is what puts the pivot there under the new parent.
        if (worldPositionStays && Parent is RectTransform p)
        {
            var local = LocalPosition;
            anchoredPosition = new Vector2(local.X, local.Y) - AnchorReference(p);
        }
        Reflow();
    }

    // A child came, went or moved among its siblings: a layout group here must place them again.
    protected internal override void ChildrenReordered() => LayoutSystem.Notify(this);

    internal override void ActiveSelfChanged()
    {
        LayoutSystem.Notify(this);
        if (Parent is RectTransform parent)
            LayoutSystem.Notify(parent);
    }

    protected override void AfterStoredValues()
    {
        base.AfterStoredValues();
        Reflow();
    }
}
