using Wingcrash.Engine.Core;
using Wingcrash.Engine.Input;
using Wingcrash.Engine.UI;
using Wingcrash.Engine.UI.Widgets;
using Wingcrash.Game.Controls;
using Wingcrash.Game.Core;
using Wingcrash.Game.Settings;

namespace Wingcrash.Game.Screens;

/// <summary>
/// Keys and pad on the settings screen: Up and Down move the focus between the open page's rows, Left and
/// Right change the focused row, Enter (south) presses it, Tab and Shift+Tab (the shoulder buttons) turn the
/// page, the mouse wheel scrolls a long page. Escape belongs to the screen's <see cref="MenuKeys"/>, which also
/// says whether a pop-up over the screen has taken the keys.
/// </summary>
public sealed partial class SettingsScreen
{
    private const float RingWidth = 7f;
    // Canvas units the list moves per notch of the wheel.
    private const float WheelStep = 90f;

    public MenuKeys? keys;
    private int focus = -1;
    private int part;
    private readonly FocusRing ring = new(RingWidth);

    /// <summary>The focused row of the open page, if any.</summary>
    public SettingsRow? FocusedRow => CurrentPage is { } page && focus >= 0 && focus < page.Rows.Count ? page.Rows[focus] : null;

    protected override void Update()
    {
        // F11 changes the window mode under the open screen: show it.
        if (PcSettings.Current.Version != shownVersion)
            Refresh();
        // A bindings slot waiting for its key takes every key, the arrows and Tab too.
        if (keys is null || !keys.IsTopmost() || CurrentPage is not { } page || BindingsPage.HasKeys)
            return;
        var map = ActionMap.Current;
        var shift = Input.GetKey(Key.LeftShift) || Input.GetKey(Key.RightShift);
        if ((Input.GetKeyDown(Key.Tab) && !shift) || Input.GetButtonDown(GamepadButton.RightShoulder))
            Turn(1);
        else if ((Input.GetKeyDown(Key.Tab) && shift) || Input.GetButtonDown(GamepadButton.LeftShoulder))
            Turn(-1);
        else if (map.Down(GameAction.MenuDown))
            MoveFocus(1);
        else if (map.Down(GameAction.MenuUp))
            MoveFocus(-1);
        else if (map.Down(GameAction.MenuLeft))
            Sideways(-1);
        else if (map.Down(GameAction.MenuRight))
            Sideways(1);
        else if (MenuKeys.Pressed(map))
            PressFocused();
        if (GameObject.World.Input.ScrollDelta is var wheel and not 0f)
            page.Scroll -= wheel * WheelStep;
        page.PlaceThumb();
    }

    private void Turn(int by)
    {
        SoundHandler.Instance?.PlayBtnClickSound();
        ShowPage(PageIndex + by);
        MoveFocus(1);
    }

    /// <summary>Moves the focus to the next row (wrapping round) and scrolls it into view.</summary>
    public void MoveFocus(int by)
    {
        var page = CurrentPage;
        if (page is null || page.Rows.Count == 0)
            return;
        var n = page.Rows.Count;
        focus = focus < 0 ? (by > 0 ? 0 : n - 1) : ((focus + by) % n + n) % n;
        part = 0;
        page.Reveal(focus);
        Ring();
    }

    private void Sideways(int by)
    {
        if (FocusedRow is not { } row)
        {
            MoveFocus(1);
            return;
        }
        switch (row.Kind)
        {
            case SettingsRowKind.Stepper:
                Press(row.Buttons[by < 0 ? 0 : 1]);
                break;
            case SettingsRowKind.Switch:
                Press(row.Buttons[0]);
                break;
            default:
                part = Math.Clamp(part + by, 0, row.Buttons.Count - 1);
                Ring();
                break;
        }
    }

    private void PressFocused()
    {
        if (FocusedRow is not { } row)
        {
            MoveFocus(1);
            return;
        }
        Press(row.Buttons[row.Kind == SettingsRowKind.Stepper ? 1 : row.Kind == SettingsRowKind.Switch ? 0 : part]);
    }

    private static void Press(Button button)
    {
        if (button.IsAlive() && button.IsInteractable())
            button.OnClick.Invoke();
    }

    /// <summary>Rings the focused row, or on a row of buttons the focused button.</summary>
    private void Ring()
    {
        if (FocusedRow is not { } row)
            ring.Clear();
        else
            ring.Put(row.Kind == SettingsRowKind.Buttons && row.Buttons[part].TargetGraphic is Image button ? button : row.Panel);
    }

    private void Unfocus()
    {
        ring.Clear();
        focus = -1;
        part = 0;
    }
}
