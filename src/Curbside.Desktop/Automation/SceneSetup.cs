using Curbside.Engine.Core;
using Curbside.Game;
using Curbside.Game.Scenes;
using Curbside.Game.Scenes.Level;

namespace Curbside.Desktop.Automation;

/// <summary>Fills the scene build list and asks for the first scene the options call for.</summary>
public static class SceneSetup
{
    /// <summary>Levels in all four modes, as the menu's level grid counts them.</summary>
    public const int TotalLevels = 165;

    public static void Register(GameEngine engine, LaunchOptions options)
    {
        int props = options.SandboxProps;
        engine.Scenes.Register(SandboxScene.Slot, SandboxScene.Name, scene => SandboxScene.Build(scene, props));
        LevelScene.Register(engine);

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
        var profile = engine.Profile;
        profile.SetInt("LevelLoaded", level);
        profile.SetInt("Arcade_Mode", 0);
        profile.SetInt("Bonus_level", 0);
        profile.SetInt("MissionLoaded", 0);
        Main.Mode_N = ModeOf(level);
        Main.totalLevel = TotalLevels;
        engine.Scenes.Load(LevelScene.Slot);
    }

    /// <summary>The mode (1 to 4) whose range holds <paramref name="level"/>, 0 outside them.</summary>
    public static int ModeOf(int level) => level switch
    {
        >= 1 and <= 40 => 1,
        >= 41 and <= 60 => 2,
        >= 61 and <= 135 => 3,
        >= 136 and <= TotalLevels => 4,
        _ => 0,
    };
}
