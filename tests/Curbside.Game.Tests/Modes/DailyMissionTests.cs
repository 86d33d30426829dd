/*
 * Builds the gameplay scene for one daily mission per test and checks the HUD, rules, rewards and
 * endings against the mission script, the saved profile and the recorded analytics events. Each
 * test gets its scene from Mission, takes the script through Rules, then moves time on frame by
 * frame or calls the script's own methods as a button would. Time passes only when a test steps
 * the fixture, so the step lengths are part of what is checked. Losing by time, fuel or a hit
 * first opens the respawn panel; a declined offer or a second loss ends in the fail panel and a
 * FailMissionLevel event.
 */
using Curbside.Engine.Analytics;
using Curbside.Engine.Platform;
using Curbside.Game.Level;
using Curbside.Game.Level.Autopilot;
using Curbside.Game.Level.Failure;
using Curbside.Game.Level.Flow;
using Curbside.Game.Level.Props;
using Curbside.Game.Modes;
using Curbside.Game.Profile;
using Curbside.Game.Scenes.Level;

namespace Curbside.Game.Tests.Modes;

/// <summary>Daily missions played in the gameplay scene from "MissionLoaded": targets, rules, the one respawn, completion.</summary>
public class DailyMissionTests
{
    /// <summary>
    /// The profile callback runs before the scene is built, so coins or board position set there
    /// are what the mission starts with.
    /// </summary>
    static ModeScene Mission(int n, Action<IProfileStore>? profile = null, LevelSceneOptions? options = null)
    {
        var s = new ModeScene(PlayKind.DailyMission, n, profile, options);
        // This tenth of a second comes on top of the one frame ModeScene has already run, so every
        // clock reading below starts slightly past zero.
        s.F.StepSeconds(0.1);
        return s;
    }

    /// <summary>
    /// The cast holds only while the engine records analytics in memory; with another sink every
    /// test that reads events would throw here.
    /// </summary>
    static IReadOnlyList<string> Events(ModeScene s) => ((MemoryAnalyticsSink)s.F.Engine.Services.Analytics).Events;

    static DailyMissionScript Rules(ModeScene s) => s.Parts.Mission!;

    /// <summary>
    /// Missions 1, 3 and 6 run on fuel, 2 and 4 on a countdown, 5 and 7 on hits, so exactly one of
    /// the three flags is true in each row.
    /// </summary>
    public static TheoryData<int, string, string, bool, bool, bool> SetUps => new()
    {
        // mission, objective lines, fuel bar, countdown, hit box
        { 1, "COMPLETE IN GIVEN FUEL", "PARKING SPOTS", true, false, false },
        { 2, "COMPLETE IN TIME", "GIFTS", false, true, false },
        { 3, "DEFEAT AI CAR", "PARKING SPOTS", true, false, false },
        { 4, "COMPLETE IN TIME", "FUELS", false, true, false },
        { 5, "COMPLETE WITHOUT HIT", "PARKING SPOTS", false, false, true },
        { 6, "COMPLETE IN GIVEN FUEL", "FUEL AND GIFTBOXES", true, false, false },
        { 7, "DEFEAT AI", "PARKING SPOTS", false, false, true },
    };

    [Theory]
    [MemberData(nameof(SetUps))]
    public void Each_mission_shows_its_objective_its_first_targets_and_its_rule(int n, string line1, string line2, bool fuel, bool countdown, bool hits)
    {
        var s = Mission(n);
        var m = Rules(s);

        Assert.Equal(line1, m.objtext!.Text);
        Assert.Equal(line2, m.objtext2!.Text);
        // Leveldata is indexed from zero while missions count from one, hence n - 1 here and for
        // the targets below.
        Assert.Equal("0 / " + m.Leveldata[n - 1]!.Leveldata.Count, m.pickUpTxt!.Text);
        Assert.Equal(fuel, m.FuelSlider!.ActiveSelf);
        Assert.Equal(countdown, m.timerUI!.ActiveSelf);
        Assert.Equal(hits, m.lifeBox!.ActiveSelf);
        var targets = m.Leveldata[n - 1]!;
        // A mission with activeInStart puts all its targets out at once; otherwise just one is
        // out, and the next appears when it is reached.
        Assert.Equal(targets.activeInStart ? targets.Leveldata.Count : 1, targets.Leveldata.Count(t => t.ActiveInHierarchy));
        Assert.Contains("StartMissionLevel" + n, Events(s));
        Assert.True(s.Parts.Play!.MissionDress.MissionPieces[0].ActiveSelf);
        Assert.False(s.Parts.Play.MissionDress.LevelPieces[0].ActiveSelf);
        // Rival cars are expected in missions 3 and 7 and must be absent from the other five.
        Assert.Equal(n == 3 || n == 7, s.Parts.LevelObject!.GetComponentsInChildren<RivalCar>().Count > 0);
    }

    [Fact]
    public void Reaching_every_target_in_order_completes_the_mission_advances_the_board_and_pays_500_coins()
    {
        // Starting from 100 coins shows that the reward is added to the balance: 100 + 500 gives
        // the 600 checked at the end.
        var s = Mission(1, p => { p.SetInt("Coins", 100); p.SetInt("LastMission", 0); });
        var m = Rules(s);
        var targets = m.Leveldata[0]!.Leveldata;

        for (int i = 0; i < targets.Count; i++)
        {
            // Checked before driving, because a target that is not out yet could not be reached;
            // this is what proves the order.
            Assert.True(targets[i].ActiveSelf, $"target {i} is out");
            s.DriveInto(targets[i]);
            // The car is held in the spot after it arrives, and the wait outlasts that hold so
            // that the count has moved on before it is read.
            s.F.StepSeconds(2.4);
            Assert.Equal($"{i + 1} / {targets.Count}", m.pickUpTxt!.Text);
        }

        Assert.True(m.isCompleted);
        Assert.True(m.completePanel!.ActiveSelf);
        Assert.Equal(600, s.Profile.GetInt("Coins"));
        Assert.Equal(1, s.Profile.GetInt("LastMission"));
        Assert.Equal(1, s.Profile.GetInt("LastTakenMission"));
        Assert.Equal(1, s.Profile.GetInt("isAdButton"));
        Assert.Contains("CompleteMissionLevel1", Events(s));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_mission_leaves_the_arcade_best_score_alone(int firstArcadeSession)
    {
        // The values are neither zero nor one, so a reset, a fresh write or an increment by the
        // mission would show up in the final checks.
        var s = Mission(1, p => { p.SetInt("ArcadeScore", 8); p.SetInt("ArcadeFirstSession", firstArcadeSession); p.SetInt("BeatHighScore", 2); });
        var m = Rules(s);
        foreach (var target in m.Leveldata[0]!.Leveldata)
        {
            s.DriveInto(target);
            s.F.StepSeconds(2.4);
        }

        Assert.True(m.isCompleted);
        Assert.Equal(8, s.Profile.GetInt("ArcadeScore"));
        Assert.Equal(2, s.Profile.GetInt("BeatHighScore"));
    }

    // Parking against the fuel, a rival on the ring road, cans one at a time, and two rivals with one hit allowed.
    [Fact]
    public void The_hud_pointer_leads_to_the_next_target_and_moves_on_when_it_is_reached()
    {
        var s = Mission(1);
        var m = Rules(s);
        var targets = m.Leveldata[0]!.Leveldata;
        Assert.Same(targets[0], m.ActiveTarget);

        // DriveInto runs only three frames, short enough to catch the hold notice while it is
        // still up.
        s.DriveInto(targets[0]);
        Assert.True(s.Rules.dummy_pannel!.ActiveSelf, "held in the spot");
        s.F.StepSeconds(2.4);

        Assert.Same(targets[1], m.ActiveTarget);
        Assert.False(s.Rules.dummy_pannel.ActiveSelf, "the hold notice goes when the car is let go");
    }

    public static TheoryData<int> Numbers => new([1, 3, 4, 7]);

    /// <summary>
    /// Mission 1 is missing because its coins are checked by playing it through; the rows here give
    /// the key each other mission writes and its value afterwards.
    /// </summary>
    public static TheoryData<int, string, int> Rewards => new()
    {
        { 2, "Car0Rim1", 1 }, { 3, "Car4Decal8", 1 }, { 4, "TotalStars", 15 }, { 5, "Car2Flag4", 1 }, { 6, "TotalStars", 20 }, { 7, "Player3", 1 },
    };

    [Theory]
    [MemberData(nameof(Rewards))]
    public void Each_mission_pays_its_own_reward(int n, string key, int value)
    {
        var s = Mission(n);
        // Calling the payout directly skips the driving, so this covers the reward table alone and
        // not whether completion triggers it.
        Rules(s).PayReward(n);

        Assert.Equal(value, s.Profile.GetInt(key));
        // Mission 7 must also leave the board at 1, the same value that finishing mission 1 gives.
        if (n == 7) Assert.Equal(1, s.Profile.GetInt("LastMission"));
    }

    [Fact]
    public void In_mission_2_the_countdown_shows_01_19_opens_the_offer_at_00_00_and_after_a_video_respawn_fails_at_00_00_again()
    {
        var s = Mission(2);
        var m = Rules(s);
        Assert.Equal("01:19", m.timers!.Text);

        // With the time already run in Mission this passes 80 seconds, just enough for a clock
        // that read 01:19 a tenth of a second in to reach zero.
        s.F.StepSeconds(80);
        Assert.Equal("00:00", m.timers.Text);
        Assert.True(m.respawnPanel!.ActiveSelf);
        // The car body is kinematic while the offer is up, so it cannot be driven on until the
        // respawn releases it.
        Assert.True(s.CarBody.IsKinematic);

        m.respawn();
        s.F.Step();
        // The respawn grants a short new countdown: one frame in it reads 00:14, and the 15.5
        // seconds that follow run it out.
        Assert.Equal("00:14", m.timers.Text);
        Assert.False(s.CarBody.IsKinematic);
        s.F.StepSeconds(15.5);

        Assert.True(m.failPanel!.ActiveSelf);
        Assert.Contains("FailMissionLevel2", Events(s));
    }

    [Fact]
    public void In_mission_1_a_full_bar_empties_in_162_steps_the_next_opens_the_offer_and_the_respawn_fills_it_again()
    {
        var s = Mission(1);
        var m = Rules(s);
        s.F.StepSeconds(10);
        // Fuel drops by one FuelPerStep each second, so ten seconds cost ten steps; three decimals
        // are enough to notice a step too many or too few.
        Assert.Equal(1f - 10 * DailyMissionScript.FuelPerStep, m.FuelFill!.FillAmount, 3);

        // Nearly emptying the bar by hand saves stepping through the whole tank, and 1.2 seconds
        // is long enough to include the next one-second fuel step.
        m.FuelFill.FillAmount = 0.0005f;
        s.F.StepSeconds(1.2);
        Assert.True(m.respawnPanel!.ActiveSelf);

        m.respawn();
        Assert.Equal(1f, m.FuelFill.FillAmount);
        s.F.StepSeconds(5);
        Assert.Equal(1f - 5 * DailyMissionScript.FuelPerStep, m.FuelFill.FillAmount, 3);
    }

    [Fact]
    public void The_second_chance_offer_stops_the_level_clock_and_Esc_declines_it()
    {
        var s = Mission(4);
        var m = Rules(s);
        // Ninety seconds outlasts mission 4's countdown, so the offer is up without any driving.
        s.F.StepSeconds(90);
        Assert.True(m.respawnPanel!.ActiveSelf);
        Assert.False(DriveRules.LevelClockRuns(s.F.Engine));

        // Escape goes through the engine's input rather than a method call, so the key handling is
        // covered too; the tap takes effect on the next frame.
        s.F.Engine.Input.Tap(Curbside.Engine.Input.Key.Escape);
        s.F.Step();

        Assert.False(m.respawnPanel.ActiveSelf);
        Assert.True(m.failPanel!.ActiveSelf);
    }

    /// <summary>
    /// These are the three missions with a fuel bar, the only ones an empty tank can end.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(6)]
    public void An_empty_tank_keeps_the_offer_up_until_the_player_answers_it(int n)
    {
        var s = Mission(n);
        var m = Rules(s);
        m.FuelFill!.FillAmount = 0f;
        s.F.StepSeconds(1.2);
        Assert.True(m.respawnPanel!.ActiveSelf);

        // The long wait shows that the offer has no time limit of its own and that the empty bar
        // does not fail the mission behind it.
        s.F.StepSeconds(30);

        Assert.True(m.respawnPanel.ActiveSelf);
        Assert.False(m.failPanel!.ActiveSelf);
        Assert.DoesNotContain("FailMissionLevel" + n, Events(s));
    }

    [Fact]
    public void After_the_one_respawn_a_second_empty_tank_loses_the_mission()
    {
        var s = Mission(1);
        var m = Rules(s);
        m.FuelFill!.FillAmount = 0f;
        s.F.StepSeconds(1.2);
        m.respawn();
        // The respawn has just filled the bar, so it must be emptied again; this time the mission
        // goes straight to the fail panel without a second offer.
        m.FuelFill.FillAmount = 0f;

        s.F.StepSeconds(1.2);

        Assert.True(m.failPanel!.ActiveSelf);
        Assert.Contains("FailMissionLevel1", Events(s));
    }

    /// <summary>
    /// The price is 500: with exactly 500 the respawn succeeds and leaves 0, while 499 is one
    /// short, so nothing is taken and the mission fails.
    /// </summary>
    public static TheoryData<int, bool, int> CoinRespawns => new() { { 500, true, 0 }, { 499, false, 499 } };

    [Theory]
    [MemberData(nameof(CoinRespawns))]
    public void The_coin_respawn_needs_500_coins_or_the_mission_is_lost(int coins, bool respawns, int left)
    {
        var s = Mission(4, p => p.SetInt("Coins", coins));
        var m = Rules(s);
        s.F.StepSeconds(90);
        Assert.True(m.respawnPanel!.ActiveSelf);

        m.respawnwithCoins();

        Assert.Equal(left, s.Profile.GetInt("Coins"));
        Assert.False(m.respawnPanel.ActiveSelf);
        Assert.Equal(!respawns, m.failPanel!.ActiveSelf);
    }

    [Fact]
    public void In_mission_5_the_first_hit_opens_the_offer_a_hit_just_after_the_respawn_is_forgiven_and_the_next_fails_the_level()
    {
        var s = Mission(5);
        var m = Rules(s);
        var fail = s.F.Engine.SceneServices.Find<VehicleHits>()!;

        fail.Contact("Untagged");
        s.F.Step();
        Assert.True(m.respawnPanel!.ActiveSelf);

        m.respawn();
        // No frame passes between the respawn and this contact, so it falls inside the grace time
        // and must not declare a failure.
        fail.Contact("Untagged");
        Assert.False(s.F.Engine.SceneServices.Find<LevelFailure>()!.Declared);
        // The grace time is over within 1.6 seconds, after which the same contact counts, and with
        // the respawn spent it fails the level.
        s.F.StepSeconds(1.6);
        fail.Contact("Untagged");

        Assert.True(s.F.Engine.SceneServices.Find<LevelFailure>()!.Declared);
        Assert.Contains("FailMissionLevel5", Events(s));
    }

    [Fact]
    public void Pausing_a_timed_mission_at_00_40_and_resuming_goes_on_from_00_40()
    {
        var s = Mission(2);
        var m = Rules(s);
        // About 39.2 seconds have run in all, counting the time in Mission, which puts the clock
        // inside the 00:40 second and not on its edge.
        s.F.StepSeconds(39.05);
        Assert.Equal("00:40", m.timers!.Text);

        s.Play.Pause.Pause();
        // Five paused seconds would bring the clock to 00:35 if it kept running, so the unchanged
        // 00:40 below proves that it stopped.
        s.F.StepSeconds(5);
        s.Play.Pause.Resume();
        s.F.Step();

        Assert.Equal("00:40", m.timers.Text);
        s.F.StepSeconds(1);
        Assert.Equal("00:39", m.timers.Text);
    }

    [Fact]
    public void Closing_the_offer_loses_the_mission_with_its_event()
    {
        var s = Mission(6);
        var m = Rules(s);
        m.FuelFill!.FillAmount = 0f;
        s.F.StepSeconds(1.2);

        m.onRespawnClose();

        Assert.True(m.failPanel!.ActiveSelf);
        Assert.Contains("FailMissionLevel6", Events(s));
    }

    [Theory]
    [MemberData(nameof(Numbers))]
    public void The_autopilot_drives_each_mission_to_completion(int n)
    {
        var s = Mission(n, options: new LevelSceneOptions { Autopilot = true });
        var m = Rules(s);

        // At 60 frames a second this allows 160 seconds of play, and the loop ends early on
        // completion; a mission lost on the way uses up the frames and fails below.
        for (int i = 0; i < 160 * 60 && !m.isCompleted; i++) s.F.Step();

        Assert.True(m.isCompleted, $"reached {m.currentcount} of {m.curretnlevelcount}");
    }
}
