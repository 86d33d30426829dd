using nkast.Aether.Physics2D.Dynamics;
using ATransform = nkast.Aether.Physics2D.Common.Transform;

namespace Curbside.Engine.Physics;

// Trigger volumes. Overlap is tested shape against shape after every step rather than taken from the
// solver's sensor events: the solver drops every contact of a body that turns kinematic and never pairs
// kinematic with static, so a car frozen inside a parking spot would seem to leave it. Here "inside" means
// the shapes overlap, whatever the bodies' kinds. A pair counts when at least one side has a body
// (two standalone shapes never report, like two walls).
public sealed partial class PhysicsWorld
{
    readonly record struct TriggerPair(Collider A, Collider B)
    {
        public long Key => ((long)Math.Min(A.Id, B.Id) << 32) | (uint)Math.Max(A.Id, B.Id);
    }

    List<TriggerPair> inside = [];
    List<TriggerPair> insideNext = [];
    HashSet<long> insideKeys = [];
    HashSet<long> insideNextKeys = [];
    readonly QueryReportFixtureDelegate triggerQuery;
    Collider? scanning;

    /// <summary>True while <paramref name="a"/> and <paramref name="b"/> overlap as of the last step and one of them is a trigger.</summary>
    public bool AreTouchingTrigger(Collider a, Collider b) =>
        insideKeys.Contains(new TriggerPair(a, b).Key);

    // Set whenever a shape is built or taken out: a sleeping body's overlaps may have changed under it.
    bool shapesChanged = true;

    void ScanTriggers()
    {
        insideNext.Clear();
        insideNextKeys.Clear();
        // A body asleep has not moved, so while no shape changed its pairs stand as they were.
        bool carry = !shapesChanged;
        shapesChanged = false;
        if (carry)
            foreach (var p in inside)
                if (Asleep(p.A) && Asleep(p.B) && insideNextKeys.Add(p.Key)) insideNext.Add(p);
        // Only shapes of bodies can start a pair, and they are few: query from them, not from every volume.
        foreach (var pb in bodies)
            foreach (var c in pb.Colliders)
            {
                if (carry && pb.Body is { Awake: false }) continue;
                if (c.Fixture is not { } f) continue;
                scanning = c;
                // The fixture's own AABB lags behind a moving body; take the shape where it is now.
                f.Body.GetTransform(out ATransform xf);
                f.Shape.ComputeAABB(out var box, ref xf, 0);
                world.QueryAABB(triggerQuery, ref box);
            }
        scanning = null;

        foreach (var p in insideNext)
            if (!insideKeys.Contains(p.Key)) notices.Add(Notice.Trigger(NoticeKind.TriggerEntered, p.A, p.B));
        foreach (var p in inside)
            if (!insideNextKeys.Contains(p.Key)) notices.Add(Notice.Trigger(NoticeKind.TriggerExited, p.A, p.B));

        (inside, insideNext) = (insideNext, inside);
        (insideKeys, insideNextKeys) = (insideNextKeys, insideKeys);
    }

    /// <summary>A standalone shape in the world, or one on a sleeping body.</summary>
    static bool Asleep(Collider c) => c.Fixture is not null && c.Attachment?.Body is not { Awake: true };

    bool TriggerQueryCallback(Fixture f)
    {
        var mine = scanning!;
        if (f.Tag is not Collider other || other == mine || other.Fixture != f) return true;
        if (!mine.IsTrigger && !other.IsTrigger) return true;
        if (other.Attachment == mine.Attachment) return true;
        // The volume comes first: the trigger, or the older of two triggers.
        var pair = other.IsTrigger && (!mine.IsTrigger || other.Id < mine.Id) ? new TriggerPair(other, mine) : new TriggerPair(mine, other);
        if (insideNextKeys.Contains(pair.Key)) return true;
        mine.Fixture!.Body.GetTransform(out ATransform xa);
        f.Body.GetTransform(out ATransform xb);
        if (!Overlaps(mine.Proxy, xa, other.Proxy, xb)) return true;
        insideNextKeys.Add(pair.Key);
        insideNext.Add(pair);
        return true;
    }
}
