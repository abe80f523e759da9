using System.Numerics;

namespace Pinebrake.Engine;

/// <summary>The state of one pointer as the event system sees it: positions in screen pixels, origin bottom left.</summary>
public sealed class PointerEventData : BaseEventData
{
    public PointerEventData(EventSystem system) : base(system) { }

    /// <summary>0 for the mouse, otherwise the finger's id.</summary>
    public int PointerId { get; internal set; }

    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the last frame.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Where the current press began.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>Wheel movement of this frame in canvas units (positive: the wheel turned away from the user).</summary>
    public Vector2 ScrollDelta { get; internal set; }

    /// <summary>The topmost widget under the pointer.</summary>
    public SceneObject? Hovered { get; internal set; }

    /// <summary>The widget that the pointer is over, as last told with an enter event.</summary>
    public SceneObject? PointerEnter { get; internal set; }

    /// <summary>The widget that took the press.</summary>
    public SceneObject? PointerPress { get; internal set; }

    /// <summary>The widget hit at the press, whether or not it handles it.</summary>
    public SceneObject? RawPointerPress { get; internal set; }

    /// <summary>The widget that would be, or is being, dragged.</summary>
    public SceneObject? PointerDrag { get; internal set; }

    public bool IsPressed { get; internal set; }

    /// <summary>Whether a press must move past the drag threshold before it drags; sliders clear it to follow at once.</summary>
    public bool UseDragThreshold { get; set; } = true;

    public bool Dragging { get; internal set; }

    /// <summary>Still a click if released now: the press has not become a drag.</summary>
    public bool EligibleForClick { get; internal set; }

    /// <summary>The camera of the canvas hit at the press (null for a canvas without one).</summary>
    public Camera? PressEventCamera { get; internal set; }

    /// <summary>The camera of the canvas under the pointer.</summary>
    public Camera? EnterEventCamera { get; internal set; }
}
