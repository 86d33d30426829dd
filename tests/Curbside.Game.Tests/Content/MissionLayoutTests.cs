/*
 * Checks that each mission can be driven within its budget and that the missions differ from one
 * another. The planning is slow enough to share, so Proofs holds the legs of all missions by
 * number, and each row looks up its own after validating the layout.
 */
using Curbside.Game.Content.Modes;

namespace Curbside.Game.Tests.Content;

public class MissionLayoutTests
{
    public static TheoryData<int> Missions => new(Enumerable.Range(1, MissionLayouts.Count));

    /// <summary>The seven proofs planned side by side on all cores the first time a row asks; each row reads its own.</summary>
    static readonly Lazy<Dictionary<int, IReadOnlyList<ModeLeg>>> Proofs = new(() =>
        Enumerable.Range(1, MissionLayouts.Count).AsParallel().ToDictionary(m => m, m => ModeProofs.Mission(m)));

    [Theory]
    [MemberData(nameof(Missions))]
    public void Every_mission_is_driven_target_after_target_within_its_fuel_or_countdown_with_a_margin(int mission)
    {
        var layout = MissionLayouts.For(mission).Layout;
        Assert.Empty(ModeLayoutValidator.Problems(layout, new ModeNeeds(0)));
        Assert.NotEmpty(layout.Targets);

        var legs = Proofs.Value[mission];

        // Each leg must have a plan before the driving time is worked out from them.
        foreach (var leg in legs) Assert.True(leg.Plan.Found, $"{leg.Name}: {leg.Plan.Reason}");
        float seconds = ModeProofs.MissionSeconds(mission, legs);
        // The budget is read from the first leg and compared with the time for the whole mission.
        Assert.True(seconds <= legs[0].Budget, $"mission {mission}: {seconds:0} s of driving for {legs[0].Budget:0} s");
    }

    [Fact]
    public void The_seven_missions_differ_in_their_targets_and_from_each_other()
    {
        // The key joins kind and position of the targets in order, so the same targets in another
        // order count as different.
        var keys = MissionLayouts.All.Select(p => string.Join(";", p.Layout.Targets.Select(t => $"{t.Kind}{t.Position}"))).ToList();
        Assert.Equal(7, keys.Distinct().Count());
        Assert.Equal([1, 2, 3, 4, 5, 6, 7], MissionLayouts.All.Select(p => p.Number));
        Assert.Equal(2, MissionLayouts.All.Count(p => p.Layout.Rivals.Count > 0));
    }
}
