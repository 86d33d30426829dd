using nkast.Aether.Physics2D.Dynamics;
using ACollision = nkast.Aether.Physics2D.Collision.Collision;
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

    void ScanTriggers()
    {
        insideNext.Clear();
        insideNextKeys.Clear();
        foreach (var c in colliders)
        {
            if (!c.IsTrigger || c.Fixture is not { } f) continue;
            scanning = c;
            f.GetAABB(out var box, 0);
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

    bool TriggerQueryCallback(Fixture f)
    {
        var volume = scanning!;
        if (f.Tag is not Collider other || other == volume || other.Fixture != f) return true;
        if (other.Attachment is null && volume.Attachment is null) return true;
        if (other.Attachment is not null && other.Attachment == volume.Attachment) return true;
        var pair = new TriggerPair(volume, other);
        if (insideNextKeys.Contains(pair.Key)) return true;
        volume.Fixture!.Body.GetTransform(out ATransform xa);
        f.Body.GetTransform(out ATransform xb);
        if (!ACollision.TestOverlap(volume.Fixture.Shape, 0, f.Shape, 0, ref xa, ref xb)) return true;
        insideNextKeys.Add(pair.Key);
        insideNext.Add(pair);
        return true;
    }
}
