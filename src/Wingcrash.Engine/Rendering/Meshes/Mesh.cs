using System.Numerics;

namespace Wingcrash.Engine.Rendering.Meshes;

/// <summary>
/// Triangles in local space. A triangle (a, b, c) faces the side that cross(b - a, c - a) points to,
/// which is clockwise as seen from that side in the engine's left-handed space. The backend uploads
/// a mesh once and again whenever <see cref="Version"/> changes; at most 65,535 vertices.
/// </summary>
public sealed class Mesh
{
    public const int MaxVertices = 65535;

    public Mesh(string name, Vector3[] positions, int[] indices, Vector3[]? normals = null, Color[]? colors = null, Vector2[]? uvs = null)
    {
        ArgumentNullException.ThrowIfNull(positions);
        ArgumentNullException.ThrowIfNull(indices);
        if (positions.Length > MaxVertices)
            throw new ArgumentException($"Mesh '{name}' has {positions.Length} vertices; the limit is {MaxVertices}.", nameof(positions));
        if (indices.Length % 3 != 0)
            throw new ArgumentException($"Mesh '{name}' has {indices.Length} indices, not a multiple of 3.", nameof(indices));
        foreach (var i in indices)
            if ((uint)i >= (uint)positions.Length)
                throw new ArgumentException($"Mesh '{name}' refers to vertex {i} of {positions.Length}.", nameof(indices));
        CheckLength(name, normals, positions.Length, nameof(normals));
        CheckLength(name, colors, positions.Length, nameof(colors));
        CheckLength(name, uvs, positions.Length, nameof(uvs));
        Name = name;
        Positions = positions;
        Indices = indices;
        Normals = normals ?? ComputeNormals(positions, indices);
        Colors = colors;
        Uvs = uvs;
        RecalculateBounds();
    }

    public string Name { get; }

    public Vector3[] Positions { get; private set; }

    public Vector3[] Normals { get; private set; }

    /// <summary>Per-vertex colours multiplied with the material colour; null = white.</summary>
    public Color[]? Colors { get; private set; }

    public Vector2[]? Uvs { get; private set; }

    public int[] Indices { get; private set; }

    public RenderBounds Bounds { get; private set; }

    public int Version { get; private set; }

    public int VertexCount => Positions.Length;

    public int TriangleCount => Indices.Length / 3;

    /// <summary>Built-in shapes are shared by every renderer and never change.</summary>
    public bool IsReadOnly { get; internal set; }

    /// <summary>Marks the mesh changed after its arrays were edited in place.</summary>
    public void MarkChanged()
    {
        ThrowIfReadOnly();
        RecalculateBounds();
        Version++;
    }

    public void RecalculateNormals()
    {
        ThrowIfReadOnly();
        Normals = ComputeNormals(Positions, Indices);
        Version++;
    }

    public void RecalculateBounds()
    {
        if (Positions.Length == 0)
        {
            Bounds = default;
            return;
        }
        var min = Positions[0];
        var max = Positions[0];
        foreach (var p in Positions)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        Bounds = RenderBounds.FromMinMax(min, max);
    }

    /// <summary>Area-weighted vertex normals; vertices shared between faces get smooth normals.</summary>
    public static Vector3[] ComputeNormals(Vector3[] positions, int[] indices)
    {
        ArgumentNullException.ThrowIfNull(positions);
        ArgumentNullException.ThrowIfNull(indices);
        var normals = new Vector3[positions.Length];
        for (var i = 0; i + 2 < indices.Length; i += 3)
        {
            int a = indices[i], b = indices[i + 1], c = indices[i + 2];
            var n = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
            normals[a] += n;
            normals[b] += n;
            normals[c] += n;
        }
        for (var i = 0; i < normals.Length; i++)
            normals[i] = normals[i].LengthSquared() > 0f ? Vector3.Normalize(normals[i]) : Vector3.UnitY;
        return normals;
    }

    private void ThrowIfReadOnly()
    {
        if (IsReadOnly)
            throw new InvalidOperationException($"The built-in mesh '{Name}' is shared and cannot be changed; build your own.");
    }

    private static void CheckLength<T>(string name, T[]? array, int count, string param)
    {
        if (array is not null && array.Length != count)
            throw new ArgumentException($"Mesh '{name}': {param} has {array.Length} entries for {count} vertices.", param);
    }
}
