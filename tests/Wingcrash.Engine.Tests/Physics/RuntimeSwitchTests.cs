/*
 * Checks that physics stays consistent when objects change while the simulation runs. One theory
 * changes a part or a wall in the middle of a contact and compares the enter and exit events that
 * both sides logged. The other tests take a body out of the world and bring it back, and move
 * child colliders between rigidbodies. The order of steps and changes matters throughout: some
 * effects are checked straight after the change, others only after another step.
 */
using System.Numerics;
using Wingcrash.Engine.Core;
using Wingcrash.Engine.Physics;

namespace Wingcrash.Engine.Tests.Physics;

public sealed class RuntimeSwitchTests
{
    /// <summary>A part touching a static wall; after one step the switch is made and two more steps run.</summary>
    [Theory]
    [InlineData("trigger to solid", "TriggerEnter:Wall,TriggerExit:Wall,CollisionEnter:Wall", "TriggerEnter:Part,TriggerExit:Part,CollisionEnter:Part")]
    [InlineData("solid to trigger", "CollisionEnter:Wall,CollisionExit:Wall,TriggerEnter:Wall", "CollisionEnter:Part,CollisionExit:Part,TriggerEnter:Part")]
    [InlineData("kinematic to dynamic", "CollisionEnter:Wall", "CollisionEnter:Part")]
    [InlineData("body destroyed", "TriggerEnter:Wall,TriggerExit:Wall", "TriggerEnter:Part,TriggerExit:Part")]
    [InlineData("collider disabled", "TriggerEnter:Wall,TriggerExit:Wall", "TriggerEnter:Part,TriggerExit:Part")]
    [InlineData("object deactivated", "TriggerEnter:Wall", "TriggerEnter:Part,TriggerExit:Part")]
    [InlineData("object destroyed", "TriggerEnter:Wall", "TriggerEnter:Part,TriggerExit:Part")]
    [InlineData("wall deactivated and back", "TriggerEnter:Wall,TriggerExit:Wall,TriggerEnter:Wall", "TriggerEnter:Part,TriggerExit:Part,TriggerEnter:Part")]
    public void Switch_in_the_middle_of_a_contact(string change, string partEvents, string wallEvents)
    {
        var scene = new PhysicsScene(gravity: false);
        var kind = change switch
        {
            "trigger to solid" or "solid to trigger" => BodyKind.Dynamic,
            _ => BodyKind.Kinematic,
        };
        // Both solid cases start with a collision; the rest start as triggers, so their first
        // event is TriggerEnter.
        var trigger = change is not ("solid to trigger" or "kinematic to dynamic");
        var part = PhysicsScene.Box("Part", Vector3.Zero, Vector3.One, kind, trigger);
        // The wall spans x from 0.4 to 1.4 and the part reaches 0.5, so they overlap by 0.1 before
        // the first step.
        var wall = PhysicsScene.Box("Wall", new Vector3(0.9f, 0f, 0f), Vector3.One);
        // Both logs are attached before the first step, otherwise the opening Enter would go
        // unrecorded.
        var partLog = PhysicsScene.Log(part);
        var wallLog = PhysicsScene.Log(wall);
        scene.Step();

        var collider = part.GetComponent<BoxCollider>()!;
        switch (change)
        {
            case "trigger to solid": collider.IsTrigger = false; break;
            case "solid to trigger": collider.IsTrigger = true; break;
            case "kinematic to dynamic": part.GetComponent<Rigidbody>()!.IsKinematic = false; break;
            // Without its body the part is a bare collider against a static wall, and both sides
            // are expected to get an Exit.
            case "body destroyed": EngineObject.Destroy(part.GetComponent<Rigidbody>()); break;
            case "collider disabled": collider.Enabled = false; break;
            // Here and when the part is destroyed, only the wall logs the Exit; the part's own log
            // ends at Enter.
            case "object deactivated": part.SetActive(false); break;
            case "object destroyed": EngineObject.Destroy(part); break;
            case "wall deactivated and back":
                // No step runs between off and on, yet an Exit and a fresh Enter are expected, not
                // one unbroken contact.
                wall.SetActive(false);
                wall.SetActive(true);
                break;
        }
        scene.Step(2);

        Assert.Equal(partEvents, Filtered(partLog));
        Assert.Equal(wallEvents, Filtered(wallLog));
    }

    [Fact]
    public void Deactivated_body_leaves_the_world_and_returns_at_its_transform()
    {
        var scene = new PhysicsScene();
        var crate = PhysicsScene.Box("Crate", new Vector3(0f, 10f, 0f), Vector3.One, BodyKind.Dynamic);
        scene.Step(10);
        var fallen = crate.Transform.Position.Y;
        Assert.True(fallen < 10f);

        crate.SetActive(false);
        // The counts must drop as soon as the object is deactivated, with no step in between.
        Assert.Equal(0, scene.Physics.BodyCount);
        Assert.Equal(0, scene.Physics.ColliderCount);
        scene.Step(10);
        Assert.Equal(fallen, crate.Transform.Position.Y);

        crate.Transform.Position = new Vector3(5f, 20f, 0f);
        crate.SetActive(true);
        scene.Step();
        Assert.Equal(5f, crate.Transform.Position.X, 3);
        // The range leaves room for one step of falling from the new height of 20; a body
        // returning at its old pose would be near 10.
        Assert.InRange(crate.Transform.Position.Y, 19f, 20f);
    }

    [Fact]
    public void Body_added_at_run_time_collects_existing_child_colliders_and_gives_them_back_when_destroyed()
    {
        var scene = new PhysicsScene();
        var root = new GameObject("Root");
        PhysicsScene.Box("Left", new Vector3(-1f, 0f, 0f), Vector3.One, parent: root.Transform);
        var right = PhysicsScene.Box("Right", new Vector3(1f, 0f, 0f), Vector3.One, parent: root.Transform);
        var rightBox = right.GetComponent<BoxCollider>()!;
        Assert.Null(rightBox.AttachedRigidbody);

        var rb = root.AddComponent<Rigidbody>();
        rb.Mass = 100f;
        // The new body claims the child collider at once, before any step.
        Assert.Same(rb, rightBox.AttachedRigidbody);
        scene.Step(5);
        Assert.True(right.Transform.Position.Y < 0f, "the compound falls as one");
        Assert.Equal(-2f, root.Transform.Find("Left")!.Position.X - right.Transform.Position.X, 3);

        // The nearest body wins: one on the child itself takes the collider away from the parent's
        // body.
        var own = right.AddComponent<Rigidbody>();
        Assert.Same(own, rightBox.AttachedRigidbody);
        EngineObject.Destroy(own);
        scene.Step();
        Assert.Same(rb, rightBox.AttachedRigidbody);
    }

    /// <summary>
    /// Drops the TriggerStay lines, so the expected strings list the changes of contact and not its
    /// duration.
    /// </summary>
    private static string Filtered(ContactLog log) =>
        string.Join(",", log.Lines.Where(l => !l.StartsWith("TriggerStay", StringComparison.Ordinal)));
}
