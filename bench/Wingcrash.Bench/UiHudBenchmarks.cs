using System.Numerics;
using BenchmarkDotNet.Attributes;
using Wingcrash.Engine.Core;
using Wingcrash.Engine.Hosting;
using Wingcrash.Engine.UI;
using Wingcrash.Engine.UI.Drawing;
using Wingcrash.Engine.UI.Text;
using Wingcrash.Engine.UI.Widgets;
using Wingcrash.Game.Content.Ui;
using static Wingcrash.Game.Content.Ui.UiFactory;

namespace Wingcrash.Bench;

/// <summary>
/// A flight HUD of about the demo's size (cash counter, buttons, a hint panel, stick, throttle, a
/// clipped list of 13 swatches: ~70 objects, 20 labels) on a 1280x720 window. Measures what the UI
/// costs per frame on the CPU: the frame with its pointer raycast, and the draw list the painter reads.
/// </summary>
[MemoryDiagnoser]
public class UiHudBenchmarks
{
    private readonly UiDrawList list = new();
    private readonly UiDrawListBuilder builder = new(ApproximateTextMeasurer.Instance);
    private HeadlessHost host = null!;
    private Slider throttle = null!;
    private int step;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost();
        host.World.Device.ScreenWidth = 1280;
        host.World.Device.ScreenHeight = 720;
        throttle = BuildHud();
        // The pointer rests over the list, so each frame raycasts through the deepest part of the tree.
        host.PointerMove(new Vector2(640f, 640f));
        host.Frames(3);
        builder.Build(host.World, list);
    }

    /// <summary>Draw list of a HUD that did not change since the last frame.</summary>
    [Benchmark(Baseline = true)]
    public int BuildDrawList()
    {
        builder.Build(host.World, list);
        return list.Count;
    }

    /// <summary>One engine frame (event system raycast, hover) plus the draw list.</summary>
    [Benchmark]
    public int FrameAndDrawList()
    {
        host.Frame();
        builder.Build(host.World, list);
        return list.Count;
    }

    /// <summary>The throttle moves every frame: the fill and handle re-anchor and their subtree re-lays out.</summary>
    [Benchmark]
    public int MovingSliderAndDrawList()
    {
        step = (step + 1) % 100;
        throttle.Value = step / 100f;
        builder.Build(host.World, list);
        return list.Count;
    }

    /// <summary>The window alternates between two sizes: every rectangle and every label lays out again.</summary>
    [Benchmark]
    public int ResizedWindowAndDrawList()
    {
        var device = host.World.Device;
        device.ScreenWidth = device.ScreenWidth == 1280 ? 1920 : 1280;
        device.ScreenHeight = device.ScreenWidth == 1280 ? 720 : 1080;
        builder.Build(host.World, list);
        return list.Count;
    }

    private static Slider BuildHud()
    {
        var hud = Canvas("HUD", 10).Transform;
        var cash = Panel("Cash", hud, TopLeft, new Vector2(40f, -40f), new Vector2(380f, 100f), Palette.NavyGlass, 50f);
        Icon("Coin", cash.Transform, "coin", Left, new Vector2(18f, 0f), 68f, Palette.Gold);
        Text("CashText", cash.Transform, "12,500", 52f, Left, new Vector2(104f, 0f), new Vector2(260f, 80f), align: TextAnchor.MiddleLeft);
        Button("AddCash", hud, "+1000", TopLeft, new Vector2(440f, -46f), new Vector2(230f, 88f), Palette.Green, 42f);
        Button("Autopilot", hud, "AUTOPILOT", TopRight, new Vector2(-40f, -40f), new Vector2(400f, 100f), Palette.Orange, 40f, "plane");
        var hint = Panel("Hint", hud, Top, new Vector2(0f, -170f), new Vector2(860f, 96f), Palette.NavyGlass, 48f);
        FillText("Text", hint.Transform, "Autopilot on: <color=#ffc93c>drag the stick or the throttle</color> to fly", 36f);
        hint.GameObject.AddComponent<CanvasGroup>().Alpha = 0.8f;

        var pad = Circle("Stick", hud, BottomLeft, new Vector2(90f, 90f), 340f, Palette.Navy.WithAlpha(0.45f));
        Circle("Handle", pad.Transform, Center, Vector2.Zero, 150f, Palette.Cream);

        var track = Panel("Throttle", hud, BottomRight, new Vector2(-120f, 90f), new Vector2(100f, 420f), Palette.Navy, 50f);
        var fill = Fill("Fill", Fill("Fill Area", track.Transform, 12f).Transform).AddComponent<Image>();
        var area = new GameObject("Handle Area", track.Transform).AddComponent<RectTransform>();
        area.Stretch();
        area.SizeDelta = new Vector2(0f, -60f);
        var handle = new GameObject("Handle", area.Transform).AddComponent<Image>();
        handle.RectTransform.SizeDelta = new Vector2(50f, 60f);
        Text("ThrottleText", track.Transform, "40%", 40f, Top, new Vector2(0f, 64f), new Vector2(200f, 56f));
        var slider = track.GameObject.AddComponent<Slider>();
        slider.Direction = SliderDirection.BottomToTop;
        slider.FillRect = fill.RectTransform;
        slider.HandleRect = handle.RectTransform;

        var paints = Panel("Paints", hud, Bottom, new Vector2(0f, 50f), new Vector2(960f, 180f), Palette.NavyGlass, 44f);
        var view = Node("List", paints.Transform, Center, Vector2.Zero, new Vector2(720f, 150f));
        view.AddComponent<Image>().Color = UiColor.Clear;
        var content = Node("Content", view.Transform, Left, Vector2.Zero, new Vector2(1840f, 150f));
        view.AddComponent<ScrollRect>().Content = content.GetComponent<RectTransform>();
        for (var i = 0; i < 13; i++)
        {
            var swatch = Panel("Swatch" + i, content.Transform, Left, new Vector2(20f + (i * 140f), 0f), new Vector2(120f), Palette.Sky, 26f, false);
            swatch.GameObject.AddComponent<Button>();
            FillText("Number", swatch.Transform, (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), 40f);
        }
        RoundButton("Prev", paints.Transform, "chevron-left", Left, new Vector2(22f, 0f), 80f, Palette.Sky);
        RoundButton("Next", paints.Transform, "chevron-right", Right, new Vector2(-22f, 0f), 80f, Palette.Sky);
        return slider;
    }
}
