/*
 * Prepares a level when it starts, and stops sound and time while the app is out of focus.
 * OnStarted resets the parking bar, the completion flags and several CrossScene values, then picks
 * the HUD from the profile's arcade and bonus flags. The vehicle may not exist yet, so FindPlayer
 * runs here and again from OnFrame until it has an active one. The lookups at the end give null
 * while the vehicle or camera rig is absent, and their callers test for that.
 */
using System.Globalization;
using Curbside.Engine.Audio;
using Curbside.Engine.Core;
using Curbside.Engine.Physics;
using Curbside.Engine.Rendering;
using Curbside.Engine.UI;
using Curbside.Game.Ads;
using Curbside.Game.Boot;
using Curbside.Game.Device;
using Curbside.Game.Level.Keys;
using Curbside.Game.Profile;
using Curbside.Vehicles;

namespace Curbside.Game.Level;

// Level start and app focus.
public partial class GameManager
{
    static readonly Colour MarkerIdle = new(1f, 0.92f, 0.016f);
    static readonly Colour MarkerParked = new(0f, 1f, 1f);

    AudioSource? ownSource;

    protected override void OnStarted()
    {
        var profile = Engine.Profile;
        try
        {
            FindPlayer();
            parkingImg?.SetActive(false);
            // Fill reads the bar widget before the field, so the reset goes through SetFill, which
            // writes both.
            SetFill(0f);
            bool arcade = profile.GetInt("Arcade_Mode") == 1;
            bool bonus = profile.GetInt("Bonus_level") == 1;
            if (!arcade && !bonus) Cam?.SetActive(false);

            CrossScene.Of(Engine).cam_bool = true;
            CrossScene.Of(Engine).forRating = false;
            CrossScene.Of(Engine).From_GamePlay = false;
            if (finishing_material is not null) finishing_material.Colour = MarkerIdle;
            // Re-arms BarFull, which OnFrame calls only while this is true and which clears it
            // again.
            once = true;
            complete = false;

            Lives_Box?.SetActive(true);
            Lives_Box_arcade?.SetActive(false);

            if (profile.GetInt("LevelLoaded") == 1)
            {
                // With a mission loaded, level 1 leaves the banner as it was and still hides the
                // level box.
                if (profile.GetInt("MissionLoaded") == 0) Lvl_NumBox2?.SetActive(true);
                Lvl_NumBOX?.SetActive(false);
            }
            else
            {
                Lvl_NumBox2?.SetActive(false);
                Lvl_NumBOX?.SetActive(true);
            }

            // Must follow the box choices above, because ArcadeBoxes overrides them. Arcade is
            // tested first, so it wins when both flags are 1.
            if (arcade)
            {
                ArcadeBoxes();
                foreach (var o in Ui_element_arcade) ShowWithImage(o, true);
            }
            else if (bonus)
            {
                ArcadeBoxes();
            }
            else
            {
                currentLevel = profile.GetInt("LevelLoaded");
                // Level 7 gives "7" and "8"; the invariant culture keeps the text the same in
                // every locale.
                string now = currentLevel.ToString(CultureInfo.InvariantCulture), next = (currentLevel + 1).ToString(CultureInfo.InvariantCulture);
                SetText(current_lvl_num, now);
                SetText(current_lvl_num2, now);
                SetText(current_lvl_numfail, now);
                SetText(current_lvl_numpause, now);
                SetText(next_lvl_numfail, next);
                SetText(next_lvl_numpause, next);
                foreach (var o in Ui_element_arcade) ShowWithImage(o, false);
            }

            parkingImg?.SetActive(false);
            SetFill(0f);
            // Zero lets respwan_functions offer a respawn; any other value sends it straight to
            // the failure panel.
            CrossScene.Of(Engine).respwantime = 0;
            Schedule(nameof(false_Loading), 0.3f);
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }

        // A separate try, so a failure in the set-up above does not keep the banners from being
        // requested.
        try
        {
            this.Service<AdsManager>()?.ShowPlayBanners();
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    // The HUD shows the selected vehicle when it is created; if this controller started first, the frame
    // step finds the vehicle as soon as it is there.
    void FindPlayer()
    {
        if (Player is { ActiveInHierarchy: true }) return;
        // Keeps the earlier reference when nothing carries the tag.
        Player = Owner.Scene.FindWithTag("Player") ?? Player;
        if (Player is not { ActiveInHierarchy: true }) return;
        var profile = Engine.Profile;
        bool arcade = profile.GetInt("Arcade_Mode") == 1;
        bool bonus = profile.GetInt("Bonus_level") == 1;
        // Reached only when an active vehicle has just been found, so the child is not switched
        // every frame. Bonus without arcade leaves it alone.
        if (arcade) FirstChildOfPlayer()?.SetActive(true);
        else if (!bonus) FirstChildOfPlayer()?.SetActive(false);
    }

    void ArcadeBoxes()
    {
        Cam?.SetActive(true);
        Lives_Box?.SetActive(false);
        Lvl_NumBOX?.SetActive(false);
        Lvl_NumBox2?.SetActive(false);
        Lives_Box_arcade?.SetActive(true);
    }

    /// <summary>Hides the loading cover once the scene has settled.</summary>
    public void false_Loading()
    {
        try { LevelPanels.Hide(LoadingPanel); }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    protected override void OnFocusChanged(bool focused)
    {
        try
        {
            if (focused)
            {
                // Restores the player's mute choice instead of simply unpausing.
                Engine.Audio.Paused = CrossScene.Of(Engine).mute;
                Time.TimeScale = 1f;
            }
            else
            {
                Engine.Audio.Paused = true;
                Time.TimeScale = 0f;
            }
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    // Small helpers shared by the controller's files.

    SceneObject? FirstChildOfPlayer() => Player is { Children.Count: > 0 } p ? p.Children[0] : null;

    internal PhysicsBody? PlayerBody() => Player?.GetComponent<PhysicsBody>();

    internal VehicleController? Vehicle() => Player?.GetComponent<VehicleController>();

    /// <summary>
    /// Includes inactive objects because OnStarted switches the rig off in normal levels.
    /// </summary>
    internal Camera? CamCamera() => Cam?.GetComponentInChildren<Camera>(includeInactive: true);

    static void SetText(UiText? text, string value)
    {
        if (text is not null) text.Text = value;
    }

    /// <summary>Shows or hides a HUD piece together with its image.</summary>
    internal static void ShowWithImage(SceneObject? o, bool show)
    {
        if (o is null) return;
        // The object and its image are switched together: a piece hidden here and later only
        // activated would keep its image disabled.
        o.SetActive(show);
        if (o.GetComponent<UiImage>() is { } image) image.Enabled = show;
    }

    /// <summary>
    /// Looks for a source on the owner, adds one if there is none, and keeps it for later calls.
    /// </summary>
    AudioSource OwnSource() => ownSource ??= Owner.GetComponent<AudioSource>() ?? Owner.AddComponent<AudioSource>();
}
