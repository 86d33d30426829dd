using Curbside.Engine.Core;
using Curbside.Game.Scenes;
using Curbside.Game.Scenes.Level;
using Curbside.Game.Scenes.Menu;

namespace Curbside.Desktop.Automation;

/// <summary>Fills the scene build list and asks for the first scene the options call for.</summary>
public static class SceneSetup
{
    public static void Register(GameEngine engine, LaunchOptions options)
    {
        int props = options.SandboxProps;
        engine.Scenes.Register(SandboxScene.Slot, SandboxScene.Name, scene => SandboxScene.Build(scene, props));
        MenuScene.Register(engine);
        LevelScene.Register(engine, options: new LevelSceneOptions { Autopilot = options.Autopilot });

        if (options.Sandbox)
        {
            engine.Scenes.Load(SandboxScene.Slot);
            return;
        }
        if (options.Level is { } level)
        {
            LevelScene.Start(engine, level);
            return;
        }
        // Without a splash the game opens on the menu.
        engine.Scenes.Load(engine.Scenes.BuildList.ContainsKey(0) && !options.SkipSplash ? 0 : MenuScene.Slot);
    }
}
