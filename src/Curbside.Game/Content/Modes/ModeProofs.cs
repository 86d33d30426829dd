using Curbside.Game.Content.Planning;
using Curbside.Game.Level.Autopilot;
using Curbside.Game.Modes;

namespace Curbside.Game.Content.Modes;

/// <summary>One proved drive: its name, the planner's answer and the seconds it may take at most.</summary>
public sealed record ModeLeg(string Name, PlanResult Plan, float Budget)
{
    public float Seconds => Plan.Path?.ParkTime ?? float.PositiveInfinity;
    public bool Proved => Plan.Found && Seconds <= Budget;
}

/// <summary>
/// The parking planner's proofs that the special modes can be played: every leg of the arcade circuit from spot to
/// spot (and from the last back to the first) within half a tank, and each daily mission target after target within
/// four fifths of its fuel or countdown, at the planner's careful pace.
/// </summary>
public static class ModeProofs
{
    public const float ArcadeTankShare = 0.5f;
    public const float MissionShare = 0.8f;

    /// <summary>Seconds a bay holds the car: half a second, the 40 frames of the bar, and a second before it goes free.</summary>
    public const float BayStop = 0.5f + 40f / 60f + 1f;

    public static readonly float TankSeconds = 1f / ArcadeMode.FuelPerStep;

    public static IReadOnlyList<ModeLeg> Arcade()
    {
        var d = ArcadeDistrict.Layout;
        var legs = new List<(string, LevelLayout)> { ("start to spot 0", d.Leg(d.Starts[0], d.Spots[0], 1)) };
        for (int i = 0; i < d.Spots.Count; i++)
        {
            int next = (i + 1) % d.Spots.Count;
            legs.Add(($"spot {i} to spot {next}", d.Leg(ModeLayout.Leaving(d.Spots[i]), d.Spots[next], next + 1)));
        }
        return [.. legs.AsParallel().AsOrdered().Select(l => new ModeLeg(l.Item1, ParkingPlanner.Plan(l.Item2), TankSeconds * ArcadeTankShare))];
    }

    /// <summary>The drives of one mission, in order; the budget of each is what the whole mission may take.</summary>
    public static IReadOnlyList<ModeLeg> Mission(int mission)
    {
        var plan = MissionLayouts.For(mission);
        var layout = plan.Layout;
        float budget = plan.Rule switch
        {
            MissionRule.Fuel => TankSeconds * MissionShare,
            MissionRule.Countdown => plan.Seconds * MissionShare,
            _ => float.PositiveInfinity,
        };
        var legs = new List<(string, LevelLayout)>();
        var from = layout.Starts[0];
        for (int i = 0; i < layout.Targets.Count; i++)
        {
            var goal = MissionAutopilot.Goal(layout.Targets[i], from.Position);
            legs.Add(($"mission {mission}, target {i + 1}", layout.Leg(from, goal, i + 1)));
            from = new StartPose { Position = goal.Position, Yaw = goal.Yaw };
        }
        return [.. legs.AsParallel().AsOrdered().Select(l => new ModeLeg(l.Item1, ParkingPlanner.Plan(l.Item2), budget))];
    }

    /// <summary>The whole mission's time: its drives and a stop in each bay.</summary>
    public static float MissionSeconds(int mission, IReadOnlyList<ModeLeg> legs) =>
        legs.Sum(l => l.Seconds) + MissionLayouts.For(mission).Layout.Targets.Count(t => t.Kind == TargetKind.Spot) * BayStop;
}
