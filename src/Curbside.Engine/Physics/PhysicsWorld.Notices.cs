/*
 * Carries contact and trigger events from the physics step to component handlers. QueueContacts
 * turns the gathered contacts into notices, DeliverNotices empties the queue, and Deliver calls
 * the matching handler on each started, active component of one object. The lists are reused
 * between calls and hold entries only while work is pending.
 */
using System.Numerics;
using Curbside.Engine.Core;

namespace Curbside.Engine.Physics;

// Notices found during a step are queued and handed out after it, in the order found: collisions first,
// then trigger entries, then exits. Each goes to the shape's object and, if different, its body's object.
public sealed partial class PhysicsWorld
{
    enum NoticeKind { Collision, TriggerEntered, TriggerExited }

    /// <summary>
    /// Owners are captured when the notice is made, so a collider that changes body before delivery
    /// still notifies the objects it had then.
    /// </summary>
    readonly record struct Notice(NoticeKind Kind, SceneObject A, SceneObject? BodyA, SceneObject B, SceneObject? BodyB, float Speed, Vector3 Point = default)
    {
        public static Notice Trigger(NoticeKind kind, Collider a, Collider b) =>
            new(kind, a.Owner, a.Attachment?.Owner, b.Owner, b.Attachment?.Owner, 0f);
    }

    readonly List<Notice> notices = [];
    readonly List<Notice> delivering = [];
    readonly List<Component> receivers = [];

    void QueueContacts()
    {
        foreach (var (a, b, speed, point) in contacts)
            notices.Add(new Notice(NoticeKind.Collision, a.Owner, a.Attachment?.Owner, b.Owner, b.Attachment?.Owner, speed, point));
        contacts.Clear();
    }

    void DeliverNotices()
    {
        if (notices.Count == 0) return;
        // Handlers may cause new notices; working from a copy keeps the loop valid and leaves
        // those for the next call.
        delivering.Clear();
        delivering.AddRange(notices);
        notices.Clear();
        foreach (var n in delivering)
        {
            Deliver(n.Kind, n.A, n.B, n.Speed, n.Point);
            // For a wheel shape on a car's body hitting a wall, wheel and car each hear of the
            // wall; the wall hears only of the wheel.
            if (n.BodyA is { } ba && ba != n.A) Deliver(n.Kind, ba, n.B, n.Speed, n.Point);
            Deliver(n.Kind, n.B, n.A, n.Speed, n.Point);
            if (n.BodyB is { } bb && bb != n.B) Deliver(n.Kind, bb, n.A, n.Speed, n.Point);
        }
        delivering.Clear();
    }

    void Deliver(NoticeKind kind, SceneObject to, SceneObject other, float speed, Vector3 point)
    {
        // Checked per delivery, since an earlier handler may have destroyed or deactivated the
        // object.
        if (to.IsDestroyed || !to.ActiveInHierarchy) return;
        receivers.Clear();
        // Copied so that handlers can add or remove components during the loop.
        receivers.AddRange(to.Components);
        foreach (var c in receivers)
        {
            // A handler earlier in the list may have disabled or destroyed this one.
            if (c.State != ComponentState.Started || !c.IsActiveAndEnabled) continue;
            try
            {
                switch (kind)
                {
                    case NoticeKind.Collision: c.OnCollisionEntered(new Collision(other, speed, point)); break;
                    case NoticeKind.TriggerEntered: c.OnTriggerEntered(other); break;
                    default: c.OnTriggerExited(other); break;
                }
            }
            catch (Exception e)
            {
                // A throwing handler is reported and the remaining components still get their
                // call.
                Engine.ReportError(c, kind switch
                {
                    NoticeKind.Collision => nameof(Component.OnCollisionEntered),
                    NoticeKind.TriggerEntered => nameof(Component.OnTriggerEntered),
                    _ => nameof(Component.OnTriggerExited),
                }, e);
            }
        }
        receivers.Clear();
    }
}
