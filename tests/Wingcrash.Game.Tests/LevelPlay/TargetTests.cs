using System.Numerics;
using Wingcrash.Engine.CameraRig;
using Wingcrash.Engine.Core;
using Wingcrash.Engine.Physics;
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
        if (allRings)
            run.PassAllCheckpoints();
        else
            run.PassCheckpoint(0);
        var target = GameObject.Find(name)!;
        run.AimAt(AimPoint(target), 70f, 100f, Vector3.UnitZ);
        Assert.True(run.Game.Host.RunUntil(() => gm.levelCompleteCheck || gm.levelFailCheck, 2f), "the target decides");
        Assert.Equal(allRings, gm.levelCompleteCheck);
        Assert.Equal(!allRings, gm.levelFailCheck);
        Assert.True(run.Plane.isPlaneCrashed, "the plane wrecks itself on the target");
        Assert.False(ReferenceManager.Instance!.HudObject!.ActiveSelf);
        Assert.Contains(allRings ? "LevelComplete by Crashing" : "LevelFail by Crashing", run.LogLines);
        AssertWrecked(target, name);
        if (allRings)
            run.AssertScreenAfter(delay, () => LevelRun.CompleteShown, "the level-complete screen");
        else
            run.AssertScreenAfter(delay, () => LevelRun.FailShown, "the level-fail screen");
        run.GameSeconds(3f);
        Assert.False(allRings ? LevelRun.FailShown : LevelRun.CompleteShown, "only one outcome");
        Assert.Equal(1, run.Count(allRings ? $"C_Level_{level - 3}_Complete" : $"C_Level_{level - 3}_Fail"));
    }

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
                Assert.NotEmpty(falling);
                Assert.All(falling, p => Assert.Equal(BridgeCollapse.PartMass, p.GetComponent<Rigidbody>()!.Mass));
                Assert.Equal(BridgeCollapse.SlowMotionScale, Engine.Timing.Time.TimeScale, 3);
                var fixedView = LevelRun.Manager.currentLevelControllerScript is not null ? ReferenceManager.Instance!.airPlaneScript!.staicCam! : null;
                Assert.True(fixedView!.ActiveSelf);
                Assert.Null(fixedView.Transform.Parent);
                Assert.True(fixedView.GetComponent<VirtualCamera>()!.Priority > 10, "the camera left at the bridge takes the view");
                break;
        }
    }
}
