using Wingcrash.Platform.Links;

namespace Wingcrash.Game.Services;

/// <summary>Turns a host setting and a path into the address of a request; an empty setting gives none.</summary>
public static class ServiceAddress
{
    /// <summary>
    /// <paramref name="setting"/> is "host[:port]" (then <paramref name="defaultScheme"/> is used) or a full http(s)
    /// base address. Returns null when the setting is empty or not a usable address.
    /// </summary>
    public static Uri? For(string setting, string defaultScheme, string pathAndQuery)
    {
        ArgumentNullException.ThrowIfNull(setting);
        var s = setting.Trim();
        if (s.Length == 0)
            return null;
        if (!s.Contains("://", StringComparison.Ordinal))
            s = defaultScheme + "://" + s;
        return WebLink.TryParse(s.TrimEnd('/') + pathAndQuery, out var uri, out _) ? uri : null;
    }
}
