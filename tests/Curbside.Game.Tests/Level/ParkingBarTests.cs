/*
 * Checks how the parking bar fills, drains and completes a level in the hand-built LevelScene,
 * counted in frames. The tests set the shared Parked flag instead of steering into a space, step
 * the clock, and read the bar, the profile and the HUD. Completion comes in two stages: the full
 * bar marks the level as played at once, and the coins follow about 4 s later.
 */
using Curbside.Game.Boot;
using Curbside.Game.Profile;
using Curbside.Game.Scenes.Level;

namespace Curbside.Game.Tests.Level;

public class ParkingBarTests
{
    [Fact]
    public void Bar_is_full_on_the_41st_parked_frame_and_Completed_runs_once_4_s_later()
    {
        var s = new LevelScene(5).Started();
        CrossScene.Of(s.Engine).Parked = true;

        s.Step(40);
        Assert.True(s.Play.Parking.Fill < 1f);
        Assert.Equal(0, s.Profile.GetInt("LevelPlayed5"));

        // This single frame has to fill the bar, mark the level, hide the driving HUD and silence
        // the engine, all before any coins are paid.
        s.Step(1);
        Assert.Equal(1f, s.Play.Parking.Fill);
        Assert.Equal(1, s.Profile.GetInt("LevelPlayed5"));
        Assert.Equal(5, s.Profile.GetInt("LevelPlayed"));
        Assert.False(s.Shown("Hud/Driving"));
        Assert.Equal(0f, s.Vehicle().EngineSoundMaxVolume);

        // Brackets the delay: after 234 frames nothing is paid, and 12 frames later, at 4.1 s, the
        // 500 coins are there.
        s.Seconds(3.9);
        Assert.Equal(0, s.Profile.GetInt("Coins"));
        s.Seconds(0.2);
        Assert.Equal(500, s.Profile.GetInt("Coins"));

        // The bar stays full (the vehicle is frozen); nothing pays twice.
        s.Seconds(10);
        Assert.Equal(500, s.Profile.GetInt("Coins"));
        Assert.Equal(["LevelStart5", "LevelComplete5"], s.Events);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_level_controller_finds_the_vehicle_whichever_controller_starts_first(bool levelControllerFirst)
    {
        var s = new LevelScene(5, levelControllerFirst: levelControllerFirst).Started();
        s.Step(1);
        Assert.Same(s.Car, s.Rig.Player);
        // The marker is created active, so finding it off shows that the live vehicle was reached
        // in either order.
        Assert.False(s.Shown("Car0/ArcadeMarker"));
        s.Complete();
        Assert.Equal(500, s.Profile.GetInt("Coins"));
        Assert.True(s.CarBody.IsKinematic);
    }

    [Fact]
    public void Parked_frames_freeze_the_vehicle_and_an_unparked_bar_drains_in_15_frames()
    {
        var s = new LevelScene(4).Started();
        CrossScene.Of(s.Engine).Parked = true;
        s.Step(20);
        Assert.True(s.CarBody.IsKinematic);
        Assert.True(s.Shown("Hud/ParkingImg"));

        CrossScene.Of(s.Engine).Parked = false;
        // Twenty of the 41 filling frames leave the bar a little under half full. Draining takes
        // 1/15 a frame, so seven frames take about 0.47 and leave a sliver, and the eighth empties
        // it.
        s.Step(7);
        Assert.True(s.Play.Parking.Fill > 0f);
        s.Step(1);
        Assert.Equal(0f, s.Play.Parking.Fill);
        s.Step(1);
        Assert.False(s.Shown("Hud/ParkingImg"));
    }

    [Fact]
    public void Completing_the_last_level_marks_it_but_leaves_the_highest_completed_level()
    {
        var s = new LevelScene(165, p => p.SetInt("LevelPlayed", 164), mode: 4).Started();
        s.Complete();
        Assert.Equal(1, s.Profile.GetInt("LevelPlayed165"));
        Assert.Equal(164, s.Profile.GetInt("LevelPlayed"));
        // The mode's progress counts the level just passed: mode 4 is through, no level of it left as next.
        Assert.Equal(165, s.Profile.GetInt("LevelPlayedMode4"));
    }

    [Fact]
    public void Replaying_an_earlier_level_leaves_the_highest_and_points_the_mode_at_it()
    {
        var s = new LevelScene(12, p => p.SetInt("LevelPlayed", 30)).Started();
        s.Complete();
        Assert.Equal(30, s.Profile.GetInt("LevelPlayed"));
        // Mode 1 runs from level 1 to 40, so the best level, 30, lies within it and becomes its
        // progress instead of the 12 just replayed.
        Assert.Equal(30, s.Profile.GetInt("LevelPlayedMode1"));
    }
}
