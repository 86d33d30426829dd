using System.Globalization;
using Curbside.Engine.Core;
using Curbside.Engine.Input;
using Curbside.Engine.Platform;

namespace Curbside.Desktop.Automation;

/// <summary>
/// Runs a parsed script against the live game, one frame at a time: <see cref="BeforeFrame"/> runs
/// commands until one has to wait (frames, seconds, a held key, a screenshot being drawn).
/// Keys the script holds stay down until it releases them.
/// </summary>
public sealed partial class ScriptRunner
{
    readonly IReadOnlyList<ScriptCommand> commands;
    readonly GameEngine engine;
    readonly IScriptHost host;
    readonly TextWriter output;
    readonly HashSet<Key> held = [];
    int next;
    int waitFrames;
    double waitUntil = double.NegativeInfinity;
    Key releaseAfterWait = Key.None;

    public ScriptRunner(IReadOnlyList<ScriptCommand> commands, GameEngine engine, IScriptHost host, TextWriter output)
    {
        this.commands = commands;
        this.engine = engine;
        this.host = host;
        this.output = output;
    }

    /// <summary>Presses and clicks reach the game's UI through this; null means the build has no buttons to drive.</summary>
    public IUiAutomation? Ui { get; init; }

    /// <summary>Receives the outcome chosen for the next full-screen ad.</summary>
    public Action<ScriptedAdOutcome>? SetNextAdOutcome { get; init; }

    /// <summary>Receives "offline on|off" beyond the engine's reachability (the ad network, for one).</summary>
    public Action<bool>? SetOffline { get; init; }

    /// <summary>True once every command has run and nothing is waiting.</summary>
    public bool Finished { get; private set; }

    /// <summary>The command that failed; the script stops there.</summary>
    public ScriptError? Failure { get; private set; }

    public bool IsHeld(Key key) => held.Contains(key);

    /// <summary>Call before each frame runs.</summary>
    public void BeforeFrame()
    {
        if (Finished || Failure is not null) return;
        if (PointerBusy()) return;
        if (waitFrames > 0) { waitFrames--; return; }
        if (engine.Time.RealTime < waitUntil - 1e-9) return;
        waitUntil = double.NegativeInfinity;
        if (releaseAfterWait != Key.None)
        {
            Release(releaseAfterWait);
            releaseAfterWait = Key.None;
        }

        while (next < commands.Count)
        {
            var c = commands[next++];
            try
            {
                if (Run(c)) return;
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                Fail(c.Line, $"{c.Verb.ToString().ToLowerInvariant()} failed: {e.Message}");
                return;
            }
            if (Failure is not null || engine.QuitRequested) return;
        }
        Finished = true;
    }

    /// <summary>Runs one command; true when the script must wait for frames to pass.</summary>
    bool Run(ScriptCommand c)
    {
        switch (c.Verb)
        {
            case ScriptVerb.Frames:
                // This frame is the first of the N.
                if (c.Frames == 0) return false;
                waitFrames = c.Frames - 1;
                return true;
            case ScriptVerb.Seconds:
                return WaitSeconds(c.Seconds);
            case ScriptVerb.Press:
                Press(c.Key);
                return false;
            case ScriptVerb.Release:
                Release(c.Key);
                return false;
            case ScriptVerb.Hold:
                Press(c.Key);
                releaseAfterWait = c.Key;
                if (WaitSeconds(c.Seconds)) return true;
                Release(c.Key);
                releaseAfterWait = Key.None;
                return false;
            case ScriptVerb.Click:
                if (Ui is null) { Fail(c.Line, $"click '{LogText.Cut(c.Path)}': this build has no clickable UI"); return false; }
                if (!Ui.TryClick(engine.Scenes.Current, c.Path, out string? why)) Fail(c.Line, $"click '{LogText.Cut(c.Path)}' failed: {why}");
                return false;
            case ScriptVerb.Buttons:
                if (Ui is not null)
                    foreach (var path in Ui.ActiveButtonPaths(engine.Scenes.Current)) output.WriteLine("button " + path);
                output.Flush();
                return false;
            case ScriptVerb.Position:
                var obj = engine.Scenes.Current.Find(c.Path);
                if (obj is null) { Fail(c.Line, $"position: scene '{engine.Scenes.Current.Name}' has no object '{LogText.Cut(c.Path)}'"); return false; }
                var p = obj.Transform.Position;
                output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"position {c.Path} {p.X:F3} {p.Y:F3} {p.Z:F3}"));
                output.Flush();
                return false;
            case ScriptVerb.Ad:
                if (SetNextAdOutcome is null) { Fail(c.Line, "ad: this build has no ad network to script"); return false; }
                SetNextAdOutcome(c.AdOutcome);
                return false;
            case ScriptVerb.Consent:
                if (engine.Services.Ads is not { } network || !network.Presentation.ConsentFormShown)
                {
                    Fail(c.Line, "consent: no consent form is on screen");
                    return false;
                }
                network.Presentation.AnswerConsent(c.On);
                return false;
            case ScriptVerb.Focus:
                // As the window reports it: the player switched to another window, or came back.
                engine.NotifyFocus(c.On);
                return false;
            case ScriptVerb.Offline:
                switch (engine.Services.Reachability)
                {
                    case SystemReachability system: system.ForcedOffline = c.On; break;
                    case FixedReachability fixedAnswer: fixedAnswer.IsReachable = !c.On; break;
                }
                SetOffline?.Invoke(c.On);
                return false;
            case ScriptVerb.Screenshot:
                if (!host.CanScreenshot)
                {
                    engine.Log.Warning($"script line {c.Line}: screenshot '{LogText.Cut(c.Path)}' skipped: there is no window when headless");
                    return false;
                }
                host.RequestScreenshot(c.Path);
                // The picture is taken while the coming frame draws.
                return true;
            case ScriptVerb.Clock:
                if (engine.Services.LocalClock is not ISettableLocalClock local) { Fail(c.Line, "clock: this build's local clock cannot be moved"); return false; }
                var target = c.ClockAt ?? (local.Now > LocalClockText.Latest - c.ClockShift ? (DateTime?)null : local.Now + c.ClockShift);
                if (target is null || target > LocalClockText.Latest)
                {
                    Fail(c.Line, $"clock: the clock may go up to {LocalClockText.Latest.ToString(LocalClockText.CommandForm, CultureInfo.InvariantCulture)}, and this would move it past that");
                    return false;
                }
                if (c.ClockAt is { } at) local.Set(at);
                else local.Advance(c.ClockShift);
                // Says where the clock now stands, as "position" does for an object.
                output.WriteLine("clock " + local.Now.ToString(LocalClockText.CommandForm, CultureInfo.InvariantCulture));
                output.Flush();
                return false;
            case ScriptVerb.Quit:
                engine.Quit();
                Finished = true;
                return true;
            case ScriptVerb.Pointer or ScriptVerb.Mouse or ScriptVerb.Tap or ScriptVerb.Drag or ScriptVerb.Wheel or ScriptVerb.Texts:
                return RunPointer(c);
            default:
                throw new InvalidOperationException($"Unhandled script command {c.Verb}.");
        }
    }

    bool WaitSeconds(double seconds)
    {
        if (seconds <= 0) return false;
        waitUntil = engine.Time.RealTime + seconds;
        return true;
    }

    void Press(Key key)
    {
        held.Add(key);
        engine.Input.SetKey(key, true);
        // A press and release before the next frame still reaches the game as a tap.
        engine.Input.Tap(key);
    }

    void Release(Key key)
    {
        held.Remove(key);
        engine.Input.SetKey(key, false);
    }

    void Fail(int line, string message)
    {
        Failure = new ScriptError(line, message);
        foreach (var k in held) engine.Input.SetKey(k, false);
        held.Clear();
        LetGoOfPointer();
    }
}
