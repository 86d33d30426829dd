using Curbside.Game.Boot;
using Curbside.Game.Profile;
using Curbside.Game.Scenes.Level;

namespace Curbside.Bench.Tests;

/// <summary>
/// A bench's bare physics anchor is the game's own world doing what the game does: over the timed frames the
/// copy has the same bodies awake and the same contacts touching, step by step, as the game's world.
/// </summary>
/// <remarks>One class, so its rows run one at a time: they build game scenes, whose controllers share process-wide statics.</remarks>
public class AnchorMatchesGameTests
{
    public static TheoryData<string> Scenes => ["props", "physics", "level 36", "arcade", "bonus", "mission 7"];

    static (Func<EngineRun> Open, int From) Scene(string name) => name switch
    {
        "props" => (PropsFrameBench.Open, 0),
        "physics" => (PhysicsBench.Open, 0),
        "level 36" => (() => LevelFrameBench.Open(36), 330),
        "arcade" => (() => ModeFrameBench.Open(LevelScene.StartArcade), 600),
        "bonus" => (() => ModeFrameBench.Open(LevelScene.StartBonus), 600),
        "mission 7" => (() => ModeFrameBench.Open(e => LevelScene.StartMission(e, 7)), 600),
        _ => throw new ArgumentOutOfRangeException(nameof(name)),
    };

    [Theory]
    [MemberData(nameof(Scenes))]
    public void The_bare_copy_moves_and_touches_as_the_game_world_does(string scene)
    {
        var (open, from) = Scene(scene);
        var (raw, recording) = SceneWindow.Anchor(open, from, frames: 300);

        Assert.True(recording.Steps.Count > 200, $"only {recording.Steps.Count} steps recorded");
        Assert.Empty(raw.Differences(recording));
    }

    [Fact]
    public void A_copy_that_keeps_its_first_velocities_is_caught()
    {
        // The car circles among the props; a copy driving straight on at its first velocity leaves the circle.
        var (raw, recording) = SceneWindow.Anchor(PropsFrameBench.Open, 0, frames: 600);
        var first = recording.Steps[0];
        for (int s = 1; s < recording.Steps.Count; s++) recording.Steps[s] = first;

        Assert.NotEmpty(raw.Differences(recording));
    }

    [Fact]
    public void The_busiest_level_is_the_same_on_every_count()
    {
        var levels = Enumerable.Range(30, 12).ToList();
        var first = LevelFrameBench.Busiest(levels);
        var again = LevelFrameBench.Busiest(levels.AsEnumerable().Reverse());

        Assert.Equal(first, again);
        Assert.True(first.Load.MovingBodies > 1 && first.Load.Shapes > 0, $"level {first.Level}: {first.Load}");
    }
}
