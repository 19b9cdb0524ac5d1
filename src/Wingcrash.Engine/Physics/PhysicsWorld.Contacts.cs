using System.Numerics;
using Jitter2.Collision;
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
    private readonly Dictionary<long, SolidHit> solidHits = [];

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
        }
        FindCollisions();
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
            // A contact already under way ends as soon as the shapes part; only a new one may be caught by the sweep.
            if (!Touching(shape, p0, q0, p1, q1, otherShape, op0, oq0, op1, oq1, sweep: !liveKeys.Contains(key)))
                continue;
            foundKeys.Add(key);
            found.Add(new ContactRecord(key, c, o, true, rb.GameObject, o.Owner?.GameObject));
        }
    }

    private static bool Touching(ColliderShape a, in JVector pa0, in JQuaternion qa0, in JVector pa1, in JQuaternion qa1,
        ColliderShape b, in JVector pb0, in JQuaternion qb0, in JVector pb1, in JQuaternion qb1, bool sweep)
    {
        if (NarrowPhase.Overlap(a, b, qa1, qb1, pa1, pb1))
            return true;
        if (!sweep)
            return false;
        var sweepA = pa1 - pa0;
        var sweepB = pb1 - pb0;
        if (sweepA.LengthSquared() + sweepB.LengthSquared() < 1e-8f)
            return false;
        return NarrowPhase.Sweep(a, b, qa0, qb0, pa0, pb0, sweepA, sweepB, out _, out _, out _, out var lambda) && lambda <= 1f;
    }

    /// <summary>
    /// Solid pairs the solver touched this step, plus those it skipped because every body in them sleeps
    /// (a box resting on the ground keeps its contact while asleep).
    /// </summary>
    private void FindCollisions()
    {
        foreach (var (key, hit) in solidHits)
        {
            if (hit.A.System != this || hit.B.System != this || !foundKeys.Add(key))
                continue;
            found.Add(new ContactRecord(key, hit.A, hit.B, false, hit.A.Owner?.GameObject, hit.B.Owner?.GameObject, hit));
        }
        solidHits.Clear();
        foreach (var rec in live)
        {
            if (rec.IsTrigger || foundKeys.Contains(rec.Key) || rec.A.IsTrigger || rec.B.IsTrigger || Awake(rec.A) || Awake(rec.B))
                continue;
            foundKeys.Add(rec.Key);
            found.Add(rec);
        }
    }

    private static bool Awake(Collider c) => c.Owner?.Body is { IsActive: true };

    /// <summary>Called by the solver for each solid pair it finds touching.</summary>
    internal void NoteSolidContact(Collider a, Collider b, Vector3 point, Vector3 normal)
    {
        var key = ContactRecord.MakeKey(a, b, false);
        solidHits.TryAdd(key, new SolidHit(a, b, point, normal));
    }

    private void BuildEvents()
    {
        events.Clear();
        events.AddRange(pendingExits);
        pendingExits.Clear();
        // Exits first, so a contact that changes kind (trigger made solid) ends before its successor starts.
        foreach (var rec in live)
            if (!foundKeys.Contains(rec.Key))
                events.Add(ExitEvent(rec));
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
                events.Add(CollisionEnter(rec));
        }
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

    private static ContactEvent CollisionEnter(ContactRecord rec)
    {
        var wantA = HasReceivers(rec.A, rec.HostA, ContactHooks.CollisionEnter);
        var wantB = HasReceivers(rec.B, rec.HostB, ContactHooks.CollisionEnter);
        if ((!wantA && !wantB) || rec.Hit is not { } hit)
            return new ContactEvent(ContactPhase.Enter, rec, null, null);
        var va = VelocityBefore(rec.A);
        var vb = VelocityBefore(rec.B);
        // The solver's normal points from A to B; each side is told it points at itself.
        var forA = wantA ? new Collision(rec.B, vb - va, [new ContactPoint(hit.Point, -hit.Normal, rec.A, rec.B)]) : null;
        var forB = wantB ? new Collision(rec.A, va - vb, [new ContactPoint(hit.Point, hit.Normal, rec.B, rec.A)]) : null;
        return new ContactEvent(ContactPhase.Enter, rec, forA, forB);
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
