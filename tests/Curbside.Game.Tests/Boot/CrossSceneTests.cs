/*
 * Checks that the state CrossScene.Of returns belongs to one engine: it outlasts a scene load,
 * stays the same object from call to call, and is separate for two hosts in one process. Those
 * tests boot headless hosts through TwoScenes, while the Reset test works on a bare CrossScene
 * with no engine.
 */
using Curbside.Engine.Hosting;
using Curbside.Game.Boot;

namespace Curbside.Game.Tests.Boot;

/// <summary>What crosses a scene change is the game's own: it survives a load, and two games never share it.</summary>
public sealed class CrossSceneTests
{
    static HeadlessHost TwoScenes() => new(engine =>
    {
        engine.Scenes.Register(SceneSlots.Menu, "Main", _ => { });
        engine.Scenes.Register(SceneSlots.Gameplay, "Level1", _ => { });
        engine.Scenes.Load(SceneSlots.Menu);
    });

    [Fact]
    public void The_menus_choice_is_still_there_after_the_level_loads()
    {
        using var host = TwoScenes();
        host.RunFrames(1);
        CrossScene.Of(host.Engine).Mode = 3;

        host.Engine.Scenes.Load(SceneSlots.Gameplay);
        host.RunFrames(2);

        Assert.Equal("Level1", host.Scene.Name);
        Assert.Equal(3, CrossScene.Of(host.Engine).Mode);
    }

    [Fact]
    public void Two_games_in_one_process_keep_theirs_apart()
    {
        using var one = TwoScenes();
        using var other = TwoScenes();
        CrossScene.Of(one.Engine).Parked = true;
        Assert.False(CrossScene.Of(other.Engine).Parked);
        Assert.Same(CrossScene.Of(one.Engine), CrossScene.Of(one.Engine));
    }

    [Fact]
    public void Reset_puts_every_field_back_as_a_fresh_game_has_it()
    {
        var kept = new CrossScene { Mode = 2, Mute = true, Respawns = 1, FeaturedDecal = 7, ShowMeRunning = true };
        kept.Reset();
        // Reflection compares each public field, so a new one is picked up here by itself. It
        // proves something only once the initializer above gives it a value a fresh game does not
        // have.
        foreach (var field in typeof(CrossScene).GetFields())
            Assert.Equal(field.GetValue(new CrossScene()), field.GetValue(kept));
    }
}
