using System.Numerics;

namespace Wingcrash.Scripting;

/// <summary>A place on the window: a UI element (its centre) or fixed window pixels.</summary>
internal readonly record struct PlayPoint(string? Element, Vector2 Pixels)
{
    public override string ToString() => Element ?? $"{Pixels.X},{Pixels.Y}";
}
