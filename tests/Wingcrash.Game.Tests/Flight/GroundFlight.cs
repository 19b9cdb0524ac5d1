using System.Numerics;
using Wingcrash.Engine.Mathematics;
using Wingcrash.Engine.Physics;
using Wingcrash.Game.Core;
using Wingcrash.Game.Flight;
using Wingcrash.Game.Tests.Support;

namespace Wingcrash.Game.Tests.Flight;

/// <summary>
/// A plane put in the air over a level's world, flown by setting the axes directly, watched every
/// frame against the ground found by a query of its own from high above.
/// </summary>
internal sealed class GroundFlight
{
    private const int GroundMask = (1 << 7) | (1 << 11);

    private GroundFlight(GameFixture game, SimpleAirPlaneController plane)
    {
        Game = game;
        Plane = plane;
        Sensor = plane.GetComponentInChildren<GroundDetecion>()!;
        WasGrounded = plane.grounded;
    }

    public GameFixture Game { get; }

    public SimpleAirPlaneController Plane { get; }

    public GroundDetecion Sensor { get; }

    public GameManager Gm => GameManager.Instance!;

    /// <summary>Times the grounded state changed since the plane was placed.</summary>
    public int GroundedChanges { get; private set; }

    /// <summary>The lowest the wheels came under the ground below them while the plane flew (positive = under).</summary>
    public float DeepestUnder { get; private set; } = float.NegativeInfinity;

    /// <summary>The lowest the plane's root came under the ground below it, wreck included.</summary>
    public float RootDeepestUnder { get; private set; } = float.NegativeInfinity;

    public bool WasGrounded { get; private set; }

    public bool Landed => Plane.grounded && Plane.currentSpeed == 0f && !Gm.levelFailCheck;

    public bool Crashed => Plane.isPlaneCrashed;

    public bool Failed => Gm.levelFailCheck;

    /// <summary>
    /// Level <paramref name="level"/> with plane <paramref name="planeNumber"/>, briefing closed, controls
    /// handed over, the stick read from the axes only; the plane's wheels <paramref name="height"/> above
    /// the ground at <paramref name="at"/> (x, z), nose <paramref name="noseDown"/> degrees below the horizon.
    /// </summary>
    public static GroundFlight Start(int planeNumber, Vector2 at, float height, float heading, float noseDown, float speed, float throttle,
        int level = 5, float bank = 0f)
    {
        var game = new GameFixture(seed: GameFixture.Returning(level: 13, currentLevel: level, plane: planeNumber)).OpenGameScene().DismissBriefing();
        var plane = ReferenceManager.Instance!.airPlaneScript!;
        InputManager.Instance!.Enabled = false;
        InputManager.horizontal = 0f;
        InputManager.vertical = 0f;
        plane.Enabled = true;
        var gm = GameManager.Instance!;
        gm.InAir = false;
        gm.planeTakeoff = true;
        plane.once = false;
        plane.Transform.Rotation = MathUtil.Euler(noseDown, heading, bank);
        var sensor = plane.GetComponentInChildren<GroundDetecion>()!;
        var wheelsBelowRoot = plane.Transform.Position - sensor.Transform.Position;
        var ground = SurfaceAt(new Vector3(at.X, 0f, at.Y));
        plane.Transform.Position = new Vector3(at.X, ground + height, at.Y) + wheelsBelowRoot;
        plane.currentSpeed = speed;
        plane.accelerating = throttle;
        return new GroundFlight(game, plane);
    }

    /// <summary>The top of the highest ground collider under <paramref name="p"/>, or -infinity off the map.</summary>
    public static float SurfaceAt(Vector3 p) =>
        Physics.Raycast(new Vector3(p.X, 5000f, p.Z), -Vector3.UnitY, out var hit, 10000f, GroundMask, includeTriggers: false)
            ? hit.Point.Y
            : float.NegativeInfinity;

    public float WheelsAboveGround => Sensor.Transform.Position.Y - SurfaceAt(Sensor.Transform.Position);

    public float NoseDown => MathUtil.WrapAngle180(Plane.Transform.LocalEulerAngles.X);

    /// <summary>One frame: <paramref name="pilot"/> sets the axes first, then the frame runs and is watched.</summary>
    public void Frame(Action<GroundFlight>? pilot = null)
    {
        pilot?.Invoke(this);
        Game.Host.Frame();
        var body = Plane.rb;
        if (body is null || body.IsKinematic)
            DeepestUnder = MathF.Max(DeepestUnder, -WheelsAboveGround);
        var root = Plane.Transform.Position;
        RootDeepestUnder = MathF.Max(RootDeepestUnder, SurfaceAt(root) - root.Y);
        if (Plane.grounded != WasGrounded)
            GroundedChanges++;
        WasGrounded = Plane.grounded;
    }

    /// <summary>Frames until <paramref name="done"/> holds or <paramref name="seconds"/> pass; whether it held.</summary>
    public bool RunUntil(Func<bool> done, float seconds, Action<GroundFlight>? pilot = null)
    {
        var frames = (int)MathF.Ceiling(seconds * 30f);
        for (var i = 0; i < frames; i++)
        {
            if (done())
                return true;
            Frame(pilot);
        }
        return done();
    }

    public void Run(float seconds, Action<GroundFlight>? pilot = null) => RunUntil(() => false, seconds, pilot);
}
