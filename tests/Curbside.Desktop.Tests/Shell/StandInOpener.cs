namespace Curbside.Desktop.Tests.Shell;

/// <summary>A stand-in for the desktop's link opener that writes each argument it gets, bracketed, to a file.</summary>
/// <remarks>The stand-in itself is a shell script; the game never goes through a shell to start it.</remarks>
public static class StandInOpener
{
    /// <summary>Writes the stand-in as <paramref name="path"/>; it records into <paramref name="record"/>.</summary>
    public static string Write(string path, string record)
    {
        File.WriteAllText(path, $"#!/bin/sh\nfor a in \"$@\"; do printf '[%s]\\n' \"$a\" >> '{record}'; done\n");
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        return path;
    }
}
