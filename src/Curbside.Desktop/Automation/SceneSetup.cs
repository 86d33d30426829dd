using Curbside.Engine.Core;
using Curbside.Game;
using Curbside.Game.Scenes;
using Curbside.Game.Scenes.Level;

namespace Curbside.Desktop.Automation;

/// <summary>Fills the scene build list and asks for the first scene the options call for.</summary>
public static class SceneSetup
{
    public static void Register(GameEngine engine, LaunchOptions options)
    {
        int props = options.SandboxProps;
        engine.Scenes.Register(SandboxScene.Slot, SandboxScene.Name, scene => SandboxScene.Build(scene, props));
        LevelScene.Register(engine, options: new LevelSceneOptions { Autopilot = options.Autopilot });

        if (options.Level is { } level && !options.Sandbox)
        {
            StartLevel(engine, level);
            return;
        }
        if (options.Sandbox || !engine.Scenes.BuildList.ContainsKey(0))
        {
            if (!options.Sandbox) engine.Log.Warning("The game's scenes are not in this build; starting the sandbox.");
            engine.Scenes.Load(SandboxScene.Slot);
            return;
        }
        engine.Scenes.Load(0);
    }

    /// <summary>Opens the gameplay scene on <paramref name="level"/> as the menu would: a normal level of its mode.</summary>
    public static void StartLevel(GameEngine engine, int level)
    {
        LevelModes.SelectLevel(engine.Profile, level);
        // Drive the player's own vehicle, not one left on trial.
        engine.Profile.SetInt("TryPlayer", -1);
        engine.Scenes.Load(LevelScene.Slot);
    }
}
