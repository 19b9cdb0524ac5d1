using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Wingcrash.Engine.Physics;

/// <summary>
/// Keeps triggers and ignored layer pairs out of the solver (trigger overlaps are found by the engine
/// itself) and reports the solid pairs the solver finds touching, for collision events.
/// </summary>
internal sealed class ContactFilter(PhysicsWorld world) : IBroadPhaseFilter, INarrowPhaseFilter
{
    /// <summary>Separation still counted as touching: resting contacts hover about this close.</summary>
    private const float TouchSlop = 0.01f;

    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is not ColliderShape a || proxyB is not ColliderShape b)
            return true;
        var ca = a.Collider;
        var cb = b.Collider;
        return !ca.IsTrigger && !cb.IsTrigger && world.LayersCollide(ca.GameObject.Layer, cb.GameObject.Layer);
    }

    public bool Filter(RigidBodyShape shapeA, RigidBodyShape shapeB, ref JVector pointA, ref JVector pointB, ref JVector normal, ref float penetration)
    {
        if (penetration >= -TouchSlop && shapeA is ColliderShape a && shapeB is ColliderShape b)
            world.NoteSolidContact(a.Collider, b.Collider, ((pointA + pointB) * 0.5f).ToVector3(), normal.ToVector3());
        return true;
    }
}
