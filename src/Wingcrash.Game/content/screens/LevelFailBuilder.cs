/*
 * Builds the failure screen on one LevelFailCanvas: message, two counters and a row of exits. The
 * right-hand place in that row holds two buttons, skip and a second Home, of which only skip
 * starts visible. Keyboard entries are added last, once all the buttons exist.
 */
using System.Numerics;
using Wingcrash.Engine.Core;
using Wingcrash.Engine.UI.Text;
using Wingcrash.Game.Content.Ui;
using Wingcrash.Game.Screens;
using static Wingcrash.Game.Content.Screens.ResultWidgets;
using static Wingcrash.Game.Content.Ui.UiFactory;

namespace Wingcrash.Game.Content.Screens;

/// <summary>"GameUI/LevelFail": a cheer-up line, cash and rings, Home, Retry, and skip for a video (or a second Home).</summary>
internal static class LevelFailBuilder
{
    public static GameObject Build(ResultTexts texts)
    {
        var root = Root("LevelFail");
        var screen = root.AddComponent<LevelFailCanvas>();
        // The title label is dropped because its text is fixed here, unlike on the win screen,
        // where the component keeps it.
        var (card, _) = Card(root.Transform, new Vector2(1160f, 740f), Palette.Red, texts.FailTitle, "uturn");
        var c = card.Transform;
        Text("Message", c, texts.FailMessage, 42f, Top, new Vector2(0f, -110f), new Vector2(1000f, 130f), Palette.Ink, TextAnchor.MiddleCenter);
        screen.cashText = Chip("CashChip", c, Center, new Vector2(-210f, 20f), new Vector2(380f, 150f), "coin", "CASH", Palette.Gold);
        screen.checkPointText = Chip("RingsChip", c, Center, new Vector2(210f, 20f), new Vector2(380f, 150f), "ring", "RINGS", Palette.Sky);

        var home = Round("HomeButton", c, "home", "HOME", -440f, Palette.SkyDeep);
        home.OnClick.AddListener(screen.HomeBtnFunc);
        var restart = Wide("RestartButton", c, "RETRY", "restart", -110f, Palette.Green, primary: true);
        restart.OnClick.AddListener(screen.RestartBtnFunc);
        // Sits at x = 340 like HomeButton2 below, so whoever shows one must hide the other. Its
        // listener is not added here; the screen gets the button itself.
        screen.nextLvlAdBtn = Wide("SkipLevelButton", c, "SKIP", "video", 340f, Palette.Orange);
        var home2 = Wide("HomeButton2", c, "HOME", "home", 340f, Palette.SkyDeep);
        home2.OnClick.AddListener(screen.HomeBtnFunc);
        home2.GameObject.SetActive(false);
        // Kept as a GameObject because the screen needs to switch it on and off; its click is
        // already wired above.
        screen.homeBtn2 = home2.GameObject;

        // No Escape here: the screen has no way back, only the exits its buttons name.
        MenuWidgets.Keys(root, [restart], null, home, restart, screen.nextLvlAdBtn, home2);
        return root;
    }
}
