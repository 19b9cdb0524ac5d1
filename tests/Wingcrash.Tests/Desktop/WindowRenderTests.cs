/*
 * Renders small scenes to an off-screen texture and judges them by where, and whether, red pixels
 * appear. The tests hand RenderRedPixels a callback that places a red cube and may change the
 * camera or quality settings. It builds a headless world, runs the callback, steps one frame,
 * renders into the texture and passes the image to Count. The cube must be the one red thing in
 * view, since Count cannot tell one red object from another.
 */
using System.Numerics;
using Raylib_cs;
using Wingcrash.Desktop.Rendering;
using Wingcrash.Engine.Core;
using Wingcrash.Engine.Hosting;
using Wingcrash.Engine.Rendering;
using Wingcrash.Engine.Rendering.Cameras;
using Wingcrash.Engine.Rendering.Meshes;
using Wingcrash.Tests.Support;
using EngineColor = Wingcrash.Engine.Rendering.Color;

namespace Wingcrash.Tests.Desktop;

/// <summary>Draws through the real window backend and reads the pixels back.</summary>
[Collection(WindowCollection.Name)]
public sealed class WindowRenderTests
{
    private const int Width = 320;
    private const int Height = 240;

    [DisplayTheory]
    // Camera at the origin looking along +z; a red cube 6 ahead, moved sideways or up.
    [InlineData(2f, 0f, "right")]
    [InlineData(-2f, 0f, "left")]
    [InlineData(0f, 1.5f, "top")]
    [InlineData(0f, -1.5f, "bottom")]
    public void A_cube_appears_on_the_side_it_stands(float x, float y, string side)
    {
        var (left, right, top, bottom) = RenderRedPixels(_ =>
        {
            var cube = MeshRenderer.CreatePrimitive(PrimitiveType.Cube, "cube", EngineColor.Red);
            cube.Transform.Position = new Vector3(x, y, 6f);
        });
        // Pairs the half that should hold the cube with its opposite. Count takes row 0 as the
        // top, so the vertical cases also need ReadBack to return the image upright.
        var (wanted, other) = side switch
        {
            "right" => (right, left),
            "left" => (left, right),
            "top" => (top, bottom),
            _ => (bottom, top),
        };
        Assert.True(wanted > 200, $"expected the cube in the {side} half, found {wanted} red pixels there");
        // Integer division: 205 wanted pixels give a limit of 20, so at most 19 may stray into the
        // other half.
        Assert.True(other < wanted / 10, $"the other half has {other} red pixels against {wanted}");
    }

    [DisplayTheory]
    // Static scenery under a sky: small props are dropped past their draw distance, large blocks are not.
    [InlineData(2f, 20f, 1f, 1f, true)]
    [InlineData(25f, 800f, 1f, 1f, true)]
    [InlineData(25f, 1500f, 1f, 1f, false)]
    [InlineData(200f, 1500f, 1f, 1f, true)]
    // Low scenery detail draws props out to half their reach; a short draw distance pulls the far plane in on everything.
    [InlineData(25f, 800f, 0.5f, 1f, false)]
    [InlineData(25f, 500f, 0.5f, 1f, true)]
    [InlineData(200f, 3000f, 1f, 1f, true)]
    [InlineData(200f, 3000f, 1f, 0.6f, false)]
    public void Static_scenery_shows_under_the_sky_and_small_props_fade_out_with_distance(float size, float distance, float detail, float reach, bool drawn)
    {
        var (left, right, _, _) = RenderRedPixels(cam =>
        {
            RenderWorld.Of(World.Current).Quality.Detail = detail;
            RenderWorld.Of(World.Current).Quality.DrawDistance = reach;
            cam.ClearMode = CameraClearMode.Sky;
            cam.SkyTopColor = EngineColor.FromHex(0x3070E0);
            cam.SkyHorizonColor = EngineColor.FromHex(0xC0D8F0);
            // Beyond the farthest block, at 3000, so at full reach a missing block is the work of
            // the quality settings and not of this plane.
            cam.Far = 4000f;
            // Fog would blend a distant block towards the fog colour, and its pixels could then
            // fail the red test in Count.
            RenderSettings.Environment.Fog = false;
            var block = MeshRenderer.CreatePrimitive(PrimitiveType.Cube, "block", EngineColor.Red);
            block.Transform.Position = new Vector3(0f, 0f, distance);
            block.Transform.LocalScale = new Vector3(size);
            block.GetComponent<MeshRenderer>()!.IsStatic = true;
        });
        // A red pixel is counted once by side and once by height, so left plus right is already
        // the full total.
        var red = left + right;
        if (drawn)
            Assert.True(red > 20, $"a {size} m block {distance} m away should show, found {red} red pixels");
        else
            Assert.Equal(0, red);
    }

    /// <summary>Red pixel counts in the left, right, top and bottom halves of one rendered frame of the scene <paramref name="build"/> makes (it may restyle the camera).</summary>
    private static (int Left, int Right, int Top, int Bottom) RenderRedPixels(Action<Camera> build)
    {
        var host = new HeadlessHost();
        host.World.Device.ScreenWidth = Width;
        host.World.Device.ScreenHeight = Height;
        var cam = new GameObject("cam").AddComponent<Camera>();
        cam.ClearMode = CameraClearMode.SolidColor;
        cam.ClearColor = EngineColor.FromHex(0x2040A0);
        // Runs before the frame is stepped, and after the default clear colour is set so that the
        // callback can override it.
        build(cam);
        host.Frame();

        Wingcrash.Desktop.OffscreenContext.Ensure();
        var target = Raylib.LoadRenderTexture(Width, Height);
        try
        {
            // Disposed on leaving the try block, before the outer finally unloads the texture it
            // drew into.
            using var renderer = new SceneRenderer();
            Raylib.BeginTextureMode(target);
            renderer.Render(host.World, Width, Height);
            Raylib.EndTextureMode();
            var image = Wingcrash.Desktop.OffscreenContext.ReadBack(target);
            try
            {
                return Count(image);
            }
            finally
            {
                Raylib.UnloadImage(image);
            }
        }
        finally
        {
            Raylib.UnloadRenderTexture(target);
        }
    }

    private static (int, int, int, int) Count(Image image)
    {
        int left = 0, right = 0, top = 0, bottom = 0;
        for (var py = 0; py < image.Height; py++)
        {
            for (var px = 0; px < image.Width; px++)
            {
                var c = Raylib.GetImageColor(image, px, py);
                // Red must reach 90 and lead green and blue by 50. The plain background (32, 64,
                // 160) fails the first test; the sky's horizon colour (192, 216, 240) passes it
                // but fails the second, as 192 is below 216 + 50.
                if (c.R < 90 || c.R < c.G + 50 || c.R < c.B + 50)
                    continue;
                if (px < image.Width / 2)
                    left++;
                else
                    right++;
                if (py < image.Height / 2)
                    top++;
                else
                    bottom++;
            }
        }
        return (left, right, top, bottom);
    }
}
