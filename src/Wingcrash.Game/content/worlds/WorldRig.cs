using Wingcrash.Engine.Core;

namespace Wingcrash.Game.Content.Worlds;

/// <summary>
/// A built world: its root (at the origin, so local and world positions agree), the point the
/// course-correction zone sends planes back to, and the named places levels use (<see cref="WorldAnchors"/>).
/// </summary>
public sealed record WorldRig(GameObject Root, GameObject DeflectPoint, IReadOnlyDictionary<string, Transform> Anchors)
{
    /// <summary>Half the width of the square the course-correction zone encloses.</summary>
    public required float HalfSize { get; init; }

    public Transform Anchor(string name) =>
        Anchors.TryGetValue(name, out var t) ? t : throw new KeyNotFoundException($"World '{Root.Name}' has no anchor '{name}'.");
}
