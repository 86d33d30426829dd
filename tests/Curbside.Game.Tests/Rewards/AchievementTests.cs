/*
 * Checks the achievements panel from stored counters to paid coins, through a RewardsHost that
 * runs the game on a prepared profile. Open seeds that profile and opens the panel; the tests then
 * read rows, click their buttons and look at the profile again. A row goes from unmet to
 * claimable, then to a pending triple offer, then to done, and the keys "Achievement" and
 * "3xAchievement" plus the row number hold that state between runs. Row 15 depends on the cars
 * owned and row 20 on the other nineteen rows, so they have tests of their own.
 */
using Curbside.Engine.Platform;
using Curbside.Game.Ads;
using Curbside.Game.Rewards;

namespace Curbside.Game.Tests.Rewards;

public class AchievementTests
{
    static RewardsHost Open(Action<IProfileStore> profile)
    {
        var game = new RewardsHost(profile: p =>
        {
            // GiftTaken goes first so that the values a test sets afterwards win where both write
            // the same key.
            RewardsHost.GiftTaken(p);
            profile(p);
        });
        game.Click("RewardButtons/OpenAchievements");
        return game;
    }

    /// <summary>
    /// Achievements are numbered from 1, while the list of rows starts at 0.
    /// </summary>
    static AchievementRow Row(RewardsHost game, int k) => game.Awards.rows[k - 1];

    static bool Claimable(RewardsHost game, int k) => Row(game, k).Claim!.ActiveSelf;

    /// <summary>
    /// Number, profile key and goal of each row that is met by a single stored value. Rows 5 to 8
    /// share one counter with rising goals. Rows 15 and 20 are absent because their progress comes
    /// from several keys.
    /// </summary>
    public static TheoryData<int, string, int> Goals => new()
    {
        { 1, "BonusLevelPlayCount", 10 }, { 2, "unluckyday", 10 }, { 3, "bountyhunter", 10 }, { 4, "ArcadecCoins", 5000 },
        { 5, "ProDriver", 25 }, { 6, "ProDriver", 50 }, { 7, "ProDriver", 100 }, { 8, "ProDriver", 200 },
        { 9, "BeatHighScore", 5 }, { 10, "passionate", 20 }, { 11, "collectDay4", 1 }, { 12, "collectDay7", 1 },
        { 13, "Player1", 1 }, { 14, "carking", 10 }, { 16, "timeKeeper", 1 }, { 17, "smartMover", 1 },
        { 18, "wizard", 10 }, { 19, "thriller", 1 },
    };

    [Theory]
    [MemberData(nameof(Goals))]
    public void Each_achievement_is_claimable_when_its_counter_reaches_its_goal_and_not_one_before(int k, string key, int goal)
    {
        // The first game is disposed before the second opens, so the two runs do not overlap. For
        // a flag with goal 1 the value below it is 0.
        using (var below = Open(p => p.SetInt(key, goal - 1)))
            Assert.False(Claimable(below, k));

        using var game = Open(p => p.SetInt(key, goal));
        Assert.True(Claimable(game, k));
        Assert.False(Row(game, k).Extra!.ActiveSelf);
        // Written as English writes numbers: 5,000 / 5,000.
        Assert.Equal(string.Format(System.Globalization.CultureInfo.GetCultureInfo("en"), "{0:N0} / {0:N0}", goal), game.Text($"AchievementsPanel/Row{k}/Value"));
    }

    [Theory]
    [InlineData(3, false)]
    [InlineData(4, true)]
    public void Every_car_owned_meets_the_collector(int owned, bool met)
    {
        using var game = Open(p =>
        {
            // Ownership is one key for each car, "Player1" to "Player4"; the row counts those set
            // to 1.
            for (int car = 1; car <= owned; car++) p.SetInt("Player" + car, 1);
        });

        Assert.Equal(met, Claimable(game, 15));
        Assert.Equal(met, game.Awards.isAllCarsPurchased);
        Assert.Equal($"{owned} / 4", game.Text("AchievementsPanel/Row15/Value"));
    }

    [Fact]
    public void Sixty_arcade_parkings_meet_rows_5_and_6_and_show_25_50_60_60()
    {
        using var game = Open(p => p.SetInt("ProDriver", 60));

        // A counter is shown no higher than its goal, so 60 reads as 25 and 50 in the first two
        // rows and as 60 in the others.
        Assert.Equal(["25 / 25", "50 / 50", "60 / 100", "60 / 200"], Enumerable.Range(5, 4).Select(k => game.Text($"AchievementsPanel/Row{k}/Value")));
        Assert.Equal([true, true, false, false], Enumerable.Range(5, 4).Select(k => Claimable(game, k)));
    }

    [Fact]
    public void A_flag_shows_its_raw_value()
    {
        // A flag row differs from a counter row: 2 is shown uncapped, and it does not meet the
        // goal of 1, since this row is claimable at 1 but not at 2.
        using var game = Open(p => p.SetInt("smartMover", 2));

        Assert.Equal("2 / 1", game.Text("AchievementsPanel/Row17/Value"));
        Assert.False(Claimable(game, 17));
    }

    [Fact]
    public void A_claim_pays_once_then_the_triple_video_pays_three_times_more_once()
    {
        // Twelve is past the goal of 10, so a counter row stays claimable beyond its goal.
        using var game = Open(p => p.SetInt("unluckyday", 12));

        game.Click("AchievementsPanel/Row2/Claim");
        Assert.Equal(300, game.Profile.GetInt("Coins"));
        Assert.Equal(1, game.Profile.GetInt("Achievement2"));
        // In this key 1 means that the triple offer is open, and 2, checked below, that it has
        // been paid.
        Assert.Equal(1, game.Profile.GetInt("3xAchievement2"));
        Assert.False(Claimable(game, 2));
        // The claim button is hidden by now, so the method is called directly to show that it
        // refuses a claimed row itself.
        game.Awards.claimAchievement(2);
        Assert.Equal(300, game.Profile.GetInt("Coins"));

        game.Click("AchievementsPanel/Row2/Triple");
        Assert.Equal(VideoCondition.TripleCoins, game.Ads.videoCondition);
        game.VideoEarned(VideoCondition.TripleCoins);
        // The video adds three times the reward to what the claim paid: 300 + 900 = 1200.
        Assert.Equal(1200, game.Profile.GetInt("Coins"));
        Assert.Equal(2, game.Profile.GetInt("3xAchievement2"));
        Assert.True(Row(game, 2).Done!.ActiveSelf);

        // A second report of the same video finds the row done and must pay nothing.
        game.VideoEarned(VideoCondition.TripleCoins);
        Assert.Equal(1200, game.Profile.GetInt("Coins"));
    }

    [Fact]
    public void A_claimed_row_whose_triple_offer_was_not_watched_offers_it_again_after_a_restart()
    {
        using var game = Open(p => p.SetInt("passionate", 20));
        game.Click("AchievementsPanel/Row10/Claim");

        // The new run has nothing but the profile to go by, so the offer must be rebuilt from the
        // stored claim and triple values.
        game.NextRun(RewardsHost.Start.AddHours(1));

        Assert.True(Row(game, 10).Triple!.ActiveSelf);
        Assert.False(Claimable(game, 10));
    }

    [Fact]
    public void The_sort_puts_claimable_rows_first_then_pending_ones_then_the_rest()
    {
        using var game = Open(p =>
        {
            // Row 3 is met by its own counter, and a ProDriver value of 100 meets rows 5, 6 and 7
            // but not 8. Row 1 is claimed with its triple offer open.
            p.SetInt("bountyhunter", 10);
            p.SetInt("ProDriver", 100);
            p.SetInt("BonusLevelPlayCount", 10);
            p.SetInt("Achievement1", 1);
            p.SetInt("3xAchievement1", 1);
            // Rows 5 and 6 are done.
            p.SetInt("Achievement5", 1);
            p.SetInt("3xAchievement5", 2);
            p.SetInt("Achievement6", 1);
            p.SetInt("3xAchievement6", 2);
        });

        var order = game.Awards.rows.OrderBy(r => r.Position).Select(r => r.Index).ToList();
        // Claimable rows 3 and 7 lead, then row 1 with its pending offer. The others keep their
        // number order, so the finished rows 5 and 6 stay ahead of the unmet row 8.
        Assert.Equal([3, 7, 1, 2, 4, 5, 6, 8], order.Take(8));
    }

    [Fact]
    public void The_twentieth_opens_once_the_other_nineteen_are_claimed_and_counts_the_goals_met()
    {
        using var game = Open(p =>
        {
            p.SetInt("passionate", 20);
            p.SetInt("Player1", 1);
            // This marks rows 1 to 18 as claimed, leaving row 19 as the last one missing.
            for (int k = 1; k < 19; k++) p.SetInt("Achievement" + k, 1);
        });
        // The counter follows goals met, not claims: just rows 10 and 13 have their values here,
        // although eighteen rows are marked claimed.
        Assert.Equal(2, game.Profile.GetInt("kingOfKings"));
        Assert.False(Claimable(game, 20));

        game.Profile.SetInt("thriller", 1);
        // The flag was written straight to the profile while the panel was open, so the row has to
        // be checked again before its claim can be clicked.
        game.Awards.checkAchievement19();
        game.Click("AchievementsPanel/Row19/Claim");

        Assert.Equal(3, game.Profile.GetInt("kingOfKings"));
        Assert.True(Claimable(game, 20));
        game.Click("AchievementsPanel/Row20/Claim");
        // Row 19 pays 3000 and row 20 pays 10000.
        Assert.Equal(3000 + 10000, game.Profile.GetInt("Coins"));
    }

    [Fact]
    public void Without_network_the_triple_offer_opens_the_no_internet_notice_and_stays()
    {
        // Built without Open because the host must start offline. Row 18 begins as claimed with
        // its triple offer pending.
        using var game = new RewardsHost(profile: p =>
        {
            RewardsHost.GiftTaken(p);
            p.SetInt("wizard", 10);
            p.SetInt("Achievement18", 1);
            p.SetInt("3xAchievement18", 1);
        }, online: false);
        game.Click("RewardButtons/OpenAchievements");

        game.Click("AchievementsPanel/Row18/Triple");

        Assert.True(game.Shown("RewardsNoInternet"));
        Assert.True(Row(game, 18).Triple!.ActiveSelf);
    }

    [Fact]
    public void Day_4_and_day_7_of_the_calendar_and_the_half_hour_of_play_raise_achievements_11_12_and_16()
    {
        using var game = new RewardsHost(profile: p =>
        {
            p.SetInt("Garage_Tutorial", 5);
            // A play date of yesterday makes today a new day, and "LastTaken" at 4 makes day 4 the
            // one on offer. The 1800 seconds of play are the half hour that the sixth milestone
            // needs.
            p.SetString("PlayDate", DateCodes.Encode(RewardsHost.Start.AddDays(-1)));
            p.SetInt("onetime", 1);
            p.SetInt("LastTaken", 4);
            p.SetInt("GamePlayedTime", 1800);
        });
        game.Click("DailyRewardPanel/Day4/Claim");
        game.Click("DailyRewardPanel/Close");
        game.Click("RewardButtons/OpenTimeReward");
        game.Click("TimeRewardPanel/Milestone6/Claim");
        game.Click("TimeRewardPanel/Close");
        for (int day = 5; day <= 7; day++)
        {
            // Day 4 was claimed on the start date, so days 5, 6 and 7 fall on offsets 1, 2 and 3.
            game.NextRun(RewardsHost.Start.AddDays(day - 4));
            game.Click($"DailyRewardPanel/Day{day}/Claim");
        }
        // After day 7 the calendar has nothing left to offer, so this run can go straight to the
        // achievements.
        game.NextRun(RewardsHost.Start.AddDays(4));
        game.Click("RewardButtons/OpenAchievements");

        Assert.True(Claimable(game, 11));
        Assert.True(Claimable(game, 12));
        Assert.True(Claimable(game, 16));
    }

    /// <summary>
    /// "LastTaken" holds the next day to offer, so 5 proves that day 4 was collected and 8 that day
    /// 7 was. "Collected6" at 1 does the same for the sixth time milestone.
    /// </summary>
    [Theory]
    [InlineData("LastTaken", 5, 11)]
    [InlineData("LastTaken", 8, 12)]
    [InlineData("Collected6", 1, 16)]
    public void A_profile_that_collected_the_feat_before_its_flag_existed_meets_it_too(string key, int value, int k)
    {
        using var game = Open(p => p.SetInt(key, value));

        Assert.True(Claimable(game, k));
    }
}
