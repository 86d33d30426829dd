using Curbside.Engine.Audio;
using Curbside.Engine.Core;
using Curbside.Game.Ads;
using Curbside.Game.Analytics;
using Curbside.Game.Content;
using Curbside.Game.Level;
using Curbside.Game.Level.Failure;
using Curbside.Game.Level.Flow;
using Curbside.Game.Level.Keys;
using Curbside.Game.Modes;
using Curbside.Game.Profile;

namespace Curbside.Game.Scenes.Level;

/// <summary>The level's controllers, with the references the world gives them.</summary>
static class LevelControllers
{
    public static void Build(Scene scene, LevelSceneParts parts)
    {
        if (scene.FindComponent<ANALYTICS>(includeInactive: true) is null)
            scene.CreateObject("ANALYTICS").AddComponent<ANALYTICS>();

        int index = parts.Level - 1;
        var levels = new List<SceneObject?>();
        var starts = new List<SceneObject?>();
        for (int i = 0; i <= Math.Max(index, 0); i++)
        {
            levels.Add(i == index ? parts.LevelObject : null);
            starts.Add(i == index ? parts.StartPose : null);
        }

        // Keys, gamepad, pedals and the autopilot all drive through the controller, which asks the level's rule.
        foreach (var vehicle in parts.Vehicles)
            if (vehicle.GetComponent<Curbside.Vehicles.VehicleController>() is { } controller) controller.DriveRule = () => DriveRules.PlayerMayDrive(controller.Engine);

        foreach (var vehicle in parts.Vehicles)
            if (vehicle.GetComponent<VehicleTriggers>() is { } triggers)
            {
                triggers.NormalContainer = parts.ContainerMaterial;
                triggers.SeeThroughContainer = parts.ContainerSeeThrough;
            }

        // The set-up builds the level from the profile when it is created; the modules come before the driving rig
        // so the vehicle the set-up picks is the one tagged "Player" when the level starts.
        var play = PlayModules.AddTo(scene.CreateObject("Play"));
        var setup = play.Setup;
        setup.Vehicles = [.. parts.Vehicles];
        setup.Bodies = [.. parts.Bodies];
        setup.BaseMaterials = [.. parts.BaseMaterials];
        setup.Rims = [.. parts.Rims];
        // The garage's decals and flags, so the body wears the graphic chosen there.
        setup.Decals = VehicleModel.Decals();
        setup.Flags = VehicleModel.Flags();
        setup.Layouts = levels;
        setup.StartPoses = starts;
        setup.MissionStart = parts.StartPose;
        setup.Environment = parts.Environment;
        setup.Ground = parts.Ground;
        setup.GroundMaterials = [.. parts.GroundMaterials];
        parts.Play = play;

        var audio = scene.CreateObject("LevelAudio");
        var music = audio.CreateChild("Music").AddComponent(new AudioSource
        {
            Clip = AudioClipLibrary.Default.TryGet(AudioClipLibrary.Music, out var tune) ? tune : null,
            Loop = true,
            Volume = 0.5f,
            Bus = SoundBus.Music,
            PlayOnStart = true,
        });
        var effects = audio.CreateChild("Effects").AddComponent(new AudioSource());
        var clips = AudioClipLibrary.Default;
        var sounds = play.Sounds;
        sounds.Music = music;
        sounds.Effects = effects;
        sounds.CompleteClip = clips.TryGet(AudioClipLibrary.Complete, out var done) ? done : null;
        sounds.HitClip = clips.TryGet(AudioClipLibrary.Hit, out var hit) ? hit : null;
        play.Parking.Marker = parts.SpotMarker;

        // The vehicle and the camera rig, with the keys that drive them.
        var rig = scene.CreateObject("DrivingRig");
        parts.Rig = rig.AddComponent(new DrivingRig { Cam = parts.DrivingCamera, Player = parts.Vehicle });
        rig.AddComponent(new LevelKeys { Vehicles = [.. parts.Vehicles] });
        rig.AddComponent<PauseOnFocusLoss>();
        // The double-coins, skip and respawn buttons ask for videos: each press is guarded for 3 s.
        VideoButtonGuard.AddTo(scene);
        // The HUD's respawn and next-mission buttons call this object in every level.
        parts.Mission = scene.CreateObject("Mission").AddComponent<DailyMissionScript>();
        // Every module and the rig exist now: each takes its partners, and a missing one fails the build here.
        play.Connect(parts.Rig);
    }
}
