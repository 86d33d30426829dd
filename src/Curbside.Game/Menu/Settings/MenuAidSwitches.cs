/*
 * Keeps a page of settings switches in step with the profile, which holds the only copy of each
 * value. A press writes the new value and then calls Show, which reads the profile again and
 * repaints the buttons, so the display follows what was stored. Some keys store that an aid is off
 * and others that it is on, so each toggle and its line in Show must agree on the meaning.
 */
using Curbside.Engine.Core;
using Curbside.Engine.Rendering;
using Curbside.Engine.UI;
using Curbside.Game.Device;
using Curbside.Game.Level.Aids;
using Curbside.Game.Scenes.Hud;

namespace Curbside.Game.Menu.Settings;

/// <summary>The settings' driving-aid switches; each button says whether its aid is on.</summary>
public sealed class MenuAidSwitches : Component
{
    /// <summary>The profile key of the "stop it yourself" rule (1 on; missing reads 0: off by default).</summary>
    public const string StopItYourselfKey = "StopItYourself";

    /// <summary>
    /// The button's face colour for each state; Paint also writes ON or OFF, so the state does not
    /// rest on colour alone.
    /// </summary>
    static readonly Colour On = Colour.FromBytes(39, 174, 96), Off = Colour.FromBytes(84, 98, 122);

    // One switch board per settings page; each names only the switches on its own page.
    [UiRef("ParkingSensors", Optional = true)] UiButton? sensors = null;
    [UiRef("StopItYourself", Optional = true)] UiButton? stopYourself = null;
    [UiRef("CollisionReplay", Optional = true)] UiButton? collisionReplay = null;
    [UiRef("Ghosts", Optional = true)] UiButton? ghosts = null;
    [UiRef("ReducedMotion", Optional = true)] UiButton? reducedMotion = null;
    [UiRef("SoundCues", Optional = true)] UiButton? soundCues = null;
    [UiRef("ColourBlindLook", Optional = true)] UiButton? colourBlind = null;
    [UiRef("UiScale", Optional = true)] UiButton? uiScale = null;

    public void ToggleParkingSensors()
    {
        try
        {
            var profile = Engine.Profile;
            // This key records "off", so 0 means the sensors are on: a press turns 0 into 1, and
            // any other value back into 0.
            profile.SetInt(ParkingSensors.OffKey, profile.GetInt(ParkingSensors.OffKey) == 0 ? 1 : 0);
            Show();
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    public void ToggleStopItYourself()
    {
        try
        {
            var profile = Engine.Profile;
            // Here 1 means on, the reverse of the sensors' key; a missing value reads 0, so the
            // first press stores 1.
            profile.SetInt(StopItYourselfKey, profile.GetInt(StopItYourselfKey) == 1 ? 0 : 1);
            Show();
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    public void ToggleReducedMotion()
    {
        try
        {
            var profile = Engine.Profile;
            // Asks ReducedMotion for the current state instead of reading the key, the same test
            // Show paints from.
            profile.SetInt(ReducedMotion.Key, ReducedMotion.On(profile) ? 0 : 1);
            Show();
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    public void ToggleSoundCues()
    {
        try
        {
            var profile = Engine.Profile;
            profile.SetInt(Scenes.Hud.HudSoundCues.Key, profile.GetInt(Scenes.Hud.HudSoundCues.Key) == 1 ? 0 : 1);
            Show();
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    public void ToggleCollisionReplay() => Flip(AidSettings.CollisionReplayOffKey);
    public void ToggleGhosts() => Flip(AidSettings.GhostsOffKey);
    public void ToggleColourBlindLook() => Flip(AidSettings.ColourBlindLookKey);

    public void NextUiScale()
    {
        try
        {
            var profile = Engine.Profile;
            // Steps on from the percentage in force rather than from the raw stored number.
            profile.SetInt(AidSettings.UiScaleKey, AidSettings.NextUiScale(AidSettings.UiScalePercent(profile)));
            Show();
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    /// <summary>
    /// Swaps the stored value without knowing its meaning: 1 becomes 0 and anything else becomes 1.
    /// It therefore serves both "off" keys and "on" keys, and Show decides which way round the
    /// button reads.
    /// </summary>
    void Flip(string key)
    {
        try
        {
            var profile = Engine.Profile;
            profile.SetInt(key, profile.GetInt(key) == 1 ? 0 : 1);
            Show();
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    /// <summary>
    /// Repaints whenever the page appears, to pick up values changed while it was hidden.
    /// </summary>
    protected override void OnEnabled() => Show();

    void Show()
    {
        var profile = Engine.Profile;
        Paint(sensors, profile.GetInt(ParkingSensors.OffKey) == 0);
        Paint(stopYourself, profile.GetInt(StopItYourselfKey) == 1);
        Paint(reducedMotion, ReducedMotion.On(profile));
        Paint(soundCues, profile.GetInt(Scenes.Hud.HudSoundCues.Key) == 1);
        Paint(collisionReplay, AidSettings.CollisionReplayOn(profile));
        Paint(ghosts, AidSettings.GhostsOn(profile));
        Paint(colourBlind, AidSettings.ColourBlindLook(profile));
        // The scale button shows a number instead of ON or OFF, so it bypasses Paint: 100 reads
        // "100 %".
        if (uiScale?.Owner.GetComponentInChildren<UiText>() is { } scale) scale.Text = AidSettings.UiScalePercent(profile) + " %";
    }

    static void Paint(UiButton? button, bool on)
    {
        // A switch that belongs to another page is null here, which lets Show run through the full
        // list on each page.
        if (button is null) return;
        if (button.Owner.GetComponent<UiImage>() is { } face) face.Colour = on ? On : Off;
        if (button.Owner.GetComponentInChildren<UiText>() is { } label) label.Text = on ? "ON" : "OFF";
    }
}
