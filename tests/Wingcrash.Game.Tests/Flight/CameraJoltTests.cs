/*
 * Measures how strongly the main camera shakes after crashes, landings and blasts, and that the
 * camera shake setting silences it. Each entry in Moments sets up its own game, applies the
 * setting, triggers one event and returns the peak trauma found by MostOver. The theory plays an
 * entry twice, with shake on and then off. Trauma is read from the current main CameraBrain, so a
 * measurement has to follow the set-up of the game it belongs to.
 */
using System.Numerics;
using Wingcrash.Engine.CameraRig;
using Wingcrash.Engine.Core;
using Wingcrash.Engine.Input;
using Wingcrash.Engine.Physics;
using Wingcrash.Game.Scenery;
using Wingcrash.Game.Settings;
using Wingcrash.Game.Tests.Support;

namespace Wingcrash.Game.Tests.Flight;

public sealed class CameraJoltTests
{
    private static readonly Vector2 Runway = new(0f, -250f);

    /// <summary>
    /// Looked up afresh on each read, because each moment brings its own game and camera.
    /// </summary>
    private static float Trauma => CameraBrain.Main!.Shake.Trauma;

    /// <summary>The most trauma the main view's shake held over <paramref name="seconds"/>.</summary>
    private static float MostOver(GameFixture game, float seconds)
    {
        // Begins with the present value, so a jolt that peaked before the first frame here still
        // counts.
        var most = Trauma;
        // Unscaled time keeps the window the same length even if the event slows the game down.
        var until = game.World.Time.UnscaledTime + seconds;
        while (game.World.Time.UnscaledTime < until)
        {
            game.Host.Frame();
            most = MathF.Max(most, Trauma);
        }
        return most;
    }

    /// <summary>A moment of play, run with camera shake on or off; returns the most trauma the camera took.</summary>
    public static TheoryData<string, Func<bool, float>> Moments => new()
    {
        {
            "a crash", on =>
            {
                var (game, plane) = FlightModelTests.Flying();
                // Set before the crash, so the jolt itself is made under the chosen setting.
                PcSettings.Current.Set(PcSettings.CameraShake, on ? 1f : 0f);
                plane.CrashCollisionHappened(plane.Transform.Position, 8f, false);
                return MostOver(game, 0.2f);
            }
        },
        {
            "a hard landing a tough plane survives", on =>
            {
                // 100 u/s at 11 degrees: 19 u/s of sink, inside the jet's toughness.
                var f = GroundFlight.Start(5, Runway, height: 3f, heading: 0f, noseDown: 11f, speed: 100f, throttle: 100f);
                PcSettings.Current.Set(PcSettings.CameraShake, on ? 1f : 0f);
                var most = MostOver(f.Game, 1.5f);
                // Rules out a crash as the source of the trauma, leaving only the landing.
                Assert.False(f.Crashed);
                return most;
            }
        },
        {
            "a rocket blowing up against a wall", on =>
            {
                var run = LevelRun.Start(7);
                run.PassAllCheckpoints();
                PcSettings.Current.Set(PcSettings.CameraShake, on ? 1f : 0f);
                var wall = run.Game.World.Build(() =>
                {
                    var go = new GameObject("Wall") { Layer = 8 };
                    // Placed 900 units along Z from the plane, giving the rocket something solid
                    // to hit far from where the plane was.
                    go.Transform.Position = run.Plane.Transform.Position + new Vector3(0f, 0f, 900f);
                    go.AddComponent<BoxCollider>().Size = new Vector3(60f, 60f, 2f);
                    return go;
                });
                // Sixty units ahead of a plane held still: the blast goes off near the camera.
                run.AimAt(wall.Transform.Position, 60f, 0f, Vector3.UnitZ);
                // Switching the controller off keeps the plane from flying into the wall while the
                // rocket travels.
                run.Plane.Enabled = false;
                run.Game.Host.TapKey(Key.LeftControl);
                var most = MostOver(run.Game, 1f);
                // Single throws unless exactly one pooled rocket has recorded a hit, so the trauma
                // is known to come with a real impact and not from a shot that missed.
                Assert.NotNull(GameObject.Find("Rockets")!.GetComponent<RocketPool>()!.rockets.Single(r => r.LastHit is not null).LastHit);
                run.Dispose();
                return most;
            }
        },
        {
            "a target building coming down (after its replay)", on =>
            {
                var run = LevelRun.Start(4);
                run.PassAllCheckpoints();
                PcSettings.Current.Set(PcSettings.CameraShake, on ? 1f : 0f);
                run.AimAt(GameObject.Find("TargetBuilding")!.GetComponent<Collider>()!.Bounds.Center, 300f, 100f, Vector3.UnitZ);
                var gm = LevelRun.Manager;
                // Waits for the level to be won, which shows that the target was hit, with five
                // seconds as the limit.
                Assert.True(run.Game.Host.RunUntil(() => gm.levelCompleteCheck, 5f));
                // The replay holds the knock back until it reaches the hit.
                Assert.Equal(0f, Trauma);
                // Ends the replay early, after which the withheld knock must show up within a
                // tenth of a second.
                Game.Replay.ImpactReplay.Instance!.Skip();
                var most = MostOver(run.Game, 0.1f);
                run.Dispose();
                return most;
            }
        },
    };

    [Theory]
    [MemberData(nameof(Moments))]
    public void Blasts_crashes_and_hard_landings_shake_the_camera_unless_shake_is_off(string moment, Func<bool, float> play)
    {
        // The run with shake on comes first and proves that the moment does jolt the camera.
        // Without it, the zero expected from the second run would mean nothing.
        var shaken = play(true);
        Assert.True(shaken > 0.1f, $"{moment} shook the camera by {shaken}");
        Assert.Equal(0f, play(false));
    }

    [Fact]
    public void A_gentle_touchdown_does_not_shake_the_camera()
    {
        // 50 u/s at 2 degrees: under 2 u/s of sink.
        var f = GroundFlight.Start(1, Runway, height: 0.6f, heading: 0f, noseDown: 2f, speed: 50f, throttle: 50f);
        // Measuring begins only once the wheels are down, since a plane still in the air would
        // pass with zero trauma.
        Assert.True(f.RunUntil(() => f.Plane.grounded, 2f));
        Assert.Equal(0f, MostOver(f.Game, 0.5f));
    }

    [Fact]
    public void Turning_shake_off_stops_a_shake_under_way()
    {
        var (game, plane) = FlightModelTests.Flying();
        plane.CrashCollisionHappened(plane.Transform.Position, 8f, false);
        game.Host.Frame();
        // Confirms that a shake is really running, otherwise the zero at the end would prove
        // nothing.
        Assert.True(Trauma > 0f);

        PcSettings.Current.Set(PcSettings.CameraShake, 0f);
        // One frame must be enough to drop the trauma to zero, without waiting for it to fade.
        game.Host.Frame();

        Assert.Equal(0f, Trauma);
    }
}
