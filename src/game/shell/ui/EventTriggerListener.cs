/*
 * Forwards each overridden pointer or selection event to a public delegate field, passing the
 * event data on unchanged. Callers get the component through Add, which reuses one already on the
 * object, then subscribe to the fields they need. A field with no subscriber is null, and its
 * event is dropped.
 */
using System.Numerics;
using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>Turns a widget's pointer and selection events into callbacks that code can subscribe to.</summary>
[BundleType]
public sealed class EventTriggerListener : EventTrigger
{
    public delegate void VoidDelegate(PointerEventData eventData);

    public delegate void EventDelegate(BaseEventData eventData);

    public delegate void VoidEveDelegate(BaseEventData eventData);

    public delegate void BoolDelegate(bool state);

    public delegate void FloatDelegate(float delta);

    public delegate void VectorDelegate(Vector2 delta);

    public delegate void ObjectDelegate(SceneObject obj);

    public delegate void KeyCodeDelegate(int key);

    /// <summary>
    /// These are plain delegate fields, not C# events: subscribe with +=, because = replaces the
    /// handlers that other code added to the shared listener.
    /// </summary>
    public VoidDelegate? onClick;
    public EventDelegate? onEventClick;
    public VoidDelegate? onDown;
    public VoidDelegate? onEnter;
    public VoidDelegate? onExit;
    public VoidDelegate? onUp;
    /// <summary>
    /// VoidEveDelegate and EventDelegate have the same signature but are distinct types, so a
    /// variable of one can't be assigned to the other.
    /// </summary>
    public VoidEveDelegate? onSelect;
    public VoidEveDelegate? onUpdateSelect;
    public VoidDelegate? onDrag;

    /// <summary>The listener on the transform's object, added first when it has none.</summary>
    public static EventTriggerListener Add(Transform transform) =>
        transform.SceneObject.GetComponent<EventTriggerListener>() ?? transform.SceneObject.AddComponent<EventTriggerListener>();

    public override void OnPointerEnter(PointerEventData eventData) => onEnter?.Invoke(eventData);

    public override void OnPointerExit(PointerEventData eventData) => onExit?.Invoke(eventData);

    public override void OnDrag(PointerEventData eventData) => onDrag?.Invoke(eventData);

    public override void OnPointerDown(PointerEventData eventData) => onDown?.Invoke(eventData);

    public override void OnPointerUp(PointerEventData eventData) => onUp?.Invoke(eventData);

    /// <summary>
    /// One click feeds both fields, onClick first; an exception thrown by an onClick handler keeps
    /// onEventClick from running.
    /// </summary>
    public override void OnPointerClick(PointerEventData eventData)
    {
        onClick?.Invoke(eventData);
        onEventClick?.Invoke(eventData);
    }

    public override void OnSelect(BaseEventData eventData) => onSelect?.Invoke(eventData);

    public override void OnUpdateSelected(BaseEventData eventData) => onUpdateSelect?.Invoke(eventData);
}
