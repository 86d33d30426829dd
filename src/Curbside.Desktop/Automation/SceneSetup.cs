using Curbside.Engine.Core;
using Curbside.Game.Scenes;

namespace Curbside.Desktop.Automation;

/// <summary>Fills the scene build list and asks for the first scene the options call for.</summary>
public static class SceneSetup
{
    public static void Register(GameEngine engine, LaunchOptions options)
    {
        int props = options.SandboxProps;
        engine.Scenes.Register(SandboxScene.Slot, SandboxScene.Name, scene => SandboxScene.Build(scene, props));

        if (options.Sandbox || !engine.Scenes.BuildList.ContainsKey(0))
        {
            if (!options.Sandbox) engine.Log.Warning("The game's scenes are not in this build; starting the sandbox.");
            engine.Scenes.Load(SandboxScene.Slot);
            return;
        }
        engine.Scenes.Load(0);
    }
}
