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

    /// <summary>Variables set for the game's process (PATH with a stand-in opener, say).</summary>
    public Dictionary<string, string> Environment { get; } = [];

    string gameFolder = AppContext.BaseDirectory;

    /// <summary>
    /// Runs the game as this user (and group) rather than as the test's own: root ignores file modes, so a
    /// read-only profile needs another user to mean anything. Null runs as the test does.
    /// </summary>
    public int? RunAsUser { get; set; }

    /// <summary>
    /// Runs a copy of the game with its own content folder from now on, as an installed game whose files
    /// were damaged; returns that content folder to edit.
    /// </summary>
    public string OwnContent()
    {
        string copy = PathOf("game");
        Directory.CreateDirectory(copy);
        foreach (var file in Directory.GetFiles(AppContext.BaseDirectory))
        {
            string name = System.IO.Path.GetFileName(file);
            if (name.StartsWith("curbside", StringComparison.Ordinal) || (name.EndsWith(".dll", StringComparison.Ordinal) && !name.StartsWith("xunit", StringComparison.Ordinal) && !name.Contains("TestPlatform", StringComparison.Ordinal)))
                File.Copy(file, System.IO.Path.Combine(copy, name));
        }
        CopyTree(System.IO.Path.Combine(AppContext.BaseDirectory, "runtimes", "linux-x64"), System.IO.Path.Combine(copy, "runtimes", "linux-x64"));
        CopyTree(System.IO.Path.Combine(AppContext.BaseDirectory, "content"), System.IO.Path.Combine(copy, "content"));
        gameFolder = copy;
        return System.IO.Path.Combine(copy, "content");
    }

    static void CopyTree(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var dir in Directory.GetDirectories(from)) CopyTree(dir, System.IO.Path.Combine(to, System.IO.Path.GetFileName(dir)));
        foreach (var file in Directory.GetFiles(from)) File.Copy(file, System.IO.Path.Combine(to, System.IO.Path.GetFileName(file)));
    }

    /// <summary>Starts the game without waiting for it; the caller ends or awaits it.</summary>
    public RunningGame Start(params string[] args) => new(StartInfo(args));

    public RunResult Run(params string[] args)
    {
        using var process = Process.Start(StartInfo(args))!;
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

    ProcessStartInfo StartInfo(string[] args)
    {
        string dll = System.IO.Path.Combine(gameFolder, "curbside.dll");
        Assert.True(File.Exists(dll), $"the game was not built beside the tests: {dll}");
        var start = new ProcessStartInfo(RunAsUser is null ? "dotnet" : "setpriv")
        {
            WorkingDirectory = Folder,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        if (RunAsUser is { } user)
        {
            foreach (var a in new[] { $"--reuid={user}", $"--regid={user}", "--clear-groups", "dotnet" }) start.ArgumentList.Add(a);
            start.Environment["HOME"] = Folder;
            start.Environment["DOTNET_CLI_HOME"] = Folder;
        }
        start.ArgumentList.Add(dll);
        foreach (var a in args) start.ArgumentList.Add(a);
        start.Environment["DISPLAY"] = Display.Name;
        // Software GL with a few threads: steady and quick enough on any machine.
        start.Environment["LIBGL_ALWAYS_SOFTWARE"] = "1";
        foreach (var (name, value) in Environment) start.Environment[name] = value;
        return start;
    }

    public void Dispose()
    {
        try { Directory.Delete(Folder, recursive: true); }
        catch (IOException) { }
    }
}
