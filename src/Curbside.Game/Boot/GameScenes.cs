using Curbside.Engine.Core;
using Curbside.Game.Content;
using Curbside.Game.Editor;
using Curbside.Game.Level.Aids;
using Curbside.Game.Level.Autopilot;
using Curbside.Game.Menu;
using Curbside.Game.Profile;
using Curbside.Game.Rewards;
using Curbside.Game.Scenes;
using Curbside.Game.Scenes.Editor;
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

    /// <summary>Open the level editor, on this level file if given.</summary>
    public bool Editor { get; init; }
    public string? EditorFile { get; init; }

    /// <summary>Play this level file (a player's level) straight away.</summary>
    public string? LevelFile { get; init; }

    /// <summary>
    /// The editor proves its level within the frame instead of beside it: runs without a window step time faster
    /// than a background proof could keep up with, and must see the same answers at the same frames every time.
    /// </summary>
    public bool ProveInline { get; init; }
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
        EditorScene.Register(engine);
        LevelScene.Register(engine, options: new LevelSceneOptions { Autopilot = launch.Autopilot });
        // Leaving the editor started from the command line ends the run; from the menu it goes back to the menu.
        var editor = EditorSession.Of(engine);
        if (!launch.Editor) editor.OnLeave = e =>
        {
            EditorSession.Of(e).OpenListOnArrival();
            e.Scenes.Load(MenuScene.Slot);
        };
        editor.ProveInline = launch.ProveInline;
        // A show-me run ends wherever the player goes from it but a retry of the level.
        engine.Scenes.SceneLoaded += scene => ShowMe.SceneLoaded(engine, scene.Slot == LevelScene.Slot);
    }

    static void AskForConsent(GameEngine engine)
    {
        var consent = engine.Scenes.Current.CreateObject("Consent");
        engine.Scenes.KeepAcrossLoads(consent);
        consent.AddComponent<ConsentPrompt>();
    }

    static void OpenFirst(GameEngine engine, SceneLaunch launch)
    {
        // A level file and the sandbox start past the splash too and show ads: they ask for consent at once. The
        // editor shows none of its own; its test drives wait for an answer given another time, as every ad does.
        if (launch.LevelFile is not null || launch.Sandbox) AskForConsent(engine);
        if (launch.Editor)
        {
            OpenEditor(engine, launch.EditorFile);
            return;
        }
        if (launch.LevelFile is { } file)
        {
            PlayFile(engine, file);
            return;
        }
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
            MissionBoardRules.TurnDay(engine, now);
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

    /// <summary>A player's level from the command line: it plays as from the list, and leaving it ends the run.</summary>
    static void PlayFile(GameEngine engine, string file)
    {
        try
        {
            var layout = CustomLevelFiles.ReadFile(file).Layout;
            string slug = CustomLevelFiles.Slug(Path.GetFileNameWithoutExtension(file));
            if (!CustomPlay.Of(engine).Begin(layout, slug, CustomPlayFrom.CommandLine, -1))
                throw new InvalidOperationException("its profile cannot be set aside");
        }
        catch (Exception e) when (e is LevelFormatException or InvalidOperationException)
        {
            engine.Log.Error($"{Path.GetFileName(file)} cannot be played: {e.Message}");
            MenuScene.OpenFront(engine, skipSplash: true);
        }
    }

    /// <summary>
    /// The editor from the command line: on a file when given (a file that cannot be read is said in the log, and the
    /// editor opens on a new level rather than not at all); leaving it ends the run.
    /// </summary>
    static void OpenEditor(GameEngine engine, string? file)
    {
        LevelLayout? layout = null;
        string? slug = null;
        if (file is not null)
        {
            try
            {
                layout = CustomLevelFiles.ReadFile(file).Layout;
                string name = Path.GetFileNameWithoutExtension(file);
                slug = CustomLevelFiles.IsSlug(name) ? name : null;
            }
            catch (LevelFormatException e)
            {
                engine.Log.Error("The editor cannot open " + e.Message);
                // The log alone would leave the player looking at an empty level with no word of why.
                var said = new Curbside.Engine.UI.Languages.UiPhrase("Could not open {0}: {1} This is a new level.", e.File, LevelDocument.Explain(e));
                void Tell(Scene scene)
                {
                    engine.Scenes.SceneLoaded -= Tell;
                    foreach (var editor in scene.FindComponents<LevelEditor>()) editor.Tell(said);
                }
                engine.Scenes.SceneLoaded += Tell;
            }
        }
        EditorScene.Open(engine, layout, slug);
    }
}
