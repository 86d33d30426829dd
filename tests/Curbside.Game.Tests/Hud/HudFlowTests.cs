/*
 * Presses the HUD's buttons with the level's controllers present and checks the effect on panels,
 * profile, sound and vehicle. Level builds a player, a camera and the play modules and wires them
 * to the HUD; each test then clicks by canvas path and reads the outcome. Several tests open a
 * panel directly or call a service such as RespawnOffer, which spares them from playing a level to
 * its end. Frames are run first so that the controllers have started before anything is pressed.
 */
using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.Physics;
using Curbside.Game.Ads;
using Curbside.Game.Level;
using Curbside.Game.Level.Cameras;
using Curbside.Game.Level.Failure;
using Curbside.Game.Level.Flow;
using Curbside.Game.Modes;
using Curbside.Game.Profile;
using Curbside.Game.Scenes.Editor;
using Curbside.Game.Scenes.Hud;
using Curbside.Game.Scenes.Hud.Panels;
using Curbside.Vehicles;

namespace Curbside.Game.Tests.Hud;

/// <summary>The HUD's buttons pressed with the level's real controllers in the scene.</summary>
public class HudFlowTests
{
    const string Pause = "PausePanel/Card/Body/";

    /// <summary>
    /// Builds the scene with its own player instead of HudScene's car, hence vehicle: false. The
    /// keyboard is off, so only the HUD and the controllers act on the car. With offline set, the
    /// host behaves as a machine without internet.
    /// </summary>
    static HudScene Level(bool offline = false) => new(vehicle: false, extra: (scene, hud) =>
    {
        var player = scene.CreateObject("Player");
        player.Tag = "Player";
        player.AddComponent(new PhysicsBody { Mass = 1200f });
        player.AddComponent(new BoxCollider { Size = new Vector2(1.8f, 4.2f) });
        player.AddComponent(new VehicleController { Spec = VehicleSpec.For(0), UseKeyboard = false });
        var fail = new VehicleHits();
        // Wiring connects a controller to the HUD's panels and widgets, and it is done here before
        // the component joins the player.
        hud.Wire(fail);
        player.AddComponent(fail);
        player.AddComponent<VehicleTriggers>();

        var cam = scene.CreateObject("Cam");
        cam.AddComponent(new FollowCamera { Target = player.Transform });
        cam.AddComponent<FollowCameraViews>();

        var controllers = scene.CreateObject("Controllers");
        var rig = new DrivingRig { Cam = cam };
        controllers.AddComponent(rig);
        var play = PlayModules.AddTo(controllers);
        play.Connect(rig);
        play.Setup.Vehicles = [player];
        // Every play module is wired as well, so the buttons bound to their methods have both a
        // target and the panels they open.
        foreach (var module in play.All) hud.Wire(module);
    }, offline: offline);

    [Fact]
    public void Pause_opens_its_panel_and_resume_closes_it()
    {
        using var s = Level();
        s.Host.RunFrames(2);
        s.Click("Controls/Pause");
        Assert.True(s.Hud.PausePanel.ActiveSelf);
        s.Host.RunFrames(1);
        s.Click(Pause + "Resume");
        Assert.False(s.Hud.PausePanel.ActiveSelf);
    }

    [Theory]
    [InlineData("Buttons", 0, "Controls/Arrows")]
    [InlineData("Wheel", 1, "Controls/SteeringWheel")]
    [InlineData("Tilt", 2, "Controls/Tilt")]
    public void The_chooser_stores_the_scheme_and_shows_its_steering(string chooser, int scheme, string steering)
    {
        using var s = Level();
        // For schemes 0, 1 and 2 this stores 1, 0 and -1, so the stored value differs from the
        // expected one and the check cannot pass without the click.
        s.Host.Profile.SetInt("CONTROLS", 1 - scheme); // start from another scheme
        s.Host.RunFrames(2);
        s.Click("Controls/Pause");
        // No frame runs between opening the panel and this click. The next test uses the same
        // set-up and finds the tilt choice hidden after two frames.
        s.Click(Pause + "ControlsWell/" + chooser);
        Assert.Equal(scheme, s.Host.Profile.GetInt("CONTROLS"));
        Assert.True(s.Find(steering).ActiveSelf);
        Assert.True(s.Find(Pause + "ControlsWell/" + chooser + "/Tick").ActiveSelf);
        // The three steering sets exclude one another, so showing one must also hide the other
        // two.
        foreach (var other in new[] { "Controls/Arrows", "Controls/SteeringWheel", "Controls/Tilt" }.Where(o => o != steering))
            Assert.False(s.Find(other).ActiveSelf, other);
    }

    [Fact]
    public void A_machine_without_a_tilt_sensor_is_not_offered_tilt_on_the_pause_panel()
    {
        using var s = Level();
        s.Host.RunFrames(2);
        s.Click("Controls/Pause");
        s.Host.RunFrames(2);
        // ActiveInHierarchy is read here because a choice is offered only if it and its parents
        // are all active.
        Assert.False(s.Find(Pause + "ControlsWell/Tilt").ActiveInHierarchy);
        Assert.True(s.Find(Pause + "ControlsWell/Buttons").ActiveInHierarchy && s.Find(Pause + "ControlsWell/Wheel").ActiveInHierarchy);
    }

    [Fact]
    public void Declining_the_respawn_opens_the_failure_panel()
    {
        using var s = Level();
        s.Host.RunFrames(2);
        // The offer is opened through its service, so no crash has to be driven first.
        s.Host.Engine.SceneServices.Find<RespawnOffer>()!.Offer();
        Assert.True(s.Hud.RespawnPanel.ActiveSelf);
        s.Click("RespawnPanel/Card/Body/NoThanks");
        Assert.False(s.Hud.RespawnPanel.ActiveSelf);
        Assert.True(s.Hud.FailPanel.ActiveSelf);
    }

    [Fact]
    public void The_failure_panel_names_the_level_skipped_and_the_one_it_leads_to()
    {
        using var s = Level();
        // The level is stored before the first frame, so the controllers start with it. Level 12
        // must give the texts 12 and 13, in that order.
        s.Host.Profile.SetInt("LevelLoaded", 12);
        s.Host.RunFrames(2);
        // Declining without an open offer leads straight to the failure panel.
        s.Host.Engine.SceneServices.Find<RespawnOffer>()!.Decline();
        s.Host.RunFrames(1);
        Assert.True(s.Hud.FailPanel.ActiveSelf);
        Assert.Equal(["12", "13"], s.Hud.SkipLevelText.Select(t => t.Text));
    }

    [Fact]
    public void The_chest_offer_gives_way_to_the_completion_panel()
    {
        using var s = Level();
        s.Host.RunFrames(2);
        // The panel is opened by hand, so only the step from the chest offer to the completion
        // panel is tested, not what leads up to it.
        s.Hud.BeforeCompletePanel.SetActive(true);
        s.Click("BeforeCompletePanel/Card/Body/Continue");
        Assert.False(s.Hud.BeforeCompletePanel.ActiveSelf);
        Assert.True(s.Hud.CompletePanel.ActiveSelf);
    }

    [Fact]
    public void Closing_the_garage_hint_opens_the_completion_panel()
    {
        using var s = Level();
        s.Host.RunFrames(2);
        s.Hud.TutorialPanel.SetActive(true);
        s.Click("GarageTutorialPanel/Card/Body/Continue");
        Assert.False(s.Hud.TutorialPanel.ActiveSelf);
        Assert.True(s.Hud.CompletePanel.ActiveSelf);
        // Closing the hint must also leave its mark in the profile, which other code can read
        // later.
        Assert.Equal(5, s.Host.Profile.GetInt("Garage_Tutorial"));
    }

    [Theory]
    [InlineData("CompletePanel", "CompletePanel/Card/Body/Next")]
    [InlineData("CompletePanel", "CompletePanel/Card/Body/Menu")]
    [InlineData("CompletePanel", "CompletePanel/Card/Body/Garage")]
    [InlineData("FailPanel", "FailPanel/Card/Body/Restart")]
    [InlineData("FailPanel", "FailPanel/Card/Body/Menu")]
    [InlineData("FailPanel", "FailPanel/Card/Body/Garage")]
    [InlineData("PausePanel", Pause + "Restart")]
    [InlineData("PausePanel", Pause + "Menu")]
    public void Leaving_the_level_raises_the_loading_cover(string panel, string path)
    {
        using var s = Level();
        s.Host.RunFrames(2);
        s.Find(panel).SetActive(true);
        s.Click(path);
        // The cover is checked with no frame in between, so it must be raised by the click itself
        // and not by a later update.
        Assert.True(s.Hud.LoadingPanel.ActiveSelf);
    }

    [Theory]
    [InlineData("CompletePanel", "CompletePanel/Card/Body/DoubleCoins")]
    [InlineData("FailPanel", "FailPanel/Card/Body/Skip")]
    [InlineData("PausePanel", Pause + "Skip")]
    public void A_video_button_without_internet_says_so_and_the_notice_closes(string panel, string path)
    {
        using var s = Level(offline: true);
        s.Host.RunFrames(2);
        s.Find(panel).SetActive(true);
        // The guard joins after the panel is opened and gets one frame to start before the button
        // is pressed.
        s.Host.Engine.Scenes.Current.CreateObject("Guard").AddComponent<VideoButtonGuard>();
        s.Host.RunFrames(1);
        s.Click(path);
        Assert.True(s.Hud.NoInternetPanel.ActiveSelf);
        s.Click("NoInternetPanel/Card/Body/Ok");
        Assert.False(s.Hud.NoInternetPanel.ActiveSelf);
    }

    [Fact]
    public void The_sound_buttons_mute_and_unmute()
    {
        using var s = Level();
        s.Host.RunFrames(2);
        s.Click("Controls/Pause");
        s.Host.RunFrames(1);
        // SoundOn is the button that mutes and SoundOff the one that unmutes: the names give the
        // present state, not the action.
        s.Click(Pause + "SoundOn");
        Assert.True(s.Host.Engine.Audio.Paused);
        s.Host.RunFrames(1);
        s.Click(Pause + "SoundOff");
        Assert.False(s.Host.Engine.Audio.Paused);
    }

    [Fact]
    public void Holding_the_handbrake_drags_the_vehicle_until_released()
    {
        using var s = Level();
        s.Host.RunFrames(2);
        var body = s.Host.Scene.Require("Player").GetComponent<PhysicsBody>()!;
        s.Hold("Controls/Handbrake", 2);
        // The handbrake works by raising the body's drag to 5 while held; release must bring back
        // 0.5, or the car would go on being slowed.
        Assert.Equal(5f, body.Drag);
        s.Release();
        Assert.Equal(0.5f, body.Drag);
    }

    [Fact]
    public void The_camera_button_cycles_the_views_back_to_the_first()
    {
        using var s = Level();
        s.Host.RunFrames(2);
        var views = s.Host.Scene.Require("Cam").GetComponent<FollowCamera>()!;
        s.Click("Controls/CameraView");
        Assert.Equal(1, views.ViewIndex);
        s.Click("Controls/CameraView");
        s.Click("Controls/CameraView");
        // Three clicks take the index from 0 through 1 and 2 and back to 0.
        Assert.Equal(0, views.ViewIndex);
    }

    [Fact]
    public void An_ad_card_opens_its_store_page()
    {
        using var s = Level();
        s.Host.RunFrames(2);
        s.Click("Controls/Pause");
        s.Host.RunFrames(1);
        // Takes whichever card is showing, so the test does not depend on which one the panel
        // picks.
        var card = s.Hud.PauseAds.First(c => c.ActiveSelf);
        // A card's Path begins with the canvas name and a slash, while Click expects a path below
        // the canvas. Cutting the name's length plus one removes both and leaves
        // "PausePanel/PauseAds/" and the card.
        s.Click(card.Path[(LevelHud.CanvasName.Length + 1)..] + "/Body/Open");
        Assert.NotEmpty(s.Host.Browser.Opened);
    }

    [Fact]
    public void Three_taps_on_the_level_box_show_the_frame_counter_and_one_more_hides_it()
    {
        using var s = Level();
        s.Host.RunFrames(2);
        s.Click("LevelBox");
        s.Click("LevelBox");
        // Two taps must not be enough, which keeps a stray touch from opening the counter.
        Assert.False(s.Hud.FrameCounter.ActiveSelf);
        s.Click("LevelBox");
        Assert.True(s.Hud.FrameCounter.ActiveSelf);
        s.Host.RunSeconds(1.1);
        // Only the ending is compared, because the figure depends on how the frames ran.
        Assert.EndsWith(" FPS", s.Hud.FrameCounter.GetComponentInChildren<Engine.UI.UiText>()!.Text);
        s.Click("LevelBox");
        Assert.False(s.Hud.FrameCounter.ActiveSelf);
    }

    [Fact]
    public void Every_operation_the_level_controllers_offer_exists()
    {
        // The daily-mission variants call mission play, which comes with that mode.
        using var s = Level();
        // A binding whose Method is null names an operation its target type does not have. Turning
        // each one into text lets a failure say which.
        var missing = s.Hud.Bindings.Where(b => b.TargetType != typeof(DailyMissionScript) && b.Method is null).Select(b => b.ToString());
        Assert.Empty(missing);
    }
}
