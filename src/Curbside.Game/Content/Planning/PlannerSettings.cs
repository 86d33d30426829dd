namespace Curbside.Game.Content.Planning;

/// <summary>How carefully the planner drives; every odd constant says why it is what it is.</summary>
public sealed record PlannerSettings
{
    public PlannerVehicle Vehicle { get; init; } = PlannerVehicle.Reference;

    /// <summary>Gap kept to anything that counts as a hit.</summary>
    public float Clearance { get; init; } = 0.25f;

    /// <summary>Gap kept to kerbs and containers: touching them is allowed, but they still block the car.</summary>
    public float SoftClearance { get; init; } = 0.1f;

    /// <summary>How far into a gate's trigger area the planned car must reach before the gate counts as opening.</summary>
    public float TriggerMargin { get; init; } = 0.5f;

    /// <summary>Planned speeds in m/s: a careful player's pace, slower backwards.</summary>
    public float ForwardSpeed { get; init; } = 2.5f;
    public float ReverseSpeed { get; init; } = 1.5f;

    /// <summary>Seconds spent stopping and changing gear at a cusp.</summary>
    public float CuspPause { get; init; } = 1.0f;

    /// <summary>Seconds after the intro flight before the car moves.</summary>
    public float StartDelay { get; init; } = 0.5f;

    /// <summary>Moving props are checked this many seconds either side of the planned time, so that a driver a little ahead or behind the plan is still safe.</summary>
    public float TimeSlack { get; init; } = 0.6f;

    /// <summary>
    /// The same for gates on a timer, wider: a boom coming down on a driver a little behind the plan is a hit
    /// however slowly it moves, and drivers fall furthest behind when reversing.
    /// </summary>
    public float TimedGateSlack { get; init; } = 2f;

    /// <summary>How far the parked heading may be from the spot's yaw, in degrees.</summary>
    public float HeadingTolerance { get; init; } = 3f;

    /// <summary>The drive ends with at least this much straight line, so that a driver ends square.</summary>
    public float FinalStraight { get; init; } = 1.0f;

    /// <summary>How far inside the bay's edge the car's corners must be.</summary>
    public float ParkInset { get; init; } = 0.02f;

    /// <summary>
    /// Seconds the parked car must stay clear of moving props: the bar fills in 41 frames and the level completes
    /// 4 s later.
    /// </summary>
    public float ParkedHold { get; init; } = 41f / 60f + 4f;

    /// <summary>A path mover must still be this many seconds from its last point when the bar is full.</summary>
    public float WayPointMargin { get; init; } = 1f;

    /// <summary>Search grid: cell size in metres and heading bins per turn.</summary>
    public float CellSize { get; init; } = 0.5f;
    public int HeadingBins { get; init; } = 72;

    /// <summary>Length of one motion primitive; longer than a cell's diagonal so that each step leaves its cell.</summary>
    public float StepLength { get; init; } = 1.1f;

    /// <summary>Distance between collision checks along a path.</summary>
    public float CheckSpacing { get; init; } = 0.1f;

    /// <summary>Costs, in metres of driving: reversing is slower and a gear change costs a stop.</summary>
    public float ReverseCostFactor { get; init; } = 1.6f;
    public float CuspCost { get; init; } = 4f;
    public float SteerCost { get; init; } = 0.05f;
    public float SteerChangeCost { get; init; } = 0.15f;

    /// <summary>Greed of the search: above 1 trades path length for speed.</summary>
    public float HeuristicWeight { get; init; } = 1.6f;

    /// <summary>Nodes expanded before the planner gives up.</summary>
    public int MaxExpansions { get; init; } = 200_000;

    /// <summary>The direct arc-and-line connection into the bay is tried from nodes this close to it.</summary>
    public float ShotRange { get; init; } = 18f;

    /// <summary>Stops a search whose answer is no longer wanted (the editor's level changed meanwhile).</summary>
    public CancellationToken Cancel { get; init; }

    public float SpeedFor(int gear) => gear > 0 ? ForwardSpeed : ReverseSpeed;
}
