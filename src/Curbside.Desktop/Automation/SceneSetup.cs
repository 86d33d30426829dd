using Curbside.Engine.Core;
using Curbside.Game.Boot;
using Curbside.Game.Level.Autopilot;
using Curbside.Game.Profile;

namespace Curbside.Desktop.Automation;

/// <summary>Hands the game the launch options its scenes need; the game fills the build list and opens the first scene.</summary>
public static class SceneSetup
{
    public static void Register(GameEngine engine, LaunchOptions options) => GameScenes.Start(engine, new SceneLaunch
    {
        Sandbox = options.Sandbox,
        SandboxProps = options.SandboxProps,
        Level = options.Level,
        Arcade = options.Arcade,
        Bonus = options.Bonus,
        Mission = options.Mission,
        SkipSplash = options.SkipSplash,
        Autopilot = options.Autopilot,
        Editor = options.Editor,
        EditorFile = options.EditorFile,
        LevelFile = options.LevelFile,
        ProveInline = options.Headless,
    });
}
