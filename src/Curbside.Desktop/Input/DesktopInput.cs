using System.Numerics;
using Curbside.Desktop.Automation;
using Curbside.Desktop.Window;
using Curbside.Engine.Input;
using Raylib_cs;
using Key = Curbside.Engine.Input.Key;

namespace Curbside.Desktop.Input;

/// <summary>
/// Copies the keyboard, mouse (pointer, button, wheel) and first gamepad into the engine's input at the start of each frame,
/// as raw keys and pad buttons: what they do is the game's binding table.
/// Keys a script holds count as held too. Quick taps come from the window's key queue, so a press and
/// release between two frames still reaches the game.
/// </summary>
public sealed class DesktopInput
{
    readonly InputState input;
    readonly Func<Key, bool> scriptHeld;
    readonly bool[] down = new bool[Enum.GetValues<Key>().Length];

    readonly Func<ScriptedPointer?> scriptPointer;

    public DesktopInput(InputState input, Func<Key, bool> scriptHeld, Func<ScriptedPointer?>? scriptPointer = null)
    {
        this.input = input;
        this.scriptHeld = scriptHeld;
        this.scriptPointer = scriptPointer ?? (static () => null);
    }

    /// <summary>The game area this frame, for mapping the mouse.</summary>
    public Letterbox Area { get; set; } = Letterbox.Fit(1280, 720);

    public void Poll()
    {
        Array.Clear(down);
        foreach (var (physical, game) in KeyboardMap.Keys)
            if (Raylib.IsKeyDown(physical)) down[(int)game] = true;
        bool pad = Raylib.IsGamepadAvailable(0);
        if (pad)
            GamepadMap.MarkHeld(down, static b => Raylib.IsGamepadButtonDown(0, b),
                Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftTrigger), Raylib.GetGamepadAxisMovement(0, GamepadAxis.RightTrigger));
        for (int k = 1; k < down.Length; k++)
            input.SetKey((Key)k, down[k] || scriptHeld((Key)k));

        for (int code = Raylib.GetKeyPressed(); code != 0; code = Raylib.GetKeyPressed())
            if (KeyboardMap.Of(code) is var tapped and not Key.None) input.Tap(tapped);

        if (Raylib.IsFileDropped()) TakeDroppedFiles();

        var mouse = Raylib.GetMousePosition();
        // Once a script moves the pointer it owns it: the real mouse (wherever it lies on the screen) would undo each step.
        var scripted = scriptPointer();
        if (scripted is { } s) input.SetPointer(s.At, s.Down);
        else input.SetPointer(Area.ToCanvas(mouse), Raylib.IsMouseButtonDown(MouseButton.Left));
        if (Raylib.GetMouseWheelMove() is var notches and not 0f) input.AddWheel(notches);

        if (pad)
        {
            var stick = GamepadMap.Stick(Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftX), Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftY));
            input.HasGamepad = true;
            input.Stick = stick;
            input.Tilt = stick.X;
        }
        else
        {
            input.HasGamepad = false;
            input.Stick = Vector2.Zero;
            // Without a gamepad the mouse's place across the game area stands for tilting the device.
            float across = scripted is { } p ? p.At.X / Letterbox.CanvasWidth : (mouse.X - Area.X) / Area.Width;
            input.Tilt = Math.Clamp(across * 2 - 1, -1f, 1f);
        }
    }

    unsafe void TakeDroppedFiles()
    {
        var files = Raylib.LoadDroppedFiles();
        try
        {
            for (int i = 0; i < files.Count; i++)
                if (System.Runtime.InteropServices.Marshal.PtrToStringUTF8((IntPtr)files.Paths[i]) is { Length: > 0 } path) input.AddDroppedFile(path);
        }
        finally { Raylib.UnloadDroppedFiles(files); }
    }
}
