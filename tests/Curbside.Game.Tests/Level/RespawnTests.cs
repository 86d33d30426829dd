/*
 * Checks what follows a failed level: a respawn offer opens, a rewarded video watched to its end
 * puts the car back in play, and a missing connection or a video closed early leaves it crashed.
 * Each test builds its own RespawnScene, fails the level through CrashTwice or by calling Fail,
 * presses the button on the offer and then steers the scripted ad network by hand. The waits in
 * seconds matter, because each one puts the next assertion just before or just after a delay in
 * the game. NextMissionTests uses the same scene to follow the video that leads to the next daily
 * mission.
 */
using System.Numerics;
using Curbside.Engine.Ads;
using Curbside.Engine.UI;
using Curbside.Game.Ads;
using Curbside.Game.Boot;
using Curbside.Game.Level;
using Curbside.Game.Modes;
using Curbside.Game.Profile;

namespace Curbside.Game.Tests.Level;

public class RespawnTests
{
    /// <summary>Two hits, then the 3 s until the respawn offer opens.</summary>
    static void CrashTwice(RespawnScene s)
    {
        // Hit runs 1.1 s past the first contact, so the second contact falls outside the grace
        // period and is counted as well.
        s.Hit();
        s.Hits.Contact("Wall");
        // The panel is checked on both sides of the 3 s delay: still closed at 2.8 s, and 2.8 +
        // 0.3 = 3.1 s is enough for it to open.
        s.Host.RunSeconds(2.8);
        Assert.False(s.Hud("RespawnPanel").ActiveSelf);
        s.Host.RunSeconds(0.3);
    }

    [Fact]
    public void A_watched_video_respawns_the_car_with_one_hit_forgiven_and_the_offer_never_returns()
    {
        using var s = new RespawnScene();
        // Set before the crash so that the later gear check proves the respawn itself puts the car
        // back in forward.
        s.Car.Reverse = true; // crashed while reversing
        CrashTwice(s);
        Assert.True(s.Hud("RespawnPanel").ActiveSelf);
        Assert.False(s.Hud("FailPanel").ActiveSelf);
        Assert.True(s.Body.IsKinematic);
        Assert.False(s.Hud("Controls/Gas").ActiveSelf);

        s.Click(RespawnScene.RespawnButton);
        Assert.Equal(VideoCondition.RespawnLevelFailed, s.Host.Engine.SceneServices.Find<AdsManager>()!.videoCondition);
        s.Net.WatchToEnd();
        // The two waits straddle the 0.2 s delay: at 0.1 s the body is still frozen, at 0.1 + 0.15
        // = 0.25 s the reward has been applied.
        s.Host.RunSeconds(0.1);
        Assert.True(s.Body.IsKinematic); // the reward comes 0.2 real seconds after the earned notice
        s.Host.RunSeconds(0.15);

        Assert.False(s.Hud("RespawnPanel").ActiveSelf);
        Assert.False(s.Hud("FailPanel").ActiveSelf);
        Assert.False(s.Body.IsKinematic);
        Assert.True(s.Hud("Controls/Gas").ActiveSelf);
        Assert.False(s.Hud("Controls/ReversePedal").ActiveSelf);
        Assert.False(s.Car.Reverse); // in the forward gear the widgets show
        Assert.True(s.Parts.Rig!.Camera()!.Enabled);
        // Two hits less the one forgiven leaves 1, and the text on the HUD has to agree with the
        // counter in VehicleHits.
        Assert.Equal("1", s.Hud("LivesBox/Value").GetComponent<UiText>()!.Text);
        Assert.Equal(1, s.Hits.Hits);
        Assert.Equal(2, s.Host.Profile.GetInt("livesCounter")); // a level finished now earns one star
        Assert.Equal(0.4f, s.Car.EngineSoundMaxVolume);
        Assert.Equal(1, CrossScene.Of(s.Host.Engine).Respawns);
        Assert.Equal(VideoCondition.None, s.Host.Engine.SceneServices.Find<AdsManager>()!.videoCondition);

        // It drives again from where it stopped.
        var before = s.Body.PlanePosition;
        // Throttle is set on the controller directly, and the distance covered shows that the body
        // answers to driving again, not merely that its kinematic flag was cleared.
        s.Car.Throttle = 1f;
        s.Host.RunSeconds(0.8);
        s.Car.Throttle = 0f;
        Assert.True(Vector2.Distance(before, s.Body.PlanePosition) > 0.5f, $"the car stayed at {s.Body.PlanePosition}");
        Assert.True(s.Car.ForwardSpeed > 0f);

        // A contact in the first 1.5 s does not count; one after it is the fatal hit again.
        s.Hits.Contact("Wall");
        // About 0.85 s have passed since the reward, still inside the 1.5 s of protection, so the
        // count stays at 1.
        Assert.Equal(1, s.Hits.Hits);
        // Another 0.8 s brings the total to about 1.65 s, past the protection, so the next contact
        // takes the count from 1 to 2.
        s.Host.RunSeconds(0.8);
        s.Hits.Contact("Wall");
        Assert.Equal(2, s.Hits.Hits);
        Assert.True(s.Body.IsKinematic);

        // The same wait of just over 3 s that opened the offer after the first crash now opens the
        // fail panel, since the offer is made only once in a level.
        s.Host.RunSeconds(3.1);
        Assert.True(s.Hud("FailPanel").ActiveSelf);
        Assert.False(s.Hud("RespawnPanel").ActiveSelf);
    }

    static void WatchRespawnVideo(RespawnScene s)
    {
        s.Click(RespawnScene.RespawnButton);
        s.Net.WatchToEnd();
        // Longer than the 0.2 s between the earned notice and the reward, so callers can assert on
        // the respawned state at once.
        s.Host.RunSeconds(0.25);
    }

    [Fact]
    public void The_respawn_brings_back_only_the_hud_that_was_showing()
    {
        using var s = new RespawnScene(level: 1); // the first level shows its number in the banner, not the box
        Assert.False(s.Hud("LevelBox").ActiveSelf);
        CrashTwice(s);
        Assert.False(s.Hud("LivesBox").ActiveSelf);
        WatchRespawnVideo(s);

        Assert.True(s.Hud("LivesBox").ActiveSelf);
        Assert.True(s.Hud("Controls/Gas").ActiveSelf);
        Assert.True(s.Hud("Controls/Brake").ActiveSelf);
        Assert.False(s.Hud("LevelBox").ActiveSelf);
    }

    [Fact]
    public void A_respawn_after_a_mover_ended_the_level_forgives_no_hit_it_never_took()
    {
        using var s = new RespawnScene();
        // Fail is called without any contact, so the hit count is still 0 and the offer is open at
        // once, without the 3 s wait of a crash. Forgiving a hit here must not take the count to
        // -1.
        s.Failure.Fail(); // as a mover reaching its last point does
        Assert.True(s.Hud("RespawnPanel").ActiveSelf);
        WatchRespawnVideo(s);

        Assert.False(s.Hud("RespawnPanel").ActiveSelf);
        Assert.Equal(0, s.Hits.Hits);
        Assert.Equal("0", s.Hud("LivesBox/Value").GetComponent<UiText>()!.Text);
        Assert.True(s.Hud("Controls/Gas").ActiveSelf);
        Assert.False(s.Body.IsKinematic);
    }

    [Fact]
    public void Without_internet_the_respawn_shows_the_no_internet_panel_and_asks_for_nothing()
    {
        using var s = new RespawnScene(online: false);
        CrashTwice(s);
        s.Click(RespawnScene.RespawnButton);
        s.Host.RunFrames(2);

        Assert.True(s.Hud("NoInternetPanel").ActiveSelf);
        Assert.True(s.Hud("RespawnPanel").ActiveSelf);
        // With no condition set and no rewarded ad shown, no reward can be pending; the offer
        // stays open beneath the notice and both hits still stand.
        Assert.Equal(VideoCondition.None, s.Host.Engine.SceneServices.Find<AdsManager>()!.videoCondition);
        Assert.Equal(0, s.Net.ShownCount(AdFormat.Rewarded));
        Assert.True(s.Body.IsKinematic);
        Assert.Equal(2, s.Hits.Hits);
    }

    [Fact]
    public void A_video_closed_before_its_end_leaves_the_car_crashed_and_the_offer_open()
    {
        using var s = new RespawnScene();
        CrashTwice(s);
        s.Click(RespawnScene.RespawnButton);
        // The ad is closed without being watched to its end, so no reward is earned. Half a second
        // is well past the 0.2 s reward delay, so a reward granted by mistake would show up in the
        // assertions.
        s.Net.CloseAd();
        s.Host.RunSeconds(0.5);

        Assert.True(s.Hud("RespawnPanel").ActiveSelf);
        Assert.True(s.Body.IsKinematic);
        Assert.Equal(0, CrossScene.Of(s.Host.Engine).Respawns);
    }

    [Fact]
    public void The_gameplay_scene_holds_the_mission_controller_the_respawn_button_calls()
    {
        using var s = new RespawnScene();
        Assert.NotNull(s.Host.Engine.SceneServices.Find<DailyMissionScript>());
        Assert.Same(s.Parts.Mission, s.Host.Engine.SceneServices.Find<DailyMissionScript>());
        Assert.Equal(0, s.Host.Profile.GetInt("MissionLoaded"));
    }
}

public class NextMissionTests
{
    /// <summary>
    /// The third row is the wrap: mission 7 is followed by mission 1, not 8.
    /// </summary>
    [Theory]
    [InlineData(3, 4)]
    [InlineData(6, 7)]
    [InlineData(7, 1)]
    public void The_next_mission_video_loads_the_following_mission_behind_the_loading_cover(int mission, int next)
    {
        using var s = new RespawnScene();
        s.Host.Profile.SetInt("MissionLoaded", mission);
        // 5 is neither the starting nor the following mission in any row, so a stray write to this
        // key would be noticed.
        s.Host.Profile.SetInt("LastMission", 5);
        s.Host.Engine.SceneServices.Find<DailyMissionScript>()!.nextdailycomplete();
        Assert.Equal(VideoCondition.NextButtonComplete, s.Host.Engine.SceneServices.Find<AdsManager>()!.videoCondition);
        s.Net.WatchToEnd();
        // Runs past the 0.2 s reward delay; the new mission number is stored only as part of the
        // reward.
        s.Host.RunSeconds(0.25);

        Assert.Equal(next, s.Host.Profile.GetInt("MissionLoaded"));
        Assert.Equal(5, s.Host.Profile.GetInt("LastMission")); // the board's keys stay
        Assert.True(s.Hud("LoadingPanel").ActiveSelf);
    }
}
