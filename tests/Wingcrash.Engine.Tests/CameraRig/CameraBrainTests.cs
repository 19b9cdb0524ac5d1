/*
 * Checks that the brain shows the live camera with the highest priority, blends when that changes,
 * and that the free-look rig keeps its orbit round a moving target. Rig builds the shared scene: a
 * chase rig at priority 10 following the plane, and a fixed path camera at priority 4. Tests then
 * change priorities, activity or the plane's transform and run frames before reading the brain's
 * position.
 */
using System.Numerics;
using Wingcrash.Engine.CameraRig;
using Wingcrash.Engine.Core;
using Wingcrash.Engine.Hosting;

namespace Wingcrash.Engine.Tests.CameraRig;

public sealed class CameraBrainTests
{
    private static (HeadlessHost Host, CameraBrain Brain, FreeLookRig Chase, VirtualCamera Path, Transform Plane) Rig()
    {
        var host = new HeadlessHost();
        var (brain, chase, path, plane) = host.World.Build(() =>
        {
            var plane = new GameObject("plane").Transform;
            var chase = new GameObject("chase").AddComponent<FreeLookRig>();
            chase.Follow = plane;
            chase.Priority = 10;
            var path = new GameObject("path").AddComponent<VirtualCamera>();
            path.Transform.Position = new Vector3(100f, 50f, 0f);
            path.Priority = 4;
            var brain = new GameObject("main").AddComponent<CameraBrain>();
            return (brain, chase, path, plane);
        });
        // Lets the brain pick the chase camera and take its pose, so tests start from a settled
        // view.
        host.Frame();
        return (host, brain, chase, path, plane);
    }

    [Fact]
    public void The_brain_hands_the_view_to_a_priority_15_camera_with_a_blend_and_back()
    {
        var (host, brain, chase, path, _) = Rig();
        Assert.Same(chase, brain.LiveCamera);
        var behind = brain.Transform.Position;
        Assert.True(behind.Z < 0f, "the chase camera sits behind a plane that faces +z");

        path.Priority = 15;
        host.Frame();
        Assert.Same(path, brain.LiveCamera);
        // One frame into the blend the view has left the chase camera but not arrived; 0.6 s is
        // enough to finish.
        Assert.NotEqual(path.Transform.Position, brain.Transform.Position);
        host.Advance(0.6f);
        Assert.Equal(path.Transform.Position, brain.Transform.Position);

        path.Priority = 4;
        host.Advance(0.6f);
        Assert.Same(chase, brain.LiveCamera);
        Assert.Equal(behind, brain.Transform.Position);
    }

    [Fact]
    public void A_deactivated_rig_leaves_the_view_to_the_next_live_camera()
    {
        var (host, brain, chase, path, _) = Rig();
        // The priorities stay as they were, so the path camera wins with 4 only because the rig is
        // inactive.
        chase.GameObject.SetActive(false);
        host.Advance(0.6f);
        Assert.Same(path, brain.LiveCamera);
    }

    /// <summary>
    /// Values 0, 0.5 and 1 land on the three orbits themselves. 0.75 is halfway from (8, 30) to
    /// (18, 22), which gives 13 and 26.
    /// </summary>
    [Theory]
    [InlineData(0f, 2f, 24f)]
    [InlineData(0.5f, 8f, 30f)]
    [InlineData(1f, 18f, 22f)]
    [InlineData(0.75f, 13f, 26f)]
    public void The_vertical_value_blends_the_three_orbits(float y, float height, float radius)
    {
        var (_, _, chase, _, _) = Rig();
        var (h, r) = chase.OrbitAt(y);
        Assert.Equal(height, h, 3);
        Assert.Equal(radius, r, 3);
    }

    [Fact]
    public void The_orbit_keeps_its_distance_from_a_fast_target_and_turns_with_its_heading()
    {
        var (host, brain, chase, _, plane) = Rig();
        chase.RecenterVertically = true;
        for (var i = 0; i < 60; i++)
        {
            // Five units a frame: a camera that lagged behind its target would fail the distance
            // check, which expects height 8 and radius 30, about 31.05.
            plane.Position += new Vector3(0f, 0f, 5f);
            host.Frame();
            var d = plane.Position - brain.Transform.Position;
            Assert.Equal(MathF.Sqrt((8f * 8f) + (30f * 30f)), d.Length(), 2);
        }
        // The plane now faces +x, so behind it is -x. Three seconds give the damped turn time to
        // settle, and 25 instead of 30 leaves some slack.
        plane.Rotation = Engine.Mathematics.MathUtil.Euler(0f, 90f, 0f);
        host.Advance(3f);
        Assert.True(brain.Transform.Position.X < plane.Position.X - 25f, "after a right turn the camera swings round behind, to the west");
        // Half a turn puts the camera in front of the plane. Without damping it must get there in
        // a single frame.
        chase.XAxisValue = 180f;
        chase.RotationDamping = 0f;
        host.Frame();
        Assert.True(brain.Transform.Position.X > plane.Position.X + 25f);
    }
}
