using System.Numerics;

namespace Wingcrash.Engine.UI.Indicators;

/// <summary>A world-space bounding box (a renderer's), for visibility tests that use the whole shape.</summary>
public interface IWorldBounds
{
    bool TryGetWorldBounds(out Vector3 min, out Vector3 max);
}
