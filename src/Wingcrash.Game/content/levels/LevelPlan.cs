using System.Numerics;

namespace Wingcrash.Game.Content.Levels;

/// <summary>A box placed in the world: <see cref="At"/> is the base centre (or a zone's centre), <see cref="Yaw"/> in degrees.</summary>
public readonly record struct PlacedBox(Vector3 At, Vector3 Size, float Yaw);

/// <summary>A ring placed in the world, turned to face along the flight line through it.</summary>
public readonly record struct PlacedRing(Vector3 Centre, float Yaw, string ObjectName, string? TriggerName);

/// <summary>A route with its points resolved.</summary>
public sealed record PlacedRoute(string Name, Vector3[] Points);

/// <summary>
/// A level's layout with every place looked up in its world: what the level builder makes and what the
/// level-data checks fly through.
/// </summary>
public sealed record LevelPlan(
    int Number,
    Vector3 Start,
    PlacedRing[] Rings,
    TargetSpec Target,
    PlacedBox TargetBox,
    Vector3[] Balloons,
    PlacedBox? Tripwire,
    PlacedBox[] Hurdles,
    (PlacedBox Box, Vector3 Travel, float Seconds)[] Movers,
    PlacedRoute[] Traffic,
    PlacedBox? ChaseZone,
    PlacedRoute[] Chasers,
    Vector3[] Oncoming,
    PlacedBox[] TutorialBuildings,
    PlacedBox[] GroundPieces,
    Vector3? CutScene,
    Vector3? PathCamera,
    bool GuideLights)
{
    /// <summary>Where the flight line ends: the middle of the target (a goal or finish zone's centre, a building's middle).</summary>
    public Vector3 TargetPoint => MiddleOf(Target.Kind, TargetBox);

    public static LevelPlan Resolve(LevelLayout layout, Vector3 start, Func<string, Vector3?> anchorAt)
    {
        ArgumentNullException.ThrowIfNull(layout);
        Vector3 P(Spot s) => s.Resolve(anchorAt);
        PlacedBox B(BoxSpec b) => new(P(b.At), b.Size, b.Yaw);
        PlacedRoute R(RouteSpec r) => new(r.Name, [.. r.Points.Select(P)]);
        var target = B(layout.Target.Box);
        var centres = layout.Rings.Select(r => P(r.At)).ToArray();
        var targetPoint = MiddleOf(layout.Target.Kind, target);
        var rings = new PlacedRing[centres.Length];
        for (var i = 0; i < centres.Length; i++)
        {
            var from = i == 0 ? start : centres[i - 1];
            var to = i + 1 < centres.Length ? centres[i + 1] : targetPoint;
            var ringLayout = layout.Rings[i];
            var name = ringLayout.ObjectName ?? "Checkpoint" + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
            rings[i] = new PlacedRing(centres[i], FacingYaw(from, centres[i], to), name, ringLayout.TriggerName);
        }
        var t = layout.Tutorial;
        return new LevelPlan(
            layout.Number, start, rings, layout.Target, target,
            [.. layout.Balloons.Select(P)],
            layout.Tripwire is { } w ? B(w.Wire) : null,
            layout.Tripwire is { } h ? [.. h.Hurdles.Select(B)] : [],
            [.. layout.Movers.Select(m => (B(m.Box), m.Travel, m.Seconds))],
            [.. layout.Traffic.Select(R)],
            layout.ChaseZone is { } z ? B(z) : null,
            [.. layout.Chasers.Select(R)],
            [.. layout.Oncoming.Select(P)],
            t is null ? [] : [.. t.Buildings.Select(B)],
            t is null ? [] : [.. t.GroundPieces.Select(B)],
            t?.CutScene is { } c ? P(c) : null,
            t?.PathCamera is { } pc ? P(pc) : null,
            t?.GuideLights ?? false);
    }

    private static Vector3 MiddleOf(TargetKind kind, PlacedBox box) =>
        kind is TargetKind.GoalZone or TargetKind.FinishZone ? box.At : box.At + new Vector3(0f, box.Size.Y * 0.5f, 0f);

    /// <summary>The heading (degrees, 0 = +z) halfway between the way in and the way out, so a ring faces a plane turning through it.</summary>
    private static float FacingYaw(Vector3 from, Vector3 at, Vector3 to)
    {
        var inDir = Flat(at - from);
        var outDir = Flat(to - at);
        var d = inDir + outDir;
        if (d.LengthSquared() < 1e-6f)
            d = inDir.LengthSquared() > 0f ? inDir : Vector2.UnitY;
        return MathF.Atan2(d.X, d.Y) * 180f / MathF.PI;
    }

    private static Vector2 Flat(Vector3 v)
    {
        var f = new Vector2(v.X, v.Z);
        return f.LengthSquared() > 1e-6f ? Vector2.Normalize(f) : Vector2.Zero;
    }
}
