using System.Numerics;

namespace Wingcrash.Game.Replay;

/// <summary>Where one recorded thing was, and whether it was to be seen then.</summary>
public readonly record struct TrackPose(Vector3 Position, Quaternion Rotation, bool Shown);
