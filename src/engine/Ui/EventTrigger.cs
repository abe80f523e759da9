/*
 * Keeps one list of type and callback pairs for a widget, and funnels each handler method into
 * Fire, which runs the pairs whose type matches. EventDispatch finds the component through its
 * handler interfaces, not through its list. While active it therefore counts as a handler even
 * with no callbacks, and a hierarchy search for drag or scroll ends at this widget instead of
 * reaching a parent.
 */
namespace Pinebrake.Engine;

/// <summary>Receives every pointer, drag and selection event of its widget and passes each to the callbacks added for its kind.</summary>
/// <remarks>Each event is a virtual method, so a subclass can take some events over and leave the rest here.</remarks>
public class EventTrigger : Component,
    IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
    IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler,
    ISelectHandler, IDeselectHandler, IUpdateSelectedHandler
{
    private readonly List<(EventTriggerType Type, Action<BaseEventData> Callback)> entries = new();

    public void Add(EventTriggerType type, Action<BaseEventData> callback) => entries.Add((type, callback));

    /// <summary>
    /// Removes the first equal pair only, so a callback added twice still runs once per event.
    /// Delegates are equal when method and target match; pass the stored delegate rather than
    /// writing the lambda again.
    /// </summary>
    public void Remove(EventTriggerType type, Action<BaseEventData> callback) => entries.Remove((type, callback));

    public void Clear() => entries.Clear();

    public virtual void OnPointerEnter(PointerEventData eventData) => Fire(EventTriggerType.PointerEnter, eventData);
    public virtual void OnPointerExit(PointerEventData eventData) => Fire(EventTriggerType.PointerExit, eventData);
    public virtual void OnPointerDown(PointerEventData eventData) => Fire(EventTriggerType.PointerDown, eventData);
    public virtual void OnPointerUp(PointerEventData eventData) => Fire(EventTriggerType.PointerUp, eventData);
    public virtual void OnPointerClick(PointerEventData eventData) => Fire(EventTriggerType.PointerClick, eventData);
    public virtual void OnInitializePotentialDrag(PointerEventData eventData) => Fire(EventTriggerType.InitializePotentialDrag, eventData);
    public virtual void OnBeginDrag(PointerEventData eventData) => Fire(EventTriggerType.BeginDrag, eventData);
    public virtual void OnDrag(PointerEventData eventData) => Fire(EventTriggerType.Drag, eventData);
    public virtual void OnEndDrag(PointerEventData eventData) => Fire(EventTriggerType.EndDrag, eventData);
    public virtual void OnScroll(PointerEventData eventData) => Fire(EventTriggerType.Scroll, eventData);
    public virtual void OnSelect(BaseEventData eventData) => Fire(EventTriggerType.Select, eventData);
    public virtual void OnDeselect(BaseEventData eventData) => Fire(EventTriggerType.Deselect, eventData);
    public virtual void OnUpdateSelected(BaseEventData eventData) => Fire(EventTriggerType.UpdateSelected, eventData);

    private void Fire(EventTriggerType type, BaseEventData data)
    {
        // Loops over a copy so that callbacks may add or remove entries; such changes take effect
        // from the next event. Matches run in the order they were added, and an exception from one
        // skips the rest.
        foreach (var (t, callback) in entries.ToArray())
        {
            if (t == type)
                callback(data);
        }
    }
}
