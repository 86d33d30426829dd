using Curbside.Game.Content;
using Curbside.Game.Content.Modes;
using Curbside.Game.Content.Planning;

namespace Curbside.Game.Tests.Content;

[FreeOfGameStatics]
public class MissionLayoutTests
{
    /// <summary>A careful planned drive must leave this share of the tank or the countdown unused.</summary>
    const float Margin = 0.2f;

    /// <summary>Seconds a bay holds the car: half a second, the 40 frames of the bar, and a second before it goes free.</summary>
    const float BayStop = 0.5f + 40f / 60f + 1f;

    static readonly float TankSeconds = 1f / DailyMissionScript.FuelPerStep;

    public static TheoryData<int> Missions => new(Enumerable.Range(1, MissionLayouts.Count));

    [Theory]
    [MemberData(nameof(Missions))]
    public void Every_mission_is_driven_target_after_target_within_its_fuel_or_countdown_with_a_margin(int mission)
    {
        var plan = MissionLayouts.For(mission);
        var layout = plan.Layout;
        Assert.Empty(ModeLayoutValidator.Problems(layout, new ModeNeeds(0)));
        Assert.NotEmpty(layout.Targets);

        var legs = new List<LevelLayout>();
        var from = layout.Starts[0];
        for (int i = 0; i < layout.Targets.Count; i++)
        {
            var goal = MissionAutopilot.Goal(layout.Targets[i], from.Position);
            legs.Add(layout.Leg(from, goal, i + 1));
            from = new StartPose { Position = goal.Position, Yaw = goal.Yaw };
        }
        var plans = legs.AsParallel().AsOrdered().Select(l => ParkingPlanner.Plan(l)).ToList();

        for (int i = 0; i < plans.Count; i++) Assert.True(plans[i].Found, $"mission {mission}, target {i + 1}: {plans[i].Reason}");
        float seconds = plans.Sum(p => p.Path!.ParkTime) + layout.Targets.Count(t => t.Kind == TargetKind.Spot) * BayStop;
        float budget = plan.Rule switch { MissionRule.Fuel => TankSeconds, MissionRule.Countdown => plan.Seconds, _ => float.MaxValue };
        Assert.True(seconds <= budget * (1 - Margin), $"mission {mission}: {seconds:0} s of driving for {budget:0} s");
    }

    [Fact]
    public void The_seven_missions_differ_in_their_targets_and_from_each_other()
    {
        var keys = MissionLayouts.All.Select(p => string.Join(";", p.Layout.Targets.Select(t => $"{t.Kind}{t.Position}"))).ToList();
        Assert.Equal(7, keys.Distinct().Count());
        Assert.Equal([1, 2, 3, 4, 5, 6, 7], MissionLayouts.All.Select(p => p.Number));
        Assert.Equal(2, MissionLayouts.All.Count(p => p.Layout.Rivals.Count > 0));
    }
}
