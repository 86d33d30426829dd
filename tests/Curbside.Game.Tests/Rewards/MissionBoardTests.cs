/*
 * Drives the daily mission board in a headless menu and checks what it shows and what it writes to
 * the profile. The profile keys are the state that everything shares: a test seeds them with a
 * clock time, RewardsHost starts the menu on them, and the board must work out its state from what
 * is stored. OpenBoard also clicks the board open, while the tests of won cosmetics skip that
 * because the menu start itself applies the win. Completed lays down a finished mission, and tests
 * that need another state overwrite single keys after calling it.
 */
using System.Globalization;
using Curbside.Engine.Hosting;
using Curbside.Engine.Platform;
using Curbside.Game.Ads;
using Curbside.Game.Rewards;

namespace Curbside.Game.Tests.Rewards;

public class MissionBoardTests
{
    /// <summary>
    /// Midnight of the host's start day, so hours added to it are clock times: AddHours(10.5) is
    /// 10:30, and AddDays(1) crosses into a new calendar day.
    /// </summary>
    static readonly DateTime Day0 = RewardsHost.Start.Date;

    /// <summary>The keys as the mission play leaves them when mission <paramref name="done"/>, started at <paramref name="started"/>, is completed.</summary>
    static Action<IProfileStore> Completed(int done, DateTime started, int adReward = 0) => p =>
    {
        RewardsHost.GiftTaken(p);
        p.SetString("PlayDateMission", DateCodes.Encode(started));
        p.SetString("sysStringMission", LocalClockText.Format(started));
        // LastMission names the mission to play next, so completing mission 1 stores 2.
        p.SetInt("LastMission", done + 1);
        // A fresh day and an earned video each put this back to 0.
        p.SetInt("isAdButton", 1);
        // 0 while the wait runs; it becomes 1 when the countdown ends or a video is earned.
        p.SetInt("TimeComplete", 0);
        p.SetInt("AdReward", adReward);
        p.SetInt("LastTakenMission", 1);
    };

    /// <summary>
    /// The values stay text, so leading zeros count: a cleared countdown must read "00", not "0".
    /// </summary>
    static (string, string, string) Countdown(RewardsHost game) =>
        (game.Text("MissionBoard/Countdown/Hours/Value"), game.Text("MissionBoard/Countdown/Minutes/Value"), game.Text("MissionBoard/Countdown/Seconds/Value"));

    /// <summary>
    /// The host applies the profile before it loads the menu, so the board never sees half-written
    /// keys. The caller owns the returned host and must dispose it.
    /// </summary>
    static RewardsHost OpenBoard(DateTime at, Action<IProfileStore> profile)
    {
        var game = new RewardsHost(at, profile);
        game.Click("RewardButtons/OpenMissions");
        return game;
    }

    /// <summary>
    /// With no mission key stored, the board has to write its own starting state, LastMission 1 and
    /// TimeComplete 1. No mission was completed, so there is neither a wait to count down nor a
    /// video to ask for.
    /// </summary>
    [Fact]
    public void The_very_first_start_makes_mission_1_playable_at_once()
    {
        using var game = OpenBoard(RewardsHost.Start, RewardsHost.GiftTaken);

        Assert.True(game.Shown("MissionBoard/Ready"));
        Assert.True(game.Shown("MissionBoard/Mission1/Play"));
        Assert.False(game.Shown("MissionBoard/Mission1/Lock"));
        Assert.False(game.Shown("MissionBoard/Mission1/Play/Video"));
        Assert.True(game.Shown("MissionBoard/Mission2/Lock"));
        Assert.False(game.Shown("MissionBoard/Unlock"));
        Assert.False(game.Shown("MissionBoard/Countdown"));
        Assert.Equal(1, game.Profile.GetInt("LastMission"));
        Assert.Equal(1, game.Profile.GetInt("TimeComplete"));
    }

    /// <summary>
    /// The rows cross two conditions: a new calendar day, and 24 hours gone since the start. The
    /// first has a new day but only 40 minutes gone, so 23:20:00 remains and the opening tick makes
    /// it 23 19 59. The second has neither, so it offers the video. The last opens at an earlier
    /// hour than the start, yet almost seven days have gone, so elapsed time decides.
    /// </summary>
    public static TheoryData<string, string, string, bool, bool, string?> Completions => new()
    {
        // started, board opened, ready button, video offer, countdown (hours minutes seconds) or none
        { "completed at 23:50, opened at 00:10: no video, no ready button", "0 23:30", "1 00:10", false, false, "23 19 59" },
        { "opened again the same day: only through a video", "0 10:00", "0 10:30", false, true, "23 29 59" },
        { "24 hours after the start the mission is ready", "0 10:00", "1 10:00:01", true, false, null },
        { "a week later it is ready too", "0 10:00", "7 09:00", true, false, null },
    };

    [Theory]
    [MemberData(nameof(Completions))]
    public void After_a_completion_the_board_offers_the_next_mission_by_the_day_and_the_wait(
        string name, string started, string opened, bool ready, bool video, string? countdown)
    {
        // The name only labels the row in the test output; the discard marks it as used.
        _ = name;
        using var game = OpenBoard(At(opened), Completed(1, At(started)));

        Assert.True(game.Shown("MissionBoard/Mission2/Play"));
        Assert.Equal(ready, game.Shown("MissionBoard/Ready"));
        // One expectation serves both lines, because the unlock button and the video mark on the
        // mission's play button must appear together.
        Assert.Equal(video, game.Shown("MissionBoard/Unlock"));
        Assert.Equal(video, game.Shown("MissionBoard/Mission2/Play/Video"));
        Assert.Equal(countdown is not null, game.Shown("MissionBoard/Countdown"));
        if (countdown is not null)
        {
            var (h, m, s) = Countdown(game);
            Assert.Equal(countdown, $"{h} {m} {s}");
        }
        Assert.True(game.Shown("MissionBoard/Mission1/Played"));
        Assert.False(game.Shown("MissionBoard/Mission2/Played"));
    }

    /// <summary>
    /// Adds a day offset and a clock time to Day0: "1 10:00:01" is one second past ten on the
    /// following day. The invariant culture keeps parsing independent of the machine's settings.
    /// </summary>
    static DateTime At(string dayAndTime)
    {
        var parts = dayAndTime.Split(' ');
        return Day0.AddDays(int.Parse(parts[0], CultureInfo.InvariantCulture)) + TimeSpan.Parse(parts[1], CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Mission 2 was opened by video, and the board is opened at 09:00 on the day after a 20:00
    /// start. A new day would normally reset the board, but the unfinished mission must hold it:
    /// LastTakenMission stays 1 and the stored day stays that of the start.
    /// </summary>
    [Fact]
    public void A_mission_opened_by_video_keeps_the_board_through_a_new_day()
    {
        var started = Day0.AddHours(20);
        using var game = OpenBoard(Day0.AddDays(1).AddHours(9), p =>
        {
            // Completed has to run first, because the keys set after it replace three of its
            // values.
            Completed(1, started)(p);
            // Opened by video and started, not yet completed.
            p.SetInt("isAdButton", 0);
            p.SetInt("TimeComplete", 1);
            p.SetInt("AdReward", 1);
        });

        Assert.Equal(1, game.Profile.GetInt("LastTakenMission"));
        Assert.False(game.Shown("MissionBoard/Ready"));
        Assert.Equal(DateCodes.Encode(started), game.Profile.GetString("PlayDateMission"));
    }

    /// <summary>
    /// Half an hour into the wait the board opens at 23:29:59, the opening tick having taken one
    /// second. One more second gives 58, and the next 59 pass 23:29:00 and borrow a minute, giving
    /// 23:28:59.
    /// </summary>
    [Fact]
    public void The_countdown_ticks_each_second_and_wraps_the_minutes()
    {
        using var game = OpenBoard(Day0.AddHours(10.5), Completed(1, Day0.AddHours(10)));

        game.Host.RunSeconds(1);
        Assert.Equal(("23", "29", "58"), Countdown(game));
        game.Host.RunSeconds(59);
        Assert.Equal(("23", "28", "59"), Countdown(game));
    }

    /// <summary>
    /// Both cases start at 01:00 and open on the next calendar day. The first opens at 00:59:58
    /// with two seconds left; the second opens at midnight with a full hour left, so its minutes
    /// must wrap all the way down.
    /// </summary>
    [Theory]
    [InlineData("23:59:58")]
    [InlineData("23:00:00")]
    public void The_countdown_ends_the_wait_and_the_ready_button_follows_on_a_new_day(string elapsed)
    {
        var started = Day0.AddHours(1);
        var wait = TimeSpan.Parse(elapsed, CultureInfo.InvariantCulture);
        using var game = OpenBoard(started + wait, p =>
        {
            Completed(1, started)(p);
            // The day has already been reset (the board ran earlier today).
            p.SetString("PlayDateMission", DateCodes.Encode(started + wait));
            p.SetInt("isAdButton", 0);
            p.SetInt("LastTakenMission", 0);
        });
        Assert.False(game.Shown("MissionBoard/Ready"));

        // The countdown ticks once a second of game time: a second a frame gets through the hour in 3,600 frames
        // where real pace would take 216,000, every tick and wrap the same.
        double left = DailyMissionBoard.WaitBetweenMissions.TotalSeconds - wait.TotalSeconds + 2;
        game.Host.Engine.Time.TimeScale = (float)(1 / HeadlessHost.FrameSeconds);
        // The two extra seconds carry the run past zero: 23:59:58 elapsed gives 2 + 2 = 4 frames,
        // and 23:00:00 gives 3,602.
        game.Host.RunFrames((int)Math.Ceiling(left));
        game.Host.Engine.Time.TimeScale = 1;

        Assert.Equal(1, game.Profile.GetInt("TimeComplete"));
        Assert.False(game.Shown("MissionBoard/Countdown"));
        Assert.True(game.Shown("MissionBoard/Ready"));
    }

    [Fact]
    public void Playing_the_mission_writes_its_keys_and_leaves_through_the_held_load_after_3_seconds()
    {
        using var game = OpenBoard(RewardsHost.Start, p =>
        {
            RewardsHost.GiftTaken(p);
            // Both flags are seeded with 1 so that the zeros checked below prove a write; an unset
            // key would read 0 anyway.
            p.SetInt("Arcade_Mode", 1);
            p.SetInt("Bonus_level", 1);
        });

        game.Click("MissionBoard/Ready");

        Assert.Equal(1, game.Profile.GetInt("LastTakenMission"));
        Assert.Equal(1, game.Profile.GetInt("MissionLoaded"));
        Assert.Equal(0, game.Profile.GetInt("Arcade_Mode"));
        Assert.Equal(0, game.Profile.GetInt("Bonus_level"));
        Assert.True(LocalClockText.TryParse(game.Profile.GetString("sysStringMission"), out var started));
        Assert.Equal(RewardsHost.Start, started);
        Assert.True(game.Shown("MissionLoading"));
        // Still in the menu at 2.8 seconds and gone by 3.8: the two checks bracket the 3-second
        // hold without relying on an exact frame.
        game.Host.RunSeconds(2.8);
        Assert.Equal("Main", game.Host.Scene.Name);
        game.Host.RunSeconds(1);
        Assert.Equal("Level1", game.Host.Scene.Name);
    }

    /// <summary>
    /// One hour after the start on the same day, mission 2 needs a video. The click only records
    /// the request and stays in the menu; the earned reward then unlocks the mission and starts it
    /// with no further click.
    /// </summary>
    [Fact]
    public void The_unlock_video_opens_the_mission_and_starts_it()
    {
        using var game = OpenBoard(Day0.AddHours(11), Completed(1, Day0.AddHours(10)));

        game.Click("MissionBoard/Mission2/Play");
        Assert.Equal(VideoCondition.DailyMissionVideo, game.Ads.videoCondition);
        Assert.Equal("Main", game.Host.Scene.Name);
        game.VideoEarned(VideoCondition.DailyMissionVideo);

        Assert.Equal(1, game.Profile.GetInt("AdReward"));
        Assert.Equal(1, game.Profile.GetInt("TimeComplete"));
        Assert.Equal(0, game.Profile.GetInt("isAdButton"));
        Assert.Equal(1, game.Profile.GetInt("LastTakenMission"));
        Assert.Equal(2, game.Profile.GetInt("MissionLoaded"));
        // The reward ends the wait at once, so the 23 hours left give way to zeros.
        Assert.Equal(("00", "00", "00"), Countdown(game));
        game.Host.RunSeconds(3.5);
        Assert.Equal("Level1", game.Host.Scene.Name);
    }

    [Fact]
    public void Without_network_the_unlock_opens_the_no_internet_notice()
    {
        // Built directly because OpenBoard takes no online argument.
        using var game = new RewardsHost(Day0.AddHours(11), Completed(1, Day0.AddHours(10)), online: false);
        game.Click("RewardButtons/OpenMissions");

        game.Click("MissionBoard/Unlock");

        Assert.True(game.Shown("RewardsNoInternet"));
        Assert.Equal(1, game.Profile.GetInt("isAdButton"));
    }

    /// <summary>
    /// The menu start applies the win, with no click. The keys number the same car in two ways:
    /// with Player 1, ownership goes to Car1Decal8 but the selection to Car2DecalSelected. Clearing
    /// dailymissionplayed keeps the next start from applying the win again.
    /// </summary>
    [Theory]
    [InlineData(3, "Decal8", "DecalSelected", 8)]
    [InlineData(5, "Flag4", "FlagSelected", 4)]
    public void A_cosmetic_won_in_a_mission_goes_on_the_current_car_once(int won, string owned, string selected, int card)
    {
        using var game = new RewardsHost(RewardsHost.Start, p =>
        {
            RewardsHost.GiftTaken(p);
            p.SetInt("Player", 1);
            p.SetInt("dailymissionplayed", won);
        });

        Assert.Equal(1, game.Profile.GetInt("Car1" + owned));
        Assert.Equal(card, game.Profile.GetInt("Car2" + selected));
        Assert.Equal(0, game.Profile.GetInt("dailymissionplayed"));
    }

    /// <summary>
    /// Colour keys count cars from zero, for ownership and selection alike, while the decal
    /// selection counts from one. Player 0 therefore gets Car0Color4 and loses the decal under
    /// Car1DecalSelected, where -1 means none.
    /// </summary>
    [Fact]
    public void A_colour_won_goes_on_the_current_car_and_clears_its_decal_and_flag()
    {
        using var game = new RewardsHost(RewardsHost.Start, p =>
        {
            RewardsHost.GiftTaken(p);
            p.SetInt("Player", 0);
            p.SetInt("Car1DecalSelected", 3);
            p.SetInt("dailymissionplayed", 6);
        });

        Assert.Equal(1, game.Profile.GetInt("Car0Color4"));
        Assert.Equal(4, game.Profile.GetInt("Car0SelectedColor"));
        Assert.Equal(-1, game.Profile.GetInt("Car1DecalSelected"));
    }

    /// <summary>
    /// Missions 1 and 2 share the scroll position 0, and mission 7 sits at the far end, 1. Values
    /// are compared to four decimals.
    /// </summary>
    [Theory]
    [InlineData(1, 0f)]
    [InlineData(2, 0f)]
    [InlineData(3, 0.5100002f)]
    [InlineData(4, 0.9790001f)]
    [InlineData(7, 1f)]
    public void The_board_opens_scrolled_to_the_current_mission(int mission, float scroll)
    {
        using var game = OpenBoard(RewardsHost.Start, p =>
        {
            RewardsHost.GiftTaken(p);
            p.SetString("PlayDateMission", DateCodes.Encode(RewardsHost.Start));
            p.SetInt("LastMission", mission);
            p.SetInt("TimeComplete", 1);
        });

        Assert.Equal(scroll, game.Board.dailymissioin_Scroller!.Value, 4);
        // 8 has no scroll position, so the scroller must stay where it was.
        game.Board.DailyMission_Scroller_Setting(8);
        Assert.Equal(scroll, game.Board.dailymissioin_Scroller!.Value, 4);
    }

    /// <summary>
    /// Opened at 09:00 with a stored start of 10:00, the elapsed time would be negative. The board
    /// stores the present time as the start instead, so a full 24 hours run, less the opening tick.
    /// </summary>
    [Fact]
    public void A_clock_put_back_before_the_start_restarts_the_wait_from_now()
    {
        var now = Day0.AddHours(9);
        using var game = OpenBoard(now, Completed(1, Day0.AddHours(10)));

        Assert.Equal(("23", "59", "59"), Countdown(game));
        Assert.True(LocalClockText.TryParse(game.Profile.GetString("sysStringMission"), out var started));
        Assert.Equal(now, started);
    }

    /// <summary>
    /// "soon" cannot be parsed, so the board replaces it with the present time, and the next read
    /// finds a valid start.
    /// </summary>
    [Fact]
    public void A_hand_edited_start_time_reads_as_absent_with_one_log_line()
    {
        using var game = OpenBoard(RewardsHost.Start, p =>
        {
            Completed(1, Day0.AddHours(8))(p);
            p.SetString("sysStringMission", "soon");
        });

        Assert.True(LocalClockText.TryParse(game.Profile.GetString("sysStringMission"), out var written));
        Assert.Equal(RewardsHost.Start, written);
        // Other log lines may exist; exactly one must name this key in quotes.
        Assert.Single(game.Debug.Lines, l => l.Contains("\"sysStringMission\""));
    }

    /// <summary>
    /// The text looks like a date but is not in the form DateCodes decodes. The board stores the
    /// present time as its day and resets isAdButton, yet progress survives: LastMission stays 2.
    /// </summary>
    [Fact]
    public void A_hand_edited_day_of_the_board_reads_as_absent_and_the_day_starts_afresh()
    {
        using var game = OpenBoard(Day0.AddHours(11), p =>
        {
            Completed(1, Day0.AddHours(10))(p);
            p.SetString("PlayDateMission", "12/24/2026");
        });

        Assert.True(DateCodes.TryDecode(game.Profile.GetString("PlayDateMission"), out var day));
        Assert.Equal(Day0.AddHours(11), day);
        Assert.Equal(0, game.Profile.GetInt("isAdButton"));
        Assert.Equal(2, game.Profile.GetInt("LastMission"));
        Assert.Single(game.Debug.Lines, l => l.Contains("\"PlayDateMission\""));
    }
}
