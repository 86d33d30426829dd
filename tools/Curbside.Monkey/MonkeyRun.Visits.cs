using System.Globalization;
using System.Numerics;
using System.Text.RegularExpressions;
using Curbside.Desktop.Automation;
using Curbside.Engine.Ads.Overlay;
using Curbside.Engine.Core;
using Curbside.Engine.Input;
using Curbside.Engine.Platform;
using Curbside.Engine.UI;
using Curbside.Game.Device;
using Curbside.Game.Level.Autopilot;
using Curbside.Game.Profile;

namespace Curbside.Monkey;

/// <summary>Visits: the game opened at a place, quit and started again on the same profile, files damaged between.</summary>
public sealed partial class MonkeyRun
{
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
        DebugLog.WatchCaught(session.Engine, error => errors.Add($"caught by a catch-all: {error.GetType().Name}: {error.Message}"));
        Visits[place] = Visits.GetValueOrDefault(place) + 1;
        visitEventsLeft = options.EventsPerVisit <= 0 ? int.MaxValue : random.Next(options.EventsPerVisit / 2, options.EventsPerVisit * 3 / 2 + 1);
        visitSeconds = 0;
        stuckSeconds = 0;
        lastScene = null;
        giftsSeen = Engine.Profile.GetInt("GiftNo");
        foreach (var key in BalanceKeys) balances[key] = Saved.GetInt(key);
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
        // Quit as the window's close does: a level won in the seconds before its payout is paid now. Disposing
        // alone is a kill, which drops the held completion by design.
        Engine.Quit();
        var keep = Kept(Saved);
        if (Engine.Services.LocalClock is { } local) localNow = local.Now;
        session.Dispose();
        open = false;
        Restore();
        Restarts++;
        if (options.Start == "all") placeIndex++;
        string next = options.Start == "all" ? MonkeyOptions.Starts[placeIndex % MonkeyOptions.Starts.Length] : options.Start;
        if (install is not null && options.DamageFiles && random.NextDouble() < 0.35) DamageFor(next);
        if (Open(next) is { } why) return why;
        var now = Kept(Saved);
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
}
