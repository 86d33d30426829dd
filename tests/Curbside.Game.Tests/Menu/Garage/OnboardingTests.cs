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
        Assert.True(g.Shown("MainonBoarding_Object/GamePlay_Board/PlayStep0"));
        // One bubble at a time: the daily reward's hint waits for the boards.
        Assert.False(g.Shown("dailyrewardtutorial"));
        for (int s = 0; s < OnboardingGuide.LastGamePlayStep; s++) g.Click("MainonBoarding_Object/GamePlay_Board/PlayStep" + s + "/Next");
        Assert.Equal(1, g.Profile.GetInt("GamePlay_Tutorial"));
        Assert.False(g.Shown("MainonBoarding_Object"));
        g.Ads.Host.RunFrames(2);
        Assert.True(g.Shown("dailyrewardtutorial"));
        g.Ads.Engine.SceneServices.Find<OnboardingGuide>()!.ShowPlayStep(0);
        Assert.False(g.Shown("MainonBoarding_Object"));
    }

    [Fact]
    public void The_level_start_boards_step_aside_while_the_garage_covers_the_main_panel()
    {
        using var g = new GarageMenu();
        g.OpenGarage();
        Assert.False(g.Shown("MainonBoarding_Object") || g.Shown("dailyrewardtutorial"));
        g.Click("carPanel/back_Level_Selection");
        Assert.True(g.Shown("MainonBoarding_Object/GamePlay_Board/PlayStep0"));
    }

    [Fact]
    public void Due_garage_boards_walk_into_the_garage_and_the_last_step_finishes_and_starts_the_next_level()
    {
        using var g = new GarageMenu(p => { p.SetInt("Garage_Tutorial", 4); p.SetInt("LevelLoaded", 2); p.SetInt("GamePlay_Tutorial", 1); });
        CrossScene.Of(g.Ads.Engine).demo_check = true;
        Assert.True(g.Shown("MainonBoarding_Object/Garage_Board/GarageStep0"));
        g.Click("MainonBoarding_Object/Garage_Board/GarageStep0/Next");
        Assert.True(g.Shown("carPanel"));
        Assert.True(g.Shown("MainonBoarding_Object/Garage_Board/GarageStep1"));
        for (int s = 1; s < OnboardingGuide.LastGarageStep; s++) g.Click("MainonBoarding_Object/Garage_Board/GarageStep" + s + "/Next");
        Assert.Equal((5, 1, 3), (g.Profile.GetInt("Garage_Tutorial"), g.Profile.GetInt("Tutorial12"), g.Profile.GetInt("LevelLoaded")));
        Assert.False(CrossScene.Of(g.Ads.Engine).Garage_Click);
        Assert.True(g.Shown("loading"));
        g.Seconds(3.6); // the held load behind the loading screen
        Assert.Equal("Level1", g.Scene.Name);
    }

    [Fact]
    public void Garage_step_13_after_a_restart_only_shows_its_board_and_its_button_dismisses_the_sequence()
    {
        using var g = new GarageMenu(p => { p.SetInt("Garage_Tutorial", 4); p.SetInt("LevelLoaded", 2); });
        g.Ads.Engine.SceneServices.Find<OnboardingGuide>()!.ShowGarageStep(OnboardingGuide.LastGarageStep);
        Assert.True(g.Shown("MainonBoarding_Object/Garage_Board/GarageStep13"));
        Assert.Equal((4, 1, 2), (g.Profile.GetInt("Garage_Tutorial"), g.Profile.GetInt("Tutorial12"), g.Profile.GetInt("LevelLoaded")));
        g.Click("MainonBoarding_Object/Garage_Board/GarageStep13/Next");
        Assert.False(g.Shown("MainonBoarding_Object"));
        Assert.Equal(5, g.Profile.GetInt("Garage_Tutorial"));
    }
}
