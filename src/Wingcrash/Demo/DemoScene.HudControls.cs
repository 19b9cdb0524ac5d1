/*
 * Builds the two flying controls of the HUD, a round stick and a vertical throttle slider, and
 * returns their components for BuildHud to hand to the pilot. In both, the background object
 * carries the component that reads the pointer, and the main decorative images on top have
 * RaycastTarget off so that presses reach it.
 */
using System.Globalization;
using System.Numerics;
using Wingcrash.Engine.Core;
using Wingcrash.Engine.UI;
using Wingcrash.Game.Content.Ui;
using static Wingcrash.Game.Content.Ui.UiFactory;

namespace Wingcrash.Demo;

internal static partial class DemoScene
{
    private static DemoStick BuildStick(Transform hud)
    {
        var pad = Circle("Stick", hud, BottomLeft, new Vector2(90f, 90f), 340f, Palette.Navy.WithAlpha(0.45f));
        pad.OutlineWidth = 6f;
        pad.OutlineColor = UiColor.White.WithAlpha(0.6f);
        Circle("Ring", pad.Transform, Center, Vector2.Zero, 200f, UiColor.White.WithAlpha(0.12f)).RaycastTarget = false;
        var handle = Circle("Handle", pad.Transform, Center, Vector2.Zero, 150f, Palette.Cream);
        handle.OutlineWidth = 6f;
        handle.OutlineColor = Palette.Sky;
        handle.RaycastTarget = false;
        Icon("Grip", handle.Transform, "plane", Center, Vector2.Zero, 70f, Palette.SkyDeep);
        // Must sit on the pad, since DemoStick measures the pointer against its own RectTransform.
        // At full deflection the handle's centre moves 170 units, half the pad's 340, and so
        // reaches the rim.
        var stick = pad.GameObject.AddComponent<DemoStick>();
        stick.Handle = handle.RectTransform;
        return stick;
    }

    /// <summary>A vertical slider: the track, a fill from the bottom, a wide handle, the percentage above.</summary>
    private static Slider BuildThrottle(Transform hud)
    {
        var track = Panel("Throttle", hud, BottomRight, new Vector2(-120f, 90f), new Vector2(100f, 420f), Palette.Navy.WithAlpha(0.55f), 50f);
        track.OutlineWidth = 5f;
        track.OutlineColor = UiColor.White.WithAlpha(0.55f);
        var fill = Fill("Fill Area", track.Transform, 12f);
        var bar = Fill("Fill", fill.Transform).AddComponent<Image>();
        bar.Color = Palette.Orange;
        // The track's radius of 50 less the 12 unit inset, so the bar's rounded ends follow the
        // track's.
        bar.CornerRadius = 38f;
        bar.RaycastTarget = false;

        var handleArea = new GameObject("Handle Area", track.Transform).AddComponent<RectTransform>();
        handleArea.Stretch();
        // Takes the handle's height of 60 off the 420 unit track, leaving 360 for its centre to
        // travel, so the handle stops flush with both ends.
        handleArea.SizeDelta = new Vector2(0f, -60f);
        var handle = new GameObject("Handle", handleArea.Transform).AddComponent<Image>();
        handle.RectTransform.SizeDelta = new Vector2(50f, 60f);
        handle.Color = Palette.Cream;
        handle.CornerRadius = 30f;
        // Holds only until BuildHud finishes, which clears Shadow on the images under the HUD.
        handle.Shadow = true;
        handle.OutlineWidth = 5f;
        handle.OutlineColor = Palette.Orange;
        handle.RaycastTarget = false;

        var caption = Text("ThrottleText", track.Transform, string.Empty, 40f, Top, new Vector2(0f, 64f), new Vector2(200f, 56f));
        Text("ThrottleTitle", track.Transform, "THROTTLE", 26f, Bottom, new Vector2(0f, -40f), new Vector2(220f, 36f), Palette.Cream);

        var slider = track.GameObject.AddComponent<Slider>();
        slider.Direction = SliderDirection.BottomToTop;
        slider.FillRect = bar.RectTransform;
        slider.HandleRect = handle.RectTransform;
        slider.TargetGraphic = handle;
        slider.OnValueChanged.AddListener(v => caption.Text = Percent(v));
        // The listener runs on changes only, so the starting value has to be written once by hand.
        caption.Text = Percent(slider.Value);
        return slider;
    }

    /// <summary>
    /// Expects a fraction and does not clamp: 0.456 gives 46%. Exact halves round to the even
    /// number, so 0.125 gives 12%.
    /// </summary>
    private static string Percent(float value) => ((int)MathF.Round(value * 100f)).ToString(CultureInfo.InvariantCulture) + "%";
}
