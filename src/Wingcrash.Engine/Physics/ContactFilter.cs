using Jitter2.Collision;

namespace Wingcrash.Engine.Physics;

/// <summary>Keeps triggers and ignored layer pairs out of the solver; trigger overlaps are found by the engine itself.</summary>
internal sealed class ContactFilter(PhysicsWorld world) : IBroadPhaseFilter
{
    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is not ColliderShape a || proxyB is not ColliderShape b)
            return true;
        var ca = a.Collider;
        var cb = b.Collider;
        return !ca.IsTrigger && !cb.IsTrigger && world.LayersCollide(ca.GameObject.Layer, cb.GameObject.Layer);
    }
}
