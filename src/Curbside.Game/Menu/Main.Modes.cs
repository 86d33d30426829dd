using System.Globalization;
using Curbside.Engine.Animations;
using Curbside.Engine.Core;
using Curbside.Engine.UI;
using Curbside.Game.Ads;
using Curbside.Game.Boot;
using Curbside.Game.Device;
using Curbside.Game.Modes;
using Curbside.Game.Profile;
using Curbside.Game.Rewards;

namespace Curbside.Game.Menu;

// The mode panel: four level modes, the arcade and the bonus level; the locks, their automatic opening and
// their unlocking by coins or rewarded videos.
public partial class Main
{
    /// <summary>Coins that open lock 1 to 4.</summary>
    static readonly int[] ModeCoinPrices = [5000, 10000, 15000, 20000];

    /// <summary>Rewarded videos that open lock 1 to 4.</summary>
    static readonly int[] ModeVideoCounts = [1, 1, 1, 2];

    [UiRef("mode_panel/Mode1_Lock")] public SceneObject Mode1_Lock = null!;
    [UiRef("mode_panel/Mode2_Lock")] public SceneObject Mode2_Lock = null!;
    [UiRef("mode_panel/Mode3_Lock")] public SceneObject Mode3_Lock = null!;
    [UiRef("mode_panel/arcadeModeLock")] public SceneObject arcadeModeLock = null!;
    [UiRef("BonusAdPanel")] public SceneObject BonusAdPanel = null!;
    [UiRef("mode_panel/notCoinsMode")] public SceneObject notCoinsMode = null!;

    /// <summary>The videos each lock still needs, shown on the lock.</summary>
    [UiRef("mode_panel/Mode1_Lock/Videos", "mode_panel/Mode2_Lock/Videos", "mode_panel/Mode3_Lock/Videos", "mode_panel/arcadeModeLock/Videos")]
    public UiText[] adModes = [];

    public MenuNotices disclaimor_setting = new();

    /// <summary>The mode whose list is open (1 to 4, 5 for the arcade).</summary>
    public int currentMode;

    /// <summary>The lock whose video is pending.</summary>
    public int modetype;

    LevelListPage LevelScreen => levelPanel!.GetComponent<LevelListPage>()!;

    public void deactivate_ModeLock()
    {
        try
        {
            var p = Engine.Profile;
            if (p.GetInt("LevelPlayed40") == 1) Mode1_Lock.SetActive(false);
            if (p.GetInt("LevelPlayed60") == 1) Mode2_Lock.SetActive(false);
            if (p.GetInt("LevelPlayed135") == 1) Mode3_Lock.SetActive(false);
            if (p.GetInt("LevelPlayed165") == 1 || p.GetInt("LevelPlayed164") == 1) arcadeModeLock.SetActive(false);
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    public void setArcadeModeLock()
    {
        try { arcadeModeLock.SetActive(played_lvl <= 134); }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    public void Mode1_btn() => OpenModeList(1);
    public void Mode2_btn() => OpenModeList(2);
    public void Mode3_btn() => OpenModeList(3);
    public void Mode4_btn() => OpenModeList(4);

    void OpenModeList(int mode)
    {
        try
        {
            var p = Engine.Profile;
            string key = "LevelPlayedMode" + mode;
            currentMode = mode;
            int progress = p.GetInt(key);
            // Mode 4 once counted within the mode: a small value becomes a level number (1 is level 135).
            if (mode == 4 && progress is >= 1 and <= 99)
            {
                p.SetInt(key, progress + 134);
            }
            // Levels passed while no mode was selected (a level started straight away) count too.
            progress = ModeProgress.Reached(p, mode);
            int first = mode == 1 ? 1 : LevelModes.Base(mode);
            for (int a = first; a < progress; a++) p.SetInt("LevelPlayed" + a, 1);
            Get_Mode(mode, progress);
            var screen = LevelScreen;
            CrossScene.Of(Engine).mode_Level_Limit = LevelModes.Limit(mode);
            screen.next_Value = LevelModes.Base(mode);
            screen.mode_start_val = LevelModes.Base(mode);
            screen.mode_click();
            Open(levelPanel!);
            // The list looks down on the car from above.
            Level_sel_Cam?.SetActive(true);
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    public void openModeUnlockPanel(int lockNumber)
    {
        try
        {
            if (lockNumber is < 1 or > 4) return;
            Mode_Disclaimor_watchvideo(lockNumber - 1);
            adModes[lockNumber - 1].Text = VideosLeft(lockNumber, Engine.Profile.GetInt("AdcountMode" + lockNumber));
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    static string VideosLeft(int lockNumber, int watched) => (ModeVideoCounts[lockNumber - 1] - watched).ToString(CultureInfo.InvariantCulture);

    public void Mode_Disclaimor_watchvideo(int index)
    {
        try
        {
            var d = disclaimor_setting;
            foreach (var b in d.Rewards_Btn) b.SetActive(false);
            foreach (var b in d.Rewards_Coins_Btn) b.SetActive(false);
            ShowLayer(d.Mode_Unlock_Panel);
            d.Rewards_Btn[index].SetActive(true);
            d.Rewards_Coins_Btn[index].SetActive(true);
            d.Mode_Unlock_txt.Text = d.Mode_Unlock_Text[index];
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    /// <summary>The notice's close button.</summary>
    public void closeModeUnlockPanel()
    {
        try { HideLayer(disclaimor_setting.Mode_Unlock_Panel); }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    public int getModeCoinValue(int lockNumber) => ModeCoinPrices[lockNumber - 1];

    public void unlockModeByCoins(int lockNumber)
    {
        try
        {
            var p = Engine.Profile;
            int price = getModeCoinValue(lockNumber);
            var wallet = new Profile.Wallet(p);
            if (!wallet.SpendCoins(price))
            {
                Cancel(nameof(hideInfoMode));
                notCoinsMode.SetActive(true);
                Schedule(nameof(hideInfoMode), 1.5f);
                return;
            }
            coins.RollUp(wallet.Coins);
            OpenLock(lockNumber);
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    public void hideInfoMode()
    {
        try { notCoinsMode.SetActive(false); }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    public void unlockModesByAds(int lockNumber)
    {
        try
        {
            modetype = lockNumber;
            AskForVideo(VideoCondition.isUnlockModeAds);
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    /// <summary>The reward of a mode video: counts it and opens the lock once enough have been watched.</summary>
    public void unlockingModesByAds()
    {
        try
        {
            var p = Engine.Profile;
            int k = modetype;
            int count = p.GetInt("AdcountMode" + k) + 1;
            p.SetInt("AdcountMode" + k, count);
            adModes[k - 1].Text = VideosLeft(k, count);
            if (k == 2)
            {
                // Counted for achievement 18, which looks again at once.
                p.SetInt("wizard", p.GetInt("wizard") + 1);
                this.Service<Achievements>()?.checkAchievement18();
            }
            if (count == ModeVideoCounts[k - 1])
            {
                HideLayer(disclaimor_setting.Mode_Unlock_Panel);
                OpenLock(k);
            }
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    void OpenLock(int lockNumber)
    {
        switch (lockNumber)
        {
            case 1: unlockModes1(); break;
            case 2: unlockModes2(); break;
            case 3: unlockModes3(); break;
            case 4: unlockModes4(); break;
        }
    }

    public void unlockModes1() => Unlock(40, ("LevelPlayedMode2", 40));
    public void unlockModes2() => Unlock(60, ("LevelPlayedMode3", 60));
    public void unlockModes3() => Unlock(135, ("LevelPlayedMode4", 135));
    public void unlockModes4() => Unlock(165, null);

    void Unlock(int lastLevelBefore, (string Key, int Value)? progress)
    {
        try
        {
            var p = Engine.Profile;
            p.SetInt("LevelPlayed" + lastLevelBefore, 1);
            // The opened mode starts at its base, or where the player already is in it.
            if (progress is var (key, value) && value > p.GetInt(key)) p.SetInt(key, value);
            HideLayer(disclaimor_setting.Mode_Unlock_Panel);
            deactivate_ModeLock();
            unlockLevel();
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    /// <summary>
    /// The arcade run: the held load with the arcade's keys. The arcade rules are a later feature; until then the
    /// gameplay scene plays it as a normal level.
    /// </summary>
    public void Select_Arcade_Mode() => StartSpecialRun(p =>
    {
        p.SetInt("Arcade_Mode", 1);
        p.SetInt("Bonus_level", 0);
        p.SetInt("MissionLoaded", 0);
    });

    public void Select_Bonus_Level() => StartSpecialRun(p =>
    {
        p.SetInt("Bonus_level", 1);
        p.SetInt("Arcade_Mode", 0);
        p.SetInt("MissionLoaded", 0);
        p.SetString("sysString", Curbside.Engine.Platform.LocalClockText.Format(Engine.Services.LocalClock.Now));
        p.SetInt("GiftNo", 0);
    });

    public void openBonusAdPanel()
    {
        try { ShowLayer(BonusAdPanel); }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    public void closeBonusAdPanel()
    {
        try { HideLayer(BonusAdPanel); }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    public void WatchVideo_UnlockBonusMode()
    {
        try { AskForVideo(VideoCondition.bonus_ad_bool); }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    /// <summary>The bonus video's reward: the bonus level may be played now.</summary>
    public void rewardBonusLevel()
    {
        try
        {
            HideLayer(BonusAdPanel);
            Engine.Profile.SetInt("BonusReady", 1);
            this.Service<BonusLevelTimer>()?.ShowReady();
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }
}
