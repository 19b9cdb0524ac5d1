/*
 * Builds the win screen and wires it to one LevelCompleteCanvas on the root. Build makes the card
 * from top to bottom and stores each label, button or object that the screen changes later in a
 * field of that component. BuildStars fills the star array and returns the holder. Parts that only
 * some wins need, such as the gold stars and the winner text, start hidden. The keyboard entries
 * come last because they need the finished buttons.
 */
using System.Numerics;
using Wingcrash.Engine.Core;
using Wingcrash.Engine.UI.Text;
using Wingcrash.Game.Content.Ui;
using Wingcrash.Game.Screens;
using static Wingcrash.Game.Content.Screens.ResultWidgets;
using static Wingcrash.Game.Content.Ui.UiFactory;

namespace Wingcrash.Game.Content.Screens;

/// <summary>"GameUI/LevelComplete": ribbon, three stars (or the lesson's message), the counted reward, rings, and the four buttons.</summary>
internal static class LevelCompleteBuilder
{
    /// <summary>
    /// The layout in BuildStars treats index 1 as the middle, so changing this number alone would
    /// leave the row off centre.
    /// </summary>
    private const int StarCount = 3;

    public static GameObject Build(ResultTexts texts)
    {
        var root = Root("LevelComplete");
        var screen = root.AddComponent<LevelCompleteCanvas>();
        screen.levelCompleteString = texts.LevelComplete;
        screen.tutorialCompleteString = texts.LessonComplete;
        screen.winnerTutorialStrings = texts.LessonMessages;
        screen.cashText = MenuWidgets.CashPill(root.Transform);

        var (card, title) = Card(root.Transform, new Vector2(1260f, 800f), Palette.Green, texts.LevelComplete, "trophy");
        screen.levelCompleteText = title;
        var c = card.Transform;
        // BuildStars also sets screen.stars as a side effect; only the holder comes back for this
        // one-element array.
        screen.starsParent = [BuildStars(c, screen)];
        screen.winnerText = Text("WinnerText", c, "", 44f, Top, new Vector2(0f, -120f), new Vector2(1080f, 230f), Palette.Ink, TextAnchor.MiddleCenter, bold: false);
        screen.winnerText.Bold = true;
        // Shares the top of the card with the stars, so it starts hidden and the two should not be
        // shown together.
        screen.winnerText.GameObject.SetActive(false);

        var reward = Panel("RewardPanel", c, Center, new Vector2(-170f, -40f), new Vector2(640f, 170f), Palette.Navy, 40f);
        Text("Caption", reward.Transform, "REWARD", 30f, TopLeft, new Vector2(190f, -16f), new Vector2(300f, 40f), Palette.Muted, TextAnchor.MiddleLeft);
        var coin = Icon("Coin", reward.Transform, "coin", Left, new Vector2(40f, 0f), 120f, Palette.Gold);
        coin.GameObject.AddComponent<PopIn>().delay = 0.2f;
        screen.rewardText = Text("RewardText", reward.Transform, "0", 92f, BottomLeft, new Vector2(190f, 10f), new Vector2(420f, 110f), Palette.Gold, TextAnchor.MiddleLeft);
        screen.checkPointText = Chip("RingsChip", c, Center, new Vector2(340f, -40f), new Vector2(340f, 170f), "ring", "RINGS", Palette.Sky);

        // A landing level's grade, between the reward and the buttons; hidden after other wins.
        var grade = Text("LandingGrade", c, "", 25f, Center, new Vector2(0f, -160f), new Vector2(1200f, 60f), Palette.SkyDeep);
        // The component sits on the root, not on the label, so it can work while the label itself
        // is inactive.
        root.AddComponent<LandingGradeCard>().label = grade;

        var home = Round("HomeButton", c, "home", "HOME", -535f, Palette.SkyDeep);
        home.OnClick.AddListener(screen.HomeBtnFunc);
        var restart = Round("RestartButton", c, "restart", "RETRY", -390f, Palette.Orange);
        restart.OnClick.AddListener(screen.RestartLevel);
        // The other three buttons get their listeners here; this one is only handed to the screen
        // through rewardBtn.
        screen.rewardBtn = Wide("DoubleRewardButton", c, "0", "video", -75f, Palette.Orange);
        // Wide must keep naming its label "Text": a missing child gives null, and the call on it
        // would throw when the screen is built.
        screen.rewardedBtnText = screen.rewardBtn.Transform.Find("Text")!.GetComponent<Label>();
        Badge(screen.rewardBtn.Transform, "x2");
        var next = Wide("NextButton", c, "NEXT", "chevron-right", 385f, Palette.Green, primary: true);
        next.OnClick.AddListener(screen.LoadNextLevel);

        // No Escape here: a "back" would leave by Home and forfeit the reward the player just won.
        MenuWidgets.Keys(root, [next], null, home, restart, screen.rewardBtn, next);
        return root;
    }

    /// <summary>Three dim star slots; the gold star in each pops in one after another when the screen shows them.</summary>
    private static GameObject BuildStars(Transform card, LevelCompleteCanvas screen)
    {
        var holder = Node("Stars", card, Top, new Vector2(0f, -100f), new Vector2(900f, 250f));
        var stars = new GameObject[StarCount];
        for (var i = 0; i < StarCount; i++)
        {
            var middle = i == 1;
            var size = middle ? 230f : 180f;
            // For i = 0, 1, 2 this gives x = -260, 0 and 260. The outer stars sit 40 lower and are
            // 180 wide against 230 in the middle, which makes an arch.
            var at = new Vector2((i - 1) * 260f, middle ? 0f : -40f);
            var slot = Icon("Slot" + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), holder.Transform, "star", Top, at, size, Palette.Navy.WithAlpha(0.18f));
            var gold = Icon("Star", slot.Transform, "star", Center, Vector2.Zero, size, Palette.Gold);
            // The delays are 0.35, 0.65 and 0.95, so the stars appear from left to right.
            gold.GameObject.AddComponent<PopIn>().delay = 0.35f + (0.3f * i);
            // Only the gold star is hidden; its dim slot stays visible, so a star that was not
            // earned shows as an empty place.
            gold.GameObject.SetActive(false);
            stars[i] = gold.GameObject;
        }
        screen.stars = stars;
        return holder;
    }
}
