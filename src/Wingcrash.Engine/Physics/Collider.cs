using System.Numerics;
using Jitter2.Collision.Shapes;
using Wingcrash.Engine.Core;

namespace Wingcrash.Engine.Physics;

/// <summary>
/// A collision volume. Without a <see cref="Rigidbody"/> on its object or a parent it is static scenery;
/// otherwise it is part of the nearest such body (a compound). A trigger reports overlaps and never pushes.
/// A collider takes part only while enabled and on an active object, and only when the world has a
/// <see cref="PhysicsWorld"/>. Disabling, deactivating or destroying it ends its contacts: each ends with
/// an exit event (trigger exit or collision exit) at the next physics step, delivered to the behaviours
/// that are still enabled, so "inside" state kept by game code never goes stale.
/// </summary>
public abstract class Collider : Component
{
    private static int lastId;
    private bool enabled = true;
    private bool isTrigger;
    private Vector3 center;

    /// <summary>Stable identity for contact pairs.</summary>
    internal int Id { get; } = Interlocked.Increment(ref lastId);

    internal PhysicsWorld? System { get; set; }

    /// <summary>The body this collider is part of while registered; null when static.</summary>
    internal Rigidbody? Owner { get; set; }

    internal ColliderShape? Shape { get; set; }

    /// <summary>The solver body of a static collider.</summary>
    internal Jitter2.Dynamics.RigidBody? StaticBody { get; set; }

    /// <summary>Transform version the shape was last placed at.</summary>
    internal int SyncedVersion { get; set; } = -1;

    internal Vector3 BuiltScale { get; set; }

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
                return;
            enabled = value;
            if (value)
                TryRegister();
            else
                System?.RemoveCollider(this);
        }
    }

    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            if (isTrigger == value)
                return;
            isTrigger = value;
            System?.ColliderChanged(this);
        }
    }

    /// <summary>Centre in the object's local space.</summary>
    public Vector3 Center
    {
        get => center;
        set
        {
            center = value;
            System?.ColliderChanged(this);
        }
    }

    /// <summary>The body this collider moves with, or null for static scenery.</summary>
    public Rigidbody? AttachedRigidbody => System is not null ? Owner : PhysicsWorld.FindOwner(this);

    /// <summary>World-space axis-aligned box around the collider, from the current transform.</summary>
    public abstract Bounds Bounds { get; }

    /// <summary>The point on or in the collider nearest to <paramref name="point"/>; a point inside is returned unchanged.</summary>
    public abstract Vector3 ClosestPoint(Vector3 point);

    /// <summary>The solver primitive for the given world scale, before placement.</summary>
    internal abstract RigidBodyShape CreatePrimitive(Vector3 scale);

    /// <summary>Rotation of the primitive inside the object's frame (capsules lie along their direction).</summary>
    internal virtual Quaternion PrimitiveRotation => Quaternion.Identity;

    internal Vector3 WorldCenter => Transform.TransformPoint(center);

    internal Vector3 WorldScale => Vector3.Abs(Transform.LossyScale);

    /// <summary>Sizes are clamped away from zero so the solver never sees a flat shape.</summary>
    internal static float Positive(float v) => MathF.Max(MathF.Abs(v), 1e-4f);

    internal override void OnActivated()
    {
        base.OnActivated();
        TryRegister();
    }

    internal override void OnDeactivated() => System?.RemoveCollider(this);

    internal override void OnDestroyed() => System?.RemoveCollider(this);

    /// <summary>Shape parameters changed: the solver shape is rebuilt.</summary>
    protected void NotifyShapeChanged() => System?.ColliderChanged(this);

    private void TryRegister()
    {
        if (!enabled || destroyed || !awoken || GameObjectIfAttached is not { ActiveInHierarchy: true } go)
            return;
        go.World.GetSystem<PhysicsWorld>()?.AddCollider(this);
    }
}
