using System.Runtime.InteropServices;

namespace Curbside.Desktop.Audio;

/// <summary>
/// Runs a native call with the process's standard error pointed at /dev/null. ALSA writes some thirty lines
/// there when a machine has no sound device; the game says so itself, in one line. Linux only; elsewhere
/// (or when the descriptors cannot be swapped) the call simply runs.
/// </summary>
static class QuietStandardError
{
    const int StandardError = 2;
    const int WriteOnly = 1;

    [DllImport("libc", SetLastError = true)] static extern int dup(int fd);
    [DllImport("libc", SetLastError = true)] static extern int dup2(int from, int to);
    [DllImport("libc", SetLastError = true)] static extern int close(int fd);
    [DllImport("libc", SetLastError = true)] static extern int open([MarshalAs(UnmanagedType.LPStr)] string path, int flags);

    public static void Run(Action call)
    {
        if (!OperatingSystem.IsLinux())
        {
            call();
            return;
        }
        int saved = -1, sink = -1;
        try
        {
            Console.Error.Flush();
            saved = dup(StandardError);
            sink = open("/dev/null", WriteOnly);
            if (saved < 0 || sink < 0 || dup2(sink, StandardError) < 0)
            {
                call();
                return;
            }
            try { call(); }
            finally { dup2(saved, StandardError); }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            call();
        }
        finally
        {
            if (sink >= 0) close(sink);
            if (saved >= 0) close(saved);
        }
    }
}
