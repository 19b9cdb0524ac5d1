/*
 * Rebinds controls on the key bindings tab of a simulated game and checks the result in the store,
 * in the live action map and on the page. The tests reach the tab through OnBindingsPage, choose a
 * slot, then press a key or pad button for it to take. SettingsScreen.Open and ActionMap.Current
 * are statics, so a test must have its game built and the screen open before it reads them.
 */
using Wingcrash.Engine.Input;
using Wingcrash.Game.Controls;
using Wingcrash.Game.Screens;
using Wingcrash.Game.Tests.Screens;
using Wingcrash.Game.Tests.Support;

namespace Wingcrash.Game.Tests.Settings;

public sealed class BindingsPageTests
{
    /// <summary>
    /// The page component sits on the settings screen's own object, so it can only be fetched once
    /// the clicks have opened that screen.
    /// </summary>
    private static (GameFixture Game, BindingsPage Page) OnBindingsPage()
    {
        var game = MenuSteps.AtMainMenu(5, 5);
        game.Click("SettingsButton");
        game.Click("AllSettingsButton");
        game.Click("KeyBindingsTab");
        return (game, SettingsScreen.Open!.GameObject.GetComponent<BindingsPage>()!);
    }

    /// <summary>The slot chosen, what is pressed then, what the store holds after, and what the slot reads.</summary>
    public static TheoryData<string, string, string?, string> Presses => new()
    {
        { "BindPitchUpKey", "I", "key:I", "I" },
        { "BindPitchUpPad", "North", "pad:North", "PAD Y" },
        { "BindPitchUpPad", "DpadLeft", "pad:DpadLeft", "D-PAD LEFT" },
        { "BindPitchUpAlt", "Backspace", "none", "-" },
        { "BindPitchUpKey", "Escape", null, "UP ARROW" },
    };

    /// <summary>
    /// A null in the stored column means the key must be missing from the store, which is not the
    /// same as "none": Backspace writes "none" to empty a slot, while Escape writes nothing.
    /// </summary>
    [Theory]
    [MemberData(nameof(Presses))]
    public void A_chosen_slot_takes_the_next_key_or_button_and_escape_leaves_it_as_it_was(string slot, string pressed, string? stored, string reads)
    {
        var (game, page) = OnBindingsPage();
        game.Click(slot);
        Assert.Equal("PRESS...", SlotText(game, slot));

        game.Press(pressed);
        game.Host.Frames(2);

        var action = GameAction.PitchUp;
        // The slot's name carries its kind as a suffix: BindPitchUpPad gives Pad, BindPitchUpAlt
        // gives AltKey, and a name with neither ending is the first key.
        var which = slot.EndsWith("Pad", StringComparison.Ordinal) ? BindingSlot.Pad : slot.EndsWith("Alt", StringComparison.Ordinal) ? BindingSlot.AltKey : BindingSlot.Key;
        var key = ActionMap.StoreKey(action, which);
        Assert.Equal(stored, game.Store.HasKey(key) ? game.Store.GetString(key) : null);
        Assert.Equal(reads, SlotText(game, slot));
        // The key went to the slot alone: Escape did not close the screen, Enter pressed nothing.
        Assert.NotNull(SettingsScreen.Open);
        if (stored is null)
            Assert.Equal("Nothing changed.", page.status!.Text);
    }

    [Fact]
    public void A_key_of_the_wrong_kind_is_not_taken_and_a_slot_left_waiting_gives_up()
    {
        var (game, page) = OnBindingsPage();
        game.Click("BindPitchUpPad");
        game.Press("K");
        Assert.Equal("PRESS...", SlotText(game, "BindPitchUpPad"));

        // K is no pad button, so the slot was still waiting. By 5.2 seconds of game time the wait
        // must have run out.
        game.Seconds(5.2f);

        Assert.Equal("-", SlotText(game, "BindPitchUpPad"));
        Assert.StartsWith("Nothing pressed", page.status!.Text, StringComparison.Ordinal);
        Assert.DoesNotContain(game.Store.Keys, k => k.StartsWith("pc.bind.", StringComparison.Ordinal));
    }

    [Fact]
    public void A_key_two_flight_actions_share_shows_red_on_both_with_the_other_named_and_reset_clears_it()
    {
        var (game, page) = OnBindingsPage();
        game.Click("BindPitchUpAlt");
        game.Press("R");

        Assert.Equal("also THROTTLE UP", page.conflicts[GameAction.PitchUp].Text);
        Assert.Equal("also PITCH UP", page.conflicts[GameAction.ThrottleUp].Text);
        Assert.Contains("also THROTTLE UP", page.status!.Text, StringComparison.Ordinal);
        // R is already the first key of throttle up. Red marks only the slot holding the shared
        // key, so that action's second slot keeps its normal colour.
        Assert.Equal(Game.Content.Ui.Palette.Red, page.slots[(GameAction.ThrottleUp, BindingSlot.Key)].Face.Color);
        Assert.Equal(Game.Content.Ui.Palette.SkyDeep, page.slots[(GameAction.ThrottleUp, BindingSlot.AltKey)].Face.Color);

        game.Click("ResetBindingsButton");

        Assert.Equal("", page.conflicts[GameAction.PitchUp].Text);
        Assert.Equal("W", SlotText(game, "BindPitchUpAlt"));
        Assert.Equal(Game.Content.Ui.Palette.SkyDeep, page.slots[(GameAction.ThrottleUp, BindingSlot.Key)].Face.Color);
        // Reset removes the stored bindings instead of writing the defaults out, so W shows again
        // with no binding key in the store.
        Assert.DoesNotContain(game.Store.Keys, k => k.StartsWith("pc.bind.", StringComparison.Ordinal));
    }

    [Fact]
    public void The_keys_alone_choose_a_slot_and_the_enter_that_chose_it_is_not_taken_for_it()
    {
        var (game, _) = OnBindingsPage();
        game.Press("Down"); // the status line and its reset
        game.Press("Down"); // pitch up
        game.Press("Right"); // its second key
        game.Press("Enter");
        // Had the slot taken the Enter that chose it, it would no longer read as waiting here.
        Assert.Equal("PRESS...", SlotText(game, "BindPitchUpAlt"));

        game.Press("J");

        Assert.Equal("key:J", game.Store.GetString(ActionMap.StoreKey(GameAction.PitchUp, BindingSlot.AltKey)));
        Assert.Equal(InputBinding.Of(Key.J), ActionMap.Current[GameAction.PitchUp, BindingSlot.AltKey]);
    }

    [Fact]
    public void The_camera_pages_caption_names_the_camera_key_bound_now()
    {
        var (game, page) = OnBindingsPage();
        // Choose starts the wait directly, without a click, and a frame runs before V is pressed.
        page.Choose(GameAction.CameraView, BindingSlot.Key);
        game.Host.Frame();
        game.Press("V");

        game.Click("CameraTab");
        var caption = game.World.Find("CameraViewRow")!.Transform.Find("Caption")!.GetComponent<Engine.UI.Text.Label>()!;
        Assert.Equal("Camera view (V)", caption.Text);
    }

    private static string SlotText(GameFixture game, string slot) =>
        game.World.Find(slot)!.Transform.Find("Text")!.GetComponent<Engine.UI.Text.Label>()!.Text;
}
