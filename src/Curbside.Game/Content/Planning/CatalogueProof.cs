using System.Collections.Concurrent;
using System.Diagnostics;
using Curbside.Game.Profile;

namespace Curbside.Game.Content.Planning;

/// <summary>
/// Plans every level for every garage vehicle, on all cores: the proof that each level can be parked by any car
/// a player may bring. Vehicles the planner drives alike (same footprint and turns) are planned once.
/// </summary>
public static class CatalogueProof
{
    /// <summary>One level planned for one vehicle.</summary>
    public sealed record Entry(LevelLayout Layout, int Vehicle, PlannerVehicle Car, PlanResult Result, double Milliseconds)
    {
        public bool Proved => Result.Found;
    }

    /// <summary>
    /// A rough rank of how long a level's search takes: what moves or opens makes the search wait and detour,
    /// and a larger lot has more to explore. Only the order of the work depends on it, never a result.
    /// </summary>
    static float LikelyEffort(LevelLayout layout)
    {
        int moving = layout.Props.Count(p => p is MoverProp or RotatorProp or WayPointMoverProp or GateProp or TimedGateProp);
        return moving * 10_000f + layout.Ground.Size.X * layout.Ground.Size.Y;
    }

    /// <summary>The results by level, then by vehicle index.</summary>
    public static IReadOnlyList<Entry> Run(IEnumerable<LevelLayout> levels, IReadOnlyList<PlannerVehicle>? vehicles = null, int parallelism = -1)
    {
        vehicles ??= PlannerVehicle.Garage;
        var distinct = vehicles.Distinct().ToList();
        // The likely longest first, so that no long search starts last and keeps every other core waiting.
        var jobs = levels.OrderByDescending(LikelyEffort).ThenBy(l => l.Level)
            .SelectMany(l => distinct.Select(car => (Layout: l, Car: car))).ToList();
        var found = new ConcurrentDictionary<(int Level, PlannerVehicle Car), (PlanResult Result, double Ms)>();
        Parallel.ForEach(
            Partitioner.Create(jobs, EnumerablePartitionerOptions.NoBuffering),
            new ParallelOptions { MaxDegreeOfParallelism = parallelism },
            () => new PlannerWorkspace(),
            (job, _, workspace) =>
            {
                long t0 = Stopwatch.GetTimestamp();
                var result = ParkingPlanner.Plan(job.Layout, new PlannerSettings { Vehicle = job.Car }, workspace);
                found[(job.Layout.Level, job.Car)] = (result, Stopwatch.GetElapsedTime(t0).TotalMilliseconds);
                return workspace;
            },
            _ => { });

        var entries = new List<Entry>(jobs.Count);
        foreach (var layout in levels.OrderBy(l => l.Level))
            for (int v = 0; v < vehicles.Count; v++)
            {
                var (result, ms) = found[(layout.Level, vehicles[v])];
                entries.Add(new Entry(layout, v, vehicles[v], result, ms));
            }
        return entries;
    }
}
