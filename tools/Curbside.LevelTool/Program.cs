using System.Diagnostics;
using System.Globalization;
using Curbside.Game.Content;
using Curbside.Game.Content.Planning;
using Curbside.Game.Level.Autopilot;
using Curbside.LevelTool;

// Writes the level layouts from their descriptions and proves each one solvable for every garage vehicle.
//   generate [folder]        write level-001.json … level-165.json (default: the repository's content/levels), then check
//   check [folder]           plan every level there for every vehicle, on all cores
//   check FILE.json          prove one level file (a player's level) for every vehicle
//   plan N [folder]          plan one level for the default vehicle and print the path
//   measure [folder]         the difficulty measures of every level: levels.tsv and difficulty.png beside the levels (planning times: plan-times.tsv, untracked)
//   draw N [file] [folder]   level N from above with its planned path, as a PNG (default level-NNN.png)
//   modes [write] [folder]   check the files of the arcade district, the bonus yard and the seven missions and prove
//                            them playable; with write, first write them from their descriptions
//   autopilot [N…]           drive levels (default: all) in the real gameplay scene, headless, with the default and the
//                            largest vehicle, on several processes; fails unless every one is won with three stars
string command = args.Length > 0 ? args[0] : "generate";
var rest = args.Skip(1).ToList();
string? FolderArg(int index) => rest.Count > index ? rest[index] : null;
string DefaultFolder() =>
    LevelCatalogue.FindFolder(Directory.GetCurrentDirectory()) ?? Path.Combine(Directory.GetCurrentDirectory(), "content", "levels");
// An argument like 41-60 limits generate's check and check to those levels.
string? Range() => rest.FirstOrDefault(a => a.Length > 2 && a.Contains('-') && char.IsDigit(a[0]));
int From() => Range() is { } r ? int.Parse(r.Split('-')[0], CultureInfo.InvariantCulture) : 1;
int To() => Range() is { } r ? int.Parse(r.Split('-')[1], CultureInfo.InvariantCulture) : int.MaxValue;
int Number(int index) => int.Parse(rest[index], CultureInfo.InvariantCulture);

switch (command)
{
    case "generate":
        return Commands.Generate(FolderArg(0) is { } g && !g.Contains('-') ? g : DefaultFolder(), From(), To());
    case "check" when FolderArg(0) is { } file && file.EndsWith(".json", StringComparison.OrdinalIgnoreCase):
        return Commands.CheckFile(file);
    case "check":
        return Commands.Check(FolderArg(0) is { } c && !c.Contains('-') ? c : DefaultFolder(), From(), To());
    case "plan":
        return Commands.Plan(FolderArg(1) ?? DefaultFolder(), Number(0));
    case "measure":
        return Commands.Measure(FolderArg(0) ?? DefaultFolder());
    case "draw":
        return Commands.Draw(FolderArg(2) ?? DefaultFolder(), Number(0), FolderArg(1));
    case "modes":
        return rest.FirstOrDefault() == "write"
            ? ModeCommands.Write(FolderArg(1) ?? DefaultFolder())
            : ModeCommands.Check(FolderArg(0) ?? DefaultFolder());
    case "autopilot":
        return Commands.Autopilot(DefaultFolder(),
            [.. rest.Where(a => !a.StartsWith("--", StringComparison.Ordinal)).Select(a => int.Parse(a, CultureInfo.InvariantCulture))],
            rest.FirstOrDefault(a => a.StartsWith("--slice=", StringComparison.Ordinal))?["--slice=".Length..]);
    default:
        Console.Error.WriteLine($"unknown command '{command}' (generate, check, plan N, measure, draw N, modes, autopilot)");
        return 2;
}
