using System.Globalization;
using Curbside.Engine.Platform;
using Curbside.Game.Ads;
using Curbside.Game.Boot;
using Curbside.Game.Device;
using Curbside.Game.Editor;
using Curbside.Game.Level.Flow;
using Curbside.Game.Level.Ghosts;
using Curbside.Game.Level.Keys;
using Curbside.Game.Level.PlayTime;
using Curbside.Game.Profile;

namespace Curbside.Game.Level;

// What a full bar leads to: progress, stars, coins and the completion panels.
public partial class GameManager
{
    public const int BaseReward = 400;

    /// <summary>Delayed call 4 s after the bar fills.</summary>
    public void Completed()
    {
        var profile = Engine.Profile;
        try
        {
            LevelProgress.Raise(Engine, ProgressAfterCompletion(profile));
            Garage_Tutorial();
            if (CamCamera() is { } camera) camera.Enabled = false;
            CrossScene.Of(Engine).Parked = false;
            ActiveCompleteStars();
            try { this.Service<PlayTimeCounter>()?.Stop(); }
            catch (Exception e) { DebugLog.Log(Engine, e); }
            if (Vehicle() is { } vehicle)
            {
                vehicle.EngineSoundMaxVolume = 0f;
                vehicle.EngineSoundMinVolume = 0f;
            }
            PayLevelReward(profile);
            AdCards?.callAds(WinCards);
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }

        ReleaseCompletionHold();

        try { Schedule(nameof(Delay_Complete), 0.2f); }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    // The level just completed, or the highest completed when that lies in the same mode: a best level of
    // another mode would carry this mode's progress out of its own levels.
    static int ProgressAfterCompletion(IProfileStore profile)
    {
        int loaded = profile.GetInt("LevelLoaded");
        int best = profile.GetInt("LevelPlayed");
        return LevelModes.ModeOf(best) == LevelModes.ModeOf(loaded) ? Math.Max(best, loaded) : loaded;
    }

    /// <summary>Held from the full bar to the payout: the level's completion keys and its coins and stars commit together.</summary>
    IDisposable? completionHold;

    void ReleaseCompletionHold()
    {
        completionHold?.Dispose();
        completionHold = null;
    }

    // Quitting in the seconds before the payout pays at once, so the level's completion is kept with its
    // coins and stars instead of both being dropped with the held commit.
    protected override void OnQuitting()
    {
        try
        {
            if (completionHold is null) return;
            Cancel(nameof(Completed));
            Completed();
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    /// <summary>Stars from the hits counted; only an improvement on the level's best is added to "TotalStars".</summary>
    public void ActiveCompleteStars()
    {
        var profile = Engine.Profile;
        int earned = profile.GetInt("livesCounter") switch
        {
            0 => 3,
            1 => 2,
            2 => 1,
            _ => 0,
        };
        for (int i = 0; i < stars.Count; i++) stars[i].SetActive(i < earned);
        if (earned == 3) profile.SetInt("passionate", profile.GetInt("passionate") + 1);
        // Before the hold is let go, so a kept ghost reaches the file with the stars it earned.
        Owner.Scene.FindComponent<GhostRecorder>()?.DriveEnded(earned);
        Editor.CustomPlay.Of(Engine).Finished(earned, Owner.Scene.FindComponent<LevelClock>()?.Seconds ?? 0f);

        string key = "LevelStar" + currentLevel;
        int old = profile.GetInt(key);
        if (earned > old)
        {
            profile.SetInt(key, earned);
            new Wallet(profile).AddStars(earned - old);
        }
    }

    /// <summary>Chooses between the garage tutorial, the panel before completion and the completion panel.</summary>
    public void Garage_Tutorial()
    {
        var profile = Engine.Profile;
        int level = profile.GetInt("LevelLoaded");
        if (level == 2 && profile.GetInt("Garage_Tutorial") != 5 && profile.GetInt("Player") == 0)
        {
            Sounds.ChestBox_open_Sound(Main_audiosource);
            profile.SetInt("Garage_Tutorial", 4);
            CrossScene.Of(Engine).demo_check = true;
            this.Service<AdsManager>()?.HideLargeBannerBR();
            this.Service<AdsManager>()?.ShowSmallBannerTop();
            LevelPanels.Show(Tutorial_Panel);
        }
        else if (level >= 3 && level % 2 == 1)
        {
            Anim_restart_Complete();
            LevelPanels.Show(Before_Complete_Panels);
        }
        else
        {
            LevelPanels.Hide(Before_Complete_Panels);
            Anim_restart_Complete();
            LevelPanels.Show(CompletePanel);
        }
    }

    /// <summary>Delayed call 0.2 s after the completion: the interstitial and banners.</summary>
    public void Delay_Complete()
    {
        try
        {
            var ads = this.Service<AdsManager>();
            if (ads is null) return;
            var profile = Engine.Profile;
            bool levelTwo = profile.GetInt("LevelLoaded") == 2;
            if (levelTwo && profile.GetInt("Garage_Tutorial") == 4)
            {
                // The garage tutorial has just opened: no interstitial over it.
                ads.HideSmallBanners();
            }
            else
            {
                ads.HideSmallBannerTop();
                ads.ShowInterstitial();
                ads.ShowLargeBannerBR();
            }
            if (levelTwo) ads.ShowSmallBannerTR();
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    /// <summary>Button on the panel shown before completion.</summary>
    public void close_before()
    {
        try
        {
            LevelPanels.Hide(Before_Complete_Panels);
            LevelPanels.Show(CompletePanel);
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    /// <summary>Button on the garage-tutorial panel: on to the completion panel.</summary>
    public void Demo_Close()
    {
        try
        {
            this.Service<AdsManager>()?.HideSmallBanners();
            LevelPanels.Show(CompletePanel);
            LevelPanels.Hide(Tutorial_Panel);
            Engine.Profile.SetInt("Garage_Tutorial", 5);
            Schedule(nameof(Delay_Banner), 0.1f);
            this.Service<AdsManager>()?.ShowInterstitial();
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    public void Delay_Banner()
    {
        try
        {
            this.Service<AdsManager>()?.ShowPanelBanners();
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    // The spot marker goes idle and the level's reward plus what is left of the hit bonus is paid and shown.
    void PayLevelReward(IProfileStore profile)
    {
        if (finishing_material is not null) finishing_material.Colour = MarkerIdle;
        int bonus = profile.GetInt("Bonus");
        SetText(reward, BaseReward.ToString(CultureInfo.InvariantCulture));
        SetText(Bonus_text, bonus.ToString(CultureInfo.InvariantCulture));
        new Wallet(profile).AddCoins(bonus + BaseReward);
        SetText(Total_Coins_Text, (bonus + BaseReward).ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Pays a completion without stars or panels.</summary>
    public void Open_arcade_Panel()
    {
        try { if (Vehicle() is { } vehicle) vehicle.EngineSoundMaxVolume = 0f; }
        catch (Exception e) { DebugLog.Log(Engine, e); }
        try
        {
            var profile = Engine.Profile;
            PayLevelReward(profile);
            int loaded = profile.GetInt("LevelLoaded");
            if (profile.GetInt("LevelPlayed") < loaded) profile.SetInt("LevelPlayed", loaded);
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
        try { this.Service<AdsManager>()?.HideLargeBannerBR(); }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }
}
