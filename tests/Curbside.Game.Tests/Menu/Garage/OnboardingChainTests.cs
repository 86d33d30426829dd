/*
 * Plays one continuous path through the real menu and level scenes, so profile values and
 * cross-scene state are handed over by the game rather than set by the test. Level 2 is completed
 * by placing the car, the HUD panel leads to the menu, and the garage boards are clicked through
 * until level 3 loads. Each wait must finish before the next click, because the widgets belong to
 * the scene just reached.
 */
using System.Numerics;
using Curbside.Engine.Physics;
using Curbside.Game.Menu;
using Curbside.Game.Menu.Onboarding;
using Curbside.Game.Profile;

namespace Curbside.Game.Tests.Menu.Garage;

/// <summary>From a fresh profile: level 2 parked with the first car leads into the garage walk-through, and its end starts level 3.</summary>
public sealed class OnboardingChainTests
{
    [Fact]
    public void Completing_level_2_with_the_first_car_walks_the_player_through_the_garage_into_level_3()
    {
        using var m = new MenuHost(p => p.SetInt("LevelPlayedMode1", 1), startLevel: 2);
        m.Host.RunSeconds(0.5);
        m.ClickHud("SkipIntro");
        m.Host.RunFrames(1);
        var body = m.Level!.Vehicle.GetComponent<PhysicsBody>()!;
        // The car is put in place instead of driven; the speed is zeroed too, so it stays where it
        // was set.
        body.SetPose(new Vector3(0, 0, 14), 0f);
        body.Velocity = Vector2.Zero;
        m.Host.RunUntil(() => m.Host.Find("HUD/GarageTutorialPanel").ActiveSelf, 8, "the garage tutorial panel");
        Assert.Equal(4, m.Host.Profile.GetInt("Garage_Tutorial"));

        m.ClickHud("GarageTutorialPanel/Card/Body/OpenGarage");
        m.Host.RunUntil(() => m.SceneName == "Main", 6, "the menu");
        m.Host.RunFrames(2);
        Assert.True(m.Host.Find("Menu/MainonBoarding_Object/Garage_Board/GarageStep0").ActiveInHierarchy);
        Assert.False(m.Host.Find("Menu/MainonBoarding_Object/GamePlay_Board").ActiveSelf);

        m.ClickMenu("MainonBoarding_Object/Garage_Board/GarageStep0/Next");
        Assert.True(m.Host.Find("Menu/carPanel").ActiveSelf);
        // Step 0 was clicked above, so this starts at 1; the click on the step before the last one
        // ends the walk-through and starts the load.
        for (int s = 1; s < OnboardingGuide.LastGarageStep; s++) m.ClickMenu("MainonBoarding_Object/Garage_Board/GarageStep" + s + "/Next");
        m.Host.RunSeconds(3.6); // the held load behind the loading screen
        Assert.Equal("Level1", m.SceneName);
        Assert.Equal(3, m.Level!.Level);
        Assert.Equal((5, 1), (m.Host.Profile.GetInt("Garage_Tutorial"), m.Host.Profile.GetInt("Tutorial12")));
    }
}
