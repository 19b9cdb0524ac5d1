using System.Numerics;
using Jitter2.LinearMath;

namespace Wingcrash.Engine.Physics;

/// <summary>Engine and solver share one left-handed frame, so conversion is component for component.</summary>
internal static class JitterConvert
{
    public static JVector ToJ(this Vector3 v) => new(v.X, v.Y, v.Z);

    public static Vector3 ToVector3(this JVector v) => new(v.X, v.Y, v.Z);

    public static JQuaternion ToJ(this Quaternion q) => new(q.X, q.Y, q.Z, q.W);

    public static Quaternion ToQuaternion(this JQuaternion q) => new(q.X, q.Y, q.Z, q.W);
}
