/*
 * Plays the single moves of the run. Act draws one weighted move from the seeded random, carries
 * it out and returns the words Run puts in its trace, history and failure reports. Taps and drags
 * go through Pointer, where the consent form and ads come first, and game time passes only in
 * Frames, which also keeps the visit's bookkeeping. The moves share one random, so adding or
 * reordering a draw changes what a seed plays.
 */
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

/// <summary>The careless player: presses, taps, drags, keys, drives, waits, clock moves, and the frames they take.</summary>
public sealed partial class MonkeyRun
{
    string Act()
    {
        var input = Engine.Input;
        // Once StaySeconds have passed, driving stops and Offered no longer hides the buttons that
        // leave.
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
        // One draw against rising limits: while driving, 0–34 drives, 35–44 presses a button,
        // 45–54 taps, 55–61 drags, 62–84 uses a key, 85–89 scripts the next ad and 90–99 waits.
        // Otherwise the press takes 0–44, and with no button on offer its share falls through to
        // the tap.
        int pick = random.Next(100);
        if (driving && pick < 35)
        {
            var key = DrivingKeys[random.Next(DrivingKeys.Length)];
            int hold = random.Next(20, 240);
            input.SetKey(key, true);
            Frames(hold);
            input.SetKey(key, false);
            // One more frame lets the game see the key up before the next event.
            Frames(1);
            return $"drive: hold {key} for {hold} frames";
        }
        if (pick < 45 && Offered(staying) is { Count: > 0 } buttons)
        {
            var button = buttons[random.Next(buttons.Count)];
            string path = button.Owner.Path;
            var selectedBefore = Engine.Ui.Selected;
            Tap(button.Owner.GetComponent<UiRect>()!.CanvasRect.Center);
            Presses++;
            // A panel on top takes the press, as it would a player's.
            return Engine.Ui.Selected is { } took && took != selectedBefore && took != button && !took.IsDestroyed
                ? $"press {path} (landed on {took.Owner.Path})" : $"press {path}";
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
            // With 4 steps the pointer is held at 25, 50, 75 and 100% of the way, so the release
            // comes where the drag ended.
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
        // Only the end of the path is matched: open_Garage goes, OPEN_store stays.
        all.RemoveAll(b => Leaving.IsMatch(b.Owner.Path));
        return all;
    }

    /// <summary>
    /// Moves the local date, not the clock that Frames advances: one time in ten back 1–71 hours,
    /// four on by 5–239 minutes, four on by 4–29 hours, one on by 2–9 days.
    /// </summary>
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
        // Only the first frame down is a press, so a drag sliding onto a consent answer does not
        // give it.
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

    /// <summary>
    /// The frame counter starts afresh on each call, so a call under 30 frames does not read the
    /// screen here.
    /// </summary>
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
                // Callers set a key once before Frames, so this ends the hold for good, even if
                // the ad closes before the count is up.
                input.ReleaseAll();
            }
            clock.Advance(Frame);
            Engine.RunFrame();
            visitSeconds += Frame;
            // The screen is read twice a second and the balances every frame, so a change is dated to its frame.
            if (i % 30 == 29) SeeScreen();
            Account();
            string scene = Engine.Scenes.Current.Name;
            // Open clears lastScene, so a visit's first scene counts even if the visit before
            // ended in it.
            if (scene != lastScene) SceneEntries[scene] = SceneEntries.GetValueOrDefault(scene) + 1;
            lastScene = scene;
            if (i % 10 == 9 || i == count - 1)
            {
                int now = Layer.Of(Engine, session.Ads);
                // Adds just the frames since the last look: a call of 25 adds 10, 10 and then 5. A
                // changed layer starts again from zero.
                stuckSeconds = now != layer ? 0 : stuckSeconds + Frame * (i % 10 == 9 ? 10 : (i % 10) + 1);
                layer = now;
            }
        }
    }
}
