/*
 * Checks the slow-motion replay shown after a winning hit, by flying real levels into their
 * targets. A typical test passes the rings, aims the plane, waits for the outcome and then follows
 * the replay through its approach and its aftermath to the result screen. Two clocks matter
 * throughout: game time stands still during the approach while real time runs on, so the result
 * screen's delay is counted in game seconds from the hit. Other tests cover skipping, the cases
 * with no replay, and the recorder that feeds it.
 */
using System.Numerics;
using Wingcrash.Engine.CameraRig;
using Wingcrash.Engine.Core;
using Wingcrash.Engine.Input;
using Wingcrash.Engine.Physics;
using Wingcrash.Game.Core;
using Wingcrash.Game.Replay;
using Wingcrash.Game.Settings;
using Wingcrash.Game.Tests.Support;

namespace Wingcrash.Game.Tests.Replay;

public sealed class ImpactReplayTests
{
    /// <summary>
    /// Real length of a whole replay: game seconds divided by the playback speed. At a quarter
    /// speed, one game second takes four real ones.
    /// </summary>
    private const float ReplayRealSeconds = (ImpactReplay.BeforeImpact + ImpactReplay.AfterImpact) / ImpactReplay.Speed;

    /// <summary>
    /// Read afresh on each use, because each test starts a level of its own.
    /// </summary>
    private static ImpactReplay Replay => ImpactReplay.Instance!;

    /// <summary>Level 4 with every ring passed, the plane 400 units out and flying straight at the tower block.</summary>
    private static LevelRun Approach(int level = 4, string target = "TargetBuilding", bool allRings = true)
    {
        var run = LevelRun.Start(level);
        if (allRings)
            run.PassAllCheckpoints();
        else
            run.PassCheckpoint(0);
        // At 100 units a second the 400 units take about four seconds, which leaves time to record
        // the approach and stays within the six seconds UntilDecided allows.
        run.AimAt(GameObject.Find(target)!.GetComponent<Collider>()!.Bounds.Center, 400f, 100f, Vector3.UnitZ);
        return run;
    }

    /// <summary>
    /// Runs until the level is won or lost. Either flag ends the wait, so a test that needs a win
    /// has to check for it through what follows.
    /// </summary>
    private static void UntilDecided(LevelRun run)
    {
        var gm = LevelRun.Manager;
        Assert.True(run.Game.Host.RunUntil(() => gm.levelCompleteCheck || gm.levelFailCheck, 6f), "the target decides");
    }

    [Fact]
    public void A_winning_hit_replays_the_last_seconds_at_a_quarter_speed_then_the_result_screen_comes_as_before()
    {
        using var run = Approach();
        UntilDecided(run);
        var world = run.Game.World;
        var hitAt = world.Time.ScaledTime;
        var realAtHit = world.Time.UnscaledTime;
        Assert.True(Replay.IsPlaying, $"phase {Replay.Phase} count {Replay.Recorder.Count} oldest {Replay.Recorder.OldestTime} newest {Replay.Recorder.NewestTime} now {world.Time.ScaledTime} setting {PcSettings.Current[PcSettings.ImpactReplay]}");
        Assert.Equal(ImpactReplay.BeforeImpact, Replay.ApproachSeconds, 2);
        // The world is frozen at the moment of the hit, which is why the game clock still reads
        // hitAt after four real seconds below.
        Assert.Equal(0f, world.Time.TimeScale);
        Assert.True(Replay.badge!.ActiveSelf, "the REPLAY badge and its skip hint are up");

        // The replay's camera has the view, standing off the line of flight, and the plane's stand-in flies in.
        run.Game.Host.Frame();
        var main = ReferenceManager.Instance!.mainCam!.Transform;
        var ghost = world.Find("ReplayPlane")!.Transform;
        Assert.Equal(Replay.view, CameraBrain.Main!.LiveCamera);
        var line = ghost.Position - run.Plane.Transform.Position;
        var sideways = Vector3.Cross(Vector3.Normalize(line with { Y = 0f }), main.Position - run.Plane.Transform.Position).Length();
        Assert.True(sideways >= ImpactReplay.NearestSide * 0.9f, $"the camera stands {sideways} units off the line of flight");
        Assert.InRange(line.Length(), 200f, 240f);
        Assert.False(run.Plane.GetComponentsInChildren<Engine.Rendering.Renderer>().Any(r => r.Enabled), "the wreck is hidden while its past plays: " + string.Join(", ", run.Plane.GetComponentsInChildren<Engine.Rendering.Renderer>().Where(r => r.Enabled).Select(r => r.GameObject.Name + ":" + r.GetType().Name)));

        // Four real seconds show one second of the approach: the stand-in covers a quarter of the plane's 100 units a second.
        var was = ghost.Position;
        run.Game.Seconds(4f);
        Assert.InRange(Vector3.Distance(was, ghost.Position), 90f, 110f);
        Assert.Equal(hitAt, world.Time.ScaledTime, 3);
        // The completion is not counted while the replay plays; it must be counted once, and only
        // once, by the time the result screen is up.
        Assert.Equal(0, run.Count("C_Level_1_Complete"));

        Assert.True(run.Game.Host.RunUntil(() => !Replay.IsPlaying, ReplayRealSeconds));
        // Real time is measured from the hit to the end of the replay, so a wrong speed in either
        // part shows up here.
        Assert.InRange(world.Time.UnscaledTime - realAtHit, ReplayRealSeconds - 0.2, ReplayRealSeconds + 0.2);
        Assert.Equal(1f, world.Time.TimeScale);
        Assert.NotEqual(Replay.view, CameraBrain.Main.LiveCamera);
        Assert.Null(world.Find("ReplayPlane"));
        Assert.True(run.Plane.GetComponentsInChildren<Engine.Rendering.Renderer>().Any(r => r.Enabled), "the wreck is back");
        // The blast ran in slow motion for its part of the replay: the result is still due 10 game seconds after the hit.
        Assert.Equal(hitAt + ImpactReplay.AfterImpact, world.Time.ScaledTime, 1);
        // The part after the impact has already used up some of the ten game seconds, so just the
        // rest is waited for.
        run.AssertScreenAfter(10f - ImpactReplay.AfterImpact, () => LevelRun.CompleteShown, "the level-complete screen");
        Assert.Equal(1, run.Count("C_Level_1_Complete"));
        Assert.Equal(ReplayPhase.Done, Replay.Phase);
    }

    /// <summary>
    /// These names select a branch in the test's switch; "pad button" is handled by the default
    /// one.
    /// </summary>
    public static TheoryData<string> SkipInputs => ["key", "click", "pad button"];

    [Theory]
    [MemberData(nameof(SkipInputs))]
    public void Any_key_click_or_pad_button_skips_the_replay_and_the_result_screen_still_comes(string how)
    {
        using var run = Approach();
        UntilDecided(run);
        var world = run.Game.World;
        var hitAt = world.Time.ScaledTime;
        // One real second is a quarter of a game second at replay speed, so the skip comes early
        // in the approach, with the world still frozen.
        run.Game.Seconds(1f);
        Assert.True(Replay.IsPlaying);

        var input = run.Game.Host.Input;
        switch (how)
        {
            case "key":
                run.Game.Host.TapKey(Key.Space);
                break;
            case "click":
                run.Game.Host.Click(new Vector2(640f, 360f));
                break;
            default:
                // The button is held for one frame and then let go, so that the press is seen as a
                // tap.
                input.SetButtonHeld(GamepadButton.South, true);
                run.Game.Host.Frame();
                input.SetButtonHeld(GamepadButton.South, false);
                break;
        }
        // One more frame lets the skip take effect before the state is read.
        run.Game.Host.Frame();

        Assert.False(Replay.IsPlaying);
        Assert.Equal(1f, world.Time.TimeScale);
        Assert.Null(world.Find("ReplayPlane"));
        Assert.False(Replay.badge!.ActiveSelf);
        Assert.NotEqual(Replay.view, CameraBrain.Main!.LiveCamera);
        // Skipped during the approach, the world picks up at the hit: the result is due 10 game seconds after it.
        run.AssertScreenAfter((float)(10.0 - (world.Time.ScaledTime - hitAt)), () => LevelRun.CompleteShown, "the level-complete screen");
        Assert.Equal(1, run.Count("C_Level_1_Complete"));
    }

    /// <summary>
    /// The first and third rows hit the target with just one ring passed, which is a fail; the
    /// second is a full win with the setting off.
    /// </summary>
    [Theory]
    // level, target, every ring first, replay on
    [InlineData(4, "TargetBuilding", false, true)]
    [InlineData(4, "TargetBuilding", true, false)]
    [InlineData(5, "Hurdle", false, true)]
    public void No_replay_on_a_fail_or_with_replays_turned_off(int level, string target, bool allRings, bool replays)
    {
        using var run = Approach(level, target, allRings);
        // The setting changes in mid-flight, before the hit, so it has to count without the level
        // being started again.
        PcSettings.Current.Set(PcSettings.ImpactReplay, replays ? 1f : 0f);
        UntilDecided(run);
        run.Game.Host.Frame();

        Assert.False(Replay.IsPlaying);
        Assert.Equal(1f, run.Game.World.Time.TimeScale);
        Assert.Null(run.Game.World.Find("ReplayPlane"));
        // Idle, not Done: the replay never began, as opposed to having begun and finished.
        Assert.Equal(ReplayPhase.Idle, Replay.Phase);
    }

    [Fact]
    public void Winning_at_a_goal_zone_has_no_replay()
    {
        using var run = LevelRun.Start(1);
        run.PassAllCheckpoints();
        // The last ring's landing instruction holds the plane until the throttle comes down, as a player does.
        UiManager.Instance!.planeTrottle!.Value = 0f;
        // The goal zone is 60 units away at 100 a second, so it is reached in about 0.6 seconds,
        // well within the two allowed below.
        run.AimAt(GameObject.Find("GoalZone")!.Transform.Position, 60f, 100f, Vector3.UnitZ);
        Assert.True(run.Game.Host.RunUntil(() => LevelRun.Manager.levelCompleteCheck, 2f));
        run.Game.Host.Frame();

        Assert.Equal(ReplayPhase.Idle, Replay.Phase);
        Assert.Equal(1f, run.Game.World.Time.TimeScale);
        run.AssertScreenAfter(2f - (2f / 30f), () => LevelRun.CompleteShown, "the level-complete screen");
    }

    [Fact]
    public void A_bridge_hit_replays_too_and_its_slow_motion_resumes_after()
    {
        using var run = LevelRun.Start(6);
        run.PassAllCheckpoints();
        var bridge = GameObject.Find("Bridge")!;
        // Picks the bridge piece whose collider has the lowest centre and aims at that point.
        var deck = bridge.GetComponentsInChildren<Scenery.BridgeCollapse>().Select(p => p.GetComponent<Collider>()!.Bounds.Center).OrderBy(p => p.Y).First();
        run.AimAt(deck, 300f, 100f, Vector3.UnitZ);
        UntilDecided(run);
        Assert.True(Replay.IsPlaying);
        Assert.True(run.Game.Host.RunUntil(() => !Replay.IsPlaying, ReplayRealSeconds + 1f));
        // The replay must hand back the bridge's own slow motion here, not normal speed; resetting
        // the scale to 1 would cut the collapse short of its effect.
        Assert.Equal(Scenery.BridgeCollapse.SlowMotionScale, run.Game.World.Time.TimeScale, 3);
        // The bridge has its own delay before the outcome, and the part played after the impact is
        // taken off it as with the tower.
        run.AssertScreenAfter(Scenery.BridgeCollapse.OutcomeAfter - ImpactReplay.AfterImpact, () => LevelRun.CompleteShown, "the level-complete screen");
    }

    [Fact]
    public void A_rocket_hit_replays_the_rockets_flight_with_the_plane_flying_on()
    {
        using var run = LevelRun.Start(7);
        run.PassAllCheckpoints();
        var building = GameObject.Find("TargetBuilding")!;
        run.AimAt(building.GetComponent<Collider>()!.Bounds.Center, 400f, 80f, Vector3.UnitX);
        run.Game.Seconds(1f);
        // After one second at 80 units a second the plane is still about 320 units from the
        // building, so the rocket arrives well before the plane does.
        run.Game.Host.TapKey(Key.LeftControl);
        UntilDecided(run);
        // An unbroken plane shows that the rocket decided the level, not a crash into the
        // building.
        Assert.False(run.Plane.isPlaneCrashed);
        Assert.True(Replay.IsPlaying);

        // The rocket's stand-in flies from the wing to the hangar, and the camera follows it.
        var world = run.Game.World;
        var seen = 0;
        var nearest = float.MaxValue;
        var hangar = building.GetComponent<Collider>()!.Bounds.Center;
        // Steps frame by frame through the approach alone, so the camera's focus is compared with
        // the rocket in every frame where the rocket exists.
        while (Replay.Phase == ReplayPhase.Approach)
        {
            run.Game.Host.Frame();
            if (world.Find("ReplayRocket") is { } rocket)
            {
                seen++;
                nearest = MathF.Min(nearest, Vector3.Distance(rocket.Transform.Position, hangar));
                Assert.True(Vector3.Distance(Replay.focus!.Position, rocket.Transform.Position) < 1f, "the camera watches the rocket");
            }
        }
        // Frames without the rocket are skipped in the loop, so without this count the test would
        // pass even if the rocket never appeared.
        Assert.True(seen > 30, $"the rocket showed in {seen} frames");
        Assert.True(nearest < 40f, $"the rocket came within {nearest} of the hangar");
        Assert.True(run.Game.Host.RunUntil(() => !Replay.IsPlaying, ReplayRealSeconds));
        run.AssertScreenAfter(10f - ImpactReplay.AfterImpact, () => LevelRun.CompleteShown, "the level-complete screen");
    }

    [Fact]
    public void Recording_the_flight_allocates_nothing_per_frame_and_keeps_only_the_last_seconds()
    {
        using var run = LevelRun.Start(4);
        var ring = run.Checkpoint(0).Transform.Position;
        // The long run-in keeps the plane in plain flight: nine seconds at 100 units a second use
        // 900 of the 1700 units, which leaves room for the measured frames.
        run.AimAt(ring, 1700f, 100f, Vector3.UnitZ);
        run.Game.Seconds(9f);
        var recorder = Replay.Recorder;
        // The ring has to be full before measuring, so that the 120 frames cover overwriting old
        // samples as well as adding new ones.
        Assert.Equal(recorder.Capacity, recorder.Count);
        var newest = recorder.NewestTime;

        Assert.Equal(0, LevelPlay.SteadyFlightTests.Allocated(run, 120));

        // Guards the zero above: a recorder that had stopped would allocate nothing either.
        Assert.True(recorder.NewestTime > newest + 3.5f, "it kept recording");
        // Sixty samples a second whatever the frame rate: at 120 frames a second the ring holds its four seconds.
        run.Game.Host.FrameTime = 1f / 120f;
        run.Game.Seconds(5f);
        Assert.Equal(recorder.Capacity, recorder.Count);
        Assert.InRange(recorder.NewestTime - recorder.OldestTime, ImpactReplay.RecordedSeconds - 0.1f, ImpactReplay.RecordedSeconds + 0.1f);
    }
}
