/*
 * Turns presses, drags and assigned numbers into one value, and shows it by moving the anchors of
 * a fill and a handle. A press sets the grab offset that later drags subtract; FollowPointer finds
 * the share of the track under the pointer, and NormalizedValue maps that to the range. Set then
 * limits the value, redraws and, if asked, notifies. Setters that alter the range or rounding
 * adjust the value without notifying.
 */
namespace Pinebrake.Engine;

/// <summary>A value between a minimum and a maximum, shown by a fill and a handle, set by tapping or dragging.</summary>
public class Slider : Selectable, IInitializePotentialDragHandler, IDragHandler
{
    [Stored] private float minValue;
    [Stored] private float maxValue = 1f;
    [Stored] private bool wholeNumbers;
    [Stored] private float value;
    [Stored] private SlideDirection direction;
    [Stored] private RectTransform? fillRect;
    [Stored] private RectTransform? handleRect;

    private float grabOffset;

    public UiEvent<float> OnValueChanged { get; } = new();

    public float MinValue { get => minValue; set { minValue = value; Set(this.value, false); UpdateVisuals(); } }

    /// <summary>
    /// The redraw is needed even when Set finds the value unchanged: at 5 in 0 to 10, raising the
    /// maximum to 20 moves the share from 0.5 to 0.25.
    /// </summary>
    public float MaxValue { get => maxValue; set { maxValue = value; Set(this.value, false); UpdateVisuals(); } }

    /// <summary>Values are rounded to whole numbers.</summary>
    public bool WholeNumbers { get => wholeNumbers; set { wholeNumbers = value; Set(this.value, false); UpdateVisuals(); } }

    public SlideDirection Direction { get => direction; set { direction = value; UpdateVisuals(); } }

    /// <summary>Stretched from the start of the range to the value.</summary>
    public RectTransform? FillRect { get => fillRect; set { fillRect = value; UpdateVisuals(); } }

    /// <summary>Placed at the value; its parent is the area the pointer drags along.</summary>
    public RectTransform? HandleRect { get => handleRect; set { handleRect = value; UpdateVisuals(); } }

    public float Value { get => value; set => Set(value, true); }

    /// <summary>The value as a share of the range, 0 to 1.</summary>
    public float NormalizedValue
    {
        // An empty range reads 0 instead of dividing by zero; a descending one works too, 7.5
        // between 10 and 0 giving 0.25.
        get => maxValue == minValue ? 0f : Math.Clamp((value - minValue) / (maxValue - minValue), 0f, 1f);
        set => Value = minValue + (maxValue - minValue) * Math.Clamp(value, 0f, 1f);
    }

    public void SetValueWithoutNotify(float input) => Set(input, false);

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (!IsInteractable)
            return;
        grabOffset = 0f;
        // Grabbing the handle keeps it under the finger; a tap elsewhere jumps the value there.
        if (handleRect != null && RectTransformUtility.ContainsScreenPoint(handleRect, eventData.Position, eventData.PressEventCamera)
            && RectTransformUtility.ScreenPointToLocalPoint(handleRect, eventData.Position, eventData.PressEventCamera, out var local))
        {
            var center = handleRect.Rect.Center;
            grabOffset = SlideAxis.Axis(direction) == 0 ? local.X - center.X : local.Y - center.Y;
            return;
        }
        FollowPointer(eventData);
    }

    public void OnInitializePotentialDrag(PointerEventData eventData) => eventData.UseDragThreshold = false;

    public void OnDrag(PointerEventData eventData)
    {
        if (IsInteractable)
            FollowPointer(eventData);
    }

    protected internal override void OnActivated()
    {
        base.OnActivated();
        // Brings the stored value into range silently; Set skips the redraw when nothing changed,
        // hence the call after it.
        Set(value, false);
        UpdateVisuals();
    }

    private void FollowPointer(PointerEventData eventData)
    {
        var area = (handleRect?.Parent ?? fillRect?.Parent) as RectTransform;
        if (area == null)
            return;
        int axis = SlideAxis.Axis(direction);
        // Length 0 treats the handle as a point: a pointer 150 along a 200 track, gripped 10 past
        // the centre, gives 140 / 200 = 0.7. On null, as for a track without size, the value
        // stays.
        if (SlideAxis.ShareUnderPointer(area, eventData, axis, grabOffset, 0f) is not { } share)
            return;
        NormalizedValue = SlideAxis.Reversed(direction) ? 1f - share : share;
    }

    private void Set(float input, bool notify)
    {
        // Math.Clamp throws when its lower limit exceeds the upper, so a descending range is put
        // in order first.
        float lo = MathF.Min(minValue, maxValue), hi = MathF.Max(minValue, maxValue);
        float next = Math.Clamp(input, lo, hi);
        if (wholeNumbers)
            next = MathF.Round(next);
        if (next == value)
            return;
        value = next;
        UpdateVisuals();
        if (notify)
            OnValueChanged.Invoke(value);
    }

    private void UpdateVisuals()
    {
        int axis = SlideAxis.Axis(direction);
        bool reversed = SlideAxis.Reversed(direction);
        float n = NormalizedValue;
        if (reversed)
            SlideAxis.Span(fillRect, axis, 1f - n, 1f);
        else
            SlideAxis.Span(fillRect, axis, 0f, n);
        float at = reversed ? 1f - n : n;
        // Both anchors meet at one point, so the handle's length comes from its SizeDelta alone.
        // Reversed at 0.3, it sits at 0.7 and the fill spans 0.7 to 1.
        SlideAxis.Span(handleRect, axis, at, at);
    }
}
