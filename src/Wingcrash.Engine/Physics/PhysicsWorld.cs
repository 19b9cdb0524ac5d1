using System.Numerics;
using Jitter2.Collision;
using Wingcrash.Engine.Core;

namespace Wingcrash.Engine.Physics;

/// <summary>
/// The physics of one world, over the Jitter2 solver (stepped single-threaded in the fixed step).
/// Each step: transforms of static and kinematic colliders are pushed to the solver, dynamic bodies
/// are stepped and their poses written back, then contacts are found and their events delivered.
/// Trigger contacts are found by the engine, not the solver: every collider of a body is swept from
/// its pose at the previous step to the current one, so fast movers never skip a thin trigger or wall.
/// A body that jumps farther than <see cref="TeleportDistance"/> in one step is taken as placed, not moved.
/// </summary>
public sealed partial class PhysicsWorld : WorldSystem
{
    /// <summary>Moves longer than this in one step are placements: no sweep, no push.</summary>
    public const float TeleportDistance = 100f;

    private readonly Jitter2.World solver = new();
    private readonly uint[] layerMasks = new uint[32];

    public PhysicsWorld()
    {
        Array.Fill(layerMasks, uint.MaxValue);
        var filter = new ContactFilter(this);
        solver.BroadPhaseFilter = filter;
        solver.NarrowPhaseFilter = filter;
        solver.Gravity = new Vector3(0f, -9.81f, 0f).ToJ();
        rayPre = AcceptProxy;
        sweepPre = AcceptProxy;
        layerChanged = OnLayerChanged;
        // Four substeps keep stacked impacts from gaining energy through position correction.
        solver.SubstepCount = 4;
    }

    public Vector3 Gravity
    {
        get => solver.Gravity.ToVector3();
        set => solver.Gravity = value.ToJ();
    }

    /// <summary>Solver substeps per physics step (4 unless changed); more settles stacks better.</summary>
    public int SubstepCount
    {
        get => solver.SubstepCount;
        set => solver.SubstepCount = value;
    }

    /// <summary>Bodies at rest for about a second sleep until something touches them (on unless changed).</summary>
    public bool AllowSleeping
    {
        get => solver.AllowDeactivation;
        set => solver.AllowDeactivation = value;
    }

    internal DynamicTree Tree => solver.DynamicTree;

    /// <summary>Number of colliders taking part.</summary>
    public int ColliderCount => colliders.Count;

    public int BodyCount => bodies.Count;

    public void IgnoreLayerCollision(int layerA, int layerB, bool ignore = true)
    {
        CheckLayer(layerA);
        CheckLayer(layerB);
        if (ignore)
        {
            layerMasks[layerA] &= ~(1u << layerB);
            layerMasks[layerB] &= ~(1u << layerA);
        }
        else
        {
            layerMasks[layerA] |= 1u << layerB;
            layerMasks[layerB] |= 1u << layerA;
        }
        // Contacts the solver already holds between those layers would otherwise linger until they part.
        foreach (var rb in bodies)
            rb.Body?.ClearContactCache();
    }

    public bool GetIgnoreLayerCollision(int layerA, int layerB)
    {
        CheckLayer(layerA);
        CheckLayer(layerB);
        return !LayersCollide(layerA, layerB);
    }

    internal bool LayersCollide(int layerA, int layerB) => (layerMasks[layerA] & (1u << layerB)) != 0;

    public override void FixedStep(float dt)
    {
        SyncTransforms();
        PrepareBodies(dt);
        solver.Step(dt, false);
        FinishBodies();
        DetectContacts();
        EndStepPoses();
        DispatchEvents();
    }

    public override void OnObjectReparented(GameObject go)
    {
        if (colliders.Count == 0 && bodies.Count == 0)
            return;
        var root = go.Transform;
        var depthChanged = false;
        foreach (var rb in bodies)
        {
            if (!rb.Transform.IsChildOf(root))
                continue;
            rb.Depth = DepthOf(rb.Transform);
            depthChanged = true;
        }
        if (depthChanged)
            bodies.Sort(static (a, b) => a.Depth.CompareTo(b.Depth));
        ReassignUnder(root);
    }

    protected override void OnAttached()
    {
        // Objects that exist before physics is added join now: bodies first so colliders find them.
        var found = new List<Component>();
        foreach (var root in World.Roots)
            root.CollectInChildren(found, includeInactive: false);
        foreach (var c in found)
            if (c is Rigidbody rb && rb.awoken)
                AddBody(rb);
        foreach (var c in found)
            if (c is Collider col && col.awoken && col.Enabled)
                AddCollider(col);
    }

    private static void CheckLayer(int layer)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(layer);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(layer, 31);
    }

    private static int DepthOf(Transform t)
    {
        var depth = 0;
        for (var p = t.Parent; p is not null; p = p.Parent)
            depth++;
        return depth;
    }
}
