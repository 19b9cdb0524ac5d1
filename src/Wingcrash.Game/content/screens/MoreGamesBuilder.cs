/*
 * Builds the more-games panel on its own canvas and returns the MoreGamesHandler that runs it.
 * Build gives the handler the game list, a prefab made from BuildTile and the row that holds the
 * tiles; no tile is placed here. The handler sits on the canvas root while only the dimmer below
 * it is switched off, so the handler stays active when the panel is hidden.
 */
using System.Numerics;
using Wingcrash.Engine.Core;
using Wingcrash.Engine.Scenes;
using Wingcrash.Engine.UI;
using Wingcrash.Engine.UI.Text;
using Wingcrash.Engine.UI.Widgets;
using Wingcrash.Game.Content.Ui;
using Wingcrash.Game.Screens;
using static Wingcrash.Game.Content.Ui.UiFactory;

namespace Wingcrash.Game.Content.Screens;

/// <summary>The more-games panel of the game scene: a card with a sideways list of game tiles, over every menu.</summary>
internal static class MoreGamesBuilder
{
    // Above the pause and result screens, which open it too; below the pop-ups.
    public const int PanelOrder = ResultWidgets.ScreenOrder + 1;
    public const string TilePath = "GameUI/MoreGameTile";

    public static MoreGamesHandler Build(MenuData data)
    {
        var root = Canvas("MoreGamesCanvas", PanelOrder);
        var handler = root.AddComponent<MoreGamesHandler>();
        // Both platform lists receive the same games, so the content width below is right for
        // either.
        handler._gamesForAndroid = data.MoreGames;
        handler._gamesForIOS = data.MoreGames;
        // Passes the method itself, not a finished tile, so the prefab can call it to make tiles.
        handler.moreGamePrefab = new Prefab(TilePath, BuildTile);

        var dim = Dimmer("MoreGamesPanel", root.Transform);
        var card = Panel("Card", dim.Transform, Center, new Vector2(0f, -20f), new Vector2(1500f, 760f), Palette.Cream, 56f);
        var band = Panel("Ribbon", card.Transform, Top, Vector2.Zero, new Vector2(760f, 130f), Palette.Orange, 65f);
        Icon("Games", band.Transform, "games", Left, new Vector2(40f, 0f), 76f);
        Text("Title", band.Transform, "MORE GAMES", 62f, Center, new Vector2(40f, 0f), new Vector2(560f, 120f));
        var close = RoundButton("CloseButton", card.Transform, "close", TopRight, new Vector2(30f, 30f), 110f, Palette.Red);
        close.OnClick.AddListener(handler.ClosePanel);
        // Left empty because InputWords supplies the wording, one sentence for clicking and one
        // for choosing with keys.
        var hint = Text("Hint", card.Transform, "", 34f, Top, new Vector2(0f, -150f), new Vector2(1300f, 60f), Palette.Ink, TextAnchor.MiddleCenter, bold: false);
        InputWords.On(hint, "More from the Wingcrash hangar. Click a game to open its page.",
            "More from the Wingcrash hangar. Pick a game with the arrows and press <menuConfirm> to open its page.");

        var view = Node("List", card.Transform, Bottom, new Vector2(0f, 60f), new Vector2(1380f, 400f));
        // Allows 345 per game but never less than the view's own 1380. Four games or fewer fill
        // the view exactly, while five need 1725 and leave 345 to scroll.
        var content = Node("Content", view.Transform, Left, Vector2.Zero, new Vector2(Math.Max(1380f, data.MoreGames.Length * 345f), 400f));
        var scroll = view.AddComponent<ScrollRect>();
        scroll.Content = content.GetComponent<RectTransform>();
        scroll.Vertical = false;
        // Must match the 345 in the content width: a tile of 315 plus a gap of 30. Changing one
        // alone would cut off the last tiles or leave blank space.
        content.AddComponent<RowLayout>().spacing = 345f;
        handler.contentHolder = content.Transform;
        handler.moreGamePanel = dim.GameObject;
        MenuWidgets.Keys(dim.GameObject, [close], handler.ClosePanel, close);
        dim.GameObject.SetActive(false);
        return handler;
    }

    /// <summary>
    /// Makes a blank tile: the star and the empty name are only starting values, held in the
    /// children "Picture" and "Caption/Name".
    /// </summary>
    private static GameObject BuildTile()
    {
        var go = new GameObject("GameTile");
        go.AddComponent<RectTransform>().SetAnchoredBox(Left, new Vector2(315f, 380f), Vector2.Zero);
        var tile = go.AddComponent<Image>();
        tile.Color = Palette.Sky;
        tile.CornerRadius = 44f;
        tile.Shadow = true;
        tile.OutlineWidth = 6f;
        var button = tile.GameObject.AddComponent<Button>();
        button.TargetGraphic = tile;
        Icon("Picture", tile.Transform, "star", Center, new Vector2(0f, 40f), 190f);
        var caption = Panel("Caption", tile.Transform, Bottom, new Vector2(0f, 20f), new Vector2(280f, 70f), Palette.Navy.WithAlpha(0.6f), 35f, false);
        // Keeps the caption from taking presses meant for the tile's button.
        caption.RaycastTarget = false;
        FillText("Name", caption.Transform, "", 32f);
        return go;
    }
}
