using System.Diagnostics;

namespace Curbside.Desktop.Tests.Shell;

/// <summary>
/// An X display for the windowed runs: the session's own when DISPLAY is set, otherwise a private Xvfb
/// at 1280×720×24 for one test class, stopped after it, so the classes run side by side without sharing a
/// screen. No display is a failure, never a skip.
/// </summary>
public sealed class Display : IDisposable
{
    readonly Process? server;

    public Display()
    {
        string? existing = Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrEmpty(existing))
        {
            Name = existing;
            return;
        }

        var start = new ProcessStartInfo("Xvfb")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // -displayfd picks a free display and writes its number once the server accepts clients.
        foreach (var a in new[] { "-displayfd", "1", "-screen", "0", "1280x720x24", "-nolisten", "tcp" }) start.ArgumentList.Add(a);
        try { server = Process.Start(start)!; }
        catch (System.ComponentModel.Win32Exception e)
        {
            throw new InvalidOperationException("No DISPLAY and Xvfb cannot be started (install the xvfb package): " + e.Message, e);
        }
        server.ErrorDataReceived += (_, _) => { };
        server.BeginErrorReadLine();
        string? number = server.StandardOutput.ReadLine();
        if (string.IsNullOrWhiteSpace(number))
        {
            server.Kill();
            throw new InvalidOperationException("Xvfb started but reported no display number.");
        }
        Name = ":" + number.Trim();
    }

    /// <summary>The DISPLAY value for child processes.</summary>
    public string Name { get; }

    public void Dispose()
    {
        if (server is null || server.HasExited) return;
        server.Kill();
        server.WaitForExit();
        server.Dispose();
    }
}
