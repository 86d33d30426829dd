/*
 * Drives the menu through GarageMenu and checks which onboarding bubble is visible, what it blocks
 * and what it writes to the profile. OnboardingGuide owns the level-start boards, the garage
 * boards and the daily hint; the tests reach them by widget path or ask the guide directly.
 * Starting profile values choose the sequence: a fresh profile gets the level-start boards,
 * Garage_Tutorial at 4 gets the garage ones. Clicks by path are used to advance, while Tap and
 * Press send real input where layering and focus matter.
 */
using Curbside.Engine.Input;
using Curbside.Engine.UI;
using Curbside.Game.Boot;
using Curbside.Game.Menu;
using Curbside.Game.Menu.Onboarding;

namespace Curbside.Game.Tests.Menu.Garage;

/// <summary>The menu's onboarding: the level-start boards for a new player and the garage boards after level 2.</summary>
public sealed class OnboardingTests
{
    [Fact]
    public void A_fresh_profile_sees_the_level_start_boards_until_the_fourth_step_and_never_again()
    {
        using var g = new GarageMenu();
        // One bubble at a time: the boards wait for the day's gift that opens with the menu.
        Assert.True(g.Shown("DailyRewardPanel"));
        Assert.False(g.Shown("MainonBoarding_Object"));
        CloseGift(g);
        Assert.True(g.Shown("MainonBoarding_Object/GamePlay_Board/PlayStep0"));
        // And the daily reward's hint waits for the boards.
        Assert.False(g.Shown("dailyrewardtutorial"));
        // Clicks Next on step 0 up to the one before LastGamePlayStep; the final click reaches the
        // last step, which stores the flag and hides the boards instead of showing another one.
        for (int s = 0; s < OnboardingGuide.LastGamePlayStep; s++) g.Click("MainonBoarding_Object/GamePlay_Board/PlayStep" + s + "/Next");
        Assert.Equal(1, g.Profile.GetInt("GamePlay_Tutorial"));
        Assert.False(g.Shown("MainonBoarding_Object"));
        // The hint is not raised by the click itself; it needs frames to notice that the boards
        // are gone.
        g.Ads.Host.RunFrames(2);
        Assert.True(g.Shown("dailyrewardtutorial"));
        // Even a direct request for the first board must be refused once GamePlay_Tutorial is 1.
        g.Ads.Engine.SceneServices.Find<OnboardingGuide>()!.ShowPlayStep(0);
        Assert.False(g.Shown("MainonBoarding_Object"));
    }

    /// <summary>
    /// Closes the daily gift if it is open, then runs two frames so that the boards waiting behind
    /// it can appear. Tests that expect PlayStep0 call this first.
    /// </summary>
    static void CloseGift(GarageMenu g)
    {
        if (g.Shown("DailyRewardPanel")) g.Click("DailyRewardPanel/Card/Close");
        g.Ads.Host.RunFrames(2);
    }

    [Theory]
    [InlineData("OpenDailyReward", "DailyRewardPanel")]
    [InlineData("OpenMissions", "MissionBoard")]
    public void The_level_start_boards_wait_while_a_reward_panel_is_over_the_main_panel(string entry, string panel)
    {
        using var g = new GarageMenu();
        CloseGift(g);
        Assert.True(g.Shown("MainonBoarding_Object/GamePlay_Board/PlayStep0"));
        // The entry button is clicked by path although a board is up; this puts a reward panel
        // over the main panel while the sequence is still at step 0.
        g.Click("mainPanel/RewardButtons/" + entry);
        g.Ads.Host.RunFrames(2);
        Assert.True(g.Shown(panel));
        Assert.False(g.Shown("MainonBoarding_Object") || g.Shown("dailyrewardtutorial"), "two bubbles at once");
        g.Click(panel + "/Card/Close");
        g.Ads.Host.RunFrames(2);
        // The same step returns after the panel closes, so waiting neither advances nor ends the
        // sequence.
        Assert.True(g.Shown("MainonBoarding_Object/GamePlay_Board/PlayStep0"));
    }

    [Fact]
    public void The_level_start_boards_step_aside_while_the_garage_covers_the_main_panel()
    {
        using var g = new GarageMenu();
        CloseGift(g);
        g.OpenGarage();
        Assert.False(g.Shown("MainonBoarding_Object") || g.Shown("dailyrewardtutorial"));
        g.Click("carPanel/back_Level_Selection");
        // Leaving the garage brings back step 0, so hiding the boards did not count as finishing
        // them.
        Assert.True(g.Shown("MainonBoarding_Object/GamePlay_Board/PlayStep0"));
    }

    [Fact]
    public void Due_garage_boards_walk_into_the_garage_and_the_last_step_finishes_and_starts_the_next_level()
    {
        using var g = new GarageMenu(p => { p.SetInt("Garage_Tutorial", 4); p.SetInt("LevelLoaded", 2); p.SetInt("GamePlay_Tutorial", 1); });
        // Marks the walk-through as begun in this run. With it set, reaching the last step
        // completes the sequence and loads a level; the restart test below leaves it unset and
        // gets only a board.
        CrossScene.Of(g.Ads.Engine).GarageTutorialStarted = true;
        Assert.True(g.Shown("MainonBoarding_Object/Garage_Board/GarageStep0"));
        g.Click("MainonBoarding_Object/Garage_Board/GarageStep0/Next");
        Assert.True(g.Shown("carPanel"));
        Assert.True(g.Shown("MainonBoarding_Object/Garage_Board/GarageStep1"));
        for (int s = 1; s < OnboardingGuide.LastGarageStep; s++) g.Click("MainonBoarding_Object/Garage_Board/GarageStep" + s + "/Next");
        // Finishing moves Garage_Tutorial from 4 to 5, sets Tutorial12 and raises LevelLoaded from
        // 2 to 3, all before the loading screen has ended.
        Assert.Equal((5, 1, 3), (g.Profile.GetInt("Garage_Tutorial"), g.Profile.GetInt("Tutorial12"), g.Profile.GetInt("LevelLoaded")));
        Assert.False(CrossScene.Of(g.Ads.Engine).GarageFromMain);
        Assert.True(g.Shown("loading"));
        g.Seconds(3.6); // the held load behind the loading screen
        Assert.Equal("Level1", g.Scene.Name);
    }

    [Fact]
    public void Garage_step_13_after_a_restart_only_shows_its_board_and_its_button_dismisses_the_sequence()
    {
        using var g = new GarageMenu(p => { p.SetInt("Garage_Tutorial", 4); p.SetInt("LevelLoaded", 2); });
        // Jumps straight to the last step without GarageTutorialStarted, as after a restart in the
        // middle of the sequence.
        g.Ads.Engine.SceneServices.Find<OnboardingGuide>()!.ShowGarageStep(OnboardingGuide.LastGarageStep);
        Assert.True(g.Shown("MainonBoarding_Object/Garage_Board/GarageStep13"));
        // Showing the board already sets Tutorial12, but Garage_Tutorial stays at 4 and the level
        // at 2; only the button below moves Garage_Tutorial to 5.
        Assert.Equal((4, 1, 2), (g.Profile.GetInt("Garage_Tutorial"), g.Profile.GetInt("Tutorial12"), g.Profile.GetInt("LevelLoaded")));
        g.Click("MainonBoarding_Object/Garage_Board/GarageStep13/Next");
        Assert.False(g.Shown("MainonBoarding_Object"));
        Assert.Equal(5, g.Profile.GetInt("Garage_Tutorial"));
    }

    /// <summary>
    /// Sends a key through the engine's input and runs one frame, so the result can be read as soon
    /// as this returns.
    /// </summary>
    static void Tap(GarageMenu g, Key key)
    {
        g.Ads.Engine.Input.Tap(key);
        g.Frames(1);
    }

    /// <summary>
    /// Presses at the centre of a widget with the pointer: down for one frame, up in the next. The
    /// position decides who receives it, so a layer covering the widget can take the press, which
    /// is what the layering tests check.
    /// </summary>
    static void Press(GarageMenu g, string path)
    {
        var at = g.Find(path).GetComponent<UiRect>()!.CanvasRect.Center;
        g.Ads.Engine.Input.SetPointer(at, true);
        g.Frames(1);
        g.Ads.Engine.Input.SetPointer(at, false);
        g.Frames(1);
    }

    static PanelStack Stack(GarageMenu g) => g.Main.Panels;

    /// <summary>The bubbles on screen now: every board step and the daily hint.</summary>
    static List<string> Bubbles(GarageMenu g)
    {
        // ActiveInHierarchy leaves out a step whose own flag is on but whose parent board is
        // hidden. The result lists garage steps, then play steps, then the hint; an empty list
        // means no bubble is on screen.
        var o = g.Ads.Engine.SceneServices.Find<OnboardingGuide>()!;
        var shown = o.GarageSteps.Concat(o.PlaySteps).Where(s => s.ActiveInHierarchy).Select(s => s.Name).ToList();
        if (o.DailyRewardHint is { ActiveInHierarchy: true }) shown.Add("dailyrewardtutorial");
        return shown;
    }

    [Fact]
    public void A_board_is_the_top_layer_its_button_has_the_focus_and_the_keys_and_nothing_beneath_is_reached()
    {
        using var g = new GarageMenu();
        if (g.Shown("DailyRewardPanel")) g.Click("DailyRewardPanel/Card/Close");
        g.Frames(1);
        // The layer on the stack is the common root of the boards, not the single step, so it
        // stays the same object while the steps change.
        Assert.Same(g.Find("MainonBoarding_Object"), Stack(g).TopLayer!.Root);

        // Neither a press on PLAY beneath it nor Esc reaches the main panel: no modes, no quit prompt.
        Press(g, "mainPanel/Menu/Play");
        // Esc is swallowed by the board: it neither closes the board nor opens the quit prompt.
        Tap(g, Key.Escape);
        Assert.False(g.Shown("mode_panel") || g.Shown("quitPanel"));
        Assert.True(g.Shown("MainonBoarding_Object/GamePlay_Board/PlayStep0"));

        // The focus frame is on the board's own button, and Enter presses it.
        Tap(g, Key.Down);
        // One arrow key is enough to bring up the key focus, and it has to land inside the top
        // layer rather than on the main panel beneath.
        Assert.Same(g.Find("MainonBoarding_Object/GamePlay_Board/PlayStep0/Next").GetComponent<UiButton>(), g.Ads.Engine.Ui.KeyFocus);
        Tap(g, Key.Enter);
        Assert.True(g.Shown("MainonBoarding_Object/GamePlay_Board/PlayStep1"));
        Assert.False(g.Shown("MainonBoarding_Object/GamePlay_Board/PlayStep0"));

        // A press on the board's button works as NEXT does.
        Press(g, "MainonBoarding_Object/GamePlay_Board/PlayStep1/Next");
        Assert.True(g.Shown("MainonBoarding_Object/GamePlay_Board/PlayStep2"));
    }

    [Fact]
    public void One_bubble_at_a_time_through_the_garage_boards()
    {
        using var g = new GarageMenu(p => { p.SetInt("Garage_Tutorial", 4); p.SetInt("LevelLoaded", 2); });
        CrossScene.Of(g.Ads.Engine).GarageTutorialStarted = true;
        if (g.Shown("DailyRewardPanel")) g.Click("DailyRewardPanel/Card/Close");
        // Stops before the last step, because with GarageTutorialStarted set that step starts the
        // level load instead of waiting with a bubble.
        for (int s = 0; s < OnboardingGuide.LastGarageStep; s++)
        {
            g.Frames(1);
            // Comparing the whole list catches both a missing step and a second bubble, such as
            // the daily hint, shown beside it.
            Assert.Equal(["GarageStep" + s], Bubbles(g));
            Assert.Same(g.Find("MainonBoarding_Object"), Stack(g).TopLayer!.Root);
            g.Click("MainonBoarding_Object/Garage_Board/GarageStep" + s + "/Next");
        }
    }

    [Fact]
    public void One_bubble_at_a_time_through_the_level_start_boards_and_the_hint_comes_last_and_waits_while_the_main_panel_is_covered()
    {
        using var g = new GarageMenu();
        if (g.Shown("DailyRewardPanel")) g.Click("DailyRewardPanel/Card/Close");
        for (int s = 0; s < OnboardingGuide.LastGamePlayStep; s++)
        {
            g.Frames(1);
            Assert.Equal(["PlayStep" + s], Bubbles(g));
            g.Click("MainonBoarding_Object/GamePlay_Board/PlayStep" + s + "/Next");
        }
        // The last board and the way into the modes in one frame: the hint does not come up over the modes.
        g.Click("mainPanel/Menu/Play");
        // No frame has run since the last board closed, so these are the first in which the hint
        // could come up; the modes already cover the main panel and it has to keep waiting.
        g.Frames(2);
        Assert.Empty(Bubbles(g));
        g.Click("mode_panel/BacK_Mode");
        g.Frames(2);
        Assert.Equal(["dailyrewardtutorial"], Bubbles(g));
        // A layer like the boards: it takes the presses and Esc closes it alone.
        Assert.Same(g.Find("dailyrewardtutorial"), Stack(g).TopLayer!.Root);
        Press(g, "mainPanel/Menu/Play");
        Assert.False(g.Shown("mode_panel"));
        // Closing the hint uses up this Esc, so the quit prompt must not open from the same key.
        Tap(g, Key.Escape);
        Assert.False(g.Shown("dailyrewardtutorial") || g.Shown("quitPanel"));
    }
}
