using Wingcrash.Engine.Core;

namespace Wingcrash.Game.Content.Worlds;

public sealed record WorldRig(GameObject Root, GameObject DeflectPoint, IReadOnlyDictionary<string, Transform> Anchors)
{
    public required float HalfSize { get; init; }
}
