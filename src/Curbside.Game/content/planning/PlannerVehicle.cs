namespace Curbside.Game.Content.Planning;

/// <summary>
/// The car the planner drives: its footprint and how tightly it turns. The reference car stands for the
/// player's car of the levels' design (about 2 m by 4.4 m, a 2.6 m wheelbase, a turning circle of about 10 m).
/// </summary>
public sealed record PlannerVehicle(float Width, float Length, float Wheelbase, float MinTurnRadius)
{
    /// <summary>
    /// The reference car. Its tightest radius is taken at the rear axle: 2.6 m / tan(27.5°) ≈ 5.0 m, which is a
    /// 10 m turning circle.
    /// </summary>
    public static readonly PlannerVehicle Reference = new(2.0f, 4.4f, 2.6f, 5.0f);

    /// <summary>A car of the given size with a maximum steering angle in degrees (rear-axle bicycle model).</summary>
    public static PlannerVehicle FromSteering(float width, float length, float wheelbase, float maxSteerDegrees) =>
        new(width, length, wheelbase, wheelbase / MathF.Tan(maxSteerDegrees * MathF.PI / 180f));

    /// <summary>The rear axle sits this far behind the centre of the footprint (equal overhangs).</summary>
    public float RearAxleOffset => Wheelbase / 2f;

    public float MaxCurvature => 1f / MinTurnRadius;
}
