namespace Curbside.Engine.Physics;

/// <summary>The ground-plane physics world. Placeholder until bodies and colliders land.</summary>
public sealed class PhysicsWorld
{
    internal PhysicsWorld(Core.GameEngine engine) => Engine = engine;

    internal Core.GameEngine Engine { get; }

    /// <summary>Steps the world by <paramref name="dt"/> and then delivers its collision and trigger notices.</summary>
    internal void Step(float dt) { }
}
