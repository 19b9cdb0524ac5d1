/*
 * Measures the level layouts with physics queries and plain geometry instead of flying them. Plan
 * resolves a layout's named places against its world's anchors, and Line turns the result into the
 * points a plane would follow. The theories then test rings, legs, turns, balloons and landing
 * zones against that plan and the world's colliders. The remaining tests need no world: they
 * compare ring counts, texts and ring names in the content, and check the error for an unknown
 * place.
 */
using System.Numerics;
using System.Text.RegularExpressions;
using Wingcrash.Game.Content;
using Wingcrash.Game.Content.Levels;
using Wingcrash.Game.Content.Worlds;
using Wingcrash.Game.Tests.Content;

namespace Wingcrash.Game.Tests.Levels;

/// <summary>Every level's layout checked against its world before anyone flies it.</summary>
public sealed partial class LevelDataTests
{
    /// <summary>Half the span of a plane plus a margin: lines between rings must be this clear of any solid.</summary>
    private const float Clearance = 10f;

    /// <summary>Steepest climb or dive between two rings, degrees.</summary>
    private const float MaxSlope = 14f;

    /// <summary>Sharpest turn at a ring, degrees.</summary>
    private const float MaxTurn = 115f;

    /// <summary>
    /// Runs from 1 to LevelCount, so a newly added level is picked up by the theories without
    /// editing them.
    /// </summary>
    public static TheoryData<int> AllLevels => [.. Enumerable.Range(1, GameContent.LevelCount)];

    /// <summary>
    /// The lookup gives null for a name the world lacks, which Resolve reports as a
    /// ContentException. The local copy of the world is needed because a lambda cannot capture an
    /// out parameter.
    /// </summary>
    private static LevelPlan Plan(int level, out WorldFixture world)
    {
        var data = GameContent.Default.Level(level);
        var w = WorldFixture.Of(data.World);
        world = w;
        return LevelPlan.Resolve(GameContent.Default.Layout(level), data.Start, name => w.Rig.Anchors.TryGetValue(name, out var t) ? t.Position : null);
    }

    /// <summary>The flight line: start, every ring, then the target (short of it, where the plane meets it).</summary>
    private static List<Vector3> Line(LevelPlan plan)
    {
        // The order carries meaning: index 0 is the start and index n is ring n, so leg n ends at
        // ring n and the last leg ends at the target.
        var points = new List<Vector3> { plan.Start };
        points.AddRange(plan.Rings.Select(r => r.Centre));
        points.Add(plan.TargetPoint);
        return points;
    }

    [Theory]
    [MemberData(nameof(AllLevels))]
    public void Every_ring_and_the_target_stand_in_open_air_inside_the_boundary(int level)
    {
        var plan = Plan(level, out var w);
        // Keeps the points 150 units inside the world's edge. The world is centred on the origin,
        // so absolute X and Z can be compared with it.
        var inside = w.Rig.HalfSize - 150f;

        foreach (var (point, what) in plan.Rings.Select((r, i) => (r.Centre, $"ring {i + 1}")).Append((plan.TargetPoint, "target")))
        {
            Assert.True(MathF.Abs(point.X) < inside && MathF.Abs(point.Z) < inside, $"level {level}: {what} at {point} is beyond the boundary");
            // The probe starts 1 unit up, so a target lying right on the ground still finds ground
            // beneath it.
            Assert.True(w.Below(point + new Vector3(0f, 1f, 0f), WorldFixture.GroundMask) is not null, $"level {level}: {what} has no ground under it");
        }
        foreach (var (ring, i) in plan.Rings.Select((r, i) => (r, i)))
        {
            // A ring may stand on the runway as an arch (the first lesson rolls through one), never in a solid.
            var solids = w.Physics.OverlapSphere(ring.Centre, CheckpointRingPrefab.DefaultRadius, WorldFixture.ObstacleMask, includeTriggers: false);
            // The ground must exist and lie more than 10 units below the ring's centre.
            Assert.True(w.Below(ring.Centre, WorldFixture.GroundMask) is { } ground && ground.Point.Y < ring.Centre.Y - 10f, $"level {level}: ring {i + 1} is sunk in the ground");
            Assert.True(solids.Length == 0, $"level {level}: ring {i + 1} at {ring.Centre} touches {string.Join(", ", solids.Select(c => c.GameObject.Name))}");
        }
    }

    [Theory]
    [MemberData(nameof(AllLevels))]
    public void A_clear_gentle_line_runs_from_the_start_through_every_ring_to_the_target(int level)
    {
        var plan = Plan(level, out var w);
        var line = Line(plan);

        for (var i = 1; i < line.Count; i++)
        {
            var from = line[i - 1];
            var to = line[i];
            var leg = to - from;
            var flat = new Vector2(leg.X, leg.Z).Length();
            var last = i == line.Count - 1;
            // The last leg ends on the target or the runway: stop short of where the plane meets it.
            var length = leg.Length() - (last ? 60f : 0f);
            var dir = Vector3.Normalize(leg);
            // Obstacles are tested with a sphere of the clearance radius, the ground with a thin
            // ray, so a line may run low over the terrain but not through it. The ray is cast when
            // the sphere finds nothing, so hit describes whichever one blocked the leg.
            var blocked = w.Physics.SphereCast(from, Clearance, dir, out var hit, length, WorldFixture.ObstacleMask, includeTriggers: false)
                || w.Physics.Raycast(from, dir, out hit, length, WorldFixture.GroundMask, includeTriggers: false);
            Assert.False(blocked, blocked ? $"level {level}: leg {i} from {from} hits {hit.Collider.GameObject.Name} at {hit.Point}" : null);
            // Angle of the leg against the horizontal, the same for climbs and dives. A rise of 24
            // over 100 flat is about 13.5 degrees and passes; 50 over 200 is just over 14 and
            // fails.
            var slope = MathF.Atan2(MathF.Abs(leg.Y), flat) * 180f / MathF.PI;
            Assert.True(slope <= MaxSlope, $"level {level}: leg {i} climbs or dives {slope:0} degrees");
            // A turn needs a leg before it, so the first one is measured on leg 2, at ring 1.
            if (i >= 2)
            {
                var before = line[i - 1] - line[i - 2];
                // The difference has to wrap around: headings of 170 and -170 are 20 degrees
                // apart, not 340.
                var turn = MathF.Abs(Engine.Mathematics.MathUtil.DeltaAngle(Heading(before), Heading(leg)));
                Assert.True(turn <= MaxTurn, $"level {level}: a {turn:0} degree turn at ring {i - 1}");
            }
        }
    }

    [Theory]
    [MemberData(nameof(AllLevels))]
    public void Balloons_hang_clear_of_the_flight_line_but_beside_it(int level)
    {
        var plan = Plan(level, out _);
        var line = Line(plan);

        foreach (var balloon in plan.Balloons)
        {
            // Takes the closest of all legs. Nearer than 35 a balloon would be in the way, and
            // further than 200 it would no longer be beside the line.
            var nearest = Enumerable.Range(1, line.Count - 1).Min(i => DistanceToSegment(balloon, line[i - 1], line[i]));
            Assert.InRange(nearest, 35f, 200f);
        }
    }

    [Theory]
    [MemberData(nameof(AllLevels))]
    public void The_texts_count_the_rings_the_level_has(int level)
    {
        var data = GameContent.Default.Level(level);
        var rings = GameContent.Default.Layout(level).Rings.Length;
        var text = string.Join(" ", data.Objective.Concat(data.Goals).Append(data.Description));

        var counts = RingCount().Matches(text).Select(m => int.Parse(m.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture)).ToArray();

        // A text without any count would pass the Assert.All below, so at least one number is
        // required.
        Assert.NotEmpty(counts);
        Assert.All(counts, n => Assert.Equal(rings, n));
        // Levels 1 to 3 may have 3 to 5 rings, the later ones 4 to 8.
        Assert.InRange(rings, level <= 3 ? 3 : 4, level <= 3 ? 5 : 8);
    }

    [Fact]
    public void Career_levels_never_have_fewer_rings_than_the_one_before()
    {
        // Ten numbers starting at 4, so levels 4 to 13.
        var counts = Enumerable.Range(4, 10).Select(l => GameContent.Default.Layout(l).Rings.Length).ToArray();

        // Comparing with the sorted copy allows equal neighbours: 4, 4, 5 passes, while 4, 6, 5
        // fails.
        Assert.Equal(counts.Order(), counts);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(8)]
    [InlineData(13)]
    public void A_landing_level_ends_in_a_finish_zone_lying_on_the_runway_after_its_last_checkpoint(int level)
    {
        var plan = Plan(level, out var w);
        var zone = plan.TargetBox;

        Assert.Equal(TargetKind.FinishZone, plan.Target.Kind);
        Assert.Equal("lastcheckpoint", plan.Rings[^1].ObjectName);
        // Four points near the corners and the centre. The factor 0.45 of the full size puts the
        // outer ones at 90 percent of the way to the edge.
        foreach (var (dx, dz) in new[] { (-1f, -1f), (1f, -1f), (-1f, 1f), (1f, 1f), (0f, 0f) })
        {
            var corner = zone.At + new Vector3(dx * zone.Size.X * 0.45f, 5f, dz * zone.Size.Z * 0.45f);
            var ground = w.Below(corner, WorldFixture.GroundMask);
            Assert.True(ground is { } g && g.Collider.GameObject.Layer == SceneLayers.Runway, $"level {level}: the finish zone's point {corner} is off the runway");
        }
        Assert.Equal(LevelPrefabs.FinishZoneCentre, zone.At);
        Assert.Equal(LevelPrefabs.FinishZoneLength, zone.Size.Z);
        // Deeper than that, a plane still gliding in would be inside, and the zone holds its stick level.
        Assert.InRange(zone.Size.Y, 0.2f, 1.5f);
    }

    [Theory]
    [InlineData(1, "NotUpdate", null)]
    [InlineData(2, "TutorialPoint", null)]
    [InlineData(3, null, "FirsCkPt")]
    public void Each_lesson_has_the_ring_its_step_waits_for(int level, string? trigger, string? ringName)
    {
        var rings = GameContent.Default.Layout(level).Rings;

        // Exactly one ring may carry the trigger; a second would fail as well as none. A null
        // argument skips its check.
        if (trigger is not null)
            Assert.Single(rings, r => r.TriggerName == trigger);
        if (ringName is not null)
            Assert.Equal(ringName, rings[0].ObjectName);
    }

    [Fact]
    public void A_place_the_world_does_not_have_is_named_with_its_entry()
    {
        // The lookup below answers for all names except this one, so the error can come from
        // nothing else in the layout.
        var layout = GameContent.Default.Layout(4) with { Rings = [new RingSpec(new Spot("nowhere", Vector3.Zero, "layouts.json: levels[3].rings[0]"), null, null)] };

        var e = Assert.Throws<ContentException>(() => LevelPlan.Resolve(layout, Vector3.Zero, name => name == "nowhere" ? null : Vector3.Zero));

        Assert.Equal("layouts.json: levels[3].rings[0]: the world has no place named 'nowhere'", e.Message);
    }

    /// <summary>
    /// Degrees from positive Z towards positive X, ignoring height: (0, 0, 1) gives 0 and (1, 0, 0)
    /// gives 90.
    /// </summary>
    private static float Heading(Vector3 v) => MathF.Atan2(v.X, v.Z) * 180f / MathF.PI;

    /// <summary>
    /// Projects p onto the line and clamps to the ends. For a segment from the origin to (0, 0, 10)
    /// and p at (3, 0, 14), t is 1.4, clamped to 1, and the distance is 5. The ends must differ, as
    /// a zero length makes the division NaN.
    /// </summary>
    private static float DistanceToSegment(Vector3 p, Vector3 a, Vector3 b)
    {
        var ab = b - a;
        var t = Math.Clamp(Vector3.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector3.Distance(p, a + (ab * t));
    }

    /// <summary>
    /// Matches a number, one space and "ring" or "rings" as a whole word, so "1 ring" counts and
    /// "all rings" does not.
    /// </summary>
    [GeneratedRegex(@"(\d+) rings?\b")]
    private static partial Regex RingCount();
}
