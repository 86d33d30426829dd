/*
 * Holds the shipped levels to rules about completeness, proved drives, variety and difficulty.
 * Three lazy fields form a chain: Shipped loads the catalogue, Proof plans it for the garage
 * vehicles, and Measures scores the proved drives of vehicle 0. The first test to ask for a field
 * pays for the work and later ones reuse it. Several tests skip entries that were not proved, and
 * Every_level_is_proved_for_every_garage_vehicle is the one that lists them with their reasons.
 */
using System.Numerics;
using Curbside.Game.Content;
using Curbside.Game.Content.Planning;
using Curbside.Game.Profile;

namespace Curbside.Game.Tests.Content;

/// <summary>
/// All 165 shipped layouts: each loads, each is proved for every garage vehicle (the whole catalogue at once, on
/// all cores), no two are alike, and difficulty rises through each mode.
/// </summary>
public class CatalogueTests
{
    /// <summary>
    /// Lazy runs the load once even when tests ask at the same time. If the load throws, the same
    /// exception is thrown again to each later reader.
    /// </summary>
    static readonly Lazy<LevelCatalogue> Shipped = new(() => LevelCatalogue.Load());

    /// <summary>The proof of the whole catalogue, shared by the tests that read it.</summary>
    static readonly Lazy<IReadOnlyList<CatalogueProof.Entry>> Proof = new(() => CatalogueProof.Run(Shipped.Value.Levels));

    /// <summary>
    /// Unproved entries are dropped before their path is read, so a failed plan makes this list
    /// shorter. AsOrdered keeps the order of Proof although the measuring runs in parallel.
    /// </summary>
    static readonly Lazy<List<LevelMeasures>> Measures = new(() =>
        [.. Proof.Value.Where(e => e.Vehicle == 0 && e.Proved).AsParallel().AsOrdered().Select(e => LevelMeasures.Of(e.Layout, e.Result.Path!))]);

    public static TheoryData<int> Levels() => new(Enumerable.Range(1, LevelModes.TotalLevels));

    [Fact]
    public void The_build_output_holds_every_level_of_the_four_modes()
    {
        // The sequences are compared in order, so a gap, a duplicate or a level out of place fails
        // here.
        Assert.Equal(Enumerable.Range(1, LevelModes.TotalLevels), Shipped.Value.Levels.Select(l => l.Level));
        // The ground material changes every five levels and repeats after fifty: levels 1 to 5
        // have 0, levels 6 to 10 have 1, and level 51 is back at 0.
        Assert.All(Shipped.Value.Levels, l => Assert.Equal((l.Level - 1) / 5 % 10, l.Ground.Material));
    }

    [Fact]
    public void Every_level_is_proved_for_every_garage_vehicle()
    {
        var entries = Proof.Value;
        // The count comes first because a missing entry would not show up in the list of failures
        // below.
        Assert.Equal(LevelModes.TotalLevels * PlannerVehicle.Garage.Count, entries.Count);
        var failed = entries.Where(e => !e.Proved).Select(e => $"level {e.Layout.Level} vehicle {e.Vehicle}: {e.Result.Reason}").ToList();
        Assert.True(failed.Count == 0, string.Join("\n", failed));
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Each_vehicles_drive_is_clear_continuous_and_ends_square_in_the_bay(int level)
    {
        var layout = Shipped.Value.Get(level);
        foreach (var entry in Proof.Value.Where(e => e.Layout.Level == level && e.Proved))
        {
            // Checked again outside the search, with the vehicle's own footprint and the clearance kept.
            var car = entry.Car;
            // Settings and obstacles are built anew for each vehicle, since the vehicle is part of
            // the settings the obstacles are made from.
            var settings = new PlannerSettings { Vehicle = car };
            var world = new LevelObstacles(layout, settings);
            var path = entry.Result.Path!;
            string who = $"level {level}, vehicle {entry.Vehicle}";
            Assert.True(Vector2.Distance(path.Samples[0].Position, layout.Start.Position) < 0.01f, who);
            for (int i = 0; i < path.Samples.Count; i++)
            {
                var s = path.Samples[i];
                var box = OrientedBox.FromDegrees(s.Position, s.Yaw, new Vector2(car.Width, car.Length));
                Assert.False(world.HitsFixed(box), $"{who}: the car touches something at {s.Position} ({s.Time:0.0} s)");
                if (i == 0) continue;
                // The clearance check looks at samples only, so this limit of 0.3 m bounds how far
                // the car can move between two checked places.
                Assert.True(Vector2.Distance(s.Position, path.Samples[i - 1].Position) < 0.3f, $"{who}: the path jumps at {s.Position}");
                Assert.True(s.Time >= path.Samples[i - 1].Time, who);
            }
            var end = path.End;
            // The whole footprint must lie in the bay, not just the centre of the car.
            Assert.True(world.Bay.Contains(OrientedBox.FromDegrees(end.Position, end.Yaw, new Vector2(car.Width, car.Length))), $"{who}: ends outside the bay");
            Assert.InRange(MathF.Abs(RecordedTrack.DeltaAngle(end.Yaw, layout.Spot.Yaw)), 0f, settings.HeadingTolerance);
            // A reverse bay must be entered in gear -1 and a forward bay in gear 1, so a drive
            // that ends the wrong way round fails even when the car stands square.
            Assert.Equal(layout.Spot.Reverse ? -1 : 1, end.Gear);
            // Each arrival must come more than 41/60 s, about 0.68 s, after the car has parked. A
            // level without arrivals passes.
            Assert.All(world.WayPointArrivals, arrival => Assert.True(arrival > path.ParkTime + 41f / 60f, $"{who}: a path mover ends its run first"));
        }
    }

    [Fact]
    public void The_garage_vehicles_are_planned_with_their_own_size_never_smaller_than_the_reference()
    {
        var garage = PlannerVehicle.Garage;
        // The loop below pairs vehicles and specs by index, so both lists must have the same
        // length and order.
        Assert.Equal(Curbside.Vehicles.VehicleSpec.All.Count, garage.Count);
        for (int i = 0; i < garage.Count; i++)
        {
            var spec = Curbside.Vehicles.VehicleSpec.All[i];
            Assert.True(garage[i].Length >= spec.Length && garage[i].Width >= spec.Width, spec.Name);
            // The turning circle is a diameter, so half of it is the tightest radius the car can
            // drive. A smaller planned radius would prove paths the car cannot follow.
            Assert.True(garage[i].MinTurnRadius >= spec.TurningCircle / 2, $"{spec.Name} is planned tighter than it can turn");
        }
        // The pickup is longer than the reference car, so it is planned as itself.
        Assert.Equal(5.2f, garage[3].Length);
    }

    [Fact]
    public void No_two_levels_are_near_copies_and_each_has_its_own_name_and_flight()
    {
        var levels = Shipped.Value.Levels.ToList();
        Assert.Empty(LayoutSignature.NearCopies(levels));
        Assert.Equal(levels.Count, levels.Select(l => l.Name).Distinct().Count());
        // The whole flight is joined into one text per level, so two flights count as different as
        // soon as one position, look-at point or time differs.
        Assert.Equal(levels.Count, levels.Select(l => string.Join(";", l.Intro.Select(k => $"{k.Position}{k.LookAt}{k.Time}"))).Distinct().Count());
    }

    [Fact]
    public void The_signature_calls_a_level_with_a_prop_nudged_a_copy_and_a_reworked_one_not()
    {
        var original = Shipped.Value.Get(61);
        // One prop moves by about 0.36 m and everything else stays, which must still score as a
        // copy.
        var nudged = original with
        {
            Props = [.. original.Props.Select((p, i) => i == 0 ? p with { Position = p.Position + new Vector2(0.3f, 0.2f) } : p)],
        };
        // The bay is mirrored in X, moved 10 m in Y and turned into a reverse bay, while only the
        // props at even indexes stay, mirrored and moved 6 m. Together with the nudged level this
        // pins the threshold from both sides.
        var reworked = original with
        {
            Spot = original.Spot with { Position = new Vector2(-original.Spot.Position.X, original.Spot.Position.Y - 10), Reverse = true },
            Props = [.. original.Props.Where((_, i) => i % 2 == 0).Select(p => p with { Position = new Vector2(-p.Position.X, p.Position.Y - 6) })],
        };
        var s = LayoutSignature.Of(original);
        Assert.True(s.Similarity(LayoutSignature.Of(nudged)) >= LayoutSignature.NearCopyThreshold);
        Assert.True(s.Similarity(LayoutSignature.Of(reworked)) < LayoutSignature.NearCopyThreshold);
        Assert.Equal(1f, s.Similarity(LayoutSignature.Of(original)));
    }

    [Fact]
    public void After_the_first_two_lessons_no_level_is_won_by_holding_one_key()
    {
        // A drive counts as straight when no sample has a curvature of 1e-4 or more, which means a
        // radius above 10,000 m throughout, and the path has no cusp. One bend or one change of
        // direction is enough to pass.
        var straight = Proof.Value.Where(e => e.Vehicle == 0 && e.Layout.Level > 2 && e.Proved)
            .Where(e => e.Result.Path!.Samples.All(s => MathF.Abs(s.Curvature) < 1e-4f) && e.Result.Path.Cusps == 0)
            .Select(e => e.Layout.Level).ToList();
        Assert.True(straight.Count == 0, "levels driven straight in: " + string.Join(", ", straight));
    }

    [Fact]
    public void Most_levels_of_mode_1_after_the_lessons_ask_for_a_reverse_or_a_tight_line()
    {
        var later = Measures.Value.Where(m => m.Level is > 3 and <= 40).ToList();
        // Any one of the three signs is enough: a cusp in the path, a reverse bay, or a least
        // clearance under 0.6 m.
        int asking = later.Count(m => m.Cusps > 0 || Shipped.Value.Get(m.Level).Spot.Reverse || m.LeastClearance < 0.6f);
        // Levels 4 to 40 are 37 levels, and 37 / 2 rounds down to 18, so at least 19 must qualify
        // when all are measured.
        Assert.True(asking > later.Count / 2, $"{asking} of {later.Count}");
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Difficulty_rises_through_each_mode(int mode)
    {
        var scores = Measures.Value.Where(m => LevelModes.ModeOf(m.Level) == mode).OrderBy(m => m.Level).Select(m => m.Score).ToList();
        // A level without a proof has no score, and the thirds below would then shift, so the
        // count must be complete first.
        Assert.Equal(LevelModes.Limit(mode) - LevelModes.Base(mode), scores.Count);
        // The division rounds down and the middle is left out of both averages: 40 scores give 13
        // at each end and 14 unread between them.
        int third = scores.Count / 3;
        float first = scores.Take(third).Average(), last = scores.TakeLast(third).Average();
        Assert.True(last > first * 1.15f, $"mode {mode}: the first third averages {first:0.0}, the last {last:0.0}");
        // The hardest level of the mode is not among its first five.
        Assert.True(scores.IndexOf(scores.Max()) >= 5, $"mode {mode} peaks at its level {scores.IndexOf(scores.Max()) + 1}");
    }

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Each_later_mode_mixes_many_kinds_of_task(int mode)
    {
        var levels = Shipped.Value.Levels.Where(l => LevelModes.ModeOf(l.Level) == mode).ToList();
        // True when some level has a prop of type T that also meets the condition. Without a
        // condition the type alone decides.
        bool Any<T>(Func<T, bool>? also = null) where T : LevelProp => levels.Any(l => l.Props.OfType<T>().Any(p => also?.Invoke(p) ?? true));
        Assert.True(levels.Count(l => l.Spot.Reverse) >= levels.Count / 3, "reverse bays");
        Assert.True(levels.Count(l => !l.Spot.Reverse) >= levels.Count / 5, "forward bays");
        Assert.True(levels.Any(l => l.Spot.Yaw % 90 != 0), "angled bays");
        // The kerb and the bay of at least 6.5 m must be in the same level, as a long bay alone
        // does not make it parallel parking.
        Assert.True(levels.Any(l => l.Props.OfType<KerbProp>().Any() && l.Spot.Size.Y >= 6.5f), "parallel parking along a kerb");
        Assert.True(Any<ContainerProp>(c => c.ClosedBack), "a loading dock");
        Assert.True(Any<MoverProp>(m => m.Style > 0), "traffic");
        Assert.True(Any<GateProp>(), "gates");
        Assert.True(Any<TimedGateProp>(), "gates on timers");
        Assert.True(Any<CoinProp>(), "coins");
        Assert.True(Any<WallProp>(w => w.Size.X <= 0.4f && w.Size.Y >= 8f), "narrow lanes");
    }
}
