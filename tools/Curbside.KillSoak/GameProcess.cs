using System.Diagnostics;

namespace Curbside.KillSoak;

/// <summary>The real executable, started on a script, with what it prints kept for the soak to wait on.</summary>
public sealed class GameProcess : IDisposable
{
    readonly Process process;
    readonly List<string> output = [];
    readonly List<string> errors = [];
    int marks;

    GameProcess(Process process) => this.process = process;

    public static GameProcess Start(string game, IEnumerable<string> args)
    {
        var start = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(game);
        foreach (var a in args) start.ArgumentList.Add(a);
        start.Environment["LIBGL_ALWAYS_SOFTWARE"] = "1";
        start.Environment["LP_NUM_THREADS"] = "2";
        var run = new GameProcess(Process.Start(start)!);
        run.process.OutputDataReceived += (_, e) => run.Received(e.Data, run.output, countMark: true);
        run.process.ErrorDataReceived += (_, e) => run.Received(e.Data, run.errors, countMark: false);
        run.process.BeginOutputReadLine();
        run.process.BeginErrorReadLine();
        return run;
    }

    void Received(string? line, List<string> into, bool countMark)
    {
        if (line is null) return;
        lock (into)
        {
            if (into.Count < 2000) into.Add(line);
        }
        // The script's "clock" command answers with "clock <time>": the soak's marks.
        if (countMark && line.StartsWith("clock ", StringComparison.Ordinal)) Interlocked.Increment(ref marks);
    }

    public int Marks => Volatile.Read(ref marks);
    public bool HasExited => process.HasExited;
    public int ExitCode => process.ExitCode;

    /// <summary>Waits until the script has passed <paramref name="mark"/> marks; false when the game ended first or the wait ran out.</summary>
    public bool WaitForMark(int mark, TimeSpan timeout)
    {
        var clock = Stopwatch.StartNew();
        while (Marks < mark)
        {
            if (process.HasExited || clock.Elapsed > timeout) return Marks >= mark;
            Thread.Sleep(1);
        }
        return true;
    }

    /// <summary>Waits for a run that ends by itself (a probe); false when it had to be killed.</summary>
    public bool WaitForExit(TimeSpan timeout)
    {
        if (process.WaitForExit(timeout)) { process.WaitForExit(); return true; }
        Kill();
        return false;
    }

    public void Kill()
    {
        try { process.Kill(entireProcessTree: true); } catch (InvalidOperationException) { }
        process.WaitForExit();
    }

    public IReadOnlyList<string> Output { get { lock (output) return [.. output]; } }

    /// <summary>The last lines of standard error, to say why a run ended.</summary>
    public string ErrorTail(int lines = 8) { lock (errors) return string.Join(Environment.NewLine, errors.TakeLast(lines)); }

    public void Dispose() => process.Dispose();
}
