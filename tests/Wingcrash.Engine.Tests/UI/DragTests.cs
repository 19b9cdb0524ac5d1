/*
 * Drives widgets with simulated pointer drags: a stick, a slider in three directions, and a scroll
 * view moved by dragging or by a held arrow. Positions are in canvas units, and UiFixture.Drag
 * presses, moves in the given number of steps, and releases unless told not to. A drag belongs to
 * the widget it began on, even when the pointer ends over something else. The arrow test joins two
 * helper Behaviours: HoldArrow keeps the pressed state, and ArrowStepper reads it every frame.
 */
using System.Numerics;
using Wingcrash.Engine.UI;
using Wingcrash.Engine.UI.Widgets;

namespace Wingcrash.Engine.Tests.UI;

public sealed class DragTests
{
    [Fact]
    public void A_drag_that_starts_on_the_stick_and_leaves_it_keeps_steering_it()
    {
        var ui = new UiFixture();
        var stickCenter = new Vector2(300, 300);
        // The box is 200 wide, so the stick's radius is 100 and a 50-unit offset reads as 0.5.
        var stick = ui.ImageBox("stick", ui.Canvas.Transform, stickCenter, new Vector2(200, 200)).GameObject.AddComponent<StickWidget>();
        var other = ui.ButtonBox("other", ui.Canvas.Transform, new Vector2(900, 300), new Vector2(200, 200));
        var otherClicks = 0;
        other.OnClick.AddListener(() => otherClicks++);

        // Up by half the radius, then far right over another button, still held.
        ui.Drag(stickCenter, stickCenter + new Vector2(0, 50), 2, release: false);
        Assert.Equal(0f, stick.Input.X, 3);
        Assert.Equal(0.5f, stick.Input.Y, 3);

        // The pointer ends 600 units right of the centre, six radii away, so the input is limited
        // to 1 on X, and Y falls back to 0.
        ui.Drag(stickCenter + new Vector2(0, 50), new Vector2(900, 300), 4, release: false);
        Assert.Equal(1f, stick.Input.X, 3);
        Assert.Equal(0f, stick.Input.Y, 3);
        // The two drags make 2 + 4 = 6 moves, and at least five must have reached the stick,
        // including those made outside its box.
        Assert.True(stick.Drags >= 5);

        // The release happens over the other button, which must not click because the press began
        // on the stick; the stick springs back to zero.
        ui.Host.PointerRelease();
        ui.Host.Frame();
        Assert.Equal(Vector2.Zero, stick.Input);
        Assert.Equal(0, otherClicks);
    }

    /// <summary>
    /// dx and dy point from the slider's minimum end to its maximum end, with Y up, so top to
    /// bottom is (0, -1).
    /// </summary>
    public static TheoryData<SliderDirection, float, float> Directions => new()
    {
        { SliderDirection.LeftToRight, 1f, 0f },
        { SliderDirection.BottomToTop, 0f, 1f },
        { SliderDirection.TopToBottom, 0f, -1f },
    };

    [Theory]
    [MemberData(nameof(Directions))]
    public void Slider_drag_and_code_set_both_notify_once_per_change(SliderDirection direction, float dx, float dy)
    {
        var ui = new UiFixture();
        var vertical = direction != SliderDirection.LeftToRight;
        var size = vertical ? new Vector2(80, 600) : new Vector2(600, 80);
        var center = new Vector2(960, 540);
        var slider = ui.ImageBox("throttle", ui.Canvas.Transform, center, size).GameObject.AddComponent<Slider>();
        var fill = ui.Box("fill", slider.Transform, Vector2.Zero, Vector2.Zero).GetComponent<RectTransform>()!;
        slider.FillRect = fill;
        slider.Direction = direction;
        slider.MaxValue = 150f;
        slider.WholeNumbers = true;
        var seen = new List<float>();
        slider.OnValueChanged.AddListener(seen.Add);

        // From the start edge to the far edge in 10 moves: every value seen differs from the one before.
        var start = center - (new Vector2(dx * size.X, dy * size.Y) * 0.5f);
        // For left to right this runs from x = 660 to 1260; for top to bottom from y = 840 down to
        // 240.
        var end = center + (new Vector2(dx * size.X, dy * size.Y) * 0.5f);
        ui.Drag(start, end, 10);
        Assert.Equal(150f, slider.Value);
        Assert.Equal(150f, seen[^1]);
        // Pairs each value with its successor: with whole numbers, moves that round to the same
        // value must not notify again.
        Assert.All(seen.Zip(seen.Skip(1)), p => Assert.NotEqual(p.First, p.Second));
        Assert.True(seen.Count >= 5);
        // At the maximum the fill's anchors span the whole track along the slider's axis.
        Assert.Equal(1f, vertical ? fill.AnchorMax.Y - fill.AnchorMin.Y : fill.AnchorMax.X - fill.AnchorMin.X, 3);

        seen.Clear();
        // 75.4 rounds to 75 and notifies; 75 again is no change; 20 is set silently; 500 is
        // clamped to 150, which differs from 20 and notifies. That leaves 75 and 150.
        slider.Value = 75.4f;
        slider.Value = 75f;
        slider.SetValueWithoutNotify(20f);
        slider.Value = 500f;
        Assert.Equal([75f, 150f], seen);

        slider.Interactable = false;
        // Dragging back to the start would bring the value to 0 if the slider still took input.
        ui.Drag(end, start, 5);
        Assert.Equal(150f, slider.Value);
    }

    [Fact]
    public void Scroll_view_drags_within_its_ends_and_normalized_position_round_trips()
    {
        var ui = new UiFixture();
        var view = ui.Box("view", ui.Canvas.Transform, new Vector2(960, 540), new Vector2(1000, 300));
        view.AddComponent<Image>();
        var scroll = view.AddComponent<ScrollRect>();
        scroll.Vertical = false;
        // Without inertia the content stops with the pointer, so positions can be checked right
        // after a drag.
        scroll.Inertia = false;
        var content = ui.Box("content", view.Transform, Vector2.Zero, new Vector2(3000, 300)).GetComponent<RectTransform>()!;
        // Anchored at the view's left edge, so X = 0 shows the start. Content of 3000 in a view of
        // 1000 hides 2000, and a normalized 0.5 therefore means X = -1000.
        content.SetAnchoredBox(new Vector2(0, 0.5f), new Vector2(3000, 300), Vector2.Zero, new Vector2(0, 0.5f));
        scroll.Content = content;

        Assert.Equal(0f, scroll.HorizontalNormalizedPosition, 4);
        scroll.HorizontalNormalizedPosition = 0.5f;
        Assert.Equal(-1000f, content.AnchoredPosition.X, 2);
        Assert.Equal(0.5f, scroll.HorizontalNormalizedPosition, 4);
        scroll.HorizontalNormalizedPosition = 3f;
        Assert.Equal(1f, scroll.HorizontalNormalizedPosition, 4);

        // Dragging right by 500 canvas units shows 500 more of the left part: 0.25 of the hidden 2000.
        ui.Drag(new Vector2(700, 540), new Vector2(1200, 540), 5);
        Assert.Equal(0.75f, scroll.HorizontalNormalizedPosition, 2);
        // The content is at X = -1500 and the drag adds 1600, which would overshoot to 100; it
        // must stop at 0.
        ui.Drag(new Vector2(500, 540), new Vector2(2100, 540), 5);
        Assert.Equal(0f, scroll.HorizontalNormalizedPosition, 4);
        Assert.Equal(0f, content.AnchoredPosition.X, 2);
    }

    [Fact]
    public void Press_and_hold_arrows_step_the_scroll_view_each_frame_and_both_cancel_out()
    {
        var ui = new UiFixture();
        var view = ui.Box("view", ui.Canvas.Transform, new Vector2(960, 540), new Vector2(1000, 300));
        var scroll = view.AddComponent<ScrollRect>();
        var content = ui.Box("content", view.Transform, Vector2.Zero, new Vector2(3000, 300)).GetComponent<RectTransform>()!;
        content.SetAnchoredBox(new Vector2(0, 0.5f), new Vector2(3000, 300), Vector2.Zero, new Vector2(0, 0.5f));
        scroll.Content = content;
        var right = ui.ImageBox("right", ui.Canvas.Transform, new Vector2(1600, 540), new Vector2(100, 100)).GameObject.AddComponent<HoldArrow>();
        var stepper = view.AddComponent<ArrowStepper>();
        stepper.Scroll = scroll;
        stepper.Right = right;

        // Held for ten frames at 0.01 each gives 0.1, and the five frames after the release must
        // add nothing.
        ui.Host.PointerPress(ui.Window(new Vector2(1600, 540)));
        ui.Host.Frames(10);
        ui.Host.PointerRelease();
        ui.Host.Frames(5);

        Assert.Equal(0.1f, scroll.HorizontalNormalizedPosition, 3);
        Assert.False(right.IsDown);
    }
}
