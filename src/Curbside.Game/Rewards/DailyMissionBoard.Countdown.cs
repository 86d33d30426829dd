using System.Collections;
using System.Globalization;
using Curbside.Engine.Core;
using Curbside.Game.Device;

namespace Curbside.Game.Rewards;

// The countdown to the next mission, one tick a second of game time.
public partial class DailyMissionBoard
{
    /// <summary>Sets the countdown from the time elapsed since the wait began, and starts it.</summary>
    public void checkTime()
    {
        try
        {
            hrs = 23 - totaltime.Hours;
            mns = 59 - totaltime.Minutes;
            sec = 59 - totaltime.Seconds;
            ShowCountdown();
            countdown?.SetActive(true);
            StopRoutine(timer);
            timer = StartRoutine(timerBonusMain());
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    /// <summary>One tick, then the next: the minutes run 59 to 1 and wrap while the hours drop.</summary>
    public IEnumerator timerBonusMain()
    {
        while (true)
        {
            yield return Wait.Seconds(1f);
            bool ended = false;
            try
            {
                if (sec == 0)
                {
                    mns--;
                    sec = 60;
                    // A countdown that starts at 0 minutes would otherwise run below zero and never end.
                    if (mns <= 0)
                    {
                        hrs--;
                        mns = 59;
                        if (hrs < 0)
                        {
                            Engine.Profile.SetInt("TimeComplete", 1);
                            ended = true;
                        }
                    }
                }
                sec--;
                ShowCountdown();
                if (ended) WaitOver();
            }
            catch (Exception e)
            {
                DebugLog.Log(Engine, e);
                ended = true;
            }
            if (ended)
            {
                timer = null;
                yield break;
            }
        }
    }

    void ShowCountdown()
    {
        if (hours is not null) hours.Text = hrs.ToString(CultureInfo.InvariantCulture);
        if (mins is not null) mins.Text = mns.ToString(CultureInfo.InvariantCulture);
        if (secs is not null) secs.Text = sec.ToString(CultureInfo.InvariantCulture);
    }

    // The wait ran out while the board is up: the countdown gives way to the ready button if the day allows play.
    void WaitOver()
    {
        countdown?.SetActive(false);
        if (Engine.Profile.GetInt("LastTakenMission") != 1) checkReward();
    }
}
