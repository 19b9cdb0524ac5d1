/*
 * Opens menu screens by canvas index and compares the screen rectangles of icons, captions and
 * titles. Captions are measured as drawn text, because a label's box can be much wider than its
 * words.
 */
using Wingcrash.Engine.Core;
using Wingcrash.Engine.UI;
using Wingcrash.Engine.UI.Text;
using Wingcrash.Game.Core;

namespace Wingcrash.Game.Tests.Screens;

/// <summary>Pieces of the menus that must not sit on each other, measured on the laid-out screens.</summary>
public sealed class LayoutTests
{
    private static RectF Rect(GameObject go) => go.GetComponent<RectTransform>()!.ScreenRect;

    /// <summary>Where the label's text is drawn across its box, with the headless glyph metrics.</summary>
    private static (float Left, float Right) TextSpan(Label label)
    {
        // The font size is scaled by how large the box is on screen: a box 100 high in the layout
        // but 50 on screen turns size 40 into 20. Left-aligned text starts at the box's edge; any
        // other alignment is taken as centred.
        var r = Rect(label.GameObject);
        var w = ApproximateTextMeasurer.Instance.Measure(label.Text, label.FontSize * (r.Height / label.GetComponent<RectTransform>()!.Size.Y), label.Bold);
        var left = label.Alignment is TextAnchor.UpperLeft or TextAnchor.MiddleLeft or TextAnchor.LowerLeft ? r.X : r.X + ((r.Width - w) / 2f);
        return (left, left + w);
    }

    [Theory]
    [InlineData(0, "GetReadyButton")]
    [InlineData(0, "MoreGamesButton")]
    [InlineData(6, "NextButton")]
    public void An_icon_keeps_clear_of_its_buttons_caption(int canvas, string button)
    {
        var game = MenuSteps.AtMainMenu(6, 6).Open(canvas);
        var b = game.World.Find(button)!;
        var icon = Rect(b.Transform.Find("Icon")!.GameObject);
        var (textLeft, _) = TextSpan(b.Transform.Find("Text")!.GameObject.GetComponent<Label>()!);
        // The gap must be at least a fifth of the icon's width, so an icon 50 wide needs 10 clear.
        Assert.True(textLeft - (icon.X + icon.Width) >= icon.Width * 0.2f, $"{button}: icon ends at {icon.X + icon.Width}, caption starts at {textLeft}");
    }

    [Fact]
    public void A_locked_mode_cards_padlock_leaves_its_title_readable()
    {
        var game = MenuSteps.AtMainMenu(6, 6).Open(6);
        var card = game.World.Find("FreeFly")!;
        var padlock = Rect(card.GetComponentsInChildren<Transform>().Single(t => t.GameObject.Name == "Padlock").GameObject);
        var title = Rect(card.GetComponentsInChildren<Label>().Single(l => l.GameObject.Name == "Title").GameObject);
        // Only the vertical spans are compared: one must end before the other starts, and touching
        // edges pass.
        Assert.True(padlock.Y + padlock.Height <= title.Y || padlock.Y >= title.Y + title.Height, $"padlock {padlock} over the title {title}");
        Assert.True(UiManager.Instance!.modeSelectionCanvas.Shown());
    }
}
