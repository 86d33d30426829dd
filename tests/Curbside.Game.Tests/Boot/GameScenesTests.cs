/*
 * Checks which scene a SceneLaunch opens and what that start leaves in the profile. The tests hand
 * the launch to GameScenes inside the host's setup callback, and those that start the game run a
 * few frames before reading the scene's name, the profile keys or the scripted ad network. A
 * profile prepared in the callback has to be written before GameScenes.Start, because the start
 * decides by it.
 */
using Curbside.Engine.Hosting;
using Curbside.Game.Boot;
using Curbside.Game.Menu;
using Curbside.Game.Profile;
using Curbside.Game.Rewards;

namespace Curbside.Game.Tests.Boot;

public sealed class GameScenesTests
{

    [Fact]
    public void The_game_registers_the_menu_and_the_gameplay_scene_in_their_slots()
    {
        using var host = new HeadlessHost(engine => GameScenes.Register(engine, new SceneLaunch()));
        // The index in the build list is the slot number, so the menu has to sit at 1 and the
        // level at 2.
        var list = host.Engine.Scenes.BuildList;
        Assert.Equal("Main", list[1]);
        Assert.Equal("Level1", list[2]);
    }

    /// <summary>
    /// With nothing asked for the splash opens. Sandbox outranks a level: the last row asks for
    /// both and gets the sandbox.
    /// </summary>
    [Theory]
    [InlineData(false, null, "Splash")]
    [InlineData(false, 3, "Level1")]
    [InlineData(true, 3, "Sandbox")]
    public void The_first_scene_is_the_one_the_launch_asks_for(bool sandbox, int? level, string scene)
    {
        using var host = new HeadlessHost(engine => GameScenes.Start(engine, new SceneLaunch { Sandbox = sandbox, Level = level }),
            new HeadlessOptions { RethrowErrors = false });
        host.RunFrames(2);
        Assert.Equal(scene, host.Scene.Name);
    }

    /// <summary>
    /// Each row holds the text shown on failure, the mission asked for, a step that prepares the
    /// profile (null for a first run) and the scene expected. The step is given the time from the
    /// engine's LocalClock, so the rows hold on whatever date the tests run.
    /// </summary>
    public static TheoryData<string, int, Action<Curbside.Engine.Platform.IProfileStore, DateTime>?, string> MissionStarts => new()
    {
        // A first run: the board starts at mission 1, which plays.
        { "first run, mission 1", 1, null, "Level1" },
        // Another mission than the board's: the menu opens instead.
        { "first run, mission 3", 3, null, "Main" },
        // Mission 1 done today: mission 2 waits for tomorrow.
        { "mission 2 the same day", 2, (p, now) => Done(p, now), "Main" },
        // The next day it is free.
        { "mission 2 the next day", 2, (p, now) => Done(p, now.AddDays(-1)), "Level1" },
    };

    /// <summary>
    /// Writes the profile of a player who finished mission 1 on the given day: the board has moved
    /// on to mission 2 and the last one taken is 1. Only the day differs between the refused and
    /// the accepted row for mission 2.
    /// </summary>
    static void Done(Curbside.Engine.Platform.IProfileStore p, DateTime day)
    {
        RewardDates.WriteCode(p, "PlayDateMission", day);
        p.SetInt("LastMission", 2);
        p.SetInt("isAdButton", 1);
        p.SetInt("TimeComplete", 0);
        p.SetInt("LastTakenMission", 1);
    }

    [Theory]
    [MemberData(nameof(MissionStarts))]
    public void A_mission_from_the_command_line_starts_only_as_the_board_would(string why, int mission, Action<Curbside.Engine.Platform.IProfileStore, DateTime>? before, string scene)
    {
        using var host = new HeadlessHost(engine =>
        {
            before?.Invoke(engine.Profile, engine.Services.LocalClock.Now);
            GameScenes.Start(engine, new SceneLaunch { Mission = mission });
        }, new HeadlessOptions { RethrowErrors = false });
        host.RunFrames(2);

        Assert.True(scene == host.Scene.Name, why);
        var p = host.Profile;
        bool played = scene == "Level1";
        // A refused mission must leave MissionLoaded reading 0, so that the menu does not open
        // with a mission half started.
        Assert.Equal(played ? mission : 0, p.GetInt("MissionLoaded"));
        // Both rows that play expect LastTakenMission to be 1: mission 1 on a first run, and
        // mission 2 where Done had already written it. In the refused rows LastMission is 1 on a
        // first run, or the 2 that Done wrote.
        if (played) Assert.Equal((1, true), (p.GetInt("LastTakenMission"), p.HasKey("sysStringMission")));
        else Assert.Equal(before is null ? 1 : 2, p.GetInt("LastMission")); // the board stays where it was
    }

    /// <summary>
    /// A level, arcade and bonus are three ways into play that pass the menu by, and each must
    /// still give the 100 stars and set NewUser.
    /// </summary>
    [Theory]
    [InlineData(1, false, false)]
    [InlineData(null, true, false)]
    [InlineData(null, false, true)]
    public void A_first_run_started_straight_into_play_takes_the_first_run_grant_before_it(int? level, bool arcade, bool bonus)
    {
        using var host = new HeadlessHost(engine => GameScenes.Start(engine, new SceneLaunch { Level = level, Arcade = arcade, Bonus = bonus }),
            new HeadlessOptions { RethrowErrors = false });
        host.RunFrames(2);
        Assert.Equal(1, host.Profile.GetInt("NewUser"));
        Assert.Equal(100, host.Profile.GetInt("TotalStars"));

        // Stars won in the level stay when the menu later runs its first-run step.
        host.Profile.SetInt("TotalStars", 103);
        // A total set back to the grant would read 100 and a second grant would make it 203, so
        // 103 shows that the step leaves a player who already has the grant alone.
        Splash.Begin(host.Engine);
        Assert.Equal(103, host.Profile.GetInt("TotalStars"));
    }

    [Theory]
    [InlineData(true, null)]
    [InlineData(false, 4)]
    public void A_start_past_the_splash_asks_for_consent_at_once(bool skipSplash, int? level)
    {
        // The status is Required so that there is a form to show. One row passes the splash by
        // SkipSplash and the other by going to level 4, and the form must be up within three
        // frames either way.
        var net = new Curbside.Engine.Ads.ScriptedAdNetwork(onWorker: false)
        {
            ConsentForms = new Curbside.Engine.Ads.ConsentFacility(null, Curbside.Engine.Ads.ConsentStatus.Required),
        };
        using var host = new HeadlessHost(engine => GameScenes.Start(engine, new SceneLaunch { SkipSplash = skipSplash, Level = level }),
            new HeadlessOptions { RethrowErrors = false, ConfigureServices = s => s with { Ads = net } });
        host.RunFrames(3);
        Assert.True(net.ConsentFormShown);
        net.Dispose();
    }
}
