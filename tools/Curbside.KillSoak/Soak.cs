using System.Globalization;
using System.Text.RegularExpressions;

namespace Curbside.KillSoak;

/// <summary>
/// Starts the real executable on one profile again and again, each time aimed at a place (the menu, a level, the
/// way from the menu into a level, the garage with a purchase, the store, the daily and play-time claims, the
/// arcade, bonus and mission modes), and kills it (SIGKILL) at a step of that place's script chosen at random,
/// from start-up to the last step. A run that ends before its kill fails the soak with its exit code, so a click
/// on a button that is gone is loud. After each kill the profile must open, pass the integrity check and hold
/// everything committed before.
/// </summary>
public static class Soak
{
    /// <summary>How each place fared: kills aimed there, and those that landed after its last step.</summary>
    sealed class Tally
    {
        public int Kills, Reached, Picks, PicksMissed, AfterCommits;
        public readonly SortedDictionary<string, int> Changed = new(StringComparer.Ordinal);
    }

    public static int Run(SoakOptions options, TextWriter output)
    {
        var random = new Random(options.Seed);
        string folder = options.Folder ?? Directory.CreateTempSubdirectory("curbside-soak-").FullName;
        Directory.CreateDirectory(folder);
        string profile = Path.Combine(folder, "p", "profile.db");
        var tallies = Enum.GetValues<Place>().ToDictionary(p => p, _ => new Tally());
        var clock = new DateTime(2027, 3, 1, 9, 0, 0, DateTimeKind.Unspecified);
        output.WriteLine($"kill soak: {options.Kills} kills, seed {options.Seed}, folder {folder}");

        for (int kill = 1; kill <= options.Kills; kill++)
        {
            if ((kill - 1) % options.FreshProfileEvery == 0 && Directory.Exists(Path.GetDirectoryName(profile)))
                Directory.Delete(Path.GetDirectoryName(profile)!, recursive: true);

            // Each run a little later, so the daily reward, the bonus wait and the missions come round.
            clock = clock.AddHours(random.Next(1, 30));
            var place = Enum.GetValues<Place>()[random.Next(Enum.GetValues<Place>().Length)];
            var tally = tallies[place];
            var plan = PlaceScript.For(place, random);
            bool windowed = random.NextDouble() < options.WindowedShare;
            var args = new List<string> { "--profile", profile, "--skip-splash", "--clock", clock.ToString("yyyy-MM-ddTHH:mm:ss", CultureInfo.InvariantCulture) };
            args.AddRange(plan.Arguments);
            if (!windowed) args.Add("--headless");

            var lines = Resolve(plan, options, args, folder, profile, tally, random, out string? probeFailure);
            if (probeFailure is not null)
            {
                output.WriteLine($"kill {kill}: {place}: BROKEN before the kill: {probeFailure}");
                output.WriteLine($"seed {options.Seed}, kill {kill}: {string.Join(' ', args)}");
                return 1;
            }
            string script = Path.Combine(folder, $"{place}.txt");
            File.WriteAllLines(script, lines);
            int marks = lines.Count(l => l == PlaceScript.Mark);

            // The kill lands after a step chosen at random (0 is start-up), a little after it: steps run in a
            // few milliseconds headless, so the delay reaches into the commits that follow.
            int aim = random.Next(marks + 1);
            double after = windowed ? random.NextDouble() * 3 : random.NextDouble() * (aim == marks ? 1.5 : 0.05);
            var atStart = ProfileCheck.Snapshot(profile);
            using var game = GameProcess.Start(options.Game, [.. args, "--script", script]);
            var timeout = options.MarkTimeout + TimeSpan.FromSeconds(windowed ? 1.5 * PlaceScript.SecondsBefore(lines, aim) : 0);
            bool reached = game.WaitForMark(aim, timeout);
            if (reached) Thread.Sleep(TimeSpan.FromSeconds(after));
            var before = ProfileCheck.Snapshot(profile);
            bool ended = game.HasExited;
            game.Kill();
            tally.Kills++;
            if (aim == marks && reached) tally.Reached++;
            var changed = before.ChangedSince(atStart).ToList();
            if (changed.Count > 0) tally.AfterCommits++;
            foreach (var key in changed) tally.Changed[Family(key)] = tally.Changed.GetValueOrDefault(Family(key)) + 1;

            string where = $"{place}{(windowed ? " windowed" : "")} at step {aim} of {marks}{(aim == 0 ? "" : $" +{after * 1000:0} ms")}";
            if (ended || !reached)
            {
                string why = ended ? $"the game ended by itself with exit code {game.ExitCode}" : $"step {aim} did not come within {timeout.TotalSeconds:0} s";
                output.WriteLine($"kill {kill}: {where}: BROKEN: {why}");
                if (game.ErrorTail() is { Length: > 0 } tail) output.WriteLine("  " + tail.Replace(Environment.NewLine, Environment.NewLine + "  "));
                output.WriteLine($"seed {options.Seed}, kill {kill}: {string.Join(' ', args)} (script {script})");
                return 1;
            }

            if (!File.Exists(profile))
            {
                output.WriteLine($"kill {kill}: {where}: before the profile was made");
                continue;
            }
            var broken = ProfileCheck.AfterKill(profile, before);
            output.WriteLine($"kill {kill}: {where}, {before.Count} keys committed before: {(broken.Count == 0 ? "ok" : "BROKEN")}");
            if (broken.Count > 0)
            {
                foreach (var b in broken) output.WriteLine("  " + b);
                output.WriteLine($"seed {options.Seed}, kill {kill}: {string.Join(' ', args)} (script {script})");
                return 1;
            }
        }
        output.WriteLine($"all {options.Kills} kills left a sound profile");
        foreach (var (place, t) in tallies)
            output.WriteLine($"  {place}: {t.Kills} kills, {t.Reached} after the last step, {t.AfterCommits} after this run had saved something; "
                + $"buttons picked {t.Picks}, none on screen {t.PicksMissed}; keys saved before the kill: {string.Join(", ", t.Changed.Select(c => $"{c.Key} ×{c.Value}"))}");
        return 0;
    }

    /// <summary>
    /// Walks <paramref name="place"/>'s script to its end without a kill, the idle at its end cut short, on the
    /// profile in <paramref name="folder"/>: the exit code (0 when every click found its button) and what went wrong.
    /// </summary>
    public static (int ExitCode, string Errors) Walk(Place place, SoakOptions options, string folder, int seed)
    {
        var random = new Random(seed);
        string profile = Path.Combine(folder, "p", "profile.db");
        var plan = PlaceScript.For(place, random);
        var args = new List<string> { "--profile", profile, "--skip-splash", "--headless" };
        args.AddRange(plan.Arguments);
        var lines = Resolve(plan, options, args, folder, profile, new Tally(), random, out string? failure);
        if (failure is not null) return (-1, failure);
        lines = [.. lines.Select(l => l == "seconds 86400" ? "seconds 1" : l)];
        string script = Path.Combine(folder, $"walk-{place}.txt");
        File.WriteAllLines(script, lines);
        using var game = GameProcess.Start(options.Game, [.. args, "--script", script]);
        if (!game.WaitForExit(options.MarkTimeout)) return (-1, "did not end");
        return (game.ExitCode, game.ErrorTail());
    }

    /// <summary>"LevelStar12" counts as "LevelStar*", so the figures say what kind of thing was saved.</summary>
    static string Family(string key) => Regex.Replace(key, @"\d+", "*");

    static readonly Regex ButtonLine = new(@"^button (\S+)$", RegexOptions.CultureInvariant);

    /// <summary>
    /// Writes each "pick" as a click on a button now on screen: a copy of the profile is played up to that step
    /// and asked for its buttons, so the soak's profile is not touched. A pick with nothing to match is left out, and
    /// so are the boards' clicks when no board is up.
    /// </summary>
    static List<string> Resolve(PlaceScript plan, SoakOptions options, List<string> args, string folder, string profile, Tally tally, Random random, out string? failure)
    {
        failure = null;
        var lines = new List<string>();
        foreach (var line in plan.Lines)
        {
            if (line == PlaceScript.PastTheBoards)
            {
                // Asked after the day's gift has closed: the boards wait while it is up.
                var (shown, trouble) = Probe(options, args, folder, profile, lines);
                if (trouble is not null) { failure = trouble; return lines; }
                if (shown.Any(b => b.StartsWith("Menu/MainonBoarding_Object/GamePlay_Board/PlayStep0/", StringComparison.Ordinal))) lines.AddRange(PlaceScript.BoardClicks);
                continue;
            }
            if (!line.StartsWith("pick ", StringComparison.Ordinal)) { lines.Add(line); continue; }
            var pattern = new Regex(line[5..], RegexOptions.CultureInvariant);
            var (buttons, problem) = Probe(options, args, folder, profile, lines);
            if (problem is not null) { failure = problem; return lines; }
            var matches = buttons.Where(b => pattern.IsMatch(b)).ToList();
            if (matches.Count == 0) { tally.PicksMissed++; continue; }
            tally.Picks++;
            lines.Add("click " + matches[random.Next(matches.Count)]);
        }
        return lines;
    }

    static (List<string> Buttons, string? Problem) Probe(SoakOptions options, List<string> args, string folder, string profile, List<string> lines)
    {
        string copy = Path.Combine(folder, "probe");
        if (Directory.Exists(copy)) Directory.Delete(copy, recursive: true);
        Directory.CreateDirectory(copy);
        string copied = Path.Combine(copy, "profile.db");
        foreach (var file in Directory.Exists(Path.GetDirectoryName(profile)) ? Directory.GetFiles(Path.GetDirectoryName(profile)!) : [])
            if (Path.GetFileName(file).StartsWith("profile.db", StringComparison.Ordinal) && !file.EndsWith(".lock", StringComparison.Ordinal))
                File.Copy(file, Path.Combine(copy, Path.GetFileName(file)));
        string script = Path.Combine(folder, "probe.txt");
        File.WriteAllLines(script, [.. lines, "frames 2", "buttons", "quit"]);
        var probeArgs = args.Select(a => a == profile ? copied : a).Where(a => a != "--headless").Append("--headless").Append("--script").Append(script).ToList();
        using var game = GameProcess.Start(options.Game, probeArgs);
        if (!game.WaitForExit(options.MarkTimeout)) return ([], $"a probe of the steps so far did not end within {options.MarkTimeout.TotalSeconds:0} s");
        if (game.ExitCode != 0) return ([], $"a probe of the steps so far ended with exit code {game.ExitCode}: {game.ErrorTail()}");
        return (game.Output.Select(l => ButtonLine.Match(l)).Where(m => m.Success).Select(m => m.Groups[1].Value).ToList(), null);
    }
}
