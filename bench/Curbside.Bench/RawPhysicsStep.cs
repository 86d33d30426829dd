using Curbside.Engine.Physics;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Curbside.Bench;

/// <summary>
/// The anchor of the physics figures: a bare Aether.Physics2D world holding a copy of the engine's bodies and
/// shapes as they are now, stepped with nothing around it. The moving bodies keep the velocities they had,
/// set again before each step as a driver would, so the copy does not fall asleep.
/// </summary>
sealed class RawPhysicsStep
{
    readonly World world = new(AVector2.Zero);
    readonly List<(Body Body, AVector2 Velocity, float Turn)> moving = [];

    public RawPhysicsStep(PhysicsWorld source)
    {
        var from = source.Simulation;
        world.ContactManager.VelocityConstraintsMultithreadThreshold = int.MaxValue;
        world.ContactManager.PositionConstraintsMultithreadThreshold = int.MaxValue;
        world.ContactManager.CollideMultithreadThreshold = int.MaxValue;
        foreach (var b in from.BodyList)
        {
            var copy = b.DeepClone(world);
            copy.Awake = b.Awake;
            if (b.BodyType != BodyType.Static) moving.Add((copy, b.LinearVelocity, b.AngularVelocity));
        }
    }

    public int Bodies => world.BodyList.Count;

    public void Step(float dt)
    {
        foreach (var (body, velocity, turn) in moving)
        {
            if (velocity == AVector2.Zero && turn == 0) continue;
            body.LinearVelocity = velocity;
            body.AngularVelocity = turn;
        }
        world.Step(dt);
    }

    /// <summary>Times <paramref name="steps"/> fixed steps of the copy, each one sample.</summary>
    public BenchResult Measure(string name, int steps, float dt = 0.02f) =>
        BenchResult.Measure(name, steps, () => Step(dt), $"{Bodies - 1} moving bodies, bare Aether.Physics2D");
}
