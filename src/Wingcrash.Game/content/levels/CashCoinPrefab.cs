/*
 * Builds the coin as a 72-unit UI box with an image and a Curve component; GameSetup.Install
 * registers Build under Path as a resource.
 */
using System.Numerics;
using Wingcrash.Engine.Core;
using Wingcrash.Engine.Tweening;
using Wingcrash.Engine.UI;
using Wingcrash.Game.Content.Ui;
using Wingcrash.Game.Core;

namespace Wingcrash.Game.Content.Levels;

/// <summary>The flying coin of cash rewards; carries the easing curve of the fly-in.</summary>
internal static class CashCoinPrefab
{
    public const string Path = "Prefabs/CashCoin";

    public static GameObject Build(EaseCurve curve)
    {
        var coin = new GameObject("CashCoin");
        coin.AddComponent<RectTransform>().SetAnchoredBox(new Vector2(0.5f), new Vector2(72f), Vector2.Zero);
        var image = coin.AddComponent<Image>();
        image.Sprite = "coin";
        image.Color = Palette.Gold;
        // Keeps the coin from catching pointer input meant for controls beneath it.
        image.RaycastTarget = false;
        // GameSetup passes the same curve object to each build.
        coin.AddComponent<Curve>().animationCurve = curve;
        return coin;
    }
}
