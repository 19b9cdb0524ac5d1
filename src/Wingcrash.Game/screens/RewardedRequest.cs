using Wingcrash.Engine.Diagnostics;
using Wingcrash.Game.Ads;
using Wingcrash.Game.Core;

namespace Wingcrash.Game.Screens;

/// <summary>
/// How a result or pause screen asks for a video: empty the ad manager's reward list, subscribe the
/// one reward this button pays, show the video; with no video ready the no-video popup opens instead.
/// </summary>
internal static class RewardedRequest
{
    /// <summary>
    /// True when a video was asked for; false when the no-video popup was shown. <paramref name="subscribe"/>
    /// adds the one reward to the ad manager's emptied reward list.
    /// </summary>
    public static bool Ask(string? logLine, Action<AdManager> subscribe)
    {
        if (AdManager.Instance is { } ads && ads.IsRewardedAdAvailable())
        {
            ads.RemoveAllRewardFuncs();
            if (logLine is not null)
                Log.Info(logLine);
            subscribe(ads);
            ads.ShowRewardedAd();
            return true;
        }
        UiManager.Instance?.noAdPopup?.SetActive(true);
        return false;
    }
}
