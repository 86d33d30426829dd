/*
 * Checks how progress is stored and where each way out of a level leads. In the profile,
 * LevelPlayed keeps the best level over the modes, LevelPlayedMode with a mode number keeps that
 * mode's progress, LevelLoaded names the level to play, and LevelPlayed with a level number marks
 * that level as done. Tests of play use LevelScene and wait out the delay of an exit before they
 * read the scene's name or compare LevelSetup instances. The menu's side is tested on a host of
 * its own or on a bare profile.
 */
using Curbside.Game.Boot;
using Curbside.Game.Level;
using Curbside.Game.Level.Flow;
using Curbside.Game.Menu;
using Curbside.Game.Menu.Modes;
using Curbside.Game.Profile;
using Curbside.Game.Scenes.Level;

namespace Curbside.Game.Tests.Level;

public class ProgressTests
{
    /// <summary>
    /// The rows stand on both sides of each border: modes 1 to 4 take levels 1 to 40, 41 to 60, 61
    /// to 135 and 136 to 165. Mode 0 is the answer for a level outside them.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(40, 1)]
    [InlineData(41, 2)]
    [InlineData(60, 2)]
    [InlineData(61, 3)]
    [InlineData(135, 3)]
    [InlineData(136, 4)]
    [InlineData(165, 4)]
    [InlineData(166, 0)]
    public void Modes_cover_their_ranges(int level, int mode) => Assert.Equal(mode, LevelModes.ModeOf(level));

    [Theory]
    [InlineData(1, true)]
    [InlineData(4, true)]
    [InlineData(0, false)]
    [InlineData(5, false)]
    public void Get_Mode_writes_the_selected_modes_progress_only_for_modes_1_to_4(int mode, bool written)
    {
        var s = new LevelScene(7).Started();
        CrossScene.Of(s.Engine).Mode = mode;
        // Raise puts the selected mode's progress at 33, and LoadNext loads the level after it,
        // 34. With 0 or 5 selected neither call writes, so LevelLoaded keeps the 7 the scene was
        // opened with.
        LevelProgress.Raise(s.Engine, 33);
        LevelProgress.LoadNext(s.Engine);
        Assert.Equal(written ? 33 : 0, s.Profile.GetInt("LevelPlayedMode" + mode));
        Assert.Equal(written ? 34 : 7, s.Profile.GetInt("LevelLoaded"));
    }

    [Fact]
    public void Complete_Level_Assin_loads_the_progress_and_marks_it_done()
    {
        var s = new LevelScene(7).Started();
        s.Profile.SetInt("LevelPlayedMode1", 12);
        // Loads the reached level itself, 12, where LoadNext would go on to 13.
        LevelProgress.LoadReached(s.Engine);
        Assert.Equal(12, s.Profile.GetInt("LevelLoaded"));
        Assert.Equal(1, s.Profile.GetInt("LevelPlayed12"));

        // With mode 0 selected, the new progress of 20 must be ignored and the 12 loaded before
        // must stay.
        CrossScene.Of(s.Engine).Mode = 0;
        s.Profile.SetInt("LevelPlayedMode1", 20);
        LevelProgress.LoadReached(s.Engine);
        Assert.Equal(12, s.Profile.GetInt("LevelLoaded"));
    }

    [Theory]
    [InlineData(2, 7)]
    [InlineData(5, 3)]
    public void The_menus_Get_Mode_selects_the_mode_and_sets_its_progress(int mode, int level)
    {
        var host = new Curbside.Engine.Hosting.HeadlessHost(e =>
        {
            e.Scenes.Register(1, "Main", scene => scene.CreateObject("Menu").AddComponent<ModesModule>());
            e.Scenes.Load(1);
        });
        host.RunFrames(1);
        host.FindComponent<ModesModule>()!.SelectMode(mode, level);
        Assert.Equal(mode, CrossScene.Of(host.Engine).Mode);
        // Mode 5 is still stored as the selected mode, but it is no real mode, so no progress is
        // written for it and the read gives 0.
        Assert.Equal(LevelModes.IsMode(mode) ? level : 0, host.Profile.GetInt("LevelPlayedMode" + mode));
    }

    [Fact]
    public void Selecting_a_level_sets_what_the_menu_would()
    {
        var profile = new Curbside.Engine.Platform.MemoryProfileStore();
        profile.SetInt("Arcade_Mode", 1);
        var kept = new CrossScene();
        // The mode follows from the level: 45 lies between 41 and 60, so mode 2 is selected. Its
        // progress becomes 44, the level before, which makes 45 the next one to play.
        LevelModes.SelectLevel(profile, kept, 45);
        Assert.Equal(45, profile.GetInt("LevelLoaded"));
        Assert.Equal(0, profile.GetInt("Arcade_Mode"));
        Assert.Equal(2, kept.Mode);
        Assert.Equal(44, profile.GetInt("LevelPlayedMode2"));
        Assert.Equal(165, kept.TotalLevels);
        Assert.Throws<ArgumentOutOfRangeException>(() => LevelModes.SelectLevel(profile, kept, 0));

        // Starting an earlier level leaves the progress where it is.
        LevelModes.SelectLevel(profile, kept, 42);
        Assert.Equal(44, profile.GetInt("LevelPlayedMode2"));
    }

    [Theory]
    // Replaying level 12 with level 30 done: the mode's progress stays at 30.
    [InlineData(12, 30, 30, 30)]
    // Replaying level 12 of mode 1 after level 45 of mode 2: mode 1's progress stays in mode 1.
    [InlineData(12, 45, 20, 20)]
    // A level past the progress, with a best in another mode: the level itself.
    [InlineData(21, 45, 20, 21)]
    public void A_completion_never_takes_a_modes_progress_back_nor_out_of_the_mode(int level, int best, int progress, int after)
    {
        var s = new LevelScene(level, p => { p.SetInt("LevelPlayed", best); p.SetInt("LevelPlayedMode1", progress); }, mode: 1).Started();
        // Set again once the scene has opened, so the completion starts from the row's value
        // whatever opening the level did to it.
        s.Profile.SetInt("LevelPlayedMode1", progress);
        s.Complete();

        // In the last row the best level, 45, belongs to mode 2 and cannot count for mode 1, so
        // the level just passed, 21, replaces 20.
        Assert.Equal(after, s.Profile.GetInt("LevelPlayedMode1"));
    }

    [Theory]
    [InlineData(39, 1, 40)]
    [InlineData(41, 2, 42)]
    [InlineData(135, 3, 136)]
    public void Next_after_a_completion_plays_the_level_after_the_modes_progress(int level, int mode, int next)
    {
        var s = new LevelScene(level, p => p.SetInt("LevelPlayed", level - 1), mode: mode).Started();
        s.Complete();
        Assert.Equal(level, s.Profile.GetInt("LevelPlayedMode" + mode));

        s.Play.Exits.Next();
        Assert.Equal(next, s.Profile.GetInt("LevelLoaded"));
        Assert.True(s.Shown("Hud/Cover"));
        Assert.False(CrossScene.Of(s.Engine).ModeCompleted);
        // Kept before the wait, because loading the level again gives the scene a new Play and the
        // old setup could no longer be reached through it.
        var old = s.Play.Setup;
        s.Seconds(LevelExits.NextDelay + 1);
        Assert.Equal("Level1", s.Scene.Name);
        // The scene is called Level1 before and after, so only a different LevelSetup shows that
        // it was built again.
        Assert.NotSame(old, s.Engine.SceneServices.Find<LevelSetup>());
    }

    [Theory]
    [InlineData(40, 1)]
    [InlineData(60, 2)]
    [InlineData(165, 4)]
    public void Next_after_the_last_level_of_a_mode_returns_to_the_menu(int level, int mode)
    {
        var s = new LevelScene(level, mode: mode).Started();
        s.Complete();
        s.Play.Exits.Next();
        // The flag is set as soon as Next is called, and LevelLoaded stays on the finished level.
        // The change to the menu comes only after NextDelay.
        Assert.True(CrossScene.Of(s.Engine).ModeCompleted);
        Assert.Equal(level, s.Profile.GetInt("LevelLoaded"));
        s.Seconds(LevelExits.NextDelay + 0.1);
        Assert.Equal("Main", s.Scene.Name);
    }

    [Fact]
    public void Skipping_by_video_marks_the_level_done_and_plays_the_next_without_pay()
    {
        var s = new LevelScene(7, p => p.SetInt("LevelPlayed", 6)).Started();
        s.Play.Exits.SkipLevel();
        Assert.Equal(1, s.Profile.GetInt("LevelPlayed7"));
        Assert.Equal(7, s.Profile.GetInt("LevelPlayedMode1"));
        // The level's mark and the mode's progress are written at once, and the next level is
        // looked for 15 frames later. The best level stays at 6, and no coins or stars are given.
        s.Seconds(0.25);
        Assert.Equal(8, s.Profile.GetInt("LevelLoaded"));
        Assert.Equal(6, s.Profile.GetInt("LevelPlayed"));
        Assert.Equal(0, s.Profile.GetInt("Coins"));
        Assert.Equal(0, s.Profile.GetInt("LevelStar7"));
    }

    [Fact]
    public void Restart_reloads_the_level_after_3_s()
    {
        // GiftNo starts at 4, so reading 0 later shows that the restart cleared it.
        var s = new LevelScene(7, p => p.SetInt("GiftNo", 4)).Started();
        var old = s.Play.Setup;
        s.Play.Exits.RestartAfterFailure();
        Assert.Equal(0, s.Profile.GetInt("GiftNo"));
        s.Seconds(2.9);
        // The old setup is still in place at 2.9 s and gone at 3.9 s, which brackets the 3 s
        // delay.
        Assert.Same(old, s.Engine.SceneServices.Find<LevelSetup>());
        s.Seconds(1);
        Assert.NotSame(old, s.Engine.SceneServices.Find<LevelSetup>());
        Assert.Equal(7, s.Profile.GetInt("LevelLoaded"));
    }

    [Fact]
    public void Leaving_through_the_garage_asks_the_menu_to_open_it()
    {
        var s = new LevelScene(7).Started();
        s.Play.Exits.ToGarage();
        // The request is kept in the profile, which outlives the level's scene, so it is still
        // there when the menu opens about 4 s later.
        Assert.Equal(1, s.Profile.GetInt("garagebtnclick"));
        s.Seconds(3.9);
        Assert.Equal("Level1", s.Scene.Name);
        s.Seconds(0.2);
        Assert.Equal("Main", s.Scene.Name);
    }

    [Fact]
    public void A_video_asked_for_offline_shows_the_no_internet_panel()
    {
        var s = new LevelScene(7).Started();
        // The engine was given this same object, so the change reaches the running level without a
        // reload.
        s.Reachability.IsReachable = false;
        s.Play.Doubling.Ask();
        Assert.True(s.Shown("Hud/NoNet"));
        s.Play.Videos.CloseNoNetwork();
        Assert.False(s.Shown("Hud/NoNet"));
    }
}
