/*
 * Checks how a country code is obtained from the device's position. The first test feeds XML
 * answers straight to the parser; the second runs the game with a scripted location service and
 * checks when the geocoding request is sent and what is stored.
 */
using Wingcrash.Game.Services;
using Wingcrash.Platform.Location;
using Wingcrash.Platform.Web;

namespace Wingcrash.Game.Tests.Services;

public sealed class TestLocationServiceTests
{
    /// <summary>
    /// A component that is not a country but has a short name of its own, so a parser that took the
    /// first short name would return TT.
    /// </summary>
    private const string Locality = "<address_component><long_name>Taito</long_name><short_name>TT</short_name><type>locality</type></address_component>";

    /// <summary>
    /// The type may stand before or after the short name, and "political" may come on either side
    /// of "country". Without a country component the code is null, as it is when the status is not
    /// OK, even if a country is present.
    /// </summary>
    [Theory]
    [InlineData("OK", Locality + "<address_component><short_name>JP</short_name><type>country</type><type>political</type></address_component>", "JP")]
    [InlineData("OK", "<address_component><type>political</type><type>country</type><short_name>JP</short_name></address_component>", "JP")]
    [InlineData("OK", Locality, null)]
    [InlineData("ZERO_RESULTS", "<address_component><short_name>JP</short_name><type>country</type></address_component>", null)]
    [InlineData("OK", "", null)]
    public void The_code_comes_from_the_country_component_whatever_the_order_of_its_children(string status, string components, string? code)
    {
        var body = $"<GeocodeResponse><status>{status}</status><result><formatted_address>x</formatted_address>{components}</result></GeocodeResponse>";
        Assert.Equal(code, GeocodeAnswer.CountryCode(body));
    }

    /// <summary>
    /// Three initializing reads settle in time. With 25 the service would end up running, but past
    /// the limit, so no request is made.
    /// </summary>
    [Theory]
    [InlineData(LocationStatus.Running, 3, true)]
    [InlineData(LocationStatus.Running, 25, false)]
    [InlineData(LocationStatus.Failed, 0, false)]
    public void The_request_goes_out_only_once_the_location_service_runs_within_20_s(LocationStatus settles, int initializingReads, bool asks)
    {
        var web = new ScriptedWebClient().Answer(WebResult.Done(
            "<GeocodeResponse><status>OK</status><result><address_component><type>country</type><short_name>JP</short_name></address_component></result></GeocodeResponse>"));
        var location = new ScriptedLocationService(settles, initializingReads);
        // The country host is blank, so a request counted here can only come from the geocoding
        // lookup.
        var game = ServiceGame.Open(out _, web, location, ServiceGame.Hosts(country: "", geocoding: "geo.example"));
        // Runs past the 20 s limit, so a request sent too late would be seen.
        game.Seconds(30f);

        Assert.Equal(asks ? 1 : 0, web.Requested.Count);
        Assert.Equal(asks ? "JP" : "", game.Store.GetString(ServiceKeys.Country));
        // Each start is matched by a stop, also after a failure or a timeout.
        Assert.Equal(location.Starts, location.Stops);
        // Without a request the list is empty and index 0 would throw.
        if (asks)
            Assert.Equal("https://geo.example/maps/api/geocode/xml?latlng=35.71477,139.7926&sensor=true", web.Requested[0].AbsoluteUri);
    }
}
