namespace Wingcrash.Platform.Ads;

/// <summary>One format of <see cref="ScriptedAdSdk"/>: loads are recorded, and the test fills, fails, earns and closes.</summary>
public sealed class ScriptedFullscreenAds(string format) : FullscreenAdNotices(format)
{
    private readonly List<string> loads = [];
    private string? ready;

    /// <summary>Every unit a load was asked for, in order.</summary>
    public IReadOnlyList<string> Loads => loads;

    public int Shows { get; private set; }

    public bool Showing { get; private set; }

    public string? ShowingUnit { get; private set; }

    /// <summary>Set by the test: the ad on screen has run to its end (used when the application quits).</summary>
    public bool Watched { get; set; }

    public override void Load(string adUnitId) => loads.Add(adUnitId);

    public override bool IsReady(string adUnitId) => !Showing && ready == adUnitId;

    public override void Show(string adUnitId, string placement = "", string customData = "")
    {
        if (!IsReady(adUnitId))
        {
            RaiseDisplayFailed(new AdError(AdError.NotReady, "No ad ready"), Info(adUnitId));
            return;
        }
        ready = null;
        Showing = true;
        Watched = false;
        ShowingUnit = adUnitId;
        Shows++;
    }

    /// <summary>An ad arrives for <paramref name="adUnitId"/>, or for the unit of the last load asked for.</summary>
    public void Fill(string? adUnitId = null)
    {
        ready = adUnitId ?? loads[^1];
        RaiseLoaded(Info(ready));
    }

    public void FailLoad(string? adUnitId = null) =>
        RaiseLoadFailed(adUnitId ?? loads[^1], new AdError(AdError.NoFill, "No fill"));

    /// <summary>The ad that was ready is gone and the show fails (the network's own display error).</summary>
    public void FailDisplay(string? adUnitId = null)
    {
        ready = null;
        RaiseDisplayFailed(new AdError(AdError.DisplayFailed, "Display failed"), Info(adUnitId ?? loads[^1]));
    }

    public void Earn() => RaiseRewardReceived(new AdReward("coins", 1), Info(ShowingUnit ?? ""));

    public void Close()
    {
        Showing = false;
        RaiseHidden(Info(ShowingUnit ?? ""));
    }

    public void PayRevenue(double revenue, string network = "TestNetwork") =>
        RaiseRevenuePaid(new AdInfo(ShowingUnit ?? loads[^1], Format, network, revenue));

    private AdInfo Info(string adUnitId) => new(adUnitId, Format, "TestNetwork", 0);
}
