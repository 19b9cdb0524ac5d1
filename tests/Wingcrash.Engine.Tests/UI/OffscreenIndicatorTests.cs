/*
 * Checks when OffscreenIndicators places an edge icon for a target and where it lands. FlatView
 * stands in for the camera with simple arithmetic, and Box supplies fixed world bounds, so each
 * case can be worked out by hand. The test sets up one target, calls Refresh directly with a
 * 1280x720 window, and reads Placements. Ordinary targets are judged by their position,
 * checkpoints by their bounds.
 */
using System.Numerics;
using Wingcrash.Engine.Core;
using Wingcrash.Engine.UI;
using Wingcrash.Engine.UI.Indicators;

namespace Wingcrash.Engine.Tests.UI;

public sealed class OffscreenIndicatorTests
{
    /// <summary>A camera at the origin looking down +z: x maps across a 1280x720 window, 1 unit = 100 px at z = 1.</summary>
    private sealed class FlatView : IViewProjection
    {
        public bool WorldToWindow(Vector3 world, out Vector2 window)
        {
            // Depth is kept away from zero to avoid dividing by it. Points behind the camera still
            // get a window position, and only the return value tells them apart.
            var z = MathF.Abs(world.Z) < 1e-3f ? 1e-3f : MathF.Abs(world.Z);
            // The minus on Y reflects that window Y grows downwards while world Y grows upwards.
            window = new Vector2(640 + (world.X * 100 / z), 360 - (world.Y * 100 / z));
            return world.Z > 0f;
        }

        /// <summary>
        /// The single | evaluates both calls, so lo and hi are both assigned before they are
        /// compared; || could skip the second. It binds tighter than &amp;&amp;, so one corner in
        /// front is enough, provided the X ranges overlap.
        /// </summary>
        public bool IsVisible(Vector3 boundsMin, Vector3 boundsMax) =>
            WorldToWindow(boundsMax, out var hi) | WorldToWindow(boundsMin, out var lo) && lo.X <= 1280 && hi.X >= 0;
    }

    private sealed class Box(Vector3 min, Vector3 max) : IWorldBounds
    {
        public bool TryGetWorldBounds(out Vector3 boundsMin, out Vector3 boundsMax)
        {
            boundsMin = min;
            boundsMax = max;
            return true;
        }
    }

    /// <summary>
    /// At x = 66, z = 10 the pivot maps to 1300, just past the 1280 edge, but the ring's near side
    /// at x = 56 maps to 1200. The checkpoint therefore counts as visible, while the plain target
    /// needs an icon.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 10f, false, false)]
    [InlineData(200f, 0f, 10f, false, true)]
    [InlineData(0f, 0f, -10f, false, true)]
    [InlineData(66f, 0f, 10f, true, false)]
    [InlineData(66f, 0f, 10f, false, true)]
    public void Off_screen_targets_get_an_edge_icon_and_checkpoints_use_their_bounds(float x, float y, float z, bool checkpoint, bool expectIcon)
    {
        var ui = new UiFixture();
        var panel = ui.Canvas.GameObject.AddComponent<OffscreenIndicators>();
        panel.View = new FlatView();
        var target = new GameObject("target").AddComponent<OffscreenTarget>();
        target.Transform.Position = new Vector3(x, y, z);
        target.IsCheckpoint = checkpoint;
        // A wide ring whose near edge pokes into the view while its pivot is outside.
        target.Bounds = new Box(new Vector3(x - 10, y - 1, z), new Vector3(x + 10, y + 1, z));
        target.Color = UiColor.FromHex("#ff0000");

        panel.Refresh(1280, 720, ui.Canvas.ScaleFactor);

        Assert.Equal(expectIcon ? 1 : 0, panel.Placements.Count);
        if (!expectIcon)
            return;
        var p = panel.Placements[0];
        Assert.Equal(UiColor.FromHex("#ff0000"), p.Color);
        Assert.InRange(p.Window.X, 0f, 1280f);
        Assert.InRange(p.Window.Y, 0f, 720f);
        // Targets to the right get an icon within 100 px of the right edge, at angle 0. The target
        // behind the camera has x = 0, so its side is not checked.
        if (x > 0f)
        {
            Assert.True(p.Window.X > 1180f, $"icon at {p.Window}");
            Assert.Equal(0f, p.AngleDegrees, 1);
        }
    }
}
