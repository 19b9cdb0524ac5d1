namespace Wingcrash.Platform.Ads;

/// <summary>
/// How the local network serves one format: load time, share of loads that fill, share of shows that
/// fail, how long an ad runs and when it may be closed, the revenue range of an impression (US dollars).
/// </summary>
public sealed record LocalAdFormatSettings(
    double LoadSeconds,
    double FillRate,
    double DisplayFailureRate,
    float ShowSeconds,
    float CloseAfterSeconds,
    double MinRevenue,
    double MaxRevenue,
    string NetworkName)
{
    /// <summary>The problem with these values, or null when they can be used.</summary>
    public string? Problem() =>
        LoadSeconds < 0 ? "loadSeconds must not be negative"
        : FillRate is < 0 or > 1 ? "fillRate must be between 0 and 1"
        : DisplayFailureRate is < 0 or > 1 ? "displayFailureRate must be between 0 and 1"
        : ShowSeconds <= 0 ? "showSeconds must be above 0"
        : CloseAfterSeconds < 0 ? "closeAfterSeconds must not be negative"
        : MinRevenue < 0 || MaxRevenue < MinRevenue ? "revenue needs 0 <= min <= max"
        : string.IsNullOrWhiteSpace(NetworkName) ? "network must be named"
        : null;
}
