namespace Curbside.Engine.Input;

/// <summary>
/// The physical keys and gamepad buttons the game can read. The desktop writes their raw state, scripts name
/// them (<c>press W</c>), and the game's binding tables decide what each one does.
/// </summary>
public enum Key
{
    None,
    Up, Down, Left, Right,
    W, A, S, D,
    Space, R, C, Escape, Enter, F11, Tab, Backspace,
    P, M, N, Q, E,
    /// <summary>The gamepad's A and B face buttons (bottom and right), which press and go back on every panel.</summary>
    PadA, PadB,

    // The rest of the letters, so any of them can drive.
    B, F, G, H, I, J, K, L, O, T, U, V, X, Y, Z,
    Digit0, Digit1, Digit2, Digit3, Digit4, Digit5, Digit6, Digit7, Digit8, Digit9,
    LeftShift, RightShift, LeftCtrl, RightCtrl, LeftAlt, RightAlt,
    Comma, Period, Slash, Semicolon, Apostrophe, LeftBracket, RightBracket, Minus, Equal, Backslash, Grave,
    Insert, Delete, Home, End, PageUp, PageDown,
    Keypad0, Keypad1, Keypad2, Keypad3, Keypad4, Keypad5, Keypad6, Keypad7, Keypad8, Keypad9,
    /// <summary>The window's screenshot key; never a driving key.</summary>
    F12,

    /// <summary>Gamepad: the left (X) and top (Y) face buttons.</summary>
    PadX, PadY,
    /// <summary>Gamepad shoulders (LB, RB) and triggers (LT, RT; an analogue trigger counts once pulled past its rest).</summary>
    PadLB, PadRB, PadLT, PadRT,
    PadStart, PadBack,
    PadUp, PadDown, PadLeft, PadRight,
    /// <summary>Gamepad: the sticks pressed in.</summary>
    PadLStick, PadRStick,
}

/// <summary>What the keys are called on screen and in the profile.</summary>
public static class KeyNames
{
    /// <summary>Whether <paramref name="key"/> is a gamepad button rather than a keyboard key.</summary>
    public static bool IsPad(Key key) => key is Key.PadA or Key.PadB || key >= Key.PadX;

    /// <summary>A key by its enum name, case-insensitive; numbers are not names.</summary>
    public static bool TryParse(string name, out Key key)
    {
        key = Key.None;
        name = name.Trim();
        // Only a plain name: the enum parser would also take numbers and comma lists.
        if (name.Length == 0 || !char.IsLetter(name[0]) || !name.All(char.IsLetterOrDigit)) return false;
        return Enum.TryParse(name, ignoreCase: true, out key) && Enum.IsDefined(key) && key != Key.None;
    }

    /// <summary>The short label a player reads for <paramref name="key"/>: "W", "↑", "Space", "Pad A", "RT".</summary>
    public static string Label(Key key) => key switch
    {
        Key.None => "—",
        Key.Up => "↑",
        Key.Down => "↓",
        Key.Left => "←",
        Key.Right => "→",
        Key.Escape => "Esc",
        Key.Backspace => "Back",
        Key.LeftShift => "L Shift",
        Key.RightShift => "R Shift",
        Key.LeftCtrl => "L Ctrl",
        Key.RightCtrl => "R Ctrl",
        Key.LeftAlt => "L Alt",
        Key.RightAlt => "R Alt",
        Key.Comma => ",",
        Key.Period => ".",
        Key.Slash => "/",
        Key.Semicolon => ";",
        Key.Apostrophe => "'",
        Key.LeftBracket => "[",
        Key.RightBracket => "]",
        Key.Minus => "-",
        Key.Equal => "=",
        Key.Backslash => "\\",
        Key.Grave => "`",
        Key.Insert => "Ins",
        Key.Delete => "Del",
        Key.PageUp => "PgUp",
        Key.PageDown => "PgDn",
        >= Key.Digit0 and <= Key.Digit9 => ((int)(key - Key.Digit0)).ToString(System.Globalization.CultureInfo.InvariantCulture),
        >= Key.Keypad0 and <= Key.Keypad9 => "Num " + (int)(key - Key.Keypad0),
        Key.PadA => "A",
        Key.PadB => "B",
        Key.PadX => "X",
        Key.PadY => "Y",
        Key.PadLB => "LB",
        Key.PadRB => "RB",
        Key.PadLT => "LT",
        Key.PadRT => "RT",
        Key.PadStart => "Start",
        Key.PadBack => "Select",
        Key.PadUp => "D-pad ↑",
        Key.PadDown => "D-pad ↓",
        Key.PadLeft => "D-pad ←",
        Key.PadRight => "D-pad →",
        Key.PadLStick => "L Stick",
        Key.PadRStick => "R Stick",
        _ => key.ToString(),
    };
}
