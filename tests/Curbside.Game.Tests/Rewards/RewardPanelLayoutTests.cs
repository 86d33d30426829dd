/*
 * Checks the reward panels as the player meets them: that nothing useful lies under the top
 * banner, that panels open and close by their buttons, and that an open panel keeps Enter from the
 * menu beneath. Positions are compared as canvas rectangles, so no rendering is needed.
 */
using Curbside.Engine.Ads;
using Curbside.Engine.Ads.Overlay;
using Curbside.Engine.UI;

namespace Curbside.Game.Tests.Rewards;

public class RewardPanelLayoutTests
{
    [Fact]
    public void No_reward_button_or_text_of_the_menu_hides_under_the_small_top_banner()
    {
        using var game = new RewardsHost(profile: RewardsHost.GiftTaken);
        var banner = AdOverlayLayout.Banner(AdPosition.Top, AdSize.Banner);

        // Only non-empty texts and graphics that belong to a button count; plain decoration may
        // lie under the banner. Collecting paths makes a failure name the covered widgets.
        var covered = game.Host.Find(RewardsHost.Canvas + "RewardButtons").GetComponentsInChildren<UiGraphic>()
            .Where(g => g is UiText { Text.Length: > 0 } || g.Owner.GetComponent<UiButton>() is not null)
            .Where(g => g.Rect.CanvasRect.Intersects(banner))
            .Select(g => g.Owner.Path);

        Assert.Empty(covered);
    }

    [Theory]
    [InlineData("OpenDailyReward", "DailyRewardPanel")]
    [InlineData("OpenTimeReward", "TimeRewardPanel")]
    [InlineData("OpenMissions", "MissionBoard")]
    [InlineData("OpenAchievements", "AchievementsPanel")]
    public void Each_entry_button_opens_its_panel_whose_close_button_shuts_it(string button, string panel)
    {
        using var game = new RewardsHost(profile: RewardsHost.GiftTaken);

        game.Click("RewardButtons/" + button);
        Assert.True(game.Shown(panel));
        var screen = new Rect(0, 0, 1920, 1080);
        // Only the centre has to be on the 1920 by 1080 screen, so a button may overlap the edge.
        // The path passed as the message names the one that fails.
        Assert.All(game.Host.Find(RewardsHost.Canvas + panel).GetComponentsInChildren<UiButton>(),
            b => Assert.True(screen.Contains(b.Owner.GetComponent<UiRect>()!.CanvasRect.Center), b.Owner.Path));
        game.Click(panel + "/Close");
        Assert.False(game.Shown(panel));
    }

    [Fact]
    public void Esc_closes_the_reward_panel_and_Enter_starts_no_level_beneath_it()
    {
        // With no gift marked as taken, the calendar opens on its own at the start.
        using var game = new RewardsHost();
        Assert.True(game.Shown("DailyRewardPanel"));

        game.Host.Engine.Input.Tap(Engine.Input.Key.Enter);
        game.Host.RunFrames(5);
        Assert.Equal("Main", game.Host.Scene.Name);
        game.Host.Engine.Input.Tap(Engine.Input.Key.Escape);
        game.Host.RunFrames(1);

        Assert.False(game.Shown("DailyRewardPanel"));
        // Closing with Esc must not claim the gift.
        Assert.Equal(0, game.Profile.GetInt("Coins"));
    }
}
