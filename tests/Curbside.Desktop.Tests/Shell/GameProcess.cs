using System.Diagnostics;

namespace Curbside.Desktop.Tests.Shell;

/// <summary>What one run of the real executable left behind.</summary>
public sealed record RunResult(int ExitCode, string Output, string Errors)
{
    public override string ToString() => $"exit {ExitCode}\n--- stdout\n{Output}\n--- stderr\n{Errors}";
}

/// <summary>
/// Runs the built game (the curbside.dll this test project copies beside itself) with "dotnet", in a
/// scratch folder that holds its profile, scripts and pictures, on the display <see cref="Display"/> provides.
/// </summary>
public sealed class GameProcess : IDisposable
{
    static readonly TimeSpan Limit = TimeSpan.FromSeconds(60);

    public GameProcess(Display display)
    {
        Display = display;
        Folder = Directory.CreateTempSubdirectory("curbside-shell-").FullName;
    }

    public Display Display { get; }

    /// <summary>Scratch folder for this test's files.</summary>
    public string Folder { get; }

    public string PathOf(string name) => System.IO.Path.Combine(Folder, name);

    /// <summary>Writes a script file and returns its path.</summary>
    public string Script(string name, params string[] lines)
    {
        string path = PathOf(name);
        File.WriteAllLines(path, lines);
        return path;
    }

    public RunResult Run(params string[] args)
    {
        string dll = System.IO.Path.Combine(AppContext.BaseDirectory, "curbside.dll");
        Assert.True(File.Exists(dll), $"the game was not built beside the tests: {dll}");
        var start = new ProcessStartInfo("dotnet")
        {
            WorkingDirectory = Folder,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(dll);
        foreach (var a in args) start.ArgumentList.Add(a);
        start.Environment["DISPLAY"] = Display.Name;
        // Software GL with a few threads: steady and quick enough on any machine.
        start.Environment["LIBGL_ALWAYS_SOFTWARE"] = "1";

        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Limit))
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail($"the game did not finish within {Limit.TotalSeconds} s: {string.Join(' ', args)}");
        }
        process.WaitForExit();
        return new RunResult(process.ExitCode, output.Result, errors.Result);
    }

    public void Dispose()
    {
        try { Directory.Delete(Folder, recursive: true); }
        catch (IOException) { }
    }
}
