namespace Curbside.Engine.Input;

/// <summary>
/// The fixed keys of every panel and menu: arrows or the d-pad move, Enter, Space or A press, Esc, Backspace,
/// B or Start go back. No binding changes them, so a player can always find the way out.
/// </summary>
public static class MenuKeys
{
    public static bool Up(InputState input) => input.WasPressed(Key.Up) || input.WasPressed(Key.PadUp);
    public static bool Down(InputState input) => input.WasPressed(Key.Down) || input.WasPressed(Key.PadDown);
    public static bool Left(InputState input) => input.WasPressed(Key.Left) || input.WasPressed(Key.PadLeft);
    public static bool Right(InputState input) => input.WasPressed(Key.Right) || input.WasPressed(Key.PadRight);

    public static bool Press(InputState input) =>
        input.WasPressed(Key.Enter) || input.WasPressed(Key.Space) || input.WasPressed(Key.PadA);

    public static bool Back(InputState input) =>
        input.WasPressed(Key.Escape) || input.WasPressed(Key.Backspace) || input.WasPressed(Key.PadB) || input.WasPressed(Key.PadStart);
}
