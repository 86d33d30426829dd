using System.Numerics;
using Curbside.Desktop.Automation;
using Curbside.Engine.Core;
using Curbside.Engine.Input;
using Curbside.Engine.Platform;
using Curbside.Engine.UI;
using Curbside.Game;

namespace Curbside.Monkey;

/// <summary>The first thing that broke: which event, what it was, and why the run stopped.</summary>
public sealed record MonkeyFailure(int Seed, int Event, string What, string Why)
{
    public override string ToString() => $"seed {Seed}, event {Event} ({What}): {Why}";
}

/// <summary>
/// Plays the game headless the way a careless player would: random presses on the buttons in view and anywhere
/// else, keys tapped and held, pointer drags, waits, and full-screen ads that earn, close or fail. After every
/// event the invariants are checked: no error reached the engine or a catch-all, balances are never negative,
/// the progress keys stay in their ranges, and the scene always offers a way on within a while.
/// </summary>
public sealed class MonkeyRun : IDisposable
{
    const double Frame = 1 / 60.0;
    static readonly Key[] Keys = [Key.Up, Key.Down, Key.Left, Key.Right, Key.W, Key.A, Key.S, Key.D, Key.Space, Key.Enter, Key.Escape, Key.C, Key.R, Key.Tab];

    readonly MonkeyOptions options;
    readonly Random random;
    readonly ManualClock clock = new();
    readonly GameSession session;
    readonly string folder;
    readonly List<string> errors = [];
    double stuckSeconds;
    string? lastScene;

    /// <summary>How often each scene was entered, and how many buttons were pressed: proof the run went places.</summary>
    public Dictionary<string, int> SceneEntries { get; } = [];
    public int Presses { get; private set; }

    public MonkeyRun(MonkeyOptions options)
    {
        this.options = options;
        random = new Random(options.Seed);
        folder = Directory.CreateTempSubdirectory("curbside-monkey-").FullName;
        var launch = new LaunchOptions
        {
            Headless = true,
            ProfilePath = Path.Combine(folder, "profile.db"),
            Seed = options.Seed,
            Sandbox = options.Start == "sandbox",
            Level = options.Start.StartsWith("level:", StringComparison.Ordinal) ? int.Parse(options.Start[6..]) : null,
            Arcade = options.Start == "arcade",
            Bonus = options.Start == "bonus",
            Mission = options.Start.StartsWith("mission:", StringComparison.Ordinal) ? int.Parse(options.Start[8..]) : null,
            SkipSplash = options.Start != "splash",
        };
        var log = new CollectingLog(errors);
        session = GameSession.Open(launch, clock, log, TextWriter.Null, out int code)
            ?? throw new InvalidOperationException($"the game did not start (exit {code}): {string.Join("; ", errors)}");
        session.Engine.ErrorRaised += (component, where, error) =>
            errors.Add($"uncaught in {(component is null ? where : component.GetType().Name + "." + where)}: {error.GetType().Name}: {error.Message}");
        DebugLoging.WatchCaught(session.Engine, error => errors.Add($"caught by a catch-all: {error.GetType().Name}: {error.Message}"));
        // The first scene opens at a frame boundary: let it, so the run starts where it was asked to.
        Frames(10);
    }

    /// <summary>The game being played (tests plant faults in it).</summary>
    public GameEngine Engine => session.Engine;

    /// <summary>Runs the events; null when every invariant held to the end.</summary>
    public MonkeyFailure? Run(Action<int>? progress = null)
    {
        for (int n = 1; n <= options.Events; n++)
        {
            string what = Act();
            if (Check() is { } why) return new MonkeyFailure(options.Seed, n, what, why);
            if (n % 1000 == 0) progress?.Invoke(n);
        }
        return null;
    }

    string Act()
    {
        var input = Engine.Input;
        int pick = random.Next(100);
        if (pick < 45 && Engine.Ui.InteractableButtons() is { Count: > 0 } buttons)
        {
            var button = buttons[random.Next(buttons.Count)];
            var at = button.Owner.GetComponent<UiRect>()!.CanvasRect.Center;
            Tap(at);
            Presses++;
            return $"press {button.Owner.Path}";
        }
        if (pick < 55)
        {
            var at = RandomPoint();
            Tap(at);
            return $"tap at {at.X:0},{at.Y:0}";
        }
        if (pick < 62)
        {
            Vector2 from = RandomPoint(), to = RandomPoint();
            int steps = random.Next(3, 20);
            for (int i = 0; i <= steps; i++)
            {
                input.SetPointer(Vector2.Lerp(from, to, i / (float)steps), true);
                Frames(1);
            }
            input.SetPointer(to, false);
            Frames(1);
            return $"drag {from.X:0},{from.Y:0} → {to.X:0},{to.Y:0}";
        }
        if (pick < 85)
        {
            var key = Keys[random.Next(Keys.Length)];
            int hold = random.Next(10) < 6 ? 1 : random.Next(5, 120);
            input.SetKey(key, true);
            Frames(hold);
            input.SetKey(key, false);
            Frames(1);
            return $"{(hold == 1 ? "tap" : $"hold {hold} frames of")} {key}";
        }
        if (pick < 90)
        {
            var outcome = (ScriptedAdOutcome)random.Next(3);
            session.SetNextAdOutcome(outcome);
            return $"next ad: {outcome}";
        }
        int wait = random.Next(10, 300);
        Frames(wait);
        return $"wait {wait} frames";
    }

    Vector2 RandomPoint() => new(random.NextSingle() * Canvas.ReferenceSize.X, random.NextSingle() * Canvas.ReferenceSize.Y);

    void Tap(Vector2 at)
    {
        Engine.Input.SetPointer(at, true);
        Frames(1);
        Engine.Input.SetPointer(at, false);
        Frames(2);
    }

    void Frames(int count)
    {
        for (int i = 0; i < count; i++)
        {
            clock.Advance(Frame);
            Engine.RunFrame();
            string scene = Engine.Scenes.Current.Name;
            bool wayOn = Engine.Ui.InteractableButtons().Count > 0;
            if (scene != lastScene) SceneEntries[scene] = SceneEntries.GetValueOrDefault(scene) + 1;
            stuckSeconds = scene != lastScene || wayOn ? 0 : stuckSeconds + Frame;
            lastScene = scene;
        }
    }

    string? Check()
    {
        if (errors.Count > 0) return errors[0];
        var profile = Engine.Profile;
        foreach (var key in new[] { "Coins", "TotalStars" })
            if (profile.GetInt(key) < 0) return $"\"{key}\" is {profile.GetInt(key)}";
        if (OutOf(profile, "LevelLoaded", 0, LevelModes.TotalLevels) is { } loaded) return loaded;
        if (OutOf(profile, "CONTROLS", 0, 2) is { } controls) return controls;
        for (int level = 1; level <= LevelModes.TotalLevels; level++)
            if (OutOf(profile, "LevelStar" + level, 0, 3) is { } stars) return stars;
        if (stuckSeconds > options.DeadEndSeconds)
            return $"no way on: nothing to press in '{lastScene}' for {stuckSeconds:0} s";
        return null;
    }

    static string? OutOf(IProfileStore profile, string key, int min, int max) =>
        profile.GetInt(key) is var v && (v < min || v > max) ? $"\"{key}\" is {v}, outside {min} to {max}" : null;

    public void Dispose()
    {
        session.Dispose();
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
