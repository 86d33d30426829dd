using Curbside.Engine.UI;
using Curbside.Game.Boot;
using Curbside.Game.Device;

namespace Curbside.Game.Rewards;

// The daily check: once per calendar day of a run, when the panel starts, decide which day (if any) is on
// offer today. A run left open past midnight offers the next day's gift on its next visit to the menu.
public partial class DailyReward
{
    protected override void OnStarted()
    {
        var cross = CrossScene.Of(Engine);
        var today = Engine.Services.LocalClock.Now.Date;
        if (cross.DailyCheckDone && cross.DailyCheckDay == today) return;
        cross.DailyCheckDone = true;
        cross.DailyCheckDay = today;
        try { DailyCheck(); }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    void DailyCheck()
    {
        var profile = Engine.Profile;
        var now = Engine.Services.LocalClock.Now;
        if (!RewardDates.TryReadCode(Engine, "PlayDate", now, out var played))
        {
            // A hand-edited date keeps the calendar's place; only a profile without one starts at day 1.
            if (!profile.HasKey("PlayDate") || profile.GetInt("LastTaken") < 1) profile.SetInt("LastTaken", 1);
            RewardDates.WriteCode(profile, "PlayDate", now);
            played = now;
        }
        int index = Math.Max(1, profile.GetInt("LastTaken"));

        if (!TurnDay(profile, now, played) && profile.GetInt("DayRewardTaken") == 1) return;

        // Day 1 comes at once; the rest wait for the garage tutorial to be done.
        if (index == 1 || profile.GetInt("Garage_Tutorial") == 5) giveGift(index);
    }

    // A new calendar day since the last one played: today's gift may be taken again.
    static bool TurnDay(Engine.Platform.IProfileStore profile, DateTime now, DateTime played)
    {
        if (!RewardDates.IsNewDay(now, played)) return false;
        RewardDates.WriteCode(profile, "PlayDate", now);
        profile.SetInt("DayRewardTaken", 0);
        profile.SetInt("BonusLevelPlayCount", 0);
        return true;
    }

    /// <summary>True when today's day is on offer and not yet claimed.</summary>
    public bool IsOffered => dailyrewardPanel is { ActiveSelf: true } && dayy >= 1 && dayy <= CalendarDays
        && claimBtns[dayy - 1].ActiveSelf;

    /// <summary>Shows day <paramref name="d"/> on offer: its card and its claim button only.</summary>
    public void giveGift(int d)
    {
        try
        {
            // Past the seventh day there is nothing left to give, so the calendar stays shut.
            if (d > CalendarDays) return;
            dayy = d;
            ShowCalendar(d - 1, note: "Your day {0} gift is ready. Claim it!", day: d);
            rewards[d - 1].SetActive(true);
            claimBtns[d - 1].SetActive(true);
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    /// <summary>The calendar as it stands, for the menu's daily-reward button: today's day if it is still to claim, else the days taken.</summary>
    public void openDailyReward()
    {
        try
        {
            var profile = Engine.Profile;
            // The day may have turned since the menu opened.
            var now = Engine.Services.LocalClock.Now;
            if (RewardDates.TryReadCode(Engine, "PlayDate", now, out var played)) TurnDay(profile, now, played);
            int next = Math.Max(1, profile.GetInt("LastTaken"));
            bool open = profile.GetInt("DayRewardTaken") != 1 && next <= CalendarDays
                && (next == 1 || profile.GetInt("Garage_Tutorial") == 5);
            if (open)
            {
                giveGift(next);
                return;
            }
            ShowCalendar(next - 1, next > CalendarDays ? "All seven gifts are yours. Well driven!" : "Today's gift is collected. See you tomorrow!");
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    /// <summary>The panel with the days taken ticked, a note under them, and no card, claim or offer up yet.</summary>
    /// <param name="note">The note, or with <paramref name="day"/> its format.</param>
    void ShowCalendar(int daysTaken, string note, int? day = null)
    {
        dailyrewardPanel?.SetActive(true);
        foreach (var card in rewards) card.SetActive(false);
        foreach (var button in claimBtns) button.SetActive(false);
        foreach (var offer in rewardsonad) offer.SetActive(false);
        foreach (var button in rewardbuttons) button.SetActive(false);
        for (int i = 0; i < takenMarks.Count; i++) takenMarks[i].SetActive(i < daysTaken);
        comeBack?.SetActive(true);
        if (comeBack?.GetComponent<UiText>() is { } text)
        {
            if (day is { } n) text.SetFormat(note, n);
            else text.Text = note;
        }
    }
}
