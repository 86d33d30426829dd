/*
 * Checks how the reward features show up in the menu around them: the dots on their entry buttons,
 * a late counter change reaching the achievements panel, and the settings button being off under
 * an open panel. The tests seed or change profile counters, act through clicks and key taps, and
 * let game time run where the menu needs it to refresh.
 */
namespace Curbside.Game.Tests.Rewards;

public class RewardBadgesTests
{
    static bool Badge(RewardsHost game, string button) => game.Shown($"RewardButtons/{button}/Badge");

    [Fact]
    public void Each_menu_button_carries_a_dot_while_its_feature_has_something_to_take()
    {
        // No gift is marked as taken, so the calendar opens by itself and its claim can be clicked
        // directly. 300 seconds reach the first time milestone, and carking at 10 makes
        // achievement row 14 claimable.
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
        // The dots do not follow a claim at once, so game time has to pass before they are read.
        game.Host.RunSeconds(0.6);

        Assert.False(Badge(game, "OpenDailyReward"));
        Assert.False(Badge(game, "OpenTimeReward"));
        Assert.False(Badge(game, "OpenAchievements"));
        // No mission was played, so this dot must outlast the other three.
        Assert.True(Badge(game, "OpenMissions"));
    }

    [Fact]
    public void The_achievements_panel_shows_a_counter_raised_since_the_menu_started()
    {
        using var game = new RewardsHost(profile: RewardsHost.GiftTaken);
        // The host has already run past the first achievements check, so only a fresh check on
        // opening the panel can notice this value.
        game.Profile.SetInt("unluckyday", 10);

        game.Click("RewardButtons/OpenAchievements");

        Assert.True(game.Shown("AchievementsPanel/Row2/Claim"));
        // A claimable row moves to the top of the list.
        Assert.Equal(0, game.Awards.rows.Single(r => r.Index == 2).Position);
    }

    [Theory]
    [InlineData("RewardButtons/OpenMissions", "MissionBoard")]
    [InlineData("RewardButtons/OpenAchievements", "AchievementsPanel")]
    public void The_settings_button_is_off_while_the_mission_board_or_the_achievements_are_up(string entry, string panel)
    {
        using var game = new RewardsHost(profile: RewardsHost.GiftTaken);
        var settings = game.Host.Find<Curbside.Engine.UI.UiButton>(RewardsHost.Canvas + "TopBar/setting");
        Assert.True(settings.Interactable);

        game.Click(entry);
        Assert.True(game.Shown(panel));
        Assert.False(settings.Interactable);

        game.Host.Engine.Input.Tap(Curbside.Engine.Input.Key.Escape);
        // The same key press must not both close the panel and raise the quit question.
        game.Host.RunFrames(2);
        Assert.False(game.Shown(panel));
        Assert.False(game.Shown("quitPanel"), "Esc closes the board and asks nothing more");
        Assert.True(settings.Interactable);
    }
}
