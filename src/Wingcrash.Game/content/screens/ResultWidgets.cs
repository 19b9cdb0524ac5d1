using System.Numerics;
using Wingcrash.Engine.Core;
using Wingcrash.Engine.UI;
using Wingcrash.Engine.UI.Text;
using Wingcrash.Engine.UI.Widgets;
using Wingcrash.Game.Content.Ui;
using static Wingcrash.Game.Content.Ui.UiFactory;

namespace Wingcrash.Game.Content.Screens;

/// <summary>Pieces the pause and result screens share: the dimmed root, the ribbon card, stat chips and the button row.</summary>
internal static class ResultWidgets
{
    // Above the story board and the HUD, below the pop-ups these screens may open.
    public const int ScreenOrder = 28;
    public const float RoundSize = 124f;
    public static readonly Vector2 WideButton = new(430f, 150f);

    /// <summary>A root canvas dimming the flight behind it.</summary>
    public static GameObject Root(string name)
    {
        var root = Canvas(name, ScreenOrder);
        var dim = Dimmer("Dim", root.Transform, Palette.Navy.WithAlpha(0.62f));
        dim.RaycastTarget = true;
        return root;
    }

    /// <summary>A cream card with a coloured ribbon poking out of its top edge; the ribbon's label is returned.</summary>
    public static (Image Card, Label Title) Card(Transform parent, Vector2 size, UiColor ribbon, string title, string icon)
    {
        var card = Panel("Card", parent, Center, new Vector2(0f, -30f), size, Palette.Cream, 56f);
        card.OutlineWidth = 6f;
        card.OutlineColor = Palette.White;
        var band = Panel("Ribbon", card.Transform, Top, new Vector2(0f, 75f), new Vector2(size.X * 0.7f, 150f), ribbon, 75f);
        band.OutlineWidth = 6f;
        band.OutlineColor = Palette.White.WithAlpha(0.8f);
        Icon("Icon", band.Transform, icon, Left, new Vector2(46f, 0f), 84f);
        var label = Text("Title", band.Transform, title, 70f, Center, new Vector2(40f, 0f), new Vector2((size.X * 0.7f) - 200f, 140f));
        return (card, label);
    }

    /// <summary>A navy chip with an icon, a small caption and a big value; the value label is returned.</summary>
    public static Label Chip(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, string icon, string caption, UiColor accent)
    {
        var chip = Panel(name, parent, anchor, position, size, Palette.Navy, 36f);
        Icon("Icon", chip.Transform, icon, Left, new Vector2(28f, 0f), size.Y * 0.56f, accent);
        var x = 50f + (size.Y * 0.56f);
        Text("Caption", chip.Transform, caption, 30f, TopLeft, new Vector2(x, -14f), new Vector2(size.X - x - 20f, 40f), Palette.Muted, TextAnchor.MiddleLeft);
        return Text("Value", chip.Transform, "0", size.Y * 0.42f, BottomLeft, new Vector2(x, 12f), new Vector2(size.X - x - 20f, size.Y * 0.55f), accent, TextAnchor.MiddleLeft);
    }

    /// <summary>A round icon button with a caption under it, sitting on the card's bottom edge row.</summary>
    public static Button Round(string name, Transform card, string icon, string caption, float x, UiColor colour)
    {
        var button = RoundButton(name, card, icon, Bottom, new Vector2(x, 70f), RoundSize, colour);
        var label = Text("Caption", button.Transform, caption, 26f, Bottom, new Vector2(0f, -44f), new Vector2(200f, 36f), Palette.Navy);
        label.Shadow = false;
        return button;
    }

    /// <summary>A wide pill button on the card's bottom row.</summary>
    public static Button Wide(string name, Transform card, string caption, string icon, float x, UiColor colour, bool primary = false, float width = 0f)
    {
        var size = width > 0f ? new Vector2(width, WideButton.Y) : WideButton;
        var button = Button(name, card, caption, Bottom, new Vector2(x, 60f), size, colour, 48f, icon);
        if (primary)
            button.GameObject.AddComponent<Pulse>();
        return button;
    }

    /// <summary>A small red badge in a button's top right corner (the "x2" of the video button).</summary>
    public static void Badge(Transform button, string text)
    {
        var badge = Circle("Badge", button, TopRight, new Vector2(24f, 30f), 84f, Palette.Red);
        badge.OutlineWidth = 4f;
        badge.OutlineColor = Palette.White;
        badge.RaycastTarget = false;
        FillText("Text", badge.Transform, text, 36f);
    }
}
