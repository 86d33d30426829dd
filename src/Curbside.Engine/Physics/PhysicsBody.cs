using System.Numerics;
using Curbside.Engine.Core;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Curbside.Engine.Physics;

/// <summary>
/// A moving body in the ground plane. Dynamic by default; <see cref="IsKinematic"/> freezes it against forces
/// (game code may still move it). Vectors are ground-plane (x, z) as <see cref="Vector2"/>; angles are yaw
/// degrees, positive turning forward (+Z) toward +X. The colliders on this object and its children are its shape.
/// </summary>
public sealed class PhysicsBody : Component
{
    bool isKinematic;
    float drag;
    float angularDrag = 0.05f;
    float mass = 1f;
    Vector2 velocity;
    float angularVelocity;

    internal Body? Body;
    internal readonly List<Collider> Colliders = [];
    internal bool Registered;
    // Poses last seen on the transform and in the simulation, to tell game-code moves from simulated ones.
    internal Vector2 LastTransformPos;
    internal float LastTransformYaw;
    internal AVector2 LastBodyPos;
    internal float LastBodyAngle;

    /// <summary>Frozen against forces and contacts; game code moves it. Safe to switch at any time.</summary>
    public bool IsKinematic
    {
        get => isKinematic;
        set
        {
            if (isKinematic == value) return;
            isKinematic = value;
            Apply(b =>
            {
                b.BodyType = isKinematic ? BodyType.Kinematic : BodyType.Dynamic;
                if (isKinematic)
                {
                    // The solver would let a kinematic body coast on; frozen means frozen.
                    b.LinearVelocity = default;
                    b.AngularVelocity = 0f;
                }
                else Engine.Physics.ApplyMass(this);
                b.Awake = true;
            });
        }
    }

    /// <summary>Linear damping: each step the velocity loses dt × drag of itself.</summary>
    public float Drag
    {
        get => drag;
        set
        {
            drag = Math.Max(0f, value);
            if (Now() is { } b) b.LinearDamping = drag;
            else Apply(b => b.LinearDamping = drag);
        }
    }

    /// <summary>Angular damping, like <see cref="Drag"/> for turning.</summary>
    public float AngularDrag
    {
        get => angularDrag;
        set
        {
            angularDrag = Math.Max(0f, value);
            if (Now() is { } b) b.AngularDamping = angularDrag;
            else Apply(b => b.AngularDamping = angularDrag);
        }
    }

    /// <summary>Mass in kilograms, spread over the colliders by area.</summary>
    public float Mass
    {
        get => mass;
        set
        {
            if (!(value > 0)) throw new ArgumentOutOfRangeException(nameof(value), $"Mass must be positive, not {value}.");
            mass = value;
            Apply(_ => Engine.Physics.ApplyMass(this));
        }
    }

    /// <summary>Ground-plane velocity (x, z) in metres per second.</summary>
    public Vector2 Velocity
    {
        get => Body is { } b ? PlaneMath.ToPlane(b.LinearVelocity) : velocity;
        set
        {
            velocity = value;
            if (Body is { } b) { b.LinearVelocity = PlaneMath.ToPhysics(value); if (value != Vector2.Zero) b.Awake = true; }
        }
    }

    /// <summary>Turn rate in yaw degrees per second.</summary>
    public float AngularVelocity
    {
        get => Body is { } b ? PlaneMath.ToYawDegrees(b.AngularVelocity) : angularVelocity;
        set
        {
            angularVelocity = value;
            if (Body is { } b) { b.AngularVelocity = PlaneMath.ToPhysicsAngle(value); if (value != 0) b.Awake = true; }
        }
    }

    /// <summary>Speed in metres per second.</summary>
    public float Speed => Velocity.Length();

    /// <summary>Ground-plane position (x, z) of the body.</summary>
    public Vector2 PlanePosition => Body is { } b ? PlaneMath.ToPlane(b.Position) : PlaneMath.Flatten(Transform.Position);

    /// <summary>Yaw of the body in degrees.</summary>
    public float Yaw => Body is { } b ? PlaneMath.ToYawDegrees(b.Rotation) : PlaneMath.YawOf(Transform.Rotation);

    /// <summary>Ground-plane forward (x, z) of the body.</summary>
    public Vector2 Forward => PlaneMath.Forward(Yaw);

    /// <summary>Ground-plane right (x, z) of the body.</summary>
    public Vector2 Right => PlaneMath.Right(Yaw);

    /// <summary>True while the body takes part in the world.</summary>
    public bool IsInWorld => Body is not null;

    /// <summary>A force in newtons at the centre of mass for the coming step.</summary>
    public void AddForce(Vector2 force)
    {
        if (Now() is { } b) b.ApplyForce(PlaneMath.ToPhysics(force));
        else Apply(x => x.ApplyForce(PlaneMath.ToPhysics(force)));
    }

    /// <summary>An impulse in newton-seconds at the centre of mass; the velocity changes at once.</summary>
    public void AddImpulse(Vector2 impulse)
    {
        if (Now() is { } b) b.ApplyLinearImpulse(PlaneMath.ToPhysics(impulse));
        else Apply(x => x.ApplyLinearImpulse(PlaneMath.ToPhysics(impulse)));
    }

    /// <summary>A torque in newton-metres for the coming step; positive turns the yaw up.</summary>
    public void AddTorque(float torque)
    {
        if (Now() is { } b) b.ApplyTorque(-torque);
        else Apply(x => x.ApplyTorque(-torque));
    }

    /// <summary>Teleports the body and its object to <paramref name="position"/> (y kept as given) and <paramref name="yawDegrees"/>.</summary>
    public void SetPose(Vector3 position, float yawDegrees)
    {
        Transform.Position = position;
        Transform.Rotation = PlaneMath.FromYaw(yawDegrees);
        // At once when the world is free (a mover teleported every step makes no closure), else after the step.
        if (Now() is { } now) Teleport(now, position, yawDegrees);
        else TeleportAfterStep(position, yawDegrees);
    }

    // Apart, so the closure over the pose is made only when the step defers it.
    void TeleportAfterStep(Vector3 position, float yawDegrees) => Apply(b => Teleport(b, position, yawDegrees));

    void Teleport(Body b, Vector3 position, float yawDegrees)
    {
        b.SetTransform(PlaneMath.ToPhysics(position), PlaneMath.ToPhysicsAngle(yawDegrees));
        b.Awake = true;
        LastBodyPos = b.Position;
        LastBodyAngle = b.Rotation;
        LastTransformPos = PlaneMath.Flatten(Transform.Position);
        LastTransformYaw = PlaneMath.YawOf(Transform.Rotation);
    }

    /// <summary>Moves the body to <paramref name="position"/>, keeping its yaw.</summary>
    public void MovePosition(Vector3 position) => SetPose(position, Yaw);

    /// <summary>Turns the body to <paramref name="yawDegrees"/>, keeping its position.</summary>
    public void MoveRotation(float yawDegrees)
    {
        var p = PlanePosition;
        SetPose(new Vector3(p.X, Transform.Position.Y, p.Y), yawDegrees);
    }

    Body? Now() => Body is { } b && !Engine.Physics.IsLocked ? b : null;

    /// <summary>Runs now, or after the step while the world is locked; nothing happens while the body is out of the world.</summary>
    void Apply(Action<Body> change)
    {
        if (Body is null) return;
        Engine.Physics.RunOrDefer(() => { if (Body is { } b) change(b); });
    }

    internal void ConfigureNew(Body b)
    {
        b.BodyType = isKinematic ? BodyType.Kinematic : BodyType.Dynamic;
        b.LinearDamping = drag;
        b.AngularDamping = angularDrag;
        b.LinearVelocity = PlaneMath.ToPhysics(velocity);
        b.AngularVelocity = PlaneMath.ToPhysicsAngle(angularVelocity);
        b.Tag = this;
    }

    /// <summary>A body taken out of the world comes back at rest.</summary>
    internal void ResetMotion()
    {
        velocity = Vector2.Zero;
        angularVelocity = 0f;
    }

    protected internal override void OnEnabled() => Engine.Physics.AddBody(this);
    protected internal override void OnDisabled() => Engine.Physics.RemoveBody(this);
}
