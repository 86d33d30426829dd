using System.Runtime.InteropServices;

namespace Curbside.Desktop.Window;

/// <summary>
/// The native libraries the game cannot run without, tried before anything needs them, so a damaged install
/// ends with a sentence naming the file rather than a stack trace from deep in start-up.
/// </summary>
public static class NativeLibraryCheck
{
    /// <summary>What is missing, or null when everything loads. The window's library is asked for only when there is a window.</summary>
    public static string? Missing(bool window)
    {
        var needed = new List<(string Name, System.Reflection.Assembly From, string What)>
        {
            ("e_sqlite3", typeof(Microsoft.Data.Sqlite.SqliteConnection).Assembly, "SQLite, which keeps the profile"),
        };
        if (window) needed.Add(("raylib", typeof(Raylib_cs.Raylib).Assembly, "raylib, which opens the window, draws and plays sound"));
        foreach (var (name, from, what) in needed)
        {
            // Left loaded: the game's own calls find it next.
            if (NativeLibrary.TryLoad(name, from, null, out _)) continue;
            // Worded as the runtime words it, so the crash report names the library the same way either path finds it.
            return $"Unable to load shared library '{name}' or one of its dependencies ({FileName(name)}, {what}).";
        }
        return null;
    }

    /// <summary>Throws, as the runtime would on first use, when <see cref="Missing"/> finds a library missing.</summary>
    public static void ThrowIfMissing(bool window)
    {
        if (Missing(window) is { } missing) throw new DllNotFoundException(missing);
    }

    static string FileName(string name) =>
        OperatingSystem.IsWindows() ? name + ".dll" : OperatingSystem.IsMacOS() ? "lib" + name + ".dylib" : "lib" + name + ".so";
}
