/*
 * Translates SDL key codes into the app's own through a single stateless switch, in which two keys
 * with the same meaning, such as Return and keypad Enter, give one code that no longer tells them
 * apart.
 */
using SDL;
using Wobbletown.Engine;

namespace Wobbletown.Desktop;

/// <summary>The window's key codes as the app's keys; keys that the app does not listen for are none.</summary>
internal static class Keys
{
    /// <summary>
    /// A new key needs its own arm here, or it falls to the last one and arrives as None.
    /// </summary>
    public static KeyCode From(SDL_Keycode key) =>
        key switch
        {
            SDL_Keycode.SDLK_ESCAPE or SDL_Keycode.SDLK_AC_BACK => KeyCode.Escape,
            SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => KeyCode.Return,
            SDL_Keycode.SDLK_BACKSPACE => KeyCode.Backspace,
            SDL_Keycode.SDLK_DELETE => KeyCode.Delete,
            SDL_Keycode.SDLK_TAB => KeyCode.Tab,
            SDL_Keycode.SDLK_SPACE => KeyCode.Space,
            SDL_Keycode.SDLK_LEFT => KeyCode.Left,
            SDL_Keycode.SDLK_RIGHT => KeyCode.Right,
            SDL_Keycode.SDLK_UP => KeyCode.Up,
            SDL_Keycode.SDLK_DOWN => KeyCode.Down,
            SDL_Keycode.SDLK_HOME => KeyCode.Home,
            SDL_Keycode.SDLK_END => KeyCode.End,
            SDL_Keycode.SDLK_F11 => KeyCode.F11,
            _ => KeyCode.None,
        };
}
