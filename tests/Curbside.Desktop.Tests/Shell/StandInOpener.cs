namespace Curbside.Desktop.Tests.Shell;

/// <summary>A stand-in for the desktop's link opener that writes each argument it gets, bracketed, to a file.</summary>
/// <remarks>The stand-in itself is a shell script; the game never goes through a shell to start it.</remarks>
public static class StandInOpener
{
    /// <summary>Writes the stand-in as <paramref name="path"/>; it records into <paramref name="record"/>.</summary>
    /// <remarks>After its arguments each run adds a line to the record's runs file: the signal that the record is whole.</remarks>
    public static string Write(string path, string record)
    {
        File.WriteAllText(path, $"#!/bin/sh\nfor a in \"$@\"; do printf '[%s]\\n' \"$a\" >> '{record}'; done\necho done >> '{RunsOf(record)}'\n");
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        return path;
    }

    static string RunsOf(string record) => record + ".runs";

    /// <summary>Waits until the opener has finished <paramref name="runs"/> runs and returns what they recorded.</summary>
    public static string[] WaitForRuns(string record, int runs, TimeSpan limit)
    {
        string runsFile = RunsOf(record);
        FileSignal.WaitUntil(runsFile, () => File.Exists(runsFile) && File.ReadAllLines(runsFile).Length >= runs, limit,
            $"the opener did not finish {runs} run(s) within {limit.TotalSeconds} s");
        return File.Exists(record) ? File.ReadAllLines(record) : [];
    }
}
