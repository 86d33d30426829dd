using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.Physics;
using Curbside.Game.Scenes;
using Curbside.Vehicles;

namespace Curbside.Bench;

/// <summary>
/// The headless frame of the sandbox with 1000 extra solid props while the car drives a circle: the engine's
/// cost should follow what moves, not what stands still, so it is held against a bare step of the same world.
/// </summary>
static class PropsFrameBench
{
    const int Props = 1000;

    sealed class Circler : Component
    {
        public PhysicsBody Body = null!;
        float phase;
        protected internal override void OnFixedStep()
        {
            phase += 0.02f * 0.8f;
            Body.Velocity = new Vector2(MathF.Cos(phase), MathF.Sin(phase)) * 5f;
            Body.AngularVelocity = 0.8f * 57.3f;
        }
    }

    public static IEnumerable<BenchResult> Run()
    {
        var run = new EngineRun();
        run.Engine.Scenes.Register(SandboxScene.Slot, SandboxScene.Name, scene =>
        {
            SandboxScene.Build(scene, Props);
            // Held under a layout root, as a level's props are, and solid.
            var layout = scene.CreateObject("World").CreateChild("Layout");
            for (int i = 0; i < Props; i++)
                if (scene.Find("Extra" + i) is { } prop)
                {
                    prop.SetParent(layout);
                    prop.AddComponent(new BoxCollider { Size = new Vector2(0.8f, 0.8f) });
                }
        });
        run.Engine.Scenes.Load(SandboxScene.Slot);
        run.Step(1);
        var player = run.Engine.Scenes.Current.FindWithTag("Player")!;
        var car = player.GetComponent<PhysicsBody>()!;
        // A steady circle in the open part of the lot: driven by hand it would soon stop against a prop.
        player.GetComponent<VehicleController>()!.Enabled = false;
        player.AddComponent(new Circler { Body = car });
        run.Step(10);
        var from = car.PlanePosition;
        var frame = BenchResult.Measure($"headless frame ({Props} props)", 600, () => run.Step());
        frame = frame with { Notes = $"{run.Engine.Physics.ColliderCount} shapes, {run.Engine.Rendering.Renderers.Count} renderers, car {Vector2.Distance(from, car.PlanePosition):0} m from where timing began, at {car.Speed:0.0} m/s" };
        var raw = new RawPhysicsStep(run.Engine.Physics).Measure($"raw step ({Props} props' world)", 600);
        yield return raw;
        yield return frame.Against(raw, budget: 3);
    }
}
