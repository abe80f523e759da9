using System.Numerics;

namespace Pinebrake.Engine;

/// <summary>Turns the frame's pointers and wheel into events on the widgets under them, and keeps the selected widget.</summary>
/// <remarks>
/// The hit test walks the canvases that have an enabled <see cref="HitTester"/> from the top down: later cameras over
/// earlier ones, then higher sorting orders, then each canvas's graphics from the last drawn. A graphic counts when it is
/// a raycast target, active and enabled, and the point lies inside its rectangle and inside every mask above it.
/// </remarks>
public sealed class EventSystem : EngineSystem
{
    /// <summary>Canvas units the content moves per notch of the wheel.</summary>
    public const float UnitsPerWheelNotch = 40f;

    private readonly Dictionary<int, PointerEventData> pointers = new();
    private readonly List<Graphic> graphics = new();
    private SceneObject? selected;
    private bool selecting;

    public override FramePhase Phase => FramePhase.Input;

    /// <summary>Screen pixels a press must move before it becomes a drag.</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>The widget that has the keyboard (an input field being edited), or null.</summary>
    public SceneObject? CurrentSelected => selected is { Exists: true } ? selected : null;

    /// <summary>The event system of the running engine.</summary>
    public static EventSystem Current => Runtime.Current.System<EventSystem>();

    /// <summary>The pointer data of pointer <paramref name="id"/> as of the last frame, if it is known.</summary>
    public PointerEventData? Pointer(int id) => pointers.GetValueOrDefault(id);

    /// <summary>The topmost widget that takes pointer hits at <paramref name="screenPoint"/> (pixels, origin bottom left).</summary>
    public SceneObject? HitTest(Vector2 screenPoint) => Raycast(screenPoint).Graphic?.SceneObject;

    /// <summary>Every graphic under <paramref name="screenPoint"/> that takes hits, topmost first.</summary>
    public List<Graphic> HitTestAll(Vector2 screenPoint)
    {
        var hits = new List<Graphic>();
        foreach (var canvas in CanvasesTopFirst())
        {
            graphics.Clear();
            canvas.CollectGraphics(graphics);
            for (int i = graphics.Count - 1; i >= 0; i--)
            {
                if (Takes(graphics[i], screenPoint))
                    hits.Add(graphics[i]);
            }
        }
        return hits;
    }

    /// <summary>Makes <paramref name="target"/> the selected widget; the old one is told first.</summary>
    public void SetSelected(SceneObject? target, BaseEventData? data = null)
    {
        if (selecting || target == selected)
            return;
        selecting = true;
        try
        {
            data ??= new BaseEventData(this);
            var old = selected;
            selected = target;
            EventDispatch.Execute(old, data, EventDispatch.Deselect);
            EventDispatch.Execute(target, data, EventDispatch.Select);
        }
        finally
        {
            selecting = false;
        }
    }

    public override void Step()
    {
        var input = Runtime.Current.Input;
        var seen = new HashSet<int>();
        foreach (var p in input.Pointers.OrderBy(p => p.Id).ToArray())
        {
            seen.Add(p.Id);
            Process(p, p.Id == 0 ? input.Wheel : 0f);
        }
        foreach (var id in pointers.Keys.Where(id => !seen.Contains(id)).ToArray())
        {
            var data = pointers[id];
            ExitAll(data);
            pointers.Remove(id);
        }
        if (selected != null)
        {
            if (!selected.Exists || !selected.ActiveInHierarchy)
                SetSelected(null);
            else
                EventDispatch.Execute(selected, new BaseEventData(this), EventDispatch.UpdateSelected);
        }
    }

    private void Process(Pointer p, float wheel)
    {
        bool isNew = !pointers.TryGetValue(p.Id, out var data);
        if (data == null)
            pointers[p.Id] = data = new PointerEventData(this) { PointerId = p.Id, Position = p.Position };
        data.Reset();
        data.Delta = isNew ? Vector2.Zero : p.Position - data.Position;
        data.Position = p.Position;
        data.ScrollDelta = Vector2.Zero;
        var (hit, camera) = Raycast(p.Position);
        var target = hit?.SceneObject;
        data.Hovered = target;
        data.EnterEventCamera = camera;
        bool isMouse = p.Id == 0;

        // A finger is over what it touches only while it touches it; the mouse is always somewhere.
        if (isMouse || p.IsDown || p.PressedThisFrame)
            EnterExit(data, target);
        if (p.PressedThisFrame)
            Press(data, target, camera);
        if (data.IsPressed)
            Drag(data);
        if (p.ReleasedThisFrame && data.IsPressed)
        {
            Release(data, target);
            if (!isMouse)
                ExitAll(data);
        }
        if (wheel != 0f && target != null)
        {
            data.ScrollDelta = new Vector2(0f, wheel * UnitsPerWheelNotch);
            EventDispatch.ExecuteHierarchy(target, data, EventDispatch.Scroll);
        }
    }

    private void Press(PointerEventData data, SceneObject? target, Camera? camera)
    {
        data.IsPressed = true;
        data.EligibleForClick = true;
        data.Dragging = false;
        data.UseDragThreshold = true;
        data.Delta = Vector2.Zero;
        data.PressPosition = data.Position;
        data.PressEventCamera = camera;

        // Pressing anything but the selected widget (or nothing) takes the selection away from it.
        if (EventDispatch.GetHandler<ISelectHandler>(target) != selected)
            SetSelected(null, data);

        data.PointerPress = EventDispatch.ExecuteHierarchy(target, data, EventDispatch.PointerDown)
            ?? EventDispatch.GetHandler<IPointerClickHandler>(target);
        data.RawPointerPress = target;
        data.PointerDrag = EventDispatch.GetHandler<IDragHandler>(target);
        if (data.PointerDrag != null)
            EventDispatch.Execute(data.PointerDrag, data, EventDispatch.InitializePotentialDrag);
    }

    private void Drag(PointerEventData data)
    {
        if (data.PointerDrag == null || data.Delta == Vector2.Zero)
            return;
        if (!data.Dragging)
        {
            bool past = !data.UseDragThreshold
                || Vector2.DistanceSquared(data.PressPosition, data.Position) >= DragThreshold * DragThreshold;
            if (!past)
                return;
            EventDispatch.Execute(data.PointerDrag, data, EventDispatch.BeginDrag);
            data.Dragging = true;
            // A press that has become a drag is no click, even if it ends where it began.
            data.EligibleForClick = false;
        }
        // A widget that took the press but does not drag is let go (a button in a scrolling list).
        if (data.PointerPress != data.PointerDrag && data.PointerPress != null)
        {
            EventDispatch.Execute(data.PointerPress, data, EventDispatch.PointerUp);
            data.PointerPress = null;
            data.RawPointerPress = null;
        }
        EventDispatch.Execute(data.PointerDrag, data, EventDispatch.Drag);
    }

    private void Release(PointerEventData data, SceneObject? target)
    {
        EventDispatch.Execute(data.PointerPress, data, EventDispatch.PointerUp);
        var clickHandler = EventDispatch.GetHandler<IPointerClickHandler>(target);
        if (data.EligibleForClick && data.PointerPress != null && data.PointerPress == clickHandler)
            EventDispatch.Execute(data.PointerPress, data, EventDispatch.PointerClick);
        if (data.Dragging && data.PointerDrag != null)
            EventDispatch.Execute(data.PointerDrag, data, EventDispatch.EndDrag);
        data.IsPressed = false;
        data.Dragging = false;
        data.EligibleForClick = false;
        data.PointerPress = null;
        data.RawPointerPress = null;
        data.PointerDrag = null;
    }

    /// <summary>Tells the widgets the pointer left (from the old one up to the common parent) and those it entered.</summary>
    private void EnterExit(PointerEventData data, SceneObject? target)
    {
        var old = data.PointerEnter is { Exists: true } o ? o : null;
        if (old == target)
            return;
        var common = CommonParent(old, target);
        for (var t = old?.Transform; t != null && t != common; t = t.Parent)
            EventDispatch.Execute(t.SceneObject, data, EventDispatch.PointerExit);
        data.PointerEnter = target;
        var entered = new List<SceneObject>();
        for (var t = target?.Transform; t != null && t != common; t = t.Parent)
            entered.Add(t.SceneObject);
        foreach (var o2 in entered)
            EventDispatch.Execute(o2, data, EventDispatch.PointerEnter);
    }

    private void ExitAll(PointerEventData data) => EnterExit(data, null);

    private static Transform? CommonParent(SceneObject? a, SceneObject? b)
    {
        if (a == null || b == null)
            return null;
        for (var t = a.Transform; t != null; t = t.Parent)
        {
            if (b.Transform.IsChildOf(t))
                return t;
        }
        return null;
    }

    private (Graphic? Graphic, Camera? Camera) Raycast(Vector2 screenPoint)
    {
        foreach (var canvas in CanvasesTopFirst())
        {
            graphics.Clear();
            canvas.CollectGraphics(graphics);
            for (int i = graphics.Count - 1; i >= 0; i--)
            {
                if (Takes(graphics[i], screenPoint))
                    return (graphics[i], canvas.Camera);
            }
        }
        return (null, null);
    }

    private static bool Takes(Graphic g, Vector2 point) =>
        g.RaycastTarget && g.IsActiveAndEnabled && g.ContainsScreenPoint(point);

    /// <summary>Canvases that draw on their own and take hits, the one drawn last first.</summary>
    private static List<Canvas> CanvasesTopFirst()
    {
        var ui = Runtime.Current.FindSystem<UiSystem>();
        if (ui == null)
            return new List<Canvas>();
        // Sorted by sorting order then hierarchy; cameras drawn later lie over earlier ones whatever the order.
        var list = ui.SortedCanvases().Where(c => c.GetComponent<HitTester>() is { IsActiveAndEnabled: true }).ToList();
        var byCamera = list.Select((c, i) => (Canvas: c, Index: i))
            .OrderBy(x => x.Canvas.Camera?.Depth ?? float.MaxValue)
            .ThenBy(x => x.Canvas.Camera?.CreationOrder ?? long.MaxValue)
            .ThenBy(x => x.Index)
            .Select(x => x.Canvas)
            .ToList();
        byCamera.Reverse();
        return byCamera;
    }
}
