using Curbside.Engine.Core;
using Curbside.Game.Scenes;
using Curbside.Game.Scenes.Level;
using Curbside.Game.Scenes.Menu;

namespace Curbside.Game.Boot;

/// <summary>What the command line asks of the scenes: which one opens first, and how the gameplay scene is built.</summary>
public sealed record SceneLaunch
{
    /// <summary>Open the free-driving lot instead of the game; it wins over a level.</summary>
    public bool Sandbox { get; init; }

    /// <summary>Extra props in the free-driving lot.</summary>
    public int SandboxProps { get; init; }

    /// <summary>Play this level straight away, as the menu would start it.</summary>
    public int? Level { get; init; }

    /// <summary>Start an arcade run, or the bonus level, as the menu's buttons do.</summary>
    public bool Arcade { get; init; }
    public bool Bonus { get; init; }

    /// <summary>Play this daily mission, as the mission board does.</summary>
    public int? Mission { get; init; }

    public bool SkipSplash { get; init; }

    /// <summary>The level's car drives itself into the spot.</summary>
    public bool Autopilot { get; init; }
}

/// <summary>The game's build list: every scene the game has, registered by the game, and the one to open first.</summary>
public static class GameScenes
{
    public static void Start(GameEngine engine, SceneLaunch launch)
    {
        Register(engine, launch);
        OpenFirst(engine, launch);
    }

    public static void Register(GameEngine engine, SceneLaunch launch)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(launch);
        int props = launch.SandboxProps;
        engine.Scenes.Register(SandboxScene.Slot, SandboxScene.Name, scene => SandboxScene.Build(scene, props));
        MenuScene.RegisterWithSplash(engine);
        LevelScene.Register(engine, options: new LevelSceneOptions { Autopilot = launch.Autopilot });
        // A show-me run ends wherever the player goes from it but a retry of the level.
        engine.Scenes.SceneLoaded += scene => { if (scene.Slot != LevelScene.Slot) ShowMe.Abandon(engine); };
    }

    static void AskForConsent(GameEngine engine)
    {
        var consent = engine.Scenes.Current.CreateObject("Consent");
        engine.Scenes.KeepAcrossLoads(consent);
        consent.AddComponent<GDPRScript>();
    }

    static void OpenFirst(GameEngine engine, SceneLaunch launch)
    {
        if (launch.Sandbox)
        {
            engine.Scenes.Load(SandboxScene.Slot);
            return;
        }
        if (launch.Arcade || launch.Bonus || launch.Mission is not null || launch.Level is not null) Splash.FirstRunGrant(engine.Profile);
        // Without the splash the consent form is asked for at once: no ad is requested until it is answered.
        if (launch.SkipSplash || launch.Arcade || launch.Bonus || launch.Mission is not null || launch.Level is not null) AskForConsent(engine);
        if (launch.Arcade)
        {
            LevelScene.StartArcade(engine);
            return;
        }
        if (launch.Bonus)
        {
            LevelScene.StartBonus(engine);
            return;
        }
        if (launch.Mission is { } mission)
        {
            // As the board would: only its current mission, not while it waits, and taking it starts the next wait.
            var profile = engine.Profile;
            var now = engine.Services.LocalClock.Now;
            MissionBoardRules.FirstVisit(profile, now);
            MissionBoardRules.TurnDay(profile, now);
            if (MissionBoardRules.WhyNot(profile, mission) is { } why)
            {
                engine.Log.Warning($"--mission {mission}: {why}; opening the menu.");
                MenuScene.OpenFront(engine, skipSplash: true);
                return;
            }
            MissionBoardRules.Take(profile, now);
            LevelScene.StartMission(engine, mission);
            return;
        }
        if (launch.Level is { } level)
        {
            LevelScene.Start(engine, level);
            return;
        }
        MenuScene.OpenFront(engine, launch.SkipSplash);
    }
}
