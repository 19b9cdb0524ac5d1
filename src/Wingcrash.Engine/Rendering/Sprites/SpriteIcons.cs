using System.Collections.Frozen;

namespace Wingcrash.Engine.Rendering.Sprites;

/// <summary>
/// The icons every backend draws from primitives by name (x right, y down in a unit box, tinted by the
/// image colour). A name outside this set and outside the world's <see cref="SpriteSheet"/> is no sprite.
/// </summary>
public static class SpriteIcons
{
    public static readonly FrozenSet<string> Names = FrozenSet.Create(
        StringComparer.Ordinal,
        "arrow", "arrowUp", "chevron-right", "chevron-left", "chevron-up", "chevron-down", "play", "pause", "close",
        "check", "lock", "coin", "star", "plane", "ring", "speed", "altitude", "plus", "cross", "rocket", "target",
        "grip", "hand", "captain", "cloud", "spinner", "uturn", "gear", "music", "sound", "video", "trophy", "games", "monitor",
        "shield", "home", "restart");
}
