using System.Collections;
using System.Globalization;
using Curbside.Engine.Core;
using Curbside.Engine.Platform;
using Curbside.Engine.UI;
using Curbside.Game.Device;
using Curbside.Game.Rewards;

namespace Curbside.Game.Modes;

/// <summary>
/// The bonus level's three-hour wait, on the menu's bonus button: the ready mark while it may be played, else the
/// lock with the hours, minutes and seconds left. The wait runs from "sysString", the local time the last bonus
/// run was entered (see <see cref="RewardDates"/> for its form).
/// </summary>
public partial class BonusLevelTimer : Component
{

    public static readonly TimeSpan WaitTime = TimeSpan.FromHours(3);

    public DateTime Currentsystemtime;
    public DateTime OldSystemTime;
    public TimeSpan totaltime;

    [UiRef("Ready")] public SceneObject? ready;
    [UiRef("Lock")] public SceneObject? timerLock;
    [UiRef("Lock/Pill/Time/Hours")] public UiText? hours;
    [UiRef("Lock/Pill/Time/Mins")] public UiText? mins;
    [UiRef("Lock/Pill/Time/Secs")] public UiText? secs;

    public RoutineHandle? timer;
    public int hrs, mns, sec;

    protected override void OnCreated() => Engine.SceneServices.Provide(this);

    protected override void OnDestroyed()
    {
        Engine.SceneServices.Withdraw(this);
    }

    protected override void OnStarted()
    {
        try { Schedule(nameof(timerInStart), 0.1f); }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    DateTime Now => Engine.Services.LocalClock.Now;

    /// <summary>Available or waiting: a first visit opens the level; within three hours of the last entry the lock counts down.</summary>
    public void timerInStart()
    {
        try
        {
            var profile = Engine.Profile;
            if (profile.GetInt("BonusReady") == 1 && profile.HasKey("sysString")) return;
            Currentsystemtime = Now;
            // A hand-edited date reads as absent (one log line), as a first visit.
            if (RewardDates.TryReadText(Engine, "sysString", Currentsystemtime, out OldSystemTime))
            {
                if (OldSystemTime > Currentsystemtime)
                {
                    // The clock was put back: the wait starts again now, so it lasts at most three hours.
                    OldSystemTime = Currentsystemtime;
                    RewardDates.WriteText(profile, "sysString", Currentsystemtime);
                }
                totaltime = Currentsystemtime - OldSystemTime;
                if (totaltime <= WaitTime)
                {
                    ready?.SetActive(false);
                    timerLock?.SetActive(true);
                    checkTime();
                    Show();
                    StopRoutine(timer);
                    timer = StartRoutine(timerBonusMain());
                    return;
                }
            }
            else
            {
                RewardDates.WriteText(profile, "sysString", Now);
            }
            Open();
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    /// <summary>
    /// The time left as shown: three hours less the time waited, less the second the first step takes. It is
    /// worked out from the clock each time, so the display never drifts, never shows a negative part and
    /// reaches 0:0:0 just as the wait ends.
    /// </summary>
    public void checkTime()
    {
        var left = WaitTime - totaltime - TimeSpan.FromSeconds(1);
        if (left < TimeSpan.Zero) left = TimeSpan.Zero;
        hrs = (int)left.TotalHours;
        mns = left.Minutes;
        sec = left.Seconds;
    }

    /// <summary>One step a second until more than three hours have passed since the entry.</summary>
    public IEnumerator timerBonusMain()
    {
        while (true)
        {
            yield return Wait.Seconds(1f);
            totaltime = Now - OldSystemTime;
            if (totaltime > WaitTime)
            {
                Open();
                yield break;
            }
            checkTime();
            Show();
        }
    }

    void Show()
    {
        if (hours is not null) hours.Text = hrs.ToString(CultureInfo.InvariantCulture);
        if (mins is not null) mins.Text = mns.ToString(CultureInfo.InvariantCulture);
        if (secs is not null) secs.Text = sec.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The video unlock: the ready mark at once; a countdown under way still runs to its end.</summary>
    public void ShowReady()
    {
        ready?.SetActive(true);
        timerLock?.SetActive(false);
    }

    void Open()
    {
        Engine.Profile.SetInt("BonusReady", 1);
        ready?.SetActive(true);
        timerLock?.SetActive(false);
    }
}
