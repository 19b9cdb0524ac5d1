/*
 * Builds the pause screen with two alternative bodies on one card, the mission board and the
 * free-fly message, above a shared row of buttons. Build stores the changeable parts in a
 * PauseCanvas, which fills them and picks the body. Restart and settings get their listeners here,
 * while the home, resume, skip and more-games buttons are only handed over as fields. The root,
 * card, chips and bottom buttons come from ResultWidgets.
 */
using System.Globalization;
using System.Numerics;
using Wingcrash.Engine.Core;
using Wingcrash.Engine.UI.Text;
using Wingcrash.Game.Content.Ui;
using Wingcrash.Game.Screens;
using static Wingcrash.Game.Content.Screens.ResultWidgets;
using static Wingcrash.Game.Content.Ui.UiFactory;

namespace Wingcrash.Game.Content.Screens;

/// <summary>"GameUI/Pause": the level's objectives and rings (or the free-fly note), Home, Restart, Resume, skip for a video and more games.</summary>
internal static class PauseBuilder
{
    // As many objective lines as the longest list a level may have.
    private const int ObjectiveRows = 2;

    public static GameObject Build(ResultTexts texts)
    {
        var root = Root("Pause");
        var screen = root.AddComponent<PauseCanvas>();
        // The title label is dropped because its text is final once texts.PauseTitle is set.
        var (card, _) = Card(root.Transform, new Vector2(1160f, 740f), Palette.SkyDeep, texts.PauseTitle, "pause");
        var c = card.Transform;
        screen.moreGamesBtn = RoundButton("MoreGamesButton", c, "games", TopRight, new Vector2(40f, 40f), 120f, Palette.Orange);

        // Shares the card's area with FreeFlyPauseMenu below. This one starts active and the other
        // hidden, so a switch has to change both.
        var normal = Fill("NormalPauseMenu", c);
        screen.normalPauseMenu = normal;
        var board = Panel("MissionBoard", normal.Transform, Top, new Vector2(0f, -105f), new Vector2(980f, 340f), Palette.Navy.WithAlpha(0.06f), 40f, false);
        Text("Caption", board.Transform, "MISSION", 32f, TopLeft, new Vector2(36f, -16f), new Vector2(400f, 44f), Palette.Muted, TextAnchor.MiddleLeft);
        for (var i = 0; i < ObjectiveRows; i++)
        {
            // Rows sit 70 apart and are 62 high, at -66 and -136, so the second ends at -198. The
            // chip and skip button begin 210 below the board's top, so a third row at -206 would
            // run into them.
            var row = Panel("Objective" + (i + 1).ToString(CultureInfo.InvariantCulture), board.Transform, Top, new Vector2(0f, -66f - (i * 70f)), new Vector2(930f, 62f), Palette.White, 31f, false);
            Icon("Icon", row.Transform, "target", Left, new Vector2(22f, 0f), 44f, Palette.Orange);
            var line = Text("Text", row.Transform, "", 34f, Left, new Vector2(90f, 0f), new Vector2(850f, 64f), Palette.Ink, TextAnchor.MiddleLeft, bold: false);
            line.Bold = true;
            // Rows start hidden, so a level with fewer objectives shows no empty lines. The row
            // and its label go into two lists at the same index, and using one means filling the
            // label and activating the row.
            row.GameObject.SetActive(false);
            screen.textparent.Add(row.GameObject);
            screen.objectiveText.Add(line);
        }
        // Chip returns only the value label, so the screen can change the ring count but not the
        // caption.
        screen.checkPointText = Chip("RingsChip", board.Transform, BottomLeft, new Vector2(24f, 20f), new Vector2(360f, 110f), "ring", "RINGS", Palette.Sky);
        screen.nextLvlAdBtn = Button("SkipLevelButton", board.Transform, "SKIP LEVEL", BottomRight, new Vector2(-24f, 20f), new Vector2(460f, 110f), Palette.Orange, 42f, "video");

        var free = Fill("FreeFlyPauseMenu", c);
        screen.freeFlyPauseMenu = free;
        var badge = Circle("Badge", free.Transform, Top, new Vector2(0f, -100f), 170f, Palette.Sky);
        Icon("Icon", badge.Transform, "cloud", Center, Vector2.Zero, 110f);
        Text("Message", free.Transform, texts.FreeFlyPause, 42f, Center, new Vector2(0f, -40f), new Vector2(960f, 180f), Palette.Ink, TextAnchor.MiddleCenter);
        free.SetActive(false);

        // The round buttons are 124 wide and 160 apart, ending at -48. Resume is 460 wide around
        // 250 and spans 20 to 480, so the row has little room for another button.
        screen.homeBtn = Round("HomeButton", c, "home", "HOME", -430f, Palette.SkyDeep);
        var restart = Round("RestartButton", c, "restart", "RESTART", -270f, Palette.Orange);
        restart.OnClick.AddListener(screen.RestartBtnFunc);
        var settings = Round("SettingsButton", c, "gear", "SETTINGS", -110f, Palette.Navy);
        settings.OnClick.AddListener(() => SettingsScreen.Show());
        screen.resumeBtn = Wide("ResumeButton", c, "RESUME", "play", 250f, Palette.Green, primary: true, width: 460f);

        // Escape already resumes from the flight keys, which outlive this screen.
        MenuWidgets.Keys(root, [screen.resumeBtn], null, screen.homeBtn, restart, settings, screen.nextLvlAdBtn, screen.resumeBtn, screen.moreGamesBtn);
        return root;
    }
}
