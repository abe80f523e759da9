/*
 * Moves the content in answer to pointer drags and the wheel. A drag records the pointer and
 * content positions at its start, and each later move is worked out from that pair until the drag
 * ends. Both paths measure the bounds before asking CalculateOffset how far the content would
 * overshoot, then apply the movement type's rule and set the position.
 */
using System.Numerics;

namespace Pinebrake.Engine;

public partial class ScrollRect
{
    /// <summary>How much harder the content pulls the further it is dragged past an edge.</summary>
    private const float RubberStiffness = 0.55f;


    public virtual void OnInitializePotentialDrag(PointerEventData eventData) => velocity = Vector2.Zero;

    public virtual void OnBeginDrag(PointerEventData eventData)
    {
        if (!IsActiveAndEnabled || Content == null)
            return;
        UpdateBounds();
        // If the pointer can't be projected onto the view's plane, dragging isn't set, so OnDrag
        // won't start from a meaningless point.
        if (!RectTransformUtility.ScreenPointToLocalPoint(ViewRect, eventData.Position, eventData.PressEventCamera, out pointerStartLocal))
            return;
        contentStartPosition = Content.AnchoredPosition;
        dragging = true;
    }

    public virtual void OnEndDrag(PointerEventData eventData) => dragging = false;

    public virtual void OnDrag(PointerEventData eventData)
    {
        if (!dragging || !IsActiveAndEnabled || Content == null)
            return;
        if (!RectTransformUtility.ScreenPointToLocalPoint(ViewRect, eventData.Position, eventData.PressEventCamera, out var local))
            return;
        UpdateBounds();
        var position = contentStartPosition + (local - pointerStartLocal);
        // The bounds describe the content where it is now, so the offset needs the step from
        // there, not from the drag's start.
        var offset = CalculateOffset(position - Content.AnchoredPosition);
        position += offset;
        if (MovementType == MovementType.Elastic)
        {
            // The offset has already put the content back on the edge; this lets part of the pull
            // through again.
            if (offset.X != 0f)
                position.X -= RubberDelta(offset.X, viewBounds.Width);
            if (offset.Y != 0f)
                position.Y -= RubberDelta(offset.Y, viewBounds.Height);
        }
        SetContentAnchoredPosition(position);
    }

    public virtual void OnScroll(PointerEventData eventData)
    {
        if (!IsActiveAndEnabled || Content == null)
            return;
        EnsureLayoutHasRebuilt();
        UpdateBounds();
        // Turning the wheel away from the user moves towards the start of the list: the content goes down, or right.
        var delta = -eventData.ScrollDelta;
        if (Vertical && !Horizontal)
        {
            if (MathF.Abs(delta.X) > MathF.Abs(delta.Y))
                delta.Y = delta.X;
            delta.X = 0f;
        }
        if (Horizontal && !Vertical)
        {
            // The sign flips because wheel-away must move content down but right: a ScrollDelta of
            // (0, 10) gives delta.Y = -10, hence delta.X = 10.
            if (MathF.Abs(delta.Y) > MathF.Abs(delta.X))
                delta.X = -delta.Y;
            delta.Y = 0f;
        }
        var position = Content.AnchoredPosition + delta * ScrollSensitivity;
        if (MovementType == MovementType.Clamped)
            position += CalculateOffset(position - Content.AnchoredPosition);
        SetContentAnchoredPosition(position);
        UpdateBounds();
        scrolling = true;
    }

    /// <summary>The part of an over-stretch that the rubber band gives back: small pulls almost follow, long pulls tail off.</summary>
    private static float RubberDelta(float overStretch, float viewSize)
    {
        if (viewSize <= 0f)
            return overStretch;
        // The result stays below viewSize however long the pull: with a view of 100, a stretch of
        // 100 gives (1 - 1 / 1.55) * 100, about 35.5.
        return (1f - 1f / (MathF.Abs(overStretch) * RubberStiffness / viewSize + 1f)) * viewSize * MathF.Sign(overStretch);
    }
}
