/*
 * Drives the showroom through SelectPlayerPlane, which clears the old plane, shows the new one and
 * picks the buttons from its stored state and its level gate. The plane on show is kept in
 * selectedPlaneIndex and in K.currentSelectedPlane. On enable, a first run stores the starting
 * ownership before a plane is selected and the special offer is drawn, since both read it. Names,
 * prices, ratings and pictures sit in parallel lists indexed by plane number minus one.
 */
using System.Globalization;
using Wingcrash.Engine.Core;
using Wingcrash.Engine.Storage;
using Wingcrash.Engine.Tweening;
using Wingcrash.Engine.UI;
using Wingcrash.Engine.UI.Text;
using Wingcrash.Engine.UI.Widgets;
using Wingcrash.Game.Core;
using Wingcrash.Game.Services;
using Wingcrash.Game.Tutorial;
using K = Wingcrash.Game.Core.PrefsAndLoadingConstants;

namespace Wingcrash.Game.Screens;

/// <summary>
/// Canvas 2, the showroom before a flight: browse the six planes and their ratings, play an owned one,
/// buy a locked one with cash or open it with a video, or take the special offer.
/// </summary>
public sealed partial class PlaneSelectionCanvas : Singleten<PlaneSelectionCanvas>
{
    public const float BarSeconds = 0.4f;
    public Label? cashText;
    public Image? maxSpeed;
    public Image? durablitiy;
    public Image? handling;
    public Image? breaking;
    public GameObject? readybtn;
    public GameObject? lockBtn;
    public GameObject? watchAdBtn;
    public Button? backBtn;
    public Label? nameOfPlane;
    public Label? classOfPlane;
    public string[] NamesOfP = [];
    public string[] ClassOfP = [];
    public SpriteLook? selectedPlane;
    public SpriteLook? NotSelectedPlane;
    public Image?[] planeImages = [];
    public List<planeAspects> plane = [];
    public GameObject?[] cashTextOfPlanes = [];
    /// <summary>
    /// Also limits buying: PurchasePlane ignores a plane whose number lies past the end of this
    /// array.
    /// </summary>
    public int[] PlanePrices = [];
    public Label? lockBtnText;
    public GameObject? unlocksAtLvlBtn;
    public Label? unlocksAtLvlText;
    public Button? rvSpecialOfferBtn;
    public List<int> specialRVIndexs = [];
    public List<SpriteLook> specialRvSprites = [];
    public List<int> remainingRVIndexes = [];
    public GameObject? tutorialPart1;
    public GameObject? tutorialPart2;
    public GameObject? tutorialPart3;
    /// <summary>
    /// Stays 0 until the first selection, which is why the purchase methods reject an index below
    /// zero.
    /// </summary>
    private int selectedPlaneIndex;

    /// <summary>Level a plane waits for (0: none), by plane number; scene data beside the prices.</summary>
    public int[] UnlockLevels = [];

    /// <summary>Whether a locked plane opens by video rather than by cash, by plane number.</summary>
    public bool[] ByVideo = [];

    /// <summary>Number (1 to 6) of the plane on show.</summary>
    public int SelectedPlane => selectedPlaneIndex;

    protected override void OnEnable()
    {
        // On a first run plane 1 is owned and the others are explicitly locked. The special offer
        // looks for the Locked value, so this has to come before it is drawn.
        if (Prefs.GetInt(K.currentSelectedPlane) == StoreCodes.NeverWritten)
        {
            Prefs.SetInt(K.currentSelectedPlane, 1);
            Prefs.SetInt(K.Planes[0], StoreCodes.Plane.Owned);
            for (var p = 1; p < K.Planes.Length; p++)
                Prefs.SetInt(K.Planes[p], StoreCodes.Plane.Locked);
        }
        ShowCash();
        MainMenuCanvas.Rebind(backBtn, LoadPreviousCanvas);
        SetPricesOfPlanesInText();
        // Keeps a stored number within the known planes, because SelectPlayerPlane reads K.Planes
        // without a bounds check.
        var chosen = Math.Clamp(Prefs.GetInt(K.currentSelectedPlane), 1, K.Planes.Length);
        SelectPlayerPlane(chosen);
        selectedPlaneIndex = chosen;
        var hub = ReferenceManager.Instance;
        // The showroom needs the scenery and its plane stand while the flight display is hidden;
        // PlayLevel switches the stand off and the display on again.
        hub?.Enviroment?.SetActive(true);
        hub?.PlaneControllerSetting?.SetActive(true);
        UiManager.Instance?.gameplayCanvas?.SetActive(false);
        CheckIsTutorialCompleted();
        SetSpecialRvBtnBehavior();
    }

    private void ShowCash()
    {
        if (cashText is not null)
            cashText.Text = Prefs.GetInt(K.Cash).ToString(CultureInfo.InvariantCulture);
    }

    private void SetPricesOfPlanesInText()
    {
        for (var i = 0; i < cashTextOfPlanes.Length && i < PlanePrices.Length; i++)
            if (cashTextOfPlanes[i]?.GetComponentInChildren<Label>(true) is { } label)
                label.Text = PlanePrices[i].ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Shows plane <paramref name="p"/> (1 to 6) with its ratings and the buttons its state allows.</summary>
    public void SelectPlayerPlane(int p)
    {
        SoundHandler.Instance?.PlayBtnClickSound();
        var hub = ReferenceManager.Instance;
        // With no reference manager the list is empty, so nothing is cleared or shown, but the
        // state, texts and buttons are still handled.
        var showroom = hub?.PlaneSelectionPlanes ?? [];
        // Everything is cleared first, so only the chosen plane's model, frame and price tag can
        // be switched on further down.
        for (var i = 0; i < showroom.Length; i++)
        {
            showroom[i].SetActive(false);
            if (i < planeImages.Length)
                NotSelectedPlane?.ApplyTo(planeImages[i]);
            if (i < cashTextOfPlanes.Length)
                cashTextOfPlanes[i]?.SetActive(false);
        }
        var k = p - 1;
        // The number must lie between 1 and K.Planes.Length, or this throws; callers in this class
        // clamp or filter it beforehand.
        var state = Prefs.GetInt(K.Planes[k]);
        // Plane 1 gets the play button whatever its stored state says, so there is a plane to fly
        // from the start.
        if (p == 1)
        {
            Show(ready: true, ad: false, buy: false);
        }
        else if (state == StoreCodes.Plane.Locked)
        {
            // A plane without an entry in ByVideo is sold for cash.
            var byVideo = k < ByVideo.Length && ByVideo[k];
            Show(ready: false, ad: byVideo, buy: !byVideo);
            if (k < cashTextOfPlanes.Length)
                cashTextOfPlanes[k]?.SetActive(!byVideo);
            if (lockBtnText is not null && k < PlanePrices.Length)
                lockBtnText.Text = PlanePrices[k].ToString(CultureInfo.InvariantCulture);
        }
        else if (state == StoreCodes.Plane.Owned)
        {
            Show(ready: true, ad: false, buy: false);
            if (k < cashTextOfPlanes.Length)
                cashTextOfPlanes[k]?.SetActive(false);
        }
        if (k < plane.Count)
        {
            var aspects = plane[k];
            TweenBar(maxSpeed, aspects.maxSpeed);
            TweenBar(durablitiy, aspects.durability);
            TweenBar(handling, aspects.handling);
            TweenBar(breaking, aspects.breaking);
        }
        if (k < showroom.Length)
            showroom[k].SetActive(true);
        if (k < planeImages.Length)
            selectedPlane?.ApplyTo(planeImages[k]);
        if (nameOfPlane is not null && k < NamesOfP.Length)
            nameOfPlane.Text = NamesOfP[k];
        if (classOfPlane is not null && k < ClassOfP.Length)
            classOfPlane.Text = ClassOfP[k];
        selectedPlaneIndex = p;
        // Stored for locked planes too, so the showroom reopens on the plane last looked at.
        Prefs.SetInt(K.currentSelectedPlane, p);
        // Must follow the Show calls above, because an unmet level gate overrides the buttons they
        // chose.
        CheckForUnlocksAtLevelFunc(p);
        AnalyticsManager.Instance?.ReportEvent("Plane_" + p.ToString(CultureInfo.InvariantCulture) + "_Selected");
    }

    private void Show(bool ready, bool ad, bool buy)
    {
        readybtn?.SetActive(ready);
        watchAdBtn?.SetActive(ad);
        lockBtn?.SetActive(buy);
    }

    private static void TweenBar(Image? bar, float to)
    {
        if (bar is null)
            return;
        // Quick browsing would otherwise leave several tweens writing the same bar. The new one
        // starts from the present fill, so a bar halfway between two planes moves on without a
        // jump.
        Tweens.CancelAll(bar);
        Tweens.Value(bar.FillAmount, to, BarSeconds, v => bar.FillAmount = v, bar);
    }

    private void CheckForUnlocksAtLevelFunc(int p)
    {
        // Planes without an entry have no gate. With a gate of 5, level 4 hides all three buttons
        // and shows "unlocks at lvl 5", while level 5 leaves them as chosen.
        var gate = p - 1 < UnlockLevels.Length ? UnlockLevels[p - 1] : 0;
        if (gate <= 0)
        {
            unlocksAtLvlBtn?.SetActive(false);
            return;
        }
        if (Prefs.GetInt(K.Level) >= gate)
        {
            unlocksAtLvlBtn?.SetActive(false);
            return;
        }
        Show(ready: false, ad: false, buy: false);
        unlocksAtLvlBtn?.SetActive(true);
        if (unlocksAtLvlText is not null)
            unlocksAtLvlText.Text = "unlocks at lvl " + gate.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Takes over from the mode selection, which raised the step to 2. The pointers show for that
    /// step only, and raising it to 3 keeps them from returning on the next opening.
    /// </summary>
    private void CheckIsTutorialCompleted()
    {
        var part = TutorialManager.Instance?.firstTutorialPart;
        var pointing = part is not null && !part.IsTutorialCompleted() && part.currentTutorialPoints == 2;
        if (pointing)
            part!.currentTutorialPoints++;
        tutorialPart1?.SetActive(pointing);
        tutorialPart2?.SetActive(pointing);
        tutorialPart3?.SetActive(pointing);
    }
}
