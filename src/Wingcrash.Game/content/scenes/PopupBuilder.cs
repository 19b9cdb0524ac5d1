/*
 * Builds two canvases: one holding the pop-ups, and a higher one holding the ads blocker. Modal
 * supplies the common card, and the callers add buttons to it, connect them and store the objects
 * in the UiManager or TutorialManager. Pop-ups are left inactive while their canvases stay active,
 * so showing one only takes activating its own object. Most button handlers look up the manager's
 * Instance when clicked, not when built, and do nothing if there is none at that moment.
 */
using System.Numerics;
using Wingcrash.Engine.Core;
using Wingcrash.Engine.UI;
using Wingcrash.Engine.UI.Text;
using Wingcrash.Game.Content.Ui;
using Wingcrash.Game.Core;
using Wingcrash.Game.Flight;
using Wingcrash.Game.Screens;
using Wingcrash.Game.Tutorial;
using static Wingcrash.Game.Content.Ui.UiFactory;

namespace Wingcrash.Game.Content.Scenes;

/// <summary>Pop-ups that must show over the menus and while the HUD is hidden: alerts, cash offers, ad notices, the blocker.</summary>
internal static class PopupBuilder
{
    /// <summary>
    /// A higher order lies on top: the blocker at 40 covers the pop-ups at 30, and the rating
    /// card's 35 fits between them.
    /// </summary>
    public const int PopupOrder = 30;
    public const int BlockerOrder = 40;
    public const int StoryOrder = 25;

    public static GameObject Build(UiManager ui, TutorialManager tutorial, GameContent content)
    {
        var root = Canvas("PopupCanvas", PopupOrder);
        var t = root.Transform;
        ui.learningText = content.Game.LearningText;
        ui.leftAreaText = content.Game.LeftAreaMessage;

        // The message label stays empty here. It is stored beside the alert so that its text can
        // be set before the alert is shown.
        var (alert, alertText) = Modal("LearningAlert", t, "Not yet, Captain!", "lock", Palette.Orange);
        ui.learningAlert = alert;
        ui.learningAlertText = alertText;
        CloseButton(alert, "OK", Palette.Sky, () => alert.SetActive(false));

        var (watch, watchText) = Modal("WatchAdPopup", t, "Low on cash?", "coin", Palette.Gold);
        // The $1000 is only wording, here and in the plane-selection offer. This method does not
        // set the amount paid out, so the texts must be kept in step with it by hand.
        watchText.Text = "Watch a short video and get $1000 to spend on planes!";
        ui.WatchAdPopup = watch;
        // Child 0 of a modal is its card, so the button is laid out against the card's bottom edge
        // and not the full-screen dimmer.
        ui.watchAdBtn = Button("WatchButton", watch.Transform.GetChild(0), "WATCH", Bottom, new Vector2(130f, 90f), new Vector2(320f, 110f), Palette.Green, 44f, "play");
        ui.watchAdBtn.OnClick.AddListener(() => GameManager.Instance?.ShowAdToGetCashInGamePlayCanvasAfterWatchingRV());
        var noThanks = Button("CloseButton", watch.Transform.GetChild(0), "LATER", Bottom, new Vector2(-200f, 90f), new Vector2(260f, 110f), Palette.Muted, 40f);
        // Declining goes through the UiManager instead of deactivating the pop-up directly, unlike
        // the plain OK of the learning alert.
        noThanks.OnClick.AddListener(() => UiManager.Instance?.ShowWatchAdPopupForGameplay(false));

        var (watchPs, watchPsText) = Modal("WatchAdPopupPlaneSelection", t, "Need more cash?", "coin", Palette.Gold);
        watchPsText.Text = "That plane costs more than you have. Watch a video for $1000?";
        ui.WatchAdPopupforPlaneSelection = watchPs;
        ui.watchAdBtnPS = Button("WatchButton", watchPs.Transform.GetChild(0), "WATCH", Bottom, new Vector2(130f, 90f), new Vector2(320f, 110f), Palette.Green, 44f, "play");
        ui.watchAdBtnPS.OnClick.AddListener(() => GameManager.Instance?.ShowAdToGetCashInPlaneSelectionAfterWatchingRV());
        ui.getCashBtnPs = Button("CloseButton", watchPs.Transform.GetChild(0), "LATER", Bottom, new Vector2(-200f, 90f), new Vector2(260f, 110f), Palette.Muted, 40f);
        ui.getCashBtnPs.OnClick.AddListener(() => UiManager.Instance?.ShowWatchAdPopupForPlaneSelection(false));
        // CloseButton sets up keys for a single button. This offer has two, so its key handling is
        // assembled here, with WATCH as the default and back making the same call as LATER.
        var psKeys = watchPs.AddComponent<MenuKeys>();
        psKeys.defaults.Add(ui.watchAdBtnPS);
        psKeys.entries.AddRange([ui.watchAdBtnPS, ui.getCashBtnPs]);
        psKeys.back = () => UiManager.Instance?.ShowWatchAdPopupForPlaneSelection(false);

        var (noAd, noAdText) = Modal("NoVideoPopup", t, "No video right now", "cloud", Palette.Sky);
        noAdText.Text = "We couldn't find a video to show. Check your connection and try again in a moment.";
        ui.noAdPopup = noAd;
        // The component has to exist before the button is made, because the click handler is a
        // method bound to this very instance.
        var noAdClose = noAd.AddComponent<NoVideoAdAvaiable>();
        CloseButton(noAd, "OK", Palette.Sky, noAdClose.DestroyCanvas);

        BuildAdCountdown(ui, t);
        BuildWrongDirection(ui, t);
        BuildTutorialComplete(tutorial, t);
        return root;
    }

    /// <summary>The ads blocker: a top-most veil while an ad or a payout runs, so no button is pressed twice.</summary>
    public static GameObject BuildBlocker(UiManager ui)
    {
        var root = Canvas("AdsBlockerCanvas", BlockerOrder);
        var veil = Dimmer("AdsBlocker", root.Transform, Palette.Navy.WithAlpha(0.35f));
        Icon("Spinner", veil.Transform, "spinner", Center, Vector2.Zero, 120f);
        // The veil is stored, not the canvas, so switching the blocker on or off means toggling
        // this object. The canvas around it stays active.
        ui.adsBlocker = veil.GameObject;
        veil.GameObject.SetActive(false);
        return root;
    }

    /// <summary>A dimmed modal card with an icon badge, a title and a message (child "Message" of the card).</summary>
    internal static (GameObject Root, Label Message) Modal(string name, Transform parent, string title, string icon, UiColor badge)
    {
        var dim = Dimmer(name, parent);
        // The card must remain the dimmer's first child, because callers reach it with GetChild(0)
        // to attach their buttons. Creating anything else under the dimmer earlier would send the
        // buttons to the wrong parent.
        var card = Panel("Card", dim.Transform, Center, Vector2.Zero, new Vector2(900f, 560f), Palette.Cream, 48f);
        var badgeCircle = Circle("Badge", card.Transform, Top, new Vector2(0f, 0f), 150f, badge);
        Icon("Icon", badgeCircle.Transform, icon, Center, Vector2.Zero, 84f);
        Text("Title", card.Transform, title, 56f, Top, new Vector2(0f, -130f), new Vector2(820f, 80f), Palette.Navy);
        var message = Text("Message", card.Transform, "", 38f, Center, new Vector2(0f, 10f), new Vector2(780f, 200f), Palette.Ink, TextAnchor.MiddleCenter, bold: false);
        // Hidden before it is returned, so callers finish the pop-up while it is inactive and
        // nothing flashes up during building.
        dim.GameObject.SetActive(false);
        return (dim.GameObject, message);
    }

    /// <summary>
    /// Adds the single button of a modal along with its key handling. Call it once per modal, since
    /// each call adds another MenuKeys component and puts a button in the same place.
    /// </summary>
    private static void CloseButton(GameObject modal, string caption, UiColor color, Action onClick)
    {
        var button = Button("OkButton", modal.Transform.GetChild(0), caption, Bottom, new Vector2(0f, 90f), new Vector2(320f, 110f), color);
        // Shared by the click and the back key, so both play the sound and run the same action.
        // Without a SoundHandler only the sound is skipped; the action still runs.
        void Close()
        {
            SoundHandler.Instance?.PlayBtnClickSound();
            onClick();
        }
        button.OnClick.AddListener(Close);
        var keys = modal.AddComponent<MenuKeys>();
        keys.defaults.Add(button);
        keys.entries.Add(button);
        keys.back = Close;
    }

    /// <summary>
    /// Made from a bare panel instead of Modal, so the countdown does not dim the screen behind it.
    /// </summary>
    private static void BuildAdCountdown(UiManager ui, Transform parent)
    {
        var pop = Panel("AdShowPopup", parent, Top, new Vector2(0f, -230f), new Vector2(620f, 130f), Palette.NavyGlass, 65f);
        Icon("Tv", pop.Transform, "play", Left, new Vector2(70f, 0f), 60f, Palette.Gold);
        Text("Caption", pop.Transform, "Ad break in", 40f, Center, new Vector2(-20f, 0f), new Vector2(360f, 100f));
        // The "5" is just the initial text. The label is handed to the UiManager so the remaining
        // time can be written into it.
        ui.textForTimer = Text("Timer", pop.Transform, "5", 64f, Right, new Vector2(-80f, 0f), new Vector2(120f, 110f), Palette.Gold);
        ui.AdShowPopup = pop.GameObject;
        pop.GameObject.SetActive(false);
    }

    private static void BuildWrongDirection(UiManager ui, Transform parent)
    {
        var pop = Panel("WrongDirectionPopup", parent, Top, new Vector2(0f, -260f), new Vector2(760f, 120f), Palette.Red, 60f);
        // The warning is purely informative, so its panel must not catch clicks or touches meant
        // for what lies beneath it.
        pop.RaycastTarget = false;
        Icon("Uturn", pop.Transform, "uturn", Left, new Vector2(70f, 0f), 70f);
        Text("Text", pop.Transform, "WRONG WAY! Turn around!", 44f, Center, new Vector2(40f, 0f), new Vector2(620f, 110f));
        pop.GameObject.AddComponent<checkWrongDirectionTime>();
        ui.wrongDirectionPopup = pop.GameObject;
        pop.GameObject.SetActive(false);
    }

    /// <summary>
    /// The button only calls the component's TutorialCompleteFunc; no handler added here hides the
    /// panel, so closing or moving on is up to that method.
    /// </summary>
    private static void BuildTutorialComplete(TutorialManager tutorial, Transform parent)
    {
        var (panel, message) = Modal("TutorialCompleteCanvas", parent, "Training complete!", "star", Palette.Gold);
        message.Text = "You can take off, turn, hit a target and land. The Career is open: go get 'em, Ace!";
        var button = Button("ContinueButton", panel.Transform.GetChild(0), "CONTINUE", Bottom, new Vector2(0f, 90f), new Vector2(380f, 110f), Palette.Green);
        var complete = panel.AddComponent<TutorailCompleteCanvas>();
        button.OnClick.AddListener(complete.TutorialCompleteFunc);
        tutorial.tutorialCompleteCanvas = panel;
    }
}
