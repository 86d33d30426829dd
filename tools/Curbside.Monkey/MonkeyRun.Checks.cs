using System.Globalization;
using System.Numerics;
using System.Text.RegularExpressions;
using Curbside.Desktop.Automation;
using Curbside.Engine.Ads.Overlay;
using Curbside.Engine.Core;
using Curbside.Engine.Input;
using Curbside.Engine.Platform;
using Curbside.Engine.UI;
using Curbside.Game.Level;
using Curbside.Game.Level.Completion;
using Curbside.Game.Modes;
using Curbside.Game.Profile;

namespace Curbside.Monkey;

/// <summary>The invariants checked after every event, the screen read for the ledger, and the search for a way on.</summary>
public sealed partial class MonkeyRun
{
    string? Check()
    {
        if (Unexpected() is { } error) return error;
        var profile = Saved;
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
            int now = Saved.GetInt(key);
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
        if (gifts > giftsSeen) ledger.SawAmount((long)(gifts - giftsSeen) * ArcadeMode.GiftCoins, visitSeconds);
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
            ledger.SawAmount(LevelCompletion.BaseReward + Engine.Profile.GetInt("Bonus"), visitSeconds);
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
}
