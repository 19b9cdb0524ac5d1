/*
 * Checks flight rules that depend on several scene objects at once, by building a real scene and
 * stepping it frame by frame. Most tests take a plane already in the air from
 * FlightModelTests.Flying, place a box or set a value, run some frames and read the flags on the
 * plane and the managers. The take-off test instead starts on the level and flies with the HUD
 * controls. The managers are reached through static instances, so a scene must be open before they
 * are read.
 */
using System.Numerics;
using Wingcrash.Engine.Core;
using Wingcrash.Engine.Physics;
using Wingcrash.Game.Core;
using Wingcrash.Game.Flight;
using Wingcrash.Game.Tests.Support;

namespace Wingcrash.Game.Tests.Flight;

/// <summary>The flight edge cases that need a whole scene: contacts in one step, timers, ground layers, take-off gestures.</summary>
public sealed class EdgeCaseTests
{
    /// <summary>
    /// The layer decides what the plane makes of the box: these tests use 8 for an obstacle, and 7
    /// and 11 for ground.
    /// </summary>
    private static GameObject Box(World world, Vector3 at, Vector3 size, int layer) => world.Build(() =>
    {
        var box = new GameObject("Box") { Layer = layer };
        box.Transform.Position = at;
        box.AddComponent<BoxCollider>().Size = size;
        return box;
    });

    [Fact]
    public void Two_parts_touching_an_obstacle_in_one_step_crash_the_plane_once()
    {
        var (game, plane) = FlightModelTests.Flying(0f);
        // With the controller off the plane stays where the box is placed, while the contacts
        // still reach its parts.
        plane.Enabled = false;
        // Big enough to take in the fuselage and both wings at once.
        Box(game.World, plane.Transform.Position, new Vector3(40f, 10f, 40f), 8);
        game.Host.Frame();
        var gm = GameManager.Instance!;
        Assert.True(gm.levelFailCheck);
        // Single fails on zero as well as on two, so one part must take the hit and the others
        // must not queue a second level fail.
        Assert.Single(plane.airPlaneColliders, p => p.collideSometing);
        Assert.Single(plane.airPlaneColliders, p => p.IsInvoking("makeLevelFail"));
    }

    [Fact]
    public void The_second_hit_comes_just_after_five_seconds_with_the_fail_screen()
    {
        var (game, plane) = FlightModelTests.Flying(120f);
        plane.SetAcceleration(120f);
        // The wall is centred 60 units ahead and 4 thick, so its near face is 58 units from the
        // plane's root.
        var wall = Box(game.World, plane.Transform.Position + (plane.Transform.Forward * 60f), new Vector3(200f, 200f, 4f), 8);
        var gm = GameManager.Instance!;
        Assert.True(game.Host.RunUntil(() => gm.levelFailCheck, 3f));
        var crashedAt = game.World.Time.ScaledTime;
        Assert.True(game.Host.RunUntil(() => gm.secondDamage, 7f));
        // Measured in scaled time from the first frame that saw the crash; the 0.15 s of slack
        // covers whole-frame stepping.
        Assert.InRange(game.World.Time.ScaledTime - crashedAt, 5f, 5.15f);
        // The canvas may come up slightly after secondDamage is set, so up to 0.04 s more is
        // allowed.
        Assert.True(UiManager.Instance!.levelFailCanvas.IsAlive() || game.Host.RunUntil(() => UiManager.Instance.levelFailCanvas.IsAlive(), 0.04f));
        Assert.True(wall.IsAlive());
    }

    [Theory]
    [InlineData(7, true)]
    [InlineData(11, true)]
    [InlineData(0, false)]
    [InlineData(9, false)]
    public void Only_ground_layers_ground_the_plane_and_leaving_them_ends_it(int layer, bool grounds)
    {
        var (game, plane) = FlightModelTests.Flying(0f);
        plane.Enabled = false;
        var sensor = plane.GetComponentInChildren<GroundDetecion>()!;
        var slab = Box(game.World, sensor.Transform.Position, new Vector3(0.5f, 0.05f, 0.5f), layer);
        game.Host.Frame();
        Assert.Equal(grounds, plane.grounded);
        Assert.Equal(grounds, sensor.isGrounded);
        if (!grounds)
            return;
        // On contact the plane's own root height is stored as the ground level, not the height of
        // the slab.
        Assert.Equal(plane.Transform.Position.Y, plane.currentGroundLevelHeight, 3);
        // Dropping the slab by 50 ends the contact without moving the plane, so a change in
        // grounded comes from leaving the ground.
        slab.Transform.Position += new Vector3(0f, -50f, 0f);
        game.Host.Frame();
        Assert.False(plane.grounded);
    }

    /// <summary>
    /// Events follow seconds times time scale, divided by 20 and rounded down: 40.3 s at full speed
    /// gives 2, while 39.9 s at half speed is 19.95 scaled seconds and gives 0.
    /// </summary>
    [Theory]
    [InlineData(1f, 19.9f, 0)]
    [InlineData(1f, 20.2f, 1)]
    [InlineData(1f, 40.3f, 2)]
    [InlineData(0.5f, 39.9f, 0)]
    [InlineData(0.5f, 40.4f, 1)]
    public void The_wrong_way_warning_raises_its_event_every_twenty_scaled_seconds(float timeScale, float seconds, int events)
    {
        var (game, _) = FlightModelTests.Flying(0f);
        // The warning is raised by hand here: the visibility checker would take it down again.
        Scenery.checkIsVisible.Instance!.Enabled = false;
        var count = 0;
        void Count() => count++;
        GameManager.onPlayerWrongDir += Count;
        try
        {
            game.World.Time.TimeScale = timeScale;
            var popup = UiManager.Instance!.wrongDirectionPopup!;
            var timer = popup.GetComponent<checkWrongDirectionTime>()!;
            popup.SetActive(true);
            game.Seconds(seconds);
            Assert.Equal(events, count);
            popup.SetActive(false);
            Assert.Equal(0f, timer.currWrongDirTime);
        }
        finally
        {
            // The event is static, so a handler left on it would outlive this test and keep
            // counting in later ones.
            GameManager.onPlayerWrongDir -= Count;
        }
    }

    [Theory]
    [InlineData(25f, false)]
    [InlineData(31f, true)]
    public void The_first_stick_touch_above_speed_thirty_ends_the_take_off_at_once(float speed, bool ends)
    {
        var game = new GameFixture(seed: GameFixture.Returning(level: 6, currentLevel: 2)).OpenGameScene().DismissBriefing();
        var plane = ReferenceManager.Instance!.airPlaneScript!;
        var gm = GameManager.Instance!;
        var pilot = new HudPilot(game.Host, plane);
        pilot.Throttle(100f);
        // Stops on the first frame above the given speed, so the 25 case is still below 30 when
        // the stick is touched.
        Assert.True(game.Host.RunUntil(() => plane.currentSpeed > speed, 10f));
        Assert.True(plane.takeOff);
        pilot.HoldStick(new System.Numerics.Vector2(0f, 0.2f));
        game.Host.Frame();
        Assert.False(gm.autoPilot);
        // Either way the touch ends the autopilot. Above 30 it also finishes the take-off and
        // raises the minimum flying speed from 15 to 30.
        Assert.Equal(ends, gm.planeTakeoff);
        Assert.Equal(!ends, plane.takeOff);
        Assert.Equal(ends ? 30f : 15f, plane.minSpeedRequiredToFly);
    }

    /// <summary>
    /// The values 0.4 and -0.4 lie on the edge of the pitch dead band and count as no input, just
    /// like 0.
    /// </summary>
    [Theory]
    [InlineData(0.4f)]
    [InlineData(-0.4f)]
    [InlineData(0f)]
    public void Without_pitch_input_a_plane_above_its_target_speed_drops_its_nose(float vertical)
    {
        var (game, plane) = FlightModelTests.Flying(120f);
        // Switched off so that it cannot overwrite the vertical axis set by hand below.
        InputManager.Instance!.Enabled = false;
        plane.SetAcceleration(60f);
        InputManager.vertical = vertical;
        var before = plane.Transform.Forward.Y;
        game.Host.Frames(5);
        // From level flight, a fall of 0.05 in the forward vector's height is a nose about 3
        // degrees down.
        Assert.True(plane.Transform.Forward.Y < before - 0.05f);
    }
}
