/*
 * Reports on levels already saved in a folder. Measure plans the whole catalogue, then turns the
 * paths found into two tables, a plot and a trend for each mode. Draw plans a single level and
 * pictures it, and Autopilot passes its arguments on and judges by the misses counted. All three
 * return 0 for success and 1 for failure, and a failure in Measure or Draw does not stop the
 * output from being written.
 */
using System.Globalization;
using System.Text;
using Curbside.Game.Content;
using Curbside.Game.Content.Planning;
using Curbside.Game.Level.Autopilot;
using Curbside.Game.Profile;

namespace Curbside.LevelTool;

static partial class Commands
{
    /// <summary>Where the designer's table and pictures go: docs/levels at the repository's root.</summary>
    static string DocsFolder(string levelsFolder) =>
        Path.GetFullPath(Path.Combine(levelsFolder, "..", "..", "docs", "levels"));

    /// <summary>The planner's time for each level, beside the table but not tracked.</summary>
    public const string PlanTimesFile = "plan-times.tsv";

    public static int Measure(string folder)
    {
        var catalogue = LevelCatalogue.Load(folder);
        // The tuple's parts are evaluated left to right, so the stopwatch starts just before Plan
        // runs; moving Watch after Result would time nothing. Plans share the cores, so the times
        // are elapsed times under load. AsOrdered keeps the rows in catalogue order.
        var plans = catalogue.Levels.AsParallel().AsOrdered()
            .Select(l => (Layout: l, Watch: System.Diagnostics.Stopwatch.StartNew(), Result: ParkingPlanner.Plan(l)))
            .Select(p => (p.Layout, p.Result, Ms: p.Watch.Elapsed.TotalMilliseconds)).ToList();
        // Levels without a path are reported and left out of the tables, but they still make the
        // result 1 at the end.
        var failed = plans.Where(p => !p.Result.Found).ToList();
        foreach (var f in failed) Console.Error.WriteLine($"level {f.Layout.Level}: {f.Result.Reason}");
        var measures = plans.Where(p => p.Result.Found).AsParallel().AsOrdered()
            .Select(p => (Measure: LevelMeasures.Of(p.Layout, p.Result.Path!), p.Ms)).ToList();

        // Two folders up from the levels: a/b/levels leads to a/docs/levels.
        string docs = DocsFolder(folder);
        Directory.CreateDirectory(docs);
        // The tracked table holds only what the layouts decide; the planner's times vary from run to run and
        // machine to machine, so they go to a file of their own that git ignores.
        var table = new StringBuilder("level\tmode\tname\tpath m\tcusps\tleast gap m\tmovers and gates\tdrive s\tscore\n");
        var times = new StringBuilder("level\tplan ms\n");
        foreach (var (m, ms) in measures)
        {
            // The invariant culture keeps the decimal point the same on each machine, so the
            // tracked table does not change with the locale.
            table.Append(CultureInfo.InvariantCulture, $"{m.Level}\t{LevelModes.ModeOf(m.Level)}\t{m.Name}\t{m.PathLength:0.0}\t{m.Cusps}\t{m.LeastClearance:0.00}\t{m.Movers}\t{m.DriveSeconds:0.0}\t{m.Score:0.00}\n");
            times.Append(CultureInfo.InvariantCulture, $"{m.Level}\t{ms:0}\n");
        }
        File.WriteAllText(Path.Combine(docs, "levels.tsv"), table.ToString());
        File.WriteAllText(Path.Combine(docs, PlanTimesFile), times.ToString());
        Pictures.DifficultyPlot([.. measures.Select(m => m.Measure)], Path.Combine(docs, "difficulty.png"));
        foreach (var mode in measures.GroupBy(m => LevelModes.ModeOf(m.Measure.Level)))
        {
            // The slope is scaled by ten to match the printed label: 0.03 is shown as +0.30.
            var (_, slope) = Pictures.Trend([.. mode.Select(m => m.Measure)]);
            Console.WriteLine($"mode {mode.Key}: scores {mode.Min(m => m.Measure.Score):0.0} to {mode.Max(m => m.Measure.Score):0.0}, trend {slope * 10:+0.00;-0.00} per ten levels");
        }
        Console.WriteLine($"wrote {Path.Combine(docs, "levels.tsv")}, difficulty.png and {PlanTimesFile}");
        return failed.Count == 0 ? 0 : 1;
    }

    /// <summary>
    /// Without a file name the picture goes to the docs folder, level 7 as level-007.png. When
    /// planning fails the lot is still drawn, without a path, and the result is 1.
    /// </summary>
    public static int Draw(string folder, int level, string? file)
    {
        var layout = LevelCatalogue.Load(folder).Get(level);
        var result = ParkingPlanner.Plan(layout);
        file ??= Path.Combine(DocsFolder(folder), $"level-{level:000}.png");
        Pictures.TopDown(layout, result.Path, file);
        Console.WriteLine(result.Found ? $"wrote {file}" : $"wrote {file} without a path: {result.Reason}");
        return result.Found ? 0 : 1;
    }

    public static int Autopilot(string folder, List<int> levels, string? slice)
    {
        int misses = AutopilotRuns.Run(folder, levels, slice);
        return misses == 0 ? 0 : 1;
    }
}
