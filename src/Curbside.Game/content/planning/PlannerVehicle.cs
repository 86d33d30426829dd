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

    /// <summary>The point the poses are of sits this far behind the footprint's centre: none, as in the game.</summary>
    public float RearAxleOffset => 0f;

    public float MaxCurvature => 1f / MinTurnRadius;
}
