namespace Curbside.Engine.Input;

/// <summary>The keys the game reads. The desktop maps its keyboard onto these; scripts name them.</summary>
public enum Key
{
    None,
    Up, Down, Left, Right,
    W, A, S, D,
    Space, R, C, Escape, Enter, F11, Tab, Backspace,
    P, M, N, Q, E,
    /// <summary>The gamepad's A and B face buttons, which press and go back on menu screens.</summary>
    GamepadA, GamepadB,
}
