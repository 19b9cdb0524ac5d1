/*
 * Builds the paint picker at the bottom of the HUD: a scrolling row of numbered swatches between
 * two arrow buttons. Swatch clicks and arrows both go through one SwatchList, which holds the
 * plane's shared paint material, the scroll view, and the swatches with their colours.
 */
using System.Globalization;
using System.Numerics;
using Wingcrash.Engine.Core;
using Wingcrash.Engine.Rendering;
using Wingcrash.Engine.UI;
using Wingcrash.Game.Content.Ui;
using static Wingcrash.Game.Content.Ui.UiFactory;

namespace Wingcrash.Demo;

internal static partial class DemoScene
{
    private const float SwatchSize = 120f;
    private const float SwatchGap = 20f;

    /// <summary>Thirteen plane paints; the first is the plane's own red.</summary>
    private static readonly uint[] Paints =
    [
        0xE2412F, 0xFF8A1F, 0xFFC93C, 0x9BD33C, 0x3CCF6E, 0x1FB5A8, 0x3FA9F5,
        0x1F78D1, 0x5B5BD6, 0x9B51E0, 0xE055A8, 0x8A5A3C, 0x3A3A40,
    ];

    /// <summary>The paint list: arrows either side of a clipped horizontal scroll view of 13 swatches.</summary>
    private static void BuildPaintList(Transform hud, Material paint)
    {
        const int visible = 5;
        // Five swatches with a gap on both ends: 5 * 140 + 20 = 720 units. The panel adds 240,
        // which leaves 120 on each side for an arrow.
        var viewWidth = (visible * (SwatchSize + SwatchGap)) + SwatchGap;
        var panel = Panel("Paints", hud, Bottom, new Vector2(0f, 50f), new Vector2(viewWidth + 240f, 180f), Palette.NavyGlass, 44f);

        var view = Node("List", panel.Transform, Center, Vector2.Zero, new Vector2(viewWidth, 150f));
        // Invisible, but it catches drags that start between swatches.
        view.AddComponent<Image>().Color = UiColor.Clear;
        // The same sum over 13 paints gives 1840 units, so the row can scroll by 1120, or eight
        // swatches.
        var content = Node("Content", view.Transform, Left, Vector2.Zero, new Vector2((Paints.Length * (SwatchSize + SwatchGap)) + SwatchGap, 150f));
        var scroll = view.AddComponent<ScrollRect>();
        scroll.Content = content.GetComponent<RectTransform>();
        scroll.Vertical = false;

        var list = panel.GameObject.AddComponent<SwatchList>();
        list.Scroll = scroll;
        list.Paint = paint;
        list.Visible = visible;
        // Items and Colors are filled together and must keep the order of Paints, because one
        // index serves for both. Swatch i starts at 20 + 140 * i, so the last ends at 1820, one
        // gap before the content's edge. Names and labels count from 1, indices from 0.
        for (var i = 0; i < Paints.Length; i++)
        {
            var color = Color.FromHex(Paints[i]);
            var swatch = Panel("Swatch" + (i + 1).ToString(CultureInfo.InvariantCulture), content.Transform, Left,
                new Vector2(SwatchGap + (i * (SwatchSize + SwatchGap)), 0f), new Vector2(SwatchSize), new UiColor(color.R, color.G, color.B), 26f);
            swatch.OutlineColor = UiColor.White;
            FillText("Number", swatch.Transform, (i + 1).ToString(CultureInfo.InvariantCulture), 40f).Shadow = true;
            // A copy per pass: the lambda would otherwise capture the loop variable itself, and
            // each click would select 13, past the end.
            var index = i;
            swatch.GameObject.AddComponent<Button>().OnClick.AddListener(() => list.Select(index));
            list.Items.Add(swatch);
            list.Colors.Add(color);
        }
        // Has to follow the loop, when entry 0 exists and the list has its material and scroll
        // view.
        list.Select(0);

        Arrow("Prev", panel.Transform, "chevron-left", Left, new Vector2(22f, 0f), () => list.Step(-1));
        Arrow("Next", panel.Transform, "chevron-right", Right, new Vector2(-22f, 0f), () => list.Step(1));
    }

    /// <summary>
    /// Builds a round button that hands the step action to HoldStepButton, which decides when a
    /// press triggers it.
    /// </summary>
    private static void Arrow(string name, Transform parent, string icon, Vector2 anchor, Vector2 position, Action step)
    {
        var image = Circle(name, parent, anchor, position, 80f, Palette.Sky);
        image.OutlineWidth = 5f;
        image.OutlineColor = UiColor.White.WithAlpha(0.7f);
        Icon("Icon", image.Transform, icon, Center, Vector2.Zero, 40f);
        var button = image.GameObject.AddComponent<HoldStepButton>();
        button.TargetGraphic = image;
        button.OnStep.AddListener(step);
    }
}
