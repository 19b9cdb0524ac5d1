using System.Numerics;
using Wingcrash.Engine.Core;
using Wingcrash.Engine.Hosting;
using Wingcrash.Engine.Rendering;
using Wingcrash.Engine.Rendering.Cameras;
using Wingcrash.Engine.Rendering.Meshes;

namespace Wingcrash.Engine.Tests.Rendering;

public sealed class CameraTests
{
    // A camera at the origin looking along +z, 90° field of view, on a 200 × 100 window (aspect 2).
    private static (HeadlessHost Host, Camera Camera) Fixture(Vector3? position = null, Vector3? euler = null)
    {
        var host = new HeadlessHost();
        host.World.Device.ScreenWidth = 200;
        host.World.Device.ScreenHeight = 100;
        var go = new GameObject("cam");
        go.Transform.Position = position ?? Vector3.Zero;
        go.Transform.EulerAngles = euler ?? Vector3.Zero;
        var cam = go.AddComponent<Camera>();
        cam.FieldOfView = 90f;
        cam.Near = 1f;
        cam.Far = 100f;
        return (host, cam);
    }

    [Theory]
    // centre of view, 10 ahead: middle of the window
    [InlineData(0f, 0f, 10f, 100f, 50f)]
    // right edge at aspect 2: x = 2 × depth × tan 45°
    [InlineData(20f, 0f, 10f, 200f, 50f)]
    // up is toward y = 0 (screen y grows downwards)
    [InlineData(0f, 10f, 10f, 100f, 0f)]
    [InlineData(-10f, -5f, 10f, 50f, 75f)]
    public void WorldToScreenPoint_maps_worked_examples(float x, float y, float z, float sx, float sy)
    {
        var (_, cam) = Fixture();
        var s = cam.WorldToScreenPoint(new Vector3(x, y, z));
        Assert.Equal(sx, s.X, 3);
        Assert.Equal(sy, s.Y, 3);
        Assert.Equal(z, s.Z, 3);
    }

    [Fact]
    public void WorldToScreenPoint_follows_the_camera_pose_and_viewport()
    {
        // Turned 90° right (nose along +x) and raised: a point ahead lands in the centre.
        var (_, cam) = Fixture(new Vector3(0, 5, 0), new Vector3(0, 90, 0));
        var s = cam.WorldToScreenPoint(new Vector3(30, 5, 0));
        Assert.Equal(new Vector3(100, 50, 30), s, new Vector3Comparer(1e-3f));
        // The right half of the window: the centre of view moves to x = 150.
        cam.Viewport = new ViewportRect(0.5f, 0f, 0.5f, 1f);
        Assert.Equal(150f, cam.WorldToScreenPoint(new Vector3(30, 5, 0)).X, 3);
        // Behind the camera: negative depth.
        Assert.True(cam.WorldToScreenPoint(new Vector3(-30, 5, 0)).Z < 0f);
    }

    [Theory]
    [InlineData(100f, 50f)]
    [InlineData(200f, 0f)]
    [InlineData(13f, 77f)]
    public void ScreenPointToRay_passes_back_through_the_same_pixel(float sx, float sy)
    {
        var (_, cam) = Fixture(new Vector3(3, 4, 5), new Vector3(10, 30, 0));
        var ray = cam.ScreenPointToRay(new Vector2(sx, sy));
        Assert.Equal(1f, ray.Direction.Length(), 4);
        var s = cam.WorldToScreenPoint(ray.GetPoint(37f));
        Assert.Equal(sx, s.X, 2);
        Assert.Equal(sy, s.Y, 2);
        // The origin lies on the near plane.
        Assert.Equal(1f, Vector3.Dot(ray.Origin - cam.Transform.Position, cam.Transform.Forward), 3);
    }

    [Fact]
    public void Frustum_planes_match_the_worked_example()
    {
        var (_, cam) = Fixture();
        var planes = GeometryUtility.CalculateFrustumPlanes(cam);
        var s = 1f / MathF.Sqrt(5f);
        var d = 1f / MathF.Sqrt(2f);
        // Left/right: x = ±2z (aspect 2); bottom/top: y = ±z; near z = 1; far z = 100. Normals face inwards.
        (Vector3 N, float D)[] expected =
        [
            (new Vector3(s, 0, 2 * s), 0f),
            (new Vector3(-s, 0, 2 * s), 0f),
            (new Vector3(0, d, d), 0f),
            (new Vector3(0, -d, d), 0f),
            (new Vector3(0, 0, 1), -1f),
            (new Vector3(0, 0, -1), 100f),
        ];
        for (var i = 0; i < 6; i++)
        {
            Assert.Equal(expected[i].N, planes[i].Normal, new Vector3Comparer(1e-4f));
            Assert.Equal(expected[i].D, planes[i].D, 2);
        }
    }

    [Theory]
    [InlineData(0f, 0f, 50f, 1f, true)]
    [InlineData(0f, 0f, -5f, 1f, false)]
    [InlineData(0f, 0f, 0.5f, 0.2f, false)] // between the eye and the near plane
    [InlineData(0f, 0f, 0.5f, 1f, true)] // reaches past the near plane
    [InlineData(0f, 0f, 101f, 0.5f, false)] // beyond the far plane
    [InlineData(22f, 0f, 10f, 0.5f, false)] // just right of the right edge
    [InlineData(21f, 0f, 10f, 1.5f, true)] // straddles it
    [InlineData(0f, 13f, 10f, 0.5f, false)] // just above the top
    public void TestPlanesAABB_tells_inside_crossing_and_outside(float x, float y, float z, float half, bool visible)
    {
        var (_, cam) = Fixture();
        var planes = GeometryUtility.CalculateFrustumPlanes(cam);
        Assert.Equal(visible, GeometryUtility.TestPlanesAABB(planes, new RenderBounds(new Vector3(x, y, z), new Vector3(half))));
    }

    [Fact]
    public void Renderer_visibility_uses_its_world_bounds()
    {
        var (_, cam) = Fixture();
        var box = MeshRenderer.CreatePrimitive(PrimitiveType.Cube, "box", Color.White);
        box.Transform.Position = new Vector3(22, 0, 10);
        var r = box.GetComponent<MeshRenderer>()!;
        Assert.False(r.IsVisibleFrom(cam));
        Assert.False(cam.IsPointVisible(box.Transform.Position));
        box.Transform.LocalScale = new Vector3(6, 1, 1); // now reaches x = 19, inside the right edge
        Assert.True(r.IsVisibleFrom(cam));
        Assert.False(cam.IsPointVisible(box.Transform.Position));
        Assert.Equal(new Vector3(3, 0.5f, 0.5f), r.Bounds.Extents, new Vector3Comparer(1e-5f));
    }

    [Fact]
    public void Main_camera_is_the_tagged_one_else_the_first_enabled()
    {
        var (_, first) = Fixture();
        var second = new GameObject("second").AddComponent<Camera>();
        Assert.Same(first, Camera.Main);
        second.GameObject.Tag = Camera.MainCameraTag;
        Assert.Same(second, Camera.Main);
        second.Enabled = false;
        Assert.Same(first, Camera.Main);
        first.GameObject.SetActive(false);
        Assert.Null(Camera.Main);
    }

    [Fact]
    public void Culling_mask_selects_layers()
    {
        var (_, cam) = Fixture();
        Assert.True(cam.IsLayerVisible(31));
        cam.CullingMask = (1 << 0) | (1 << 6);
        Assert.True(cam.IsLayerVisible(6));
        Assert.False(cam.IsLayerVisible(5));
    }
}
