/*
 * Carries an arcade run through the HUD. ArcadeSetUp picks a start place, fills in the balances,
 * hides the HUD pieces and schedules the intro flight and the return of those pieces. A broken-off
 * run goes on through Resume_arcade (after a video) or Minus_500Coins (for coins), which both end
 * in ContinueRun, or closes with call_Fail, whose panel can double the coins. Balances and the
 * mode flag live in the profile, while the ground number lives in CrossScene. Public steps catch
 * and log their own errors, so a failing step does not throw into its caller.
 */
using System.Globalization;
using Curbside.Engine.Core;
using Curbside.Engine.Physics;
using Curbside.Engine.Rendering;
using Curbside.Engine.UI;
using Curbside.Game.Ads;
using Curbside.Game.Analytics;
using Curbside.Game.Boot;
using Curbside.Game.Device;
using Curbside.Game.Level.Cameras;
using Curbside.Game.Level.Keys;
using Curbside.Game.Modes;
using Curbside.Game.Profile;
using Curbside.Game.Scenes.Level;
using Curbside.Vehicles;

namespace Curbside.Game.Level;

// Arcade mode in the HUD: the set-up, the continue offer (a video or 500 coins) and giving up.
public partial class GuiManager
{
    public const int ContinueCoins = 500;
    /// <summary>
    /// Seconds the arcade_GUI pieces stay hidden while the intro plays; the bonus set-up uses the
    /// same delay.
    /// </summary>
    public const float GuiStartDelay = 4f;

    /// <summary>The star balance beside the coins during an arcade run.</summary>
    public UiText? star_GP;

    void ArcadeSetUp()
    {
        var profile = Engine.Profile;
        // The flight's clip depends on Arcade_Pos, which is picked just below, so the scheduled
        // call has to run after that pick.
        Schedule(nameof(Camera_Animate), 0f);
        if (Arcade_Player_Pos.Count > 0)
        {
            // The pick is used as a list index and so must stay below Count; with an empty list
            // the car is not moved and Arcade_Pos keeps its value.
            Arcade_Pos = Engine.RandomRange(0, Arcade_Player_Pos.Count);
            Place(Arcade_Player_Pos[Arcade_Pos]);
        }
        if (coin_GP is not null) coin_GP.Text = profile.GetInt("Coins").ToString(CultureInfo.InvariantCulture);
        if (star_GP is not null) star_GP.Text = profile.GetInt("TotalStars").ToString(CultureInfo.InvariantCulture);
        Arcade_Envoirment?.SetActive(true);
        foreach (var o in arcade_GUI) GameManager.ShowWithImage(o, false);
        Schedule(nameof(ON_Gui_ArcadeStart), GuiStartDelay);

        // The number steps up by one each set-up and wraps from 6 to 1, so it runs 1, 2, 3, 4, 5,
        // 6, 1. The damage texture shows on 2 and is switched off again on 3; the wrap to 1 need
        // not touch it, as it was already off by then.
        if (CrossScene.Of(Engine).arcade_Mat_Num < 6)
        {
            CrossScene.Of(Engine).arcade_Mat_Num++;
            DressArcadeGround();
            Aracde_Mode_damageGroundTexture?.SetActive(CrossScene.Of(Engine).arcade_Mat_Num == 2);
        }
        else
        {
            CrossScene.Of(Engine).arcade_Mat_Num = 1;
            DressArcadeGround();
        }
    }

    /// <summary>
    /// Replaces the material in slot 0 of the ground's renderer; without a material, ground or
    /// renderer nothing changes.
    /// </summary>
    void DressArcadeGround()
    {
        if (Arcade_Texture_Activate is { } material) Arcade_Ground?.GetComponent<MeshRenderer>()?.SetMaterial(0, material);
    }

    /// <summary>The intro flight of the start picked; a mode without flights drives at once.</summary>
    public void Camera_Animate()
    {
        try
        {
            // The numbers in the clip names are crossed with the start index: start 1 flies
            // "camAnimation 2" and start 2 flies "camAnimation 1". Start 0 and any index above 2
            // fly "camAnimation".
            string clip = Arcade_Pos switch { 1 => "camAnimation 2", 2 => "camAnimation 1", _ => "camAnimation" };
            this.Service<GameManager>()?.Cam?.GetComponent<ModeIntroFlight>()?.Fly(clip);
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    public void Active_CamScript()
    {
        try
        {
            if (followCam_Obj?.GetComponent<FollowCamera>() is { } follow) follow.Enabled = true;
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    /// <summary>
    /// Undoes the hiding done by ArcadeSetUp or BonusSetUp, GuiStartDelay seconds after it was
    /// scheduled.
    /// </summary>
    public void ON_Gui_ArcadeStart()
    {
        try
        {
            foreach (var o in arcade_GUI) GameManager.ShowWithImage(o, true);
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    /// <summary>Reward of the continue video: the run goes on, with a full tank if it ran dry.</summary>
    public void Resume_arcade()
    {
        try
        {
            // Time and the car's physics must both be released, or the resumed run would stand
            // still.
            Time.TimeScale = 1f;
            LevelPanels.Hide(WatchVideo_BuyCOin_Panel);
            LevelPanels.Hide(FailPanelArcade);
            if (player is not null) player.IsKinematic = false;
            this.Service<LevelFail>()?.failDummy?.SetActive(false);
            ContinueRun();
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
        // The banners have their own try, so they are still asked for when resuming failed part
        // way.
        try { this.Service<AdsManager>()?.ShowPlayBanners(); }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    /// <summary>Continue for 500 coins; with fewer, a notice for two seconds and nothing else.</summary>
    public void Minus_500Coins()
    {
        try
        {
            var wallet = new Wallet(Engine.Profile);
            // The coins are taken here, before anything is resumed, so a refused payment leaves
            // the panel, time and car as they were.
            if (!wallet.SpendCoins(ContinueCoins))
            {
                NOtEnogh_COins_Panel?.SetActive(true);
                Schedule(nameof(false_Not_Enough_Coins), 2f);
                // Leaves the whole method, so the banners below are not asked for either.
                return;
            }
            if (coin_GP is not null) coin_GP.Text = wallet.Coins.ToString(CultureInfo.InvariantCulture);
            Time.TimeScale = 1f;
            LevelPanels.Hide(WatchVideo_BuyCOin_Panel);
            if (player is not null) player.IsKinematic = false;
            ContinueRun();
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
        try { this.Service<AdsManager>()?.ShowPlayBanners(); }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    /// <summary>
    /// Shared end of both ways to continue. It stops the running ads, so callers ask for the play
    /// banners after it, not before. It catches nothing itself: an exception skips its remaining
    /// steps and is logged by the caller.
    /// </summary>
    void ContinueRun()
    {
        this.Service<LevelFail>()?.callFailAfterRespawn();
        // The tank is refilled only when isFuelShort is set; after another failure the run goes on
        // with the fuel it had.
        if (isFuelShort) this.Service<ArcadeMode>()?.reFillFuelOnRespawn();
        if (Vehicle() is { } vehicle) vehicle.EngineSoundMaxVolume = 0.4f;
        adsScript?.stopAds();
    }

    /// <summary>Continue for a video; without network the arcade no-video panel opens.</summary>
    public void show_video_ad_restart() => AskForVideo(VideoCondition.show_ad_arcade, offline: no_video_Arcade_Panel);

    public void Remove_No_Ad_Panel_arcade()
    {
        try
        {
            LevelPanels.Hide(no_video_Arcade_Panel);
            // Closing the notice also clears the ad manager's video condition, so the continue
            // request does not stay set.
            if (this.Service<AdsManager>() is { } ads) ads.videoCondition = VideoCondition.none;
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    /// <summary>
    /// Scheduled two seconds after the notice opens; call_Fail may have hidden it by then, and
    /// hiding it again changes nothing.
    /// </summary>
    public void false_Not_Enough_Coins()
    {
        try { NOtEnogh_COins_Panel?.SetActive(false); }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    /// <summary>Giving up the continue offer: the arcade failure panel with the coins, then its ads.</summary>
    public void call_Fail()
    {
        try
        {
            LevelPanels.Show(FailPanelArcade);
            // Has its own try so that an error in stopping the timer does not keep the counter,
            // coin text and panels below from being updated.
            try { stopTimecouroutine(); }
            catch (Exception e) { DebugLog.Log(Engine, e); }
            var profile = Engine.Profile;
            profile.SetInt("unluckyday", profile.GetInt("unluckyday") + 1);
            if (total_coins_fail is not null) total_coins_fail.Text = profile.GetInt("Coins").ToString(CultureInfo.InvariantCulture);
            CrossScene.Of(Engine).once_Fail = false;
            LevelPanels.Hide(WatchVideo_BuyCOin_Panel);
            if (NOtEnogh_COins_Panel is { ActiveSelf: true } notice) notice.SetActive(false);
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
        // Separate from the panel work above, so the failure is still reported and its ads
        // scheduled if that work threw.
        try
        {
            this.Service<ANALYTICS>()?.arcadeFailed();
            Schedule(nameof(Delay_ads), 0.2f);
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    public void doubleyourcoin_Arcade() => AskForVideo(VideoCondition.double_coin_GP_A);

    /// <summary>Reward of the failure panel's video: the whole coin balance doubles.</summary>
    public void rewardCoins_double_Arcade()
    {
        try
        {
            var wallet = new Wallet(Engine.Profile);
            // Read before DoubleCoins runs, because the fallback is the undoubled balance; it
            // serves when the panel has no text or one that is not a number.
            int shown = int.TryParse(total_coins_fail?.Text, out int n) ? n : wallet.Coins;
            int doubled = wallet.DoubleCoins();
            // The panel doubles the number it showed, while the HUD takes the wallet's result.
            // Multiplying as long avoids int overflow: 350 gives 700, but 1500000000 would give
            // 3000000000 and is capped at 2147483647.
            if (total_coins_fail is not null) total_coins_fail.Text = Math.Min(2L * shown, int.MaxValue).ToString(CultureInfo.InvariantCulture);
            if (coin_GP is not null) coin_GP.Text = doubled.ToString(CultureInfo.InvariantCulture);
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    /// <summary>Another arcade run.</summary>
    public void Open_Arcade_Mode()
    {
        try
        {
            adsScript?.stopAds();
            // If loading throws, the line below is skipped and the Arcade_Mode flag stays as it
            // was.
            Engine.Scenes.Load(LevelScene);
            Engine.Profile.SetInt("Arcade_Mode", 1);
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    /// <summary>
    /// Open_Bonus_Level loads this same scene; the two differ in the profile flag they set.
    /// </summary>
    const string LevelScene = "Level1";
}
