/*
 * Builds the career screen around a LevelSelectionCanvas: a horizontal scroll list with one cell
 * per level, arrows, an objective panel and Next. Build sets up the scroll view and its tween,
 * then calls Cell once per level. Each call adds one entry to three parallel lists on the screen,
 * so index n - 1 is level n in all of them. The keyboard setup copies the list of level buttons,
 * so it has to follow that loop.
 */
using System.Globalization;
using System.Numerics;
using Wingcrash.Engine.Core;
using Wingcrash.Engine.Tweening;
using Wingcrash.Engine.UI;
using Wingcrash.Engine.UI.Text;
using Wingcrash.Engine.UI.Widgets;
using Wingcrash.Game.Content.Ui;
using Wingcrash.Game.Screens;
using static Wingcrash.Game.Content.Ui.UiFactory;

namespace Wingcrash.Game.Content.Screens;

/// <summary>"GameUI/LevelSelection": thirteen level cards in a sideways list with arrows, progress, objective and Next.</summary>
internal static class LevelSelectionBuilder
{
    /// <summary>
    /// Distance from one card to the next. It sets the cell positions, the content width and the
    /// arrows' step, so all three change together.
    /// </summary>
    public const float Spacing = 300f;
    public const float ViewWidth = 1500f;

    // With the list this wide, the tween's end for level 13 puts the last card at the right edge.
    public const float ListBase = ViewWidth - 1200f;
    private static readonly UiColor Sand = UiColor.FromHex("#d98e2b");

    public static GameObject Build(MenuData data)
    {
        var root = MenuWidgets.Screen("LevelSelection");
        var t = root.Transform;
        var screen = root.AddComponent<LevelSelectionCanvas>();
        MenuWidgets.Title(t, "CAREER");
        screen.backBtn = MenuWidgets.BackButton(t);
        screen.cashText = MenuWidgets.CashPill(t);
        screen.moreGamebtn = MenuWidgets.MoreGamesButton(t);
        (screen.levelBar, screen.levelText) = MenuWidgets.ProgressCard("CareerProgress", t, TopLeft, new Vector2(60f, -180f), "CAREER", "trophy", Palette.Green);

        var view = Node("LevelList", t, Center, new Vector2(0f, -20f), new Vector2(ViewWidth, 470f));
        // Thirteen levels make the content 13 * 300 = 3900 wide, of which the view shows 1500,
        // leaving 2400 to scroll.
        var content = Node("Content", view.Transform, Left, new Vector2(0f, 12f), new Vector2(GameContent.LevelCount * Spacing, 440f));
        var scroll = view.AddComponent<ScrollRect>();
        scroll.Content = content.GetComponent<RectTransform>();
        scroll.Vertical = false;
        var tween = content.AddComponent<TweenAnimation>();
        tween.Duration = 0.8f;
        tween.Ease = Ease.OutCubic;
        // Switched off so the list does not start moving by itself while the screen is being
        // built; the screen receives the tween in the next line.
        tween.Enabled = false;
        screen.tweenScript = tween;
        screen.startValueToMoveSlider = ListBase;
        // Levels count from 1 but descriptions from 0, hence n - 1. A description list shorter
        // than LevelCount would throw here.
        for (var n = 1; n <= GameContent.LevelCount; n++)
            Cell(content.Transform, n, data.LevelDescriptions[n - 1], screen);

        // Being 260 wider than the list leaves 130 on each side, enough for a 120-wide arrow
        // beside the cards.
        var arrows = Node("Arrows", t, Center, new Vector2(0f, 20f), new Vector2(ViewWidth + 260f, 140f));
        var system = view.AddComponent<ScrollViewSystem>();
        system._cardStep = Spacing;
        system._leftBtn = Arrow(arrows.Transform, "ScrollLeft", "chevron-left", Left);
        system._rightBtn = Arrow(arrows.Transform, "ScrollRight", "chevron-right", Right);
        // The arrows and the pointing hand are passed as a pair, so the screen can show one or the
        // other depending on the tutorial.
        screen.notTutorialSlider = arrows;
        screen.tutrialSlider = MenuWidgets.PointingHand(t, Center, new Vector2(0f, 140f));
        screen.tutorialPart1 = MenuWidgets.CaptainSays(t, "TutorialSays", "Pick a mission, then press NEXT to choose your plane.", Bottom, new Vector2(0f, 220f));

        var objective = Panel("Objective", t, BottomLeft, new Vector2(60f, 50f), new Vector2(1200f, 150f), Palette.NavyGlass, 40f);
        Icon("Target", objective.Transform, "target", Left, new Vector2(30f, 0f), 86f, Palette.Orange);
        Text("Caption", objective.Transform, "OBJECTIVE", 30f, TopLeft, new Vector2(140f, -14f), new Vector2(400f, 44f), Palette.Orange, TextAnchor.MiddleLeft);
        screen.levelObjectiveTextUI = Text("ObjectiveText", objective.Transform, "", 38f, BottomLeft, new Vector2(140f, 18f), new Vector2(1030f, 80f), Palette.White, TextAnchor.MiddleLeft);

        var next = Button("NextButton", t, "NEXT", BottomRight, new Vector2(-60f, 50f), new Vector2(420f, 140f), Palette.Green, 56f, "chevron-right");
        next.OnClick.AddListener(screen.MoveNext);
        // Back invokes the back button's own click event, so a key does whatever a click does,
        // including listeners added after this line. The level buttons are spread in now, so cells
        // made later would be missing from the keyboard entries.
        MenuWidgets.Keys(root, [next], () => screen.backBtn.OnClick.Invoke(), [.. screen.levels, next, screen.backBtn, screen.moreGamebtn]);
        return root;
    }

    /// <summary>
    /// Makes a round button and returns the ScrollButton added to it, which is the type
    /// ScrollViewSystem holds for its two arrows.
    /// </summary>
    private static ScrollButton Arrow(Transform parent, string name, string icon, Vector2 anchor)
    {
        var button = RoundButton(name, parent, icon, anchor, Vector2.Zero, 120f, Palette.SkyDeep);
        return button.GameObject.AddComponent<ScrollButton>();
    }

    /// <summary>
    /// Builds one level's card, description and hidden unlock button, and appends one entry each to
    /// levels, lvlDescriptionText and rvButtonsInLevel. Must be called in level order, or the list
    /// indices stop matching the level numbers.
    /// </summary>
    private static void Cell(Transform content, int n, string description, LevelSelectionCanvas screen)
    {
        var c = CultureInfo.InvariantCulture;
        // A cell is 260 wide in a step of 300, and the 20 added centres it: level 1 starts at x =
        // 20, level 2 at 320.
        var cell = Node("Cell" + n.ToString(c), content, Left, new Vector2(((n - 1) * Spacing) + 20f, 0f), new Vector2(260f, 440f));
        // Levels 1 to 3 are training, 4 to 6 city and the rest desert; level 6, for example, fails
        // the first test and passes the second.
        var (colour, tag, icon) = n <= 3 ? (Palette.Sky, "TRAINING", "star") : n <= 6 ? (Palette.Orange, "CITY", "target") : (Sand, "DESERT", "ring");
        var face = Panel("Level" + n.ToString(c) + "Button", cell.Transform, Top, Vector2.Zero, new Vector2(260f, 300f), colour, 44f);
        face.OutlineWidth = 5f;
        face.OutlineColor = Palette.White.WithAlpha(0.7f);
        var button = face.GameObject.AddComponent<Button>();
        button.TargetGraphic = face;
        // Child 0 is the highlight and the second-to-last the lock: the screen finds them by place.
        var ring = Panel("Highlight", face.Transform, Center, Vector2.Zero, new Vector2(292f, 332f), Palette.Gold.WithAlpha(0.18f), 58f, false);
        ring.OutlineWidth = 12f;
        ring.OutlineColor = Palette.Gold;
        // The ring lies over the face and is larger than it, so it must not catch clicks meant for
        // the button.
        ring.RaycastTarget = false;
        ring.GameObject.SetActive(false);
        Icon("World", face.Transform, icon, Top, new Vector2(0f, -26f), 64f, Palette.White.WithAlpha(0.85f));
        Text("Number", face.Transform, n.ToString(c), 120f, Center, new Vector2(0f, -10f), new Vector2(240f, 140f));
        Text("Caption", face.Transform, "LEVEL", 30f, Bottom, new Vector2(0f, 56f), new Vector2(240f, 40f), Palette.White.WithAlpha(0.85f));
        var lockPanel = Panel("Lock", face.Transform, Center, Vector2.Zero, new Vector2(260f, 300f), Palette.Navy.WithAlpha(0.72f), 44f, false);
        lockPanel.RaycastTarget = false;
        Icon("Padlock", lockPanel.Transform, "lock", Center, new Vector2(0f, 10f), 110f);
        // Must stay the last child of the face. The six children are Highlight, World, Number,
        // Caption, Lock and Tag, which puts Lock at index 4, second to last; one more child after
        // this would move it.
        var tagPill = Panel("Tag", face.Transform, Bottom, new Vector2(0f, -22f), new Vector2(200f, 48f), Palette.Navy, 24f, false);
        tagPill.RaycastTarget = false;
        FillText("Text", tagPill.Transform, tag, 26f);
        screen.levels.Add(button);

        var about = Text("Description", cell.Transform, description, 32f, Bottom, new Vector2(0f, 10f), new Vector2(270f, 90f), Palette.White, TextAnchor.MiddleCenter);
        screen.lvlDescriptionText.Add(about.GameObject);
        // Takes the same place as the description, so it starts hidden and only one of the two
        // should be visible.
        var holder = Node("Unlock", cell.Transform, Bottom, new Vector2(0f, 10f), new Vector2(260f, 96f));
        Button("UnlockButton", holder.Transform, "UNLOCK", Center, Vector2.Zero, new Vector2(260f, 96f), Palette.Orange, 34f, "video");
        holder.SetActive(false);
        // Stores the holder, not the button, so showing or hiding an entry switches the whole
        // unlock block.
        screen.rvButtonsInLevel.Add(holder);
    }
}
