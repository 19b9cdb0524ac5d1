/*
 * Crashes the player's plane into one span of the level 6 bridge while a car is on it, and checks
 * what happens to three groups of cars. Those attached to the span must fall with it, the others
 * on the bridge must brake and stay put, and the followers without a route object must keep
 * driving. The groups depend on the order of steps: riders are picked before the hit, and fallen
 * cars only once the span has come loose.
 */
using System.Numerics;
using Wingcrash.Engine.Core;
using Wingcrash.Engine.Physics;
using Wingcrash.Game.Scenery;
using Wingcrash.Game.Tests.Support;

namespace Wingcrash.Game.Tests.LivingWorld;

public sealed class BridgeTrafficTests
{
    [Fact]
    public void Cars_on_the_struck_span_fall_with_it_the_rest_of_the_bridge_traffic_stops_and_other_roads_drive_on()
    {
        using var run = LevelRun.Start(6);
        var bridge = GameObject.Find("Bridge")!;
        // The span lowest in the world is the one struck; its collider bounds serve as the deck
        // area for the checks below.
        var span = bridge.GetComponentsInChildren<BridgeCollapse>().OrderBy(p => p.Transform.Position.Y).First();
        var deck = span.GetComponent<Collider>()!.Bounds;
        var all = World.Current.FindObjectsOfType<PathFollower>();
        var onBridge = all.Where(f => f.route?.Name == "BridgeTraffic").ToArray();
        // The city's own loops, on its streets, river and harbour.
        var elsewhere = all.Where(f => f.route is null).ToArray();
        Assert.NotEmpty(onBridge);
        Assert.NotEmpty(elsewhere);
        // Wait for a car in the middle of the span, then fly into the span.
        bool Centred(PathFollower f) => MathF.Abs(f.Transform.Position.X - deck.Center.X) < 8f && MathF.Abs(f.Transform.Position.Z - deck.Center.Z) < deck.Extents.Z;
        Assert.True(run.Game.Host.RunUntil(() => onBridge.Any(Centred), 60f), "a car reaches the middle span");
        // Setting the height to the deck's top leaves only X and Z to decide, so it doesn't matter
        // how high a car's origin sits above the road. This is taken before the hit, while the
        // cars still drive normally.
        var riders = onBridge.Where(f => deck.Contains(f.Transform.Position with { Y = deck.Max.Y })).ToArray();
        run.AimAt(deck.Center, 25f, 100f, Vector3.UnitZ);
        // The span has no rigidbody of its own while it stands, so gaining one is the sign that it
        // has come loose.
        Assert.True(run.Game.Host.RunUntil(() => span.GetComponent<Rigidbody>() is not null, 2f), "the span comes down");
        // A car that goes down with the span is made its child, which is how the two groups are
        // told apart.
        var fell = onBridge.Where(f => f.Transform.Parent == span.Transform).ToArray();
        Assert.NotEmpty(fell);
        Assert.Subset(riders.ToHashSet(), fell.ToHashSet());
        var stopped = onBridge.Except(fell).ToArray();
        Assert.NotEmpty(stopped);
        Assert.All(onBridge, f => Assert.True(f.IsHalted, f.GameObject.Name));
        var rideHeights = fell.Select(f => f.Transform.Position.Y).ToArray();
        var avenue = elsewhere.Select(f => f.Travelled).ToArray();
        // The first 1.5 s give the cars time to brake. Positions are recorded after that, and a
        // second 1.5 s must leave them exactly unchanged, while the falls and the other traffic
        // are measured over the whole 3 s.
        run.GameSeconds(1.5f);
        var stoppedAt = stopped.Select(f => f.Transform.Position).ToArray();
        run.GameSeconds(1.5f);
        for (var i = 0; i < fell.Length; i++)
            Assert.True(fell[i].Transform.Position.Y < rideHeights[i] - 5f, $"{fell[i].GameObject.Name} falls with the span");
        for (var i = 0; i < stopped.Length; i++)
        {
            Assert.False(stopped[i].IsMoving);
            Assert.Equal(stoppedAt[i], stopped[i].Transform.Position);
            // Braking took it no further than a car length or two.
            Assert.False(deck.Contains(stopped[i].Transform.Position with { Y = deck.Center.Y }), $"{stopped[i].GameObject.Name} drove into the gap");
        }
        for (var i = 0; i < elsewhere.Length; i++)
            Assert.True(elsewhere[i].Travelled > avenue[i] + 10f, "traffic off the bridge drives on");
    }
}
