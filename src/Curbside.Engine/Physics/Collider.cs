using System.Numerics;
using Curbside.Engine.Core;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;

namespace Curbside.Engine.Physics;

/// <summary>
/// A shape in the ground plane. On an object with a <see cref="PhysicsBody"/> (here or on a parent) it is part
/// of that body; otherwise it stands still on its own. A trigger only reports overlap and never blocks.
/// Disabling the component or deactivating its object takes the shape out of the world.
/// </summary>
public abstract class Collider : Component, ITransformWatcher
{
    Vector2 offset;
    bool isTrigger;

    /// <summary>Centre of the shape in the object's own (x, z), scaled with the object.</summary>
    public Vector2 Offset
    {
        get => offset;
        set { if (offset != value) { offset = value; MarkShapeChanged(); } }
    }

    /// <summary>A trigger volume: reports entry and exit and lets everything pass.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set { if (isTrigger != value) { isTrigger = value; MarkShapeChanged(); } }
    }

    /// <summary>The body this shape belongs to, or null while it stands on its own (or is out of the world).</summary>
    public PhysicsBody? AttachedBody => Attachment;

    /// <summary>True while the shape takes part in the world.</summary>
    public bool IsInWorld => Fixture is not null;

    internal int Id;
    internal Fixture? Fixture;
    internal PhysicsBody? Attachment;
    internal bool Standalone;        // standing on its own: a fixture of the world's shared static body, or of OwnBody
    internal Body? OwnBody;          // the static body of a standalone shape that game code moves
    internal DistanceProxy Proxy;    // the built shape for overlap tests, made once per build rather than per test
    internal bool ShapeChanged = true;
    internal bool Registered;
    internal bool QueuedForSync;     // waiting in the world's list of shapes to catch up with their transform
    internal long RegisterOrder;     // shapes catch up in the order they joined the world
    internal Vector2 LastScale;      // lossy (x, z) scale the fixture was built with
    internal Vector2 LastLocalCentre; // centre in the body's frame (attached) when built
    internal float LastLocalYaw;
    internal Vector3 LastWorldPos;   // pose a standalone shape was built at
    internal Quaternion LastWorldRot;

    private protected void MarkShapeChanged()
    {
        ShapeChanged = true;
        if (Registered) Engine.Physics.QueueSync(this);
    }

    void ITransformWatcher.TransformChanged(Transform transform) => Engine.Physics.QueueSync(this);

    /// <summary>Builds the fixture on <paramref name="body"/> with the centre and yaw given in the body's frame.</summary>
    internal abstract Fixture BuildFixture(Body body, Vector2 centre, float yawDegrees, Vector2 scale, float density);

    /// <summary>Area of the shape at the given scale, for mass shares.</summary>
    internal abstract float Area(Vector2 scale);

    protected internal override void OnEnabled() => Engine.Physics.AddCollider(this);
    protected internal override void OnDisabled() => Engine.Physics.RemoveCollider(this);
}
