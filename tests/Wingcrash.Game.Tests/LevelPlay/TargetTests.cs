/*
 * Flies the plane into the breakable targets of levels 4, 5 and 6 and through a tripwire in level
 * 11, and checks what the contact leaves behind. The tests start a LevelRun, pass rings through
 * it, aim the plane and step frames until the awaited flag or object changes. For targets that
 * flag is the level manager's complete or fail latch, and the main theory then calls AssertWrecked
 * before more game time passes, because the wreck is checked as it stands at the hit. Objects are
 * found by name and state is read from shared singletons, so the run must be started first.
 */
using System.Numerics;
using Wingcrash.Engine.CameraRig;
using Wingcrash.Engine.Core;
using Wingcrash.Engine.Physics;
using Wingcrash.Engine.Rendering.Meshes;
using Wingcrash.Game.Core;
using Wingcrash.Game.Scenery;
using Wingcrash.Game.Tests.Support;

namespace Wingcrash.Game.Tests.LevelPlay;

public sealed class TargetTests
{
    /// <summary>The point to fly at: the middle of the target's shell (for the bridge, its middle deck span).</summary>
    private static Vector3 AimPoint(GameObject target) => target.GetComponent<Collider>() is { } c
        ? c.Bounds.Center
        : target.GetComponentsInChildren<BridgeCollapse>().Select(p => p.GetComponent<Collider>()!.Bounds.Center).OrderBy(p => p.Y).First();

    /// <summary>
    /// The rows pair each target with both outcomes. With the rings passed, building and hurdle
    /// take 10 s to reach the result screen, while the bridge takes 5 s either way.
    /// </summary>
    [Theory]
    // level, target, every ring first, seconds to the result screen
    [InlineData(4, "TargetBuilding", true, 10f)]
    [InlineData(4, "TargetBuilding", false, 5f)]
    [InlineData(5, "Hurdle", true, 10f)]
    [InlineData(5, "Hurdle", false, 5f)]
    [InlineData(6, "Bridge", true, 5f)]
    [InlineData(6, "Bridge", false, 5f)]
    public void Flying_into_a_target_wrecks_both_and_the_rings_decide_the_outcome(int level, string name, bool allRings, float delay)
    {
        using var run = LevelRun.Start(level);
        var gm = LevelRun.Manager;
        // Passing just the first ring leaves the level undecided with rings missing, so the same
        // hit has to latch the fail instead of the win.
        if (allRings)
            run.PassAllCheckpoints();
        else
            run.PassCheckpoint(0);
        var target = GameObject.Find(name)!;
        run.AimAt(AimPoint(target), 70f, 100f, Vector3.UnitZ);
        // Stopping on either flag lets a wrong outcome show up in the next two asserts instead of
        // as a timeout.
        Assert.True(run.Game.Host.RunUntil(() => gm.levelCompleteCheck || gm.levelFailCheck, 2f), "the target decides");
        Assert.Equal(allRings, gm.levelCompleteCheck);
        Assert.Equal(!allRings, gm.levelFailCheck);
        Assert.True(run.Plane.isPlaneCrashed, "the plane wrecks itself on the target");
        Assert.False(ReferenceManager.Instance!.HudObject!.ActiveSelf);
        Assert.Contains(allRings ? "LevelComplete by Crashing" : "LevelFail by Crashing", run.LogLines);
        AssertWrecked(target, name);
        // The bridge gets an extra check that uses up game time. Those 1.5 s are taken off the
        // delay, so 5 s becomes 3.5 s still to wait for the screen.
        if (name == "Bridge")
        {
            // Having a Rigidbody marks a part as struck; the parts without one are not expected to
            // fall.
            var falling = target.GetComponentsInChildren<BridgeCollapse>().First(p => p.GetComponent<Rigidbody>() is not null).Transform;
            var top = falling.Position.Y;
            run.GameSeconds(1.5f);
            Assert.True(falling.Position.Y < top - 5f, $"the struck part falls (from {top} to {falling.Position.Y})");
            delay -= 1.5f;
        }
        if (allRings)
            run.AssertScreenAfter(delay, () => LevelRun.CompleteShown, "the level-complete screen");
        else
            run.AssertScreenAfter(delay, () => LevelRun.FailShown, "the level-fail screen");
        // Three more seconds give a late second outcome time to appear before the screens and the
        // event count are checked.
        run.GameSeconds(3f);
        Assert.False(allRings ? LevelRun.FailShown : LevelRun.CompleteShown, "only one outcome");
        // The event names number levels from the fourth on, so level 4 is counted as C_Level_1.
        Assert.Equal(1, run.Count(allRings ? $"C_Level_{level - 3}_Complete" : $"C_Level_{level - 3}_Fail"));
    }

    /// <summary>
    /// Must be called straight after the hit, before time runs on. The bridge is the default case,
    /// so a new target name needs its own case or it is checked as a bridge.
    /// </summary>
    private static void AssertWrecked(GameObject target, string name)
    {
        switch (name)
        {
            case "TargetBuilding":
                var building = target.GetComponent<DestBuilding>()!;
                Assert.True(building.IsBroken);
                Assert.All(building.orignalMesh, p => Assert.NotNull(p.GetComponent<Rigidbody>()));
                Assert.All(building.fireParticles, f => Assert.True(f.ActiveSelf));
                var view = LevelRun.Controller.secondCam!;
                Assert.True(view.GameObject.ActiveSelf);
                Assert.Equal(LevelEnd.TargetViewPriority, view.Priority);
                break;
            case "Hurdle":
                var hurdle = target.GetComponent<HurdleDestroyer>()!;
                // The pieces must have left the hurdle and gained their own collider and body, so
                // that they can tumble separately. Its particles are off after a hit, which makes
                // active particles a sign of an untouched hurdle.
                Assert.All(hurdle.orignalMesh, p =>
                {
                    Assert.Null(p.Transform.Parent);
                    Assert.NotNull(p.GetComponent<BoxCollider>());
                    Assert.NotNull(p.GetComponent<Rigidbody>());
                });
                Assert.All(hurdle.particles, f => Assert.False(f.ActiveSelf));
                break;
            default:
                var falling = target.GetComponentsInChildren<BridgeCollapse>().Where(p => p.GetComponent<Rigidbody>() is not null).ToArray();
                // Assert.All passes on an empty array, so the checks below would prove nothing
                // without this one.
                Assert.NotEmpty(falling);
                Assert.All(falling, p => Assert.Equal(BridgeCollapse.PartMass, p.GetComponent<Rigidbody>()!.Mass));
                Assert.All(falling, p => Assert.False(p.GetComponent<MeshRenderer>()!.IsStatic, "a falling part is not drawn from the merged scenery"));
                Assert.Equal(BridgeCollapse.SlowMotionScale, Engine.Timing.Time.TimeScale, 3);
                var fixedView = LevelRun.Manager.currentLevelControllerScript is not null ? ReferenceManager.Instance!.airPlaneScript!.staicCam! : null;
                Assert.True(fixedView!.ActiveSelf);
                // With no parent the camera stays behind at the bridge instead of moving along
                // with the plane.
                Assert.Null(fixedView.Transform.Parent);
                Assert.True(fixedView.GetComponent<VirtualCamera>()!.Priority > 10, "the camera left at the bridge takes the view");
                break;
        }
    }

    [Fact]
    public void A_target_acts_once_and_a_second_target_touched_after_it_does_nothing()
    {
        using var run = LevelRun.Start(4);
        run.PassAllCheckpoints();
        var building = GameObject.Find("TargetBuilding")!;
        // Built under the same parent, 150 units along X from the building, so the first flight
        // meets the building alone.
        var second = run.Game.World.Build(() => Game.Content.Levels.HurdlePrefab.Build(building.Transform.Parent!, "SecondTarget",
            building.Transform.Position + new Vector3(150f, 0f, 0f), new Vector3(40f, 14f, 10f), Quaternion.Identity));
        run.AimAt(AimPoint(building), 70f, 100f, Vector3.UnitZ);
        var gm = LevelRun.Manager;
        Assert.True(run.Game.Host.RunUntil(() => gm.levelCompleteCheck, 2f));
        run.Game.Seconds(0.5f);
        Assert.Single(run.LogLines, l => l == "LevelComplete by Crashing");
        // The wreck is dragged into the second target: its sensors touch it, it stays whole.
        run.Plane.GetComponent<Rigidbody>()!.IsKinematic = true;
        // The body is kinematic by now, so gravity and contacts cannot carry the plane out of the
        // second hurdle during the next second.
        run.Plane.Transform.Position = AimPoint(second);
        run.Game.Seconds(1f);
        var hurdle = second.GetComponent<HurdleDestroyer>()!;
        Assert.All(hurdle.orignalMesh, p => Assert.Same(second.Transform, p.Transform.Parent));
        Assert.All(hurdle.particles, f => Assert.True(f.ActiveSelf));
        Assert.True(gm.levelCompleteCheck);
        Assert.False(gm.levelFailCheck);
        // Matching both texts in one predicate catches a repeated win as well as a fail logged
        // after it.
        Assert.Single(run.LogLines, l => l.Contains("LevelComplete by Crashing", StringComparison.Ordinal) || l.Contains("LevelFail by Crashing", StringComparison.Ordinal));
    }

    [Fact]
    public void A_bridge_part_that_already_has_a_body_keeps_its_own_mass()
    {
        using var run = LevelRun.Start(6);
        run.PassAllCheckpoints();
        var bridge = GameObject.Find("Bridge")!;
        // AimPoint flies at the part with the lowest collider centre, so the prepared body goes on
        // the lowest part.
        var deck = bridge.GetComponentsInChildren<BridgeCollapse>().OrderBy(p => p.Transform.Position.Y).First();
        var body = deck.GameObject.AddComponent<Rigidbody>();
        // Kinematic, so the part does not drop out of the flight path before the plane arrives.
        body.IsKinematic = true;
        body.Mass = 40f;
        run.AimAt(AimPoint(bridge), 70f, 100f, Vector3.UnitZ);
        Assert.True(run.Game.Host.RunUntil(() => LevelRun.Manager.levelCompleteCheck, 2f));
        // The same instance must survive the hit with its mass of 40, instead of being replaced or
        // set to BridgeCollapse.PartMass.
        Assert.Same(body, deck.GetComponent<Rigidbody>());
        Assert.Equal(40f, body.Mass);
    }

    [Fact]
    public void A_tripwire_raises_its_hurdles_out_of_the_ground_as_solid_obstacles()
    {
        using var run = LevelRun.Start(11);
        // The wire lies 300 ahead of the plane and 40 below it. The wall stands 120 to the side
        // and 200 further on, out of the way of the flight to the wire.
        var ahead = run.Plane.Transform.Position + new Vector3(0f, -40f, 300f);
        var (wire, wall) = run.Game.World.Build(() =>
        {
            var level = LevelRun.Controller.Transform;
            var w = Game.Content.Levels.TripwirePrefab.Wall(level, "RisingWall", ahead + new Vector3(120f, 0f, 200f), new Vector3(60f, 50f, 6f), Quaternion.Identity);
            return (Game.Content.Levels.TripwirePrefab.Build(level, "Tripwire", ahead, Quaternion.Identity, [w]), w);
        });
        Assert.False(wall.ActiveSelf);
        run.AimAt(wire.GetComponent<Collider>()!.Bounds.Center, 100f, 100f, Vector3.UnitZ);
        Assert.True(run.Game.Host.RunUntil(() => wall.ActiveSelf, 2f), "the tripwire switches its wall on");
        var home = ahead + new Vector3(120f, 0f, 200f);
        // Checked on the frame the wall switches on, since it is already rising; 1.5 s later it
        // must have reached its home height.
        Assert.True(wall.Transform.Position.Y < home.Y, "it starts below the ground");
        run.Game.Seconds(1.5f);
        Assert.Equal(home.Y, wall.Transform.Position.Y, 2);
        // Probes 25 above the wall's home position, half its height of 50, and leaves triggers out
        // so that a solid collider has to answer.
        Assert.Contains(Physics.OverlapSphere(home + new Vector3(0f, 25f, 0f), 2f, includeTriggers: false), c => c.GameObject.Layer == 8);
    }
}
