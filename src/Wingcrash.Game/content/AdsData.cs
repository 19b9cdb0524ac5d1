using Wingcrash.Game.Ads;
using Wingcrash.Platform.Ads;

namespace Wingcrash.Game.Content;

/// <summary>
/// The advertising scene data: the ad data asset (adunits.json), the pacing, the house network's
/// behaviour and what its house ads promote (ads.json). Checked on load like every content file.
/// </summary>
public sealed record AdsData(AdUnitIDs Units, AdPacing Pacing, LocalAdNetworkSettings HouseNetwork, HouseAdTexts Texts)
{
    public const string UnitsFile = "adunits.json";
    public const string File = "ads.json";

    /// <summary>Players may put a copy of the house network block here, in the data folder, to try failure paths.</summary>
    public const string NetworkOverrideFile = "adnetwork.json";

    private static readonly Lazy<AdsData> Bundled = new(() => Load(GameContent.ReadBundled));

    public static AdsData Default => Bundled.Value;

    public static AdsData Load(Func<string, string> readFile)
    {
        ArgumentNullException.ThrowIfNull(readFile);
        var units = ReadUnits(DataNode.Parse(UnitsFile, readFile(UnitsFile)));
        var n = DataNode.Parse(File, readFile(File));
        return new AdsData(units, AdPacing.Read(n["pacing"]), ReadNetwork(n["houseNetwork"]), HouseAdTexts.Read(n));
    }

    /// <summary>Reads a house network block (the one of ads.json, or a player's override file).</summary>
    public static LocalAdNetworkSettings ReadNetwork(DataNode n) => new(
        Positive(n["initializeSeconds"]),
        n["seed"].Int(),
        ReadFormat(n["interstitial"]),
        ReadFormat(n["rewarded"]),
        ReadFormat(n["appOpen"]),
        ReadFormat(n["banner"]),
        Positive(n["bannerRefreshSeconds"]));

    private static LocalAdFormatSettings ReadFormat(DataNode n)
    {
        var format = new LocalAdFormatSettings(
            n["loadSeconds"].Float(),
            n["fillRate"].Float(),
            n["displayFailureRate"].Float(),
            n["showSeconds"].Float(),
            n["closeAfterSeconds"].Float(),
            n["minRevenue"].Float(),
            n["maxRevenue"].Float(),
            n["network"].String());
        return format.Problem() is { } problem ? throw n.Fail(problem) : format;
    }

    private static float Positive(DataNode n) => n.Float() is var v && v > 0 ? v : throw n.Fail("must be above 0");

    private static AdUnitIDs ReadUnits(DataNode n)
    {
        var records = n["platformBasedIDs"].List(r => new PlatformBasedIDs
        {
            idsTitle = r["idsTitle"].String(allowEmpty: true),
            InterstitialAdUnitId = r["InterstitialAdUnitId"].String(),
            RewardedAdUnitId = r["RewardedAdUnitId"].String(),
            OpenAppAdUnitId = r["OpenAppAdUnitId"].String(),
            RewardedInterstitialAdUnitId = r["RewardedInterstitialAdUnitId"].String(),
            BannerAdUnitId = r["BannerAdUnitId"].String(),
            MRecAdUnitId = r["MRecAdUnitId"].String(),
        });
        if (records.Length == 0)
            throw n["platformBasedIDs"].Fail("needs at least 1 entry");
        return new AdUnitIDs { SdkKey = n["SdkKey"].String(), platformBasedIDs = records };
    }
}
