/*
 * Brings the menu into its starting state each time the scene starts. OnStarted handles the
 * pending app-open ad, the remove-ads card and the locks, then schedules FirstStage, SecondStage
 * and a bonus check. FirstStage writes profile keys; SecondStage fills the balances, handles an
 * arrival from a level and decides whether the garage or the finished mode opens. One-time signals
 * reach it through CrossScene flags and profile keys, several of which are cleared once used. The
 * work itself is mostly done by the neighbouring modules that Connected looks up.
 */
using System.Globalization;
using Curbside.Engine.Animations;
using Curbside.Engine.Core;
using Curbside.Engine.UI;
using Curbside.Game.Ads;
using Curbside.Game.Boot;
using Curbside.Game.Device;
using Curbside.Game.Menu.Balances;
using Curbside.Game.Menu.Levels;
using Curbside.Game.Menu.Modes;
using Curbside.Game.Menu.Room;
using Curbside.Game.Menu.Settings;
using Curbside.Game.Menu.Store;
using Curbside.Game.Rewards;

namespace Curbside.Game.Menu.StartUp;

/// <summary>
/// The menu's start-up in three stages (first frame, +0.01 s, +0.03 s): the keys every start writes, the counters
/// rolling up, the arrival from a level (its chest card), and the daily reward's hand-back.
/// </summary>
public sealed class StartUpModule : MenuModule
{
    public const float FirstStageDelay = 0.01f;
    /// <summary>
    /// Counted from OnStarted like the first delay, not from the end of FirstStage, so the second
    /// stage is due 0.02 s after the first.
    /// </summary>
    public const float SecondStageDelay = 0.03f;
    const float BonusCheckDelay = 0.1f;

    [UiRef("chestPanel")] public SceneObject ChestPanel = null!;
    [UiRef("mainPanel/practicehand")] public SceneObject PracticeHand = null!;
    [UiRef("mainPanel/Glow_chestbtn")] public SceneObject ChestGlow = null!;
    [UiRef("chestPanel/blurpannelchest2")] public SceneObject ChestVeil2 = null!;
    [UiRef("chestPanel/blurpannelchest3")] public SceneObject ChestVeil3 = null!;

    BalancesModule balances = null!;
    RemoveAdsModule removeAds = null!;
    ModeLocksModule locks = null!;
    ModesModule modes = null!;
    BonusOfferModule bonus = null!;
    LevelListModule levels = null!;
    SettingsModule settings = null!;
    CameraRigModule rig = null!;
    Garage.GarageModule garage = null!;

    /// <summary>
    /// The stages use these modules without null checks, so this has to run before OnStarted.
    /// </summary>
    protected override void Connected()
    {
        balances = Need<BalancesModule>();
        removeAds = Need<RemoveAdsModule>();
        locks = Need<ModeLocksModule>();
        modes = Need<ModesModule>();
        bonus = Need<BonusOfferModule>();
        levels = Need<LevelListModule>();
        settings = Need<SettingsModule>();
        rig = Need<CameraRigModule>();
        garage = Need<Garage.GarageModule>();
        Menu.Panels.Describe(ChestPanel).Back(CloseChest);
    }

    protected override void OnStarted()
    {
        try
        {
            if (CrossScene.Of(Engine).AppOpenAdPending)
            {
                // Splash.Begin raises this flag. It is lowered before the ad call, so the ad is
                // asked for once even if the call throws or there is no ad layer.
                CrossScene.Of(Engine).AppOpenAdPending = false;
                Ads?.ShowAppOpenAd();
            }
            removeAds.ShowCount();
            removeAds.ShowButton();
            locks.HideOpenedLocks();
            Time.TimeScale = 1f;
            Schedule(nameof(FirstStage), FirstStageDelay);
            Schedule(nameof(CheckBonusWait), BonusCheckDelay);
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
        // Scheduled in its own try, so an error in the steps above cannot keep the second stage
        // from running.
        try { Schedule(nameof(SecondStage), SecondStageDelay); }
        catch (Exception e) { DebugLog.Log(Engine, e); }
        try { Ads?.ShowMenuBanners(); }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    /// <summary>
    /// Schedule takes the name of a method on this component, so this one passes the call on to the
    /// bonus module.
    /// </summary>
    public void CheckBonusWait() => bonus.CheckWait();

    public void FirstStage()
    {
        try
        {
            var p = Engine.Profile;
            p.SetInt("Car0Decal0", 1);
            p.SetInt("Car0Flag0", 1);
            // ArriveFromLevel, run by the later SecondStage, reads this key to decide whether to
            // hide the two chest veils.
            p.SetInt("notfirsttime", 1);
            p.SetInt("Player0", 1);
            // A stored 129 stays; 130 or more starts again at 0.
            if (p.GetInt("LevelPlayedMode1") >= 130) p.SetInt("LevelPlayedMode1", 0);
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    /// <summary>
    /// The level total is the number of old grid locks plus one, so 9 locks give 10 levels. The
    /// remaining steps share one try: an exception that reaches it skips everything after it,
    /// including the choice of garage or mode.
    /// </summary>
    public void SecondStage()
    {
        // Unguarded on purpose: without the older grid's locks the whole stage ends here.
        CrossScene.Of(Engine).TotalLevels = levels.OldGridLocks.Count + 1;
        try
        {
            var p = Engine.Profile;
            var cross = CrossScene.Of(Engine);
            balances.CoinsText.Text = p.GetInt("Coins").ToString(CultureInfo.InvariantCulture);
            balances.StarsText.Text = p.GetInt("TotalStars").ToString(CultureInfo.InvariantCulture);
            // After a daily mission the exact balances written above stay as they are and the flag
            // is used up, so the next start rolls the counters from 0 again.
            if (cross.FromDailyMission) cross.FromDailyMission = false;
            else
            {
                // Counting up to the player's own balances, never through anyone else's.
                balances.CoinsText.RollUp(0, p.GetInt("Coins"), 2f);
                balances.StarsText.RollUp(0, p.GetInt("TotalStars"), 2f);
            }
            p.SetInt("Arcade_Mode", 0);
            p.SetInt("TryPlayer", -1);
            garage.ShowPlayersVehicle();
            ArriveFromLevel();
            // Done once per CrossScene, because ShowSoundOn touches only the icons and repeating
            // it on a later return could show sound on over a mute.
            if (!cross.SoundIconsSet)
            {
                settings.ShowSoundOn();
                cross.SoundIconsSet = true;
            }
            // Tests for the key rather than its value, so a stored choice is kept and only a
            // missing one becomes 0, the buttons scheme.
            if (!p.HasKey("CONTROLS")) p.SetInt("CONTROLS", 0);
            rig.ShowMenuView(true);
            rig.OutOfGarage();
            rig.ShowLevelView(false);
            // Even values such as 0, 2 and 4 pass, and only at tutorial step 5. Without a
            // DailyReward service the hand-back is skipped, but the main panel is still shown.
            if (p.GetInt("evensession") % 2 == 0 && p.GetInt("Garage_Tutorial") == 5)
            {
                this.Service<DailyReward>()?.SetHandBack(AfterDailyReward);
                rig.ShowMenuView(true);
                Menu.MainPanel.SetActive(true);
            }
            if (p.GetInt("garagebtnclick") == 1)
            {
                garage.Open();
                Menu.MainPanel.SetActive(false);
                // Cleared after the garage has opened, so the request is served once; an exception
                // before this line leaves it set for the next start.
                p.SetInt("garagebtnclick", 0);
            }
            else modes.OpenForFinishedMode();
            Ads?.ShowSmallBannerTop();
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    /// <summary>
    /// The arrival through a level's chest: the main panel and camera step aside. The chest's own panel (a later
    /// feature) opens over the menu here; until then a plain card hands the player back to the main panel.
    /// </summary>
    public void ArriveFromLevel()
    {
        try
        {
            // Does nothing at tutorial step 4 or when the player did not come from gameplay,
            // leaving the main panel and camera as they were.
            if (Engine.Profile.GetInt("Garage_Tutorial") == 4 || !CrossScene.Of(Engine).FromGameplay) return;
            if (Menu.SettingsButton.GetComponent<UiButton>() is { } b) b.Interactable = false;
            rig.ShowMenuView(false);
            Menu.Open(ChestPanel);
            Menu.MainPanel.SetActive(false);
            PracticeHand.SetActive(false);
            ChestGlow.SetActive(false);
            if (Engine.Profile.GetInt("notfirsttime") != 0)
            {
                ChestVeil2.SetActive(false);
                ChestVeil3.SetActive(false);
            }
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    /// <summary>The chest card's button: back to the main panel and its camera.</summary>
    public void CloseChest()
    {
        // Connected also registers this as the chest panel's back action, so Back and the button
        // end the same way.
        try
        {
            rig.ShowMenuView(true);
            Menu.ShowMain();
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    /// <summary>Called by the daily reward when its panel closes on day 1 with the hand-back flag set.</summary>
    public void AfterDailyReward()
    {
        try
        {
            // With GarageFromMain set, the main panel and its view are left alone; the banner
            // below is requested in either case.
            if (!CrossScene.Of(Engine).GarageFromMain)
            {
                rig.ShowMenuView(true);
                Menu.MainPanel.SetActive(true);
            }
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
        try { Ads?.ShowSmallBannerTop(); }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }
}
