using Wingcrash.Platform.Ads;
using Wingcrash.Platform.Analytics;

namespace Wingcrash.Game.Ads;

/// <summary>The "ad_impression" revenue event, with its six parameters in their fixed order.</summary>
internal static class AdImpressionReport
{
    public const string EventName = "ad_impression";

    /// <summary>Straight to the analytics service (any thread), so it counts even before the analytics manager is ready.</summary>
    public static void Send(IAnalyticsSdk analytics, string platform, AdInfo info) =>
        analytics.LogEvent(
            EventName,
            new AnalyticsParameter("ad_platform", platform),
            new AnalyticsParameter("ad_source", info.NetworkName),
            new AnalyticsParameter("ad_unit_name", info.AdUnitId),
            new AnalyticsParameter("ad_format", info.Format),
            new AnalyticsParameter("value", info.Revenue),
            new AnalyticsParameter("currency", "USD"));
}
