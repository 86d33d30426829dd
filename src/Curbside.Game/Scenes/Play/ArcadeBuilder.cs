using System.Numerics;
using Curbside.Engine.Audio;
using Curbside.Engine.Core;
using Curbside.Engine.Rendering;
using Curbside.Engine.UI;
using Curbside.Game.Content.Modes;
using Curbside.Game.Device;
using Curbside.Game.Level;
using Curbside.Game.Level.Autopilot;
using Curbside.Game.Level.Cameras;
using Curbside.Game.Modes;
using Curbside.Game.Profile;
using Curbside.Game.Scenes.Hud;
using Curbside.Game.Scenes.Hud.Panels;
using Curbside.Game.Scenes.Level;

namespace Curbside.Game.Scenes.Play;

/// <summary>
/// Arcade mode: the district with its circuit of spots, cans, gifts and nitro; the player's cars with a guide
/// arrow over each; the level's controllers and the arcade rules; the level HUD with the arcade's gauge,
/// score and continue and give-up panels.
/// </summary>
public sealed class ArcadeBuilder : IPlayModeBuilder
{
    public PlayKind Kind => PlayKind.Arcade;

    public LevelSceneParts BuildWorld(PlayBuild build) => Build(build, ModeFiles.Arcade(note => DebugLog.Log(build.Scene.Engine, note)), bonus: false);

    /// <summary>The world of arcade or of the bonus level: a mode layout, the cars, the controllers and the mode's rules.</summary>
    internal static LevelSceneParts Build(PlayBuild build, ModeLayout layout, bool bonus)
    {
        var scene = build.Scene;
        var parts = new LevelSceneParts { SetUp = build.SetUp, Level = 0 };
        var world = new ModeWorld(scene, layout);
        world.Build(parts, bonus ? "BonusYard" : "ArcadeDistrict");
        var level = world.AsLevel;
        PlayerVehicles.Build(scene, world.Looks, level, parts);
        var arrows = new List<SceneObject>();
        foreach (var car in parts.Vehicles)
        {
            car.AddComponent<ArcadeTriggerRelay>();
            arrows.Add(GuideArrow(car, world.Looks));
        }
        LevelCameras.Build(scene, level, parts);
        LevelControllers.Build(scene, parts);

        var play = parts.Play!;
        var starts = world.Starts;
        var ground = parts.GroundMaterials[Math.Clamp(layout.Ground.Material, 0, parts.GroundMaterials.Count - 1)];
        if (bonus)
        {
            play.Bonus.Starts = starts;
            play.Bonus.World = world.Root;
            play.Bonus.Ground = parts.Ground;
            play.Bonus.GroundMaterial = ground;
        }
        else
        {
            play.Arcade.Starts = starts;
            play.Arcade.World = world.Root;
            play.Arcade.Ground = parts.Ground;
            play.Arcade.GroundMaterial = ground;
            play.Arcade.DamagedGround = world.DamageOverlay;
        }
        play.Run.FollowCameraRig = parts.DrivingCamera;
        parts.DrivingCamera!.AddComponent(new ModeIntroFlight { Follow = parts.DrivingCamera.GetComponent<Vehicles.FollowCamera>() });

        var sensorSound = scene.CreateObject("SensorSound").AddComponent(new AudioSource
        {
            Clip = AudioClipLibrary.Default.TryGet(AudioClipLibrary.Sensor, out var beep) ? beep : null,
            Loop = true,
            Volume = 0.6f,
        });
        var rules = new ArcadeMode
        {
            Parking_Point = world.Spots,
            Fuel_Collect = world.Pickups[PickupKind.Fuel],
            Gift_Collect = world.Pickups[PickupKind.Gift],
            Arrow = arrows,
            Sensor_Sound = sensorSound,
        };
        parts.Arcade = scene.CreateObject("Arcade_Mode").AddComponent(rules);
        parts.ModeLayout = layout;
        parts.Targets = world.Targets;
        if (build.Options.Autopilot && !bonus) parts.Vehicle.AddComponent(new ArcadeAutopilot { Layout = layout });
        if (build.Options.Autopilot && bonus) parts.Vehicle.AddComponent(new BonusAutopilot { Layout = layout, Gifts = world.Pickups[PickupKind.BonusGift] });
        return parts;
    }

    /// <summary>A yellow arrow that floats over the car; it turns with the car's first child to point at the next spot.</summary>
    static SceneObject GuideArrow(SceneObject car, LevelLooks looks)
    {
        var marker = car.Children[0];
        // The arrow alone says where to go; the marker's ball would only glare above it.
        if (marker.GetComponent<MeshRenderer>() is { } ball) ball.Enabled = false;
        var arrow = marker.CreateChild("GuideArrow");
        // Tipped up towards the camera behind the car, so it reads as an arrow and not as a line.
        // Just over the roof, clear of the boxes along the top of the screen.
        arrow.Transform.LocalPosition = new Vector3(0, -0.55f, 0);
        arrow.Transform.LocalEulerAngles = new Vector3(-35, 0, 0);
        arrow.Transform.LocalScale = new Vector3(0.34f, 1, 0.36f);
        arrow.AddComponent(new MeshRenderer { CastsShadows = false }).With(MeshId.Arrow, looks.Arrow);
        return marker;
    }

    public void BuildPanels(Scene scene, LevelSceneParts parts)
    {
        var hud = LevelHud.Attach(scene, parts, new ModeHud(ArcadePanels.Rules(), ArcadePanels.Flows(), parts.Arcade is { } a ? [a] : []));
        // The arcade's own panels reach the controller through its optional widget names. These sit on the HUD of
        // the bonus level and the missions as well, where they are not the arcade's, so arcade play hands them over.
        var run = parts.Play!.Run;
        run.CoinsText = hud.Widget<UiText>("CoinsBox/Value");
        run.StarsText = hud.Widget<UiText>("ArcadeStarsBox/Value");
        run.Pieces = [hud.Widget("ArcadeScores")];
        parts.Play!.Start.ArcadePieces = [hud.Widget("FuelGauge")];
        // An arcade run has no level to skip to or to name on the pause panel.
        hud.Widget("PausePanel/Card/Body/Skip").SetActive(false);
        hud.Widget("PausePanel/Card/Body/Status/Level").SetActive(false);
    }
}
