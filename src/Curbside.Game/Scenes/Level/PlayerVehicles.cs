using System.Numerics;
using Curbside.Engine.Audio;
using Curbside.Engine.Core;
using Curbside.Engine.Physics;
using Curbside.Engine.Rendering;
using Curbside.Game.Content;
using Curbside.Game.Level;
using Curbside.Game.Level.Aids;
using Curbside.Game.Level.Failure;
using Curbside.Game.Level.Flow;
using Curbside.Game.Profile;
using Curbside.Game.Scenes.Editor;
using Curbside.Vehicles;

namespace Curbside.Game.Scenes.Level;

/// <summary>
/// The five player vehicles, each tagged "Player" with its body, wheels (a tyre and every rim style, one
/// shown), collision rules and driving controller. Only the selected one is active; all stand at the start.
/// </summary>
static class PlayerVehicles
{
    public const int Count = 5;
    public const int RimStyles = VehicleModel.RimStyles;

    public static void Build(Scene scene, LevelLooks looks, LevelLayout? layout, LevelSceneParts parts)
    {
        var profile = scene.Engine.Profile;
        int tryPlayer = profile.GetInt("TryPlayer");
        // As the level set-up picks it: the vehicle on trial, or with none (-1) the player's own.
        int selected = tryPlayer == -1 ? profile.GetInt("Player") : tryPlayer;
        parts.SelectedVehicle = selected is >= 0 and < Count ? selected : 0;

        var start = layout?.Start ?? new StartPose { Position = new Vector2(0, -20), Yaw = 0 };
        var root = scene.CreateObject("Vehicles");
        for (int i = 0; i < Count; i++)
        {
            var car = BuildOne(root, looks, i, profile);
            car.Transform.Position = new Vector3(start.Position.X, 0, start.Position.Y);
            car.Transform.Rotation = PlaneMath.FromYaw(start.Yaw);
            car.SetActive(i == parts.SelectedVehicle);
            parts.Vehicles.Add(car);
            parts.Bodies.Add(car.Find("Body")!);
            parts.BaseMaterials.Add(car.Find("Body")!.GetComponent<MeshRenderer>()!.GetMaterial(VehiclePaint.Slot(i)));
            parts.Rims.Add(RimsOf(car));
            parts.VehicleHits.Add(car.GetComponent<VehicleHits>()!);
        }
    }

    static SceneObject BuildOne(SceneObject root, LevelLooks looks, int index, Engine.Platform.IProfileStore profile)
    {
        var spec = VehicleSpec.For(index);
        var car = root.CreateChild("Vehicle" + index);
        car.Tag = "Player";

        // The first child is the arcade mode's marker; normal levels hide it.
        var marker = car.CreateChild("ArcadeMarker");
        marker.Transform.LocalPosition = new Vector3(0, 2.3f, 0);
        marker.AddComponent(new MeshRenderer { CastsShadows = false }).With(MeshId.Sphere(0.18f), looks.Sparkle);
        marker.SetActive(false);

        var physics = car.AddComponent(new PhysicsBody { Mass = spec.Mass, Drag = VehicleController.RollingDrag, AngularDrag = 2f });
        car.AddComponent(new BoxCollider { Size = new Vector2(spec.Width, spec.Length) });
        var controller = car.AddComponent(new VehicleController { Spec = spec });
        _ = physics;
        BuildLook(car, looks, index, profile, controller);

        // Engine hum while driving; the rules switch it off at a fatal hit and back on at the failure.
        var engineAudio = car.CreateChild("GameplayAudio");
        var hum = engineAudio.AddComponent(new AudioSource { Clip = Clip(AudioClipLibrary.EngineLoop), Loop = true, Volume = 0.25f, PlayOnStart = true });
        // Volume and pitch follow the controller: the note rises with speed.
        car.AddComponent(new EngineSound { Source = hum });
        var failSound = car.CreateChild("FailSound");
        failSound.AddComponent(new AudioSource { Clip = Clip(AudioClipLibrary.Failed), PlayOnStart = true });
        failSound.SetActive(false);

        car.AddComponent(new VehicleHits { EngineAudio = engineAudio, CrashSound = failSound });
        car.AddComponent<VehicleTriggers>();
        car.AddComponent<ParkingSensors>();
        car.AddComponent<CollisionReplay>();
        return car;
    }

    /// <summary>
    /// The look of vehicle <paramref name="index"/> on <paramref name="car"/>: its painted body and four wheels with
    /// the selected rim style. With a controller the wheels turn with the driving; without one (the menu's
    /// turntable) they stand still.
    /// </summary>
    internal static void BuildLook(SceneObject car, LevelLooks looks, int index, Engine.Platform.IProfileStore profile, VehicleController? controller)
    {
        var paint = new Material("Paint" + index, VehiclePaint.For(profile, index));
        int rim = profile.GetInt("Car" + (index + 1) + "RimSelected");
        foreach (var w in VehicleModel.Build(car, index, paint, new VehicleTrim(looks.Trim, looks.Glass, looks.Tyre, looks.Steel), rim))
            if (controller is not null)
                w.Wheel.AddComponent(new WheelTurner { Controller = controller, Front = w.Front, Radius = w.Radius, Spin = w.Spin.Transform, Mirrored = w.Mirrored });
    }

    static AudioClip? Clip(string name) => AudioClipLibrary.Default.TryGet(name, out var clip) ? clip : null;

    static RimSet RimsOf(SceneObject car) =>
        new() { FrontLeft = VehicleModel.Rims(car, "FL"), FrontRight = VehicleModel.Rims(car, "FR"), RearLeft = VehicleModel.Rims(car, "RL"), RearRight = VehicleModel.Rims(car, "RR") };
}
