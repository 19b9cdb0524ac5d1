/*
 * Runs the Locate coroutine at start and again on each getGeographicalCoordinates call. It waits
 * for the location service to leave its initializing state, sends the geocoding request, has
 * GeocodeAnswer extract the code and stores it. The service's status only decides whether the
 * request goes out. A run that fails at one of these steps ends without writing, so a code stored
 * earlier stays, and nothing here retries.
 */
using System.Collections;
using System.Globalization;
using System.Xml;
using Wingcrash.Engine.Core;
using Wingcrash.Engine.Diagnostics;
using Wingcrash.Engine.Storage;
using Wingcrash.Engine.Timing;
using Wingcrash.Platform.Location;
using Wingcrash.Platform.Web;

namespace Wingcrash.Game.Services;

/// <summary>
/// Resolves a coordinate to a two-letter country code through the reverse-geocoding service, once the
/// device's location service runs, and stores the code. The coordinate is fixed; the device's reading is not used.
/// </summary>
public sealed class TestLocationService : Behaviour
{
    private const float Latitude = 35.71477f;
    private const float Longitude = 139.7926f;

#pragma warning disable IDE1006, CA1051 // scene data named as the game knows it
    public string playerPrefsKey = ServiceKeys.Country;
#pragma warning restore IDE1006, CA1051

    protected override void Start() => StartCoroutine(Locate());

#pragma warning disable IDE1006 // the entry point's name as the game knows it
    public void getGeographicalCoordinates() => StartCoroutine(Locate());
#pragma warning restore IDE1006

    /// <summary>The request's path and query: the coordinate as text with up to seven significant digits.</summary>
    public static string PathAndQuery =>
        "/maps/api/geocode/xml?latlng=" + Latitude.ToString("G7", CultureInfo.InvariantCulture) + ","
        + Longitude.ToString("G7", CultureInfo.InvariantCulture) + "&sensor=true";

    private IEnumerator Locate()
    {
        var services = PlatformServices.Of(GameObject.World);
        var location = services.Location;
        location.Start();
        // At most 20 polls, each one second of game time apart.
        var allowance = 20;
        while (location.Status == LocationStatus.Initializing && allowance > 0)
        {
            yield return new WaitForSeconds(1f);
            allowance--;
        }
        // Read before Stop, so the check below judges the state the wait ended in.
        var status = location.Status;
        location.Stop();
        // The allowance reaches 0 only after the twentieth wait, which counts as a timeout
        // whatever the status is by then.
        if (allowance < 1 || status == LocationStatus.Failed)
            yield break;
        var address = ServiceAddress.For(Prefs.GetString(ServiceKeys.GeocodingHost), Uri.UriSchemeHttps, PathAndQuery);
        if (address is null)
            yield break;
        var request = services.Web.GetAsync(address);
        yield return new WaitUntil(() => request.IsCompleted);
        // GetResult would rethrow the exception of a faulted task, so such a task becomes a
        // network failure result and takes the logged exit below.
        var result = request.IsCompletedSuccessfully ? request.GetAwaiter().GetResult() : WebResult.NetworkFailure("request failed");
        if (result.Outcome != WebOutcome.Done)
        {
            Log.Error("Geocoding request failed: " + result.Error);
            yield break;
        }
        string? code;
        try
        {
            code = GeocodeAnswer.CountryCode(result.Body);
        }
        catch (XmlException e)
        {
            Log.Error("Geocoding answer unreadable: " + e.Message);
            yield break;
        }
        // Null means the reply was readable but its status was not "OK" or it named no country;
        // this exit logs nothing.
        if (code is null)
            yield break;
        Prefs.SetString(playerPrefsKey, code);
        Log.Info("Country Code = " + code);
    }
}
