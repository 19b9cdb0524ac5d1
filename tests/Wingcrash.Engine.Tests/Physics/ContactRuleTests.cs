/*
 * Checks which contact events a pair of colliders raises, in what order, and on which objects.
 * Each test builds a small PhysicsScene, attaches a ContactLog to the objects of interest, steps
 * the scene and compares the logged lines. Gravity is off except in the last test, so objects move
 * only where a test moves them or a solid contact pushes them.
 */
using System.Numerics;
using Wingcrash.Engine.Core;
using Wingcrash.Engine.Physics;

namespace Wingcrash.Engine.Tests.Physics;

public sealed class ContactRuleTests
{
    /// <summary>
    /// Every combination of two body kinds and two trigger flags, in both orders, so a rule that
    /// depends on which object comes first shows up.
    /// </summary>
    public static TheoryData<BodyKind, bool, BodyKind, bool> Pairs()
    {
        var data = new TheoryData<BodyKind, bool, BodyKind, bool>();
        foreach (var a in Enum.GetValues<BodyKind>())
            foreach (var b in Enum.GetValues<BodyKind>())
                foreach (var ta in new[] { false, true })
                    foreach (var tb in new[] { false, true })
                        data.Add(a, ta, b, tb);
        return data;
    }

    [Theory]
    [MemberData(nameof(Pairs))]
    public void Overlapping_pair_raises_the_events_its_kinds_allow(BodyKind kindA, bool triggerA, BodyKind kindB, bool triggerB)
    {
        var scene = new PhysicsScene(gravity: false);
        var a = PhysicsScene.Box("A", Vector3.Zero, Vector3.One, kindA, triggerA);
        // Unit boxes 0.9 apart overlap by 0.1, so they touch from the first step.
        var b = PhysicsScene.Box("B", new Vector3(0f, 0.9f, 0f), Vector3.One, kindB, triggerB);
        var logA = PhysicsScene.Log(a);
        var logB = PhysicsScene.Log(b);

        scene.Step(3);

        // A trigger event needs at least one trigger and one non-static side. A collision needs
        // two solids, one of them dynamic. So a kinematic trigger in a static box raises trigger
        // events, while two solid kinematic boxes raise nothing.
        var anyBody = kindA != BodyKind.Static || kindB != BodyKind.Static;
        var expectTrigger = (triggerA || triggerB) && anyBody;
        var expectCollision = !triggerA && !triggerB && (kindA == BodyKind.Dynamic || kindB == BodyKind.Dynamic);
        Assert.Equal(expectTrigger ? 1 : 0, logA.Count("TriggerEnter:B"));
        Assert.Equal(expectTrigger ? 1 : 0, logB.Count("TriggerEnter:A"));
        // Of the three steps the first gives the enter and the other two a stay each.
        Assert.Equal(expectTrigger ? 2 : 0, logA.Count("TriggerStay:B"));
        Assert.Equal(expectCollision ? 1 : 0, logA.Count("CollisionEnter:B"));
        Assert.Equal(expectCollision ? 1 : 0, logB.Count("CollisionEnter:A"));
        Assert.DoesNotContain(logA.Lines, l => l.Contains("Exit", StringComparison.Ordinal));
    }

    [Fact]
    public void Trigger_passage_gives_enter_then_a_stay_each_step_then_exit()
    {
        var scene = new PhysicsScene(gravity: false);
        var zone = PhysicsScene.Box("Zone", Vector3.Zero, new Vector3(2f, 2f, 2f), trigger: true);
        var mover = PhysicsScene.Ball("Mover", new Vector3(-3f, 0f, 0f), 0.25f, BodyKind.Kinematic);
        var zoneLog = PhysicsScene.Log(zone);
        var perStep = new List<string>();

        // The zone reaches from -1 to 1 and the ball's radius is 0.25, so they touch while x is
        // within 1.25 of the centre. The last position is repeated to show that the exit comes
        // once.
        foreach (var x in new[] { -3f, -0.5f, 0f, 0.5f, 3f, 3f })
        {
            mover.Transform.Position = new Vector3(x, 0f, 0f);
            // Clearing before each step leaves only that step's events in the log.
            zoneLog.Lines.Clear();
            scene.Step();
            perStep.Add(string.Join(",", zoneLog.Lines));
        }

        Assert.Equal(["", "TriggerEnter:Mover", "TriggerStay:Mover", "TriggerStay:Mover", "TriggerExit:Mover", ""], perStep);
    }

    [Fact]
    public void Child_collider_events_reach_its_body_object_too()
    {
        var scene = new PhysicsScene(gravity: false);
        var plane = new GameObject("Plane");
        var rb = plane.AddComponent<Rigidbody>();
        rb.IsKinematic = true;
        var wing = PhysicsScene.Box("Wing", new Vector3(2f, 0f, 0f), Vector3.One, trigger: true, parent: plane.Transform);
        // The wall starts at z 0.3 and the wing ends at 0.5, so they overlap by 0.2 without any
        // movement.
        var wall = PhysicsScene.Box("Wall", new Vector3(2f, 0f, 0.8f), Vector3.One);
        var planeLog = PhysicsScene.Log(plane);
        var wingLog = PhysicsScene.Log(wing);
        var wallLog = PhysicsScene.Log(wall);

        scene.Step();

        Assert.Same(rb, wing.GetComponent<BoxCollider>()!.AttachedRigidbody);
        // The plane has no collider of its own; it hears of the wall through the wing, whose
        // attached body it carries.
        Assert.Equal(["TriggerEnter:Wall"], planeLog.Lines);
        Assert.Equal(["TriggerEnter:Wall"], wingLog.Lines);
        // The wall is told of the collider that touched it, once, and not of the plane as well.
        Assert.Equal(["TriggerEnter:Wing"], wallLog.Lines);
    }

    [Fact]
    public void Ignored_layer_pair_raises_nothing_and_can_be_restored()
    {
        var scene = new PhysicsScene(gravity: false);
        var part = PhysicsScene.Ball("Part", Vector3.Zero, 0.5f, BodyKind.Kinematic, trigger: true);
        part.Layer = 6;
        var wall = PhysicsScene.Box("Wall", new Vector3(0.5f, 0f, 0f), Vector3.One);
        wall.Layer = 8;
        var log = PhysicsScene.Log(part);
        global::Wingcrash.Engine.Physics.Physics.IgnoreLayerCollision(6, 8);

        scene.Step(2);
        Assert.Empty(log.Lines);
        // Asked with the layers swapped, because the rule holds for the pair in either order.
        Assert.True(global::Wingcrash.Engine.Physics.Physics.GetIgnoreLayerCollision(8, 6));

        global::Wingcrash.Engine.Physics.Physics.IgnoreLayerCollision(6, 8, false);
        // The two have overlapped all along, so lifting the rule must raise the enter on the next
        // step without any new movement.
        scene.Step();
        Assert.Equal(["TriggerEnter:Wall"], log.Lines);
    }

    [Fact]
    public void Solid_collision_reports_contact_points_and_relative_velocity()
    {
        var scene = new PhysicsScene();
        PhysicsScene.Box("Ground", new Vector3(0f, -0.5f, 0f), new Vector3(10f, 1f, 10f));
        var crate = PhysicsScene.Box("Crate", new Vector3(0f, 1f, 0f), Vector3.One, BodyKind.Dynamic);
        var log = PhysicsScene.Log(crate);

        // The crate's underside starts 0.5 above the ground's top at y 0. It stops at the first
        // contact, or after 3 seconds at most.
        scene.Host.RunUntil(() => log.Collisions.Count > 0, 3f);

        var hit = Assert.Single(log.Collisions);
        Assert.Equal("Ground", hit.GameObject.Name);
        // The ground is static and has no body to report.
        Assert.Null(hit.Rigidbody);
        Assert.InRange(hit.ContactCount, 1, 4);
        foreach (var p in hit.Contacts)
        {
            Assert.InRange(p.Point.Y, -0.1f, 0.1f);
            // The normal points from the other object to the one that receives the event.
            Assert.True(p.Normal.Y > 0.9f, $"normal {p.Normal} should point up, toward the crate");
        }
        // Dropped 0.5 m: about 3.1 m/s at impact; the ground rises toward the crate as the crate sees it.
        Assert.InRange(hit.RelativeVelocity.Y, 2.5f, 3.6f);
    }
}
