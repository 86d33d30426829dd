/*
 * Provides the shared scene builder for the physics tests and the component that records notices.
 * Box and Car create objects on the EngineFixture's scene and give each a Probe, which writes to
 * the Heard list of the PhysicsScene it was built with. Tests place their objects, call Steps to
 * run the engine and then read Heard, the transforms or World.
 */
using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.Physics;
using Curbside.Engine.Tests.Core;

namespace Curbside.Engine.Tests.Physics;

/// <summary>Builds small physics scenes on a test engine and records what each object hears.</summary>
sealed class PhysicsScene
{
    public readonly EngineFixture F = new();
    /// <summary>
    /// Lines in the order of delivery, shared by all probes of this scene; tests may clear it
    /// between phases.
    /// </summary>
    public readonly List<string> Heard = [];

    public GameEngine Engine => F.Engine;
    public PhysicsWorld World => F.Engine.Physics;

    /// <summary>A standalone box (a wall, a volume) with a probe.</summary>
    public SceneObject Box(string name, Vector3 position, Vector2 size, bool trigger = false, string tag = "Untagged", float yaw = 0f)
    {
        var o = F.Scene.CreateObject(name);
        o.Tag = tag;
        o.Transform.Position = position;
        o.Transform.Rotation = PlaneMath.FromYaw(yaw);
        // With no PhysicsBody the box is a fixed shape, and its size runs along X and Z.
        var c = o.AddComponent<BoxCollider>();
        c.Size = size;
        c.IsTrigger = trigger;
        o.AddComponent(new Probe(this));
        return o;
    }

    /// <summary>A 2 × 4.5 m car-like body with a probe.</summary>
    public SceneObject Car(string name, Vector3 position, float yaw = 0f, string tag = "Player", bool kinematic = false)
    {
        var o = F.Scene.CreateObject(name);
        o.Tag = tag;
        o.Transform.Position = position;
        o.Transform.Rotation = PlaneMath.FromYaw(yaw);
        var b = o.AddComponent<PhysicsBody>();
        b.Mass = 1200f;
        b.IsKinematic = kinematic;
        o.AddComponent<BoxCollider>().Size = new Vector2(2f, 4.5f);
        o.AddComponent(new Probe(this));
        return o;
    }

    /// <summary>
    /// Counts rendered frames, not fixed steps: 60 frames hold 50 fixed steps of 0.02 s.
    /// </summary>
    public void Steps(int frames) => F.Step(frames);

    public static PhysicsBody Body(SceneObject o) => o.GetComponent<PhysicsBody>()!;
}

/// <summary>Notes every physics notice as "receiver event other/tag" and whether the world was locked then.</summary>
sealed class Probe(PhysicsScene scene) : Component
{
    /// <summary>
    /// Runs after the notice is recorded, so a handler that destroys its own object does not lose
    /// the line.
    /// </summary>
    public Action<Probe, SceneObject>? OnEnter;
    public Action<Probe, SceneObject>? OnHit;
    public float LastHitSpeed;
    public Vector3 LastHitPoint;

    void Note(string what, SceneObject other)
    {
        // Comes as a separate line before the notice, so exact comparisons of Heard fail on it
        // too.
        if (Engine.Physics.IsLocked) scene.Heard.Add("LOCKED");
        scene.Heard.Add($"{Owner.Name} {what} {other.Name}/{other.Tag}");
    }

    protected internal override void OnCollisionEntered(Collision collision)
    {
        // Stored before OnHit runs, and overwritten by each later hit.
        LastHitSpeed = collision.RelativeSpeed;
        LastHitPoint = collision.Point;
        Note("hit", collision.Other);
        OnHit?.Invoke(this, collision.Other);
    }

    protected internal override void OnTriggerEntered(SceneObject other)
    {
        Note("enter", other);
        OnEnter?.Invoke(this, other);
    }

    protected internal override void OnTriggerExited(SceneObject other) => Note("exit", other);
}
