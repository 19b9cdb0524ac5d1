using System.Numerics;
using Wingcrash.Engine.Core;
using Wingcrash.Engine.UI;
using Wingcrash.Engine.UI.Text;
using Wingcrash.Engine.UI.Widgets;

namespace Wingcrash.Game.Content.Ui;

/// <summary>
/// Builds the game's widgets in reference pixels (1920x1080, y up). Every screen and the HUD use it,
/// so they share one look: rounded panels with soft shadows, bold labels, pill buttons.
/// </summary>
public static class UiFactory
{
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);
    public static readonly Vector2 Left = new(0f, 0.5f);
    public static readonly Vector2 Center = new(0.5f, 0.5f);
    public static readonly Vector2 Right = new(1f, 0.5f);
    public static readonly Vector2 BottomLeft = new(0f, 0f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);
    public static readonly Vector2 BottomRight = new(1f, 0f);

    /// <summary>A root canvas scaled from 1920x1080; later sort orders draw on top.</summary>
    public static GameObject Canvas(string name, int sortingOrder, Transform? parent = null)
    {
        var go = new GameObject(name, parent);
        var canvas = go.AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        // The canvas sizes its own rectangle to the scaled screen; laying it out here would undo that.
        _ = canvas.RectTransform;
        return go;
    }

    /// <summary>An empty layout node anchored at <paramref name="anchor"/>.</summary>
    public static GameObject Node(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var go = new GameObject(name, parent);
        go.AddComponent<RectTransform>().SetAnchoredBox(anchor, size, position);
        return go;
    }

    /// <summary>A node that fills its parent (inset on every side).</summary>
    public static GameObject Fill(string name, Transform parent, float inset = 0f)
    {
        var go = new GameObject(name, parent);
        go.AddComponent<RectTransform>().Stretch(inset);
        return go;
    }

    public static Image Panel(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, UiColor color, float radius = 28f, bool shadow = true)
    {
        var image = Node(name, parent, anchor, position, size).AddComponent<Image>();
        image.Color = color;
        image.CornerRadius = radius;
        image.Shadow = shadow;
        return image;
    }

    /// <summary>A full-screen dimmer that also swallows clicks meant for what lies below.</summary>
    public static Image Dimmer(string name, Transform parent, UiColor? color = null)
    {
        var image = Fill(name, parent).AddComponent<Image>();
        image.Color = color ?? Palette.Shade;
        return image;
    }

    public static Image Circle(string name, Transform parent, Vector2 anchor, Vector2 position, float diameter, UiColor color, bool shadow = true)
    {
        var image = Node(name, parent, anchor, position, new Vector2(diameter)).AddComponent<Image>();
        image.Shape = ImageShape.Circle;
        image.Color = color;
        image.Shadow = shadow;
        return image;
    }

    /// <summary>An icon drawn by the backend from its name (see the painter's icon set).</summary>
    public static Image Icon(string name, Transform parent, string sprite, Vector2 anchor, Vector2 position, float size, UiColor? color = null)
    {
        var image = Node(name, parent, anchor, position, new Vector2(size)).AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = color ?? Palette.White;
        image.RaycastTarget = false;
        return image;
    }

    public static Label Text(string name, Transform parent, string text, float size, Vector2 anchor, Vector2 position, Vector2 box,
        UiColor? color = null, TextAnchor align = TextAnchor.MiddleCenter, bool bold = true)
    {
        var label = Node(name, parent, anchor, position, box).AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        label.Color = color ?? Palette.White;
        label.Alignment = align;
        label.Bold = bold;
        label.Shadow = bold;
        return label;
    }

    /// <summary>A label filling its parent.</summary>
    public static Label FillText(string name, Transform parent, string text, float size, UiColor? color = null, TextAnchor align = TextAnchor.MiddleCenter, float inset = 0f)
    {
        var label = Fill(name, parent, inset).AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        label.Color = color ?? Palette.White;
        label.Alignment = align;
        label.Bold = true;
        return label;
    }

    /// <summary>A pill button with a bold caption; the caption is child "Text".</summary>
    public static Button Button(string name, Transform parent, string caption, Vector2 anchor, Vector2 position, Vector2 size,
        UiColor color, float fontSize = 44f, string? icon = null)
    {
        var image = Panel(name, parent, anchor, position, size, color, MathF.Min(size.X, size.Y) / 2f);
        image.OutlineWidth = 4f;
        image.OutlineColor = UiColor.White.WithAlpha(0.55f);
        var button = image.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        if (icon is not null)
        {
            // Icon and caption centred as one group with a clear gap, so the icon never touches the first letter.
            var iconSize = size.Y * 0.56f;
            var gap = iconSize * 0.35f;
            var pad = size.Y * 0.3f;
            var textWidth = Engine.UI.Text.ApproximateTextMeasurer.Instance.Measure(caption, fontSize, true);
            var left = MathF.Max(-(size.X / 2f) + pad, -(iconSize + gap + textWidth) / 2f);
            Icon("Icon", image.Transform, icon, Center, new Vector2(left + (iconSize / 2f), 0f), iconSize);
            var textLeft = left + iconSize + gap;
            var box = new Vector2((size.X / 2f) - pad + (pad / 2f) - textLeft, size.Y);
            Text("Text", image.Transform, caption, fontSize, Center, new Vector2(textLeft + (box.X / 2f), 0f), box, align: TextAnchor.MiddleLeft);
        }
        else
        {
            FillText("Text", image.Transform, caption, fontSize);
        }
        return button;
    }

    /// <summary>A round button showing only an icon.</summary>
    public static Button RoundButton(string name, Transform parent, string icon, Vector2 anchor, Vector2 position, float diameter, UiColor color)
    {
        var image = Circle(name, parent, anchor, position, diameter, color);
        image.OutlineWidth = 5f;
        image.OutlineColor = UiColor.White.WithAlpha(0.7f);
        var button = image.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        Icon("Icon", image.Transform, icon, Center, Vector2.Zero, diameter * 0.5f);
        return button;
    }

    /// <summary>A progress bar: a dark track and a horizontal fill child named "Fill".</summary>
    public static Image Bar(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, UiColor fill, float amount)
    {
        var track = Panel(name, parent, anchor, position, size, Palette.Navy.WithAlpha(0.55f), size.Y / 2f, false);
        var bar = Fill("Fill", track.Transform, 4f).AddComponent<Image>();
        bar.Color = fill;
        bar.CornerRadius = (size.Y / 2f) - 4f;
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillAmount = amount;
        bar.RaycastTarget = false;
        return bar;
    }
}
