/*
 * Checks how a kind of play, read from the profile's mode keys, leads to the builder that makes
 * its scene. One test swaps in recording builders to see which is called and in what order;
 * another builds real scenes with the default set and looks at the parts they leave. The last
 * covers the rules of the builder set itself.
 */
using Curbside.Engine.Core;
using Curbside.Game.Content.Modes;
using Curbside.Game.Level;
using Curbside.Game.Modes;
using Curbside.Game.Profile;
using Curbside.Game.Scenes.Hud;
using Curbside.Game.Scenes.Level;
using Curbside.Game.Scenes.Play;
using Curbside.Game.Tests.Props;

namespace Curbside.Game.Tests.Scenes;

public sealed class PlayModeBuilderTests
{

    /// <summary>
    /// Taken from the enum, so a new PlayKind is tested without a change here and fails until it
    /// has a builder.
    /// </summary>
    public static TheoryData<PlayKind> Kinds() => new(Enum.GetValues<PlayKind>());

    /// <summary>
    /// All recorders write to one shared list, so a call to the wrong builder shows up as well as a
    /// wrong order.
    /// </summary>
    sealed class Recording(PlayKind kind, List<string> calls) : IPlayModeBuilder
    {
        public PlayKind Kind => kind;

        public LevelSceneParts BuildWorld(PlayBuild build)
        {
            calls.Add($"{kind} world");
            return new LevelSceneParts { SetUp = build.SetUp, Level = build.SetUp.Level };
        }

        public void BuildPanels(Scene scene, LevelSceneParts parts) => calls.Add($"{kind} panels");
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void The_scene_is_built_by_the_builder_of_its_set_up_world_first(PlayKind kind)
    {
        var calls = new List<string>();
        var builders = new PlayModeBuilders(Enum.GetValues<PlayKind>().Select(k => new Recording(k, calls)));
        LevelSceneParts? parts = null;
        _ = new PlayFixture(scene =>
        {
            // The keys have to be in the profile before Build runs, because the set-up that picks
            // the builder is read from them.
            scene.Engine.Profile.SetInt("LevelLoaded", 7);
            PlayKindKeys.Select(scene.Engine.Profile, kind);
            parts = LevelScene.Build(scene, LevelSceneFixture.SmallLot, new LevelSceneOptions { Builders = builders });
        });

        // The whole list is compared, so a second call or one to another kind fails. Arcade must
        // give exactly "Arcade world", then "Arcade panels".
        Assert.Equal([$"{kind} world", $"{kind} panels"], calls);
        Assert.Equal(kind, parts!.SetUp.Kind);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Every_kind_of_play_has_its_own_builder_that_builds_a_world_the_level_controllers_and_the_hud(PlayKind kind)
    {
        var builder = PlayModeBuilders.Default.For(kind);
        Assert.Equal(kind, builder.Kind);

        var s = new LevelSceneFixture(5, profile: p => PlayKindKeys.Select(p, kind));
        Assert.Equal(kind, s.Parts.SetUp.Kind);
        Assert.NotNull(s.Parts.Rig);
        Assert.NotNull(s.Parts.Play);
        Assert.NotNull(s.F.Scene.Find(LevelHud.CanvasName));
        // The special modes play in worlds of their own, not in a numbered level's.
        Assert.Equal(kind == PlayKind.NormalLevel, s.Parts.Layout is not null);
        Assert.Equal(kind != PlayKind.NormalLevel, s.Parts.ModeLayout is not null);
    }

    [Fact]
    public void The_builders_are_one_per_kind_and_a_missing_one_is_named()
    {
        // Both sides are sorted, so the order of registration doesn't matter but a missing or
        // extra kind does.
        Assert.Equal(Enum.GetValues<PlayKind>().Order(), PlayModeBuilders.Default.Kinds.Order());
        var twice = Assert.Throws<ArgumentException>(() => new PlayModeBuilders([new ArcadeBuilder(), new ArcadeBuilder()]));
        Assert.Contains("Arcade", twice.Message);
        var missing = Assert.Throws<InvalidOperationException>(() => new PlayModeBuilders([new NormalLevelBuilder()]).For(PlayKind.BonusLevel));
        Assert.Contains("BonusLevel", missing.Message);
    }
}
