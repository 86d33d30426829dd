using System.Numerics;
using Curbside.Game.Content;
using Curbside.Game.Content.Planning;

namespace Curbside.Game.Tests.Content;

/// <summary>
/// The planner's shortcuts change how fast it answers, never what: a workspace left over from another level,
/// and the early look at a moving prop's reach, give the plans a fresh search with every check gives.
/// </summary>
public class PlannerSpeedupTests
{
    static readonly Lazy<LevelCatalogue> Shipped = new(() => LevelCatalogue.Load());

    [Theory]
    [InlineData(55, 40)] // movers and a timed gate, then a gate that opens
    [InlineData(105, 3)] // a spinning bar and a timed gate, then an easy lot
    [InlineData(3, 58)]
    public void A_reused_workspace_plans_exactly_as_a_fresh_one(int before, int level)
    {
        var workspace = new PlannerWorkspace();
        ParkingPlanner.Plan(Shipped.Value.Get(before), null, workspace);
        var reused = ParkingPlanner.Plan(Shipped.Value.Get(level), null, workspace);
        var fresh = ParkingPlanner.Plan(Shipped.Value.Get(level));

        Assert.True(fresh.Found);
        Assert.Equal(fresh.Expansions, reused.Expansions);
        Assert.Equal(fresh.Path!.Samples, reused.Path!.Samples);
    }

    [Theory]
    [InlineData(0.6f)]
    [InlineData(2f)]
    public void A_prop_ruled_out_by_its_reach_touches_the_car_at_no_sampled_time(float slack)
    {
        // A fast sweep back and forth, eased as the game eases it: its speed changes all the time.
        var mover = new MoverProp
        {
            Position = new Vector2(-12, 0),
            Size = new Vector2(2, 4.4f),
            Yaw = 90,
            Points = [new Vector2(12, 0), new Vector2(-12, 3)],
        };
        var track = RecordedTrack.ForMover(mover, 0.25f, 30f);
        var reach = new TrackReach(track, slack);
        var random = new Random(5);
        int ruledOut = 0;
        for (int i = 0; i < 20_000; i++)
        {
            var car = new OrientedBox(new Vector2(random.NextSingle() * 40 - 20, random.NextSingle() * 16 - 8),
                random.NextSingle() * MathF.Tau, 2f, 4.4f);
            float time = random.NextSingle() * 32f - 1f;
            if (reach.MayTouch(car.Centre, car.BoundingRadius, time)) continue;
            ruledOut++;
            for (int s = 0; s <= 12; s++)
            {
                float t = MathF.Max(0f, time - slack + 2 * slack * s / 12);
                Assert.False(car.Overlaps(track.BoxAt(t)), $"ruled out at {time:0.00} s but touching at {t:0.00} s");
            }
        }
        Assert.True(ruledOut > 1000, "the reach rules out almost nothing");
    }
}
