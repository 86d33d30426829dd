using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.Physics;
using Curbside.Game.Content;
using Curbside.Game.Content.Planning;
using Curbside.Vehicles;

namespace Curbside.Game;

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

    /// <summary>The layout being solved.</summary>
    public LevelLayout? Layout { get; private set; }

    /// <summary>The planner's answer; its path is null when the level could not be solved.</summary>
    public PlanResult? Plan { get; private set; }

    /// <summary>Seconds of level time the car has been driven for; starts at the level time given to <see cref="Attach"/>.</summary>
    public float LevelTime { get; private set; }

    /// <summary>True once the car stands at the end of the path.</summary>
    public bool Parked => follower?.Done ?? false;

    /// <summary>Raised once, when the car stands at the end of the path.</summary>
    public event Action? ParkedInSpot;

    public PathFollower? Follower => follower;

    /// <summary>
    /// Plans <paramref name="layout"/> and puts an autopilot on <paramref name="vehicle"/> (which needs a
    /// <see cref="VehicleController"/>). When the car is not at the layout's start, the plan starts where it is.
    /// <paramref name="levelTime"/> is how long the level has been running; planned times count from its start.
    /// </summary>
    public static Autopilot Attach(SceneObject vehicle, LevelLayout layout, float levelTime = 0f, PlannerSettings? settings = null)
    {
        ArgumentNullException.ThrowIfNull(vehicle);
        ArgumentNullException.ThrowIfNull(layout);
        var controller = vehicle.GetComponent<VehicleController>()
            ?? throw new InvalidOperationException($"'{vehicle.Path}' has no vehicle controller to drive.");
        var pilot = vehicle.GetComponent<Autopilot>() ?? vehicle.AddComponent<Autopilot>();
        pilot.Begin(controller, layout, levelTime, settings ?? SettingsFor(controller.Spec));
        return pilot;
    }

    /// <summary>Planner settings for a car: its own footprint when larger than the reference car, else the reference.</summary>
    public static PlannerSettings SettingsFor(VehicleSpec spec)
    {
        var reference = PlannerVehicle.Reference;
        if (spec.Width <= reference.Width && spec.Length <= reference.Length) return new PlannerSettings();
        return new PlannerSettings
        {
            Vehicle = reference with { Width = Math.Max(spec.Width, reference.Width), Length = Math.Max(spec.Length, reference.Length) },
        };
    }

    void Begin(VehicleController c, LevelLayout layout, float levelTime, PlannerSettings settings)
    {
        controller = c;
        body = c.Owner.GetComponent<PhysicsBody>();
        Layout = layout;
        LevelTime = levelTime;

        var from = layout;
        if (body is { } b && Vector2.Distance(b.PlanePosition, layout.Start.Position) > 0.3f)
            from = layout with { Start = new StartPose { Position = b.PlanePosition, Yaw = b.Yaw } };
        Plan = ParkingPlanner.Plan(from, settings);
        bool moving = layout.Props.Any(p => p is MoverProp or RotatorProp or WayPointMoverProp);
        follower = Plan.Path is { } path ? new PathFollower(path, c.Spec.Wheelbase, c.Spec.MaxSteer) { KeepTimetable = moving } : null;
        if (follower is null)
            Engine.Log.Warning($"Autopilot: level {layout.Level} has no plan ({Plan.Reason}).");

        // The player's keys would fight the autopilot; they come back when it is removed.
        keyboardWas = c.UseKeyboard;
        c.UseKeyboard = false;
    }

    protected override void OnFixedStep()
    {
        if (controller is not { } c || body is not { } b || follower is not { } f) return;
        LevelTime += GameTime.FixedDelta;
        bool wasDone = f.Done;
        var cmd = f.Step(b.PlanePosition, b.Yaw, c.ForwardSpeed, LevelTime, CurrentTop(c, f));
        if (c.Reverse != cmd.Reverse && MathF.Abs(c.ForwardSpeed) < 0.1f) c.Reverse = cmd.Reverse;
        c.Throttle = cmd.Throttle;
        c.Steer = cmd.Steer;
        if (cmd.Done && !wasDone) ParkedInSpot?.Invoke();
    }

    static float CurrentTop(VehicleController c, PathFollower f)
    {
        float top = c.TopSpeed / 3.6f;
        return f.Nearest.Gear < 0 ? Math.Min(top, c.Spec.ReverseTopSpeed / 3.6f) : top;
    }

    /// <summary>Hands the car back to the player.</summary>
    public void Release()
    {
        if (controller is { } c)
        {
            c.Throttle = 0f;
            c.Steer = 0f;
            c.UseKeyboard = keyboardWas;
        }
        follower = null;
    }

    protected override void OnDestroyed() => Release();
}
