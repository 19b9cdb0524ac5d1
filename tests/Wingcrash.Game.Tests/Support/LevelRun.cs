using System.Numerics;
using Wingcrash.Engine.Core;
using Wingcrash.Engine.Diagnostics;
using Wingcrash.Engine.Mathematics;
using Wingcrash.Game.Ads;
using Wingcrash.Game.Core;
using Wingcrash.Game.Flight;
using Wingcrash.Game.Services;

namespace Wingcrash.Game.Tests.Support;

/// <summary>
/// A level of the real game under way for a returning player, with the analytics and ad stand-ins
/// placed (both are optional in the game, so they are removed again when the run is disposed).
/// </summary>
internal sealed class LevelRun : IDisposable
{
    private readonly GameObject services;
    private readonly LogCapture log = Log.Capture();

    private LevelRun(int level, Action<GameObject>? addServices, bool dismissBriefing)
    {
        Game = new GameFixture(seed: GameFixture.Returning(level: 13, currentLevel: level));
        services = Game.World.Build(() =>
        {
            var go = new GameObject("Services");
            go.AddComponent<AnalyticsManager>();
            go.AddComponent<AdManager>();
            addServices?.Invoke(go);
            return go;
        });
        Game.OpenGameScene();
        if (dismissBriefing)
            Game.DismissBriefing();
        Plane = ReferenceManager.Instance!.airPlaneScript!;
    }

    public GameFixture Game { get; }

    public SimpleAirPlaneController Plane { get; }

    public static GameManager Manager => GameManager.Instance!;

    public static LevelController Controller => Manager.currentLevelControllerScript!;

    public IReadOnlyList<string> Events => AnalyticsManager.Instance!.SentEvents;

    public IReadOnlyList<string> LogLines => log.Lines;

    public int Interstitials => AdManager.Instance!.InterstitialRequests;

    public static bool CompleteShown => UiManager.Instance!.levelCompleteCanvas.IsAliveObject();

    public static bool FailShown => UiManager.Instance!.levelFailCanvas.IsAliveObject();

    /// <summary>Level <paramref name="level"/> started from the game scene, the briefing tapped away.</summary>
    public static LevelRun Start(int level, Action<GameObject>? addServices = null, bool dismissBriefing = true) => new(level, addServices, dismissBriefing);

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
