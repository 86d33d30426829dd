/*
 * Drives the settings panel and keeps it in step with state held elsewhere: the mute flag and the
 * tap count in CrossScene, the control scheme in the profile under CONTROLS. Opening the panel
 * runs initializeSetting, which sets the sound icons and, through setControl, the scheme buttons;
 * the sound and scheme handlers then change the state and the icons together. The banner helpers
 * and OpenIfOnline are shared with the rating prompt.
 */
using Curbside.Engine.Core;
using Curbside.Engine.UI;
using Curbside.Game.Ads;
using Curbside.Game.Boot;
using Curbside.Game.Device;
using Curbside.Game.Level;
using Curbside.Game.Profile;
using Curbside.Vehicles;

namespace Curbside.Game.Menu;

// The settings panel: control scheme, sound, tabs, the frame-rate display's hidden taps and the outbound links.
public partial class Main
{
    /// <summary>Taps that show the frame-rate display.</summary>
    public const int FpsTaps = 3;

    /// <summary>
    /// Page and heading glow are paired by index with SettingsGlow_Heading below, so both arrays
    /// need the same order and length.
    /// </summary>
    [UiRef("settingPanel/Page0", "settingPanel/Page1", "settingPanel/Page2", "settingPanel/Page3", "settingPanel/Page4")] public SceneObject[] SettingsPanels = [];
    [UiRef("settingPanel/Tab0/Glow", "settingPanel/Tab1/Glow", "settingPanel/Tab2/Glow", "settingPanel/Tab3/Glow", "settingPanel/Tab4/Glow")] public SceneObject[] SettingsGlow_Heading = [];
    [UiRef("settingPanel/btnControl")] public UiButton btns = null!;
    [UiRef("settingPanel/wheelControl")] public UiButton wheel = null!;
    [UiRef("settingPanel/tiltControl")] public UiButton tilt_control = null!;
    [UiRef("settingPanel/SoundOn")] public SceneObject soundOn = null!;
    [UiRef("settingPanel/SoundOff")] public SceneObject soundOff = null!;
    [UiRef("fps_Counter_obj")] public SceneObject fps_Counter_obj = null!;

    /// <summary>The settings panel is open.</summary>
    public bool isSettingOpen;

    public void setting()
    {
        try
        {
            Open(settingPanel, PanelCover.Overlay);
            isSettingOpen = true;
            // Redrawn on each opening, since the mute flag and the stored scheme outlive the panel
            // and may have changed since it was last shown.
            initializeSetting();
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
        try { BannersForPrompt(); }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    public void settingOff()
    {
        try
        {
            Close(settingPanel);
            isSettingOpen = false;
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
        try
        {
            BannersAfterPrompt();
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    /// <summary>A prompt over the menu swaps the small top banner for the large one beside it.</summary>
    void BannersForPrompt() => Ads?.ShowPromptBanners();

    /// <summary>
    /// Undoes BannersForPrompt when a prompt closes; both do nothing while there is no ad manager.
    /// </summary>
    void BannersAfterPrompt() => Ads?.ShowMenuBanners();

    public void Open_SettingsPanels(int tab)
    {
        try
        {
            // Everything goes off before the chosen pair comes on, so no record of the previous
            // tab is needed. The tab must be a valid index into both arrays, 0 to 4 here.
            foreach (var page in SettingsPanels) page.SetActive(false);
            foreach (var heading in SettingsGlow_Heading) heading.SetActive(false);
            SettingsGlow_Heading[tab].SetActive(true);
            SettingsPanels[tab].SetActive(true);
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    public void initializeSetting()
    {
        try
        {
            if (CrossScene.Of(Engine).mute)
            {
                // Pausing is applied again here, not only in SetMute, so the audio follows the
                // flag even if nobody has touched the icons on this menu.
                Engine.Audio.Paused = true;
                soundOn.SetActive(CrossScene.Of(Engine).gui_sound);
                soundOff.SetActive(!CrossScene.Of(Engine).gui_sound);
            }
            else
            {
                Engine.Audio.Paused = false;
                soundOn.SetActive(true);
                soundOff.SetActive(false);
            }
            setControl();
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    /// <summary>
    /// The numbers 0, 1 and 2 are the values setControl expects under CONTROLS, and they must match
    /// the order of its button array.
    /// </summary>
    public void btnControl() => ChooseControl(0, InputType.TouchButtons);
    public void wheelControl() => ChooseControl(1, InputType.SteeringWheel);
    public void tiltControl() => ChooseControl(2, InputType.Tilt);

    void ChooseControl(int scheme, InputType type)
    {
        try
        {
            // The choice has to be made before the redraw, because setControl reads the scheme
            // back from the profile and is not told which button was pressed.
            ControlScheme.Choose(Engine, scheme, type);
            setControl();
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    /// <summary>The chosen scheme's button is shown as chosen (its mark up, not pressable); other values change nothing.</summary>
    public void setControl()
    {
        try
        {
            int chosen = Engine.Profile.GetInt("CONTROLS");
            if (chosen is < 0 or > 2) return;
            // The position in this array is the scheme number. With 1 stored, the wheel button
            // shows its mark and cannot be pressed, while the other two lose theirs and can.
            UiButton[] all = [btns, wheel, tilt_control];
            for (int i = 0; i < all.Length; i++)
            {
                all[i].Interactable = i != chosen;
                // The mark is found by position, so it must remain the first child of each button.
                all[i].Owner.Children[0].SetActive(i == chosen);
            }
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    /// <summary>The sound-on icon: mutes.</summary>
    public void SoundOn() => SetMute(true);

    /// <summary>The sound-off icon: unmutes.</summary>
    public void SoundOff() => SetMute(false);

    /// <summary>
    /// Changes the icons, the shared flag and the audio together. The flag is what
    /// initializeSetting reads the next time the panel opens, so leaving it out would let that call
    /// undo the choice.
    /// </summary>
    void SetMute(bool muted)
    {
        try
        {
            soundOn.SetActive(!muted);
            soundOff.SetActive(muted);
            CrossScene.Of(Engine).mute = muted;
            Engine.Audio.Paused = muted;
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    /// <summary>Three taps show the frame-rate display; one more hides it and starts the count again.</summary>
    public void fps_Counter()
    {
        try
        {
            CrossScene.Of(Engine).fps_num++;
            // The tap has already been counted here, so a tap on a visible display takes the count
            // from 3 to 4 and then back to 0.
            if (fps_Counter_obj.ActiveSelf)
            {
                CrossScene.Of(Engine).fps_num = 0;
                fps_Counter_obj.SetActive(false);
            }
            // Tested after the hide step on purpose: the count is 0 by then, so the tap that hides
            // the display cannot show it again. From 0, taps one and two only count and the third
            // matches FpsTaps.
            if (CrossScene.Of(Engine).fps_num == FpsTaps) fps_Counter_obj.SetActive(true);
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    public void privacy() => OpenIfOnline(StoreLinks.Of(Engine).Privacy);
    public void MoreGames() => OpenIfOnline(StoreLinks.Of(Engine).Publisher);
    public void carGameAd() => OpenIfOnline(StoreLinks.Of(Engine).CarGame);
    public void busGameAd() => OpenIfOnline(StoreLinks.Of(Engine).BusGame);

    /// <summary>Opens the address its button carries; no connection check.</summary>
    public void Game_Ads(string address)
    {
        try { Engine.Services.Browser.Open(address); }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    /// <summary>
    /// Does nothing when offline and shows no message, unlike rateClicked, which raises its
    /// warning.
    /// </summary>
    void OpenIfOnline(string address)
    {
        try
        {
            if (HasInternet) Engine.Services.Browser.Open(address);
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }
}
