/*
 * Exercises the player's rockets on level 7, from the key press through MissileLauncher and the
 * RocketPool to the hit, the win or the return to the pool. Each test passes all the rings first,
 * because the launcher is armed only after the last one. Shots are fired with the same key the
 * player uses, and the outcome is read from the manager's flags, the rockets and the event list.
 * Tests that need the plane to hold its pose disable its controller.
 */
using System.Numerics;
using Wingcrash.Engine.Core;
using Wingcrash.Engine.Input;
using Wingcrash.Engine.Physics;
using Wingcrash.Game.Core;
using Wingcrash.Game.Scenery;
using Wingcrash.Game.Tests.Support;

namespace Wingcrash.Game.Tests.LevelPlay;

public sealed class RocketTests
{
    private static Rocket[] Rockets => GameObject.Find("Rockets")!.GetComponent<RocketPool>()!.rockets;

    private static MissileLauncher Launcher => MissileLauncher.OfPlayer!;

    // The hangar stands in the apron's row of hangars: rockets come in from the runway side, where its doors face.
    [Fact]
    public void A_rocket_into_the_target_building_completes_the_level_and_leaves_the_plane_flying()
    {
        using var run = LevelRun.Start(7);
        run.PassAllCheckpoints();
        Assert.True(ReferenceManager.Instance!.airPlaneScript!.MissileControl!.ActiveInHierarchy, "rockets are armed after the last ring");
        Assert.True(UiManager.Instance!.SootingBtn!.ActiveSelf);
        var building = GameObject.Find("TargetBuilding")!;
        run.AimAt(building.GetComponent<Collider>()!.Bounds.Center, 400f, 80f, Vector3.UnitX);
        // The count is read before the shot because the event carries the number of rockets left
        // before firing, not after.
        var before = Launcher.ammunition;
        run.Game.Host.TapKey(Key.LeftControl);
        Assert.Equal(before - 1, Launcher.ammunition);
        Assert.Contains($"C_Level_4_RocketFired_{before}", run.Events);
        var gm = LevelRun.Manager;
        Assert.True(run.Game.Host.RunUntil(() => gm.levelCompleteCheck, 3f), "the rocket brings the building down");
        Assert.True(building.GetComponent<DestBuilding>()!.IsBroken);
        Assert.False(run.Plane.isPlaneCrashed, "a rocket hit does not crash the plane");
        Assert.False(gm.levelFailCheck);
        Assert.False(ReferenceManager.Instance.airPlaneScript.MissileControl.ActiveSelf, "the launcher is put away");
        run.AssertScreenAfter(10f, () => LevelRun.CompleteShown, "the level-complete screen");
    }

    [Fact]
    public void A_rocket_that_lands_after_a_crash_still_wrecks_the_building_but_the_fail_stands()
    {
        using var run = LevelRun.Start(7);
        run.PassAllCheckpoints();
        var building = GameObject.Find("TargetBuilding")!;
        run.AimAt(building.GetComponent<Collider>()!.Bounds.Center, 500f, 80f, Vector3.UnitX);
        run.Game.Host.TapKey(Key.LeftControl);
        // The plane is brought down before the rocket arrives.
        var gm = LevelRun.Manager;
        // Only the flag is set here, not the whole fail sequence, so the later call to LevelFail
        // can still prove that the screen comes up.
        gm.levelFailCheck = true;
        Assert.True(run.Game.Host.RunUntil(() => building.GetComponent<DestBuilding>()!.IsBroken, 3f));
        Assert.False(gm.levelCompleteCheck, "no win is latched over the fail");
        // Had the late hit latched a win or used up the fail, this call would not bring up the
        // fail screen.
        gm.LevelFail();
        Assert.True(LevelRun.FailShown, "the fail can still run: the level is not stuck");
    }

    [Fact]
    public void A_missed_rocket_stops_at_the_first_wall_in_its_way_or_blows_up_in_the_air_and_returns_to_the_pool()
    {
        using var run = LevelRun.Start(7);
        run.PassAllCheckpoints();
        var wall = run.Game.World.Build(() =>
        {
            var go = new GameObject("Wall") { Layer = 8 };
            go.Transform.Position = run.Plane.Transform.Position + new Vector3(0f, 0f, 900f);
            go.AddComponent<BoxCollider>().Size = new Vector3(60f, 60f, 2f);
            return go;
        });
        run.AimAt(wall.Transform.Position, 300f, 0f, Vector3.UnitZ);
        // The controller is switched off so that the plane stays where it was aimed while the
        // rocket flies.
        run.Plane.Enabled = false;
        run.Game.Host.TapKey(Key.LeftControl);
        // Single throws unless exactly one rocket is flying, so it also checks that one key press
        // launched one rocket.
        var rocket = Rockets.Single(r => r.IsFlying);
        Assert.True(run.Game.Host.RunUntil(() => !rocket.IsFlying, 3f));
        Assert.Same(wall.GetComponent<Collider>(), rocket.LastHit);
        // The wall is 2 thick, so its near face is at its centre minus 1. The range accepts a stop
        // from 1 unit in front of that face up to the centre.
        Assert.InRange(rocket.Transform.Position.Z, wall.Transform.Position.Z - 2f, wall.Transform.Position.Z);

        // A turn of -45 degrees about x tips the +z nose upward, so the next rocket meets no wall.
        run.Plane.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 4f);
        // The wait gives the launcher time to reload; a press too soon after the first shot would
        // be held back.
        run.Game.Seconds(1f);
        run.Game.Host.TapKey(Key.LeftControl);
        var skyward = Rockets.Single(r => r.IsFlying);
        // Flight and return to the pool are separate steps: IsFlying drops when the rocket bursts,
        // but the object stays active until the smoke is gone.
        Assert.True(run.Game.Host.RunUntil(() => !skyward.IsFlying, 6f));
        Assert.Null(skyward.LastHit);
        Assert.True(run.Game.Host.RunUntil(() => !skyward.GameObject.ActiveSelf, 4f), "back in the pool once its smoke has gone");
    }

    [Fact]
    public void The_launcher_holds_shots_back_between_reloads_reports_every_request_and_stops_when_empty()
    {
        using var run = LevelRun.Start(7);
        run.PassAllCheckpoints();
        run.Plane.Enabled = false;
        var launcher = Launcher;
        var full = launcher.ammunition;
        run.Game.Host.TapKey(Key.LeftControl);
        // This second press comes before the reload is over: it takes no rocket, yet it is still
        // reported as a request.
        run.Game.Host.TapKey(Key.LeftControl);
        Assert.Equal(full - 1, launcher.ammunition);
        Assert.Equal(2, run.Events.Count(e => e.StartsWith("C_Level_4_RocketFired_", StringComparison.Ordinal)));
        // The loop starts at 1 because one rocket is already spent. With a full load of 4 it would
        // fire three more, each after a complete reload.
        for (var i = 1; i < full; i++)
        {
            run.Game.Seconds(launcher.fireInterval + 0.1f);
            run.Game.Host.TapKey(Key.LeftControl);
        }
        Assert.Equal(0, launcher.ammunition);
        Assert.Equal("C_Level_4_RocketFired_1", run.Events[^1]);
        var requests = run.Events.Count;
        // Waiting out the reload again rules it out as the cause, so the unchanged event count
        // shows that an empty launcher does not even report the request.
        run.Game.Seconds(launcher.fireInterval + 0.1f);
        run.Game.Host.TapKey(Key.LeftControl);
        Assert.Equal(requests, run.Events.Count);
        Assert.Equal(0, launcher.ammunition);
        Assert.False(UiManager.Instance!.SootingBtn!.GetComponent<Engine.UI.Widgets.Button>()!.Interactable, "the fire button greys out");
    }
}
