/*
 * Drives whole trips between the menu and a level through a MenuHost: choosing a mode, level and
 * car, finishing a level, and coming back by way of the garage, the chest or a daily mission. Each
 * test prepares the saved progress, acts by clicks, keys or scene loads, then reads which panels
 * are shown and what the profile holds. Requests that cross scenes travel in profile keys and in
 * CrossScene, and several tests check that such a request is spent after one arrival. Simulated
 * time matters as well, since loading, counter roll-ups and delayed hiding happen only while the
 * host runs.
 */
using System.Globalization;
using Curbside.Engine.Input;
using Curbside.Engine.UI;
using Curbside.Game.Boot;
using Curbside.Game.Level;
using Curbside.Game.Menu.Room;
using Curbside.Game.Profile;
using Curbside.Game.Scenes.Level;
using Curbside.Game.Scenes.Menu;

namespace Curbside.Game.Tests.Menu;

/// <summary>The ways into a level from the menu and every way out of a level back into it.</summary>
public class MenuFlowTests
{
    [Fact]
    public void Play_mode_level_and_drive_start_the_level_behind_a_loading_screen_of_at_least_three_seconds()
    {
        // Nine levels played makes level 10 the next one. The other three keys start at 1 so that
        // the zeros expected further down prove that picking a level cleared them.
        using var m = new MenuHost(p =>
        {
            p.SetInt("LevelPlayedMode1", 9);
            p.SetInt("Arcade_Mode", 1);
            p.SetInt("Bonus_level", 1);
            p.SetInt("MissionLoaded", 1);
        });
        m.OpenMode(1);
        Assert.Equal("10", m.SlotLevel(3)); // page 8-14, level 10 in the third slot
        Assert.Equal(SlotFace.Next, m.Face(3));
        m.ClickMenu("levelPanel/Slot3/Open");

        Assert.True(m.Shown("carPanel"), "picking a level opens the garage");
        var p = m.Host.Profile;
        Assert.Equal((10, 0, 0, 0), (p.GetInt("LevelLoaded"), p.GetInt("Arcade_Mode"), p.GetInt("Bonus_level"), p.GetInt("MissionLoaded")));
        Assert.Contains("Level number 10", m.Host.Analytics.Events);

        m.ClickMenu("carPanel/selectGarageFinal");
        Assert.True(m.Shown("loading"));
        // Just short of three seconds the menu must still be the current scene; the change then
        // has two more seconds to happen, so a load that hangs fails too.
        m.Host.RunSeconds(2.9);
        Assert.Equal(MenuScene.Name, m.SceneName);
        m.Host.RunUntil(() => m.SceneName == LevelScene.Name, 2, "the gameplay scene");
        Assert.Equal(10, m.Level!.Level);
        Assert.Equal(1, CrossScene.Of(m.Host.Engine).Mode);
    }

    [Theory]
    [InlineData(4, "Menu")]
    [InlineData(4, "Garage")]
    [InlineData(40, "Next")] // the end of the mode
    public void Leaving_the_completion_panel_lands_on_the_menu_with_the_level_counted_and_the_next_open(int level, string button)
    {
        // Progress is set to one level short, so the level finished here is the newest one and
        // completing it has to move the progress on.
        using var m = new MenuHost(p => p.SetInt("LevelPlayedMode1", level - 1), startLevel: level);
        Assert.Equal(LevelScene.Name, m.SceneName);
        m.ParkAndComplete();
        m.ClickHud("CompletePanel/Card/Body/" + button);
        m.WaitForMenu();
        // The coin text is compared with the profile below, and during the roll-up it would still
        // show a number on its way there.
        m.Host.RunSeconds(2.1); // the counters' roll-up

        var p = m.Host.Profile;
        Assert.Equal(1, p.GetInt("LevelPlayed" + level));
        Assert.Equal(p.GetInt("Coins").ToString(CultureInfo.InvariantCulture), m.Text("TopBar/CoinsBox/Value"));
        // The garage button of the level asks the menu to open the garage on arrival; the request is then spent.
        Assert.Equal(button == "Garage", m.Shown("carPanel"));
        Assert.Equal(0, p.GetInt("garagebtnclick"));
        // Leaving the garage first lets all three cases be judged by the panel beneath it. On this
        // path the button leads to the main panel, whatever its name suggests.
        if (button == "Garage") m.ClickMenu("carPanel/back_Level_Selection");
        // The end of a mode lands on the mode panel, once; otherwise the main panel.
        bool modeEnd = button == "Next";
        Assert.Equal(modeEnd, m.Shown("mode_panel"));
        Assert.Equal(!modeEnd, m.Shown("mainPanel"));
        Assert.False(CrossScene.Of(m.Host.Engine).ModeCompleted);

        m.OpenMode(1);
        // A page holds seven levels, so level 4 gives 3 % 7 + 1 = slot 4 and level 40 gives 39 % 7
        // + 1 = slot 5.
        int slot = (level - 1) % 7 + 1;
        Assert.Equal(level.ToString(CultureInfo.InvariantCulture), m.SlotLevel(slot));
        Assert.Equal(SlotFace.Done, m.Face(slot));
        // Level 40 closes the mode, so no slot after it is expected to be next.
        if (level < 40) Assert.Equal(SlotFace.Next, m.Face(slot + 1));
    }

    [Fact]
    public void The_end_of_a_mode_opens_the_mode_panel_on_the_next_visit_only()
    {
        using var m = new MenuHost(p => p.SetInt("LevelPlayedMode1", 39), startLevel: 40);
        m.ParkAndComplete();
        m.ClickHud("CompletePanel/Card/Body/Next");
        m.WaitForMenu();
        Assert.True(m.Shown("mode_panel"));
        Assert.False(m.Widget("TopBar/setting").GetComponent<UiButton>()!.Interactable);

        // Loading the menu again without finishing anything shows that the first arrival used up
        // the end-of-mode request.
        m.Host.Engine.Scenes.Load(MenuScene.Name);
        m.WaitForMenu();

        Assert.True(m.Shown("mainPanel"));
        Assert.False(m.Shown("mode_panel"));
    }

    [Fact]
    public void The_chest_flow_lands_on_the_menu_with_the_main_panel_stepped_aside_and_a_way_back()
    {
        using var m = new MenuHost(p => p.SetInt("LevelPlayedMode1", 3), startLevel: 4);
        m.Host.RunSeconds(0.5);
        // The exit is called directly rather than through a button of the level, so only the
        // arrival on the menu is under test.
        m.Level!.Play!.Exits.OpenChest();
        m.WaitForMenu();

        Assert.False(m.Shown("mainPanel"));
        Assert.True(m.Shown("chestPanel"));
        Assert.False(m.Widget("TopBar/setting").GetComponent<UiButton>()!.Interactable);

        m.ClickMenu("chestPanel/closeChestPanel");
        Assert.True(m.Shown("mainPanel"));
        Assert.True(m.Module<CameraRigModule>().MenuCamera!.ActiveSelf);
        Assert.True(m.Widget("TopBar/setting").GetComponent<UiButton>()!.Interactable);
    }

    [Fact]
    public void Arriving_from_a_daily_mission_through_the_garage_opens_the_garage_and_leaves_the_counters_unrolled()
    {
        using var m = new MenuHost(p => p.SetInt("LevelPlayedMode1", 3), startLevel: 4);
        // Both requests are placed while the level is still the current scene, because the menu
        // reads them when it starts.
        CrossScene.Of(m.Host.Engine).FromDailyMission = true;
        m.Host.Profile.SetInt("garagebtnclick", 1);
        m.Host.Profile.SetInt("Coins", 1234);
        m.Host.Engine.Scenes.Load(MenuScene.Name);
        m.WaitForMenu();

        Assert.False(CrossScene.Of(m.Host.Engine).FromDailyMission);
        Assert.True(m.Shown("carPanel"));
        Assert.Equal("1234", m.Text("TopBar/CoinsBox/Value"));
        // The pattern is false for a missing roll-up as well as for a stopped one, so either
        // passes. WaitForMenu gives only a tenth of a second after arrival, too little for the
        // two-second roll-up the other test waits out.
        Assert.False(m.Widget("TopBar/CoinsBox/Value").GetComponent<Engine.Animations.TextRollUp>() is { IsRunning: true }, "the counters do not roll");
    }

    [Fact]
    public void The_arcade_and_bonus_entries_load_the_gameplay_scene_with_their_keys()
    {
        using var m = new MenuHost(p => p.SetInt("LevelPlayed165", 1));
        m.ClickMenu("mainPanel/Play");
        m.ClickMenu("mode_panel/Select_Bonus_Level");
        var p = m.Host.Profile;
        // The bonus entry sets its own key and leaves the arcade, mission and gift keys at 0, so
        // the level has one kind of start to read.
        Assert.Equal((1, 0, 0, 0), (p.GetInt("Bonus_level"), p.GetInt("Arcade_Mode"), p.GetInt("MissionLoaded"), p.GetInt("GiftNo")));
        Assert.True(LocalClockText(p.GetString("sysString")), p.GetString("sysString"));
        m.Host.RunUntil(() => m.SceneName == LevelScene.Name, 4, "the gameplay scene");
        // With no level picked yet the stand-in plays in level 1's world rather than sending the player back.
        m.Host.RunSeconds(1);
        // The extra second is there to catch a level that loads and then sends the player back to
        // the menu.
        Assert.Equal(LevelScene.Name, m.SceneName);

        static bool LocalClockText(string text) => Engine.Platform.LocalClockText.TryParse(text, out _);
    }

    [Fact]
    public void Keys_move_the_selection_between_buttons_press_the_selected_one_and_go_back()
    {
        // Today's gift is taken, so the calendar does not open over the main panel.
        using var m = new MenuHost(p => { Curbside.Game.Tests.Rewards.RewardsHost.GiftTaken(p); MenuHost.OnboardingSeen(p); });
        var input = m.Host.Engine.Input;
        // One frame follows each key, so a press is handled before the next one is sent.
        void Tap(Key key)
        {
            input.Tap(key);
            m.Host.RunFrames(1);
        }

        Tap(Key.Down); // the first key only shows the selection
        Assert.Equal("Play", (m.Host.Engine.Ui.Selected as UiButton)?.Owner.Name);
        Tap(Key.Down);
        Assert.Equal("open_Garage", m.Host.Engine.Ui.Selected?.Owner.Name);
        // Moves from the garage button back to Play, so that Enter opens the modes and not the
        // garage.
        Tap(Key.Up);
        Tap(Key.Enter);
        Assert.True(m.Shown("mode_panel"));
        Tap(Key.Escape);
        Assert.True(m.Shown("mainPanel"));
        Tap(Key.Escape);
        Assert.True(m.Shown("quitPanel"), "Esc on the main panel asks to quit");
        Tap(Key.PadB);
        Assert.False(m.Shown("quitPanel"));
    }

    [Fact]
    public void A_level_picked_within_half_a_second_of_play_keeps_its_garage_open()
    {
        using var m = new MenuHost();
        // PLAY is clicked in here and its delayed hiding starts counting, so the slot has to be
        // clicked before any time is run.
        m.OpenMode(1);
        m.ClickMenu("levelPanel/Slot1/Open");
        m.Host.RunSeconds(0.6); // PLAY's delayed hiding of the garage comes due
        // The path names a button inside the garage, and it counts as shown only if the garage
        // around it is active too.
        Assert.True(m.Shown("carPanel/selectGarageFinal"));
    }
}
