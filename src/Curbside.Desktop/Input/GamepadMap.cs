using System.Numerics;
using Raylib_cs;
using Key = Curbside.Engine.Input.Key;

namespace Curbside.Desktop.Input;

/// <summary>
/// The first gamepad's buttons as the engine's pad keys, one for one: what each one does (gas, brake, the menus'
/// press and back) is the game's binding table, not this map. Kept free of window calls so it can be tested.
/// </summary>
public static class GamepadMap
{
    public static readonly (GamepadButton Button, Key Pad)[] Buttons =
    [
        (GamepadButton.RightFaceDown, Key.PadA), (GamepadButton.RightFaceRight, Key.PadB),
        (GamepadButton.RightFaceLeft, Key.PadX), (GamepadButton.RightFaceUp, Key.PadY),
        (GamepadButton.LeftTrigger1, Key.PadLB), (GamepadButton.RightTrigger1, Key.PadRB),
        (GamepadButton.LeftTrigger2, Key.PadLT), (GamepadButton.RightTrigger2, Key.PadRT),
        (GamepadButton.MiddleRight, Key.PadStart), (GamepadButton.MiddleLeft, Key.PadBack),
        (GamepadButton.LeftFaceUp, Key.PadUp), (GamepadButton.LeftFaceDown, Key.PadDown),
        (GamepadButton.LeftFaceLeft, Key.PadLeft), (GamepadButton.LeftFaceRight, Key.PadRight),
        (GamepadButton.LeftThumb, Key.PadLStick), (GamepadButton.RightThumb, Key.PadRStick),
    ];

    /// <summary>Analogue triggers rest at −1; past this they count as pressed (some pads report no trigger buttons).</summary>
    public const float TriggerThreshold = 0f;

    public const float StickDeadZone = 0.15f;

    /// <summary>Marks in <paramref name="down"/> (indexed by key) the pad keys held now, from the buttons and the two analogue triggers.</summary>
    public static void MarkHeld(bool[] down, Func<GamepadButton, bool> isDown, float leftTrigger, float rightTrigger)
    {
        foreach (var (button, pad) in Buttons)
            if (isDown(button)) down[(int)pad] = true;
        if (leftTrigger > TriggerThreshold) down[(int)Key.PadLT] = true;
        if (rightTrigger > TriggerThreshold) down[(int)Key.PadRT] = true;
    }

    /// <summary>The left stick with the dead zone taken out, y pointing away from the player.</summary>
    public static Vector2 Stick(float x, float y)
    {
        var stick = new Vector2(x, -y);
        return stick.Length() < StickDeadZone ? Vector2.Zero : stick;
    }
}
