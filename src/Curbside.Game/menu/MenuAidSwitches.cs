/*
 * Flips aid flags stored as integers in the player profile and repaints the settings buttons to
 * match. Each toggle reads its flag, writes the opposite and calls Show, which rereads the
 * profile, so the buttons follow what is stored and no copy is kept here. An exception inside a
 * toggle is logged and goes no further.
 */
using Curbside.Engine.Core;
using Curbside.Engine.Rendering;
using Curbside.Engine.UI;

namespace Curbside.Game;

/// <summary>The settings' driving-aid switches; each button says whether its aid is on.</summary>
public sealed class MenuAidSwitches : Component
{
    /// <summary>The profile key of the "stop it yourself" rule (1 on; missing reads 0: off by default).</summary>
    public const string StopItYourselfKey = "StopItYourself";

    static readonly Colour On = Colour.FromBytes(39, 174, 96), Off = Colour.FromBytes(84, 98, 122);

    [UiRef("ParkingSensors")] UiButton sensors = null!;
    [UiRef("StopItYourself")] UiButton stopYourself = null!;
    [UiRef("ReducedMotion")] UiButton reducedMotion = null!;
    [UiRef("SoundCues")] UiButton soundCues = null!;

    public void ToggleParkingSensors()
    {
        try
        {
            var profile = Engine.Profile;
            // This key records the aid being off, so the test is reversed: 0 or missing means on,
            // and a press stores 1, which Show paints as OFF.
            profile.SetInt(ParkingSensors.OffKey, profile.GetInt(ParkingSensors.OffKey) == 0 ? 1 : 0);
            Show();
        }
        catch (Exception e) { DebugLoging.Log(e); }
    }

    public void ToggleStopItYourself()
    {
        try
        {
            var profile = Engine.Profile;
            profile.SetInt(StopItYourselfKey, profile.GetInt(StopItYourselfKey) == 1 ? 0 : 1);
            Show();
        }
        catch (Exception e) { DebugLoging.Log(e); }
    }

    public void ToggleReducedMotion()
    {
        try
        {
            var profile = Engine.Profile;
            // Asks ReducedMotion.On, as Show does, so a press reverses the state the button
            // displays.
            profile.SetInt(ReducedMotion.Key, ReducedMotion.On(profile) ? 0 : 1);
            Show();
        }
        catch (Exception e) { DebugLoging.Log(e); }
    }

    public void ToggleSoundCues()
    {
        try
        {
            var profile = Engine.Profile;
            profile.SetInt(Scenes.Hud.HudSoundCues.Key, profile.GetInt(Scenes.Hud.HudSoundCues.Key) == 1 ? 0 : 1);
            Show();
        }
        catch (Exception e) { DebugLoging.Log(e); }
    }

    /// <summary>
    /// Nothing here listens for profile changes, so enabling is when flags changed elsewhere get
    /// picked up.
    /// </summary>
    protected override void OnEnabled() => Show();

    void Show()
    {
        var profile = Engine.Profile;
        Paint(sensors, profile.GetInt(ParkingSensors.OffKey) == 0);
        Paint(stopYourself, profile.GetInt(StopItYourselfKey) == 1);
        Paint(reducedMotion, ReducedMotion.On(profile));
        Paint(soundCues, profile.GetInt(Scenes.Hud.HudSoundCues.Key) == 1);
    }

    static void Paint(UiButton button, bool on)
    {
        // The image and the label are looked up separately; a button lacking one still gets the
        // other updated.
        if (button.Owner.GetComponent<UiImage>() is { } face) face.Colour = on ? On : Off;
        if (button.Owner.GetComponentInChildren<UiText>() is { } label) label.Text = on ? "ON" : "OFF";
    }
}
