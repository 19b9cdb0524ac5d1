using System.Numerics;

namespace Wingcrash.Engine.Physics;

/// <summary>Where the solver found two solid colliders touching; the normal points from A toward B.</summary>
internal readonly record struct SolidHit(Collider A, Collider B, Vector3 Point, Vector3 Normal);
