/*
 * Routes SDL events through Handle, which converts positions and calls the matching InputState
 * method. Mouse positions are scaled by the window's pixel scale and finger positions by its
 * drawable size; both are flipped so that y grows upwards. The fingers table carries state from
 * event to event: a finger receives a pointer id on touching down, is found by it while moving and
 * gives it back on lifting.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Pinebrake.Engine;
using SDL;

namespace Pinebrake.Desktop;

/// <summary>Turns SDL's mouse, touch, wheel, key and text events into the engine's input, in drawable pixels with the origin bottom left.</summary>
internal sealed unsafe class DesktopInput
{
    public const int MousePointer = 0;
    private const byte LeftButton = 1;

    private readonly GameWindow window;
    private readonly Dictionary<SDL_FingerID, int> fingers = new();

    public DesktopInput(GameWindow window) => this.window = window;

    public void Handle(in SDL_Event e, InputState input)
    {
        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                input.PointerMoved(MousePointer, FromWindow(e.motion.x, e.motion.y));
                break;
            // The guard lets other mouse buttons match no case, so they are ignored.
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when e.button.button == LeftButton:
                input.PointerDown(MousePointer, FromWindow(e.button.x, e.button.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when e.button.button == LeftButton:
                input.PointerUp(MousePointer, FromWindow(e.button.x, e.button.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                float notches = e.wheel.y;
                // A flipped wheel reports the opposite sign; negating it gives the engine one
                // direction whatever the system's scroll setting.
                if (e.wheel.direction == SDL_MouseWheelDirection.SDL_MOUSEWHEEL_FLIPPED)
                    notches = -notches;
                input.WheelMoved(notches);
                break;
            case SDL_EventType.SDL_EVENT_FINGER_DOWN:
                input.PointerDown(FingerPointer(e.tfinger.fingerID), FromNormalised(e.tfinger.x, e.tfinger.y));
                break;
            case SDL_EventType.SDL_EVENT_FINGER_MOTION:
                // A finger with no recorded press is skipped here, so a move never hands out a
                // pointer id.
                if (fingers.TryGetValue(e.tfinger.fingerID, out int moved))
                    input.PointerMoved(moved, FromNormalised(e.tfinger.x, e.tfinger.y));
                break;
            case SDL_EventType.SDL_EVENT_FINGER_UP or SDL_EventType.SDL_EVENT_FINGER_CANCELED:
                // Remove yields the id and frees it for the next finger in one step. A cancelled
                // touch ends as a normal lift, so the pointer does not stay down.
                if (fingers.Remove(e.tfinger.fingerID, out int lifted))
                    input.PointerUp(lifted, FromNormalised(e.tfinger.x, e.tfinger.y));
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN:
                if (KeyNames.Of(e.key.key) is { } down)
                    input.KeyDown(down);
                break;
            case SDL_EventType.SDL_EVENT_KEY_UP:
                if (KeyNames.Of(e.key.key) is { } up)
                    input.KeyUp(up);
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                // Committed text replaces the unfinished composition, so that is cleared before
                // the text is passed on.
                input.Composition = "";
                input.TextTyped(Text(e.text.text));
                break;
            case SDL_EventType.SDL_EVENT_TEXT_EDITING:
                input.Composition = Text(e.edit.text);
                break;
        }
    }

    /// <summary>Window units (origin top left) to drawable pixels (origin bottom left).</summary>
    public static Vector2 ToPixels(float x, float y, float pixelScale, int drawableHeight) =>
        new(x * pixelScale, drawableHeight - y * pixelScale);

    /// <summary>
    /// With a scale of 2 and a drawable height of 2000, the window point (10, 20) becomes (20,
    /// 1960).
    /// </summary>
    private Vector2 FromWindow(float x, float y) => ToPixels(x, y, window.PixelScale, window.DrawableSize.Height);

    private Vector2 FromNormalised(float x, float y)
    {
        // Finger positions are fractions of the window: y = 0.25 at height 2000 gives 1500 from
        // the bottom.
        var (w, h) = window.DrawableSize;
        return new Vector2(x * w, (1f - y) * h);
    }

    /// <summary>Fingers get pointer ids from 1 up, the lowest free one first; 0 is the mouse.</summary>
    private int FingerPointer(SDL_FingerID finger)
    {
        if (fingers.TryGetValue(finger, out int id))
            return id;
        // If fingers 1 and 2 are down and 1 lifts, the next finger gets 1 again while 2 keeps its
        // id.
        id = 1;
        while (fingers.ContainsValue(id))
            id++;
        fingers[finger] = id;
        return id;
    }

    private static string Text(byte* utf8) => Marshal.PtrToStringUTF8((nint)utf8) ?? "";
}
