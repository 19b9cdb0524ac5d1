/*
 * Builds the canvases for the game's own ads and wires them to a HouseAdCard. Build makes the
 * full-screen card: a shared frame with tag, timer and close button, then either BuildVideo for a
 * rewarded ad or BuildPromotion for other formats. Both branches fill in fields of the same card,
 * which holds the timings and closes itself through Close. BuildBanner stands apart and returns a
 * plain strip without a card.
 */
using System.Numerics;
using Wingcrash.Engine.Core;
using Wingcrash.Engine.UI;
using Wingcrash.Engine.UI.Text;
using Wingcrash.Game.Ads;
using Wingcrash.Game.Content.Ui;
using Wingcrash.Game.Screens;
using Wingcrash.Platform.Ads;
using static Wingcrash.Game.Content.Ui.UiFactory;

namespace Wingcrash.Game.Content.Scenes;

/// <summary>The house ads drawn over everything: the interstitial promotion, the rewarded video card and the banner strip.</summary>
internal static class HouseAdCardBuilder
{
    /// <summary>Above the ads blocker and every pop-up.</summary>
    public const int CardOrder = 60;
    /// <summary>
    /// Below the card's 60, so a full-screen ad covers the banner, and above the fade canvas at 50.
    /// </summary>
    public const int BannerOrder = 55;

    /// <summary>
    /// Returns the card with its references filled in. The format alone picks the layout, and a
    /// rewarded card gets fields an interstitial leaves unset: flyer, lane, watchingPanel and
    /// earnedPanel. Code that reads those must check for a rewarded card first.
    /// </summary>
    public static HouseAdCard Build(HouseAd ad, HousePromotion promotion, HouseAdTexts texts)
    {
        var rewarded = ad.Format == AdFormat.Rewarded;
        var root = Canvas(rewarded ? "HouseAdRewarded" : "HouseAdInterstitial", CardOrder);
        var t = root.Transform;
        // A rewarded card has a navy backdrop because its promotion colour goes on the video panel
        // instead.
        var back = Dimmer("Backdrop", t, rewarded ? Palette.Navy : Colour(promotion.Colour));
        var card = root.AddComponent<HouseAdCard>();
        card.rewarded = rewarded;
        card.seconds = ad.Seconds;
        card.closeAfter = ad.CloseAfterSeconds;

        var tag = Panel("AdTag", t, TopLeft, new Vector2(110f, -70f), new Vector2(120f, 56f), Palette.Gold, 28f, false);
        FillText("Text", tag.Transform, "AD", 34f, Palette.Navy);
        card.timerText = Text("Timer", t, "", 38f, TopRight, new Vector2(-330f, -70f), new Vector2(360f, 60f), Palette.White, TextAnchor.MiddleRight);
        var close = RoundButton("HouseAdCloseButton", t, "close", TopRight, new Vector2(-90f, -70f), 96f, Palette.NavyGlass);
        close.OnClick.AddListener(card.Close);
        // The card gets the button's object, not just its click, and the back key below reads the
        // same object to see whether closing is allowed.
        card.closeButton = close.GameObject;

        if (rewarded)
            BuildVideo(card, back.Transform, texts, promotion);
        else
            BuildPromotion(card, back.Transform, promotion);

        var keys = root.AddComponent<MenuKeys>();
        keys.entries.Add(close);
        // Back closes the card only while the close button is showing, so the key cannot get past
        // a wait that hides the button. A null button counts as not showing.
        keys.back = () =>
        {
            if (card.closeButton is { ActiveSelf: true })
                card.Close();
        };
        return card;
    }

    private static void BuildPromotion(HouseAdCard card, Transform parent, HousePromotion promotion)
    {
        var picture = Circle("Picture", parent, Left, new Vector2(170f, 0f), 560f, Palette.Cream);
        picture.OutlineWidth = 14f;
        picture.OutlineColor = Palette.White;
        // White tint leaves a "thumb:" picture in its own colours; other names are drawn as icons
        // and tinted navy to stand out on the cream circle.
        Icon("Art", picture.Transform, promotion.Picture, Center, Vector2.Zero, 400f, promotion.Picture.StartsWith("thumb:", StringComparison.Ordinal) ? Palette.White : Palette.Navy);
        Text("Title", parent, promotion.Title, 84f, Right, new Vector2(-100f, 150f), new Vector2(1000f, 220f), Palette.White, TextAnchor.MiddleLeft);
        Text("Line", parent, promotion.Line, 44f, Right, new Vector2(-100f, -40f), new Vector2(1000f, 180f), Palette.White, TextAnchor.UpperLeft, bold: false);
        var brand = Panel("Brand", parent, Right, new Vector2(-600f, -260f), new Vector2(500f, 110f), Palette.White, 55f);
        Text("Text", brand.Transform, "WINGCRASH", 52f, Center, Vector2.Zero, new Vector2(480f, 100f), Colour(promotion.Colour));
        card.progress = Bar("Progress", parent, Bottom, new Vector2(0f, 60f), new Vector2(1700f, 18f), Palette.White, 0f);
    }

    /// <summary>
    /// Builds a pretend video: a plane icon in a lane between clouds, with a progress bar under it.
    /// Below sit two panels at nearly the same place, "watching" and "earned", so only one of them
    /// should be visible at a time.
    /// </summary>
    private static void BuildVideo(HouseAdCard card, Transform parent, HouseAdTexts texts, HousePromotion promotion)
    {
        var screen = Panel("Video", parent, Center, new Vector2(0f, 60f), new Vector2(1400f, 620f), Colour(promotion.Colour), 40f);
        Icon("CloudHigh", screen.Transform, "cloud", Center, new Vector2(-380f, 190f), 150f, Palette.White.WithAlpha(0.7f));
        Icon("CloudLow", screen.Transform, "cloud", Center, new Vector2(420f, -60f), 190f, Palette.White.WithAlpha(0.55f));
        var laneNode = Node("Lane", screen.Transform, Center, new Vector2(0f, 40f), new Vector2(1200f, 260f));
        // The flyer is a child of the lane and starts at its centre, so its position is measured
        // from the middle of the 1200-wide lane.
        var plane = Icon("Flyer", laneNode.Transform, "plane", Center, Vector2.Zero, 220f);
        card.flyer = plane.GameObject.GetComponent<RectTransform>();
        card.lane = laneNode.GetComponent<RectTransform>();
        Text("Title", screen.Transform, promotion.Title, 56f, Bottom, new Vector2(0f, 110f), new Vector2(1300f, 90f), Palette.White);
        card.progress = Bar("Progress", screen.Transform, Bottom, new Vector2(0f, 40f), new Vector2(1300f, 26f), Palette.Gold, 0f);

        var watching = Node("Watching", parent, Bottom, new Vector2(0f, 120f), new Vector2(1600f, 160f));
        Text("Headline", watching.Transform, texts.RewardedTitle, 52f, Top, new Vector2(0f, 0f), new Vector2(1600f, 80f), Palette.Gold);
        Text("Skip", watching.Transform, texts.RewardedSkip, 36f, Bottom, new Vector2(0f, 10f), new Vector2(1600f, 60f), Palette.Muted, bold: false);
        card.watchingPanel = watching;

        var earned = Node("Earned", parent, Bottom, new Vector2(0f, 110f), new Vector2(1600f, 200f));
        var badge = Circle("Badge", earned.Transform, Left, new Vector2(230f, 0f), 130f, Palette.Green);
        Icon("Check", badge.Transform, "check", Center, Vector2.Zero, 80f);
        Text("Headline", earned.Transform, texts.RewardedEarned, 64f, Left, new Vector2(390f, 0f), new Vector2(540f, 120f), Palette.Gold, TextAnchor.MiddleLeft);
        var collect = Button("HouseAdCollectButton", earned.Transform, "COLLECT", Right, new Vector2(-200f, 0f), new Vector2(440f, 120f), Palette.Green, 46f, "coin");
        // Collecting calls the same Close as the corner button; nothing here pays out the reward.
        collect.OnClick.AddListener(card.Close);
        // Hidden from the start, so the card opens on the watching panel.
        earned.SetActive(false);
        card.earnedPanel = earned;
    }

    /// <summary>A thin strip at the top of the window, its centre at <paramref name="centreX"/> window pixels.</summary>
    public static GameObject BuildBanner(string name, int centreX, int top, int screenWidth, uint backgroundArgb)
    {
        var root = Canvas(name, BannerOrder);
        // Turns window pixels into an offset from the middle, as a fraction of the width. In a
        // 1280-pixel window, centreX 320 gives 0.25 - 0.5 = -0.25, which becomes -480 on the
        // 1920-unit canvas. The float cast keeps the division from truncating to 0, and a width of
        // zero or less falls back to the middle.
        var half = screenWidth <= 0 ? 0f : (centreX / (float)screenWidth) - 0.5f;
        var back = Panel("Strip", root.Transform, Top, new Vector2(half * 1920f, -top), new Vector2(1000f, 96f), FromArgb(backgroundArgb), 0f, false);
        // Neither the backing nor the strip catches the pointer, so they do not block controls
        // beneath them.
        back.RaycastTarget = false;
        var strip = Panel("Ad", back.Transform, Center, Vector2.Zero, new Vector2(980f, 84f), Palette.SkyDeep, 20f);
        strip.RaycastTarget = false;
        var tag = Panel("AdTag", strip.Transform, Left, new Vector2(50f, 0f), new Vector2(70f, 40f), Palette.Gold, 20f, false);
        FillText("Text", tag.Transform, "AD", 24f, Palette.Navy);
        Icon("Plane", strip.Transform, "plane", Left, new Vector2(140f, 0f), 60f);
        Text("Text", strip.Transform, "Wingcrash: new planes in the hangar!", 36f, Center, new Vector2(60f, 0f), new Vector2(760f, 70f));
        return root;
    }

    /// <summary>
    /// Reads the bytes as red, green, blue, alpha from the top down and scales each to 0..1:
    /// 0xFF8000FF gives (1, 0.502, 0, 1).
    /// </summary>
    private static UiColor Colour(uint rgba) => new(((rgba >> 24) & 0xFF) / 255f, ((rgba >> 16) & 0xFF) / 255f, ((rgba >> 8) & 0xFF) / 255f, (rgba & 0xFF) / 255f);

    /// <summary>
    /// Rotates the alpha byte from the top to the bottom, the order Colour expects: 0x80112233
    /// becomes 0x11223380. The value must stay unsigned, since a signed right shift would smear the
    /// top bit.
    /// </summary>
    private static UiColor FromArgb(uint argb) => Colour((argb << 8) | (argb >> 24));
}
