using System.Numerics;
using Wingcrash.Engine.Core;

namespace Wingcrash.Engine.Physics;

/// <summary>A solid contact as one side sees it: everything is about the other side.</summary>
public sealed class Collision
{
    private readonly ContactPoint[] contacts;

    internal Collision(Collider other, Vector3 relativeVelocity, ContactPoint[] contacts)
    {
        Collider = other;
        Rigidbody = other.AttachedRigidbody;
        RelativeVelocity = relativeVelocity;
        this.contacts = contacts;
    }

    /// <summary>The other collider.</summary>
    public Collider Collider { get; }

    /// <summary>The body the other collider belongs to, or null for static scenery.</summary>
    public Rigidbody? Rigidbody { get; }

    public GameObject GameObject => Collider.GameObject;

    public Transform Transform => Collider.Transform;

    /// <summary>Velocity of the other side relative to this side, taken before the step that made the contact.</summary>
    public Vector3 RelativeVelocity { get; }

    public IReadOnlyList<ContactPoint> Contacts => contacts;

    public int ContactCount => contacts.Length;

    public ContactPoint GetContact(int index) => contacts[index];
}
