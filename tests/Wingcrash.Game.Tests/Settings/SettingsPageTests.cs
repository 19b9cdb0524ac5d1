using System.Numerics;
using Wingcrash.Engine.Hosting;
using Wingcrash.Engine.UI;
using Wingcrash.Game.Content.Ui;
using Wingcrash.Game.Screens;

namespace Wingcrash.Game.Tests.Settings;

/// <summary>A page longer than the card: ten rows of 100 units behind a window of 300.</summary>
public sealed class SettingsPageTests
{
    private static SettingsPage LongPage() => new HeadlessHost().World.Build(() =>
    {
        var canvas = UiFactory.Canvas("Screen", 0);
        var tab = UiFactory.Button("Tab", canvas.Transform, "LONG", UiFactory.Left, Vector2.Zero, new Vector2(200f, 80f), Palette.SkyDeep);
        var body = UiFactory.Node("Body", canvas.Transform, UiFactory.Center, Vector2.Zero, new Vector2(1000f, 300f));
        var list = UiFactory.Node("List", body.Transform, UiFactory.Top, Vector2.Zero, new Vector2(1000f, 1000f));
        var track = UiFactory.Panel("Bar", canvas.Transform, UiFactory.Right, Vector2.Zero, new Vector2(10f, 300f), Palette.Navy);
        var thumb = UiFactory.Panel("Thumb", track.Transform, UiFactory.Top, Vector2.Zero, new Vector2(10f, 300f), Palette.Sky);
        var page = new SettingsPage("Long", tab, body, list.GetComponent<RectTransform>()!, 100f, 300f) { Thumb = thumb.GetComponent<RectTransform>() };
        for (var i = 0; i < 10; i++)
            page.Rows.Add(new SettingsRow($"Row{i}", UiFactory.Panel($"Row{i}", list.Transform, UiFactory.Top, new Vector2(0f, -i * 100f), new Vector2(1000f, 90f), Palette.Cream), SettingsRowKind.Buttons, []));
        return page;
    });

    [Theory]
    // Rows already in view move nothing; one below the window brings its bottom edge to the window's.
    [InlineData(new[] { 0, 2 }, 0f)]
    [InlineData(new[] { 5 }, 300f)]
    // Back up: the row's top edge goes to the window's top.
    [InlineData(new[] { 5, 2 }, 200f)]
    [InlineData(new[] { 9 }, 700f)]
    [InlineData(new[] { 9, 0 }, 0f)]
    public void Focusing_a_row_scrolls_as_little_as_shows_it_whole(int[] focused, float scroll)
    {
        var page = LongPage();
        foreach (var row in focused)
            page.Reveal(row);
        Assert.Equal(scroll, page.Scroll, 3);
        Assert.Equal(scroll, page.List.AnchoredPosition.Y, 3);
    }

    [Theory]
    [InlineData(5000f, 700f, -210f)]
    [InlineData(-40f, 0f, 0f)]
    [InlineData(350f, 350f, -105f)]
    public void The_scroll_stays_within_the_list_and_the_bar_follows_it(float wanted, float scroll, float thumbAt)
    {
        var page = LongPage();
        page.Scroll = wanted;
        page.PlaceThumb();

        Assert.Equal(scroll, page.Scroll, 3);
        // The thumb is the window's share of the list long: 300 of 1000 shows as 90 of the bar's 300.
        Assert.Equal(90f, page.Thumb!.SizeDelta.Y, 3);
        Assert.Equal(thumbAt, page.Thumb.AnchoredPosition.Y, 3);
        Assert.True(page.Thumb.Transform.Parent!.GameObject.ActiveSelf);
    }
}
