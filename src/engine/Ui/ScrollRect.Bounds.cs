using System.Numerics;

namespace Pinebrake.Engine;

public partial class ScrollRect
{
    /// <summary>Content within this of an edge (canvas units) counts as on it.</summary>
    private const float EdgeSlack = 0.001f;

    /// <summary>A normalised position closer than this to the current one (canvas units) leaves the content where it is.</summary>
    private const float PositionSlack = 0.01f;

    /// <summary>Horizontal then vertical normalised position: (0, 0) is the lower left, (1, 1) the upper right.</summary>
    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set
        {
            SetNormalizedPosition(value.X, 0);
            SetNormalizedPosition(value.Y, 1);
        }
    }

    /// <summary>0 when the content's left edge is at the view's left, 1 when its right edge is at the view's right.</summary>
    public virtual float HorizontalNormalizedPosition
    {
        get => ReadNormalizedPosition(0);
        set => SetNormalizedPosition(value, 0);
    }

    /// <summary>0 when the content's bottom is at the view's bottom, 1 when its top is at the view's top.</summary>
    public virtual float VerticalNormalizedPosition
    {
        get => ReadNormalizedPosition(1);
        set => SetNormalizedPosition(value, 1);
    }

    /// <summary>Called right after each measurement, before the content bounds are grown to the view's size.</summary>
    /// <param name="view">The viewport's rectangle in its own space.</param>
    /// <param name="content">The content's corners in viewport space.</param>
    protected virtual void OnBoundsMeasured(Rect view, Rect content) { }

    private float ReadNormalizedPosition(int axis)
    {
        UpdateBounds();
        float contentSize = Get(contentBounds.Size, axis), viewSize = Get(viewBounds.Size, axis);
        float contentMin = Get(contentBounds.Min, axis), viewMin = Get(viewBounds.Min, axis);
        if (contentSize <= viewSize || MathF.Abs(contentSize - viewSize) < 1e-4f)
            return viewMin > contentMin ? 1f : 0f;
        return (viewMin - contentMin) / (contentSize - viewSize);
    }

    /// <summary>Moves the content so its normalised position along <paramref name="axis"/> becomes <paramref name="value"/>.</summary>
    protected virtual void SetNormalizedPosition(float value, int axis)
    {
        if (Content == null)
            return;
        EnsureLayoutHasRebuilt();
        UpdateBounds();
        float hidden = Get(contentBounds.Size, axis) - Get(viewBounds.Size, axis);
        float wantedMin = Get(viewBounds.Min, axis) - value * hidden;
        float shift = wantedMin - Get(contentBounds.Min, axis);
        if (MathF.Abs(shift) > PositionSlack)
        {
            var position = Content.AnchoredPosition;
            Set(ref position, axis, Get(position, axis) + shift);
            Content.AnchoredPosition = position;
            Set(ref velocity, axis, 0f);
            UpdateBounds();
        }
    }

    /// <summary>Measures the view and the content in viewport space.</summary>
    protected void UpdateBounds()
    {
        viewBounds = ViewRect.Rect;
        contentBounds = MeasureContent();
        if (Content == null)
            return;
        OnBoundsMeasured(viewBounds, contentBounds);

        // A content smaller than the view is treated as the view's size, grown about its pivot, so it rests at the pivot's edge.
        var size = contentBounds.Size;
        var center = contentBounds.Center;
        GrowToView(ref size, ref center, Content.Pivot);
        contentBounds = new Rect(center.X - size.X * 0.5f, center.Y - size.Y * 0.5f, size.X, size.Y);

        if (MovementType != MovementType.Clamped)
            return;
        // Clamped content never rests out of bounds, even when its size changed under it.
        var delta = Vector2.Zero;
        for (int axis = 0; axis < 2; axis++)
        {
            float viewMin = Get(viewBounds.Min, axis), viewMax = Get(viewBounds.Max, axis);
            float contentMin = Get(contentBounds.Min, axis), contentMax = Get(contentBounds.Max, axis);
            if (viewMax > contentMax)
                Set(ref delta, axis, MathF.Min(viewMin - contentMin, viewMax - contentMax));
            else if (viewMin < contentMin)
                Set(ref delta, axis, MathF.Max(viewMin - contentMin, viewMax - contentMax));
        }
        if (delta.LengthSquared() > float.Epsilon)
        {
            var position = Content.AnchoredPosition + delta;
            if (!Horizontal)
                position.X = Content.AnchoredPosition.X;
            if (!Vertical)
                position.Y = Content.AnchoredPosition.Y;
            center += position - Content.AnchoredPosition;
            Content.AnchoredPosition = position;
            contentBounds = new Rect(center.X - size.X * 0.5f, center.Y - size.Y * 0.5f, size.X, size.Y);
        }
    }

    private void GrowToView(ref Vector2 size, ref Vector2 center, Vector2 pivot)
    {
        var excess = viewBounds.Size - size;
        if (excess.X > 0f)
        {
            center.X -= excess.X * (pivot.X - 0.5f);
            size.X = viewBounds.Width;
        }
        if (excess.Y > 0f)
        {
            center.Y -= excess.Y * (pivot.Y - 0.5f);
            size.Y = viewBounds.Height;
        }
    }

    private Rect MeasureContent()
    {
        if (Content == null)
            return default;
        var toView = ViewRect.WorldToLocal;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var corner in Content.WorldCorners())
        {
            var p = Vector3.Transform(corner, toView);
            min = Vector2.Min(min, new Vector2(p.X, p.Y));
            max = Vector2.Max(max, new Vector2(p.X, p.Y));
        }
        return Rect.FromMinMax(min, max);
    }

    /// <summary>How far the content must move to be back inside the view, were it moved by <paramref name="delta"/>.</summary>
    protected Vector2 CalculateOffset(Vector2 delta)
    {
        var offset = Vector2.Zero;
        if (MovementType == MovementType.Unrestricted)
            return offset;
        var min = contentBounds.Min;
        var max = contentBounds.Max;
        if (Horizontal)
        {
            min.X += delta.X;
            max.X += delta.X;
            float maxOffset = viewBounds.XMax - max.X;
            float minOffset = viewBounds.X - min.X;
            if (minOffset < -EdgeSlack)
                offset.X = minOffset;
            else if (maxOffset > EdgeSlack)
                offset.X = maxOffset;
        }
        if (Vertical)
        {
            min.Y += delta.Y;
            max.Y += delta.Y;
            float maxOffset = viewBounds.YMax - max.Y;
            float minOffset = viewBounds.Y - min.Y;
            if (maxOffset > EdgeSlack)
                offset.Y = maxOffset;
            else if (minOffset < -EdgeSlack)
                offset.Y = minOffset;
        }
        return offset;
    }
}
