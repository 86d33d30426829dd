/*
 * Translates the windowing library's key codes into engine keys through one table built when the
 * class is first used. DesktopInput reads it two ways each frame: it walks Keys to see what is
 * held, and calls Of for each code taken from the key-press queue.
 */
using Raylib_cs;
using Key = Curbside.Engine.Input.Key;

namespace Curbside.Desktop.Input;

/// <summary>The window's keyboard keys as the engine's keys; both Enter keys are Enter.</summary>
public static class KeyboardMap
{
    /// <summary>
    /// Two entries may share an engine key, so held states must be combined with "or": writing
    /// false for a released KpEnter would cancel a held Enter.
    /// </summary>
    public static readonly (KeyboardKey Physical, Key Game)[] Keys = Build();

    static (KeyboardKey, Key)[] Build()
    {
        var map = new List<(KeyboardKey, Key)>
        {
            (KeyboardKey.Up, Key.Up), (KeyboardKey.Down, Key.Down), (KeyboardKey.Left, Key.Left), (KeyboardKey.Right, Key.Right),
            (KeyboardKey.Space, Key.Space), (KeyboardKey.Escape, Key.Escape), (KeyboardKey.Enter, Key.Enter), (KeyboardKey.KpEnter, Key.Enter),
            (KeyboardKey.F11, Key.F11), (KeyboardKey.F12, Key.F12), (KeyboardKey.Tab, Key.Tab), (KeyboardKey.Backspace, Key.Backspace),
            (KeyboardKey.LeftShift, Key.LeftShift), (KeyboardKey.RightShift, Key.RightShift),
            (KeyboardKey.LeftControl, Key.LeftCtrl), (KeyboardKey.RightControl, Key.RightCtrl),
            (KeyboardKey.LeftAlt, Key.LeftAlt), (KeyboardKey.RightAlt, Key.RightAlt),
            (KeyboardKey.Comma, Key.Comma), (KeyboardKey.Period, Key.Period), (KeyboardKey.Slash, Key.Slash),
            (KeyboardKey.Semicolon, Key.Semicolon), (KeyboardKey.Apostrophe, Key.Apostrophe),
            (KeyboardKey.LeftBracket, Key.LeftBracket), (KeyboardKey.RightBracket, Key.RightBracket),
            (KeyboardKey.Minus, Key.Minus), (KeyboardKey.Equal, Key.Equal), (KeyboardKey.Backslash, Key.Backslash), (KeyboardKey.Grave, Key.Grave),
            (KeyboardKey.Insert, Key.Insert), (KeyboardKey.Delete, Key.Delete), (KeyboardKey.Home, Key.Home), (KeyboardKey.End, Key.End),
            (KeyboardKey.PageUp, Key.PageUp), (KeyboardKey.PageDown, Key.PageDown),
        };
        // Letters and digits share their names (and order) with the window's keys.
        for (char c = 'A'; c <= 'Z'; c++)
            map.Add((KeyboardKey.A + (c - 'A'), Enum.Parse<Key>(c.ToString())));
        // Relies on both enums numbering their ten digits in a row: d = 7 gives Zero + 7 and
        // Digit0 + 7. The keypad digits stay separate engine keys.
        for (int d = 0; d <= 9; d++)
        {
            map.Add((KeyboardKey.Zero + d, Key.Digit0 + d));
            map.Add((KeyboardKey.Kp0 + d, Key.Keypad0 + d));
        }
        return [.. map];
    }

    /// <summary>The engine's key for a window key code, or none.</summary>
    public static Key Of(int code)
    {
        foreach (var (physical, game) in Keys)
            if ((int)physical == code) return game;
        // An unmapped code is no error; DesktopInput skips the tap when it gets None.
        return Key.None;
    }
}
