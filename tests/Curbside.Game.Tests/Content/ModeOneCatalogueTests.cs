/*
 * Loads the level catalogue from the build output and checks levels 1 to 40 as a set and one by
 * one. Three tests read the list as a whole: its numbering and lessons, its repeats, and its
 * spread of challenges. The last runs once per level: it plans a drive, then walks the planned
 * samples against obstacles built afresh from the same layout and settings. All of them share one
 * lazily loaded catalogue and only read from it.
 */
using System.Numerics;
using System.Text.Json;
using Curbside.Game.Content;
using Curbside.Game.Content.Planning;
using Curbside.Game.Profile;

namespace Curbside.Game.Tests.Content;

/// <summary>The forty shipped layouts of mode 1: they load, they teach, they vary, and each one can be parked.</summary>
public class ModeOneCatalogueTests
{
    /// <summary>
    /// Lazy runs the load at the first use of Value and keeps the result, so the forty planner
    /// cases don't load the levels forty times.
    /// </summary>
    static readonly Lazy<LevelCatalogue> Shipped = new(() => LevelCatalogue.Load());

    /// <summary>
    /// The numbers are written out instead of taken from the catalogue, so a missing level gives a
    /// failing case and not one case fewer.
    /// </summary>
    public static TheoryData<int> Levels() => new(Enumerable.Range(1, 40));

    [Fact]
    public void The_build_output_holds_levels_1_to_40_with_the_lessons_on_1_2_3_and_23()
    {
        var c = Shipped.Value;
        Assert.StartsWith(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar), c.Folder);
        // The sequences are compared in order, so a gap, a repeat or an unsorted list fails.
        // Levels above 40 may exist and are left out here, but the lessons below are gathered from
        // the whole catalogue.
        Assert.Equal(Enumerable.Range(1, 40), c.Levels.Select(l => l.Level).Where(n => n <= 40));
        var lessons = c.Levels.Where(l => l.Lesson != LessonKind.None).ToDictionary(l => l.Level, l => l.Lesson);
        Assert.Equal(new Dictionary<int, LessonKind>
        {
            [1] = LessonKind.Gas,
            [2] = LessonKind.Brake,
            [3] = LessonKind.Steering,
            [23] = LessonKind.Reversing,
        }, lessons);
    }

    [Fact]
    public void No_two_levels_share_a_layout_or_an_intro_flight()
    {
        var levels = Shipped.Value.Levels.Where(l => l.Level <= 40).ToList();
        // Serialising turns the props into text that compares by content: two levels clash when
        // they hold the same props in the same order.
        string Props(LevelLayout l) => JsonSerializer.Serialize(l.Props, LevelJson.Options);
        string Flight(LevelLayout l) => string.Join(";", l.Intro.Select(k => $"{k.Position}{k.LookAt}{k.Time}"));
        Assert.Equal(levels.Count, levels.Select(Props).Distinct().Count());
        Assert.Equal(levels.Count, levels.Select(Flight).Distinct().Count());
        Assert.Equal(levels.Count, levels.Select(l => l.Name).Distinct().Count());
    }

    [Fact]
    public void Every_kind_of_challenge_appears_and_reverse_bays_wait_for_the_reversing_lesson()
    {
        var levels = Shipped.Value.Levels.Where(l => l.Level <= 40).ToList();
        // Without a condition, `also?.Invoke(p)` is null and `?? true` lets any prop of the type
        // count. With one, as for the cones, a prop of the type must also meet it.
        bool Any<T>(Func<T, bool>? also = null) where T : LevelProp =>
            levels.Any(l => l.Props.OfType<T>().Any(p => also?.Invoke(p) ?? true));

        Assert.True(Any<ParkedCarProp>());
        Assert.True(Any<KerbProp>());
        Assert.True(Any<ConeProp>(c => c.Topples));
        Assert.True(Any<ContainerProp>());
        Assert.True(Any<MoverProp>());
        Assert.True(Any<RotatorProp>());
        Assert.True(Any<WayPointMoverProp>());
        Assert.True(Any<GateProp>());
        Assert.True(Any<CoinProp>());
        Assert.True(levels.Count(l => l.Spot.Reverse) >= 8, "reverse bays");
        Assert.True(levels.Count(l => l.Props.OfType<KerbProp>().Any() && l.Spot.Size.Y >= 6.5f) >= 3, "parallel bays along a kerb");
        // The comparison is strict, so level 23 itself may not have a reverse bay; 24 is the first
        // that may.
        Assert.All(levels.Where(l => l.Spot.Reverse), l => Assert.True(l.Level > 23, $"level {l.Level} asks for reversing before it is taught"));
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_planner_parks_the_car_without_touching_anything(int level)
    {
        var layout = Shipped.Value.Get(level);
        var settings = new PlannerSettings();
        var result = ParkingPlanner.Plan(layout, settings);
        Assert.True(result.Found, $"level {level}: {result.Reason} after {result.Expansions} nodes");
        var path = result.Path!;

        // Check the path again, independently of the search: continuous, clear, and parked.
        var world = new LevelObstacles(layout, settings);
        var car = settings.Vehicle;
        Assert.True(Vector2.Distance(path.Samples[0].Position, layout.Start.Position) < 0.01f);
        for (int i = 0; i < path.Samples.Count; i++)
        {
            var s = path.Samples[i];
            var box = OrientedBox.FromDegrees(s.Position, s.Yaw, new Vector2(car.Width, car.Length));
            Assert.False(world.HitsFixed(box), $"level {level}: the car touches something at {s.Position} ({s.Time:0.0} s)");
            if (i > 0)
            {
                // Short gaps between samples are what give the box checks their worth: a longer
                // jump would leave a stretch of the drive untested.
                Assert.True(Vector2.Distance(s.Position, path.Samples[i - 1].Position) < 0.3f, $"level {level}: the path jumps at {s.Position}");
                Assert.True(s.Time >= path.Samples[i - 1].Time);
            }
        }
        var end = path.End;
        var parked = OrientedBox.FromDegrees(end.Position, end.Yaw, new Vector2(car.Width, car.Length));
        Assert.True(world.Bay.Contains(parked), $"level {level}: the car ends outside the bay at {end.Position}");
        Assert.InRange(MathF.Abs(RecordedTrack.DeltaAngle(end.Yaw, layout.Spot.Yaw)), 0f, settings.HeadingTolerance);
        // With the car parked at 20.0 s, a run ending at 20.6 s fails and one ending at 20.7 s
        // passes, as 41/60 is about 0.68 s. A level with no arrivals passes.
        Assert.All(world.WayPointArrivals, arrival => Assert.True(arrival > path.ParkTime + 41f / 60f,
            $"level {level}: a path mover ends its run at {arrival:0.0} s, before the car is parked at {path.ParkTime:0.0} s"));
    }
}
