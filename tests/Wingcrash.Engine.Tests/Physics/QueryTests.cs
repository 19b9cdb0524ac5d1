/*
 * Checks the geometric queries: closest points on colliders and bounds, sphere overlaps, raycasts
 * and sphere casts. The closest-point tests get their shapes from Make, while the overlap and cast
 * tests lay out boxes through PhysicsScene, step once and then query the physics world. Expected
 * values are worked out by hand from sizes and positions, and many cases sit just inside or just
 * outside a limit, so moving a box by a tenth can turn a hit into a miss.
 */
using System.Numerics;
using Wingcrash.Engine.Core;
using Wingcrash.Engine.Physics;

namespace Wingcrash.Engine.Tests.Physics;

public sealed class QueryTests
{
    /// <summary>
    /// Half the diagonal of a 2 by 2 square: the distance from the y axis to the upright edges of
    /// the size 2 box, which a 45 degree turn places on the x and z axes.
    /// </summary>
    private static readonly float Root2 = MathF.Sqrt(2f);

    /// <summary>
    /// Each row holds the kind given to Make, a query point and the expected answer. A point inside
    /// or on the surface comes back unchanged. The capsule's core segment ends at z = 4/2 - 0.5 =
    /// 1.5, so a query at z = 10 lands on the tip at 1.5 + 0.5 = 2.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3> ClosestPoints() => new()
    {
        // Box of size 2 at the origin.
        { "box", new Vector3(0.5f, 0.2f, 0f), new Vector3(0.5f, 0.2f, 0f) },
        { "box", new Vector3(3f, 0f, 0f), new Vector3(1f, 0f, 0f) },
        { "box", new Vector3(3f, 3f, 0f), new Vector3(1f, 1f, 0f) },
        { "box", new Vector3(1f, 1f, 0.5f), new Vector3(1f, 1f, 0.5f) },
        // The same box turned 45 degrees about y: its corner points along +x.
        { "turned box", new Vector3(3f, 0f, 0f), new Vector3(Root2, 0f, 0f) },
        { "turned box", new Vector3(3f, 5f, 0f), new Vector3(Root2, 1f, 0f) },
        // Sphere of radius 1 on an object scaled by 2.
        { "sphere", new Vector3(5f, 0f, 0f), new Vector3(2f, 0f, 0f) },
        { "sphere", new Vector3(1f, 1f, 0f), new Vector3(1f, 1f, 0f) },
        // Capsule along z, height 4, radius 0.5.
        { "capsule", new Vector3(0f, 0f, 10f), new Vector3(0f, 0f, 2f) },
        { "capsule", new Vector3(3f, 0f, 1f), new Vector3(0.5f, 0f, 1f) },
    };

    [Theory]
    [MemberData(nameof(ClosestPoints))]
    public void Collider_closest_point(string kind, Vector3 query, Vector3 expected)
    {
        _ = new PhysicsScene();
        var collider = Make(kind);
        AssertClose(expected, collider.ClosestPoint(query));
    }

    /// <summary>
    /// Bounds are axis-aligned, so each coordinate is clamped on its own: (3, 3, 3) gives (1.41421,
    /// 1, 1.41421), a corner of the bounds that lies outside the turned box itself.
    /// </summary>
    [Theory]
    [InlineData(3f, 3f, 3f, 1.41421f, 1f, 1.41421f)]
    [InlineData(0.2f, -0.5f, 0.1f, 0.2f, -0.5f, 0.1f)]
    [InlineData(-9f, 0f, 0.5f, -1.41421f, 0f, 0.5f)]
    public void Bounds_closest_point_of_a_turned_box(float x, float y, float z, float ex, float ey, float ez)
    {
        _ = new PhysicsScene();
        var bounds = Make("turned box").Bounds;
        AssertClose(new Vector3(Root2, 1f, Root2), bounds.Extents);
        AssertClose(new Vector3(ex, ey, ez), bounds.ClosestPoint(new Vector3(x, y, z)));
    }

    [Fact]
    public void Bounds_contain_intersect_and_grow()
    {
        var b = new Bounds(Vector3.Zero, new Vector3(2f));
        Assert.True(b.Contains(new Vector3(1f, 1f, 1f)));
        Assert.False(b.Contains(new Vector3(1.01f, 0f, 0f)));
        // Boxes that only share the face at x = 1 count as intersecting; the next case leaves a
        // gap of 0.1.
        Assert.True(b.Intersects(new Bounds(new Vector3(2f, 0f, 0f), new Vector3(2f))));
        Assert.False(b.Intersects(new Bounds(new Vector3(2.1f, 0f, 0f), new Vector3(2f))));
        // Only Max.X has to move, from 1 to 3, so the centre shifts to (-1 + 3) / 2 = 1.
        b.Encapsulate(new Vector3(3f, 0f, 0f));
        Assert.Equal(new Vector3(-1f, -1f, -1f), b.Min);
        Assert.Equal(new Vector3(3f, 1f, 1f), b.Max);
        Assert.Equal(new Vector3(1f, 0f, 0f), b.Center);
    }

    [Fact]
    public void Overlap_sphere_finds_what_touches_it_and_honours_the_layer_mask()
    {
        var scene = new PhysicsScene(gravity: false);
        // Unit boxes around a sphere of radius 1 at the origin.
        PhysicsScene.Box("FaceIn", new Vector3(1.4f, 0f, 0f), Vector3.One);        // face at 0.9
        PhysicsScene.Box("FaceOut", new Vector3(0f, 0f, -1.6f), Vector3.One);      // face at 1.1
        var turned = PhysicsScene.Box("CornerIn", new Vector3(-1.6f, 0f, 0f), Vector3.One); // corner at 0.893
        // Turned, the box reaches 0.707 along x instead of 0.5; without the turn its face would be
        // at 1.1 and the sphere would miss it.
        turned.Transform.Rotation = MathUtilTurn(45f);
        PhysicsScene.Box("EdgeIn", new Vector3(1.2f, 1.2f, 0f), Vector3.One);      // edge at 0.99
        // The nearest edge is 0.75 away on both x and y, less than the radius on each axis, so
        // only the true distance of 1.06 rules this box out.
        PhysicsScene.Box("EdgeOut", new Vector3(-1.25f, 1.25f, 0f), Vector3.One);  // edge at 1.06
        var trigger = PhysicsScene.Box("Zone", new Vector3(0f, -1.2f, 0f), Vector3.One, trigger: true);
        var wreck = PhysicsScene.Box("Part", new Vector3(0f, 0f, 1.3f), Vector3.One, BodyKind.Kinematic);
        wreck.Layer = 6;
        scene.Step();

        var all = Names(scene.Physics.OverlapSphere(Vector3.Zero, 1f));
        // Sorted because the result order is not part of the expectation; the next check only asks
        // that a repeated query gives the same order.
        Assert.Equal(["CornerIn", "EdgeIn", "FaceIn", "Part", "Zone"], all.Order().ToArray());
        Assert.Equal(all, Names(scene.Physics.OverlapSphere(Vector3.Zero, 1f)));
        Assert.Equal(["Part"], Names(scene.Physics.OverlapSphere(Vector3.Zero, 1f, 1 << 6)));
        Assert.DoesNotContain("Zone", Names(scene.Physics.OverlapSphere(Vector3.Zero, 1f, includeTriggers: false)));

        // A body moved since the last step is found where it is now.
        wreck.Transform.Position = new Vector3(0f, 0f, 5f);
        Assert.DoesNotContain("Part", Names(scene.Physics.OverlapSphere(Vector3.Zero, 1f)));
    }

    [Fact]
    public void Raycast_and_sphere_cast_hit_the_nearest_accepted_collider()
    {
        var scene = new PhysicsScene(gravity: false);
        var near = PhysicsScene.Box("Near", new Vector3(5f, 0f, 0f), new Vector3(2f, 2f, 2f));
        near.Layer = 8;
        PhysicsScene.Box("Far", new Vector3(10f, 0f, 0f), new Vector3(2f, 2f, 2f));
        scene.Step();

        Assert.True(scene.Physics.Raycast(Vector3.Zero, Vector3.UnitX, out var hit));
        Assert.Equal("Near", hit.Collider.Name);
        Assert.Equal(4f, hit.Distance, 3);
        AssertClose(new Vector3(4f, 0f, 0f), hit.Point);
        AssertClose(-Vector3.UnitX, hit.Normal);

        // The mask accepts all layers but 8, so the ray passes through Near and reaches Far.
        Assert.True(scene.Physics.Raycast(Vector3.Zero, Vector3.UnitX, out hit, 100f, ~(1 << 8)));
        Assert.Equal("Far", hit.Collider.Name);
        Assert.False(scene.Physics.Raycast(Vector3.Zero, Vector3.UnitX, out _, 3.5f));

        // The sphere meets the box edge at (4, 1) while its centre is 0.3 above it, so it touches
        // 0.4 before x = 4 (0.3² + 0.4² = 0.5²), a travel of 3.6. Starting at y = 1.6 its lowest
        // point is 1.1, which clears the top at 1.
        Assert.True(scene.Physics.SphereCast(new Vector3(0f, 1.3f, 0f), 0.5f, Vector3.UnitX, out hit));
        Assert.Equal("Near", hit.Collider.Name);
        Assert.InRange(hit.Distance, 3.4f, 3.6f);
        Assert.False(scene.Physics.SphereCast(new Vector3(0f, 1.6f, 0f), 0.5f, Vector3.UnitX, out _));
    }

    private static Quaternion MathUtilTurn(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * MathF.PI / 180f);

    /// <summary>
    /// Any kind not listed becomes the capsule, so a misspelt name in the data gives a wrong shape
    /// instead of an error.
    /// </summary>
    private static Collider Make(string kind)
    {
        var go = new GameObject(kind);
        switch (kind)
        {
            case "box":
                return Box(go);
            case "turned box":
                go.Transform.Rotation = MathUtilTurn(45f);
                return Box(go);
            case "sphere":
                go.Transform.LocalScale = new Vector3(2f);
                var s = go.AddComponent<SphereCollider>();
                s.Radius = 1f;
                return s;
            default:
                var c = go.AddComponent<CapsuleCollider>();
                c.Direction = 2;
                c.Height = 4f;
                c.Radius = 0.5f;
                return c;
        }

        static BoxCollider Box(GameObject go)
        {
            var b = go.AddComponent<BoxCollider>();
            b.Size = new Vector3(2f);
            return b;
        }
    }

    private static string[] Names(Collider[] colliders) => [.. colliders.Select(c => c.Name)];

    /// <summary>
    /// The tolerance is an absolute distance, wide enough for expected values rounded to five
    /// decimals such as 1.41421.
    /// </summary>
    private static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
}
