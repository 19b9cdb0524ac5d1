namespace Wingcrash.Game.Ads;

/// <summary>The ad data asset: the network key and one record of ad-unit identifiers per platform (only the first is used).</summary>
public sealed class AdUnitIDs
{
    public string SdkKey = "ENTER_MAX_SDK_KEY_HERE";
    public PlatformBasedIDs[] platformBasedIDs = [];
}
