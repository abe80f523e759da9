using System.Numerics;

namespace Pinebrake.Engine;

/// <summary>Immediate-mode drawing for <c>OnDrawGui</c>: boxes, labels and buttons in screen pixels, origin at the top left.</summary>
public sealed class Gui
{
    /// <summary>One thing to draw this frame.</summary>
    public readonly record struct Command(Rect Area, string? Text, Colour Colour, float FontSize, bool Filled);

    private readonly Runtime runtime;
    private readonly List<Command> commands = new();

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

    public void Box(Rect area, Colour colour) => commands.Add(new Command(area, null, colour, 0, true));

    public void Label(Rect area, string text) => commands.Add(new Command(area, text, TextColour, FontSize, false));

    /// <summary>Draws a button; true in the frame a press inside it is released inside it.</summary>
    public bool Button(Rect area, string text)
    {
        Box(area, new Colour(0.15f, 0.12f, 0.2f, 0.85f));
        Label(area, text);
        var (_, height) = runtime.Host.ScreenSize;
        foreach (var p in runtime.Input.Pointers)
        {
            var topLeft = new Vector2(p.Position.X, height - p.Position.Y);
            if (p.ReleasedThisFrame && area.Contains(topLeft))
                return true;
        }
        return false;
    }
}
