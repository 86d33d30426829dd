using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.Physics;

namespace Curbside.Bench;

/// <summary>One frame of a physics world of 200 bodies, 20 of them moving, plus trigger volumes, beside a bare step of the same world.</summary>
static class PhysicsBench
{
    sealed class Driver : Component
    {
        public PhysicsBody Body = null!;
        public float Phase;
        protected internal override void OnFixedStep()
        {
            Phase += 0.02f;
            // Every Phase starts at zero, so the drivers share one velocity; the first step gives
            // about (6.0, 0.08).
            Body.Velocity = new Vector2(MathF.Cos(Phase) * 6f, MathF.Sin(Phase * 0.7f) * 6f);
        }
    }

    const int Frames = 600;

    /// <summary>The world built and stepped past its first frames.</summary>
    public static EngineRun Open()
    {
        var run = new EngineRun();
        run.Engine.Scenes.Register(0, "Physics", scene =>
        {
            for (int i = 0; i < 200; i++)
            {
                var o = scene.CreateObject("b" + i);
                o.Transform.Position = new Vector3(i % 20 * 4f, 0, i / 20 * 7f);
                var body = o.AddComponent<PhysicsBody>();
                o.AddComponent<BoxCollider>().Size = new Vector2(1.9f, 4.3f);
                if (i % 10 == 0) o.AddComponent<Driver>().Body = body;
                else body.IsKinematic = true; // parked cars
            }
            for (int i = 0; i < 30; i++)
            {
                var trigger = scene.CreateObject("t" + i);
                trigger.Transform.Position = new Vector3(i * 2.5f, 0, -6f);
                var c = trigger.AddComponent<BoxCollider>();
                c.Size = new Vector2(2.5f, 5f);
                c.IsTrigger = true;
            }
        });
        run.Engine.Scenes.Load(0);
        run.Step(3);
        return run;
    }

    public static IEnumerable<BenchResult> Run()
    {
        var (raw, frame) = SceneWindow.WithAnchor("physics (200 bodies, 20 moving)", "raw step (same 200 bodies)", Open, 0, Frames,
            run => $"{run.Engine.Physics.BodyCount} bodies in the world");
        yield return raw;
        // Aether itself allocates as contacts come and go between the drivers and the parked cars (the bare copy alike).
        yield return frame.Against(raw) with { AllocationBudget = null };
    }
}
