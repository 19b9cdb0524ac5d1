/*
 * Checks the built-in primitive meshes for size, sharing and triangle winding, and checks that
 * shared meshes refuse edits and that invalid mesh data is refused on construction.
 */
using System.Numerics;
using Wingcrash.Engine.Rendering.Meshes;

namespace Wingcrash.Engine.Tests.Rendering;

public sealed class MeshTests
{
    public static TheoryData<PrimitiveType, Vector3> Sizes => new()
    {
        { PrimitiveType.Cube, new Vector3(1, 1, 1) },
        { PrimitiveType.Sphere, new Vector3(1, 1, 1) },
        { PrimitiveType.Cylinder, new Vector3(1, 2, 1) },
        { PrimitiveType.Capsule, new Vector3(1, 2, 1) },
        { PrimitiveType.Cone, new Vector3(1, 1, 1) },
        { PrimitiveType.Plane, new Vector3(10, 0, 10) },
    };

    [Theory]
    [MemberData(nameof(Sizes))]
    public void Primitives_have_their_size_and_outward_faces(PrimitiveType type, Vector3 size)
    {
        var m = Primitives.Get(type);
        // A second Get returns the same instance, so an edit by one user would reach the others;
        // that is why RecalculateNormals must throw on it below.
        Assert.Same(m, Primitives.Get(type));
        Assert.Equal(size, m.Bounds.Size, new Vector3Comparer(0.02f));
        // Every face's winding normal points away from the centre (the backend culls by that rule).
        for (var i = 0; i < m.Indices.Length; i += 3)
        {
            var a = m.Positions[m.Indices[i]];
            var b = m.Positions[m.Indices[i + 1]];
            var c = m.Positions[m.Indices[i + 2]];
            // The cross product points along the winding normal and its length is twice the area,
            // so a near-zero length has no usable direction.
            var n = Vector3.Cross(b - a, c - a);
            if (n.LengthSquared() < 1e-10f)
                continue; // pole slivers
            var centroid = (a + b + c) / 3f;
            // The plane's centre lies in its own surface, where centroid minus centre is at right
            // angles to the normal and the dot product would be 0; up is used instead.
            var outward = type == PrimitiveType.Plane ? Vector3.UnitY : centroid - m.Bounds.Center;
            Assert.True(Vector3.Dot(n, outward) > 0f, $"{type} triangle {i / 3} faces inwards");
        }
    }

    [Fact]
    public void Shared_primitives_refuse_changes_and_bad_meshes_are_refused()
    {
        Assert.Throws<InvalidOperationException>(() => Primitives.Get(PrimitiveType.Cube).RecalculateNormals());
        // With a single vertex the one valid index is 0, so index 1 is out of range.
        Assert.Throws<ArgumentException>(() => new Mesh("bad", [Vector3.Zero], [0, 0, 1]));
        Assert.Throws<ArgumentException>(() => new Mesh("big", new Vector3[Mesh.MaxVertices + 1], []));
    }
}
