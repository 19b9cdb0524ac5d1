/*
 * Checks the component that slides an object to a local position after a delay, and may untag the
 * object's first child on arrival. A helper builds the same mover for each case, with only the
 * permission, movement type and tag option varying. The test then lets a given time pass and
 * compares position and tags with the table.
 */
using System.Numerics;
using Wingcrash.Engine.Core;
using Wingcrash.Game.Scenery;

namespace Wingcrash.Game.Tests.LivingWorld;

public sealed class MoveTweenTests
{
    private static readonly Vector3 Start = new(1f, 2f, 3f);

    /// <summary>
    /// The parent stands at x = 100, so a tween that mixed up world and local positions would miss
    /// by far more than the tolerance. Flag is created first and so is child 0, the one whose tag
    /// may change.
    /// </summary>
    private static (BareWorld World, moveTween Tween, GameObject Child) Slider(permission who, movementType how, bool assignTag)
    {
        var w = new BareWorld();
        var (tween, child) = w.Build(() =>
        {
            var parent = new GameObject("Parent");
            parent.Transform.Position = new Vector3(100f, 0f, 0f);
            var go = new GameObject("Mover", parent.Transform);
            go.Transform.LocalPosition = Start;
            var first = new GameObject("Flag", go.Transform) { Tag = "wayPoint" };
            new GameObject("Second", go.Transform).Tag = "wayPoint";
            var t = go.AddComponent<moveTween>();
            t.direction = movingType.xz;
            // The Y of 9 is a decoy: the direction is xz, so the height must stay at the start's
            // 2.
            t.pos = new Vector3(5f, 9f, -3f);
            t.movement = how;
            t.delay = 2f;
            t.timeTaken = 4f;
            t.permissionType = who;
            t.assignTag = assignTag;
            return (t, first);
        });
        return (w, tween, child);
    }

    /// <summary>
    /// Seconds to wait, then the expected local x, local z and first child's tag. At 4 s, the 2 s
    /// delay and half of the 4 s move are over, so x is halfway from 1 to 5, at 3, and z halfway
    /// from 3 to -3, at 0.
    /// </summary>
    public static TheoryData<permission, movementType, bool, float, float, float, string> Cases => new()
    {
        // Still waiting out the delay.
        { permission.withOut, movementType.linear, true, 1.9f, 1f, 3f, "wayPoint" },
        // Halfway through the move: linear easing.
        { permission.withOut, movementType.linear, true, 4f, 3f, 0f, "wayPoint" },
        // Arrived at 6 s: x and z on target, y kept, first child untagged.
        { permission.withOut, movementType.linear, true, 6.1f, 5f, -3f, "Untagged" },
        { permission.withOut, movementType.linear, true, 12f, 5f, -3f, "Untagged" },
        { permission.withOut, movementType.linear, false, 6.1f, 5f, -3f, "wayPoint" },
        // Back and forth: at the far end at 6 s, home again at 10 s, never untagging.
        { permission.withOut, movementType.pinpong, true, 6.05f, 5f, -3f, "wayPoint" },
        { permission.withOut, movementType.pinpong, true, 10.05f, 1f, 3f, "wayPoint" },
        // "with" never starts by itself.
        { permission.with, movementType.linear, true, 12f, 1f, 3f, "wayPoint" },
        { permission.with, movementType.pinpong, true, 12f, 1f, 3f, "wayPoint" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Moves_on_the_chosen_local_axes_after_its_delay(permission who, movementType how, bool assignTag, float seconds, float x, float z, string childTag)
    {
        var (w, tween, child) = Slider(who, how, assignTag);
        w.Seconds(seconds);
        var p = tween.Transform.LocalPosition;
        // At 30 frames a second, the linear move covers about 0.05 in z per frame, so 0.15
        // forgives being about three frames off. The height doesn't move, so its tolerance is
        // tight.
        Assert.Equal(x, p.X, 0.15f);
        Assert.Equal(Start.Y, p.Y, 1e-4f);
        Assert.Equal(z, p.Z, 0.15f);
        Assert.Equal(childTag, child.Tag);
        // The second child carries the same tag and must keep it in all the cases, even when the
        // first one loses it.
        Assert.Equal("wayPoint", tween.Transform.GetChild(1).GameObject.Tag);
    }
}
