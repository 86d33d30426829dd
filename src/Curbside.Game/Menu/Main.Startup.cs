using System.Globalization;
using Curbside.Engine.Animations;
using Curbside.Engine.Core;
using Curbside.Engine.UI;
using Curbside.Game.Ads;
using Curbside.Game.Boot;
using Curbside.Game.Device;
using Curbside.Game.Level.Aids;
using Curbside.Game.Modes;
using Curbside.Game.Rewards;

namespace Curbside.Game.Menu;

// The menu's start-up in three stages (first frame, +0.01 s, +0.03 s), the arrival from a level and the
// daily reward's hand-back.
public partial class Main
{
    public const float FirstStageDelay = 0.01f;
    public const float SecondStageDelay = 0.03f;

    protected override void OnStarted()
    {
        try
        {
            if (CrossScene.Of(Engine).AppOpen_ads)
            {
                CrossScene.Of(Engine).AppOpen_ads = false;
                Ads?.ShowAppOpenAd();
            }
            SetWatchedVideosText();
            CheckForRemoveAdsButton();
            deactivate_ModeLock();
            Time.TimeScale = 1f;
            Schedule(nameof(startsubmethod1), FirstStageDelay);
            Schedule(nameof(CheckBonusWait), BonusCheckDelay);
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
        try { Schedule(nameof(startsubmethod2), SecondStageDelay); }
        catch (Exception e) { DebugLog.Log(Engine, e); }
        try
        {
            Ads?.ShowMenuBanners();
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    const float BonusCheckDelay = 0.1f;

    // The bonus button sits on the mode panel, which starts hidden; the wait is worked out when the menu
    // starts all the same, so a wait that ended is counted at once and a first visit is dated now.
    public void CheckBonusWait()
    {
        try { Owner.Scene.FindComponent<BonusLevelTimer>(includeInactive: true)?.timerInStart(); }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    public void startsubmethod1()
    {
        try
        {
            var p = Engine.Profile;
            p.SetInt("Car0Decal0", 1);
            p.SetInt("Car0Flag0", 1);
            p.SetInt("notfirsttime", 1);
            p.SetInt("Player0", 1);
            // The onboarding (a later feature) resumes here when it is in the scene.
            if (p.GetInt("LevelPlayedMode1") >= 130) p.SetInt("LevelPlayedMode1", 0);
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    public void startsubmethod2()
    {
        // Unguarded on purpose: without the older grid's locks the whole stage ends here.
        CrossScene.Of(Engine).totalLevel = locks.Count + 1;
        try
        {
            var p = Engine.Profile;
            coins.Text = p.GetInt("Coins").ToString(CultureInfo.InvariantCulture);
            startext.Text = p.GetInt("TotalStars").ToString(CultureInfo.InvariantCulture);
            if (CrossScene.Of(Engine).check_Daily_mission) CrossScene.Of(Engine).check_Daily_mission = false;
            else
            {
                // Counting up to the player's own balances, never through anyone else's.
                coins.RollUp(0, p.GetInt("Coins"), 2f);
                startext.RollUp(0, p.GetInt("TotalStars"), 2f);
            }
            p.SetInt("Arcade_Mode", 0);
            p.SetInt("TryPlayer", -1);
            showLastSelectedCar();
            check_FromGamePlay();
            if (!CrossScene.Of(Engine).isMainOnce)
            {
                Settings.ShowSoundOn();
                CrossScene.Of(Engine).isMainOnce = true;
            }
            if (!p.HasKey("CONTROLS")) p.SetInt("CONTROLS", 0);
            MAIN_Cam?.SetActive(true);
            PlayCamera("CameraAnimBack", "GarageFloorReset");
            Level_sel_Cam?.SetActive(false);
            if (p.GetInt("evensession") % 2 == 0 && p.GetInt("Garage_Tutorial") == 5)
            {
                this.Service<DailyReward>()?.SetHandBack(close_StartPanel);
                MAIN_Cam?.SetActive(true);
                MainPanel.SetActive(true);
            }
            played_lvl = p.GetInt("LevelPlayed");
            if (p.GetInt("garagebtnclick") == 1)
            {
                open_Garage();
                MainPanel.SetActive(false);
                p.SetInt("garagebtnclick", 0);
            }
            else openModePanel();
            Ads?.ShowSmallBannerTop();
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    public void showLastSelectedCar()
    {
        try
        {
            var p = Engine.Profile;
            carIndex = p.HasKey("Player") ? p.GetInt("Player") : 0;
            ShowCar(carIndex);
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    void ShowCar(int index)
    {
        for (int i = 0; i < cars.Count; i++) cars[i].SetActive(false);
        cars[index].SetActive(true);
    }

    /// <summary>
    /// The arrival through a level's chest: the main panel and camera step aside. The chest's own panel (a later
    /// feature) opens over the menu here; until then a plain card hands the player back to the main panel.
    /// </summary>
    public void check_FromGamePlay()
    {
        try
        {
            if (Engine.Profile.GetInt("Garage_Tutorial") == 4 || !CrossScene.Of(Engine).From_GamePlay) return;
            if (settingbtn.GetComponent<UiButton>() is { } b) b.Interactable = false;
            MAIN_Cam?.SetActive(false);
            Open(chestPanel);
            MainPanel.SetActive(false);
            practicehand.SetActive(false);
            Glow_chestbtn.SetActive(false);
            firsttimeentering();
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    public void firsttimeentering()
    {
        try
        {
            if (Engine.Profile.GetInt("notfirsttime") == 0) return;
            blurpannelchest2.SetActive(false);
            blurpannelchest3.SetActive(false);
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    /// <summary>The chest card's button: back to the main panel and its camera.</summary>
    public void closeChestPanel()
    {
        try
        {
            MAIN_Cam?.SetActive(true);
            ShowMain();
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    /// <summary>Called by the daily reward when its panel closes on day 1 with the hand-back flag set.</summary>
    public void close_StartPanel()
    {
        try
        {
            if (!CrossScene.Of(Engine).Garage_Click)
            {
                MAIN_Cam?.SetActive(true);
                MainPanel.SetActive(true);
            }
            OnBoarding_Onstart();
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
        try { Ads?.ShowSmallBannerTop(); }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    // The onboarding is a later feature; it is resumed from here once it is in the menu.
    public void OnBoarding_Onstart() { }

    public void DailyRewardClose()
    {
        try
        {
            this.Service<DailyReward>()?.dailyrewardPanel?.SetActive(false);
            MainPanel.SetActive(true);
            MAIN_Cam?.SetActive(true);
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

}
