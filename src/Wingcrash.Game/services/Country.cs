namespace Wingcrash.Game.Services;

#pragma warning disable IDE1006, CA1051 // the record's members are named as the web service names them
/// <summary>The IP-geolocation answer: the country name, and the tier the game works out for it.</summary>
public sealed class Country
{
    public string? country { get; set; }

    public int tierNum { get; set; }
}
#pragma warning restore IDE1006, CA1051
