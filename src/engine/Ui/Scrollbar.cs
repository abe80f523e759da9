namespace Pinebrake.Engine;

/// <summary>A handle in a track: its size shows how much of the content is in view, its place where the view is.</summary>
public class Scrollbar : Selectable, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler
{
    [Stored] private RectTransform? handleRect;
    [Stored] private SlideDirection direction;
    [Stored] private float value;
    [Stored] private float size = 0.2f;
    [Stored] private int numberOfSteps;

    private float grabOffset;

    public UiEvent<float> OnValueChanged { get; } = new();

    /// <summary>The handle; its parent is the track it slides in.</summary>
    public RectTransform? HandleRect { get => handleRect; set { handleRect = value; UpdateVisuals(); } }

    public SlideDirection Direction { get => direction; set { direction = value; UpdateVisuals(); } }

    /// <summary>0 to 1; with steps, one of the evenly spaced stops.</summary>
    public float Value { get => value; set => Set(value, true); }

    /// <summary>The handle's share of the track, 0 to 1.</summary>
    public float Size { get => size; set { size = Math.Clamp(value, 0f, 1f); UpdateVisuals(); } }

    /// <summary>0 or 1 for a continuous bar; otherwise the number of stops.</summary>
    public int NumberOfSteps { get => numberOfSteps; set { numberOfSteps = Math.Max(0, value); Set(this.value, true); } }

    public void SetValueWithoutNotify(float input) => Set(input, false);

    public void OnInitializePotentialDrag(PointerEventData eventData) => eventData.UseDragThreshold = false;

    public void OnBeginDrag(PointerEventData eventData)
    {
        grabOffset = 0f;
        if (handleRect == null || !IsInteractable)
            return;
        // The grip is where the press began: the drag starts only after the pointer has moved on.
        if (RectTransformUtility.ContainsScreenPoint(handleRect, eventData.PressPosition, eventData.PressEventCamera)
            && RectTransformUtility.ScreenPointToLocalPoint(handleRect, eventData.PressPosition, eventData.PressEventCamera, out var local))
        {
            var center = handleRect.Rect.Center;
            grabOffset = SlideAxis.Axis(direction) == 0 ? local.X - center.X : local.Y - center.Y;
        }
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!IsInteractable || handleRect?.Parent is not RectTransform track)
            return;
        int axis = SlideAxis.Axis(direction);
        if (SlideAxis.ShareUnderPointer(track, eventData, axis, grabOffset, size) is not { } share)
            return;
        Value = SlideAxis.Reversed(direction) ? 1f - share : share;
    }

    protected internal override void OnActivated()
    {
        base.OnActivated();
        UpdateVisuals();
    }

    private void Set(float input, bool notify)
    {
        float next = Math.Clamp(input, 0f, 1f);
        if (numberOfSteps > 1)
            next = MathF.Round(next * (numberOfSteps - 1)) / (numberOfSteps - 1);
        if (next == value)
        {
            UpdateVisuals();
            return;
        }
        value = next;
        UpdateVisuals();
        if (notify)
            OnValueChanged.Invoke(value);
    }

    private void UpdateVisuals()
    {
        int axis = SlideAxis.Axis(direction);
        float start = value * (1f - size);
        if (SlideAxis.Reversed(direction))
            SlideAxis.Span(handleRect, axis, 1f - start - size, 1f - start);
        else
            SlideAxis.Span(handleRect, axis, start, start + size);
    }
}
