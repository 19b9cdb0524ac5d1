/*
 * Turns the layouts document into one LevelLayout per level by walking its nodes from Read down
 * through one small reader per kind of entry. Each reader checks its own values and throws through
 * the node at fault, so a bad entry stops the whole read. Optional parts come back as an empty
 * array or null, and places stay as unresolved spots.
 */
using System.Numerics;

namespace Wingcrash.Game.Content.Levels;

/// <summary>Reads and checks layouts.json: one entry per level, every place and size checked, errors naming the entry.</summary>
internal static class LevelLayoutReader
{
    /// <summary>Names the tutorial steps look for: on the trigger, resp. on the ring object.</summary>
    private static readonly string[] TriggerNames = ["NotUpdate", "TutorialPoint"];
    private static readonly string[] ObjectNames = ["FirsCkPt", "lastcheckpoint"];

    /// <summary>
    /// The level number is the entry's position plus one, so reordering the list renumbers the
    /// levels, and a count other than the expected one is refused.
    /// </summary>
    public static LevelLayout[] Read(DataNode root, int count) =>
        root["levels"].List((n) => n, exactCount: count).Select((n, i) => Level(n, i + 1)).ToArray();

    private static LevelLayout Level(DataNode n, int number)
    {
        var rings = n["rings"].List(Ring);
        // LevelBuilder divides by the number of rings and takes the first and last one, so an
        // empty list cannot be allowed through.
        if (rings.Length == 0)
            throw n["rings"].Fail("needs at least one ring");
        return new LevelLayout(
            number,
            rings,
            Target(n["target"]),
            Optional(n, "balloons", Spot.Read),
            n.Has("tripwire") ? Tripwire(n["tripwire"]) : null,
            Optional(n, "movers", Mover),
            Optional(n, "traffic", Route),
            n.Has("chaseZone") ? Box(n["chaseZone"]) : null,
            Optional(n, "chasers", Route),
            Optional(n, "oncoming", Spot.Read),
            n.Has("tutorial") ? Tutorial(n["tutorial"]) : null);
    }

    /// <summary>
    /// A missing list becomes an empty array, so the builder can loop over it without a null check.
    /// </summary>
    private static T[] Optional<T>(DataNode n, string name, Func<DataNode, T> read) => n.Has(name) ? n[name].List(read) : [];

    private static RingSpec Ring(DataNode n)
    {
        // A ring is either a bare place or an object with "at" plus optional names; an object
        // without "at" is itself read as the place.
        if (n.Kind != System.Text.Json.JsonValueKind.Object || !n.Has("at"))
            return new RingSpec(Spot.Read(n), null, null);
        return new RingSpec(Spot.Read(n["at"]), OneOf(n, "name", ObjectNames), OneOf(n, "trigger", TriggerNames));
    }

    private static string? OneOf(DataNode n, string field, string[] allowed)
    {
        // An absent name is fine and gives null, but a present one must match exactly, including
        // case.
        if (!n.Has(field))
            return null;
        var s = n[field].String();
        return allowed.Contains(s) ? s : throw n[field].Fail($"expected one of {string.Join(", ", allowed)}, not \"{s}\"");
    }

    private static TargetSpec Target(DataNode n)
    {
        var kindNode = n["kind"];
        var kind = kindNode.String() switch
        {
            "building" => TargetKind.Building,
            "bridge" => TargetKind.Bridge,
            "hurdle" => TargetKind.Hurdle,
            "goalZone" => TargetKind.GoalZone,
            "finishZone" => TargetKind.FinishZone,
            var other => throw kindNode.Fail($"expected building, bridge, hurdle, goalZone or finishZone, not \"{other}\""),
        };
        // The box fields sit beside "kind" in the same node, so the target node is read twice.
        return new TargetSpec(kind, Box(n));
    }

    internal static BoxSpec Box(DataNode n)
    {
        var size = n["size"].Vector3();
        if (size.X <= 0f || size.Y <= 0f || size.Z <= 0f)
            throw n["size"].Fail("every side must be above 0");
        // Yaw is in degrees and defaults to 0.
        return new BoxSpec(Spot.Read(n["at"]), size, n.Has("yaw") ? n["yaw"].Float() : 0f);
    }

    private static TripwireSpec Tripwire(DataNode n)
    {
        var hurdles = n["hurdles"].List(Box);
        // The wire's own place and size are on this node, next to its list of hurdles.
        return hurdles.Length > 0 ? new TripwireSpec(Box(n), hurdles) : throw n["hurdles"].Fail("needs at least one hurdle");
    }

    private static MoverSpec Mover(DataNode n)
    {
        var seconds = n["seconds"].Float();
        var travel = n["travel"].Vector3();
        if (seconds <= 0f)
            throw n["seconds"].Fail("must be above 0");
        if (travel == Vector3.Zero)
            throw n["travel"].Fail("must move somewhere");
        return new MoverSpec(Box(n), travel, seconds);
    }

    private static RouteSpec Route(DataNode n)
    {
        var points = n["points"].List(Spot.Read);
        // Two points are the minimum because a chaser is built from the first point and the
        // second.
        return points.Length >= 2 ? new RouteSpec(n["name"].String(), points) : throw n["points"].Fail("needs at least 2 points");
    }

    private static TutorialSpec Tutorial(DataNode n) => new(
        Optional(n, "buildings", Box),
        Optional(n, "groundPieces", Box),
        n.Has("cutScene") ? Spot.Read(n["cutScene"]) : null,
        n.Has("pathCamera") ? Spot.Read(n["pathCamera"]) : null,
        n.Has("guideLights") && n["guideLights"].Bool());
}
