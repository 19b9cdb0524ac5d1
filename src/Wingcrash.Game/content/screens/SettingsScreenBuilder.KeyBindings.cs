/*
 * Builds the rows on which the player chooses keys and gamepad buttons. KeyBindingRows turns the
 * action table into lines whose Build callbacks run when Row lays out the page. The callbacks
 * share one BindingsPage component on the screen's object and hand it the labels and images they
 * make, filed by action and slot. Clicks go back to that component through Choose and ResetAll, so
 * no binding is changed here.
 */
using System.Numerics;
using Wingcrash.Engine.Core;
using Wingcrash.Engine.UI;
using Wingcrash.Engine.UI.Text;
using Wingcrash.Engine.UI.Widgets;
using Wingcrash.Game.Content.Ui;
using Wingcrash.Game.Controls;
using Wingcrash.Game.Screens;
using static Wingcrash.Game.Content.Ui.UiFactory;

namespace Wingcrash.Game.Content.Screens;

/// <summary>
/// The key bindings page's rows: first a line that asks and reports, beside the reset to the defaults, then one
/// row per action with its key, its second key and its gamepad button to choose, and the action it shares one with.
/// </summary>
internal static partial class SettingsScreenBuilder
{
    private const float SlotWidth = 196f;

    /// <summary>
    /// The order here is the order of the rows. An action also names its row and keys the page's
    /// tables, so listing it twice would let the later row replace the earlier one's entries.
    /// </summary>
    private static readonly (GameAction Action, string Caption)[] BoundActions =
    [
        (GameAction.PitchUp, "Pitch up"),
        (GameAction.PitchDown, "Pitch down"),
        (GameAction.RollLeft, "Roll left"),
        (GameAction.RollRight, "Roll right"),
        (GameAction.ThrottleUp, "Throttle up"),
        (GameAction.ThrottleDown, "Throttle down"),
        (GameAction.Brake, "Brake"),
        (GameAction.Turbo, "Turbo"),
        (GameAction.Fire, "Fire rocket"),
        (GameAction.CameraView, "Camera view"),
        (GameAction.FreeLook, "Free look (hold)"),
        (GameAction.Pause, "Pause"),
        (GameAction.MenuConfirm, "Menu: press"),
        (GameAction.MenuBack, "Menu: back"),
        (GameAction.MenuUp, "Menu: up"),
        (GameAction.MenuDown, "Menu: down"),
        (GameAction.MenuLeft, "Menu: left"),
        (GameAction.MenuRight, "Menu: right"),
    ];

    private static readonly (BindingSlot Slot, string Name)[] BindingSlots = [(BindingSlot.Key, "Key"), (BindingSlot.AltKey, "Alt"), (BindingSlot.Pad, "Pad")];

    private static SettingsLine[] KeyBindingRows =>
    [
        new("ResetBindings", "", (row, screen) => ResetRow(row, Bindings(screen))),
        .. BoundActions.Select(a => new SettingsLine(a.Action.ToString(), a.Caption, (row, screen) => SlotButtons(row, Bindings(screen), a.Action, a.Caption))),
    ];

    /// <summary>
    /// Looks for the component before adding it, so the first row built creates it and the later
    /// rows register with the same one.
    /// </summary>
    private static BindingsPage Bindings(SettingsScreen screen) =>
        screen.GameObject.GetComponent<BindingsPage>() ?? screen.GameObject.AddComponent<BindingsPage>();

    private static Button[] ResetRow(Transform row, BindingsPage page)
    {
        // Row makes the caption before it calls Build, so the label is there to find; this row's
        // empty caption becomes the status line.
        var status = row.Find("Caption")!.GetComponent<Label>()!;
        status.FontSize = 28f;
        status.Bold = false;
        status.Shadow = false;
        // From the caption's left edge at 40 the line reaches 820, just short of the reset button,
        // which starts at 1250 - 14 - 400 = 836.
        status.RectTransform.SizeDelta = new Vector2(780f, 80f);
        page.status = status;
        page.Say(BindingsPage.Invitation);
        var reset = Button("ResetBindingsButton", row, "RESET TO DEFAULTS", Right, new Vector2(-14f, 0f), new Vector2(400f, 74f), Palette.Orange, 30f);
        reset.OnClick.AddListener(page.ResetAll);
        return [reset];
    }

    private static Button[] SlotButtons(Transform row, BindingsPage page, GameAction action, string caption)
    {
        page.captions[action] = caption;
        var buttons = new Button[BindingSlots.Length];
        for (var s = 0; s < BindingSlots.Length; s++)
        {
            var (slot, name) = BindingSlots[s];
            // Slots are laid out from the right edge in steps of 206, so the last stays at -14:
            // the three stand at -426, -220 and -14.
            var x = -14f - ((BindingSlots.Length - 1 - s) * (SlotWidth + 10f));
            var button = Button("Bind" + action + name, row, "", Right, new Vector2(x, 0f), new Vector2(SlotWidth, 70f), Palette.SkyDeep, 24f);
            button.OnClick.AddListener(() => page.Choose(action, slot));
            page.slots[(action, slot)] = (button.Transform.Find("Text")!.GetComponent<Label>()!, (Image)button.TargetGraphic!);
            buttons[s] = button;
        }

        // One step beyond the leftmost slot: -14 - 3 * 206 = -632, where the conflict text ends.
        var left = -14f - (BindingSlots.Length * (SlotWidth + 10f));
        page.conflicts[action] = Text("Conflict", row, "", 24f, Right, new Vector2(left, 0f), new Vector2(300f, 60f), Palette.Red, TextAnchor.MiddleRight);
        return buttons;
    }
}
