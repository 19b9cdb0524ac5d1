namespace Wingcrash.Platform.Ads;

/// <summary>Where the local network puts its house ads: the game draws them. Called on the game's main thread.</summary>
public interface IHouseAdScreen
{
    /// <summary>
    /// Puts a full-screen ad up. <paramref name="closed"/> is called once, on the main thread, when it
    /// leaves the screen, with whether it ran to its end.
    /// </summary>
    void Show(HouseAd ad, Action<bool> closed);

    /// <summary>Takes the ad on screen down at once (the application is closing); its close report follows before this returns.</summary>
    void Dismiss();

    /// <summary>Shows or hides the banner strip of a unit at a window position (pixels, x the strip's centre).</summary>
    void SetBanner(string adUnitId, bool visible, int x, int y, uint backgroundArgb);
}
