/*
 * Builds the hangar screen and fills a PlaneSelectionCanvas with both its data and its widgets.
 * Configure copies the plane stats into parallel arrays, and Build then creates the info panel,
 * thumbnails, action buttons, special offer and tutorial hints. Rating and Thumbnail make the
 * repeated pieces. The arrays and the thumbnail slots follow the order of
 * PlaneData.Default.Planes, so one index means the same plane in each of them, whereas selection
 * goes by the plane's Number.
 */
using System.Globalization;
using System.Numerics;
using Wingcrash.Engine.Core;
using Wingcrash.Engine.UI;
using Wingcrash.Engine.UI.Text;
using Wingcrash.Engine.UI.Widgets;
using Wingcrash.Game.Content.Planes;
using Wingcrash.Game.Content.Ui;
using Wingcrash.Game.Core;
using Wingcrash.Game.Screens;
using static Wingcrash.Game.Content.Ui.UiFactory;

namespace Wingcrash.Game.Content.Screens;

/// <summary>"GameUI/PlaneSelection": the hangar over the 3D showroom, ratings, thumbnails, prices and the buttons a plane's state allows.</summary>
internal static class PlaneSelectionBuilder
{
    public static GameObject Build(MenuData menus)
    {
        var planes = PlaneData.Default.Planes;
        var root = MenuWidgets.Screen("PlaneSelection", 0f);
        var t = root.Transform;
        var screen = root.AddComponent<PlaneSelectionCanvas>();
        Configure(screen, planes, menus);
        MenuWidgets.Title(t, "HANGAR");
        screen.backBtn = MenuWidgets.BackButton(t);
        screen.cashText = MenuWidgets.CashPill(t);

        // Its name, class and ratings start blank or at zero, and the screen fills them through
        // the fields set below.
        var info = Panel("PlaneInfo", t, Left, new Vector2(60f, 40f), new Vector2(600f, 640f), Palette.NavyGlass, 44f);
        screen.nameOfPlane = Text("PlaneName", info.Transform, "", 66f, Top, new Vector2(0f, -40f), new Vector2(560f, 90f), Palette.White);
        screen.classOfPlane = Text("PlaneClass", info.Transform, "", 36f, Top, new Vector2(0f, -120f), new Vector2(560f, 50f), Palette.Gold);
        screen.maxSpeed = Rating(info.Transform, "Speed", "SPEED", "speed", 0);
        screen.durablitiy = Rating(info.Transform, "Durability", "TOUGHNESS", "shield", 1);
        screen.handling = Rating(info.Transform, "Handling", "HANDLING", "uturn", 2);
        screen.breaking = Rating(info.Transform, "Braking", "BRAKES", "hand", 3);

        var strip = Node("Thumbnails", t, Bottom, new Vector2(0f, 40f), new Vector2(1340f, 170f));
        // Both arrays must exist at full length before the loop, because Thumbnail writes straight
        // into slot i.
        screen.planeImages = new Image?[planes.Count];
        screen.cashTextOfPlanes = new GameObject?[planes.Count];
        var thumbs = new List<Button>();
        for (var i = 0; i < planes.Count; i++)
            thumbs.Add(Thumbnail(strip.Transform, planes[i], i, screen));

        // Play, buy, video and the level gate fill this same 440 by 150 box. None is hidden here,
        // so the screen has to choose which one shows by means of the four objects it receives.
        var actions = Node("Actions", t, BottomRight, new Vector2(-60f, 240f), new Vector2(440f, 150f));
        var play = Button("PlayButton", actions.Transform, "PLAY", Center, Vector2.Zero, new Vector2(440f, 150f), Palette.Green, 64f, "play");
        play.OnClick.AddListener(screen.PlayLevel);
        screen.readybtn = play.GameObject;
        var buy = Button("BuyButton", actions.Transform, "0", Center, Vector2.Zero, new Vector2(440f, 150f), Palette.Orange, 58f, "coin");
        // Needs a lambda because PurchasePlane takes an argument, unlike PlayLevel, which is
        // attached directly.
        buy.OnClick.AddListener(() => screen.PurchasePlane(false));
        screen.lockBtn = buy.GameObject;
        // Relies on the button factory naming its label "Text". If that name changed, Find would
        // give null and this line would throw while the screen is built.
        screen.lockBtnText = buy.Transform.Find("Text")!.GameObject.GetComponent<Label>();
        var video = Button("WatchAdButton", actions.Transform, "UNLOCK", Center, Vector2.Zero, new Vector2(440f, 150f), Palette.SkyDeep, 52f, "video");
        video.OnClick.AddListener(screen.WatchRVToUnlockPlane);
        screen.watchAdBtn = video.GameObject;
        // A plain panel without a Button, since a level requirement cannot be pressed; it is also
        // left out of the key list below.
        var gate = Panel("UnlocksAtLevel", actions.Transform, Center, Vector2.Zero, new Vector2(440f, 150f), Palette.Muted, 75f);
        Icon("Padlock", gate.Transform, "lock", Left, new Vector2(40f, 0f), 70f);
        screen.unlocksAtLvlText = Text("Text", gate.Transform, "", 42f, Center, new Vector2(40f, 0f), new Vector2(320f, 130f));
        screen.unlocksAtLvlBtn = gate.GameObject;

        var offer = Panel("SpecialOfferButton", t, Right, new Vector2(-60f, 200f), new Vector2(320f, 210f), Palette.Red, 44f);
        offer.OutlineWidth = 6f;
        // The panel itself becomes the button, so its whole area, with caption and pictures, acts
        // as one target.
        var offerButton = offer.GameObject.AddComponent<Button>();
        offerButton.TargetGraphic = offer;
        Text("Caption", offer.Transform, "FREE PLANE!", 40f, Top, new Vector2(0f, -20f), new Vector2(300f, 60f), Palette.White);
        Icon("Plane", offer.Transform, "plane", Center, new Vector2(-40f, -20f), 90f);
        Icon("Video", offer.Transform, "video", Center, new Vector2(70f, -30f), 70f, Palette.Gold);
        Text("Hint", offer.Transform, "watch a video", 28f, Bottom, new Vector2(0f, 14f), new Vector2(300f, 40f), Palette.White, TextAnchor.MiddleCenter, bold: false);
        screen.rvSpecialOfferBtn = offerButton;

        screen.tutorialPart1 = MenuWidgets.CaptainSays(t, "TutorialSays", "This beauty is yours, Captain. Press PLAY to take off!", Center, new Vector2(150f, 250f));
        // Frames the action box with a margin of 18: 440 by 150 grows to 476 by 186, and the
        // offset moves from (-60, 240) to (-42, 222). If the action box moves or changes size,
        // these numbers must follow.
        var glow = Panel("TutorialGlow", t, BottomRight, new Vector2(-42f, 222f), new Vector2(476f, 186f), Palette.Gold.WithAlpha(0.15f), 93f, false);
        glow.OutlineWidth = 12f;
        glow.OutlineColor = Palette.Gold;
        // The glow lies over PLAY, so it must let presses through to the button.
        glow.RaycastTarget = false;
        screen.tutorialPart2 = glow.GameObject;
        screen.tutorialPart3 = MenuWidgets.PointingHand(t, BottomRight, new Vector2(-200f, 420f));

        // The back key invokes the back button's own event. No listener is added to that button
        // here, and the lambda reads it only when the key is used, so listeners attached later run
        // as well.
        MenuWidgets.Keys(root, [play, buy, video], () => screen.backBtn.OnClick.Invoke(), [.. thumbs, play, buy, video, offerButton, screen.backBtn]);
        return root;
    }

    /// <summary>
    /// Turns the list of planes into one array per property, all in list order. The two special
    /// offer arrays are paired with each other instead: entry k of specialRVIndexs names the plane
    /// and entry k of specialRvSprites its look.
    /// </summary>
    private static void Configure(PlaneSelectionCanvas screen, IReadOnlyList<PlaneStats> planes, MenuData menus)
    {
        screen.NamesOfP = [.. planes.Select(p => p.Name)];
        screen.ClassOfP = [.. planes.Select(p => p.Class)];
        screen.PlanePrices = [.. planes.Select(p => p.Price)];
        screen.UnlockLevels = [.. planes.Select(p => p.UnlockLevel)];
        screen.ByVideo = [.. planes.Select(p => p.ByVideo)];
        screen.plane = [.. planes.Select(p => new planeAspects
        {
            maxSpeed = p.Ratings.MaxSpeed,
            durability = p.Ratings.Durability,
            handling = p.Ratings.Handling,
            breaking = p.Ratings.Breaking,
        })];
        screen.selectedPlane = menus.SelectedFrame;
        screen.NotSelectedPlane = menus.NotSelectedFrame;
        screen.specialRVIndexs = [.. menus.SpecialOffers.Select(o => o.Plane)];
        screen.specialRvSprites = [.. menus.SpecialOffers.Select(o => o.Look)];
    }

    /// <summary>
    /// Lays out one rating row and returns only its bar, which starts empty for the screen to fill.
    /// Rows are 100 apart from -220, so row 3 starts at -520 and, being 90 high, ends at -610
    /// inside the 640-high panel; a fifth row would not fit.
    /// </summary>
    private static Image Rating(Transform panel, string name, string caption, string icon, int row)
    {
        var y = -220f - (row * 100f);
        var line = Node(name, panel, Top, new Vector2(0f, y), new Vector2(540f, 90f));
        Icon("Icon", line.Transform, icon, Left, new Vector2(0f, 0f), 60f, Palette.Gold);
        Text("Caption", line.Transform, caption, 28f, TopLeft, new Vector2(80f, 0f), new Vector2(300f, 40f), Palette.Muted, TextAnchor.MiddleLeft);
        return Bar("Bar", line.Transform, BottomLeft, new Vector2(80f, 6f), new Vector2(450f, 34f), Palette.Sky, 0f);
    }

    /// <summary>
    /// Uses two different keys: i places the thumbnail and its array slots, while stats.Number
    /// selects the plane, picks its picture and is printed on it. Swapping them would break the
    /// match as soon as the two differ.
    /// </summary>
    private static Button Thumbnail(Transform strip, PlaneStats stats, int i, PlaneSelectionCanvas screen)
    {
        var number = stats.Number;
        // Thumbnails are 200 wide at steps of 225. Six end at 5 * 225 + 200 = 1325, within the
        // strip's 1340, and a seventh would reach 1550.
        var frame = Panel("Plane" + number.ToString(CultureInfo.InvariantCulture) + "Thumb", strip, Left, new Vector2(i * 225f, 0f), new Vector2(200f, 150f), Palette.NavyGlass, 30f);
        frame.OutlineWidth = 5f;
        var button = frame.GameObject.AddComponent<Button>();
        button.TargetGraphic = frame;
        button.OnClick.AddListener(() => screen.SelectPlayerPlane(number));
        var disc = Circle("Disc", frame.Transform, Center, new Vector2(0f, 8f), 118f, Palette.White.WithAlpha(0.92f), false);
        // The disc and the price tag both let presses through, so the whole thumbnail selects the
        // plane.
        disc.RaycastTarget = false;
        Icon("Plane", disc.Transform, GameSprites.PlanePicture(number), Center, Vector2.Zero, 118f, Palette.White);
        Text("Number", frame.Transform, number.ToString(CultureInfo.InvariantCulture), 30f, BottomRight, new Vector2(-12f, 6f), new Vector2(40f, 40f), Palette.White);
        var tag = Panel("PriceTag", frame.Transform, Top, new Vector2(0f, 40f), new Vector2(180f, 56f), Palette.Gold, 28f);
        tag.RaycastTarget = false;
        Icon("Coin", tag.Transform, "coin", Left, new Vector2(8f, 0f), 42f, Palette.Orange);
        Text("Price", tag.Transform, "0", 32f, Right, new Vector2(-14f, 0f), new Vector2(120f, 50f), Palette.Navy, TextAnchor.MiddleRight);
        // Hidden with a price of "0" until the screen wants it. The array gets the whole tag, not
        // the label, so switching it also hides the coin, and the text has to be reached through
        // the child "Price".
        tag.GameObject.SetActive(false);
        screen.planeImages[i] = frame;
        screen.cashTextOfPlanes[i] = tag.GameObject;
        return button;
    }
}
