using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.Physics;
using Curbside.Engine.Rendering;
using Curbside.Game.Content.Planning;
using Curbside.Game.Profile;

namespace Curbside.Game.Level.Aids;

// What the replay's picture shows: a still camera from the side, the two bodies at their recorded poses with
// their shapes as bright line boxes, and a marker where they touched.
public sealed partial class CollisionReplay
{
    public static readonly Colour CarOutline = Colour.FromBytes(60, 230, 255);
    public static readonly Colour OtherOutline = Colour.FromBytes(255, 90, 60);
    public static readonly Colour ContactMarker = Colour.FromBytes(255, 230, 40);

    /// <summary>Outlines stand this tall: about a car's roof, so a wall's box reads as its base.</summary>
    const float OutlineHeight = 1.35f;

    /// <summary>The camera looks down from this many degrees above the ground, over a row of parked cars.</summary>
    const float CameraElevation = 32f;

    const float FieldOfView = 40f;

    /// <summary>Metres either side of the touch the picture holds: a car's length and some of what it hit.</summary>
    const float Reach = 5.5f;

    // The corners of each shape in the frame of the object it belongs to (four a box, more for a circle), made at
    // the hit; each frame only carries them to the recorded pose.
    readonly List<Vector3> carShape = [], otherShape = [];
    readonly List<int> carRings = [], otherRings = [];
    int otherIndex = -1;

    void Prepare()
    {
        otherIndex = Other is { } o ? history!.IndexOf(o) : -1;
        Outline(Owner, carShape, carRings);
        if (Other is { } other) Outline(other, otherShape, otherRings);
        else { otherShape.Clear(); otherRings.Clear(); }
        Frame();
    }

    /// <summary>The solid shapes of <paramref name="root"/> and below it, as rings of corners in the root's frame.</summary>
    static void Outline(SceneObject root, List<Vector3> corners, List<int> rings)
    {
        corners.Clear();
        rings.Clear();
        if (!Matrix4x4.Invert(root.Transform.LocalToWorld, out var toRoot)) return;
        foreach (var c in root.GetComponentsInChildren<Collider>())
        {
            if (c.IsTrigger || !c.Enabled) continue;
            var toLocal = c.Transform.LocalToWorld * toRoot;
            int start = corners.Count;
            if (c is BoxCollider box)
            {
                var h = box.Size / 2;
                foreach (var (x, z) in new[] { (-1, -1), (1, -1), (1, 1), (-1, 1) })
                    corners.Add(Vector3.Transform(new Vector3(box.Offset.X + x * h.X, 0, box.Offset.Y + z * h.Y), toLocal));
            }
            else if (c is CircleCollider circle)
            {
                for (int i = 0; i < 12; i++)
                {
                    float a = i * MathF.Tau / 12;
                    corners.Add(Vector3.Transform(new Vector3(circle.Offset.X + MathF.Cos(a) * circle.Radius, 0, circle.Offset.Y + MathF.Sin(a) * circle.Radius), toLocal));
                }
            }
            if (corners.Count > start) rings.Add(corners.Count - start);
        }
    }

    /// <summary>
    /// A still camera beside the line from the car to the contact, looking at the touch from close enough that
    /// both bodies read, on the side the player's own camera looks from. The approach comes in from the edge.
    /// </summary>
    void Frame()
    {
        var at = Owner.Transform.Position;
        var touch = ContactPoint;
        var middle = PlaneMath.Flatten(at + touch) / 2;
        var along = PlaneMath.Flatten(touch - at);
        if (along.LengthSquared() < 1e-4f) along = PlaneMath.Flatten(Owner.Transform.Forward);
        along = Vector2.Normalize(along);
        var side = new Vector3(-along.Y, 0, along.X);
        if (Engine.Rendering.ActiveCamera is { } live && Vector3.Dot(side, live.Transform.Position - at) < 0) side = -side;

        float tanHalf = MathF.Tan(FieldOfView * 0.5f * MathF.PI / 180f) * Area.Width / Area.Height;
        float distance = Reach / tanHalf;
        float elevation = CameraElevation * MathF.PI / 180f;
        var target = new Vector3(middle.X, 0.4f, middle.Y);
        var inset = Inset;
        inset.Area = Area;
        inset.FieldOfView = FieldOfView;
        inset.Target = target;
        inset.Eye = target + side * (distance * MathF.Cos(elevation)) + WorldAxes.Up * (distance * MathF.Sin(elevation));
    }

    /// <summary>The picture at the recorded moment on show.</summary>
    void Show()
    {
        var inset = Inset;
        var h = history!;
        inset.Clear();
        inset.Visible = true;
        double at = ShownTime;
        if (h.Sample(0, at, out var carPosition, out var carRotation))
        {
            PoseIfMoved(Owner, carPosition, carRotation);
            Box(carShape, carRings, carPosition, carRotation, CarOutline);
        }
        if (Other is { IsDestroyed: false } other)
        {
            var position = other.Transform.Position;
            var rotation = other.Transform.Rotation;
            if (otherIndex >= 0 && h.Sample(otherIndex, at, out position, out rotation)) PoseIfMoved(other, position, rotation);
            Box(otherShape, otherRings, position, rotation, OtherOutline);
        }
        Marker(ContactPoint, elapsed >= ReplayTimeline.HitShownAt);
    }

    // Something standing where it stood is drawn as it is: the desktop keeps posed objects out of its merged batches.
    void PoseIfMoved(SceneObject o, Vector3 position, Quaternion rotation)
    {
        var t = o.Transform;
        if (Vector3.DistanceSquared(t.Position, position) > 1e-6f || Quaternion.Dot(t.Rotation, rotation) is < 0.99999f and > -0.99999f)
            Inset.Pose(o, position, rotation);
    }

    void Box(List<Vector3> corners, List<int> rings, Vector3 position, Quaternion rotation, Colour colour)
    {
        var inset = Inset;
        var up = WorldAxes.Up * OutlineHeight;
        var lift = WorldAxes.Up * 0.04f;
        int start = 0;
        foreach (int n in rings)
        {
            for (int i = 0; i < n; i++)
            {
                var a = Vector3.Transform(corners[start + i], rotation) + position + lift;
                var b = Vector3.Transform(corners[start + (i + 1) % n], rotation) + position + lift;
                inset.Line(a, b, colour);
                inset.Line(a + up, b + up, colour);
                // Upright edges at the corners of a box; a circle gets four of them.
                if (n == 4 || i % (n / 4) == 0) inset.Line(a, a + up, colour);
            }
            start += n;
        }
    }

    /// <summary>A post with a cross at bumper height and a ring on the ground; a second, wider ring once the touch is on show.</summary>
    void Marker(Vector3 point, bool touched)
    {
        var inset = Inset;
        var ground = point with { Y = 0.05f };
        var bumper = point with { Y = 0.55f };
        inset.Line(ground, point with { Y = 2.2f }, ContactMarker);
        inset.Line(bumper - new Vector3(0.6f, 0, 0), bumper + new Vector3(0.6f, 0, 0), ContactMarker);
        inset.Line(bumper - new Vector3(0, 0, 0.6f), bumper + new Vector3(0, 0, 0.6f), ContactMarker);
        Ring(ground, 0.5f);
        if (touched) Ring(ground, 0.95f);

        void Ring(Vector3 centre, float radius)
        {
            const int Sides = 16;
            for (int i = 0; i < Sides; i++)
            {
                float a = i * MathF.Tau / Sides, b = (i + 1) * MathF.Tau / Sides;
                inset.Line(centre + new Vector3(MathF.Cos(a), 0, MathF.Sin(a)) * radius, centre + new Vector3(MathF.Cos(b), 0, MathF.Sin(b)) * radius, ContactMarker);
            }
        }
    }
}
