using System.Numerics;
using Jitter2.Collision;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using Wingcrash.Engine.Core;

namespace Wingcrash.Engine.Physics;

public sealed partial class PhysicsWorld
{
    private readonly List<IDynamicTreeProxy> candidates = [];
    private List<ContactRecord> live = [];
    private List<ContactRecord> found = [];
    private HashSet<long> liveKeys = [];
    private HashSet<long> foundKeys = [];
    private readonly List<ContactEvent> events = [];
    private readonly List<ContactEvent> pendingExits = [];

    /// <summary>Pairs touching after the last step.</summary>
    public int ContactCount => live.Count;

    /// <summary>
    /// Finds this step's touching pairs: trigger pairs by sweeping every collider of every body from
    /// its previous pose to the current one, solid pairs from the solver's contacts of dynamic bodies.
    /// Then turns the difference from the last step into enter, stay and exit events.
    /// </summary>
    private void DetectContacts()
    {
        found.Clear();
        foundKeys.Clear();
        foreach (var rb in bodies)
        {
            var b = rb.Body!;
            var p1 = b.Position;
            var q1 = b.Orientation;
            var p0 = rb.Teleported ? p1 : rb.SweepFromPosition;
            var q0 = rb.Teleported ? q1 : rb.SweepFromOrientation;
            foreach (var c in rb.Colliders)
                FindTriggerContacts(c, rb, p0, q0, p1, q1);
            if (!rb.IsKinematic)
                FindCollisions(b);
        }
        BuildEvents();
    }

    private void FindTriggerContacts(Collider c, Rigidbody rb, JVector p0, JQuaternion q0, JVector p1, JQuaternion q1)
    {
        var shape = c.Shape!;
        shape.CalculateBoundingBox(q0, p0, out var box0);
        shape.CalculateBoundingBox(q1, p1, out var box1);
        JBoundingBox.CreateMerged(box0, box1, out var swept);
        candidates.Clear();
        Tree.Query(candidates, swept);
        var layer = c.GameObject.Layer;
        foreach (var proxy in candidates)
        {
            if (proxy is not ColliderShape otherShape)
                continue;
            var o = otherShape.Collider;
            if (o == c || o.Owner == rb || (!c.IsTrigger && !o.IsTrigger) || !LayersCollide(layer, o.GameObject.Layer))
                continue;
            var key = ContactRecord.MakeKey(c, o, true);
            if (foundKeys.Contains(key))
                continue;
            var ob = otherShape.RigidBody;
            var op1 = ob.Position;
            var oq1 = ob.Orientation;
            var (op0, oq0) = o.Owner is { Teleported: false } orb ? (orb.SweepFromPosition, orb.SweepFromOrientation) : (op1, oq1);
            if (!Touching(shape, p0, q0, p1, q1, otherShape, op0, oq0, op1, oq1))
                continue;
            foundKeys.Add(key);
            found.Add(new ContactRecord(key, c, o, true, rb.GameObject, o.Owner?.GameObject));
        }
    }

    private static bool Touching(ColliderShape a, in JVector pa0, in JQuaternion qa0, in JVector pa1, in JQuaternion qa1,
        ColliderShape b, in JVector pb0, in JQuaternion qb0, in JVector pb1, in JQuaternion qb1)
    {
        if (NarrowPhase.Overlap(a, b, qa1, qb1, pa1, pb1))
            return true;
        var sweepA = pa1 - pa0;
        var sweepB = pb1 - pb0;
        if (sweepA.LengthSquared() + sweepB.LengthSquared() < 1e-8f)
            return false;
        return NarrowPhase.Sweep(a, b, qa0, qb0, pa0, pb0, sweepA, sweepB, out _, out _, out _, out var lambda) && lambda <= 1f;
    }

    private void FindCollisions(RigidBody b)
    {
        foreach (var arbiter in b.Contacts)
        {
            ref var data = ref arbiter.Handle.Data;
            if (data.UsageMask == 0)
                continue;
            if (!byShape.TryGetValue(data.Key.Key1, out var a) || !byShape.TryGetValue(data.Key.Key2, out var o))
                continue;
            var key = ContactRecord.MakeKey(a, o, false);
            if (!foundKeys.Add(key))
                continue;
            found.Add(new ContactRecord(key, a, o, false, a.Owner?.GameObject, o.Owner?.GameObject, arbiter));
        }
    }

    private void BuildEvents()
    {
        events.Clear();
        events.AddRange(pendingExits);
        pendingExits.Clear();
        foreach (var rec in found)
        {
            if (liveKeys.Contains(rec.Key))
            {
                if (rec.IsTrigger)
                    events.Add(new ContactEvent(ContactPhase.Stay, rec, null, null));
                continue;
            }
            if (rec.IsTrigger)
                events.Add(new ContactEvent(ContactPhase.Enter, rec, null, null));
            else
                events.Add(CollisionEnter(rec, rec.Arbiter!));
        }
        foreach (var rec in live)
            if (!foundKeys.Contains(rec.Key))
                events.Add(ExitEvent(rec));
        (live, found) = (found, live);
        (liveKeys, foundKeys) = (foundKeys, liveKeys);
    }

    /// <summary>Ends every contact of a collider that leaves; the exits are delivered at the next step.</summary>
    private void EndContacts(Collider c)
    {
        var kept = 0;
        for (var i = 0; i < live.Count; i++)
        {
            var rec = live[i];
            if (rec.Involves(c))
            {
                liveKeys.Remove(rec.Key);
                pendingExits.Add(ExitEvent(rec));
                continue;
            }
            live[kept++] = rec;
        }
        live.RemoveRange(kept, live.Count - kept);
    }

    private ContactEvent CollisionEnter(ContactRecord rec, Arbiter arbiter)
    {
        var wantA = HasReceivers(rec.A, rec.HostA, ContactHooks.CollisionEnter);
        var wantB = HasReceivers(rec.B, rec.HostB, ContactHooks.CollisionEnter);
        if (!wantA && !wantB)
            return new ContactEvent(ContactPhase.Enter, rec, null, null);
        ref var data = ref arbiter.Handle.Data;
        var origin = arbiter.Body1.Position.ToVector3();
        var count = 0;
        Span<(Vector3 Point, Vector3 Normal)> points = stackalloc (Vector3, Vector3)[4];
        Add(ref count, points, data.UsageMask & ContactData.MaskContact0, data.Contact0, origin);
        Add(ref count, points, data.UsageMask & ContactData.MaskContact1, data.Contact1, origin);
        Add(ref count, points, data.UsageMask & ContactData.MaskContact2, data.Contact2, origin);
        Add(ref count, points, data.UsageMask & ContactData.MaskContact3, data.Contact3, origin);
        var va = VelocityBefore(rec.A);
        var vb = VelocityBefore(rec.B);
        // The solver's normal points from the first body to the second; each side is told it points at itself.
        Collision? forA = wantA ? new Collision(rec.B, vb - va, Points(points[..count], -1f, rec.A, rec.B)) : null;
        Collision? forB = wantB ? new Collision(rec.A, va - vb, Points(points[..count], 1f, rec.B, rec.A)) : null;
        return new ContactEvent(ContactPhase.Enter, rec, forA, forB);
    }

    private static void Add(ref int count, Span<(Vector3, Vector3)> points, uint used, in ContactData.Contact contact, Vector3 origin)
    {
        if (used == 0)
            return;
        points[count++] = (origin + contact.RelativePosition1.ToVector3(), contact.Normal.ToVector3());
    }

    private static ContactPoint[] Points(ReadOnlySpan<(Vector3 Point, Vector3 Normal)> points, float sign, Collider self, Collider other)
    {
        var result = new ContactPoint[points.Length];
        for (var i = 0; i < points.Length; i++)
            result[i] = new ContactPoint(points[i].Point, points[i].Normal * sign, self, other);
        return result;
    }

    private static Vector3 VelocityBefore(Collider c) => c.Owner is { } rb
        ? (rb.IsKinematic ? rb.Velocity : rb.VelocityBeforeStep)
        : Vector3.Zero;

    private static ContactEvent ExitEvent(ContactRecord rec)
    {
        if (rec.IsTrigger)
            return new ContactEvent(ContactPhase.Exit, rec, null, null);
        var va = rec.A.Owner?.Velocity ?? Vector3.Zero;
        var vb = rec.B.Owner?.Velocity ?? Vector3.Zero;
        var forA = HasReceivers(rec.A, rec.HostA, ContactHooks.CollisionExit) ? new Collision(rec.B, vb - va, []) : null;
        var forB = HasReceivers(rec.B, rec.HostB, ContactHooks.CollisionExit) ? new Collision(rec.A, va - vb, []) : null;
        return new ContactEvent(ContactPhase.Exit, rec, forA, forB);
    }
}
