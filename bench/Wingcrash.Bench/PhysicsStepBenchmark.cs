using System.Numerics;
using BenchmarkDotNet.Attributes;
using Wingcrash.Engine.Core;
using Wingcrash.Engine.Physics;

namespace Wingcrash.Bench;

/// <summary>
/// One physics step of a level-sized scene: 500 static boxes, 50 dynamic boxes dropped on them and a
/// five-part kinematic plane crossing at 150 units/s. The scene is warmed up so contact pools are grown.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class PhysicsStepBenchmark
{
    private const float Dt = 0.02f;
    private World world = null!;
    private PhysicsWorld physics = null!;
    private Transform plane = null!;

    /// <summary>With sleeping off every box stays in the solver, the worst case of a busy crash scene.</summary>
    [Params(true, false)]
    public bool Sleeping { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        world = new World();
        World.Current = world;
        physics = world.AddSystem(new PhysicsWorld { AllowSleeping = Sleeping });
        for (var i = 0; i < 500; i++)
            Box(new Vector3(i % 25 * 4f, -0.5f + i / 25 % 2 * 0.01f, i / 25 * 4f), new Vector3(3.5f, 1f, 3.5f), false);
        for (var i = 0; i < 50; i++)
            Box(new Vector3(i % 10 * 6f + 10f, 3f + i / 10 * 1.5f, i / 10 * 6f + 10f), Vector3.One, true);
        var root = new GameObject("Plane");
        root.Transform.Position = new Vector3(-20f, 8f, 40f);
        var rb = root.AddComponent<Rigidbody>();
        rb.IsKinematic = true;
        Vector3[] offsets = [new(0.8f, 0f, 0f), new(-0.8f, 0f, 0f), new(0f, 0f, 1.5f), new(0f, 0f, -1.5f), Vector3.Zero];
        foreach (var offset in offsets)
        {
            var part = new GameObject("Part", root.Transform);
            part.Transform.LocalPosition = offset;
            var ball = part.AddComponent<SphereCollider>();
            ball.Radius = 0.2f;
            ball.IsTrigger = true;
        }
        plane = root.Transform;
        // Trigger slabs the plane crosses, like checkpoints.
        for (var i = 0; i < 5; i++)
        {
            var slab = new GameObject("Checkpoint");
            slab.Transform.Position = new Vector3(i * 20f, 8f, 40f);
            var box = slab.AddComponent<BoxCollider>();
            box.Size = new Vector3(1f, 10f, 10f);
            box.IsTrigger = true;
        }
        for (var i = 0; i < 400; i++)
            Step();
    }

    [Benchmark]
    public void Step()
    {
        var p = plane.Position;
        plane.Position = p.X > 110f ? new Vector3(-20f, p.Y, p.Z) : p + new Vector3(150f * Dt, 0f, 0f);
        physics.FixedStep(Dt);
    }

    private static void Box(Vector3 position, Vector3 size, bool dynamic)
    {
        var go = new GameObject("Box");
        go.Transform.Position = position;
        go.AddComponent<BoxCollider>().Size = size;
        if (dynamic)
            go.AddComponent<Rigidbody>();
    }
}
