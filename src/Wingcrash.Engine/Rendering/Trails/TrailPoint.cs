using System.Numerics;

namespace Wingcrash.Engine.Rendering.Trails;

/// <summary>One recorded trail position and the scaled time it was recorded at.</summary>
public readonly record struct TrailPoint(Vector3 Position, float Time);
