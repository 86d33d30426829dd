using Curbside.Engine.Core;
using Curbside.Engine.Rendering;
using Curbside.Game.Boot;
using Curbside.Game.Content;
using Curbside.Game.Content.Modes;
using Curbside.Game.Editor;
using Curbside.Game.Level;
using Curbside.Game.Level.Autopilot;
using Curbside.Game.Level.Failure;
using Curbside.Game.Level.Flow;
using Curbside.Game.Level.Ghosts;
using Curbside.Game.Level.Lessons;
using Curbside.Game.Modes;
using Curbside.Game.Profile;
using Curbside.Game.Scenes.Hud;
using Curbside.Game.Scenes.Play;

namespace Curbside.Game.Scenes.Level;

/// <summary>
/// The gameplay scene "Level1", where every numbered level, arcade mode, the bonus level and every daily
/// mission is played; which of them is set up by the builder its play set-up picks.
/// </summary>
public static class LevelScene
{
    public const string Name = "Level1";
    public const int Slot = Boot.SceneSlots.Gameplay;

    /// <summary>Adds the scene to the build list; <paramref name="layouts"/> replaces the level files (tests).</summary>
    public static void Register(GameEngine engine, Func<int, LevelLayout>? layouts = null, LevelSceneOptions? options = null) =>
        engine.Scenes.Register(Slot, Name, scene => Build(scene, layouts, options));

    /// <summary>Opens the scene on <paramref name="level"/> as the menu does: a normal level of its mode.</summary>
    public static void Start(GameEngine engine, int level)
    {
        LevelModes.SelectLevel(engine.Profile, CrossScene.Of(engine), level);
        // Drive the player's own vehicle, not one left on trial.
        engine.Profile.SetInt("TryPlayer", -1);
        engine.Scenes.Load(Slot);
    }

    /// <summary>Opens an arcade run as the menu's arcade button does.</summary>
    public static void StartArcade(GameEngine engine) => StartMode(engine, arcade: 1, bonus: 0, mission: 0);

    /// <summary>Opens the bonus level as the menu's bonus button does: its wait starts now and no gift is taken yet.</summary>
    public static void StartBonus(GameEngine engine)
    {
        engine.Profile.SetString("sysString", Engine.Platform.LocalClockText.Format(engine.Services.LocalClock.Now));
        engine.Profile.SetInt("GiftNo", 0);
        StartMode(engine, arcade: 0, bonus: 1, mission: 0);
    }

    /// <summary>Opens daily mission <paramref name="mission"/> as the mission board does.</summary>
    public static void StartMission(GameEngine engine, int mission) => StartMode(engine, arcade: 0, bonus: 0, mission: mission);

    static void StartMode(GameEngine engine, int arcade, int bonus, int mission)
    {
        var profile = engine.Profile;
        profile.SetInt("Arcade_Mode", arcade);
        profile.SetInt("Bonus_level", bonus);
        profile.SetInt("MissionLoaded", mission);
        // Drive the player's own vehicle, not one left on trial.
        profile.SetInt("TryPlayer", -1);
        engine.Scenes.Load(Slot);
    }

    /// <summary>
    /// Builds the scene for the play set-up read from the profile now: the builder of that kind of play
    /// makes its world and controllers, then its panels.
    /// </summary>
    public static LevelSceneParts Build(Scene scene, Func<int, LevelLayout>? layouts = null, LevelSceneOptions? options = null)
    {
        Curbside.Game.Languages.GameLanguage.EnsureApplied(scene.Engine);
        options ??= new LevelSceneOptions();
        var setUp = PlaySetUp.Read(scene.Engine.Profile);
        var builder = (options.Builders ?? PlayModeBuilders.Default).For(setUp.Kind);
        // A player's level stands in for the numbered level whose world it borrows.
        var custom = Curbside.Game.Editor.CustomPlay.Of(scene.Engine);
        if (custom.Active && custom.Layout is { } own)
        {
            var fallback = layouts ?? LevelFiles.Load;
            layouts = level => level == own.Level ? own : fallback(level);
            if (custom.Autopilot) options = options with { Autopilot = true };
        }
        var parts = builder.BuildWorld(new PlayBuild(scene, setUp, layouts ?? LevelFiles.Load, options));
        builder.BuildPanels(scene, parts);
        if (custom.Active && custom.Layout is { } played)
            scene.CreateObject("CustomPlayHud").AddComponent(new Hud.CustomPlayHud { LevelName = played.Name.ToUpperInvariant(), Pays = custom.Keeps });
        return parts;
    }
}

/// <summary>How the scene is built beyond what the profile says.</summary>
public sealed record LevelSceneOptions
{
    /// <summary>The car drives itself into the spot by the planned path.</summary>
    public bool Autopilot { get; init; }

    /// <summary>The builder of each kind of play; null uses the game's own.</summary>
    public PlayModeBuilders? Builders { get; init; }
}

/// <summary>What the scene builder made, for the HUD builder and for tests.</summary>
public sealed class LevelSceneParts
{
    /// <summary>What the scene was set up to run.</summary>
    public required PlaySetUp SetUp { get; init; }

    public int Level { get; init; }
    public LevelLayout? Layout { get; init; }

    /// <summary>Why the level's layout could not be used, or null.</summary>
    public string? Error { get; init; }

    /// <summary>The level's layout as one object, inactive until the level set-up shows it.</summary>
    public SceneObject? LevelObject { get; set; }

    /// <summary>The vehicle's start pose for this level.</summary>
    public SceneObject? StartPose { get; set; }

    public SceneObject? Environment { get; set; }
    public SceneObject? Ground { get; set; }
    public List<Material> GroundMaterials { get; set; } = [];

    /// <summary>The parking spot's trigger volume (tag "ParkingPoint").</summary>
    public SceneObject? Spot { get; set; }
    public Material? SpotMarker { get; set; }

    /// <summary>The five vehicles, by vehicle index; only the selected one is active.</summary>
    public List<SceneObject> Vehicles { get; } = [];
    public List<SceneObject> Bodies { get; } = [];
    public List<Material> BaseMaterials { get; } = [];
    public List<RimSet> Rims { get; } = [];
    public int SelectedVehicle { get; set; }
    public SceneObject Vehicle => Vehicles[SelectedVehicle];

    /// <summary>The driving-camera rig (follow camera, view switch, the camera in a child).</summary>
    public SceneObject? DrivingCamera { get; set; }
    public SceneObject? IntroCamera { get; set; }

    /// <summary>The level's lesson component, on the level object, when the level has a lesson.</summary>
    public LevelLesson? Lesson { get; set; }

    /// <summary>The player's vehicle and the driving camera, with the level's keys.</summary>
    public DrivingRig? Rig { get; set; }
    /// <summary>The play scene's feature modules.</summary>
    public PlayModules? Play { get; set; }

    /// <summary>The daily-mission controller; in a plain level it only runs the failure offer's respawn.</summary>
    public DailyMissionScript? Mission { get; set; }
    /// <summary>Each vehicle's hit rules.</summary>
    public List<VehicleHits> VehicleHits { get; } = [];

    /// <summary>The arcade rules, in arcade, the bonus level and the daily missions.</summary>
    public ArcadeMode? Arcade { get; set; }

    /// <summary>The special mode's world, when the scene plays one.</summary>
    public Content.Modes.ModeLayout? ModeLayout { get; set; }

    /// <summary>A daily mission's targets in order.</summary>
    public List<SceneObject> Targets { get; set; } = [];

    /// <summary>The autopilot on the vehicle, when asked for.</summary>
    public Autopilot? Autopilot { get; set; }

    /// <summary>The level clock, the drive's recorder (none in a show-me run) and the kept ghost, in a numbered level.</summary>
    public LevelClock? LevelClock { get; set; }
    public GhostRecorder? GhostRecorder { get; set; }
    public GhostCar? Ghost { get; set; }

    public Material? ContainerMaterial { get; set; }
    public Material? ContainerSeeThrough { get; set; }
}

/// <summary>Finds and reads the level files beside the game.</summary>
public static class LevelFiles
{
    /// <summary>Reads level-NNN.json of the content folder; throws with the file, field and reason when it is bad.</summary>
    public static LevelLayout Load(int level)
    {
        string folder = LevelCatalogue.FindFolder()
            ?? throw new IOException($"no content/levels folder at or above {AppContext.BaseDirectory}");
        string path = Path.Combine(folder, $"level-{level:000}.json");
        if (!File.Exists(path)) throw new IOException($"level-{level:000}.json is not in {folder}");
        return LevelLoader.LoadFile(path);
    }
}
