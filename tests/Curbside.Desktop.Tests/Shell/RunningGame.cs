using System.Collections.Concurrent;
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Curbside.Desktop.Tests.Shell;

/// <summary>
/// A game started without waiting for it: the test waits on the lines it prints (a signal, not a guess at
/// how long start-up takes) and asks it to quit as a logout would.
/// </summary>
public sealed partial class RunningGame : IDisposable
{
    readonly Process process;
    readonly ConcurrentQueue<string> lines = new();
    readonly List<(string Text, TaskCompletionSource Seen)> waiting = [];

    public RunningGame(ProcessStartInfo start)
    {
        process = new Process { StartInfo = start };
        process.OutputDataReceived += (_, e) => Heard(e.Data);
        process.ErrorDataReceived += (_, e) => Heard(e.Data);
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    public int ExitCode => process.ExitCode;

    /// <summary>Everything it printed so far, both streams interleaved as they arrived.</summary>
    public string Printed => string.Join('\n', lines);

    void Heard(string? line)
    {
        if (line is null) return;
        lines.Enqueue(line);
        lock (waiting)
            foreach (var w in waiting.Where(w => line.Contains(w.Text, StringComparison.Ordinal))) w.Seen.TrySetResult();
    }

    /// <summary>Returns once the game has printed a line holding <paramref name="text"/>; fails after <paramref name="limit"/>.</summary>
    public void WaitForLine(string text, TimeSpan limit)
    {
        var seen = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        lock (waiting)
        {
            waiting.Add((text, seen));
            if (lines.Any(l => l.Contains(text, StringComparison.Ordinal))) seen.TrySetResult();
        }
        var exited = process.WaitForExitAsync();
        int done = Task.WaitAny([seen.Task, exited], limit);
        Assert.True(seen.Task.IsCompleted, done == 1
            ? $"the game exited ({process.ExitCode}) before printing \"{text}\":\n{Printed}"
            : $"the game printed no \"{text}\" within {limit.TotalSeconds} s:\n{Printed}");
    }

    /// <summary>Sends the terminate signal, which the game answers by quitting cleanly.</summary>
    public void Terminate()
    {
        if (!process.HasExited) Kill(process.Id, SigTerm);
    }

    public bool WaitForExit(TimeSpan limit) => process.WaitForExit(limit);

    const int SigTerm = 15;

    [LibraryImport("libc", EntryPoint = "kill", SetLastError = true)]
    private static partial int Kill(int pid, int signal);

    public void Dispose()
    {
        if (!process.HasExited) process.Kill(entireProcessTree: true);
        process.Dispose();
    }
}
