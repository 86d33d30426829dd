/*
 * Follows the timing of the loading screens: when the interstitial appears, which banner stands
 * beside it and what remains when the screen goes. An ad network double counts shown ads and lists
 * the current banners, and simulated time is advanced in small steps around each expected moment.
 * The mission board test at the end uses no ads and only checks where the scroll bar is put.
 */
using Curbside.Engine.Ads;
using Curbside.Game.Menu.Loading;
using Curbside.Game.Rewards;

namespace Curbside.Game.Tests.Menu;

/// <summary>The loading screens that carry interstitials, and the daily-mission board's scroll.</summary>
public class LoadingScreenTests
{
    /// <summary>
    /// Completes the pending ad loads and runs two frames, so an interstitial is ready when a
    /// screen asks for it. The caller owns the returned host and disposes it.
    /// </summary>
    static MenuHost WithAdsLoaded(Action<Engine.Platform.IProfileStore>? profile = null)
    {
        var m = new MenuHost(profile);
        m.Net.CompleteAllLoads();
        m.Host.RunFrames(2);
        return m;
    }

    [Fact]
    public void The_held_load_asks_for_the_interstitial_a_tenth_of_a_second_in_with_the_large_banner()
    {
        using var m = WithAdsLoaded();
        m.OpenMode(1);
        m.ClickMenu("levelPanel/Slot1/Open");
        m.ClickMenu("carPanel/selectGarageFinal");
        // Readings at 0.05 and 0.15 seconds enclose the expected tenth of a second without
        // depending on the exact frame.
        m.Host.RunSeconds(0.05);
        Assert.Equal(0, m.Net.ShownCount(AdFormat.Interstitial));
        m.Host.RunSeconds(0.1);
        Assert.Equal(1, m.Net.ShownCount(AdFormat.Interstitial));
        Assert.Contains(AdPosition.BottomRight, m.Net.Presentation.Banners.Select(b => b.Position));
        Assert.DoesNotContain(AdPosition.Top, m.Net.Presentation.Banners.Select(b => b.Position));
    }

    /// <summary>
    /// In both cases the level list itself returns at once; GamePlay_Tutorial decides only whether
    /// a loading screen and its ad come over it.
    /// </summary>
    [Theory]
    [InlineData(0, false, 0)] // before the gameplay tutorial is done: nothing at all
    [InlineData(1, true, 1)]
    public void Back_from_the_garage_to_the_list_shows_the_loading_screen_with_an_interstitial_after_the_tutorial(int tutorial, bool loading, int shown)
    {
        using var m = WithAdsLoaded(p => p.SetInt("GamePlay_Tutorial", tutorial));
        m.OpenMode(1);
        m.ClickMenu("levelPanel/Slot1/Open");
        m.ClickMenu("carPanel/back_Level_Selection");
        Assert.True(m.Shown("levelPanel"));
        Assert.Equal(loading, m.Shown("loading"));
        m.Host.RunSeconds(1.05);
        Assert.Equal(shown, m.Net.ShownCount(AdFormat.Interstitial));
        m.Host.RunSeconds(1);
        Assert.False(m.Shown("loading"));
    }

    [Theory]
    [InlineData(false, AdPosition.Top)]
    [InlineData(true, AdPosition.BottomRight)] // with settings open the large banner stays
    public void The_second_loading_screen_hands_the_banners_back_unless_settings_are_open(bool settingsOpen, AdPosition left)
    {
        using var m = WithAdsLoaded();
        if (settingsOpen) m.ClickMenu("TopBar/setting");
        m.Module<InterstitialsModule>().ShowWithBannerSwap();
        m.Host.RunSeconds(0.3);
        Assert.Equal(1, m.Net.ShownCount(AdFormat.Interstitial));
        // The ad is closed explicitly, and the two seconds after it leave time for the screen to
        // go and the banners to settle.
        m.Net.CloseAd();
        m.Host.RunSeconds(2);
        Assert.False(m.Shown("loading"));
        Assert.Contains(left, m.Net.Presentation.Banners.Select(b => b.Position));
    }

    /// <summary>
    /// Day 1 puts the bar at 0 and day 6 at 1, with fixed positions between them. Days 0 and 8 lie
    /// just outside the week and must change nothing.
    /// </summary>
    [Theory]
    [InlineData(1, 0f)]
    [InlineData(3, 0.5100002f)]
    [InlineData(4, 0.9790001f)]
    [InlineData(6, 1f)]
    [InlineData(0, 0.25f)] // other days leave the bar where it is
    [InlineData(8, 0.25f)]
    public void The_daily_mission_board_scrolls_to_the_days_mission(int day, float value)
    {
        using var m = new MenuHost();
        var board = m.Host.Scene.FindComponent<DailyMissionBoard>(includeInactive: true)!;
        // The starting value differs from each position a listed day sets, so an untouched bar
        // cannot be mistaken for a moved one.
        board.dailymissioin_Scroller!.Value = 0.25f;
        board.DailyMission_Scroller_Setting(day);
        Assert.Equal(value, board.dailymissioin_Scroller.Value, 5);
    }
}
