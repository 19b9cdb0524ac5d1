/*
 * Builds the mission briefing canvas and fills its SpeechCanvas with the goal rows and the goal
 * texts of every level. The rows are shared by all levels: Build makes a fixed set of empty,
 * hidden ones, and the texts travel separately in lists ordered like content.Levels. A tap on the
 * board, the button and the keyboard all lead to HideStoryBoardFunc. The canvas is returned
 * inactive, so the caller or a later step has to show it.
 */
using System.Globalization;
using System.Numerics;
using Wingcrash.Engine.Core;
using Wingcrash.Engine.UI.Text;
using Wingcrash.Engine.UI.Widgets;
using Wingcrash.Game.Content.Ui;
using Wingcrash.Game.Core;
using Wingcrash.Game.Screens;
using static Wingcrash.Game.Content.Ui.UiFactory;

namespace Wingcrash.Game.Content.Scenes;

/// <summary>The story board: a mission clipboard whose goal rows are typed out before a flight.</summary>
internal static class StoryBoardBuilder
{
    /// <summary>
    /// The number of rows built, whatever a level's goal count, so goalObjectList holds four
    /// entries and a level's goals have to fit in them.
    /// </summary>
    public const int GoalRows = 4;

    public static GameObject Build(GameContent content)
    {
        var canvas = Canvas("SpeechCanvas", PopupBuilder.StoryOrder);
        Dimmer("Dim", canvas.Transform);
        var board = Panel("Board", canvas.Transform, Center, new Vector2(0f, 20f), new Vector2(1080f, 720f), Palette.Cream, 48f);
        var band = Panel("Header", board.Transform, Top, Vector2.Zero, new Vector2(760f, 130f), Palette.SkyDeep, 65f);
        FillText("Title", band.Transform, "MISSION BRIEFING", 60f);
        var speech = canvas.AddComponent<SpeechCanvas>();
        for (var i = 0; i < GoalRows; i++)
        {
            // Rows are 96 high and step by 110, which leaves a gap of 14: i = 0 to 3 gives y =
            // -200, -310, -420 and -530.
            var row = Node("Goal" + (i + 1).ToString(CultureInfo.InvariantCulture), board.Transform, Top, new Vector2(0f, -200f - (110f * i)), new Vector2(920f, 96f));
            Circle("Bullet", row.Transform, Left, new Vector2(40f, 0f), 44f, Palette.Orange, false);
            var text = Text("Text", row.Transform, "", 44f, Left, new Vector2(90f, 0f), new Vector2(820f, 90f), Palette.Ink, TextAnchor.MiddleLeft, bold: false);
            row.SetActive(false);
            speech.goalObjectList.Add(new GoalObjectClass { goalObject = row, goalListText = text });
        }
        foreach (var level in content.Levels)
        {
            // Both lists grow together, so one index picks the same level's goal count and goal
            // texts.
            speech.levelGoals.Add(level.Goals.Length);
            speech.goalClass.Add(new GoalsClass { goalText = [.. level.Goals] });
        }
        // The whole board is the tap target, so a tap anywhere moves the briefing on.
        board.GameObject.AddComponent<Button>().OnClick.AddListener(speech.HideStoryBoardFunc);
        var tap = Button("HideStoryButton", board.Transform, "CLICK TO FLY", Bottom, new Vector2(0f, 80f), new Vector2(520f, 110f), Palette.Green);
        // Relies on the button's label being a child named "Text"; a rename there would make this
        // lookup fail with a null reference.
        Game.Screens.InputWords.On(tap.Transform.Find("Text")!.GetComponent<Engine.UI.Text.Label>()!, "CLICK TO FLY", "PRESS <menuConfirm> TO FLY");
        tap.OnClick.AddListener(speech.HideStoryBoardFunc);
        speech.hideStoryBtn = tap.GameObject;
        // Enter or Space moves the briefing on like a tap.
        Screens.MenuWidgets.Keys(canvas, [tap], null, tap);
        var hint = Icon("TapHint", board.Transform, "hand", Bottom, new Vector2(250f, 40f), 120f);
        hint.GameObject.AddComponent<HintMotion>().travel = new Vector2(-40f, 30f);
        speech.tutorialParts = hint.GameObject;
        canvas.SetActive(false);
        return canvas;
    }
}
