/*
 * Covers what a level sets up around the driving: control widgets, play time, ground, numbers,
 * sound, focus handling and the look of the vehicle. Most tests write profile values before the
 * scene starts, because start-up reads them to choose widgets, car, decals and rims. Others press
 * the same methods the HUD buttons call and compare the HUD, profile and engine state afterwards.
 * Pausing and losing the focus are separate mechanisms: the first freezes the car and keeps the
 * time scale at 1, the second sets the time scale to 0.
 */
using Curbside.Game.Boot;
using Curbside.Game.Level;
using Curbside.Game.Level.Failure;
using Curbside.Game.Level.Flow;
using Curbside.Game.Profile;
using Curbside.Game.Scenes.Level;
using Curbside.Vehicles;

namespace Curbside.Game.Tests.Level;

public class HudTests
{
    /// <summary>
    /// The flags come in pairs, in the order Wheel, Tilt, Btns, which is how the expected arrays
    /// must be read.
    /// </summary>
    static bool[] Widgets(LevelScene s) =>
        new[] { "Wheel", "Wheel1", "Tilt", "Tilt1", "Btns", "Btns1" }.Select(n => s.Shown("Hud/" + n)).ToArray();

    /// <summary>
    /// A stored 0, 1 or 2 leaves one pair visible. A value outside that range, such as 7, hides
    /// nothing, and neither does any value on levels 1 and 3.
    /// </summary>
    [Theory]
    [InlineData(5, 0, new[] { true, true, false, false, false, false })]
    [InlineData(5, 1, new[] { false, false, true, true, false, false })]
    [InlineData(5, 2, new[] { false, false, false, false, true, true })]
    [InlineData(5, 7, new[] { true, true, true, true, true, true })]
    [InlineData(1, 2, new[] { true, true, true, true, true, true })]
    [InlineData(3, 1, new[] { true, true, true, true, true, true })]
    public void Control_widgets_follow_CONTROLS_except_on_levels_1_and_3(int level, int controls, bool[] shown)
    {
        var s = new LevelScene(level, p => p.SetInt("CONTROLS", controls)).Started();
        Assert.Equal(shown, Widgets(s));
    }

    /// <summary>
    /// Level 1 starts with every widget shown, so a pair disappearing is the work of the choice.
    /// Widget names do not match the schemes: choosing the wheel stores 1 and shows the Tilt pair,
    /// and choosing the arrows stores 0 and shows the Wheel pair.
    /// </summary>
    [Fact]
    public void Choosing_a_scheme_stores_it_sets_the_input_and_shows_its_widgets()
    {
        var s = new LevelScene(1).Started();
        s.Play.Controls.ChooseWheel();
        Assert.Equal(1, s.Profile.GetInt("CONTROLS"));
        Assert.Equal(InputType.SteeringWheel, s.Vehicle().InputType);
        Assert.Equal([false, false, true, true, false, false], Widgets(s));

        s.Play.Controls.ChooseTilt();
        Assert.Equal(InputType.Tilt, VehicleSettings.Of(s.Engine).InputType);
        s.Play.Controls.ChooseArrows();
        Assert.Equal(0, s.Profile.GetInt("CONTROLS"));
        Assert.Equal([true, true, false, false, false, false], Widgets(s));
    }

    [Fact]
    public void Play_time_stops_growing_at_1800_s()
    {
        var s = new LevelScene(6, p => p.SetInt("GamePlayedTime", 1790)).Started();
        // 1790 + 30 would be 1820, so the count has to stop at the limit within this wait.
        s.Seconds(30);
        Assert.Equal(1800, s.Play.PlayTime.Seconds);
        s.Play.PlayTime.Stop();
        Assert.Equal(1800, s.Profile.GetInt("GamePlayedTime"));
    }

    [Fact]
    public void Pausing_stops_the_play_time_count_and_resuming_restarts_it()
    {
        var s = new LevelScene(6, p => p.SetInt("GamePlayedTime", 10)).Started();
        s.Seconds(0.5);
        s.Play.Pause.Pause();
        int paused = s.Profile.GetInt("GamePlayedTime");
        // Half a second already gives 11. That fits a count that adds one as it starts and then
        // one per second; after the resume, 11 + 1 + 3 = 15 within 3.5 s.
        Assert.Equal(11, paused);
        Assert.True(s.Shown("Hud/Pause"));
        Assert.True(s.CarBody.IsKinematic);
        // Pausing holds the car by freezing its body, not by stopping the clock, so the play time
        // must be stopped separately.
        Assert.Equal(1f, s.Engine.Time.TimeScale);
        s.Seconds(5);
        Assert.Equal(11, s.Play.PlayTime.Seconds);

        s.Play.Pause.Resume();
        Assert.False(s.Shown("Hud/Pause"));
        Assert.False(s.CarBody.IsKinematic);
        Assert.Equal(0.4f, s.Vehicle().EngineSoundMaxVolume);
        s.Seconds(3.5);
        Assert.Equal(15, s.Play.PlayTime.Seconds);
    }

    /// <summary>
    /// Each material serves five levels and the ten repeat: the rows fit (level - 1) / 5, modulo
    /// 10. Level 57 gives 56 / 5 = 11, so 1, and level 135 gives 134 / 5 = 26, so 6. Levels outside
    /// 1 to 135 give -1, meaning no material.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(5, 0)]
    [InlineData(6, 1)]
    [InlineData(50, 9)]
    [InlineData(51, 0)]
    [InlineData(57, 1)]
    [InlineData(135, 6)]
    [InlineData(136, -1)]
    [InlineData(0, -1)]
    public void Ground_material_index_by_level(int level, int index)
    {
        Assert.Equal(index, LevelSetup.GroundMaterialIndex(level));
    }

    /// <summary>
    /// Level 140 has index -1, so the ground keeps the material the scene gave it.
    /// </summary>
    [Theory]
    [InlineData(57, "ground1")]
    [InlineData(12, "ground2")]
    [InlineData(140, "scene ground")]
    public void The_ground_gets_its_level_material(int level, string material)
    {
        var s = new LevelScene(level, mode: LevelModes.ModeOf(level)).Started();
        Assert.Equal(material, s.Ground.GetComponent<Curbside.Engine.Rendering.MeshRenderer>()!.GetMaterial(0).Name);
    }

    [Fact]
    public void The_level_layout_is_activated_and_the_vehicle_placed_at_its_start()
    {
        var s = new LevelScene(7).Started();
        Assert.True(s.Layout.ActiveSelf);
        Assert.Equal(s.Start.Transform.Position, s.Car.Transform.Position);
        Assert.Equal(90f, s.CarBody.Yaw, 2);
        Assert.False(s.Scene.Require("Car1").ActiveSelf);
        Assert.Equal("7", s.Play.Start.LevelNumbers[0]!.Text);
        Assert.Equal("8", s.Play.Start.NextLevelNumbers[0]!.Text);
        Assert.False(s.Shown("Car0/ArcadeMarker"));
    }

    [Fact]
    public void A_missing_layout_entry_leaves_the_scene_playable()
    {
        var s = new LevelScene(3, layout: false).Started();
        // The lesson step and the completion both run without a layout, and must log no error and
        // still pay in full.
        s.Play.Lessons.BrakeReached();
        s.Complete();
        Assert.DoesNotContain(s.Log.Lines, l => l.StartsWith("error", StringComparison.Ordinal));
        Assert.Equal(500, s.Profile.GetInt("Coins"));
    }

    [Fact]
    public void The_skip_panel_shows_this_level_and_the_next()
    {
        var s = new LevelScene(9).Started();
        s.Play.SkipNote.Show();
        Assert.Equal(["9", "10"], s.Play.SkipNote.Texts.Select(t => t.Text));
    }

    /// <summary>
    /// The third press shows the counter, but when it is visible a single press is enough to hide
    /// it.
    /// </summary>
    [Fact]
    public void Three_presses_show_the_frame_counter_and_one_hides_it()
    {
        var s = new LevelScene(9).Started();
        var counter = s.Scene.CreateObject("Fps");
        counter.SetActive(false);
        s.Play.FrameCounter.Counter = counter;
        s.Play.FrameCounter.Press();
        s.Play.FrameCounter.Press();
        Assert.False(counter.ActiveSelf);
        s.Play.FrameCounter.Press();
        Assert.True(counter.ActiveSelf);
        s.Play.FrameCounter.Press();
        Assert.False(counter.ActiveSelf);
    }

    [Fact]
    public void Sound_buttons_set_mute_and_the_global_pause()
    {
        var s = new LevelScene(9).Started();
        s.Play.Sound.Mute();
        Assert.True(CrossScene.Of(s.Engine).Mute);
        Assert.True(s.Engine.Audio.Paused);
        Assert.False(CrossScene.Of(s.Engine).SoundOnInLevel);
        s.Play.Sound.Unmute();
        Assert.False(CrossScene.Of(s.Engine).Mute);
        Assert.False(s.Engine.Audio.Paused);
        Assert.True(CrossScene.Of(s.Engine).SoundOnInLevel);
    }
}

/// <summary>
/// Regaining the focus restores the time scale even under the pause panel, because the panel does
/// not rely on it; the sound, however, returns only if it is not muted.
/// </summary>
public class FocusTests
{
    [Fact]
    public void Losing_focus_while_paused_and_regaining_it_sets_the_time_scale_back_to_1()
    {
        var s = new LevelScene(9).Started();
        s.Play.Pause.Pause();
        s.Engine.NotifyFocus(false);
        s.Step(1);
        // The time scale was still 1 after the pause, so the 0 comes from the lost focus.
        Assert.Equal(0f, s.Engine.Time.TimeScale);
        Assert.True(s.Engine.Audio.Paused);

        s.Engine.NotifyFocus(true);
        s.Step(1);
        Assert.Equal(1f, s.Engine.Time.TimeScale);
        Assert.False(s.Engine.Audio.Paused);
    }

    [Fact]
    public void Regaining_focus_keeps_audio_paused_while_muted()
    {
        var s = new LevelScene(9).Started();
        // The flag is set directly, without the mute button, so the test does not pause the audio
        // itself.
        CrossScene.Of(s.Engine).Mute = true;
        s.Engine.NotifyFocus(false);
        // Loss and return both arrive before the next frame, so the final state must be right even
        // when no frame ran in between.
        s.Engine.NotifyFocus(true);
        s.Step(1);
        Assert.True(s.Engine.Audio.Paused);
    }
}

public class VehicleDressTests
{
    /// <summary>
    /// Reads the material name in one slot of the body mesh; the dress tests use slots 0 and 1.
    /// </summary>
    static string Slot(LevelScene s, int slot) => s.Car.Require("Body").GetComponent<Curbside.Engine.Rendering.MeshRenderer>()!.GetMaterial(slot).Name;

    /// <summary>
    /// The paint slot depends on the model: slot 1 for vehicles 0 and 2, slot 0 for vehicle 3. A
    /// decal of -1 means none, so the car's own paint is used, and the other slot must keep its
    /// factory material.
    /// </summary>
    [Theory]
    [InlineData(2, 3, 1, "decal3")]
    [InlineData(3, 3, 0, "decal3")]
    [InlineData(0, -1, 1, "Car0 paint")]
    public void The_decal_goes_in_the_body_slot_of_the_vehicle_model(int vehicle, int decal, int slot, string material)
    {
        var s = new LevelScene(6, p =>
        {
            p.SetInt("Player", vehicle);
            p.SetInt("DecalSet", 1);
            // Profile keys count cars from 1 and scene objects from 0, so vehicle 2 is the object
            // Car2 but reads Car3DecalSelected.
            p.SetInt("Car" + (vehicle + 1) + "DecalSelected", decal);
        }, vehicles: 5).Started();
        Assert.Same(s.Scene.Require("Car" + vehicle), s.Car);
        Assert.Equal(material, Slot(s, slot));
        Assert.Equal("factory", Slot(s, 1 - slot));
    }

    /// <summary>
    /// DecalSet is left unwritten here; with SelectFlag set, the flag takes the paint slot.
    /// </summary>
    [Fact]
    public void A_flag_shows_only_when_no_decal_was_chosen_last()
    {
        var s = new LevelScene(6, p =>
        {
            p.SetInt("Player", 1);
            p.SetInt("SelectFlag", 1);
            p.SetInt("Car2FlagSelected", 4);
        }).Started();
        Assert.Equal("flag4", Slot(s, 0));
    }

    /// <summary>
    /// TryPlayer wins over Player, and the rims are read for the trial car: object Car1 uses the
    /// key Car2RimSelected. Of the three rims at each wheel only the chosen index stays active.
    /// </summary>
    [Fact]
    public void A_trial_vehicle_is_driven_instead_of_the_selected_one_with_its_rims()
    {
        var s = new LevelScene(6, p =>
        {
            p.SetInt("Player", 0);
            p.SetInt("TryPlayer", 1);
            p.SetInt("Car2RimSelected", 2);
        }).Started();
        Assert.Equal("Car1", s.Car.Name);
        Assert.Equal([false, false, true], new[] { "FL0", "FL1", "FL2" }.Select(n => s.Car.Require(n).ActiveSelf));
        Assert.Equal([false, false, true], new[] { "RR0", "RR1", "RR2" }.Select(n => s.Car.Require(n).ActiveSelf));
    }
}
