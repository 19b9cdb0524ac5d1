/*
 * Feeds primitive meshes to a ChunkBuilder and inspects the vertex lists it builds, with no window
 * or drawing involved. One test checks how vertices are shared or split and whether faceted
 * normals fit their triangles after a skewing pose. The other checks that position, colour and
 * texture offset end up in the vertices while the materials stay as they should.
 */
using System.Numerics;
using Wingcrash.Desktop.Rendering;
using Wingcrash.Engine.Rendering;
using Wingcrash.Engine.Rendering.Meshes;
using EngineColor = Wingcrash.Engine.Rendering.Color;

namespace Wingcrash.Tests.Desktop;

public sealed class ChunkBuilderTests
{
    // A skewing pose: rotated, scaled unevenly and moved, so normals only come out right if the pose is honoured.
    private static readonly Matrix4x4 Pose =
        Matrix4x4.CreateScale(3f, 1f, 2f) * Matrix4x4.CreateFromYawPitchRoll(0.7f, 0.3f, 0.1f) * Matrix4x4.CreateTranslation(40f, 5f, -20f);

    /// <summary>
    /// The last row is the counterpart to the faceted sphere: the same mesh without flat shading
    /// must keep its vertex count.
    /// </summary>
    [Theory]
    [InlineData(PrimitiveType.Cube, true)]
    [InlineData(PrimitiveType.Sphere, true)]
    [InlineData(PrimitiveType.Cylinder, true)]
    [InlineData(PrimitiveType.Sphere, false)]
    public void Faceted_surfaces_get_face_normals_and_split_only_where_needed(PrimitiveType type, bool faceted)
    {
        var mesh = Primitives.Get(type);
        var chunk = new ChunkBuilder(new Material(EngineColor.White) { FlatShading = faceted });
        chunk.Add(mesh, Pose, new Material(EngineColor.White) { FlatShading = faceted });

        if (!faceted || type == PrimitiveType.Cube)
        {
            // Smooth shapes keep their shared vertices; a cube's corners already carry their face's normal.
            Assert.Equal(mesh.Indices.Length, chunk.Indices.Count);
            Assert.Equal(mesh.VertexCount, chunk.Positions.Count);
        }
        else
        {
            // Round shapes are split into facets; only their zero-area pole triangles are dropped.
            Assert.InRange(chunk.Indices.Count, mesh.Indices.Length * 3 / 4, mesh.Indices.Length);
            Assert.True(chunk.Positions.Count > mesh.VertexCount, "a faceted round shape needs corners of its own");
        }
        // Smooth normals differ between the corners of a triangle, so the checks below would not
        // hold for them.
        if (!faceted)
            return;
        for (var t = 0; t < chunk.Indices.Count; t += 3)
        {
            int a = chunk.Indices[t], b = chunk.Indices[t + 1], c = chunk.Indices[t + 2];
            var n = chunk.Normals[a];
            Assert.True(Vector3.Distance(n, chunk.Normals[b]) < 1e-4f && Vector3.Distance(n, chunk.Normals[c]) < 1e-4f, $"triangle {t / 3}: corners disagree");
            // Unit edges make the dot products below cosines, so one tolerance fits facets of
            // every size. A corner that coincides with the first gives NaN, which fails the
            // comparison.
            var e1 = Vector3.Normalize(chunk.Positions[b] - chunk.Positions[a]);
            var e2 = Vector3.Normalize(chunk.Positions[c] - chunk.Positions[a]);
            Assert.True(MathF.Abs(Vector3.Dot(n, e1)) < 1e-3f && MathF.Abs(Vector3.Dot(n, e2)) < 1e-3f, $"triangle {t / 3}: normal {n} is not across its face");
        }
    }

    [Fact]
    public void Pose_colour_and_bounds_are_baked_and_the_surface_is_left_plain()
    {
        var tint = new Material(EngineColor.FromHex(0x3366CC)) { MainTextureOffset = new Vector2(0.5f, 0f) };
        var chunk = new ChunkBuilder(tint);
        chunk.Add(Primitives.Get(PrimitiveType.Cube), Matrix4x4.CreateScale(2f) * Matrix4x4.CreateTranslation(10f, 0f, 0f), tint);

        // The scale applies before the move: corners at 0.5 either side of the origin grow to 1,
        // then shift by 10, giving 9 to 11 on X. The reverse order would centre the cube on 20.
        Assert.Equal(new Vector3(9f, -1f, -1f), chunk.Min);
        Assert.Equal(new Vector3(11f, 1f, 1f), chunk.Max);
        Assert.All(chunk.Colors, c => Assert.Equal(tint.Color, c));
        // The offset of 0.5 is added to each U, so a range of 0 to 1 becomes 0.5 to 1.5.
        Assert.All(chunk.Uvs, uv => Assert.InRange(uv.X, 0.5f, 1.5f));
        Assert.Equal(EngineColor.White, chunk.Surface.Color);
        Assert.Equal(Vector2.Zero, chunk.Surface.MainTextureOffset);
        // Making the chunk's surface white must not write through to the caller's material.
        Assert.Equal(EngineColor.FromHex(0x3366CC), tint.Color);
    }
}
