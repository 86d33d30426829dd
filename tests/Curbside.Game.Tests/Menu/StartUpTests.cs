/*
 * Starts the game through a MenuHost, from the splash, in the menu or in a level, and checks what
 * start-up writes to the profile, shows on screen and does on a request to quit. Starting values
 * go in through the constructor's callback, because start-up reads them while the host is being
 * built. A test then moves the game on with RunFrames, RunSeconds or RunUntil and reads the
 * profile, the scene or CrossScene, whose values outlive a scene change. Ad loads are finished by
 * hand with CompleteAllLoads, so a test decides when an ad can be shown.
 */
using System.Globalization;
using Curbside.Engine.Ads;
using Curbside.Game.Ads;
using Curbside.Game.Boot;
using Curbside.Game.Menu;
using Curbside.Game.Menu.Garage;
using Curbside.Game.Profile;
using Curbside.Game.Rewards;
using Curbside.Game.Scenes.Level;
using Curbside.Game.Scenes.Menu;

namespace Curbside.Game.Tests.Menu;

/// <summary>The splash and the menu's start-up: the first-run grant, the app-open ad, the progress reset, the quit count.</summary>
public class StartUpTests
{
    [Theory]
    [InlineData(false, 0, 100)] // a first run: 100 stars
    [InlineData(true, 7, 7)]    // later runs leave the balance alone
    public void The_splash_grants_a_new_player_100_stars_once(bool seen, int stars, int expected)
    {
        using var m = new MenuHost(p =>
        {
            // A first run leaves the key absent instead of writing 0, so that row covers a profile
            // the game has not yet touched.
            if (seen) p.SetInt("NewUser", 1);
            p.SetInt("TotalStars", stars);
        }, splash: true);
        Assert.Equal("Splash", m.SceneName);
        // NewUser ends at 1 in both rows: it is the mark that stops the next start from granting
        // the stars again.
        Assert.Equal((1, expected), (m.Host.Profile.GetInt("NewUser"), m.Host.Profile.GetInt("TotalStars")));
        // The splash only raises this flag; the menu uses it up when it asks for the app-open ad.
        Assert.True(CrossScene.Of(m.Host.Engine).AppOpenAdPending);
    }

    [Fact]
    public void The_counters_roll_up_to_the_players_own_balances_through_no_other_sums()
    {
        using var m = new MenuHost(p => { p.SetInt("Coins", 1000); p.SetInt("TotalStars", 103); p.SetInt("NewUser", 1); });
        var seen = new List<(long Coins, long Stars)>();
        // Labels are read before the frame runs, so the first sample is what the menu shows as
        // soon as the host is ready, and the last comes after 129 frames, by which time both
        // counters must have arrived.
        for (int i = 0; i < 130; i++)
        {
            seen.Add((long.Parse(m.Text("TopBar/CoinsBox/Value"), CultureInfo.InvariantCulture), long.Parse(m.Text("TopBar/StarsBox/Value"), CultureInfo.InvariantCulture)));
            m.Host.RunFrames(1);
        }

        // A number left in the layout, or an overshoot past the balance, falls outside these
        // ranges and fails the test even if it shows for one frame.
        Assert.All(seen, v => Assert.True(v.Coins is >= 0 and <= 1000 && v.Stars is >= 0 and <= 103, $"showed {v}"));
        Assert.Equal((1000, 103), seen[^1]);
        // A counter that jumped from 0 straight to 1000 would give two distinct values, so more
        // than three proves steps in between.
        Assert.True(seen.Select(v => v.Coins).Distinct().Count() > 3, "the coins visibly roll up");
    }

    [Fact]
    public void The_splash_wakes_the_consent_object_then_the_ads_and_opens_the_menu_at_ten_seconds()
    {
        using var m = new MenuHost(splash: true);
        var splash = m.Host.FindComponent<Splash>()!;
        // The waits add up to 0.45, 0.55, 1.05, 9.85 and 10.15 seconds, which puts a check just
        // before and just after the consent object wakes and the menu opens.
        m.Host.RunSeconds(0.45);
        Assert.False(splash.Consent!.ActiveSelf);
        m.Host.RunSeconds(0.1);
        Assert.True(splash.Consent.ActiveSelf);
        Assert.False(splash.Advertising!.ActiveSelf);
        m.Host.RunSeconds(0.5);
        Assert.True(splash.Advertising.ActiveSelf);
        // An active object is not enough: the manager must also be found through the scene's
        // services.
        Assert.NotNull(m.Host.Engine.SceneServices.Find<AdsManager>());
        m.Host.RunSeconds(8.8);
        Assert.Equal("Splash", m.SceneName);
        m.Host.RunSeconds(0.3);
        Assert.Equal(MenuScene.Name, m.SceneName);
    }

    [Fact]
    public void The_app_open_ad_is_asked_for_on_the_first_arrival_only()
    {
        using var m = new MenuHost(p => p.SetInt("LevelPlayedMode1", 3), splash: true);
        m.Host.RunSeconds(2);
        // Finishing the loads during the splash means an ad is in stock before the menu opens and
        // asks for it.
        m.Net.CompleteAllLoads();
        m.Host.RunUntil(() => m.SceneName == MenuScene.Name, 10, "the menu");
        m.Host.RunSeconds(0.1);
        Assert.Equal(1, m.Net.ShownCount(AdFormat.AppOpen));
        Assert.False(CrossScene.Of(m.Host.Engine).AppOpenAdPending);
        // Closing the ad and finishing any new load removes the other reasons for a missing second
        // ad, so the unchanged count below comes from the cleared flag.
        m.Net.CloseAd();
        m.Host.RunFrames(2);
        m.Net.CompleteAllLoads();

        // A trip into level 4 and back makes a second arrival within the same engine, where
        // AppOpenAdPending is already false.
        LevelScene.Start(m.Host.Engine, 4);
        m.Host.RunSeconds(1);
        m.Host.Engine.Scenes.Load(MenuScene.Name);
        m.WaitForMenu();
        Assert.Equal(1, m.Net.ShownCount(AdFormat.AppOpen));
    }

    /// <summary>
    /// 129 and 130 sit on either side of the limit, and 200 shows that anything above it is reset
    /// too, not only an exact match.
    /// </summary>
    [Theory]
    [InlineData(130, 0)]
    [InlineData(200, 0)]
    [InlineData(129, 129)]
    public void A_mode_one_progress_of_130_or_more_is_reset_at_the_menu_start(int stored, int after)
    {
        using var m = new MenuHost(p => p.SetInt("LevelPlayedMode1", stored));
        Assert.Equal(after, m.Host.Profile.GetInt("LevelPlayedMode1"));
    }

    [Fact]
    public void The_menu_start_writes_its_defaults_and_shows_the_selected_car()
    {
        // Player picks the car and must survive, while Arcade_Mode and TryPlayer hold leftovers
        // that the menu start has to put back to 0 and -1.
        using var m = new MenuHost(p =>
        {
            p.SetInt("Player", 3);
            p.SetInt("Arcade_Mode", 1);
            p.SetInt("TryPlayer", 2);
        });
        var p = m.Host.Profile;
        Assert.Equal((1, 1, 1, 1), (p.GetInt("Car0Decal0"), p.GetInt("Car0Flag0"), p.GetInt("notfirsttime"), p.GetInt("Player0")));
        Assert.Equal((0, -1, 0), (p.GetInt("Arcade_Mode"), p.GetInt("TryPlayer"), p.GetInt("CONTROLS")));
        // A stored 0 and a key never written can read alike through GetInt, so HasKey is what
        // proves the default was saved.
        Assert.True(p.HasKey("CONTROLS"));
        Assert.Equal(LevelModes.TotalLevels, CrossScene.Of(m.Host.Engine).TotalLevels);
        // Cars are indexed from zero, so Player 3 lights the fourth of the five and the others
        // stay off.
        Assert.Equal([false, false, false, true, false], m.Module<GarageModule>().Vehicles.Select(c => c.ActiveSelf));
    }

    /// <summary>
    /// Both conditions must hold: the second row fails on the odd count, the third on a tutorial at
    /// 4 instead of 5.
    /// </summary>
    [Theory]
    [InlineData(2, 5, true)]
    [InlineData(3, 5, false)]
    [InlineData(2, 4, false)]
    public void An_even_session_count_after_the_garage_tutorial_hands_the_daily_reward_back_to_the_menu(int sessions, int garageTutorial, bool handBack)
    {
        using var m = new MenuHost(p =>
        {
            p.SetInt("evensession", sessions);
            p.SetInt("Garage_Tutorial", garageTutorial);
        }, splash: true);
        // The splash lasts ten seconds, so a limit of 11 leaves room for the scene change.
        m.Host.RunUntil(() => m.SceneName == MenuScene.Name, 11, "the menu");
        // The reward object is provided once the menu is already up, so the flag has to be set
        // during the 0.1 seconds that follow.
        var daily = m.Host.Scene.CreateObject("DailyReward").AddComponent<DailyReward>();
        m.Host.Engine.SceneServices.Provide(daily);
        m.Host.RunSeconds(0.1);
        Assert.Equal(handBack, daily.handBack);
    }

    [Theory]
    [InlineData(1, 0, 5)]  // after the gameplay tutorial: counted
    [InlineData(0, 0, 4)]  // before it: not counted
    [InlineData(1, 3, 4)]  // during the garage tutorial's third step: not counted
    public void Quitting_counts_the_session_once_the_gameplay_tutorial_is_done(int gameplayTutorial, int garageTutorial, int after)
    {
        using var m = new MenuHost(p =>
        {
            p.SetInt("evensession", 4);
            p.SetInt("GamePlay_Tutorial", gameplayTutorial);
            p.SetInt("Garage_Tutorial", garageTutorial);
        });
        // The quit button sits on the panel that openQuit raises, so the clicks must come in this
        // order.
        m.ClickMenu("mainPanel/openQuit");
        m.ClickMenu("quitPanel/quit");
        Assert.True(m.Host.Engine.QuitRequested);
        Assert.Equal(after, m.Host.Profile.GetInt("evensession"));
    }

    [Fact]
    public void Closing_the_window_on_the_menu_asks_first_and_quitting_from_the_prompt_closes_the_game()
    {
        using var m = new MenuHost();
        m.Host.Engine.RequestClose();
        Assert.False(m.Host.Engine.QuitRequested);
        Assert.True(m.Shown("quitPanel"));
        m.Host.Engine.RequestClose(); // asked again while it is up: it stays
        Assert.True(m.Shown("quitPanel"));
        m.ClickMenu("quitPanel/closequit");
        Assert.False(m.Shown("quitPanel"));
        // Asking again after a cancel shows that the prompt can be raised a second time and still
        // leads to a quit.
        m.Host.Engine.RequestClose();
        m.ClickMenu("quitPanel/quit");
        Assert.True(m.Host.Engine.QuitRequested);
    }

    [Fact]
    public void Closing_the_window_in_a_level_quits_at_once()
    {
        using var m = new MenuHost(startLevel: 4);
        // No frame runs between the request and the check, so the quit must be accepted within the
        // call itself, with no prompt in between.
        m.Host.Engine.RequestClose();
        Assert.True(m.Host.Engine.QuitRequested);
    }

    [Fact]
    public void Losing_focus_stops_time_and_regaining_it_starts_time_again()
    {
        using var m = new MenuHost();
        // Both effects are checked without running a frame, so NotifyFocus has to apply them
        // before it returns, and the second call must undo both.
        m.Host.Engine.NotifyFocus(false);
        Assert.Equal(0f, m.Host.Engine.Time.TimeScale);
        Assert.True(m.Host.Engine.Audio.Paused);
        m.Host.Engine.NotifyFocus(true);
        Assert.Equal(1f, m.Host.Engine.Time.TimeScale);
        Assert.False(m.Host.Engine.Audio.Paused);
    }
}
