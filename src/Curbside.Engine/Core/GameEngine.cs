using Curbside.Engine.Audio;
using Curbside.Engine.Input;
using Curbside.Engine.Physics;
using Curbside.Engine.Platform;
using Curbside.Engine.Rendering;
using Curbside.Engine.UI;

namespace Curbside.Engine.Core;

/// <summary>
/// Owns the scenes, clocks, scheduler, physics and UI, and runs one frame at a time in a fixed order.
/// </summary>
public sealed class GameEngine
{
    /// <summary>After a stall at most this many fixed steps run in one frame; the rest are dropped.</summary>
    public const int MaxFixedStepsPerFrame = 8;

    readonly IFrameClock clock;
    double lastClock;
    double fixedAccumulator;
    Action<Exception>? reportPostedWork;
    bool cannotKeepUpLogged;
    readonly RepeatedErrors repeatedErrors = new();

    public GameEngine(EngineServices services, IFrameClock clock)
    {
        Services = services;
        this.clock = clock;
        lastClock = clock.Seconds;
        Time = new GameTime();
        Lifecycle = new Lifecycle(this);
        Scheduler = new Scheduler(Time, ReportError);
        Scenes = new SceneManager(this);
        Physics = new PhysicsWorld(this);
        Ui = new UiSystem(this);
        Random = new Random(services.Seed);
        Saving = new ProfileSaving(this);
    }

    /// <summary>
    /// Bumped by every change that can move a laid-out rectangle, so a layout whose tree saw none since its
    /// last flow can skip the frame.
    /// </summary>
    internal long UiLayoutVersion;

    public EngineServices Services { get; }
    public IProfileStore Profile => Services.Profile;

    /// <summary>How committing the profile goes: a disk that stopped taking writes, and its recovery.</summary>
    public ProfileSaving Saving { get; }
    public ILog Log => Services.Log;
    public GameTime Time { get; }
    public Lifecycle Lifecycle { get; }
    public Scheduler Scheduler { get; }
    public SceneManager Scenes { get; }
    public PhysicsWorld Physics { get; }
    public UiSystem Ui { get; }

    /// <summary>The language this engine's texts are shown in; each engine has its own.</summary>
    public UI.Languages.UiLanguage Language { get; } = new();

    /// <summary>Renderers, cameras, the sun and scene-wide look, for the desktop to draw.</summary>
    public RenderWorld Rendering { get; } = new();

    /// <summary>Sound sources, the clip library and the global pause.</summary>
    public AudioSystem Audio { get; } = new();
    public InputState Input { get; } = new();
    public MainThreadQueue MainThread { get; } = new();

    /// <summary>The controllers the scenes offer one another, found by type.</summary>
    public SceneServices SceneServices { get; } = new();
    public Random Random { get; }

    /// <summary>Random integer in [min, max).</summary>
    public int RandomRange(int minInclusive, int maxExclusive) => Random.Next(minInclusive, maxExclusive);

    /// <summary>True once something asked the game to quit; the host ends the loop.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>Whether the window has focus.</summary>
    public bool HasFocus { get; private set; } = true;

    /// <summary>Raised for every error the loop caught: the component (if any), the notice or call, the error.</summary>
    public event Action<Component?, string, Exception>? ErrorRaised;

    /// <summary>Raised after the frame's profile commit, before drawing.</summary>
    public event Action? FrameEnded;

    /// <summary>Input polling, called at step 1; the desktop and scripts hook in here.</summary>
    public event Action? PollingInput;

    /// <summary>Runs one frame, taking real elapsed time from the clock.</summary>
    public void RunFrame()
    {
        double now = clock.Seconds;
        double realDelta = now - lastClock;
        lastClock = now;

        // 1. Input, then the pointer onto widgets.
        try { PollingInput?.Invoke(); } catch (Exception e) { ReportError(null, "input", e); }
        Input.BeginFrame();
        try { Ui.ProcessPointer(); } catch (Exception e) { ReportError(null, "pointer", e); }

        // 2. Work posted from other threads.
        MainThread.Drain(reportPostedWork ??= e => ReportError(null, "posted work", e));

        // 3. Time.
        Time.Advance(realDelta);

        // 4. Scene loads.
        try { Scenes.AdvanceLoads(Time.UnscaledDeltaTime); } catch (Exception e) { ReportError(null, "scene load", e); }

        // 5. Creation, enable and start notices.
        Lifecycle.RunPendingNotices();

        // 6. Fixed steps.
        fixedAccumulator += Time.DeltaTime;
        int steps = 0;
        while (fixedAccumulator >= GameTime.FixedDelta - 1e-7)
        {
            if (steps == MaxFixedStepsPerFrame)
            {
                if (!cannotKeepUpLogged) Log.Warning("Physics cannot keep up; dropping fixed steps after a long frame.");
                cannotKeepUpLogged = true;
                fixedAccumulator = 0;
                break;
            }
            fixedAccumulator -= GameTime.FixedDelta;
            steps++;
            Lifecycle.StepFixed();
            try { Physics.Step(GameTime.FixedDelta); } catch (Exception e) { ReportError(null, "physics step", e); }
        }

        // 7. Frame step.
        Lifecycle.StepFrame();

        // 8. Routines and delayed calls.
        Scheduler.RunDue();

        // 9. Late step.
        Lifecycle.StepLate();
        Lifecycle.Sweep();

        // 10. Profile commit.
        Saving.Commit(always: false);

        FrameEnded?.Invoke();
    }

    /// <summary>
    /// Builds the scene asked for before the first frame now, so the first frame only starts it: a host with time
    /// to spare beside opening its window calls this, on the thread the engine runs on until then.
    /// </summary>
    public void PrepareFirstScene()
    {
        if (Time.FrameCount != 0) throw new InvalidOperationException("The first scene is prepared before the first frame, not after it.");
        try { Scenes.AdvanceLoads(0); } catch (Exception e) { ReportError(null, "scene load", e); }
    }

    /// <summary>Focus changes from the window: the profile commits on focus loss and components hear of it.</summary>
    public void NotifyFocus(bool focused)
    {
        if (HasFocus == focused) return;
        HasFocus = focused;
        if (!focused) Saving.Commit(always: true);
        Lifecycle.Broadcast(nameof(Component.OnFocusChanged), c => c.OnFocusChanged(focused));
    }

    /// <summary>
    /// Decides what closing the window does: return true to keep the game running (a screen that asks the player
    /// first). Without a handler, or when it returns false, the game quits.
    /// </summary>
    public Func<bool>? CloseHandler { get; set; }

    /// <summary>The player asked to close the window.</summary>
    public void RequestClose()
    {
        if (QuitRequested) return;
        bool kept;
        try { kept = CloseHandler?.Invoke() == true; }
        catch (Exception e)
        {
            ReportError(null, "close request", e);
            kept = false;
        }
        if (!kept) Quit();
    }

    /// <summary>Asks the game to quit: components hear of it, the profile commits, the host stops.</summary>
    public void Quit()
    {
        if (QuitRequested) return;
        QuitRequested = true;
        Lifecycle.Broadcast(nameof(Component.OnQuitting), c => c.OnQuitting());
        Saving.Commit(always: true);
        Saving.ReportAtQuit();
    }

    internal void ReportError(Component? component, string where, Exception error)
    {
        string who = component is null ? where : $"{component.GetType().Name}.{where} on '{SafePath(component)}'";
        // A component that throws every frame is written once, then counted.
        if (repeatedErrors.ShouldWrite(RepeatedErrors.KeyOf(who, error), Time.RealTime, out int repeats))
        {
            if (repeats > 0) Log.Error($"Error in {who} again, {repeats} more times in the last {RepeatedErrors.SummaryInterval:0} s: {error.Message}");
            else Log.Error($"Error in {who}: {error.Message}", error);
        }
        ErrorRaised?.Invoke(component, where, error);
    }

    static string SafePath(Component c)
    {
        try { return c.Owner.Path; } catch (InvalidOperationException) { return "?"; }
    }
}
