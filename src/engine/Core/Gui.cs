using System.Numerics;

namespace Pinebrake.Engine;

/// <summary>Immediate-mode drawing for <c>OnDrawGui</c>: boxes, labels and buttons in screen pixels, origin at the top left.</summary>
public sealed class Gui
{
    /// <summary>One thing to draw this frame.</summary>
    public readonly record struct Command(Rect Area, string? Text, Colour Colour, float FontSize, bool Filled);

    private static readonly Colour WindowColour = new(0.1f, 0.08f, 0.14f, 0.7f);
    private const float TitleHeight = 28f;

    private readonly Runtime runtime;
    private readonly List<Command> commands = new();
    private readonly Dictionary<int, (int Pointer, Vector2 Last)> drags = new();
    private Vector2 origin;
    private int window = -1;
    private Rect windowArea;

    internal Gui(Runtime runtime) => this.runtime = runtime;

    /// <summary>What the hooks drew this frame, in order.</summary>
    public IReadOnlyList<Command> Commands => commands;

    /// <summary>Colour of text drawn next.</summary>
    public Colour TextColour { get; set; } = Colour.White;

    /// <summary>Font size of text drawn next, in pixels.</summary>
    public float FontSize { get; set; } = 24f;

    internal void BeginFrame()
    {
        commands.Clear();
        TextColour = Colour.White;
        FontSize = 24f;
    }

    public void Box(Rect area, Colour colour) => commands.Add(new Command(Place(area), null, colour, 0, true));

    public void Label(Rect area, string text) => commands.Add(new Command(Place(area), text, TextColour, FontSize, false));

    /// <summary>Draws a window and then its contents, whose areas are relative to the window's top left; returns where the window is now.</summary>
    /// <remarks>A drag begun inside <see cref="DragWindow"/>'s handle moves the window by the pointer's travel.</remarks>
    public Rect Window(int id, Rect area, Action<int> contents, string title = "")
    {
        Box(area, WindowColour);
        if (title.Length > 0)
            Label(new Rect(area.X, area.Y, area.Width, TitleHeight), title);
        var saved = (origin, window, windowArea);
        origin += area.Min;
        window = id;
        windowArea = area;
        try
        {
            contents(id);
            return windowArea;
        }
        finally
        {
            (origin, window, windowArea) = saved;
        }
    }

    /// <summary>Inside a window's contents: a press within <paramref name="handle"/> (window-relative, cut to the window) drags the window.</summary>
    public void DragWindow(Rect handle)
    {
        if (window < 0)
            return;
        var area = windowArea;
        var grip = new Rect(area.X + handle.X, area.Y + handle.Y, handle.Width, handle.Height).Intersect(area);
        if (drags.TryGetValue(window, out var drag))
        {
            var pointer = runtime.Input.Pointers.FirstOrDefault(p => p.Id == drag.Pointer);
            if (pointer == null || !pointer.IsDown && !pointer.ReleasedThisFrame)
            {
                drags.Remove(window);
                return;
            }
            var at = TopLeft(pointer.Position);
            windowArea = area with { X = area.X + at.X - drag.Last.X, Y = area.Y + at.Y - drag.Last.Y };
            if (pointer.ReleasedThisFrame)
                drags.Remove(window);
            else
                drags[window] = (drag.Pointer, at);
            return;
        }
        foreach (var p in runtime.Input.Pointers)
        {
            var at = TopLeft(p.Position);
            if (p.PressedThisFrame && grip.Contains(at))
            {
                drags[window] = (p.Id, at);
                return;
            }
        }
    }

    /// <summary>Draws a button; true in the frame a press inside it is released inside it.</summary>
    public bool Button(Rect area, string text)
    {
        Box(area, new Colour(0.15f, 0.12f, 0.2f, 0.85f));
        Label(area, text);
        var placed = Place(area);
        foreach (var p in runtime.Input.Pointers)
        {
            if (p.ReleasedThisFrame && placed.Contains(TopLeft(p.Position)))
                return true;
        }
        return false;
    }

    /// <summary>An area of the current window's contents in screen pixels.</summary>
    private Rect Place(Rect area) => area with { X = area.X + origin.X, Y = area.Y + origin.Y };

    /// <summary>A pointer position (origin bottom left) in this class's pixels (origin top left).</summary>
    private Vector2 TopLeft(Vector2 position) => new(position.X, runtime.Host.ScreenSize.Height - position.Y);
}
