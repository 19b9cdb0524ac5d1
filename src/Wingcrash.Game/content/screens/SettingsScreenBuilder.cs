/*
 * Builds the whole settings screen as a tree of UI objects and wires it to its SettingsScreen
 * component. Build makes the card, then calls Page for each tab that has rows, and Page calls Row
 * for each line. On the way they fill the component's pages and values, through which it can reach
 * the widgets made here. Clicks run the other way, into ShowPage, Change and Close, so this class
 * holds no state of its own beyond the row tables.
 */
using System.Numerics;
using Wingcrash.Engine.Core;
using Wingcrash.Engine.UI.Text;
using Wingcrash.Engine.UI.Widgets;
using Wingcrash.Game.Content.Ui;
using Wingcrash.Game.Screens;
using static Wingcrash.Game.Content.Ui.UiFactory;

namespace Wingcrash.Game.Content.Screens;

/// <summary>
/// "GameUI/Settings": a card with the page tabs down its left and BACK under them, and the open page's rows to
/// the right, each with arrows (or one switch) and its value; a page longer than the card scrolls.
/// </summary>
internal static partial class SettingsScreenBuilder
{
    // Above the result screens and pop-ups it may open over, below the loading blocker.
    private const int Order = 35;
    private const float RowHeight = 92f;
    /// <summary>
    /// A row's height of 92 plus a gap of 12.
    /// </summary>
    private const float RowStep = 104f;
    /// <summary>
    /// Sets the height of the visible body, 7 * 104 = 728; from 112 below the card's top it ends at
    /// 840 of 960, which leaves the foot for the hint.
    /// </summary>
    private const int RowsShown = 7;
    private const float BodyLeft = 470f;
    private const float BodyWidth = 1250f;
    private const float BodyTop = -112f;
    /// <summary>
    /// A tab's height of 92 plus a gap of 14. Six tabs end 734 below the card's top and BACK begins
    /// at 810, so a seventh, ending at 840, would run into it.
    /// </summary>
    private const float TabStep = 106f;

    public static GameObject Build()
    {
        var root = Canvas("SettingsScreen", Order);
        var screen = root.AddComponent<SettingsScreen>();
        Dimmer("Dim", root.Transform);
        var card = Panel("Card", root.Transform, Center, new Vector2(0f, -34f), new Vector2(1770f, 960f), Palette.Cream, 56f);
        var band = Panel("Ribbon", card.Transform, Top, new Vector2(0f, 56f), new Vector2(700f, 124f), Palette.SkyDeep, 62f);
        band.OutlineWidth = 5f;
        band.OutlineColor = Palette.White.WithAlpha(0.6f);
        Icon("Gear", band.Transform, "gear", Left, new Vector2(40f, 0f), 72f);
        Text("Title", band.Transform, "SETTINGS", 60f, Center, new Vector2(36f, 0f), new Vector2(520f, 116f));
        Panel("Divider", card.Transform, TopLeft, new Vector2(BodyLeft - 26f, BodyTop), new Vector2(4f, RowsShown * RowStep), Palette.Navy.WithAlpha(0.08f), 2f, false);

        // Empty pages are dropped before the tabs are numbered, so they leave no gap in the
        // column. Pages builds new arrays at each read, hence the single read into a local.
        var tabs = Pages.Where(p => p.Rows.Length > 0).ToArray();
        for (var i = 0; i < tabs.Length; i++)
            screen.pages.Add(Page(card.Transform, screen, tabs[i], i));

        var back = Button("SettingsBackButton", card.Transform, "BACK", BottomLeft, new Vector2(40f, 40f), new Vector2(370f, 110f), Palette.Green, 46f);
        back.OnClick.AddListener(screen.Close);
        var hint = Text("Hint", card.Transform, "", 28f, BottomLeft, new Vector2(BodyLeft, 44f), new Vector2(BodyWidth, 50f), Palette.Muted, TextAnchor.MiddleCenter, bold: false);
        InputWords.On(hint, "Every change counts at once and is kept.", "<menuUp>/<menuDown> pick a row, <menuLeft>/<menuRight> change it, Tab turns the page, <menuBack> goes back.");
        screen.keys = MenuWidgets.Keys(root, [], screen.Close);
        return root;
    }

    /// <summary>
    /// Makes a tab's button, its scrolling body and its scroll bar, then fills the list with rows.
    /// The index only sets how far down the column the button stands.
    /// </summary>
    private static SettingsPage Page(Transform card, SettingsScreen screen, SettingsTab tab, int index)
    {
        var button = Button(tab.Name + "Tab", card, tab.Caption, TopLeft, new Vector2(40f, BodyTop - (index * TabStep)), new Vector2(370f, 92f),
            Palette.SkyDeep, 34f, tab.Icon);
        var shown = RowsShown * RowStep;
        var body = Node(tab.Name + "Page", card, TopLeft, new Vector2(BodyLeft, BodyTop), new Vector2(BodyWidth, shown));
        // The list is never shorter than the body: two audio rows need 208 but get 728, while the
        // 19 key binding rows get 1976 and scroll.
        var list = Node("List", body.Transform, Top, Vector2.Zero, new Vector2(BodyWidth, MathF.Max(shown, tab.Rows.Length * RowStep)));
        var scroll = body.AddComponent<ScrollRect>();
        scroll.Content = list.GetComponent<Engine.UI.RectTransform>();
        scroll.Horizontal = false;
        // The track hangs on the card, not in the list, so it stays put while the rows scroll. It
        // starts at 470 + 1250 + 14 = 1734, inside the card's width of 1770.
        var track = Panel(tab.Name + "ScrollBar", card, TopLeft, new Vector2(BodyLeft + BodyWidth + 14f, BodyTop), new Vector2(12f, shown), Palette.Navy.WithAlpha(0.08f), 6f, false);
        var thumb = Panel("Thumb", track.Transform, Top, Vector2.Zero, new Vector2(12f, shown), Palette.SkyDeep, 6f, false);
        var page = new SettingsPage(tab.Name, button, body, scroll.Content!, RowStep, shown) { Thumb = thumb.GetComponent<Engine.UI.RectTransform>() };
        button.OnClick.AddListener(() => screen.ShowPage(tab.Name));
        for (var i = 0; i < tab.Rows.Length; i++)
            page.Rows.Add(Row(list.Transform, screen, tab.Rows[i], i));
        return page;
    }

    /// <summary>
    /// Makes one of three kinds of row: buttons from the line's own Build, a single switch, or a
    /// pair of arrows round a value. The last two also register the label that shows the setting's
    /// value.
    /// </summary>
    private static SettingsRow Row(Transform list, SettingsScreen screen, SettingsLine line, int index)
    {
        // Boxes are placed by the corner of their anchor: the controls line up from the row's right edge.
        var row = Panel(line.Name + "Row", list, Top, new Vector2(0f, -index * RowStep), new Vector2(BodyWidth, RowHeight), Palette.Navy.WithAlpha(0.07f), RowHeight / 2f, false);
        var caption = Text("Caption", row.Transform, line.Caption, 36f, Left, new Vector2(40f, 0f), new Vector2(640f, 80f), Palette.Navy, TextAnchor.MiddleLeft);
        // A caption that names a key ("Camera view (<cameraView>)") shows the key bound now.
        if (line.Caption.Contains('<', StringComparison.Ordinal))
            InputWords.On(caption, line.Caption, line.Caption);
        if (line.Build is { } build)
            return new SettingsRow(line.Name, row, SettingsRowKind.Buttons, build(row.Transform, screen));
        // A line comes from one of two short constructors, which set either Build or Setting, so
        // past the check above the setting is there.
        var setting = line.Setting!;
        if (SettingsScreen.IsSwitch(setting))
        {
            var toggle = Button(line.Name + "Switch", row.Transform, "", Right, new Vector2(-14f, 0f), new Vector2(240f, 74f), Palette.SkyDeep, 34f);
            toggle.OnClick.AddListener(() => screen.Change(setting, 1));
            // A switch has no separate value text: the label on the button itself is registered as
            // the value.
            screen.values[setting] = toggle.Transform.Find("Text")!.GetComponent<Label>()!;
            return new SettingsRow(line.Name, row, SettingsRowKind.Switch, [toggle]);
        }

        // Measured from the row's right edge, the up arrow covers 14 to 88, the value 96 to 366
        // and the down arrow 372 to 446, so the three don't overlap.
        var down = Button(line.Name + "Down", row.Transform, "<", Right, new Vector2(-372f, 0f), new Vector2(74f, 74f), Palette.Orange, 42f);
        screen.values[setting] = Text("Value", row.Transform, "", 32f, Right, new Vector2(-96f, 0f), new Vector2(270f, 80f), Palette.Navy);
        var up = Button(line.Name + "Up", row.Transform, ">", Right, new Vector2(-14f, 0f), new Vector2(74f, 74f), Palette.Orange, 42f);
        down.OnClick.AddListener(() => screen.Change(setting, -1));
        up.OnClick.AddListener(() => screen.Change(setting, 1));
        // The buttons are passed in the order they stand on the row, left to right.
        return new SettingsRow(line.Name, row, SettingsRowKind.Stepper, [down, up]);
    }
}
