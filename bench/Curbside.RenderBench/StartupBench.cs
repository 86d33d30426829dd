using System.Diagnostics;
using Curbside.Bench;
using Raylib_cs;

namespace Curbside.RenderBench;

/// <summary>
/// Start-up to the first presented frame, from the process's start to its note that the frame is on screen
/// ("First frame shown N ms after launch", timed by each process from its own start): the game (a fresh
/// profile, then quit after that frame) beside a bare Raylib-cs window doing the same (open, draw one frame,
/// close, the same note), run in turns so a busy machine slows both alike.
/// </summary>
static class StartupBench
{
    const int Runs = 7;
    // What each side writes to standard error once its first frame is on screen.
    const string FirstFrameMark = "First frame shown";
    const double Budget = 1.5;

    /// <summary>The anchor: what a bare window costs to open and show one frame.</summary>
    public static int BareWindow()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(1280, 720, "bare window");
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        Raylib.EndDrawing();
        // Worded and timed as the game's own note.
        Console.Error.WriteLine($"{FirstFrameMark} {(DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds:0} ms after launch.");
        Raylib.CloseWindow();
        return 0;
    }

    public static IEnumerable<BenchResult> Run()
    {
        string here = AppContext.BaseDirectory;
        string game = Path.Combine(here, "curbside.dll");
        string bench = Path.Combine(here, "Curbside.RenderBench.dll");
        var scratch = Directory.CreateTempSubdirectory("curbside-startup-");
        try
        {
            var gameTimes = new double[Runs];
            var bareTimes = new double[Runs];
            // One of each first, unmeasured, so both find the files in the page cache.
            Time(bench, ["--bare-window"], scratch.FullName);
            Time(game, ["--frames", "1", "--profile", Path.Combine(scratch.FullName, "warm.db")], scratch.FullName);
            for (int i = 0; i < Runs; i++)
            {
                bareTimes[i] = Time(bench, ["--bare-window"], scratch.FullName);
                gameTimes[i] = Time(game, ["--frames", "1", "--profile", Path.Combine(scratch.FullName, $"p{i}.db")], scratch.FullName);
            }
            var bare = BenchResult.FromTimes("bare window, first frame", bareTimes, "open, one frame, close");
            var first = BenchResult.FromTimes("game start-up, first frame", gameTimes, "fresh profile, the first frame, quit").Against(bare, Budget);
            Console.WriteLine(bare);
            Console.WriteLine(first);
            return [bare, first];
        }
        finally
        {
            scratch.Delete(recursive: true);
        }
    }

    /// <summary>The milliseconds of a "First frame shown N ms after launch" line, or null for any other line.</summary>
    static double? AfterLaunch(string line)
    {
        int at = line.IndexOf(FirstFrameMark, StringComparison.Ordinal);
        if (at < 0) return null;
        var words = line[(at + FirstFrameMark.Length)..].Split(' ', StringSplitOptions.RemoveEmptyEntries);
        return words.Length > 0 && double.TryParse(words[0], System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out double ms) ? ms : null;
    }

    static double Time(string dll, string[] args, string folder)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            WorkingDirectory = folder,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(dll);
        foreach (var a in args) start.ArgumentList.Add(a);
        double shown = double.NaN;
        var errors = new System.Text.StringBuilder();
        using var p = new Process { StartInfo = start };
        p.ErrorDataReceived += (_, e) =>
        {
            if (e.Data is null) return;
            lock (errors)
            {
                if (double.IsNaN(shown) && AfterLaunch(e.Data) is { } ms) shown = ms;
                errors.AppendLine(e.Data);
            }
        };
        p.Start();
        p.BeginErrorReadLine();
        var output = p.StandardOutput.ReadToEndAsync();
        p.WaitForExit();
        if (p.ExitCode != 0 || double.IsNaN(shown))
            throw new InvalidOperationException($"{Path.GetFileName(dll)} {string.Join(' ', args)} exited {p.ExitCode} without a first frame: {errors}{output.Result}");
        return shown;
    }
}
