/*
 * Builds the small world the vehicle tests drive in and moves its time by hand. The constructor
 * loads an empty scene, adds the car and camera, lets the caller add more, and runs a frame so
 * that tests start with everything in place. Step and Seconds then advance clock and engine
 * together, while Probe components write collisions into the shared Heard list.
 */
using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.Physics;
using Curbside.Engine.Platform;
using Curbside.Vehicles;

namespace Curbside.Game.Tests.Vehicles;

/// <summary>A test engine on a manual clock with one car (body, box, controller) and a follow camera.</summary>
sealed class VehicleScene
{
    public readonly ManualClock Clock = new();
    public readonly GameEngine Engine;
    /// <summary>
    /// The handler only collects exceptions, so a test that cares must assert that this is empty.
    /// </summary>
    public readonly List<Exception> Errors = [];
    public readonly List<string> Heard = [];
    public readonly SceneObject Car;
    public readonly VehicleController Controller;
    public readonly PhysicsBody Body;
    public readonly FollowCamera Camera;

    public VehicleScene(int vehicle = 0, Action<Scene>? build = null)
    {
        Engine = new GameEngine(new EngineServices { Profile = new MemoryProfileStore(), Log = new MemoryLog() }, Clock);
        Engine.ErrorRaised += (_, _, e) => Errors.Add(e);
        Engine.Scenes.Register(0, "Drive", _ => { });
        Engine.Scenes.Load(0);
        // Runs a frame after Load before anything uses Scene, which reads whichever scene is
        // current.
        Step(1);

        var spec = VehicleSpec.For(vehicle);
        Car = Scene.CreateObject("car");
        Car.Tag = "Player";
        Body = Car.AddComponent<PhysicsBody>();
        Car.AddComponent<BoxCollider>().Size = new Vector2(spec.Width, spec.Length);
        Controller = Car.AddComponent<VehicleController>();
        Controller.Spec = spec;
        Car.AddComponent(new Probe(Heard));

        var cam = Scene.CreateObject("camera");
        Camera = cam.AddComponent<FollowCamera>();
        Camera.Target = Car.Transform;
        build?.Invoke(Scene);
        Step(1);
    }

    public Scene Scene => Engine.Scenes.Current;

    public void Step(int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            // The clock must move before the frame runs, or the frame would see no time pass.
            Clock.Advance(1 / 60.0);
            Engine.RunFrame();
        }
    }

    public void Seconds(double s) => Step((int)Math.Round(s * 60));

    /// <summary>
    /// Size is X by Z and position is the centre, so a depth of 1 at Z = 15 spans 14.5 to 15.5.
    /// </summary>
    public SceneObject Wall(string name, Vector3 position, Vector2 size)
    {
        var o = Scene.CreateObject(name);
        o.Tag = "Wall";
        o.Transform.Position = position;
        o.AddComponent<BoxCollider>().Size = size;
        o.AddComponent(new Probe(Heard));
        return o;
    }
}

/// <summary>Notes collisions as "receiver hit other/tag".</summary>
sealed class Probe(List<string> heard) : Component
{
    protected override void OnCollisionEntered(Collision collision) =>
        heard.Add($"{Owner.Name} hit {collision.Other.Name}/{collision.OtherTag}");
}
