using System.Globalization;
using System.Numerics;
using System.Text.RegularExpressions;
using Curbside.Desktop.Automation;
using Curbside.Engine.Ads.Overlay;
using Curbside.Engine.Core;
using Curbside.Engine.Input;
using Curbside.Engine.Platform;
using Curbside.Engine.UI;

namespace Curbside.Monkey;

/// <summary>The first thing that broke: which event, what it was, and why the run stopped.</summary>
public sealed record MonkeyFailure(int Seed, int Event, string What, string Why)
{
    public override string ToString() => $"seed {Seed}, event {Event} ({What}): {Why}";
}

/// <summary>
/// Plays the game headless the way a careless player would: random presses on the buttons in view and anywhere
/// else, keys tapped and held, pointer drags, waits, full-screen ads closed (or earned, or failed), the clock moved
/// on and back, and the game quit and started again on the same profile, somewhere else each time, now and then
/// with a settings or content file damaged. After every event the invariants are checked: no error reached the
/// engine or a catch-all, every change of a balance is a price or a payout seen on screen, balances are never
/// negative, the progress keys stay in range, a restart keeps every balance and all progress, and there is always
/// a way on: a layer that nothing moves on for a while is tried button by button, and must give way to one of them.
/// </summary>
public sealed partial class MonkeyRun : IDisposable
{
    const double Frame = 1 / 60.0;
    static readonly Key[] Keys = [Key.Up, Key.Down, Key.Left, Key.Right, Key.W, Key.A, Key.S, Key.D, Key.Space, Key.Enter, Key.Escape, Key.C, Key.R, Key.Tab];
    static readonly Key[] DrivingKeys = [Key.W, Key.Up, Key.A, Key.D, Key.Left, Key.Right, Key.S, Key.Space];

    // Buttons that take the player away from where the visit is meant to stay.
    static readonly Regex Leaving = new(@"/(menu|home|restart|quit|openquit|back\w*|\w*garage\w*|close_store|next|skip\w*)$",
        RegexOptions.IgnoreCase | RegexOptions.CultureInvariant);

    readonly MonkeyOptions options;
    readonly Random random;
    readonly string folder;
    readonly string profilePath;
    readonly List<string> errors = [];
    readonly BalanceLedger ledger = new();
    readonly InstallCopy? install;
    ManualClock clock = new();
    GameSession session = null!;
    bool open;
    AdPointerGate gate = new();
    DateTime localNow = new(2027, 3, 1, 10, 0, 0);
    int placeIndex;
    int visitEventsLeft;
    double visitSeconds;
    int layer;
    double stuckSeconds;
    string? lastScene;
    (string File, string Kind)? damaged;
    readonly Dictionary<string, int> balances = new() { ["Coins"] = 0, ["TotalStars"] = 0 };
    int giftsSeen;
    readonly List<SceneObject> giftsInView = [];
    readonly Queue<string> history = new();

    /// <summary>How often each scene was entered, and how many buttons were pressed: proof the run went places.</summary>
    public Dictionary<string, int> SceneEntries { get; } = [];

    /// <summary>Visits by place ("level:41", "garage"), restarts, clock moves, damaged files and dead ends tried through.</summary>
    public Dictionary<string, int> Visits { get; } = [];
    public int Presses { get; private set; }
    public int Restarts { get; private set; }
    public int ClockMoves { get; private set; }
    public int Damages { get; private set; }
    public int RefusedStarts { get; private set; }
    public int Probes { get; private set; }
    public int BalanceChanges { get; private set; }

    /// <summary>Balance changes whose amount had not shown yet when the monkey quit the game.</summary>
    public int UnshownAtQuit { get; private set; }

    public MonkeyRun(MonkeyOptions options)
    {
        this.options = options;
        random = new Random(options.Seed);
        folder = Directory.CreateTempSubdirectory("curbside-monkey-").FullName;
        profilePath = Path.Combine(folder, "profile.db");
        if (options.DamageFiles || options.EditedFiles is not null) install = InstallCopy.Make(Path.Combine(folder, "install"));
        foreach (var (file, edit) in options.EditedFiles ?? new Dictionary<string, Func<string, string>>()) install!.Edit(file, edit);
        placeIndex = options.Start == "all" ? 0 : Math.Max(0, Array.IndexOf(MonkeyOptions.Starts, options.Start));
        if (Open(Place) is { } why)
        {
            // A run that never starts must not leave the process pointed at its damaged copy.
            install?.Dispose();
            throw new InvalidOperationException(why);
        }
    }

    string Place => options.Start == "all" ? MonkeyOptions.Starts[placeIndex % MonkeyOptions.Starts.Length] : options.Start;

    /// <summary>
    /// The profile as saved: balances and progress are judged here, not through the game's view, where a show-me
    /// run's rehearsed writes sit on top until they are thrown away.
    /// </summary>
    IProfileStore Saved => session.Profile;

    /// <summary>The game being played (tests plant faults in it).</summary>
    public GameEngine Engine => session.Engine;

    /// <summary>Runs the events; null when every invariant held to the end.</summary>
    public MonkeyFailure? Run(Action<int>? progress = null)
    {
        for (int n = 1; n <= options.Events; n++)
        {
            string what;
            string? why;
            if (options.EventsPerVisit > 0 && --visitEventsLeft <= 0)
            {
                what = "restart";
                why = Restart();
            }
            else
            {
                what = Act();
                why = Check();
            }
            if (options.TraceFrom is { } from && n >= from)
                Console.Error.WriteLine($"{n} {what} | coins {Saved.GetInt("Coins")} stars {Saved.GetInt("TotalStars")} | {Engine.Scenes.Current.Name} at {visitSeconds:0.0} s");
            history.Enqueue(what);
            if (history.Count > 8) history.Dequeue();
            if (n % 1000 == 0) progress?.Invoke(n);
            if (why is null) continue;
            var failure = new MonkeyFailure(options.Seed, n, what, $"{why} [at {Place}{(open ? $", scene '{Engine.Scenes.Current.Name}'" : "")}, after: {string.Join(" | ", history)}]");
            Failures.Add(failure);
            if (!options.KeepGoing || Failures.Count >= options.MostFailures) return Failures[0];
            Failed?.Invoke(failure);
            // Note it and play on from a fresh start of the game on the same profile.
            if (Recover() is { } stuck)
            {
                Failures.Add(new MonkeyFailure(options.Seed, n, "restart after a failure", stuck));
                return Failures[0];
            }
        }
        return Failures.Count > 0 ? Failures[0] : null;
    }

    /// <summary>Every failure met, when <see cref="MonkeyOptions.KeepGoing"/> plays on past them.</summary>
    public List<MonkeyFailure> Failures { get; } = [];

    /// <summary>Told of each failure the run plays on past.</summary>
    public event Action<MonkeyFailure>? Failed;

    /// <summary>Quits whatever state the game is in and starts it again at the next place; null when it came up.</summary>
    string? Recover()
    {
        ledger.Abandon();
        errors.Clear();
        if (open)
        {
            Engine.Quit();
            session.Dispose();
        }
        open = false;
        Restore();
        string? why = null;
        for (int attempt = 0; attempt < 5; attempt++)
        {
            Restarts++;
            if (options.Start == "all") placeIndex++;
            if ((why = Open(Place)) is null) return null;
        }
        return why;
    }

    public void Dispose()
    {
        if (open) session.Dispose();
        open = false;
        Restore();
        install?.Dispose();
        try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
    }

    /// <summary>Keeps the errors the game logs; the rest of its chatter is dropped.</summary>
    sealed class CollectingLog(List<string> errors) : ILog
    {
        public void Info(string message) { }
        public void Warning(string message) { }
        public void Error(string message, Exception? error = null) => errors.Add(message);
    }
}
