/*
 * Plays each level with the autopilot switched on in the scene options, then reads the result from
 * the profile. It steps until coins appear or the planned time plus a margin runs out.
 */
using Curbside.Game.Level.Autopilot;
using Curbside.Game.Profile;
using Curbside.Game.Scenes.Level;
using Curbside.Game.Tests.Scenes;

namespace Curbside.Game.Tests.Autopilots;

/// <summary>Every shipped level, played by the autopilot in the real gameplay scene, from the intro flight to the pay-out.</summary>
public class GameplaySceneAutopilotTests
{
    public static TheoryData<int> Levels() => new(Enumerable.Range(1, 40));

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_autopilot_completes_the_level_with_three_stars(int level)
    {
        var s = new LevelSceneFixture(level, LevelFiles.Load, pr => pr.SetInt("TryPlayer", -1), new LevelSceneOptions { Autopilot = true });
        var pilot = Assert.IsType<Autopilot>(s.Parts.Autopilot);
        Assert.True(pilot.Plan!.Found, pilot.Plan.Reason);
        var profile = s.F.Profile;
        // Turns seconds into steps at 60 a second: a ParkTime of 20 s gives (20 + 15) * 60 = 2100
        // steps at most.
        int frames = (int)((pilot.Plan.Path!.ParkTime + 15) * 60);
        for (int i = 0; i < frames && profile.GetInt("Coins") == 0; i++) s.F.Step();

        Assert.True(profile.GetInt("LevelPlayed" + level) == 1, $"level {level} was not completed; the car stands at {s.CarBody.PlanePosition}");
        // The loop stops at the first step with any coins, so the 500 must be paid in one go and
        // not counted up.
        Assert.Equal(500, profile.GetInt("Coins"));
        Assert.Equal(3, profile.GetInt("LevelStar" + level));
        Assert.Equal(0, pilot.Replans);
    }
}
