/*
 * Holds the ways out of the showroom: buying with cash, unlocking by video, the special offer,
 * starting the flight and going back. The purchase and the video unlock act on selectedPlaneIndex,
 * so the offer must put its plane on show before the video starts. After a plane is stored as
 * owned, SelectPlayerPlane runs again to redraw the buttons from the new state.
 */
using Wingcrash.Engine.Diagnostics;
using Wingcrash.Engine.Storage;
using Wingcrash.Game.Ads;
using Wingcrash.Game.Core;
using Wingcrash.Game.Flight;
using Wingcrash.Game.Services;
using K = Wingcrash.Game.Core.PrefsAndLoadingConstants;

namespace Wingcrash.Game.Screens;

public sealed partial class PlaneSelectionCanvas
{
    /// <summary>Buys the plane on show with cash; too little cash opens the cash-for-video offer instead.</summary>
    public void PurchasePlane(bool purchaseWithAd)
    {
        SoundHandler.Instance?.PlayBtnClickSound();
        // With the flag set, the press makes only its sound; videos start in WatchRVToUnlockPlane.
        if (purchaseWithAd)
            return;
        var ui = UiManager.Instance!;
        // Plane numbers count from 1 and the arrays from 0: plane 3 costs PlanePrices[2]. A plane
        // without a price entry cannot be bought.
        var k = selectedPlaneIndex - 1;
        if (k < 0 || k >= PlanePrices.Length)
            return;
        if (ui.deductPlayerCash(PlanePrices[k]))
        {
            // Ownership is stored before SelectPlayerPlane, which reads it back to swap the buy
            // button for the play button.
            Prefs.SetInt(K.Planes[k], StoreCodes.Plane.Owned);
            SelectPlayerPlane(selectedPlaneIndex);
            ShowCash();
            AnalyticsManager.Instance?.ReportEvent("Cash_Plane_" + K.Planes[k] + "_Unlock_Unlocked");
        }
        else
        {
            ui.ShowWatchAdPopupForPlaneSelection(true);
        }
    }

    public void WatchRVToUnlockPlane()
    {
        SoundHandler.Instance?.PlayBtnClickSound();
        if (AdManager.Instance is { } ads && ads.IsRewardedAdAvailable())
        {
            // Earlier reward handlers go first, otherwise one video would also pay out what a
            // previous request had asked for. The new handler is attached before the video is
            // shown.
            ads.RemoveAllRewardFuncs();
            Log.Info("Now Add Listener for plane unlock");
            ads.onRewardGiven += ads.UnlockPlaneByRV;
            ads.ShowRewardedAd();
            return;
        }
        UiManager.Instance?.noAdPopup?.SetActive(true);
    }

    /// <summary>The unlock video paid: the plane on show is owned from now on.</summary>
    public void UnlockPlaneByRV()
    {
        // The plane is looked up when the reward arrives, not when the video was asked for, so it
        // is the one on show at that moment.
        var k = selectedPlaneIndex - 1;
        if (k < 0 || k >= K.Planes.Length)
            return;
        Prefs.SetInt(K.Planes[k], StoreCodes.Plane.Owned);
        SelectPlayerPlane(selectedPlaneIndex);
        ShowCash();
        AnalyticsManager.Instance?.ReportEvent("RV_Plane_" + K.Planes[k] + "_Unlock_Unlocked");
        // The plane just unlocked may be the one on offer, so the offer is drawn again.
        SetSpecialRvBtnBehavior();
        // Removes the unlock handler once it has paid, so that a later video for something else
        // does not unlock a plane.
        AdManager.Instance?.RemoveAllRewardFuncs();
    }

    /// <summary>
    /// Offers a random plane from specialRVIndexs that is still locked. If the list held 2, 4 and 6
    /// and plane 4 were owned, the draw would be between 2 and 6; with none left the button is
    /// hidden.
    /// </summary>
    private void SetSpecialRvBtnBehavior()
    {
        if (rvSpecialOfferBtn is null)
            return;
        // This method runs again after each video unlock; without the clearing, one click would
        // also take earlier offers.
        rvSpecialOfferBtn.OnClick.RemoveAllListeners();
        remainingRVIndexes.Clear();
        foreach (var q in specialRVIndexs)
            if (q >= 1 && q <= K.Planes.Length && Prefs.GetInt(K.Planes[q - 1]) == StoreCodes.Plane.Locked)
                remainingRVIndexes.Add(q);
        if (remainingRVIndexes.Count == 0)
        {
            rvSpecialOfferBtn.GameObject.SetActive(false);
            return;
        }
        rvSpecialOfferBtn.GameObject.SetActive(true);
        var r = remainingRVIndexes[Random.Shared.Next(remainingRVIndexes.Count)];
        rvSpecialOfferBtn.OnClick.AddListener(() => TakeOffer(r));
        // The card names the plane it gives, so taking it is no surprise.
        if (rvSpecialOfferBtn.Transform.Find("Hint")?.GameObject.GetComponent<Engine.UI.Text.Label>() is { } hint && r - 1 < NamesOfP.Length)
            hint.Text = NamesOfP[r - 1] + " for a video";
        // The picture is found by the plane's place in specialRVIndexs, not by its number, so both
        // lists must keep the same order.
        var i = specialRVIndexs.IndexOf(r);
        if (i < specialRvSprites.Count)
            specialRvSprites[i].ApplyTo(rvSpecialOfferBtn.TargetGraphic as Engine.UI.Image);
        OfferedPlane = r;
    }

    /// <summary>The plane the special offer proposes now (0 while it is hidden).</summary>
    public int OfferedPlane { get; private set; }

    /// <summary>
    /// The called method checks again that a video is ready, since that can change during the
    /// delay.
    /// </summary>
    private void WatchRVWithDelay() => Invoke(nameof(WatchRVToUnlockPlane), 0.2f);

    /// <summary>
    /// The special offer: with a video ready, the offered plane takes the stage and its video follows; with
    /// none, only the no-video popup shows and the stage keeps the player's plane.
    /// </summary>
    private void TakeOffer(int plane)
    {
        // Checked before the plane is selected, because SelectPlayerPlane stores its plane as the
        // current one.
        if (AdManager.Instance is not { } ads || !ads.IsRewardedAdAvailable())
        {
            SoundHandler.Instance?.PlayBtnClickSound();
            UiManager.Instance?.noAdPopup?.SetActive(true);
            return;
        }
        SelectPlayerPlane(plane);
        WatchRVWithDelay();
    }

    /// <summary>Play: the chosen plane takes the stage and the level loads in this scene.</summary>
    public void PlayLevel()
    {
        SoundHandler.Instance?.PlayBtnClickSound();
        var hub = ReferenceManager.Instance!;
        var ui = UiManager.Instance!;
        // Clamping turns a stored number outside the range into the nearest plane: 0 gives index
        // 0. At least one controller must exist, as Math.Clamp throws when the upper bound falls
        // below the lower.
        var index = Math.Clamp(Prefs.GetInt(K.currentSelectedPlane) - 1, 0, hub.PlanesController.Length - 1);
        hub.mainPlayer = hub.PlanesController[index];
        hub.Enviroment?.SetActive(true);
        hub.mainPlayer.SetActive(true);
        ui.gameplayCanvas?.SetActive(true);
        hub.airPlaneScript = hub.mainPlayer.GetComponent<SimpleAirPlaneController>();
        // The display script gets the chosen plane's controller before the level is loaded.
        if (hub.airPlaneScript is not null)
            hub.valueUpdateScript?.SetAirPlaneScript(hub.airPlaneScript);
        hub.PlaneControllerSetting?.SetActive(false);
        GameManager.Instance!.LoadRequiredLevel();
        ui.gameplayCanvas?.SetActive(true);
        ui.UnloadCanvas(2);
        ui.UpdateCashText(ui.cashText);
        AdManager.Instance?.ShowInterstitialAd();
    }

    private void LoadPreviousCanvas()
    {
        SoundHandler.Instance?.PlayBtnClickSound();
        var ui = UiManager.Instance!;
        ui.UnloadCanvas(2);
        // Both tests are needed, because free fly is also chosen with a mode button. Only career
        // returns to canvas 1; training and free fly go back to canvas 6.
        var career = Prefs.GetInt(K.freeFlyModeSelected) == StoreCodes.FreeFlyModeSelected.Levels && Prefs.GetInt(K.TutorialModeSelected) == StoreCodes.TutorialModeSelected.ModeButton;
        ui.InstantiateCanvas(career ? 1 : 6);
    }
}
