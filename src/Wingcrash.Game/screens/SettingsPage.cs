using Wingcrash.Engine.Core;
using Wingcrash.Engine.UI;
using Wingcrash.Engine.UI.Widgets;

namespace Wingcrash.Game.Screens;

/// <summary>
/// One page of the settings screen: its tab, and its rows in a clipped list that scrolls (wheel, drag, or the
/// focus moving past the edge) when they are more than the page shows.
/// </summary>
public sealed class SettingsPage(string name, Button tab, GameObject body, RectTransform list, float rowStep, float shownHeight)
{
    public string Name { get; } = name;

    public Button Tab { get; } = tab;

    /// <summary>Shown only while the page is the open one.</summary>
    public GameObject Body { get; } = body;

    /// <summary>The rows' holder, moved up and down to scroll.</summary>
    public RectTransform List { get; } = list;

    public List<SettingsRow> Rows { get; } = [];

    public float RowStep { get; } = rowStep;

    public float ShownHeight { get; } = shownHeight;

    /// <summary>How far the list can scroll: the rows' height beyond what the page shows.</summary>
    public float Hidden => MathF.Max(0f, (Rows.Count * RowStep) - ShownHeight);

    /// <summary>The list's scroll offset, from 0 (the first row at the top) to <see cref="Hidden"/>.</summary>
    public float Scroll
    {
        get => List.AnchoredPosition.Y;
        set => List.AnchoredPosition = List.AnchoredPosition with { Y = Math.Clamp(value, 0f, Hidden) };
    }

    /// <summary>The scroll bar beside a long page (its track is the thumb's parent), or null.</summary>
    public RectTransform? Thumb { get; set; }

    /// <summary>Sizes and places the scroll bar's thumb for the list's length and scroll; hides the bar when nothing scrolls.</summary>
    public void PlaceThumb()
    {
        if (Thumb?.Transform.Parent is not { } track)
            return;
        var scrolls = Hidden > 0f;
        track.GameObject.SetActive(scrolls && Body.ActiveSelf);
        if (!scrolls)
            return;
        var length = ShownHeight * ShownHeight / (Rows.Count * RowStep);
        Thumb.SizeDelta = Thumb.SizeDelta with { Y = length };
        Thumb.AnchoredPosition = Thumb.AnchoredPosition with { Y = -(ShownHeight - length) * (Scroll / Hidden) };
    }

    /// <summary>Scrolls as little as needed to show row <paramref name="index"/> whole.</summary>
    public void Reveal(int index)
    {
        var top = index * RowStep;
        var bottom = top + RowStep;
        if (top < Scroll)
            Scroll = top;
        else if (bottom > Scroll + ShownHeight)
            Scroll = bottom - ShownHeight;
    }
}
