using System.Diagnostics;
using Curbside.Engine.Hosting;
using Curbside.Game.Content;
using Curbside.Game.Level.Autopilot;
using Curbside.Game.Profile;
using Curbside.Game.Scenes.Level;
using Curbside.Vehicles;

namespace Curbside.LevelTool;

/// <summary>
/// Plays levels in the real gameplay scene, headless, with the autopilot at the wheel: one host per vehicle,
/// levels one after another as the game itself moves on. The game keeps its controllers in statics, so one
/// process plays one level at a time; the whole catalogue is shared out between child processes.
/// </summary>
static class AutopilotRuns
{
    /// <summary>The default vehicle and the largest one.</summary>
    public static readonly int[] Vehicles = [0, 3];

    const double MaxSeconds = 150;

    public sealed record Outcome(int Level, int Vehicle, int Stars, int Hits, double GameSeconds);

    public static IEnumerable<Outcome> Play(string folder, IReadOnlyList<int> levels, int vehicle)
    {
        // The files just written, not the copy beside the build.
        LevelLayout Read(int n) => LevelLoader.LoadFile(Path.Combine(folder, $"level-{n:000}.json"));
        using var host = new HeadlessHost(engine => LevelScene.Register(engine, Read, new LevelSceneOptions { Autopilot = true }),
            new HeadlessOptions { RethrowErrors = false });
        host.Profile.SetInt("Player", vehicle);
        foreach (int level in levels)
        {
            LevelScene.Start(host.Engine, level);
            host.RunFrames(2);
            double start = host.Clock.Seconds;
            string stars = "LevelStar" + level;
            while (host.Profile.GetInt(stars) == 0 && host.Profile.GetInt("livesCounter") < 2 && host.Clock.Seconds - start < MaxSeconds)
                host.RunFrames(30);
            yield return new Outcome(level, vehicle, host.Profile.GetInt(stars), host.Profile.GetInt("livesCounter"), host.Clock.Seconds - start);
        }
    }

    /// <summary>Plays every level given (all of them when none) with each vehicle; returns the number not won with three stars.</summary>
    public static int Run(string folder, List<int> levels, string? slice)
    {
        var all = levels.Count > 0 ? levels : [.. Enumerable.Range(1, LevelModes.TotalLevels)];
        if (slice is null && all.Count > 4) return Fan(all);
        var (k, n) = slice is null ? (0, 1) : (int.Parse(slice.Split('/')[0], System.Globalization.CultureInfo.InvariantCulture), int.Parse(slice.Split('/')[1], System.Globalization.CultureInfo.InvariantCulture));
        var mine = all.Where((_, i) => i % n == k).ToList();
        int misses = 0;
        foreach (int vehicle in Vehicles)
            foreach (var o in Play(folder, mine, vehicle))
            {
                bool ok = o.Stars == 3;
                if (!ok) misses++;
                Console.WriteLine($"{o.Level,3} {VehicleSpec.For(o.Vehicle).Name,-9} {(ok ? "3 stars" : $"MISS: {o.Stars} stars, {o.Hits} hits")}  {o.GameSeconds,5:0} s of play");
            }
        return misses;
    }

    static int Fan(List<int> levels)
    {
        int children = Math.Clamp(Environment.ProcessorCount / 2, 1, 8);
        var watch = Stopwatch.StartNew();
        var runs = Enumerable.Range(0, children).Select(k =>
        {
            var info = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true, UseShellExecute = false };
            info.ArgumentList.Add("autopilot");
            info.ArgumentList.Add($"--slice={k}/{children}");
            foreach (int l in levels) info.ArgumentList.Add(l.ToString(System.Globalization.CultureInfo.InvariantCulture));
            return Process.Start(info)!;
        }).ToList();
        var lines = runs.AsParallel().SelectMany(p => { var o = p.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries); p.WaitForExit(); return o; }).ToList();
        foreach (var line in lines.OrderBy(l => l)) Console.WriteLine(line);
        int misses = lines.Count(l => l.Contains("MISS", StringComparison.Ordinal));
        Console.WriteLine($"{levels.Count} levels × {Vehicles.Length} vehicles in {watch.Elapsed.TotalSeconds:0} s; {misses} without three stars");
        return misses == 0 ? 0 : 1;
    }
}
