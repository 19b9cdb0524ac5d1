using System.Numerics;

namespace Wingcrash.Engine.Rendering.Cameras;

/// <summary>Frustum planes and box tests. Planes face inwards: a point is inside when Normal·p + D ≥ 0.</summary>
public static class GeometryUtility
{
    /// <summary>The six planes of <paramref name="camera"/>: left, right, bottom, top, near, far.</summary>
    public static Plane[] CalculateFrustumPlanes(Camera camera)
    {
        ArgumentNullException.ThrowIfNull(camera);
        var planes = new Plane[6];
        CalculateFrustumPlanes(camera.ViewProjectionMatrix, planes);
        return planes;
    }

    /// <summary>Fills six planes from a row-vector view-projection matrix (clip = v * m, depth in [-w, w]).</summary>
    public static void CalculateFrustumPlanes(in Matrix4x4 m, Span<Plane> planes)
    {
        if (planes.Length < 6)
            throw new ArgumentException("Six planes are needed.", nameof(planes));
        // Columns of m give the clip coordinates; each clip bound is w ± x, y or z.
        var x = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var y = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var z = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var w = new Vector4(m.M14, m.M24, m.M34, m.M44);
        planes[0] = Make(w + x);
        planes[1] = Make(w - x);
        planes[2] = Make(w + y);
        planes[3] = Make(w - y);
        planes[4] = Make(w + z);
        planes[5] = Make(w - z);
    }

    /// <summary>True when the box is inside or crosses every plane (it may be reported visible when just outside a corner).</summary>
    public static bool TestPlanesAABB(ReadOnlySpan<Plane> planes, RenderBounds bounds)
    {
        foreach (var p in planes)
        {
            // The box corner furthest along the plane's normal decides.
            var e = bounds.Extents;
            var reach = (MathF.Abs(p.Normal.X) * e.X) + (MathF.Abs(p.Normal.Y) * e.Y) + (MathF.Abs(p.Normal.Z) * e.Z);
            if (Vector3.Dot(p.Normal, bounds.Center) + p.D + reach < 0f)
                return false;
        }
        return true;
    }

    /// <summary>True when the point lies on the inner side of every plane.</summary>
    public static bool TestPlanesPoint(ReadOnlySpan<Plane> planes, Vector3 point)
    {
        foreach (var p in planes)
            if (Vector3.Dot(p.Normal, point) + p.D < 0f)
                return false;
        return true;
    }

    private static Plane Make(Vector4 v)
    {
        var n = new Vector3(v.X, v.Y, v.Z);
        var len = n.Length();
        return len > 0f ? new Plane(n / len, v.W / len) : new Plane(n, v.W);
    }
}
