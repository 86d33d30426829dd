using Curbside.Engine.Core;
using Curbside.Engine.UI;
using Curbside.Game.Boot;
using Curbside.Game.Content;
using Curbside.Game.Device;
using Curbside.Game.Level.Autopilot;
using Curbside.Game.Level.Keys;
using Curbside.Game.Menu;
using Curbside.Game.Modes;
using Curbside.Game.Profile;
using Curbside.Game.Scenes.Hud;
using Curbside.Game.Scenes.Level;

namespace Curbside.Game.Scenes.Play;

/// <summary>
/// A numbered level: its layout file, the player's vehicles, the driving camera and the intro flight, the
/// level's controllers, and the level HUD. A level file that cannot be read sends the player back to the
/// menu with a notice saying why (and to the log); without a menu to go to (tests), an empty lot is built.
/// </summary>
public sealed class NormalLevelBuilder : IPlayModeBuilder
{
    public PlayKind Kind => PlayKind.NormalLevel;

    public LevelSceneParts BuildWorld(PlayBuild build)
    {
        var (scene, setUp) = (build.Scene, build.SetUp);
        var engine = scene.Engine;
        int level = setUp.Level;
        var (layout, error) = Read(level, build.Layouts);
        if (error is not null)
        {
            engine.Log.Error(error);
            DebugLog.Log(engine, error);
            LevelUnavailable.BackToMenu(engine, level, error);
        }

        var looks = new LevelLooks();
        var parts = new LevelSceneParts { SetUp = setUp, Level = level, Layout = layout, Error = error };
        LevelSky.Build(scene, layout);
        var world = new LevelWorldBuilder(scene, looks, layout);
        world.BuildEnvironment(parts);
        if (layout is not null) parts.LevelObject = world.BuildLayout(parts);
        PlayerVehicles.Build(scene, looks, layout, parts);
        LevelCameras.Build(scene, layout, parts);
        LevelControllers.Build(scene, parts);
        LevelGhosts.Build(scene, parts);
        // A show-me run is driven by the autopilot as well.
        if ((build.Options.Autopilot || CrossScene.Of(scene.Engine).ShowMeRunning) && layout is not null) parts.Autopilot = Autopilot.Attach(parts.Vehicle, layout);
        return parts;
    }

    public void BuildPanels(Scene scene, LevelSceneParts parts)
    {
        var hud = LevelHud.Attach(scene, parts);
        // The yes/no rating prompt that a completed level brings up, over the HUD and a layer of its stack.
        var prompt = RatingPrompt.Attach(scene);
        if (hud.Canvas.GetComponent<PanelStack>() is { } stack) LevelPanels.DescribeRating(stack, prompt);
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
