using System.Numerics;
using Wingcrash.Engine.Hosting;
using Wingcrash.Engine.Physics;
using Wingcrash.Game.Content;
using Wingcrash.Game.Content.Worlds;

namespace Wingcrash.Game.Tests.Content;

/// <summary>One world built in a headless engine with physics, ready for ray and overlap queries.</summary>
internal sealed class WorldFixture
{
    public const int GroundMask = (1 << SceneLayers.Terrain) | (1 << SceneLayers.Runway);
    public const int ObstacleMask = 1 << SceneLayers.Obstacle;
    public const int ZoneMask = 1 << SceneLayers.CourseZone;

    private static readonly Lazy<WorldFixture>[] Built =
    [
        new(() => new WorldFixture(CityWorld.Build)),
        new(() => new WorldFixture(DesertWorld.Build)),
        new(() => new WorldFixture(FreeFlyWorld.Build)),
    ];

    private WorldFixture(Func<WorldRig> build)
    {
        Host = new HeadlessHost();
        Physics = Host.World.AddSystem(new PhysicsWorld());
        Rig = Host.World.Build(build);
    }

    public HeadlessHost Host { get; }

    public PhysicsWorld Physics { get; }

    public WorldRig Rig { get; }

    /// <summary>Each world is built once per test run and only queried afterwards.</summary>
    public static WorldFixture Of(WorldKind kind) => Built[(int)kind].Value;

    /// <summary>The first solid (non-trigger) collider straight below <paramref name="from"/> on the given layers.</summary>
    public RaycastHit? Below(Vector3 from, int mask = Wingcrash.Engine.Physics.Physics.AllLayers) =>
        Physics.Raycast(from, -Vector3.UnitY, out var hit, 5000f, mask, includeTriggers: false) ? hit : null;

    public Collider[] ObstaclesNear(Vector3 at, float radius) => Physics.OverlapSphere(at, radius, ObstacleMask, includeTriggers: false);
}
