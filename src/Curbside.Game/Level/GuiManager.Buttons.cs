/*
 * Carries out small HUD actions: muting, lesson hints, store pages, the skip panel's two numbers,
 * the frame counter and ad calls. The level number comes from the profile key "LevelLoaded", while
 * the sound flags and the press count live in CrossScene. gui_btn starts a short chain: it enables
 * the steering buttons, lets AimDirectionHand place the hand, and schedules Off_direction_Hand for
 * three seconds later. That method, redemo and callAd are reached by name through Schedule, so a
 * search for direct calls does not find their use.
 */
using System.Globalization;
using Curbside.Engine.UI;
using Curbside.Game.Ads;
using Curbside.Game.Boot;
using Curbside.Game.Device;
using Curbside.Game.Level.Lessons;
using Curbside.Game.Menu;
using Curbside.Game.Profile;

namespace Curbside.Game.Level;

// Sound, lessons, links, the skip panel's numbers, the hidden frame-counter toggle and small ad steps.
public partial class GuiManager
{
    /// <summary>The button shown while sound is off: sound on.</summary>
    public void SoundOff()
    {
        try
        {
            // OnCreated sets Audio.Paused from mute when a HUD is built, so the flag and the audio
            // state change together here. BeginReload reads gui_sound to decide whether to raise
            // the engine volume again.
            CrossScene.Of(Engine).mute = false;
            Engine.Audio.Paused = false;
            CrossScene.Of(Engine).gui_sound = true;
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    /// <summary>The button shown while sound is on: sound off.</summary>
    public void SoundOn()
    {
        try
        {
            CrossScene.Of(Engine).mute = true;
            Engine.Audio.Paused = true;
            CrossScene.Of(Engine).gui_sound = false;
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    /// <summary>
    /// Add returns false for a button already in the set, so firing the trigger again schedules no
    /// further hide for it.
    /// </summary>
    readonly HashSet<UiButton> handScheduledFor = [];

    /// <summary>The steering-lesson trigger: the steering buttons become usable and the hand points at them.</summary>
    public void gui_btn()
    {
        try
        {
            foreach (var button in right_leftControl)
            {
                button.Interactable = true;
                if (handScheduledFor.Add(button)) Schedule(nameof(Off_direction_Hand), 3f);
            }
            // Aimed while still hidden on the first firing, so the hand does not appear over one
            // arrow and then jump to the other.
            AimDirectionHand();
            direction_hand?.SetActive(true);
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    /// <summary>
    /// Hides the hand only while "LevelLoaded" is 3; on another level the scheduled call leaves it
    /// as it is.
    /// </summary>
    public void Off_direction_Hand()
    {
        try { if (Engine.Profile.GetInt("LevelLoaded") == 3) direction_hand?.SetActive(false); }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    public void enableBrakeDemo()
    {
        try { LevelTutorials()?.enableBrakeDemo(); }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    public void enableDirectionDemo()
    {
        try { LevelTutorials()?.enableDirectionDemo(); }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    /// <summary>
    /// Levels count from 1 and the list from 0, so level 3 reads entry 2. Level 0, a level past the
    /// end or an empty entry gives null, and the demo calls then do nothing.
    /// </summary>
    Tutorials? LevelTutorials()
    {
        int level = Engine.Profile.GetInt("LevelLoaded");
        return At(levels, level - 1)?.GetComponent<Tutorials>();
    }

    public void redemo()
    {
        try { reverseDemo?.SetActive(true); }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    public void carGameAd() => OpenStorePage(StoreLinks.Of(Engine).CarGame);

    public void busGameAd() => OpenStorePage(StoreLinks.Of(Engine).BusGame);

    public void RateUs() => OpenStorePage(StoreLinks.Of(Engine).ThisGame);

    /// <summary>
    /// Without a connection the press does nothing and shows no message.
    /// </summary>
    void OpenStorePage(string address)
    {
        try { if (Engine.Services.Reachability.IsReachable) Engine.Services.Browser.Open(address); }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    public void skip_Level_TextSet()
    {
        try
        {
            int loaded = Engine.Profile.GetInt("LevelLoaded");
            var texts = this.Service<GameManager>()?.skip_Level_Text;
            if (texts is null) return;
            // On level 12 the two texts read 12 and 13; a list with fewer entries is filled as far
            // as it goes.
            if (texts.Count > 0) texts[0].Text = loaded.ToString(CultureInfo.InvariantCulture);
            if (texts.Count > 1) texts[1].Text = (loaded + 1).ToString(CultureInfo.InvariantCulture);
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    /// <summary>Three presses show the frame counter, one press hides it.</summary>
    public void fps_Counter()
    {
        try
        {
            // From hidden with a count of 0, presses give 1, 2, 3; the third shows the counter and
            // resets to 0. The next press counts to 1, hides it and resets again, so the test for
            // 3 below cannot show it in the same press.
            CrossScene.Of(Engine).fps_num1++;
            if (fps_Counter_obj is { ActiveSelf: true })
            {
                fps_Counter_obj.SetActive(false);
                CrossScene.Of(Engine).fps_num1 = 0;
            }
            if (CrossScene.Of(Engine).fps_num1 == 3)
            {
                fps_Counter_obj?.SetActive(true);
                CrossScene.Of(Engine).fps_num1 = 0;
            }
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    /// <summary>Delayed call of the pause.</summary>
    public void callAd()
    {
        try
        {
            this.Service<AdsManager>()?.ShowPanelBannersAndInterstitial();
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    /// <summary>
    /// Called directly by the ways out of a level, whereas callAd runs by name 0.1 seconds after a
    /// pause.
    /// </summary>
    public void callLoadingAd()
    {
        try
        {
            this.Service<AdsManager>()?.ShowPanelBannersAndInterstitial();
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    public void Delay_ads()
    {
        try
        {
            this.Service<AdsManager>()?.ShowLargeBannerBR();
            this.Service<AdsManager>()?.ShowInterstitial();
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    public void Delay_Interstitial()
    {
        try { this.Service<AdsManager>()?.ShowInterstitial(); }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }
}
