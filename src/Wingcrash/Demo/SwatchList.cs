using Wingcrash.Engine.Core;
using Wingcrash.Engine.Rendering;
using Wingcrash.Engine.UI;

namespace Wingcrash.Demo;

/// <summary>
/// The paint list: a horizontal scroll view of colour swatches. Clicking one repaints the plane and
/// rings it; the arrows step the view one swatch at a time.
/// </summary>
internal sealed class SwatchList : Behaviour
{
    public ScrollRect? Scroll { get; set; }

    /// <summary>The material shared by the plane's painted parts.</summary>
    public Material? Paint { get; set; }

    public List<Image> Items { get; } = [];

    public List<Color> Colors { get; } = [];

    /// <summary>Swatches the view shows at once.</summary>
    public int Visible { get; set; } = 5;

    public int Selected { get; private set; } = -1;

    /// <summary>The first fully shown swatch, from the scroll position.</summary>
    public int FirstShown => Scroll is null ? 0 : (int)MathF.Round(Scroll.HorizontalNormalizedPosition * Hidden);

    private int Hidden => Math.Max(Items.Count - Visible, 0);

    public void Select(int index)
    {
        if (index < 0 || index >= Items.Count)
            return;
        Selected = index;
        for (var i = 0; i < Items.Count; i++)
            Items[i].OutlineWidth = i == index ? 7f : 0f;
        if (Paint is not null && index < Colors.Count)
            Paint.Color = Colors[index];
    }

    /// <summary>Moves the view by whole swatches (negative steps left), snapping to a swatch edge.</summary>
    public void Step(int swatches)
    {
        if (Scroll is null || Hidden == 0)
            return;
        Scroll.StopMovement();
        var first = Math.Clamp(FirstShown + swatches, 0, Hidden);
        Scroll.HorizontalNormalizedPosition = first / (float)Hidden;
    }
}
