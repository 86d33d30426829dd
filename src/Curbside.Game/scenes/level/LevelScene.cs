using Curbside.Engine.Core;
using Curbside.Engine.Rendering;
using Curbside.Game.Content;

namespace Curbside.Game.Scenes.Level;

/// <summary>
/// The gameplay scene "Level1": the level named by "LevelLoaded" read from its layout file, the player's
/// vehicles, the driving camera and the intro flight, and the level's controllers wired to them. A level
/// file that cannot be read leaves an empty lot to drive in and says why in the log.
/// </summary>
public static class LevelScene
{
    public const string Name = "Level1";
    public const int Slot = 2;

    /// <summary>Adds the scene to the build list; <paramref name="layouts"/> replaces the level files (tests).</summary>
    public static void Register(GameEngine engine, Func<int, LevelLayout>? layouts = null, LevelSceneOptions? options = null) =>
        engine.Scenes.Register(Slot, Name, scene => Build(scene, layouts, options));

    /// <summary>Opens the scene on <paramref name="level"/> as the menu does: a normal level of its mode.</summary>
    public static void Start(GameEngine engine, int level)
    {
        LevelModes.SelectLevel(engine.Profile, level);
        // Drive the player's own vehicle, not one left on trial.
        engine.Profile.SetInt("TryPlayer", -1);
        engine.Scenes.Load(Slot);
    }

    /// <summary>Builds the scene for the level in "LevelLoaded".</summary>
    public static LevelSceneParts Build(Scene scene, Func<int, LevelLayout>? layouts = null, LevelSceneOptions? options = null)
    {
        var engine = scene.Engine;
        int level = engine.Profile.GetInt("LevelLoaded");
        var (layout, error) = Read(level, layouts ?? LevelFiles.Load);
        if (error is not null)
        {
            engine.Log.Error(error);
            DebugLoging.Log(error);
        }

        var looks = new LevelLooks();
        var parts = new LevelSceneParts { Level = level, Layout = layout, Error = error };
        LevelSky.Build(scene, layout);
        var world = new LevelWorldBuilder(scene, looks, layout);
        world.BuildEnvironment(parts);
        if (layout is not null) parts.LevelObject = world.BuildLayout(parts);
        PlayerVehicles.Build(scene, looks, layout, parts);
        LevelCameras.Build(scene, layout, parts);
        LevelControllers.Build(scene, looks, parts);
        if (options?.Autopilot == true && layout is not null) parts.Autopilot = Autopilot.Attach(parts.Vehicle, layout);
        return parts;
    }

    static (LevelLayout? Layout, string? Error) Read(int level, Func<int, LevelLayout> layouts)
    {
        if (level < 1) return (null, $"No level to play: \"LevelLoaded\" is {level}.");
        try
        {
            var layout = layouts(level);
            return layout.Level == level ? (layout, null) : (null, $"Level {level} cannot be played: its layout is for level {layout.Level}.");
        }
        catch (Exception e) when (e is LevelFormatException or IOException or KeyNotFoundException or UnauthorizedAccessException)
        {
            return (null, $"Level {level} cannot be played: {e.Message}");
        }
    }
}

/// <summary>How the scene is built beyond what the profile says.</summary>
public sealed record LevelSceneOptions
{
    /// <summary>The car drives itself into the spot by the planned path.</summary>
    public bool Autopilot { get; init; }
}

/// <summary>What the scene builder made, for the HUD builder and for tests.</summary>
public sealed class LevelSceneParts
{
    public int Level { get; init; }
    public LevelLayout? Layout { get; init; }

    /// <summary>Why the level's layout could not be used, or null.</summary>
    public string? Error { get; init; }

    /// <summary>The level's layout as one object, inactive until the HUD controller activates it.</summary>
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
    public Tutorials? Lesson { get; set; }

    public GameManager? GameManager { get; set; }
    public GuiManager? GuiManager { get; set; }

    /// <summary>The daily-mission controller; in a plain level it only runs the failure offer's respawn.</summary>
    public DailyMissionScript? Mission { get; set; }
    public List<LevelFail> LevelFails { get; } = [];

    /// <summary>The autopilot on the vehicle, when asked for.</summary>
    public Autopilot? Autopilot { get; set; }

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
