using Curbside.Desktop.Ads;
using Curbside.Desktop.Audio;
using Curbside.Desktop.Automation;
using Curbside.Desktop.Input;
using Curbside.Desktop.Rendering;
using Curbside.Desktop.Rendering.Quality;
using Curbside.Desktop.Ui;
using Curbside.Engine.Core;
using Curbside.Engine.Platform;
using Curbside.Game.Device;
using Raylib_cs;

namespace Curbside.Desktop.Window;

/// <summary>
/// The windowed game: opens a resizable 16:9 window that fits the monitor (1280×720 where that takes at most
/// 85 % of it, the size and full-screen state of the last run when they still fit), runs the engine's frame
/// loop on the real clock capped at 60 fps, and draws the scene and the UI into the 16:9 letterbox each frame.
/// Scripted and screenshot runs always open at 1280×720 and leave the remembered window alone, so their
/// pictures compare from machine to machine.
/// </summary>
public sealed class DesktopHost : IScriptHost, IDisposable
{
    readonly LaunchOptions options;
    readonly ILog log;
    string? pendingScreenshot;
    bool shownFirstFrame;
    bool hadFocus = true;
    readonly string? settingsFolder;
    (int Width, int Height) windowed;

    FrameDrawer drawer = null!;
    GraphicsQuality quality = null!;
    AudioOutput? audio;
    AdOverlay? ads;
    readonly BuiltInCaptureFolder builtInCapture = new();
    readonly FramePacing pacing = new();
    bool playerScreenshot;

    DesktopHost(LaunchOptions options, ILog log)
    {
        this.options = options;
        this.log = log;
        // Scripted, pictured or sized-by-hand runs leave the remembered window alone.
        bool automated = options.ScriptPath is not null || options.ScreenshotPath is not null || options.WindowSize is not null;
        if (!automated) settingsFolder = Path.GetDirectoryName(Path.GetFullPath(ProfilePaths.Resolve(options.ProfilePath)));
        // Read while the window opens; it is asked for only once the window is there to fit.
        if (settingsFolder is { } folder) remembering = Task.Run(() => WindowSettings.Load(folder));
    }

    readonly Task<WindowSettings?>? remembering;

    public bool CanScreenshot => true;

    public void RequestScreenshot(string path) => pendingScreenshot = path;

    public static int Run(LaunchOptions options, TextWriter output, TextWriter errors, ILog log)
    {
        // The window opens from a scratch working directory; paths from the command line mean the real one.
        options = Rooted(options);
        // A picture that could not be written would only be found missing after the whole run.
        if (options.ScreenshotPath is { } shotPath && ScreenshotTarget.Check(shotPath) is { } badShot)
        {
            errors.WriteLine("curbside: " + badShot);
            return ExitCodes.ScreenshotFailed;
        }

        // The profile, the settings and the scenes are made ready on a worker while the window opens: the
        // window has to open on this thread, and each takes a good part of the start-up.
        var clock = new WindowClock();
        var said = new StringWriter();
        var opening = Task.Run(() =>
        {
            var session = GameSession.Open(options, clock, log, new TeeWriter(errors, said), out int code, new SystemBrowser(log));
            // The first scene is built here too, so the first frame has only to start it.
            session?.Engine.PrepareFirstScene();
            return (session, code);
        });
        var host = new DesktopHost(options, log);
        try
        {
            bool windowed = host.OpenWindow(errors);
            GameSession? session;
            int exitCode;
            try { (session, exitCode) = opening.GetAwaiter().GetResult(); }
            catch (Exception crash) when (windowed && options.ScriptPath is null)
            {
                // Say it in the window too, as any start-up failure is said.
                string message = CrashReport.Write(crash, ProfilePaths.Resolve(options.ProfilePath), DateTime.Now);
                errors.WriteLine("curbside: " + message);
                return host.ShowStartupError(message, ExitCodes.StartFailed, errors);
            }
            using (session)
            {
                if (!windowed) return ExitCodes.StartFailed;
                // A script has no player to read the window: it gets the console and the exit code alone.
                if (session is null) return options.ScriptPath is null ? host.ShowStartupError(said.ToString().Trim(), exitCode, errors) : exitCode;
                clock.Start();
                return host.Loop(session, output, errors);
            }
        }
        finally
        {
            host.Dispose();
        }
    }

    /// <summary>A game that cannot start says why in its window until the player closes it.</summary>
    int ShowStartupError(string message, int exitCode, TextWriter errors)
    {
        Func<bool>? capture = options.ScreenshotPath is { } path ? () => Capture(path, errors) : null;
        bool captured = StartupErrorScreen.Show(drawer.Ui.Fonts, message, options.Frames, capture);
        return captured ? exitCode : ExitCodes.ScreenshotFailed;
    }

    bool OpenWindow(TextWriter errors)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        var (width, height) = options.WindowSize ?? (WindowSize.PreferredWidth, WindowSize.PreferredHeight);
        builtInCapture.Around(() => Raylib.InitWindow(width, height, "Curbside"));
        if (!Raylib.IsWindowReady())
        {
            errors.WriteLine("curbside: cannot open a window (is there a display? try --headless)");
            return false;
        }
        Raylib.SetWindowMinSize(WindowSize.MinWidth, WindowSize.MinHeight);
        WindowIcon.Apply(log);
        // A size asked for on the command line is kept as asked.
        if (options.WindowSize is null) FitToMonitor();
        else windowed = (width, height);
        // Esc belongs to the game (pause and back), not to closing the window.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(60);

        drawer = new FrameDrawer(log);
        quality = new GraphicsQuality(options.Graphics);
        // The sound device can take a while to open and nothing on the first frame needs it: it opens once that
        // frame is on screen. A recording must not miss a frame, nor start the game when its file cannot be written.
        if (options.AudioOutPath is null) return true;
        try { audio = new AudioOutput(log, options.AudioOutPath); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            errors.WriteLine($"curbside: --audio-out cannot write {options.AudioOutPath}: {e.Message}");
            return false;
        }
        return true;
    }

    void FitToMonitor()
    {
        windowed = (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        if (settingsFolder is null) return;
        var remembered = remembering?.GetAwaiter().GetResult();
        int monitor = Raylib.GetCurrentMonitor();
        int mw = Raylib.GetMonitorWidth(monitor), mh = Raylib.GetMonitorHeight(monitor);
        var (w, h) = WindowSize.For(mw, mh, remembered);
        if ((w, h) != windowed)
        {
            Raylib.SetWindowSize(w, h);
            var origin = Raylib.GetMonitorPosition(monitor);
            if (mw > 0 && mh > 0) Raylib.SetWindowPosition((int)origin.X + (mw - w) / 2, (int)origin.Y + (mh - h) / 2);
            windowed = (w, h);
        }
        if (remembered is { Fullscreen: true }) Raylib.ToggleBorderlessWindowed();
    }

    static bool IsFullscreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode) || Raylib.IsWindowFullscreen();

    void RememberWindow()
    {
        if (settingsFolder is null) return;
        if (!new WindowSettings(windowed.Width, windowed.Height, IsFullscreen).Save(settingsFolder))
            log.Warning($"Cannot write {WindowSettings.FileName} in '{settingsFolder}'; the window size is not remembered.");
    }

    int Loop(GameSession session, TextWriter output, TextWriter errors)
    {
        var engine = session.Engine;
        var loop = new SessionLoop(session, options, this, output, errors, quitWhenScriptEnds: false,
            ui: UiAutomationFactory.Create());
        var input = new DesktopInput(engine.Input, loop.IsScriptHeld, () => loop.ScriptPointer);
        engine.PollingInput += input.Poll;
        ads = new AdOverlay(session.Ads, drawer.Ui.Fonts, session.AdOptions.InterstitialCloseSeconds, engine.Language);
        void FilterAdInput() => session.AdInput.Filter(engine.Input);
        engine.PollingInput += FilterAdInput;

        while (true)
        {
            // The game may ask first (the menu's quit prompt).
            if (Raylib.WindowShouldClose()) engine.RequestClose();
            bool focused = Raylib.IsWindowFocused();
            if (focused != hadFocus)
            {
                hadFocus = focused;
                engine.NotifyFocus(focused);
            }
            if (Raylib.IsKeyPressed(KeyboardKey.F11)) Raylib.ToggleBorderlessWindowed();
            pacing.Follow(Curbside.Game.Device.FrameRateSetting.Get(engine.Profile));
            // The size to come back to is the last one the player gave the window, not the full screen's.
            if (!IsFullscreen && !Raylib.IsWindowMaximized()) windowed = (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

            var area = Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            input.Area = area;
            if (!loop.BeforeFrame()) break;
            engine.RunFrame();
            // F12 read from the game's input, so a script's "press F12" takes the same picture as the key.
            if (engine.Input.WasPressed(Curbside.Engine.Input.Key.F12)) playerScreenshot = true;
            audio?.Update(engine);
            DrawFrame(engine, area, loop);
            loop.AfterFrame();
        }
        engine.PollingInput -= FilterAdInput;
        engine.PollingInput -= input.Poll;
        return loop.ExitCode;
    }

    void DrawFrame(GameEngine engine, Letterbox area, SessionLoop loop)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        drawer.Preset = quality.Update(engine.Profile, Raylib.GetFrameTime(), drawer.DrewScene);
        drawer.Draw(engine, area);
        ads?.Draw(area);

        string? shot = pendingScreenshot ?? (loop.IsLastFrame ? options.ScreenshotPath : null);
        pendingScreenshot = null;
        if (shot is not null && !Capture(shot, loop.Errors)) loop.Fail(ExitCodes.ScreenshotFailed);
        if (playerScreenshot)
        {
            playerScreenshot = false;
            PlayerScreenshot.Save(engine, log, path => Capture(path, TextWriter.Null));
        }
        Raylib.EndDrawing();
        if (!shownFirstFrame)
        {
            shownFirstFrame = true;
            log.Info($"First frame shown {(DateTime.Now - System.Diagnostics.Process.GetCurrentProcess().StartTime).TotalMilliseconds:0} ms after launch.");
            audio ??= new AudioOutput(log);
        }
    }

    /// <summary>Writes the frame drawn so far to <paramref name="path"/>; false (said on the console) when it cannot.</summary>
    bool Capture(string path, TextWriter errors)
    {
        if (ScreenshotTarget.Check(path) is { } problem)
        {
            errors.WriteLine("curbside: " + problem);
            return false;
        }
        // 2D drawing is batched until EndDrawing; flush it so the picture has the UI.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            string full = Path.GetFullPath(path);
            if (Raylib.ExportImage(image, full))
            {
                log.Info($"Screenshot written to {full}.");
                return true;
            }
            errors.WriteLine($"curbside: could not write the screenshot {full}");
            return false;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    static LaunchOptions Rooted(LaunchOptions o) => o with
    {
        ProfilePath = Path.GetFullPath(ProfilePaths.Resolve(o.ProfilePath)),
        ScriptPath = o.ScriptPath is { } script ? Path.GetFullPath(script) : null,
        ScreenshotPath = o.ScreenshotPath is { } shot ? Path.GetFullPath(shot) : null,
        AudioOutPath = o.AudioOutPath is { } wav ? Path.GetFullPath(wav) : null,
    };

    public void Dispose()
    {
        builtInCapture.Dispose();
        if (!Raylib.IsWindowReady()) return;
        RememberWindow();
        audio?.Dispose();
        drawer?.Dispose();
        Raylib.CloseWindow();
    }
}
