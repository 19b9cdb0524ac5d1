using System.Numerics;
using Wingcrash.Engine.Core;

namespace Wingcrash.Engine.Physics;

/// <summary>What a ray or a sphere cast hit first.</summary>
public readonly record struct RaycastHit(Vector3 Point, Vector3 Normal, float Distance, Collider Collider)
{
    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;

    public Transform Transform => Collider.Transform;
}
