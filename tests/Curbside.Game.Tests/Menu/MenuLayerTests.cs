/*
 * Checks that keys act on the topmost layer of the menu and nowhere else. Most tests open a panel,
 * by click or through the menu's panel stack, send a back key, and then assert both that the panel
 * closed and that what lay beneath did not react, usually by the quit prompt staying away. The
 * others follow the focus: where it starts in a panel, which button Enter would press next, and
 * when its frame must be absent. The profile decides what already covers the main panel at the
 * start: the day's gift, the new player's boards, or neither.
 */
using Curbside.Engine.Input;
using Curbside.Engine.UI;
using Curbside.Game.Menu.Store;
using Curbside.Game.Tests.Rewards;

namespace Curbside.Game.Tests.Menu;

/// <summary>The keys reach the layer on top of the menu only: Esc backs out of it alone, the focus starts where the player wants it.</summary>
public sealed class MenuLayerTests
{
    /// <summary>
    /// The frame run here is what lets the menu handle the key; without it the assertions would
    /// read the state from before the press.
    /// </summary>
    static void Tap(MenuHost m, Key key)
    {
        m.Host.Engine.Input.Tap(key);
        m.Host.RunFrames(1);
    }

    /// <summary>
    /// Gives null both when nothing is selected and when the selection is not a UiButton, so
    /// comparing with a name fails in either case.
    /// </summary>
    static string? Focused(MenuHost m) => (m.Host.Engine.Ui.Selected as UiButton)?.Owner.Name;

    /// <summary>
    /// Each row holds a label used only in failure messages, the button that opens the layer, and
    /// the panel that must appear.
    /// </summary>
    public static TheoryData<string, string, string> Layers => new()
    {
        { "daily reward", "mainPanel/RewardButtons/OpenDailyReward", "DailyRewardPanel" },
        { "time reward", "mainPanel/RewardButtons/OpenTimeReward", "TimeRewardPanel" },
        { "achievements", "mainPanel/RewardButtons/OpenAchievements", "AchievementsPanel" },
        { "store", "mainPanel/Menu/OPEN_store", "storePanel" },
        { "settings", "TopBar/setting", "settingPanel" },
        { "quit prompt", "mainPanel/Menu/openQuit", "quitPanel" },
        { "rate prompt", "mainPanel/Menu/showRatePanel", "ratePanel" },
        { "modes", "mainPanel/Play", "mode_panel" },
    };

    [Theory]
    [MemberData(nameof(Layers))]
    public void Esc_closes_only_the_layer_on_top_of_the_main_panel(string name, string opener, string panel)
    {
        // With today's gift taken the daily reward does not open by itself, so the layer under
        // test is the only one over the main panel.
        using var m = new MenuHost(RewardsHost.GiftTaken);
        m.ClickMenu(opener);
        m.Host.RunFrames(2);
        Assert.True(m.Shown(panel), name);

        Tap(m, Key.Escape);
        // The further frames give an Esc that leaked through to the main panel time to bring up
        // the quit prompt, which the last assertion would catch.
        m.Host.RunFrames(2);

        Assert.False(m.Shown(panel), $"Esc leaves the {name} open");
        Assert.True(m.Shown("mainPanel"));
        Assert.False(m.Shown("quitPanel"), $"Esc on the {name} also asked to quit");
    }

    [Theory]
    [InlineData(Key.Escape)]
    [InlineData(Key.Backspace)]
    [InlineData(Key.PadB)]
    [InlineData(Key.PadStart)]
    public void Going_back_on_the_first_days_gift_closes_the_gift_and_asks_nothing_more(Key back)
    {
        // The boards are marked as seen but the gift is not taken, so the gift alone lies over the
        // main panel at the start.
        using var m = new MenuHost(MenuHost.OnboardingSeen);
        Assert.True(m.Shown("DailyRewardPanel"));

        Tap(m, back);

        Assert.False(m.Shown("DailyRewardPanel"));
        Assert.False(m.Shown("quitPanel"));
        Tap(m, Key.Escape); // now the main panel is on top: Esc asks to quit
        Assert.True(m.Shown("quitPanel"));
    }

    [Fact]
    public void On_a_fresh_profile_Esc_on_the_first_days_gift_closes_the_gift_though_the_boards_wait_beneath()
    {
        // Nothing is marked as seen or taken, so the gift and the boards are both due and Esc must
        // reach only the gift.
        using var m = new MenuHost();
        Assert.True(m.Shown("DailyRewardPanel"));

        Tap(m, Key.Escape);

        Assert.False(m.Shown("DailyRewardPanel"));
        Assert.False(m.Shown("quitPanel"));
    }

    [Fact]
    public void Esc_on_the_mission_board_closes_the_board_alone()
    {
        using var m = new MenuHost(RewardsHost.GiftTaken);
        m.ClickMenu("mainPanel/RewardButtons/OpenMissions");
        // The board gets three seconds before it is checked and sent the key.
        m.Host.RunSeconds(3);
        Assert.True(m.Shown("MissionBoard"));

        Tap(m, Key.Escape);

        Assert.False(m.Shown("MissionBoard"));
        Assert.True(m.Shown("mainPanel"));
        Assert.False(m.Shown("quitPanel"));
    }

    [Fact]
    public void Esc_on_the_awards_panel_that_opens_over_the_store_closes_it_and_the_store_stays()
    {
        using var m = new MenuHost(RewardsHost.GiftTaken);
        m.ClickMenu("mainPanel/Menu/OPEN_store");
        m.Menu.Panels.Show(m.Widget("AchievementsPanel")); // as an award met by a purchase brings it up

        Tap(m, Key.Escape);

        Assert.False(m.Shown("AchievementsPanel"));
        Assert.True(m.Shown("storePanel"));
        Assert.False(m.Shown("quitPanel"));
    }

    public static TheoryData<string> Notices => ["noNetPanel", "adWarning", "BonusAdPanel", "Not_enough_Coins_star", "ackpancoins", "ackpanstars", "claim_Panel"];

    [Theory]
    [MemberData(nameof(Notices))]
    public void Esc_on_a_notice_over_the_garage_closes_the_notice_and_the_garage_stays(string notice)
    {
        using var m = new MenuHost(RewardsHost.GiftTaken);
        m.ClickMenu("mainPanel/Menu/open_Garage");
        var menu = m.Menu;
        // The two converter notes and the claim panel are reached through the modules that hold
        // them; the other names are paths under the menu's canvas.
        var panel = notice switch
        {
            "ackpancoins" => m.Module<ConverterModule>().ShortCoinsNote,
            "ackpanstars" => m.Module<ConverterModule>().ShortStarsNote,
            "claim_Panel" => m.Module<DailyGiftModule>().Panel,
            _ => m.Widget(notice),
        };
        menu.Panels.Show(panel);
        // Without this a notice that never opened would pass the check that Esc closed it.
        Assert.True(panel.ActiveInHierarchy, notice);

        Tap(m, Key.Escape);

        Assert.False(panel.ActiveInHierarchy, $"Esc left the {notice} open");
        Assert.True(m.Shown("carPanel"), $"Esc on the {notice} also left the garage");
    }

    [Fact]
    public void Esc_on_a_notice_over_the_modes_closes_the_notice_and_the_modes_stay()
    {
        using var m = new MenuHost(RewardsHost.GiftTaken);
        m.ClickMenu("mainPanel/Play");
        // Clicking the lock, not the mode's own button, is what brings up the unlock notice.
        m.ClickMenu("mode_panel/Mode1_Lock");
        Assert.True(m.Shown("Mode_Unlock_Panel"));

        Tap(m, Key.Escape);

        Assert.False(m.Shown("Mode_Unlock_Panel"));
        Assert.True(m.Shown("mode_panel"));
    }

    [Theory]
    [InlineData(0, "Mode1_btn")]
    [InlineData(40, "Mode2_btn")]
    [InlineData(60, "Mode3_btn")]
    public void On_the_keys_PLAY_opens_the_modes_with_the_focus_on_the_furthest_open_mode(int played, string mode)
    {
        using var m = new MenuHost(p =>
        {
            RewardsHost.GiftTaken(p);
            MenuHost.OnboardingSeen(p);
            // With 0 the loop writes nothing and mode 1 is the furthest open. Levels 1 to 40 move
            // the focus to mode 2, and levels 1 to 60 move it to mode 3.
            for (int level = 1; level <= played; level++) p.SetInt("LevelPlayed" + level, 1);
        });
        Tap(m, Key.Enter); // shows the focus on PLAY
        Assert.Equal("Play", Focused(m));
        Tap(m, Key.Enter);
        m.Host.RunFrames(1);

        Assert.True(m.Shown("mode_panel"));
        Assert.Equal(mode, Focused(m));
    }

    [Theory]
    [InlineData("mainPanel/Menu/OPEN_store", "Coin_Offer_1")]
    [InlineData("mainPanel/Menu/openQuit", "closequit")]
    public void The_focus_starts_on_an_offer_in_the_store_and_on_staying_in_the_quit_prompt(string opener, string focus)
    {
        // The store or prompt is opened by a click, so no key has placed the focus before the one
        // sent below.
        using var m = new MenuHost(RewardsHost.GiftTaken);
        m.ClickMenu(opener);

        Tap(m, Key.Down); // the first key shows where the focus starts

        Assert.Equal(focus, Focused(m));
    }

    [Fact]
    public void Enter_Enter_Enter_from_the_main_panel_reaches_the_next_level_and_the_garage_opens_on_DRIVE()
    {
        using var m = new MenuHost(p =>
        {
            RewardsHost.GiftTaken(p);
            MenuHost.OnboardingSeen(p);
            p.SetInt("LevelPlayedMode1", 3);
            for (int level = 1; level <= 3; level++) p.SetInt("LevelPlayed" + level, 1);
        });
        Tap(m, Key.Enter);
        Tap(m, Key.Enter); // PLAY
        // The newly opened panel gets a frame of its own before the next Enter, which must press a
        // button there and not on the panel left behind.
        m.Host.RunFrames(1);
        Tap(m, Key.Enter); // MODE 1
        m.Host.RunFrames(1);

        Assert.True(m.Shown("levelPanel"));
        var focus = (UiButton)m.Host.Engine.Ui.Selected!;
        Assert.Equal("Open", focus.Owner.Name);
        // The level is read from the slot that holds the focus. With levels 1 to 3 played that is
        // Slot4, whose suffix gives 4, and its number must also be 4.
        Assert.Equal("4", m.SlotLevel(int.Parse(focus.Owner.Parent!.Name["Slot".Length..], System.Globalization.CultureInfo.InvariantCulture)));

        Tap(m, Key.Enter); // the green level
        m.Host.RunSeconds(1);
        Assert.True(m.Shown("carPanel"));
        Assert.Equal("selectGarageFinal", Focused(m));
    }

    [Fact]
    public void The_focus_frame_stays_off_the_store_while_a_notice_lies_over_it_and_off_the_loading_screen()
    {
        using var m = new MenuHost(p => { RewardsHost.GiftTaken(p); p.SetInt("Coins", 0); });
        var ui = m.Host.Engine.Ui;
        m.ClickMenu("mainPanel/Menu/OPEN_store");
        Tap(m, Key.Right);
        // Proves that the key brought the frame out; otherwise the later checks for its absence
        // would pass for nothing.
        Assert.NotNull(ui.KeyFocus);
        Assert.True(LevelPanelsWithin(ui.KeyFocus!.Owner, m.Widget("storePanel")));

        m.Menu.Panels.Show(m.Widget("noNetPanel"));
        m.Host.RunFrames(1);
        // Either outcome is accepted: no frame at all, or a frame on the notice's own buttons.
        // Only a frame left on the store fails.
        Assert.True(ui.KeyFocus is null || LevelPanelsWithin(ui.KeyFocus.Owner, m.Widget("noNetPanel")), $"the frame is on {ui.KeyFocus?.Owner.Path}");

        // The notice is taken away first, so that the missing frame below is down to the loading
        // screen alone.
        m.Menu.Panels.Hide(m.Widget("noNetPanel"));
        m.Menu.Panels.Show(m.Widget("loading"));
        m.Host.RunFrames(1);
        Assert.Null(ui.KeyFocus);
    }

    /// <summary>
    /// Climbs the parents starting from the object itself, so the root counts as within itself;
    /// running out of parents means the object lies elsewhere.
    /// </summary>
    static bool LevelPanelsWithin(Engine.Core.SceneObject o, Engine.Core.SceneObject root)
    {
        for (var p = o; p is not null; p = p.Parent)
            if (p == root) return true;
        return false;
    }
}
