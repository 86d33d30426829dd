using Curbside.Engine.Core;
using Curbside.Engine.Input;

namespace Curbside.Desktop.Automation;

/// <summary>
/// The part of the frame loop the window and the headless host share: the script before each frame,
/// the frame limit after it, and the exit code at the end.
/// </summary>
public sealed class SessionLoop
{
    readonly GameSession session;
    readonly LaunchOptions options;
    readonly TextWriter errors;
    readonly bool quitWhenScriptEnds;
    long framesRun;

    /// <param name="quitWhenScriptEnds">Headless nothing else would ever end the run; in a window the player carries on.</param>
    public SessionLoop(GameSession session, LaunchOptions options, IScriptHost host, TextWriter output, TextWriter errors,
        bool quitWhenScriptEnds, IUiAutomation? ui = null, Action<ScriptedAdOutcome>? adOutcome = null, Action<bool>? setOffline = null)
    {
        this.session = session;
        this.options = options;
        this.errors = errors;
        this.quitWhenScriptEnds = quitWhenScriptEnds;
        if (session.Script is { } script)
            Script = new ScriptRunner(script, session.Engine, host, output)
            {
                Ui = ui,
                SetNextAdOutcome = adOutcome ?? session.SetNextAdOutcome,
                SetOffline = setOffline ?? session.SetAdsOffline,
            };
    }

    public ScriptRunner? Script { get; }
    public GameEngine Engine => session.Engine;
    public long FramesRun => framesRun;

    /// <summary>True when the last frame before quitting is coming (the one --screenshot captures).</summary>
    public bool IsLastFrame => options.Frames is { } n && framesRun == n - 1;

    public int ExitCode { get; private set; } = ExitCodes.Ok;

    /// <summary>Where the run's errors are said (the console).</summary>
    public TextWriter Errors => errors;

    /// <summary>Ends the run with <paramref name="exitCode"/> after something the host could not do (a screenshot); the reason is already said.</summary>
    public void Fail(int exitCode)
    {
        if (ExitCode == ExitCodes.Ok) ExitCode = exitCode;
        Engine.Quit();
    }

    /// <summary>Runs the script up to its next wait; false when the loop should stop instead of running a frame.</summary>
    public bool BeforeFrame()
    {
        if (Engine.QuitRequested) return false;
        if (Script is { } s)
        {
            s.BeforeFrame();
            if (s.Failure is { } failure)
            {
                errors.WriteLine(failure.Format(session.ScriptName));
                ExitCode = ExitCodes.ScriptFailed;
                Engine.Quit();
                return false;
            }
            if (s.Finished && quitWhenScriptEnds && !Engine.QuitRequested && options.Frames is null) Engine.Quit();
        }
        return !Engine.QuitRequested;
    }

    /// <summary>Counts the frame; quits once --frames have run.</summary>
    public void AfterFrame()
    {
        framesRun++;
        if (options.Frames is { } n && framesRun >= n) Engine.Quit();
    }

    public bool IsScriptHeld(Key key) => Script?.IsHeld(key) ?? false;

    /// <summary>The pointer a script drives, which stands in for the real mouse once a line has moved it.</summary>
    public ScriptedPointer? ScriptPointer => Script?.Pointer;
}
