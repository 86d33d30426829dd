using System.Runtime.ExceptionServices;
using Curbside.Engine.Analytics;
using Curbside.Engine.Core;
using Curbside.Engine.Platform;

namespace Curbside.Engine.Hosting;

/// <summary>
/// Runs the game without a window: fixed 1/60 s frames on a manual clock, an in-memory profile unless one
/// is given, a fixed reachability answer and an in-memory event sink. An error caught inside the game is
/// thrown again from the next Run call with its original stack, so a test fails where the game failed.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    public const double FrameSeconds = 1 / 60.0;

    readonly List<(Component? Component, string Where, Exception Error)> errors = [];

    public HeadlessHost(Action<GameEngine> setup, HeadlessOptions? options = null)
    {
        options ??= new HeadlessOptions();
        Profile = options.Profile ?? new MemoryProfileStore();
        Reachability = new FixedReachability(!options.Offline);
        Analytics = new MemoryAnalyticsSink();
        Log = new MemoryLog();
        Clock = new ManualClock();
        LocalClock = new ManualLocalClock(options.LocalTime ?? new DateTime(2026, 12, 22, 12, 0, 0, DateTimeKind.Local));
        Browser = new RecordingBrowser(Log);
        var services = new EngineServices
        {
            Profile = Profile,
            Log = options.EchoLog ? new TeeLog(Log, new ConsoleLog()) : Log,
            LocalClock = LocalClock,
            Reachability = Reachability,
            Device = new FixedDeviceInfo(options.TotalMemoryMb, options.TiltSensor),
            Browser = Browser,
            Analytics = Analytics,
            Seed = options.Seed,
            DataFolder = options.DataFolder,
        };
        if (options.ConfigureServices is { } configure) services = configure(services);
        Engine = new GameEngine(services, Clock);
        Engine.ErrorRaised += (c, where, e) => errors.Add((c, where, e));
        RethrowErrors = options.RethrowErrors;
        setup(Engine);
    }

    public GameEngine Engine { get; }
    public ManualClock Clock { get; }
    public ManualLocalClock LocalClock { get; }
    public IProfileStore Profile { get; }
    public FixedReachability Reachability { get; }
    public MemoryAnalyticsSink Analytics { get; }
    public MemoryLog Log { get; }
    public RecordingBrowser Browser { get; }
    public Scene Scene => Engine.Scenes.Current;

    /// <summary>When true (the default) a caught game error fails the next Run call.</summary>
    public bool RethrowErrors { get; set; }

    public IReadOnlyList<(Component? Component, string Where, Exception Error)> Errors => errors;

    /// <summary>Runs <paramref name="frames"/> frames of 1/60 s.</summary>
    public void RunFrames(int frames)
    {
        for (int i = 0; i < frames && !Engine.QuitRequested; i++)
        {
            Clock.Advance(FrameSeconds);
            Engine.RunFrame();
            ThrowPendingError();
        }
    }

    /// <summary>Runs frames until <paramref name="seconds"/> of real time have passed.</summary>
    public void RunSeconds(double seconds) => RunFrames((int)Math.Ceiling(seconds / FrameSeconds - 1e-6));

    /// <summary>Runs frames until the condition holds; fails after <paramref name="maxSeconds"/>.</summary>
    public void RunUntil(Func<bool> condition, double maxSeconds, string what)
    {
        int limit = (int)Math.Ceiling(maxSeconds / FrameSeconds);
        for (int i = 0; i < limit; i++)
        {
            if (condition()) return;
            RunFrames(1);
        }
        if (!condition()) throw new TimeoutException($"Waited {maxSeconds} s for {what}.");
    }

    /// <summary>An object by its scene path; below the root the path may skip layout rows, as a click's may.</summary>
    public SceneObject Find(string path) =>
        UI.UiSystem.Resolve(Scene, path) ?? throw new InvalidOperationException($"Scene '{Scene.Name}' has no object '{path}'.");

    public T Find<T>(string path) where T : class =>
        Find(path).GetComponent<T>() ?? throw new InvalidOperationException($"'{path}' has no {typeof(T).Name}.");

    public T? FindComponent<T>() where T : class => Scene.FindComponent<T>(includeInactive: true);

    void ThrowPendingError()
    {
        if (!RethrowErrors || errors.Count == 0) return;
        var (component, where, error) = errors[0];
        errors.Clear();
        if (component is not null) error.Data["curbside.where"] = $"{component.GetType().Name}.{where}";
        ExceptionDispatchInfo.Capture(error).Throw();
    }

    public void Dispose() => Profile.Dispose();
}

public sealed class HeadlessOptions
{
    public IProfileStore? Profile { get; init; }
    public bool Offline { get; init; }
    public int Seed { get; init; } = 12345;
    public int TotalMemoryMb { get; init; } = 8192;

    /// <summary>The machine can steer by tilting (a phone's sensor); a desktop cannot.</summary>
    public bool TiltSensor { get; init; }
    public DateTime? LocalTime { get; init; }
    public string? DataFolder { get; init; }
    public bool RethrowErrors { get; init; } = true;
    public bool EchoLog { get; init; }

    /// <summary>Last chance to adjust services (for example to plug in a scripted ad network).</summary>
    public Func<EngineServices, EngineServices>? ConfigureServices { get; init; }
}
