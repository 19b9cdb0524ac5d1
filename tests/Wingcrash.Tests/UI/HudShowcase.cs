/*
 * Assembles a fixed set of HUD widgets, from cash pill to radial timer, on the canvas of the
 * fixture it is given. Build places them through three helpers, for shadowed panels pinned to an
 * anchor, for sprite icons and for white labels, and makes the rest with the fixture's own boxes.
 * Nothing is painted here: the caller turns the fixture's world into draw commands. The snapshot
 * test samples colours at fixed points, so moving or recolouring the throttle, stick or cash pill
 * can break it.
 */
using System.Numerics;
using Wingcrash.Engine.Core;
using Wingcrash.Engine.Tests.UI;
using Wingcrash.Engine.UI;
using Wingcrash.Engine.UI.Events;
using Wingcrash.Engine.UI.Text;
using Wingcrash.Engine.UI.Widgets;

namespace Wingcrash.Tests.UI;

/// <summary>A flight HUD made of every widget kind, in the game's palette, for snapshot checks.</summary>
internal static class HudShowcase
{
    public static readonly UiColor Navy = UiColor.FromHex("#1b2a4ae0");
    public static readonly UiColor Orange = UiColor.FromHex("#ff8a3d");
    public static readonly UiColor Teal = UiColor.FromHex("#2ec4b6");
    public static readonly UiColor Yellow = UiColor.FromHex("#ffd166");
    public static readonly UiColor Red = UiColor.FromHex("#ef476f");

    /// <summary>
    /// Returns the throttle's slider, the one control whose value is set here; the other widgets
    /// are reached through the fixture's canvas.
    /// </summary>
    public static Slider Build(UiFixture ui)
    {
        var root = ui.Canvas.Transform;

        // Cash pill, top-left.
        var cash = Panel(ui, root, "cash", Vector2.UnitY, new Vector2(300, 84), new Vector2(40, -40), Vector2.UnitY, 42);
        // Child centres are measured inside the parent: 42 is half the pill's height of 84, so the
        // coin and the amount share its middle line.
        Icon(ui, cash.Transform, "coin", new Vector2(46, 42), 56, Yellow);
        Text(ui, cash.Transform, "1,250", new Vector2(180, 42), new Vector2(200, 70), 44, TextAnchor.MiddleLeft, bold: true);

        // Pause button, top-right.
        var pause = Panel(ui, root, "pause", Vector2.One, new Vector2(104, 104), new Vector2(-40, -30), Vector2.One, 52);
        pause.GameObject.AddComponent<Button>();
        Icon(ui, pause.Transform, "pause", new Vector2(52, 52), 48, UiColor.White);

        // Objective banner with a coloured count.
        var banner = Panel(ui, root, "objective", new Vector2(0.5f, 1f), new Vector2(820, 96), new Vector2(0, -36), new Vector2(0.5f, 1f), 48);
        // The tag colours only the 3; the rest keeps the label's white. Its hex value repeats
        // Yellow, so change both together.
        Text(ui, banner.Transform, "Pass <color=#ffd166>3</color> checkpoints, then land", new Vector2(410, 48), new Vector2(780, 80), 38, TextAnchor.MiddleCenter);

        // Stick, bottom-left: a ring and a handle.
        var stick = ui.ImageBox("stick", root, new Vector2(260, 260), new Vector2(300, 300));
        stick.Shape = ImageShape.Circle;
        stick.Color = new UiColor(1f, 1f, 1f, 0.22f);
        stick.OutlineWidth = 6;
        stick.OutlineColor = new UiColor(1f, 1f, 1f, 0.8f);
        // The handle is pushed 40 right and 50 up from the ring's middle at (150, 150). That
        // middle is then about 64 units from the handle's centre, just inside its radius of 65,
        // and it is the point where the snapshot test expects orange.
        var handle = ui.ImageBox("handle", stick.Transform, new Vector2(190, 200), new Vector2(130, 130));
        handle.Shape = ImageShape.Circle;
        handle.Color = Orange;
        handle.Shadow = true;

        // Throttle, bottom-right: vertical track, teal fill, handle pill.
        var throttle = ui.ImageBox("throttle", root, new Vector2(1760, 330), new Vector2(96, 520));
        throttle.Color = Navy;
        throttle.CornerRadius = 48;
        throttle.Shadow = true;
        var slider = throttle.GameObject.AddComponent<Slider>();
        slider.Direction = SliderDirection.BottomToTop;
        slider.MaxValue = 150;
        var fill = ui.ImageBox("fill", throttle.Transform, Vector2.Zero, Vector2.Zero);
        fill.Color = Teal;
        fill.CornerRadius = 40;
        fill.RectTransform.Stretch(8);
        // Inside the 96 by 520 track this leaves a navy rim of 8 units at the sides and 10 at the
        // ends.
        var bar = ui.ImageBox("bar", throttle.Transform, new Vector2(48, 260), new Vector2(80, 500));
        // Pointer hits pass through the bar to the track, which carries the slider.
        bar.RaycastTarget = false;
        bar.Color = Teal;
        bar.CornerRadius = 40;
        bar.FillMethod = FillMethod.Vertical;
        // The stretched fill is switched off, so the teal that shows comes from the bar, cut to
        // height by its fill amount.
        fill.GameObject.SetActive(false);
        var knob = ui.ImageBox("knob", bar.Transform, Vector2.Zero, new Vector2(0, 44));
        knob.Color = UiColor.White;
        knob.CornerRadius = 22;
        knob.Shadow = true;
        knob.RectTransform.SizeDelta = new Vector2(12, 44);
        slider.HandleRect = knob.RectTransform;
        slider.Value = 90;
        // Copied once, so it must come after Value is set; nothing here moves the bar if the
        // slider changes later. With a minimum of 0, 90 of 150 gives 0.6: 300 of the bar's 500
        // units, from canvas height 80 up to 380.
        bar.FillAmount = slider.NormalizedValue;
        // The negative height puts the caption below the track's lower edge.
        Text(ui, throttle.Transform, "THR", new Vector2(48, -34), new Vector2(120, 40), 28, TextAnchor.MiddleCenter, bold: true);

        // Brake, beside the throttle.
        var brake = Panel(ui, root, "brake", new Vector2(1f, 0f), new Vector2(170, 110), new Vector2(-250, 60), new Vector2(1f, 0f), 30);
        brake.Color = Red;
        brake.GameObject.AddComponent<PointerTrigger>();
        Text(ui, brake.Transform, "BRAKE", new Vector2(85, 55), new Vector2(170, 60), 34, TextAnchor.MiddleCenter, bold: true);

        // A 13-card level list with arrows, clipped by its viewport.
        var list = Panel(ui, root, "levels", new Vector2(0.5f, 0f), new Vector2(880, 190), new Vector2(0, 40), new Vector2(0.5f, 0f), 34);
        var view = ui.Box("view", list.Transform, new Vector2(440, 95), new Vector2(720, 170));
        view.AddComponent<Image>().Color = UiColor.Clear;
        var scroll = view.AddComponent<ScrollRect>();
        scroll.Vertical = false;
        var content = ui.Box("content", view.Transform, Vector2.Zero, Vector2.Zero).GetComponent<RectTransform>()!;
        // Pinned to the viewport's left edge and 1970 units wide: 13 steps of 150 plus 20, which
        // leaves a 20-unit margin after the last card as before the first.
        content.SetAnchoredBox(new Vector2(0f, 0.5f), new Vector2((13 * 150) + 20, 170), Vector2.Zero, new Vector2(0f, 0.5f));
        scroll.Content = content;
        for (var i = 0; i < 13; i++)
        {
            // Cards are 130 wide at a step of 150, so gaps are 20: the first spans 20 to 150, the
            // last 1820 to 1950.
            var card = ui.ImageBox($"level{i + 1}", content.Transform, new Vector2(85 + (i * 150), 85), new Vector2(130, 140));
            // Levels 1 to 5 are orange with a number; the other eight are grey with a lock.
            card.Color = i < 5 ? Orange : new UiColor(0.55f, 0.6f, 0.7f);
            card.CornerRadius = 24;
            card.GameObject.AddComponent<Button>();
            if (i < 5)
                Text(ui, card.Transform, (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), new Vector2(65, 70), new Vector2(120, 100), 56, TextAnchor.MiddleCenter, bold: true);
            else
                Icon(ui, card.Transform, "lock", new Vector2(65, 70), 60, UiColor.White);
        }
        // The content is 1250 units wider than the 720-unit viewport, so a tenth scrolls it by 125
        // and cuts the first card at the edge.
        scroll.HorizontalNormalizedPosition = 0.1f;
        Icon(ui, list.Transform, "chevron-left", new Vector2(38, 95), 48, UiColor.White).GameObject.AddComponent<Button>();
        Icon(ui, list.Transform, "chevron-right", new Vector2(842, 95), 48, UiColor.White).GameObject.AddComponent<Button>();

        // A fading toast and a radial timer.
        var toast = Panel(ui, root, "toast", new Vector2(0.5f, 0.5f), new Vector2(420, 120), new Vector2(0, 120), new Vector2(0.5f), 60);
        toast.Color = Teal;
        // The group's alpha fades the panel and its label together.
        toast.GameObject.AddComponent<CanvasGroup>().Alpha = 0.75f;
        Text(ui, toast.Transform, "Checkpoint!", new Vector2(210, 60), new Vector2(400, 100), 52, TextAnchor.MiddleCenter, bold: true, shadow: true);
        var timer = ui.ImageBox("timer", root, new Vector2(1600, 860), new Vector2(110, 110));
        timer.Shape = ImageShape.Circle;
        timer.Color = Yellow;
        timer.FillMethod = FillMethod.Radial360;
        timer.FillOrigin = 2;
        timer.FillAmount = 0.65f;
        return slider;
    }

    private static Image Panel(UiFixture ui, Transform parent, string name, Vector2 anchor, Vector2 size, Vector2 position, Vector2 pivot, float radius)
    {
        var image = ui.Box(name, parent, Vector2.Zero, size).AddComponent<Image>();
        // Replaces the zero centre passed above. The position is the offset from the parent's
        // anchor to the panel's own pivot: the cash pill's (40, -40), with both at the top-left,
        // leaves 40 units to each edge.
        image.RectTransform.SetAnchoredBox(anchor, size, position, pivot);
        // Only a default: the brake and the toast set their own colour afterwards.
        image.Color = Navy;
        image.CornerRadius = radius;
        image.Shadow = true;
        return image;
    }

    private static Image Icon(UiFixture ui, Transform parent, string sprite, Vector2 center, float size, UiColor color)
    {
        var image = ui.ImageBox(sprite, parent, center, new Vector2(size, size));
        image.Sprite = sprite;
        image.Color = color;
        return image;
    }

    private static Label Text(UiFixture ui, Transform parent, string text, Vector2 center, Vector2 size, float fontSize, TextAnchor align, bool bold = false, bool shadow = false)
    {
        var label = ui.Box("label", parent, center, size).AddComponent<Label>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Alignment = align;
        label.Bold = bold;
        label.Shadow = shadow;
        label.Color = UiColor.White;
        return label;
    }
}
