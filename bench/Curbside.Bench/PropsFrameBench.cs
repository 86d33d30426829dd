using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.Physics;
using Curbside.Game.Scenes;
using Curbside.Vehicles;

namespace Curbside.Bench;

/// <summary>
/// The headless frame of the sandbox with 1000 extra solid props while the car drives a circle: the engine's
/// cost should follow what moves, not what stands still, so it is held against a bare step of the same world
/// with the same car driving the same circle.
/// </summary>
static class PropsFrameBench
{
    const int Props = 1000;
    const int From = 0;
    const int Frames = 600;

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

    /// <summary>The sandbox with its props, the car circling in the open part of the lot.</summary>
    public static EngineRun Open()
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
        // A steady circle: driven by hand the car would soon stop against a prop.
        player.GetComponent<VehicleController>()!.Enabled = false;
        player.AddComponent(new Circler { Body = player.GetComponent<PhysicsBody>()! });
        run.Step(10);
        return run;
    }

    public static IEnumerable<BenchResult> Run()
    {
        var (raw, frame) = SceneWindow.WithAnchor($"headless frame ({Props} props)", $"raw step ({Props} props' world)", Open, From, Frames,
            run => $"{run.Engine.Physics.ColliderCount} shapes, {run.Engine.Rendering.Renderers.Count} renderers");
        yield return raw;
        yield return frame.Against(raw, budget: 3);
    }
}
