using Curbside.Vehicles;

namespace Curbside.Game.Content.Planning;

/// <summary>
/// The car the planner drives: its footprint and how tightly it turns. The game's car turns about the centre
/// of its footprint (its velocity always lies along its heading there), so the planner's poses are of that
/// point too. The reference car stands for the player's car of the levels' design: about 2 m by 4.4 m, and a
/// little wider turns than the cars' full lock (about 5 m at the centre), so that a driver following the plan
/// has lock to spare for corrections.
/// </summary>
public sealed record PlannerVehicle(float Width, float Length, float MinTurnRadius)
{
    public static readonly PlannerVehicle Reference = new(2.0f, 4.4f, 5.6f);

    /// <summary>How much wider the planned turns are than a car's full lock, as for the reference car.</summary>
    public const float TurnMargin = 1.12f;

    /// <summary>The point the poses are of sits this far behind the footprint's centre: none, as in the game.</summary>
    public float RearAxleOffset => 0f;

    public float MaxCurvature => 1f / MinTurnRadius;

    /// <summary>
    /// A garage vehicle as the planner drives it: its own turning circle with the margin, and its footprint never
    /// smaller than the reference car's, so a small car's plan keeps the margins the levels were designed round.
    /// </summary>
    public static PlannerVehicle For(VehicleSpec spec) => new(
        MathF.Max(spec.Width, Reference.Width),
        MathF.Max(spec.Length, Reference.Length),
        MathF.Max(spec.TurningCircle / 2 * TurnMargin, Reference.MinTurnRadius));

    /// <summary>The five garage vehicles, by vehicle index.</summary>
    public static IReadOnlyList<PlannerVehicle> Garage { get; } = [.. VehicleSpec.All.Select(For)];
}
