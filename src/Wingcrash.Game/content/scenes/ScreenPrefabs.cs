using System.Numerics;
using Wingcrash.Engine.Core;
using Wingcrash.Engine.Scenes;
using Wingcrash.Engine.Storage;
using Wingcrash.Engine.UI;
using Wingcrash.Engine.UI.Text;
using Wingcrash.Game.Content.Ui;
using Wingcrash.Game.Core;
using static Wingcrash.Game.Content.Ui.UiFactory;
using K = Wingcrash.Game.Core.PrefsAndLoadingConstants;

namespace Wingcrash.Game.Content.Scenes;

/// <summary>The seven menu screens, registered as "GameUI/" + their canvas names.</summary>
internal static class ScreenPrefabs
{
    // Result screens sit above the story board and the HUD, below the pop-ups they may open.
    public const int ScreenOrder = 28;

    public static void Register(World world, GameContent content)
    {
        var names = content.Game.CanvasNames;
        world.Resources.Register("GameUI/" + names[3], BuildPause);
        world.Resources.Register("GameUI/" + names[4], BuildLevelComplete);
        world.Resources.Register("GameUI/" + names[5], BuildLevelFail);
        MenuScreens.Register(world, content);
    }

    private static GameObject BuildPause() => Card("PauseScreen", "Paused", "Take a breath, Captain.", Palette.SkyDeep,
        ("RESUME", Palette.Green, () =>
        {
            SoundHandler.Instance?.PlayBtnClickSound();
            UiManager.Instance?.HidePauseMenu();
        }
    ),
        ("RESTART", Palette.Orange, Restart),
        ("SETTINGS", Palette.Navy, () => Game.Screens.SettingsScreen.Show()),
        ("HOME", Palette.SkyDeep, () => Home(writeNext: true)));

    private static GameObject BuildLevelComplete()
    {
        var root = CompleteCard();
        var grade = Text("LandingGrade", root.Transform.Find("Card")!, "", 28f, Center, new Vector2(0f, -42f), new Vector2(1040f, 76f), Palette.SkyDeep);
        root.AddComponent<Game.Screens.LandingGradeCard>().label = grade;
        return root;
    }

    private static GameObject CompleteCard() => Card("LevelCompleteScreen", "Level complete!", "Smashing flying! Your reward is in the bank.", Palette.Green,
        ("NEXT", Palette.Green, () =>
        {
            SoundHandler.Instance?.PlayBtnClickSound();
            if (GameManager.Instance is { } gm)
                Prefs.SetInt(K.Cash, CashSum.Add(Prefs.GetInt(K.Cash), gm.levelReward[Math.Clamp(Prefs.GetInt(K.currentLevel), 1, gm.levelReward.Count) - 1]));
            Prefs.SetInt(K.NextBtnPressed, StoreCodes.NextBtnPressed.ModeSelection);
            Prefs.SetInt(K.ShowMainMenu, StoreCodes.ShowMainMenu.StartLevel);
            GameManager.Instance?.SceneReload();
        }
    ),
        ("RESTART", Palette.Orange, Restart),
        ("HOME", Palette.SkyDeep, () => Home(writeNext: true)));

    private static GameObject BuildLevelFail() => Card("LevelFailScreen", "Crashed!", "Every ace crashes sometimes. Dust off and go again!", Palette.Red,
        ("RESTART", Palette.Orange, Restart),
        ("HOME", Palette.SkyDeep, () => Home(writeNext: false)));

    private static void Restart()
    {
        SoundHandler.Instance?.PlayBtnClickSound();
        Prefs.SetInt(K.ShowMainMenu, StoreCodes.ShowMainMenu.StartLevel);
        K.LoadSpecificScene(SceneManager.ActiveSceneBuildIndex);
    }

    private static void Home(bool writeNext)
    {
        SoundHandler.Instance?.PlayBtnClickSound();
        Prefs.SetInt(K.ShowMainMenu, StoreCodes.ShowMainMenu.Menus);
        if (writeNext)
            Prefs.SetInt(K.NextBtnPressed, StoreCodes.NextBtnPressed.MainMenu);
        K.LoadSpecificScene(SceneManager.ActiveSceneBuildIndex);
    }

    /// <summary>"GET READY" becomes "GetReadyButton", the name scripts and tests click.</summary>
    internal static string ButtonName(string caption) =>
        string.Concat(caption.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(w => char.ToUpperInvariant(w[0]) + w[1..].ToLowerInvariant())) + "Button";

    /// <summary>A centred result card with a ribbon title, a line of text and a row of pill buttons.</summary>
    internal static GameObject Card(string name, string title, string message, UiColor ribbon, params (string Caption, UiColor Color, Action OnClick)[] buttons)
    {
        var root = Canvas(name, ScreenOrder);
        Dimmer("Dim", root.Transform);
        var width = 300f;
        var gap = 40f;
        var total = (buttons.Length * width) + ((buttons.Length - 1) * gap);
        var card = Panel("Card", root.Transform, Center, Vector2.Zero, new Vector2(MathF.Max(1100f, total + 100f), 640f), Palette.Cream, 56f);
        var band = Panel("Ribbon", card.Transform, Top, new Vector2(0f, 0f), new Vector2(820f, 140f), ribbon, 70f);
        FillText("Title", band.Transform, title, 70f);
        Text("Message", card.Transform, message, 42f, Center, new Vector2(0f, 40f), new Vector2(960f, 160f), Palette.Ink, TextAnchor.MiddleCenter, bold: false);
        for (var i = 0; i < buttons.Length; i++)
        {
            var (caption, colour, onClick) = buttons[i];
            var x = -total / 2f + (width / 2f) + (i * (width + gap));
            var button = Button(ButtonName(caption), card.Transform, caption, Bottom, new Vector2(x, 110f), new Vector2(width, 120f), colour);
            button.OnClick.AddListener(onClick);
        }
        return root;
    }
}
