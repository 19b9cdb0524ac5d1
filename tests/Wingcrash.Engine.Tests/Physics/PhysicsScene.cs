/*
 * Builds small physics worlds for tests. Constructing a scene creates the host and adds a physics
 * world to it, the static helpers then make objects with a collider and an optional body, and Step
 * runs the simulation. The helpers take no scene argument, so callers construct a scene first,
 * even where they discard it.
 */
using System.Numerics;
using Wingcrash.Engine.Core;
using Wingcrash.Engine.Hosting;
using Wingcrash.Engine.Physics;

namespace Wingcrash.Engine.Tests.Physics;

public enum BodyKind
{
    Static,
    Kinematic,
    Dynamic,
}

/// <summary>A headless world with physics whose frame is exactly one 0.02 s physics step.</summary>
internal sealed class PhysicsScene
{
    public PhysicsScene(bool gravity = true)
    {
        Host = new HeadlessHost(frameTime: 0.02f);
        Physics = Host.World.AddSystem(new PhysicsWorld());
        if (!gravity)
            Physics.Gravity = Vector3.Zero;
    }

    public HeadlessHost Host { get; }

    public PhysicsWorld Physics { get; }

    public void Step(int steps = 1) => Host.Frames(steps);

    public static GameObject Box(string name, Vector3 position, Vector3 size, BodyKind kind = BodyKind.Static, bool trigger = false, Transform? parent = null)
    {
        var go = new GameObject(name, parent);
        go.Transform.Position = position;
        var box = go.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = trigger;
        AddBody(go, kind);
        return go;
    }

    public static GameObject Ball(string name, Vector3 position, float radius, BodyKind kind = BodyKind.Static, bool trigger = false, Transform? parent = null)
    {
        var go = new GameObject(name, parent);
        go.Transform.Position = position;
        var ball = go.AddComponent<SphereCollider>();
        ball.Radius = radius;
        ball.IsTrigger = trigger;
        AddBody(go, kind);
        return go;
    }

    /// <summary>
    /// Static means no Rigidbody, so the result is null and the collider stands alone. Kinematic
    /// and Dynamic both add one and differ only in IsKinematic.
    /// </summary>
    public static Rigidbody? AddBody(GameObject go, BodyKind kind)
    {
        if (kind == BodyKind.Static)
            return null;
        var rb = go.AddComponent<Rigidbody>();
        rb.IsKinematic = kind == BodyKind.Kinematic;
        return rb;
    }

    /// <summary>
    /// Reuses a ContactLog already on the object, so a second call returns the same log instead of
    /// adding another.
    /// </summary>
    public static ContactLog Log(GameObject go) => go.GetComponent<ContactLog>() ?? go.AddComponent<ContactLog>();
}
