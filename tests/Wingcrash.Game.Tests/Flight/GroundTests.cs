using System.Numerics;
using Wingcrash.Engine.Core;
using Wingcrash.Engine.Diagnostics;
using Wingcrash.Game.Core;
using Wingcrash.Game.Flight;

namespace Wingcrash.Game.Tests.Flight;

/// <summary>The ground under the plane: runway, grass and water, touchdowns, hard impacts, the edge of the world.</summary>
public sealed class GroundTests
{
    // City world: runway x -20..20, z -450..450, top 0; grass top -0.3; the river x 840..960, water top -3.
    private static readonly Vector2 Runway = new(0f, -250f);
    private static readonly Vector2 Grass = new(250f, 0f);
    private static readonly Vector2 River = new(900f, -200f);

    [Theory]
    [InlineData(1, 100f)]
    [InlineData(6, 190f)]
    public void A_plane_rolling_off_the_runway_end_stays_on_the_grass(int plane, float speed)
    {
        // Touching down near the south end, rolling south over the end of the runway onto the lower grass.
        var f = GroundFlight.Start(plane, new Vector2(0f, -380f), height: 1f, heading: 180f, noseDown: 2f, speed, throttle: speed);
        f.Run(6f);
        var p = f.Plane.Transform.Position;
        Assert.True(p.Z < -450f - 400f, $"rolled off the runway end (z {p.Z})");
        Assert.InRange(f.DeepestUnder, float.NegativeInfinity, 0.02f);
        Assert.True(f.Plane.grounded);
        Assert.Equal(1, f.GroundedChanges);
        Assert.InRange(f.WheelsAboveGround, -0.02f, 0.02f);
        Assert.False(f.Failed);
    }

    [Fact]
    public void A_plane_skimming_the_river_into_its_bank_rides_up_onto_the_bank()
    {
        // Wheels half a unit over the water, ten units short of the east bank, whose top stands 2.7 higher.
        var f = GroundFlight.Start(1, new Vector2(950f, -200f), height: 0.5f, heading: 90f, noseDown: 0f, speed: 80f, throttle: 80f);
        f.Run(2f);
        Assert.True(f.Plane.Transform.Position.X > 1000f);
        Assert.InRange(f.DeepestUnder, float.NegativeInfinity, 0.02f);
        Assert.True(f.Plane.grounded, "on the bank");
        Assert.InRange(f.Sensor.Transform.Position.Y, -0.32f, -0.28f);
    }

    [Fact]
    public void Water_is_a_crash_surface_and_the_wreck_stays_on_it()
    {
        var f = GroundFlight.Start(1, River, height: 1.5f, heading: 0f, noseDown: 3f, speed: 80f, throttle: 80f);
        Assert.True(f.RunUntil(() => f.Crashed, 2f), "touching the water crashes the plane");
        Assert.True(f.Failed);
        Assert.True(f.RunUntil(() => UiManager.Instance!.levelFailCanvas.IsAlive(), 6f), "the fail screen follows");
        Assert.InRange(f.DeepestUnder, float.NegativeInfinity, 0.02f);
        Assert.InRange(f.RootDeepestUnder, float.NegativeInfinity, 0f);
    }

    [Theory]
    // The dive of a careless player: fast and steep, on grass and on the runway.
    [InlineData(6, "grass", 190f, 22f, true)]
    [InlineData(6, "runway", 190f, 22f, true)]
    // Steep but slow, and shallow but fast: each past one limit.
    [InlineData(1, "runway", 40f, 20f, true)]
    [InlineData(1, "grass", 120f, 11f, true)]
    // Landings: shallow approaches at landing speeds, on the runway and in a field.
    [InlineData(1, "runway", 60f, 4f, false)]
    [InlineData(1, "runway", 45f, 12f, false)]
    [InlineData(6, "runway", 90f, 8f, false)]
    [InlineData(1, "grass", 70f, 8f, false)]
    [InlineData(1, "runway", 12f, 0f, false)]
    // Water takes no landing at all.
    [InlineData(1, "river", 40f, 2f, true)]
    public void Touching_the_ground_harder_or_steeper_than_a_landing_is_a_crash(int plane, string surface, float speed, float noseDown, bool crashes)
    {
        var at = surface switch { "runway" => Runway, "grass" => Grass, _ => River };
        var f = GroundFlight.Start(plane, at, height: 0.6f, heading: 0f, noseDown, speed, throttle: speed);
        Assert.True(f.RunUntil(() => f.Plane.grounded || f.Crashed, 3f), "comes down");
        f.Run(0.5f);
        Assert.Equal(crashes, f.Crashed);
        Assert.Equal(crashes, f.Failed);
        Assert.InRange(f.DeepestUnder, float.NegativeInfinity, 0.02f);
    }

    [Theory]
    [InlineData(2, true)]
    [InlineData(4, true)]
    [InlineData(1, true)]
    [InlineData(5, false)]
    [InlineData(3, false)]
    public void Tougher_planes_take_harder_touchdowns(int plane, bool crashes)
    {
        // 100 u/s at 11 deg: 19 u/s of sink, past the limits of toughness 0.4, 0.5 and 0.6, inside those of 0.8 and 0.95.
        var f = GroundFlight.Start(plane, Runway, height: 3f, heading: 0f, noseDown: 11f, speed: 100f, throttle: 100f);
        Assert.True(f.RunUntil(() => f.Plane.grounded || f.Crashed, 3f), "comes down");
        f.Run(0.5f);
        Assert.Equal(crashes, f.Crashed);
    }

    [Theory]
    [InlineData("runway", 10f)]
    [InlineData("grass", 6f)]
    public void After_a_touchdown_the_wheels_sit_on_the_surface_and_the_nose_comes_level(string surface, float noseDown)
    {
        var f = GroundFlight.Start(1, surface == "runway" ? Runway : Grass, height: 0.6f, heading: 0f, noseDown, speed: 50f, throttle: 50f);
        Assert.True(f.RunUntil(() => f.Plane.grounded, 2f));
        f.Run(1f, g => g.Plane.EnableBrake());
        Assert.InRange(f.NoseDown, -0.5f, 0.5f);
        Assert.InRange(f.WheelsAboveGround, -0.02f, 0.02f);
        Assert.True(f.RunUntil(() => f.Landed, 8f, g => g.Plane.EnableBrake()), "rolls to a stop");
        Assert.Equal(1, f.GroundedChanges);
        Assert.False(f.Failed);
    }

    [Theory]
    [InlineData("beyond the edge of the map", 9000f, 30f)]
    [InlineData("under the ground", 0f, -60f)]
    public void A_plane_that_leaves_the_world_fails_the_level_with_a_log_line(string where, float x, float y)
    {
        var f = GroundFlight.Start(1, Runway, height: 100f, heading: 0f, noseDown: 0f, speed: 80f, throttle: 80f);
        using var log = Log.Capture();
        f.Plane.Transform.Position = new Vector3(x, y, f.Plane.Transform.Position.Z);
        f.Frame();
        Assert.True(f.Failed, where);
        Assert.Contains(log.Lines, l => l.StartsWith("Plane left the world", StringComparison.Ordinal));
        Assert.True(f.RunUntil(() => UiManager.Instance!.levelFailCanvas.IsAlive(), 1f), "the fail screen opens");
    }

    /// <summary>
    /// Random approaches over the airport by every plane: gentle glides that flare and brake must land,
    /// hands-off dives must crash, and neither ever puts the plane under the ground or leaves it stuck.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void Random_dives_and_landings_end_in_a_landing_or_a_crash_and_never_go_under_the_ground(int plane)
    {
        var rnd = new Random(plane * 7919);
        for (var i = 0; i < 20; i++)
        {
            var dive = i % 2 == 1;
            var at = new Vector2((float)(rnd.NextDouble() * 20.0) - 10f, -430f + (float)(rnd.NextDouble() * 200.0));
            var height = 8f + (float)(rnd.NextDouble() * (dive ? 150.0 : 20.0));
            var speed = 40f + (float)(rnd.NextDouble() * (dive ? 100.0 : 40.0));
            var glide = 3f + (float)(rnd.NextDouble() * 5.0);
            var flareAt = 2f + (float)(rnd.NextDouble() * 4.0);
            var f = GroundFlight.Start(plane, at, height, heading: (float)(rnd.NextDouble() * 6.0) - 3f, noseDown: dive ? 5f : glide, speed, throttle: 0f);
            var what = $"flight {i} ({(dive ? "dive" : "landing")} from {height:0} at {speed:0})";
            var ended = f.RunUntil(() => f.Landed || f.Crashed || f.Failed, 40f, dive ? null : g => Glide(g, glide, flareAt));
            Assert.True(ended, $"{what} ends (at {f.Plane.Transform.Position}, speed {f.Plane.currentSpeed})");
            if (f.Crashed)
                f.Run(3f);
            Assert.True(f.DeepestUnder <= 0.02f, $"{what}: wheels {f.DeepestUnder} under the ground");
            Assert.True(f.RootDeepestUnder <= 0f, $"{what}: plane {f.RootDeepestUnder} under the ground");
            Assert.True(dive ? f.Crashed : f.Landed, $"{what}: landed {f.Landed}, crashed {f.Crashed}");
            if (!dive)
                Assert.Equal(1, f.GroundedChanges);
        }
    }

    /// <summary>Holds the nose near <paramref name="glide"/> degrees down (up on the stick when steeper), nearly level below <paramref name="flareAt"/>; brakes once down.</summary>
    private static void Glide(GroundFlight g, float glide, float flareAt)
    {
        if (g.Plane.grounded)
        {
            InputManager.vertical = 0f;
            g.Plane.EnableBrake();
            return;
        }
        var target = g.WheelsAboveGround < flareAt ? 1.5f : glide;
        InputManager.vertical = g.NoseDown > target ? -1f : 0f;
    }
}
