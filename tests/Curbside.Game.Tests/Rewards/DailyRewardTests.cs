/*
 * Checks the seven-day reward calendar by running the game on a RewardsHost with a chosen local
 * date and a seeded profile. At a menu start the calendar compares the stored "PlayDate" with
 * today and, on a new day, offers the day number held in "LastTaken"; a claim pays it and moves
 * that number on by one. The tests step through dates with NextRun, click the panel's buttons and
 * read the profile. They also cover the video bonus, the hand-back of the start panel to the menu,
 * and unreadable stored dates.
 */
using System.Globalization;
using Curbside.Engine.Platform;
using Curbside.Game.Ads;
using Curbside.Game.Level;
using Curbside.Game.Rewards;
using Curbside.Game.Scenes.Menu;

namespace Curbside.Game.Tests.Rewards;

public class DailyRewardTests
{
    static readonly DateTime Day0 = RewardsHost.Start;

    static void GarageTutorialDone(IProfileStore p) => p.SetInt("Garage_Tutorial", 5);

    /// <summary>A returning player whose next day is <paramref name="day"/>, last seen yesterday.</summary>
    static Action<IProfileStore> Returning(int day) => p =>
    {
        // Four keys together make the returning player: tutorial done, a play date one day back,
        // the first claim already made ("onetime" at 1), and "LastTaken", which despite its name
        // holds the day to offer next.
        GarageTutorialDone(p);
        p.SetString("PlayDate", DateCodes.Encode(Day0.AddDays(-1)));
        p.SetInt("onetime", 1);
        p.SetInt("LastTaken", day);
    };

    [Fact]
    public void The_first_start_offers_day_1_before_the_garage_tutorial_and_its_first_claim_closes_the_panel()
    {
        using var game = new RewardsHost();

        Assert.True(game.Shown("DailyRewardPanel"));
        // On the first start day 1's claim and the close button are the panel's buttons; the video
        // bonus is not among them. Sorting makes the comparison independent of the order in which
        // they are found.
        Assert.Equal(["DailyRewardPanel/Card/Body/Days/Day1/Claim", "DailyRewardPanel/Card/Close"], game.Buttons("DailyRewardPanel").Order());
        game.Click("DailyRewardPanel/Day1/Claim");

        Assert.False(game.Shown("DailyRewardPanel"));
        Assert.Equal(500, game.Profile.GetInt("Coins"));
        // Claiming day 1 stores 2, the next day to offer.
        Assert.Equal(2, game.Profile.GetInt("LastTaken"));
        Assert.Equal(1, game.Profile.GetInt("DayRewardTaken"));
        // The key was unset before this claim, which is why the panel closed at once; with 1
        // stored, later online claims can leave it open for the video bonus.
        Assert.Equal(1, game.Profile.GetInt("onetime"));
        Assert.Equal("500", game.Text("TopBar/CoinsBox/Value"));
        Assert.Contains(game.Daily.rewardsound!.Voices, v => v.Clip == SoundManager.Default.ChestClaim);
    }

    /// <summary>Runs of the game on day offsets from the first; a claim on each run marked so.</summary>
    public static TheoryData<string, int[], bool[], bool, int[], int> Runs => new()
    {
        // name, day of each run, claim on that run, garage tutorial done, day offered on the last run (0 none), "LastTaken" at the end
        { "same day twice pays once", [0, 0], [true, false], true, [1, 0], 2 },
        { "a menu visit the next day offers day 2", [0, 1], [true, false], true, [1, 2], 2 },
        { "day 2 waits for the garage tutorial", [0, 1], [true, false], false, [1, 0], 2 },
        { "a skipped week goes on at the next day", [0, 1, 9], [true, true, false], true, [1, 2, 3], 3 },
        { "an unclaimed day is offered again the same day", [0, 1, 1], [true, false, false], true, [1, 2, 2], 2 },
        { "a clock put back a day offers nothing", [0, -1], [true, false], true, [1, 0], 2 },
        { "back and forth over two days pays two days", [0, 1, 0, 1, 2], [true, true, false, false, true], true, [1, 2, 0, 0, 3], 4 },
        // A run with the clock wrongly in the far future: the next right day counts as that day, the one after is new.
        { "a clock once set decades ahead freezes nothing", [0, 27000, 1, 2], [true, true, false, true], true, [1, 2, 0, 3], 4 },
    };

    /// <summary>
    /// Each case plays several runs on one profile. In the back-and-forth case days 1 and 2 are
    /// claimed, going back to dates already used offers nothing, and the next new date offers day
    /// 3, which leaves "LastTaken" at 4.
    /// </summary>
    [Theory]
    [MemberData(nameof(Runs))]
    public void Each_calendar_day_offers_the_next_day_once(string name, int[] days, bool[] claims, bool tutorialDone, int[] offered, int lastTaken)
    {
        // The name is there to label the case in test results; the discard marks it as used.
        _ = name;
        using var game = new RewardsHost(Day0.AddDays(days[0]), tutorialDone ? GarageTutorialDone : null);
        for (int run = 0; run < days.Length; run++)
        {
            // Each later run is also moved by one more hour, so two runs on the same date differ
            // in time but not in day. The first run happens in the constructor.
            if (run > 0) game.NextRun(Day0.AddDays(days[run]).AddHours(run));
            // Zero stands for no offer, matching the zeros in the offered column.
            int shown = game.Daily.IsOffered ? game.Daily.dayy : 0;
            Assert.True(offered[run] == shown, $"run {run} (day {days[run]}) offered day {shown}, not {offered[run]}");
            // The click uses the day actually shown, which the check above has just compared with
            // the expected one.
            if (claims[run]) game.Click($"DailyRewardPanel/Day{shown}/Claim");
        }
        Assert.Equal(lastTaken, game.Profile.GetInt("LastTaken"));
    }

    [Fact]
    public void A_menu_visit_in_the_same_run_shows_nothing_again()
    {
        using var game = new RewardsHost();
        // Loading the menu slot again starts the menu without starting a new run, so the play date
        // is already today's and the panel stays shut. The unclaimed day 1 is not lost:
        // "LastTaken" remains 1.
        game.Host.Engine.Scenes.Load(Curbside.Game.Scenes.Menu.MenuScene.Slot);
        game.Host.RunFrames(3);

        Assert.False(game.Shown("DailyRewardPanel"));
        Assert.Equal(1, game.Profile.GetInt("LastTaken"));
    }

    [Fact]
    public void A_run_left_open_past_midnight_offers_the_next_day_on_its_next_menu_visit_and_on_the_daily_button()
    {
        using var game = new RewardsHost(profile: GarageTutorialDone);
        game.Click("DailyRewardPanel/Day1/Claim");
        // The clock moves while the game keeps running, so the new date has to be noticed without
        // a restart.
        game.Host.LocalClock.Advance(TimeSpan.FromDays(1));

        game.Daily.openDailyReward();
        Assert.True(game.Daily.IsOffered);
        Assert.Equal(2, game.Daily.dayy);

        // Day 2 was left unclaimed after the button, so the menu's next start must offer the same
        // day and not move on to day 3.
        game.Host.Engine.Scenes.Load(Curbside.Game.Scenes.Menu.MenuScene.Slot);
        game.Host.RunFrames(20);
        Assert.True(game.Daily.IsOffered, "the menu's next start offers day 2");
        Assert.Equal(2, game.Daily.dayy);
    }

    [Fact]
    public void A_new_day_clears_the_claim_and_the_bonus_level_count_and_the_same_day_keeps_them()
    {
        using var game = new RewardsHost(profile: GarageTutorialDone);
        game.Click("DailyRewardPanel/Day1/Claim");
        // Set after the first run has handled its new day, so the value is there for the next two
        // runs to keep or clear.
        game.Profile.SetInt("BonusLevelPlayCount", 4);

        // Five hours later is still the same date, so neither value may change.
        game.NextRun(Day0.AddHours(5));
        Assert.Equal(4, game.Profile.GetInt("BonusLevelPlayCount"));
        Assert.Equal(1, game.Profile.GetInt("DayRewardTaken"));

        game.NextRun(Day0.AddDays(1));
        Assert.Equal(0, game.Profile.GetInt("BonusLevelPlayCount"));
        Assert.Equal(0, game.Profile.GetInt("DayRewardTaken"));
    }

    /// <summary>
    /// Day, profile key and the value expected after the claim. A reward that writes several keys
    /// has a row for each key sampled, and each row plays its own run.
    /// </summary>
    public static TheoryData<int, string, int> Payouts => new()
    {
        { 1, "Coins", 500 },
        { 2, "Car0Decal4", 1 }, { 2, "Car4Decal4", 1 }, { 2, "CarAllDecalAll", 1 },
        { 3, "TotalStars", 10 },
        { 4, "Car0Rim2", 1 }, { 4, "Car1Rim0", 1 }, { 4, "Car4Rim2", 1 }, { 4, "collectDay4", 1 },
        // Vehicle 3 owns colour 6 from every menu start (its free colour), so the reward leaves it out.
        { 5, "Car0Color6", 1 }, { 5, "Car3Color6", 1 }, { 5, "Car4Color6", 1 },
        { 6, "TotalStars", 20 },
        { 7, "Player3", 1 }, { 7, "collectDay7", 1 },
    };

    [Theory]
    [MemberData(nameof(Payouts))]
    public void Each_day_pays_its_reward(int day, string key, int value)
    {
        // Seeding "LastTaken" with the day puts that day on offer without playing through the
        // earlier ones.
        using var game = new RewardsHost(profile: Returning(day));

        game.Click($"DailyRewardPanel/Day{day}/Claim");

        Assert.Equal(value, game.Profile.GetInt(key));
        Assert.Equal(day + 1, game.Profile.GetInt("LastTaken"));
    }

    [Fact]
    public void After_day_7_nothing_is_offered_and_nothing_is_paid()
    {
        // Eight is one past the last reward, so there is nothing to show.
        using var game = new RewardsHost(profile: Returning(8));

        Assert.False(game.Shown("DailyRewardPanel"));
        game.Daily.claimReward(8);
        Assert.Equal(0, game.Profile.GetInt("Coins"));
        // A direct claim past the end pays nothing, yet the day number still moves on, from 8 to
        // 9.
        Assert.Equal(9, game.Profile.GetInt("LastTaken"));
    }

    /// <summary>
    /// The total is the reward plus its bonus: 500 + 500 coins on day 1, 10 + 10 stars on day 3, 20
    /// + 15 stars on day 6.
    /// </summary>
    [Theory]
    [InlineData(1, "Coins", 1000)]
    [InlineData(3, "TotalStars", 20)]
    [InlineData(6, "TotalStars", 35)]
    public void A_later_claim_keeps_the_panel_open_with_its_video_bonus(int day, string key, int total)
    {
        using var game = new RewardsHost(profile: Returning(day));

        game.Click($"DailyRewardPanel/Day{day}/Claim");
        Assert.True(game.Shown("DailyRewardPanel"));
        Assert.True(game.Shown($"DailyRewardPanel/Offer{day}/Button"));
        // This stands in for a video watched to its end; the bonus is paid and the panel, kept
        // open for the offer, closes.
        game.VideoEarned(VideoCondition.DailyReward);

        Assert.Equal(total, game.Profile.GetInt(key));
        Assert.False(game.Shown("DailyRewardPanel"));
    }

    [Fact]
    public void A_day_without_a_bonus_pays_nothing_for_the_video()
    {
        // Day 2 gives decals, so any coins or stars in the profile would have to come from the
        // video.
        using var game = new RewardsHost(profile: Returning(2));
        game.Click("DailyRewardPanel/Day2/Claim");
        game.VideoEarned(VideoCondition.DailyReward);

        Assert.Equal(0, game.Profile.GetInt("Coins"));
        Assert.Equal(0, game.Profile.GetInt("TotalStars"));
    }

    [Fact]
    public void A_second_press_of_the_claim_never_pays_the_day_twice()
    {
        // With "onetime" at 1 this is not the first claim, so the panel does not close for that
        // reason. The second press calls the method directly, and the day must be neither paid nor
        // counted again.
        using var game = new RewardsHost(profile: p => p.SetInt("onetime", 1));
        game.Click("DailyRewardPanel/Day1/Claim");
        game.Daily.claimReward(1);

        Assert.Equal(500, game.Profile.GetInt("Coins"));
        Assert.Equal(2, game.Profile.GetInt("LastTaken"));
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void The_first_close_on_day_1_hands_the_start_panel_back_to_the_menu(int day, bool handedBack)
    {
        using var game = new RewardsHost(profile: p =>
        {
            // The order matters: Returning sets "onetime" to 1, and the next line puts it back to
            // 0 so that this claim counts as the first.
            Returning(day)(p);
            p.SetInt("onetime", 0);
        });
        int calls = 0;
        game.Daily.SetHandBack(() => calls++);

        game.Click($"DailyRewardPanel/Day{day}/Claim");

        Assert.Equal(handedBack ? 1 : 0, calls);
        // The flag is cleared in both cases, even on day 2, where the callback is not called.
        Assert.False(game.Daily.handBack);
    }

    [Fact]
    public void Without_network_a_claim_closes_the_panel_and_the_bonus_asks_for_nothing()
    {
        // With "onetime" at 1 an online claim would keep the panel open for its bonus, so the
        // closing seen here comes from being offline.
        using var game = new RewardsHost(profile: p => p.SetInt("onetime", 1), online: false);
        game.Click("DailyRewardPanel/Day1/Claim");

        Assert.False(game.Shown("DailyRewardPanel"));
        Assert.Equal(500, game.Profile.GetInt("Coins"));
        game.Daily.watchadbtnclick();
        // No video was requested, so nothing is waiting for a reward.
        Assert.Equal(VideoCondition.None, game.Ads.videoCondition);
    }

    [Fact]
    public void The_play_date_decodes_by_its_own_description_to_the_day_it_was_written()
    {
        // Two minutes before midnight the UTC date can differ from the local one, so a mix-up of
        // the two could show as a wrong day.
        var at = new DateTime(2027, 3, 9, 23, 58, 0, DateTimeKind.Local);
        using var game = new RewardsHost(at);

        long code = long.Parse(game.Profile.GetString("PlayDate"), CultureInfo.InvariantCulture);
        // Top bit: local time. Lower 62 bits: UTC ticks since 1 January of year 1.
        Assert.True(code < 0, "the top bit marks a local time");
        // The mask clears the top two bits, which hold the kind of time, and leaves the tick
        // count.
        long ticks = code & ((1L << 62) - 1);
        var local = TimeZoneInfo.ConvertTimeFromUtc(new DateTime(ticks, DateTimeKind.Utc), TimeZoneInfo.Local);
        Assert.Equal(at.Date, local.Date);
        Assert.Equal(at, local);
    }

    /// <summary>
    /// The long number parses, but its lower 62 bits are more ticks than a DateTime can hold, so it
    /// has to be rejected by range and not by format.
    /// </summary>
    [Theory]
    [InlineData("yesterday")]
    [InlineData("")]
    [InlineData("9223372036854775807")]
    public void A_hand_edited_play_date_reads_as_absent_with_one_log_line(string text)
    {
        using var game = new RewardsHost(profile: p =>
        {
            Returning(3)(p);
            // Written after Returning, which would otherwise overwrite it with a valid date.
            p.SetString("PlayDate", text);
        });

        // Losing the date does not lose the progress: day 3 is still the next one and is offered.
        Assert.Equal(3, game.Daily.dayy);
        Assert.True(game.Daily.IsOffered);
        Assert.True(DateCodes.TryDecode(game.Profile.GetString("PlayDate"), out var written));
        // The start also replaces the bad text with today's date, so the next run reads a valid
        // value.
        Assert.Equal(RewardsHost.Start, written);
        Assert.Single(game.Debug.Lines, l => l.Contains("\"PlayDate\""));
    }

    [Fact]
    public void A_bonus_paid_after_the_menu_is_gone_reaches_no_panel()
    {
        using var game = new RewardsHost();
        // Slot 2 replaces the menu, and the panel's component leaves the scene services with it,
        // so the late reward finds no one to pay it.
        game.Host.Engine.Scenes.Load(2);
        game.Host.RunFrames(2);

        Assert.Null(game.Host.Engine.SceneServices.Find<DailyReward>());
        game.VideoEarned(VideoCondition.DailyReward);
        Assert.Equal(0, game.Profile.GetInt("Coins"));
    }

    /// <summary>
    /// The hand-back needs both conditions: an even session count, with 0 counting as even, and a
    /// tutorial value of 5. The last two cases break one condition each.
    /// </summary>
    [Theory]
    [InlineData(2, 5, true)]
    [InlineData(0, 5, true)]
    [InlineData(3, 5, false)]
    [InlineData(2, 4, false)]
    public void The_menu_start_sets_the_hand_back_on_an_even_session_after_the_garage_tutorial(int sessions, int tutorial, bool set)
    {
        using var game = new RewardsHost(profile: p =>
        {
            p.SetInt("evensession", sessions);
            p.SetInt("Garage_Tutorial", tutorial);
        });

        // The callback is empty because the test looks at the flag alone.
        game.Daily.MenuStarted(() => { });

        Assert.Equal(set, game.Daily.handBack);
    }
}
