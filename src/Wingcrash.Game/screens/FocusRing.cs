using Wingcrash.Engine.Core;
using Wingcrash.Engine.UI;
using Wingcrash.Game.Content.Ui;

namespace Wingcrash.Game.Screens;

/// <summary>The gold ring round the entry the keys would press, put on one image at a time and taken off cleanly.</summary>
public sealed class FocusRing(float width)
{
    private Image? marked;
    private UiColor outline;
    private float outlineWidth;

    /// <summary>Moves the ring onto <paramref name="image"/>, giving the last one back its own outline.</summary>
    public void Put(Image image)
    {
        Clear();
        marked = image;
        outline = image.OutlineColor;
        outlineWidth = image.OutlineWidth;
        image.OutlineColor = Palette.Gold;
        image.OutlineWidth = width;
    }

    public void Clear()
    {
        if (!marked.IsAlive())
            return;
        marked.OutlineColor = outline;
        marked.OutlineWidth = outlineWidth;
        marked = null;
    }
}
