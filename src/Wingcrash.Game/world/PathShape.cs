using System.Numerics;

namespace Wingcrash.Game.Scenery;

/// <summary>
/// A waypoint line turned into an evenly walkable curve: straight runs between the points, each inner
/// corner rounded by an arc of up to <c>cornerRadius</c>. Built once; sampling allocates nothing.
/// </summary>
public sealed class PathShape
{
    private const int CornerSamples = 8;
    private readonly Vector3[] points;
    private readonly float[] distances;

    public PathShape(ReadOnlySpan<Vector3> waypoints, bool closed, float cornerRadius)
    {
        if (waypoints.Length < 2)
            throw new ArgumentException("A path needs at least two waypoints.", nameof(waypoints));
        var list = new List<Vector3>();
        var n = waypoints.Length;
        var corners = closed ? n : n - 2;
        if (!closed)
            list.Add(waypoints[0]);
        for (var c = 0; c < corners; c++)
        {
            var i = closed ? c : c + 1;
            Corner(list, waypoints[(i - 1 + n) % n], waypoints[i], waypoints[(i + 1) % n], cornerRadius);
        }
        if (closed)
            list.Add(list[0]);
        else
            list.Add(waypoints[n - 1]);
        points = [.. list];
        distances = new float[points.Length];
        for (var k = 1; k < points.Length; k++)
            distances[k] = distances[k - 1] + Vector3.Distance(points[k - 1], points[k]);
        Closed = closed;
    }

    public bool Closed { get; }

    public float Length => distances[^1];

    /// <summary>Position and unit heading at <paramref name="distance"/> along the curve (wrapped on a closed path, clamped on an open one).</summary>
    /// <param name="cursor">The segment last found, kept by the caller so a walk forward costs O(1).</param>
    public Vector3 Sample(float distance, ref int cursor, out Vector3 heading)
    {
        var length = Length;
        if (!Closed || length <= 0f)
            distance = Math.Clamp(distance, 0f, length);
        else if (distance < 0f || distance >= length)
            distance = ((distance % length) + length) % length;
        cursor = Math.Clamp(cursor, 0, points.Length - 2);
        if (distance < distances[cursor])
            cursor = 0;
        while (cursor < points.Length - 2 && distances[cursor + 1] < distance)
            cursor++;
        var a = points[cursor];
        var b = points[cursor + 1];
        var span = distances[cursor + 1] - distances[cursor];
        var t = span > 1e-5f ? (distance - distances[cursor]) / span : 0f;
        var d = b - a;
        heading = d.LengthSquared() > 1e-8f ? Vector3.Normalize(d) : Vector3.UnitZ;
        return a + (d * t);
    }

    /// <summary>Whether any stretch of the curve, taken into world space by <paramref name="toWorld"/>, passes through <paramref name="box"/>.</summary>
    public bool Crosses(Engine.Physics.Bounds box, Matrix4x4 toWorld)
    {
        var a = Vector3.Transform(points[0], toWorld);
        for (var k = 1; k < points.Length; k++)
        {
            var b = Vector3.Transform(points[k], toWorld);
            if (SegmentTouches(a, b, box.Min, box.Max))
                return true;
            a = b;
        }
        return false;
    }

    /// <summary>Slab test: the part of the line a..b inside each axis's slab, intersected over the three axes.</summary>
    private static bool SegmentTouches(Vector3 a, Vector3 b, Vector3 min, Vector3 max)
    {
        var (enter, leave) = (0f, 1f);
        for (var axis = 0; axis < 3; axis++)
        {
            var (from, delta, lo, hi) = (a[axis], b[axis] - a[axis], min[axis], max[axis]);
            if (MathF.Abs(delta) < 1e-6f)
            {
                if (from < lo || from > hi)
                    return false;
                continue;
            }
            var t0 = (lo - from) / delta;
            var t1 = (hi - from) / delta;
            if (t0 > t1)
                (t0, t1) = (t1, t0);
            enter = MathF.Max(enter, t0);
            leave = MathF.Min(leave, t1);
            if (enter > leave)
                return false;
        }
        return true;
    }

    private static void Corner(List<Vector3> into, Vector3 prev, Vector3 at, Vector3 next, float radius)
    {
        var inLen = Vector3.Distance(prev, at);
        var outLen = Vector3.Distance(at, next);
        // Never cut back past half a leg, so two rounded corners cannot overlap.
        var cut = MathF.Min(radius, MathF.Min(inLen, outLen) * 0.5f);
        if (cut <= 1e-3f)
        {
            into.Add(at);
            return;
        }
        var start = at + (Vector3.Normalize(prev - at) * cut);
        var end = at + (Vector3.Normalize(next - at) * cut);
        for (var s = 0; s <= CornerSamples; s++)
        {
            var t = s / (float)CornerSamples;
            var u = 1f - t;
            into.Add((u * u * start) + (2f * u * t * at) + (t * t * end));
        }
    }
}
