/*
 * Translates SDL key codes into the engine's key names. Of looks in the table of special keys
 * first, then works out letters and digits from their codes, and gives null for the rest.
 */
using SDL;

namespace Pinebrake.Desktop;

/// <summary>The engine's names of the keys it knows ("Backspace", "Return", "Ctrl", "V", ...).</summary>
internal static class KeyNames
{
    /// <summary>
    /// Keys that share a name, such as left and right Ctrl or the two Enter keys, cannot be told
    /// apart afterwards.
    /// </summary>
    private static readonly Dictionary<SDL_Keycode, string> Named = new()
    {
        [SDL_Keycode.SDLK_BACKSPACE] = "Backspace",
        [SDL_Keycode.SDLK_DELETE] = "Delete",
        [SDL_Keycode.SDLK_RETURN] = "Return",
        [SDL_Keycode.SDLK_KP_ENTER] = "Return",
        [SDL_Keycode.SDLK_LEFT] = "Left",
        [SDL_Keycode.SDLK_RIGHT] = "Right",
        [SDL_Keycode.SDLK_UP] = "Up",
        [SDL_Keycode.SDLK_DOWN] = "Down",
        [SDL_Keycode.SDLK_HOME] = "Home",
        [SDL_Keycode.SDLK_END] = "End",
        [SDL_Keycode.SDLK_ESCAPE] = "Escape",
        [SDL_Keycode.SDLK_TAB] = "Tab",
        [SDL_Keycode.SDLK_SPACE] = "Space",
        [SDL_Keycode.SDLK_LCTRL] = "Ctrl",
        [SDL_Keycode.SDLK_RCTRL] = "Ctrl",
        [SDL_Keycode.SDLK_LSHIFT] = "Shift",
        [SDL_Keycode.SDLK_RSHIFT] = "Shift",
        [SDL_Keycode.SDLK_LALT] = "Alt",
        [SDL_Keycode.SDLK_RALT] = "Alt",
        [SDL_Keycode.SDLK_F1] = "F1",
    };

    /// <summary>The name of a key, or null for keys the engine does not use.</summary>
    public static string? Of(SDL_Keycode key)
    {
        if (Named.TryGetValue(key, out var name))
            return name;
        uint code = (uint)key;
        // SDL's codes for letters are their lower-case ASCII values, and the engine's names are
        // capitals: 'v' is 118, and 118 - 97 + 65 = 86 is 'V'.
        if (code >= 'a' && code <= 'z')
            return ((char)(code - 'a' + 'A')).ToString();
        // A digit's code is its own character, so '7' gives "7" as it stands.
        if (code >= '0' && code <= '9')
            return ((char)code).ToString();
        return null;
    }
}
