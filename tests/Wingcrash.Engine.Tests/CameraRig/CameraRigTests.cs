/*
 * Checks the camera brain and the free-look rig together: choice by priority, blending, binding
 * modes, pointer input and fixed-step updates. The constructor sets up a world with the tween and
 * camera rig systems, a plane at the origin and a brain; each test adds cameras, most through Rig,
 * and runs frames. Rig sets an orbit of height 5 and radius 20, so a settled camera behind an
 * unturned plane is expected at (0, 5, -20).
 */
using System.Numerics;
using Wingcrash.Engine.CameraRig;
using Wingcrash.Engine.Core;
using Wingcrash.Engine.Hosting;
using Wingcrash.Engine.Mathematics;
using Wingcrash.Engine.Tweening;

namespace Wingcrash.Engine.Tests.CameraRig;

public sealed class CameraRigTests
{
    /// <summary>
    /// xUnit creates a new instance for each test, so host, plane and brain are not shared between
    /// tests. The frame time of 0.05 s enters the pointer drag arithmetic.
    /// </summary>
    private readonly HeadlessHost host = new(frameTime: 0.05f);
    private readonly GameObject plane;
    private readonly CameraBrain brain;

    public CameraRigTests()
    {
        // Must come before the objects below, which are created directly and not through
        // World.Build.
        World.Current = host.World;
        host.World.AddSystem(new TweenSystem());
        host.World.AddSystem(new CameraRigSystem());
        plane = new GameObject("plane");
        brain = new GameObject("Main Camera").AddComponent<CameraBrain>();
    }

    private FreeLookRig Rig(int priority)
    {
        var rig = new GameObject("FreeLook").AddComponent<FreeLookRig>();
        rig.Priority = priority;
        rig.Follow = plane.Transform;
        rig.LookAt = plane.Transform;
        rig.BindingMode = BindingMode.WorldSpace;
        // The middle orbit, which is the one in use when the vertical axis stands at 0.5.
        rig.Orbits[1] = new Orbit(5f, 20f);
        return rig;
    }

    [Fact]
    public void The_brain_hands_the_view_to_a_priority_15_camera_and_back_with_a_blend()
    {
        var chase = Rig(10);
        var landing = new GameObject("landingCam").AddComponent<VirtualCamera>();
        landing.Transform.Position = new Vector3(100, 50, 0);
        landing.LookAt = plane.Transform;
        landing.Priority = 4;
        host.Frame();
        Assert.Same(chase, brain.ActiveCamera);
        // Exact after a single frame: the first camera is taken over at once, without a blend.
        Assert.Equal(new Vector3(0, 5, -20), brain.Transform.Position);

        landing.Priority = 15;
        host.Frame();
        Assert.Same(landing, brain.ActiveCamera);
        Assert.True(brain.IsBlending);
        var mid = brain.Transform.Position;
        // One frame of 0.05 s must leave the view strictly between the two cameras, neither still
        // at the start nor already at the end.
        Assert.True(mid.X > 0f && mid.X < 100f);
        host.Advance(0.5f);
        Assert.False(brain.IsBlending);
        Assert.Equal(new Vector3(100, 50, 0), brain.Transform.Position);
        var toPlane = Vector3.Normalize(plane.Transform.Position - brain.Transform.Position);
        // A dot product of 1 between unit vectors means that the camera looks straight at the
        // plane.
        Assert.Equal(1f, Vector3.Dot(brain.Transform.Forward, toPlane), 3);

        landing.Priority = 4;
        host.Advance(0.6f);
        Assert.Same(chase, brain.ActiveCamera);
        Assert.Equal(new Vector3(0, 5, -20), brain.Transform.Position);

        // A disabled camera is not live whatever its priority.
        landing.Priority = 99;
        landing.Enabled = false;
        host.Frame();
        Assert.Same(chase, brain.ActiveCamera);
    }

    /// <summary>
    /// Unturned, the camera sits at z -20. In world space the target's yaw changes nothing and only
    /// the x axis turns the offset. Locked to the target, a yaw of 90 swings it to x -20, and a
    /// further 180 on the axis to x +20.
    /// </summary>
    public static TheoryData<BindingMode, float, float, float, float, float> Bindings => new()
    {
        // mode, target yaw, target pitch, x axis, expected x, expected z of the camera offset
        { BindingMode.WorldSpace, 90f, 0f, 0f, 0f, -20f },
        { BindingMode.WorldSpace, 0f, 0f, 90f, -20f, 0f },
        { BindingMode.LockToTargetWithWorldUp, 90f, 30f, 0f, -20f, 0f },
        { BindingMode.LockToTargetWithWorldUp, 90f, 0f, 180f, 20f, 0f },
    };

    [Theory]
    [MemberData(nameof(Bindings))]
    public void The_rig_orbits_in_the_frame_its_binding_mode_names(BindingMode mode, float yaw, float pitch, float xAxis, float ex, float ez)
    {
        var rig = Rig(10);
        rig.BindingMode = mode;
        rig.XAxis.Value = xAxis;
        plane.Transform.EulerAngles = new Vector3(pitch, yaw, 0f);
        host.Frame();
        var offset = brain.Transform.Position - plane.Transform.Position;
        Assert.Equal(ex, offset.X, 2);
        // Holds for the row with a pitch of 30 too: that mode follows the heading and does not
        // tilt the orbit.
        Assert.Equal(5f, offset.Y, 2);
        Assert.Equal(ez, offset.Z, 2);
    }

    [Fact]
    public void No_roll_binding_follows_pitch_but_ignores_roll()
    {
        var rig = Rig(10);
        rig.BindingMode = BindingMode.LockToTargetNoRoll;
        plane.Transform.EulerAngles = new Vector3(-30f, 0f, 0f);
        host.Frame();
        var pitched = brain.Transform.Position;
        plane.Transform.EulerAngles = new Vector3(-30f, 0f, 60f);
        host.Frame();
        Assert.True(Vector3.Distance(pitched, brain.Transform.Position) < 1e-3f);
        // Guards the comparison above, which would also pass if the rig ignored pitch altogether.
        Assert.NotEqual(new Vector3(0, 5, -20), pitched);
        // The camera's right vector stays level, so the horizon does not tilt with the plane's
        // roll.
        Assert.Equal(0f, Vector3.Dot(brain.Transform.Right, Vector3.UnitY), 3);
    }

    [Fact]
    public void Pointer_drag_drives_the_horizontal_axis_and_vertical_recentring_can_be_switched()
    {
        var rig = Rig(10);
        rig.XAxis.InputAxisName = InputAxes.MouseX;
        // Starts at the end of the axis so that recentring has a way to go. Wait and travel take
        // 0.7 s together, well within the 2 s advanced later.
        rig.YAxis.Value = 1f;
        rig.YAxis.RecenterEnabled = true;
        rig.YAxis.RecenterWait = 0.2f;
        rig.YAxis.RecenterTime = 0.5f;
        // The press gets a frame of its own, so the drag has a starting point and the next move
        // counts as exactly 10 pixels.
        host.PointerPress(new Vector2(100, 100));
        host.Frame();
        host.PointerMove(new Vector2(110, 100));
        host.Frame();
        // 10 px * 0.1 * 300 deg/s * 0.05 s
        Assert.Equal(15f, rig.XAxis.Value, 3);
        host.PointerRelease();
        host.Advance(2f);
        Assert.Equal(0.5f, rig.YAxis.Value, 2);

        rig.YAxis.RecenterEnabled = false;
        rig.YAxis.Value = 1f;
        host.Advance(2f);
        Assert.Equal(1f, rig.YAxis.Value);
        // Recentring is a matter for the vertical axis here; the horizontal one keeps what the
        // drag gave it.
        Assert.Equal(15f, rig.XAxis.Value, 3);
    }

    [Fact]
    public void A_fixed_update_brain_moves_only_in_physics_steps()
    {
        Rig(10);
        brain.UpdateMethod = BrainUpdateMethod.FixedUpdate;
        // At time scale 0 frames still run but no physics step does, so a fixed-update brain has
        // not even chosen a camera.
        host.World.Time.TimeScale = 0f;
        host.Frames(3);
        Assert.Null(brain.ActiveCamera);
        host.World.Time.TimeScale = 1f;
        host.Frame();
        Assert.NotNull(brain.ActiveCamera);
        Assert.Equal(new Vector3(0, 5, -20), brain.Transform.Position);
        // Compares by angle difference, so a yaw reported as nearly 360 also counts as 0.
        Assert.Equal(0f, MathUtil.DeltaAngle(0f, brain.Transform.EulerAngles.Y), 2);
    }
}
