using System.Numerics;
using Curbside.Desktop.Window;
using Curbside.Engine.Input;
using Raylib_cs;
using Key = Curbside.Engine.Input.Key;

namespace Curbside.Desktop.Input;

/// <summary>
/// Copies the keyboard, mouse (pointer, button, wheel) and first gamepad into the engine's input at the start of each frame.
/// Keys a script holds count as held too. Quick taps come from the window's key queue, so a press and
/// release between two frames still reaches the game.
/// </summary>
public sealed class DesktopInput
{
    static readonly (KeyboardKey Physical, Key Game)[] Map =
    [
        (KeyboardKey.Up, Key.Up), (KeyboardKey.Down, Key.Down), (KeyboardKey.Left, Key.Left), (KeyboardKey.Right, Key.Right),
        (KeyboardKey.W, Key.W), (KeyboardKey.A, Key.A), (KeyboardKey.S, Key.S), (KeyboardKey.D, Key.D),
        (KeyboardKey.Space, Key.Space), (KeyboardKey.R, Key.R), (KeyboardKey.C, Key.C), (KeyboardKey.Escape, Key.Escape),
        (KeyboardKey.Enter, Key.Enter), (KeyboardKey.KpEnter, Key.Enter), (KeyboardKey.F11, Key.F11), (KeyboardKey.Tab, Key.Tab),
        (KeyboardKey.Backspace, Key.Backspace), (KeyboardKey.P, Key.P), (KeyboardKey.M, Key.M), (KeyboardKey.N, Key.N),
        (KeyboardKey.Q, Key.Q), (KeyboardKey.E, Key.E),
    ];

    readonly InputState input;
    readonly Func<Key, bool> scriptHeld;
    readonly bool[] down = new bool[Enum.GetValues<Key>().Length];

    public DesktopInput(InputState input, Func<Key, bool> scriptHeld)
    {
        this.input = input;
        this.scriptHeld = scriptHeld;
    }

    /// <summary>The game area this frame, for mapping the mouse.</summary>
    public Letterbox Area { get; set; } = Letterbox.Fit(1280, 720);

    public void Poll()
    {
        Array.Clear(down);
        foreach (var (physical, game) in Map)
            if (Raylib.IsKeyDown(physical)) down[(int)game] = true;
        bool pad = Raylib.IsGamepadAvailable(0);
        if (pad) PollPadButtons();
        for (int k = 1; k < down.Length; k++)
            input.SetKey((Key)k, down[k] || scriptHeld((Key)k));

        for (int code = Raylib.GetKeyPressed(); code != 0; code = Raylib.GetKeyPressed())
            foreach (var (physical, game) in Map)
                if ((int)physical == code) input.Tap(game);

        var mouse = Raylib.GetMousePosition();
        input.SetPointer(Area.ToCanvas(mouse), Raylib.IsMouseButtonDown(MouseButton.Left));
        if (Raylib.GetMouseWheelMove() is var notches and not 0f) input.AddWheel(notches);

        if (pad)
        {
            var stick = new Vector2(Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftX), -Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftY));
            if (stick.Length() < GamepadMap.StickDeadZone) stick = Vector2.Zero;
            input.HasGamepad = true;
            input.Stick = stick;
            input.Tilt = stick.X;
        }
        else
        {
            input.HasGamepad = false;
            input.Stick = Vector2.Zero;
            // Without a gamepad the mouse's place across the game area stands for tilting the device.
            float across = (mouse.X - Area.X) / Area.Width;
            input.Tilt = Math.Clamp(across * 2 - 1, -1f, 1f);
        }
    }

    void PollPadButtons()
    {
        foreach (var (button, game) in GamepadMap.Buttons)
            if (Raylib.IsGamepadButtonDown(0, button)) down[(int)game] = true;
        if (Raylib.GetGamepadAxisMovement(0, GamepadAxis.RightTrigger) > GamepadMap.TriggerThreshold) down[(int)Key.Up] = true;
        if (Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftTrigger) > GamepadMap.TriggerThreshold) down[(int)Key.Down] = true;
    }
}
