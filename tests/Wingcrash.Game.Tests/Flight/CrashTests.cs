/*
 * Covers what a crash does to the plane, the level, the clock, the camera and nearby loose parts.
 * Tests either put a solid wall in the flight path with WallAhead and run until
 * GameManager.levelFailCheck is set, or call CrashCollisionHappened directly to choose the point
 * of contact. The freeFlyModeSelected key separates level play (1) from free fly (2), and it has
 * to be stored before the crash because the effects differ between the two. Later state is read
 * after stepping the host.
 */
using System.Numerics;
using Wingcrash.Engine.Core;
using Wingcrash.Engine.Physics;
using Wingcrash.Game.Core;
using Wingcrash.Game.Flight;
using K = Wingcrash.Game.Core.PrefsAndLoadingConstants;

namespace Wingcrash.Game.Tests.Flight;

public sealed class CrashTests
{
    /// <summary>A solid obstacle wall on layer 8 straight ahead of the flying plane.</summary>
    private static GameObject WallAhead(World world, SimpleAirPlaneController plane, float distance, string tag = GameObject.Untagged, int layer = 8)
    {
        return world.Build(() =>
        {
            var wall = new GameObject("Wall") { Layer = layer, Tag = tag };
            // The distance is to the wall's centre. The box is 4 thick and not rotated, so for a
            // plane flying along Z at distance 60 the near face is 58 away.
            wall.Transform.Position = plane.Transform.Position + (plane.Transform.Forward * distance);
            wall.AddComponent<BoxCollider>().Size = new Vector3(200f, 200f, 4f);
            return wall;
        });
    }

    /// <summary>
    /// Either mark is enough to make an obstacle: layer 8 without a tag, or the env tag on layer 0.
    /// </summary>
    [Theory]
    [InlineData(8, "Untagged")]
    [InlineData(0, "env")]
    public void Hitting_an_obstacle_latches_the_fail_and_schedules_the_fail_screen_five_seconds_later(int layer, string tag)
    {
        var (game, plane) = FlightModelTests.Flying(120f);
        plane.SetAcceleration(120f);
        WallAhead(game.World, plane, 60f, tag, layer);
        var gm = GameManager.Instance!;
        Assert.True(game.Host.RunUntil(() => gm.levelFailCheck, 3f));
        Assert.True(plane.isPlaneCrashed);
        Assert.False(plane.Enabled);
        Assert.True(gm.IncreaseDistance);
        Assert.False(ReferenceManager.Instance!.HudObject!.ActiveSelf);
        var crashedPart = plane.airPlaneColliders.First(p => p.collideSometing);
        // The fail screen is scheduled on the part that was hit, so that part has to stay alive
        // until the call comes due.
        Assert.True(crashedPart.IsInvoking("makeLevelFail"));
        // 4.8 s and then 0.4 s more bracket the five-second delay: no screen at 4.8, a screen by
        // 5.2.
        game.Seconds(4.8f);
        Assert.False(UiManager.Instance!.levelFailCanvas.IsAlive());
        game.Seconds(0.4f);
        Assert.True(UiManager.Instance.levelFailCanvas.IsAlive());
    }

    [Fact]
    public void A_part_not_tagged_destroyPoint_never_crashes_the_plane()
    {
        // Same speed and wall as in the obstacle test, so the missing tag is the only reason for
        // the plane to survive.
        var (game, plane) = FlightModelTests.Flying(120f);
        foreach (var part in plane.airPlaneColliders)
            part.GameObject.Tag = GameObject.Untagged;
        plane.SetAcceleration(120f);
        WallAhead(game.World, plane, 60f);
        game.Seconds(2f);
        Assert.False(GameManager.Instance!.levelFailCheck);
        Assert.False(plane.isPlaneCrashed);
    }

    [Theory]
    [InlineData("center", 0f, 1f)]
    [InlineData("left", -1f, 1f)]
    [InlineData("right", 1f, 1f)]
    public void The_part_that_takes_the_crash_forces_the_axes_of_the_fall(string part, float horizontal, float vertical)
    {
        var (game, plane) = FlightModelTests.Flying(100f);
        var hit = plane.airPlaneColliders.Single(p => p.Name == part);
        // The contact point is the part's own position, which is how the crash code is led to
        // choose centre, left or right.
        plane.CrashCollisionHappened(hit.Transform.Position, 0.2f, false);
        Assert.Equal(part == "center", plane._centerPart);
        Assert.Equal(part == "left", plane._leftWing);
        Assert.Equal(part == "right", plane._rightWing);
        // The forced axes reach InputManager when the next frame runs.
        game.Host.Frame();
        Assert.Equal(horizontal, InputManager.horizontal);
        Assert.Equal(vertical, InputManager.vertical);

        // A second hit on a different part must not change the choice: the first contact decides
        // the fall.
        var other = plane.airPlaneColliders.First(p => p.Name != part);
        plane.CrashCollisionHappened(other.Transform.Position, 0.2f, false);
        Assert.Equal(part == "center", plane._centerPart);
        Assert.True(ReferenceManager.Instance!.blastParticles!.ActiveSelf);
    }

    [Theory]
    [InlineData(1, 2.5f, true)]
    [InlineData(2, 1f, false)]
    public void A_level_crash_enlarges_the_model_and_lights_the_smoke_and_free_fly_does_neither(int mode, float scale, bool smoke)
    {
        var (game, plane) = FlightModelTests.Flying(100f);
        game.Store.SetInt(K.freeFlyModeSelected, mode);
        var before = plane.planeModel!.Transform.LocalScale;
        plane.CrashCollisionHappened(plane.Transform.Position, 8f, false);
        // In level mode the scale is 2.5 on all three axes. In free fly it must equal whatever the
        // model had before the crash.
        Assert.Equal(mode == 1 ? new Vector3(scale) : before, plane.planeModel.Transform.LocalScale);
        Assert.Equal(smoke, plane.smokeEffect!.ActiveSelf);
        Assert.Equal("0 KN.", UiManager.Instance!.speedText!.Text);
        // The parts' colliders stop being triggers, so the wreck collides with the world as a
        // solid body.
        Assert.All(plane.airPlaneColliders, p => Assert.False(p.GetComponent<Collider>()!.IsTrigger));
    }

    [Fact]
    public void Level_crashes_never_slow_time_and_free_fly_crashes_always_do()
    {
        var (game, plane) = FlightModelTests.Flying(120f);
        plane.SetAcceleration(120f);
        WallAhead(game.World, plane, 60f);
        game.Host.RunUntil(() => GameManager.Instance!.levelFailCheck, 3f);
        Assert.Equal(1f, game.World.Time.TimeScale);

        var (free, freePlane) = FlightModelTests.Flying(120f);
        // Turns the second flight into free fly before its wall is reached, since the slow-down
        // depends on the mode.
        free.Store.SetInt(K.freeFlyModeSelected, 2);
        freePlane.SetAcceleration(120f);
        WallAhead(free.World, freePlane, 60f);
        free.Host.RunUntil(() => GameManager.Instance!.levelFailCheck, 3f);
        // One more frame after the fail is latched lets the slowed scale take effect before it is
        // read.
        free.Host.Frame();
        Assert.Equal(0.6f, free.World.Time.TimeScale, 3);
        // The slow motion has to wear off by itself, leaving the clock at full speed 5.5 s later.
        free.Seconds(5.5f);
        Assert.Equal(1f, free.World.Time.TimeScale);
    }

    [Theory]
    [InlineData(100f)]
    [InlineData(150f)]
    public void The_crash_camera_backs_off_but_keeps_the_wreck_on_screen_at_a_readable_size(float speed)
    {
        var (game, plane) = FlightModelTests.Flying(speed);
        // Capped at the plane's own maximum, so the 150 row does not ask for more than the plane
        // can do.
        plane.SetAcceleration(MathF.Min(speed, plane.MAXSPEED));
        WallAhead(game.World, plane, 80f);
        var gm = GameManager.Instance!;
        Assert.True(game.Host.RunUntil(() => gm.levelFailCheck, 3f));
        var cam = ReferenceManager.Instance!.mainCam!;
        // Ten samples half a second apart follow the wreck for five seconds after the fail.
        for (var s = 0; s < 10; s++)
        {
            game.Seconds(0.5f);
            var wreck = plane.Transform.Position;
            var distance = Vector3.Distance(cam.Transform.Position, wreck);
            var onScreen = cam.WorldToViewportPoint(wreck);
            Assert.True(onScreen.Z > 0f && onScreen.X is > 0.1f and < 0.9f && onScreen.Y is > 0.1f and < 0.9f,
                $"wreck at viewport {onScreen} after {(s + 1) * 0.5f} s");
            // The plane is about 10 units long: at this distance it still spans a tenth of the view's height.
            var share = 10f / (2f * distance * MathF.Tan(cam.FieldOfView * 0.5f * MathF.PI / 180f));
            Assert.True(share > 0.1f, $"wreck {distance:0} units away after {(s + 1) * 0.5f} s spans {share:P0} of the view");
        }
    }

    // On the free-fly map the damage sphere is 9 around the two jets and 12 around the others: a loose piece 10.5 away tells them apart.
    [Theory]
    [InlineData(1, true)]
    [InlineData(4, true)]
    [InlineData(5, false)]
    [InlineData(6, false)]
    public void Free_fly_crashes_damage_within_nine_units_of_a_jet_and_twelve_of_the_others(int planeNumber, bool reaches)
    {
        var f = GroundFlight.Start(planeNumber, new Vector2(0f, -300f), height: 300f, heading: 0f, noseDown: 0f, speed: 100f, throttle: 100f);
        // Stored before the wall is hit, so the crash uses the free-fly damage radii.
        f.Game.Store.SetInt(K.freeFlyModeSelected, 2);
        var plane = f.Plane;
        WallAhead(f.Game.World, plane, 60f);
        var probe = f.Game.World.Build(() =>
        {
            var go = new GameObject("LoosePart") { Layer = 6 };
            // Level with the nose where it meets the wall's near face, 10.5 to the side.
            go.Transform.Position = plane.Transform.Position + new Vector3(10.5f, 0f, 58f);
            // The tiny radius makes the piece reach only from 10.4 to 10.6 units to the side,
            // clearly outside 9 and inside 12.
            go.AddComponent<SphereCollider>().Radius = 0.1f;
            return go;
        });
        Assert.True(f.RunUntil(() => GameManager.Instance!.levelFailCheck, 3f));
        // The piece was built without a Rigidbody, so finding one now is the sign that the damage
        // sphere reached it and broke it loose.
        Assert.Equal(reaches, probe.GetComponent<Rigidbody>() is not null);
    }
}
