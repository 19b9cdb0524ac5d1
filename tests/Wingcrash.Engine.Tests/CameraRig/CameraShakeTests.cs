/*
 * Checks that camera shake grows with trauma, drains over time, repeats for a given seed and fades
 * with distance, and that the brain applies it on top of the chosen camera's pose. Shaken measures
 * the shake alone by feeding one fixed pose through Apply for a second of frames. The last test
 * runs a real brain with two cameras to see shake, cut and blend act together.
 */
using System.Numerics;
using Wingcrash.Engine.CameraRig;
using Wingcrash.Engine.Core;
using Wingcrash.Engine.Hosting;

namespace Wingcrash.Engine.Tests.CameraRig;

public sealed class CameraShakeTests
{
    /// <summary>
    /// The rotation is the identity, so whatever rotation Apply returns is the shake itself.
    /// </summary>
    private static readonly CameraPose Still = new(new Vector3(1f, 2f, 3f), Quaternion.Identity, 60f);

    /// <summary>The largest turn (degrees) off <see cref="Still"/> over a second of 60 Hz frames, and the trauma left.</summary>
    private static (float Degrees, float Left) Shaken(float trauma, int seed = 7)
    {
        var shake = new CameraShake { Seed = seed };
        shake.AddTrauma(trauma);
        var most = 0f;
        for (var i = 0; i < 60; i++)
        {
            var pose = shake.Apply(Still, 1f / 60f);
            // The angle of a unit quaternion is 2 * acos(|W|): W = 0.9962 gives about 10 degrees.
            // Abs is there because q and -q are the same rotation, and the clamp because rounding
            // can push W just above 1, where Acos gives NaN.
            most = MathF.Max(most, 2f * MathF.Acos(Math.Clamp(MathF.Abs(pose.Rotation.W), 0f, 1f)) * 180f / MathF.PI);
        }
        return (most, shake.Trauma);
    }

    [Fact]
    public void Shake_grows_with_trauma_squared_stays_within_its_angle_and_dies_away()
    {
        var (full, _) = Shaken(1f);
        var (half, _) = Shaken(0.5f);

        Assert.InRange(full, 1f, new CameraShake().MaxAngle * 1.6f);
        // A quarter of the motion for half the trauma (and less again, as it drains sooner).
        Assert.InRange(half, 0.05f, full * 0.3f);
        var shake = new CameraShake();
        shake.AddTrauma(0.9f);
        for (var i = 0; i < 30; i++)
            shake.Apply(Still, 1f / 60f);
        // Thirty frames make half a second, and trauma drains in a straight line, whatever its
        // level.
        Assert.Equal(0.9f - (0.5f * shake.DecayPerSecond), shake.Trauma, 3);
        for (var i = 0; i < 60; i++)
            shake.Apply(Still, 1f / 60f);
        // Trauma stops at exactly 0 and does not go negative; from then on Apply returns the pose
        // unchanged.
        Assert.Equal(0f, shake.Trauma);
        Assert.Equal(Still, shake.Apply(Still, 1f / 60f));
    }

    [Fact]
    public void The_same_seed_shakes_the_same_way_and_noise_is_smooth_and_bounded()
    {
        Assert.Equal(Shaken(0.8f, seed: 3), Shaken(0.8f, seed: 3));
        Assert.NotEqual(Shaken(0.8f, seed: 3).Degrees, Shaken(0.8f, seed: 4).Degrees);
        var previous = CameraShake.Noise(5, 0f);
        for (var t = 0.01f; t < 20f; t += 0.01f)
        {
            var n = CameraShake.Noise(5, t);
            Assert.InRange(n, -1f, 1f);
            // With steps of 0.01 this limits how steep the noise may be, so a jump between
            // neighbouring samples shows up.
            Assert.True(MathF.Abs(n - previous) < 0.06f, $"noise jumps at {t}");
            previous = n;
        }
    }

    [Fact]
    public void Trauma_fades_with_distance_and_none_is_taken_when_switched_off()
    {
        var shake = new CameraShake();
        // 300 units is beyond the reach of 200, so nothing is added. At 50 the share is 1 - 50/200
        // = 0.75, and 0.75 * 0.8 = 0.6.
        shake.AddTraumaAt(new Vector3(0f, 0f, 300f), Vector3.Zero, 0.8f, 200f);
        Assert.Equal(0f, shake.Trauma);
        shake.AddTraumaAt(new Vector3(0f, 0f, 50f), Vector3.Zero, 0.8f, 200f);
        Assert.Equal(0.6f, shake.Trauma, 4);
        // 0.6 + 2 is capped at 1.
        shake.AddTrauma(2f);
        Assert.Equal(1f, shake.Trauma);

        // Switching off clears the trauma at once, and later additions are ignored.
        shake.Enabled = false;
        Assert.Equal(0f, shake.Trauma);
        shake.AddTrauma(0.5f);
        Assert.Equal(0f, shake.Trauma);
    }

    [Fact]
    public void The_brain_shakes_the_real_camera_but_a_blend_and_a_cut_start_from_the_unshaken_pose()
    {
        var host = new HeadlessHost();
        var (brain, a, b) = host.World.Build(() =>
        {
            var a = new GameObject("a").AddComponent<VirtualCamera>();
            a.Transform.Position = new Vector3(0f, 10f, 0f);
            var b = new GameObject("b").AddComponent<VirtualCamera>();
            b.Transform.Position = new Vector3(100f, 10f, 0f);
            // Camera a keeps its default priority; the test needs that to lie above 1 and below
            // 20.
            b.Priority = 1;
            var brain = new GameObject("main").AddComponent<CameraBrain>();
            return (brain, a, b);
        });
        host.Frame();
        brain.Shake.AddTrauma(1f);
        host.Frame();
        Assert.NotEqual(a.Transform.Position, brain.Transform.Position);
        Assert.True(Vector3.Distance(a.Transform.Position, brain.Transform.Position) <= brain.Shake.MaxOffset * 1.5f);

        // Leftover shake would move the view off b and break the exact comparison below. Cut has
        // to come before the frame, so that the change of camera happens without a blend.
        brain.Shake.Reset();
        b.Priority = 20;
        brain.Cut();
        host.Frame();
        Assert.Equal(b.Transform.Position, brain.Transform.Position);
        b.Priority = 1;
        host.Frame();
        // Without a cut the way back blends from where the view was.
        Assert.NotEqual(a.Transform.Position, brain.Transform.Position);
    }
}
