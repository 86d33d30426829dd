using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.Input;
using Curbside.Engine.UI;
using Curbside.Game.Boot;
using Curbside.Game.Device;
using Curbside.Game.Level.Lessons;
using Curbside.Game.Profile;
using Curbside.Vehicles;

namespace Curbside.Game.Scenes.Hud;

/// <summary>
/// Shows or hides the on-screen pedals, arrows, wheel and handbrake by the player's choice and by what drove
/// last. Hidden ones are faded out and let presses through, so whatever else shows or hides them (the scheme,
/// the intro, the lessons) keeps working beneath. On auto, a mouse press where a control sits brings them up
/// and carries on as a press of that control; a driving key or pad button puts them away. While they are
/// away the gear letter moves down into the corner, so nothing is left standing alone mid-screen.
/// </summary>
public sealed class HudOnScreenControls : Component
{
    /// <summary>Where the gear letter's centre sits from the bottom-right corner while the controls are away.</summary>
    public static readonly Vector2 DockedGear = new(-99, -99);

    /// <summary>How far the stick must lean before the gamepad counts as driving.</summary>
    const float StickDeadZone = 0.3f;

    [UiRef("Controls/Gas", "Controls/ReversePedal", "Controls/Brake", "Controls/Handbrake", "Controls/Arrows", "Controls/SteeringWheel", "Controls/Tilt")]
    List<SceneObject> gated = [];

    [UiRef("Controls/Gas", "Controls/ReversePedal", "Controls/Brake", "Controls/Handbrake", "Controls/Arrows/Left", "Controls/Arrows/Right", "Controls/SteeringWheel/Wheel")]
    List<UiButton> pressables = [];

    [UiRef("Controls/Gear")] UiRect gear = null!;

    // Always drawn; a click on it is the mouse driving too. Counted once the click is done, as the lever moves
    // when the controls come up and would leave the press behind.
    [UiRef("Controls/Gear")] UiButton gearLever = null!;

    readonly List<UiGroup> groups = [];
    static readonly DriveAction[] Driving = [DriveAction.Gas, DriveAction.Brake, DriveAction.SteerLeft, DriveAction.SteerRight, DriveAction.Handbrake, DriveAction.Gear];

    Vector2 gearHome;
    bool? shown;

    /// <summary>What drove the car last, as far as the controls' showing goes.</summary>
    public DriveSource Source { get; private set; }

    /// <summary>Whether the controls are drawn and take presses now.</summary>
    public bool Shown => shown ?? true;

    HudDriveInput? driveInput;

    protected override void OnStarted()
    {
        // A group of its own on each control: the controls' own groups, if any, stay theirs.
        foreach (var o in gated) groups.Add(o.AddComponent<UiGroup>());
        driveInput = Owner.GetComponent<HudDriveInput>();
        Apply();
    }

    protected override void OnFrame()
    {
        try
        {
            Source = Heard() ?? Source;
            Apply();
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    /// <summary>What drove this frame, or null for nothing new.</summary>
    DriveSource? Heard()
    {
        var input = Engine.Input;
        var pressed = Engine.Ui.Pressed;
        if (input.PointerReleased && Engine.Ui.Hovered is { } over && over == gearLever) return DriveSource.Mouse;
        for (int i = 0; i < pressables.Count; i++)
            if (pressed == pressables[i]) return DriveSource.Mouse;
        if (input.PointerPressed && pressed is null && !Shown && PressLandsOnControl(input.Pointer))
        {
            Source = DriveSource.Mouse;
            Apply();
            Engine.Ui.RetakePress();
            return DriveSource.Mouse;
        }
        var bindings = driveInput?.Vehicle()?.Bindings ?? DriveBindings.Defaults;
        for (int a = 0; a < Driving.Length; a++)
        {
            var keys = bindings.Keys(Driving[a]);
            for (int i = 0; i < keys.Count; i++)
                if (keys[i] != Key.None && input.WasPressed(keys[i])) return DriveSource.Keyboard;
            var pads = bindings.Pads(Driving[a]);
            for (int i = 0; i < pads.Count; i++)
                if (input.WasPressed(pads[i])) return DriveSource.Gamepad;
        }
        if (input.HasGamepad && MathF.Abs(input.Stick.X) > StickDeadZone) return DriveSource.Gamepad;
        return null;
    }

    // Only where a control of the current scheme would be, and only while play is on top.
    bool PressLandsOnControl(Vector2? pointer)
    {
        if (pointer is not { } p) return false;
        for (int i = 0; i < pressables.Count; i++)
        {
            var b = pressables[i];
            if (b.Owner.ActiveInHierarchy && b.Interactable && Engine.Ui.IsReachable(b.Owner) && b.Owner.GetComponent<UiRect>() is { } r && r.ContainsCanvasPoint(p)) return true;
        }
        return false;
    }

    void Apply()
    {
        if (groups.Count == 0) return;
        bool lesson = this.Service<LevelLesson>() is not null;
        bool show = OnScreenControlsSetting.Shown(OnScreenControlsSetting.Get(Engine.Profile), Source, lesson);
        KeepDocked();
        if (show == shown) return;
        foreach (var g in groups)
        {
            g.Alpha = show ? 1f : 0f;
            g.Interactable = show;
            g.BlocksRaycasts = show;
        }
        Dock(!show);
        shown = show;
    }

    // A move another piece makes of the lever while it is docked (a UI scale's) is kept for its way back.
    void Dock(bool docked)
    {
        if (docked)
        {
            gearHome = gear.AnchoredPosition;
            gear.AnchoredPosition = DockedGear;
        }
        else if (shown is not null) gear.AnchoredPosition = gearHome;
    }

    void KeepDocked()
    {
        if (shown != false || gear.AnchoredPosition == DockedGear) return;
        gearHome += gear.AnchoredPosition - DockedGear;
        gear.AnchoredPosition = DockedGear;
    }
}
