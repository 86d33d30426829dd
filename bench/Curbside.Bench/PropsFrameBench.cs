using System.Numerics;
using Curbside.Engine.Input;
using Curbside.Engine.Physics;
using Curbside.Game.Scenes;

namespace Curbside.Bench;

/// <summary>
/// The headless frame of the sandbox with 1000 extra solid props while the car drives a circle: the engine's
/// cost should follow what moves, not what stands still, so it is held against a bare step of the same world.
/// </summary>
static class PropsFrameBench
{
    const int Props = 1000;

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
        run.Engine.Input.SetKey(Key.W, true);
        run.Engine.Input.SetKey(Key.D, true);
        run.Step(10);
        var frame = BenchResult.Measure($"headless frame ({Props} props)", 600, () => run.Step(),
            $"{run.Engine.Physics.ColliderCount} shapes, {run.Engine.Rendering.Renderers.Count} renderers, car driving");
        var raw = new RawPhysicsStep(run.Engine.Physics).Measure($"raw step ({Props} props' world)", 600);
        yield return raw;
        yield return frame.Against(raw, budget: 3);
    }
}
