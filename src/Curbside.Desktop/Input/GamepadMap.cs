using Raylib_cs;
using Key = Curbside.Engine.Input.Key;

namespace Curbside.Desktop.Input;

/// <summary>
/// The first gamepad as the keyboard's driving keys, so every screen that reads keys works with a pad:
/// triggers or A/X for gas and brake, B the handbrake, Y the gear, the right shoulder the camera view,
/// Start for pause and back, the d-pad as the arrows. A is Enter as well, so it presses a panel's focused button. The left stick steers on its own (see the stick).
/// </summary>
static class GamepadMap
{
    public static readonly (GamepadButton Button, Key Game)[] Buttons =
    [
        (GamepadButton.RightFaceDown, Key.Up), (GamepadButton.RightFaceDown, Key.Enter), (GamepadButton.RightTrigger2, Key.Up),
        (GamepadButton.RightFaceLeft, Key.Down), (GamepadButton.LeftTrigger2, Key.Down),
        (GamepadButton.RightFaceRight, Key.Space),
        (GamepadButton.RightFaceUp, Key.R),
        (GamepadButton.RightTrigger1, Key.C),
        (GamepadButton.MiddleRight, Key.Escape),
        (GamepadButton.LeftFaceUp, Key.Up), (GamepadButton.LeftFaceDown, Key.Down),
        (GamepadButton.LeftFaceLeft, Key.Left), (GamepadButton.LeftFaceRight, Key.Right),
        // Menus read A and B on their own (press and back), beside the driving keys above.
        (GamepadButton.RightFaceDown, Key.GamepadA), (GamepadButton.RightFaceRight, Key.GamepadB),
    ];

    /// <summary>Analogue triggers rest at −1; past this they count as pressed (some pads report no trigger buttons).</summary>
    public const float TriggerThreshold = 0f;

    public const float StickDeadZone = 0.15f;
}
