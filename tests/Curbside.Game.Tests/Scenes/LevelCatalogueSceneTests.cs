/*
 * Runs levels from the game's own files, instead of the fixture's small test lot, through
 * LevelSceneFixture. One theory builds and briefly runs each level in the catalogue; the other
 * lets the autopilot drive two of them and reads the results from the profile.
 */
using Curbside.Game.Content;
using Curbside.Game.Level.Autopilot;
using Curbside.Game.Profile;
using Curbside.Game.Scenes.Level;

namespace Curbside.Game.Tests.Scenes;

public class LevelCatalogueSceneTests
{
    public static TheoryData<int> Levels()
    {
        var data = new TheoryData<int>();
        foreach (var l in LevelCatalogue.Load().Levels) data.Add(l.Level);
        return data;
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Every_level_file_builds_into_a_scene_and_runs(int level)
    {
        var s = new LevelSceneFixture(level, Curbside.Game.Scenes.Level.LevelFiles.Load);
        Assert.Null(s.Parts.Error);
        Assert.NotNull(s.Parts.LevelObject);
        Assert.NotNull(s.Parts.Spot);
        // Five levels share a material and the ten materials repeat: level 23 gives 22 / 5 = 4,
        // and level 51 gives 10 % 10 = 0.
        Assert.Equal((level - 1) / 5 % 10, s.Parts.Layout!.Ground.Material);
        s.F.Step(120);
    }

    [Theory]
    [InlineData(10)]
    [InlineData(23)]
    public void With_the_autopilot_the_built_scene_completes_its_level(int level)
    {
        var s = new LevelSceneFixture(level, Curbside.Game.Scenes.Level.LevelFiles.Load,
            pr => pr.SetInt("TryPlayer", -1), new Curbside.Game.Scenes.Level.LevelSceneOptions { Autopilot = true });
        Assert.NotNull(s.Parts.Autopilot);
        var profile = s.F.Profile;
        // Stops at the first coins or after 5400 steps, which is 90 seconds at 60 fps; running out
        // of time fails the assertions below.
        for (int i = 0; i < 60 * 90 && profile.GetInt("Coins") == 0; i++) s.F.Step();
        Assert.Equal(1, profile.GetInt("LevelPlayed" + level));
        Assert.Equal(500, profile.GetInt("Coins"));
        Assert.Equal(3, profile.GetInt("LevelStar" + level));
    }
}
