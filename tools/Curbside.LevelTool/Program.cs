using System.Diagnostics;
using Curbside.Game.Content;
using Curbside.Game.Content.Planning;
using Curbside.LevelTool;

// Writes the mode-1 level layouts and proves each one solvable.
//   generate [folder]   write level-001.json … level-040.json (default: the repository's content/levels)
//   check [folder]      load every layout there and plan it
//   plan N [folder]     plan one level and print the path
string command = args.Length > 0 ? args[0] : "generate";
string? folder = command == "plan" ? (args.Length > 2 ? args[2] : null) : (args.Length > 1 ? args[1] : null);
folder ??= LevelCatalogue.FindFolder(Directory.GetCurrentDirectory()) ?? Path.Combine(Directory.GetCurrentDirectory(), "content", "levels");

switch (command)
{
    case "generate":
        Directory.CreateDirectory(folder);
        foreach (var layout in ModeOneLevels.All())
        {
            string name = $"level-{layout.Level:000}.json";
            string json = LevelJson.Serialize(layout) + "\n";
            LevelLoader.Parse(name, json); // never write a file the game would reject
            File.WriteAllText(Path.Combine(folder, name), json);
        }
        Console.WriteLine($"wrote {ModeOneLevels.All().Count()} levels to {folder}");
        return Check(folder, null);
    case "check":
        return Check(folder, null);
    case "plan":
        return Check(folder, int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture));
    default:
        Console.Error.WriteLine($"unknown command '{command}' (generate, check, plan N)");
        return 2;
}

static int Check(string folder, int? only)
{
    var catalogue = LevelCatalogue.Load(folder);
    int failures = 0;
    foreach (var layout in catalogue.Levels)
    {
        if (only is { } n && layout.Level != n) continue;
        var watch = Stopwatch.StartNew();
        var result = ParkingPlanner.Plan(layout);
        watch.Stop();
        if (result.Path is { } path)
        {
            Console.WriteLine($"{layout.Level,3} {layout.Name,-28} ok   {watch.ElapsedMilliseconds,5} ms {result.Expansions,7} nodes  {path.Length,5:0.0} m  {path.Cusps} cusps  parks at {path.ParkTime,5:0.0} s");
            if (only is not null)
                foreach (var s in path.Samples.Where((_, i) => i % 5 == 0))
                    Console.WriteLine($"    t {s.Time,5:0.00}  ({s.Position.X,6:0.00}, {s.Position.Y,6:0.00})  yaw {s.Yaw,7:0.0}  gear {s.Gear,2}  k {s.Curvature,6:0.000}");
        }
        else
        {
            failures++;
            Console.WriteLine($"{layout.Level,3} {layout.Name,-28} FAIL {watch.ElapsedMilliseconds,5} ms {result.Expansions,7} nodes  {result.Reason}");
        }
    }
    return failures == 0 ? 0 : 1;
}
