/*
 * Moves one format through loading, loaded and showing, three states held under the gate. Load
 * schedules FinishLoad, Show takes the loaded ad and hands it to the screen, and the screen's
 * callback reaches Closed, which frees the format again. Notices are raised from work given to the
 * network's schedule, so a caller is not re-entered from its own call.
 */
namespace Wingcrash.Platform.Ads;

/// <summary>One full-screen format of the local network: one ad loaded at a time, shown as a house ad.</summary>
internal sealed class LocalFullscreenAds(LocalAdNetwork network, string format, LocalAdFormatSettings settings) : FullscreenAdNotices(format)
{
    private readonly Lock gate = new();
    private string? loadedUnit;
    private bool loading;
    private bool showing;

    public override void Load(string adUnitId)
    {
        if (string.IsNullOrEmpty(adUnitId))
        {
            network.Schedule(0, () => RaiseLoadFailed(adUnitId ?? "", new AdError(AdError.InvalidUnit, "No ad unit given")));
            return;
        }
        lock (gate)
        {
            // One load runs at a time for the whole format: while it runs, a request for another
            // unit is dropped without a notice.
            if (loading || loadedUnit == adUnitId)
                return;
            loading = true;
        }
        network.Schedule(settings.LoadSeconds, () => FinishLoad(adUnitId));
    }

    public override bool IsReady(string adUnitId)
    {
        lock (gate)
            return !showing && loadedUnit == adUnitId;
    }

    public override void Show(string adUnitId, string placement = "", string customData = "")
    {
        AdError? refusal;
        lock (gate)
        {
            // The dice are rolled only when the ad is ready. Roll takes the network's gate inside
            // this one, so code holding the network's gate must not call in here.
            refusal = showing || loadedUnit != adUnitId ? new AdError(AdError.NotReady, "No ad ready for this unit")
                : network.Roll(settings.DisplayFailureRate) ? new AdError(AdError.DisplayFailed, "The ad could not be displayed")
                : null;
            // A failed display roll uses up the ad too, while a request for the wrong unit leaves
            // the loaded one in place.
            if (loadedUnit == adUnitId && !showing)
                loadedUnit = null;
            // Or-ing keeps the flag set when a second Show is refused during a running one.
            showing |= refusal is null;
        }
        if (refusal is not null)
        {
            network.Schedule(0, () => RaiseDisplayFailed(refusal, Info(adUnitId, 0)));
            return;
        }
        try
        {
            network.Screen.Show(new HouseAd(Format, adUnitId, settings.ShowSeconds, settings.CloseAfterSeconds), watched => Closed(adUnitId, watched));
        }
        catch (Exception e)
        {
            // A screen that cannot draw the ad must not leave the format showing forever.
            lock (gate)
                showing = false;
            network.Schedule(0, () => RaiseDisplayFailed(new AdError(AdError.DisplayFailed, e.Message), Info(adUnitId, 0)));
            throw;
        }
        // Rolled only after the screen took the ad, so a failed show pays nothing.
        var paid = Info(adUnitId, network.Revenue(settings));
        network.Schedule(0, () => RaiseRevenuePaid(paid));
    }

    private void FinishLoad(string adUnitId)
    {
        // Judged when the delay ends, not when Load was called, so a network that came up
        // meanwhile can still fill.
        var error = !network.Reachable ? new AdError(AdError.NoNetwork, "No network")
            : !network.IsInitialized ? new AdError(AdError.NotInitialized, "The network is not initialized")
            : !network.Roll(settings.FillRate) ? new AdError(AdError.NoFill, "No fill")
            : null;
        lock (gate)
        {
            // Cleared before the notices, or a handler that retries with Load would be ignored.
            loading = false;
            if (error is null)
                loadedUnit = adUnitId;
        }
        if (error is null)
            RaiseLoaded(Info(adUnitId, 0));
        else
            RaiseLoadFailed(adUnitId, error);
    }

    private void Closed(string adUnitId, bool watchedToEnd)
    {
        lock (gate)
            showing = false;
        var info = Info(adUnitId, 0);
        // One work item holds both notices, which keeps the reward ahead of Hidden.
        network.Schedule(0, () =>
        {
            if (watchedToEnd && Format == AdFormat.Rewarded)
                RaiseRewardReceived(new AdReward("coins", 1), info);
            RaiseHidden(info);
        });
    }

    private AdInfo Info(string adUnitId, double revenue) => new(adUnitId, Format, settings.NetworkName, revenue);
}
