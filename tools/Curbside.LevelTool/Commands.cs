/*
 * Builds the level files and proves that they can be parked. Generate takes the layouts from
 * Catalogue, refuses the whole set if any is unfit, writes the files and ends by calling Check on
 * the same folder. Check loads what is on disk and proves it for the garage's vehicles, so it also
 * works alone. Plan looks at one level in detail. Each returns 0 for success and 1 for failure.
 */
using System.Diagnostics;
using Curbside.Game.Content;
using Curbside.Game.Content.Planning;
using Curbside.Game.Profile;

namespace Curbside.LevelTool;

static partial class Commands
{
    /// <summary>
    /// The range from–to limits only the closing Check; all levels are built, compared and written
    /// whatever it is.
    /// </summary>
    public static int Generate(string folder, int from = 1, int to = int.MaxValue)
    {
        Directory.CreateDirectory(folder);
        var layouts = Catalogue.All().ToList();
        foreach (var name in layouts.GroupBy(l => l.Name).Where(g => g.Count() > 1))
        {
            Console.Error.WriteLine($"levels {string.Join(", ", name.Select(l => l.Level))} share the name \"{name.Key}\"");
            return 1;
        }
        // Names and likeness are compared across the full set before anything is serialised, so a
        // clash leaves the files in the folder untouched.
        var copies = LayoutSignature.NearCopies(layouts);
        if (copies.Count > 0)
        {
            foreach (var (a, b, similarity) in copies)
                Console.Error.WriteLine($"level {b} is a near copy of level {a} ({similarity:P0} alike)");
            return 1;
        }
        // Files are held in memory until the last one has parsed. Writing inside the loop would
        // leave a mix of new and old levels when a later one fails.
        var files = new List<(string Name, string Json)>();
        foreach (var layout in layouts)
        {
            string name = $"level-{layout.Level:000}.json";
            string json = LevelJson.Serialize(layout) + "\n";
            // Never write a file the game would reject, and write none while any is wrong.
            try { LevelLoader.Parse(name, json); }
            catch (LevelFormatException e)
            {
                Console.Error.WriteLine(e.Message);
                return 1;
            }
            files.Add((name, json));
        }
        foreach (var (name, json) in files) File.WriteAllText(Path.Combine(folder, name), json);
        Console.WriteLine($"wrote {layouts.Count} levels to {folder}");
        return Check(folder, from, to);
    }

    public static int Check(string folder, int from = 1, int to = int.MaxValue)
    {
        var catalogue = LevelCatalogue.Load(folder);
        var watch = Stopwatch.StartNew();
        // Both ends of the range are included, so from 5 to 5 proves level 5 alone.
        var entries = CatalogueProof.Run(catalogue.Levels.Where(l => l.Level >= from && l.Level <= to));
        watch.Stop();
        int failures = 0;
        foreach (var level in entries.GroupBy(e => e.Layout.Level))
        {
            var first = level.First();
            // The line mixes two entries: the time is the slowest vehicle's, while the path's
            // shape is the first vehicle's and stays blank if that one has no path. A group has at
            // least one entry, so MaxBy finds one.
            var worst = level.MaxBy(e => e.Milliseconds)!;
            var failed = level.Where(e => !e.Proved).ToList();
            // Counts pairs of level and vehicle: one level that fails for two vehicles adds 2.
            failures += failed.Count;
            string vehicles = failed.Count == 0 ? "every vehicle" : "FAIL for " + string.Join(", ", failed.Select(e => $"vehicle {e.Vehicle} ({e.Result.Reason})"));
            var path = first.Result.Path;
            string shape = path is null ? "" : $"{path.Length,5:0.0} m  {path.Cusps} cusps  parks at {path.ParkTime,5:0.0} s";
            Console.WriteLine($"{level.Key,3} {first.Layout.Name,-28} {worst.Milliseconds,6:0} ms  {shape}  {vehicles}");
        }
        // Entries are one per level and vehicle, so dividing gives back the levels: 120 entries
        // with 4 vehicles are 40 levels.
        Console.WriteLine($"{entries.Count / PlannerVehicle.Garage.Count} levels × {PlannerVehicle.Garage.Count} vehicles in {watch.Elapsed.TotalSeconds:0.00} s on {Environment.ProcessorCount} cores; {failures} not proved");
        return failures == 0 ? 0 : 1;
    }

    public static int Plan(string folder, int level)
    {
        var layout = LevelCatalogue.Load(folder).Get(level);
        var watch = Stopwatch.StartNew();
        var result = ParkingPlanner.Plan(layout);
        watch.Stop();
        if (result.Path is not { } path)
        {
            Console.WriteLine($"{level,3} {layout.Name} FAIL {watch.ElapsedMilliseconds} ms {result.Expansions} nodes  {result.Reason}");
            return 1;
        }
        Console.WriteLine($"{level,3} {layout.Name} ok {watch.ElapsedMilliseconds} ms {result.Expansions} nodes  {path.Length:0.0} m  {path.Cusps} cusps  parks at {path.ParkTime:0.0} s");
        // Prints samples 0, 5, 10 and so on; the path's last sample appears only if its index is a
        // multiple of five.
        foreach (var s in path.Samples.Where((_, i) => i % 5 == 0))
            Console.WriteLine($"    t {s.Time,5:0.00}  ({s.Position.X,6:0.00}, {s.Position.Y,6:0.00})  yaw {s.Yaw,7:0.0}  gear {s.Gear,2}  k {s.Curvature,6:0.000}");
        return 0;
    }
}
