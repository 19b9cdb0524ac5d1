using System.Numerics;
using Wingcrash.Engine.Core;

namespace Wingcrash.Engine.Physics;

/// <summary>
/// Puts an object under physics. Dynamic bodies are moved by the solver and their pose is written to
/// the transform after each step; kinematic bodies follow their transform and push dynamic ones. The body
/// carries the colliders of its object and of children without a body of their own. A body on an
/// inactive object leaves the simulation and comes back, at its transform, when the object is activated.
/// </summary>
public sealed partial class Rigidbody : Component
{
    private bool isKinematic;
    private bool useGravity = true;
    private float mass = 1f;
    private float drag;
    private float angularDrag = 0.05f;
    private CollisionDetectionMode detectionMode = CollisionDetectionMode.Discrete;
    private Vector3 velocity;
    private Vector3 angularVelocity;

    internal PhysicsWorld? System { get; set; }

    internal Jitter2.Dynamics.RigidBody? Body { get; set; }

    internal List<Collider> Colliders { get; } = [];

    /// <summary>Depth in the hierarchy: parents write their pose back before their children.</summary>
    internal int Depth { get; set; }

    internal int SyncedVersion { get; set; } = -1;

    public bool IsKinematic
    {
        get => isKinematic;
        set
        {
            if (isKinematic == value)
                return;
            isKinematic = value;
            System?.BodyChanged(this);
        }
    }

    public bool UseGravity
    {
        get => useGravity;
        set
        {
            useGravity = value;
            System?.BodyChanged(this);
        }
    }

    public float Mass
    {
        get => mass;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(value);
            mass = value;
            System?.BodyChanged(this);
        }
    }

    /// <summary>Linear drag: each second velocity loses about this fraction of itself.</summary>
    public float Drag
    {
        get => drag;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            drag = value;
        }
    }

    public float AngularDrag
    {
        get => angularDrag;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            angularDrag = value;
        }
    }

    public CollisionDetectionMode CollisionDetectionMode
    {
        get => detectionMode;
        set
        {
            detectionMode = value;
            System?.BodyChanged(this);
        }
    }

    /// <summary>World velocity; for a kinematic body, the velocity its transform moved at in the last step.</summary>
    public Vector3 Velocity
    {
        get => Body is { } b ? b.Velocity.ToVector3() : velocity;
        set
        {
            velocity = value;
            if (Body is { } b && !isKinematic)
            {
                b.Velocity = value.ToJ();
                b.SetActivationState(true);
            }
        }
    }

    /// <summary>World angular velocity in radians per second.</summary>
    public Vector3 AngularVelocity
    {
        get => Body is { } b ? b.AngularVelocity.ToVector3() : angularVelocity;
        set
        {
            angularVelocity = value;
            if (Body is { } b && !isKinematic)
            {
                b.AngularVelocity = value.ToJ();
                b.SetActivationState(true);
            }
        }
    }

    /// <summary>True while the solver has put the body to sleep (at rest for about a second).</summary>
    public bool IsSleeping => Body is { IsActive: false };

    internal override void OnActivated()
    {
        base.OnActivated();
        GameObject.World.GetSystem<PhysicsWorld>()?.AddBody(this);
    }

    internal override void OnDeactivated() => System?.RemoveBody(this);

    internal override void OnDestroyed() => System?.RemoveBody(this);
}
