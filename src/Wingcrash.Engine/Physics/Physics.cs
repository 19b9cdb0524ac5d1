using System.Numerics;
using Wingcrash.Engine.Core;

namespace Wingcrash.Engine.Physics;

/// <summary>Physics of the current world for game code; the world must have a <see cref="PhysicsWorld"/>.</summary>
public static class Physics
{
    public const int AllLayers = ~0;

    public static PhysicsWorld Current =>
        World.Current.GetSystem<PhysicsWorld>() ?? throw new InvalidOperationException("The current world has no PhysicsWorld.");

    /// <summary>Acceleration of bodies that use gravity; (0, -9.81, 0) unless changed.</summary>
    public static Vector3 Gravity
    {
        get => Current.Gravity;
        set => Current.Gravity = value;
    }

    public static Collider[] OverlapSphere(Vector3 position, float radius, int layerMask = AllLayers, bool includeTriggers = true) =>
        Current.OverlapSphere(position, radius, layerMask, includeTriggers);

    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.MaxValue,
        int layerMask = AllLayers, bool includeTriggers = true) =>
        Current.Raycast(origin, direction, out hit, maxDistance, layerMask, includeTriggers);

    public static bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hit, float maxDistance = float.MaxValue,
        int layerMask = AllLayers, bool includeTriggers = true) =>
        Current.SphereCast(origin, radius, direction, out hit, maxDistance, layerMask, includeTriggers);

    /// <summary>Stops (or restarts) contacts between two layers, triggers included.</summary>
    public static void IgnoreLayerCollision(int layerA, int layerB, bool ignore = true) => Current.IgnoreLayerCollision(layerA, layerB, ignore);

    public static bool GetIgnoreLayerCollision(int layerA, int layerB) => Current.GetIgnoreLayerCollision(layerA, layerB);

    /// <summary>Pushes transform changes made since the last step to the solver (queries do this themselves).</summary>
    public static void SyncTransforms() => Current.SyncTransforms();
}
