using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Wingcrash.Engine.Physics;

/// <summary>A collider's primitive placed in the frame of the solver body that carries it.</summary>
internal sealed class ColliderShape(Collider collider, RigidBodyShape primitive, JVector translation, JMatrix rotation)
    : TransformedShape(primitive, translation, rotation)
{
    public Collider Collider { get; } = collider;
}
