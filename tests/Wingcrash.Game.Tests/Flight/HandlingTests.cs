/*
 * Flies the six planes through the same scripted turn and climb and holds the results against the
 * ratings in PlaneData. Measure does the flying and returns one Handling per plane; the test
 * prints them as a table, checks the limits of each turn, then sorts by rating and compares
 * neighbours. The stick is worked through the static InputManager fields, set again from the
 * callback handed to each Run.
 */
using System.Numerics;
using Wingcrash.Engine.Mathematics;
using Wingcrash.Game.Content.Planes;
using Wingcrash.Game.Flight;
using Xunit.Abstractions;

namespace Wingcrash.Game.Tests.Flight;

/// <summary>How each plane turns and climbs, measured in flight, against the ratings the hangar shows.</summary>
public sealed class HandlingTests(ITestOutputHelper output)
{
    private const float Cruise = 100f;

    /// <summary>
    /// Rates are per second. TurnSink is positive when height was lost, and TurnNoseDown is the
    /// largest value seen in the turn, never below 0.
    /// </summary>
    internal readonly record struct Handling(int Plane, float TurnRate, float TurnSink, float TurnNoseDown, float Climb, float TopSpeed);

    /// <summary>Full stick right for 8 s at cruise, then full stick up at full throttle, high over the airport.</summary>
    internal static Handling Measure(int planeNumber)
    {
        var f = GroundFlight.Start(planeNumber, new Vector2(0f, -300f), height: 600f, heading: 0f, noseDown: 0f, Cruise, throttle: Cruise);
        f.Run(0.5f);
        // Let the bank build, then measure the sustained turn.
        f.Run(2f, _ => InputManager.horizontal = 1f);
        var heading = 0f;
        var last = f.Plane.Transform.EulerAngles.Y;
        var y0 = f.Plane.Transform.Position.Y;
        var noseDown = 0f;
        const float turnSeconds = 6f;
        f.Run(turnSeconds, g =>
        {
            InputManager.horizontal = 1f;
            var now = g.Plane.Transform.EulerAngles.Y;
            // Summing the small signed steps keeps the total right across north and past a full
            // circle: from 350 to 10 degrees adds 20, not -340.
            heading += MathUtil.DeltaAngle(last, now);
            last = now;
            noseDown = MathF.Max(noseDown, g.NoseDown);
        });
        var turnSink = (y0 - f.Plane.Transform.Position.Y) / turnSeconds;
        var turnRate = heading / turnSeconds;
        // Centres the stick before the climb, so that the bank of the turn has time to fade.
        f.Run(4f, _ => InputManager.horizontal = 0f);
        var top = f.Plane.MAXSPEED;
        // Speed and throttle are both put at the top, so the climb does not include speeding up
        // from cruise.
        f.Plane.currentSpeed = top;
        f.Plane.SetAcceleration(top);
        // These two seconds bring the nose up and are not measured; only the three that follow
        // count.
        f.Run(2f, _ => InputManager.vertical = -1f);
        var y1 = f.Plane.Transform.Position.Y;
        f.Run(3f, _ => InputManager.vertical = -1f);
        var climb = (f.Plane.Transform.Position.Y - y1) / 3f;
        return new Handling(planeNumber, turnRate, turnSink, noseDown, climb, top);
    }

    [Fact]
    public void Every_plane_turns_level_and_turns_and_climbs_in_the_order_of_its_ratings()
    {
        var data = PlaneData.Default;
        var all = Enumerable.Range(1, 6).Select(Measure).ToList();
        output.WriteLine("plane | handling | speed | turn deg/s | height change u/s in turn | nose down | climb u/s | top speed");
        foreach (var h in all)
        {
            var r = data[h.Plane].Ratings;
            output.WriteLine(FormattableString.Invariant(
                $"{h.Plane} | {r.Handling:0.00} | {r.MaxSpeed:0.00} | {h.TurnRate:0.0} | {0f - h.TurnSink:+0.0;-0.0;0.0} | {h.TurnNoseDown:0.0} | {h.Climb:0.0} | {h.TopSpeed:0}"));
        }
        foreach (var h in all)
        {
            // The absolute value makes a plane that gains height in the turn fail as well.
            Assert.True(MathF.Abs(h.TurnSink) < 3f, $"plane {h.Plane} sinks {h.TurnSink:0.0} u/s in a full-stick turn");
            Assert.True(h.TurnNoseDown < 3f, $"plane {h.Plane} holds {h.TurnNoseDown:0.0} deg nose down in a turn");
        }
        var byHandling = all.OrderBy(h => data[h.Plane].Ratings.Handling).ToList();
        // The list ascends by rating, so comparing neighbours is enough to prove the whole order.
        // Each step up must bring more than 1 degree per second.
        for (var i = 1; i < byHandling.Count; i++)
            Assert.True(byHandling[i].TurnRate > byHandling[i - 1].TurnRate + 1f,
                $"plane {byHandling[i].Plane} (handling {data[byHandling[i].Plane].Ratings.Handling}) turns no faster than plane {byHandling[i - 1].Plane}");
        var bySpeed = all.OrderBy(h => data[h.Plane].Ratings.MaxSpeed).ToList();
        for (var i = 1; i < bySpeed.Count; i++)
        {
            Assert.True(bySpeed[i].Climb > bySpeed[i - 1].Climb, $"plane {bySpeed[i].Plane} climbs no faster than plane {bySpeed[i - 1].Plane}");
            Assert.True(bySpeed[i].TopSpeed > bySpeed[i - 1].TopSpeed, $"plane {bySpeed[i].Plane} is no faster than plane {bySpeed[i - 1].Plane}");
        }
    }
}
