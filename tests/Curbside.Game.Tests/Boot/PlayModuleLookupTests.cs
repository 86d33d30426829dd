/*
 * Checks how play modules look each other up through the scene's services, with the wanted module
 * present and missing. Host loads one scene whose content the test supplies as a build callback.
 * The callback has run by the end of the first frame, so tests keep what they need from it in
 * locals and check them after RunFrames.
 */
using Curbside.Engine.Core;
using Curbside.Engine.Hosting;
using Curbside.Game.Boot;
using Curbside.Game.Level;
using Curbside.Game.Level.Arcade;
using Curbside.Game.Level.Flow;

namespace Curbside.Game.Tests.Boot;

/// <summary>Play's modules find each other through the scene's services: all of them from the first notice, and a missing one loudly.</summary>
public sealed class PlayModuleLookupTests
{
    static HeadlessHost Host(Action<Scene> build) => new(engine =>
    {
        engine.Scenes.Register(2, "Level1", build);
        engine.Scenes.Load(2);
    }, new HeadlessOptions { RethrowErrors = false });

    [Fact]
    public void A_module_the_scene_lacks_fails_naming_the_one_that_asked_and_the_one_it_needs()
    {
        PauseFlow pause = null!;
        using var host = Host(s => pause = s.CreateObject("Pause").AddComponent<PauseFlow>());
        host.RunFrames(1);
        var e = Assert.Throws<InvalidOperationException>(() => pause.Need<LevelSetup>());
        Assert.Contains(nameof(PauseFlow), e.Message);
        Assert.Contains(nameof(LevelSetup), e.Message);
    }

    [Fact]
    public void Modules_made_together_are_offered_before_any_of_them_hears_it_was_created()
    {
        PlayModules? play = null;
        ArcadeFlow? seen = null;
        using var host = Host(s =>
        {
            play = PlayModules.AddTo(s.CreateObject("Play"));
            // The lookup is made inside the build, right after AddTo returns, so finding the
            // module only once a frame has run would not be enough.
            seen = s.Engine.SceneServices.Find<ArcadeFlow>();
        });
        host.RunFrames(1);
        Assert.NotNull(play);
        Assert.Same(play.Arcade, seen);
        Assert.Same(play.Setup, host.Engine.SceneServices.Find<LevelSetup>());
    }

    [Fact]
    public void A_play_scene_missing_a_required_module_fails_when_it_is_built_naming_both()
    {
        InvalidOperationException? e = null;
        using var host = Host(s =>
        {
            var play = PlayModules.AddTo(s.CreateObject("Play"));
            // The exception is caught in the build callback and kept for the checks below. If
            // Connect did not throw, or the callback never ran, e would stay null and the test
            // would still fail.
            e = Assert.Throws<InvalidOperationException>(() => play.Connect());
        });
        host.RunFrames(1);
        Assert.NotNull(e);
        Assert.Contains(nameof(PauseFlow), e.Message);
        Assert.Contains(nameof(DrivingRig), e.Message);
    }
}
