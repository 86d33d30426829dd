/*
 * Checks the play-time reward, which has six milestones 300 seconds apart. Tests seed
 * GamePlayedTime and the Collected flags, start the menu, and compare the buttons offered, the bar
 * segments and the keys written by a claim. A claim comes from the panel's button, from an earned
 * video that finds its milestone in timevalue, or from a direct call to claimingReward. By each
 * route the played time ends at exactly 300 times the milestone.
 */
using Curbside.Engine.Platform;
using Curbside.Game.Ads;

namespace Curbside.Game.Tests.Rewards;

public class TimeRewardTests
{
    /// <summary>
    /// The seconds and the collected flags are independent, so a test can seed a milestone as
    /// collected while lower ones are still open.
    /// </summary>
    static Action<IProfileStore> Played(int seconds, params int[] collected) => p =>
    {
        RewardsHost.GiftTaken(p);
        p.SetInt("GamePlayedTime", seconds);
        foreach (int k in collected) p.SetInt("Collected" + k, 1);
    };

    /// <summary>
    /// Keeps the last two parts of each path, so a button ending in Milestone3/Claim gives just
    /// that. Close is dropped because it is no offer, and sorting makes the result independent of
    /// scene order.
    /// </summary>
    static string[] Offered(RewardsHost game) =>
        [.. game.Buttons("TimeRewardPanel").Where(b => !b.EndsWith("/Close", StringComparison.Ordinal))
            .Select(b => b.Split('/')[^2] + "/" + b.Split('/')[^1]).Order()];

    static int SegmentsOn(RewardsHost game) => game.Time.Fillbar.Count(s => s.ActiveSelf);

    /// <summary>
    /// Segments are the whole 300s in the time, at most 6: 1000 gives 3, 1799 gives 5 and 5000
    /// still gives 6. At 1000 with nothing collected only milestone 3 is offered, not 1 or 2. At
    /// 1800 with 6 collected nothing is offered, although 1 to 5 were never taken.
    /// </summary>
    public static TheoryData<int, int[], string[], int> States => new()
    {
        { 0, [], ["Milestone1/Watch"], 0 },
        { 299, [], ["Milestone1/Watch"], 0 },
        { 300, [], ["Milestone1/Claim"], 1 },
        { 300, [1], ["Milestone2/Watch"], 1 },
        { 1000, [], ["Milestone3/Claim"], 3 },
        { 1000, [3], ["Milestone4/Watch"], 3 },
        { 1799, [], ["Milestone5/Claim"], 5 },
        { 1800, [], ["Milestone6/Claim"], 6 },
        { 1800, [6], [], 6 },
        { 5000, [1, 2, 3, 4, 5, 6], [], 6 },
    };

    [Theory]
    [MemberData(nameof(States))]
    public void The_panel_offers_the_highest_milestone_reached_or_the_next_one_for_a_video(int seconds, int[] collected, string[] offered, int segments)
    {
        using var game = new RewardsHost(profile: Played(seconds, collected));
        game.Click("RewardButtons/OpenTimeReward");

        Assert.Equal(offered, Offered(game));
        Assert.Equal(segments, SegmentsOn(game));
        Assert.Equal(seconds >= 1800 ? false : true, game.Time.arrows!.ActiveSelf);
    }

    /// <summary>
    /// The car is Player 2, so milestone 1 gives Car2Decal9 and selects it under Car3DecalSelected,
    /// which counts from one. The rims and colours of milestones 3 and 5 also go to other cars, so
    /// those rows check cars apart from the current one.
    /// </summary>
    public static TheoryData<int, string, int> Payouts => new()
    {
        { 1, "Car2Decal9", 1 }, { 1, "Car3DecalSelected", 9 },
        { 2, "TotalStars", 10 },
        { 3, "Car0Rim8", 1 }, { 3, "Car4Rim8", 1 },
        { 4, "TotalStars", 20 },
        // Vehicle 3 owns colour 6 from every menu start (its free colour), so the reward leaves it out.
        { 5, "Car1Color6", 1 }, { 5, "Car3Color6", 1 },
        { 6, "Coins", 5000 }, { 6, "timeKeeper", 1 },
    };

    [Theory]
    [MemberData(nameof(Payouts))]
    public void Each_milestone_pays_its_reward_on_the_current_car(int k, string key, int value)
    {
        using var game = new RewardsHost(profile: p =>
        {
            // Exactly 300 times k makes milestone k the highest one reached, which is what puts
            // its claim button on the panel.
            Played(300 * k)(p);
            p.SetInt("Player", 2);
        });
        game.Click("RewardButtons/OpenTimeReward");

        game.Click($"TimeRewardPanel/Milestone{k}/Claim");

        Assert.Equal(value, game.Profile.GetInt(key));
        Assert.Equal(1, game.Profile.GetInt("Collected" + k));
    }

    /// <summary>
    /// The 100 seconds beyond the milestone are lost, so the next one needs a full 300 more and is
    /// offered only by video.
    /// </summary>
    [Fact]
    public void Claiming_milestone_3_at_1000_seconds_sets_the_played_time_back_to_900()
    {
        using var game = new RewardsHost(profile: Played(1000));
        game.Click("RewardButtons/OpenTimeReward");

        game.Click("TimeRewardPanel/Milestone3/Claim");

        Assert.Equal(900, game.Profile.GetInt("GamePlayedTime"));
        Assert.Equal(["Milestone4/Watch"], Offered(game));
    }

    [Fact]
    public void Claiming_milestone_2_at_1000_seconds_sets_the_played_time_to_600()
    {
        using var game = new RewardsHost(profile: Played(1000, 1));
        game.Click("RewardButtons/OpenTimeReward");
        // At 1000 seconds the panel offers milestone 3, so milestone 2 can only be claimed by a
        // direct call. The time drops to 2 × 300.
        game.Time.claimingReward(2);

        Assert.Equal(600, game.Profile.GetInt("GamePlayedTime"));
        Assert.Equal(10, game.Profile.GetInt("TotalStars"));
        Assert.Equal(["Milestone3/Watch"], Offered(game));
    }

    [Fact]
    public void Milestone_1_by_video_at_100_seconds_moves_the_time_to_300_and_offers_milestone_2_by_video()
    {
        using var game = new RewardsHost(profile: Played(100));
        game.Click("RewardButtons/OpenTimeReward");

        game.Click("TimeRewardPanel/Milestone1/Watch");
        // The milestone waits in the profile while the video plays; the reward reads it back to
        // know what to pay.
        Assert.Equal(1, game.Profile.GetInt("timevalue"));
        Assert.Equal(VideoCondition.TimeReward, game.Ads.videoCondition);
        game.VideoEarned(VideoCondition.TimeReward);

        Assert.Equal(300, game.Profile.GetInt("GamePlayedTime"));
        Assert.Equal(1, game.Profile.GetInt("Collected1"));
        Assert.Equal(["Milestone2/Watch"], Offered(game));
    }

    [Fact]
    public void A_milestone_pays_once_however_its_claims_arrive()
    {
        using var game = new RewardsHost(profile: Played(600, 1));
        game.Time.claimingReward(2);
        // Stands for a video asked for before the first claim was paid. The second payment must be
        // refused, or the stars would be 20.
        game.Profile.SetInt("timevalue", 2);
        game.VideoEarned(VideoCondition.TimeReward);

        Assert.Equal(10, game.Profile.GetInt("TotalStars"));
    }

    /// <summary>
    /// The values just outside the range. The time must stay 1800 too, rather than move to 0 or
    /// 2100.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(7)]
    public void A_milestone_outside_1_to_6_pays_nothing(int index)
    {
        using var game = new RewardsHost(profile: Played(1800));
        game.Time.claimingReward(index);

        Assert.Equal(0, game.Profile.GetInt("Coins"));
        Assert.Equal(0, game.Profile.GetInt("TotalStars"));
        Assert.Equal(1800, game.Profile.GetInt("GamePlayedTime"));
    }

    [Fact]
    public void Without_network_the_video_button_opens_the_no_internet_notice()
    {
        using var game = new RewardsHost(profile: Played(100), online: false);
        game.Click("RewardButtons/OpenTimeReward");

        game.Click("TimeRewardPanel/Milestone1/Watch");

        Assert.True(game.Shown("RewardsNoInternet"));
        // No request may be left behind, or a later reward could be taken for this milestone.
        Assert.Equal(VideoCondition.None, game.Ads.videoCondition);
        game.Click("RewardsNoInternet/Close");
        Assert.False(game.Shown("RewardsNoInternet"));
    }
}
