namespace Wingcrash.Engine.Physics;

/// <summary>Whether the solver sweeps a dynamic body between steps. Both continuous modes sweep; kinematic bodies are always swept for contact events.</summary>
public enum CollisionDetectionMode
{
    Discrete,
    Continuous,
    ContinuousSpeculative,
}
