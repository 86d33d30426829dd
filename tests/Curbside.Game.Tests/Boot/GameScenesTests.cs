using Curbside.Engine.Hosting;
using Curbside.Game.Boot;

namespace Curbside.Game.Tests.Boot;

public sealed class GameScenesTests
{

    [Fact]
    public void The_game_registers_the_menu_and_the_gameplay_scene_in_their_slots()
    {
        using var host = new HeadlessHost(engine => GameScenes.Register(engine, new SceneLaunch()));
        var list = host.Engine.Scenes.BuildList;
        Assert.Equal("Main", list[1]);
        Assert.Equal("Level1", list[2]);
    }

    [Theory]
    [InlineData(false, null, "Splash")]
    [InlineData(false, 3, "Level1")]
    [InlineData(true, 3, "Sandbox")]
    public void The_first_scene_is_the_one_the_launch_asks_for(bool sandbox, int? level, string scene)
    {
        using var host = new HeadlessHost(engine => GameScenes.Start(engine, new SceneLaunch { Sandbox = sandbox, Level = level }),
            new HeadlessOptions { RethrowErrors = false });
        host.RunFrames(2);
        Assert.Equal(scene, host.Scene.Name);
    }
}
