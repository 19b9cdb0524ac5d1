namespace Wingcrash.Game.Services;

/// <summary>Store keys of the services. The host settings are empty by default, which keeps the lookups off.</summary>
public static class ServiceKeys
{
    public const string CountryName = "CountryName";
    public const string FirstTimeCountryGet = "FirstTimeCountryGet";
    public const string Country = "Country";

    /// <summary>Address of the IP-geolocation service, as "host[:port]" (spoken to over http) or a full http(s) base address.</summary>
    public const string CountryLookupHost = "CountryLookupHost";

    /// <summary>Address of the reverse-geocoding service, as "host[:port]" (spoken to over https) or a full http(s) base address.</summary>
    public const string GeocodingHost = "GeocodingHost";

    /// <summary>1 tells the desktop location service a fixed position is configured; it reports failed otherwise.</summary>
    public const string LocationConfigured = "DesktopLocationConfigured";
}
