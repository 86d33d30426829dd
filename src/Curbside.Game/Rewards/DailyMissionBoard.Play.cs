using Curbside.Engine.Core;
using Curbside.Game.Ads;
using Curbside.Game.Boot;
using Curbside.Game.Device;
using Curbside.Game.Menu;

namespace Curbside.Game.Rewards;

// Starting the current mission, with the board's own held scene load, and opening it early for a video.
public partial class DailyMissionBoard
{
    /// <summary>The gameplay scene's slot, where every mission is played.</summary>

    /// <summary>The current mission's play button (and the board's ready button).</summary>
    public void selectMissionLevel()
    {
        try
        {
            // One press starts one load.
            if (sync is not null) return;
            Schedule(nameof(Daily_Delay), 0.1f);
            var profile = Engine.Profile;
            if (profile.GetInt("isAdButton") == 1)
            {
                watchAdDailyMission();
                return;
            }
            MissionBoardRules.Take(profile, Engine.Services.LocalClock.Now);
            loading?.SetActive(true);
            sync = Engine.Scenes.LoadInBackground(SceneSlots.Gameplay);
            sync.AllowActivation = false;
            Schedule(nameof(loadLevel), 3f);

            int a = profile.GetInt("LastMission");
            watchAdButton?.SetActive(true);
            LocksMissions[a - 1].SetActive(false);
            ButtonsMission[a - 1].SetActive(true);
            AdMissionIcon[a - 1].SetActive(true);
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    /// <summary>The small banners give way to the large one and the first interstitial while the mission loads.</summary>
    public void Daily_Delay()
    {
        try
        {
            if (this.Service<AdsManager>() is { IsDestroyed: false } ads) ads.ShowLoadingBannersAndInterstitial();
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    /// <summary>Lets the loaded mission scene replace the menu.</summary>
    public void loadLevel()
    {
        try
        {
            if (sync is not null) sync.AllowActivation = true;
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    /// <summary>Asks for the video that opens the current mission now.</summary>
    public void watchAdDailyMission()
    {
        try
        {
            if (!RewardVideos.Ask(this, VideoCondition.DailyMissionVideo)) RewardVideos.ShowNoInternet(this);
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    /// <summary>Reward of the unlock-today's-mission video: opens and starts the current mission.</summary>
    public void rewarddailymission()
    {
        try
        {
            var profile = Engine.Profile;
            lastmissioned = profile.GetInt("LastMission");
            watchAdButton?.SetActive(false);
            profile.SetInt("isAdButton", 0);
            int shown = lastmissioned > LocksMissions.Count - 1 ? 0 : lastmissioned - 1;
            if (lastmissioned >= 1 && lastmissioned <= AdMissionIcon.Count) AdMissionIcon[lastmissioned - 1].SetActive(false);
            LocksMissions[shown].SetActive(false);
            ButtonsMission[shown].SetActive(true);
            try { StopRoutine(timer); } catch (Exception) { }
            timer = null;
            if (hours is not null) hours.Text = "00";
            if (mins is not null) mins.Text = "00";
            if (secs is not null) secs.Text = "00";
            RewardDates.WriteText(profile, "sysStringMission", Engine.Services.LocalClock.Now);
            profile.SetInt("TimeComplete", 1);
            profile.SetInt("AdReward", 1);
            profile.SetInt("LastTakenMission", 0);
            selectMissionLevel();
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    /// <summary>The menu's daily-mission button: shows the board scrolled to the current mission.</summary>
    public void openDailyMissionPanel()
    {
        try
        {
            if (dailyMissionPanel is not null) Open(dailyMissionPanel);
            DailyMission_Scroller_Setting(Engine.Profile.GetInt("LastMission"));
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    // Through the menu's panels when there is a menu, so its cover rules (the settings button) hold.
    void Open(SceneObject board)
    {
        if (menu is { IsDestroyed: false }) menu.OpenBoard(board);
        else board.SetActive(true);
    }

    void Close(SceneObject board)
    {
        if (menu is { IsDestroyed: false }) menu.CloseBoard(board);
        else board.SetActive(false);
    }

    public void closeDailyMissionPanel()
    {
        try { if (dailyMissionPanel is not null) Close(dailyMissionPanel); }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    /// <summary>Scrolls the board so mission <paramref name="day"/> is in view; any other number leaves it where it is.</summary>
    public void DailyMission_Scroller_Setting(int day)
    {
        float? value = day switch
        {
            1 or 2 => 0f,
            3 => 0.5100002f,
            4 => 0.9790001f,
            5 or 6 or 7 => 1f,
            _ => null,
        };
        if (value is { } v && dailymissioin_Scroller is { } bar) bar.Value = v;
    }
}
