using System.Runtime.InteropServices;
using Curbside.Desktop.Tests.Shell;
using Raylib_cs;

namespace Curbside.Desktop.Tests.Rendering;

/// <summary>
/// One hidden window for the tests that draw in process (they take turns, see <see cref="InProcessWindow"/>), on a
/// display of its own; both stay open for the run.
/// </summary>
static class TestWindow
{
    static readonly Lock Gate = new();
    static bool open;
    static Display? display;

    [DllImport("libc", EntryPoint = "setenv")]
    static extern int SetNativeEnvironment(string name, string value, int overwrite);

    public static void Open()
    {
        lock (Gate)
        {
            if (open) return;
            display = new Display();
            AppDomain.CurrentDomain.ProcessExit += (_, _) => display.Dispose();
            // The window library reads the process's own environment, which .NET does not write through to.
            SetNativeEnvironment("DISPLAY", display.Name, 1);
            SetNativeEnvironment("LIBGL_ALWAYS_SOFTWARE", "1", 1);
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
            Raylib.InitWindow(1280, 720, "Curbside tests");
            Assert.True(Raylib.IsWindowReady(), "no window on the test display");
            open = true;
        }
    }
}
