using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.UI;
using Curbside.Game.Boot;
using Curbside.Game.Device;
using Curbside.Game.Level;
using Curbside.Game.Level.Controls;
using Curbside.Game.Level.Flow;
using Curbside.Vehicles;

namespace Curbside.Game.Scenes.Hud;

/// <summary>
/// Turns the on-screen driving widgets into the vehicle's pedals and steering: a pedal or arrow counts while
/// the pointer holds it, the steering wheel turns with the pointer dragged round it, and the tilt gauge shows
/// the device's tilt. It writes the controller only when its own reading changes, so the keyboard and the
/// autopilot are not overridden by an idle HUD.
/// </summary>
public sealed class HudDriveInput : Component
{
    /// <summary>How far the wheel turns each way for full lock, in degrees.</summary>
    public const float WheelLock = 135f;

    /// <summary>How fast a released wheel returns to centre, in degrees per second.</summary>
    public const float WheelReturn = 540f;

    [UiRef("Controls/Gas")] public UiButton? Gas;
    [UiRef("Controls/ReversePedal")] public UiButton? ReversePedal;
    [UiRef("Controls/Brake")] public UiButton? Brake;
    [UiRef("Controls/Arrows/Left")] public UiButton? Left;
    [UiRef("Controls/Arrows/Right")] public UiButton? Right;
    [UiRef("Controls/Handbrake")] public UiButton? Handbrake;
    [UiRef("Controls/SteeringWheel/Wheel")] public UiButton? Wheel;
    [UiRef("Controls/SteeringWheel/Wheel")] public UiRect? WheelFace;
    [UiRef("Controls/Tilt/Dot")] public UiRect? TiltDot;
    public float TiltTravel = 150f;

    /// <summary>Raised when the pointer first holds the gas, the brake or the handbrake, and when it lets the handbrake go.</summary>
    public event Action? GasDown, BrakeDown, HandbrakeDown, HandbrakeUp;

    /// <summary>The vehicle changed gear (true for reverse), from the lever or the keyboard.</summary>
    public event Action<bool>? GearChanged;

    float wheelAngle;
    float? grabAngle;
    float lastThrottle, lastSteer;
    UiSelectable? lastPressed;
    VehicleController? controller;

    /// <summary>
    /// Whether the current press on <paramref name="button"/> was seen as a hold. Clicks are handled before the
    /// frame step, so during a click this is true only for a press that lasted at least one frame.
    /// </summary>
    public bool Saw(UiButton? button) => button is not null && lastPressed == button;

    /// <summary>The wheel's turn now, in degrees, positive clockwise.</summary>
    public float WheelAngle => wheelAngle;

    protected override void OnFrame()
    {
        try
        {
            var pressed = Engine.Ui.Pressed;
            if (pressed != lastPressed)
            {
                if (lastPressed is not null && lastPressed == Handbrake) HandbrakeUp?.Invoke();
                if (pressed is not null)
                {
                    if (pressed == Gas || pressed == ReversePedal) GasDown?.Invoke();
                    else if (pressed == Brake) BrakeDown?.Invoke();
                    else if (pressed == Handbrake) HandbrakeDown?.Invoke();
                }
                lastPressed = pressed;
            }

            float throttle = pressed is not null && (pressed == Gas || pressed == ReversePedal) ? 1f : pressed is not null && pressed == Brake ? -1f : 0f;
            float steer = pressed is not null && pressed == Left ? -1f : pressed is not null && pressed == Right ? 1f : 0f;
            TurnWheel(pressed is not null && pressed == Wheel);
            if (Wheel is { IsActiveAndEnabled: true } && steer == 0f) steer = wheelAngle / WheelLock;
            if (TiltDot is not null) TiltDot.AnchoredPosition = new Vector2(Math.Clamp(Engine.Input.Tilt, -1f, 1f) * TiltTravel, TiltDot.AnchoredPosition.Y);

            var car = Vehicle();
            if (car is not null)
            {
                if (throttle != lastThrottle) car.Throttle = throttle;
                if (steer != lastSteer) car.Steer = steer;
            }
            lastThrottle = throttle;
            lastSteer = steer;
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    void TurnWheel(bool held)
    {
        if (WheelFace is null) return;
        if (held && Engine.Input.Pointer is { } p)
        {
            var r = WheelFace.CanvasRect;
            var d = p - r.Center;
            float angle = MathF.Atan2(d.X, -d.Y) * 180f / MathF.PI; // clockwise from straight up
            if (grabAngle is { } grab)
            {
                float delta = angle - grab;
                if (delta > 180f) delta -= 360f;
                if (delta < -180f) delta += 360f;
                wheelAngle = Math.Clamp(wheelAngle + delta, -WheelLock, WheelLock);
            }
            grabAngle = angle;
        }
        else
        {
            grabAngle = null;
            wheelAngle = Transform.MoveTowards(wheelAngle, 0f, WheelReturn * Time.DeltaTime);
        }
        WheelFace.Rotation = wheelAngle;
    }

    /// <summary>The player's vehicle controller, found through the driving rig or the "Player" tag.</summary>
    public VehicleController? Vehicle()
    {
        if (controller is { IsDestroyed: false }) return controller;
        if (controller is not null) controller.ReverseChanged -= OnReverseChanged;
        var player = this.Service<DrivingRig>()?.Player ?? Owner.Scene.FindWithTag("Player");
        controller = player?.GetComponent<VehicleController>();
        if (controller is not null) controller.ReverseChanged += OnReverseChanged;
        return controller;
    }

    void OnReverseChanged(bool reverse) => GearChanged?.Invoke(reverse);
}
