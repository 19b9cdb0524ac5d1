/*
 * Builds a raylib mesh from separate vertex spans, filling raylib's own buffers before the upload.
 */
using System.Numerics;
using Raylib_cs;
using EngineColor = Wingcrash.Engine.Rendering.Color;

namespace Wingcrash.Desktop.Rendering;

/// <summary>Copies vertex arrays into a raylib mesh and uploads it (16-bit indices).</summary>
internal static class GpuMesh
{
    /// <summary>
    /// Uvs and colors may be empty, giving zero coordinates and white; otherwise they need an entry
    /// for each position. Normals should match positions in number.
    /// </summary>
    public static Raylib_cs.Mesh Upload(ReadOnlySpan<Vector3> positions, ReadOnlySpan<Vector3> normals, ReadOnlySpan<Vector2> uvs, ReadOnlySpan<EngineColor> colors, ReadOnlySpan<int> indices)
    {
        var m = new Raylib_cs.Mesh(positions.Length, indices.Length / 3);
        m.AllocVertices();
        m.AllocNormals();
        m.AllocTexCoords();
        m.AllocColors();
        m.AllocIndices();
        positions.CopyTo(m.VerticesAs<Vector3>());
        normals.CopyTo(m.NormalsAs<Vector3>());
        var uv = m.TexCoordsAs<Vector2>();
        var col = m.ColorsAs<Raylib_cs.Color>();
        for (var i = 0; i < positions.Length; i++)
        {
            uv[i] = uvs.IsEmpty ? Vector2.Zero : uvs[i];
            col[i] = colors.IsEmpty ? Raylib_cs.Color.White : ToRaylib(colors[i]);
        }
        var idx = m.IndicesAs<ushort>();
        // The cast keeps the low 16 bits, so index 65536 would turn into 0. Callers must stay
        // within 65,536 vertices per mesh.
        for (var i = 0; i < indices.Length; i++)
            idx[i] = (ushort)indices[i];
        Raylib.UploadMesh(ref m, false);
        return m;
    }

    public static Raylib_cs.Color ToRaylib(EngineColor c)
    {
        var (r, g, b, a) = c.ToBytes();
        return new Raylib_cs.Color(r, g, b, a);
    }
}
