/*
 * Opens and closes the settings panel over the menu, switches its five pages, and shows and
 * changes the sound switch and the control scheme. Open goes through ShowChoices, which applies
 * the mute flag held in CrossScene to the audio and then lets ShowControlScheme paint the three
 * scheme buttons from the CONTROLS value in the profile. The mute flag and the tap count live in
 * CrossScene rather than in this module. Handlers log their exceptions, so one failing step does
 * not reach the button that called it.
 */
using Curbside.Engine.Core;
using Curbside.Engine.UI;
using Curbside.Game.Boot;
using Curbside.Game.Device;
using Curbside.Game.Level;
using Curbside.Game.Profile;
using Curbside.Vehicles;

namespace Curbside.Game.Menu.Settings;

/// <summary>The settings panel: its tabs, the control scheme, sound, the frame-rate display's hidden taps and the outbound links.</summary>
public sealed class SettingsModule : MenuModule
{
    /// <summary>Taps that show the frame-rate display.</summary>
    public const int FpsTaps = 3;

    [UiRef("settingPanel")] public SceneObject Panel = null!;
    /// <summary>
    /// A page and a glow with the same index belong together, since OpenTab uses one number for
    /// both arrays. HoldsKeys looks for MenuKeyBindings at index 4, so moving that page means
    /// changing the number there too.
    /// </summary>
    [UiRef("settingPanel/Page0", "settingPanel/Page1", "settingPanel/Page2", "settingPanel/Page3", "settingPanel/Page4")] public SceneObject[] Pages = [];
    [UiRef("settingPanel/Tab0/Glow", "settingPanel/Tab1/Glow", "settingPanel/Tab2/Glow", "settingPanel/Tab3/Glow", "settingPanel/Tab4/Glow")] public SceneObject[] TabGlows = [];
    [UiRef("settingPanel/btnControl")] public UiButton ButtonsChoice = null!;
    [UiRef("settingPanel/wheelControl")] public UiButton WheelChoice = null!;
    [UiRef("settingPanel/tiltControl")] public UiButton TiltChoice = null!;
    [UiRef("settingPanel/SoundOn")] public SceneObject SoundOnButton = null!;
    [UiRef("settingPanel/SoundOff")] public SceneObject SoundOffButton = null!;
    [UiRef("fps_Counter_obj")] public SceneObject FrameRateDisplay = null!;

    /// <summary>The settings panel is open.</summary>
    public bool IsOpen;

    /// <summary>
    /// Back runs Close itself, so leaving that way also clears IsOpen and calls BannersAfterPrompt.
    /// </summary>
    protected override void Connected() => Menu.Panels.Describe(Panel).Back(Close);

    public void Open()
    {
        try
        {
            Menu.Open(Panel, PanelCover.Overlay);
            // Set only once Menu.Open has returned, so an open that throws does not leave the flag
            // true.
            IsOpen = true;
            ShowChoices();
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
        // A separate try, so the banners are still handled when showing the panel failed.
        try { BannersForPrompt(); }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    public void Close()
    {
        try
        {
            Menu.Close(Panel);
            IsOpen = false;
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
        try { BannersAfterPrompt(); }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    public void OpenTab(int tab)
    {
        try
        {
            // Switching everything off first means the previous tab need not be remembered. The
            // tab number must be valid for both arrays, 0 to 4 as they are wired.
            foreach (var page in Pages) page.SetActive(false);
            foreach (var glow in TabGlows) glow.SetActive(false);
            TabGlows[tab].SetActive(true);
            Pages[tab].SetActive(true);
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    /// <summary>The sound switch and the control scheme as they stand.</summary>
    public void ShowChoices()
    {
        try
        {
            // Both branches write Audio.Paused, so a pause left over from elsewhere ends here when
            // Mute is false.
            var cross = CrossScene.Of(Engine);
            if (cross.Mute)
            {
                Engine.Audio.Paused = true;
                SoundOnButton.SetActive(cross.SoundOnInLevel);
                SoundOffButton.SetActive(!cross.SoundOnInLevel);
            }
            else
            {
                Engine.Audio.Paused = false;
                SoundOnButton.SetActive(true);
                SoundOffButton.SetActive(false);
            }
            ShowControlScheme();
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    /// <summary>The sound switch shows sound on, as every run starts (the mute lasts one run).</summary>
    public void ShowSoundOn()
    {
        // Changes the icons only; CrossScene.Mute and the audio pause keep their values.
        SoundOffButton.SetActive(false);
        SoundOnButton.SetActive(true);
    }

    /// <summary>
    /// The numbers 0, 1 and 2 follow the order of the button array in ShowControlScheme; keep the
    /// two in step.
    /// </summary>
    public void ChooseButtons() => ChooseControl(0, InputType.TouchButtons);
    public void ChooseWheel() => ChooseControl(1, InputType.SteeringWheel);
    public void ChooseTilt() => ChooseControl(2, InputType.Tilt);

    void ChooseControl(int scheme, InputType type)
    {
        try
        {
            ControlScheme.Choose(Engine, scheme, type);
            // Repaints from the stored value, not from the argument, so the buttons show what the
            // profile holds.
            ShowControlScheme();
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    /// <summary>The chosen scheme's button is shown as chosen (its mark up, not pressable); other values change nothing.</summary>
    public void ShowControlScheme()
    {
        try
        {
            int chosen = Engine.Profile.GetInt("CONTROLS");
            if (chosen is < 0 or > 2) return;
            UiButton[] all = [ButtonsChoice, WheelChoice, TiltChoice];
            for (int i = 0; i < all.Length; i++)
            {
                all[i].Interactable = i != chosen;
                // The first child of each button has to be its mark. With CONTROLS at 1, the wheel
                // button gets its mark and stops being pressable, while the other two lose theirs
                // and can be pressed.
                all[i].Owner.Children[0].SetActive(i == chosen);
            }
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    /// <summary>The sound-on icon: mutes.</summary>
    public void Mute() => SetMute(true);

    /// <summary>The sound-off icon: unmutes.</summary>
    public void Unmute() => SetMute(false);

    void SetMute(bool muted)
    {
        try
        {
            SoundOnButton.SetActive(!muted);
            SoundOffButton.SetActive(muted);
            // ShowChoices reads this flag to set the audio pause again when the panel next opens.
            CrossScene.Of(Engine).Mute = muted;
            Engine.Audio.Paused = muted;
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    /// <summary>Three taps show the frame-rate display; one more hides it and starts the count again.</summary>
    public void TapVersion()
    {
        try
        {
            var cross = CrossScene.Of(Engine);
            cross.FpsTaps++;
            // With the display hidden, taps count 1, 2, 3 and the third shows it. The fourth finds
            // it visible, so the count returns to 0 before the comparison below, which then cannot
            // show it again.
            if (FrameRateDisplay.ActiveSelf)
            {
                cross.FpsTaps = 0;
                FrameRateDisplay.SetActive(false);
            }
            if (cross.FpsTaps == FpsTaps) FrameRateDisplay.SetActive(true);
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    public void OpenPrivacyPolicy() => OpenIfOnline(StoreLinks.Of(Engine).Privacy);
    public void OpenMoreGames() => OpenIfOnline(StoreLinks.Of(Engine).Publisher);
    public void OpenCarGame() => OpenIfOnline(StoreLinks.Of(Engine).CarGame);
    public void OpenBusGame() => OpenIfOnline(StoreLinks.Of(Engine).BusGame);


    /// <summary>Keys also wait while the KEYS page waits for a new key.</summary>
    public bool HoldsKeys() =>
        Pages.Length > 4 && Pages[4].GetComponent<MenuKeyBindings>() is { HoldsKeys: true };
}
