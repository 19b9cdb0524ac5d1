using Wingcrash.Engine.UI;
using Wingcrash.Engine.UI.Text;
using Wingcrash.Game.Content.Ui;
using Wingcrash.Game.Core;

namespace Wingcrash.Game.Screens;

/// <summary>The pages: one open at a time, its tab lit, the others' rows hidden.</summary>
public sealed partial class SettingsScreen
{
    private static readonly UiColor TabIdle = Palette.White;

    /// <summary>The pages in tab order (pages without rows are left out when the screen is built).</summary>
    public readonly List<SettingsPage> pages = [];

    /// <summary>The open page's index in <see cref="pages"/>.</summary>
    public int PageIndex { get; private set; }

    public SettingsPage? CurrentPage => PageIndex < pages.Count ? pages[PageIndex] : null;

    /// <summary>Opens the page named <paramref name="name"/> (a tab's click does this).</summary>
    public void ShowPage(string name)
    {
        var index = pages.FindIndex(p => p.Name == name);
        if (index < 0)
            throw new ArgumentException($"no settings page {name}", nameof(name));
        if (index != PageIndex)
            SoundHandler.Instance?.PlayBtnClickSound();
        ShowPage(index);
    }

    private void ShowPage(int index)
    {
        PageIndex = (index % pages.Count + pages.Count) % pages.Count;
        Unfocus();
        for (var i = 0; i < pages.Count; i++)
        {
            var page = pages[i];
            var open = i == PageIndex;
            page.Body.SetActive(open);
            page.PlaceThumb();
            if (page.Tab.TargetGraphic is Image face)
                face.Color = open ? Palette.SkyDeep : TabIdle;
            var ink = open ? Palette.White : Palette.Navy;
            if (page.Tab.Transform.Find("Text")?.GetComponent<Label>() is { } caption)
            {
                caption.Color = ink;
                caption.Shadow = open;
            }
            if (page.Tab.Transform.Find("Icon")?.GetComponent<Image>() is { } icon)
                icon.Color = ink;
        }
        CurrentPage!.Scroll = 0f;
        CurrentPage.PlaceThumb();
    }
}
