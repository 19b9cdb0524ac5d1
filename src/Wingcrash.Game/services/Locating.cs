using System.Collections;
using Wingcrash.Engine.Diagnostics;
using Wingcrash.Engine.Storage;
using Wingcrash.Engine.Timing;
using Wingcrash.Game.Core;
using Wingcrash.Platform.Web;

namespace Wingcrash.Game.Services;

/// <summary>
/// Finds the player's country through the IP-geolocation service, files it under one of four market tiers,
/// stores the name and reports two events. Network errors are retried at most twice per run.
/// </summary>
public sealed partial class Locating : Singleten<Locating>
{
    private const string Path = "/json/?fields=country";

#pragma warning disable IDE1006, CA1051, CA2211 // names as the rest of the game knows them
    public readonly HashSet<string> tier1 = new(StringComparer.Ordinal);
    public readonly HashSet<string> tier2 = new(StringComparer.Ordinal);
    public readonly HashSet<string> tier3 = new(StringComparer.Ordinal);
#pragma warning restore IDE1006, CA1051, CA2211

    /// <summary>Retries made after network errors in this run (this world), over all detections.</summary>
    public static int count
    {
        get => Engine.Core.World.Current.State<Retries>().Count;
        set => Engine.Core.World.Current.State<Retries>().Count = value;
    }

    private string _country = "";

    public Locating() => FillTiers();

    /// <summary>The last detected country name without its spaces.</summary>
    public string DetectedCountry => _country;

    protected override void Start()
    {
        if (Prefs.GetInt(ServiceKeys.FirstTimeCountryGet) != StoreCodes.Flag.Set)
            StartCoroutine(GetData());
    }

    /// <summary>Starts a detection, whatever was found before.</summary>
    public void GetCountryData() => StartCoroutine(GetData());

    /// <summary>The tier 1 to 4 of a country name as the service spells it (exact match).</summary>
    public int TierOf(string name) => tier1.Contains(name) ? 1 : tier2.Contains(name) ? 2 : tier3.Contains(name) ? 3 : 4;

    private IEnumerator GetData()
    {
        yield return new WaitForSeconds(1f);
        var services = PlatformServices.Of(GameObject.World);
        var address = ServiceAddress.For(Prefs.GetString(ServiceKeys.CountryLookupHost), Uri.UriSchemeHttp, Path);
        if (address is null)
            yield break;
        var request = services.Web.GetAsync(address);
        yield return new WaitUntil(() => request.IsCompleted);
        var result = request.IsCompletedSuccessfully ? request.GetAwaiter().GetResult() : WebResult.NetworkFailure("request failed");
        if (result.IsNetworkError)
        {
            Log.Error("DD--Error : " + result.Error);
            if (count > 1)
                yield break;
            yield return new WaitForSeconds(1.2f);
            count++;
            StartCoroutine(GetData());
            yield break;
        }
        if (result.Outcome != WebOutcome.Done)
        {
            Log.Error("Country lookup refused: " + result.Error);
            yield break;
        }
        if (!CountryAnswer.TryRead(result.Body, out var answer, out var problem))
        {
            Log.Error("Country lookup answer unreadable: " + problem);
            yield break;
        }
        if (string.IsNullOrEmpty(answer.country))
            yield break;
        answer.tierNum = TierOf(answer.country);
        _country = answer.country.Replace(" ", "", StringComparison.Ordinal);
        Prefs.SetString(ServiceKeys.CountryName, _country);
        var tier = "B_C_T" + answer.tierNum.ToString(System.Globalization.CultureInfo.InvariantCulture);
        services.Analytics.LogEvent(tier);
        services.Analytics.LogEvent(tier + "_" + _country);
        Prefs.SetInt(ServiceKeys.FirstTimeCountryGet, StoreCodes.Flag.Set);
    }

    private sealed class Retries
    {
        public int Count;
    }
}
