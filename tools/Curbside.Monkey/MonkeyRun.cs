using System.Globalization;
using System.Numerics;
using System.Text.RegularExpressions;
using Curbside.Desktop.Automation;
using Curbside.Engine.Ads.Overlay;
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
/// else, keys tapped and held, pointer drags, waits, full-screen ads closed (or earned, or failed), the clock moved
/// on and back, and the game quit and started again on the same profile, somewhere else each time, now and then
/// with a settings or content file damaged. After every event the invariants are checked: no error reached the
/// engine or a catch-all, every change of a balance is a price or a payout seen on screen, balances are never
/// negative, the progress keys stay in range, a restart keeps every balance and all progress, and there is always
/// a way on: a layer that nothing moves on for a while is tried button by button, and must give way to one of them.
/// </summary>
public sealed class MonkeyRun : IDisposable
{
    const double Frame = 1 / 60.0;
    static readonly Key[] Keys = [Key.Up, Key.Down, Key.Left, Key.Right, Key.W, Key.A, Key.S, Key.D, Key.Space, Key.Enter, Key.Escape, Key.C, Key.R, Key.Tab];
    static readonly Key[] DrivingKeys = [Key.W, Key.Up, Key.A, Key.D, Key.Left, Key.Right, Key.S, Key.Space];

    // Buttons that take the player away from where the visit is meant to stay.
    static readonly Regex Leaving = new(@"/(menu|home|restart|skip|quit|openquit|back\w*|\w*garage\w*|close_store|next|nextlevel|skip\w*)$",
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
        if (Open(Place) is { } why) throw new InvalidOperationException(why);
    }

    string Place => options.Start == "all" ? MonkeyOptions.Starts[placeIndex % MonkeyOptions.Starts.Length] : options.Start;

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
                Console.Error.WriteLine($"{n} {what} | coins {Engine.Profile.GetInt("Coins")} stars {Engine.Profile.GetInt("TotalStars")} | {Engine.Scenes.Current.Name} at {visitSeconds:0.0} s");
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
        if (open) session.Dispose();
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

    // ---- visits and restarts ----

    /// <summary>Opens the game at <paramref name="place"/> on the run's profile; null when it came up as it should.</summary>
    string? Open(string place)
    {
        errors.Clear();
        ledger.Clear();
        clock = new ManualClock();
        bool levelLike = place.StartsWith("level:", StringComparison.Ordinal) || place is "arcade" || place.StartsWith("mission:", StringComparison.Ordinal);
        var launch = new LaunchOptions
        {
            // Not headless to the game: a player is there to close the full-screen ads, as in a window.
            Headless = false,
            ProfilePath = profilePath,
            Seed = options.Seed + Restarts,
            Clock = localNow,
            Sandbox = place == "sandbox",
            Level = place.StartsWith("level:", StringComparison.Ordinal) ? int.Parse(place[6..], CultureInfo.InvariantCulture) : null,
            Arcade = place == "arcade",
            Bonus = place == "bonus",
            Mission = place.StartsWith("mission:", StringComparison.Ordinal) ? int.Parse(place[8..], CultureInfo.InvariantCulture) : null,
            SkipSplash = place != "splash",
            // Half the level visits let the game drive, so levels get parked and paid, not only crashed.
            Autopilot = levelLike && random.Next(2) == 0,
        };
        var log = new CollectingLog(errors);
        var console = new StringWriter();
        var opened = GameSession.Open(launch, clock, log, console, out int code);
        if (opened is null)
        {
            if (damaged is { } d && code == ExitCodes.StartFailed && console.ToString().Contains(Path.GetFileName(d.File), StringComparison.Ordinal))
            {
                // A damaged settings file may stop the start, as long as it says which file; the player mends it.
                RefusedStarts++;
                Restore();
                return Open(place);
            }
            return $"the game did not start at {place} (exit {code}){Damage()}: {console.ToString().Trim()} {string.Join("; ", errors)}";
        }
        session = opened;
        open = true;
        gate = new AdPointerGate(session.AdOptions.InterstitialCloseSeconds);
        session.Engine.ErrorRaised += (component, where, error) =>
            errors.Add($"uncaught in {(component is null ? where : component.GetType().Name + "." + where)}: {error.GetType().Name}: {error.Message}");
        DebugLoging.Caught += error => errors.Add($"caught by a catch-all: {error.GetType().Name}: {error.Message}");
        Visits[place] = Visits.GetValueOrDefault(place) + 1;
        visitEventsLeft = options.EventsPerVisit <= 0 ? int.MaxValue : random.Next(options.EventsPerVisit / 2, options.EventsPerVisit * 3 / 2 + 1);
        visitSeconds = 0;
        stuckSeconds = 0;
        lastScene = null;
        giftsSeen = Engine.Profile.GetInt("GiftNo");
        foreach (var key in BalanceKeys) balances[key] = Engine.Profile.GetInt(key);
        // The first scene opens at a frame boundary: let it, so the visit starts where it was asked to.
        Frames(10);
        if (place is "garage" or "store")
        {
            Frames(50);
            string path = place == "garage" ? "Menu/mainPanel/Menu/open_Garage" : "Menu/mainPanel/Menu/OPEN_store";
            if (UiSystem.Resolve(Engine.Scenes.Current, path)?.GetComponent<UiButton>() is { } button && UiSystem.WhyNotClickable(button) is null)
                Engine.Ui.Click(button);
            Frames(30);
        }
        return null;
    }

    /// <summary>Quits the game, maybe damages a file, starts it again at the next place, and checks nothing was lost.</summary>
    string? Restart()
    {
        // A payout just made gets its moment to show before the game goes; one whose panel never came up (the
        // player quit on the panel before it) is counted, not failed.
        for (int i = 0; i < 10 && ledger.Pending > 0; i++)
        {
            Frames(60);
            SeeScreen();
            if (ledger.Unexplained(visitSeconds) is { } unexplained) return unexplained + Damage();
        }
        UnshownAtQuit += ledger.Abandon();
        var keep = Kept(Engine.Profile);
        if (Engine.Services.LocalClock is { } local) localNow = local.Now;
        session.Dispose();
        open = false;
        Restore();
        Restarts++;
        if (options.Start == "all") placeIndex++;
        string next = options.Start == "all" ? MonkeyOptions.Starts[placeIndex % MonkeyOptions.Starts.Length] : options.Start;
        if (install is not null && options.DamageFiles && random.NextDouble() < 0.35) DamageFor(next);
        if (Open(next) is { } why) return why;
        var now = Kept(Engine.Profile);
        foreach (var (key, value) in keep)
        {
            int after = now.GetValueOrDefault(key);
            if (key is "Coins" or "TotalStars" ? after != value : after < value)
                return $"\"{key}\" was {value} when the game quit and is {after} after it started again at {next}{Damage()}";
        }
        return null;
    }

    /// <summary>Balances and the keys that only grow, as a restart must keep them.</summary>
    static Dictionary<string, int> Kept(IProfileStore profile)
    {
        var kept = new Dictionary<string, int> { ["Coins"] = profile.GetInt("Coins"), ["TotalStars"] = profile.GetInt("TotalStars"), ["LevelPlayed"] = profile.GetInt("LevelPlayed") };
        for (int level = 1; level <= LevelModes.TotalLevels; level++)
        {
            kept["LevelPlayed" + level] = profile.GetInt("LevelPlayed" + level);
            kept["LevelStar" + level] = profile.GetInt("LevelStar" + level);
        }
        for (int car = 0; car < 5; car++) kept["Player" + car] = profile.GetInt("Player" + car);
        return kept;
    }

    void DamageFor(string next)
    {
        string file = next switch
        {
            _ when next.StartsWith("level:", StringComparison.Ordinal) && random.Next(2) == 0 => $"content/levels/level-{int.Parse(next[6..], CultureInfo.InvariantCulture):000}.json",
            "arcade" => "content/levels/mode-arcade.json",
            "bonus" => "content/levels/mode-bonus.json",
            _ when next.StartsWith("mission:", StringComparison.Ordinal) => $"content/levels/mode-mission-{next[8..]}.json",
            _ => random.Next(2) == 0 ? "content/settings/ads.json" : "content/settings/links.json",
        };
        string kind = FileDamage.Kinds[random.Next(FileDamage.Kinds.Length)];
        if (install!.Damage(file, kind, random)) { damaged = (file, kind); Damages++; }
    }

    void Restore()
    {
        if (damaged is { } d) install!.Restore(d.File);
        damaged = null;
    }

    string Damage() => damaged is { } d ? $" (with {d.File} damaged: {d.Kind})" : "";

    // ---- events ----

    string Act()
    {
        var input = Engine.Input;
        bool staying = visitSeconds < options.StaySeconds;
        bool driving = Engine.Scenes.Current.Name != "Main" && staying;
        if (random.NextDouble() < options.ClockMoveShare) return MoveClock();
        if (session.Ads.FullScreen is { } ad && random.Next(3) == 0)
        {
            // A player looks for the close button.
            if (AdOverlayLayout.FullScreen(ad, session.AdOptions.InterstitialCloseSeconds).CloseButton is { } close)
            {
                Tap(close.Center);
                return "tap the ad's close button";
            }
        }
        int pick = random.Next(100);
        if (driving && pick < 35)
        {
            var key = DrivingKeys[random.Next(DrivingKeys.Length)];
            int hold = random.Next(20, 240);
            input.SetKey(key, true);
            Frames(hold);
            input.SetKey(key, false);
            Frames(1);
            return $"drive: hold {key} for {hold} frames";
        }
        if (pick < 45 && Offered(staying) is { Count: > 0 } buttons)
        {
            var button = buttons[random.Next(buttons.Count)];
            string path = button.Owner.Path;
            Tap(button.Owner.GetComponent<UiRect>()!.CanvasRect.Center);
            Presses++;
            return $"press {path}";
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
            Pointer(from, true);
            for (int i = 1; i <= steps; i++) Pointer(Vector2.Lerp(from, to, i / (float)steps), true);
            Pointer(to, false);
            return $"drag {from.X:0},{from.Y:0} → {to.X:0},{to.Y:0}";
        }
        if (pick < 85)
        {
            var key = Keys[random.Next(Keys.Length)];
            if (staying && key == Key.Escape && Engine.Scenes.Current.Name == "Main") key = Key.Tab;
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

    List<UiButton> Offered(bool staying)
    {
        var all = Engine.Ui.InteractableButtons();
        if (!staying) return all;
        all.RemoveAll(b => Leaving.IsMatch(b.Owner.Path));
        return all;
    }

    string MoveClock()
    {
        if (Engine.Services.LocalClock is not ISettableLocalClock local) return "clock: cannot move";
        ClockMoves++;
        // Mostly on (an evening, a night, a week away), sometimes back (a changed system date).
        var by = random.Next(10) switch
        {
            0 => TimeSpan.FromHours(-random.Next(1, 72)),
            < 5 => TimeSpan.FromMinutes(random.Next(5, 240)),
            < 9 => TimeSpan.FromHours(random.Next(4, 30)),
            _ => TimeSpan.FromDays(random.Next(2, 10)),
        };
        local.Advance(by);
        Frames(5);
        return $"clock {(by < TimeSpan.Zero ? "" : "+")}{by.TotalHours:0.##}h to {local.Now:yyyy-MM-ddTHH:mm}";
    }

    Vector2 RandomPoint() => new(random.NextSingle() * Canvas.ReferenceSize.X, random.NextSingle() * Canvas.ReferenceSize.Y);

    void Tap(Vector2 at)
    {
        Pointer(at, true);
        Pointer(at, false);
        Frames(1);
    }

    bool pointerWasDown;

    /// <summary>One frame of the pointer, past the ads as the window lets it: a press on an ad never reaches the game.</summary>
    void Pointer(Vector2 at, bool down)
    {
        var ads = session.Ads;
        bool pressed = down && !pointerWasDown;
        pointerWasDown = down;
        if (ads.ConsentFormShown)
        {
            if (pressed && ConsentFormLayout.AnswerAt(at) is { } answer) ads.AnswerConsent(answer);
            Engine.Input.SetPointer(null, false);
        }
        else
        {
            var decision = gate.Decide(at, down, pressed, ads.FullScreen, ads.Banners);
            if (decision.CloseAd) ads.Close();
            Engine.Input.SetPointer(decision.PassPointer ? at : null, down && decision.PassPointer);
        }
        Frames(1);
    }

    void Frames(int count)
    {
        for (int i = 0; i < count; i++)
        {
            var ads = session.Ads;
            if (ads.ConsentFormShown || ads.FullScreen is not null)
            {
                // The ad covers the game: keys reach it only to close it.
                var input = Engine.Input;
                bool close = input.IsPressedNext(Key.Escape) || input.IsPressedNext(Key.Enter);
                if (ads.ConsentFormShown && close) ads.AnswerConsent(input.IsPressedNext(Key.Enter));
                else if (ads.FullScreen is { } full && close && AdOverlayLayout.FullScreen(full, session.AdOptions.InterstitialCloseSeconds).CloseButton is not null) ads.Close();
                input.ReleaseAll();
            }
            clock.Advance(Frame);
            Engine.RunFrame();
            visitSeconds += Frame;
            // The screen is read twice a second and the balances every frame, so a change is dated to its frame.
            if (i % 30 == 29) SeeScreen();
            Account();
            string scene = Engine.Scenes.Current.Name;
            if (scene != lastScene) SceneEntries[scene] = SceneEntries.GetValueOrDefault(scene) + 1;
            lastScene = scene;
            if (i % 10 == 9 || i == count - 1)
            {
                int now = Layer.Of(Engine, session.Ads);
                stuckSeconds = now != layer ? 0 : stuckSeconds + Frame * (i % 10 == 9 ? 10 : (i % 10) + 1);
                layer = now;
            }
        }
    }

    // ---- invariants ----

    string? Check()
    {
        if (Unexpected() is { } error) return error;
        var profile = Engine.Profile;
        SeeScreen();
        Account();
        foreach (var key in balances.Keys)
            if (profile.GetInt(key) is var now && now < 0) return $"\"{key}\" is {now}";
        if (ledger.Unexplained(visitSeconds) is { } unexplained) return unexplained + Damage();
        if (OutOf(profile, "LevelLoaded", 0, LevelModes.TotalLevels) is { } loaded) return loaded;
        if (OutOf(profile, "CONTROLS", 0, 2) is { } controls) return controls;
        for (int level = 1; level <= LevelModes.TotalLevels; level++)
            if (OutOf(profile, "LevelStar" + level, 0, 3) is { } stars) return stars;
        if (stuckSeconds > options.DeadEndSeconds) return TryEveryWayOut();
        return null;
    }

    /// <summary>The first error that is not a damaged file's own (which the game must name and survive).</summary>
    string? Unexpected()
    {
        foreach (var e in errors)
            if (damaged is not { } d || !e.Contains(Path.GetFileName(d.File), StringComparison.Ordinal)) return e + Damage();
        errors.Clear();
        return null;
    }

    /// <summary>Hands each change of a balance since the last look to the ledger, dated now.</summary>
    void Account()
    {
        foreach (var key in BalanceKeys)
        {
            int now = Engine.Profile.GetInt(key);
            if (now == balances[key]) continue;
            BalanceChanges++;
            ledger.Changed(key, balances[key], now, visitSeconds);
            balances[key] = now;
        }
    }

    static readonly string[] BalanceKeys = ["Coins", "TotalStars"];

    /// <summary>Every number on screen is a price or a payout the player has seen; gifts picked up in the bonus yard pay their coins.</summary>
    void SeeScreen()
    {
        int starsShown = 0;
        foreach (var canvas in Engine.Ui.Canvases)
            if (canvas.IsActiveAndEnabled) See(canvas.Owner);
        // Stars won are shown as stars, not as a number: n on screen explain a gain of up to n.
        for (int n = 1; n <= starsShown; n++) ledger.SawAmount(n, visitSeconds);
        int gifts = Engine.Profile.GetInt("GiftNo");
        if (gifts > giftsSeen) ledger.SawAmount((long)(gifts - giftsSeen) * Arcade_Mode.GiftCoins, visitSeconds);
        giftsSeen = gifts;
        // "GREAT PARKING!" (whose chest button leaves for the menu before the completion panel shows the sums) and
        // level 2's garage tutorial (which takes the completion panel's place) show no amount: a player reads them
        // as the level's usual pay and up to three stars.
        var scene = Engine.Scenes.Current;
        // A star gift in the arcade or a mission pays a star as the car takes it (it goes out, another comes in);
        // a player sees it go.
        if (scene.Name == "Level1")
        {
            var starGifts = scene.FindAllWithTag("Gift");
            foreach (var gift in giftsInView)
                if (!gift.ActiveInHierarchy) ledger.SawAmount(1, visitSeconds);
            giftsInView.Clear();
            giftsInView.AddRange(starGifts);
        }
        else giftsInView.Clear();
        if (scene.Find("HUD/GarageTutorialPanel") is { ActiveInHierarchy: true } || scene.Find("HUD/BeforeCompletePanel") is { ActiveInHierarchy: true })
        {
            ledger.SawAmount(GameManager.BaseReward + Engine.Profile.GetInt("Bonus"), visitSeconds);
            for (int n = 1; n <= 3; n++) ledger.SawAmount(n, visitSeconds);
        }

        void See(SceneObject o)
        {
            if (!o.ActiveInHierarchy) return;
            foreach (var c in o.Components)
                if (c is UiText t)
                {
                    if (t.IsDrawn) ledger.SawText(t.Text, visitSeconds);
                    // An earned star is switched on and then grows in: it counts from the moment it is on.
                    if (t.Text == "★" && o.Name.StartsWith("Star", StringComparison.Ordinal)) starsShown++;
                }
            foreach (var child in o.Children) See(child);
        }
    }

    /// <summary>
    /// Nothing has moved this layer on for a while: press each button on offer, then Esc, Enter and Backspace, and the
    /// ad's close button if there is one; the first that leads on ends the search. None: a dead end.
    /// </summary>
    string? TryEveryWayOut()
    {
        Probes++;
        int start = layer;
        // A player trying the way out gets the ads as they come, not the failure planted for the next one.
        session.Ads.NextOutcome = null;
        var tried = new List<string>();
        foreach (var b in Engine.Ui.InteractableButtons())
        {
            if (b.IsDestroyed || !b.Owner.ActiveInHierarchy) continue;
            tried.Add(b.Owner.Path);
            Tap(b.Owner.GetComponent<UiRect>()!.CanvasRect.Center);
            // Long enough for an ad asked for to load and come up.
            Frames(90);
            if (layer != start) return Unexpected();
        }
        if (session.Ads.FullScreen is { } ad && AdOverlayLayout.FullScreen(ad, session.AdOptions.InterstitialCloseSeconds).CloseButton is { } close)
        {
            Tap(close.Center);
            Frames(30);
            if (layer != start) return Unexpected();
        }
        foreach (var key in new[] { Key.Escape, Key.Enter, Key.Backspace })
        {
            Engine.Input.SetKey(key, true);
            Frames(1);
            Engine.Input.SetKey(key, false);
            Frames(30);
            if (layer != start) return Unexpected();
        }
        // Some layers move on by themselves (a countdown, a loading screen): give it as long again.
        Frames((int)(options.DeadEndSeconds * 60));
        if (layer != start) return Unexpected();
        string what = session.Ads.FullScreen is { } shown ? $"a full-screen {shown.Format} ad" : $"'{Engine.Scenes.Current.Name}'";
        return $"no way on: {what} stayed as it was for {stuckSeconds:0} s; none of {tried.Count} buttons ({string.Join(", ", tried.Take(8))}{(tried.Count > 8 ? ", …" : "")}), nor Esc, Enter or Backspace, led on{Damage()}";
    }

    static string? OutOf(IProfileStore profile, string key, int min, int max) =>
        profile.GetInt(key) is var v && (v < min || v > max) ? $"\"{key}\" is {v}, outside {min} to {max}" : null;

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
