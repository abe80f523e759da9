using System.Numerics;

namespace Pinebrake.Engine;

/// <summary>One finger or the mouse, in screen pixels with the origin at the bottom left.</summary>
public sealed class Pointer
{
    public int Id { get; init; }
    public Vector2 Position { get; set; }
    public bool IsDown { get; set; }
    public bool PressedThisFrame { get; set; }
    public bool ReleasedThisFrame { get; set; }
}

/// <summary>The input of the current frame, filled by the host before the frame runs.</summary>
public sealed class InputState
{
    private readonly Dictionary<int, Pointer> pointers = new();
    private readonly HashSet<string> keysDown = new();
    private readonly HashSet<string> keysPressed = new();
    private readonly HashSet<string> releasedAtEndOfFrame = new();

    public IReadOnlyCollection<Pointer> Pointers => pointers.Values;

    /// <summary>Wheel movement of this frame, in notches (positive: away from the user).</summary>
    public float Wheel { get; private set; }

    /// <summary>Text typed this frame (already composed by the input method).</summary>
    public string TypedText { get; private set; } = "";

    /// <summary>Text being composed by the input method, not yet committed.</summary>
    public string Composition { get; set; } = "";

    /// <summary>Keys pressed this frame, by name ("Backspace", "Return", "Left", "V", ...).</summary>
    public IReadOnlyCollection<string> KeysPressed => keysPressed;

    public bool IsKeyDown(string key) => keysDown.Contains(key);

    public bool WasKeyPressed(string key) => keysPressed.Contains(key);

    public bool CtrlDown => keysDown.Contains("Ctrl");

    public Pointer? Mouse => pointers.GetValueOrDefault(0);

    public void PointerMoved(int id, Vector2 position) => Get(id).Position = position;

    public void PointerDown(int id, Vector2 position)
    {
        var p = Get(id);
        p.Position = position;
        p.IsDown = true;
        p.PressedThisFrame = true;
    }

    public void PointerUp(int id, Vector2 position)
    {
        var p = Get(id);
        p.Position = position;
        p.IsDown = false;
        p.ReleasedThisFrame = true;
    }

    public void WheelMoved(float notches) => Wheel += notches;

    public void TextTyped(string text) => TypedText += text;

    public void KeyDown(string key)
    {
        keysDown.Add(key);
        keysPressed.Add(key);
        releasedAtEndOfFrame.Remove(key);
    }

    /// <summary>Lets a key go; one pressed this frame stays down until the frame ends, so a quick Ctrl+V reads as Ctrl held with V.</summary>
    public void KeyUp(string key)
    {
        if (keysPressed.Contains(key))
            releasedAtEndOfFrame.Add(key);
        else
            keysDown.Remove(key);
    }

    /// <summary>Clears what lasts one frame; called by the runtime after each frame.</summary>
    internal void EndFrame()
    {
        Wheel = 0;
        TypedText = "";
        keysPressed.Clear();
        foreach (var key in releasedAtEndOfFrame)
            keysDown.Remove(key);
        releasedAtEndOfFrame.Clear();
        List<int>? gone = null;
        foreach (var p in pointers.Values)
        {
            p.PressedThisFrame = false;
            if (p.ReleasedThisFrame && p.Id != 0)
                (gone ??= new List<int>()).Add(p.Id);
            p.ReleasedThisFrame = false;
        }
        if (gone != null)
        {
            foreach (var id in gone)
                pointers.Remove(id);
        }
    }

    private Pointer Get(int id)
    {
        if (!pointers.TryGetValue(id, out var p))
            pointers[id] = p = new Pointer { Id = id };
        return p;
    }
}
