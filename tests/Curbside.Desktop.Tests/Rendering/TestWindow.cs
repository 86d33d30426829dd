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
    static Thread? thread;
    static readonly System.Collections.Concurrent.BlockingCollection<Action> work = [];
    static Display? display;

    [DllImport("libc", EntryPoint = "setenv")]
    static extern int SetNativeEnvironment(string name, string value, int overwrite);

    /// <summary>
    /// Runs <paramref name="body"/> on the window's own thread, where its GL context is current (the test runner
    /// moves a collection's tests between threads), and passes back what it threw.
    /// </summary>
    public static void Run(Action body)
    {
        Start();
        System.Runtime.ExceptionServices.ExceptionDispatchInfo? failure = null;
        using var done = new ManualResetEventSlim();
        work.Add(() =>
        {
            try { body(); }
            catch (Exception e) { failure = System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(e); }
            finally { done.Set(); }
        });
        done.Wait();
        failure?.Throw();
    }

    /// <summary>As <see cref="Run(Action)"/>, for a value made on the window's thread.</summary>
    public static T Run<T>(Func<T> make)
    {
        T made = default!;
        Run(() => { made = make(); });
        return made;
    }

    static void Start()
    {
        lock (Gate)
        {
            if (thread is not null) return;
            display = new Display();
            AppDomain.CurrentDomain.ProcessExit += (_, _) => display.Dispose();
            // The window library reads the process's own environment, which .NET does not write through to.
            SetNativeEnvironment("DISPLAY", display.Name, 1);
            SetNativeEnvironment("LIBGL_ALWAYS_SOFTWARE", "1", 1);
            using var opened = new ManualResetEventSlim();
            bool ready = false;
            thread = new Thread(() =>
            {
                Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
                Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
                Raylib.InitWindow(1280, 720, "Curbside tests");
                ready = Raylib.IsWindowReady();
                opened.Set();
                foreach (var next in work.GetConsumingEnumerable()) next();
            })
            { IsBackground = true, Name = "Test window" };
            thread.Start();
            opened.Wait();
            Assert.True(ready, "no window on the test display");
        }
    }
}
