/*
 * Answers which colliders a sphere touches and what a ray or moving sphere hits first. Queries run
 * SyncTransforms before searching, so transforms set since the last step count. OverlapSphere
 * measures broad-phase candidates itself, while the two casts give the solver's tree a filter that
 * reads its settings from fields. Accepts applies one layer and trigger rule to all three.
 */
using System.Numerics;
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Wingcrash.Engine.Physics;

public sealed partial class PhysicsWorld
{
    private readonly DynamicTree.RayCastFilterPre rayPre;
    private readonly DynamicTree.SweepCastFilterPre sweepPre;
    /// <summary>
    /// The tree passes the filter nothing but a proxy, so a cast stores its mask and trigger choice
    /// here just before the call. Two casts on one world must not overlap in time.
    /// </summary>
    private int queryMask;
    private bool queryTriggers;

    /// <summary>Colliders touching the sphere, in the order the broad phase yields them (stable for a given world).</summary>
    public Collider[] OverlapSphere(Vector3 center, float radius, int layerMask = Physics.AllLayers, bool includeTriggers = true)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(radius);
        SyncTransforms();
        var r = new JVector(radius);
        var c = center.ToJ();
        candidates.Clear();
        Tree.Query(candidates, new JBoundingBox(c - r, c + r));
        var result = new List<Collider>();
        foreach (var proxy in candidates)
        {
            if (proxy is not ColliderShape shape)
                continue;
            var col = shape.Collider;
            if (!Accepts(col, layerMask, includeTriggers))
                continue;
            // The box query also yields colliders near its corners: with radius 1 and a closest
            // point 0.9 away on two axes, the squared distance 1.62 exceeds 1 and the collider is
            // left out.
            if (Vector3.DistanceSquared(col.ClosestPoint(center), center) <= radius * radius)
                result.Add(col);
        }
        return [.. result];
    }

    /// <summary>The nearest collider along the ray within <paramref name="maxDistance"/>.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.MaxValue,
        int layerMask = Physics.AllLayers, bool includeTriggers = true)
    {
        hit = default;
        if (direction.LengthSquared() < 1e-12f)
            return false;
        SyncTransforms();
        // A unit direction makes lambda a world distance: direction (0, 0, 5) and a surface 3 away
        // give 3, not 0.6.
        var dir = Vector3.Normalize(direction);
        queryMask = layerMask;
        queryTriggers = includeTriggers;
        if (!Tree.RayCast(origin.ToJ(), dir.ToJ(), maxDistance, rayPre, null, out var proxy, out var normal, out var lambda)
            || proxy is not ColliderShape shape)
            return false;
        hit = new RaycastHit(origin + dir * lambda, normal.ToVector3(), lambda, shape.Collider);
        return true;
    }

    /// <summary>The first collider a sphere moved along the ray touches; a sphere that starts touching hits at distance 0.</summary>
    public bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hit, float maxDistance = float.MaxValue,
        int layerMask = Physics.AllLayers, bool includeTriggers = true)
    {
        hit = default;
        if (direction.LengthSquared() < 1e-12f)
            return false;
        SyncTransforms();
        var dir = Vector3.Normalize(direction);
        queryMask = layerMask;
        queryTriggers = includeTriggers;
        var o = origin.ToJ();
        var d = dir.ToJ();
        if (!Tree.SweepCastSphere(radius, o, d, maxDistance, sweepPre, null, out var proxy, out _, out var pointB, out var normal, out var lambda)
            || proxy is not ColliderShape shape)
            return false;
        hit = new RaycastHit(pointB.ToVector3(), normal.ToVector3(), lambda, shape.Collider);
        return true;
    }

    private bool AcceptProxy(IDynamicTreeProxy proxy) => proxy is ColliderShape s && Accepts(s.Collider, queryMask, queryTriggers);

    /// <summary>
    /// Layer 3 has bit value 8, so mask 8 accepts that layer alone and mask 0 accepts nothing.
    /// </summary>
    private static bool Accepts(Collider c, int layerMask, bool includeTriggers) =>
        (layerMask & (1 << c.GameObject.Layer)) != 0 && (includeTriggers || !c.IsTrigger);
}
