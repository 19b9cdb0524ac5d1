using System.Numerics;
using Wingcrash.Engine.Core;
using Wingcrash.Engine.UI;
using Wingcrash.Engine.UI.Text;
using Wingcrash.Engine.UI.Widgets;
using Wingcrash.Game.Content.Ui;
using Wingcrash.Game.Screens;
using static Wingcrash.Game.Content.Ui.UiFactory;

namespace Wingcrash.Game.Content.Screens;

/// <summary>Pieces every menu screen shares: the sky backdrop, the top bar, the cash pill, the pointing hand, sliders.</summary>
internal static class MenuWidgets
{
    public const int ScreenOrder = 20;

    /// <summary>A screen root: a canvas with a soft sky wash over the 3D view.</summary>
    public static GameObject Screen(string name, float wash = 0.35f)
    {
        var root = Canvas(name, ScreenOrder);
        var sky = Fill("Backdrop", root.Transform).AddComponent<Image>();
        sky.Color = Palette.Navy.WithAlpha(wash);
        sky.RaycastTarget = true;
        return root;
    }

    /// <summary>The screen title centred at the top.</summary>
    public static Label Title(Transform parent, string text) =>
        Text("Title", parent, text, 76f, Top, new Vector2(0f, -58f), new Vector2(1100f, 110f));

    /// <summary>The cash pill at the top right; its label is child "CashText".</summary>
    public static Label CashPill(Transform parent)
    {
        var pill = Panel("CashPill", parent, TopRight, new Vector2(-40f, -40f), new Vector2(330f, 100f), Palette.NavyGlass, 50f);
        pill.OutlineWidth = 3f;
        pill.OutlineColor = Palette.Gold.WithAlpha(0.6f);
        Icon("Coin", pill.Transform, "coin", Left, new Vector2(18f, 0f), 76f, Palette.Gold);
        return Text("CashText", pill.Transform, "0", 50f, Right, new Vector2(-30f, 0f), new Vector2(210f, 90f), Palette.Gold, TextAnchor.MiddleRight);
    }

    /// <summary>A round back button at the top left.</summary>
    public static Button BackButton(Transform parent) =>
        RoundButton("BackButton", parent, "chevron-left", TopLeft, new Vector2(40f, -40f), 110f, Palette.SkyDeep);

    /// <summary>The round more-games button, left of the cash pill.</summary>
    public static Button MoreGamesButton(Transform parent) =>
        RoundButton("MoreGamesButton", parent, "games", TopRight, new Vector2(-400f, -36f), 108f, Palette.Orange);

    /// <summary>A bobbing hand that points down at a spot.</summary>
    public static GameObject PointingHand(Transform parent, Vector2 anchor, Vector2 position)
    {
        var hand = Icon("Hand", parent, "hand", anchor, position, 150f, Palette.White);
        hand.GameObject.AddComponent<HintMotion>().travel = new Vector2(0f, 40f);
        return hand.GameObject;
    }

    /// <summary>A speech bubble with the captain beside it.</summary>
    /// <param name="keysText">The words when the keyboard or a pad was used last; null keeps <paramref name="text"/>.</param>
    public static GameObject CaptainSays(Transform parent, string name, string text, Vector2 anchor, Vector2 position, string? keysText = null)
    {
        var bubble = Panel(name, parent, anchor, position, new Vector2(860f, 190f), Palette.Cream, 40f);
        bubble.RaycastTarget = false;
        var face = Circle("Captain", bubble.Transform, Left, new Vector2(-40f, 0f), 170f, Palette.SkyDeep);
        face.RaycastTarget = false;
        Icon("Face", face.Transform, "captain", Center, Vector2.Zero, 130f);
        var label = Text("Text", bubble.Transform, text, 38f, Right, new Vector2(-30f, 0f), new Vector2(680f, 170f), Palette.Ink, TextAnchor.MiddleLeft, bold: false);
        label.Bold = true;
        if (keysText is not null)
            InputWords.On(label, text, keysText);
        return bubble.GameObject;
    }

    /// <summary>A horizontal 0..1 slider with a round knob.</summary>
    public static Slider Slider(string name, Transform parent, Vector2 anchor, Vector2 position, float width, UiColor fill)
    {
        var track = Panel(name, parent, anchor, position, new Vector2(width, 44f), Palette.Navy.WithAlpha(0.25f), 22f, false);
        var area = Fill("FillArea", track.Transform, 4f);
        var fillImage = Fill("Fill", area.Transform).AddComponent<Image>();
        fillImage.Color = fill;
        fillImage.CornerRadius = 18f;
        fillImage.RaycastTarget = false;
        var handleArea = Fill("HandleArea", track.Transform);
        var knob = Circle("Handle", handleArea.Transform, Left, Vector2.Zero, 76f, Palette.White);
        knob.RectTransform.Pivot = new Vector2(0.5f);
        // The slider stretches the knob over the track's height; this keeps it round.
        knob.RectTransform.SizeDelta = new Vector2(76f, 32f);
        knob.RaycastTarget = false;
        var slider = track.GameObject.AddComponent<Slider>();
        slider.Direction = SliderDirection.LeftToRight;
        slider.FillRect = fillImage.RectTransform;
        slider.HandleRect = knob.RectTransform;
        slider.TargetGraphic = track;
        return slider;
    }

    /// <summary>A labelled progress bar in a glass card.</summary>
    public static (Image Bar, Label Text) ProgressCard(string name, Transform parent, Vector2 anchor, Vector2 position, string caption, string icon, UiColor fill)
    {
        var card = Panel(name, parent, anchor, position, new Vector2(520f, 130f), Palette.NavyGlass, 36f);
        Icon("Icon", card.Transform, icon, Left, new Vector2(26f, 0f), 74f, fill);
        Text("Caption", card.Transform, caption, 32f, TopLeft, new Vector2(120f, -14f), new Vector2(260f, 46f), Palette.White, TextAnchor.MiddleLeft);
        var text = Text("Progress", card.Transform, "0/10", 34f, TopRight, new Vector2(-24f, -14f), new Vector2(140f, 46f), fill, TextAnchor.MiddleRight);
        var bar = Bar("Bar", card.Transform, BottomLeft, new Vector2(120f, 22f), new Vector2(376f, 34f), fill, 0f);
        return (bar, text);
    }

    /// <summary>Keyboard for a screen root.</summary>
    public static MenuKeys Keys(GameObject root, Button[] defaults, Action? back, params Button[] entries)
    {
        var keys = root.AddComponent<MenuKeys>();
        keys.defaults.AddRange(defaults);
        keys.back = back;
        keys.entries.AddRange(entries);
        return keys;
    }
}
