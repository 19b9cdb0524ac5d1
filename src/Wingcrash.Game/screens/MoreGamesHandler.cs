/*
 * Fills the panel once at start, cloning moreGamePrefab under contentHolder for each entry of
 * _gamesForAndroid. Each clone gets its picture, its caption and a click that passes the entry's
 * link to OpenGameLink, while OpenPanel and ClosePanel only show and hide the finished list.
 */
using Wingcrash.Engine.Core;
using Wingcrash.Engine.Scenes;
using Wingcrash.Engine.UI;
using Wingcrash.Engine.UI.Text;
using Wingcrash.Engine.UI.Widgets;
using Wingcrash.Game.Services;

namespace Wingcrash.Game.Screens;

/// <summary>The more-games panel: one picture button per listed game, each opening the game's page outside the game.</summary>
public sealed class MoreGamesHandler : Behaviour
{
#pragma warning disable IDE1006, SA1300 // scene field names
    public GameInfo[] _gamesForAndroid = [];
    public GameInfo[] _gamesForIOS = [];
#pragma warning restore IDE1006, SA1300
    public Prefab? moreGamePrefab;
    public GameObject? moreGamePanel;
    public Transform? contentHolder;

    protected override void Start()
    {
        // Children already in the holder mean the list exists, so a second run adds no duplicates.
        if (contentHolder is null || moreGamePrefab is null || contentHolder.ChildCount > 0)
            return;
        foreach (var game in _gamesForAndroid)
        {
            var item = Instantiate(moreGamePrefab, contentHolder);
            item.SetActive(true);
            item.Name = "Game" + game.gamesName.Replace(" ", "", StringComparison.Ordinal);
            game.gamesSprites.ApplyTo(item.GetComponent<Image>());
            if (item.GetComponentInChildren<Label>(true) is { } caption)
                caption.Text = game.gamesName;
            var button = item.GetComponent<Button>();
            // An entry without a button stays visible as a plain picture.
            if (button is null)
                continue;
            // Drops listeners added to the clone's button so far, leaving one click action per
            // entry.
            button.OnClick.RemoveAllListeners();
            var link = game.gamesLinks;
            button.OnClick.AddListener(() => OpenGameLink(link));
        }
    }

    public void OpenPanel() => moreGamePanel?.SetActive(true);

    public void ClosePanel() => moreGamePanel?.SetActive(false);

    /// <summary>Hands the address to the desktop (see <see cref="PlatformServices.OpenLink"/>).</summary>
    public void OpenGameLink(string link) => PlatformServices.Of(GameObject.World).OpenLink(link);
}
