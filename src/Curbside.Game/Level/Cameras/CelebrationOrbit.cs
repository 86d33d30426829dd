using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Game.Device;
using Curbside.Vehicles;

namespace Curbside.Game.Level.Cameras;

/// <summary>
/// The circle the camera flies round the parked car while the level completes. Its radius and height are
/// chosen, once, against the level's boxes so that neither the circle nor the way onto it passes through
/// anything: the lowest height from <see cref="BaseHeight"/> up, at the radius nearest the one it starts from.
/// Sits on the driving-camera rig.
/// </summary>
public sealed class CelebrationOrbit : Component
{
    /// <summary>Sideways speed round the circle, as before: a metre a second.</summary>
    public const float MetresPerSecond = 1f;

    /// <summary>How fast the camera climbs (or comes down) to the circle's height, and widens or narrows to its radius.</summary>
    public const float Rise = 1.5f, Widen = 1f;

    /// <summary>The height the circle flies at when nothing stands in the way: over the cars beside the bay.</summary>
    public const float BaseHeight = 4.5f;

    const float MaxHeight = 14f, HeightStep = 0.5f, MinRadius = 3.5f, MaxRadius = 9f;

    /// <summary>What the circle keeps out of.</summary>
    public IReadOnlyList<CameraBox> Boxes { get; set; } = [];

    (float Radius, float Height)? plan;

    /// <summary>The chosen circle, once the orbit began.</summary>
    public (float Radius, float Height)? Plan => plan;

    /// <summary>One frame round the car at <paramref name="car"/>; the first plans the circle from where the camera is.</summary>
    public void Circle(Vector3 car)
    {
        try
        {
            if (Owner.GetComponent<FollowCamera>() is { Enabled: true } follow) follow.Enabled = false;
            var t = Owner.Transform;
            plan ??= Choose(car, t.Position, Boxes);
            t.Position = Step(car, t.Position, plan.Value, Time.DeltaTime);
            t.LookAt(car);
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    /// <summary>Where the camera is a frame of <paramref name="dt"/> on from <paramref name="camera"/>, going round and onto the circle.</summary>
    public static Vector3 Step(Vector3 car, Vector3 camera, (float Radius, float Height) circle, float dt)
    {
        var offset = camera - car;
        var flat = new Vector2(offset.X, offset.Z);
        float radius = MathF.Max(flat.Length(), 1f);
        if (flat.LengthSquared() < 1e-6f) flat = new Vector2(0, -1);
        float turn = MetresPerSecond * dt / radius;
        float c = MathF.Cos(turn), s = MathF.Sin(turn);
        flat = Vector2.Normalize(new Vector2(flat.X * c - flat.Y * s, flat.X * s + flat.Y * c));
        float next = Transform.MoveTowards(radius, circle.Radius, Widen * dt);
        float height = Transform.MoveTowards(offset.Y, circle.Height, Rise * dt);
        return car + new Vector3(flat.X * next, height, flat.Y * next);
    }

    /// <summary>The circle for a camera starting at <paramref name="start"/>: clear itself, and clear all the way onto it.</summary>
    public static (float Radius, float Height) Choose(Vector3 car, Vector3 start, IReadOnlyList<CameraBox> boxes)
    {
        var flat = new Vector2(start.X - car.X, start.Z - car.Z);
        float from = Math.Clamp(flat.Length(), MinRadius, MaxRadius);
        float[] radii = [from, .. new[] { 5f, 6f, 4f, 7f, 8f, MinRadius, MaxRadius }.OrderBy(r => MathF.Abs(r - from))];
        for (float h = MathF.Max(BaseHeight, start.Y - car.Y); h <= MaxHeight + 1e-3f; h += HeightStep)
            foreach (float r in radii)
                if (CircleClear(car, r, h, boxes) && WayOnClear(car, start, (r, h), boxes)) return (r, h);
        // Nothing clear (a car boxed in by tall stacks): above everything near it.
        float top = boxes.Where(b => Vector2.Distance(b.Centre, new Vector2(car.X, car.Z)) < from + b.Size.Length()).Select(b => b.Top).DefaultIfEmpty(0f).Max();
        return (from, MathF.Max(BaseHeight, top + CameraBox.Margin + 1f));
    }

    /// <summary>Whether the whole circle of <paramref name="radius"/> at <paramref name="height"/> over the car keeps out of every box.</summary>
    public static bool CircleClear(Vector3 car, float radius, float height, IReadOnlyList<CameraBox> boxes)
    {
        for (int deg = 0; deg < 360; deg += 3)
        {
            float a = deg * MathF.PI / 180f;
            if (CameraBox.AnyContains(boxes, car + new Vector3(MathF.Cos(a) * radius, height, MathF.Sin(a) * radius))) return false;
        }
        return true;
    }

    /// <summary>How long the way onto a circle is checked for, in seconds: past any climb or widening the orbit makes.</summary>
    public const float WayOnSeconds = 8f;

    static bool WayOnClear(Vector3 car, Vector3 start, (float Radius, float Height) circle, IReadOnlyList<CameraBox> boxes)
    {
        const float dt = 1f / 20f;
        var p = start;
        // A start the follow camera put next to something is not the orbit's to judge; the way from there is.
        bool outside = !CameraBox.AnyContains(boxes, p);
        for (float t = 0; t < WayOnSeconds; t += dt)
        {
            p = Step(car, p, circle, dt);
            bool inside = CameraBox.AnyContains(boxes, p);
            if (inside && outside) return false;
            if (!inside) outside = true;
        }
        return true;
    }
}
