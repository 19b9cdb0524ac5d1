/*
 * Checks which object receives a press, release or click when UI elements overlap, are disabled or
 * have the pointer leave them. Most tests place elements of the same size at the same centre, send
 * input through the fixture, and compare a log or counter filled by listeners. Positions given to
 * PointerPress and PointerMove go through ui.Window first, because the host expects window
 * coordinates. Listener binding on buttons and on PointerTrigger is covered too.
 */
using System.Numerics;
using Wingcrash.Engine.UI;
using Wingcrash.Engine.UI.Events;

namespace Wingcrash.Engine.Tests.UI;

public sealed class PointerRoutingTests
{
    private static readonly Vector2 Center = new(960, 540);
    private static readonly Vector2 Size = new(300, 120);

    /// <summary>
    /// The first value picks an arrangement in the test's switch, and the second names the one
    /// button that must be clicked. "later sibling" needs no case there, as creation order already
    /// puts top above.
    /// </summary>
    public static TheoryData<string, string> Overlaps => new()
    {
        { "later sibling", "top" },
        { "higher sort order canvas", "top" },
        { "top group does not block", "bottom" },
        { "top inactive", "bottom" },
        { "top not a raycast target", "bottom" },
        { "child of a disabled-graphic button", "top" },
    };

    [Theory]
    [MemberData(nameof(Overlaps))]
    public void A_click_reaches_only_the_topmost_target(string arrangement, string expected)
    {
        var ui = new UiFixture();
        var bottom = ui.ButtonBox("bottom", ui.Canvas.Transform, Center, Size);
        var topParent = arrangement == "higher sort order canvas" ? ui.NewCanvas("Over", 5).Transform : ui.Canvas.Transform;
        // Moving bottom last in its own canvas shows that the other canvas's sort order wins over
        // sibling order.
        if (arrangement == "higher sort order canvas")
            bottom.Transform.SetAsLastSibling();
        var top = ui.ButtonBox("top", topParent, Center, Size);
        switch (arrangement)
        {
            case "top group does not block":
                top.GameObject.AddComponent<CanvasGroup>().BlocksRaycasts = false;
                break;
            case "top inactive":
                top.GameObject.SetActive(false);
                break;
            case "top not a raycast target":
                top.GetComponent<Image>()!.RaycastTarget = false;
                break;
            case "child of a disabled-graphic button":
                // The hit lands on a child image; the click climbs to the button that owns it.
                top.GetComponent<Image>()!.Enabled = false;
                // (150, 60) is the middle of the 300x120 button, so the icon lies right under the
                // click.
                ui.ImageBox("icon", top.Transform, new Vector2(150, 60), new Vector2(80, 80));
                break;
        }
        var clicks = new List<string>();
        bottom.OnClick.AddListener(() => clicks.Add("bottom"));
        top.OnClick.AddListener(() => clicks.Add("top"));

        ui.Click(Center);

        // Comparing the whole list also proves that the click was not delivered to both buttons.
        Assert.Equal([expected], clicks);
    }

    [Fact]
    public void Release_outside_the_pressed_button_does_not_click_and_a_non_interactable_one_never_clicks()
    {
        var ui = new UiFixture();
        var button = ui.ButtonBox("b", ui.Canvas.Transform, Center, Size);
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        // The button reaches 150 units to the right of its centre, so a release 400 units away is
        // well outside.
        ui.Drag(Center, Center + new Vector2(400, 0), 3);
        Assert.Equal(0, clicks);

        button.Interactable = false;
        ui.Click(Center);
        Assert.Equal(0, clicks);

        // Switched back on so that the group added next is the only thing blocking the click.
        button.Interactable = true;
        button.GameObject.AddComponent<CanvasGroup>().Interactable = false;
        ui.Click(Center);
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void Remove_all_then_add_binds_exactly_one_handler()
    {
        var ui = new UiFixture();
        var button = ui.ButtonBox("b", ui.Canvas.Transform, Center, Size);
        var old = 0;
        var bound = 0;
        button.OnClick.AddListener(() => old++);
        button.OnClick.AddListener(() => old++);
        // A screen's set-up runs on every enable: clear, then bind exactly one.
        for (var enable = 0; enable < 3; enable++)
        {
            // Clears the two old handlers on the first pass and the previous pass's handler on
            // later ones; without it bound would reach 3.
            button.OnClick.RemoveAllListeners();
            button.OnClick.AddListener(() => bound++);
        }

        ui.Click(Center);

        Assert.Equal(0, old);
        Assert.Equal(1, bound);
        Assert.Equal(1, button.OnClick.ListenerCount);
    }

    [Fact]
    public void Pointer_trigger_entries_appended_later_run_on_press_and_release()
    {
        var ui = new UiFixture();
        var brake = ui.ImageBox("brake", ui.Canvas.Transform, Center, Size).GameObject.AddComponent<PointerTrigger>();
        var log = new List<string>();
        // Entries arrive in two ways, through Add and by appending to Triggers directly, and both
        // must be honoured.
        brake.Add(PointerEventKind.PointerDown, _ => log.Add("down"));
        var up = new PointerTriggerEntry(PointerEventKind.PointerUp);
        up.Callback.AddListener(_ => log.Add("up"));
        brake.Triggers.Add(up);

        ui.Host.PointerPress(ui.Window(Center));
        // Holding for three frames must log a single "down", since the press is an event and not a
        // state.
        ui.Host.Frames(3);
        Assert.Equal(["down"], log);
        // The pointer leaves the brake before the release, yet the pressed object must still get
        // its PointerUp, or a held control would stay stuck.
        ui.Host.PointerMove(ui.Window(Vector2.Zero));
        ui.Host.PointerRelease();
        ui.Host.Frame();

        Assert.Equal(["down", "up"], log);
    }
}
