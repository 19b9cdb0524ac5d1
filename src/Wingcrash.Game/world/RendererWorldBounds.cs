using System.Numerics;
using Wingcrash.Engine.Core;
using Wingcrash.Engine.Rendering;
using Wingcrash.Engine.UI.Indicators;

namespace Wingcrash.Game.Scenery;

/// <summary>A renderer's world box for the edge markers, so a ring counts as on screen while any of it is in view.</summary>
public sealed class RendererWorldBounds(Renderer renderer) : IWorldBounds
{
    public bool TryGetWorldBounds(out Vector3 min, out Vector3 max)
    {
        if (!renderer.IsAlive())
        {
            min = max = default;
            return false;
        }
        var b = renderer.Bounds;
        min = b.Min;
        max = b.Max;
        return true;
    }
}
