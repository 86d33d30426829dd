using Curbside.Engine.Core;

namespace Curbside.Desktop.Automation;

/// <summary>Runs the game without a window: fixed 1/60 s frames on a manual clock, no drawing at all.</summary>
public sealed class HeadlessLoop : IScriptHost
{
    public const double FrameSeconds = 1 / 60.0;

    public bool CanScreenshot => false;

    public void RequestScreenshot(string path) { }

    public static int Run(LaunchOptions options, TextWriter output, TextWriter errors, Engine.Platform.ILog log)
    {
        var clock = new ManualClock();
        using var session = GameSession.Open(options, clock, log, errors, out int exitCode);
        if (session is null) return exitCode;
        // A script's presses meet the ads as a player's do.
        session.Engine.PollingInput += () => session.AdInput.Filter(session.Engine.Input);
        var host = new HeadlessLoop();
        var loop = new SessionLoop(session, options, host, output, errors, quitWhenScriptEnds: true, ui: UiAutomationFactory.Create());
        // Without a window there is no sound device, but the mix can still be written down.
        Audio.AudioOutput? audio;
        try { audio = options.AudioOutPath is { } wav ? new Audio.AudioOutput(log, wav, useDevice: false) : null; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            errors.WriteLine($"curbside: --audio-out cannot write {options.AudioOutPath}: {e.Message}");
            return ExitCodes.Usage;
        }
        using var recording = audio;
        while (loop.BeforeFrame())
        {
            clock.Advance(FrameSeconds);
            session.Engine.RunFrame();
            audio?.Update(session.Engine);
            loop.AfterFrame();
        }
        session.Engine.Quit();
        return loop.ExitCode;
    }
}
