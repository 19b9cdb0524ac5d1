/*
 * Tests the simple movers of the scenery: a prop that turns about an axis, and cars that follow a
 * path. The prop is put into a running level, because it reacts to the level's fail latch. The
 * cars need only an empty world and are driven either by a starter component, whose flag sets them
 * off together, or by their own start setting. The last test walks a car frame by frame to check
 * speed, facing and where it ends up.
 */
using System.Numerics;
using Wingcrash.Engine.Core;
using Wingcrash.Game.Scenery;
using Wingcrash.Game.Tests.Support;

namespace Wingcrash.Game.Tests.LivingWorld;

public sealed class MovingPropTests
{
    /// <summary>
    /// Whether the level is failed (otherwise it is won), and whether the prop must still be
    /// turning afterwards.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_turning_prop_stops_the_frame_after_a_fail_latch_but_not_after_a_win(bool fail, bool keepsTurning)
    {
        using var run = LevelRun.Start(6);
        var prop = run.Game.World.Build(() =>
        {
            var go = new GameObject("Windmill");
            var r = go.AddComponent<AutoRotate>();
            r.axis = Vector3.UnitZ;
            r.Speed = 90f;
            return r;
        });
        run.Game.Seconds(0.5f);
        var before = prop.Transform.Rotation;
        Assert.NotEqual(Quaternion.Identity, before);
        if (fail)
            LevelRun.Manager.levelFailCheck = true;
        else
            LevelRun.Manager.levelCompleteCheck = true;
        // The prop may still move in the frame that follows the latch, so the rotation to compare
        // with is taken only after it.
        run.Game.Host.Frame();
        var latched = prop.Transform.Rotation;
        run.Game.Seconds(3f);
        // A rotation and its negated quaternion are the same turn, hence the absolute value. At 90
        // degrees a second, 3 s make 270 degrees and a dot product of about 0.71; a full number of
        // turns would look like standing still, so keep the time off multiples of 4 s.
        var turned = MathF.Abs(Quaternion.Dot(latched, prop.Transform.Rotation)) < 0.9999f;
        Assert.Equal(keepsTurning, turned);
        // Only ever about its own axis.
        Assert.Equal(Vector3.UnitZ.Z, Vector3.Transform(Vector3.UnitZ, prop.Transform.Rotation).Z, 1e-4f);
    }

    [Fact]
    public void Path_followers_start_once_together_even_while_the_flag_stays_set()
    {
        var w = new BareWorld();
        var (starter, followers) = w.Build(() =>
        {
            var route = new GameObject("Route");
            foreach (var p in new[] { Vector3.Zero, new Vector3(100f, 0f, 0f), new Vector3(100f, 0f, 100f) })
                new GameObject("Waypoint", route.Transform).Transform.Position = p;
            var fs = new PathFollower[2];
            for (var i = 0; i < fs.Length; i++)
            {
                var f = new GameObject("Car").AddComponent<PathFollower>();
                f.route = route.Transform;
                f.loop = false;
                f.speed = 10f;
                f.acceleration = 100f;
                fs[i] = f;
            }
            var s = new GameObject("Starter").AddComponent<startPathFollowers>();
            s.pathScript = fs;
            return (s, fs);
        });
        w.Seconds(1f);
        // Nothing may move before the flag is set, so the later motion can only come from the
        // starter.
        Assert.All(followers, f => Assert.False(f.IsMoving));
        starter.startMoving = true;
        w.Host.Frame();
        Assert.False(starter.startMoving, "cleared the frame it is seen");
        Assert.All(followers, f => Assert.True(f.IsMoving));
        w.Seconds(5f);
        var travelled = followers[0].Travelled;
        // The scene sets the flag again: a follower already under way carries on, not back from the start.
        starter.startMoving = true;
        w.Host.Frame();
        // By now the cars have gone roughly 50 units. A restart would drop the distance to almost
        // zero, and restarting only one car would break the equality that follows.
        Assert.True(followers[0].Travelled > travelled);
        Assert.Equal(followers[0].Travelled, followers[1].Travelled, 1e-3f);
    }

    /// <summary>
    /// Loop or not, seconds to run, and the final x and z. The loop has no fixed end point, so its
    /// NaN values are never compared.
    /// </summary>
    public static TheoryData<bool, float, float, float> FollowerCases => new()
    {
        // Open route, 200 long: done after 20 s at 10/s, parked on the last point facing its way.
        { false, 30f, 100f, 100f },
        // A closed loop (400 round, a little less with its corners rounded) keeps going past its start.
        { true, 45f, float.NaN, float.NaN },
    };

    [Theory]
    [MemberData(nameof(FollowerCases))]
    public void A_follower_keeps_its_speed_along_the_route_and_faces_where_it_goes(bool loop, float seconds, float x, float z)
    {
        var w = new BareWorld();
        var f = w.Build(() =>
        {
            var c = new GameObject("Car").AddComponent<PathFollower>();
            // The corners of a square with sides of 100. The open route keeps the first three,
            // which leaves two legs and 200 units.
            c.points = [Vector3.Zero, new Vector3(100f, 0f, 0f), new Vector3(100f, 0f, 100f), new Vector3(0f, 0f, 100f)];
            if (!loop)
                c.points = c.points[..3];
            c.loop = loop;
            c.speed = 10f;
            // Full speed is reached in a hundredth of a second, less than one frame, so the run
            // can be treated as constant speed.
            c.acceleration = 1000f;
            c.cornerRadius = 10f;
            c.playOnStart = true;
            return c;
        });
        w.Host.Frame();
        var was = f.Transform.Position;
        for (var i = 1; i < seconds * 30f; i++)
        {
            w.Host.Frame();
            var now = f.Transform.Position;
            var step = now - was;
            // One frame at 10 units a second covers a third of a unit. A larger step means the car
            // skipped ahead, for instance where the loop closes.
            Assert.True(step.Length() < (10f / 30f) + 0.01f, $"frame {i}: jumped {step.Length()}");
            // Steps shorter than 0.01 are left out, because a parked car has no direction and
            // normalising a zero vector gives NaN. The limit of 0.8 allows about 37 degrees
            // between facing and motion, which leaves room in the corners.
            if (step.LengthSquared() > 1e-4f)
                Assert.True(Vector3.Dot(Vector3.Normalize(step), f.Transform.Forward) > 0.8f, $"frame {i}: not facing its way");
            was = now;
        }
        var at = f.Transform.Position;
        if (loop)
        {
            Assert.True(f.Travelled > 400f, "past the start of its second lap");
            // Still on the square (a rounded corner cuts in by at most 3 of its 10).
            var edge = MathF.Min(MathF.Min(MathF.Abs(at.X), MathF.Abs(at.X - 100f)), MathF.Min(MathF.Abs(at.Z), MathF.Abs(at.Z - 100f)));
            // The edge distance is measured to endless lines through the sides, so a point far
            // outside could still score zero; the range checks on x and z rule that out.
            Assert.True(edge < 3f && at.X > -0.1f && at.X < 100.1f && at.Z > -0.1f && at.Z < 100.1f, $"off the route at {at}");
        }
        else
        {
            Assert.Equal(x, at.X, 0.5f);
            Assert.Equal(z, at.Z, 0.5f);
            Assert.True(Vector3.Dot(f.Transform.Forward, Vector3.UnitZ) > 0.99f, "faces along the last leg");
        }
        Assert.Equal(loop, f.IsMoving);
        // This holds for the parked car too: CurrentSpeed stays at 10 after the open route ends,
        // so IsMoving is what tells whether a car is driving.
        Assert.Equal(10f, f.CurrentSpeed, 1e-3f);
    }
}
