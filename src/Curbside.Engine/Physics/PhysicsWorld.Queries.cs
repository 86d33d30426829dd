using System.Numerics;
using Curbside.Engine.Core;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using ACollision = nkast.Aether.Physics2D.Collision.Collision;
using ATransform = nkast.Aether.Physics2D.Common.Transform;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using PolygonTools = nkast.Aether.Physics2D.Common.PolygonTools;

namespace Curbside.Engine.Physics;

// Ray casts and overlap queries for planners and the autopilot. They see shapes as of the latest step or
// sync (once per frame by themselves); objects moved since within the same frame need SyncTransforms().
public sealed partial class PhysicsWorld
{
    readonly RayCastReportFixtureDelegate rayCallback;
    readonly QueryReportFixtureDelegate pointQuery;
    readonly QueryReportFixtureDelegate boxQuery;
    readonly List<Collider> found = [];
    Func<Collider, bool>? rayFilter;
    Collider? rayBest;
    float rayBestFraction;
    AVector2 rayPoint, rayNormal;
    AVector2 queryPoint;
    // Query boxes by size: planners and cameras ask with a few sizes over and over.
    readonly Dictionary<Vector2, (PolygonShape Shape, DistanceProxy Proxy)> queryBoxes = [];
    readonly List<Collider> checkResults = [];
    (PolygonShape Shape, DistanceProxy Proxy) queryBox;
    ATransform queryBoxXf;
    bool queryTriggers;

    /// <summary>
    /// The nearest solid shape along a ray in the ground plane (triggers ignored), within <paramref name="maxDistance"/>.
    /// <paramref name="ignore"/> skips shapes for which it returns true (say, the caster's own car).
    /// </summary>
    public bool RayCast(Vector3 origin, Vector3 direction, float maxDistance, out RayHit hit, Func<Collider, bool>? ignore = null)
    {
        hit = default;
        var dir = PlaneMath.Flatten(direction);
        if (dir.LengthSquared() < 1e-12f || !(maxDistance > 0)) return false;
        dir = Vector2.Normalize(dir);
        Refresh(force: false);
        var from = PlaneMath.ToPhysics(origin);
        var to = from + PlaneMath.ToPhysics(dir * maxDistance);
        rayFilter = ignore;
        rayBest = null;
        rayBestFraction = float.MaxValue;
        world.RayCast(rayCallback, from, to);
        rayFilter = null;
        if (rayBest is null) return false;
        hit = new RayHit(rayBest, new Vector3(rayPoint.X, origin.Y, rayPoint.Y), new Vector3(rayNormal.X, 0f, rayNormal.Y),
            rayBestFraction * maxDistance);
        rayBest = null;
        return true;
    }

    float RayCallback(Fixture f, AVector2 point, AVector2 normal, float fraction)
    {
        // Hits come in no particular order; skipped ones return −1, the rest clip the ray.
        if (f.Tag is not Collider c || c.IsTrigger || c.Fixture != f) return -1f;
        if (rayFilter is not null && rayFilter(c)) return -1f;
        if (fraction < rayBestFraction)
        {
            rayBestFraction = fraction;
            rayBest = c;
            rayPoint = point;
            rayNormal = normal;
        }
        return fraction;
    }

    /// <summary>
    /// True when a solid shape's bounds may reach into the ground-plane rectangle from <paramref name="min"/> to
    /// <paramref name="max"/> (x and z): one cheap look before many rays cast inside it. Shapes for which
    /// <paramref name="ignore"/> returns true do not count. False means no ray inside the rectangle can hit anything.
    /// </summary>
    public bool AnySolidNear(Vector3 min, Vector3 max, Func<Collider, bool>? ignore = null)
    {
        Refresh(force: false);
        var a = PlaneMath.ToPhysics(min);
        var b = PlaneMath.ToPhysics(max);
        var box = new AABB(new AVector2(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y)), new AVector2(MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y)));
        rayFilter = ignore;
        nearFound = false;
        world.QueryAABB(nearQuery, ref box);
        rayFilter = null;
        return nearFound;
    }

    readonly QueryReportFixtureDelegate nearQuery;
    bool nearFound;

    bool NearQueryCallback(Fixture f)
    {
        if (f.Tag is not Collider c || c.IsTrigger || c.Fixture != f) return true;
        if (rayFilter is not null && rayFilter(c)) return true;
        nearFound = true;
        return false;
    }

    /// <summary>Shapes that contain a ground-plane point, in creation order; triggers only when asked.</summary>
    public int OverlapPoint(Vector3 point, List<Collider> results, bool includeTriggers = false)
    {
        Refresh(force: false);
        results.Clear();
        queryPoint = PlaneMath.ToPhysics(point);
        queryTriggers = includeTriggers;
        var box = new AABB(queryPoint - new AVector2(1e-3f), queryPoint + new AVector2(1e-3f));
        found.Clear();
        world.QueryAABB(pointQuery, ref box);
        return Collect(results);
    }

    bool PointQueryCallback(Fixture f)
    {
        if (f.Tag is Collider c && c.Fixture == f && (queryTriggers || !c.IsTrigger) && f.TestPoint(ref queryPoint) && !found.Contains(c))
            found.Add(c);
        return true;
    }

    /// <summary>Shapes that overlap a box of <paramref name="size"/> (x by z) at <paramref name="centre"/>, turned by <paramref name="yawDegrees"/>.</summary>
    public int OverlapBox(Vector3 centre, Vector2 size, float yawDegrees, List<Collider> results, bool includeTriggers = false)
    {
        if (!(size.X > 0 && size.Y > 0)) throw new ArgumentOutOfRangeException(nameof(size), $"A query box needs a positive size, not {size}.");
        Refresh(force: false);
        results.Clear();
        if (!queryBoxes.TryGetValue(size, out queryBox))
        {
            if (queryBoxes.Count >= 64) queryBoxes.Clear();
            var shape = new PolygonShape(PolygonTools.CreateRectangle(size.X / 2f, size.Y / 2f), 0f);
            queryBox = (shape, new DistanceProxy(shape, 0));
            queryBoxes[size] = queryBox;
        }
        queryBoxXf = new ATransform(PlaneMath.ToPhysics(centre), PlaneMath.ToPhysicsAngle(yawDegrees));
        queryTriggers = includeTriggers;
        queryBox.Shape.ComputeAABB(out var box, ref queryBoxXf, 0);
        found.Clear();
        world.QueryAABB(boxQuery, ref box);
        return Collect(results);
    }

    /// <summary>True when any solid shape (or trigger, when asked) overlaps the box.</summary>
    public bool CheckBox(Vector3 centre, Vector2 size, float yawDegrees, bool includeTriggers = false, Func<Collider, bool>? ignore = null)
    {
        OverlapBox(centre, size, yawDegrees, checkResults, includeTriggers);
        foreach (var c in checkResults)
            if (ignore is null || !ignore(c))
            {
                checkResults.Clear();
                return true;
            }
        checkResults.Clear();
        return false;
    }

    bool BoxQueryCallback(Fixture f)
    {
        if (f.Tag is not Collider c || c.Fixture != f || (!queryTriggers && c.IsTrigger) || found.Contains(c)) return true;
        f.Body.GetTransform(out ATransform xf);
        if (Overlaps(queryBox.Proxy, queryBoxXf, c.Proxy, xf)) found.Add(c);
        return true;
    }

    int Collect(List<Collider> results)
    {
        found.Sort(static (a, b) => a.Id.CompareTo(b.Id));
        results.AddRange(found);
        found.Clear();
        return results.Count;
    }

    /// <summary>True when <paramref name="o"/> is <paramref name="root"/> or one of its descendants.</summary>
    public static bool IsWithin(SceneObject o, SceneObject root)
    {
        for (var x = o; x is not null; x = x.Parent)
            if (x == root) return true;
        return false;
    }
}
