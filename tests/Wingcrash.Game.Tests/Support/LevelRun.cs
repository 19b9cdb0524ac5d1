using System.Numerics;
using Wingcrash.Engine.Core;
using Wingcrash.Engine.Diagnostics;
using Wingcrash.Engine.Mathematics;
using Wingcrash.Game.Ads;
using Wingcrash.Game.Core;
using Wingcrash.Game.Flight;
using Wingcrash.Game.Services;
using Wingcrash.Platform.Analytics;

namespace Wingcrash.Game.Tests.Support;

/// <summary>
/// A level of the real game under way for a returning player, analytics ready and an ad manager
/// stand-in placed (optional in the game, so it is removed again when the run is disposed).
/// </summary>
internal sealed class LevelRun : IDisposable
{
    private readonly GameObject services;
    private readonly LogCapture log = Log.Capture();

    private LevelRun(int level, Action<GameObject>? addServices, bool dismissBriefing, int newest)
    {
        Game = new GameFixture(seed: GameFixture.Returning(level: newest, currentLevel: level));
        services = Game.World.Build(() =>
        {
            var go = new GameObject("Services");
            go.AddComponent<AdManager>();
            addServices?.Invoke(go);
            return go;
        });
        Game.OpenGameScene();
        // A returning player's session: the analytics service answered its readiness check long ago.
        AnalyticsManager.Instance!.isAnalyticsInitialized = true;
        if (dismissBriefing)
            Game.DismissBriefing();
        Plane = ReferenceManager.Instance!.airPlaneScript!;
    }

    public GameFixture Game { get; }

    public SimpleAirPlaneController Plane { get; }

    public static GameManager Manager => GameManager.Instance!;

    public static LevelController Controller => Manager.currentLevelControllerScript!;

    public IReadOnlyList<string> Events => ((RecordingAnalyticsSdk)PlatformServices.Of(Game.World).Analytics).Names;

    public IReadOnlyList<string> LogLines => log.Lines;

    public int Interstitials => AdManager.Instance!.ShowPointsReached;

    public static bool CompleteShown => UiManager.Instance!.levelCompleteCanvas.IsAliveObject();

    public static bool FailShown => UiManager.Instance!.levelFailCanvas.IsAliveObject();

    /// <summary>Level <paramref name="level"/> started from the game scene, the briefing tapped away.</summary>
    /// <summary>Level <paramref name="level"/> with the career opened up to <paramref name="newest"/> ("Level").</summary>
    public static LevelRun Start(int level, Action<GameObject>? addServices = null, bool dismissBriefing = true, int newest = 13) =>
        new(level, addServices, dismissBriefing, newest);

    public GameObject Checkpoint(int index) => Controller.wayPoints!.GetChild(index).GameObject;

    /// <summary>Puts the plane <paramref name="distance"/> short of <paramref name="target"/>, level and heading straight for it at <paramref name="speed"/>.</summary>
    public void AimAt(Vector3 target, float distance, float speed = 100f, Vector3? approach = null)
    {
        var dir = approach ?? (target - Plane.Transform.Position);
        dir = Vector3.Normalize(dir with { Y = 0f });
        Plane.Transform.Position = target - (dir * distance);
        Plane.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(dir.X, dir.Z));
        Plane.SetAcceleration(speed);
        Plane.currentSpeed = speed;
    }

    /// <summary>Sets the plane down on the runway at <paramref name="at"/> (x, z), nose along +z, rolling at <paramref name="speed"/> with the throttle closed.</summary>
    public void PlaceOnRunway(Vector3 at, float speed)
    {
        // Lifted well clear first, so the ground sensor takes the drop as a placement, not as a touchdown at a deadly sink rate.
        Plane.Transform.Position = at with { Y = Plane.Transform.Position.Y + 200f };
        Plane.Transform.Rotation = Quaternion.Identity;
        Plane.SetAcceleration(0f);
        Plane.currentSpeed = speed;
        Game.Host.Frame();
        Plane.Transform.Position = at with { Y = 1.6f };
        Plane.currentSpeed = speed;
        Game.Host.Frame();
    }

    /// <summary>Flies straight through checkpoint <paramref name="index"/> and a little beyond.</summary>
    public void PassCheckpoint(int index)
    {
        var ring = Checkpoint(index).Transform;
        AimAt(ring.Position, 80f, 100f, ring.Forward);
        Game.Seconds(1.4f);
    }

    public void PassAllCheckpoints()
    {
        for (var i = 0; i < Controller.requiredPoints; i++)
            PassCheckpoint(i);
    }

    /// <summary>Runs frames until <paramref name="seconds"/> of scaled game time have passed (slow motion included).</summary>
    public void GameSeconds(float seconds)
    {
        var until = Game.World.Time.ScaledTime + seconds;
        Game.Host.RunUntil(() => Game.World.Time.ScaledTime >= until, seconds * 4f);
    }

    /// <summary>Asserts that the given screen opens between <paramref name="delay"/> - 0.3 s and <paramref name="delay"/> + 0.3 s of game time from now.</summary>
    public void AssertScreenAfter(float delay, Func<bool> shown, string what)
    {
        GameSeconds(delay - 0.3f);
        Assert.False(shown(), $"{what} is not up before {delay} s");
        GameSeconds(0.6f);
        Assert.True(shown(), $"{what} is up {delay} s after the outcome");
    }

    public int Count(string eventName) => Events.Count(e => e == eventName);

    public void Dispose()
    {
        log.Dispose();
        EngineObject.Destroy(services);
        Game.Host.Frame();
    }

    /// <summary>The heading in degrees from the plane to a point, for assertions on aiming.</summary>
    public float BearingTo(Vector3 point)
    {
        var to = point - Plane.Transform.Position;
        return MathUtil.DeltaAngle(Plane.Transform.EulerAngles.Y, MathF.Atan2(to.X, to.Z) * MathUtil.Rad2Deg);
    }
}
