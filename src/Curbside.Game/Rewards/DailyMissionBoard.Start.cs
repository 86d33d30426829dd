using Curbside.Game.Boot;
using Curbside.Game.Device;
using Curbside.Game.Menu;

namespace Curbside.Game.Rewards;

// What the board shows when it starts: first run, the 24-hour wait, the day reset, the cosmetic rewards won in
// missions, the video offer and the played marks. Each step is guarded alone, so one failing leaves the rest.
public partial class DailyMissionBoard
{
    // The menu when the scene has one; boards built alone open by themselves.
    Main? menu;

    protected override void OnStarted()
    {
        menu = this.Service<Main>();
        var profile = Engine.Profile;
        try { MissionBoardRules.FirstVisit(profile, Engine.Services.LocalClock.Now); }
        catch (Exception e) { DebugLog.Log(Engine, e); }
        try { timerInStart(); } catch (Exception e) { DebugLog.Log(Engine, e); }
        try { checkReward(); } catch (Exception e) { DebugLog.Log(Engine, e); }
        try { check_reward(); } catch (Exception e) { DebugLog.Log(Engine, e); }
        try { ShowVideoOffer(); } catch (Exception e) { DebugLog.Log(Engine, e); }
        try
        {
            Engine.SceneServices.Provide(this);
            for (int m = 1; m < profile.GetInt("LastMission") && m <= playedlevels.Count; m++) playedlevels[m - 1].SetActive(true);
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    /// <summary>Starts the countdown when the wait since the last start is still running.</summary>
    void timerInStart()
    {
        var profile = Engine.Profile;
        var now = Engine.Services.LocalClock.Now;
        if (!RewardDates.TryReadText(Engine, "sysStringMission", now, out var started))
        {
            RewardDates.WriteText(profile, "sysStringMission", now);
            return;
        }
        if (profile.GetInt("TimeComplete") == 1) return;
        if (started > now)
        {
            // The clock was put back: the wait starts again now, so it lasts at most a day and never goes negative.
            RewardDates.WriteText(profile, "sysStringMission", now);
            started = now;
        }
        totaltime = now - started;
        if (totaltime >= WaitBetweenMissions) profile.SetInt("TimeComplete", 1);
        else checkTime();
    }

    /// <summary>The day check: a new calendar day resets the board unless a video opened the current mission.</summary>
    void checkReward()
    {
        var profile = Engine.Profile;
        var now = Engine.Services.LocalClock.Now;
        int a = profile.GetInt("LastMission");
        if (MissionBoardRules.TurnDay(Engine, now)) missionPlayedBool = true;
        else if (profile.GetInt("LastTakenMission") == 1) return;
        else missionPlayedBool = true;

        if (missionPlayedBool && profile.GetInt("TimeComplete") == 1)
        {
            claimBtn?.SetActive(true);
            LocksMissions[a - 1].SetActive(false);
            ButtonsMission[a - 1].SetActive(true);
            missionPlayedBool = false;
        }
    }

    /// <summary>A decal, flag or colour won in a mission goes on the current vehicle, once.</summary>
    void check_reward()
    {
        var profile = Engine.Profile;
        int car = RewardMenu.CurrentVehicle(profile);
        switch (profile.GetInt("dailymissionplayed"))
        {
            case 3:
                profile.SetInt("dailymissionplayed", 0);
                profile.SetInt("Car" + car + "Decal8", 1);
                RewardMenu.SelectDecal(profile, car, 8);
                break;
            case 5:
                profile.SetInt("dailymissionplayed", 0);
                profile.SetInt("Car" + car + "Flag4", 1);
                RewardMenu.SelectFlag(profile, car, 4);
                break;
            case 6:
                profile.SetInt("dailymissionplayed", 0);
                profile.SetInt("Car" + car + "Color4", 1);
                RewardMenu.SelectColour(profile, car, 4);
                break;
        }
    }

    void ShowVideoOffer()
    {
        var profile = Engine.Profile;
        bool video = profile.GetInt("isAdButton") == 1;
        int a = profile.GetInt("LastMission");
        watchAdButton?.SetActive(video);
        LocksMissions[a - 1].SetActive(false);
        ButtonsMission[a - 1].SetActive(true);
        AdMissionIcon[a - 1].SetActive(video);
    }
}
