using System.Runtime.InteropServices;
using Curbside.Desktop.Tests.Shell;
using Raylib_cs;

namespace Curbside.Desktop.Tests.Rendering;

/// <summary>One hidden window on the test display for the tests that draw in process; it stays open for the run.</summary>
static class TestWindow
{
    static readonly Lock Gate = new();
    static bool open;

    [DllImport("libc", EntryPoint = "setenv")]
    static extern int SetNativeEnvironment(string name, string value, int overwrite);

    public static void Open(Display display)
    {
        lock (Gate)
        {
            if (open) return;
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
