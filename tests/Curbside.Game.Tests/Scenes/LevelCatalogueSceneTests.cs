using Curbside.Game.Content;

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
        Assert.Equal((level - 1) / 5 % 10, s.Parts.Layout!.Ground.Material);
        s.F.Step(120);
    }
}
