/*
 * Flies one continuous flight through the real controls and checks the state after each stage:
 * take-off, climb, turn, hands-off cruise, crash, fail screen and wreck. HudPilot works the stick
 * and throttle, while the managers and the plane are only read. Each stage starts from where the
 * one before left the plane, so the order of the steps matters and an early failure hides the
 * later ones.
 */
using System.Numerics;
using Wingcrash.Engine.Core;
using Wingcrash.Engine.Physics;
using Wingcrash.Game.Core;
using Wingcrash.Game.Tests.Support;

namespace Wingcrash.Game.Tests.Flight;

/// <summary>A whole flight from the runway to a crash in the city, flown only with the HUD's stick and throttle.</summary>
public sealed class FlightByInputTests
{
    /// <summary>
    /// The climb aims 100 ft above this height, and the cruise may sink towards it but not below.
    /// </summary>
    private const int FeetToClear = 300;

    /// <summary>The nearest city building standing well above the plane: the one to fly into.</summary>
    private static Collider TallBuildingNear(Vector3 from) =>
        ReferenceManager.Instance!.cityEnviro!.GetComponentsInChildren<Collider>()
            .Where(c => c.GameObject.Name == "Building" && c.Bounds.Max.Y > from.Y + 30f)
            .MinBy(c => Vector3.Distance(c.Bounds.Center with { Y = from.Y }, from))!;

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    [InlineData(6)]
    public void A_player_takes_off_climbs_turns_cruises_and_crashes_into_a_building(int planeNumber)
    {
        var game = new GameFixture(seed: GameFixture.Returning(level: 6, currentLevel: 2, plane: planeNumber)).OpenGameScene().DismissBriefing();
        var plane = ReferenceManager.Instance!.airPlaneScript!;
        var gm = GameManager.Instance!;
        var pilot = new HudPilot(game.Host, plane);
        game.Seconds(1f);
        Assert.True(plane.grounded, "the level starts on the runway");

        pilot.Throttle(100f);
        Assert.Equal(100f, UiManager.Instance!.planeTrottle!.Value, 0);
        Assert.Equal(100f, plane.accelerating, 0);

        // Asking for 20 ft as well as no ground contact keeps a short hop on the runway from
        // passing as a lift-off.
        Assert.True(game.Host.RunUntil(() => !plane.grounded && plane.altitude > 20, 20f), "lifts off the runway");
        Assert.True(pilot.ClimbTo(FeetToClear + 100, 20f), $"climbs above {FeetToClear} ft (at {plane.altitude} ft)");

        var heading = pilot.Heading;
        Assert.True(pilot.Turn(90f, 10f), "turns 90 degrees");
        // The pilot stops near 90 degrees, not exactly on it, so a small shortfall or overshoot is
        // accepted.
        Assert.InRange(Engine.Mathematics.MathUtil.DeltaAngle(heading, pilot.Heading), 85f, 100f);

        // Hands off: the plane rolls level by itself and holds its height and heading.
        game.Seconds(3f);
        var cruiseHeading = pilot.Heading;
        var cruiseAltitude = plane.altitude;
        // Sampled once a second, so a slow drift or a swing in height shows up and not just the
        // end state.
        for (var s = 0; s < 20; s++)
        {
            game.Seconds(1f);
            Assert.InRange(plane.altitude, FeetToClear, cruiseAltitude + 30);
            Assert.InRange(MathF.Abs(pilot.Pitch), 0f, 3f);
        }
        Assert.InRange(Engine.Mathematics.MathUtil.DeltaAngle(cruiseHeading, pilot.Heading), -2f, 2f);
        Assert.False(gm.levelFailCheck);

        var building = TallBuildingNear(plane.Transform.Position);
        var target = building.Bounds.Center;
        // The cap of 1800 steps ends the loop if the plane keeps missing; the assert after it then
        // reports the failure.
        for (var i = 0; i < 1800 && !gm.levelFailCheck; i++)
            pilot.SteerToward(target);
        Assert.True(gm.levelFailCheck, "flies into the building");
        pilot.ReleaseStick();
        var crashAt = plane.Transform.Position;
        // The search is 25 units wide because the part that hit can be some way from the plane's
        // root.
        var hitBuilding = Physics.OverlapSphere(crashAt, 25f).Any(c => c.GameObject.Name == "Building" && c.GameObject.Layer == 8);
        Assert.True(hitBuilding, "the obstacle hit is a building");
        Assert.True(plane.isPlaneCrashed);
        var crashedPart = plane.airPlaneColliders.Single(p => p.collideSometing);
        Assert.True(crashedPart.IsInvoking("makeLevelFail"));

        // 4.8 s and then 0.4 s more put the checks on both sides of the 5 s delay. Extra frames
        // run between the crash and this line would use up that margin.
        game.Seconds(4.8f);
        Assert.False(UiManager.Instance.levelFailCanvas.IsAlive());
        game.Seconds(0.4f);
        Assert.True(UiManager.Instance.levelFailCanvas.IsAlive(), "the fail screen follows 5 s after the crash");

        Assert.True(game.Host.RunUntil(() => plane.planeIsDead, 15f), "the wreck lands");
        var body = plane.GetComponent<Rigidbody>()!;
        Assert.True(game.Host.RunUntil(() => body.Velocity.Length() < 0.3f, 8f), $"the wreck comes to rest (still at {body.Velocity.Length()})");
        var wreck = plane.Transform.Position;
        // A height near zero shows that the wreck lies on the ground and has neither hung in the
        // air nor fallen through.
        Assert.InRange(wreck.Y, -2f, 5f);
        game.Seconds(2f);
        Assert.True(Vector3.Distance(wreck, plane.Transform.Position) < 1f, "and stays there");
    }
}
