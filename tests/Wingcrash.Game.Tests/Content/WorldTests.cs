/*
 * Checks that the city, desert and free-fly maps can be flown as the levels need: open starts,
 * clear targets, passable ring paths, clouds out of the way and a closed border. The tests ask
 * physics questions of the built worlds through WorldFixture.Of, with layer masks to tell ground,
 * obstacles and zone walls apart. Those worlds are shared between tests, so they must only be
 * queried; the clouds and the hill patch are built in hosts of their own.
 */
using System.Numerics;
using Wingcrash.Engine.Hosting;
using Wingcrash.Engine.Physics;
using Wingcrash.Engine.Rendering.Meshes;
using Wingcrash.Game.Content;
using Wingcrash.Game.Content.Worlds;

namespace Wingcrash.Game.Tests.Content;

public sealed class WorldTests
{
    public static TheoryData<WorldKind> AllWorlds => new() { WorldKind.City, WorldKind.Desert, WorldKind.FreeFly };

    /// <summary>Every level's start, plus the free-fly start (level 4's point on the free-fly map).</summary>
    public static TheoryData<int, WorldKind> LevelStarts
    {
        get
        {
            // Takes the levels from the content, so a new level is tested without a change here.
            // With 13 levels and the extra free-fly row this makes 14 cases.
            var data = new TheoryData<int, WorldKind>();
            foreach (var level in GameContent.Default.Levels)
                data.Add(level.Number, level.World);
            data.Add(4, WorldKind.FreeFly);
            return data;
        }
    }

    [Theory]
    [MemberData(nameof(AllWorlds))]
    public void The_ground_start_stands_on_the_runway_and_only_the_runway(WorldKind kind)
    {
        var w = WorldFixture.Of(kind);

        var hit = w.Below(new Vector3(0f, 1f, -400f), WorldFixture.GroundMask);
        // The first ray reports whichever ground layer is on top; this one looks for terrain
        // alone, which may lie hidden under the runway. Finding none is allowed.
        var terrainUnder = w.Below(new Vector3(0f, 1f, -400f), 1 << SceneLayers.Terrain);

        Assert.NotNull(hit);
        Assert.Equal(SceneLayers.Runway, hit.Value.Collider.GameObject.Layer);
        Assert.Equal(0f, hit.Value.Point.Y, 0.01f);
        // The wheel sensor reaches 0.15 below the wheels: the field around must lie lower than that.
        Assert.True(terrainUnder is null || terrainUnder.Value.Point.Y < -0.2f);
    }

    [Theory]
    [MemberData(nameof(LevelStarts))]
    public void Level_starts_are_open_air_over_ground(int level, WorldKind kind)
    {
        var w = WorldFixture.Of(kind);
        var data = GameContent.Default.Level(level);

        var ground = w.Below(data.Start, WorldFixture.GroundMask);
        // Sweeps a ball of radius 12 forward for 600 from the start, so a plane that simply flies
        // straight on has room before the first obstacle or zone wall.
        var blocked = w.Physics.SphereCast(data.Start, 12f, Vector3.UnitZ, out var wall, 600f, WorldFixture.ObstacleMask | WorldFixture.ZoneMask);

        Assert.NotNull(ground);
        Assert.Empty(w.ObstaclesNear(data.Start, 40f));
        // The message is built only when something was hit, because there is no collider to name
        // otherwise.
        Assert.False(blocked, blocked ? $"level {level}: {wall.Collider.GameObject.Name} {wall.Distance:0} ahead" : null);
    }

    [Theory]
    [MemberData(nameof(AllWorlds))]
    public void Scenery_is_static_and_obstacles_are_solid(WorldKind kind)
    {
        var root = WorldFixture.Of(kind).Rig.Root;

        var renderers = root.GetComponentsInChildren<MeshRenderer>();
        var obstacles = root.GetComponentsInChildren<Collider>().Where(c => c.GameObject.Layer == SceneLayers.Obstacle).ToArray();

        // Only what moves (traffic, flowing water, turning props) is left out of the merged scenery.
        Assert.All(renderers, r => Assert.True(r.IsStatic || Moves(r.GameObject), r.GameObject.Name));
        // The free-fly map is exempt from having something that follows a path.
        if (kind != WorldKind.FreeFly)
            Assert.Contains(renderers, r => r.GetComponent<Scenery.PathFollower>() is not null);
        // The minimum count also keeps the next check honest, as Assert.All passes on an empty
        // list.
        Assert.True(obstacles.Length >= 20, $"{obstacles.Length} obstacles");
        Assert.All(obstacles, c => Assert.False(c.IsTrigger, c.GameObject.Name));
    }

    /// <summary>
    /// Lists the components that excuse a renderer from being static. A new kind of moving scenery
    /// has to be added here or the test above will reject it.
    /// </summary>
    private static bool Moves(Engine.Core.GameObject go) =>
        go.GetComponent<Scenery.PathFollower>() is not null || go.GetComponent<Scenery.animatedwater>() is not null || go.GetComponent<Scenery.AutoRotate>() is not null;

    [Theory]
    [MemberData(nameof(AllWorlds))]
    public void Clouds_float_clear_of_every_obstacle_and_above_every_level_start(WorldKind kind)
    {
        var w = WorldFixture.Of(kind);
        // The clouds get a world of their own, so they do not end up in the shared fixture. Their
        // positions are then looked up in the map's physics, which works because both use the same
        // coordinates.
        var clouds = new HeadlessHost().World.Build(CloudLayer.Build);

        var puffs = clouds.GetComponentsInChildren<MeshRenderer>();
        // Despite its name this holds the height of the highest start, found with Max; a cloud
        // above that one is above the others too.
        var lowestStart = GameContent.Default.Levels.Max(l => l.Start.Y);

        Assert.True(puffs.Length >= 20, $"{puffs.Length} clouds");
        Assert.Empty(clouds.GetComponentsInChildren<Collider>());
        Assert.All(puffs, p =>
        {
            // The length of the half-extents is the radius of a sphere around the whole box:
            // extents of 3, 4 and 12 give 13. The obstacle check is therefore a little stricter
            // than the cloud's real shape.
            var b = p.Bounds;
            Assert.True(b.Min.Y > lowestStart + 10f, $"cloud at {b.Center} dips to {b.Min.Y:0}");
            Assert.Empty(w.ObstaclesNear(b.Center, b.Extents.Length()));
        });
    }

    [Theory]
    [MemberData(nameof(AllWorlds))]
    public void The_course_zone_closes_the_map_all_round_and_high_up(WorldKind kind)
    {
        var w = WorldFixture.Of(kind);
        var h = w.Rig.HalfSize;
        // Four places to look out from: the deflect point, low over the centre, and two far out
        // towards opposite corners, one at 1500 and one at 60. Gaps that show only from the side
        // or at height are found this way.
        Vector3[] origins = [w.Rig.DeflectPoint.Transform.Position, new(0f, 5f, 0f), new(-h * 0.7f, 1500f, h * 0.6f), new(h * 0.8f, 60f, -h * 0.8f)];

        foreach (var origin in origins)
        {
            for (var k = 0; k < 16; k++)
            {
                // Divides the circle into 16 directions, 22.5 degrees apart; k = 4, for example,
                // points along positive Z.
                var a = MathF.Tau * k / 16f;
                var dir = new Vector3(MathF.Cos(a), 0f, MathF.Sin(a));
                // Triggers must be included, since the zone walls are triggers and the ray would
                // pass through them. A length of 4 half-sizes exceeds the square's diagonal of
                // about 2.83, so an origin inside is not too far from the opposite wall.
                Assert.True(w.Physics.Raycast(origin, dir, out var hit, 4f * h, WorldFixture.ZoneMask, includeTriggers: true), $"open toward {dir} from {origin}");
                Assert.True(hit.Collider.IsTrigger);
                // The walls stand outside the flyable square, never inside it.
                Assert.True(MathF.Max(MathF.Abs(hit.Point.X), MathF.Abs(hit.Point.Z)) >= h - 0.5f, $"wall at {hit.Point}");
            }
        }
    }

    [Theory]
    [MemberData(nameof(AllWorlds))]
    public void The_deflect_point_is_open_air_inside_the_zone(WorldKind kind)
    {
        var w = WorldFixture.Of(kind);
        var deflect = w.Rig.DeflectPoint.Transform;

        Assert.Same(w.Rig.Root.Transform, deflect.Parent);
        // World and local position are equal only if the root adds no offset to this point, so
        // either may be used as the spot to steer to.
        Assert.Equal(deflect.Position, deflect.LocalPosition);
        Assert.InRange(deflect.Position.Y, 100f, 200f);
        // Taking the larger of the two distances measures against a square: the point has to lie
        // within the inner half of the map on both axes.
        Assert.True(MathF.Max(MathF.Abs(deflect.Position.X), MathF.Abs(deflect.Position.Z)) < w.Rig.HalfSize * 0.5f);
        Assert.Empty(w.ObstaclesNear(deflect.Position, 60f));
        Assert.Empty(w.Physics.OverlapSphere(deflect.Position, 60f, WorldFixture.ZoneMask));
    }

    public static TheoryData<WorldKind, string> TargetAnchors => new()
    {
        { WorldKind.City, WorldAnchors.TowerBlock }, { WorldKind.City, WorldAnchors.Roadblock }, { WorldKind.City, WorldAnchors.Bridge },
        { WorldKind.City, WorldAnchors.RedTower }, { WorldKind.City, WorldAnchors.RunwayFinish },
        { WorldKind.Desert, WorldAnchors.Hangar }, { WorldKind.Desert, WorldAnchors.FuelDepot }, { WorldKind.Desert, WorldAnchors.Radar },
        { WorldKind.Desert, WorldAnchors.Compound }, { WorldKind.Desert, WorldAnchors.DryRiverBridge },
        { WorldKind.Desert, WorldAnchors.AirBaseRunway }, { WorldKind.Desert, WorldAnchors.RunwayFinish },
        { WorldKind.FreeFly, WorldAnchors.Runway }, { WorldKind.FreeFly, WorldAnchors.RunwayFinish },
    };

    [Theory]
    [MemberData(nameof(TargetAnchors))]
    public void Target_spots_are_clear_lots_on_the_ground(WorldKind kind, string anchor)
    {
        var w = WorldFixture.Of(kind);
        var at = w.Rig.Anchor(anchor).Position;

        // Starts 50 above the anchor, so the ground is found even when the anchor lies slightly
        // below it, which the range check permits down to 0.5.
        var ground = w.Below(at + new Vector3(0f, 50f, 0f), WorldFixture.GroundMask);

        Assert.NotNull(ground);
        Assert.InRange(at.Y - ground.Value.Point.Y, -0.5f, 5f);
        // A ball of radius 22 centred 25 up spans heights 3 to 47 above the anchor. Anything
        // flatter than 3 does not count as blocking the lot.
        Assert.Empty(w.ObstaclesNear(at + new Vector3(0f, 25f, 0f), 22f));
    }

    public static TheoryData<WorldKind, string> RingPaths => new()
    {
        { WorldKind.City, WorldAnchors.RingPathApproach }, { WorldKind.City, WorldAnchors.RingPathRiver }, { WorldKind.City, WorldAnchors.RingPathDowntown },
        { WorldKind.Desert, WorldAnchors.RingPathApproach }, { WorldKind.Desert, WorldAnchors.RingPathDunes }, { WorldKind.Desert, WorldAnchors.RingPathCanyon },
        { WorldKind.FreeFly, WorldAnchors.RingPathApproach }, { WorldKind.FreeFly, WorldAnchors.RingPathLake },
    };

    [Theory]
    [MemberData(nameof(RingPaths))]
    public void Ring_paths_can_be_flown_point_to_point(WorldKind kind, string path)
    {
        var w = WorldFixture.Of(kind);
        // Collects the numbered anchors from 1 up to the first missing one. A gap cuts the path
        // short: with 1, 2, 3 and 5 present only three points are found, and the count check below
        // fails.
        var points = Enumerable.Range(1, 20).Select(i => $"{path}{i}").TakeWhile(w.Rig.Anchors.ContainsKey).Select(n => w.Rig.Anchor(n).Position).ToArray();

        Assert.InRange(points.Length, 4, 8);
        for (var i = 0; i < points.Length; i++)
        {
            Assert.Empty(w.ObstaclesNear(points[i], 20f));
            Assert.NotNull(w.Below(points[i], WorldFixture.GroundMask));
            // The first point has no leg leading to it; the sweep below needs a previous point.
            if (i == 0)
                continue;
            var leg = points[i] - points[i - 1];
            // Sweeps a ball of radius 10 along the straight leg, so the path needs clearance
            // between its points and not only around them. Anchors count from 1, so for i = 1 the
            // message names the leg 1->2.
            var blocked = w.Physics.SphereCast(points[i - 1], 10f, leg, out var hit, leg.Length(), WorldFixture.ObstacleMask);
            Assert.False(blocked, blocked ? $"{path}{i}->{i + 1} hits {hit.Collider.GameObject.Name}" : null);
        }
    }

    [Fact]
    public void The_city_keeps_to_its_draw_and_material_budget()
    {
        var renderers = WorldFixture.Of(WorldKind.City).Rig.Root.GetComponentsInChildren<MeshRenderer>();

        // Counts distinct shared materials, so many renderers using one material cost a single
        // place in the budget of 40.
        var materials = renderers.Select(r => r.SharedMaterial).Distinct().Count();

        Assert.InRange(renderers.Length, 500, 2000);
        Assert.True(materials <= 40, $"{materials} materials");
    }

    [Fact]
    public void The_hill_patch_is_a_solid_static_cluster_round_its_origin()
    {
        var host = new Wingcrash.Engine.Hosting.HeadlessHost();
        var physics = host.World.AddSystem(new PhysicsWorld());
        var patch = host.World.Build(HillPatch.Build);

        var renderers = patch.GetComponentsInChildren<MeshRenderer>();
        // Looks straight down through the origin for the obstacle layer alone and leaves triggers
        // out. A hit thus shows that the hill is something solid to crash into, and its height
        // gives the peak, which must be between 40 and 140.
        var hit = physics.Raycast(new Vector3(0f, 500f, 0f), -Vector3.UnitY, out var top, 1000f, WorldFixture.ObstacleMask, includeTriggers: false);

        Assert.True(renderers.Length >= 3);
        Assert.All(renderers, r => Assert.True(r.IsStatic));
        Assert.True(hit);
        Assert.InRange(top.Point.Y, 40f, 140f);
    }
}
