using Wingcrash.Engine.Hosting;

namespace Wingcrash.Game.Ads;

// Banner and app-open ads: public for the scene's own bindings; no flow of the game starts them.
public sealed partial class AdManager
{
    private const uint TransparentBlack = 0x00000000;
    private bool bannerRevenueSubscribed;
    private bool appOpenDismissSubscribed;

    /// <summary>Creates the banner strip at the top centre of the window, on a transparent background.</summary>
    public void InitializeBannerAds()
    {
        if (Sdk is not { } sdk)
            return;
        sdk.Banners.Create(_banner_AdUnit_Id, Application.Device.ScreenWidth / 2, 0);
        sdk.Banners.SetBackgroundColor(_banner_AdUnit_Id, TransparentBlack);
        if (bannerRevenueSubscribed)
            return;
        bannerRevenueSubscribed = true;
        sdk.Banners.RevenuePaid += OnRevenuePaidEvent;
    }

    public void ToggleBannerState(bool state)
    {
        if (Sdk is not { } sdk)
            return;
        if (state)
            sdk.Banners.Show(_banner_AdUnit_Id);
        else
            sdk.Banners.Hide(_banner_AdUnit_Id);
    }

    public void InitializeAppOpenAd()
    {
        if (Sdk is { IsInitialized: true })
            LoadAppOpenAd();
    }

    public void LoadAppOpenAd()
    {
        if (Sdk is { IsInitialized: true } sdk)
            sdk.AppOpenAds.Load(_appOpen_AdUnit_Id);
    }

    /// <summary>Shows a loaded app-open ad; reloads one 3 s of game time after it is dismissed.</summary>
    public void ShowAppOpenAd()
    {
        if (Sdk is not { } sdk || !sdk.AppOpenAds.IsReady(_appOpen_AdUnit_Id))
            return;
        if (!appOpenDismissSubscribed)
        {
            appOpenDismissSubscribed = true;
            sdk.AppOpenAds.Hidden += (_, _) => Post(OnAppOpenDismissedEvent);
        }
        sdk.AppOpenAds.Show(_appOpen_AdUnit_Id);
    }

    private void OnAppOpenDismissedEvent() => Invoke(nameof(LoadAppOpenAd), 3f);
}
