/*
 * Keeps the solver's bodies and shapes in line with the registered Rigidbody and Collider
 * components. A placed collider has one solver shape, hosted by its nearest registered body or,
 * without one, by a static body of its own. Changes of owner go through SetOwner, which detaches
 * the shape, moves the collider between bodies and normally calls Place to build a new shape.
 * Shapes are added and removed without touching mass, so UpdateMass has to follow.
 */
using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using Wingcrash.Engine.Core;

namespace Wingcrash.Engine.Physics;

public sealed partial class PhysicsWorld
{
    private readonly List<Collider> colliders = [];
    /// <summary>
    /// Sorted by Depth, parents first: FinishBodies writes poses in this order, so a parent's move
    /// cannot displace a child body already written.
    /// </summary>
    private readonly List<Rigidbody> bodies = [];
    private readonly Dictionary<ulong, Collider> byShape = [];
    private readonly Action<GameObject> layerChanged;

    /// <summary>The nearest body on the collider's object or a parent; registered bodies only once physics runs.</summary>
    internal static Rigidbody? FindOwner(Collider c, Rigidbody? except = null)
    {
        // A collider outside a world may find a body that has no solver body yet. AddCollider sets
        // System before searching, so there such bodies are passed over; AddBody claims the
        // collider later through ReassignUnder.
        var registeredOnly = c.System is not null;
        for (var t = c.Transform; t is not null; t = t.Parent)
        {
            foreach (var comp in t.GameObject.Components)
            {
                if (comp is Rigidbody rb && rb != except && !rb.destroyed && (!registeredOnly || rb.Body is not null))
                    return rb;
            }
        }
        return null;
    }

    internal void AddCollider(Collider c)
    {
        if (c.System is not null)
            return;
        c.System = this;
        colliders.Add(c);
        c.GameObject.LayerChanged += layerChanged;
        SetOwner(c, FindOwner(c));
    }

    internal void RemoveCollider(Collider c)
    {
        if (c.System != this)
            return;
        SetOwner(c, null, place: false);
        c.System = null;
        colliders.Remove(c);
        c.GameObject.LayerChanged -= layerChanged;
        EndContacts(c);
    }

    /// <summary>Shape, centre or trigger flag changed: rebuilt so the solver drops contacts it no longer should hold.</summary>
    internal void ColliderChanged(Collider c)
    {
        if (c.System != this)
            return;
        Place(c);
        UpdateMass(c.Owner);
    }

    internal void AddBody(Rigidbody rb)
    {
        if (rb.Body is not null)
            return;
        var b = solver.CreateRigidBody();
        b.Tag = rb;
        b.Position = rb.Transform.Position.ToJ();
        b.Orientation = rb.Transform.Rotation.ToJ();
        rb.System = this;
        rb.Body = b;
        rb.SyncedVersion = rb.Transform.Version;
        // Starting the sweep at the current pose keeps the first step from seeing a move from the
        // origin.
        rb.SweepFromPosition = b.Position;
        rb.SweepFromOrientation = b.Orientation;
        rb.Depth = DepthOf(rb.Transform);
        // Inserts after the last body of equal or smaller depth: with depths 0, 1, 1, 2 a new
        // depth 1 goes to index 3. With no such body, -1 + 1 gives index 0.
        var at = bodies.FindLastIndex(x => x.Depth <= rb.Depth) + 1;
        bodies.Insert(at, rb);
        ApplySettings(rb);
        // Needs rb.Body set, since FindOwner skips registered colliders' candidates without one.
        // Colliders with a nearer body keep it.
        ReassignUnder(rb.Transform);
        UpdateMass(rb);
        if (!rb.IsKinematic)
        {
            b.Velocity = rb.Velocity.ToJ();
            b.AngularVelocity = rb.AngularVelocity.ToJ();
        }
    }

    internal void RemoveBody(Rigidbody rb)
    {
        if (rb.Body is not { } b)
            return;
        var velocity = b.Velocity.ToVector3();
        var angular = b.AngularVelocity.ToVector3();
        // Copied because SetOwner removes from rb.Colliders during the loop, and because the list
        // is needed again to find new owners once the body is gone.
        var carried = rb.Colliders.ToArray();
        foreach (var c in carried)
            SetOwner(c, null, place: false);
        solver.Remove(b);
        rb.Body = null;
        rb.System = null;
        bodies.Remove(rb);
        rb.Velocity = velocity;
        rb.AngularVelocity = angular;
        foreach (var c in carried)
            SetOwner(c, FindOwner(c, rb));
    }

    internal void BodyChanged(Rigidbody rb)
    {
        if (rb.Body is null)
            return;
        ApplySettings(rb);
        UpdateMass(rb);
    }

    private static void ApplySettings(Rigidbody rb)
    {
        var b = rb.Body!;
        var motion = rb.IsKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        if (b.MotionType != motion)
        {
            b.MotionType = motion;
            if (motion == MotionType.Kinematic)
            {
                // PrepareBodies derives a kinematic body's velocity from its transform's movement,
                // so momentum from its dynamic time must not linger.
                b.Velocity = JVector.Zero;
                b.AngularVelocity = JVector.Zero;
            }
        }
        b.AffectedByGravity = rb.UseGravity && !rb.IsKinematic;
        b.EnableCcd = !rb.IsKinematic && rb.CollisionDetectionMode != CollisionDetectionMode.Discrete;
        b.SetActivationState(true);
    }

    private static void UpdateMass(Rigidbody? rb)
    {
        if (rb?.Body is not { } b || rb.IsKinematic)
            return;
        if (b.Shapes.Count > 0)
        {
            b.SetMassInertia(rb.Mass);
        }
        else
        {
            // A body without colliders still needs a finite inertia: that of a unit ball of its mass.
            var i = 0.1f * rb.Mass;
            // The factor is 2/5 of 0.5 squared, a ball of diameter 1: mass 10 gives 1 on each
            // axis.
            b.SetMassInertia(new JSymmetricMatrix(i, 0, 0, i, 0, i), rb.Mass, false);
        }
    }

    /// <summary>Gives every registered collider under <paramref name="root"/> to its nearest body.</summary>
    private void ReassignUnder(Transform root)
    {
        for (var i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (!c.Transform.IsChildOf(root))
                continue;
            var owner = FindOwner(c);
            if (owner != c.Owner)
                SetOwner(c, owner);
        }
    }

    private void SetOwner(Collider c, Rigidbody? owner, bool place = true)
    {
        // Detaching comes first so that UpdateMass(old) computes the old body's inertia without
        // this shape.
        Detach(c);
        var old = c.Owner;
        if (old is not null)
        {
            old.Colliders.Remove(c);
            UpdateMass(old);
        }
        c.Owner = owner;
        owner?.Colliders.Add(c);
        if (!place)
            return;
        Place(c);
        UpdateMass(owner);
    }

    /// <summary>(Re)builds the collider's solver shape on its host: its body, or a static body of its own.</summary>
    private void Place(Collider c)
    {
        Detach(c);
        var t = c.Transform;
        var scale = c.WorldScale;
        var worldCenter = c.WorldCenter;
        var worldRotation = t.Rotation * c.PrimitiveRotation;
        RigidBody host;
        Vector3 localPosition;
        Quaternion localRotation;
        if (c.Owner?.Body is { } body)
        {
            host = body;
            var bt = c.Owner.Transform;
            // Undoes the body's rotation to get its local frame: a body turned 90 degrees about Y
            // with the collider's centre 2 along world Z from it gets the local position (-2, 0,
            // 0).
            var inv = Quaternion.Inverse(bt.Rotation);
            localPosition = Vector3.Transform(worldCenter - bt.Position, inv);
            localRotation = inv * worldRotation;
        }
        else
        {
            host = solver.CreateRigidBody();
            host.MotionType = MotionType.Static;
            // The host carries the whole world pose and the shape sits at its origin, so
            // SyncCollider can move the collider by setting the host's pose, without a rebuild.
            host.Position = worldCenter.ToJ();
            host.Orientation = worldRotation.ToJ();
            c.StaticBody = host;
            localPosition = Vector3.Zero;
            localRotation = Quaternion.Identity;
        }
        var shape = new ColliderShape(c, c.CreatePrimitive(scale), localPosition.ToJ(), JMatrix.CreateFromQuaternion(localRotation.ToJ()));
        host.AddShape(shape, MassInertiaUpdateMode.Preserve);
        c.Shape = shape;
        // SyncCollider compares against these two: an unchanged version means no work, a changed
        // scale means a rebuild.
        c.BuiltScale = scale;
        c.SyncedVersion = t.Version;
        byShape[shape.ShapeId] = c;
    }

    private void Detach(Collider c)
    {
        // Without a shape there is nothing to undo, so SetOwner and then Place may both call this.
        if (c.Shape is not { } shape)
            return;
        byShape.Remove(shape.ShapeId);
        // A static host exists for this one shape and goes with it; a Rigidbody's solver body
        // stays and loses just the shape.
        if (c.StaticBody is { } sb)
            solver.Remove(sb);
        else
            shape.RigidBody?.RemoveShape(shape, MassInertiaUpdateMode.Preserve);
        c.StaticBody = null;
        c.Shape = null;
    }

    private void OnLayerChanged(GameObject go)
    {
        foreach (var comp in go.Components)
            if (comp is Collider c)
                ColliderChanged(c);
    }
}
