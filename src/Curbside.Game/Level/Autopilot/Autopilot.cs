using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.Physics;
using Curbside.Game.Content;
using Curbside.Game.Content.Planning;
using Curbside.Game.Profile;
using Curbside.Vehicles;

namespace Curbside.Game.Level.Autopilot;

/// <summary>
/// Drives the player's car into the spot by the planned path, through the car's own pedals, wheel and gear
/// (no teleporting): what `--autopilot` shows. Attach it when the level starts; it waits for the plan's start
/// time (the intro flight), keeps to the plan's timetable so that moving props are where the planner saw
/// them, and holds the brake once parked.
/// </summary>
public sealed class Autopilot : Component
{
    VehicleController? controller;
    PhysicsBody? body;
    PathFollower? follower;
    bool keyboardWas;
    PlannerSettings? settings;
    float plannedAt;
    bool parked;

    /// <summary>Further off the path than this (metres), the autopilot plans again from where the car is.</summary>
    public const float ReplanDistance = 1.2f;

    /// <summary>The layout being solved.</summary>
    public LevelLayout? Layout { get; private set; }

    /// <summary>The planner's answer; its path is null when the level could not be solved.</summary>
    public PlanResult? Plan { get; private set; }

    /// <summary>Seconds of level time the car has been driven for; starts at the level time given to <see cref="Attach"/>.</summary>
    public float LevelTime { get; private set; }

    /// <summary>True once the car stands still at the end of the path (after any straightening up).</summary>
    public bool Parked => parked;

    /// <summary>Raised once, when the car stands at the end of the path.</summary>
    public event Action? ParkedInSpot;

    public PathFollower? Follower => follower;

    /// <summary>
    /// Plans <paramref name="layout"/> and puts an autopilot on <paramref name="vehicle"/> (which needs a
    /// <see cref="VehicleController"/>). When the car is not at the layout's start, the plan starts where it is.
    /// <paramref name="levelTime"/> is how long the level has been running; planned times count from its start.
    /// </summary>
    public static Autopilot Attach(SceneObject vehicle, LevelLayout layout, float levelTime = 0f, PlannerSettings? settings = null) =>
        Attach(vehicle, layout, levelTime, settings, ahead: false);

    /// <summary>
    /// As <see cref="Attach"/>, for a drive that starts in the middle of play: the plan is worked out on another
    /// thread while the car holds its brake, and taken up exactly <see cref="PlanLeadSteps"/> fixed steps later
    /// (waited for then, if it is not ready), so a run drives the same way however fast the machine plans.
    /// </summary>
    public static Autopilot AttachAhead(SceneObject vehicle, LevelLayout layout, float levelTime = 0f, PlannerSettings? settings = null) =>
        Attach(vehicle, layout, levelTime, settings, ahead: true);

    static Autopilot Attach(SceneObject vehicle, LevelLayout layout, float levelTime, PlannerSettings? settings, bool ahead)
    {
        ArgumentNullException.ThrowIfNull(vehicle);
        ArgumentNullException.ThrowIfNull(layout);
        var controller = vehicle.GetComponent<VehicleController>()
            ?? throw new InvalidOperationException($"'{vehicle.Path}' has no vehicle controller to drive.");
        var pilot = vehicle.GetComponent<Autopilot>() ?? vehicle.AddComponent<Autopilot>();
        pilot.Begin(controller, layout, levelTime, settings ?? SettingsFor(controller.Spec), ahead);
        return pilot;
    }

    /// <summary>
    /// Fixed steps (0.4 s) between asking for a plan in play and driving it: longer than a plan takes on a busy
    /// machine, so the frame never waits for the planner.
    /// </summary>
    public const int PlanLeadSteps = 20;

    /// <summary>True while a plan is being worked out and the car waits for it.</summary>
    public bool Planning => pending is not null;

    /// <summary>Planner settings for a car: its own turns and footprint, never smaller than the reference car.</summary>
    public static PlannerSettings SettingsFor(VehicleSpec spec) => new() { Vehicle = PlannerVehicle.For(spec) };

    void Begin(VehicleController c, LevelLayout layout, float levelTime, PlannerSettings settings, bool ahead)
    {
        controller = c;
        body = c.Owner.GetComponent<PhysicsBody>();
        Layout = layout;
        LevelTime = levelTime;
        this.settings = settings;
        if (ahead) PlanAhead();
        else
        {
            MakePlan();
            if (follower is null)
                Engine.Log.Warning($"Autopilot: level {layout.Level} has no plan ({Plan!.Reason}).");
        }

        // The player's keys would fight the autopilot; they come back when it is removed.
        keyboardWas = c.UseKeyboard;
        c.UseKeyboard = false;
        // It steers by its own plan, at the wheel speed the car was built with, not the player's feel.
        feelWas = (c.SteerSensitivity, c.SelfCentring);
        (c.SteerSensitivity, c.SelfCentring) = (1f, 1f);
    }

    (float Sensitivity, float Centring) feelWas = (1f, 1f);

    /// <summary>Plans from where the car stands, from now (or from the end of the intro flight, if that is later).</summary>
    void MakePlan(bool tight = false)
    {
        var (from, s) = Request(tight, LevelTime);
        Adopt(ParkingPlanner.Plan(from, s));
    }

    /// <summary>What to plan: from where the car stands, to start at <paramref name="startsAt"/> of level time.</summary>
    (LevelLayout From, PlannerSettings Settings) Request(bool tight, float startsAt)
    {
        var layout = Layout!;
        var from = layout;
        if (body is { } b && Vector2.Distance(b.PlanePosition, layout.Start.Position) > 0.3f)
            from = layout with { Start = new StartPose { Position = b.PlanePosition, Yaw = PlaneMath.DeltaAngle(b.Yaw, 0f) } };
        var s = settings! with { StartDelay = Math.Max(settings!.StartDelay, startsAt - layout.IntroDuration) };
        if (tight) s = s with { Clearance = Math.Min(s.Clearance, 0.08f), SoftClearance = Math.Min(s.SoftClearance, 0.04f), MaxExpansions = 20_000 };
        return (from, s);
    }

    void Adopt(PlanResult plan)
    {
        var layout = Layout!;
        Plan = plan;
        plannedAt = LevelTime;
        bool moving = layout.Props.Any(p => p is MoverProp or RotatorProp or WayPointMoverProp);
        follower = Plan.Path is { } path ? new PathFollower(path, controller!.Spec.Wheelbase, controller.Spec.MaxSteer) { KeepTimetable = moving } : null;
    }

    Task<PlanResult>? pending;
    int pendingSteps;
    bool settling;
    // A straightening-up that finds no plan leaves the car parked as it stands, on the drive it finished.
    PathFollower? fallback;

    /// <summary>Starts planning on another thread; the car brakes until the plan is taken up.</summary>
    void PlanAhead(bool tight = false, PathFollower? fallback = null)
    {
        var (from, s) = Request(tight, LevelTime + PlanLeadSteps * GameTime.FixedDelta);
        pending = Task.Run(() => ParkingPlanner.Plan(from, s));
        pendingSteps = 0;
        this.fallback = fallback;
        follower = null;
        parked = false;
    }

    /// <summary>Holds the car while the plan is worked out; takes it up once its steps have passed.</summary>
    void WaitForPlan(VehicleController c)
    {
        Stop(c);
        if (++pendingSteps < PlanLeadSteps) return;
        var task = pending!;
        pending = null;
        PlansTaken++;
        PlanResult plan;
        try { plan = task.GetAwaiter().GetResult(); }
        catch (Exception e)
        {
            Engine.Log.Error("Autopilot: planning failed.", e);
            plan = new PlanResult(null, 0, "the planner failed");
        }
        Adopt(plan);
        if (follower is not null) return;
        if (fallback is { } done)
        {
            follower = done;
            fallback = null;
            parked = true;
            ParkedInSpot?.Invoke();
            return;
        }
        Engine.Log.Warning($"Autopilot: no plan for level {Layout!.Level} ({Plan!.Reason}).");
    }

    /// <summary>Plans worked out beside the frame and taken up so far (the frame that takes one up may wait for it).</summary>
    public int PlansTaken { get; private set; }

    /// <summary>How many times the car was knocked so far off its path that the autopilot planned again.</summary>
    public int Replans { get; private set; }

    protected override void OnFixedStep()
    {
        if (pending is not null && controller is { } waiting)
        {
            LevelTime += GameTime.FixedDelta;
            WaitForPlan(waiting);
            return;
        }
        if (controller is not { } c || body is not { } b || follower is not { } f) return;
        LevelTime += GameTime.FixedDelta;
        if (settling)
        {
            // Knocked off the path: stand still first, so the new plan starts where the car will be.
            Stop(c);
            if (MathF.Abs(c.ForwardSpeed) < 0.05f) { settling = false; PlanAhead(); }
            return;
        }
        if (!f.Done && LevelTime > plannedAt + 1f && Vector2.Distance(b.PlanePosition, f.Nearest.Position) > ReplanDistance)
        {
            Replans++;
            settling = true;
            Stop(c);
            return;
        }
        var cmd = f.Step(b.PlanePosition, b.Yaw, c.ForwardSpeed, LevelTime, CurrentTop(c, f));
        if (c.Reverse != cmd.Reverse && MathF.Abs(c.ForwardSpeed) < 0.1f && c.CanDrive) c.Reverse = cmd.Reverse;
        c.Throttle = cmd.Throttle;
        c.Steer = cmd.Steer;
        if (!cmd.Done || parked || Math.Abs(c.ForwardSpeed) > 0.05f) return;
        // Stopped crooked or over a line: straighten up from here, a few tries at most.
        if (!Square(b, c.Spec) && Replans < MaxReplans)
        {
            Replans++;
            // In the bay the neighbours are close: a small correction may pass them nearer than a whole drive.
            PlanAhead(tight: true, fallback: f);
            return;
        }
        parked = true;
        ParkedInSpot?.Invoke();
    }

    static float CurrentTop(VehicleController c, PathFollower f)
    {
        float top = c.TopSpeed / 3.6f;
        return f.Nearest.Gear < 0 ? Math.Min(top, c.Spec.ReverseTopSpeed / 3.6f) : top;
    }

    const int MaxReplans = 4;
    const float SquareInset = 0.05f;       // m inside the bay's lines
    const float SquareDegrees = 3f;

    bool Square(PhysicsBody b, VehicleSpec spec)
    {
        var spot = Layout!.Spot;
        if (MathF.Abs(PlaneMath.DeltaAngle(b.Yaw, spot.Yaw)) > SquareDegrees) return false;
        var bay = OrientedBox.FromDegrees(spot.Position, spot.Yaw, spot.Size);
        return bay.Contains(OrientedBox.FromDegrees(b.PlanePosition, b.Yaw, new Vector2(spec.Width, spec.Length)), SquareInset);
    }

    static void Stop(VehicleController c)
    {
        c.Throttle = -1f;
        c.Steer = 0f;
    }

    /// <summary>Hands the car back to the player.</summary>
    public void Release()
    {
        if (controller is { } c)
        {
            c.Throttle = 0f;
            c.Steer = 0f;
            c.UseKeyboard = keyboardWas;
            (c.SteerSensitivity, c.SelfCentring) = feelWas;
        }
        follower = null;
        pending = null;
        settling = false;
        fallback = null;
    }

    protected override void OnDestroyed() => Release();
}
