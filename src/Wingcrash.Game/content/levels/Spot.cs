using System.Numerics;
using System.Text.Json;

namespace Wingcrash.Game.Content.Levels;

/// <summary>
/// A place in a level: a world point, or a named place of the level's world (a <c>WorldAnchors</c> name)
/// moved by an offset. Written <c>[x, y, z]</c>, <c>"anchor"</c> or <c>{ "anchor": "...", "offset": [x, y, z] }</c>.
/// <see cref="Where"/> names the entry for error messages ("layouts.json: levels[3].rings[2]").
/// </summary>
public sealed record Spot(string? Anchor, Vector3 Offset, string Where)
{
    internal static Spot Read(DataNode n) => n.Kind switch
    {
        JsonValueKind.Array => new Spot(null, n.Vector3(), Name(n)),
        JsonValueKind.String => new Spot(n.String(), Vector3.Zero, Name(n)),
        JsonValueKind.Object => new Spot(n["anchor"].String(), n.Has("offset") ? n["offset"].Vector3() : Vector3.Zero, Name(n)),
        _ => throw n.Fail("expected [x, y, z], an anchor name or { \"anchor\", \"offset\" }"),
    };

    /// <summary>The world point, with anchors looked up by <paramref name="anchorAt"/> (null when the world has no such place).</summary>
    public Vector3 Resolve(Func<string, Vector3?> anchorAt)
    {
        if (Anchor is null)
            return Offset;
        var at = anchorAt(Anchor) ?? throw new ContentException($"{Where}: the world has no place named '{Anchor}'");
        return at + Offset;
    }

    private static string Name(DataNode n) => $"{n.File}: {n.Path}";
}
