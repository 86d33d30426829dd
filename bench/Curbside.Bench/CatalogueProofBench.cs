using Curbside.Game.Content;
using Curbside.Game.Content.Planning;

namespace Curbside.Bench;

/// <summary>
/// The whole catalogue's solvability proof, every level for every garage vehicle, on eight worker threads (the
/// budget is 10 s on 8 cores), beside the same proof on one thread.
/// </summary>
static class CatalogueProofBench
{
    public static IEnumerable<BenchResult> Run()
    {
        var levels = LevelCatalogue.Load().Levels;
        // Warm by time, so the planner runs optimised code when it is timed.
        var until = DateTime.UtcNow.AddSeconds(2);
        while (DateTime.UtcNow < until) CatalogueProof.Run(levels.Take(10), parallelism: 8);

        var one = System.Diagnostics.Stopwatch.StartNew();
        var single = CatalogueProof.Run(levels, parallelism: 1);
        one.Stop();
        int failures = 0;
        var result = BenchResult.Measure("catalogue proof (8 threads)", 3, () => failures = CatalogueProof.Run(levels, parallelism: 8).Count(e => !e.Proved),
            warmup: TimeSpan.Zero);
        result = result with { Notes = $"{levels.Count} levels × {PlannerVehicle.Garage.Count} vehicles; one thread {one.Elapsed.TotalMilliseconds:0} ms; {single.Count(e => !e.Proved) + failures} not proved" };
        return [result with { Median = result.Median / 1000, P95 = result.P95 / 1000, Min = result.Min / 1000, Max = result.Max / 1000, Unit = "s", Budget = 10 }];
    }
}
