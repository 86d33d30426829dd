using System.Diagnostics;

namespace Curbside.KillSoak;

/// <summary>How a soak runs.</summary>
public sealed record SoakOptions
{
    public int Kills { get; init; } = 100;
    public int Seed { get; init; } = 1;

    /// <summary>The game's curbside.dll; by default the one built beside this tool.</summary>
    public string Game { get; init; } = Path.Combine(AppContext.BaseDirectory, "curbside.dll");

    /// <summary>Where the profile and scripts live; a temporary folder by default.</summary>
    public string? Folder { get; init; }

    /// <summary>Share of runs in a window (real-time frames, needs DISPLAY); the rest run headless and fast.</summary>
    public double WindowedShare { get; init; }

    /// <summary>A fresh profile after this many kills, so runs also start from nothing.</summary>
    public int FreshProfileEvery { get; init; } = 25;
}

/// <summary>
/// Starts the real executable on one profile, kills it (SIGKILL) at a random moment in the menu or in a
/// level (driving, parking, the seconds before the payout, the completion panel), and after each kill
/// checks that the profile opens, passes the integrity check and holds everything committed before.
/// </summary>
public static class Soak
{
    enum Scene { Menu, MenuToLevel, Level }

    public static int Run(SoakOptions options, TextWriter output)
    {
        var random = new Random(options.Seed);
        string folder = options.Folder ?? Directory.CreateTempSubdirectory("curbside-soak-").FullName;
        Directory.CreateDirectory(folder);
        string profile = Path.Combine(folder, "p", "profile.db");
        var scenes = new Dictionary<Scene, int>();
        int alive = 0;
        output.WriteLine($"kill soak: {options.Kills} kills, seed {options.Seed}, folder {folder}");

        for (int kill = 1; kill <= options.Kills; kill++)
        {
            if ((kill - 1) % options.FreshProfileEvery == 0 && Directory.Exists(Path.GetDirectoryName(profile)))
                Directory.Delete(Path.GetDirectoryName(profile)!, recursive: true);

            var scene = (Scene)random.Next(3);
            bool windowed = random.NextDouble() < options.WindowedShare;
            var args = Arguments(scene, random.Next(1, 41), windowed, folder, profile);
            // Headless frames run unthrottled (a level's minute passes in a tenth of a second), so a headless
            // kill comes within half a second; a windowed one anywhere in the first half minute of real time.
            double killAfter = windowed ? 0.5 + random.NextDouble() * 30 : 0.05 + random.NextDouble() * 0.45;

            using var game = Start(options.Game, args);
            Thread.Sleep(TimeSpan.FromSeconds(killAfter));
            var before = ProfileCheck.Snapshot(profile);
            bool stillRunning = !game.HasExited;
            if (stillRunning) alive++;
            game.Kill(entireProcessTree: true);
            game.WaitForExit();
            scenes[scene] = scenes.GetValueOrDefault(scene) + 1;

            if (!File.Exists(profile))
            {
                output.WriteLine($"kill {kill}: before the profile was made ({scene}, {killAfter:0.00} s)");
                continue;
            }
            var broken = ProfileCheck.AfterKill(profile, before);
            output.WriteLine($"kill {kill}: {scene}{(windowed ? " windowed" : "")} after {killAfter:0.00} s{(stillRunning ? "" : " (had ended)")}, {before.Count} keys committed before: {(broken.Count == 0 ? "ok" : "BROKEN")}");
            if (broken.Count > 0)
            {
                foreach (var b in broken) output.WriteLine("  " + b);
                output.WriteLine($"seed {options.Seed}, kill {kill}: {string.Join(' ', args)}");
                return 1;
            }
        }
        output.WriteLine($"all {options.Kills} kills left a sound profile; {alive} hit a running game ({string.Join(", ", scenes.Select(kv => $"{kv.Key} {kv.Value}"))})");
        return 0;
    }

    static List<string> Arguments(Scene scene, int level, bool windowed, string folder, string profile)
    {
        string script = Path.Combine(folder, scene + ".txt");
        File.WriteAllLines(script, scene switch
        {
            // Long enough that the game is still running when it is killed.
            Scene.Menu => ["seconds 86400", "quit"],
            Scene.MenuToLevel => ["frames 20", "click Menu/PlayCard/Body/Play", "seconds 3000", "quit"],
            _ => ["seconds 3000", "quit"],
        });
        var args = new List<string> { "--script", script, "--profile", profile, "--autopilot", "--skip-splash" };
        if (!windowed) args.Add("--headless");
        if (scene == Scene.Level) args.AddRange(["--level", level.ToString(System.Globalization.CultureInfo.InvariantCulture)]);
        return args;
    }

    static Process Start(string game, List<string> args)
    {
        var start = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(game);
        foreach (var a in args) start.ArgumentList.Add(a);
        start.Environment["LIBGL_ALWAYS_SOFTWARE"] = "1";
        start.Environment["LP_NUM_THREADS"] = "2";
        var p = Process.Start(start)!;
        p.OutputDataReceived += (_, _) => { };
        p.ErrorDataReceived += (_, _) => { };
        p.BeginOutputReadLine();
        p.BeginErrorReadLine();
        return p;
    }
}
