using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.Input;
using Curbside.Engine.Physics;

namespace Curbside.Vehicles;

/// <summary>
/// A top-down car on the <see cref="PhysicsBody"/> of its object. Gears: forward, or reverse while
/// <see cref="Reverse"/> is set (the gear key toggles it, and holding the brake key at rest engages it; the gas key
/// at rest in reverse goes back to drive). The keys are the player's <see cref="Bindings"/>. The gas pedal (<see cref="Throttle"/> above 0)
/// drives in the gear's direction; the brake (<see cref="Throttle"/> below 0) slows to a stop and holds there,
/// it never reverses. Steering is a bicycle model on the wheelbase, and the wheels never slide sideways except
/// under the handbrake at speed. The body's drag belongs to the game (0.5 rolling, 5 handbrake, 0.001 reverse):
/// the controller writes it only when its own handbrake or gear input changes, the same values the HUD writes.
/// </summary>
public sealed class VehicleController : Component
{
    /// <summary>Rolling drag, the value the game writes outside the handbrake and reverse.</summary>
    public const float RollingDrag = 0.5f;
    public const float HandbrakeDrag = 5f;
    public const float ReverseDrag = 0.001f;

    // Drag up to this much is the car's own rolling loss and the engine makes up for it; more (the handbrake,
    // or a hold in a spot) is a real brake that the engine does not beat.
    const float CompensatedDrag = RollingDrag;
    const float EngineBraking = 2.5f;      // m/s² when off the pedals, so the car stops within a few metres
    const float CreepSpeed = 0.05f;        // below this (m/s) and off the gas the car is at rest
    const float SteerRate = 160f;          // wheel degrees per second at the full input swing (sensitivity and centring at 1)
    const float FullLockSpeed = 5f;        // m/s: up to here (parking speeds) the whole lock is there
    const float SteerFadeSpeed = 14f;      // m/s beyond that at which the lock has halved, for calm steering at speed
    const float HandbrakeGrip = 0.35f;     // share of sideways speed cancelled per step under the handbrake

    VehicleSpec spec = VehicleSpec.All[0];
    float topSpeed = VehicleSpec.All[0].TopSpeed;
    bool handbrake;
    bool reverse;
    float wheelAngle;
    PhysicsBody? body;

    /// <summary>The handling; setting it also takes its top speed.</summary>
    public VehicleSpec Spec
    {
        get => spec;
        set { spec = value ?? throw new ArgumentNullException(nameof(value)); topSpeed = spec.TopSpeed; }
    }

    /// <summary>Highest forward speed in km/h; may change while driving (nitro).</summary>
    public float TopSpeed
    {
        get => topSpeed;
        set => topSpeed = Math.Max(0f, value);
    }

    /// <summary>Speed over the ground in km/h, never negative. Setting it keeps the direction of travel (0 stops the car).</summary>
    public float CurrentSpeed
    {
        get => Body is { } b ? b.Speed * 3.6f : 0f;
        set
        {
            if (Body is not { } b) return;
            float v = Math.Max(0f, value) / 3.6f;
            var fwd = b.Forward;
            float sign = Vector2.Dot(b.Velocity, fwd) < 0f ? -1f : 1f;
            b.Velocity = fwd * (sign * v);
            if (v == 0f) b.AngularVelocity = 0f;
        }
    }

    /// <summary>Signed speed along the car's heading in m/s (negative while rolling backwards).</summary>
    public float ForwardSpeed => Body is { } b ? Vector2.Dot(b.Velocity, b.Forward) : 0f;

    /// <summary>Reverse gear: the gas pedal drives backwards.</summary>
    public bool Reverse
    {
        get => reverse;
        set
        {
            if (reverse == value) return;
            reverse = value;
            if (Body is { } b) b.Drag = reverse ? ReverseDrag : RollingDrag;
            ReverseChanged?.Invoke(reverse);
        }
    }

    /// <summary>Raised when the gear changes, with true for reverse.</summary>
    public event Action<bool>? ReverseChanged;

    bool canDrive = true;

    /// <summary>
    /// Whether the player may drive; when false, pedal, steering and gear input are ignored, whoever gives it
    /// (keys, gamepad, on-screen pedals, an autopilot). False when set so, or when <see cref="DriveRule"/> says no.
    /// </summary>
    public bool CanDrive
    {
        get => canDrive && (DriveRule?.Invoke() ?? true);
        set => canDrive = value;
    }

    /// <summary>The game's rule of when the car may be driven, asked before every step; null allows driving.</summary>
    public Func<bool>? DriveRule { get; set; }

    /// <summary>Pedals, −1 (full brake) to 1 (full gas); the HUD sets it each frame.</summary>
    public float Throttle { get; set; }

    /// <summary>True while the brake pedal is pressed (the brake lights' cue).</summary>
    public bool Braking { get; private set; }

    /// <summary>Steering, −1 (full left) to 1 (full right).</summary>
    public float Steer { get; set; }

    /// <summary>Handbrake: the body's drag is 5 while held and 0.5 after release.</summary>
    public bool Handbrake
    {
        get => handbrake;
        set
        {
            if (handbrake == value) return;
            handbrake = value;
            if (Body is { } b) b.Drag = handbrake ? HandbrakeDrag : reverse ? ReverseDrag : RollingDrag;
        }
    }

    /// <summary>Read the bound keys and pad buttons (gas, brake, steer, handbrake, gear) and a gamepad's stick (steer) from the engine's input.</summary>
    public bool UseKeyboard { get; set; } = true;

    /// <summary>Which keys and pad buttons drive; the game sets the player's own when a level starts.</summary>
    public DriveBindings Bindings
    {
        get => bindings;
        set => bindings = value ?? throw new ArgumentNullException(nameof(value));
    }

    DriveBindings bindings = DriveBindings.Defaults;

    /// <summary>Share of the wheel's turning speed while there is steering input (1: as the car was built).</summary>
    public float SteerSensitivity { get; set; } = 1f;

    /// <summary>Share of the wheel's turning speed back to the centre when there is no steering input (1: as the car was built).</summary>
    public float SelfCentring { get; set; } = 1f;

    /// <summary>The shared mobile input type (one setting for the whole game).</summary>
    public InputType InputType
    {
        get => VehicleSettings.Of(Engine).InputType;
        set => VehicleSettings.Of(Engine).InputType = value;
    }

    /// <summary>Quietest engine sound, at idle.</summary>
    public float EngineSoundMinVolume { get; set; } = 0.1f;

    /// <summary>Loudest engine sound; 0 silences the engine whatever the minimum.</summary>
    public float EngineSoundMaxVolume { get; set; } = 0.4f;

    /// <summary>Engine sound volume now: from the minimum at idle towards the maximum with gas and speed.</summary>
    public float EngineSoundVolume { get; private set; }

    /// <summary>Engine sound pitch now: 0.8 at idle up to 2 at top speed.</summary>
    public float EngineSoundPitch { get; private set; } = 0.8f;

    /// <summary>Front wheel angle in degrees, positive to the right.</summary>
    public float WheelAngle => wheelAngle;

    PhysicsBody? Body => body ??= Owner.GetComponent<PhysicsBody>();

    protected override void OnStarted()
    {
        var b = Body ?? throw new InvalidOperationException($"'{Owner.Path}' has a vehicle controller but no physics body.");
        b.Mass = spec.Mass;
        b.Drag = reverse ? ReverseDrag : RollingDrag;
        b.AngularDrag = 0f;
    }

    protected override void OnFrame()
    {
        if (!UseKeyboard) return;
        var input = Engine.Input;
        if (bindings.WasPressed(input, DriveAction.Handbrake)) Handbrake = true;
        if (bindings.WasReleased(input, DriveAction.Handbrake)) Handbrake = false;
        if (bindings.WasPressed(input, DriveAction.Gear) && CanDrive) Reverse = !Reverse;
    }

    protected override void OnFixedStep()
    {
        if (Body is not { } b || !b.IsInWorld) return;
        ReadInput(out float throttle, out float steer);
        Braking = throttle < 0f;
        if (b.IsKinematic)
        {
            UpdateSound(0f, 0f);
            return;
        }

        const float dt = GameTime.FixedDelta;
        var fwd = b.Forward;
        var v = b.Velocity;
        float vf = Vector2.Dot(v, fwd);
        var side = v - fwd * vf;

        // Tyres: sideways speed is cancelled (partly, under the handbrake at speed, so the car can slide).
        float grip = handbrake && MathF.Abs(vf) > 5f ? HandbrakeGrip : 1f;
        side *= 1f - grip;

        float accel = Acceleration(throttle, vf, b.Drag, dt);
        float vfNew = vf + accel * dt;
        if (MathF.Abs(vfNew) < CreepSpeed && throttle <= 0f) vfNew = 0f;

        // Bicycle model: yaw rate = v · tan(wheel angle) / wheelbase; right turns lower the yaw.
        float lockNow = spec.MaxSteer / (1f + Math.Max(0f, MathF.Abs(vfNew) - FullLockSpeed) / SteerFadeSpeed);
        // Input turns the wheel at the sensitivity's share of the rate; with none it comes back at the centring's.
        float rate = SteerRate * (steer != 0f ? SteerSensitivity : SelfCentring);
        wheelAngle = Transform.MoveTowards(wheelAngle, steer * lockNow, rate * dt);
        float yawRate = -vfNew * MathF.Tan(wheelAngle * MathF.PI / 180f) / spec.Wheelbase * 180f / MathF.PI;
        b.AngularVelocity = yawRate;

        // Travel along the heading half-way through this step's turn, so the path follows the arc.
        var travel = PlaneMath.Forward(b.Yaw + yawRate * dt / 2f);
        b.Velocity = travel * vfNew + side;

        UpdateSound(throttle, MathF.Abs(vfNew));
    }

    /// <summary>The change of forward speed this step, in m/s², before the body's drag takes its share.</summary>
    float Acceleration(float throttle, float vf, float drag, float dt)
    {
        float gear = reverse ? -1f : 1f;
        float along = vf * gear; // speed in the gear's direction
        if (throttle > 0f)
        {
            float top = (reverse ? Math.Min(topSpeed, spec.ReverseTopSpeed) : topSpeed) / 3.6f;
            if (along < -CreepSpeed) return gear * spec.BrakeDeceleration * throttle; // rolling the wrong way: brake first
            float makeUp = Math.Min(drag, CompensatedDrag) * MathF.Abs(vf);
            float wanted = spec.Acceleration * throttle + makeUp;
            // Land exactly on the top speed after the drag of this step, and slow down to a lowered one.
            float damping = Math.Clamp(1f - dt * drag, 1e-3f, 1f);
            float toTop = (top * throttle / damping - along) / dt;
            return gear * Math.Clamp(toTop, -spec.BrakeDeceleration, wanted);
        }
        float decel = throttle < 0f ? spec.BrakeDeceleration * -throttle : EngineBraking;
        float step = Math.Min(MathF.Abs(vf), decel * dt) / dt;
        return -MathF.Sign(vf) * step;
    }

    void ReadInput(out float throttle, out float steer)
    {
        throttle = Math.Clamp(Throttle, -1f, 1f);
        steer = Math.Clamp(Steer, -1f, 1f);
        if (InputType == InputType.Tilt && steer == 0f) steer = Math.Clamp(Engine.Input.Tilt, -1f, 1f);
        if (UseKeyboard)
        {
            var input = Engine.Input;
            ShiftAtStandstill(input);
            // The keys name directions, not pedals: in reverse the brake key is the gas and the gas key the brake.
            float keyThrottle = (bindings.IsDown(input, DriveAction.Gas) ? 1f : 0f) - (bindings.IsDown(input, DriveAction.Brake) ? 1f : 0f);
            if (reverse) keyThrottle = -keyThrottle;
            float keySteer = (bindings.IsDown(input, DriveAction.SteerRight) ? 1f : 0f) - (bindings.IsDown(input, DriveAction.SteerLeft) ? 1f : 0f);
            if (keyThrottle != 0f) throttle = keyThrottle;
            if (keySteer != 0f) steer = keySteer;
            // A gamepad's stick steers by degrees, as a wheel would.
            else if (input.HasGamepad && input.Stick.X != 0f) steer = Math.Clamp(input.Stick.X, -1f, 1f);
        }
        if (!CanDrive)
        {
            throttle = 0f;
            steer = 0f;
        }
    }

    /// <summary>How long the brake key is held with the car at rest before it shifts into reverse (the gas key in reverse shifts at once).</summary>
    public const float ShiftHold = 0.25f;

    float heldAtRest;

    // Holding the key against the way the gear drives, with the car at rest, changes gear: the same change
    // as the gear lever (observers hear it through ReverseChanged).
    void ShiftAtStandstill(InputState input)
    {
        bool gas = bindings.IsDown(input, DriveAction.Gas), brake = bindings.IsDown(input, DriveAction.Brake);
        bool against = reverse ? gas : brake;
        bool withGear = reverse ? brake : gas;
        bool atRest = Body is { } b && !b.IsKinematic && MathF.Abs(ForwardSpeed) < CreepSpeed;
        if (!against || withGear || !atRest || !CanDrive)
        {
            heldAtRest = 0f;
            return;
        }
        // Gas at rest in reverse means go forward: it shifts at once. Only the brake key waits its quarter
        // second, so a tap to stop never backs the car up.
        if (reverse)
        {
            heldAtRest = 0f;
            Reverse = false;
            return;
        }
        heldAtRest += GameTime.FixedDelta;
        if (heldAtRest < ShiftHold) return;
        heldAtRest = 0f;
        Reverse = !reverse;
    }

    void UpdateSound(float throttle, float speed)
    {
        float top = Math.Max(topSpeed / 3.6f, 1f);
        float load = Math.Clamp(speed / top, 0f, 1f);
        float max = Math.Max(0f, EngineSoundMaxVolume);
        float min = Math.Clamp(EngineSoundMinVolume, 0f, max);
        EngineSoundVolume = min + (max - min) * Math.Clamp(0.5f * Math.Max(throttle, 0f) + 0.5f * load, 0f, 1f);
        EngineSoundPitch = 0.8f + 1.2f * load;
    }
}
