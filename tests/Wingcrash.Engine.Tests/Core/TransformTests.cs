/*
 * Checks transform geometry and hierarchy: Euler angles and axes, parent and child poses,
 * reparenting, rotating and moving, sibling order, and lookup by name. The angles are in degrees,
 * with +z as forward, +x as right and +y as up, and worked positions are compared through
 * VectorAssert with some tolerance. Several tests share TurnedParent, whose turn and scale make a
 * mix-up of local and world space show in the result. New objects join the world of the host field
 * without being handed it.
 */
using System.Numerics;
using Wingcrash.Engine.Core;
using Wingcrash.Engine.Hosting;
using Wingcrash.Engine.Mathematics;
using Wingcrash.Engine.Tests.Support;

namespace Wingcrash.Engine.Tests.Core;

public sealed class TransformTests
{
    /// <summary>
    /// The test framework creates a new instance of this class for each test case, so each one
    /// starts with a fresh world; the root order test relies on this when it expects index 0 for
    /// its first object.
    /// </summary>
    private readonly HeadlessHost host = new();

    /// <summary>At (10,0,0), turned 90 degrees right, scaled 2: local +z points along world +x.</summary>
    private static Transform TurnedParent()
    {
        var p = new GameObject("parent").Transform;
        p.Position = new Vector3(10, 0, 0);
        p.EulerAngles = new Vector3(0, 90, 0);
        p.LocalScale = new Vector3(2, 2, 2);
        return p;
    }

    [Fact]
    public void Euler_angles_set_on_a_transform_turn_its_axes()
    {
        var t = new GameObject("plane").Transform;
        // Positive x pitches the nose down, positive y turns it right, and positive z lifts the
        // right wing.
        t.EulerAngles = new Vector3(90, 0, 0);
        VectorAssert.Near(-Vector3.UnitY, t.Forward);
        t.EulerAngles = new Vector3(0, 0, 90);
        VectorAssert.Near(Vector3.UnitY, t.Right);
        t.EulerAngles = new Vector3(0, -90, 0);
        VectorAssert.Near(-Vector3.UnitX, t.Forward);
        // An angle set as -90 reads back in positive form: 360 - 90 = 270.
        Assert.Equal(270f, t.EulerAngles.Y, 3);
    }

    [Fact]
    public void Child_world_pose_composes_with_its_parent()
    {
        var parent = TurnedParent();
        var child = new GameObject("child", parent).Transform;
        child.LocalPosition = new Vector3(0, 0, 1);
        child.LocalEulerAngles = new Vector3(0, 90, 0);

        // Local (0,0,1) is scaled to (0,0,2), turned to (2,0,0) and added to the parent's
        // (10,0,0). The two 90 degree turns add up to 180, so the child faces -z.
        VectorAssert.Near(new Vector3(12, 0, 0), child.Position);
        VectorAssert.Near(-Vector3.UnitZ, child.Forward);
        Assert.Equal(180f, child.EulerAngles.Y, 3);
        VectorAssert.Near(new Vector3(2, 2, 2), child.LossyScale);
    }

    [Fact]
    public void TransformPoint_and_InverseTransformPoint_are_inverse()
    {
        var parent = TurnedParent();
        parent.Position = new Vector3(1, 2, 3);

        // One unit of local z becomes two along world x: (1,2,3) + (2,0,0). Local x points along
        // world -z, so the next line expects (1,2,3) - (0,0,2).
        VectorAssert.Near(new Vector3(3, 2, 3), parent.TransformPoint(new Vector3(0, 0, 1)));
        VectorAssert.Near(new Vector3(1, 2, 1), parent.TransformPoint(new Vector3(1, 0, 0)));
        var p = new Vector3(-4, 7, 0.5f);
        VectorAssert.Near(p, parent.TransformPoint(parent.InverseTransformPoint(p)));
        // Directions are turned but neither moved nor scaled, so a unit vector keeps length 1 in
        // spite of the parent's scale of 2.
        VectorAssert.Near(Vector3.UnitX, parent.TransformDirection(Vector3.UnitZ));
        VectorAssert.Near(Vector3.UnitZ, parent.InverseTransformDirection(Vector3.UnitX));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void SetParent_keeps_either_the_world_or_the_local_pose(bool keepWorld)
    {
        var parent = TurnedParent();
        var child = new GameObject("child").Transform;
        child.Position = new Vector3(0, 0, 5);
        child.EulerAngles = new Vector3(0, 30, 0);
        var before = (child.Position, child.Rotation, child.LocalPosition, child.LocalRotation);

        child.SetParent(parent, keepWorld);

        Assert.Same(parent, child.Parent);
        if (keepWorld)
        {
            VectorAssert.Near(before.Position, child.Position);
            VectorAssert.SameRotation(before.Rotation, child.Rotation);
            // To keep its world size under a parent scaled by 2, the child's local scale has to
            // drop to 0.5.
            VectorAssert.Near(Vector3.One, child.LossyScale);
        }
        else
        {
            VectorAssert.Near(before.LocalPosition, child.LocalPosition);
            VectorAssert.SameRotation(before.LocalRotation, child.LocalRotation);
            // The unchanged local (0,0,5) is now read in the parent's space: 5 * 2 = 10 along
            // world x, which gives (20,0,0). The heading becomes 90 + 30 = 120.
            VectorAssert.Near(parent.TransformPoint(before.LocalPosition), child.Position);
            Assert.Equal(120f, child.EulerAngles.Y, 3);
        }
        Assert.DoesNotContain(child.GameObject, host.World.Roots);
    }

    [Fact]
    public void SetParent_under_its_own_descendant_is_refused()
    {
        var a = new GameObject("a").Transform;
        var b = new GameObject("b", a).Transform;
        // Here b is already a child of a, so accepting the call would close a loop in the
        // hierarchy.
        Assert.Throws<InvalidOperationException>(() => a.SetParent(b));
    }

    /// <summary>
    /// A point below and ahead needs a pitch of +45; one equally far above needs -45, written as
    /// 315. Roll stays 0 in all rows.
    /// </summary>
    [Theory]
    [InlineData(10, 0, 0, 0, 90, 0)]
    [InlineData(0, 0, -10, 0, 180, 0)]
    [InlineData(0, -10, 10, 45, 0, 0)]
    [InlineData(0, 10, 10, 315, 0, 0)]
    public void LookAt_turns_the_nose_to_the_point(float x, float y, float z, float ex, float ey, float ez)
    {
        var t = new GameObject("plane").Transform;
        t.Position = new Vector3(0, 0, 0);
        var target = new Vector3(x, y, z);

        t.LookAt(target);

        VectorAssert.Near(Vector3.Normalize(target), t.Forward);
        Assert.Equal(0f, MathUtil.DeltaAngle(ex, t.EulerAngles.X), 2);
        Assert.Equal(0f, MathUtil.DeltaAngle(ey, t.EulerAngles.Y), 2);
        Assert.Equal(0f, MathUtil.DeltaAngle(ez, t.EulerAngles.Z), 2);
    }

    [Theory]
    // Turned right 90 degrees first, so local z is world x.
    [InlineData(Space.Self, 1, 0, 0, 0, -1, 0)]
    [InlineData(Space.World, 0, 0, 1, 0, 1, 0)]
    [InlineData(Space.Self, 0, 0, 1, 1, 0, 0)]
    [InlineData(Space.World, 1, 0, 0, 1, 0, 0)]
    public void Rotate_turns_about_local_or_world_axes(Space space, float ax, float ay, float az, float fx, float fy, float fz)
    {
        var t = new GameObject("plane").Transform;
        t.EulerAngles = new Vector3(0, 90, 0);

        // After the first turn the nose is along world x and local x along world -z. Pitching
        // about local x therefore points the nose down, while turning about world z points it up.
        // In the last two rows the axis is the nose direction itself, so forward stays the same.
        t.Rotate(new Vector3(ax, ay, az), 90, space);

        VectorAssert.Near(new Vector3(fx, fy, fz), t.Forward);
    }

    [Fact]
    public void Translate_in_self_space_follows_the_facing()
    {
        var t = new GameObject("plane").Transform;
        t.EulerAngles = new Vector3(0, 90, 0);
        // With no space given the move is local, so 2 along z becomes 2 along world x; the second
        // move adds 1 along world y.
        t.Translate(new Vector3(0, 0, 2));
        t.Translate(new Vector3(0, 1, 0), Space.World);
        VectorAssert.Near(new Vector3(2, 1, 0), t.Position);
    }

    [Fact]
    public void Version_bumps_when_a_parent_moves()
    {
        var parent = new GameObject("p").Transform;
        var child = new GameObject("c", parent).Transform;
        // Read before the parent moves, since the child itself is never touched. Only a difference
        // is checked, not the size of the step.
        var v = child.Version;
        parent.Position = new Vector3(0, 5, 0);
        Assert.NotEqual(v, child.Version);
        Assert.Equal(5f, child.Position.Y);
    }

    private static string Order(Transform parent) => string.Join(",", parent.Children.Select(c => c.GameObject.Name));

    [Fact]
    public void Sibling_order_operations_move_children()
    {
        var p = new GameObject("p").Transform;
        var a = new GameObject("a", p).Transform;
        var b = new GameObject("b", p).Transform;
        var c = new GameObject("c", p).Transform;
        Assert.Equal(3, p.ChildCount);
        Assert.Same(b, p.GetChild(1));

        c.SetSiblingIndex(0);
        Assert.Equal("c,a,b", Order(p));
        a.SetAsLastSibling();
        Assert.Equal("c,b,a", Order(p));
        Assert.Equal(2, a.GetSiblingIndex());
        // An index past the end is clamped to the last place, so 99 acts like 2 here.
        c.SetSiblingIndex(99);
        Assert.Equal("b,a,c", Order(p));
        c.SetAsFirstSibling();
        Assert.Equal("c,b,a", Order(p));
        Assert.Equal(0, c.GetSiblingIndex());
    }

    [Fact]
    public void Sibling_order_of_roots_follows_the_scene_list()
    {
        var a = new GameObject("a");
        var b = new GameObject("b");
        Assert.Equal(0, a.Transform.GetSiblingIndex());
        // Roots have no parent to order them, so the move shows in the world's own root list.
        a.Transform.SetAsLastSibling();
        Assert.Equal(["b", "a"], host.World.Roots.Select(r => r.Name));
        Assert.Equal(0, b.Transform.GetSiblingIndex());
    }

    [Fact]
    public void Find_walks_names_and_paths()
    {
        var root = new GameObject("Canvas");
        var panel = new GameObject("Panel", root.Transform);
        var play = new GameObject("Play", panel.Transform);

        Assert.Same(play.Transform, root.Transform.Find("Panel/Play"));
        // Transform.Find takes a bare name as a direct child, and Play is a grandchild; World.Find
        // below does reach it by bare name.
        Assert.Null(root.Transform.Find("Play"));
        Assert.Same(play, host.World.Find("Canvas/Panel/Play"));
        Assert.Same(play, host.World.Find("Play"));
        // Play stays active itself, but its inactive parent is enough to hide it from World.Find.
        panel.SetActive(false);
        Assert.Null(host.World.Find("Play"));
    }
}
