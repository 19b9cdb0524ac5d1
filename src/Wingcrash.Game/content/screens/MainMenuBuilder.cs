/*
 * Builds the main menu and its settings panel, both driven by one MainMenuCanvas on the root.
 * Build creates the widgets in drawing order, since later siblings lie over earlier ones: badges
 * and side buttons, the tutorial blocker, Get Ready, then the settings panel on top. BuildSettings
 * makes the panel with two calls to Row and leaves it hidden. Menu and panel each get their own
 * keyboard setup.
 */
using System.Numerics;
using Wingcrash.Engine.Core;
using Wingcrash.Engine.UI.Text;
using Wingcrash.Engine.UI.Widgets;
using Wingcrash.Game.Content.Ui;
using Wingcrash.Game.Screens;
using static Wingcrash.Game.Content.Ui.UiFactory;

namespace Wingcrash.Game.Content.Screens;

/// <summary>"GameUI/MainMenu": logo, level and cash badges, settings, Get Ready, cash video, more games, the first tutorial pointer.</summary>
internal static class MainMenuBuilder
{
    public static GameObject Build()
    {
        // A lighter wash than the default 0.35, so more of the 3D view shows through.
        var root = MenuWidgets.Screen("MainMenu", 0.2f);
        var t = root.Transform;
        var menu = root.AddComponent<MainMenuCanvas>();

        var logo = Node("Logo", t, Top, new Vector2(0f, -110f), new Vector2(1400f, 360f));
        var emblem = Circle("Emblem", logo.Transform, Top, new Vector2(0f, 0f), 150f, Palette.Orange);
        emblem.OutlineWidth = 6f;
        emblem.OutlineColor = Palette.White;
        Icon("Plane", emblem.Transform, "plane", Center, Vector2.Zero, 96f);
        Text("Name", logo.Transform, "WINGCRASH", 170f, Center, new Vector2(0f, -30f), new Vector2(1400f, 200f), Palette.Gold);
        Text("Tagline", logo.Transform, "ARCADE  SKIES", 46f, Bottom, new Vector2(0f, 10f), new Vector2(900f, 60f), Palette.White);
        menu.logo = logo;

        // Starts at x = 180 to clear the settings button, which spans 40 to 150 in the same
        // corner.
        var levelBadge = Panel("LevelBadge", t, TopLeft, new Vector2(180f, -40f), new Vector2(330f, 100f), Palette.NavyGlass, 50f);
        Icon("Trophy", levelBadge.Transform, "trophy", Left, new Vector2(20f, 0f), 70f, Palette.Gold);
        Text("Caption", levelBadge.Transform, "LEVEL", 26f, Left, new Vector2(104f, 22f), new Vector2(120f, 34f), Palette.Muted, TextAnchor.MiddleLeft);
        menu.levelText = Text("LevelText", levelBadge.Transform, "1/13", 46f, Left, new Vector2(104f, -16f), new Vector2(200f, 56f), Palette.White, TextAnchor.MiddleLeft);
        menu.cashText = MenuWidgets.CashPill(t);
        menu.settingBtn = RoundButton("SettingsButton", t, "gear", TopLeft, new Vector2(40f, -40f), 110f, Palette.SkyDeep);
        // A desktop game ends from its menu; the leave keys are written by the quit callbacks as on any quit.
        menu.quitBtn = Button("QuitButton", t, "QUIT", TopRight, new Vector2(-150f, -190f), new Vector2(240f, 90f), Palette.Red, 38f);
        // Quit and the cash video are wired here; settings, more games and Get Ready are only
        // stored in fields of the screen.
        menu.quitBtn.OnClick.AddListener(menu.QuitFunc);

        menu.moreGamebtn = Button("MoreGamesButton", t, "MORE GAMES", BottomLeft, new Vector2(60f, 60f), new Vector2(460f, 130f), Palette.SkyDeep, 40f, "games");
        menu.watchAdBtninMenu = Button("WatchAdButton", t, "FREE $1000", BottomRight, new Vector2(-60f, 60f), new Vector2(460f, 130f), Palette.Orange, 40f, "video");
        menu.watchAdBtninMenu.OnClick.AddListener(menu.WatchAdBtn);

        // The tutorial's blocker sits under Get Ready, so on the first visit only Get Ready can be pressed.
        var blocker = Dimmer("TutorialBlocker", t, Palette.Navy.WithAlpha(0.55f));
        menu.tutorialPart3 = blocker.GameObject;
        menu.TutorialPart1 = MenuWidgets.CaptainSays(t, "TutorialWelcome", "Welcome aboard, Captain! Click GET READY and let's teach you to fly.", Center, new Vector2(0f, -40f),
            "Welcome aboard, Captain! Press <menuConfirm> for GET READY and let's teach you to fly.");

        // Has to be created after the blocker; moved above it, the button would be covered and the
        // first visit would have no way on.
        menu.getReadyBtn = Button("GetReadyButton", t, "GET READY", Bottom, new Vector2(0f, 190f), new Vector2(640f, 170f), Palette.Green, 64f, "play");
        menu.TutorialPart2 = MenuWidgets.PointingHand(t, Bottom, new Vector2(300f, 250f));

        // Built after every other widget so that the open panel covers the whole menu, Get Ready
        // included.
        var settings = BuildSettings(t, menu);
        menu.settingPannel = settings;
        // Get Ready is the default, and back is null, so the menu itself sets no back action; the
        // settings panel sets its own.
        MenuWidgets.Keys(root, [menu.getReadyBtn], null, menu.settingBtn, menu.quitBtn, menu.moreGamebtn, menu.getReadyBtn, menu.watchAdBtninMenu);
        return root;
    }

    /// <summary>
    /// Returns the dimmer rather than the card: the card is its child, so switching this one object
    /// shows or hides everything. It also fills crossBtn and both slider fields on the menu.
    /// </summary>
    private static GameObject BuildSettings(Transform parent, MainMenuCanvas menu)
    {
        var dim = Dimmer("SettingsPanel", parent);
        var card = Panel("Card", dim.Transform, Center, new Vector2(0f, -20f), new Vector2(1000f, 640f), Palette.Cream, 56f);
        var band = Panel("Ribbon", card.Transform, Top, Vector2.Zero, new Vector2(640f, 130f), Palette.SkyDeep, 65f);
        Icon("Gear", band.Transform, "gear", Left, new Vector2(40f, 0f), 76f);
        Text("Title", band.Transform, "SETTINGS", 62f, Center, new Vector2(40f, 0f), new Vector2(460f, 120f));
        menu.crossBtn = RoundButton("CloseButton", card.Transform, "close", TopRight, new Vector2(30f, 30f), 110f, Palette.Red);

        // The music ignores the master volume, so the "Sound" key drives the music and the "Music" key everything else.
        Row(card.Transform, "MusicRow", "Music", "music", 70f, out var music);
        // The rows are 140 high and stand at y = 70 and -110, 180 apart, which leaves a gap of 40.
        Row(card.Transform, "EffectsRow", "Effects", "sound", -110f, out var effects);
        // The fields look swapped against the captions but follow the keys: the "Music" row goes
        // to soundSlider and soundChange, the "Effects" row to muiscSlider and musicChange. Swap a
        // field and its listener together or not at all, otherwise a slider would show one volume
        // and change the other.
        menu.soundSlider = music;
        menu.muiscSlider = effects;
        music.OnValueChanged.AddListener(menu.soundChange);
        effects.OnValueChanged.AddListener(menu.musicChange);
        var more = Button("AllSettingsButton", card.Transform, "ALL SETTINGS", Bottom, new Vector2(0f, 60f), new Vector2(440f, 100f), Palette.SkyDeep, 40f, "gear");
        more.OnClick.AddListener(menu.AllSettingsFunc);

        // Added to the panel, not the menu root, so this back action belongs to the panel and
        // closes it through the same function that opens it.
        MenuWidgets.Keys(dim.GameObject, [menu.crossBtn], () => menu.SettingBtnFunc(false), menu.crossBtn, more);
        dim.GameObject.SetActive(false);
        return dim.GameObject;
    }

    /// <summary>
    /// Builds one captioned volume row centred at height y. The slider comes back without a
    /// listener or a start value, so the caller has to wire it.
    /// </summary>
    private static void Row(Transform card, string name, string caption, string icon, float y, out Slider slider)
    {
        var row = Node(name, card, Center, new Vector2(0f, y), new Vector2(860f, 140f));
        var badge = Circle("Badge", row.Transform, Left, Vector2.Zero, 110f, Palette.SkyDeep);
        Icon("Icon", badge.Transform, icon, Center, Vector2.Zero, 64f);
        Text("Caption", row.Transform, caption, 44f, Left, new Vector2(130f, 0f), new Vector2(220f, 80f), Palette.Navy, TextAnchor.MiddleLeft);
        slider = MenuWidgets.Slider("Slider", row.Transform, Right, new Vector2(-20f, 0f), 460f, Palette.Orange);
    }
}
