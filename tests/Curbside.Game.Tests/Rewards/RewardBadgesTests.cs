namespace Curbside.Game.Tests.Rewards;

public class RewardBadgesTests
{
    static bool Badge(RewardsHost game, string button) => game.Shown($"RewardButtons/{button}/Badge");

    [Fact]
    public void Each_menu_button_carries_a_dot_while_its_feature_has_something_to_take()
    {
        using var game = new RewardsHost(profile: p =>
        {
            p.SetInt("GamePlayedTime", 300);
            p.SetInt("carking", 10);
        });
        game.Host.RunSeconds(0.6);

        Assert.True(Badge(game, "OpenDailyReward"));
        Assert.True(Badge(game, "OpenTimeReward"));
        Assert.True(Badge(game, "OpenMissions"));
        Assert.True(Badge(game, "OpenAchievements"));

        game.Click("DailyRewardPanel/Day1/Claim");
        game.Click("RewardButtons/OpenTimeReward");
        game.Click("TimeRewardPanel/Milestone1/Claim");
        game.Click("TimeRewardPanel/Close");
        game.Click("RewardButtons/OpenAchievements");
        game.Click("AchievementsPanel/Row14/Claim");
        game.Host.RunSeconds(0.6);

        Assert.False(Badge(game, "OpenDailyReward"));
        Assert.False(Badge(game, "OpenTimeReward"));
        Assert.False(Badge(game, "OpenAchievements"));
        Assert.True(Badge(game, "OpenMissions"));
    }

    [Fact]
    public void The_achievements_panel_shows_a_counter_raised_since_the_menu_started()
    {
        using var game = new RewardsHost(profile: RewardsHost.GiftTaken);
        game.Profile.SetInt("unluckyday", 10);

        game.Click("RewardButtons/OpenAchievements");

        Assert.True(game.Shown("AchievementsPanel/Row2/Claim"));
        Assert.Equal(0, game.Awards.rows.Single(r => r.Index == 2).Position);
    }
}
