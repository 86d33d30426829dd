using System.Diagnostics;
using System.Globalization;

namespace Curbside.Bench;

/// <summary>
/// The whole catalogue's solvability proof timed as a player of the README types it, from the process's start
/// to its exit: `dotnet run -c Release --project tools/Curbside.LevelTool -- check`, with its build check, the
/// catalogue's loading and every level planned for every garage vehicle, on eight cores (budget 5 s).
/// </summary>
static class CatalogueProofBench
{
    const int Cores = 8;
    const int Runs = 3;

    public static IEnumerable<BenchResult> Run()
    {
        string root = RepositoryRoot();
        // The first run builds what is out of date and warms the disk cache; it is not counted.
        var (warmTime, warmExit, warmOut) = RunCheck(root);
        if (warmExit != 0)
            return [new BenchResult("catalogue proof (README's command)", "s", warmTime, warmTime, warmTime, warmTime,
                $"the check failed (exit {warmExit}): {Last(warmOut)}") with { Budget = 0 }];

        var times = new double[Runs];
        string last = "";
        for (int i = 0; i < Runs; i++)
        {
            var (seconds, exit, output) = RunCheck(root);
            if (exit != 0) throw new InvalidOperationException($"the check failed (exit {exit}): {Last(output)}");
            times[i] = seconds;
            last = output;
        }
        var result = BenchResult.FromTimes("catalogue proof (README's command)", times,
            $"{Cores} cores, process start to exit, build check included; {Last(last)}");
        return [result with { Unit = "s", Budget = 5 }];
    }

    static (double Seconds, int Exit, string Output) RunCheck(string root)
    {
        // Eight cores: pinned where taskset is there, and the runtime told so either way.
        bool pin = File.Exists("/usr/bin/taskset");
        var info = new ProcessStartInfo(pin ? "/usr/bin/taskset" : "dotnet") { WorkingDirectory = root, RedirectStandardOutput = true, RedirectStandardError = true };
        if (pin) { info.ArgumentList.Add("-c"); info.ArgumentList.Add($"0-{Cores - 1}"); info.ArgumentList.Add("dotnet"); }
        foreach (var a in new[] { "run", "-c", "Release", "--project", "tools/Curbside.LevelTool", "--", "check" }) info.ArgumentList.Add(a);
        info.Environment["DOTNET_PROCESSOR_COUNT"] = Cores.ToString(CultureInfo.InvariantCulture);
        var clock = Stopwatch.StartNew();
        using var process = Process.Start(info)!;
        var error = process.StandardError.ReadToEndAsync();
        string output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        double seconds = clock.Elapsed.TotalSeconds;
        return (seconds, process.ExitCode, output + error.Result);
    }

    static string Last(string output) =>
        output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).LastOrDefault() ?? "";

    static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Curbside.slnx"))) return dir.FullName;
        throw new DirectoryNotFoundException("the repository (Curbside.slnx) above " + AppContext.BaseDirectory);
    }
}
